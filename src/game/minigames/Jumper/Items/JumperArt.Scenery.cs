using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The jumper's world: a platform for each kind (a grassy ledge, a cracked plank, crumbly blocks that fall one by
/// one, a see-through puff), the meadow the climb starts on, the hills behind it and the clouds.
/// </summary>
public static partial class JumperArt
{
    public const int PLATFORM_W = 150, PLATFORM_H = 64;

    /// <summary>The standing line, in pixels from the picture's bottom: the top surface lies a few pixels above it.</summary>
    public const int STAND_AT = 52;

    private static readonly Vector2 PlatformPivot = new(0.5f, STAND_AT / (float)PLATFORM_H);

    private static Color Ink(Color fill) => GiftArt.Darker(GiftArt.Darker(fill));

    private static Color Light(Color fill) => Color.Lerp(fill, Palette.Snow, 0.55f);

    /// <summary>Plain, cracked and fake platforms; the collapsing one is drawn as its <see cref="Piece"/>s.</summary>
    public static Sprite Platform(int kind) => GiftArt.MakeOnce("JumperPlatform" + kind, PLATFORM_W, PLATFORM_H, PlatformPivot, b =>
    {
        switch (kind)
        {
            case JumperTemplates.CRACKED:
                Plank(b);
                break;
            case JumperTemplates.FAKE:
                Puff(b);
                break;
            default:
                Ledge(b);
                break;
        }
    });

    /// <summary>One of <paramref name="count"/> crumbly blocks of a collapsing platform, each with its own outline so it can fall alone.</summary>
    public static Sprite Piece(int kind, int count) => GiftArt.MakeOnce("JumperPiece" + kind + "x" + count, PLATFORM_W / count, PLATFORM_H, PlatformPivot, b =>
    {
        int w = PLATFORM_W / count;
        Color fill = Palette.Tangerine, ink = Ink(fill);
        b.RoundedRect(1, 27, w - 1, 58, 10, ink)
            .Circle(w * 0.36f, 25, 5.5f, ink)
            .RoundedRect(3.5f, 29.5f, w - 3.5f, 55.5f, 8, fill)
            .Circle(w * 0.36f, 25.5f, 3.5f, fill)
            .Ellipse(w * 0.62f, 34, w * 0.26f, 4, GiftArt.Darker(fill).WithAlpha(0.8f))
            .RoundedRect(7, 48, w - 9, 53, 2.5f, Palette.Peach)
            .Circle(w * 0.3f, 40, 2.2f, GiftArt.Darker(fill))
            .Circle(w * 0.7f, 46, 1.8f, GiftArt.Darker(fill))
            .Circle(w * 0.5f, 40, 1.6f, Palette.Peach);
    });

    // Turf on a rounded clod of earth: the plain platform, the one a child learns to trust.
    private static void Ledge(ShapeBrush b)
    {
        Color soil = Palette.Cocoa, grass = Palette.Leaf;
        b.Ellipse(75, 30, 58, 22, Ink(soil))
            .Ellipse(75, 31, 55, 19, soil)
            .Ellipse(92, 24, 28, 7, GiftArt.Darker(soil))
            .Circle(50, 34, 3.5f, GiftArt.Darker(soil))
            .Circle(104, 38, 2.5f, GiftArt.Darker(soil));
        b.RoundedRect(1, 38, 149, 59, 10, Palette.Pine);
        for (int x = 15; x <= 135; x += 20) b.Circle(x, 39, 7.5f, Palette.Pine);
        b.RoundedRect(4, 41, 146, 56, 8, grass);
        for (int x = 15; x <= 135; x += 20) b.Circle(x, 40.5f, 5, grass);
        b.RoundedRect(96, 42, 138, 45, 1.5f, Palette.Pine.WithAlpha(0.55f))
            .RoundedRect(14, 50, 72, 53.5f, 1.75f, Palette.Pear);
    }

    // Two halves of a stone slab with a gap and a crack: it looks as if it may not hold.
    private static void Plank(ShapeBrush b)
    {
        Color stone = Palette.Slate, ink = Ink(stone), crack = GiftArt.Darker(stone);
        b.RoundedRect(2, 28, 82, 59, 10, ink)
            .RoundedRect(90, 24, 148, 55, 10, ink)
            .RoundedRect(5, 31, 79, 56, 8, stone)
            .RoundedRect(93, 27, 145, 52, 8, stone)
            .Ellipse(80, 40, 7, 5, ink, 35f).Ellipse(79, 40, 4.5f, 3, stone, 35f)
            .Ellipse(58, 36, 18, 4, crack.WithAlpha(0.7f))
            .Ellipse(128, 32, 13, 3.5f, crack.WithAlpha(0.7f))
            .RoundedRect(10, 49, 56, 53, 2, Light(stone))
            .RoundedRect(98, 45, 130, 49, 2, Light(stone))
            .Ellipse(40, 46, 7, 1.8f, ink, 55f)
            .Ellipse(46, 40, 6, 1.7f, ink, -45f)
            .Ellipse(50, 34.5f, 4, 1.5f, ink, 40f)
            .Ellipse(118, 40, 5, 1.6f, ink, -50f);
    }

