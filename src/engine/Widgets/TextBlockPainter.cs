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
    /// <param name="color">Colour of glyphs without a colour of their own.</param>
    /// <param name="layer">Colour of every glyph of an outline or shadow layer, over the glyphs' own.</param>
    public static void Paint(WidgetPainter painter, Font font, TextBlock block, RectF rect, TextAlignment alignment,
        VerticalAlignment vertical, Vector2 offset, Color color, Color? layer)
    {
        float top = vertical switch
        {
            VerticalAlignment.Top => rect.YMax,
            VerticalAlignment.Bottom => rect.Y + block.Height,
            _ => rect.Center.Y + block.Height / 2f,
        };
        var glyphs = new GlyphPainter(painter, font);
        // By index: the read-only views would box an enumerator per line and label on every frame.
        for (int l = 0; l < block.Lines.Count; l++)
        {
            TextLine line = block.Lines[l];
            float x = alignment switch
            {
                TextAlignment.Left => rect.X,
                TextAlignment.Right => rect.XMax - line.Width,
                _ => rect.Center.X - line.Width / 2f,
            };
            float baseline = top - line.Ascent;
            for (int i = 0; i < line.Glyphs.Count; i++)
            {
                PlacedGlyph g = line.Glyphs[i];
                glyphs.Draw(g, new Vector2(x + g.X, baseline) + offset, painter.Tint(GlyphColor(g, color, layer)));
            }
            top -= line.Height;
        }
    }

    /// <summary>Tag colours and the outline and shadow colours keep their own alpha under the text's.</summary>
    private static Color GlyphColor(PlacedGlyph g, Color color, Color? layer)
    {
        Color? own = layer ?? g.Style.Color;
        return own is Color c ? c with { A = c.A * color.A } : color;
    }
}
