using System;
using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Widgets;

/// <summary>
/// Draws laid-out glyphs through an element's transform. Glyphs are baked at the text's size on screen without the
/// element's own scale, so a label at rest lands whole pixels and a label being scaled by a tween does not bake new sizes.
/// </summary>
internal readonly struct GlyphPainter
{
    private readonly WidgetPainter painter;
    private readonly Font font;
    private readonly Vector2 axisX;
    private readonly Vector2 axisY;

    public GlyphPainter(WidgetPainter painter, Font font)
    {
        this.painter = painter;
        this.font = font;
        Matrix4x4 m = painter.Matrix;
        float k = painter.CanvasScale;
        axisX = new Vector2(m.M11, m.M12) / k;
        axisY = new Vector2(m.M21, m.M22) / k;
    }

    public void Draw(PlacedGlyph placed, Vector2 pen, Color32 color)
    {
        StyledChar c = placed.Style;
        if (char.IsWhiteSpace(c.Char) || c.Size <= 0f) return;
        int raster = Math.Max(1, (int)MathF.Round(c.Size * painter.CanvasScale));
        Glyph glyph = font.Atlas.Get(c.Char, raster);
        if (glyph.Rect.Width <= 0 || glyph.Rect.Height <= 0) return;
        if (c.Monospace is not null) pen.X += (placed.Advance - font.Advance(c.Char, c.Size)) / 2f;
        Vector2 screen = painter.ToScreen(pen);
        screen = new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y));
        Quad(glyph, screen, color);
        if (c.Bold) Quad(glyph, screen + axisX * MathF.Max(1f, raster * TextLayout.BOLD_SPACING), color);
    }

    private void Quad(Glyph glyph, Vector2 pen, Color32 color)
    {
        Texture t = glyph.Texture;
        float left = glyph.OffsetX, top = -glyph.OffsetY;
        float right = left + glyph.Rect.Width, bottom = top - glyph.Rect.Height;
        float u0 = glyph.Rect.X / t.Width, u1 = glyph.Rect.XMax / t.Width;
        float v0 = glyph.Rect.Y / t.Height, v1 = glyph.Rect.YMax / t.Height;
        painter.Builder.AddQuad(t, Corner(pen, left, bottom), Corner(pen, right, bottom), Corner(pen, right, top), Corner(pen, left, top),
            new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), new Vector2(u0, v0), color);
    }

    private Vector2 Corner(Vector2 pen, float x, float y) => pen + axisX * x + axisY * y;
}
