using System.Collections.Generic;

namespace Engine.Text;

/// <summary>One laid-out line: glyphs with pen positions from the line's start, and its vertical metrics.</summary>
public sealed class TextLine
{
    internal TextLine(List<PlacedGlyph> glyphs, float width, float ascent, float height)
    {
        Glyphs = glyphs;
        Width = width;
        Ascent = ascent;
        Height = height;
    }

    public IReadOnlyList<PlacedGlyph> Glyphs { get; }

    /// <summary>Width without trailing spaces.</summary>
    public float Width { get; }

    /// <summary>From the line's top to its baseline.</summary>
    public float Ascent { get; }

    public float Height { get; }

    public string Text
    {
        get
        {
            var chars = new char[Glyphs.Count];
            for (int i = 0; i < chars.Length; i++) chars[i] = Glyphs[i].Style.Char;
            return new string(chars);
        }
    }
}

/// <summary>A character placed on a line: pen x from the line's start and its advance, in text units.</summary>
public readonly record struct PlacedGlyph(StyledChar Style, float X, float Advance);
