/*
 * Draws the naming scene's pictures in code and hands them out as sprites. Each sprite method
 * gives PictureCache.Once a key and a function that makes the picture, so two different pictures
 * must not share a key, and an argument that changes the drawing has to show in it. Painted shapes
 * are laid down in order and later ones cover earlier ones, so an outline is an ink shape with a
 * slightly smaller coloured one on top. Painted coordinates are pixels with y growing upward: a
 * room's floor starts at 0. Only GradientSwatch computes its pixels one by one.
 */
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The naming scene's pictures: the board's backgrounds and placeholder, the rooms, the machine and the candidate frames.</summary>
public static class NamingArt
{
    /// <summary>
    /// Sets world size from pixels: the 300 by 420 machine is 3 by 4.2 units. Room halves the
    /// value, so its 1164 by 560 pixels cover 23.28 by 11.2 units.
    /// </summary>
    public const float PIXELS_PER_UNIT = 100f;
    /// <summary>
    /// The floor takes the lowest 160 of the 560 pixels and leaves 400 for the wall.
    /// </summary>
    public const int ROOM_W = 1164, ROOM_H = 560, FLOOR_H = 160;

    public static readonly Color BoardPink = Color.FromHex("#FFB3D1");
    public static readonly Color BoardBlue = Color.FromHex("#8FC8FF");
    public static readonly Color BoardNeutral = Color.FromHex("#EDE4F7");

    /// <summary>Each area's room colours: wall, floor.</summary>
    public static (Color Wall, Color Floor) RoomColors(NamingArea area) => area switch
    {
        NamingArea.Name => (Palette.Butter, Palette.Tangerine),
        NamingArea.Color => (Palette.Lilac, Palette.Violet),
        NamingArea.Hobby => (Palette.Mint, Palette.Pine),
        NamingArea.BFF => (Palette.Rose, Palette.Berry),
        _ => (Palette.Sky, Palette.Cornflower),
    };

    /// <summary>
    /// The colour is part of the key, so each board colour gets a picture of its own, while the
    /// texture name stays the same for all of them.
    /// </summary>
    public static Sprite BoardBg(Color color) => PictureCache.Once("NamingBoardBg" + color, () => ShapeTextures.RoundedRect(36, color, 6f, Palette.Ink, "NamingBoardBg"));

    public static Sprite Board() => PictureCache.Once("NamingBoard", () => ShapeTextures.RoundedRect(48, Palette.Snow, 8f, Palette.Ink, "NamingBoard"));

    public static Sprite Led() => PictureCache.Once("NamingLed", () => ShapeTextures.RoundedRect(36, Color.FromHex("#FFE27A"), 6f, Palette.Ink, "NamingLed"));

    /// <summary>The empty slot's placeholder: a dotted ring round a plus.</summary>
    public static Sprite Placeholder() => PictureCache.Once("NamingPlaceholder", () =>
        PaintedSprite.Make("NamingPlaceholder", 120, 120, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
        {
            // Twelve dots, 30 degrees apart, sit 46 pixels from the centre; i = 3 lands at (60,
            // 106). With their radius of 6 they reach 52 pixels out, which keeps them inside the
            // 120 pixel canvas.
            for (int i = 0; i < 12; i++)
            {
                float a = i * System.MathF.Tau / 12f;
                b.Circle(60 + System.MathF.Cos(a) * 46, 60 + System.MathF.Sin(a) * 46, 6, Palette.InkSoft);
            }
            // The plus is two bars, 16 by 52 pixels, crossed on the centre at (60, 60).
            b.RoundedRect(52, 34, 68, 86, 6, Palette.InkSoft).RoundedRect(34, 52, 86, 68, 6, Palette.InkSoft);
        }));

