using System;
using System.Numerics;
using System.Text;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Text;

namespace Zephlings;

/// <summary>
/// A countdown in the world (above an egg, a bed, the portal) towards a date on the local wall clock, so it keeps
/// running while the app is closed. Its owner stores the dates and the skipped minutes.
/// </summary>
public sealed class Timer : Behaviour, ITouchable
{
    public const float TIMER_UPDATE_INTERVAL = 1f;

    private static readonly Vector2 TOUCH_AREA = new(1.25f, 0.8f);

    private BoxCollider2D? timerCollider;
    private readonly StringBuilder stringBuilder = new();
    private string? tag;
    private float tagSpace;
    private bool started;
    private float updateTimer;
    private float totalTimeInSeconds;

    /// <summary>The countdown text; it is made rich so the fixed-width tag applies.</summary>
    public TextRenderer? timerText
    {
        get;
        set
        {
            field = value;
            if (value is not null) value.RichText = true;
        }
    }

    /// <summary>Character width of the digits, in em.</summary>
    public float monoSpace { get; set; } = 0.6f;

    public bool isVisualsEnabled { get; set; } = true;
    public GameObject? box { get; set; }

    /// <summary>The bar's fill; its parent object is the whole bar.</summary>
    public Transform? progressBar { get; set; }

    public bool scaleOnStart { get; set; } = true;

    public Action? OnTouched { get; set; }
    public int skipMinutes { get; private set; }
    public bool showing { get; private set; }
    public DateTime startTime { get; private set; }
    public DateTime targetTime { get; private set; }

    protected override void OnCreate()
    {
        Transform? parent = Transform.Parent;
        if (parent is not null) Transform.SetParent(parent.Parent, keepWorld: true);
    }

    protected override void OnStart()
    {
        if (scaleOnStart)
        {
            Transform.LocalScale = Vector3.One * 1.1f;
            if (timerText is not null) timerText.Transform.LocalScale *= 0.9f;
        }
        timerCollider = GameObject.AddComponent<BoxCollider2D>();
        timerCollider.Size = TOUCH_AREA;
        timerCollider.IsTrigger = true;
    }

    protected override void Tick()
    {
        if (timerCollider is not null) timerCollider.Enabled = showing;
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
    public DateTime GetCurrentTimerTime() => Clock.Now.AddMinutes(skipMinutes);

    public void SetTime(DateTime targetTime, DateTime startTime)
    {
        this.targetTime = targetTime;
        this.startTime = startTime;
        started = true;
        showing = true;
        totalTimeInSeconds = (float)(targetTime - startTime).TotalSeconds;
        DateTime now = GetCurrentTimerTime();
        UpdateText(now);
        UpdateBar(now);
    }

    /// <summary>True once, at the first call that finds the countdown at its target.</summary>
    public bool IsDone()
    {
        if (!started || GetCurrentTimerTime() < targetTime) return false;
        started = false;
        return true;
    }

    /// <summary>Skips enough minutes that the countdown counts as finished.</summary>
    public void Skip()
    {
        double minutesLeft = Math.Max(0d, (targetTime - Clock.Now).TotalMinutes);
        skipMinutes = (int)Math.Round(minutesLeft, MidpointRounding.ToEven) + 1;
    }

    public void SetSkipMinutes(int minutes) => skipMinutes = minutes;

    public void AddToSkipMinutes(int minutes) => skipMinutes += minutes;

    public void Show()
    {
        showing = true;
        if (timerText is not null) timerText.Enabled = true;
        if (isVisualsEnabled) BarObject?.SetActive(true);
        box?.SetActive(true);
    }

    public void HideVisualsOnly()
    {
        if (timerText is not null) timerText.Enabled = false;
        if (isVisualsEnabled) BarObject?.SetActive(false);
    }

    public void Hide(bool onlyCollider = false)
    {
        showing = false;
        if (onlyCollider) return;
        HideVisualsOnly();
        box?.SetActive(false);
    }

    public void OnTouch(LumboTouch touch) => OnTouched?.Invoke();

    private GameObject? BarObject => progressBar?.Parent?.GameObject;

    private void UpdateText(DateTime now)
    {
        if (timerText is null) return;
        if (tag is null || tagSpace != monoSpace)
        {
            tagSpace = monoSpace;
            tag = CountdownFormat.MonospaceTag(monoSpace);
        }
        stringBuilder.Clear();
        stringBuilder.Append(tag);
        CountdownFormat.AppendClock(stringBuilder, targetTime - now);
        // A finished countdown shows "00:00" at every update.
        if (!stringBuilder.Equals(timerText.Text.AsSpan())) timerText.Text = stringBuilder.ToString();
    }

    private void UpdateBar(DateTime now)
    {
        if (!showing || !isVisualsEnabled || totalTimeInSeconds <= 0f || progressBar is null) return;
        float done = (float)(now - startTime).TotalSeconds / totalTimeInSeconds;
        progressBar.LocalScale = new Vector3(done, 1f, 1f);
    }
}
