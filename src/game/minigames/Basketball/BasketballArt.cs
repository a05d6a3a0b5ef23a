using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The court's pictures: floor, hoop, board, cannon, flight dots, the basket's rewards and the trophies.</summary>
public static partial class BasketballArt
{
    /// <summary>One cup colour per trophy, in trophy order.</summary>
    public static readonly Color[] TROPHY_COLOURS = { Palette.Cocoa, Palette.Silver, Palette.Gold, Palette.Aqua, Palette.Bubblegum, Palette.Violet };

    public static Sprite Barrel() => GiftArt.MakeOnce("CannonBarrel", 120, 220, new Vector2(0.5f, 0.25f), b => b
        .RoundedRect(10, 0, 110, 220, 40, Palette.Plum)
        .RoundedRect(24, 12, 60, 200, 16, Palette.Violet)
        .RoundedRect(0, 180, 120, 220, 16, Palette.Midnight));

    public static Sprite CannonBase() => GiftArt.MakeOnce("CannonBase", 220, 140, new Vector2(0.5f, 0f), b => b
        .Circle(110, 110, 100, Palette.Midnight)
        .Circle(60, 40, 38, Palette.Cocoa)
        .Circle(160, 40, 38, Palette.Cocoa));

    public static Sprite Dot() => GiftArt.MakeOnce("FlightDot", 8, 8, new Vector2(0.5f), b => b.Circle(4, 4, 3.5f, Palette.Snow));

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
