using System;
using System.Numerics;
using Engine.Rendering;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// The move icons: a chunky white glyph of the move's family (hoof prints for a step, a bouncing ball for a jump, a
/// sparkle for a pose) drawn with the ink pen, and one pip per variant beneath it.
/// </summary>
public static class MoveIconArt
{
    public enum Shape
    {
        Step,
        Jump,
        Pose,
    }

    public const int SIZE = 160;
    public const float PIXELS_PER_UNIT = 100f;
    private const float PEN = 7f;
    private const float PIP_RADIUS = 9f;
    private const float PIP_GAP = 26f;
    private const float PIP_Y = 22f;

    public static Sprite Icon(Shape shape, int pips) =>
        PictureCache.Once("DanceMoveIcon" + shape + pips, () => PaintedSprite.Make("DanceMove" + shape + pips, SIZE, SIZE, new Vector2(0.5f, 0.5f), PIXELS_PER_UNIT, brush =>
        {
            Glyph(brush, shape, PEN, Palette.Ink);
            Glyph(brush, shape, 0f, Color.White);
            float first = SIZE / 2f - (pips - 1) * PIP_GAP / 2f;
            for (int p = 0; p < pips; p++)
                brush.Circle(first + p * PIP_GAP, PIP_Y, PIP_RADIUS + PEN / 2f, Palette.Ink).Circle(first + p * PIP_GAP, PIP_Y, PIP_RADIUS, Color.White);
        }));

    /// <summary>The glyph grown by <paramref name="grow"/> pixels on every side, so drawing it grown in ink first gives the outline.</summary>
    private static void Glyph(ShapeBrush b, Shape shape, float grow, Color c)
    {
        switch (shape)
        {
            case Shape.Step:
                Hoof(b, 56f, 78f, grow, c, -12f);
                Hoof(b, 104f, 112f, grow, c, 12f);
                break;
            case Shape.Jump:
                b.Circle(80f, 108f, 30f + grow, c);
                for (int k = 0; k < 3; k++) b.RoundedRect(58f + k * 18f - grow, 52f - grow, 68f + k * 18f + grow, 72f - k % 2 * 8f + grow, 5f + grow, c);
                break;
            default:
                for (int k = 0; k < 4; k++) b.Ellipse(80f, 92f, 52f + grow, 13f + grow, c, k * 45f);
                b.Circle(80f, 92f, 24f + grow, c);
                break;
        }
    }

    private static void Hoof(ShapeBrush b, float x, float y, float grow, Color c, float tilt)
    {
        b.Ellipse(x, y, 20f + grow, 27f + grow, c, tilt);
        float toeX = x + MathF.Sin(-tilt * MathF.PI / 180f) * 34f;
        b.Circle(toeX, y + 34f, 10f + grow, c);
    }
}
