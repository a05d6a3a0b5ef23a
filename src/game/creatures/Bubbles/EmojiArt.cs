/*
 * Paints the 90-pixel emoji sprites in code, out of overlapping circles, ellipses and rounded
 * bars. A painter starts from Brush or Face, chains its shapes and ends in Whole, which turns the
 * finished brush into a sprite. Later shapes cover earlier ones and y grows upward, so the order
 * of a chain is part of the drawing: a face-coloured ellipse laid over a dark one is what leaves a
 * curved eye or mouth. All and NoHair paint on their first call and hand out the cached result
 * afterwards.
 */
using Engine.Rendering;

namespace Zephlings;

/// <summary>The emoji two talking creatures show in their thought bubbles: round faces and small happy things, painted once.</summary>
public static class EmojiArt
{
    /// <summary>
    /// With SIZE at 90, an emoji comes out 90 / 100 = 0.9 units wide before any scaling.
    /// </summary>
    private const float PIXELS_PER_UNIT = 100f;
    /// <summary>
    /// The shape coordinates below are absolute pixels on this canvas, with (45, 45) as its centre,
    /// so a new size means redrawing the shapes too.
    /// </summary>
    private const int SIZE = 90;

    /// <summary>
    /// Null until All is first called; from then on callers share this one array, so a change to an
    /// element shows up for all of them.
    /// </summary>
    private static Sprite?[]? all;

    public static Sprite?[] All() => all ??= new Sprite?[] { Laughing(), HeartEyes(), Surprised(), Wink(), Flower(), IceCream(), Rainbow() };

    private static ShapeBrush Brush(string name) => new(SIZE, SIZE, name);

    private static Sprite Whole(ShapeBrush brush) => Sprite.Whole(brush.Done(), PIXELS_PER_UNIT);

    /// <summary>A sunny face with its outline and cheeks: the base of every face emoji.</summary>
    private static ShapeBrush Face(string name) => Brush(name)
        .Circle(45, 45, 40, Palette.Ginger)
        .Circle(45, 45, 37, Palette.Sunny)
        .Ellipse(32, 62, 9, 6, Color.White.WithAlpha(0.45f), 30f)
        .Circle(22, 38, 6, Palette.Blush.WithAlpha(0.6f))
        .Circle(68, 38, 6, Palette.Blush.WithAlpha(0.6f));

    /// <summary>
    /// The eyes are dark ellipses spanning y 48 to 60 with a face-coloured one over y 46 to 56,
    /// which leaves only an upper arc. The mouth works the other way round: covering y 31 to 45 of
    /// a shape spanning 19 to 45 leaves the lower bowl, and the tongue goes on last.
    /// </summary>
    private static Sprite Laughing() => Whole(Face("EmojiLaughing")
        .Ellipse(32, 54, 8, 6, Palette.EyeInk)
        .Ellipse(32, 51, 8, 5, Palette.Sunny)
        .Ellipse(58, 54, 8, 6, Palette.EyeInk)
        .Ellipse(58, 51, 8, 5, Palette.Sunny)
        .Ellipse(45, 32, 18, 13, Palette.EyeInk)
        .Ellipse(45, 38, 19, 7, Palette.Sunny)
        .Ellipse(45, 24, 9, 5, Palette.Berry));

    private static Sprite HeartEyes() => Whole(Heart(Heart(Face("EmojiHeartEyes"), 32, 52, 0.3f), 58, 52, 0.3f)
        .Ellipse(45, 32, 12, 8, Palette.EyeInk)
        .Ellipse(45, 36, 13, 5, Palette.Sunny));

    private static Sprite Surprised() => Whole(Face("EmojiSurprised")
        .Circle(32, 52, 7, Palette.EyeInk)
        .Circle(30, 55, 2.5f, Color.White)
        .Circle(58, 52, 7, Palette.EyeInk)
        .Circle(56, 55, 2.5f, Color.White)
        .Ellipse(45, 28, 7, 9, Palette.EyeInk)
        .Ellipse(45, 26, 4, 4, Palette.Berry));

    private static Sprite Wink() => Whole(Face("EmojiWink")
        .Circle(32, 53, 7, Palette.EyeInk)
        .Circle(30, 56, 2.5f, Color.White)
        .RoundedRect(50, 50, 66, 55, 2.5f, Palette.EyeInk)
        .Ellipse(47, 32, 14, 9, Palette.EyeInk)
        .Ellipse(47, 36, 15, 6, Palette.Sunny)
        .Ellipse(52, 27, 5, 4, Palette.Berry));

