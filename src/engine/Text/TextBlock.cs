using System.Collections.Generic;

namespace Engine.Text;

/// <summary>Text broken into lines and measured, in text units (not pixels), so it is the same at any resolution.</summary>
public sealed class TextBlock
{
    internal TextBlock(List<TextLine> lines, string plainText)
    {
        Lines = lines;
        PlainText = plainText;
        foreach (TextLine line in lines)
        {
            if (line.Width > Width) Width = line.Width;
            Height += line.Height;
        }
    }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>The shown text, tags removed, lines joined by '\n'.</summary>
    public string PlainText { get; }
}
