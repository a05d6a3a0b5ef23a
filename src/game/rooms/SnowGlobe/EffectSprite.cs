/*
 * Remembers the sprite's own colour on first activation, then blends between a transparent copy
 * and that colour by a given fraction.
 */
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A sprite seen only during the effect, fading in with it.</summary>
public sealed class EffectSprite : Behaviour
{
    /// <summary>Scene data.</summary>
    public SpriteRenderer? sr { get; set; }

    public bool isInitialized { get; private set; }

    public Color initColor { get; private set; }

    public Color transparentColor { get; private set; }

    protected override void OnActivate()
    {
        // Captured once only: on a later activation the sprite may still hold a faded colour,
        // which would become the new full one.
        if (isInitialized || sr is null) return;
        isInitialized = true;
        initColor = sr.Color;
        transparentColor = initColor.WithAlpha(0f);
    }

    public void ColorLerp(float fraction)
    {
        if (sr is not null && isInitialized) sr.Color = Color.Lerp(transparentColor, initColor, fraction);
    }

    public void Enable(bool on) => GameObject.SetActive(on);
}
