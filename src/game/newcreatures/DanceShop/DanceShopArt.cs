using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The dance tabs' pictures: the buy button's four faces, an icon per move kind and one per formation.</summary>
public static class DanceShopArt
{
    public const int BUTTON_W = 280;
    public const int BUTTON_H = 110;

    /// <summary>A butter pill with a coin at its left; the price stands to its right.</summary>
    public static Sprite CanBuy() => Pill("DanceBuyCanBuy", Palette.Butter, Palette.Sunny, b => Coin(b, 56, 55));

    /// <summary>A lilac pill with a padlock and a ribbon; the ribbon count stands to their right.</summary>
    public static Sprite Locked() => Pill("DanceBuyLocked", Palette.Lavender, Palette.Violet, b =>
    {
        b.RoundedRect(26, 30, 70, 70, 9, Palette.Slate).RoundedRect(30, 34, 66, 66, 7, Palette.Sunny);
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * i / 12f;
            b.Circle(48 + MathF.Cos(a) * 12, 68 + MathF.Sin(a) * 14, 4, Palette.Slate);
        }
        b.Circle(48, 50, 5, Palette.Cocoa);
        b.Ellipse(92, 40, 7, 16, Palette.Cherry, 18f).Ellipse(104, 40, 7, 16, Palette.Cherry, -18f).Circle(98, 64, 16, Palette.Rose).Circle(98, 64, 8, Palette.Sunny);
    });

    /// <summary>A mint pill; the word "free" stands on it.</summary>
    public static Sprite Free() => Pill("DanceBuyFree", Palette.Mint, Palette.Leaf, _ => { });

    /// <summary>A soft green pill with a white tick.</summary>
    public static Sprite Bought() => Pill("DanceBuyBought", Palette.Leaf, Palette.Pine, b => b
        .Ellipse(122, 50, 22, 9, Color.White, -45f)
        .Ellipse(148, 60, 34, 9, Color.White, 52f));

    /// <summary>The row's round icon: footprints for walks, a springing chevron for jumps, a twirl for moves on the spot.</summary>
    public static Sprite Move(MoveItemType move)
    {
        string kind = move.ToString()[..4];
        int n = (int)move % 5;
        Color tint = Tints[n];
        return GiftArt.MakeOnce("DanceMove" + move, 160, 160, new Vector2(0.5f), b =>
        {
            Badge(b, tint);
            if (kind == "Walk")
                b.Ellipse(62, 62, 14, 22, Palette.Ink, -12f).Ellipse(98, 96, 14, 22, Palette.Ink, -12f).Circle(58, 92, 5, Palette.Ink).Circle(94, 126, 5, Palette.Ink);
            else if (kind == "Jump")
                b.Ellipse(64, 88, 30, 9, Palette.Ink, 40f).Ellipse(96, 88, 30, 9, Palette.Ink, -40f).Ellipse(80, 46, 26, 7, Palette.InkSoft);
            else
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.PI / 3f;
                    b.Circle(80 + MathF.Cos(a) * (16 + i * 5), 80 + MathF.Sin(a) * (16 + i * 5), 7 + i, Palette.Ink);
                }
            for (int i = 0; i <= n; i++) b.Circle(52 + i * 14, 24, 5, Color.White);
        });
    }

    /// <summary>The formation's dots on a round badge, as the dancers stand.</summary>
    public static Sprite Formation(DancingFormation formation) => GiftArt.MakeOnce("DanceFormation" + formation.name, 240, 240, new Vector2(0.5f), b =>
    {
        Badge(b, Palette.Sky, 240);
        foreach (Vector2 p in formation.positions)
        {
            float x = 120 + p.X * 40, y = 120 + p.Y * 40;
            b.Circle(x, y - 3, 17, UiSkin.Shadow).Circle(x, y, 16, Palette.Bubblegum).Circle(x - 5, y + 5, 5, Color.White.WithAlpha(0.7f));
        }
    });

    private static readonly Color[] Tints = { Palette.Peach, Palette.Mint, Palette.Lilac, Palette.Butter, Palette.Sky };

    private static Sprite Pill(string name, Color fill, Color rim, Action<ShapeBrush> paint) => GiftArt.MakeOnce(name, BUTTON_W, BUTTON_H, new Vector2(0.5f), b =>
    {
        b.RoundedRect(4, 2, BUTTON_W - 4, BUTTON_H - 6, 44, UiSkin.Shadow)
            .RoundedRect(4, 8, BUTTON_W - 4, BUTTON_H - 2, 44, rim)
            .RoundedRect(10, 14, BUTTON_W - 10, BUTTON_H - 8, 38, fill)
            .Ellipse(70, BUTTON_H - 26, 40, 8, Color.White.WithAlpha(0.45f));
        paint(b);
    });

    private static void Coin(ShapeBrush b, float x, float y) => b
        .Circle(x, y, 30, Palette.Tangerine).Circle(x, y + 2, 26, Palette.Sunny).RoundedRect(x - 5, y - 14, x + 5, y + 16, 4, Palette.Tangerine);

    private static void Badge(ShapeBrush b, Color tint, int size = 160)
    {
        float c = size / 2f;
        b.Circle(c, c - 4, c - 6, UiSkin.Shadow).Circle(c, c, c - 6, Palette.Snow).Circle(c, c, c - 14, tint).Ellipse(c * 0.7f, c * 1.4f, c * 0.3f, c * 0.12f, Color.White.WithAlpha(0.5f), 20f);
    }
}
