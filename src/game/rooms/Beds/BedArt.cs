/*
 * Layers the bed from back to front with one brush: frame, heart, posts, mattress, pillows, quilt,
 * foot rail. Later shapes cover earlier ones, so the call order is the depth order. Coordinates
 * are pixels, with y growing upwards from the feet.
 */
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The room's bed for two: a rounded wooden frame with a heart in the headboard, a plump quilt and two pillows; painted once and kept.</summary>
public static class BedArt
{
    public const float PIXELS_PER_UNIT = 100f;
    /// <summary>
    /// The shapes use literal coordinates centred on x = 210, half this width, so changing the size
    /// alone neither rescales nor recentres them.
    /// </summary>
    public const int WIDTH = 420;
    public const int HEIGHT = 250;

    /// <summary>
    /// Null until the first call to Bed; later calls return this same sprite.
    /// </summary>
    private static Sprite? bed;

    /// <summary>Standing on its feet: the pivot is the middle of the bottom edge.</summary>
    public static Sprite Bed() => bed ??= RoomArt.Make("Bed", WIDTH, HEIGHT, new Vector2(0.5f, 0f), b =>
    {
        // Each ink shape goes down before its fill and reaches 2 to 4 pixels further, leaving a
        // soft outline.
        Color ink = Palette.Ink.WithAlpha(0.3f);
        b.RoundedRect(18, 70, 402, 246, 60, ink)
            .RoundedRect(22, 74, 398, 242, 56, Palette.Ginger)
            .RoundedRect(40, 92, 380, 226, 44, Palette.Tangerine.WithAlpha(0.55f));
        Heart(b, 210, 186, 26, Palette.Blush);
        b.RoundedRect(28, 12, 52, 70, 8, Palette.Cocoa).RoundedRect(368, 12, 392, 70, 8, Palette.Cocoa)
            .RoundedRect(14, 46, 406, 132, 26, ink)
            .RoundedRect(16, 48, 404, 130, 24, Palette.Snow)
            .Ellipse(118, 130, 72, 26, ink).Ellipse(118, 132, 70, 24, Palette.Cream)
            .Ellipse(302, 130, 72, 26, ink).Ellipse(302, 132, 70, 24, Palette.Cream)
            .Ellipse(96, 140, 26, 7, Color.White.WithAlpha(0.7f)).Ellipse(280, 140, 26, 7, Color.White.WithAlpha(0.7f))
            .RoundedRect(14, 30, 406, 98, 24, ink)
            .RoundedRect(16, 32, 404, 96, 22, Palette.Lavender);
        // Seven dots, x = 50 to 386; the next row starts half a step (28) later, so its six fall
        // between them.
        for (int x = 50; x < 400; x += 56) b.Circle(x, 64, 9, Palette.Lilac.WithAlpha(0.9f));
        for (int x = 78; x < 380; x += 56) b.Circle(x, 80, 5, Color.White.WithAlpha(0.7f));
        b.RoundedRect(16, 28, 404, 40, 6, Palette.Violet.WithAlpha(0.5f))
            .RoundedRect(8, 0, 412, 34, 14, ink)
            .RoundedRect(10, 2, 410, 32, 12, Palette.Ginger)
            .RoundedRect(30, 18, 390, 24, 3, Color.White.WithAlpha(0.35f));
    });

    /// <summary>
    /// With r = 26 at x = 210, the lobes centre on 197 and 223.
    /// </summary>
    private static void Heart(ShapeBrush b, float cx, float cy, float r, Color color) =>
        b.Circle(cx - r * 0.5f, cy + r * 0.3f, r * 0.62f, color).Circle(cx + r * 0.5f, cy + r * 0.3f, r * 0.62f, color)
            .Ellipse(cx, cy - r * 0.25f, r * 0.72f, r * 0.72f, color, 45f);
}
