using Engine.Rendering;

namespace Zephlings;

/// <summary>The room's feeding items: the newborns' milk bottle and the grown creatures' food box; painted once and kept.</summary>
public static class FeedingArt
{
    private const float PIXELS_PER_UNIT = 100f;

    private static Sprite? milkBottle;
    private static Sprite? foodBox;

    /// <summary>A chubby bottle of milk with a pink teat, a shine on the glass and a lilac band.</summary>
    public static Sprite MilkBottle() => milkBottle ??= Sprite.Whole(new ShapeBrush(100, 150, "MilkBottle")
        .Ellipse(50, 132, 13, 15, Palette.Ink.WithAlpha(0.3f))
        .Ellipse(50, 132, 11, 13, Palette.Bubblegum)
        .RoundedRect(30, 104, 70, 120, 6, Palette.Ink.WithAlpha(0.3f))
        .RoundedRect(32, 106, 68, 118, 5, Palette.Lavender)
        .RoundedRect(16, 8, 84, 108, 24, Palette.Ink.WithAlpha(0.3f))
        .RoundedRect(18, 10, 82, 106, 22, Palette.Snow)
        .RoundedRect(22, 14, 78, 74, 18, Palette.Cream)
        .RoundedRect(18, 56, 82, 66, 3, Palette.Lilac)
        .Ellipse(31, 82, 6, 14, Color.White.WithAlpha(0.85f), -8f)
        .Done(), PIXELS_PER_UNIT);

    /// <summary>An open wooden box heaped with red apples.</summary>
    public static Sprite FoodBox() => foodBox ??= Sprite.Whole(new ShapeBrush(150, 130, "FoodBox")
        .Circle(52, 84, 24, Palette.Cherry)
        .Circle(96, 86, 24, Palette.Cherry)
        .Circle(74, 98, 24, Palette.Berry)
        .Ellipse(66, 106, 7, 5, Color.White.WithAlpha(0.55f), 20f)
        .Ellipse(82, 120, 9, 4, Palette.Leaf, 25f)
        .RoundedRect(12, 8, 138, 76, 12, Palette.Ink.WithAlpha(0.3f))
        .RoundedRect(14, 10, 136, 74, 10, Palette.Ginger)
        .RoundedRect(14, 38, 136, 46, 2, Palette.Cocoa.WithAlpha(0.5f))
        .Ellipse(34, 62, 14, 5, Color.White.WithAlpha(0.35f), 0f)
        .Done(), PIXELS_PER_UNIT);
}
