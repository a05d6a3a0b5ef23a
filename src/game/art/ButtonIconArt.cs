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
        .RoundedRect(34 - INK, 10 - INK, 86 + INK, 22 + INK, 10, Palette.Ink)
        .RoundedRect(34 - INK, 10, 46 + INK, 48, 8, Palette.Ink)
        .RoundedRect(74 - INK, 10, 86 + INK, 48, 8, Palette.Ink)
        .RoundedRect(34, 10, 86, 22, 6, Palette.Plum)
        .RoundedRect(34, 10, 46, 48, 6, Palette.Plum)
        .RoundedRect(74, 10, 86, 48, 6, Palette.Plum)
        .RoundedRect(14 - INK, 40 - INK, 106 + INK, 112 + INK, 20, Palette.Ink)
        .RoundedRect(14, 40, 106, 112, 16, Palette.Coral)
        .RoundedRect(22, 46, 40, 100, 8, Color.White.WithAlpha(0.35f))
        .Circle(52, 72, 11, Palette.Snow)
        .Circle(68, 72, 11, Palette.Snow)
        .Ellipse(60, 84, 15, 11, Palette.Snow)
        .Done(), PIXELS_PER_UNIT);
}
