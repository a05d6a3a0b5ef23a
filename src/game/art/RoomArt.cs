/*
 * Paints the main room's sprites in code and hands them to SpriteLibrary under fixed paths.
 * Register must run before Load, because it ties each path to the method that paints its picture.
 * The decorations, soft balls, coin and gift box go through Make, which gives a paint callback a
 * new ShapeBrush, clears the border pixels and wraps the texture in a Sprite. WallPiece goes its
 * own way, filling a texture pixel by pixel before brushing over it and keeping its edges. Nothing
 * here holds on to a finished picture, so calling a paint method directly paints again.
 */
using System;
using System.Numerics;
using Engine.Rendering;
using Zephlings;

namespace Zephlings;

/// <summary>The main room's pictures: the wall-and-floor background piece, the decorations and the gift box.</summary>
public static class RoomArt
{
    /// <summary>
    /// Make and WallPiece both use this scale, so the 640 pixel rug is 10 units wide. PlayroomArt
    /// has its own scale of 100.
    /// </summary>
    public const float PIXELS_PER_UNIT = 64f;
    /// <summary>
    /// With the height below, this gives a texture of 8 * 64 = 512 by 12 * 64 = 768 pixels. The
    /// spacing of dots and panels in WallPiece relies on that 512.
    /// </summary>
    public const float PIECE_WIDTH = 8f;
    public const float PIECE_HEIGHT = 12f;

    /// <summary>Height of the line where the back wall meets the floor, in world units; creatures at the back stand just below it.</summary>
    public const float FLOOR_LINE = 1.25f;

    /// <summary>The background piece's name inside the backgrounds folder.</summary>
    public const string WALL = "Wall";

    private static readonly Color WallTop = Color.FromHex("#E4D7FF");
    private static readonly Color WallBottom = Color.FromHex("#FFE3F1");
    private static readonly Color Panel = Color.FromHex("#FFF6FB");
    private static readonly Color PanelEdge = Color.FromHex("#F3D9EC");
    private static readonly Color Skirting = Color.FromHex("#FFFFFF");
    private static readonly Color FloorBack = Color.FromHex("#F9D9B5");
    private static readonly Color FloorFront = Color.FromHex("#EDB888");
    /// <summary>
    /// Partly transparent, so the floor's gradient shows through the seams.
    /// </summary>
    private static readonly Color Seam = Color.FromHex("#DFA674").WithAlpha(0.55f);
    private static readonly Color Wood = Color.FromHex("#F2C89B");
    private static readonly Color WoodDark = Color.FromHex("#DDA877");

    /// <summary>
    /// Path prefix shared by Register and Load; callers of Load pass the name without it.
    /// </summary>
    public const string ROOM = "Room/";

    /// <summary>The soft toys in front of the room, by their paths' last part.</summary>
    public static readonly (string Name, Color Color)[] SoftToys =
    {
        ("SoftBallLilac", Palette.Lilac), ("SoftBallMint", Palette.Mint), ("SoftBallButter", Palette.Butter), ("SoftBallPeach", Palette.Peach),
    };

    /// <summary>Registers every room picture by path; each is drawn on its first load.</summary>
    public static void Register()
    {
        // Both background folders get the same painter, so the wall looks alike in either.
        foreach (string folder in new[] { Background.DEFAULT_FOLDER, Background.CHRISTMAS_FOLDER })
            SpriteLibrary.Register(folder + Background.LOAD_PATH + WALL, WallPiece);
        // The path's last part is the method's own name, so renaming one of these methods also
        // changes the path that callers must ask for.
        SpriteLibrary.Register(ROOM + nameof(Rug), Rug);
        SpriteLibrary.Register(ROOM + nameof(Shelf), Shelf);
        SpriteLibrary.Register(ROOM + nameof(Plant), Plant);
        SpriteLibrary.Register(ROOM + nameof(Garland), Garland);
        SpriteLibrary.Register(ROOM + nameof(GiftBox), GiftBox);
        SpriteLibrary.Register(ROOM + nameof(Coin), Coin);
        // The lambda captures this turn's color, so each toy is painted in its own tint although
        // they share one method.
        foreach ((string name, Color color) in SoftToys) SpriteLibrary.Register(ROOM + name, () => SoftBall(color));
    }