    /// <summary>
    /// Five petals sit about 22 pixels from the centre; the yellow disc has to follow them to cover
    /// their inner ends.
    /// </summary>
    private static Sprite Flower() => Whole(Brush("EmojiFlower")
        .Circle(45, 67, 16, Palette.Bubblegum)
        .Circle(66, 51, 16, Palette.Bubblegum)
        .Circle(58, 26, 16, Palette.Bubblegum)
        .Circle(32, 26, 16, Palette.Bubblegum)
        .Circle(24, 51, 16, Palette.Bubblegum)
        .Circle(45, 45, 14, Palette.Sunny)
        .Circle(40, 50, 4, Color.White.WithAlpha(0.6f)));

    private static Sprite IceCream() => Whole(Brush("EmojiIceCream")
        .Ellipse(45, 24, 12, 24, Palette.Ginger)
        .Ellipse(45, 26, 10, 22, Palette.Tangerine)
        .Circle(45, 58, 22, Palette.Rose)
        .Circle(34, 50, 11, Palette.Rose)
        .Circle(56, 50, 11, Palette.Rose)
        .Circle(45, 78, 6, Palette.Cherry)
        .Ellipse(37, 64, 6, 4, Color.White.WithAlpha(0.6f), 30f));

    /// <summary>
    /// Concentric discs shrink by 7 pixels, from radius 40 to 12, so each leaves a 7-pixel band of
    /// the one before. The white bar then covers everything below y 24, turning rings into an arch,
    /// and the clouds go over its feet.
    /// </summary>
    private static Sprite Rainbow() => Whole(Brush("EmojiRainbow")
        .Circle(45, 24, 40, Palette.Cherry)
        .Circle(45, 24, 33, Palette.Sunny)
        .Circle(45, 24, 26, Palette.Leaf)
        .Circle(45, 24, 19, Palette.Cornflower)
        .Circle(45, 24, 12, Color.White)
        .RoundedRect(0, 0, 90, 24, 0, Color.White)
        .Circle(14, 22, 10, Palette.Snow)
        .Circle(76, 22, 10, Palette.Snow));

    /// <summary>
    /// Cached apart from the array, because All does not include this face.
    /// </summary>
    private static Sprite? noHair;

    /// <summary>A bald, shiny, puzzled face and a dye drop struck through: this one has no hair to colour.</summary>
    public static Sprite NoHair() => noHair ??= Whole(Face("EmojiNoHair")
        .Ellipse(40, 72, 15, 7, Color.White.WithAlpha(0.75f), 12f)
        .Circle(32, 46, 6.5f, Palette.EyeInk)
        .Circle(30, 49, 2.2f, Color.White)
        .Circle(58, 46, 6.5f, Palette.EyeInk)
        .Circle(56, 49, 2.2f, Color.White)
        .Ellipse(31, 59, 8, 2.4f, Palette.EyeInk, 18f)
        .Ellipse(59, 59, 8, 2.4f, Palette.EyeInk, -18f)
        .Ellipse(45, 27, 7, 5, Palette.EyeInk)
        .Circle(72, 72, 17, Color.White)
        .Circle(72, 69, 9.5f, Palette.Violet)
        .Ellipse(72, 77, 5.5f, 9, Palette.Violet)
        .Ellipse(69, 70, 2.5f, 3.5f, Color.White.WithAlpha(0.6f))
        .Ellipse(72, 72, 16, 3.2f, Palette.Cherry, 45f));

    /// <summary>A small heart centred on (<paramref name="cx"/>, <paramref name="cy"/>), at <paramref name="scale"/> of a full icon.</summary>
    private static ShapeBrush Heart(ShapeBrush brush, float cx, float cy, float scale)
    {
        // At the 0.3 used for the eyes, the lobes have radius 6 and sit 4.2 pixels either side of
        // cx; two ellipses tilted 40 degrees opposite ways form the point.
        float r = 20f * scale, d = 14f * scale;
        return brush
            .Circle(cx - d, cy + 4f * scale, r, Palette.Berry)
            .Circle(cx + d, cy + 4f * scale, r, Palette.Berry)
            .Ellipse(cx - 9f * scale, cy - 14f * scale, 12f * scale, 27f * scale, Palette.Berry, 40f)
            .Ellipse(cx + 9f * scale, cy - 14f * scale, 12f * scale, 27f * scale, Palette.Berry, -40f);
    }
}
