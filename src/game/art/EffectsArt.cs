/*
 * Draws the countdown parts, props, badge and shine from code the first time each is asked for,
 * then returns the kept object. Each method is independent and can be called in any order; its
 * nullable static field is both the cache and the sign that nothing is painted yet. Callers share
 * one sprite or texture per picture. Within a chain of brush calls, later shapes lie over earlier
 * ones, and y grows upwards.
 */
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Pictures of the countdowns, badges and small effects, painted once and kept.</summary>
public static class EffectsArt
{
    private const float PIXELS_PER_UNIT = 100f;

    /// <summary>
    /// Gold and Rose here are separate from the Palette colours of the same names and have other
    /// values. Unqualified names in this class mean these, so a change in Palette does not reach
    /// the coin, flower or badge.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#FFD76A");
    private static readonly Color GoldDeep = Color.FromHex("#F2B33D");
    private static readonly Color Rose = Color.FromHex("#FF9EC4");

    private static Sprite? timerBox, barTrack, barFill, egg, coin, flower, balloon, badge, sleepyZ;
    /// <summary>
    /// Kept as a bare texture, unlike the pictures above, because ShineBand hands out the texture
    /// itself and not a sprite.
    /// </summary>
    private static Texture? shine;

    /// <summary>A round violet "z" with a white rim, for a sleeping newborn.</summary>
    public static Sprite SleepyZ() => sleepyZ ??= Sprite.Whole(new ShapeBrush(64, 64, "SleepyZ")
        .RoundedRect(8, 6, 56, 22, 8, Color.White).RoundedRect(8, 42, 56, 58, 8, Color.White).Ellipse(32, 32, 28, 8, Color.White, -40f)
        .RoundedRect(12, 10, 52, 18, 4, Palette.Violet).RoundedRect(12, 46, 52, 54, 4, Palette.Violet).Ellipse(32, 32, 24, 4.5f, Palette.Violet, -40f)
        .Done(), PIXELS_PER_UNIT * 1.6f);

    /// <summary>The frame behind a world countdown.</summary>
    public static Sprite TimerBox() => timerBox ??= Sprite.Whole(new ShapeBrush(170, 96, "TimerBox")
        .RoundedRect(2, 2, 168, 94, 30, Palette.Ink.WithAlpha(0.35f))
        .RoundedRect(4, 8, 166, 94, 28, Color.White)
        .Done(), PIXELS_PER_UNIT);

    /// <summary>
    /// The radius of 13 is half the height of 26, so the ends are full half circles. The fill is
    /// 142 by 18, which leaves a 4 pixel margin all round when it is centred on this track.
    /// </summary>
    public static Sprite TimerBarTrack() => barTrack ??= Sprite.Whole(new ShapeBrush(150, 26, "TimerBarTrack")
        .RoundedRect(0, 0, 150, 26, 13, Color.FromHex("#EFE7F7"))
        .Done(), PIXELS_PER_UNIT);

    /// <summary>The bar's fill, pivoted at its left end so scaling it fills from the left.</summary>
    public static Sprite TimerBarFill()
    {
        if (barFill is not null) return barFill;
        Texture t = new ShapeBrush(142, 18, "TimerBarFill").RoundedRect(0, 0, 142, 18, 9, Palette.Mint).Done();
        // Built by hand because the pivot has to be (0, 0.5). At a horizontal scale of 0.5 the
        // fill covers 71 of its 142 pixels, measured from the left end, which stays in place.
        return barFill = new Sprite(t, new RectF(0, 0, t.Width, t.Height), new Vector2(0f, 0.5f), PIXELS_PER_UNIT);
    }

    /// <summary>
    /// The inner ellipse sits 4 pixels higher than the outer one, so the darker rim is 10 pixels
    /// thick at the bottom and 2 at the top, which reads as shading.
    /// </summary>
    public static Sprite Egg() => egg ??= Sprite.Whole(new ShapeBrush(130, 160, "SandboxEgg")
        .Ellipse(65, 72, 58, 70, Color.FromHex("#E9DDFB"))
        .Ellipse(65, 76, 52, 64, Color.FromHex("#FFF6FB"))
        .Circle(40, 100, 9, Palette.Lilac)
        .Circle(85, 62, 12, Palette.Mint)
        .Circle(58, 38, 7, Palette.Peach)
        .Done(), PIXELS_PER_UNIT);

    public static Sprite Coin() => coin ??= Sprite.Whole(new ShapeBrush(96, 96, "SandboxCoin")
        .Circle(48, 48, 46, GoldDeep)
        .Circle(48, 50, 38, Gold)
        .RoundedRect(42, 30, 54, 70, 6, GoldDeep)
        .Done(), PIXELS_PER_UNIT);

    public static Sprite Flower()
    {
        if (flower is not null) return flower;
        var brush = new ShapeBrush(120, 120, "SandboxFlower");
        for (int i = 0; i < 6; i++)
        {
            // Cos and Sin need radians while the brush takes its rotation in degrees, so the same
            // sixth of a turn appears as PI / 3 here and as 60 below. Petal 2 is centred near (45,
            // 86) and turned by 120 degrees.
            float angle = i * System.MathF.PI / 3f;
            brush.Ellipse(60 + 30 * System.MathF.Cos(angle), 60 + 30 * System.MathF.Sin(angle), 24, 16, Rose, i * 60f);
        }
        // The centre goes on last to cover the inner ends of the petals, which reach to within 6
        // pixels of the middle.
        return flower = Sprite.Whole(brush.Circle(60, 60, 20, Gold).Done(), PIXELS_PER_UNIT);
    }

    /// <summary>
    /// Painted from the string upwards. The string ends at y 50, inside the knot, and the body
    /// starts at y 46 and overlaps both, so no gap shows between them.
    /// </summary>
    public static Sprite Balloon() => balloon ??= Sprite.Whole(new ShapeBrush(100, 150, "SandboxBalloon")
        .RoundedRect(48, 0, 52, 50, 2, Palette.InkSoft)
        .Ellipse(50, 50, 10, 8, Palette.Peach)
        .Ellipse(50, 98, 44, 52, Palette.Peach)
        .Ellipse(34, 116, 10, 16, Color.White.WithAlpha(0.6f), -25f)
        .Done(), PIXELS_PER_UNIT);

    /// <summary>The picture a new-item badge shows.</summary>
    public static Sprite NewBadge() => badge ??= Sprite.Whole(new ShapeBrush(100, 100, "NewBadge")
        .Circle(50, 50, 48, Color.FromHex("#F27BAA"))
        .Circle(50, 50, 40, Rose)
        .RoundedRect(44, 38, 56, 80, 6, Color.White)
        .Circle(50, 24, 7, Color.White)
        .Done(), PIXELS_PER_UNIT);

    /// <summary>A slanted soft white band, the shine swept over shiny sprites.</summary>
    public static Texture ShineBand() => shine ??= new ShapeBrush(128, 128, "ShineBand")
        .Ellipse(64, 64, 16, 96, Color.White.WithAlpha(0.5f), 28f)
        .Ellipse(64, 64, 7, 96, Color.White.WithAlpha(0.45f), 28f)
        .Done();
}
