/*
 * Bobs an item's picture with endless back-and-forth tweens that start in OnCreate and run until
 * CancelFloating stops them through the kept handles. The tweens act on the renderers' own
 * objects, so sr has to be set before creation.
 */
using System;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;

namespace Zephlings;

/// <summary>An item on a platform that bobs gently, its shadow fading as it rises.</summary>
public class JumperFloatingItem : Behaviour
{
    public const float FLOAT_HEIGHT = 0.2f;
    public const float SHADOW_FADE = 0.2f;

    public SpriteRenderer? sr { get; set; }

    public SpriteRenderer? srShadow { get; set; }

    public bool isFloating { get; set; } = true;

    public float floatSpeed { get; set; } = 2f;

    private Tween? bob, shade;

    protected override void OnCreate()
    {
        if (isFloating) Float();
    }

    public void Float()
    {
        // Without a main picture the shadow does not fade either.
        if (sr is null) return;
        bob = Tweens.MoveLocalY(sr.GameObject, sr.Transform.LocalPosition.Y + FLOAT_HEIGHT, floatSpeed)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        if (srShadow is null) return;
        // An alpha of 1 swings to 0.8; the clamp stops values under 0.2 at 0.
        shade = Tweens.Alpha(srShadow.GameObject, Math.Clamp(srShadow.Color.A - SHADOW_FADE, 0f, 1f), floatSpeed)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
    }

    public void CancelFloating(bool hideSprites)
    {
        bob?.Cancel();
        shade?.Cancel();
        if (sr is not null) sr.Enabled = !hideSprites;
        if (srShadow is not null) srShadow.Enabled = !hideSprites;
    }
}
