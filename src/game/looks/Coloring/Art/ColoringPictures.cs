/*
 * Turns a picture name and a pixel size into an outline texture by stroking fixed shapes onto a
 * LineArt. Outline asks PictureCache under a key of name and size; to make the picture, Ink opens
 * a LineArt of that size, hands it to the method for the name and finishes it with Done. The
 * picture methods hold the same coordinates for whatever size is asked, so fitting them to the
 * pixels is left to LineArt. Y grows upward: the castle's side towers end at 1020 and their roofs
 * peak at 1300. A new picture needs a constant, a case in Ink and a drawing method.
 */
using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The colouring book's line drawings, by resource name, in the design space of <see cref="LineArt"/>. Each is
/// inked once per size and shared, since nothing draws on an outline afterwards.
/// </summary>
public static class ColoringPictures
{
    /// <summary>
    /// These names serve both as switch labels in Ink and as part of the cache key, e.g.
    /// "Coloring/Zephling1024x768". ColoringArt builds keys under the same "Coloring/" prefix, so a
    /// picture called "Frame" could share a key with the wooden frame of equal numbers.
    /// </summary>
    public const string ZEPHLING = "Zephling";
    public const string BUTTERFLY = "Butterfly";
    public const string CASTLE = "Castle";
    public const string FISH = "Fish";
    public const string CUPCAKE = "Cupcake";
    public const string ROCKET = "Rocket";

    /// <summary>The outline at <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static Texture Outline(string name, int width, int height) =>
        PictureCache.Once("Coloring/" + name + width + "x" + height, () => Sprite.Whole(Ink(name, width, height))).Texture;

    private static Texture Ink(string name, int width, int height)
    {
        var art = new LineArt(width, height, "Outline" + name);
        switch (name)
        {
            case ZEPHLING: Zephling(art); break;
            case BUTTERFLY: Butterfly(art); break;
            case CASTLE: Castle(art); break;
            case FISH: Fish(art); break;
            case CUPCAKE: Cupcake(art); break;
            case ROCKET: Rocket(art); break;
            // The match is exact and case-sensitive, and there is no fallback picture: an unknown
            // name throws before any texture is finished.
            default: throw new ArgumentException($"No colouring picture '{name}'.", nameof(name));
        }
        return art.Done();
    }

    private static void Zephling(LineArt a)
    {
        a.Ellipse(1000, 560, 380, 250).Circle(1300, 900, 230);
        a.Path(true, new Vector2(1330, 1110), new Vector2(1420, 1420), new Vector2(1440, 1090));
        a.Line(1360, 1190, 1425, 1200).Line(1380, 1290, 1430, 1300);
        a.Path(true, new Vector2(1180, 1080), new Vector2(1160, 1250), new Vector2(1270, 1120));
        a.Circle(1250, 930, 42).Circle(1390, 930, 42).Circle(1262, 942, 12).Circle(1402, 942, 12);
        a.Ellipse(1320, 830, 70, 34, 0f, 200f, 340f);
        a.Ellipse(1190, 860, 40, 24).Ellipse(1450, 860, 40, 24);
        // Five overlapping mane curls step down and back from the head, 45 left and 85 down at a
        // time: centres run from (1120, 1050) to (940, 710).
        for (int i = 0; i < 5; i++) a.Ellipse(1120 - i * 45, 1050 - i * 85, 75, 60, -40f, 60f, 250f);
        // A leg is the lower half of an ellipse (180 to 360 degrees) with a line rising from both
        // ends. The lines sit at x - 48 and x + 48 because 48 is the ellipse's half width; change
        // them together or the outline opens and a fill can leak.
        foreach (float x in new[] { 800f, 940f, 1100f, 1240f }) a.Ellipse(x, 300, 48, 130, 0f, 180f, 360f).Line(x - 48, 300, x - 48, 380).Line(x + 48, 300, x + 48, 380);
        a.Ellipse(560, 620, 140, 60, 30f).Ellipse(470, 520, 120, 50, -20f).Ellipse(520, 700, 90, 40, 60f);
        a.Star(300, 1250, 110, 48).Star(1780, 1250, 90, 40).Heart(1750, 500, 160).Heart(330, 380, 120);
        a.Wave(80, 1968, 110, 18, 7);
    }

