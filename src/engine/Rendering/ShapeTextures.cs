using System;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Shapes drawn into textures with smooth edges, for interface skins made without image files.</summary>
public static class ShapeTextures
{
    /// <summary>
    /// A rounded rectangle with an optional border, as a sprite whose border is the corner radius so it slices into
    /// nine parts and stretches to any size with round corners.
    /// </summary>
    public static Sprite RoundedRect(int radius, Color fill, float borderWidth = 0f, Color? borderColor = null, string name = "RoundedRect")
    {
        int size = radius * 2 + 4;
        var texture = new Texture(size, size, name);
        Color edge = borderColor ?? fill;
        var half = new Vector2(size / 2f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = RoundedBoxDistance(new Vector2(x + 0.5f, y + 0.5f) - half, half - new Vector2(1f), radius);
                float outside = Math.Clamp(0.5f - d, 0f, 1f);
                float inBorder = Math.Clamp(0.5f - (d + borderWidth), 0f, 1f);
                Color c = borderWidth > 0f ? Color.Lerp(edge, fill, inBorder) : fill;
                texture.SetPixel(x, y, c with { A = c.A * outside });
            }
        texture.Apply();
        float b = radius + 2f;
        return new Sprite(texture, new RectF(0, 0, size, size), new Vector2(0.5f), 100f, name) { Border = new Vector4(b) };
    }

    /// <summary>A soft round dot, full in the middle and fading at the rim.</summary>
    public static Sprite Circle(int radius, Color fill, string name = "Circle")
    {
        int size = radius * 2 + 2;
        var texture = new Texture(size, size, name);
        var centre = new Vector2(size / 2f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) - radius;
                texture.SetPixel(x, y, fill with { A = fill.A * Math.Clamp(0.5f - d, 0f, 1f) });
            }
        texture.Apply();
        return Sprite.Whole(texture, 100f, name);
    }

    /// <summary>Signed distance from a point (relative to the centre) to a box of half size <paramref name="half"/>.</summary>
    private static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        Vector2 q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
