using System;
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;

namespace Zephlings;

/// <summary>
/// Makes a grown creature live in a room: it wanders, waits, gets hungry, eats, poops, dances, jumps and is moved
/// by toys, beds and scripts, one <see cref="AnimalState"/> at a time. The class is split by concern into partial
/// files; <c>BaseAnimalBehaviour.Hooks.cs</c> lists the steps that touch, toys and conversations plug in.
/// </summary>
public abstract partial class BaseAnimalBehaviour : Behaviour, IDanceable, IRoomTraveller
{
    private AnimalData? animalData;

    // Identity and state.
    public AnimalState State { get; private set; }

    public UnicornTypes type { get; private set; } = UnicornTypes.None;

    /// <summary>How the creature came into its current state: <see cref="InteractionTypes.Drop"/> after a throw.</summary>
    public InteractionTypes interact_type { get; set; }

    /// <summary>Set by the population manager for creatures that build their own record at start.</summary>
    public UnicornTypes initAs { get; set; } = UnicornTypes.None;

    public AnimalLifeTypes lifeType { get; set; } = AnimalLifeTypes.Adult;

    public bool forceInit { get; set; }

    // Colliders and physics.
    public CircleCollider2D? touchableCollider { get; set; }

    public SphereCollider? sphereCollider { get; set; }

    public CircleCollider2D? myCollider2D { get; set; }

    public Rigidbody? rb { get; set; }

    public Rigidbody2D? rb2d { get; set; }

    public PhysicsMaterial? pMat { get; set; }

    public PhysicsMaterial? pMatRagdoll { get; set; }

    public PhysicsMaterial? pMat2D { get; set; }

    public PhysicsMaterial? pMat2DSlide { get; set; }

    public bool physics2D { get; private set; }

    public bool slide { get; private set; }

    public bool isRagdoll { get; set; }

    public bool isGrounded { get; private set; }

    public bool isEnableGroundedOnFalling { get; private set; }

    public int groundMask { get; set; } = LayerMatrix.ALL_LAYERS;

    public float colliderRadius { get; private set; }

    public Vector3 colliderCenter { get; private set; }

    public float defaultMass { get; private set; }

    public float moveForce { get; set; } = 1f;

    public float moveDrag { get; set; } = 5f;

    public float runForce { get; set; }

    public float maxThrowVelocity { get; set; } = 12f;

    /// <summary>The physics take-over skips one step after it is set.</summary>
    public bool delayFrame { get; set; }

    // Walking: floor points are (x, depth).
    public Vector2 destination { get; set; }

    public Vector2 start { get; private set; }

    public Vector2 lastPos { get; private set; }

    public float timer { get; private set; }

    public float waitTime { get; private set; }

    public float walkStuckSpeedThreshold { get; set; } = 0.1f;

    public float walkStuckTimeout { get; set; } = 1f;

    public float walkingTime { get; private set; }

    public float walkingDistance { get; private set; }

    public bool checkForObjectsInPath { get; set; }

    public bool interestedInBall { get; private set; }

    public float ignoreCollisionTimer { get; set; } = 10f;

    public float ignoreCollisionTime { get; set; } = 10f;

    // Trash and feeding.
    public float trashTimeMin { get; set; } = 60f;

    public float trashTimeMax { get; set; } = 180f;

    public float trashTimer { get; private set; }

    /// <summary>Feedings since the last forced poop.</summary>
    public int trashFeedTimes { get; set; }

    public float poopTime { get; set; } = 2f;

    public float poopTimer { get; private set; }

    // Hunger and growth.
    public float minBabyEatTime { get; set; } = 30f;

    public float maxBabyEatTime { get; set; } = 90f;

    public float babyHungerTime { get; private set; }

    public float babyHungerTimer { get; private set; }

    public int babyFeedCounter { get; private set; }

    public int babyFeedCount { get; set; } = 3;

    public float minAdultEatTime { get; set; } = 90f;

    public float maxAdultEatTime { get; set; } = 180f;

    public float adultHungerTime { get; private set; }

    public float adultHungerTimer { get; private set; }

    public float hungerDisplayTime { get; private set; }

    public float hungryWaitTime { get; set; } = 5f;

    public float hungryWaitTimer { get; private set; }

    /// <summary>Set when the player tapped the grow-up bubble.</summary>
    public bool canGrow { get; set; }

