using System;
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The boost bar: its fill slides in from the left as correct catches add to it; a full bar calls out once and
/// pulses until it is set back below full.
/// </summary>
public sealed class BoostFiller : Behaviour
{
    public const float PULSE_SCALE = 1.2f;
    public const float PULSE_TIME = 0.4f;

    /// <summary>Scene data: the fill, inside a masked track of the same width.</summary>
    public RectTransform? progressBar { get; set; }

    public float progressWidth { get; private set; }
    public float fillPercentage { get; private set; }
    public bool isFilled { get; private set; }

    public event Action? OnFilled;

    protected override void OnStart()
    {
        progressWidth = progressBar?.Width ?? 0f;
        fillPercentage = 0f;
        UpdateFill();
    }

    public void UpdateFill()
    {
        if (progressBar is not null) progressBar.AnchoredPosition = new Vector2(progressWidth * fillPercentage - progressWidth, 1f);
    }

    public void IncreaseFill(float amount)
    {
        if (isFilled) return;
        fillPercentage += amount;
        if (fillPercentage >= 1f)
        {
            fillPercentage = 1f;
            OnFilled?.Invoke();
            isFilled = true;
            Tweens.Cancel(GameObject);
            Tweens.Scale(GameObject, new Vector3(PULSE_SCALE, PULSE_SCALE, 1f), PULSE_TIME / 2f).SetLoops(-1, LoopType.PingPong);
        }
        UpdateFill();
    }

    public void SetFill(float amount)
    {
        fillPercentage = amount;
        if (amount < 1f)
        {
            isFilled = false;
            Tweens.Cancel(GameObject);
            Tweens.Scale(GameObject, Vector3.One, PULSE_TIME);
        }
        UpdateFill();
    }
}
