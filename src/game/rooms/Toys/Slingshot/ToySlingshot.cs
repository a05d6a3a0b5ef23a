using System;
using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>
/// A slingshot: its rider waits in the cup until the player pulls it back; letting go shoots the creature off the
/// opposite way, harder the longer the pull, up to a cap. A creature nobody pulls stays in the cup.
/// </summary>
public sealed class ToySlingshot : ToyBase
{
    /// <summary>The cup's turn: its bottom points away from the rope centre.</summary>
    public const float CUP_TURN = 90f;

    /// <summary>A shot creature is kept this far inside the room's walls.</summary>
    public const float WALL_MARGIN = 1f;

    /// <summary>The pull is weighed by this per unit of stretch; scene data.</summary>
    public float shootForceMultiplier { get; set; } = 1f;

    /// <summary>The stars of a shot; scene data.</summary>
    public Template? shootFx { get; set; }

    /// <summary>The cup's rest, the middle between the forks, and the cup that holds the snap point; scene data.</summary>
    public Transform? restingPos { get; set; }

    public Transform? ropeCenter { get; set; }

    public Transform? cup { get; set; }

    /// <summary>Units a second the cup springs back to rest; scene data.</summary>
    public float moveBackSpeed { get; set; } = 10f;

    /// <summary>The strongest shot; scene data.</summary>
    public float maxForce { get; set; } = 1f;

    public AudioClip? load { get; set; }

    public AudioClip? pull { get; set; }

    public AudioClip? shoot { get; set; }

    /// <summary>The pull's creak while the cup is held.</summary>
    public AudioSource? src { get; private set; }

    public LumboTouch? touch { get; private set; }

    /// <summary>The player holds the cup.</summary>
    public bool dragging { get; private set; }

    /// <summary>The creature last shot while it flies: it passes through everything while it rises, walls included.</summary>
    private BaseAnimalBehaviour? inFlight;

    public override void BeginEquip(GameObject rider)
    {
        base.BeginEquip(rider);
        rider.Transform.SetParent(Transform, true);
    }

    public override void EndEquip()
    {
        base.EndEquip();
        animal?.PlayAnimation(Animations.SlideSlingshot, false, Direction.Neutral, false, true);
        SoundController.PlaySound(load, true, Transform.Position.X, 1f, 1f, SoundController.MIN_SOURCE_DISTANCE, SoundController.MAX_SOURCE_DISTANCE);
        if (animal?.sphereCollider is SphereCollider body) body.IsTrigger = true;
    }

    /// <summary>A finger on the rider takes hold of the cup, unless it is panning the room.</summary>
    public override void OnTouch(LumboTouch touch)
    {
        base.OnTouch(touch);
        if (animal is null || InputManager.Instance?.camMov is { IsDragging: true }) return;
        this.touch = touch;
        dragging = true;
        SoundController.StopLoopSound(src);
        src = SoundController.PlayLoopSound(pull, true, Transform.Position.X, 1f);
    }

    protected override void Tick()
    {
        base.Tick();
        if (dragging || cup is null || restingPos is null) return;
        Vector3 rest = restingPos.Position with { Z = cup.Position.Z };
        cup.Position = MoveTowards(cup.Position, rest, moveBackSpeed * Time.DeltaTime);
        TurnCup();
    }

    /// <summary>The rider waits in the cup; a held cup follows the finger and shoots when it lets go.</summary>
    public override void EquipedUpdate()
    {
        base.EquipedUpdate();
        if (!dragging || touch is null) return;
        if (EdgePan.Ended(touch))
        {
            EndRemove();
            return;
        }
        if (cup is null) return;
        cup.Position = new Vector3(touch.pos.X, touch.pos.Y, cup.Position.Z);
        TurnCup();
        if (animalGameObject is GameObject rider) PinToSnap(rider.Transform);
    }

    public override void BeginRemove() { }

    /// <summary>The shot: the creature flies off from the cup toward and past the rope centre, passing through everything until it falls.</summary>
    public override void EndRemove()
    {
        if (shootFx is not null && toySnapPosition is not null) GameObject.Instantiate(shootFx, toySnapPosition.Position, toySnapPosition);
        BaseAnimalBehaviour? flying = ReleaseIntoFall();
        if (flying is not null)
        {
            if (flying.rb is not null) flying.rb.Drag = 0f;
            flying.ToggleGroundedOnFalling(true);
        }
        SoundController.PlaySound(shoot, true, Transform.Position.X, 1f, 1f, SoundController.MIN_SOURCE_DISTANCE, SoundController.MAX_SOURCE_DISTANCE);
        flying?.rb?.AddForce(ShotForce());
        inFlight = flying;
        // A ride ended some other way (the toy put away) must not hand its held finger to the next rider.
        dragging = false;
        touch = null;
        SoundController.StopLoopSound(src);
        src = null;
    }

    /// <summary>Toward the rope centre, as strong as the stretch times the multiplier but never above <see cref="maxForce"/>.</summary>
    public Vector3 ShotForce()
    {
        if (cup is null || ropeCenter is null) return Vector3.Zero;
        Vector3 stretch = ropeCenter.Position - cup.Position;
        float distance = stretch.Length();
        if (distance < 1e-5f) return Vector3.Zero;
        return stretch / distance * Math.Clamp(distance * shootForceMultiplier, 0f, maxForce);
    }

    /// <summary>A creature shot toward a wall slides down it instead of landing outside the room.</summary>
    protected override void PhysicsTick()
    {
        if (inFlight is null) return;
        if (!EngineObject.Exists(inFlight) || inFlight.State != AnimalState.MidAir || inFlight.rb is not Rigidbody rb || World.Instance is not World world)
        {
            inFlight = null;
            return;
        }
        float left = world.GetLeftWallPos.X + WALL_MARGIN, right = world.GetRightWallPos.X - WALL_MARGIN;
        Vector3 p = rb.Position;
        if (p.X >= left && p.X <= right) return;
        rb.Position = p with { X = Math.Clamp(p.X, left, right) };
        rb.Velocity = rb.Velocity with { X = 0f };
    }

    private void TurnCup()
    {
        if (cup is null || ropeCenter is null) return;
        Vector3 away = cup.Position - ropeCenter.Position;
        float degrees = MathF.Atan2(away.Y, away.X) * 180f / MathF.PI + CUP_TURN;
        cup.EulerAngles = new Vector3(0f, 0f, degrees);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        Vector3 gap = to - from;
        float d = gap.Length();
        return d <= maxStep || d < 1e-6f ? to : from + gap / d * maxStep;
    }
}