    /// <summary>The registered picture of a room path.</summary>
    public static Sprite Load(string name) =>
        SpriteLibrary.Load(ROOM + name) ?? throw new ArgumentException($"No room picture '{name}'.", nameof(name));

    /// <summary>
    /// Leaves the outermost pixels opaque, unlike Make, so that pieces set side by side show no
    /// clear gap between them.
    /// </summary>
    public static Sprite WallPiece()
    {
        int w = (int)(PIECE_WIDTH * PIXELS_PER_UNIT), h = (int)(PIECE_HEIGHT * PIXELS_PER_UNIT);
        // FLOOR_LINE counts from the piece's middle and the brush from its bottom, hence the added
        // half height: (1.25 + 6) * 64 = 464.
        int line = (int)((FLOOR_LINE + PIECE_HEIGHT / 2f) * PIXELS_PER_UNIT);
        var texture = new Texture(w, h, "WallPiece");
        for (int row = 0; row < h; row++)
        {
            // Texture rows run from the top down while the brush counts upwards, so the row is
            // flipped to compare it with the floor line.
            int y = h - 1 - row;
            // The wall is WallBottom right at the line and nears WallTop at the top; the floor
            // runs from FloorFront at the bottom edge to nearly FloorBack at the line.
            Color c = y >= line
                ? Color.Lerp(WallTop, WallBottom, 1f - (float)(y - line) / (h - line))
                : Color.Lerp(FloorFront, FloorBack, (float)y / line);
            for (int x = 0; x < w; x++) texture.SetPixel(x, row, c);
        }
        var brush = new ShapeBrush(texture);
        Color dot = Color.White.WithAlpha(0.6f);
        // Rows start at 574 and step by 64, so four fit below 768; the last, at 766, is cut by the
        // top edge.
        for (int r = 0; line + 110 + r * 64 < h; r++)
        {
            // Odd rows begin at 0 and end at 512, leaving half a dot on each side that a
            // neighbouring piece completes. This works because 512 is a multiple of 64.
            for (int x = r % 2 == 0 ? 32 : 0; x <= w; x += 64) brush.Circle(x, line + 110 + r * 64, 7, dot);
        }
        // The ends reach 10 pixels past the picture, where the brush clips them, so no soft edge
        // shows at the sides.
        brush.RoundedRect(-10, line, w + 10, line + 78, 0, Panel);
        // Four panels start at 16, 144, 272 and 400. The last ends at 496, so the 16 pixels left
        // on each side add up to the usual gap of 32 across a join.
        for (int x = 16; x < w; x += 128) brush.RoundedRect(x, line + 16, x + 96, line + 66, 10, PanelEdge).RoundedRect(x + 4, line + 20, x + 92, line + 62, 8, Panel);
        // Painted after the panelling so that it covers the joint between wall and floor.
        brush.RoundedRect(-10, line - 4, w + 10, line + 14, 4, Skirting);
        // Planks narrow towards the back wall, so the floor reads as going away.
        float gap = 22f;
        int plank = 0;
        // The step uses the old gap before enlarging it: seams lie at 454, 432, about 405 and so
        // on, nine in all before y drops below 0.
        for (float y = line - 10; y > 0; y -= gap, gap *= 1.22f, plank++)
        {
            brush.RoundedRect(-10, y - 2, w + 10, y + 1, 1, Seam);
            // Joints also spread out towards the front, from 180 pixels apart in the first row to
            // 220 in the second; the alternating start staggers them.
            float step = 180f + plank * 40f;
            for (float x = plank % 2 == 0 ? 60 : 150; x < w; x += step) brush.RoundedRect(x - 1.5f, y - gap * 1.22f + 2, x + 1.5f, y - 2, 1, Seam);
        }
        return Sprite.Whole(brush.Done(), PIXELS_PER_UNIT, "WallPiece");
    }

