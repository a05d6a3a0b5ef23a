using System;
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Base of everything in a room a creature gets onto, into or behind. It owns one ride: the creature is offered
/// (dropped on the toy or walking into it), jumps onto the snap point, rides, jumps back to the floor and walks away
/// under a cool-down for this kind of toy. The toys override the steps of the ride to play their own part.
/// </summary>
public abstract class ToyBase : Behaviour, ITouchable
{
    public const float DEFAULT_TIME_IN_TOY = 5f;

    /// <summary>The nearest and farthest floor depths a rider is given back to.</summary>
    public const float RETURN_MIN_Z = -4f;
    public const float RETURN_MAX_Z = 1.5f;

    /// <summary>A rider's body animations run this much faster while it jumps on and rides.</summary>
    public const float RIDE_TIME_SCALE = 2f;

    /// <summary>The interaction effect shows this far above the rider's feet.</summary>
    public const float EFFECT_HEIGHT = 0.6f;

    /// <summary>Kind of toy: a creature's cool-down after a ride refuses every toy of the same kind.</summary>
    public ToyType toyType { get; set; }

    /// <summary>While true a swipe on the rider takes it off.</summary>
    public bool forceRemoveAllowed { get; set; } = true;

    /// <summary>Where the rider jumps to and is held during the ride; the toy itself when none is set.</summary>
    public Transform? toySnapPosition { get; set; }

    /// <summary>Seconds of a ride in the base <see cref="EquipedUpdate"/>.</summary>
    public float timeInToy { get; set; } = DEFAULT_TIME_IN_TOY;

    /// <summary>A creature walking into the toy gets on by itself.</summary>
    public bool canSelfEquip { get; set; } = true;

    public ToyState state { get; protected set; }

    public EquipType equipType { get; protected set; }

    /// <summary>Seconds spent in the current ride.</summary>
    public float equipedTimer { get; protected set; }

    /// <summary>Where the rider lands when it jumps off.</summary>
    public Vector3 beginPos { get; set; }

    /// <summary>The rider, none between rides.</summary>
    public BaseAnimalBehaviour? animal { get; protected set; }

    public GameObject? animalGameObject { get; protected set; }

    // Made once: a ride's jumps are driven every frame.
    private Action? riderLanded;
    private Action? riderLeft;

    /// <summary>Taps during the current ride.</summary>
    public int clickCounter { get; protected set; }

    /// <summary>The toy's clip animator, for toys animated by named states; scene data.</summary>
    public StateAnimator? animator { get; set; }

    /// <summary>The toy's solid body; scene data.</summary>
    public Collider? toyCollider { get; set; }

    /// <summary>The bump under a dragged creature, and the owner of the toy's touch area.</summary>
    public HoverFeedback? hoverFeedback { get; set; }

    /// <summary>A creature was offered while the toy is locked.</summary>
    public event Action? OnTryEquipLockedToy;

    /// <summary>Facing of a dropped creature's in-the-air animation on its way to the toy.</summary>
    public virtual Direction InTheAirDirection => Direction.Neutral;

    /// <summary>The snap point's position, the toy's own without one.</summary>
    protected Vector3 SnapPosition => (toySnapPosition ?? Transform).Position;

    protected override void OnCreate() => state = ToyState.Empty;

    protected override void OnStart() { }

    /// <summary>Starts the toy's own look of use; a toy without one keeps the look it has.</summary>
    public virtual void BeginToyAnimation() { }

    /// <summary>Returns the toy to its idle look; a toy without a look of use is idle already.</summary>
    public virtual void StopToyAnimation() { }

    /// <summary>
    /// Offers <paramref name="creature"/> to the toy: a free toy takes a creature that may interact and whose
    /// cool-down is not about this kind of toy, unless the room's dance line-up runs; a locked one says so through
    /// <see cref="OnTryEquipLockedToy"/>.
    /// </summary>
    public virtual bool EquipToy(BaseAnimalBehaviour? creature)
    {
        if (state == ToyState.Locked)
        {
            OnTryEquipLockedToy?.Invoke();
            return false;
        }
        if (state != ToyState.Empty || creature is null || !EngineObject.Exists(creature)) return false;
        if (ForceDance.IsForceDanceWorking()) return false;
        if (!creature.CanInteract() || !creature.CanUseObject(GameObject)) return false;
        animal = creature;
        equipType = creature.State == AnimalState.GetBackUp ? EquipType.Force : EquipType.Auto;
        creature.UseToy(this);
        BeginEquip(creature.GameObject);
        return true;
    }

