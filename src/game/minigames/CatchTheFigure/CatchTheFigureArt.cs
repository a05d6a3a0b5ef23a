/*
 * Paints the catch game's sprites in code by layering ellipses, circles and rounded rectangles on
 * a canvas through GiftArt.MakeOnce. Later shapes cover earlier ones, so the order of calls
 * matters: a darker shape goes down first, and a slightly smaller, lighter one on top leaves a
 * rim. Figure picks the picture for a falling figure by its type, while the thought bubble takes
 * the same pictures directly.
 */
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The catch game's pictures: four figures good enough to eat, the spawners' clouds, the grass and the boost's golden bridge.</summary>
public static class CatchTheFigureArt
{
    /// <summary>
    /// Side of the square canvas. The drawings use literal coordinates around its middle, 38, so
    /// changing this alone resizes the canvas and not the shapes.
    /// </summary>
    public const int FIGURE_PIXELS = 76;

    /// <summary>
    /// A type other than the first three, None included, gets the watermelon;
    /// CatchTheFigureTemplates.Figures drops None before it asks.
    /// </summary>
    public static Sprite Figure(FigureType type) => type switch
    {
        FigureType.Candy => Candy(),
        FigureType.Carrot => Carrot(),
        FigureType.Cupcake => Cupcake(),
        _ => Watermelon(),
    };

    public static Sprite Candy() => GiftArt.MakeOnce("CatchCandy", FIGURE_PIXELS, FIGURE_PIXELS, new Vector2(0.5f), b => b
        .Ellipse(14, 38, 13, 9, Palette.Berry, 20f).Ellipse(14, 38, 11, 7, Palette.Bubblegum, 20f)
        .Ellipse(62, 38, 13, 9, Palette.Berry, -20f).Ellipse(62, 38, 11, 7, Palette.Bubblegum, -20f)
        .Circle(38, 38, 23, Palette.Berry).Circle(38, 38, 21, Palette.Bubblegum)
        .Ellipse(32, 38, 4, 19, Palette.Snow.WithAlpha(0.8f), -25f).Ellipse(46, 38, 4, 17, Palette.Snow.WithAlpha(0.8f), -25f)
        .Circle(30, 48, 5, Color.White.WithAlpha(0.7f)));

    public static Sprite Carrot() => GiftArt.MakeOnce("CatchCarrot", FIGURE_PIXELS, FIGURE_PIXELS, new Vector2(0.5f), b =>
    {
        b.Ellipse(30, 66, 6, 12, Palette.Pine, -30f).Ellipse(40, 68, 6, 13, Palette.Leaf, 0f).Ellipse(50, 64, 6, 12, Palette.Pine, 30f);
        // Six shrinking circles make the taper: the first sits at (40, 52) with radius 14, the
        // last at (30, 12) with radius 3.5. The next loop repeats them 1 to 1.5 pixels smaller,
        // which leaves the rim.
        for (int i = 0; i < 6; i++) b.Circle(40 - i * 2f, 52 - i * 8f, 14 - i * 2.1f, Palette.Ginger);
        for (int i = 0; i < 6; i++) b.Circle(40 - i * 2f, 53 - i * 8f, 12.5f - i * 2f, Palette.Tangerine);
        b.Ellipse(36, 40, 6, 1.6f, Palette.Ginger, 10f).Ellipse(38, 28, 4.5f, 1.4f, Palette.Ginger, 10f)
            .Ellipse(34, 52, 3, 6, Color.White.WithAlpha(0.45f), 10f);
    });

