/*
 * Runs one scale tween at a time, for either the pulse or the press, and keeps its id in
 * scaleTweenId. UpdateButton comes first: it stores the move's id, the callback and the rest scale
 * that the tweens multiply. A press cancels the pulse and squashes the button; the release eases
 * it back and then resumes the pulse if it is still allowed. Deactivating the button blocks taps
 * and ends the pulse.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>One move button of the row: reports its move's id on a tap, squashes while pressed and pulses while it is the one due.</summary>
public sealed class MoveButton : Behaviour
{
    public const int DEFAULT_TWEEN_ID = -1;
    /// <summary>
    /// Stands for a button not yet filled, so a real move must not use this id.
    /// </summary>
    public const int DEFAULT_BUTTON_ID = -1000;

    /// <summary>The move's colour.</summary>
    public Color buttonColor { get; private set; }

    /// <summary>Shows the move's icon.</summary>
    public Image? image { get; set; }

    /// <summary>Its face takes the move's colour.</summary>
    public Image? face { get; set; }

    public Button? button { get; set; }

    /// <summary>Pulse scale factors: x small, y large.</summary>
    public Vector2 scaleAnimRange { get; set; }

    /// <summary>Seconds per half pulse.</summary>
    public float pulsateTime { get; set; }

    public float clickScale { get; set; }

    public float clickTime { get; set; }

    public Vector3 startScale { get; private set; } = Vector3.One;

    public int scaleTweenId { get; private set; } = DEFAULT_TWEEN_ID;

    public bool pulsateToMinScale { get; private set; }

    public bool pulsateAllowed { get; private set; }

    public int buttonId { get; private set; } = DEFAULT_BUTTON_ID;

    public bool active { get; private set; } = true;

    private Action<int>? onButtonClick;

    protected override void OnCreate()
    {
        scaleTweenId = DEFAULT_TWEEN_ID;
        buttonId = DEFAULT_BUTTON_ID;
        active = true;
    }

    public void UpdateButton(Move move, Color color, Action<int> callback)
    {
        if (image is not null) image.Sprite = move.icon;
        if (face is not null) face.Color = color;
        buttonColor = color;
        buttonId = move.id;
        onButtonClick = callback;
        // Whatever scale the button has now becomes its rest scale, the base of later pulses and
        // squashes.
        startScale = Transform.LocalScale;
    }

    public int GetButtonID(int defaultValue) => buttonId == DEFAULT_BUTTON_ID ? defaultValue : buttonId;

    public void ButtonActive(bool on)
    {
        active = on;
        if (button is not null) button.Interactable = on;
        // Switching back on does not restart the pulse; PulsateAllowed must be called again.
        if (!on) PulsateAllowed(false);
    }

    public void PulsateAllowed(bool on)
    {
        // Repeating the current state is ignored, so a running pulse is not thrown back to rest.
        if (on == pulsateAllowed) return;
        StopCurrentAnimation();
        pulsateAllowed = on;
        if (on) Pulsate();
    }

    /// <summary>Bound to the button's click by its template.</summary>
    public void ButtonClick()
    {
        if (!active) return;
        onButtonClick?.Invoke(buttonId);
        SoundController.PlaySound(Sounds.ButtonClick, 1f, false);
    }

    public void StopCurrentAnimation()
    {
        // The rest scale is restored only when a tween was running, so the next one does not start
        // from a half-finished size.
        if (scaleTweenId == DEFAULT_TWEEN_ID) return;
        Tweens.Cancel(scaleTweenId);
        scaleTweenId = DEFAULT_TWEEN_ID;
        Transform.LocalScale = startScale;
    }

    /// <summary>The next half pulse; the alternation carries on where the last pulse stopped.</summary>
    public void Pulsate()
    {
        // Starts towards the large factor, as pulsateToMinScale begins false: with a range of 0.94
        // to 1.1 the button goes to 1.1, then 0.94, then 1.1 of its rest scale.
        float factor = pulsateToMinScale ? scaleAnimRange.X : scaleAnimRange.Y;
        pulsateToMinScale = !pulsateToMinScale;
        scaleTweenId = Tweens.Scale(GameObject, startScale * factor, pulsateTime).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            scaleTweenId = DEFAULT_TWEEN_ID;
            Pulsate();
        }).Id;
    }

    protected override void OnPress(PointerEvent pointer)
    {
        if (!active) return;
        StopCurrentAnimation();
        scaleTweenId = Tweens.Scale(GameObject, startScale * clickScale, clickTime).OnComplete(() => scaleTweenId = DEFAULT_TWEEN_ID).Id;
    }

    protected override void OnPressEnd(PointerEvent pointer)
    {
        if (!active) return;
        StopCurrentAnimation();
        scaleTweenId = Tweens.Scale(GameObject, startScale, clickTime).SetEase(Ease.OutBack).OnComplete(() =>
        {
            scaleTweenId = DEFAULT_TWEEN_ID;
            // The press cancelled only the tween and left the flag set, so the pulse picks up
            // again here.
            if (pulsateAllowed) Pulsate();
        }).Id;
    }
}
