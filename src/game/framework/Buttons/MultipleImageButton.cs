/*
 * Fades a set of graphics towards one state colour. DoStateTransition records where each graphic
 * starts and LateTick advances the blend, so both rely on fadeFrom and targetGraphics sharing the
 * same order.
 */
using System.Collections.Generic;
using Engine.Loop;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A kit button that tints every graphic in itself and its children by state, not just one target.</summary>
public sealed class MultipleImageButton : Button
{
    private readonly List<Color> fadeFrom = new();
    private Color fadeTo = Color.White;
    private float fadeTime;
    private float fadeLength;

    public bool isInitialized { get; private set; }
    public Graphic[] targetGraphics { get; private set; } = [];

    protected override void OnActivate()
    {
        Collect();
        base.OnActivate();
    }

    protected override void LateTick()
    {
        base.LateTick();
        // Idle when no fade is pending; both values start at 0, so nothing is tinted before the
        // first transition.
        if (fadeTime >= fadeLength) return;
        fadeTime += Time.UnscaledDeltaTime;
        Apply(fadeLength <= 0f ? 1f : fadeTime / fadeLength);
    }

    /// <summary>The block's colour for the state without its multiplier, alpha included, on real time.</summary>
    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        Collect();
        fadeTo = Colors.For(state);
        fadeFrom.Clear();
        // Starting from the colours now shown lets a transition that interrupts another continue
        // without a jump.
        foreach (Graphic graphic in targetGraphics) fadeFrom.Add(graphic.Color);
        fadeTime = 0f;
        fadeLength = instant ? 0f : Colors.FadeDuration;
        // LateTick skips a zero-length fade, so the final colour has to be set here.
        if (fadeLength <= 0f) Apply(1f);
    }

    private void Collect()
    {
        // The children are gathered once; graphics added later are not tinted.
        if (isInitialized) return;
        isInitialized = true;
        targetGraphics = GameObject.GetComponentsInChildren<Graphic>(includeInactive: true).ToArray();
    }

    private void Apply(float t)
    {
        for (int i = 0; i < targetGraphics.Length && i < fadeFrom.Count; i++)
            targetGraphics[i].Color = Color.Lerp(fadeFrom[i], fadeTo, t);
    }
}