    /// <summary>The rider sets off for the snap point: a dropped one is already in the air, a walking one squats first.</summary>
    public virtual void BeginEquip(GameObject rider)
    {
        equipedTimer = 0f;
        animalGameObject = rider;
        rider.Transform.Rotation = Quaternion.Identity;
        BaseAnimalBehaviour? creature = rider.GetComponent<BaseAnimalBehaviour>();
        if (creature is not null)
        {
            creature.IsKinematic = true;
            creature.activeToy = this;
        }
        beginPos = ReturnPointFor(rider.Transform.Position);
        creature?.animController?.TrackMovement?.setTimeScale(RIDE_TIME_SCALE);
        if (equipType == EquipType.Force) creature?.StartJumpInTheAir(PlayInTheAir(InTheAirDirection));
        state = ToyState.Equipping;
        if (hoverFeedback is not null) hoverFeedback.canHover = false;
    }

    /// <summary>The rider has landed on the toy.</summary>
    public virtual void JumpEnded() { }

    /// <summary>The ride begins: touches now reach the toy through its rider.</summary>
    public virtual void EndEquip()
    {
        if (hoverFeedback?.Collider is Collider2D touchArea) touchArea.Enabled = false;
        if (animal is BaseAnimalBehaviour rider)
        {
            rider.animController?.ResetTrack(AnimationTrack.Body);
            rider.PlayAnimation(Animations.Idle, true, Direction.Neutral, false, true);
            rider.PlayAnimation(Animations.ClickEmotions, false, Direction.Neutral, false, true);
            rider.PlayAnimation(Animations.Neutral, true, Direction.Neutral, true, true);
        }
        state = ToyState.Equipped;
    }

    /// <summary>The rider is to leave; the base <see cref="Tick"/> jumps it back to <see cref="beginPos"/>.</summary>
    public virtual void BeginRemove()
    {
        if (animal?.animController is UnicornAnimations anims)
        {
            anims.ResetTrack(AnimationTrack.Face);
            anims.ResetTrack(AnimationTrack.Body);
        }
        state = ToyState.Removing;
    }

    /// <summary>The rider has left: it walks again, solid and under gravity, with a cool-down for this kind of toy.</summary>
    public virtual void EndRemove() => LetGo(AnimalState.Walking);

    /// <summary>
    /// Ends the ride by letting the rider fall from where it is, in the air under gravity, instead of jumping down:
    /// for toys that launch their riders. Returns the released creature, none when its object is gone.
    /// </summary>
    protected BaseAnimalBehaviour? ReleaseIntoFall()
    {
        if (animalGameObject is GameObject rider && EngineObject.Exists(rider)) rider.Transform.SetParent(World.Instance?.gameParent, true);
        return LetGo(AnimalState.MidAir);
    }

    private BaseAnimalBehaviour? LetGo(AnimalState next)
    {
        if (hoverFeedback?.Collider is Collider2D touchArea) touchArea.Enabled = true;
        state = ToyState.Removed;
        BaseAnimalBehaviour? released = animalGameObject is GameObject rider && EngineObject.Exists(rider) ? Release(rider, next) : null;
        animal = null;
        animalGameObject = null;
        if (hoverFeedback is not null) hoverFeedback.canHover = true;
        return released;
    }

    /// <summary>The toy takes no creature until <see cref="Unlock"/>.</summary>
    public virtual void SetLocked()
    {
        state = ToyState.Locked;
        if (hoverFeedback is not null) hoverFeedback.canHover = false;
    }

    /// <summary>The toy takes creatures again; <paramref name="animate"/> is for toys with an unlock animation.</summary>
    public virtual void Unlock(bool animate)
    {
        state = ToyState.Empty;
        if (hoverFeedback is not null) hoverFeedback.canHover = true;
    }

    /// <summary>One frame of the ride: the rider is held at the snap point until the ride time is over.</summary>
    public virtual void EquipedUpdate()
    {
        if (animalGameObject is GameObject rider) PinToSnap(rider.Transform);
        equipedTimer += Time.DeltaTime;
        if (equipedTimer < timeInToy) return;
        BeginRemove();
        equipedTimer = 0f;
    }

    /// <summary>The frame after the rider left.</summary>
    public virtual void RemovedUpdate() => state = ToyState.Empty;

    protected override void Tick()
    {
        if (animal is not BaseAnimalBehaviour rider)
        {
            if (state == ToyState.Removed) RemovedUpdate();
            return;
        }
        if (TakenAway(rider))
        {
            // Another system (a finger, food, a bed) took the rider mid-ride: the toy frees itself and leaves the creature as that system left it.
            animalGameObject = null;
            EndRemove();
            return;
        }
        switch (state)
        {
            case ToyState.Equipping:
                rider.PerformJump(rider.Transform.Position, SnapPosition, riderLanded ??= RiderLanded);
                break;
            case ToyState.Equipped:
                EquipedUpdate();
                break;
            case ToyState.Removing:
                rider.PerformJump((animalGameObject ?? rider.GameObject).Transform.Position, beginPos, riderLeft ??= EndRemove);
                break;
            case ToyState.Removed:
                RemovedUpdate();
                break;
        }
    }

