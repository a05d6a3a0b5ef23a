using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The ball pit: a glass dome on a candy-striped tub, a fan at the back, and bright glossy balls.</summary>
public static class BallPitArt
{
    public const int WIDTH = 240;
    public const int DOME_HEIGHT = 210;
    public const int TUB_HEIGHT = 56;
    public const int BALL_PIXELS = 16;
    public const int FAN_PIXELS = 64;

    /// <summary>Where the fan turns on the dome's back, in world units from the pit's foot.</summary>
    public static readonly Vector2 FAN = new(0f, 1.9f);

    public static readonly Color[] BallColours = { Palette.Cherry, Palette.Sunny, Palette.Sky, Palette.Leaf, Palette.Bubblegum, Palette.Tangerine };

    private static readonly Color frame = Palette.Violet;
    private static readonly Color glass = Color.Lerp(Palette.Aqua, Color.White, 0.55f);

    /// <summary>The dome's back and floor, drawn behind the balls.</summary>
    public static Sprite DomeBack() => GiftArt.Make("BallPitDome", WIDTH, DOME_HEIGHT, new Vector2(0.5f, 0.04f), b =>
    {
        b.Ellipse(WIDTH / 2f, 10, WIDTH / 2f - 4, 10, Color.Black.WithAlpha(0.14f));
        b.Ellipse(WIDTH / 2f, 24, 114, 182, frame).Ellipse(WIDTH / 2f, 24, 106, 174, glass);
        // Meridians make the round glass read as a dome rather than a disc.
        b.Ellipse(WIDTH / 2f, 24, 56, 178, frame).Ellipse(WIDTH / 2f, 24, 50, 172, glass);
        b.RoundedRect(WIDTH / 2f - 4, 24, WIDTH / 2f + 4, 198, 4, frame);
        b.Ellipse(WIDTH / 2f, 100, 104, 6, frame.WithAlpha(0.6f));
        b.Ellipse(WIDTH / 2f, 24, 106, 16, Color.Lerp(Palette.Lavender, Palette.Ink, 0.15f));
        GiftArt.Star(b, WIDTH / 2f, 198, 12, Palette.Gold);
    });

    /// <summary>The tub's front with balls heaped over its rim and the glass's shine, drawn in front of the rider.</summary>
    public static Sprite Front() => GiftArt.Make("BallPitFront", WIDTH, DOME_HEIGHT, new Vector2(0.5f, 0.04f), b =>
    {
        for (int i = 0; i < 11; i++)
        {
            float x = 22 + i * 19.6f, y = TUB_HEIGHT - 4 + (i % 3) * 4;
            GlossyBall(b, x, y, 11, BallColours[(i * 5 + 1) % BallColours.Length]);
        }
        b.RoundedRect(6, 8, WIDTH - 6, TUB_HEIGHT, 22, Color.Lerp(Palette.Plum, Palette.Ink, 0.1f));
        b.RoundedRect(10, 12, WIDTH - 10, TUB_HEIGHT - 4, 19, Palette.Bubblegum);
        for (int i = 0; i < 6; i++) b.RoundedRect(26 + i * 34, 14, 40 + i * 34, TUB_HEIGHT - 6, 6, Palette.Blush);
        for (int i = 0; i < 5; i++) GiftArt.Star(b, 42 + i * 39, 42, 8, Color.White.WithAlpha(0.9f));
        b.Ellipse(WIDTH / 2f, TUB_HEIGHT - 8, 98, 4, Color.White.WithAlpha(0.35f));
        b.Ellipse(56, 150, 10, 44, Color.White.WithAlpha(0.4f), -28f).Ellipse(74, 176, 5, 16, Color.White.WithAlpha(0.45f), -40f);
    });

    /// <summary>The fan's three petals; the pit turns it while it blows.</summary>
    public static Sprite Fan() => GiftArt.Make("BallPitFan", FAN_PIXELS, FAN_PIXELS, new Vector2(0.5f), b =>
    {
        float c = FAN_PIXELS / 2f;
        b.Circle(c, c, 30, frame.WithAlpha(0.35f));
        for (int i = 0; i < 3; i++)
        {
            float a = i * 2f * MathF.PI / 3f;
            b.Ellipse(c + MathF.Cos(a) * 14, c + MathF.Sin(a) * 14, 15, 8, Palette.Sunny, a * 180f / MathF.PI);
        }
        b.Circle(c, c, 7, Palette.Tangerine).Circle(c - 2, c + 2, 2.5f, Color.White.WithAlpha(0.8f));
    });

    private static Sprite?[]? balls;

    /// <summary>The ball of that colour; one sprite per colour serves every ball.</summary>
    public static Sprite Ball(int colour)
    {
        balls ??= new Sprite?[BallColours.Length];
        int i = colour % BallColours.Length;
        return balls[i] ??= PaintBall(i);
    }

    private static Sprite PaintBall(int colour) => GiftArt.Make("BallPitBall" + colour, BALL_PIXELS, BALL_PIXELS, new Vector2(0.5f), b =>
        GlossyBall(b, BALL_PIXELS / 2f, BALL_PIXELS / 2f, BALL_PIXELS / 2f - 1, BallColours[colour % BallColours.Length]));

    private static void GlossyBall(ShapeBrush b, float x, float y, float r, Color colour)
    {
        b.Circle(x, y, r, Color.Lerp(colour, Palette.Ink, 0.35f)).Circle(x, y, r - 1.5f, colour)
            .Circle(x + r * 0.12f, y - r * 0.15f, r * 0.7f, Color.Lerp(colour, Color.Black, 0.06f).WithAlpha(0.5f))
            .Ellipse(x - r * 0.35f, y + r * 0.35f, r * 0.3f, r * 0.18f, Color.White.WithAlpha(0.75f), 35f);
    }
}
