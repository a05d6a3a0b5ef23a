/*
 * Paints a front-view icon for each boombox kind on first request and reuses it afterwards. Icon
 * checks the cache, Paint draws the shared case in the kind's colours, and Topper adds the
 * ornament to the same brush before it is finished into a texture.
 */
using Engine.Rendering;

namespace Zephlings;

/// <summary>The interface pictures of the three boomboxes, matching their skins in the room; painted once and kept.</summary>
public static class BoomboxArt
{
    private const float PIXELS_PER_UNIT = 100f;

    /// <summary>
    /// Indexed by the numeric value of BoomboxType, 0 to 3. A kind numbered 4 would be out of range
    /// until this array grows.
    /// </summary>
    private static readonly Sprite?[] icons = new Sprite?[4];

    /// <summary>The boombox of <paramref name="kind"/> seen from the front: body colour and topper follow the kind.</summary>
    public static Sprite Icon(BoomboxType kind) => icons[(int)kind] ??= Sprite.Whole(Paint(kind), PIXELS_PER_UNIT);

    private static Texture Paint(BoomboxType kind)
    {
        (Color body, Color trim) = kind switch
        {
            BoomboxType.Fluffy => (Palette.Lavender, Palette.Lilac),
            BoomboxType.Unicorn => (Palette.Snow, Palette.Aqua),
            _ => (Palette.Bubblegum, Palette.Rose),
        };
        // Translucent ink goes under slightly larger shapes, leaving a soft rim: the body's ink
        // box extends 2 beyond it on each side. Later shapes cover earlier ones, so the order of
        // the calls matters.
        Color ink = Palette.Ink.WithAlpha(0.3f);
        var brush = new ShapeBrush(160, 160, "Boombox" + kind)
            .RoundedRect(30, 86, 42, 118, 6, Palette.Slate)
            .RoundedRect(118, 86, 130, 118, 6, Palette.Slate)
            .RoundedRect(30, 108, 130, 120, 6, Palette.Slate)
            .RoundedRect(8, 14, 152, 102, 24, ink)
            .RoundedRect(10, 16, 150, 100, 22, body)
            .RoundedRect(18, 20, 142, 30, 5, trim)
            .Circle(45, 60, 26, ink).Circle(45, 60, 24, Palette.Snow).Circle(45, 60, 16, Palette.Midnight).Circle(45, 60, 6, Palette.Slate)
            .Circle(115, 60, 26, ink).Circle(115, 60, 24, Palette.Snow).Circle(115, 60, 16, Palette.Midnight).Circle(115, 60, 6, Palette.Slate)
            .RoundedRect(67, 70, 93, 90, 6, Palette.Cream)
            .Circle(80, 80, 5, Palette.Cocoa)
            .Circle(73, 50, 5, Palette.Cherry).Circle(87, 50, 5, Palette.Sunny)
            .Ellipse(34, 92, 14, 3, Color.White.WithAlpha(0.6f));
        Topper(brush, kind);
        return brush.Done();
    }

    private static void Topper(ShapeBrush brush, BoomboxType kind)
    {
        switch (kind)
        {
            case BoomboxType.Fluffy:
                brush.Circle(68, 134, 12, Palette.Snow).Circle(80, 140, 14, Palette.Snow).Circle(93, 134, 12, Palette.Snow).Ellipse(76, 142, 6, 3, Color.White);
                break;
            case BoomboxType.Unicorn:
                brush.Ellipse(80, 134, 7, 18, Palette.Gold).Ellipse(80, 128, 7, 3, Palette.Sunny, 10f).Ellipse(80, 138, 5, 2, Palette.Sunny, 10f);
                break;
            default:
                for (int i = 0; i < 5; i++)
                {
                    // Petals sit 72 degrees apart, starting straight up: i = 0 gives (80, 147).
                    float a = i * System.MathF.Tau / 5f + System.MathF.PI / 2f;
                    brush.Circle(80 + 11 * System.MathF.Cos(a), 136 + 11 * System.MathF.Sin(a), 9, Palette.Blush);
                }
                // Drawn last to cover the middle: petals of radius 9 at distance 11 stop 2 short
                // of the centre, and this disc of radius 7 hides that gap.
                brush.Circle(80, 136, 7, Palette.Sunny);
                break;
        }
    }
}
