using System;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>Animator base of skeletal objects that are not creatures, with one pending completion callback for the whole animator.</summary>
public abstract class SpineAnimationBase<T> : SkeletonAnimatorBase where T : struct, Enum
{
    private readonly PendingAnimationCallback pending = new();

    protected override string AnimationTypeName => typeof(T).FullName ?? typeof(T).Name;

    /// <summary>The skeleton's time scale; 0 freezes it.</summary>
    public float Timescale
    {
        get => SkeletonAnimation?.TimeScale ?? 1f;
        set
        {
            if (SkeletonAnimation is SkeletonAnimation s) s.TimeScale = value;
        }
    }

    public abstract void PlayAnimation(T name, int trackIndex, Action callback);

    public abstract void PlayAnimation(T name, bool loop, int trackIndex);

    /// <summary>Sets <paramref name="name"/> on the track, replacing what plays there; null when it cannot play.</summary>
    public TrackEntry? PlayAnimation(string name, bool loop, int trackIndex) => SetAnimation(name, loop, trackIndex);

    /// <summary>Plays <paramref name="name"/> once and calls <paramref name="callback"/> after its duration; a newer callback play on any track cancels it.</summary>
    public void PlayAnimationCallback(string name, Action callback, int trackIndex) =>
        pending.Play(elapsed => StartCallbackWait(name, trackIndex, elapsed), callback);

    /// <summary>Nothing plays on the track any more.</summary>
    public void ResetTrack(int trackIndex) => SkeletonAnimation?.AnimationState.ClearTrack(trackIndex);
}
