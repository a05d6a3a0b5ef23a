using System;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Paints textured, vertex-coloured triangles into a picture on the CPU, for pictures drawn once from meshes (a
/// shop's portraits of skeletons) and for saving a headless frame. It paints at <see cref="Supersample"/> times the size and averages down, so
/// edges come out smooth. Positions are in output pixels, y down from the top left.
/// </summary>
public sealed class SoftwareCanvas
{
    // Samples beyond the exact bound still visited, wider than the float rounding of a sample's own test.
    private const int SPAN_MARGIN = 2;

    // Edges flatter than this (in samples over the triangle's height) are left to the samples' own tests.
    private const double FLAT_EDGE = 1.0;

    private readonly float[] premultiplied;

    public SoftwareCanvas(int width, int height, int supersample = 3)
    {
        if (width <= 0 || height <= 0 || supersample <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        Width = width;
        Height = height;
        Supersample = supersample;
        premultiplied = new float[width * supersample * height * supersample * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public int Supersample { get; }

    /// <summary>Paints triangles given three vertices each, either winding, over what is there.</summary>
    public void Fill(ReadOnlySpan<Vertex> triangles, Texture texture) => Fill(triangles, texture, null);

    /// <summary>
    /// Paints triangles over what is there, only inside <paramref name="clip"/> (output pixels, y down from the top
    /// left) when one is given.
    /// </summary>
    public void Fill(ReadOnlySpan<Vertex> triangles, Texture texture, RectF? clip)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangles need three vertices each.", nameof(triangles));
        (int X0, int Y0, int X1, int Y1) bounds = SampleBounds(clip);
        if (bounds.X0 > bounds.X1 || bounds.Y0 > bounds.Y1) return;
        for (int t = 0; t + 2 < triangles.Length; t += 3) Triangle(triangles[t], triangles[t + 1], triangles[t + 2], texture, bounds);
    }

    /// <summary>Paints every sample one opaque colour.</summary>
    public void Clear(Color color)
    {
        Color32 c = color.ToColor32();
        float a = c.A / 255f, r = c.R / 255f * a, g = c.G / 255f * a, b = c.B / 255f * a;
        for (int i = 0; i < premultiplied.Length; i += 4)
        {
            premultiplied[i] = r;
            premultiplied[i + 1] = g;
            premultiplied[i + 2] = b;
            premultiplied[i + 3] = a;
        }
    }

    /// <summary>The inclusive range of samples a clip leaves paintable; the whole canvas without one.</summary>
    private (int X0, int Y0, int X1, int Y1) SampleBounds(RectF? clip)
    {
        int w = Width * Supersample, h = Height * Supersample;
        if (clip is not RectF r) return (0, 0, w - 1, h - 1);
        int k = Supersample;
        return (Math.Max(0, (int)MathF.Round(r.X * k)), Math.Max(0, (int)MathF.Round(r.Y * k)),
            Math.Min(w - 1, (int)MathF.Round(r.XMax * k) - 1), Math.Min(h - 1, (int)MathF.Round(r.YMax * k) - 1));
    }

    /// <summary>Triangles given three indices each into <paramref name="vertices"/>.</summary>
    public void Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles, Texture texture) => Fill(vertices, triangles, texture, null);

    /// <summary>Triangles given three indices each into <paramref name="vertices"/>, only inside <paramref name="clip"/> when one is given.</summary>
    public void Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles, Texture texture, RectF? clip)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangles need three indices each.", nameof(triangles));
        (int X0, int Y0, int X1, int Y1) bounds = SampleBounds(clip);
        if (bounds.X0 > bounds.X1 || bounds.Y0 > bounds.Y1) return;
        for (int t = 0; t + 2 < triangles.Length; t += 3) Triangle(vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]], texture, bounds);
    }

    /// <summary>The painted picture, each output pixel the average of its samples.</summary>
    public Texture ToTexture(string name)
    {
        var texture = new Texture(Width, Height, name);
        int k = Supersample, row = Width * k;
        float samples = k * k;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                Vector4 sum = Vector4.Zero;
                for (int sy = 0; sy < k; sy++)
                    for (int sx = 0; sx < k; sx++)
                    {
                        int i = (((y * k) + sy) * row + x * k + sx) * 4;
                        sum += new Vector4(premultiplied[i], premultiplied[i + 1], premultiplied[i + 2], premultiplied[i + 3]);
                    }
                sum /= samples;
                float a = sum.W;
                texture.SetPixel(x, y, a <= 0f ? new Color(0f, 0f, 0f, 0f) : new Color(sum.X / a, sum.Y / a, sum.Z / a, a));
            }
        texture.Apply();
        return texture;
    }

    private void Triangle(Vertex a, Vertex b, Vertex c, Texture texture, (int X0, int Y0, int X1, int Y1) bounds)
    {
        float k = Supersample;
        Vector2 p0 = a.Position * k, p1 = b.Position * k, p2 = c.Position * k;
        float area = Edge(p0, p1, p2);
        if (MathF.Abs(area) < 1e-6f) return;
        int w = Width * Supersample;
        int x0 = Math.Max(bounds.X0, (int)MathF.Floor(MathF.Min(p0.X, MathF.Min(p1.X, p2.X))));
        int x1 = Math.Min(bounds.X1, (int)MathF.Ceiling(MathF.Max(p0.X, MathF.Max(p1.X, p2.X))));
        int y0 = Math.Max(bounds.Y0, (int)MathF.Floor(MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y))));
        int y1 = Math.Min(bounds.Y1, (int)MathF.Ceiling(MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y))));
        Vector4 c0 = Channels(a.Color), c1 = Channels(b.Color), c2 = Channels(c.Color);
        bool textured = texture != Texture.White;
        for (int y = y0; y <= y1; y++)
        {
            (int from, int to) = Span(p0, p1, p2, area, y + 0.5f, x0, x1);
            for (int x = from; x <= to; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float w0 = Edge(p1, p2, p) / area, w1 = Edge(p2, p0, p) / area, w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                Vector4 colour = c0 * w0 + c1 * w1 + c2 * w2;
                if (textured) colour *= Sample(texture, a.Uv * w0 + b.Uv * w1 + c.Uv * w2);
                Blend((y * w + x) * 4, colour);
            }
        }
    }

    /// <summary>
    /// The samples of row <paramref name="y"/> (a sample centre) that may lie inside the triangle, a little wider than
    /// exact so the test of each sample alone decides its edge: the rest of the bounding box is never visited.
    /// </summary>
    private static (int From, int To) Span(Vector2 p0, Vector2 p1, Vector2 p2, float area, float y, int x0, int x1)
    {
        double low = x0, high = x1;
        Clip(p1, p2, area, y, ref low, ref high);
        Clip(p2, p0, area, y, ref low, ref high);
        Clip(p0, p1, area, y, ref low, ref high);
        low = Math.Min(low, x1 + 1.0);
        high = Math.Max(high, x0 - 1.0);
        return (Math.Max(x0, (int)Math.Floor(low - 0.5) - SPAN_MARGIN), Math.Min(x1, (int)Math.Ceiling(high - 0.5) + SPAN_MARGIN));
    }

    /// <summary>Narrows [low, high] to where the edge a→b keeps the sample on the triangle's side (see <see cref="Edge"/>).</summary>
    private static void Clip(Vector2 a, Vector2 b, float area, float y, ref double low, ref double high)
    {
        double dy = (double)b.Y - a.Y;
        if (Math.Abs(dy) < FLAT_EDGE) return;
        double bound = a.X + ((double)b.X - a.X) * (y - (double)a.Y) / dy;
        if (dy * area > 0) high = Math.Min(high, bound);
        else low = Math.Max(low, bound);
    }

    private void Blend(int i, Vector4 colour)
    {
        float alpha = colour.W;
        if (alpha <= 0f) return;
        float keep = 1f - alpha;
        premultiplied[i] = colour.X * alpha + premultiplied[i] * keep;
        premultiplied[i + 1] = colour.Y * alpha + premultiplied[i + 1] * keep;
        premultiplied[i + 2] = colour.Z * alpha + premultiplied[i + 2] * keep;
        premultiplied[i + 3] = alpha + premultiplied[i + 3] * keep;
    }

    private static Vector4 Sample(Texture texture, Vector2 uv)
    {
        int x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        int y = Math.Clamp((int)(uv.Y * texture.Height), 0, texture.Height - 1);
        return Channels(texture.GetPixel32(x, y));
    }

    private static Vector4 Channels(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