    /// <summary>A room: its wall with soft stripes and a floor, a stage where the creature stands.</summary>
    public static Sprite Room(NamingArea area) => PictureCache.Once("NamingRoom" + area, () =>
        PaintedSprite.Make("NamingRoom" + area, ROOM_W, ROOM_H, new Vector2(0.5f), PIXELS_PER_UNIT / 2f, b =>
        {
            (Color wall, Color floor) = RoomColors(area);
            // The wall fills the whole canvas first; the stripes and then the floor go over it, so
            // changing this order would hide them.
            b.RoundedRect(0, 0, ROOM_W, ROOM_H, 0, wall);
            // Integer division gives 1164 / 120 = 9 stripes, each 50 pixels wide with 70 between
            // them. The first starts at x 30 and the last ends at 1040, so the right margin is
            // wider than the left.
            for (int i = 0; i < ROOM_W / 120; i++) b.RoundedRect(i * 120 + 30, FLOOR_H, i * 120 + 80, ROOM_H, 24, Color.White.WithAlpha(0.25f));
            b.RoundedRect(0, 0, ROOM_W, FLOOR_H, 0, floor);
            // A half-clear band from y 152 to 168 lies across the seam between floor and wall.
            b.RoundedRect(0, FLOOR_H - 8, ROOM_W, FLOOR_H + 8, 8, Color.White.WithAlpha(0.5f));
            // The stage is centred 180 pixels left of the middle, at (402, 110), and spans y 80 to
            // 140, so it stays within the floor.
            b.Ellipse(ROOM_W / 2f - 180f, FLOOR_H - 50, 160, 30, Color.White.WithAlpha(0.35f));
        }));

    /// <summary>The bubble machine: a round glass dome full of bubbles on a candy base.</summary>
    public static Sprite Machine() => PictureCache.Once("NamingMachine", () =>
        PaintedSprite.Make("NamingMachine", 300, 420, new Vector2(0.5f, 0f), PIXELS_PER_UNIT, b =>
        {
            // The coloured base sits 6 pixels inside the ink one, which leaves the outline; the
            // dome below uses radii 128 and 122 for the same width.
            b.RoundedRect(40, 0, 260, 200, 40, Palette.Ink).RoundedRect(46, 6, 254, 194, 36, Palette.Bubblegum);
            b.Circle(150, 280, 128, Palette.Ink).Circle(150, 280, 122, Palette.Sky.WithAlpha(0.9f));
            foreach ((float x, float y, float r, Color c) in new[] { (110f, 250f, 30f, Palette.Rose), (180f, 300f, 34f, Palette.Mint), (140f, 330f, 22f, Palette.Butter), (200f, 230f, 24f, Palette.Lavender) })
                b.Circle(x, y, r, c).Circle(x - r * 0.3f, y + r * 0.3f, r * 0.25f, Color.White.WithAlpha(0.8f));
            // The gleam comes after the bubbles so that it lies on the glass. The yellow band is
            // drawn last because it has to cover the place where the dome, whose lowest point is y
            // 152, overlaps the base.
            b.Ellipse(100, 350, 30, 14, Color.White.WithAlpha(0.6f), 30f);
            b.RoundedRect(60, 150, 240, 170, 8, Palette.Sunny);
        }));

    public static Sprite MachineButton() => PictureCache.Once("NamingMachineButton", () =>
        PaintedSprite.Make("NamingMachineButton", 160, 160, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
        {
            // The red disc is smaller and sits 4 pixels higher than the ink one, so the ink shows
            // 10 pixels below it but only 2 above, which makes the button look raised.
            b.Circle(80, 76, 72, Palette.Ink).Circle(80, 80, 66, Palette.Cherry).Circle(80, 92, 46, Color.FromHex("#FF8A8A"));
            b.Ellipse(60, 110, 18, 9, Color.White.WithAlpha(0.7f), 25f);
        }));

    /// <summary>The advert mark: a little screen with a play arrow.</summary>
    public static Sprite AdTag() => PictureCache.Once("NamingAdTag", () =>
        PaintedSprite.Make("NamingAdTag", 110, 90, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
        {
            b.RoundedRect(4, 4, 106, 86, 18, Palette.Ink).RoundedRect(10, 10, 100, 80, 14, Palette.Sunny);
            // The yellow ellipse covers the left of the ink one and leaves a shape bulging to the
            // right, from x 62 to 74 at mid height.
            b.Ellipse(58, 45, 16, 20, Palette.Ink).Ellipse(50, 45, 12, 20, Palette.Sunny);
        }));

    /// <summary>A soap bubble of <paramref name="tint"/>: a clear rim, a soft fill and two gleams.</summary>
    public static Sprite Bubble(Color tint) => PictureCache.Once("NamingBubble" + tint, () =>
        PaintedSprite.Make("NamingBubble", 180, 180, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
        {
            b.Circle(90, 90, 86, tint.WithAlpha(0.85f)).Circle(90, 90, 78, tint.WithAlpha(0.35f));
            b.Ellipse(58, 128, 22, 11, Color.White.WithAlpha(0.85f), 35f).Circle(122, 56, 7, Color.White.WithAlpha(0.6f));
        }));

