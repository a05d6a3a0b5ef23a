/*
 * Converts between colour models; Of drops the alpha, and ToColor takes it as an argument.
 */
using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Hue, saturation and value in [0, 1], to and from red, green and blue.</summary>
public readonly record struct Hsv(float H, float S, float V)
{
    public static Hsv Of(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B)), delta = max - min;
        float h = 0f;
        // Greys have no spread between channels, so hue stays 0 and the division by zero is
        // avoided.
        if (delta > 0f)
        {
            if (max == c.R) h = (c.G - c.B) / delta % 6f;
            else if (max == c.G) h = (c.B - c.R) / delta + 2f;
            else h = (c.R - c.G) / delta + 4f;
            h /= 6f;
            // Reds that lean to blue come out negative: (1, 0, 0.5) gives -0.5 / 6 = -0.083, which
            // wraps to 0.917.
            if (h < 0f) h += 1f;
        }
        return new Hsv(h, max <= 0f ? 0f : delta / max, max);
    }

    public Color ToColor(float alpha = 1f)
    {
        // Dropping the whole part lets any hue wrap, so 1.25 equals 0.25.
        float h = (H - MathF.Floor(H)) * 6f, c = V * S, x = c * (1f - MathF.Abs(h % 2f - 1f)), m = V - c;
        (float r, float g, float b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, alpha);
    }
}
