using System.Numerics;
using Engine.Rendering;
using Zephlings;

namespace Zephlings_temp;

/// <summary>The bouncy board's pictures: the board, its fences, the balls, the hearts and the spawner's cloud.</summary>
public static class BouncyArt
{
    public static Sprite Board() => GiftArt.MakeOnce("BouncyBoard", 900, 90, new Vector2(0.5f, 0.75f), b => b
        .RoundedRect(10, 20, 890, 80, 30, Palette.Pine)
        .RoundedRect(14, 10, 886, 64, 28, Palette.Mint)
        .Ellipse(300, 30, 200, 10, Color.White.WithAlpha(0.35f)));

    public static Sprite Fence() => GiftArt.MakeOnce("BouncyFence", 40, 90, new Vector2(0.5f, 0f), b => b
        .RoundedRect(10, 0, 30, 86, 8, Palette.Cocoa)
        .Circle(20, 14, 10, Palette.Cocoa)
        .RoundedRect(15, 8, 21, 80, 3, Color.White.WithAlpha(0.3f)));

    public static Sprite Ball() => GiftArt.MakeOnce("BouncyBall", 60, 60, new Vector2(0.5f), b => b
        .Circle(30, 30, 29, Palette.Cherry)
        .Ellipse(30, 30, 29, 8, Palette.Butter, 30f)
        .Circle(21, 21, 7, Color.White.WithAlpha(0.55f)));

    /// <summary>The white particle heart as a world picture this many units wide; its renderer tints it.</summary>
    public const float HEART_SIZE = 0.9f;

    public static Sprite Heart() => PictureCache.Once("BouncyHeart", () =>
    {
        Texture t = ParticleArt.Heart();
        return new Sprite(t, new RectF(0, 0, t.Width, t.Height), new Vector2(0.5f), t.Width / HEART_SIZE, "BouncyHeart");
    });

    public static Sprite Cloud() => GiftArt.MakeOnce("BouncyCloud", 150, 80, new Vector2(0.5f, 0.3f), b => b
        .Ellipse(75, 50, 70, 26, Color.White)
        .Circle(55, 36, 26, Color.White)
        .Circle(95, 32, 30, Color.White));
}
