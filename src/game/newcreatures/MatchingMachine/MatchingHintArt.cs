/*
 * Paints two sprites in code, each on its first request, and keeps them in static fields so that
 * later callers share the same one. Both use one pixel scale, so marks painted at multiples of
 * SLOT_SPACING line up with pictures placed that many units apart.
 */
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The matching machine's hint bubble (first parent + second parent = new egg) and its start button.</summary>
public static class MatchingHintArt
{
    public const float PIXELS_PER_UNIT = 118f;
    /// <summary>
    /// The body takes the 190 pixels above TAIL; the lowest 40 are left for the two small tail
    /// circles.
    /// </summary>
    public const int BUBBLE_W = 500, BUBBLE_H = 230, TAIL = 40;

    /// <summary>Centres of the three pictures in the bubble, in units from its middle.</summary>
    public const float SLOT_SPACING = 1.4f;

    private static Sprite? bubble, startButton;

    /// <summary>
    /// The pivot is the middle of the body, not of the whole picture: (40 + 190 / 2) / 230, about
    /// 0.587 of the height.
    /// </summary>
    public static Sprite Bubble() => bubble ??= PaintedSprite.Make("MatchingHintBubble", BUBBLE_W, BUBBLE_H, new Vector2(0.5f, (TAIL + (BUBBLE_H - TAIL) / 2f) / BUBBLE_H), PIXELS_PER_UNIT, b =>
    {
        // The step is 1.4 * 118 = 165.2 pixels, so the pictures centre on x 84.8, 250 and 415.2,
        // with the plus at 167.4 and the equals sign at 332.6.
        const float cy = TAIL + (BUBBLE_H - TAIL) / 2f, cx = BUBBLE_W / 2f, step = SLOT_SPACING * PIXELS_PER_UNIT;
        b.Circle(cx - 60, 22, 20, Palette.InkSoft).Circle(cx - 60, 22, 16, Palette.Snow).Circle(cx - 30, 8, 10, Palette.InkSoft).Circle(cx - 30, 8, 7, Palette.Snow);
        b.RoundedRect(4, TAIL, BUBBLE_W - 4, BUBBLE_H - 4, 70, Palette.InkSoft).RoundedRect(10, TAIL + 6, BUBBLE_W - 10, BUBBLE_H - 10, 64, Palette.Snow);
        b.RoundedRect(30, BUBBLE_H - 48, 200, BUBBLE_H - 30, 9, Color.White.WithAlpha(0.9f));
        b.Circle(cx + step, cy, 62, Palette.Butter.WithAlpha(0.75f)).Circle(cx + step, cy, 48, Palette.Sunny.WithAlpha(0.4f));
        Plus(b, cx - step / 2f, cy);
        b.RoundedRect(cx + step / 2f - 20, cy + 5, cx + step / 2f + 20, cy + 15, 5, Palette.Violet).RoundedRect(cx + step / 2f - 20, cy - 15, cx + step / 2f + 20, cy - 5, 5, Palette.Violet);
    });

    public static Sprite StartButton() => startButton ??= PaintedSprite.Make("MachineStartButton", 120, 120, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
    {
        b.Ellipse(60, 52, 54, 50, CreaturePart.OutlineOf(Palette.Berry)).Ellipse(60, 56, 50, 46, Palette.Berry).Ellipse(60, 62, 46, 40, Palette.Bubblegum);
        b.Ellipse(49, 64, 12, 20, Color.White, 40f).Ellipse(71, 64, 12, 20, Color.White, -40f);
        b.Ellipse(40, 84, 14, 7, Color.White.WithAlpha(0.6f), 20f);
    });

    private static void Plus(ShapeBrush b, float x, float y) =>
        b.RoundedRect(x - 22, y - 6, x + 22, y + 6, 6, Palette.Violet).RoundedRect(x - 6, y - 22, x + 6, y + 22, 6, Palette.Violet);
}
