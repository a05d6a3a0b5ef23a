/*
 * Draws the flight's sprites from simple shapes instead of loading image files. Nearly every
 * method hands GiftArt.MakeOnce a name, a pixel size, a centred pivot and a callback that lays the
 * shapes; Heart wraps a particle texture through PictureCache instead. Later shapes cover earlier
 * ones, so rims and shadows come first and highlights last. Y grows upwards.
 */
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The flight's pictures: soft clouds, friendly obstacles, glowing power-ups and the interface's heart.</summary>
public static class FlyingArt
{
    public static Sprite[] Clouds() => new[] { Cloud(0), Cloud(1), Cloud(2) };

    /// <summary>
    /// The variant is part of the name, so the three clouds do not share one picture. It also moves
    /// the puffs: variant 0 has them at x 90 and 160, variant 2 at 70 and 172 with the right one
    /// shrunk from radius 50 to 38.
    /// </summary>
    private static Sprite Cloud(int variant) => GiftArt.MakeOnce("FlyingCloud" + variant, 260, 150, new Vector2(0.5f), b =>
    {
        Color shade = (variant == 1 ? Palette.Rose : variant == 2 ? Palette.Lilac : Palette.SkyTop).WithAlpha(0.9f);
        // The tinted ellipse sits 8 pixels below the white one, so its lower edge shows as a soft
        // shadow.
        b.Ellipse(130, 62, 118, 44, shade).Ellipse(130, 70, 116, 44, Color.White);
        b.Circle(90 - variant * 10, 90, 44, Color.White).Circle(160 + variant * 6, 96, 50 - variant * 6, Color.White);
        if (variant != 1) b.Circle(125, 112, 34, Color.White);
        b.Ellipse(110, 112, 26, 10, Color.White.WithAlpha(0.7f), -10f);
    });

    /// <summary>A candy-striped bar, one unit a side once its object is scaled to the bar's size.</summary>
    public static Sprite CandyBar() => GiftArt.MakeOnce("FlyingCandyBar", 256, 64, new Vector2(0.5f), b =>
    {
        b.RoundedRect(0, 0, 256, 64, 30, Palette.Berry).RoundedRect(3, 3, 253, 61, 28, Palette.Snow);
        // Nine tilted stripes, 28 pixels apart, with centres running from x = 20 to x = 244, which
        // fills the 256 pixel bar from end to end.
        for (int i = 0; i < 9; i++) b.Ellipse(20 + i * 28f, 32, 7, 30, Palette.Bubblegum, -30f);
        b.RoundedRect(20, 42, 236, 52, 5, Color.White.WithAlpha(0.5f));
    });

    /// <summary>A round, sleepy jelly with a shine.</summary>
    public static Sprite Jelly() => GiftArt.MakeOnce("FlyingJelly", 128, 128, new Vector2(0.5f), b => b
        .Circle(64, 64, 62, Palette.Plum).Circle(64, 66, 58, Palette.Lavender)
        .Ellipse(44, 92, 16, 10, Color.White.WithAlpha(0.6f), 30f)
        .Ellipse(46, 60, 9, 3, Palette.EyeInk).Ellipse(82, 60, 9, 3, Palette.EyeInk)
        .Ellipse(64, 42, 10, 5, Palette.Berry).Circle(34, 48, 8, Palette.Blush.WithAlpha(0.6f)).Circle(94, 48, 8, Palette.Blush.WithAlpha(0.6f)));

    public static Sprite Shard() => GiftArt.MakeOnce("FlyingShard", 20, 20, new Vector2(0.5f), b => b
        .RoundedRect(1, 1, 19, 19, 5, Palette.Bubblegum).RoundedRect(4, 10, 12, 16, 2, Color.White.WithAlpha(0.6f)));

    /// <summary>The soft halo every power-up glows in.</summary>
    public static Sprite Glow(string name, Color color) => GiftArt.MakeOnce("FlyingGlow" + name, 96, 96, new Vector2(0.5f), b => b
        .Circle(48, 48, 46, color.WithAlpha(0.18f)).Circle(48, 48, 36, color.WithAlpha(0.28f)).Circle(48, 48, 26, Color.White.WithAlpha(0.35f)));

