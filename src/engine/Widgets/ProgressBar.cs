using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Widgets;

/// <summary>
/// A bar whose shown value (0..1) moves toward its target at <see cref="Speed"/> per second of real time and shows
/// through a filled image. <see cref="Finished"/> is raised once each time the shown value arrives.
/// </summary>
public class ProgressBar : Behaviour
{
    private float target;
    private float shown;

    /// <summary>A filled image whose fill amount shows the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>A rectangle stretched from the left to the value, for bars with round ends.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Shown-value units per second.</summary>
    public float Speed { get; set; } = 0.5f;

    public event Action? Finished;

    /// <summary>The value the bar moves toward.</summary>
    public float Value
    {
        get => target;
        set => target = Math.Clamp(value, 0f, 1f);
    }

    public float ShownValue => shown;

    public bool IsAnimating => shown != target;

    /// <summary>Shows a value at once, without animating or finishing.</summary>
    public void SetValueImmediate(float value)
    {
        Value = value;
        shown = target;
        Show();
    }

    protected internal override void OnStart() => Show();

    protected internal override void Tick()
    {
        if (!IsAnimating) return;
        float step = Speed * Time.UnscaledDeltaTime;
        shown = Math.Abs(target - shown) <= step ? target : shown + Math.Sign(target - shown) * step;
        Show();
        if (!IsAnimating) Finished?.Invoke();
    }

    private void Show()
    {
        if (Fill is not null) Fill.FillAmount = shown;
        if (FillRect is null) return;
        FillRect.AnchorMin = Vector2.Zero;
        FillRect.AnchorMax = new Vector2(shown, 1f);
    }
}
