using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The portal's screen pictures, its skip buttons, and the locked egg's padlock and tunes badge.</summary>
public static class PortalArt
{
    /// <summary>The creature's egg as the screen shows it: its shell colour with spots in its hair colours.</summary>
    public static Sprite Egg(UnicornTypes type)
    {
        CreatureLook look = CreatureLooks.Of(type);
        Color shell = CreaturePart.Lighter(look.Coat, 0.35f);
        return GiftArt.MakeOnce("PortalEgg" + type, 96, 112, new Vector2(0.5f), b => b
            .Ellipse(48, 54, 40, 50, CreaturePart.OutlineOf(shell)).Ellipse(48, 54, 36, 46, shell)
            .Circle(34, 40, 8, CreatureLooks.HairColour(look, 0)).Circle(60, 32, 6, CreatureLooks.HairColour(look, 1)).Circle(58, 66, 9, CreatureLooks.HairColour(look, 2))
            .Ellipse(34, 78, 7, 12, Color.White.WithAlpha(0.6f), 25f));
    }

    /// <summary>A glowing music note: the screen's picture of a tune.</summary>
    public static Sprite Note() => GiftArt.MakeOnce("PortalNote", 96, 112, new Vector2(0.5f), b => b
        .Circle(48, 56, 46, Palette.Sunny.WithAlpha(0.35f))
        .RoundedRect(52, 36, 62, 96, 5, Palette.Berry).RoundedRect(52, 76, 80, 96, 8, Palette.Berry)
        .Ellipse(42, 34, 20, 15, Palette.Berry, 20f).Ellipse(42, 35, 15, 10, Palette.Bubblegum, 20f).Circle(36, 39, 4, Color.White.WithAlpha(0.8f)));

    /// <summary>The round badge behind the locked egg's tune count.</summary>
    public static Sprite Badge() => GiftArt.MakeOnce("TunesBadge", 72, 72, new Vector2(0.5f), b => b
        .Circle(36, 36, 34, CreaturePart.OutlineOf(Palette.Bubblegum)).Circle(36, 36, 30, Palette.Bubblegum).Ellipse(26, 48, 8, 5, Color.White.WithAlpha(0.5f), 30f));

    /// <summary>The skip button of the closed portal: a play triangle for the advert, or a coin with its price.</summary>
    public static Sprite SkipButton(bool advert) => GiftArt.MakeOnce(advert ? "SkipAd" : "SkipCoins", 120, 80, new Vector2(0.5f), b =>
    {
        Color fill = advert ? Palette.Mint : Palette.Butter;
        b.RoundedRect(2, 2, 118, 78, 26, CreaturePart.OutlineOf(fill)).RoundedRect(6, 6, 114, 74, 22, fill).Ellipse(30, 58, 14, 6, Color.White.WithAlpha(0.45f), 10f);
        if (advert)
        {
            b.Circle(60, 40, 24, Palette.Leaf);
            for (int row = -12; row <= 12; row++) b.RoundedRect(52, 40 + row - 0.5f, 52 + (12 - System.Math.Abs(row)) * 1.6f + 1f, 40 + row + 0.5f, 0f, Color.White);
        }
        else b.Circle(34, 40, 18, Palette.Gold).Circle(34, 40, 13, Palette.Sunny);
    });
}
