using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The colouring book's own pictures: the frame, the brush and zoom icons, the palette mark and the backdrops.</summary>
public static class ColoringArt
{
    public const float FRAME_PIXELS_PER_UNIT = 25f;
    public const int FRAME_BORDER = 14;
    public const int MARK_SIZE = 96;

    private static readonly Color FrameWood = Color.FromHex("#F6C27A");
    private static readonly Color FrameEdge = Color.FromHex("#E0A45E");

    /// <summary>The wooden frame around a canvas of <paramref name="canvas"/> pixels at 100 per unit.</summary>
    public static Sprite Frame(Vector2 canvas)
    {
        int w = (int)(canvas.X / 100f * FRAME_PIXELS_PER_UNIT) + 2 * FRAME_BORDER, h = (int)(canvas.Y / 100f * FRAME_PIXELS_PER_UNIT) + 2 * FRAME_BORDER;
        return PictureCache.Once("Coloring/Frame" + w + "x" + h, () =>
        {
            var brush = new ShapeBrush(w, h, "ColoringFrame");
            brush.RoundedRect(0, 0, w, h, 18, FrameEdge).RoundedRect(4, 4, w - 4, h - 4, 15, FrameWood);
            return Sprite.Whole(brush.Done(), FRAME_PIXELS_PER_UNIT, "ColoringFrame");
        });
    }

    /// <summary>A brush icon: a dot of the brush's size on a round button.</summary>
    public static Sprite Brush(BrushSize size) => GiftArt.MakeOnce("ColoringBrush" + size, 128, 128, new Vector2(0.5f), b => b
        .Circle(64, 64, 60, Palette.Snow).Circle(64, 64, 12 + 14 * (int)size, Palette.Ink));

    public static Sprite ZoomIn() => Magnifier("ColoringZoomIn", true);

    public static Sprite ZoomOut() => Magnifier("ColoringZoomOut", false);

    /// <summary>The ring that marks the chosen palette entry; the corner variants round off the grid's outer corners.</summary>
    public static Sprite Mark(string name, float topRight, float bottomRight) =>
        PictureCache.Once("Coloring/Mark" + name, () =>
        {
            var art = new LineArt(MARK_SIZE, MARK_SIZE, "ColoringMark" + name, MARK_SIZE, 9f, Palette.Ink);
            float lo = 6f, hi = MARK_SIZE - 6f;
            art.Path(true, new Vector2(lo, lo), new Vector2(hi - bottomRight, lo), new Vector2(hi, lo + bottomRight),
                new Vector2(hi, hi - topRight), new Vector2(hi - topRight, hi), new Vector2(lo, hi));
            var sprite = Sprite.Whole(art.Done(), 100f, "ColoringMark" + name);
            return new Sprite(sprite.Texture, sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit, sprite.Name) { Border = new Vector4(16f) };
        });

    /// <summary>The ring around the chosen brush or zoom button.</summary>
    public static Sprite Ring() => PictureCache.Once("Coloring/Ring", () =>
    {
        var art = new LineArt(MARK_SIZE, MARK_SIZE, "ColoringRing", MARK_SIZE, 8f, Palette.Ink);
        art.Circle(MARK_SIZE / 2f, MARK_SIZE / 2f, MARK_SIZE / 2f - 6f);
        return Sprite.Whole(art.Done(), 100f, "ColoringRing");
    });

    /// <summary>The soft backdrop of the selection page.</summary>
    public static Sprite SelectionBackdrop() => PictureCache.Once("Coloring/SelectionBackdrop", () =>
        Sprite.Whole(Backdrops.VerticalGradient(64, 256, Palette.Butter, Palette.Rose, "ColoringSelection"), 25.6f));

    /// <summary>The desk the picture lies on while colouring.</summary>
    public static Sprite GameBackdrop() => PictureCache.Once("Coloring/GameBackdrop", () =>
        Sprite.Whole(Backdrops.VerticalGradient(64, 256, Palette.Lilac, Palette.Sky, "ColoringDesk"), 25.6f));

    private static Sprite Magnifier(string name, bool plus) => GiftArt.MakeOnce(name, 128, 128, new Vector2(0.5f), b =>
    {
        b.Circle(64, 64, 60, Palette.Snow);
        b.Ellipse(86, 40, 26, 9, Palette.Ink, -45f).Circle(56, 72, 32, Palette.Ink).Circle(56, 72, 24, Palette.Snow);
        b.RoundedRect(42, 69, 70, 75, 3, Palette.Ink);
        if (plus) b.RoundedRect(53, 58, 59, 86, 3, Palette.Ink);
    });
}
