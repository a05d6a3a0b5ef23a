using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

public sealed partial class ArcadeRoomEntrance
{
    public const float LOCK_ZOOM = 1.3f;
    public const float LOCK_REACH_TIME = 0.13f;
    public const float LOCK_ZOOM_LEAD = 0.3f;
    public const float UI_HIDE_TIME = 1f;
    public const float UNLOCK_SWING_VOLUME = 2f;
    public const float JUMP_IN_WAIT = 1.5f;
    public const float INTO_TUBE_TIME = 0.1f;
    public const float INTO_TUBE_WAIT = 0.3f;
    public const float WALK_OUT_WAIT = 1.1f;
    public const float WALK_OUT_DEPTH = 5f;
    public const float WALK_OUT_SPEED = 2f;

    /// <summary>The creature of a walk-to-lock in progress; its controls come back if it goes missing.</summary>
    private BaseAnimalBehaviour? sequenceAnimal;

    /// <summary>The creature runs to the lock while the camera follows; touch and the interface are off until it jumps in.</summary>
    public void PlayWalkToLock(BaseAnimalBehaviour animal)
    {
        unlockSequenceInProgress = true;
        sequenceAnimal = animal;
        animal.Enabled = false;
        if (animal.sphereCollider is not null) animal.sphereCollider.Enabled = false;
        Vector3 from = animal.Transform.Position;
        Vector3 at = walkTarget?.Position ?? Transform.Position;
        var target = new Vector3(at.X, at.Y, RoomRestrictions.GetZFromY(at.Y));
        PortalBox.StopOtherMovingAnimals(animal, target);
        float time = Vector3.Distance(from, target) / System.MathF.Max(cameraMoveSpeed, 0.01f);
        if (camTarget is not null) CameraMovement.FollowObject(camTarget, LOCK_ZOOM, System.MathF.Max(time - LOCK_ZOOM_LEAD, 0f), LOCK_REACH_TIME, true);
        BaseRoomController.DeactivateUI(true, UI_HIDE_TIME);
        InputManager.DisableInput();
        animal.PlayAnimation(Animations.Run, true, target.X > from.X ? Direction.Right : Direction.Left, false, false);
        Tweens.Move(animal.GameObject, target, time).OnComplete(() =>
        {
            if (EngineObject.Exists(animal)) StartRoutine(PlayUnlockSequence(animal));
        });
    }

    /// <summary>The lock opens with a cheer and sparkles, the door opens, and the creature jumps in.</summary>
    public IEnumerator PlayUnlockSequence(BaseAnimalBehaviour animal)
    {
        animal.animController?.PlayAnimation(ZephlingAnimation.FaceHappy01, true, 0);
        SoundController.PlaySound(Sounds.AnimalHappy);
        SoundController.PlaySound(Sounds.ToySwingRight, UNLOCK_SWING_VOLUME);
        particles?.Play();
        animations?.PlayAnimation(EntranceAnimations.Unlock, false, 1);
        yield return Yielder.Wait(animations?.GetAnimationDuration(EntranceAnimations.Unlock) ?? 0f);
        animations?.PlayAnimation(EntranceAnimations.MainDoorOpen01, false, 1);
        yield return Yielder.Wait(animations?.GetAnimationDuration(EntranceAnimations.MainDoorOpen01) ?? 0f);
        unlockSequenceInProgress = false;
        if (!EngineObject.Exists(animal)) yield break;
        animal.Enabled = true;
        BeginTransition(animal);
    }

    protected override void Tick()
    {
        if (sequenceAnimal is not null && !EngineObject.Exists(sequenceAnimal)) GiveControlsBack();
        base.Tick();
    }

    // A sequence cut short, by its creature going or by the door itself going, must not leave the room without input.
    protected override void OnDeactivate()
    {
        if (sequenceAnimal is not null) GiveControlsBack();
        base.OnDeactivate();
    }

    private void GiveControlsBack()
    {
        sequenceAnimal = null;
        unlockSequenceInProgress = false;
        InputManager.EnableInput();
        BaseRoomController.ActivateUI(0f);
        CameraMovement.StopFollowingObject();
    }

    /// <summary>On the door's bone the creature waves goodbye, slips into the tube behind the panels and the arcade loads.</summary>
    protected override IEnumerator AfterJump(BaseAnimalBehaviour creature)
    {
        Carry(creature);
        creature.PlayAnimation(Animations.ExitMainRoom, false, Direction.Neutral, false, false);
        SoundController.PlaySound(zephlingExitSfx, true, creature.Transform.Position.X, delay: zephlingExitSfxDelay);
        PlayAtDoor(exitSfx);
        animations?.PlayAnimation(EntranceAnimations.MainExit00, false, 0);
        yield return Yielder.Wait(JUMP_IN_WAIT);
        if (zephlingBone is not null) Tweens.MoveLocalZ(zephlingBone.GameObject, TARGET_POS_Z_TUBE, INTO_TUBE_TIME);
        yield return Yielder.Wait(INTO_TUBE_WAIT);
        if (EngineObject.Exists(creature)) ClipTo(creature, maskObject);
        FinishTransition();
    }

    /// <summary>A creature back from the arcade steps out of the tube, onto the platform and into the room.</summary>
    private IEnumerator ExitArcadeRoom(BaseAnimalBehaviour creature)
    {
        isExitingArcadeRoom = true;
        SetBoneZ(TARGET_POS_Z_TUBE);
        animations?.PlayAnimation(EntranceAnimations.MainEnter00, false, 0);
        PlayAtDoor(enterSfx);
        creature.TakeManualControl();
        if (zephlingBone is not null) creature.Transform.SetParent(zephlingBone, true);
        yield return null;
        if (!EngineObject.Exists(creature)) yield break;
        creature.Transform.LocalPosition = Vector3.Zero;
        ClipTo(creature, maskObject);
        creature.PlayAnimation(Animations.EnterMainRoom, false, Direction.Neutral, false, false);
        yield return Yielder.Wait(WALK_OUT_WAIT);
        SetBoneZ(TARGET_POS_Z_PLATFORM);
        if (EngineObject.Exists(creature)) ClipTo(creature, null);
        yield return Yielder.Wait(System.MathF.Max((animations?.GetAnimationDuration(EntranceAnimations.MainEnter00) ?? 0f) - WALK_OUT_WAIT, 0f));
        if (!EngineObject.Exists(creature)) yield break;
        Vector3 bone = zephlingBone?.Position ?? Transform.Position;
        float z = bone.Z - WALK_OUT_DEPTH;
        creature.ForceMoveToTargetNoPhysics(new Vector3(bone.X, RoomRestrictions.GetYFromZ(z), z), () => StopExit(creature), WALK_OUT_SPEED);
        animations?.PlayAnimation(EntranceAnimations.MainIdle00, true, 0);
        PlayAtDoor(doorCloseSfx);
    }

    // The creature joins the room's creatures where it stands: left under the door's bone it would move with the door.
    private void StopExit(BaseAnimalBehaviour creature)
    {
        isExitingArcadeRoom = false;
        if (!EngineObject.Exists(creature)) return;
        if (AnimalController.Parent is Engine.Objects.Transform parent) creature.Transform.SetParent(parent, true);
        creature.EndManualControl();
    }
}
