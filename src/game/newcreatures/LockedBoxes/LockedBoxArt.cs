using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The pictures around the locked boxes: the golden key, the glow of a box ready to open, and the dress-up box's any-creature egg.</summary>
public static class LockedBoxArt
{
    /// <summary>A chunky golden key with a heart-shaped bow, lying across.</summary>
    public static Sprite Key() => GiftArt.MakeOnce("BoxKey", 112, 64, new Vector2(0.5f), b => b
        .Circle(28, 32, 24, CreaturePart.OutlineOf(Palette.Gold)).Circle(28, 32, 20, Palette.Gold).Circle(28, 32, 8, Palette.Cream)
        .RoundedRect(44, 26, 104, 38, 5, CreaturePart.OutlineOf(Palette.Gold)).RoundedRect(46, 28, 102, 36, 4, Palette.Gold)
        .RoundedRect(80, 12, 90, 30, 3, Palette.Gold).RoundedRect(94, 16, 102, 30, 3, Palette.Gold)
        .Ellipse(20, 42, 5, 8, Color.White.WithAlpha(0.6f), 30f));

    /// <summary>A soft warm glow that shows behind a box once it is ready to open by itself.</summary>
    public static Sprite Glow() => GiftArt.MakeOnce("BoxGlow", 256, 256, new Vector2(0.5f), b => b
        .Circle(128, 128, 124, Palette.Sunny.WithAlpha(0.18f)).Circle(128, 128, 100, Palette.Sunny.WithAlpha(0.22f)).Circle(128, 128, 72, Palette.Cream.WithAlpha(0.3f)));

    /// <summary>An egg of no creature in particular: cream with a pink, a mint and a sky spot.</summary>
    public static Sprite AnyEgg() => GiftArt.MakeOnce("BoxAnyEgg", 96, 112, new Vector2(0.5f), b => b
        .Ellipse(48, 54, 40, 50, CreaturePart.OutlineOf(Palette.Cream)).Ellipse(48, 54, 36, 46, Palette.Cream)
        .Circle(34, 40, 8, Palette.Bubblegum).Circle(60, 32, 6, Palette.Mint).Circle(58, 66, 9, Palette.Sky)
        .Ellipse(34, 78, 7, 12, Color.White.WithAlpha(0.6f), 25f));
}
