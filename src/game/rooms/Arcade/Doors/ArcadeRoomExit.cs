/*
 * Runs the arcade's door back to the main room, in both directions. An arrival starts in
 * ShowZephlingEntering, which prepares the creature and starts EnterArcadeRoomSequence; that times
 * the door and creature animations together and hands the flight to JumpOut. Leaving goes through
 * OnTap, which changes the scene directly, or through AfterJump, which plays the exit before
 * finishing the transition. The flag isEquipped holds back hovering while a creature arrives. The
 * sequences check that the creature still exists after their waits, because it can vanish between
 * frames.
 */
using System;
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Utility;

namespace Zephlings;

/// <summary>
/// The arcade room's way back to the main room. Arriving creatures pop out of it with a jump, the first one of all
/// with the camera close on it for the tutorial; a tap or a dropped creature goes back to the main room.
/// </summary>
public sealed class ArcadeRoomExit : ArcadeDoor
{
    public const float JUMP_OUT_HEIGHT = 1.5f;
    /// <summary>
    /// Seconds the door is held still before the creature pops out; the tutorial holds it longer,
    /// while the camera moves in.
    /// </summary>
    public const float FIRST_TIME_FREEZE = 1.5f;
    public const float FREEZE = 0.5f;
    /// <summary>
    /// Seconds from the start of the enter animation to the jump; what remains of the animation
    /// becomes the flight time.
    /// </summary>
    public const float FIRST_TIME_POP_WAIT = 1.5f;
    public const float POP_WAIT = 1f;
    public const float SURPRISE_WAIT = 0.75f;
    /// <summary>
    /// The transition finishes after this fixed time, whatever the length of the exit animation.
    /// </summary>
    public const float LEAVE_WAIT = 1f;

    /// <summary>Scene data: where an arriving creature is placed, where it lands, the clips and the tutorial's camera target.</summary>
    public Transform? animalSpawnPoint { get; set; }

    public Transform? jumpOutPoint { get; set; }

    public AudioClip? enterSfx { get; set; }

    public AudioClip? enterFirstTimeSfx { get; set; }

    public AudioClip? exitSfx { get; set; }

    public Transform? initZoomObj { get; set; }

    /// <summary>While set, a tap does not leave.</summary>
    public bool TutorialEnabled { get; set; }

    /// <summary>
    /// Without a spawn marker, creatures start at the door's own position.
    /// </summary>
    public Vector3 AnimalSpawnPos => animalSpawnPoint?.Position ?? Transform.Position;

    public Transform? ZoomTransform => initZoomObj;

    /// <summary>The creature comes out of the door and lands in the room; <paramref name="callback"/> runs when the door is idle again.</summary>
    public void ShowZephlingEntering(BaseAnimalBehaviour creature, bool tutorial, Action? callback)
    {
        // Set before the routine starts, so that hovering cannot replace the arrival animation on
        // track 0; the sequence clears it near its end.
        isEquipped = true;
        creature.IsKinematic = true;
        if (creature.sphereCollider is not null) creature.sphereCollider.Enabled = false;
        creature.Transform.Position = AnimalSpawnPos;
        creature.animController?.ResetAllMainTracks();
        StartRoutine(EnterArcadeRoomSequence(creature, tutorial, callback));
    }

    protected override bool CanHover => !isEquipped;

    /// <summary>
    /// The hover animation plays once, while the idle that follows it loops.
    /// </summary>
    protected override void OnHoverChanged(bool hovering) =>
        animations?.PlayAnimation(hovering ? EntranceAnimations.ArcadeRoomHover : EntranceAnimations.ArcadeRoomIdle00, !hovering, 0);

    protected override void OnStart()
    {
        base.OnStart();
        animations?.PlayAnimation(EntranceAnimations.ArcadeRoomIdle00, true, 0);
        // Puts the landing point on the floor at its depth, replacing whatever height the landing
        // offset gave it.
        if (jumpOutPoint is not null) jumpOutPoint.Position = jumpOutPoint.Position with { Y = RoomRestrictions.GetYFromZ(jumpOutPoint.Position.Z) };
    }

    protected override void OnTap(Engine.Widgets.PointerEvent pointer)
    {
        if (!IsFree || TutorialEnabled) return;
        AnalyticsTracker.TrackArcadeEntranceInteraction(false, false);
        BaseRoomController.ChangeScene(Scenes.Room, true);
    }

