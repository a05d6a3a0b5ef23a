using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The daily bonus board's pictures: the warm glow and the sun rays behind the egg, the tick of a claimed day and a
/// small rainbow egg for the title's button.
/// </summary>
public static class DailyBonusArt
{
    private static Sprite? glow, rays, tick, egg, star;

    public static Sprite Glow() => glow ??= Sprite.Whole(GlowBrush().Done(), 100f, "BonusGlow");

    public static Sprite Rays() => rays ??= Sprite.Whole(RaysBrush().Done(), 100f, "BonusRays");

    /// <summary>A round green badge with a white tick.</summary>
    public static Sprite Tick() => tick ??= Sprite.Whole(new ShapeBrush(120, 120, "BonusTick")
        .Circle(60, 57, 56, UiSkin.Shadow)
        .Circle(60, 61, 56, Color.FromHex("#4FB987"))
        .Circle(60, 63, 50, Palette.Leaf)
        .Ellipse(47, 57, 22, 9, Color.White, -45f)
        .Ellipse(70, 66, 32, 9, Color.White, 52f)
        .Ellipse(44, 84, 12, 6, Color.White.WithAlpha(0.45f), 30f)
        .Done(), 100f, "BonusTick");

    /// <summary>The title button's egg: the board's rainbow bands under a shine.</summary>
    public static Sprite Egg() => egg ??= Sprite.Whole(EggBrush().Done(), 100f, "BonusEggIcon");

    public static Sprite Star() => star ??= Sprite.Whole(ParticleArt.Star(), 100f, "BonusStar");

    private static ShapeBrush GlowBrush()
    {
        const int S = 256;
        var b = new ShapeBrush(S, S, "BonusGlow");
        for (int i = 0; i < 10; i++) b.Circle(S / 2f, S / 2f, 126 - i * 10, Palette.Sunny.WithAlpha(0.05f + i * 0.03f));
        b.Circle(S / 2f, S / 2f, 40, Color.White.WithAlpha(0.35f));
        return b;
    }

    private static ShapeBrush RaysBrush()
    {
        const int S = 512, RAYS = 12;
        var b = new ShapeBrush(S, S, "BonusRays");
        for (int i = 0; i < RAYS; i++)
        {
            float a = i * 360f / RAYS, rad = a * MathF.PI / 180f;
            float cx = S / 2f + MathF.Cos(rad) * 150f, cy = S / 2f + MathF.Sin(rad) * 150f;
            b.Ellipse(cx, cy, 110f, 26f, Palette.Butter.WithAlpha(0.55f), a);
        }
        return b;
    }

    private static ShapeBrush EggBrush()
    {
        var b = new ShapeBrush(96, 120, "BonusEggIcon");
        b.Ellipse(48, 58, 42, 54, Palette.Ink);
        Color[] bands = DailyBonusEggRig.BANDS;
        for (int i = 0; i < bands.Length; i++) b.Ellipse(48, 58 + i * 6, 38 - i * 3, 50 - i * 8, bands[i]);
        b.Ellipse(33, 80, 7, 13, Color.White.WithAlpha(0.7f), -20f);
        return b;
    }
}
