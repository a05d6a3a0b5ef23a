using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The salon's pictures: a mint tiled wall with a round mirror over a chequered floor, the spray cans (a white can
/// with a band and cap of its colour) and the chrome shower head.
/// </summary>
public static class HairColoringArt
{
    public const float PIXELS_PER_UNIT = 40f;
    public const int WALL_WIDTH = 1280;
    public const int WALL_HEIGHT = 420;
    public const int FLOOR_HEIGHT = 110;
    public const int CAN_WIDTH = 100;
    public const int CAN_HEIGHT = 180;

    /// <summary>The wall and floor, 32 units wide, its pivot on the floor's front edge.</summary>
    public static Sprite Salon() => PictureCache.Once("HairColoring/Salon", () => PaintedSprite.Make("HairSalon", WALL_WIDTH, WALL_HEIGHT, new Vector2(0.5f, 0f), PIXELS_PER_UNIT, b =>
    {
        b.RoundedRect(0, 0, WALL_WIDTH, WALL_HEIGHT, 0, Palette.Mint);
        for (int x = 0; x < WALL_WIDTH; x += 64)
            for (int y = FLOOR_HEIGHT; y < WALL_HEIGHT; y += 64) b.RoundedRect(x + 3, y + 3, x + 61, y + 61, 8, Palette.Aqua.WithAlpha(0.35f));
        b.RoundedRect(0, 0, WALL_WIDTH, FLOOR_HEIGHT, 0, Palette.Snow);
        for (int x = 0; x < WALL_WIDTH; x += 55)
            for (int y = 0; y < FLOOR_HEIGHT; y += 55)
                if ((x / 55 + y / 55) % 2 == 0) b.RoundedRect(x, y, x + 55, y + 55, 0, Palette.Lavender.WithAlpha(0.6f));
        b.RoundedRect(0, FLOOR_HEIGHT - 8, WALL_WIDTH, FLOOR_HEIGHT + 10, 4, Palette.Teal);
        b.Ellipse(520, 290, 112, 96, Palette.Gold).Ellipse(520, 290, 98, 82, Palette.Sky).Ellipse(490, 320, 30, 16, Color.White.WithAlpha(0.6f), 30f);
        for (int i = 0; i < 5; i++) GiftArt.Star(b, 120 + i * 250, 380 - (i % 2) * 30, 10, Palette.Snow.WithAlpha(0.8f));
    }));

    /// <summary>A spray can with its colour on the band and the cap; the shower head's own picture for <see cref="HairColor.Default"/>.</summary>
    public static Sprite Can(HairColor color) => color == HairColor.Default ? ShowerHead() : PictureCache.Once("HairColoring/Can" + color, () =>
        PaintedSprite.Make("HairCan" + color, CAN_WIDTH, CAN_HEIGHT, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
        {
            Color paint = Paint(color);
            b.RoundedRect(14, 4, 86, 140, 18, Palette.Slate).RoundedRect(18, 8, 82, 136, 16, Palette.Snow);
            b.RoundedRect(18, 50, 82, 100, 4, paint).RoundedRect(24, 60, 34, 130, 5, Color.White.WithAlpha(0.6f));
            b.RoundedRect(28, 136, 72, 164, 10, paint).RoundedRect(40, 162, 60, 176, 4, Palette.Silver);
        }));

    public static Sprite ShowerHead() => PictureCache.Once("HairColoring/Shower", () => PaintedSprite.Make("HairShower", CAN_WIDTH, CAN_HEIGHT, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
    {
        b.RoundedRect(42, 4, 58, 110, 8, Palette.Silver).RoundedRect(46, 8, 52, 106, 3, Color.White.WithAlpha(0.6f));
        b.Ellipse(50, 130, 46, 34, Palette.Slate).Ellipse(50, 130, 40, 28, Palette.Silver);
        for (int i = -2; i <= 2; i++)
            for (int j = -1; j <= 1; j++) b.Circle(50 + i * 14, 130 + j * 12, 3, Palette.Sky);
    }));

    /// <summary>The can's paint: the colour the hair takes.</summary>
    public static Color Paint(HairColor color) => color switch
    {
        HairColor.Red => Palette.Cherry,
        HairColor.Pink => Palette.Bubblegum,
        HairColor.Blue => Palette.Cornflower,
        HairColor.Green => Palette.Leaf,
        HairColor.Orange => Palette.Tangerine,
        HairColor.Yellow => Palette.Sunny,
        _ => Palette.Silver,
    };
}