    /// <summary>The hobby room's wall screen: a rounded frame around a pale glass, tinted lit or unlit.</summary>
    public static Sprite HobbyDisplay() => PictureCache.Once("NamingHobbyDisplay", () =>
        PaintedSprite.Make("NamingHobbyDisplay", 340, 280, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
        {
            // Ink fills the whole canvas, and the white shape 8 pixels inside it leaves the frame.
            b.RoundedRect(0, 0, 340, 280, 34, Palette.Ink).RoundedRect(8, 8, 332, 272, 28, Color.White);
            b.RoundedRect(24, 24, 316, 256, 18, Color.White.WithAlpha(0.8f)).Ellipse(80, 220, 40, 12, Color.White, 20f);
        }));

    /// <summary>The best friend's tea table on its round rug.</summary>
    public static Sprite TeaTable() => PictureCache.Once("NamingTeaTable", () =>
        PaintedSprite.Make("NamingTeaTable", 420, 200, new Vector2(0.5f, 0f), PIXELS_PER_UNIT * NamingAreaRooms.PLATFORM_SCALE, b =>
        {
            // The rug, the leg and the top are painted from back to front, so the top hides the
            // upper end of the leg. PLATFORM_SCALE in the pixels per unit divides the world size:
            // the table is 4.2 / PLATFORM_SCALE units wide.
            b.Ellipse(210, 30, 200, 28, Palette.Berry.WithAlpha(0.6f));
            b.RoundedRect(190, 30, 230, 110, 10, Palette.Ink).RoundedRect(196, 30, 224, 106, 8, Palette.Butter);
            b.Ellipse(210, 112, 150, 26, Palette.Ink).Ellipse(210, 116, 144, 22, Palette.Snow);
        }));

    public static Sprite Teacup() => PictureCache.Once("NamingTeacup", () =>
        PaintedSprite.Make("NamingTeacup", 90, 70, new Vector2(0.5f, 0f), PIXELS_PER_UNIT * NamingAreaRooms.PLATFORM_SCALE, b =>
        {
            b.Circle(74, 38, 14, Palette.Ink).Circle(74, 38, 8, Palette.Rose.WithAlpha(0f));
            // The body follows the handle and covers its left part: the handle spans x 60 to 88
            // and the body reaches 70.
            b.RoundedRect(10, 4, 70, 60, 22, Palette.Ink).RoundedRect(15, 8, 65, 56, 18, Palette.Rose);
            b.Ellipse(40, 54, 24, 6, Palette.Snow);
        }));

    /// <summary>The mannequin's pedestal: a golden round step.</summary>
    public static Sprite Pedestal() => PictureCache.Once("NamingPedestal", () =>
        PaintedSprite.Make("NamingPedestal", 300, 90, new Vector2(0.5f, 0f), PIXELS_PER_UNIT * NamingAreaRooms.PLATFORM_SCALE, b =>
        {
            // Each step is an ink ellipse under a coloured one that is 4 pixels higher and 4
            // flatter. Their tops meet (30 + 28 = 34 + 24 = 58), so the ink shows as a lip along
            // the lower edge. The upper step must come second to stand on the lower one.
            b.Ellipse(150, 30, 145, 28, Palette.Ink).Ellipse(150, 34, 138, 24, Palette.Gold);
            b.Ellipse(150, 54, 130, 22, Palette.Ink).Ellipse(150, 58, 124, 18, Palette.Butter);
        }));

    /// <summary>A colour room blob: a soft white shape the display tints, half a unit across.</summary>
    public static Sprite ColorBlob() => PictureCache.Once("NamingColorBlob", () =>
        PaintedSprite.Make("NamingColorBlob", 50, 50, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
            b.Ellipse(25, 25, 24, 20, Color.White, 15f).Circle(16, 30, 12, Color.White).Circle(34, 20, 12, Color.White)));

    /// <summary>
    /// Has the same half-unit canvas as the colour blob; radius 24 leaves one pixel clear on each
    /// side.
    /// </summary>
    public static Sprite ColorBallShape() => PictureCache.Once("NamingColorBall", () =>
        PaintedSprite.Make("NamingColorBall", 50, 50, new Vector2(0.5f), PIXELS_PER_UNIT, b => b.Circle(25, 25, 24, Color.White)));

