using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Widgets;

/// <summary>Draws a laid-out text block aligned in a rectangle of the painter's current space.</summary>
internal static class TextBlockPainter
{
    /// <param name="painter">Where the glyphs go and through which transform.</param>
    /// <param name="font">The font the block was laid out with.</param>
    /// <param name="block">The lines.</param>
    /// <param name="rect">The rectangle to align in.</param>
    /// <param name="alignment">Horizontal alignment of each line.</param>
    /// <param name="vertical">Where the block sits.</param>
    /// <param name="offset">Shift of the whole block (outlines, shadows).</param>
    /// <param name="color">Colour of each glyph.</param>
    public static void Paint(WidgetPainter painter, Font font, TextBlock block, RectF rect, TextAlignment alignment,
        VerticalAlignment vertical, Vector2 offset, System.Func<PlacedGlyph, Color> color)
    {
        float top = vertical switch
        {
            VerticalAlignment.Top => rect.YMax,
            VerticalAlignment.Bottom => rect.Y + block.Height,
            _ => rect.Center.Y + block.Height / 2f,
        };
        var glyphs = new GlyphPainter(painter, font);
        foreach (TextLine line in block.Lines)
        {
            float x = alignment switch
            {
                TextAlignment.Left => rect.X,
                TextAlignment.Right => rect.XMax - line.Width,
                _ => rect.Center.X - line.Width / 2f,
            };
            float baseline = top - line.Ascent;
            foreach (PlacedGlyph g in line.Glyphs) glyphs.Draw(g, new Vector2(x + g.X, baseline) + offset, painter.Tint(color(g)));
            top -= line.Height;
        }
    }
}
