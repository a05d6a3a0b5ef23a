using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// A treadmill: each tap speeds the belt up a step, with a rising whirr; at the top speed it smokes, and one tap too
/// many breaks it and flings the rider out, dizzy.
/// </summary>
public sealed class ToyTreadmill : ToyBase
{
    public const int SMOKE_STEP = 6;
    public const float PITCH_PER_TAP = 0.1f;
    public const float RIDER_RUN_SPEED = 0.75f;
    public const float DIZZY_AFTER = 0.6f;
    public const float SMOKE_FADE = 1f;
    public const float SMOKE_RISE = 0.35f;
    public const float SMOKE_Z = 1f;

    /// <summary>The push that throws the rider out of a breaking treadmill: back, up and toward the player.</summary>
    public static readonly Vector3 FLING = new(-9f, 6.6f, -2.4f);

    /// <summary>Rider run speed per speed step from step 2 on; steps past the list keep the last one.</summary>
    private static readonly float[] RIDER_SPEEDS = { 1f, 1.25f, 1.5f, 1.75f };

    /// <summary>The belt's animator; its active list holds one entry per speed step.</summary>
    public ToyAnimations? animList { get; set; }

    public bool isMaxSpeed { get; private set; }

    /// <summary>While false the ride cannot end.</summary>
    public bool canRemove { get; private set; }

    /// <summary>The smoke shown at full speed; scene data.</summary>
    public Template? smoke { get; set; }

    public ParticleEmitter? smokeObj { get; private set; }

    public AudioSource? treadmillIdle { get; private set; }

    public AudioSource? preLoop { get; private set; }

    private AnimationState? subscribed;

    protected override void OnCreate()
    {
        base.OnCreate();
        clickCounter = 0;
        isMaxSpeed = false;
    }

    protected override void OnStart()
    {
        animList?.Init();
        StopToyAnimation();
    }

    public override void StopToyAnimation() => animList?.PlayAnimation(ToyAnimation.Idle, true, Direction.Neutral);

    public override void BeginToyAnimation()
    {
        if (animList is not null)
        {
            animList.PlayAnimation(animList.activeAnims.GetSpecific(0), true, Direction.Neutral);
            animList.TrackMovement?.setTimeScale(1f);
            ListenForLoops();
        }
        SoundController.StopSound(preLoop);
        preLoop = null;
        treadmillIdle = SoundController.PlayLoopSound(Sounds.TreadmillRun, true, Transform.Position.X, 1f);
    }

    public override void BeginEquip(GameObject rider)
    {
        base.BeginEquip(rider);
        if (animal?.sphereCollider is SphereCollider body) body.Enabled = false;
        if (equipType == EquipType.Force) preLoop = SoundController.PlaySound(Sounds.TreadmillPreLoop, 1f, true, Transform.Position.X);
    }

    public override void EndEquip()
    {
        base.EndEquip();
        if (equipType == EquipType.Force)
        {
            StartBelt();
            IncreaseSpeed();
        }
        canRemove = false;
    }

    public override void OnTouch(LumboTouch touch)
    {
        base.OnTouch(touch);
        if (state != ToyState.Equipped) return;
        if (equipType == EquipType.Auto)
        {
            equipType = EquipType.Force;
            StartBelt();
            equipedTimer = 0f;
        }
        float pitch = clickCounter * PITCH_PER_TAP + 1f;
        SoundController.PlaySoundCustomPitch(Sounds.TreadmillTurnOn, pitch);
        if (treadmillIdle is not null && EngineObject.Exists(treadmillIdle)) treadmillIdle.Pitch = pitch;
        IncreaseSpeed();
    }

    /// <summary>
    /// The rider stays where it landed; the ride ends once its time is over and, on a running belt, the belt's loop
    /// has ended. A belt out of view does not play, so there the time alone ends the ride.
    /// </summary>
    public override void EquipedUpdate()
    {
        equipedTimer += Time.DeltaTime;
        if (equipedTimer < timeInToy) return;
        if (equipType == EquipType.Auto || animList is not { IsVisible: true }) canRemove = true;
        BeginRemove();
    }

    public override void BeginRemove()
    {
        if (!canRemove) return;
        SoundController.StopLoopSound(treadmillIdle);
        treadmillIdle = null;
        base.BeginRemove();
        FadeSmoke();
        RiderSpeed(1f);
        StopToyAnimation();
        clickCounter = 0;
        equipedTimer = 0f;
    }

    public override void EndRemove()
    {
        if (animal?.sphereCollider is SphereCollider body) body.Enabled = true;
        base.EndRemove();
        StopToyAnimation();
    }

    protected override void OnDestroyed()
    {
        if (subscribed is not null) subscribed.Completed -= OnBeltLoop;
        SoundController.StopLoopSound(treadmillIdle);
    }