    /// <summary>The jump onto the toy landed (called from within the rider's jump, so the rider is still <see cref="animal"/>).</summary>
    private void RiderLanded()
    {
        // The landed jump lets go of the body; the toy holds it until the ride ends, so physics cannot pull it back.
        if (animal is BaseAnimalBehaviour rider) rider.IsKinematic = true;
        JumpEnded();
        EndEquip();
    }

    private bool TakenAway(BaseAnimalBehaviour rider) =>
        state is ToyState.Equipping or ToyState.Equipped or ToyState.Removing && (!EngineObject.Exists(rider) || rider.State != AnimalState.InToy);

    /// <summary>A tap on the toy, or on its rider: with a rider the toy sparkles over it, else the toy bumps.</summary>
    public virtual void OnTouch(LumboTouch touch)
    {
        if (animal is BaseAnimalBehaviour rider)
        {
            if (World.Instance?.toyInteractFX is Template effect)
                GameObject.Instantiate(effect, rider.Transform.Position + new Vector3(0f, EFFECT_HEIGHT, 0f));
            return;
        }
        hoverFeedback?.HoldBy(touch);
    }

    /// <summary>A body entered a trigger volume of the toy that lives on another object (see <see cref="CollisionDetector"/>).</summary>
    public void ReceiveOverlapEnter(ColliderBase other) => OnOverlapEnter(other);

    /// <summary>A creature walking into the toy gets on by itself, unless it is busy, flung or carried.</summary>
    protected override void OnOverlapEnter(ColliderBase other)
    {
        if (other.GameObject.GetComponentInParent<BaseAnimalBehaviour>() is not BaseAnimalBehaviour creature) return;
        if (creature.interact_type == InteractionTypes.StrongSwipe) return;
        if (creature.State is AnimalState.InToy or AnimalState.Eating or AnimalState.InPod or AnimalState.InBed
            or AnimalState.WaitingForFood or AnimalState.None or AnimalState.Dragging) return;
        if (ForceDance.IsForceDanceWorking()) return;
        if (state != ToyState.Empty || !canSelfEquip) return;
        EquipToy(creature);
    }

    protected override void OnOverlapStay(ColliderBase other) { }

    protected override void OnContactEnter(Collision collision) => OnOverlapEnter(collision.Collider);

    protected override void OnContactStay(Collision collision) => OnOverlapStay(collision.Collider);

    /// <summary>A toy put away mid-ride gives its rider back at the return point, released as after any ride.</summary>
    protected sealed override void OnDeactivate()
    {
        OnPutAway();
        if (animal is not BaseAnimalBehaviour rider || !EngineObject.Exists(rider) || rider.State != AnimalState.InToy) return;
        (animalGameObject ?? rider.GameObject).Transform.Position = beginPos;
        EndRemove();
    }

    /// <summary>The toy is deactivated; a toy that listens to something stops here.</summary>
    protected virtual void OnPutAway() { }

    /// <summary>The rider plays its in-the-air animation once, facing <paramref name="dir"/>.</summary>
    public TrackEntry? PlayInTheAir(Direction dir) => animal?.PlayAnimation(Animations.InTheAir, false, dir, false, false);

    public void SetEmpty() => state = ToyState.Empty;

    /// <summary>The floor point under <paramref name="position"/>, kept between the room's nearest and farthest return depths.</summary>
    public static Vector3 ReturnPointFor(Vector3 position)
    {
        float z = Math.Clamp(position.Z, RETURN_MIN_Z, RETURN_MAX_Z);
        return new Vector3(position.X, RoomRestrictions.GetYFromZ(z), z);
    }

    /// <summary>Holds <paramref name="rider"/> at the snap point, turned as the snap point is.</summary>
    protected void PinToSnap(Transform rider)
    {
        Transform snap = toySnapPosition ?? Transform;
        rider.Position = snap.Position;
        rider.Rotation = snap.Rotation;
    }

    private BaseAnimalBehaviour? Release(GameObject rider, AnimalState next)
    {
        BaseAnimalBehaviour? creature = rider.GetComponent<BaseAnimalBehaviour>();
        animal = creature;
        rider.Transform.EulerAngles = Vector3.Zero;
        if (creature is not null)
        {
            // A rider let go before its jump landed (a slide swiped mid-jump, a toy put away) must not keep waiting for it.
            if (creature.JumpSetup) creature.CancelJump();
            creature.SetState(next);
            creature.coolDownTimer?.StartTimer(GameObject);
            if (creature.sphereCollider is not null) creature.sphereCollider.Enabled = true;
            if (creature.rb is not null) creature.rb.UseGravity = true;
            creature.IsKinematic = false;
        }
        rider.Transform.LocalScale = new Vector3(AnimalController.SceneScaleMultiplier);
        return creature;
    }
}
