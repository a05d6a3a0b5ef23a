using System;
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// What both arcade doors share: the hover of a dragged creature or a held finger, the creature's jump onto the
/// door's creature bone, and the sprite mask that hides a creature inside the doorway. Each door says what its
/// hover looks like and what happens once the creature has landed.
/// </summary>
public abstract class ArcadeDoor : RoomEntrance
{
    /// <summary>Scene data: the door's animator, the transform inside the door that carries a creature, the doorway's mask.</summary>
    public ArcadeRoomEntranceAnimations? animations { get; set; }

    public Transform? zephlingBone { get; set; }

    public SpriteMask? maskObject { get; set; }

    public bool isHovering { get; protected set; }

    public bool isEquipping { get; protected set; }

    public bool isEquipped { get; protected set; }

    public bool isPointerDown { get; protected set; }

    /// <summary>The creature jumping onto the door, until it has landed.</summary>
    protected BaseAnimalBehaviour? jumper { get; private set; }

    /// <summary>Free: unlocked and no creature using it.</summary>
    public bool IsFree => IsUnlocked && Animal is null;

    /// <summary>The door's one-shot at its own x (volume 1, distance 1 to 20).</summary>
    public AudioSource? PlayAtDoor(AudioClip? clip) => SoundController.PlaySound(clip, true, Transform.Position.X);

    /// <summary>A free door takes the creature: it jumps onto the door's bone, then the door's own sequence runs.</summary>
    public override void BeginTransition(IRoomTraveller traveller)
    {
        if (traveller is not BaseAnimalBehaviour creature)
        {
            base.BeginTransition(traveller);
            return;
        }
        if (!IsFree) return;
        isEquipping = true;
        Animal = creature;
        creature.BeginTeleportingToRoom(targetRoom, null);
        creature.PlayAnimation(Animations.InTheAir, false, Direction.Neutral, false, false);
        jumper = creature;
    }

    /// <summary>Whether the door hovers this frame; each door has its own rule.</summary>
    protected abstract bool CanHover { get; }

    protected abstract void OnHoverChanged(bool hovering);

    /// <summary>The creature has landed on the door's bone; a routine of the door takes it from here.</summary>
    protected abstract IEnumerator AfterJump(BaseAnimalBehaviour creature);

    // Made once: the jump onto the door is driven every frame.
    private Action? jumpLanded;

    protected override void Tick()
    {
        UpdateHover();
        if (!isEquipping || jumper is not BaseAnimalBehaviour creature) return;
        if (!EngineObject.Exists(creature))
        {
            isEquipping = false;
            jumper = null;
            Animal = null;
            return;
        }
        Vector3 target = zephlingBone?.Position ?? Transform.Position;
        creature.PerformJump(creature.Transform.Position, target, jumpLanded ??= JumpLanded);
    }

    /// <summary>Called from within the jump, while <see cref="jumper"/> is still the creature.</summary>
    private void JumpLanded()
    {
        if (jumper is BaseAnimalBehaviour creature) Landed(creature);
    }

    protected override void OnPress(Engine.Widgets.PointerEvent pointer) => isPointerDown = true;

    protected override void OnPressEnd(Engine.Widgets.PointerEvent pointer) => isPointerDown = false;

    /// <summary>The creature shows only inside the doorway (or everywhere again with null).</summary>
    protected static void ClipTo(BaseAnimalBehaviour creature, SpriteMask? mask)
    {
        foreach (Renderer renderer in creature.GameObject.GetComponentsInChildren<Renderer>(includeInactive: true)) renderer.Mask = mask;
    }

    /// <summary>The creature rides the bone at its origin.</summary>
    protected void Carry(BaseAnimalBehaviour creature)
    {
        if (zephlingBone is null) return;
        creature.Transform.SetParent(zephlingBone, false);
        creature.Transform.LocalPosition = Vector3.Zero;
    }

    private void Landed(BaseAnimalBehaviour creature)
    {
        isEquipping = false;
        jumper = null;
        isEquipped = true;
        creature.IsKinematic = true;
        creature.animController?.ResetAllMainTracks();
        StartRoutine(AfterJump(creature));
    }

    private void UpdateHover()
    {
        bool now = CanHover && (BaseRoomController.IsDraggingObject() ? HoverFeedback.IsUnderDraggedObject(GameObject) : isPointerDown);
        if (now == isHovering) return;
        isHovering = now;
        OnHoverChanged(now);
    }
}