    private static void Butterfly(LineArt a)
    {
        a.Ellipse(1024, 780, 60, 340);
        // The butterfly mirrors about x = 1024, so paired x values add up to 2048 (760 + 1288) and
        // the tilt changes sign. Move both sides together to keep it symmetric.
        a.Ellipse(760, 1020, 290, 220, 20f).Ellipse(1288, 1020, 290, 220, -20f);
        a.Ellipse(800, 560, 220, 170, -25f).Ellipse(1248, 560, 220, 170, 25f);
        a.Circle(720, 1050, 80).Circle(1328, 1050, 80).Circle(800, 560, 60).Circle(1248, 560, 60);
        a.Circle(560, 900, 40).Circle(1488, 900, 40);
        a.Path(false, new Vector2(1000, 1110), new Vector2(930, 1300), new Vector2(880, 1360)).Circle(860, 1380, 34);
        a.Path(false, new Vector2(1048, 1110), new Vector2(1118, 1300), new Vector2(1168, 1360)).Circle(1188, 1380, 34);
        for (int i = 0; i < 4; i++)
        {
            float x = 260 + i * 510;
            a.Line(x, 90, x, 260).Circle(x, 320, 60);
            // Six petals sit on a circle of radius 100 around the flower's centre. MathF takes
            // radians and Ellipse degrees, so k * PI / 3 and k * 60 are the same angle, which
            // points the petal outward; k = 1 lies about 50 right and 87 up.
            for (int k = 0; k < 6; k++) a.Ellipse(x + 100 * MathF.Cos(k * MathF.PI / 3f), 320 + 100 * MathF.Sin(k * MathF.PI / 3f), 50, 34, k * 60f);
        }
        a.Cloud(300, 1300, 200, 120).Cloud(1760, 1260, 220, 120);
    }

    private static void Castle(LineArt a)
    {
        a.Rect(620, 160, 1430, 820);
        a.Rect(420, 160, 640, 1020).Rect(1410, 160, 1630, 1020).Rect(880, 820, 1170, 1160);
        a.Path(true, new Vector2(400, 1020), new Vector2(530, 1300), new Vector2(660, 1020));
        a.Path(true, new Vector2(1390, 1020), new Vector2(1520, 1300), new Vector2(1650, 1020));
        a.Path(true, new Vector2(860, 1160), new Vector2(1025, 1430), new Vector2(1190, 1160));
        a.Line(1025, 1430, 1025, 1500).Path(true, new Vector2(1025, 1500), new Vector2(1130, 1470), new Vector2(1025, 1440));
        // Battlements 60 wide at a pitch of 115 leave gaps of 55; the last spans 1330 to 1390,
        // inside the wall's right edge at 1430.
        for (int i = 0; i < 7; i++) a.Rect(640 + i * 115, 820, 700 + i * 115, 880);
        // The gate is one arch in three strokes: up the left side, over the upper half circle,
        // down the right. They join because 1025 - 125 = 900 and 1025 + 125 = 1150.
        a.Path(false, new Vector2(900, 160), new Vector2(900, 420)).Ellipse(1025, 420, 125, 125, 0f, 0f, 180f).Line(1150, 420, 1150, 160);
        a.Circle(530, 700, 60).Circle(1520, 700, 60).Circle(1025, 1000, 70);
        a.Rect(700, 520, 800, 660).Rect(1250, 520, 1350, 660);
        a.Cloud(230, 1300, 170, 100).Cloud(1800, 1380, 190, 100).Star(1780, 1100, 70, 30).Star(260, 1000, 60, 26);
        a.Wave(60, 1988, 120, 22, 6);
    }