    private void StartBelt()
    {
        clickCounter = 0;
        isMaxSpeed = false;
        BeginToyAnimation();
        BeginAnimalAnimation();
    }

    private void BeginAnimalAnimation()
    {
        if (animal?.PlayAnimation(Animations.TreadmillRun, true, Direction.Right, false, true) is TrackEntry run) run.TimeScale = RIDER_RUN_SPEED;
    }

    /// <summary>One speed step; every step restarts the ride time, and the step after the smoke breaks the treadmill.</summary>
    private void IncreaseSpeed()
    {
        clickCounter++;
        if (animList?.TrackMovement is null) return;
        equipedTimer = 0f;
        if (isMaxSpeed)
        {
            Break();
            return;
        }
        animList.PlayAnimation(animList.activeAnims.GetSpecific(clickCounter - 1), true, Direction.Neutral);
        int speedIndex = clickCounter - 2;
        if (speedIndex >= 0 && speedIndex < RIDER_SPEEDS.Length) RiderSpeed(RIDER_SPEEDS[speedIndex]);
        Animations? look = clickCounter switch
        {
            2 => Animations.TongueOut,
            3 => Animations.TreadmillRun,
            4 => Animations.TongueEyes,
            _ => null,
        };
        if (look is Animations face) animal?.PlayAnimation(face, true, Direction.Neutral, false, true);
        if (clickCounter >= SMOKE_STEP) StartSmoke();
    }

    private void StartSmoke()
    {
        isMaxSpeed = true;
        if (smoke is null || smokeObj is not null) return;
        GameObject puff = GameObject.Instantiate(smoke, Transform);
        Vector3 at = puff.Transform.LocalPosition;
        puff.Transform.LocalPosition = new Vector3(at.X, at.Y + SMOKE_RISE, SMOKE_Z);
        smokeObj = puff.GetComponent<ParticleEmitter>();
        smokeObj?.Play();
    }

    private void FadeSmoke()
    {
        if (smokeObj is null) return;
        if (EngineObject.Exists(smokeObj))
        {
            smokeObj.Stop();
            GameObject.Destroy(smokeObj.GameObject, SMOKE_FADE);
        }
        smokeObj = null;
    }

    /// <summary>One tap too many: the rider flies out backwards and lands dizzy; no cool-down, the treadmill is free at once.</summary>
    private void Break()
    {
        if (hoverFeedback is not null)
        {
            hoverFeedback.canHover = true;
            if (hoverFeedback.Collider is Collider2D touchArea) touchArea.Enabled = true;
        }
        BaseAnimalBehaviour? rider = animal;
        if (rider is not null)
        {
            rider.Enabled = true;
            rider.SetParent(AnimalController.Parent);
            if (rider.sphereCollider is SphereCollider body)
            {
                body.Enabled = true;
                if (toyCollider is not null) Physics.IgnoreCollision(body, toyCollider);
            }
            if (rider.rb is Rigidbody rb)
            {
                rb.IsKinematic = false;
                rb.UseGravity = true;
                rb.Constraints = RigidbodyConstraints.FreezeRotation;
                rb.AddForce(FLING, ForceMode.VelocityChange);
            }
        }
        state = ToyState.Removed;
        RiderSpeed(1f);
        StopToyAnimation();
        rider?.PlayAnimation(Animations.EyesClose, false, Direction.Neutral, false, false);
        rider?.PlayAnimation(Animations.InTheAir, true, Direction.Neutral, false, false);
        clickCounter = 0;
        isMaxSpeed = false;
        FadeSmoke();
        SoundController.PlaySound(Sounds.TreadmillBreakdown, 1f, true, Transform.Position.X);
        SoundController.StopLoopSound(treadmillIdle);
        treadmillIdle = null;
        if (rider is not null) rider.DelayAction(DIZZY_AFTER, () => GoDizzy(rider));
    }

    private static void GoDizzy(BaseAnimalBehaviour rider)
    {
        if (!EngineObject.Exists(rider)) return;
        rider.animController?.ResetTrack(AnimationTrack.Face);
        rider.DisableRotation();
        rider.Transform.Rotation = Quaternion.Identity;
        rider.SetState(AnimalState.Dizzy);
    }

    private void RiderSpeed(float scale) => animal?.animController?.TrackMovement?.setTimeScale(scale);

    private void ListenForLoops()
    {
        AnimationState? belt = animList?.SkeletonAnimation?.AnimationState;
        if (belt is null || ReferenceEquals(belt, subscribed)) return;
        subscribed = belt;
        belt.Completed += OnBeltLoop;
    }

    private void OnBeltLoop(TrackEntry entry)
    {
        if (equipedTimer >= timeInToy) canRemove = true;
    }
}
