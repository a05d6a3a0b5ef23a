/*
 * Paints two cached card pictures per kind, an egg and a grown-up face. A public call looks in its
 * dictionary first; on a miss it has PaintedSprite.Make build a brush, runs the matching Paint
 * method with the look from CreatureLooks.Of, and keeps the sprite under the type. Later calls
 * return that same sprite, so a changed look does not reach a picture already made. Coordinates
 * are brush pixels with y growing upwards, and later shapes cover earlier ones, so the order of
 * the brush calls matters.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Flat pictures of a kind for bubbles and cards: its egg (the rig's shell colours and markings) and its grown-up
/// face (coat, mane, horn and big eyes), each painted once per kind.
/// </summary>
public static class CreatureCardArt
{
    public const float PIXELS_PER_UNIT = 30f;
    private const int EGG_W = 112, EGG_H = 140, FACE = 160;

    private static readonly Dictionary<UnicornTypes, Sprite> eggs = new();
    private static readonly Dictionary<UnicornTypes, Sprite> faces = new();

    public static Sprite Egg(UnicornTypes type)
    {
        if (eggs.TryGetValue(type, out Sprite? egg)) return egg;
        // The lambda runs inside Make, before the assignment, so a paint that throws leaves
        // nothing in the dictionary and the next call tries again.
        return eggs[type] = PaintedSprite.Make("Egg" + type, EGG_W, EGG_H, new Vector2(0.5f), PIXELS_PER_UNIT, b => PaintEgg(b, CreatureLooks.Of(type)));
    }

    public static Sprite GrownUp(UnicornTypes type)
    {
        if (faces.TryGetValue(type, out Sprite? face)) return face;
        return faces[type] = PaintedSprite.Make("Face" + type, FACE, FACE, new Vector2(0.5f), PIXELS_PER_UNIT, b => PaintFace(b, CreatureLooks.Of(type)));
    }

    private static void PaintEgg(ShapeBrush b, CreatureLook look)
    {
        Color shell = CreaturePart.Lighter(look.Coat, 0.35f);
        // Both outline ellipses go down before either fill. Painting one ellipse complete and then
        // the other would leave an outline running across the shell. The radii shrink by 5 for the
        // fills, which leaves the rim.
        b.Ellipse(56, 58, 50, 54, CreaturePart.OutlineOf(shell)).Ellipse(56, 80, 44, 56, CreaturePart.OutlineOf(shell));
        b.Ellipse(56, 58, 45, 49, shell).Ellipse(56, 80, 39, 51, shell);
        b.Ellipse(66, 40, 30, 22, CreaturePart.Darker(shell, 0.08f).WithAlpha(0.6f));
        // Three spots in a shallow zigzag at (30, 56), (56, 68) and (82, 56). HairColour wraps, so
        // a kind with two colours gets its first one again on the third spot.
        for (int i = 0; i < 3; i++)
            b.Circle(30 + 26 * i, 56 + 12 * (i % 2), 9, CreatureLooks.HairColour(look, i).WithAlpha(0.9f));
        b.Circle(44, 96, 8, CreatureLooks.HairColour(look, 1).WithAlpha(0.9f)).Circle(72, 110, 6, CreatureLooks.HairColour(look, 0).WithAlpha(0.9f));
        b.Ellipse(38, 104, 8, 14, Color.White.WithAlpha(0.7f), -25f);
    }

    // A baby face: big head, eyes set low, a small muzzle, the mane framing it and the horn on top.
    private static void PaintFace(ShapeBrush b, CreatureLook look)
    {
        Color coat = look.Coat, line = CreaturePart.OutlineOf(coat);
        Color hair0 = CreatureLooks.HairColour(look, 0), hair1 = CreatureLooks.HairColour(look, 1);
        b.Circle(40, 92, 30, CreaturePart.OutlineOf(hair0)).Circle(120, 92, 30, CreaturePart.OutlineOf(hair1));
        b.Circle(40, 92, 27, hair0).Circle(120, 92, 27, hair1).Circle(34, 62, 20, hair1).Circle(126, 62, 20, hair0);
        b.Ellipse(46, 128, 15, 24, line, 28f).Ellipse(114, 128, 15, 24, line, -28f);
        b.Ellipse(46, 128, 12, 21, coat, 28f).Ellipse(114, 128, 12, 21, coat, -28f);
        b.Ellipse(80, 132, 11, 26, CreaturePart.OutlineOf(look.Horn)).Ellipse(80, 132, 8, 23, look.Horn);
        // The head covers the inner parts of the mane, ears and horn painted so far; the fringe
        // circles further down are painted over it.
        b.Ellipse(80, 78, 54, 50, line).Ellipse(80, 78, 51, 47, coat);
        b.Ellipse(64, 98, 22, 12, CreaturePart.Lighter(coat, 0.4f).WithAlpha(0.7f), 20f);
        b.Ellipse(80, 52, 30, 20, CreaturePart.Lighter(coat, 0.45f));
        b.Circle(58, 116, 16, hair0).Circle(80, 122, 17, hair1).Circle(102, 116, 15, hair0);
        foreach (float x in new[] { 60f, 100f })
        {
            b.Ellipse(x, 74, 11, 14, Palette.EyeInk);
            // The highlights use the same offsets for both eyes instead of mirroring them, so the
            // light seems to come from one side.
            b.Circle(x - 3, 79, 4.5f, Color.White).Circle(x + 4, 68, 2.2f, Color.White.WithAlpha(0.85f));
        }
        b.Ellipse(44, 60, 9, 6, Palette.Blush.WithAlpha(0.6f)).Ellipse(116, 60, 9, 6, Palette.Blush.WithAlpha(0.6f));
        b.Ellipse(80, 46, 7, 4, CreaturePart.Darker(coat, 0.45f));
    }
}
