using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>
/// A TrueType font measured and rasterised on the CPU, so text lays out identically headless and in the window.
/// Measurements are exact at any size; glyph pictures are baked per whole pixel size into <see cref="Atlas"/>.
/// </summary>
public sealed unsafe class Font
{
    private readonly StbTrueType.stbtt_fontinfo info = new();
    private readonly byte* data;
    private readonly int ascent;
    private readonly int descent;
    private readonly int lineGap;
    private readonly float emPerLine;
    private readonly Dictionary<int, int> advances = new();

    public Font(byte[] ttf, string name)
    {
        Name = name;
        // The rasteriser keeps pointers into the font data for the font's whole life.
        data = (byte*)NativeMemory.Alloc((nuint)ttf.Length);
        Marshal.Copy(ttf, 0, (IntPtr)data, ttf.Length);
        if (StbTrueType.stbtt_InitFont(info, data, 0) == 0)
        {
            NativeMemory.Free(data);
            throw new ArgumentException($"'{name}' is not a TrueType font.", nameof(ttf));
        }
        int a, d, g;
        StbTrueType.stbtt_GetFontVMetrics(info, &a, &d, &g);
        ascent = a;
        descent = d;
        lineGap = g;
        emPerLine = 1f / (StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f) * (ascent - descent));
        Atlas = new GlyphAtlas(this);
    }

    /// <summary>The font text uses when none is given; set once at boot.</summary>
    public static Font? Default { get; set; }

    public string Name { get; }
    public GlyphAtlas Atlas { get; }

    /// <summary>Font units to pixels for a given line size (ascent to descent).</summary>
    public float Scale(float pixelSize) => pixelSize / (ascent - descent);

    /// <summary>The em square in pixels at a line size; lengths such as "0.6em" are measured in it.</summary>
    public float EmSize(float pixelSize) => pixelSize * emPerLine;

    public float Ascent(float pixelSize) => ascent * Scale(pixelSize);

    public float Descent(float pixelSize) => -descent * Scale(pixelSize);

    public float LineHeight(float pixelSize) => (ascent - descent + lineGap) * Scale(pixelSize);

    public float Advance(int codepoint, float pixelSize) => AdvanceUnits(codepoint) * Scale(pixelSize);

    public float Kerning(int left, int right, float pixelSize) =>
        StbTrueType.stbtt_GetCodepointKernAdvance(info, left, right) * Scale(pixelSize);

    /// <summary>Width of one line of plain text.</summary>
    public float Measure(ReadOnlySpan<char> line, float pixelSize)
    {
        float width = 0f;
        for (int i = 0; i < line.Length; i++)
        {
            width += Advance(line[i], pixelSize);
            if (i + 1 < line.Length) width += Kerning(line[i], line[i + 1], pixelSize);
        }
        return width;
    }

    private int AdvanceUnits(int codepoint)
    {
        if (advances.TryGetValue(codepoint, out int cached)) return cached;
        int advance, bearing;
        StbTrueType.stbtt_GetCodepointHMetrics(info, codepoint, &advance, &bearing);
        advances[codepoint] = advance;
        return advance;
    }

    /// <summary>Coverage bitmap of a glyph at a whole pixel size; box relative to the baseline, y down.</summary>
    internal byte[] Rasterise(int codepoint, int pixelSize, out int x0, out int y0, out int width, out int height)
    {
        float scale = Scale(pixelSize);
        int bx0, by0, bx1, by1;
        StbTrueType.stbtt_GetCodepointBitmapBox(info, codepoint, scale, scale, &bx0, &by0, &bx1, &by1);
        x0 = bx0;
        y0 = by0;
        width = Math.Max(0, bx1 - bx0);
        height = Math.Max(0, by1 - by0);
        var bitmap = new byte[width * height];
        if (bitmap.Length == 0) return bitmap;
        fixed (byte* target = bitmap) StbTrueType.stbtt_MakeCodepointBitmap(info, target, width, height, width, scale, scale, codepoint);
        return bitmap;
    }
}
