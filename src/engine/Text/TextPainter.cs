using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>Turns lines of plain text into glyph quads; one draw item per text.</summary>
public static class TextPainter
{
    /// <summary>
    /// Draws <paramref name="text"/> with its block centred vertically on <paramref name="anchor"/> and each line
    /// aligned to it horizontally. Lines break at '\n'.
    /// </summary>
    public static void Draw(DrawListBuilder builder, Font font, string text, float pixelSize, Vector2 anchor,
        TextAlignment alignment, Color32 color)
    {
        if (string.IsNullOrEmpty(text) || pixelSize <= 0.5f) return;
        // Lines as slices of the text: drawn every frame, splitting would allocate each time.
        int lineCount = text.AsSpan().Count('\n') + 1;
        float lineHeight = font.LineHeight(pixelSize);
        float top = anchor.Y + lineCount * lineHeight / 2f;
        builder.BeginText(text);
        int i = 0;
        foreach (Range range in text.AsSpan().Split('\n'))
        {
            ReadOnlySpan<char> line = text.AsSpan(range);
            float width = font.Measure(line, pixelSize);
            float x = alignment switch
            {
                TextAlignment.Left => anchor.X,
                TextAlignment.Right => anchor.X - width,
                _ => anchor.X - width / 2f,
            };
            float baseline = top - i * lineHeight - font.Ascent(pixelSize);
            DrawLine(builder, font, line, pixelSize, new Vector2(x, baseline), color);
            i++;
        }
        builder.EndText();
    }

    /// <summary>
    /// Draws a laid-out block (screen pixel sizes) centred vertically on <paramref name="anchor"/>, each line aligned
    /// to it; tag colours keep their own alpha under <paramref name="color"/>'s.
    /// </summary>
    public static void DrawBlock(DrawListBuilder builder, Font font, TextBlock block, Vector2 anchor, TextAlignment alignment, Color color)
    {
        if (block.PlainText.Length == 0) return;
        float top = anchor.Y + block.Height / 2f;
        builder.BeginText(block.PlainText);
        // Indexed: the read-only lists would box their enumerators on every frame's draw.
        IReadOnlyList<TextLine> lines = block.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            TextLine line = lines[l];
            float x = alignment switch
            {
                TextAlignment.Left => anchor.X,
                TextAlignment.Right => anchor.X - line.Width,
                _ => anchor.X - line.Width / 2f,
            };
            float baseline = top - line.Ascent;
            IReadOnlyList<PlacedGlyph> glyphs = line.Glyphs;
            for (int k = 0; k < glyphs.Count; k++)
            {
                PlacedGlyph g = glyphs[k];
                Color own = g.Style.Color is Color tag ? tag with { A = tag.A * color.A } : color;
                DrawPlaced(builder, font, g, new Vector2(x + g.X, baseline), own.ToColor32());
            }
            top -= line.Height;
        }
        builder.EndText();
    }

    private static void DrawPlaced(DrawListBuilder builder, Font font, PlacedGlyph placed, Vector2 pen, Color32 color)
    {
        StyledChar c = placed.Style;
        if (char.IsWhiteSpace(c.Char) || c.Size <= 0.5f) return;
        int rasterSize = Math.Max(1, (int)MathF.Round(c.Size));
        float rasterScale = c.Size / rasterSize;
        // A fixed-width cell centres its glyph, so narrow digits do not lean left.
        if (c.Monospace is not null) pen.X += (placed.Advance - font.Advance(c.Char, c.Size)) / 2f;
        Glyph glyph = font.Atlas.Get(c.Char, rasterSize);
        DrawGlyph(builder, glyph, MathF.Round(pen.X), MathF.Round(pen.Y), rasterScale, color);
        if (c.Bold) DrawGlyph(builder, glyph, MathF.Round(pen.X + MathF.Max(1f, c.Size * TextLayout.BOLD_SPACING)), MathF.Round(pen.Y), rasterScale, color);
    }

    /// <summary>One line from a pen position on the baseline (screen pixels, y up).</summary>
    public static void DrawLine(DrawListBuilder builder, Font font, ReadOnlySpan<char> line, float pixelSize, Vector2 pen, Color32 color)
    {
        int rasterSize = Math.Max(1, (int)MathF.Round(pixelSize));
        float rasterScale = pixelSize / rasterSize;
        float x = pen.X;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (!char.IsWhiteSpace(c)) DrawGlyph(builder, font.Atlas.Get(c, rasterSize), MathF.Round(x), MathF.Round(pen.Y), rasterScale, color);
            x += font.Advance(c, pixelSize);
            if (i + 1 < line.Length) x += font.Kerning(c, line[i + 1], pixelSize);
        }
    }

    private static void DrawGlyph(DrawListBuilder builder, Glyph glyph, float x, float baseline, float scale, Color32 color)
    {
        if (glyph.Rect.Width <= 0 || glyph.Rect.Height <= 0) return;
        Texture t = glyph.Texture;
        float left = x + glyph.OffsetX * scale;
        float topY = baseline - glyph.OffsetY * scale;
        float right = left + glyph.Rect.Width * scale;
        float bottom = topY - glyph.Rect.Height * scale;
        float u0 = glyph.Rect.X / t.Width, u1 = glyph.Rect.XMax / t.Width;
        float v0 = glyph.Rect.Y / t.Height, v1 = glyph.Rect.YMax / t.Height;
        builder.AddQuad(t, new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, topY), new Vector2(left, topY),
            new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), new Vector2(u0, v0), color);
    }
}
