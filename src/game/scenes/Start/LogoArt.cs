/*
 * Paints the owl as three textures with ShapeBrush and wraps each in a sprite. The first call to
 * Body, Eye or Wing paints its piece and stores it in a static field, and later calls return that
 * same sprite, so LumbrixIntroScene.Prepare can pay the cost before the scene is built. Within a
 * brush, later shapes cover earlier ones and y grows upward, so the order of the calls is part of
 * the picture. The offsets tell a caller where to hang the separate eyes and wings on the body.
 */
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The maker's owl logo in three pieces, so the loading screen can blink its eyes and flap its wings.</summary>
public static class LogoArt
{
    /// <summary>
    /// Shared by all three pieces so they keep their relative size: the 320 by 360 body becomes 3.2
    /// by 3.6 units. EYE_OFFSET and WING_OFFSET are in units, so they must change along with it.
    /// </summary>
    public const float PIXELS_PER_UNIT = 100f;

    private static readonly Color Feather = Color.FromHex("#B59AF0");
    private static readonly Color FeatherDark = Color.FromHex("#8F6FD6");
    private static readonly Color Outline = Color.FromHex("#6B4E9B");
    private static readonly Color Belly = Color.FromHex("#FFF4E6");
    private static readonly Color BellyMark = Color.FromHex("#E9D8FF");
    private static readonly Color Beak = Color.FromHex("#FFB25C");
    /// <summary>
    /// Part transparent, so the feather colour beneath tints the blush.
    /// </summary>
    private static readonly Color Cheek = Color.FromHex("#FF9EC4").WithAlpha(0.55f);
    private static readonly Color Pupil = Color.FromHex("#3B2A5A");

    private static Sprite? body;
    private static Sprite? eye;
    private static Sprite? wing;

    /// <summary>Where each eye sits on the body, in world units from the body's centre.</summary>
    public static readonly Vector2 EYE_OFFSET = new(0.6f, 0.6f);

    /// <summary>Where each wing's shoulder sits on the body.</summary>
    public static readonly Vector2 WING_OFFSET = new(1.25f, 0.2f);

    public static Sprite Body() => body ??= Sprite.Whole(PaintBody(), PIXELS_PER_UNIT, "LogoOwl");

    public static Sprite Eye() => eye ??= Sprite.Whole(PaintEye(), PIXELS_PER_UNIT, "LogoOwlEye");

    /// <summary>A wing hanging from its shoulder (pivot at the top), so a turn flaps it.</summary>
    public static Sprite Wing()
    {
        if (wing is not null) return wing;
        Texture t = new ShapeBrush(80, 150, "LogoOwlWing")
            .Ellipse(40, 75, 36, 72, Outline)
            .Ellipse(40, 75, 30, 66, FeatherDark)
            .Ellipse(40, 60, 16, 40, Feather)
            .Done();
        // The pivot lies 0.92 * 150 = 138 pixels up, just inside the outline's top at 75 + 72 =
        // 147, so the shoulder stays put while the wing turns.
        return wing = new Sprite(t, new RectF(0, 0, t.Width, t.Height), new Vector2(0.5f, 0.92f), PIXELS_PER_UNIT, "LogoOwlWing");
    }

    private static Texture PaintBody()
    {
        var brush = new ShapeBrush(320, 360, "LogoOwl");
        // Ears and feet come before the big body ellipses, which hide their inner ends. Each
        // outline is the same shape a few pixels larger than its fill: 150 against 143 leaves a 7
        // pixel rim.
        brush.Ellipse(92, 300, 34, 60, Outline, -28f).Ellipse(228, 300, 34, 60, Outline, 28f)
            .Ellipse(92, 300, 27, 53, Feather, -28f).Ellipse(228, 300, 27, 53, Feather, 28f)
            .Ellipse(120, 16, 32, 16, Outline).Ellipse(200, 16, 32, 16, Outline)
            .Ellipse(120, 18, 26, 11, Beak).Ellipse(200, 18, 26, 11, Beak)
            .Ellipse(160, 178, 150, 160, Outline)
            .Ellipse(160, 178, 143, 153, Feather)
            .Ellipse(160, 120, 98, 98, Belly);
        foreach ((float x, float y) in new[] { (130f, 140f), (190f, 140f), (160f, 110f), (115f, 85f), (205f, 85f), (160f, 60f) })
            brush.Ellipse(x, y, 13, 7, BellyMark);
        // Cheeks and beak go last, over the finished face.
        return brush
            .Ellipse(62, 196, 24, 15, Cheek).Ellipse(258, 196, 24, 15, Cheek)
            .Ellipse(160, 200, 19, 26, Outline)
            .Ellipse(160, 202, 14, 21, Beak)
            .Done();
    }

    private static Texture PaintEye() =>
        new ShapeBrush(112, 112, "LogoOwlEye")
            .Circle(56, 56, 54, Outline)
            .Circle(56, 56, 48, Color.White)
            .Circle(58, 50, 25, Pupil)
            .Circle(68, 62, 9, Color.White)
            .Circle(50, 42, 4, Color.White.WithAlpha(0.8f))
            .Done();
}
