/*
 * Paints the two pictures in code with a brush, not from image files. NoAds and Ads both go
 * through Make, which looks the name up in the picture cache and hands it Paint to run; Paint
 * draws the pill, adds the plus if asked, clears the edges and wraps the texture as a sprite.
 */
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The coin bar's two backgrounds: a plain pill, and one with a green plus at its end that offers coins for an ad.</summary>
public static class CoinsBarArt
{
    public const int WIDTH = 420;
    public const int HEIGHT = 130;
    /// <summary>
    /// The plus disc starts at 358 - 44 = 314, 106 pixels from the right end, so this width clears
    /// it by 12.
    /// </summary>
    public const float PLUS_RIGHT_SPACE = 118f;

    private static readonly Color Face = Color.FromHex("#FFFBF4");
    private static readonly Color Edge = Color.FromHex("#F3D9EC");
    private static readonly Color PlusFill = Palette.Leaf;
    private static readonly Color PlusEdge = Color.FromHex("#5FB56B");

    public static Sprite NoAds() => Make("CoinsBarNoAds", withPlus: false);

    public static Sprite Ads() => Make("CoinsBarAds", withPlus: true);

    private static Sprite Make(string name, bool withPlus) => PictureCache.Once(name, () => Paint(name, withPlus));

    private static Sprite Paint(string name, bool withPlus)
    {
        var brush = new ShapeBrush(WIDTH, HEIGHT, name);
        // The face sits 6 pixels inside the edge colour on each side, which leaves that much rim
        // showing.
        brush.RoundedRect(4, 10, WIDTH - 4, HEIGHT - 4, 56, Edge).RoundedRect(10, 16, WIDTH - 10, HEIGHT - 10, 50, Face);
        if (withPlus)
        {
            // The 3 matches the pill's own offset: it spans 10 to 126, so its middle is 68, not
            // 65.
            float cx = WIDTH - 62f, cy = HEIGHT / 2f + 3f;
            brush.Circle(cx, cy, 44, PlusEdge).Circle(cx, cy, 38, PlusFill)
                .RoundedRect(cx - 24, cy - 7, cx + 24, cy + 7, 7, Color.White).RoundedRect(cx - 7, cy - 24, cx + 7, cy + 24, 7, Color.White)
                .Ellipse(cx - 14, cy + 20, 10, 6, Color.White.WithAlpha(0.5f), -30f);
        }
        Texture t = RoomArt.ClearEdges(brush.Texture);
        return new Sprite(t, new RectF(0, 0, t.Width, t.Height), new Vector2(0.5f), RoomArt.PIXELS_PER_UNIT, name);
    }
}
