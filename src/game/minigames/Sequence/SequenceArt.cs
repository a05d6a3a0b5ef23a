using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The sequence game's pictures: the sky, the sunny stage the row stands on, the sun, and the markers under the creatures.</summary>
public static class SequenceArt
{
    public const int SKY_PIXELS = 128;

    private static Sprite? sky;

    /// <summary>The sky gradient one world unit square, so the game's scale to the view's size fills the view exactly.</summary>
    public static Sprite Sky() => sky ??= Sprite.Whole(Backdrops.VerticalGradient(SKY_PIXELS, SKY_PIXELS, Palette.SkyTop, Palette.SkyBottom, "SequenceSky"), SKY_PIXELS);

    public static Sprite Stage() => GiftArt.MakeOnce("SequenceStage", 900, 140, new Vector2(0.5f, 0.7f), b => b
        .Ellipse(450, 60, 440, 56, Palette.Pine.WithAlpha(0.35f))
        .Ellipse(450, 76, 430, 56, Palette.Mint)
        .Ellipse(330, 92, 180, 20, Color.White.WithAlpha(0.35f)));

    public static Sprite Sun() => GiftArt.MakeOnce("SequenceSun", 220, 220, new Vector2(0.5f), b => b
        .Circle(110, 110, 108, Palette.Butter.WithAlpha(0.45f))
        .Circle(110, 110, 80, Palette.Butter)
        .Circle(84, 136, 22, Color.White.WithAlpha(0.5f)));

    public static Sprite Marker() => GiftArt.MakeOnce("SequenceMarker", 120, 50, new Vector2(0.5f), b => b
        .Ellipse(60, 25, 58, 23, Palette.Lilac)
        .Ellipse(60, 27, 46, 15, Color.White.WithAlpha(0.4f)));

    public static Sprite MarkerPressed() => GiftArt.MakeOnce("SequenceMarkerPressed", 120, 50, new Vector2(0.5f), b => b
        .Ellipse(60, 25, 58, 23, Palette.Butter)
        .Ellipse(60, 27, 46, 15, Color.White.WithAlpha(0.5f)));
}
