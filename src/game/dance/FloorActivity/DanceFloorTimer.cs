using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The dance floor's time bar: it slides in (or out) as the dance time runs and reports once when it is over.</summary>
public sealed class DanceFloorTimer : Behaviour
{
    /// <summary>Scene data: the sliding bar inside its clipped frame, and whether it fills up or empties.</summary>
    public RectTransform? progressBar { get; set; }

    public bool fillingUp { get; set; }

    public float time { get; private set; }

    public Action? OnTimerOver { get; set; }

    public float timer { get; private set; }

    public bool timerWorking { get; private set; }

    public float timerWidth { get; private set; }

    protected override void OnStart()
    {
        timerWidth = progressBar?.Width ?? 0f;
        SetProgressBar(0f);
    }

    public void SetTime(float total)
    {
        time = total;
        UpdateProgressBar();
    }

    public void SetProgressBar(float progress)
    {
        if (progressBar is null) return;
        progressBar.AnchoredPosition = fillingUp ? new Vector2(timerWidth * progress - timerWidth, 1f) : new Vector2(timerWidth * progress, 1f);
    }

    public void UpdateProgressBar() => SetProgressBar(time > 0f ? MathF.Min(timer / time, 1f) : 1f);

    public void StartTimer()
    {
        timer = 0f;
        timerWorking = true;
    }

    protected override void Tick()
    {
        if (!timerWorking) return;
        timer += Time.DeltaTime;
        UpdateProgressBar();
        if (timer < time) return;
        timerWorking = false;
        OnTimerOver?.Invoke();
    }
}
