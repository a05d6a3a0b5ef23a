using Engine.Rendering;

namespace Zephlings;

/// <summary>The room's feeding items: the newborns' milk bottle and the grown creatures' food box; painted once and kept.</summary>
public static class FeedingArt
{
    private const float PIXELS_PER_UNIT = 100f;

    private static Sprite? foodBox;

    /// <summary>The bottle the newborns' thought bubbles show, as the feeding bar's item.</summary>
    public static Sprite MilkBottle() => ThoughtBubbleArt.MilkBottle();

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