    public static Sprite Star() => GiftArt.MakeOnce("FlyingStar", 80, 80, new Vector2(0.5f), b =>
    {
        // The darker star is larger, radius 38 against 33, and stays visible as a rim around the
        // bright one.
        GiftArt.Star(b, 40, 40, 38, Palette.Ginger);
        GiftArt.Star(b, 40, 41, 33, Palette.Sunny);
        b.Circle(32, 50, 6, Color.White.WithAlpha(0.7f));
    });

    /// <summary>
    /// The band is drawn after the three points and covers their lower ends, so they seem to grow
    /// out of it.
    /// </summary>
    public static Sprite Crown() => GiftArt.MakeOnce("FlyingCrown", 80, 80, new Vector2(0.5f), b => b
        .Circle(14, 58, 8, Palette.Gold).Circle(40, 64, 9, Palette.Gold).Circle(66, 58, 8, Palette.Gold)
        .Ellipse(24, 42, 12, 20, Palette.Gold, -20f).Ellipse(40, 44, 11, 22, Palette.Gold).Ellipse(56, 42, 12, 20, Palette.Gold, 20f)
        .RoundedRect(10, 12, 70, 36, 8, Palette.Ginger).RoundedRect(12, 16, 68, 34, 7, Palette.Gold)
        .Circle(40, 25, 6, Palette.Berry).Circle(22, 25, 4, Palette.Aqua).Circle(58, 25, 4, Palette.Aqua)
        .RoundedRect(16, 28, 64, 32, 2, Color.White.WithAlpha(0.5f)));

    /// <summary>
    /// The grip comes last but ends at y = 32, within the body's 3 pixel rim, so it joins the body
    /// without covering the lighter fill.
    /// </summary>
    public static Sprite Laser() => GiftArt.MakeOnce("FlyingLaser", 80, 80, new Vector2(0.5f), b => b
        .RoundedRect(6, 30, 60, 50, 10, Palette.Violet).RoundedRect(8, 33, 58, 48, 8, Palette.Lavender)
        .RoundedRect(56, 34, 74, 46, 5, Palette.Bubblegum).Circle(74, 40, 6, Palette.Snow)
        .RoundedRect(14, 42, 48, 46, 2, Color.White.WithAlpha(0.6f)).RoundedRect(20, 14, 32, 32, 5, Palette.Violet));

    public static Sprite Diamond() => GiftArt.MakeOnce("FlyingDiamond", 80, 80, new Vector2(0.5f), b =>
    {
        // Circles that grow as they rise form the pointed lower half: radius 5 at y = 14 up to
        // 30.2 at y = 52.5.
        for (int i = 0; i < 8; i++) b.Circle(40, 14 + i * 5.5f, 5 + i * 3.6f, Palette.Teal);
        b.Ellipse(40, 58, 33, 10, Palette.Teal);
        // The same cone in a lighter colour, starting higher and growing more slowly, which leaves
        // the first one showing as an edge.
        for (int i = 0; i < 7; i++) b.Circle(40, 17 + i * 5.5f, 3.5f + i * 3.4f, Palette.Aqua);
        b.Ellipse(40, 58, 30, 8, Palette.Aqua).Ellipse(30, 56, 8, 3, Color.White.WithAlpha(0.8f), 10f).Circle(48, 40, 3, Color.White.WithAlpha(0.6f));
    });

    public static Sprite Heart() => PictureCache.Once("FlyingHeart", () =>
    {
        Texture t = ParticleArt.Heart();
        // Dividing the width by 0.9 gives the pixels per unit, so the heart is 0.9 units wide
        // whatever the texture's size: 90 pixels give 100 per unit.
        return new Sprite(t, new RectF(0, 0, t.Width, t.Height), new Vector2(0.5f), t.Width / 0.9f, "FlyingHeart");
    });
}
