/*
 * Pulses by chaining half pulses: each tween's completion flips pulsateMin and starts the next,
 * until StopPulsate cancels it and restores the scale. UpdateIcon sets what is shown and whether
 * pulsing is wanted, but StartAnimation begins it, so a panel can fill its icons before it
 * appears.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace DancingMinigameV2;

/// <summary>One icon of the moves panel; the icon of the move due next pulses.</summary>
public sealed class MoveIcon : Behaviour
{
    public const int DEFAULT_TWEEN_ID_VALUE = -1;

    public bool Active { get; private set; }

    public Image? image { get; set; }

    public float minPulsateScalePercent { get; set; }

    public float maxPulsateScalePercent { get; set; }

    /// <summary>Seconds per half pulse.</summary>
    public float pulsateTime { get; set; }

    public Vector3 startScale { get; private set; }

    public Vector3 pulsateMinScale { get; private set; }

    public Vector3 pulsateMaxScale { get; private set; }

    public bool pulsate { get; private set; }

    public int tweenID { get; private set; } = DEFAULT_TWEEN_ID_VALUE;

    private bool pulsateMin;

    protected override void OnCreate()
    {
        tweenID = DEFAULT_TWEEN_ID_VALUE;
        startScale = Transform.LocalScale;
    }

    public void UpdateIcon(bool active, Sprite? img, bool pulsing)
    {
        Active = active;
        pulsate = pulsing;
        if (image is not null)
        {
            image.Enabled = active;
            image.Sprite = img;
        }
        // Turning an icon off ends its pulse first, so a reused icon comes back at its rest scale;
        // when turning it on, activating the object is left to the caller.
        if (active) return;
        StopPulsate();
        GameObject.SetActive(false);
    }

    public void StartAnimation()
    {
        // A pulse still running must be stopped before the scale is read below, or a mid-pulse
        // size would become the rest scale.
        if (tweenID != DEFAULT_TWEEN_ID_VALUE)
        {
            Log.Error("Forced stop pulsate");
            StopPulsate();
        }
        if (!pulsate) return;
        if (minPulsateScalePercent == 0f || maxPulsateScalePercent == 0f) Log.Error("Move icon scale settings = 0");
        startScale = Transform.LocalScale;
        pulsateMinScale = startScale * minPulsateScalePercent;
        pulsateMaxScale = startScale * maxPulsateScalePercent;
        StartPulsate();
    }

    public void StartPulsate()
    {
        StopPulsate();
        // The first half grows: with factors 0.92 and 1.14 a scale of 1 goes to 1.14, then 0.92,
        // and so on.
        pulsateMin = false;
        HalfPulse();
    }

    public void StopPulsate()
    {
        if (tweenID == DEFAULT_TWEEN_ID_VALUE) return;
        Tweens.Cancel(tweenID);
        tweenID = DEFAULT_TWEEN_ID_VALUE;
        Transform.LocalScale = startScale;
    }

    public void PulsateCompleted()
    {
        pulsateMin = !pulsateMin;
        HalfPulse();
    }

    private void HalfPulse() =>
        tweenID = Tweens.Scale(GameObject, pulsateMin ? pulsateMinScale : pulsateMaxScale, pulsateTime).SetEase(Ease.InOutSine).OnComplete(PulsateCompleted).Id;
}
