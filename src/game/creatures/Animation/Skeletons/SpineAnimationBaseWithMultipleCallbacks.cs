using System;
using System.Collections.Generic;
using Engine.Routines;

namespace Zephlings;

/// <summary>Animator base with one pending completion callback per track: waits on different tracks run side by side.</summary>
public abstract class SpineAnimationBaseWithMultipleCallbacks<T> : SkeletonAnimatorBase where T : struct, Enum
{
    private readonly Dictionary<int, Action> cachedAnimCallbacks = new();
    private readonly Dictionary<int, Routine?> cachedAnimRoutines = new();

    protected override string AnimationTypeName => typeof(T).FullName ?? typeof(T).Name;

    public abstract void PlayAnimation(T name, int trackIndex, Action callback);

    public abstract void PlayAnimation(T name, bool loop, int trackIndex);

    public void PlayAnimation(string name, bool loop, int trackIndex) => SetAnimation(name, loop, trackIndex);

    /// <summary>Plays <paramref name="name"/> once and calls <paramref name="callback"/> after its duration; a newer callback play on the same track cancels it.</summary>
    public void PlayAnimationCallback(string name, Action callback, int trackIndex)
    {
        cachedAnimCallbacks[trackIndex] = callback;
        if (cachedAnimRoutines.TryGetValue(trackIndex, out Routine? running)) running?.Stop();
        cachedAnimRoutines[trackIndex] = StartCallbackWait(name, trackIndex, () =>
        {
            if (cachedAnimCallbacks.TryGetValue(trackIndex, out Action? stored)) stored();
            cachedAnimRoutines[trackIndex] = null;
        });
    }
}
