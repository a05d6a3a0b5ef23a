using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>White particle shapes with soft edges, tinted by their emitters: a five-pointed star and a heart.</summary>
public static class ParticleArt
{
    private const int SIZE = 48;
    private const float EDGE = 0.08f;

    private static Texture? star, heart;

    public static Texture Star() => star ??= Paint("ParticleStar", StarDistance);

    public static Texture Heart() => heart ??= Paint("ParticleHeart", HeartDistance);

    /// <summary>Coverage from a signed distance-like value: inside below 0, a soft rim of <see cref="EDGE"/>.</summary>
    private static Texture Paint(string name, Func<float, float, float> distance)
    {
        var texture = new Texture(SIZE, SIZE, name);
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++)
            {
                float u = (x + 0.5f) / SIZE * 2f - 1f, v = 1f - (y + 0.5f) / SIZE * 2f;
                float a = Math.Clamp(0.5f - distance(u, v) / EDGE, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A chubby star: its radius swings between the points and the rounded dips.</summary>
    private static float StarDistance(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v), angle = MathF.Atan2(u, v);
        float swing = 0.5f + 0.5f * MathF.Cos(5f * angle);
        float edge = 0.48f + 0.42f * MathF.Pow(swing, 1.6f);
        return r - edge;
    }

    /// <summary>The classic heart curve, scaled to fill the square.</summary>
    private static float HeartDistance(float u, float v)
    {
        float x = u * 1.25f, y = v * 1.25f + 0.25f;
        float k = x * x + y * y - 1f;
        return (k * k * k - x * x * y * y * y) * 0.6f;
    }
}
