using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The court's pictures: floor, hoop, board, cannon, flight dots, the basket's rewards and the trophies.</summary>
public static partial class BasketballArt
{
    /// <summary>One cup colour per trophy, in trophy order.</summary>
    public static readonly Color[] TROPHY_COLOURS = { Palette.Cocoa, Palette.Silver, Palette.Gold, Palette.Aqua, Palette.Bubblegum, Palette.Violet };

    /// <summary>The barrel: a striped pink tube with a golden muzzle ring, drawn with the game's ink outline.</summary>
    public static Sprite Barrel() => GiftArt.MakeOnce("CannonBarrel", 120, 220, new Vector2(0.5f, 0.25f), b => b
        .RoundedRect(12, 0, 108, 214, 40, Palette.Ink)
        .RoundedRect(18, 6, 102, 208, 35, Palette.Bubblegum)
        .RoundedRect(18, 60, 102, 84, 4, Palette.Snow.WithAlpha(0.85f))
        .RoundedRect(18, 120, 102, 144, 4, Palette.Snow.WithAlpha(0.85f))
        .RoundedRect(28, 16, 46, 196, 9, Color.White.WithAlpha(0.35f))
        .RoundedRect(0, 172, 120, 220, 18, Palette.Ink)
        .RoundedRect(6, 178, 114, 214, 14, Palette.Sunny)
        .RoundedRect(16, 200, 104, 208, 4, Color.White.WithAlpha(0.5f)));

    /// <summary>The carriage: a violet dome with a star on two wheels with golden hubs.</summary>
    public static Sprite CannonBase() => GiftArt.MakeOnce("CannonBase", 220, 140, new Vector2(0.5f, 0f), b =>
    {
        b.Circle(110, 104, 96, Palette.Ink).Circle(110, 104, 90, Palette.Violet)
            .Ellipse(78, 120, 34, 20, Palette.Lavender.WithAlpha(0.6f), 25f)
            .Ellipse(146, 70, 40, 22, Palette.Plum.WithAlpha(0.35f), 25f);
        GiftArt.Star(b, 110, 92, 26, Palette.Sunny);
        foreach (float x in new[] { 58f, 162f })
        {
            b.Circle(x, 40, 38, Palette.Ink).Circle(x, 40, 32, Palette.Cocoa).Circle(x, 40, 22, GiftArt.Darker(Palette.Cocoa))
                .Circle(x, 40, 12, Palette.Ink).Circle(x, 40, 9, Palette.Sunny).Circle(x - 10, 52, 6, Color.White.WithAlpha(0.4f));
        }
    });

    /// <summary>One dot of the flight's path, drawn finely so it stays round once scaled up.</summary>
    public static Sprite Dot() => PictureCache.Once("FlightDot", () => PaintedSprite.Make("FlightDot", 32, 32, new Vector2(0.5f), 256f, b => b
        .Circle(16, 16, 14, Palette.Ink.WithAlpha(0.35f)).Circle(16, 16, 11, Palette.Snow)));

    public static Sprite BarTrack() => GiftArt.MakeOnce("BasketBarTrack", 256, 32, new Vector2(0.5f), b => b
        .RoundedRect(0, 0, 256, 32, 16, Palette.Ink)
        .RoundedRect(4, 4, 252, 28, 12, Palette.Butter));

    public static Sprite BarStep() => GiftArt.MakeOnce("BasketBarStep", 20, 40, new Vector2(0.5f), b => b.RoundedRect(0, 0, 20, 40, 8, Palette.Ink));

    public static Sprite BallIcon() => GiftArt.MakeOnce("BasketBallIcon", 96, 96, new Vector2(0.5f), b => b
        .Circle(48, 48, 44, Palette.Ink)
        .Circle(48, 48, 38, Palette.Tangerine)
        .RoundedRect(8, 45, 88, 51, 3, Palette.Ink)
        .RoundedRect(45, 8, 51, 88, 3, Palette.Ink));

    public static Sprite Shadow() => GiftArt.MakeOnce("CreatureShadow", 128, 32, new Vector2(0.5f), b => b.Ellipse(64, 16, 62, 14, new Color(0.3f, 0.2f, 0.4f, 0.35f)));

    /// <summary>A stack of <paramref name="count"/> coins.</summary>
    public static Sprite Coins(int count) => GiftArt.MakeOnce("BasketCoins" + count, 160, 160, new Vector2(0.5f), b =>
    {
        for (int i = 0; i < count; i++) b.Circle(50 + (i % 3) * 30, 50 + i * 18, 40, Palette.Gold).Circle(50 + (i % 3) * 30, 50 + i * 18, 28, Palette.Sunny);
    });

    /// <summary>A trophy cup standing on its foot: the foot at the bottom rows, the cup with its star above.</summary>
    public static Sprite Trophy(int index) => GiftArt.MakeOnce("Trophy" + index, 160, 200, new Vector2(0.5f, 0f), b =>
    {
        Color c = TROPHY_COLOURS[index % TROPHY_COLOURS.Length];
        TrophyShape(b, c, Palette.Ink);
        b.Ellipse(58, 150, 12, 20, Palette.Snow.WithAlpha(0.8f));
        GiftArt.Star(b, 80, 122, 20, Palette.Snow);
    });

    /// <summary>The ghost of a trophy still to be won: the cup's shape, pale and see-through.</summary>
    public static Sprite TrophyOutline() => GiftArt.MakeOnce("TrophyOutline", 160, 200, new Vector2(0.5f, 0f), b =>
        TrophyShape(b, Palette.Snow.WithAlpha(0.4f), Palette.Snow.WithAlpha(0.4f)));

    private static void TrophyShape(ShapeBrush b, Color cup, Color foot) => b
        .RoundedRect(30, 0, 130, 30, 8, foot)
        .RoundedRect(66, 28, 94, 80, 6, cup)
        .Ellipse(34, 140, 18, 26, cup)
        .Ellipse(126, 140, 18, 26, cup)
        .Ellipse(80, 130, 60, 58, cup);
}
