/*
 * Paints the title's hills and cloud on first request and keeps each sprite in a static field, so
 * the several clouds IntroScene places share one picture.
 */
using Engine.Rendering;

namespace Zephlings;

/// <summary>The title's scenery: rolling hills and puffy clouds under the sky.</summary>
public static class TitleArt
{
    public const float PIXELS_PER_UNIT = 64f;

    private static Sprite? hills;
    private static Sprite? cloud;

    /// <summary>Three rows of hills, 32 by 5 units, the nearest at the bottom.</summary>
    public static Sprite Hills()
    {
        if (hills is not null) return hills;
        var b = new ShapeBrush(2048, 320, "Hills");
        // The paler far hills are painted first so the greener near ones overlap them; low centres
        // leave just the rounded tops in view.
        b.Ellipse(300, 40, 520, 220, Color.FromHex("#CDEFD9")).Ellipse(1100, 30, 640, 240, Color.FromHex("#C3EAD2")).Ellipse(1850, 50, 480, 230, Color.FromHex("#CDEFD9"));
        b.Ellipse(650, -30, 700, 220, Color.FromHex("#A9E3BD")).Ellipse(1600, -40, 760, 230, Color.FromHex("#9FDDB4"));
        // Remainders scatter the flower heights without a random source, so every paint matches: x
        // = 120 gives y = 90, x = 290 gives y = 140.
        for (int x = 120; x < 2048; x += 170) b.Circle(x, 90 + (x * 37 % 60), 9, Color.FromHex("#FFFFFF").WithAlpha(0.8f)).Circle(x + 40, 60 + (x * 13 % 50), 7, Color.FromHex("#FFD56B"));
        return hills = Sprite.Whole(b.Done(), PIXELS_PER_UNIT, "Hills");
    }

    public static Sprite Cloud()
    {
        if (cloud is not null) return cloud;
        Texture t = new ShapeBrush(320, 170, "Cloud")
            .Ellipse(160, 50, 150, 44, Color.White).Circle(110, 80, 52, Color.White).Circle(190, 92, 62, Color.White).Circle(250, 70, 40, Color.White)
            .Texture;
        return cloud = Sprite.Whole(RoomArt.ClearEdges(t), PIXELS_PER_UNIT, "Cloud");
    }
}
