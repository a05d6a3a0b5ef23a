using System;
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Tweens;
using Zephlings;
using EngineTime = Engine.Loop.Time;

namespace DancingMinigameV2;

/// <summary>
/// Plays a dancer's animations on its body track and reports when one is over: at the end of each play or loop,
/// after the move's repeats, or after a move's own time.
/// </summary>
public sealed class CharacterAnimator : Behaviour
{
    /// <summary>A completion this soon after a play belongs to the animation it replaced.</summary>
    public const float COMPLETION_GRACE = 0.3f;
    public const int BODY_TRACK = (int)AnimationTrack.Body;

    public UnicornAnimations? animations { get; set; }

    public ZephlingAnimation idle { get; set; }

    public ZephlingAnimation wrong { get; set; }

    public ZephlingAnimation[] walkAnims { get; set; } = Array.Empty<ZephlingAnimation>();

    public HelloAnimationSequence? helloSequence { get; set; }

    public Vector3 walkStartPos { get; set; }

    public Vector3 walkTargetPos { get; set; }

    public float walkTime { get; set; }

    /// <summary>The face loop the dancer keeps while it dances.</summary>
    public ZephlingAnimation face { get; set; } = ZephlingAnimation.FaceHappy01;

    public Action? onComplete { get; private set; }

    public Move? currentMoveAnim { get; private set; }

    public int repeatsDone { get; private set; }

    public float animationStartTime { get; private set; }

    private bool prepared;

    /// <summary>Makes the animator ready to dress and play; once.</summary>
    public void Prepare()
    {
        if (prepared || animations is null) return;
        prepared = true;
        animations.Init();
        if (animations.SkeletonAnimation is SkeletonAnimation s) s.AnimationState.Completed += OnSkeletonCompleted;
    }

    /// <summary>The dancer breathes in its idle loop until it is first told to dance.</summary>
    protected override void OnStart()
    {
        Prepare();
        animations?.PlayAnimation(face, true, (int)AnimationTrack.Face);
        if (animations?.SkeletonAnimation?.AnimationState.GetCurrent(BODY_TRACK) is null or { IsEmpty: true }) Play(idle, true, 1f);
    }

    public void CharacterWalk(Vector3 walkStart, Vector3 walkTarget, Action? done)
    {
        if (walkAnims.Length > 0) Play(walkAnims[RandomSource.Range(0, walkAnims.Length)], true, 1f);
        Transform.Position = walkStart;
        Tweens.Move(GameObject, walkTarget, walkTime).OnComplete(() =>
        {
            if (helloSequence is null) done?.Invoke();
            else helloSequence.PlayAnimations(this, done);
        });
    }

    public void EnterSceneAnimation(Action? done) => CharacterWalk(walkStartPos, walkTargetPos, done);

    public void PlayIdle(Action? done, bool loop) => PlayAnimation(idle, done, loop, 1f);

    public void PlayWrong(Action? done, bool loop) => PlayAnimation(wrong, done, loop, 1f);

    public void PlayMoveAnimation(Move move, Action? done, bool loop)
    {
        repeatsDone = 0;
        if (done is not null && move.useCustomTime)
        {
            onComplete = null;
            // A custom-time move is still the move being danced, as every other play of a move is.
            currentMoveAnim = move;
            StartRoutine(CallAfter(move.animationTime, done));
        }
        else
        {
            onComplete = done;
            currentMoveAnim = move;
        }
        Play(move.danceMove, loop, move.animationSpeed);
    }

    public void PlayAnimation(ZephlingAnimation anim, Action? done, bool loop, float speed)
    {
        onComplete = done;
        currentMoveAnim = null;
        repeatsDone = 0;
        Play(anim, loop, speed);
    }

    public void Play(ZephlingAnimation anim, bool loop, float speed)
    {
        Prepare();
        animationStartTime = EngineTime.CurrentTime;
        animations?.PlayAnimation(anim, loop, BODY_TRACK);
        animations?.SetTimeScale(speed);
    }

    public void AnimationOver()
    {
        if (currentMoveAnim is Move move && move.repeatCount > 0 && repeatsDone < move.repeatCount)
        {
            repeatsDone++;
            Play(move.danceMove, move.loop, move.animationSpeed);
            return;
        }
        repeatsDone = 0;
        onComplete?.Invoke();
    }

    protected override void OnDestroyed()
    {
        if (prepared && animations?.SkeletonAnimation is SkeletonAnimation s) s.AnimationState.Completed -= OnSkeletonCompleted;
    }

    private void OnSkeletonCompleted(TrackEntry entry)
    {
        if (entry.TrackIndex != BODY_TRACK || EngineTime.CurrentTime - animationStartTime <= COMPLETION_GRACE) return;
        AnimationOver();
    }

    private static IEnumerator CallAfter(float seconds, Action done)
    {
        yield return new WaitForSeconds(seconds);
        done();
    }
}
