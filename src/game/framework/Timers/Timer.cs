using System;
using System.Numerics;
using System.Text;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Text;

namespace Zephlings;

/// <summary>
/// A countdown in the world (above an egg, a bed, the portal) towards a date on the local wall clock, so it keeps
/// running while the app is closed. Its owner stores the dates and the skipped minutes.
/// </summary>
public sealed class Timer : Behaviour
{
    public const float TIMER_UPDATE_INTERVAL = 1f;

    private StringBuilder stringBuilder = new();
    private bool started;
    private float updateTimer;
    private float totalTimeInSeconds;

    public TextRenderer? TimerText { get; set; }

    /// <summary>Character width of the digits, in em.</summary>
    public float MonoSpace { get; set; } = 0.6f;

    public bool IsVisualsEnabled { get; set; } = true;
    public GameObject? Box { get; set; }

    /// <summary>The bar's fill; its parent object is the whole bar.</summary>
    public Transform? ProgressBar { get; set; }

    public bool ScaleOnStart { get; set; } = true;

    public Action? OnTouched { get; set; }
    public int SkipMinutes { get; private set; }
    public bool Showing { get; private set; }
    public DateTime StartTime { get; private set; }
    public DateTime TargetTime { get; private set; }

    protected override void OnCreate()
    {
        Transform? parent = Transform.Parent;
        if (parent is not null) Transform.SetParent(parent.Parent, keepWorld: true);
        stringBuilder = new StringBuilder();
    }

    protected override void OnStart()
    {
        if (!ScaleOnStart) return;
        Transform.LocalScale = Vector3.One * 1.1f;
        if (TimerText is not null) TimerText.Transform.LocalScale *= 0.9f;
    }

    protected override void Tick()
    {
        updateTimer += Time.DeltaTime;
        DateTime now = GetCurrentTimerTime();
        if (updateTimer >= TIMER_UPDATE_INTERVAL)
        {
            UpdateText(now);
            updateTimer = 0f;
        }
        UpdateBar(now);
    }

    /// <summary>The local clock now, moved on by the skipped minutes.</summary>
    public DateTime GetCurrentTimerTime() => Clock.Now.AddMinutes(SkipMinutes);

    public void SetTime(DateTime targetTime, DateTime startTime)
    {
        TargetTime = targetTime;
        StartTime = startTime;
        started = true;
        Showing = true;
        totalTimeInSeconds = (float)(targetTime - startTime).TotalSeconds;
        DateTime now = GetCurrentTimerTime();
        UpdateText(now);
        UpdateBar(now);
    }

    /// <summary>True once, at the first call that finds the countdown at its target.</summary>
    public bool IsDone()
    {
        if (!started || GetCurrentTimerTime() < TargetTime) return false;
        started = false;
        return true;
    }

    /// <summary>Skips enough minutes that the countdown counts as finished.</summary>
    public void Skip()
    {
        double minutesLeft = Math.Max(0d, (TargetTime - Clock.Now).TotalMinutes);
        SkipMinutes = (int)Math.Round(minutesLeft, MidpointRounding.ToEven) + 1;
    }

    public void SetSkipMinutes(int minutes) => SkipMinutes = minutes;

    public void AddToSkipMinutes(int minutes) => SkipMinutes += minutes;

    public void Show()
    {
        Showing = true;
        if (TimerText is not null) TimerText.Enabled = true;
        if (IsVisualsEnabled) BarObject?.SetActive(true);
        Box?.SetActive(true);
    }

    public void HideVisualsOnly()
    {
        if (TimerText is not null) TimerText.Enabled = false;
        if (IsVisualsEnabled) BarObject?.SetActive(false);
    }

    public void Hide(bool onlyCollider = false)
    {
        Showing = false;
        if (onlyCollider) return;
        HideVisualsOnly();
        Box?.SetActive(false);
    }

    private GameObject? BarObject => ProgressBar?.Parent?.GameObject;

    private void UpdateText(DateTime now)
    {
        if (TimerText is null) return;
        stringBuilder.Clear();
        stringBuilder.Append(CountdownFormat.MonospaceTag(MonoSpace));
        CountdownFormat.AppendClock(stringBuilder, TargetTime - now);
        TimerText.Text = stringBuilder.ToString();
    }

    private void UpdateBar(DateTime now)
    {
        if (!Showing || !IsVisualsEnabled || totalTimeInSeconds <= 0f || ProgressBar is null) return;
        float done = (float)(now - StartTime).TotalSeconds / totalTimeInSeconds;
        ProgressBar.LocalScale = new Vector3(done, 1f, 1f);
    }
}