    private static void Fish(LineArt a)
    {
        a.Ellipse(950, 820, 480, 300);
        a.Path(true, new Vector2(1410, 820), new Vector2(1720, 1060), new Vector2(1680, 820), new Vector2(1720, 580));
        a.Path(true, new Vector2(820, 1100), new Vector2(980, 1300), new Vector2(1100, 1110));
        a.Path(true, new Vector2(900, 560), new Vector2(1000, 430), new Vector2(1060, 550));
        a.Circle(700, 900, 70).Circle(715, 915, 24).Ellipse(560, 780, 60, 30, 0f, 180f, 360f);
        // Scales are arcs from -70 to 70 degrees, so only the right-hand curve of an ellipse
        // shows, at x = 900, 1050 and 1200.
        for (int i = 0; i < 3; i++) a.Ellipse(900 + i * 150, 820, 90, 230, 0f, -70f, 70f);
        a.Circle(400, 1150, 50).Circle(330, 1300, 36).Circle(420, 1420, 26).Circle(1600, 1300, 44).Circle(1680, 1430, 28);
        for (int i = 0; i < 3; i++)
        {
            float x = 260 + i * 700;
            a.Path(false, new Vector2(x, 80), new Vector2(x + 50, 230), new Vector2(x - 30, 380), new Vector2(x + 40, 520));
            a.Path(false, new Vector2(x + 90, 80), new Vector2(x + 140, 200), new Vector2(x + 70, 320));
        }
        a.Ellipse(1650, 340, 120, 70).Path(true, new Vector2(1770, 340), new Vector2(1860, 420), new Vector2(1860, 260)).Circle(1600, 360, 16);
        a.Wave(40, 2008, 1480, 16, 9);
    }

    private static void Cupcake(LineArt a)
    {
        a.Path(true, new Vector2(640, 760), new Vector2(1408, 760), new Vector2(1280, 160), new Vector2(768, 160));
        // Pleats split the case into six parts at both edges: the top is 768 wide, giving steps of
        // 128, and the bottom 512, giving about 85.3. The lines therefore lean inward with the
        // sides; i = 1 runs from 768 to 853.3.
        for (int i = 1; i < 6; i++) a.Line(640 + i * 128, 760, 768 + i * 85.3f, 160);
        a.Cloud(1024, 930, 430, 220).Cloud(1024, 1150, 280, 150);
        a.Circle(1024, 1380, 90).Path(false, new Vector2(1024, 1470), new Vector2(1070, 1520));
        // Rows are sprinkle centres as x, y. The tilt comes from the row number, 40 degrees more
        // per row, so inserting a row turns those after it.
        float[,] sprinkles = { { 820, 950 }, { 960, 1040 }, { 1150, 960 }, { 1250, 1060 }, { 900, 1180 }, { 1110, 1200 } };
        for (int i = 0; i < sprinkles.GetLength(0); i++) a.Ellipse(sprinkles[i, 0], sprinkles[i, 1], 34, 12, i * 40f);
        a.Heart(360, 1100, 220).Heart(1700, 1100, 220).Star(330, 500, 120, 52).Star(1720, 500, 120, 52);
        a.Circle(200, 1400, 40).Circle(1850, 1400, 40).Circle(1024, 80, 24);
    }

    private static void Rocket(LineArt a)
    {
        a.Path(true, new Vector2(880, 380), new Vector2(880, 1060), new Vector2(1024, 1400), new Vector2(1168, 1060), new Vector2(1168, 380));
        a.Circle(1024, 900, 100).Circle(1024, 900, 66);
        // The fins share the hull's edges at x = 880 and x = 1168, from 380 up to 700, and mirror
        // about x = 1024. Moving the hull means moving these points too.
        a.Path(true, new Vector2(880, 380), new Vector2(700, 240), new Vector2(760, 620), new Vector2(880, 700));
        a.Path(true, new Vector2(1168, 380), new Vector2(1348, 240), new Vector2(1288, 620), new Vector2(1168, 700));
        a.Line(880, 560, 1168, 560);
        a.Path(true, new Vector2(920, 380), new Vector2(960, 200), new Vector2(1024, 100), new Vector2(1088, 200), new Vector2(1128, 380));
        // The ring is swept from 170 to 370 degrees, past the full turn, so the lower front half
        // shows with 10 degrees extra at both ends and the part behind the planet stays undrawn.
        a.Circle(380, 1100, 190).Ellipse(380, 1100, 300, 70, -15f, 170f, 370f);
        a.Circle(1700, 500, 150).Circle(1650, 540, 30).Circle(1750, 440, 24);
        a.Star(300, 400, 90, 38).Star(1750, 1250, 110, 46).Star(1400, 1400, 50, 22).Star(600, 1420, 60, 26);
        a.Circle(1500, 900, 20).Circle(200, 760, 16).Circle(650, 680, 14);
    }
}