    /// <summary>A candidate's frame: a white bubble-like disc.</summary>
    public static Sprite CandidateDisc() => PictureCache.Once("NamingCandidate", () =>
        PaintedSprite.Make("NamingCandidate", 200, 200, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
        {
            // Both discs end at y 192, but the faint one reaches down to 0 and the white one only
            // to 8, so the shadow shows at the bottom and sides.
            b.Circle(100, 96, 96, Palette.Ink.WithAlpha(0.3f)).Circle(100, 100, 92, Palette.Snow);
            b.Ellipse(64, 150, 26, 12, Color.White, 30f);
        }));

    /// <summary>A plain white square the veil stretches over the view.</summary>
    public static Sprite Veil() => PictureCache.Once("NamingVeil", () =>
        PaintedSprite.Make("NamingVeil", 8, 8, new Vector2(0.5f), PIXELS_PER_UNIT, b => b.RoundedRect(-2, -2, 10, 10, 0, Color.White)));

    public static Sprite Swatch() => PictureCache.Once("NamingSwatch", () => ShapeTextures.Circle(SWATCH_RADIUS, Color.White, "NamingSwatch"));

    /// <summary>
    /// Shared by the plain and the shaded swatch so that the two match in size.
    /// </summary>
    public const int SWATCH_RADIUS = 60;

    /// <summary>A round swatch shaded from <paramref name="top"/> through <paramref name="middle"/> to <paramref name="bottom"/>, with a small shine.</summary>
    public static Sprite GradientSwatch(string key, Color top, Color middle, Color bottom) => PictureCache.Once("NamingSwatch" + key, () =>
    {
        // The colours are not in the cache key, so a caller needs a different key for each set of
        // colours. The two extra pixels leave room for the edge: 60 * 2 + 2 = 122.
        int size = SWATCH_RADIUS * 2 + 2;
        var texture = new Texture(size, size, "NamingSwatch" + key);
        var centre = new Vector2(size / 2f);
        var shine = new Vector2(size * 0.34f, size * 0.3f);
        for (int y = 0; y < size; y++)
        {
            // Row 0 gives t = 0 and the last row, 121, gives exactly 1, so both end colours are
            // reached.
            float t = (float)y / (size - 1);
            // Each half of the height runs its own blend from 0 to 1. Row 30 has t of about 0.25
            // and lies halfway from top to middle; from t = 0.5 on, the blend goes from middle to
            // bottom.
            Color shade = t < 0.5f ? Color.Lerp(top, middle, t * 2f) : Color.Lerp(middle, bottom, t * 2f - 1f);
            for (int x = 0; x < size; x++)
            {
                // Distances are measured from the pixel's centre, hence the half.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Alpha falls from 1 to 0 across one pixel at the rim: 59.5 from the centre gives
                // 1, 60 gives 0.5 and 60.5 gives 0.
                float edge = System.Math.Clamp(SWATCH_RADIUS + 0.5f - Vector2.Distance(p, centre), 0f, 1f);
                // The shine is 55 percent white at its centre and fades to nothing 16.8 pixels
                // away.
                float gloss = System.Math.Clamp(1f - Vector2.Distance(p, shine) / (SWATCH_RADIUS * 0.28f), 0f, 1f) * 0.55f;
                Color c = Color.Lerp(shade, Color.White, gloss);
                // The rim value replaces the alpha, so any transparency in the given colours is
                // dropped.
                texture.SetPixel(x, y, c with { A = edge });
            }
        }
        texture.Apply();
        return Sprite.Whole(texture, PIXELS_PER_UNIT, "NamingSwatch" + key);
    });

    /// <summary>The round backdrop a best-friend candidate stands on; white, to be tinted.</summary>
    public static Sprite FriendBackdrop() => PictureCache.Once("NamingFriendBackdrop", () => ShapeTextures.Circle(78, Color.White, "NamingFriendBackdrop"));

    public static Sprite Tick() => PictureCache.Once("NamingTick", () =>
        PaintedSprite.Make("NamingTick", 90, 90, new Vector2(0.5f), PIXELS_PER_UNIT, b =>
        {
            // Two slim ellipses tilted opposite ways, the second one longer, cross near their
            // lower ends to form the tick.
            b.Circle(45, 45, 42, Palette.Pine).Ellipse(34, 44, 8, 18, Color.White, 40f).Ellipse(54, 50, 8, 28, Color.White, -35f);
        }));
}
