using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Tints sprites with the room's seasonal effect and fades glows in with it.</summary>
public sealed class SpriteEnvironmentListener : EnvironmentListener
{
    /// <summary>Scene data.</summary>
    public List<SpriteRenderer> spriteRenderers { get; set; } = new();

    /// <summary>Sprites whose transparency follows the effect; scene data.</summary>
    public List<SpriteRenderer> glowSprites { get; set; } = new();

    protected override void OnStart()
    {
        foreach (SpriteRenderer glow in glowSprites) glow.Color = glow.Color.WithAlpha(0f);
        ApplyCurrentLook();
    }

    public override void UpdateVisuals(EnvironmentEffectType effect, float fraction)
    {
        Color color = EnvironmentEffectController.GetItemColor(effect, fraction);
        foreach (SpriteRenderer sprite in spriteRenderers) sprite.Color = color;
        foreach (SpriteRenderer glow in glowSprites) glow.Color = glow.Color.WithAlpha(Math.Clamp(fraction, 0f, 1f));
    }
}
