/*
 * Draws the winter sprites from circles, ellipses and rounded rectangles, and serves them by name.
 * Register hands the drawing methods to SpriteLibrary under the folder prefix, and Load looks a
 * name up under the same prefix, so Register has to run first. The globe and its snow levels share
 * one canvas size and one glass circle, which lets the snow pictures lie over the globe without an
 * offset. Picture coordinates run upwards from the bottom edge.
 */
using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The winter pictures: the snow globe with its snow levels and glow, the tree and its star, the lanterns.</summary>
public static class SeasonalArt
{
    public const string FOLDER = "Christmas/";
    public const int SNOW_LAYERS = 5;
    public const int GLOBE_WIDTH = 240;
    public const int GLOBE_HEIGHT = 280;

    /// <summary>
    /// Globe, SnowLayer and ClipToGlass all measure from this circle, so a change moves glass and
    /// snow together. The glass spans x 16 to 224 and y 56 to 264 on the 240 by 280 canvas.
    /// </summary>
    private const float GLASS_X = 120f, GLASS_Y = 160f, GLASS_R = 104f;

    public static readonly Color Sunset = Color.FromHex("#FFB59A");
    public static readonly Color SunsetWall = Color.FromHex("#FFD0C4");

    public static void Register()
    {
        // The key comes from the method's name, so renaming a drawing method also changes the
        // string that Load needs.
        SpriteLibrary.Register(FOLDER + nameof(Globe), Globe);
        SpriteLibrary.Register(FOLDER + nameof(GlobeGlow), GlobeGlow);
        for (int i = 0; i < SNOW_LAYERS; i++)
        {
            // The lambda needs its own copy: a for loop has one i for its whole run, so a lambda
            // that captured i and ran later would draw level 5 under each of the names SnowLayer0
            // to SnowLayer4.
            int level = i;
            SpriteLibrary.Register(FOLDER + nameof(SnowLayer) + i, () => SnowLayer(level));
        }
        SpriteLibrary.Register(FOLDER + nameof(Tree), Tree);
        SpriteLibrary.Register(FOLDER + nameof(Star), Star);
        SpriteLibrary.Register(FOLDER + nameof(Lantern), Lantern);
        SpriteLibrary.Register(FOLDER + nameof(LanternLight), LanternLight);
    }

    /// <summary>
    /// An unknown name throws here, at the point of the mistake, so callers never receive a null
    /// sprite.
    /// </summary>
    public static Sprite Load(string name) =>
        SpriteLibrary.Load(FOLDER + name) ?? throw new ArgumentException($"No winter picture '{name}'.", nameof(name));

    /// <summary>A glass ball on a berry-red stand, a little pine inside.</summary>
    public static Sprite Globe() => RoomArt.Make("Globe", GLOBE_WIDTH, GLOBE_HEIGHT, b =>
    {
        b.Circle(GLASS_X, GLASS_Y, GLASS_R + 6, Color.White.WithAlpha(0.9f))
            .Circle(GLASS_X, GLASS_Y, GLASS_R, Color.FromHex("#CFEAFF"))
            .Circle(GLASS_X, GLASS_Y - 14, GLASS_R - 20, Color.FromHex("#E4F3FF"))
            .Ellipse(GLASS_X, 112, 22, 30, Palette.Pine).Ellipse(GLASS_X, 140, 17, 24, Palette.Leaf).Ellipse(GLASS_X, 164, 11, 16, Palette.Pine)
            .Circle(GLASS_X, 184, 6, Palette.Gold);
        foreach ((float x, float y) in new[] { (70f, 200f), (160f, 214f), (92f, 236f), (176f, 170f), (58f, 150f), (140f, 244f) })
            b.Circle(x, y, 4.5f, Color.White);
        b.Ellipse(78, 214, 26, 14, Color.White.WithAlpha(0.75f), 35f).Circle(60, 186, 7, Color.White.WithAlpha(0.7f));
        // The stand is drawn after the glass, because its top at y 70 has to cover the bottom of
        // the ball, which reaches down to 56.
        b.RoundedRect(44, 6, 196, 70, 22, Color.FromHex("#C93F68")).RoundedRect(50, 12, 190, 64, 18, Palette.Berry)
            .RoundedRect(50, 34, 190, 46, 5, Palette.Gold).RoundedRect(58, 52, 120, 60, 4, Color.White.WithAlpha(0.35f));
    });

    /// <summary>Snow up to level <paramref name="level"/> inside the glass, its top a soft mound.</summary>
    public static Sprite SnowLayer(int level) => RoomArt.Make("SnowLayer" + level, GLOBE_WIDTH, GLOBE_HEIGHT, b =>
    {
        // The lowest level tops out near 86, 30 above the glass bottom at 56, and each level adds
        // 26. Level 4 gives 190, which leaves air under the glass top at 264.
        float top = GLASS_Y - GLASS_R + 30f + level * 26f;
        b.RoundedRect(0, 0, GLOBE_WIDTH, top - 10, 0, Palette.Snow)
            .Ellipse(GLASS_X - 38, top - 6, 60, 18, Palette.Snow).Ellipse(GLASS_X + 40, top - 10, 56, 14, Palette.Snow)
            .Ellipse(GLASS_X - 20, top - 12, 40, 6, Color.FromHex("#DCE9FF"));
        // The snow was painted across the full canvas width, so this cut gives it its round sides.
        // The inset of 6 ends it at radius 98, leaving a rim of glass around it.
        ClipToGlass(b.Texture, 6f);
    });

