using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The plain pieces of a playroom: dotted wallpaper, a plank floor, a window and the side walls.</summary>
public static class PlayroomArt
{
    public const float PIXELS_PER_UNIT = 100f;

    private static readonly Color WallTop = Color.FromHex("#E6DAFF");
    private static readonly Color WallBottom = Color.FromHex("#FFE6F2");
    private static readonly Color Dot = Color.FromHex("#FFFFFF").WithAlpha(0.55f);
    private static readonly Color Plank = Color.FromHex("#F7CFA6");
    private static readonly Color PlankDark = Color.FromHex("#E9B88C");
    private static readonly Color Frame = Color.FromHex("#FFFFFF");
    private static readonly Color FrameShade = Color.FromHex("#C9B6F2");
    private static readonly Color Pillar = Color.FromHex("#CDB8F6");

    private static Sprite? wallpaper;
    private static Sprite? floor;
    private static Sprite? window;
    private static Sprite? wall;

    /// <summary>A 4 by 7 unit strip of wallpaper; strips side by side join without a seam.</summary>
    public static Sprite Wallpaper()
    {
        if (wallpaper is not null) return wallpaper;
        var brush = new ShapeBrush(Backdrops.VerticalGradient(400, 700, WallTop, WallBottom, "Wallpaper"));
        for (int row = 0; row < 7; row++)
        {
            float y = 50 + row * 100;
            float x0 = row % 2 == 0 ? 100 : 0;
            for (float x = x0; x <= 400; x += 200) brush.Circle(x, y, 14, Dot);
        }
        return wallpaper = Sprite.Whole(brush.Done(), PIXELS_PER_UNIT, "Wallpaper");
    }

    /// <summary>A 4 by 3.5 unit strip of floor planks, top edge at its pivot.</summary>
    public static Sprite Floor()
    {
        if (floor is not null) return floor;
        var brush = new ShapeBrush(400, 350, "Floor");
        brush.RoundedRect(-20, -20, 420, 350, 0, Plank);
        for (int i = 0; i < 5; i++) brush.RoundedRect(-20, i * 70 + 2, 420, i * 70 + 8, 3, PlankDark);
        brush.RoundedRect(-20, 330, 420, 350, 0, Frame);
        Texture t = brush.Done();
        return floor = new Sprite(t, new RectF(0, 0, t.Width, t.Height), new Vector2(0.5f, 1f), PIXELS_PER_UNIT, "Floor");
    }

    public static Sprite Window()
    {
        if (window is not null) return window;
        Texture t = new ShapeBrush(260, 300, "Window")
            .RoundedRect(4, 0, 256, 296, 40, FrameShade)
            .RoundedRect(10, 10, 250, 290, 36, Frame)
            .RoundedRect(28, 28, 232, 272, 24, Palette.SkyTop)
            .Ellipse(100, 200, 46, 24, Color.White).Ellipse(140, 212, 40, 28, Color.White).Ellipse(170, 196, 36, 20, Color.White)
            .RoundedRect(124, 28, 136, 272, 4, Frame)
            .RoundedRect(28, 144, 232, 156, 4, Frame)
            .Done();
        return window = Sprite.Whole(t, PIXELS_PER_UNIT, "Window");
    }

    /// <summary>
    /// A side wall of the room, 1.6 by 15 units about its centre: tall enough to run from above the screen to the
    /// floor's front edge, with a skirting board below the floor line so it stands on the planks.
    /// </summary>
    public static Sprite Wall()
    {
        if (wall is not null) return wall;
        const int WIDTH = 160, HEIGHT = 1500;
        // The floor line in the picture's rows, from where the wall stands (its centre at the walls' height).
        int floorRow = (int)((HEIGHT / 2f / PIXELS_PER_UNIT + BaseRoomController.WALL_HEIGHT - RoomArt.FLOOR_LINE) * PIXELS_PER_UNIT);
        Texture t = new ShapeBrush(WIDTH, HEIGHT, "Wall")
            .RoundedRect(0, -40, WIDTH, HEIGHT + 40, 40, FrameShade)
            .RoundedRect(12, -40, WIDTH - 12, HEIGHT + 40, 32, Pillar)
            .RoundedRect(30, -40, 52, HEIGHT + 40, 11, Frame.WithAlpha(0.35f))
            .RoundedRect(0, floorRow - 24, WIDTH, HEIGHT + 40, 18, FrameShade)
            .RoundedRect(8, floorRow - 14, WIDTH - 8, floorRow + 14, 12, Frame)
            .Done();
        return wall = Sprite.Whole(t, PIXELS_PER_UNIT, "Wall");
    }
}
