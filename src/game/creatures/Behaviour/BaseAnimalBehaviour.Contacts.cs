using System.Numerics;
using Engine.Physics;

namespace Zephlings;

public abstract partial class BaseAnimalBehaviour
{
    /// <summary>Tag of the floor objects a falling creature lands on.</summary>
    public const string BOTTOM_TAG = "Bottom";

    /// <summary>Tag of the room's side walls; a walking creature that meets one turns.</summary>
    public const string BOUNDS_TAG = "Bounds";

    /// <summary>Tag of areas where a creature must not stand still.</summary>
    public const string NO_STANDING_TAG = "NoStanding";

    /// <summary>Tag of the area in front of the room that ends a launched creature's fall through things.</summary>
    public const string FOREGROUND_TAG = "Foreground";

    /// <summary>Tag every grown creature carries.</summary>
    public const string ANIMAL_TAG = "Animal";

    /// <summary>A walking creature at most this fast is taken as blocked by what it touches.</summary>
    public const float BLOCKED_SPEED = 0.1f;

    /// <summary>The room's ball hit the creature.</summary>
    public void AnimalCollision() => PlayCollisionEmotions();

    /// <summary>A conversation with another creature begins; conversations fill it in.</summary>
    partial void BeginCommunication(BaseAnimalBehaviour other, float angle);

    protected override void OnContactStay(Collision collision)
    {
        bool bottom = collision.CompareTag(BOTTOM_TAG);
        if (State == AnimalState.GetBackUp && bottom) Land();
        if (isRagdoll && bottom) PinDepth();
        if (isManualControl || State != AnimalState.Walking || rb is null || rb.Velocity.Length() > BLOCKED_SPEED) return;
        checkForObjectsInPath = true;
        SetState(AnimalState.Walking);
    }

    protected override void OnContactEnter(Collision collision)
    {
        bool bottom = collision.CompareTag(BOTTOM_TAG);
        if (isRagdoll && bottom) PinDepth();
        BaseAnimalBehaviour? other = collision.GameObject.GetComponent<BaseAnimalBehaviour>();
        bool creature = other is not null && collision.CompareTag(Tag);
        if (State == AnimalState.GetBackUp && creature)
        {
            PlaySound(Sounds.AnimalOuch, LANDING_VOLUME, false, 0f);
            PlayPoof();
        }
        if (State == AnimalState.MidAir && bottom)
        {
            SetState(AnimalState.Walking);
            PlaySound(Sounds.AnimalDrop, LANDING_VOLUME, true, Transform.Position.X);
            return;
        }
        if (ignoreCollisionTimer > 0f || State == AnimalState.PhysicsTakeOver) return;
        if (State == AnimalState.Walking && collision.CompareTag(BOUNDS_TAG))
        {
            SetState(AnimalState.Walking);
            return;
        }
        if (!creature || !World.ObjectIsInCameraView(GameObject) || !World.ObjectIsInCameraView(other!.GameObject)) return;
        if (AtLeisure(this) && AtLeisure(other))
        {
            BeginCommunication(other, AngleTo(other));
            return;
        }
        if (State != AnimalState.Dragging || !AtLeisure(other)) return;
        PlayCollisionEmotions();
        other.PlayCollisionEmotions();
    }

    protected override void OnOverlapEnter(ColliderBase other)
    {
        if (other.CompareTag(NO_STANDING_TAG)) ignoreCollisionTimer = ignoreCollisionTime / 2f;
        else if (isEnableGroundedOnFalling && other.CompareTag(FOREGROUND_TAG)) ToggleGroundedOnFalling(false);
    }

    protected override void OnOverlapStay(ColliderBase other)
    {
        if (State != AnimalState.Waiting || !other.CompareTag(NO_STANDING_TAG)) return;
        ignoreCollisionTimer = ignoreCollisionTime / 2f;
        SetState(AnimalState.Walking);
    }

    protected override void OnOverlapExit(ColliderBase other)
    {
        if (other.CompareTag(NO_STANDING_TAG)) ignoreCollisionTimer = 0f;
    }

    /// <summary>The poof a landing or a bump makes, attached to the creature.</summary>
    public void PlayPoof() => ParticlesDatabase.PlayParticlesAt(ParticlesType.Poof, Transform.Position, Transform, true);

    private void Land()
    {
        SetState(AnimalState.Walking);
        PlaySound(Sounds.AnimalDrop, LANDING_VOLUME, true, Transform.Position.X);
        PlayPoof();
    }

    private void PinDepth()
    {
        if (rb is null) return;
        rb.Velocity = rb.Velocity with { Z = 0f };
        Vector3 p = rb.Position;
        rb.Position = p with { Z = lastZ };
    }

    private void PlayCollisionEmotions()
    {
        PlayAnimation(Animations.CollisionEmotions, true, Direction.Neutral, false, false);
        PlayAnimation(Animations.Empty, true, Direction.Neutral, true, false);
    }

    private static bool AtLeisure(BaseAnimalBehaviour animal) => animal.State is AnimalState.Walking or AnimalState.Waiting;

    /// <summary>Degrees between the way to <paramref name="other"/> and the world's right.</summary>
    private float AngleTo(BaseAnimalBehaviour other)
    {
        Vector3 to = other.Transform.Position - Transform.Position;
        if (to.LengthSquared() < 1e-12f) return 0f;
        float cos = System.Math.Clamp(Vector3.Dot(Vector3.Normalize(to), Vector3.UnitX), -1f, 1f);
        return System.MathF.Acos(cos) * 180f / System.MathF.PI;
    }
}
