using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Skeletons;
using Utility;

namespace Zephlings;

/// <summary>
/// The toy box: the player drags it about, and when it hits a walking creature it hops onto the creature's head
/// upside down, rides there for a while and hops back down to the floor. A tap on a worn box makes its creature run.
/// </summary>
public sealed class ToyBox : Behaviour, ITouchable
{
    public const float WEAR_TIME = 5f;

    /// <summary>A creature that wore the box takes no toy box again for this long.</summary>
    public const float REFUSE_TIME = 60f;

    public const float DRAG_PULL = 20f;
    public const float JUMP_SPEED = 1.5f;
    public const float UPSIDE_DOWN = 180f;
    public const float MIN_RUN = 1.5f;
    public const float MAX_RUN = 2.5f;
    public const float RUN_ANIMATION_FACTOR = 1.2f;

    private float? runForceBefore;

    public SpineAnimationsController? animController { get; private set; }
    public Rigidbody? rb { get; set; }
    public Collider? toyBoxCollider { get; set; }
    public Transform? pivotTransform { get; set; }

    /// <summary>Height of the hops on and off; scene data.</summary>
    public float jumpHeight { get; set; } = 1f;

    /// <summary>Seconds the turn over takes; scene data.</summary>
    public float smoothTime { get; set; } = 0.12f;

    /// <summary>Where the box sits relative to its creature's feet; scene data.</summary>
    public Vector3 offset { get; set; }

    public BaseAnimalBehaviour? animal { get; private set; }

    /// <summary>Holds the box's skeleton; scene data.</summary>
    public GameObject? spineObject { get; set; }

    public LumboTouch? touch { get; private set; }
    public bool dragging { get; private set; }
    public float jumpTime { get; private set; }
    public Vector3 startPos { get; private set; }

    /// <summary>Seconds left on the creature.</summary>
    public float onTimer { get; private set; }

    public bool onAnimal { get; private set; }

    /// <summary>The box has landed on its creature and sits there.</summary>
    public bool snap { get; private set; }

    public AnimationListToyBox? animList { get; private set; }
    public SpineAni? currentlyPlaying { get; private set; }

    private float smoothAngleVelocity;

    protected override void OnStart()
    {
        animList = GameObject.GetComponentInChildren<AnimationListToyBox>();
        if (animList is not null && spineObject?.GetComponent<SkeletonComponent>() is SkeletonComponent skeleton)
        {
            animList.skeleton = skeleton;
            animController = animList.Init();
        }
        Play(animList?.Idle);
    }

    public void OnTouch(LumboTouch touch)
    {
        if (onAnimal && animal is not null)
        {
            float r = RandomSource.Range(MIN_RUN, MAX_RUN);
            runForceBefore ??= animal.runForce;
            animal.runForce = r * animal.moveForce;
            animal.animController?.TrackMovement?.setTimeScale(r * RUN_ANIMATION_FACTOR);
            return;
        }
        this.touch = touch;
        dragging = true;
        if (rb is not null) rb.UseGravity = false;
        if (toyBoxCollider is not null) toyBoxCollider.Material = null;
    }

    protected override void PhysicsTick()
    {
        if (dragging && touch is not null && rb is not null) rb.Velocity = EdgePan.Toward(touch, rb.Position, DRAG_PULL);
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (dragging || onAnimal || !collision.CompareTag(BaseAnimalBehaviour.ANIMAL_TAG)) return;
        if (collision.GameObject.GetComponentInParent<BaseAnimalBehaviour>() is not BaseAnimalBehaviour creature) return;
        if (!creature.CanUseObject(GameObject) || creature.State != AnimalState.Walking) return;
        onAnimal = true;
        animal = creature;
        onTimer = WEAR_TIME;
        if (rb is not null)
        {
            rb.IsKinematic = true;
            rb.UseGravity = false;
        }
        if (toyBoxCollider is not null) toyBoxCollider.Enabled = false;
        creature.coolDownTimer?.StartTimer(GameObject, REFUSE_TIME);
        startPos = Transform.Position;
    }

    protected override void Tick()
    {
        if (dragging && touch is not null)
        {
            Play(animList?.OnAnimal);
            EdgePan.Follow(touch);
            if (!EdgePan.Ended(touch)) return;
            touch = null;
            dragging = false;
            if (rb is not null) rb.UseGravity = true;
        }
        else if (onAnimal) Ride();
        else Play(animList?.Idle);
    }

    private void Ride()
    {
        Play(animList?.OnAnimal);
        if (onTimer > 0f)
        {
            onTimer -= Time.DeltaTime;
            if (onTimer <= 0f) startPos = Transform.Position;
        }
        if (onTimer > 0f && animal is not null && EngineObject.Exists(animal))
        {
            Vector3 head = animal.Transform.Position + offset;
            if (snap)
            {
                Transform.Position = head;
                Transform.EulerAngles = new Vector3(0f, 0f, UPSIDE_DOWN);
            }
            else if (AnimateFromTo(startPos, head, UPSIDE_DOWN)) snap = true;
            return;
        }
        if (onTimer > 0f) startPos = Transform.Position;
        onTimer = 0f;
        Vector3 floor = startPos with { Y = RoomRestrictions.GetYFromZ(startPos.Z) };
        if (AnimateFromTo(startPos, floor, 0f)) GetOff();
    }

    /// <summary>The box is back on the floor, solid again; its creature walks at its own pace again.</summary>
    private void GetOff()
    {
        if (animal is not null && EngineObject.Exists(animal) && runForceBefore is float before)
        {
            animal.runForce = before;
            animal.animController?.TrackMovement?.setTimeScale(1f);
        }
        runForceBefore = null;
        onAnimal = false;
        snap = false;
        animal = null;
        if (rb is not null)
        {
            rb.IsKinematic = false;
            rb.UseGravity = true;
        }
        if (toyBoxCollider is not null) toyBoxCollider.Enabled = true;
        Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>One frame of a hop from <paramref name="start"/> to <paramref name="end"/>, turning toward <paramref name="rotation"/> degrees; true on landing.</summary>
    public bool AnimateFromTo(Vector3 start, Vector3 end, float rotation)
    {
        jumpTime += Time.DeltaTime * JUMP_SPEED;
        Transform.Position = MathHelper.Parabola(start, end, jumpHeight, System.MathF.Min(jumpTime, 1f));
        float z = SmoothDamp.Angle(Transform.EulerAngles.Z, rotation, ref smoothAngleVelocity, smoothTime);
        Transform.EulerAngles = new Vector3(0f, 0f, z);
        if (jumpTime < 1f) return false;
        jumpTime = 0f;
        return true;
    }

    private void Play(SpineAni? animation)
    {
        if (animation is null || animController is null || currentlyPlaying == animation) return;
        animController.PlayAnimation(animation, true, Direction.Neutral);
        currentlyPlaying = animation;
    }
}
