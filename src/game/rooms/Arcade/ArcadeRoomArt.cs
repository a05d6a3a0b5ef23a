using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The arcade room's pictures: a night-purple wall with neon stripes and twinkles over a checkered dance floor, and
/// the starry tunnel seen through the arcade doors.
/// </summary>
public static class ArcadeRoomArt
{
    public const string WALL = "ArcadeWall";
    public const string FOLDER = "Arcade/";

    /// <summary>Height of the line where the wall meets the floor, in world units.</summary>
    public const float FLOOR_LINE = 2.7f;

    public static readonly Color WallTop = Color.FromHex("#2E2560");
    private static readonly Color WallBottom = Color.FromHex("#5A3F93");
    private static readonly Color FloorBack = Color.FromHex("#4B3A86");
    private static readonly Color FloorFront = Color.FromHex("#7A5BC0");
    private static readonly Color TileLight = Color.White.WithAlpha(0.14f);
    private static readonly Color Tunnel = Color.FromHex("#261B4F");

    public static void Register()
    {
        foreach (string folder in new[] { Background.DEFAULT_FOLDER, Background.CHRISTMAS_FOLDER })
            SpriteLibrary.Register(folder + Background.LOAD_PATH + WALL, WallPiece);
        SpriteLibrary.Register(FOLDER + nameof(DoorInterior), DoorInterior);
    }

    public static Sprite Load(string name) =>
        SpriteLibrary.Load(FOLDER + name) ?? throw new ArgumentException($"No arcade picture '{name}'.", nameof(name));

    public static Sprite WallPiece()
    {
        float ppu = RoomArt.PIXELS_PER_UNIT;
        int w = (int)(RoomArt.PIECE_WIDTH * ppu), h = (int)(RoomArt.PIECE_HEIGHT * ppu);
        int line = (int)((FLOOR_LINE + RoomArt.PIECE_HEIGHT / 2f) * ppu);
        var texture = new Texture(w, h, WALL);
        for (int row = 0; row < h; row++)
        {
            int y = h - 1 - row;
            Color c = y >= line ? Color.Lerp(WallBottom, WallTop, (float)(y - line) / (h - line)) : Color.Lerp(FloorFront, FloorBack, (float)y / line);
            for (int x = 0; x < w; x++) texture.SetPixel(x, row, c);
        }
        var brush = new ShapeBrush(texture);
        Tiles(brush, w, line);
        Neon(brush, w, line);
        return Sprite.Whole(brush.Done(), ppu, WALL);
    }

    /// <summary>Checkered tiles that shrink towards the wall, so the floor reads as going away; every row fits the piece whole, so pieces join.</summary>
    private static void Tiles(ShapeBrush brush, int w, int line)
    {
        float rowHeight = 30f;
        int r = 0;
        for (float top = line - 6; top > 0; r++)
        {
            float bottom = MathF.Max(top - rowHeight, 0f);
            int across = Math.Max(2, (int)MathF.Round(w / (rowHeight * 1.6f) / 2f) * 2);
            float tile = (float)w / across;
            for (int k = 0; k < across; k++)
                if ((k + r) % 2 == 0) brush.RoundedRect(k * tile + 3, bottom + 3, (k + 1) * tile - 3, top - 3, 6, TileLight);
            top = bottom;
            rowHeight *= 1.3f;
        }
    }

    /// <summary>A glowing skirting line, two neon stripes, and twinkles scattered over the wall.</summary>
    private static void Neon(ShapeBrush brush, int w, int line)
    {
        brush.RoundedRect(-10, line - 8, w + 10, line + 8, 6, Palette.Bubblegum.WithAlpha(0.35f)).RoundedRect(-10, line - 3, w + 10, line + 3, 3, Palette.Rose);
        foreach ((int y, Color c) in new[] { (line + 150, Palette.Aqua), (line + 175, Palette.Bubblegum) })
            brush.RoundedRect(-10, y - 9, w + 10, y + 9, 8, c.WithAlpha(0.25f)).RoundedRect(-10, y - 3, w + 10, y + 3, 3, c);
        var random = new Random(7);
        for (int i = 0; i < 26; i++)
        {
            float x = random.Next(0, w), y = random.Next(line + 200, brush.Texture.Height - 10);
            Color c = (i % 3) switch { 0 => Palette.Sunny, 1 => Palette.Aqua, _ => Palette.Rose };
            brush.Circle(x, y, 9, c.WithAlpha(0.18f)).Circle(x, y, 3.5f, c);
        }
    }

    /// <summary>The tunnel behind the door panels: deep night with a soft light at its end and a few stars.</summary>
    public static Sprite DoorInterior() => RoomArt.Make(nameof(DoorInterior), 150, 210, b =>
    {
        b.RoundedRect(4, 4, 146, 206, 12, Tunnel);
        for (int i = 0; i < 5; i++) b.Ellipse(75, 120, 60 - i * 10, 74 - i * 12, Palette.Violet.WithAlpha(0.16f + i * 0.08f));
        b.Circle(40, 170, 4, Palette.Sunny).Circle(112, 150, 3, Palette.Aqua).Circle(60, 60, 3, Palette.Rose).Circle(118, 70, 4, Palette.Sunny);
    });
}
