using Engine.Rendering;

namespace Zephlings;

/// <summary>Pictures beside the captions of the room's main buttons, so a child who cannot read yet knows them.</summary>
public static class ButtonIconArt
{
    private const float PIXELS_PER_UNIT = 100f;
    private const float INK = 7f;

    private static Sprite? joystick;
    private static Sprite? bag;

    /// <summary>The games button's joystick: a red ball on a short stick over a violet base with a button.</summary>
    public static Sprite Joystick() => joystick ??= Sprite.Whole(new ShapeBrush(120, 120, "IconJoystick")
        .RoundedRect(8 - INK, 72 - INK, 112 + INK, 112 + INK, 22, Palette.Ink)
        .RoundedRect(8, 72, 112, 112, 18, Palette.Violet)
        .RoundedRect(20, 76, 100, 84, 4, Palette.Lavender)
        .RoundedRect(53 - INK, 34, 67 + INK, 80, 10, Palette.Ink)
        .RoundedRect(53, 34, 67, 80, 7, Palette.Silver)
        .Circle(60, 30, 24 + INK, Palette.Ink)
        .Circle(60, 30, 24, Palette.Cherry)
        .Circle(52, 22, 7, Color.White.WithAlpha(0.8f))
        .Circle(92, 86, 9 + INK * 0.7f, Palette.Ink)
        .Circle(92, 86, 9, Palette.Sunny)
        .Done(), PIXELS_PER_UNIT);

    /// <summary>The shop button's bag: a coral shopping bag with a handle and a heart.</summary>
    public static Sprite Bag() => bag ??= Sprite.Whole(new ShapeBrush(120, 120, "IconBag")
        .RoundedRect(36 - INK, 6 - INK, 84 + INK, 16 + INK, 10, Palette.Ink)
        .RoundedRect(36 - INK, 6, 46 + INK, 50, 8, Palette.Ink)
        .RoundedRect(74 - INK, 6, 84 + INK, 50, 8, Palette.Ink)
        .RoundedRect(36, 6, 84, 16, 5, Palette.Plum)
        .RoundedRect(36, 6, 46, 50, 5, Palette.Plum)
        .RoundedRect(74, 6, 84, 50, 5, Palette.Plum)
        .RoundedRect(12 - INK, 38 - INK, 108 + INK, 114 + INK, 14, Palette.Ink)
        .RoundedRect(12, 38, 108, 114, 10, Palette.Coral)
        .RoundedRect(12, 38, 108, 52, 6, Palette.Tangerine)
        .Circle(50, 74, 13, Palette.Snow)
        .Circle(70, 74, 13, Palette.Snow)
        .Ellipse(60, 88, 18, 14, Palette.Snow)
        .Done(), PIXELS_PER_UNIT);
}
