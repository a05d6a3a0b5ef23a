using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Paints soft-edged shapes into a texture, each blended over what is already there. Coordinates are pixels from
/// the texture's lower left corner, y up, like the screen.
/// </summary>
public sealed class ShapeBrush
{
    private const float EDGE = 1.2f;

    public ShapeBrush(int width, int height, string name)
        : this(new Texture(width, height, name))
    {
    }

    /// <summary>Paints over an existing picture.</summary>
    public ShapeBrush(Texture texture) => Texture = texture;

    public Texture Texture { get; }

    /// <summary>An ellipse turned by <paramref name="degrees"/> about its centre.</summary>
    public ShapeBrush Ellipse(float cx, float cy, float rx, float ry, Color color, float degrees = 0f)
    {
        float angle = degrees * MathF.PI / 180f, cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        float reach = MathF.Max(rx, ry) + EDGE;
        Paint(cx - reach, cy - reach, cx + reach, cy + reach, color, (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            float u = (dx * cos + dy * sin) / rx, v = (-dx * sin + dy * cos) / ry;
            // Distance in pixels, approximately: the normalised radius scaled back by the smaller axis.
            return (MathF.Sqrt(u * u + v * v) - 1f) * MathF.Min(rx, ry);
        });
        return this;
    }

    public ShapeBrush Circle(float cx, float cy, float r, Color color) => Ellipse(cx, cy, r, r, color);

    /// <summary>A rectangle with rounded corners of radius <paramref name="r"/>.</summary>
    public ShapeBrush RoundedRect(float x0, float y0, float x1, float y1, float r, Color color)
    {
        float cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f, hx = (x1 - x0) / 2f - r, hy = (y1 - y0) / 2f - r;
        Paint(x0 - EDGE, y0 - EDGE, x1 + EDGE, y1 + EDGE, color, (x, y) =>
        {
            float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
            float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
        });
        return this;
    }

    public Texture Done()
    {
        Texture.Apply();
        return Texture;
    }

    private void Paint(float x0, float y0, float x1, float y1, Color color, Func<float, float, float> distance)
    {
        int left = Math.Max(0, (int)MathF.Floor(x0)), right = Math.Min(Texture.Width - 1, (int)MathF.Ceiling(x1));
        int bottom = Math.Max(0, (int)MathF.Floor(y0)), top = Math.Min(Texture.Height - 1, (int)MathF.Ceiling(y1));
        for (int y = bottom; y <= top; y++)
        {
            for (int x = left; x <= right; x++)
            {
                float coverage = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f) / EDGE, 0f, 1f);
                if (coverage > 0f) Blend(x, Texture.Height - 1 - y, color.WithAlpha(color.A * coverage));
            }
        }
    }

    private void Blend(int x, int row, Color over)
    {
        Color under = Texture.GetPixel(x, row);
        float a = over.A + under.A * (1f - over.A);
        if (a <= 0f) return;
        float k = under.A * (1f - over.A);
        Texture.SetPixel(x, row, new Color(
            (over.R * over.A + under.R * k) / a, (over.G * over.A + under.G * k) / a, (over.B * over.A + under.B * k) / a, a));
    }
}