    /// <summary>
    /// Ellipses go from largest to smallest, since each covers the middle of the one before and
    /// leaves a ring of it.
    /// </summary>
    public static Sprite Rug() => Make("Rug", 640, 200, b => b
        .Ellipse(320, 100, 316, 96, Color.FromHex("#FFB9D6"))
        .Ellipse(320, 100, 280, 80, Color.FromHex("#FFE1EE"))
        .Ellipse(320, 100, 240, 64, Color.FromHex("#C9E9FF"))
        .Ellipse(320, 100, 196, 48, Color.FromHex("#FFF7D6"))
        .Ellipse(320, 100, 150, 34, Color.FromHex("#D9F5E7")));

    /// <summary>
    /// Things on the boards start at y 24 or 174, the boards' top edges; changing a board means
    /// moving what stands on it.
    /// </summary>
    public static Sprite Shelf() => Make("Shelf", 360, 300, b => b
        .RoundedRect(0, 0, 360, 24, 10, WoodDark).RoundedRect(6, 6, 354, 24, 8, Wood)
        .RoundedRect(0, 150, 360, 174, 10, WoodDark).RoundedRect(6, 156, 354, 174, 8, Wood)
        .RoundedRect(24, 24, 94, 94, 12, Color.FromHex("#9FD3FF")).RoundedRect(100, 24, 160, 84, 12, Color.FromHex("#FFD56B")).RoundedRect(62, 94, 126, 150, 12, Color.FromHex("#FF9EB5"))
        .Circle(230, 70, 46, Color.FromHex("#B8F2D8")).Ellipse(230, 70, 46, 12, Color.White.WithAlpha(0.7f))
        .RoundedRect(300, 24, 330, 120, 8, Color.FromHex("#DCCBFF")).RoundedRect(40, 174, 66, 270, 8, Color.FromHex("#FFB9D6"))
        .RoundedRect(70, 174, 96, 256, 8, Color.FromHex("#9FD3FF")).RoundedRect(100, 174, 124, 264, 8, Color.FromHex("#FFE08A"))
        .Ellipse(250, 200, 42, 26, Color.FromHex("#FFD3B8")).Circle(228, 232, 16, Color.FromHex("#FFD3B8")).Circle(272, 232, 16, Color.FromHex("#FFD3B8"))
        .Circle(240, 206, 4, Palette.Ink).Circle(260, 206, 4, Palette.Ink));

    /// <summary>
    /// The pot comes last because its rim, up to y 124, hides the lower ends of the leaves at 110
    /// and 120.
    /// </summary>
    public static Sprite Plant() => Make("Plant", 200, 300, b => b
        .Ellipse(70, 200, 44, 90, Color.FromHex("#8FD9A8"), 20f).Ellipse(130, 200, 44, 90, Color.FromHex("#7CC68E"), -20f).Ellipse(100, 220, 40, 100, Color.FromHex("#A6E6BA"))
        .RoundedRect(40, 0, 160, 110, 24, Color.FromHex("#FF9EB5")).RoundedRect(30, 90, 170, 124, 14, Color.FromHex("#FFB9D6")));

