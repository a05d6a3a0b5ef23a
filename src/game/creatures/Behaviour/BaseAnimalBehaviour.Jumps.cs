using System;
using System.Numerics;
using Engine.Loop;
using Engine.Platform;
using Engine.Skeletons;
using Utility;

namespace Zephlings;

public abstract partial class BaseAnimalBehaviour
{
    /// <summary>From this point of the arc the creature squats again to land.</summary>
    public const float LANDING_SQUAT_FROM = 0.85f;

    /// <summary>Arc progress per second: a jump is 2/3 s in the air.</summary>
    public const float JUMP_SPEED = 1.5f;
    public const float JUMP_VOLUME = 2f;
    public const float LANDING_VOLUME = 1f;
    public const string JUMP_CANCELED_MESSAGE = "jump canceled: {0}";

    public float jumpHeight { get; set; } = 1f;

    public float jumpTime { get; private set; }

    public JumpState jumpState { get; private set; }

    public Vector3 jumpStartPos { get; private set; }

    /// <summary>The animation entry the jump waits for.</summary>
    public TrackEntry? trackEntry { get; private set; }

    public bool JumpSetup { get; private set; }

    public bool EndOfDance { get; set; }

    /// <summary>
    /// One frame of a jump from <paramref name="startPos"/> to <paramref name="targetPos"/>: a squat, the arc, and a
    /// landing squat; the owner calls it every frame until <paramref name="onFinish"/> runs. Off screen the
    /// creature lands at once.
    /// </summary>
    public void PerformJump(Vector3 startPos, Vector3 targetPos, Action? onFinish)
    {
        if (!JumpSetup) SetupJump(startPos, targetPos);
        if (!IsVisible)
        {
            Transform.Position = targetPos;
            FinishJump(onFinish);
            return;
        }
        switch (jumpState)
        {
            case JumpState.Start:
                if (!Done(trackEntry)) return;
                jumpState = JumpState.InAir;
                trackEntry = PlayAnimation(Animations.InTheAir, true, Direction.Neutral, false, false);
                break;
            case JumpState.InAir:
                if (jumpTime >= LANDING_SQUAT_FROM) trackEntry = PlayAnimation(Animations.Squat, false, Direction.Neutral, false, false);
                if (AnimateFromTo(jumpStartPos, targetPos)) jumpState = JumpState.End;
                break;
            case JumpState.End:
                if (Done(trackEntry)) FinishJump(onFinish);
                break;
        }
    }

    public void SetupJump(Vector3 startPos, Vector3 targetPos)
    {
        JumpSetup = true;
        IsKinematic = true;
        jumpTime = 0f;
        jumpStartPos = startPos;
        if (jumpState != JumpState.Neutral) return;
        animController?.ResetTrack(AnimationTrack.Body);
        Direction facing = startPos.X >= targetPos.X ? Direction.Left : Direction.Right;
        trackEntry = PlayAnimation(Animations.Squat, false, facing, false, false);
        jumpState = JumpState.Start;
    }

    /// <summary>Moves the creature along the arc by this frame's share; true once it has landed on <paramref name="endPos"/>.</summary>
    public bool AnimateFromTo(Vector3 startPos, Vector3 endPos)
    {
        if (jumpTime <= 0f) ReplaceSound(Sounds.AnimalJump, JUMP_VOLUME);
        jumpTime += Time.DeltaTime * JUMP_SPEED;
        Transform.Position = MathHelper.Parabola(startPos, endPos, jumpHeight, jumpTime);
        if (jumpTime < 1f) return false;
        ReplaceSound(Sounds.AnimalDrop, LANDING_VOLUME);
        Transform.Position = endPos;
        return true;
    }

    public void CancelJump()
    {
        Log.Info(JUMP_CANCELED_MESSAGE, type);
        EndOfDance = false;
        JumpSetup = false;
        IsKinematic = false;
        trackEntry = null;
        jumpTime = 0f;
        jumpState = JumpState.Neutral;
    }

    private void ClearJump()
    {
        JumpSetup = false;
        jumpState = JumpState.Neutral;
    }

    private void FinishJump(Action? onFinish)
    {
        JumpSetup = false;
        IsKinematic = false;
        trackEntry = null;
        jumpState = JumpState.Neutral;
        onFinish?.Invoke();
    }

    /// <summary>
    /// An entry that never started (no animator) or that a track reset took away counts as done, so a jump cannot
    /// hang on it.
    /// </summary>
    private bool Done(TrackEntry? entry) =>
        entry is null || entry.IsComplete || animController?.SkeletonAnimation?.AnimationState.GetCurrent(entry.TrackIndex) != entry;
}