    /// <summary>Percent added to the scene's creature scale: -20 for a baby, 0 grown up.</summary>
    public float babyScale { get; private set; }

    // Affection.
    public float affectionTime { get; set; } = 2f;

    public float affectionTimer { get; private set; }

    // Objects.
    /// <summary>The toy the creature rides.</summary>
    public ToyBase? activeToy { get; set; }

    public ToyBase? toy { get; set; }

    public int bedSeat { get; set; }

    /// <summary>Read by beds: the creature went to sleep by itself.</summary>
    public bool selfSleep { get; set; }

    public AnimalBedState animalBedState { get; set; }

    public bool IsSleeping { get; set; }

    public CoolDownTimer? coolDownTimer { get; set; }

    /// <summary>A scripted move is carrying the creature; touches are ignored meanwhile.</summary>
    public bool isMovingByForce { get; private set; }

    public bool isManualControl { get; private set; }

    private Action? forceMoveAction;

    /// <summary>Called when a scripted move under manual control arrives.</summary>
    public event Action? forceMoveCallback
    {
        add => forceMoveAction += value;
        remove => forceMoveAction -= value;
    }

    // Talking.
    public float minCommunicateAngle { get; set; } = 30f;

    public float maxCommunicateAngle { get; set; } = 150f;

    // Looks and feedback.
    public UnicornAnimations? animController { get; set; }

    public UnicornSkinController? skinController { get; set; }

    public UnicornEnvironmentListener? listener { get; set; }

    public MindBubble? mindBubble { get; set; }

    /// <summary>The creature's current sound; a new one replaces it.</summary>
    public AudioSource? animalAudio { get; private set; }

    public Saveable? saveable { get; private set; }

    /// <summary>Called once when the creature leaves <see cref="AnimalState.Dancing"/>, then cleared.</summary>
    public Action? OnDancingStateEnd { get; set; }

    /// <summary>The record; a creature without one gets {None, Adult}.</summary>
    public AnimalData AnimalData => animalData ??= new AnimalData(UnicornTypes.None, AnimalLifeTypes.Adult);

    public UnicornSkinController? SkinController => skinController;

    public Camera? GameCamera => BaseRoomController.GameCamera;

    public bool IsVisible => animController?.IsVisible ?? false;