    /// <summary>A string of paper lanterns that hangs across the top of the room.</summary>
    /// <summary>Two scallops of string per piece, so pieces side by side join into one garland.</summary>
    public static Sprite Garland() => Make("Garland", 1024, 96, b =>
    {
        Color[] colors = { Color.FromHex("#FF9EC4"), Color.FromHex("#FFD56B"), Color.FromHex("#9FD3FF"), Color.FromHex("#B8F2D8"), Color.FromHex("#DCCBFF") };
        // Circles 4 pixels apart overlap into an unbroken string.
        for (int x = 0; x <= 1024; x += 4) b.Circle(x, Sag(x), 2.5f, Color.White);
        for (int i = 0; i < 8; i++)
        {
            // Four lanterns hang in each scallop, and the colours start again at the sixth.
            float x = 64 + i * 128;
            b.Ellipse(x, Sag(x) - 22, 15, 19, colors[i % colors.Length]).Ellipse(x - 5, Sag(x) - 17, 4, 6, Color.White.WithAlpha(0.6f));
        }
        // Height of the string: 84 at x 0, 512 and 1024, and 66 in the middle of a scallop. Equal
        // ends let the pieces meet.
        static float Sag(float x) => 84 - 18 * MathF.Sin(x % 512f / 512f * MathF.PI);
    });

    /// <summary>A big out-of-focus toy in front of the room.</summary>
    public static Sprite SoftBall(Color color) => Make("SoftBall", 260, 260, b =>
    {
        // Shrinking circles build up opacity: the rim has alpha 0.16, while all six together reach
        // about 0.99 in the middle.
        for (int i = 0; i < 6; i++) b.Circle(130, 130, 126 - i * 6, color.WithAlpha(0.16f + i * 0.14f));
        b.Ellipse(96, 170, 34, 22, Color.White.WithAlpha(0.35f), -30f);
    });

    /// <summary>
    /// The pivot lies at 0.06 * 170, about 10 pixels up, level with the shadow's centre, so the box
    /// is placed by where it stands.
    /// </summary>
    public static Sprite GiftBox() => Make("GiftBox", 160, 170, new Vector2(0.5f, 0.06f), b => b
        .Ellipse(80, 10, 74, 10, Color.Black.WithAlpha(0.12f))
        .RoundedRect(14, 8, 146, 104, 14, Color.FromHex("#FF9EC4")).RoundedRect(6, 92, 154, 128, 14, Color.FromHex("#FFB9D6"))
        .RoundedRect(68, 8, 92, 128, 4, Color.FromHex("#FFE08A"))
        .Ellipse(58, 142, 26, 16, Color.FromHex("#FFD56B"), 25f).Ellipse(102, 142, 26, 16, Color.FromHex("#FFD56B"), -25f).Circle(80, 134, 11, Color.FromHex("#FFC24D")));

    public static Sprite Coin() => Make("Coin", 96, 96, b => b
        .Circle(48, 48, 46, Color.FromHex("#F5B73B")).Circle(48, 48, 38, Color.FromHex("#FFD56B")).Ellipse(40, 58, 12, 18, Color.White.WithAlpha(0.55f), -25f));

    /// <summary>
    /// Makes the outermost pixels transparent: a backend that samples across a picture's edge then blends in
    /// nothing, instead of a thin line from the opposite side.
    /// </summary>
    public static Texture ClearEdges(Texture t)
    {
        // Changes the given texture itself, so it has to follow all painting; whatever was drawn
        // on the border is lost.
        for (int x = 0; x < t.Width; x++)
        {
            t.SetPixel(x, 0, Color.Clear);
            t.SetPixel(x, t.Height - 1, Color.Clear);
        }
        for (int y = 0; y < t.Height; y++)
        {
            t.SetPixel(0, y, Color.Clear);
            t.SetPixel(t.Width - 1, y, Color.Clear);
        }
        t.Apply();
        return t;
    }

    public static Sprite Make(string name, int w, int h, Action<ShapeBrush> paint) => Make(name, w, h, new Vector2(0.5f), paint);

    public static Sprite Make(string name, int w, int h, Vector2 pivot, Action<ShapeBrush> paint)
    {
        var brush = new ShapeBrush(w, h, name);
        paint(brush);
        // Takes the brush's texture without calling Done, as ClearEdges applies the pixels after
        // its own changes.
        Texture t = ClearEdges(brush.Texture);
        return new Sprite(t, new RectF(0, 0, t.Width, t.Height), pivot, PIXELS_PER_UNIT, name);
    }
}