    // A soft lilac puff, half see-through: it only looks like something to stand on.
    private static void Puff(ShapeBrush b)
    {
        Color edge = Palette.Violet.WithAlpha(0.6f), fill = Palette.Lilac.WithAlpha(0.8f);
        foreach ((float x, float y, float r) in new[] { (32f, 44f, 16f), (75f, 48f, 20f), (118f, 44f, 16f) }) b.Circle(x, y, r + 2.5f, edge);
        b.RoundedRect(4, 28, 146, 50, 11, edge);
        foreach ((float x, float y, float r) in new[] { (32f, 44f, 16f), (75f, 48f, 20f), (118f, 44f, 16f) }) b.Circle(x, y, r, fill);
        b.RoundedRect(6.5f, 30.5f, 143.5f, 47.5f, 9, fill)
            .Ellipse(64, 60, 9, 4, Palette.Snow.WithAlpha(0.6f), 15f)
            .Ellipse(28, 52, 6, 3, Palette.Snow.WithAlpha(0.5f), 15f);
    }

    /// <summary>A flat-bottomed cloud, shaded underneath, with no outline so it stays in the distance.</summary>
    public static Sprite Cloud() => GiftArt.MakeOnce("JumperCloud", 260, 130, new Vector2(0.5f), b =>
    {
        foreach ((Color c, float dy) in new[] { (Palette.Silver, 0f), (Palette.Snow, 6f) })
        {
            b.RoundedRect(18, 10 + dy, 242, 48 + dy * 0.5f, 19, c)
                .Circle(78, 54 + dy * 0.5f, 36, c)
                .Circle(140, 70 + dy * 0.5f, 46, c)
                .Circle(198, 52 + dy * 0.5f, 30, c);
        }
        b.Ellipse(118, 96, 22, 10, Color.White, -20f);
    });

    /// <summary>The meadow the climb starts on: turf with flowers over earth with pebbles; its top edge is the picture's top.</summary>
    public static Sprite Ground() => GiftArt.MakeOnce("JumperGround", 1600, 200, new Vector2(0.5f, 1f), b =>
    {
        Color soil = Palette.Cocoa, grass = Palette.Leaf;
        b.RoundedRect(0, 0, 1600, 170, 0, soil);
        for (int i = 0; i < 24; i++)
        {
            float x = 30 + i * 67, y = 30 + (i * 37 % 90);
            b.Ellipse(x, y, 9 + i % 3 * 3, 6 + i % 2 * 2, GiftArt.Darker(soil));
        }
        b.RoundedRect(0, 150, 1600, 200, 0, Palette.Pine);
        for (int x = 0; x <= 1600; x += 40) b.Circle(x + 20, 150, 16, Palette.Pine);
        b.RoundedRect(0, 154, 1600, 200, 0, grass);
        for (int x = 0; x <= 1600; x += 40) b.Circle(x + 20, 152, 12, grass);
        b.RoundedRect(0, 192, 1600, 197, 0, Palette.Pear);
        for (int i = 0; i < 20; i++)
        {
            float x = 45 + i * 81, y = 170 + i % 3 * 6;
            Color petal = (i % 3) switch { 0 => Palette.Blush, 1 => Palette.Snow, _ => Palette.Lavender };
            for (int p = 0; p < 5; p++)
            {
                float a = p * 2f * System.MathF.PI / 5f;
                b.Circle(x + System.MathF.Cos(a) * 5f, y + System.MathF.Sin(a) * 5f, 4.2f, petal);
            }
            b.Circle(x, y, 3.2f, Palette.Sunny);
        }
    });

    /// <summary>Two rows of hills behind the meadow, the far row paler, with round trees on the near one.</summary>
    public static Sprite Hills() => GiftArt.MakeOnce("JumperHills", 1600, 300, new Vector2(0.5f, 0f), b =>
    {
        Color far = Color.Lerp(Palette.Aqua, Palette.Snow, 0.4f), near = Color.Lerp(Palette.Pear, Palette.Leaf, 0.25f);
        (float X, float R, float Top)[] farHills = [(90, 230, 250), (470, 270, 292), (860, 220, 236), (1230, 260, 280), (1560, 230, 246)];
        (float X, float R, float Top)[] nearHills = [(260, 200, 190), (640, 170, 160), (1020, 210, 200), (1400, 180, 172)];
        foreach ((float x, float r, float top) in farHills) b.Circle(x, top - r, r + 4, GiftArt.Darker(far));
        foreach ((float x, float r, float top) in farHills)
            b.Circle(x, top - r, r, far).Ellipse(x - r * 0.35f, top - r * 0.16f, r * 0.2f, 8, Light(far), 20f);
        foreach ((float x, float r, float top) in nearHills) b.Circle(x, top - r, r + 4, GiftArt.Darker(near));
        foreach ((float x, float r, float top) in nearHills)
        {
            b.Circle(x, top - r, r, near).Ellipse(x - r * 0.4f, top - r * 0.14f, r * 0.2f, 8, Light(near), 25f);
            Tree(b, x + r * 0.42f, top - r * 0.1f);
        }
    });

    private static void Tree(ShapeBrush b, float x, float y)
    {
        Color leaves = Palette.Pine;
        b.RoundedRect(x - 5, y - 4, x + 5, y + 26, 4, Ink(Palette.Cocoa))
            .RoundedRect(x - 3, y - 2, x + 3, y + 24, 2.5f, Palette.Cocoa)
            .Circle(x, y + 44, 25, Ink(leaves))
            .Circle(x, y + 44, 22, leaves)
            .Circle(x - 8, y + 52, 7, Light(leaves));
    }
}
