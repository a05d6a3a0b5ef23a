/*
 * Builds a 32 by 32 white texture whose alpha fades from the middle outwards, on the first read of
 * SoftDot, and hands that same texture to later readers.
 */
using System;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>The soft round dot particles are drawn with, made in code once.</summary>
public static class ParticleSprites
{
    private const int SIZE = 32;

    private static readonly Lazy<Texture> softDot = new(MakeSoftDot);

    public static Texture SoftDot => softDot.Value;

    private static Texture MakeSoftDot()
    {
        var texture = new Texture(SIZE, SIZE, "ParticleSoftDot");
        float centre = (SIZE - 1) / 2f;
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++)
            {
                float d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (SIZE / 2f);
                // Corner pixels lie about 1.37 radii out, so the clamp holds them at 0; the
                // smoothstep below then eases the fade at both ends.
                float a = Math.Clamp(1f - d, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        }
        texture.Apply();
        return texture;
    }
}
