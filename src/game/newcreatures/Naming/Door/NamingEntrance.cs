using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The naming door in the arcade room: a dragged toy or creature over it opens it, a creature dropped on it jumps in
/// and the naming scene opens with it; coming back, the same creature walks out of it.
/// </summary>
public sealed class NamingEntrance : ArcadeDoor
{
    public const float OPEN_VOLUME = 0.7f;
    public const float EXIT_SPEED = 4f;
    public const float EXIT_DEPTH = 1f;

    /// <summary>Scene data: the door's own animator (the arcade doors' one stays unset), the sound of it opening.</summary>
    public new NamingEntranceAnimations? animations { get; set; }

    public AudioClip? openSfx { get; set; }

    public bool isUnequipping { get; private set; }

    /// <summary>Where the creature lands inside the door and walks out from.</summary>
    public Transform? targetPos => zephlingBone;

    protected override bool CanHover => !isEquipped && !isEquipping && !isUnequipping;

    protected override void OnStart()
    {
        base.OnStart();
        animations?.PlayAnimation(NamingEntranceAnim.Idle, true, 0);
        if (!isUnequipping) animations?.PlayAnimation(NamingEntranceAnim.DoorIdle, true, 1);
    }

    // Only a drag opens this door; a finger resting on it does not.
    protected override void OnPress(PointerEvent pointer)
    {
    }

    protected override void OnPressEnd(PointerEvent pointer)
    {
    }

    protected override void OnHoverChanged(bool hovering)
    {
        if (!hovering)
        {
            animations?.PlayAnimation(NamingEntranceAnim.DoorIdle, true, 1);
            return;
        }
        SoundController.PlaySound(openSfx, true, Transform.Position.X, OPEN_VOLUME);
        animations?.PlayAnimation(NamingEntranceAnim.DoorOpen, 1, () =>
        {
            if (isHovering) animations.PlayAnimation(NamingEntranceAnim.DoorOpenIdle, true, 1);
        });
    }

    protected override IEnumerator AfterJump(BaseAnimalBehaviour creature)
    {
        Carry(creature);
        creature.PlayAnimation(Animations.Idle, true, Direction.Neutral, false, true);
        creature.PlayAnimation(Animations.ClickEmotions, false, Direction.Neutral, false, false);
        creature.PlayAnimation(Animations.Neutral, true, Direction.Neutral, true, false);
        FinishTransition();
        animations?.PlayAnimation(NamingEntranceAnim.DoorClose, false, 1);
        yield break;
    }

    /// <summary>Back from naming: the chosen creature steps out of the door when it is in this room.</summary>
    public void TryExitNaming()
    {
        if (!AnimalSelection.TryGetSelectedAnimal(out AnimalSelectionData? picked) || picked is null) return;
        if (!AnimalController.GetAnimalByUnicornType(picked.selectedUnicornType, out BaseAnimalBehaviour? creature) || creature is null) return;
        StartRoutine(Exit(creature));
    }

    private IEnumerator Exit(BaseAnimalBehaviour creature)
    {
        isUnequipping = true;
        animations?.PlayAnimation(NamingEntranceAnim.DoorOpenIdle, true, 1);
        creature.TakeManualControl();
        Vector3 from = targetPos?.Position ?? Transform.Position;
        creature.Transform.Position = from;
        yield return null;
        float z = from.Z - EXIT_DEPTH;
        if (Present(creature)) creature.ForceMoveToTargetNoPhysics(new Vector3(from.X, RoomRestrictions.GetYFromZ(z), z), () => StopExit(creature), EXIT_SPEED);
        // A creature that goes away on its way out never arrives; the door closes without it so it can take the next one.
        while (isUnequipping)
        {
            if (!Present(creature))
            {
                StopExit(creature);
                yield break;
            }
            yield return null;
        }
    }

    private static bool Present(BaseAnimalBehaviour creature) => EngineObject.Exists(creature) && creature.GameObject.ActiveInHierarchy;

    private void StopExit(BaseAnimalBehaviour creature)
    {
        if (!isUnequipping) return;
        isUnequipping = false;
        if (EngineObject.Exists(creature)) creature.EndManualControl();
        animations?.PlayAnimation(NamingEntranceAnim.DoorClose, 1, () =>
        {
            if (!isHovering) animations.PlayAnimation(NamingEntranceAnim.DoorIdle, true, 1);
        });
    }
}
