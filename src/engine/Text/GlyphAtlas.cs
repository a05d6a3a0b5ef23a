/*
 * Bakes glyphs on first request and caches them by codepoint and whole pixel size. Get looks in
 * the cache, then has the font rasterise, TryReserve find room on the current shelf and Blit copy
 * the coverage in. When the page is full, the cache is emptied and a new texture takes over, so a
 * glyph must be drawn with the texture it carries, not the atlas's current one.
 */
using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>Glyph pictures packed in shelves into one texture; white with coverage in alpha.</summary>
public sealed class GlyphAtlas
{
    private const int PADDING = 1;
    private const int START_SIZE = 1024;
    private const int MAX_SIZE = 4096;

    private readonly Font font;
    private readonly Dictionary<(int Codepoint, int Size), Glyph> glyphs = new();
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    internal GlyphAtlas(Font font)
    {
        this.font = font;
        Texture = NewTexture(START_SIZE);
    }

    public Texture Texture { get; private set; }

    public Glyph Get(int codepoint, int pixelSize)
    {
        if (glyphs.TryGetValue((codepoint, pixelSize), out Glyph glyph)) return glyph;
        byte[] bitmap = font.Rasterise(codepoint, pixelSize, out int x0, out int y0, out int w, out int h);
        if (!TryReserve(w, h, out int ax, out int ay))
        {
            // Full: start a larger page; glyphs already drawn this frame keep the old texture.
            glyphs.Clear();
            // Doubles 1024 to 2048 to 4096; from there a full page is replaced by an empty one of
            // equal size.
            Texture = NewTexture(Math.Min(MAX_SIZE, Texture.Width * 2));
            shelfX = shelfY = shelfHeight = 0;
            TryReserve(w, h, out ax, out ay);
        }
        Blit(bitmap, w, h, ax, ay);
        glyph = new Glyph(new RectF(ax, ay, w, h), x0, y0, Texture);
        glyphs[(codepoint, pixelSize)] = glyph;
        return glyph;
    }

    private bool TryReserve(int w, int h, out int x, out int y)
    {
        // On a 1024 page with shelfX at 1000, a glyph 30 wide needs 1031, so a new shelf opens
        // below this one's tallest glyph.
        if (shelfX + w + PADDING > Texture.Width)
        {
            shelfY += shelfHeight + PADDING;
            shelfX = 0;
            shelfHeight = 0;
        }
        x = shelfX;
        y = shelfY;
        if (shelfY + h + PADDING > Texture.Height || w + PADDING > Texture.Width) return false;
        shelfX += w + PADDING;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    private void Blit(byte[] bitmap, int w, int h, int ax, int ay)
    {
        if (w == 0 || h == 0) return;
        byte[] pixels = Texture.Pixels;
        // Writes only the fourth byte of each pixel, leaving the white set by NewTexture.
        for (int row = 0; row < h; row++)
            for (int col = 0; col < w; col++)
                pixels[((ay + row) * Texture.Width + ax + col) * 4 + 3] = bitmap[row * w + col];
        Texture.Apply();
    }

    private static Texture NewTexture(int size)
    {
        var texture = new Texture(size, size, "GlyphAtlas");
        byte[] p = texture.Pixels;
        for (int i = 0; i < p.Length; i += 4) p[i] = p[i + 1] = p[i + 2] = 255;
        return texture;
    }
}

/// <summary>Where a glyph's picture is and how it sits on the baseline (offsets in pixels, y down).</summary>
public readonly record struct Glyph(RectF Rect, int OffsetX, int OffsetY, Texture Texture);
