using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The dance-floor activity's pictures: a lilac hall with hanging lights, the stage floor, its two checker grids
/// (painted white, so the grids take their colours from their tint), the coloured glows, the prize's light rays and
/// the menus' button frames.
/// </summary>
public static class DanceFloorArt
{
    public const float PIXELS_PER_UNIT = 40f;
    public const int HALL_WIDTH = 1040;
    public const int HALL_HEIGHT = 480;
    public const int FLOOR_WIDTH = 880;
    public const int FLOOR_HEIGHT = 190;
    public const int TILE = 36;
    public const int BUTTON_FRAME = 128;

    /// <summary>The back wall, 26 units wide, its pivot at the bottom centre.</summary>
    public static Sprite Hall() => PictureCache.Once("DanceFloor/Hall", () => PaintedSprite.Make("DanceFloorHall", HALL_WIDTH, HALL_HEIGHT, new Vector2(0.5f, 0f), PIXELS_PER_UNIT, b =>
    {
        b.RoundedRect(0, 0, HALL_WIDTH, HALL_HEIGHT, 0, CreaturePart.Darker(Palette.Lavender, 0.25f));
        for (int i = 0; i < 9; i++) b.RoundedRect(i * 120 + 20, 60, i * 120 + 70, HALL_HEIGHT, 24, Palette.Lilac.WithAlpha(0.35f));
        b.RoundedRect(0, 0, HALL_WIDTH, 70, 0, Palette.Plum);
        Color[] bulbs = { Palette.Bubblegum, Palette.Sunny, Palette.Aqua, Palette.Leaf, Palette.Peach };
        for (int i = 0; i < 21; i++)
        {
            float x = 25 + i * 50, y = HALL_HEIGHT - 40 - 16 * System.MathF.Sin(i * 0.6f);
            b.Circle(x, y, 12, bulbs[i % bulbs.Length]).Circle(x - 4, y + 4, 4, Color.White.WithAlpha(0.8f));
        }
        for (int i = 0; i < 6; i++) GiftArt.Star(b, 90 + i * 170, 300 - (i % 2) * 60, 14, Palette.Snow.WithAlpha(0.7f));
    }));

    /// <summary>The stage's front and top, 22 units wide, its pivot at the top's centre.</summary>
    public static Sprite Floor() => PictureCache.Once("DanceFloor/Floor", () => PaintedSprite.Make("DanceFloorStage", FLOOR_WIDTH, FLOOR_HEIGHT + 40, new Vector2(0.5f, 0.5f), PIXELS_PER_UNIT, b =>
    {
        b.RoundedRect(0, 0, FLOOR_WIDTH, 60, 20, Palette.Violet).RoundedRect(0, 30, FLOOR_WIDTH, FLOOR_HEIGHT + 40, 30, Palette.Lavender);
        b.RoundedRect(20, 50, FLOOR_WIDTH - 20, FLOOR_HEIGHT + 24, 22, CreaturePart.Lighter(Palette.Lavender, 0.3f));
    }));

    /// <summary>Every other tile of the stage's checker, in white; <paramref name="parity"/> 0 or 1 picks which.</summary>
    public static Sprite Grid(int parity) => PictureCache.Once("DanceFloor/Grid" + parity, () => PaintedSprite.Make("DanceFloorGrid" + parity, FLOOR_WIDTH - 40, FLOOR_HEIGHT - 30, new Vector2(0.5f, 0.5f), PIXELS_PER_UNIT, b =>
    {
        int columns = (FLOOR_WIDTH - 40) / TILE, rows = (FLOOR_HEIGHT - 30) / TILE;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                if ((r + c) % 2 == parity) b.RoundedRect(c * TILE + 3, r * TILE + 3, (c + 1) * TILE - 3, (r + 1) * TILE - 3, 10, Color.White);
    }));

    /// <summary>A soft round glow in white, tinted by its renderer.</summary>
    public static Sprite Glow() => PictureCache.Once("DanceFloor/Glow", () => PaintedSprite.Make("DanceFloorGlow", 320, 200, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
    {
        for (int i = 0; i < 8; i++) b.Ellipse(160, 100, 160 - i * 18, 100 - i * 11, Color.White.WithAlpha(0.12f));
    }));

    /// <summary>Pale rays fanning up and out behind the falling prize.</summary>
    public static Sprite LightRays() => PictureCache.Once("DanceFloor/Rays", () => PaintedSprite.Make("DanceFloorRays", 320, 320, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
    {
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f;
            float rad = a * System.MathF.PI / 180f;
            b.Ellipse(160 + 80 * System.MathF.Cos(rad), 160 + 80 * System.MathF.Sin(rad), 80, 16, Palette.Butter.WithAlpha(0.45f), a);
        }
        b.Circle(160, 160, 70, Palette.Snow.WithAlpha(0.5f));
    }));

    /// <summary>A menu button's frame: a soft square, plain or with a thick golden rim when chosen.</summary>
    public static Sprite ButtonFrame(bool selected) => PictureCache.Once("DanceFloor/Frame" + selected, () => PaintedSprite.Make("DanceFloorFrame" + selected, BUTTON_FRAME, BUTTON_FRAME, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
    {
        b.RoundedRect(0, 0, BUTTON_FRAME, BUTTON_FRAME, 28, selected ? Palette.Gold : CreaturePart.Darker(Palette.Lavender, 0.15f));
        int rim = selected ? 12 : 6;
        b.RoundedRect(rim, rim, BUTTON_FRAME - rim, BUTTON_FRAME - rim, 24 - rim / 2, selected ? Palette.Butter : UiSkin.Card);
    }));
}
