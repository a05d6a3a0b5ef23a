using System;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>The level's countdown bar: counts at the running phase's speed and says once when it has run out.</summary>
public sealed class Timer : Behaviour
{
    /// <summary>Raised once when the elapsed time reaches the total; again only after a new start or a refill.</summary>
    public event Action? OnTimerOver;

    /// <summary>Total seconds at time scale 1.</summary>
    public float time { get; set; }

    /// <summary>The bar: 1 full, 0 empty.</summary>
    public Slider? slider { get; set; }

    /// <summary>Seconds of the refill after a continue.</summary>
    public float restartTime { get; set; }

    public DanceUIParticle? restartEffects { get; set; }

    public Transform? restartPosTransform { get; set; }

    /// <summary>Elapsed seconds.</summary>
    public float timer { get; private set; }

    public float timeScale { get; private set; }

    public float timePercent { get; private set; } = 1f;

    public bool pause { get; private set; }

    public bool timerWorking { get; private set; }

    public void StartTimer(float scale)
    {
        timeScale = scale;
        timer = 0f;
        pause = false;
        timerWorking = true;
    }

    /// <summary>The bar full; counting is left as it is.</summary>
    public void ResetTimer() => SetBar(1f);

    /// <summary>Refills the bar, then counts from 0 at the same time scale.</summary>
    public void Restart()
    {
        pause = true;
        Tweens.Value(GameObject, slider?.Value ?? timePercent, 1f, restartTime, SetBar).OnComplete(() =>
        {
            if (restartPosTransform is not null) restartEffects?.Play(restartPosTransform.Position);
            SoundController.PlaySound(Sounds.DanceLandCorrect, 1f);
            timer = 0f;
            pause = false;
            timerWorking = true;
        });
    }

    public void Pause(bool paused) => pause = paused;

    public void ChangeTimeScale(float scale) => timeScale = scale;

    public void SetTime(float total) => time = total;

    public bool IsWorking() => timerWorking;

    public void TimerEndCheck()
    {
        if (!timerWorking || time > timer) return;
        timerWorking = false;
        OnTimerOver?.Invoke();
    }

    protected override void Tick()
    {
        if (!timerWorking || pause) return;
        timer += Engine.Loop.Time.DeltaTime * timeScale;
        TimerEndCheck();
        SetBar(time > 0f ? MathF.Max(0f, 1f - timer * 100f / time / 100f) : 0f);
    }

    private void SetBar(float value)
    {
        timePercent = value;
        slider?.SetValueWithoutNotify(value);
    }
}