    public static Sprite GlobeGlow() => RoomArt.Make("GlobeGlow", 320, 320, b =>
    {
        // Ten faint discs with radii from 156 down to 66 overlap: the rim is covered by one and
        // the middle by ten, which makes the soft falloff.
        for (int i = 0; i < 10; i++) b.Circle(160, 160, 156 - i * 10, Palette.Butter.WithAlpha(0.1f));
    });

    /// <summary>A round, chunky pine with baubles.</summary>
    public static Sprite Tree() => RoomArt.Make("Tree", 260, 390, new Vector2(0.5f, 0.03f), b =>
    {
        b.Ellipse(130, 14, 100, 12, Palette.Ink.WithAlpha(0.15f)).RoundedRect(110, 8, 150, 70, 10, Palette.Cocoa);
        (float y, float rx, float ry)[] tiers = { (100, 118, 56), (180, 94, 52), (252, 68, 46), (312, 42, 36) };
        foreach ((float y, float rx, float ry) in tiers) b.Ellipse(130, y, rx + 5, ry + 5, Color.FromHex("#4E9E70")).Ellipse(130, y, rx, ry, Palette.Pine);
        // The highlights take a second pass, so the body of a higher tier can't cover them: the
        // lowest highlight reaches y 139, while the outline of the tier above starts at 123.
        foreach ((float y, float rx, float ry) in tiers) b.Ellipse(112, y + ry * 0.35f, rx * 0.55f, ry * 0.35f, Palette.Leaf.WithAlpha(0.6f));
        Color[] baubles = { Palette.Cherry, Palette.Gold, Palette.Sky, Palette.Bubblegum };
        (float x, float y)[] at = { (70, 96), (184, 110), (120, 150), (160, 200), (92, 214), (140, 262), (108, 298), (200, 166) };
        // Eight places share four colours, so the fifth bauble is cherry again.
        for (int i = 0; i < at.Length; i++) b.Circle(at[i].x, at[i].y, 11, baubles[i % baubles.Length]).Circle(at[i].x - 4, at[i].y + 4, 3.5f, Color.White.WithAlpha(0.8f));
        StarShape(b, 130, 352, 0.5f);
    });

    /// <summary>A soft five-pointed star with a halo, for the tree's top.</summary>
    public static Sprite Star() => RoomArt.Make("Star", 160, 160, b =>
    {
        for (int i = 0; i < 6; i++) b.Circle(80, 80, 76 - i * 9, Palette.Butter.WithAlpha(0.12f));
        StarShape(b, 80, 80, 1f);
    });

    /// <summary>Five round points about a round middle, <paramref name="scale"/> times the star light's size.</summary>
    public static void StarShape(ShapeBrush b, float x, float y, float scale)
    {
        for (int i = 0; i < 5; i++)
        {
            // The first point stands straight up at 90 degrees and the others follow in steps of
            // 72.
            float a = MathF.PI / 2f + i * MathF.Tau / 5f;
            // Each petal is centred 22 from the middle with a half-length of 26, so its tip
            // reaches 48 at scale 1 and its inner end passes the centre, leaving no gap. The angle
            // is turned into degrees because Ellipse takes its tilt in degrees.
            b.Ellipse(x + 22 * scale * MathF.Cos(a), y + 22 * scale * MathF.Sin(a), 26 * scale, 11 * scale, Palette.Gold, a * 180f / MathF.PI);
        }
        b.Circle(x, y, 20 * scale, Palette.Sunny).Circle(x - 7 * scale, y + 8 * scale, 6 * scale, Color.White.WithAlpha(0.8f));
    }

    /// <summary>A round paper lantern on a string.</summary>
    public static Sprite Lantern() => RoomArt.Make("Lantern", 120, 200, new Vector2(0.5f, 1f), b => b
        .RoundedRect(57, 150, 63, 200, 3, Palette.Ink.WithAlpha(0.6f))
        .Ellipse(60, 90, 52, 58, Color.FromHex("#E8577A")).Ellipse(60, 90, 46, 52, Palette.Cherry)
        .Ellipse(60, 90, 30, 52, Palette.Coral.WithAlpha(0.6f)).Ellipse(60, 90, 12, 52, Palette.Cherry.WithAlpha(0.7f))
        .RoundedRect(36, 140, 84, 156, 6, Palette.Gold).RoundedRect(40, 22, 80, 38, 6, Palette.Gold)
        .Ellipse(42, 110, 10, 16, Color.White.WithAlpha(0.45f), -20f));

    public static Sprite LanternLight() => RoomArt.Make("LanternLight", 260, 260, b =>
    {
        for (int i = 0; i < 9; i++) b.Circle(130, 130, 126 - i * 12, Palette.Sunny.WithAlpha(0.11f));
    });

    /// <summary>Keeps the snow inside the glass ball.</summary>
    private static void ClipToGlass(Texture t, float inset)
    {
        for (int row = 0; row < t.Height; row++)
        {
            // Rows count down from the top while the drawing's y counts up, so the row is flipped;
            // the half puts the sample at the pixel's centre. In a picture 280 high, row 0 is y
            // 279.5 and row 279 is y 0.5.
            float y = t.Height - 1 - row + 0.5f;
            for (int x = 0; x < t.Width; x++)
            {
                // Signed distance to the inset circle, negative inside. Pixels at least 1 inside
                // are left alone, those on or beyond the edge lose their alpha, and the band
                // between is smoothed: d of -0.25 keeps a quarter of the alpha.
                float d = MathF.Sqrt((x + 0.5f - GLASS_X) * (x + 0.5f - GLASS_X) + (y - GLASS_Y) * (y - GLASS_Y)) - (GLASS_R - inset);
                if (d <= -1f) continue;
                Color c = t.GetPixel(x, row);
                t.SetPixel(x, row, c.WithAlpha(c.A * Math.Clamp(-d, 0f, 1f)));
            }
        }
    }
}
