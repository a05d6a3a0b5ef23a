using Engine.Rendering;

namespace Zephlings;

/// <summary>The coin shop's pictures: tab faces, the creature cells, the two keys and the basketball of the hint.</summary>
public static class ShopArt
{
    private static Sprite? tabPressed;
    private static Sprite? tabUnpressed;
    private static Sprite? cellFace;
    private static Sprite? portalKey;
    private static Sprite? hairColoringKey;
    private static Sprite? ball;

    public static Sprite TabPressed() => tabPressed ??= ShapeTextures.RoundedRect(UiSkin.CORNER_RADIUS, Palette.Rose, 6f, Palette.Bubblegum, "ShopTabPressed");

    public static Sprite TabUnpressed() => tabUnpressed ??= ShapeTextures.RoundedRect(UiSkin.CORNER_RADIUS, Palette.Snow, 6f, Palette.Lavender, "ShopTabUnpressed");

    /// <summary>A soft cream cell with a lilac rim, behind each creature.</summary>
    public static Sprite CellFace() => cellFace ??= ShapeTextures.RoundedRect(36, Palette.Cream, 6f, Palette.Lavender, "ShopCell");

    /// <summary>The portal's key: a violet key with a star in its bow.</summary>
    public static Sprite PortalKey() => portalKey ??= Key("ShopPortalKey", Palette.Violet, Palette.Sunny);

    /// <summary>The hair colouring's key: a pink key with a mint gem.</summary>
    public static Sprite HairColoringKey() => hairColoringKey ??= Key("ShopHairKey", Palette.Bubblegum, Palette.Mint);

    public static Sprite Ball() => ball ??= Sprite.Whole(new ShapeBrush(120, 120, "ShopBall")
        .Circle(60, 60, 56, Palette.Tangerine.WithAlpha(1f))
        .Ellipse(60, 60, 56, 5, Palette.Cocoa)
        .Ellipse(60, 60, 5, 56, Palette.Cocoa)
        .Ellipse(42, 80, 12, 8, Palette.Snow.WithAlpha(0.6f), -30f)
        .Done(), 100f, "ShopBall");

    private static Sprite Key(string name, Color body, Color gem) => Sprite.Whole(new ShapeBrush(120, 120, name)
        .Circle(62, 58, 58, Palette.Snow.WithAlpha(0.85f))
        .Circle(40, 78, 24, body)
        .Circle(40, 78, 10, gem)
        .RoundedRect(52, 70, 100, 86, 8, body)
        .RoundedRect(78, 50, 90, 76, 5, body)
        .RoundedRect(92, 54, 102, 76, 5, body)
        .Done(), 100f, name);
}
