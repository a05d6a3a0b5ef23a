/*
 * Paints the trash pictures in code on a square canvas and offers them as sprites under their
 * names. Register gives the sprite library one factory per entry of Pieces, and Load asks the
 * library for the sprite by saved type. Each factory runs Make, which lays down a floor shadow,
 * lets the piece's own painter draw over it and wraps the result in a sprite. Painters work in
 * canvas pixels with y growing upward, and later shapes cover earlier ones, so the order of calls
 * is part of each picture.
 */
using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The litter creatures leave in a room, by trash type: poop, a crumpled paper ball, a banana peel, a dropped coin,
/// an apple core, an empty juice box and a sweet wrapper. Each stands on its bottom edge and carries the shared ink
/// outline and one soft highlight.
/// </summary>
public static class TrashArt
{
    public const string FOLDER = "Trash/";
    /// <summary>
    /// At this scale the 112-pixel canvas is 0.875 world units wide and high.
    /// </summary>
    public const float PIXELS_PER_UNIT = 128f;
    public const int SIZE = 112;
    private const float PEN = 4.5f;
    /// <summary>
    /// 0.12 of 112 pixels is about 13, close to the shadow's centre at 12, so a sprite's position
    /// is the point where the piece meets the floor.
    /// </summary>
    public const float PIVOT_Y = 0.12f;
    private static readonly Vector2 PIVOT = new(0.5f, PIVOT_Y);
    private static readonly Color Shine = Color.White.WithAlpha(0.6f);
    private static readonly Color Floor = Color.Black.WithAlpha(0.12f);

    /// <summary>The pictures in trash type order; their index is the saved type.</summary>
    public static readonly (string Name, Action<ShapeBrush> Paint)[] Pieces =
    {
        ("Poop", Poop), ("Paper", Paper), ("BananaPeel", BananaPeel), ("Coin", Coin), ("AppleCore", AppleCore),
        ("JuiceBox", JuiceBox), ("Wrapper", Wrapper),
    };

    public static int Count => Pieces.Length;

    /// <summary>
    /// A type outside Pieces already fails at the array index; the exception thrown here covers a
    /// name for which the library returns no sprite.
    /// </summary>
    public static Sprite Load(int type) => SpriteLibrary.Load(FOLDER + Pieces[type].Name)
        ?? throw new ArgumentOutOfRangeException(nameof(type), type, "No such trash picture.");

    public static void Register()
    {
        // Nothing is painted here: the library receives a factory, and each lambda captures its
        // own name and painter from the loop.
        foreach ((string name, Action<ShapeBrush> paint) in Pieces) SpriteLibrary.Register(FOLDER + name, () => Make(name, paint));
    }

    private static Sprite Make(string name, Action<ShapeBrush> paint)
    {
        var brush = new ShapeBrush(SIZE, SIZE, name);
        // The shadow goes in before the piece so that the piece covers its middle.
        brush.Ellipse(SIZE / 2f, 12f, 40f, 7f, Floor);
        paint(brush);
        // The sprite's rectangle is taken from the texture that comes back, not from SIZE, so the
        // two agree whatever size is returned.
        Texture t = RoomArt.ClearEdges(brush.Texture);
        return new Sprite(t, new RectF(0, 0, t.Width, t.Height), PIVOT, PIXELS_PER_UNIT, name);
    }

    // The ink rim first, the fill inside it, so neighbouring blobs of one piece merge into one outlined shape.
    private static void Blob(ShapeBrush b, float cx, float cy, float rx, float ry, Color ink, float degrees = 0f) =>
        b.Ellipse(cx, cy, rx + PEN, ry + PEN, ink, degrees);

    private static void Poop(ShapeBrush b)
    {
        Color ink = Color.FromHex("#7A4E36"), fill = Color.FromHex("#B47A52"), light = Color.FromHex("#CF9A70");
        // Tiers shrink from a radius of 38 to 28 to 17, with a tilted tip on top. The rims are all
        // in place before the first fill, since a rim drawn later would cut a dark line across a
        // finished tier; the fills alternate two browns to keep the tiers apart.
        Blob(b, 56, 26, 38, 15, ink);
        Blob(b, 56, 46, 28, 13, ink);
        Blob(b, 56, 63, 17, 11, ink);
        Blob(b, 62, 76, 7, 7, ink, -30f);
        b.Ellipse(56, 26, 38, 15, fill).Ellipse(56, 46, 28, 13, light).Ellipse(56, 63, 17, 11, fill).Ellipse(62, 76, 7, 7, light, -30f);
        b.Ellipse(44, 50, 9, 4, Shine, 15f).Ellipse(48, 67, 5, 3, Shine, 15f);
    }

    private static void Paper(ShapeBrush b)
    {
        Color ink = Palette.Slate, fill = Palette.Snow, crease = Palette.Silver;
        Blob(b, 56, 44, 31, 29, ink);
        Blob(b, 40, 56, 14, 13, ink);
        Blob(b, 72, 34, 14, 12, ink);
        b.Ellipse(56, 44, 31, 29, fill).Ellipse(40, 56, 14, 13, fill).Ellipse(72, 34, 14, 12, fill);
        // Thin tilted ellipses act as creases; they come after the fills, which would otherwise
        // hide them.
        b.Ellipse(58, 48, 16, 3, crease, 35f).Ellipse(50, 34, 12, 2.5f, crease, -20f).Ellipse(70, 56, 9, 2.5f, crease, 70f);
        b.Ellipse(44, 60, 8, 4, Color.White, 20f);
    }

