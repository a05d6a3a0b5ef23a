using System;
using System.Collections.Generic;
using System.Text;

namespace Engine.Text;

/// <summary>
/// Breaks styled text into lines from the font's metrics alone: breaks at '\n', wraps at spaces (a no-break space
/// holds words together) and splits a word only when it is wider than the whole line.
/// </summary>
public static class TextLayout
{
    /// <summary>Extra advance of fake-bold glyphs, in line sizes.</summary>
    public const float BOLD_SPACING = 0.03f;

    /// <param name="font">Font whose metrics measure the characters.</param>
    /// <param name="chars">Parsed characters, see <see cref="RichText.Parse"/>.</param>
    /// <param name="wrapWidth">Line width to wrap at, or null to break only at '\n'.</param>
    /// <param name="lineSpacing">Multiplier of each line's height.</param>
    public static TextBlock Layout(Font font, IReadOnlyList<StyledChar> chars, float? wrapWidth, float lineSpacing = 1f)
    {
        var lines = new List<TextLine>();
        var current = new List<PlacedGlyph>();
        int lastBreak = -1;
        float pen = 0f;
        for (int i = 0; i < chars.Count; i++)
        {
            StyledChar c = chars[i];
            if (c.Char == '\n')
            {
                lines.Add(Finish(font, current, chars, i, lineSpacing));
                current = new List<PlacedGlyph>();
                pen = 0f;
                lastBreak = -1;
                continue;
            }
            float advance = Advance(font, c, i + 1 < chars.Count ? chars[i + 1] : null);
            bool overflows = wrapWidth is float w && pen + advance > w + 0.001f && c.Char != ' ' && current.Count > 0;
            if (overflows)
            {
                int split = lastBreak >= 0 ? lastBreak + 1 : current.Count;
                List<PlacedGlyph> rest = current.GetRange(split, current.Count - split);
                current.RemoveRange(split, current.Count - split);
                while (current.Count > 0 && current[^1].Style.Char == ' ') current.RemoveAt(current.Count - 1);
                lines.Add(Finish(font, current, chars, i, lineSpacing));
                current = Rebase(rest);
                pen = current.Count > 0 ? current[^1].X + current[^1].Advance : 0f;
                lastBreak = -1;
            }
            current.Add(new PlacedGlyph(c, pen, advance));
            pen += advance;
            if (c.Char == ' ' || c.Char == '-') lastBreak = current.Count - 1;
        }
        lines.Add(Finish(font, current, chars, chars.Count, lineSpacing));
        return new TextBlock(lines, Plain(lines));
    }

    public static TextBlock Layout(Font font, string text, float size, bool rich, float? wrapWidth, float lineSpacing = 1f) =>
        Layout(font, RichText.Parse(text, size, rich, font.EmSize(1f)), wrapWidth, lineSpacing);

    private static float Advance(Font font, StyledChar c, StyledChar? next)
    {
        if (c.Monospace is float fixedAdvance) return fixedAdvance;
        float advance = font.Advance(c.Char, c.Size);
        if (next is StyledChar n && n.Size == c.Size && n.Monospace is null) advance += font.Kerning(c.Char, n.Char, c.Size);
        if (c.Bold) advance += BOLD_SPACING * c.Size;
        return advance;
    }

    private static List<PlacedGlyph> Rebase(List<PlacedGlyph> glyphs)
    {
        var moved = new List<PlacedGlyph>(glyphs.Count);
        float shift = glyphs.Count > 0 ? glyphs[0].X : 0f;
        foreach (PlacedGlyph g in glyphs) moved.Add(g with { X = g.X - shift });
        return moved;
    }

    private static TextLine Finish(Font font, List<PlacedGlyph> glyphs, IReadOnlyList<StyledChar> chars, int at, float lineSpacing)
    {
        // An empty line takes the size of the character that ended it, so blank lines keep their height.
        float size = glyphs.Count > 0 ? 0f : chars.Count == 0 ? 0f : chars[Math.Min(at, chars.Count - 1)].Size;
        float width = 0f;
        foreach (PlacedGlyph g in glyphs)
        {
            size = Math.Max(size, g.Style.Size);
            if (g.Style.Char != ' ') width = g.X + g.Advance;
        }
        return new TextLine(glyphs, width, font.Ascent(size), font.LineHeight(size) * lineSpacing);
    }

    private static string Plain(List<TextLine> lines)
    {
        var builder = new StringBuilder();
        for (int i = 0; i < lines.Count; i++)
        {
            if (i > 0) builder.Append('\n');
            builder.Append(lines[i].Text);
        }
        return builder.ToString();
    }
}
