using System;
using System.Collections;

namespace Zephlings;

/// <summary>A routine run on the persistent <see cref="CoroutineHelper"/> with start, stop, pause and resume.</summary>
public sealed class CoroutineTask
{
    private readonly CoroutineHelper.CoroutineState? coroutine;

    public CoroutineTask(IEnumerator c, bool autoStart = true)
    {
        coroutine = CoroutineHelper.CreateCoroutine(c);
        if (coroutine is null) return;
        coroutine.Finished += CoroutineFinished;
        if (autoStart) coroutine.Start();
    }

    /// <summary>Raised once when the routine runs out by itself, with false; a stopped task raises nothing.</summary>
    public event Action<bool>? OnFinish;

    public bool IsRunning => coroutine?.Running ?? false;
    public bool IsPaused => coroutine?.Paused ?? false;

    public void Start() => coroutine?.Start();

    public void Stop() => coroutine?.Stop();

    public void Pause() => coroutine?.Pause();

    public void Resume() => coroutine?.Resume();

    private void CoroutineFinished(bool manual) => OnFinish?.Invoke(manual);
}
