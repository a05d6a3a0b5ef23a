using System;
using System.Collections.Generic;
using Engine.Platform;
using Engine.Skeletons;
using Entry = Engine.Skeletons.TrackEntry;

namespace Zephlings;

/// <summary>
/// Animator base of objects that animate like creatures: animations chosen by the subclass as handles (index -1: a
/// weighted random variant), played through a track controller that turns the skeleton, with one pending callback.
/// The owner calls <see cref="Init"/> before any track operation; operations before it log and do nothing.
/// </summary>
public abstract class UnicornAnimationBase<T> : SkeletonAnimatorBase where T : struct, Enum
{
    private readonly PendingAnimationCallback pending = new();
    private SpineAnimationsController? animController;

    protected override string AnimationTypeName => typeof(T).FullName ?? typeof(T).Name;

    public SpineTrack? TrackMovement { get; private set; }

    public Entry? TrackableEntry
    {
        get => animController?.trackableEntry;
        set => animController?.TrackEntry(value);
    }

    protected SpineAnimationsController? Controller => animController;

    public virtual void Init()
    {
        if (SkeletonAnimation is not SkeletonAnimation s)
        {
            Log.Error("{0} on {1} has no skeleton to animate.", GetType().Name, Name);
            return;
        }
        s.Initialize(false);
        animController = new SpineAnimationsController(s);
        TrackMovement = GetTrackByIndex(AnimationTrack.Body);
    }

    public abstract SpineAni? GetAnimation(T name, int index);

    public virtual Entry? PlayAnimation(T name, bool loop, Direction dir)
    {
        if (!Ready("play " + name)) return null;
        SpineAni? animation = GetAnimation(name, -1);
        if (animation is null)
        {
            Log.Error("{0} on {1} has no animation for {2}.", GetType().Name, Name, name);
            return null;
        }
        return PlayAnimation(animation, loop, dir);
    }

    public Entry? PlayAnimation(SpineAni animation, bool loop, Direction dir) =>
        Ready("play " + animation.Name) ? Guard(() => animController!.PlayAnimation(animation, loop, dir)) : null;

    public Entry? AddToPlaySequence(SpineAni animation, bool loop, float delay) =>
        Ready("queue " + animation.Name) ? Guard(() => animController!.AddToPlaySequence(animation, loop, delay)) : null;

    public SpineTrack? GetTrackByIndex(AnimationTrack animTrack) =>
        Ready("get track " + animTrack) ? animController!.GetTrackByIndex((int)animTrack) : null;

    public void PlayAnimation(string name, bool loop, int trackIndex) => SetAnimation(name, loop, trackIndex);

    /// <summary>Plays <paramref name="name"/> once and calls <paramref name="callback"/> after its duration; a newer callback play on any track cancels it.</summary>
    public void PlayAnimationCallback(string name, Action callback, int trackIndex) =>
        pending.Play(elapsed => StartCallbackWait(name, trackIndex, elapsed), callback);

    public void TrackEntry(Entry? entry) => TrackableEntry = entry;

    public void ClearTrack(SpineTrack track)
    {
        if (Ready("clear track " + track.index)) animController!.ClearTrack(track);
    }

    public void ResetTrack(SpineTrack track)
    {
        if (Ready("reset track " + track.index)) animController!.ResetTrack(track);
    }

    public void RemoveAnimation(SpineAni animation)
    {
        if (Ready("remove " + animation.Name)) animController!.RemoveAnimation(animation);
    }

    /// <summary>Loops the first custom animation of <paramref name="type"/> on the custom track; none, no play.</summary>
    protected void TryPlayCustomAnimation(IEnumerable<CustomUnicornAnimation> customAnims, UnicornTypes type)
    {
        if (CustomUnicornAnimation.FirstFor(customAnims, type) is CustomUnicornAnimation custom)
            SetAnimation(custom.anim, true, (int)AnimationTrack.Custom);
    }

    public void ChangedSeparator(bool enabled) => SetSeparatorEnabled(enabled);

    private bool Ready(string operation)
    {
        if (animController is not null) return true;
        Log.Error("{0} on {1}: cannot {2} before Init.", GetType().Name, Name, operation);
        return false;
    }
}
