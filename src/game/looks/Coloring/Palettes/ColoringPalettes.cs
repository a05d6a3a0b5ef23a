/*
 * Builds the colouring book's colours and patterns as two PaletteScriptableObjects. Colors parses
 * the hex table in order; Effects draws its tiles by formula, with Pattern asking a strength
 * function about each pixel and storing the answer as alpha on white. Each call makes a new
 * palette object, but the tile pictures go through PictureCache under a key that holds the
 * pattern's name.
 */
using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The colouring book's two palettes: the colours and the patterns, and how the panel lays them out.</summary>
public static class ColoringPalettes
{
    /// <summary>Buttons per row of both grids.</summary>
    public const int COLUMN_COUNT = 3;

    /// <summary>Colours before this index are free; the rest lie under the "Colors" lock.</summary>
    public const int FREE_COLORS = 9;

    /// <summary>Patterns per lock: the first row opens with "Effects1", the second with "Effects2".</summary>
    public const int EFFECTS_PER_LOCK = 3;

    public const int TILE_SIZE = 64;

    /// <summary>
    /// The index decides the lock, so order matters: #2EC4B6 at index 9 is the first colour past
    /// FREE_COLORS.
    /// </summary>
    private static readonly string[] ColorHexes =
    {
        "#FF5A6E", "#FF9F43", "#FFD93D", "#6BCB77", "#4D96FF", "#9B6BFF",
        "#FF8FCF", "#8B5A3C", "#FFFFFF", "#2EC4B6", "#B8F36B", "#FFB8A8",
        "#7FD1FF", "#C9A7FF", "#3D3D4E",
    };

    public static PaletteScriptableObject Colors()
    {
        var palette = new PaletteScriptableObject { type = PaletteType.Color };
        foreach (string hex in ColorHexes) palette.colors.Add(Color.FromHex(hex));
        return palette;
    }

    public static PaletteScriptableObject Effects()
    {
        var palette = new PaletteScriptableObject { type = PaletteType.Effect };
        palette.effects.Add(Pattern("Stripes", (x, y) => ((x + y) / 12) % 2 == 0 ? 1f : 0.55f));
        palette.effects.Add(Pattern("Dots", (x, y) => Near(x % 32 - 16, y % 32 - 16, 9f) ? 1f : 0.35f));
        palette.effects.Add(Pattern("Checks", (x, y) => (x / 16 + y / 16) % 2 == 0 ? 1f : 0.5f));
        palette.effects.Add(Pattern("Hearts", (x, y) => InHeart(x % 32, y % 32) ? 1f : 0f));
        // The sine's period of 64 pixels equals the tile's width, so each wave meets itself where
        // two tiles join.
        palette.effects.Add(Pattern("Waves", (x, y) => MathF.Abs(y % 32 - 16 - 6f * MathF.Sin(x * MathF.Tau / 64f)) < 5f ? 1f : 0.4f));
        palette.effects.Add(Pattern("Sparkles", (x, y) => InStar(x % 32 - 16, y % 32 - 16) ? 1f : 0.2f));
        return palette;
    }

    private static ColoringEffect Pattern(string name, Func<int, int, float> strength) =>
        new(name, PictureCache.Once("Coloring/Pattern" + name, () =>
        {
            var tile = new Texture(TILE_SIZE, TILE_SIZE, "Pattern" + name);
            for (int y = 0; y < TILE_SIZE; y++)
                for (int x = 0; x < TILE_SIZE; x++)
                {
                    float s = strength(x, y);
                    tile.SetPixel(x, y, new Color(1f, 1f, 1f, s));
                }
            tile.Apply();
            return Sprite.Whole(tile);
        }).Texture);

    private static bool Near(int dx, int dy, float r) => dx * dx + dy * dy <= r * r;

    private static bool InHeart(int x, int y)
    {
        float u = (x - 16) / 11f, v = (16 - y) / 11f;
        float a = u * u + v * v - 1f;
        // Heart curve, with v growing towards smaller y: the centre (16, 16) gives -1, inside;
        // (16, 0) gives about 1.4, outside.
        return a * a * a - u * u * v * v * v <= 0f;
    }

    /// <summary>
    /// The product pinches the shape into four arms and the sum ends them at 12: (3, 2) is in, (3,
    /// 3) and (13, 0) are out.
    /// </summary>
    private static bool InStar(int dx, int dy) => Math.Abs(dx) * Math.Abs(dy) <= 6 && Math.Abs(dx) + Math.Abs(dy) <= 12;
}
