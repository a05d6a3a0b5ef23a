using Engine.Rendering;

namespace Zephlings;

/// <summary>The attention mark on buttons: a round berry badge with a white rim and a bold white exclamation mark.</summary>
public static class ExclamationMarkArt
{
    private const float PIXELS_PER_UNIT = 100f;
    public const int SIZE = 112;

    private static Sprite? mark;

    public static Sprite Mark() => mark ??= Sprite.Whole(new ShapeBrush(SIZE, SIZE, "ExclamationMark")
        .Circle(56, 54, 53, Palette.Ink.WithAlpha(0.3f))
        .Circle(56, 56, 53, Color.White)
        .Circle(56, 56, 45, Palette.Berry)
        .Ellipse(42, 75, 12, 7, Color.White.WithAlpha(0.35f), 30f)
        .RoundedRect(48, 45, 64, 89, 8, Color.White)
        .Circle(56, 29, 9, Color.White)
        .Done(), PIXELS_PER_UNIT);
}