    private static void BananaPeel(ShapeBrush b)
    {
        Color ink = Color.FromHex("#C7962A"), fill = Palette.Sunny, inner = Palette.Cream;
        // The two side flaps mirror each other around x = 56, at 24 pixels to either side and with
        // opposite tilts, so a change to one needs its counterpart in the other.
        Blob(b, 32, 32, 24, 10, ink, 20f);
        Blob(b, 80, 32, 24, 10, ink, -20f);
        Blob(b, 56, 42, 14, 26, ink);
        Blob(b, 56, 76, 5, 9, ink);
        b.Ellipse(32, 32, 24, 10, fill, 20f).Ellipse(80, 32, 24, 10, fill, -20f).Ellipse(56, 42, 14, 26, fill);
        b.Ellipse(34, 34, 15, 5, inner, 20f).Ellipse(78, 34, 15, 5, inner, -20f);
        b.Ellipse(56, 76, 5, 9, Palette.Cocoa);
        b.Ellipse(51, 50, 4, 12, Shine);
    }

    private static void Coin(ShapeBrush b)
    {
        Color ink = Color.FromHex("#D9962B");
        Blob(b, 56, 28, 36, 14, ink);
        b.Ellipse(56, 28, 36, 14, Color.FromHex("#F5B73B"));
        // This rim is drawn after the lying coin's fill, unlike in the other pieces, so its dark
        // edge crosses that fill and the standing coin reads as a separate object in front.
        Blob(b, 56, 50, 28, 28, ink);
        b.Circle(56, 50, 28, Color.FromHex("#F5B73B")).Circle(56, 50, 21, Palette.Gold);
        b.Ellipse(48, 58, 6, 10, Shine, -25f);
    }

    private static void AppleCore(ShapeBrush b)
    {
        Color ink = Color.FromHex("#B8434F");
        Blob(b, 56, 26, 24, 13, ink);
        Blob(b, 56, 72, 22, 12, ink);
        Blob(b, 56, 48, 11, 22, ink);
        b.Ellipse(56, 26, 24, 13, Palette.Cherry).Ellipse(56, 72, 22, 12, Palette.Cherry);
        // The narrow middle is 11 wide against 24 and 22 at the ends. The two flat cream ellipses
        // overlap the inner sides of the red ends, which leaves red skin only at the very top and
        // bottom.
        b.Ellipse(56, 48, 11, 22, Palette.Cream).Ellipse(56, 31, 20, 6, Palette.Cream).Ellipse(56, 67, 18, 5, Palette.Cream);
        b.Ellipse(53, 46, 2.5f, 4.5f, Palette.Cocoa).Ellipse(59, 52, 2.5f, 4.5f, Palette.Cocoa);
        b.Ellipse(56, 89, 3, 8, Palette.Cocoa);
        // The leaf carries its own green rim, 2 pixels wide instead of PEN, made by laying a
        // smaller ellipse over a larger one.
        b.Ellipse(68, 92, 10, 5, Color.FromHex("#5FAE6E"), 25f).Ellipse(68, 92, 8, 3, Palette.Leaf, 25f);
        b.Ellipse(46, 75, 7, 3, Shine, 15f);
    }

    private static void JuiceBox(ShapeBrush b)
    {
        Color ink = Palette.Teal;
        // The straw comes first so the carton hides its lower end: it runs from 66 to 100, the
        // carton ends at 78, and 22 pixels stay in sight.
        b.RoundedRect(69, 66, 77, 100, 3, Palette.Bubblegum);
        b.RoundedRect(26, 12, 86, 78, 12, ink);
        // Inset by 4 pixels on each side, which leaves the darker box beneath showing as the
        // outline; rectangles are given as two corners, so both must move together.
        b.RoundedRect(30, 16, 82, 74, 9, Palette.Aqua);
        b.RoundedRect(30, 58, 82, 74, 9, Palette.Snow.WithAlpha(0.7f));
        b.Circle(50, 38, 9, Palette.Tangerine).Circle(63, 38, 9, Palette.Tangerine).Ellipse(56, 31, 12, 9, Palette.Tangerine);
        b.Ellipse(60, 43, 3, 2, Shine);
        b.RoundedRect(34, 22, 40, 54, 3, Shine);
    }

    private static void Wrapper(ShapeBrush b)
    {
        Color ink = Palette.Berry;
        Blob(b, 26, 38, 16, 11, ink, 25f);
        Blob(b, 86, 38, 16, 11, ink, -25f);
        Blob(b, 56, 38, 22, 17, ink);
        b.Ellipse(26, 38, 16, 11, Palette.Rose, 25f).Ellipse(86, 38, 16, 11, Palette.Rose, -25f);
        // The middle is filled after the twisted ends, so it covers their inner tips and they seem
        // to come out from behind it.
        b.Ellipse(56, 38, 22, 17, Palette.Bubblegum);
        b.Ellipse(50, 38, 3.5f, 15, Palette.Snow.WithAlpha(0.8f), 15f).Ellipse(62, 38, 3.5f, 15, Palette.Snow.WithAlpha(0.8f), 15f);
        b.Ellipse(48, 47, 7, 3.5f, Shine, 10f);
    }
}
