/*
 * Paints the win popup's pictures from simple shapes. Each goes through PictureCache.Once under
 * its own name and is made by PaintedSprite.Make; DanceRewardsPlacer hands the results to the
 * popup, its stars and its present. Coordinates are in picture pixels with y growing upward, and
 * later shapes cover earlier ones, so the order of the drawing calls matters. Rims come from a
 * larger, darker shape laid under a smaller one.
 */
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The dance win popup's pictures: its two boards, the wrapped present, the result stars and the burst's sparkles.</summary>
public static class DanceRewardArt
{
    public const float PIXELS_PER_UNIT = 100f;
    public const int BOARD_W = 550;
    public const int BOARD_H = 590;

    /// <summary>Where the present stands on the board, as a share of its size; the rays of the reward board meet there.</summary>
    public static readonly Vector2 PRESENT_SPOT = new(0.77f, 0.44f);

    public static Sprite BoardNoReward() => PictureCache.Once("DanceWinBoard", () => Paint("DanceWinBoard", false));

    /// <summary>
    /// PopupDancingWin knows that a reward waits by comparing the shown sprite with this one, so
    /// the two boards must stay separate sprites with separate names.
    /// </summary>
    public static Sprite BoardWithReward() => PictureCache.Once("DanceWinBoardReward", () => Paint("DanceWinBoardReward", true));

    /// <summary>A berry-pink box with a gold ribbon and a big bow, shiny and dotted.</summary>
    public static Sprite Present() => PictureCache.Once("DancePresent", () =>
        PaintedSprite.Make("DancePresent", 300, 320, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
        {
            b.Ellipse(150, 18, 120, 14, Color.Black.WithAlpha(0.15f));
            // The numbers are left, bottom, right and top edges, then the corner radius: 34 to 266
            // under 40 to 260 leaves a rim of 6.
            b.RoundedRect(34, 20, 266, 190, 18, GiftArt.Darker(Palette.Berry)).RoundedRect(40, 26, 260, 186, 14, Palette.Bubblegum);
            // Dots stand at x 66, 122, 178, 234 and y 52, 102, 152; the lid and ribbons come
            // later, so the level ribbon covers part of the middle row.
            for (int i = 0; i < 4; i++)
                for (int j = 0; j < 3; j++) b.Circle(66 + i * 56, 52 + j * 50, 9, Palette.Rose);
            b.RoundedRect(20, 170, 280, 226, 16, GiftArt.Darker(Palette.Berry)).RoundedRect(26, 176, 274, 220, 12, Palette.Berry);
            // Drawn after the lid so the upright ribbon runs over box and lid alike, from y 20 to
            // 226.
            b.RoundedRect(130, 20, 170, 226, 6, GiftArt.Darker(Palette.Gold)).RoundedRect(136, 20, 164, 226, 4, Palette.Gold);
            b.RoundedRect(40, 96, 260, 122, 4, GiftArt.Darker(Palette.Gold)).RoundedRect(40, 100, 260, 118, 3, Palette.Gold);
            b.Ellipse(112, 262, 46, 30, GiftArt.Darker(Palette.Gold), 28f).Ellipse(188, 262, 46, 30, GiftArt.Darker(Palette.Gold), -28f);
            b.Ellipse(114, 262, 36, 21, Palette.Gold, 28f).Ellipse(186, 262, 36, 21, Palette.Gold, -28f);
            b.Ellipse(120, 214, 12, 30, Palette.Gold, -25f).Ellipse(180, 214, 12, 30, Palette.Gold, 25f);
            // The knot comes after the loops and tails to hide where they meet.
            b.Circle(150, 240, 20, GiftArt.Darker(Palette.Gold)).Circle(150, 242, 14, Palette.Sunny);
            b.Ellipse(66, 150, 12, 26, Color.White.WithAlpha(0.4f), -15f).Ellipse(60, 200, 16, 8, Color.White.WithAlpha(0.45f));
            b.Ellipse(108, 272, 12, 6, Color.White.WithAlpha(0.55f), 28f);
        }));

    /// <summary>A gold star with a warm rim; <paramref name="earned"/> false gives its grey, not-earned look.</summary>
    public static Sprite ResultStar(bool earned) => PictureCache.Once(earned ? "DanceResultStar" : "DanceResultStarOff", () =>
        PaintedSprite.Make(earned ? "DanceResultStar" : "DanceResultStarOff", 200, 200, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
        {
            // The rim star has size 96 and the face 82, set 2 higher, so the rim looks thicker
            // below.
            GiftArt.Star(b, 100, 96, 96, earned ? Palette.Ginger : Palette.InkSoft.WithAlpha(0.6f));
            GiftArt.Star(b, 100, 98, 82, earned ? Palette.Gold : Palette.Lilac);
            b.Ellipse(82, 124, 14, 8, Color.White.WithAlpha(earned ? 0.7f : 0.3f), 30f);
        }));

    /// <summary>
    /// DancePresent takes these in turn, so their order is the order of colours round the burst.
    /// </summary>
    public static Sprite[] Sparkles() => new[]
    {
        SparkleStar("DanceSparkleGold", Palette.Gold),
        SparkleStar("DanceSparklePink", Palette.Bubblegum),
        SparkleStar("DanceSparkleSky", Palette.Sky),
    };

    private static Sprite SparkleStar(string name, Color color) => PictureCache.Once(name, () =>
        PaintedSprite.Make(name, 60, 60, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
        {
            b.Circle(30, 30, 28, color.WithAlpha(0.25f));
            GiftArt.Star(b, 30, 30, 24, color);
            b.Circle(30, 30, 6, Color.White.WithAlpha(0.9f));
        }));

    private static Sprite Paint(string name, bool reward) =>
        PaintedSprite.Make(name, BOARD_W, BOARD_H, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
        {
            b.RoundedRect(0, 0, BOARD_W, BOARD_H, 34, Palette.Lilac).RoundedRect(10, 10, BOARD_W - 10, BOARD_H - 10, 28, Palette.Cream);
            if (!reward) return;
            // This is (423.5, 259.6), or (148.5, -35.4) from the board's middle.
            // DanceRewardsPlacer.PRESENT_AT, (300, -70), is about twice that offset, so moving one
            // calls for moving the other.
            float cx = BOARD_W * PRESENT_SPOT.X, cy = BOARD_H * PRESENT_SPOT.Y;
            for (int i = 0; i < 12; i++)
            {
                float a = i * 30f;
                float rad = a * System.MathF.PI / 180f;
                // Cos and Sin need radians, while the ellipse's tilt is in degrees. Each ray's
                // centre lies 80 from the spot and its half length is 80, so it starts at the spot
                // and ends 160 away; for i = 3 it points straight up.
                b.Ellipse(cx + System.MathF.Cos(rad) * 80, cy + System.MathF.Sin(rad) * 80, 80, 16, Palette.Butter, a);
            }
            b.Circle(cx, cy, 70, Palette.Butter);
            Color[] confetti = { Palette.Bubblegum, Palette.Sky, Palette.Gold, Palette.Leaf };
            // The remainders scatter the dots the same way each time, with x in 40 to 509 and y in
            // 60 to 529. For i = 13, 481 % 470 = 11 and 1079 % 470 = 139 put a sky dot at (51,
            // 199).
            for (int i = 0; i < 14; i++)
                b.Circle(40 + (i * 37) % (BOARD_W - 80), 60 + (i * 83) % (BOARD_H - 120), 6, confetti[i % confetti.Length].WithAlpha(0.7f));
        });
}
