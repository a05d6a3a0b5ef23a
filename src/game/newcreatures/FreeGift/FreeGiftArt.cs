/*
 * Supplies the free gift's sprites: Thumbnails pairs kinds of gift with pictures in a new list on
 * every call, and the drawing methods compose glasses, cloak, spray cans and ribbon from simple
 * shapes. The coin and boombox pictures come from RoomArt and BoomboxArt. FreeGiftSlot hands the
 * list to its button, while FreeGiftBanner uses the ribbon. Each drawing passes GiftArt.MakeOnce
 * its own name, and Spray appends the colour so that the six cans have distinct names. Shapes are
 * layered in call order, so a larger dark shape has to come before the smaller one it frames.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The free gift's pictures: one thumbnail per kind of gift, and the reminder banner's ribbon.</summary>
public static class FreeGiftArt
{
    /// <summary>
    /// Side of the square canvas for the glasses, cloak and spray cans; the banner passes its own
    /// 560 by 200. The shape coordinates are plain numbers chosen for 220 and don't follow this
    /// constant, so changing it alone would leave the drawings off centre. The glasses, for
    /// example, run from x 10 to 210 around the middle at 110, and each lens of radius 34 inside a
    /// disc of 44 leaves a rim of 10.
    /// </summary>
    public const int SIZE = 220;

    /// <summary>The thumbnail of every gift the button can show.</summary>
    public static List<FreeGiftThumbnails> Thumbnails() => new()
    {
        new(ShopFreeRewardTypes.Glasses, Glasses()),
        new(ShopFreeRewardTypes.Cloak, Cloak()),
        new(ShopFreeRewardTypes.Coins, RoomArt.Load(nameof(RoomArt.Coin))),
        new(ShopFreeRewardTypes.HairSpray_Blue, Spray(HairColor.Blue, Palette.Cornflower)),
        new(ShopFreeRewardTypes.HairSpray_Pink, Spray(HairColor.Pink, Palette.Bubblegum)),
        new(ShopFreeRewardTypes.HairSpray_Yellow, Spray(HairColor.Yellow, Palette.Sunny)),
        new(ShopFreeRewardTypes.HairSpray_Green, Spray(HairColor.Green, Palette.Leaf)),
        new(ShopFreeRewardTypes.HairSpray_Orange, Spray(HairColor.Orange, Palette.Tangerine)),
        new(ShopFreeRewardTypes.HairSpray_Red, Spray(HairColor.Red, Palette.Cherry)),
        new(ShopFreeRewardTypes.BoomBox1, BoomboxArt.Icon(BoomboxType.Flower)),
        new(ShopFreeRewardTypes.BoomBox2, BoomboxArt.Icon(BoomboxType.Fluffy)),
        new(ShopFreeRewardTypes.BoomBox3, BoomboxArt.Icon(BoomboxType.Unicorn)),
    };

    /// <summary>Round heart-pink glasses with a shine on each lens.</summary>
    public static Sprite Glasses() => GiftArt.MakeOnce("FreeGiftGlasses", SIZE, SIZE, new Vector2(0.5f), b => b
        .RoundedRect(96, 108, 124, 120, 6, Palette.Plum)
        .Circle(66, 110, 44, Palette.Plum).Circle(66, 110, 34, Palette.Blush)
        .Circle(154, 110, 44, Palette.Plum).Circle(154, 110, 34, Palette.Blush)
        .RoundedRect(10, 112, 30, 124, 6, Palette.Plum).RoundedRect(190, 112, 210, 124, 6, Palette.Plum)
        .Ellipse(54, 124, 12, 7, Color.White.WithAlpha(0.7f), 30f).Ellipse(142, 124, 12, 7, Color.White.WithAlpha(0.7f), 30f));

    /// <summary>A lilac cloak with a gold clasp.</summary>
    public static Sprite Cloak() => GiftArt.MakeOnce("FreeGiftCloak", SIZE, SIZE, new Vector2(0.5f), b => b
        .Ellipse(110, 92, 84, 78, Palette.Violet).Ellipse(110, 96, 76, 70, Palette.Lavender)
        .RoundedRect(60, 150, 160, 190, 20, Palette.Violet).RoundedRect(66, 156, 154, 184, 16, Palette.Lilac)
        .Circle(110, 160, 14, Palette.Gold).Circle(106, 164, 5, Color.White.WithAlpha(0.7f))
        .Ellipse(70, 90, 10, 40, Color.White.WithAlpha(0.35f), -10f));

    /// <summary>A spray can in the colour it gives, with a puff of that colour.</summary>
    public static Sprite Spray(HairColor color, Color tint) => GiftArt.MakeOnce("FreeGiftSpray" + color, SIZE, SIZE, new Vector2(0.5f), b => b
        .RoundedRect(70, 20, 140, 150, 20, Palette.Slate).RoundedRect(76, 26, 134, 144, 16, tint)
        .RoundedRect(76, 70, 134, 100, 6, Palette.Snow)
        .RoundedRect(90, 150, 120, 176, 6, Palette.Silver).RoundedRect(98, 176, 130, 188, 4, Palette.Slate)
        .Circle(160, 184, 16, tint.WithAlpha(0.8f)).Circle(186, 168, 11, tint.WithAlpha(0.6f)).Circle(184, 198, 9, tint.WithAlpha(0.5f))
        .Ellipse(88, 118, 6, 20, Color.White.WithAlpha(0.5f)));

    /// <summary>The reminder: a ribbon banner in the shop's pink.</summary>
    public static Sprite Banner() => GiftArt.MakeOnce("FreeGiftBanner", 560, 200, new Vector2(0.5f), b => b
        .RoundedRect(0, 40, 90, 140, 18, Palette.Rose).RoundedRect(470, 40, 560, 140, 18, Palette.Rose)
        .RoundedRect(30, 26, 530, 176, 40, UiSkin.Shadow)
        .RoundedRect(30, 34, 530, 184, 40, UiSkin.AccentDeep).RoundedRect(38, 42, 522, 176, 34, UiSkin.Accent)
        .Ellipse(150, 150, 90, 10, Color.White.WithAlpha(0.4f)));
}
