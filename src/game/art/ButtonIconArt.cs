using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Pictures beside the captions of the room's main buttons, so a child who cannot read yet knows them.</summary>
public static class ButtonIconArt
{
    private const float PIXELS_PER_UNIT = 100f;
    private const float INK = 7f;

    private static Sprite? joystick;
    private static Sprite? bag;
    private static Sprite? home;
    private static Sprite? back;
    private static Sprite? left;
    private static Sprite? right;
    private static Sprite? moves;
    private static Sprite? formations;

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

    /// <summary>The way home: a butter house under a pointed coral roof, with a green door and a round window.</summary>
    public static Sprite Home() => home ??= Sprite.Whole(new ShapeBrush(120, 120, "IconHome")
        .RoundedRect(24 - INK, 8 - INK, 96 + INK, 66, 10, Palette.Ink)
        .RoundedRect(24, 8, 96, 64, 7, Palette.Butter)
        .Ellipse(60, 72, 34, 22, Palette.Coral)
        .Ellipse(35, 82, 38 + INK, 12 + INK, Palette.Ink, 40f)
        .Ellipse(85, 82, 38 + INK, 12 + INK, Palette.Ink, -40f)
        .Ellipse(35, 82, 38, 12, Palette.Coral, 40f)
        .Ellipse(85, 82, 38, 12, Palette.Coral, -40f)
        .Circle(60, 103, 12, Palette.Coral)
        .RoundedRect(49 - INK * 0.6f, 8, 71 + INK * 0.6f, 44 + INK * 0.6f, 10, Palette.Ink)
        .RoundedRect(49, 8, 71, 44, 8, Palette.Leaf)
        .Circle(60, 74, 8, Palette.Sky)
        .Ellipse(30, 88, 12, 4, Color.White.WithAlpha(0.5f), 40f)
        .Done(), PIXELS_PER_UNIT);

    /// <summary>Back: a chunky arrow pointing left.</summary>
    public static Sprite Back() => back ??= Sprite.Whole(Arrow(new ShapeBrush(120, 120, "IconBack"), true, true).Done(), PIXELS_PER_UNIT);

    /// <summary>A chevron pointing left, for the previous page or a hop to the left.</summary>
    public static Sprite Left() => left ??= Sprite.Whole(Arrow(new ShapeBrush(120, 120, "IconLeft"), true, false).Done(), PIXELS_PER_UNIT);

    public static Sprite Right() => right ??= Sprite.Whole(Arrow(new ShapeBrush(120, 120, "IconRight"), false, false).Done(), PIXELS_PER_UNIT);

    /// <summary>The dance moves: a pair of music notes.</summary>
    public static Sprite Moves() => moves ??= Sprite.Whole(new ShapeBrush(120, 120, "IconMoves")
        .RoundedRect(44 - INK, 44, 56 + INK, 108 + INK, 6, Palette.Ink)
        .RoundedRect(92 - INK, 32, 104 + INK, 96 + INK, 6, Palette.Ink)
        .RoundedRect(44 - INK, 90 - INK, 104 + INK, 108 + INK, 8, Palette.Ink)
        .Ellipse(36, 40, 22 + INK, 17 + INK, Palette.Ink, 20f)
        .Ellipse(84, 28, 22 + INK, 17 + INK, Palette.Ink, 20f)
        .RoundedRect(44, 44, 56, 108, 4, Palette.Bubblegum)
        .RoundedRect(92, 32, 104, 96, 4, Palette.Bubblegum)
        .RoundedRect(44, 90, 104, 108, 6, Palette.Bubblegum)
        .Ellipse(36, 40, 22, 17, Palette.Bubblegum, 20f)
        .Ellipse(84, 28, 22, 17, Palette.Bubblegum, 20f)
        .Ellipse(30, 46, 7, 4, Color.White.WithAlpha(0.6f), 20f)
        .Ellipse(78, 34, 7, 4, Color.White.WithAlpha(0.6f), 20f)
        .Done(), PIXELS_PER_UNIT);

    /// <summary>The formations: three dancers' dots in a triangle on a stage.</summary>
    public static Sprite Formations() => formations ??= Sprite.Whole(new ShapeBrush(120, 120, "IconFormations")
        .RoundedRect(6 - INK, 8 - INK, 114 + INK, 34 + INK, 14, Palette.Ink)
        .RoundedRect(6, 8, 114, 34, 10, Palette.Lavender)
        .Circle(30, 58, 17 + INK, Palette.Ink).Circle(30, 58, 17, Palette.Aqua)
        .Circle(90, 58, 17 + INK, Palette.Ink).Circle(90, 58, 17, Palette.Sunny)
        .Circle(60, 92, 17 + INK, Palette.Ink).Circle(60, 92, 17, Palette.Blush)
        .Circle(25, 63, 5, Color.White.WithAlpha(0.6f)).Circle(85, 63, 5, Color.White.WithAlpha(0.6f)).Circle(55, 97, 5, Color.White.WithAlpha(0.6f))
        .Done(), PIXELS_PER_UNIT);

    /// <summary>A chevron of two round strokes; with a shaft it is an arrow.</summary>
    private static ShapeBrush Arrow(ShapeBrush b, bool pointsLeft, bool shaft)
    {
        float tip = pointsLeft ? 28 : 92, dir = pointsLeft ? 1 : -1, angle = pointsLeft ? 45f : -45f;
        float cx = tip + dir * 24;
        foreach ((float grow, Color c) in new[] { (INK, Palette.Ink), (0f, Color.White) })
        {
            if (shaft) b.RoundedRect(MathF.Min(tip, 100) - grow + (pointsLeft ? 6 : -70), 51 - grow, MathF.Max(tip, 20) + grow + (pointsLeft ? 70 : -6), 69 + grow, 9 + grow, c);
            b.Ellipse(cx, 60 + 20, 34 + grow, 11 + grow, c, angle);
            b.Ellipse(cx, 60 - 20, 34 + grow, 11 + grow, c, -angle);
        }
        return b;
    }
}
