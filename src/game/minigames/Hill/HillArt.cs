using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The hill ride's pictures: the hills' fill and the rider's sled.</summary>
public static class HillArt
{
    /// <summary>Fresh grass at the surface deepening to pine green at the base line.</summary>
    public static Texture Fill() => PictureCache.Once("HillFill", () => Sprite.Whole(Backdrops.VerticalGradient(4, 128, Palette.Leaf, Palette.Pine, "HillFill"), 1f)).Texture;

    public static Sprite Sled() => GiftArt.MakeOnce("HillSled", 120, 40, new Vector2(0.5f, 0.5f), b => b
        .RoundedRect(6, 8, 114, 26, 9, Palette.Berry)
        .RoundedRect(8, 12, 112, 26, 8, Palette.Cherry)
        .RoundedRect(14, 20, 100, 24, 2, Color.White.WithAlpha(0.45f))
        .Circle(108, 24, 10, Palette.Cherry));
}