    /// <summary>A kinematic creature stands where it is put: it also loses the speed it had, which would carry it on.</summary>
    public bool IsKinematic
    {
        get => rb?.IsKinematic ?? false;
        set
        {
            if (rb is null) return;
            rb.IsKinematic = value;
            if (!value) return;
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Binds the record and starts the looks.</summary>
    public void Init(AnimalData data)
    {
        animalData = data;
        type = data.type;
        if (animController is not UnicornAnimations anim) return;
        anim.Init();
        ChooseSkin();
        if (skinController is not null)
        {
            skinController.Animations ??= anim;
            skinController.Initialize();
            skinController.SetSkinWithClothes(type);
        }
        anim.TryPlayCustomAnimation(type);
        anim.InitParticles(type);
        PlayAnimation(Animations.Idle, true, Direction.Neutral, false, false);
        PlayAnimation(Animations.Neutral, true, Direction.Neutral, false, false);
    }

    /// <summary>A position saver under <paramref name="key"/>.</summary>
    public void InitSave(string key)
    {
        saveable ??= GameObject.AddComponent<Saveable>();
        saveable.key = key;
    }

    /// <summary>Writes the position at once when the creature has a saver.</summary>
    public void SavePosition() => saveable?.ForceSave();

    /// <summary>Called once by the population right after <see cref="Init"/>.</summary>
    public void InitStart(bool fixedY)
    {
        interact_type = InteractionTypes.None;
        rb ??= GetComponent<Rigidbody>();
        if (fixedY) PutOnFloor();
        DrawTrashTimer();
        defaultMass = rb?.Mass ?? 1f;
        if (forceInit) ForceInit();
        babyScale = AnimalData.lifeType == AnimalLifeTypes.Baby ? BABY_START_SCALE : 0f;
        ScaleBy(babyScale);
        SavedFlag appeared = AnimalKeys.APPEARED[AnimalData.id];
        if (appeared.Get()) SetState(AnimalState.Waiting);
        else
        {
            SetState(AnimalState.ShowAffection);
            appeared.Set(true);
        }
        if (AnimalData.lifeType == AnimalLifeTypes.Baby)
        {
            babyFeedCounter = AnimalKeys.BABY_FEEDS[AnimalData.id].Get();
            DrawBabyHungerTime();
        }
        else DrawAdultHungerTime();
        LoadSavedHat();
        if (listener is null) return;
        listener.SetUnicornType(type);
        if (EnvironmentEffectController.TryUpdateVisuals(out EnvironmentEffectType effect, out float fraction)) listener.UpdateVisuals(effect, fraction);
    }

    /// <summary>Re-applies the room's seasonal look; every track reset would otherwise lose it.</summary>
    public void ForceUpdateVisuals()
    {
        if (listener is not null && EnvironmentEffectController.TryUpdateVisuals(out EnvironmentEffectType effect, out float fraction))
            listener.UpdateVisuals(effect, fraction);
    }

    /// <summary>Waits <paramref name="delay"/> seconds on the creature's routines, then calls <paramref name="action"/>.</summary>
    public void DelayAction(float delay, Action? action) => StartRoutine(Delayed(delay, action));

    /// <summary>Builds the record from <see cref="initAs"/> and <see cref="lifeType"/>; runs from <see cref="InitStart"/> when <see cref="forceInit"/> is set.</summary>
    public abstract void ForceInit();

    /// <summary>Forwards a semantic request to the creature's animator; every behaviour plays through it.</summary>
    public abstract Engine.Skeletons.TrackEntry? PlayAnimation(Animations anim, bool loop, Direction dir, bool sequence, bool isInToy);

    /// <summary>The skin the creature wears: its kind's name.</summary>
    public virtual string ChooseSkin() => type.ToString();

    /// <summary>A per-frame step for the kinds; empty here.</summary>
    public virtual void ExtraActionsUpdate() { }

    public virtual void PlayDraggingAnimations() => PlayAnimation(Animations.InTheAir, true, Direction.Neutral, false, false);

    protected override void OnCreate()
    {
        rb ??= GetComponent<Rigidbody>();
        sphereCollider ??= GetComponent<SphereCollider>();
        animController ??= GameObject.GetComponentInChildren<UnicornAnimations>(includeInactive: true);
        skinController ??= GameObject.GetComponentInChildren<UnicornSkinController>(includeInactive: true);
        coolDownTimer ??= GetComponent<CoolDownTimer>();
    }

    protected override void OnStart()
    {
        if (sphereCollider is not null)
        {
            if (BaseRoomController.AnimalColliderRadius != 0f) sphereCollider.Radius = BaseRoomController.AnimalColliderRadius;
            colliderCenter = sphereCollider.Center;
            colliderRadius = sphereCollider.Radius;
        }
        JumpSetup = false;
    }

    protected override void OnActivate()
    {
        if (listener is not null && animController is not null) animController.OnResetTrack += ForceUpdateVisuals;
    }

    protected override void OnDeactivate()
    {
        if (listener is not null && animController is not null) animController.OnResetTrack -= ForceUpdateVisuals;
    }

    protected override void Tick()
    {
        if (animalAudio is not null && (animalAudio.IsDestroyed || !animalAudio.IsPlaying)) animalAudio = null;
        UpdateConversation();
        ScrollEdgesWhileDragged();
        ExtraActionsUpdate();
        RemoveFromToyBySwipe();
        RecoverFromFall();
        HandleBabyState();
        Update2DToggle();
        if (trashTimer > 0f) trashTimer -= Time.DeltaTime;
        if (!UpdateMovement()) return;
        HandleStates();
        CheckIfStuck();
    }

    protected override void PhysicsTick() => StepPhysics();

    protected override void OnDestroyed() => EndConversation();

    /// <summary>Replaces the creature's current sound with <paramref name="sound"/>, placed at its x.</summary>
    protected void ReplaceSound(Sounds sound, float volume) => PlaySound(sound, volume, true, Transform.Position.X);

    /// <summary>Stops the creature's own sound when it plays.</summary>
    public void StopSound()
    {
        SoundController.StopSound(animalAudio);
        animalAudio = null;
    }

    private void PutOnFloor()
    {
        Vector3 p = Transform.Position;
        Transform.Position = p with { Y = RoomRestrictions.GetYFromZ(p.Z) };
    }

    private void DrawTrashTimer() => trashTimer = RandomSource.Range(trashTimeMin, trashTimeMax);

    private static IEnumerator Delayed(float delay, Action? action)
    {
        yield return new WaitForSeconds(delay);
        action?.Invoke();
    }
}
