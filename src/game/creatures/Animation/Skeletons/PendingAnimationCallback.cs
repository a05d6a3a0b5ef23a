using System;
using Engine.Routines;

namespace Zephlings;

/// <summary>The one pending completion callback of an animator: every callback play replaces it and stops the earlier wait.</summary>
internal sealed class PendingAnimationCallback
{
    private Action? cachedAnimCallback;
    private Routine? cachedAnimRoutine;

    public void Play(Func<Action, Routine> startWait, Action callback)
    {
        cachedAnimCallback = callback;
        cachedAnimRoutine?.Stop();
        cachedAnimRoutine = startWait(() => cachedAnimCallback?.Invoke());
    }
}
