using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

public static partial class BasketballArt
{
    /// <summary>World units across one floor, stand or barrier tile.</summary>
    public const float TILE_WIDTH = 4f;

    /// <summary>World units across one floor tile, which is wider so the planks' seams do not repeat too often.</summary>
    public const float FLOOR_TILE_WIDTH = 8f;

    /// <summary>World units from the floor's top edge to the foot of its tile.</summary>
    public const float FLOOR_TILE_DEPTH = 7f;

    /// <summary>Height of one tier of the stands, in world units.</summary>
    public const float TIER_HEIGHT = 2.6f;

    public const int TIERS = 3;

    public static readonly Color[] BARRIER_COLOURS = { Palette.Rose, Palette.Mint, Palette.Sky, Palette.Butter };

    private const float INK = 5f;

    /// <summary>A tile of the wooden court seen from the front: a light top edge, a painted line, planks with staggered seams.</summary>
    public static Sprite FloorTile() => GiftArt.MakeOnce("CourtFloorTile", 512, 448, new Vector2(0.5f, 1f), b =>
    {
        Color wood = Palette.Ginger, light = Color.Lerp(Palette.Ginger, Palette.Sunny, 0.45f), seam = GiftArt.Darker(Palette.Ginger);
        b.RoundedRect(-8, 0, 520, 448, 0, wood);
        const int PLANK = 52;
        for (int row = 0; row * PLANK < 410; row++)
        {
            float y1 = 410 - row * PLANK, y0 = y1 - PLANK;
            if (row % 2 == 0) b.RoundedRect(-8, y0, 520, y1, 0, light.WithAlpha(0.55f));
            b.RoundedRect(-8, y0 - 1.5f, 520, y0 + 1.5f, 1, seam.WithAlpha(0.6f));
            float offset = row * 173 % 256;
            for (float x = offset; x < 512; x += 256) b.RoundedRect(x - 1.5f, y0 + 4, x + 1.5f, y1 - 4, 1, seam.WithAlpha(0.5f));
        }
        // The court's edge: a lit lip along the top and a white boundary line painted just below it.
        b.RoundedRect(-8, 418, 520, 448, 0, Color.Lerp(Palette.Sunny, Palette.Cream, 0.4f));
        b.RoundedRect(-8, 440, 520, 448, 0, Palette.Cream);
        b.RoundedRect(-8, 384, 520, 398, 0, Palette.Snow.WithAlpha(0.9f));
        // Darker towards the viewer, so the floor reads as lying flat.
        for (int i = 0; i < 6; i++) b.RoundedRect(-8, 0, 520, 60 + i * 50, 0, seam.WithAlpha(0.05f));
    });

    /// <summary>A tile of the stands: three tiers, each a riser with a bench along its top.</summary>
    public static Sprite StandTile() => GiftArt.MakeOnce("CourtStandTile", 256, 512, new Vector2(0.5f, 0f), b =>
    {
        float tier = TIER_HEIGHT * RoomArt.PIXELS_PER_UNIT;
        Color riser = Palette.Lavender, shade = GiftArt.Darker(Palette.Lavender), bench = Palette.Lilac;
        b.RoundedRect(-8, 0, 264, 512, 0, shade);
        for (int k = 0; k < TIERS; k++)
        {
            float y0 = k * tier, y1 = y0 + tier;
            b.RoundedRect(-8, y0, 264, y1 - 6, 0, Color.Lerp(riser, Palette.Lilac, k * 0.2f));
            b.RoundedRect(-8, y1 - 30, 264, y1, 6, GiftArt.Darker(bench));
            b.RoundedRect(-8, y1 - 24, 264, y1 - 4, 6, bench);
            b.RoundedRect(-8, y1 - 10, 264, y1 - 5, 2, Palette.Snow.WithAlpha(0.5f));
            // The steps' rails every tile, so the stands read as built, not painted on the wall.
            b.RoundedRect(124, y0, 132, y1 - 30, 3, shade.WithAlpha(0.6f));
        }
        b.RoundedRect(-8, 3 * tier - 4, 264, 512, 4, GiftArt.Darker(shade));
    });

    /// <summary>A padded board of the barrier between the court and the stands, with a star in its middle.</summary>
    public static Sprite BarrierTile(int index)
    {
        Color c = BARRIER_COLOURS[index % BARRIER_COLOURS.Length];
        return GiftArt.MakeOnce("CourtBarrier" + index % BARRIER_COLOURS.Length, 256, 160, new Vector2(0.5f, 0f), b =>
        {
            b.RoundedRect(4, 0, 252, 158, 26, GiftArt.Darker(c))
                .RoundedRect(4 + INK, INK, 252 - INK, 158 - INK, 22, c)
                .RoundedRect(18, 110, 238, 140, 14, Palette.Snow.WithAlpha(0.45f))
                .RoundedRect(4 + INK, INK, 252 - INK, 40, 18, GiftArt.Darker(c).WithAlpha(0.35f));
            GiftArt.Star(b, 128, 80, 46, Palette.Snow);
            GiftArt.Star(b, 128, 80, 30, Palette.Sunny);
        });
    }

    /// <summary>The back wall behind the stands: a soft vertical gradient, stretched over the whole court.</summary>
    public static Sprite BackWall() => PictureCache.Once("CourtBackWall", () =>
        Sprite.Whole(Backdrops.VerticalGradient(8, 256, Palette.Lilac, Color.Lerp(Palette.Rose, Palette.Cream, 0.5f), "CourtBackWall"), 256f));

