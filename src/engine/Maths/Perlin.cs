/*
 * Blends gradients from the four corners of the unit cell around a point, each picked by two
 * chained lookups in a shuffled table built once. Noise depends on its arguments alone, and the
 * pattern repeats every 256 units on each axis.
 */
using System;

namespace Engine.Maths;

/// <summary>Smooth 2D gradient noise in 0..1, the same for the same point on every run.</summary>
public static class Perlin
{
    private static readonly int[] permutation = MakePermutation();

    public static float Noise(float x, float y)
    {
        int xi = (int)MathF.Floor(x) & 255, yi = (int)MathF.Floor(y) & 255;
        float xf = x - MathF.Floor(x), yf = y - MathF.Floor(y);
        float u = Fade(xf), v = Fade(yf);
        // The largest index is 255 + 255 + 1 = 511, the table's last slot; entry 256 repeats entry
        // 0, so cell 255 joins cell 0 without a seam.
        int aa = permutation[permutation[xi] + yi], ab = permutation[permutation[xi] + yi + 1];
        int ba = permutation[permutation[xi + 1] + yi], bb = permutation[permutation[xi + 1] + yi + 1];
        float bottom = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1f, yf), u);
        float top = Lerp(Grad(ab, xf, yf - 1f), Grad(bb, xf - 1f, yf - 1f), u);
        // At whole coordinates the blend is 0, which maps to 0.5.
        return Math.Clamp((Lerp(bottom, top, v) * 0.7071f + 1f) / 2f, 0f, 1f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    /// <summary>A fixed shuffle of 0..255, doubled so lookups need no wrapping.</summary>
    private static int[] MakePermutation()
    {
        var p = new int[512];
        for (int i = 0; i < 256; i++) p[i] = i;
        uint state = 0x9E3779B9u;
        for (int i = 255; i > 0; i--)
        {
            state = state * 1664525u + 1013904223u;
            // The shift leaves 24 bits, so the cast is never negative and j lands in 0..i.
            int j = (int)(state >> 8) % (i + 1);
            (p[i], p[j]) = (p[j], p[i]);
        }
        Array.Copy(p, 0, p, 256, 256);
        return p;
    }
}
