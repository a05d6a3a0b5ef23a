using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// A countdown in seconds of game time. With <see cref="loadSaveOnInit"/> it is saved under <see cref="saveKeyPrefix"/>
/// whenever the app pauses or closes and continues at the next start, with the time spent away when
/// <see cref="countOffline"/> is set.
/// </summary>
public partial class GenericTimer : Behaviour
{
    public const string SAVE_KEY_SECONDS = "Generic_Timer_Seconds";
    public const string SAVE_KEY_DATE = "Generic_Timer_Date";

    private Action? onTimerEnd;
    private Vector3? initScale;
    private bool isInitialized;

    public bool loadSaveOnInit { get; set; }
    public bool countOffline { get; set; }
    public bool hideOnComplete { get; set; }
    public string saveKeyPrefix { get; set; } = "";

    public float completedFraction { get; protected set; }
    public float CurrentTime { get; protected set; }
    public int TargetTime { get; private set; }
    public bool isRunning { get; protected set; }

    /// <summary>When the restored values were saved; <see cref="DateTime.MinValue"/> when nothing was restored.</summary>
    public DateTime loadedDateTime { get; private set; }

    public int TimeLeftSeconds => (int)Math.Max(0f, TargetTime - CurrentTime);

    public event Action? OnTimerEnd
    {
        add => onTimerEnd += value;
        remove => onTimerEnd -= value;
    }

    // Taken at creation, or at the first start when an owner starts the timer while its scene is still being built.
    private Vector3 InitScale => initScale ??= Transform.LocalScale;

    protected override void OnCreate() => initScale ??= Transform.LocalScale;

    /// <summary>Sets the target and the callback (replacing every earlier handler) and restores a saved count; the timer waits for <see cref="Begin"/>.</summary>
    public void Initialize(Action? callback, int seconds, float startAt = 0f)
    {
        onTimerEnd = callback;
        TargetTime = seconds;
        CurrentTime = loadSaveOnInit ? LoadSavedSeconds() : startAt;
        isInitialized = true;
    }

    protected override void Tick()
    {
        if (!isRunning) return;
        UpdateCurrentTime();
        if (CurrentTime >= TargetTime) End();
    }

    public virtual void Begin()
    {
        isRunning = true;
        Transform.LocalScale = InitScale;
    }

    public void Pause() => isRunning = false;

    public virtual void Reset(bool startOver)
    {
        CurrentTime = 0f;
        isRunning = startOver;
        Transform.LocalScale = InitScale;
    }

    /// <summary>The next tick of a running timer ends it.</summary>
    public void SetCompleted() => CurrentTime = TargetTime;

    public virtual void UpdateCurrentTime()
    {
        CurrentTime += Time.DeltaTime;
        completedFraction = CurrentTime / TargetTime;
    }

    public virtual void End()
    {
        if (TargetTime == 0) Log.Error("Timer target value is set to 0. Initialize the timer first");
        isRunning = false;
        onTimerEnd?.Invoke();
        DeleteSavedValues();
        if (hideOnComplete) Transform.LocalScale = Vector3.Zero;
    }

    public void TrySaveValues()
    {
        if (isInitialized && loadSaveOnInit) SaveValues();
    }

    protected override void OnAppPause(bool paused) => TrySaveValues();

    protected override void OnAppQuit() => TrySaveValues();

    protected override void OnDeactivate() => TrySaveValues();

    protected override void OnDestroyed() => TrySaveValues();
}