    /// <summary>
    /// The creature rides the door's bone, clipped to the doorway, while both play their exit.
    /// </summary>
    protected override IEnumerator AfterJump(BaseAnimalBehaviour creature)
    {
        Carry(creature);
        creature.PlayAnimation(Animations.ExitArcadeRoom, false, Direction.Neutral, false, false);
        ClipTo(creature, maskObject);
        PlayAtDoor(exitSfx);
        animations?.PlayAnimation(EntranceAnimations.ArcadeRoomExit00, false, 0);
        yield return Yielder.Wait(LEAVE_WAIT);
        FinishTransition();
    }

    private IEnumerator EnterArcadeRoomSequence(BaseAnimalBehaviour creature, bool tutorial, Action? callback)
    {
        EntranceAnimations enter = tutorial ? EntranceAnimations.ArcadeRoomEnterFirstTime : EntranceAnimations.ArcadeRoomEnter00;
        float popWait = tutorial ? FIRST_TIME_POP_WAIT : POP_WAIT;
        yield return null;
        if (tutorial && initZoomObj is not null) CameraMovement.FollowObject(initZoomObj, 1.75f, 1.5f, CameraMovement.DEFAULT_FOLLOW_TIME);
        // With no blend time the door takes the first pose of the enter animation at once instead
        // of fading from idle.
        if (animations?.PlayAnimationGetTrack(enter, false, 0) is Engine.Skeletons.TrackEntry entry) entry.MixDuration = 0f;
        yield return null;
        if (!EngineObject.Exists(creature)) yield break;
        creature.TakeManualControl();
        ClipTo(creature, maskObject);
        Carry(creature);
        // Freezes the door in its opening pose, after the frame above has let that pose apply.
        if (animations is not null) animations.Timescale = 0f;
        yield return Yielder.Wait(tutorial ? FIRST_TIME_FREEZE : FREEZE);
        // Comes before the check below so that the door moves again even if the creature has gone.
        if (animations is not null) animations.Timescale = 1f;
        if (!EngineObject.Exists(creature)) yield break;
        if (tutorial) CameraMovement.FollowObject(creature.Transform, 1.4f, 0.75f, 1f);
        creature.PlayAnimation(tutorial ? Animations.EnterArcadeRoomFirstTime : Animations.EnterArcadeRoom, false, Direction.Left, false, false);
        PlayAtDoor(tutorial ? enterFirstTimeSfx : enterSfx);
        // Restarts the animation so that door and creature begin together and popWait counts from
        // its first frame.
        animations?.PlayAnimation(enter, false, 0);
        yield return Yielder.Wait(popWait);
        if (!EngineObject.Exists(creature)) yield break;
        // A 2.5 second animation with a 1 second wait leaves 1.5 seconds of flight. A missing
        // animator gives 0 and a missing animation a negative time; JumpOut then skips the arc and
        // puts the creature straight at the landing point.
        yield return JumpOut(creature, (animations?.GetAnimationDuration(enter) ?? popWait) - popWait);
        if (!EngineObject.Exists(creature)) yield break;
        if (tutorial)
        {
            creature.PlayAnimation(Animations.Surprise, false, Direction.Neutral, false, false);
            yield return Yielder.Wait(SURPRISE_WAIT);
            if (initZoomObj is not null) CameraMovement.FollowObject(initZoomObj, 1.2f, 1.25f, 1f);
        }
        else
        {
            // Only an ordinary arrival frees the creature here; in the tutorial its collider is
            // still off and manual control still on when the callback runs.
            if (creature.sphereCollider is not null) creature.sphereCollider.Enabled = true;
            creature.EndManualControl();
        }
        isEquipped = false;
        animations?.PlayAnimation(EntranceAnimations.ArcadeRoomIdle00, true, 0);
        callback?.Invoke();
    }

    /// <summary>Out of the doorway on an arc to the landing point, back among the room's creatures.</summary>
    private IEnumerator JumpOut(BaseAnimalBehaviour creature, float duration)
    {
        // The clip has to go first, or the creature would be cut off as it leaves the doorway.
        ClipTo(creature, null);
        if (AnimalController.Parent is Transform parent) creature.Transform.SetParent(parent, true);
        Vector3 from = creature.Transform.Position;
        Vector3 to = jumpOutPoint?.Position ?? from;
        float t = 0f;
        // A duration of zero or less never enters the loop, so the division below cannot be by
        // zero.
        while (t < duration && EngineObject.Exists(creature))
        {
            creature.Transform.Position = MathHelper.Parabola(from, to, JUMP_OUT_HEIGHT, t / duration);
            yield return null;
            t += Time.DeltaTime;
        }
        // The last step drawn falls short of the end, since the loop stops once t reaches
        // duration; this closes the gap.
        if (EngineObject.Exists(creature)) creature.Transform.Position = to;
    }
}