    public static Sprite Cupcake() => GiftArt.MakeOnce("CatchCupcake", FIGURE_PIXELS, FIGURE_PIXELS, new Vector2(0.5f), b =>
    {
        b.RoundedRect(16, 6, 60, 36, 6, Palette.Cocoa).RoundedRect(18, 8, 58, 34, 5, Palette.Peach);
        // The third and fourth numbers are the far corner and not a size, so x moves with i in
        // both: the pleats run from 22-26 to 49-53.
        for (int i = 0; i < 4; i++) b.RoundedRect(22 + i * 9f, 10, 26 + i * 9f, 32, 2, Palette.Cream);
        b.Ellipse(38, 40, 26, 11, Palette.Orchid).Ellipse(38, 41, 24, 10, Palette.Rose)
            .Ellipse(38, 52, 18, 10, Palette.Orchid).Ellipse(38, 53, 16, 9, Palette.Rose)
            .Circle(40, 66, 7, Palette.Cherry).Circle(38, 68, 2.5f, Color.White.WithAlpha(0.8f))
            .Circle(28, 44, 2, Palette.Sunny).Circle(46, 42, 2, Palette.Sky).Circle(36, 54, 2, Palette.Mint)
            .Ellipse(30, 55, 5, 3, Color.White.WithAlpha(0.5f), 20f);
    });

    public static Sprite Watermelon() => GiftArt.MakeOnce("CatchWatermelon", FIGURE_PIXELS, FIGURE_PIXELS, new Vector2(0.5f), b =>
    {
        b.Ellipse(38, 38, 34, 28, Palette.Pine).Ellipse(38, 38, 32, 26, Palette.Leaf);
        // Squaring i shortens the stripes evenly on both sides: at x 14, 26, 38, 50 and 62 the
        // heights are 16, 22, 24, 22 and 16, with the tilt going from 16 to -16 to follow the
        // rind.
        for (int i = -2; i <= 2; i++) b.Ellipse(38 + i * 12f, 38, 3.5f, 24 - i * i * 2f, Palette.Pine, i * -8f);
        b.Ellipse(28, 50, 9, 5, Color.White.WithAlpha(0.45f), 25f).Ellipse(38, 66, 3, 4, Palette.Cocoa);
    });

    /// <summary>The fluffy cloud a spawner hangs its figure under.</summary>
    public static Sprite SpawnerCloud() => GiftArt.MakeOnce("CatchCloud", 150, 90, new Vector2(0.5f, 0.4f), b => b
        .Ellipse(75, 34, 70, 24, Palette.Lilac)
        .Ellipse(75, 40, 68, 24, Color.White).Circle(50, 50, 26, Color.White).Circle(92, 54, 30, Color.White)
        .Circle(84, 66, 10, Color.White.WithAlpha(0.9f)).Ellipse(70, 24, 12, 4, Palette.Lilac.WithAlpha(0.8f)));

    /// <summary>The meadow in front of the figures' fall, one unit tall for each 64 pixels.</summary>
    public static Sprite Grass() => GiftArt.MakeOnce("CatchGrass", 256, 160, new Vector2(0.5f, 1f), b =>
    {
        b.RoundedRect(0, 0, 256, 140, 4, Palette.Pine).RoundedRect(0, 0, 256, 134, 4, Palette.Leaf);
        // Bumps of radius 18 placed 32 pixels apart overlap, so the wavy edge has no gaps; the
        // outer two are centred on the sides, at 0 and 256.
        for (int i = 0; i < 9; i++) b.Circle(i * 32f, 138, 18, Palette.Leaf);
        for (int i = 0; i < 9; i++) b.Circle(16 + i * 32f, 110, 5, Palette.Pear.WithAlpha(0.8f));
    });

    /// <summary>The boost's golden bridge that catches the figures.</summary>
    public static Sprite Bridge() => GiftArt.MakeOnce("CatchBridge", 512, 48, new Vector2(0.5f, 0.7f), b =>
    {
        b.RoundedRect(0, 4, 512, 44, 18, Palette.Gold.WithAlpha(0.5f)).RoundedRect(4, 10, 508, 38, 14, Palette.Sunny)
            .RoundedRect(12, 26, 500, 34, 4, Color.White.WithAlpha(0.55f));
        for (int i = 0; i < 8; i++) GiftArt.Star(b, 32 + i * 64f, 22, 9, Palette.Butter);
    });
}