    /// <summary>A tall arched window in the back wall with sky and a cloud outside.</summary>
    public static Sprite Window() => GiftArt.MakeOnce("CourtWindow", 224, 352, new Vector2(0.5f), b =>
    {
        Color frame = Palette.Snow, rim = GiftArt.Darker(Palette.Lavender);
        b.RoundedRect(0, 0, 224, 352, 112, rim).RoundedRect(INK, INK, 224 - INK, 352 - INK, 108, frame);
        b.RoundedRect(20, 20, 204, 332, 92, Palette.SkyTop);
        b.RoundedRect(20, 20, 204, 150, 40, Color.Lerp(Palette.SkyTop, Palette.SkyBottom, 0.7f));
        b.Ellipse(80, 210, 40, 24, Palette.Snow).Ellipse(122, 222, 38, 30, Palette.Snow).Ellipse(156, 204, 30, 20, Palette.Snow);
        b.Ellipse(70, 110, 26, 14, Palette.Snow.WithAlpha(0.8f)).Ellipse(96, 116, 24, 16, Palette.Snow.WithAlpha(0.8f));
        b.RoundedRect(106, 20, 118, 332, 4, frame).RoundedRect(20, 168, 204, 180, 4, frame);
        b.Ellipse(64, 270, 12, 30, Color.White.WithAlpha(0.5f), -20f);
    });

    /// <summary>A string of round pennants sagging between two points, one span of the bunting across the wall.</summary>
    public static Sprite Bunting() => GiftArt.MakeOnce("CourtBunting", 576, 128, new Vector2(0.5f, 1f), b =>
    {
        Color[] flags = { Palette.Blush, Palette.Sunny, Palette.Aqua, Palette.Lavender, Palette.Leaf };
        static float Sag(float x) => 118 - 40 * (1 - MathF.Pow((x - 288) / 288, 2));
        for (float x = 0; x <= 576; x += 6) b.Circle(x, Sag(x), 3, Palette.InkSoft);
        for (int i = 0; i < 7; i++)
        {
            float x = 48 + i * 80, y = Sag(x);
            Color c = flags[i % flags.Length];
            b.Ellipse(x, y - 30, 20, 30, GiftArt.Darker(c)).Ellipse(x, y - 29, 16, 26, c).Circle(x - 6, y - 18, 5, Color.White.WithAlpha(0.5f));
        }
    });

    /// <summary>The backboard seen slightly from the side: a white board with a rim and the red target square.</summary>
    public static Sprite Board() => GiftArt.MakeOnce("CourtBoard", 80, 352, new Vector2(0.5f), b => b
        .RoundedRect(0, 0, 80, 352, 18, Palette.Ink)
        .RoundedRect(INK + 1, INK + 1, 80 - INK - 1, 352 - INK - 1, 14, Palette.Snow)
        .RoundedRect(16, 90, 64, 200, 8, Palette.Cherry)
        .RoundedRect(24, 98, 56, 192, 5, Palette.Snow)
        .RoundedRect(14, 230, 24, 330, 5, Color.White)
        .RoundedRect(56, 16, 70, 336, 6, Palette.Silver.WithAlpha(0.8f)));

    /// <summary>The post that carries the board, reaching down behind the court's edge.</summary>
    public static Sprite Post() => GiftArt.MakeOnce("CourtPost", 64, 1152, new Vector2(0.5f, 1f), b => b
        .RoundedRect(8, 0, 56, 1152, 20, GiftArt.Darker(Palette.Slate))
        .RoundedRect(14, 0, 50, 1146, 16, Palette.Slate)
        .RoundedRect(20, 0, 28, 1140, 4, Palette.Silver.WithAlpha(0.7f)));

    /// <summary>The ring seen almost edge-on, drawn in front of the net, with the bracket that holds it to the board.</summary>
    public static Sprite Ring() => GiftArt.MakeOnce("CourtRing", 320, 48, new Vector2(0.4375f, 0.5f), b => b
        .RoundedRect(230, 14, 320, 34, 8, GiftArt.Darker(Palette.Slate))
        .RoundedRect(0, 4, 260, 44, 20, GiftArt.Darker(Palette.Cherry))
        .RoundedRect(INK, 4 + INK, 260 - INK, 44 - INK, 15, Palette.Tangerine)
        .RoundedRect(20, 28, 200, 34, 3, Palette.Sunny.WithAlpha(0.9f)));

    /// <summary>The net under the ring: strings crossing in diamonds, narrowing towards the bottom.</summary>
    public static Sprite Net() => GiftArt.MakeOnce("CourtNet", 240, 150, new Vector2(0.5f, 1f), b =>
    {
        const int STRINGS = 7;
        const float TOP = 146, BOTTOM = 8;
        float TopX(int i) => 14 + i * 212f / (STRINGS - 1);
        float BottomX(int i) => 56 + i * 128f / (STRINGS - 1);
        void Line(float x0, float y0, float x1, float y1, float width, Color c)
        {
            float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
            b.Ellipse((x0 + x1) / 2f, (y0 + y1) / 2f, len / 2f + width, width, c, MathF.Atan2(dy, dx) * 180f / MathF.PI);
        }
        foreach ((float w, Color c) in new[] { (5f, Palette.InkSoft.WithAlpha(0.55f)), (3f, Palette.Snow) })
        {
            for (int i = 0; i < STRINGS; i++)
            {
                if (i + 1 < STRINGS) Line(TopX(i), TOP, BottomX(i + 1), BOTTOM, w, c);
                if (i > 0) Line(TopX(i), TOP, BottomX(i - 1), BOTTOM, w, c);
            }
            Line(TopX(0), TOP, BottomX(0), BOTTOM, w, c);
            Line(TopX(STRINGS - 1), TOP, BottomX(STRINGS - 1), BOTTOM, w, c);
            Line(BottomX(0), BOTTOM, BottomX(STRINGS - 1), BOTTOM, w, c);
        }
    });
}
