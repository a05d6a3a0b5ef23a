using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Inks the outlines of a colouring picture into a transparent texture: every shape is a chain of round-capped
/// strokes. Shapes are given in the picture's design space (y up from the lower left) and drawn at any scale, so
/// a page's thumbnail and its full canvas come from one drawing.
/// </summary>
public sealed class LineArt
{
    public const float DESIGN_WIDTH = 2048f;
    public const float DESIGN_HEIGHT = 1536f;
    public const float STROKE = 16f;
    private const int ROUND_SEGMENTS = 72;

    public static readonly Color Ink = Color.FromHex("#4B3B63");

    private readonly float scale;
    private readonly float half;
    private readonly Color32 ink;

    /// <summary>A colouring picture's outline in the ink colour, drawn from the 2048-wide design space.</summary>
    public LineArt(int width, int height, string name)
        : this(width, height, name, DESIGN_WIDTH, STROKE, Ink)
    {
    }

    /// <summary>Strokes of <paramref name="stroke"/> design units in <paramref name="color"/>, from a design space <paramref name="designWidth"/> wide.</summary>
    public LineArt(int width, int height, string name, float designWidth, float stroke, Color color)
    {
        Texture = new Texture(width, height, name);
        scale = width / designWidth;
        half = Math.Max(0.75f, stroke * scale / 2f);
        ink = color.ToColor32();
    }

    public Texture Texture { get; }

    public LineArt Line(float x0, float y0, float x1, float y1)
    {
        Segment(new Vector2(x0, y0) * scale, new Vector2(x1, y1) * scale);
        return this;
    }

    /// <summary>Straight strokes through the points in order; <paramref name="closed"/> joins the last to the first.</summary>
    public LineArt Path(bool closed, params Vector2[] points)
    {
        for (int i = 0; i + 1 < points.Length; i++) Segment(points[i] * scale, points[i + 1] * scale);
        if (closed && points.Length > 2) Segment(points[^1] * scale, points[0] * scale);
        return this;
    }

    /// <summary>An ellipse outline turned by <paramref name="degrees"/>, or the part of it from <paramref name="from"/> to <paramref name="to"/> degrees.</summary>
    public LineArt Ellipse(float cx, float cy, float rx, float ry, float degrees = 0f, float from = 0f, float to = 360f)
    {
        float turn = degrees * MathF.PI / 180f;
        int steps = Math.Max(4, (int)(ROUND_SEGMENTS * (to - from) / 360f));
        Vector2 Point(int i)
        {
            float a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            var local = new Vector2(rx * MathF.Cos(a), ry * MathF.Sin(a));
            return new Vector2(cx + local.X * MathF.Cos(turn) - local.Y * MathF.Sin(turn), cy + local.X * MathF.Sin(turn) + local.Y * MathF.Cos(turn));
        }
        for (int i = 0; i < steps; i++) Segment(Point(i) * scale, Point(i + 1) * scale);
        return this;
    }

    public LineArt Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public LineArt Rect(float x0, float y0, float x1, float y1) =>
        Path(true, new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1));

    /// <summary>A star of <paramref name="points"/> tips.</summary>
    public LineArt Star(float cx, float cy, float outer, float inner, int points = 5, float degrees = 90f)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float a = (degrees + i * 180f / points) * MathF.PI / 180f, r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Path(true, corners);
    }

    /// <summary>A heart whose point is at the bottom.</summary>
    public LineArt Heart(float cx, float cy, float size)
    {
        var points = new Vector2[48];
        for (int i = 0; i < points.Length; i++)
        {
            float t = i * MathF.Tau / points.Length;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            points[i] = new Vector2(cx + x * size / 32f, cy + y * size / 32f);
        }
        return Path(true, points);
    }

    /// <summary>A wavy line from x0 to x1 around height y.</summary>
    public LineArt Wave(float x0, float x1, float y, float amplitude, int waves)
    {
        var points = new Vector2[waves * 12 + 1];
        for (int i = 0; i < points.Length; i++)
        {
            float t = (float)i / (points.Length - 1);
            points[i] = new Vector2(x0 + (x1 - x0) * t, y + amplitude * MathF.Sin(t * waves * MathF.Tau));
        }
        return Path(false, points);
    }

    /// <summary>A puffy cloud of bumps along an ellipse.</summary>
    public LineArt Cloud(float cx, float cy, float rx, float ry)
    {
        const int BUMPS = 7;
        for (int i = 0; i < BUMPS; i++)
        {
            float a = i * 360f / BUMPS;
            float r = MathF.Min(rx, ry) * 0.55f;
            Ellipse(cx + rx * 0.75f * MathF.Cos(a * MathF.PI / 180f), cy + ry * 0.7f * MathF.Sin(a * MathF.PI / 180f), r, r * 0.85f, 0f, a - 75f, a + 75f);
        }
        return this;
    }

    public Texture Done()
    {
        Texture.Apply();
        return Texture;
    }

    /// <summary>A round-capped stroke in texture pixels (y up); overlapping strokes keep the darker coverage.</summary>
    private void Segment(Vector2 a, Vector2 b)
    {
        int left = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - half - 1f));
        int right = Math.Min(Texture.Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + half + 1f));
        int bottom = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - half - 1f));
        int top = Math.Min(Texture.Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + half + 1f));
        Vector2 ab = b - a;
        float length2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        byte[] pixels = Texture.Pixels;
        for (int y = bottom; y <= top; y++)
        {
            int row = Texture.Height - 1 - y;
            for (int x = left; x <= right; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / length2, 0f, 1f);
                float d = Vector2.Distance(p, a + ab * t) - half;
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage <= 0f) continue;
                int i = (row * Texture.Width + x) * 4;
                byte alpha = (byte)(coverage * 255f + 0.5f);
                if (alpha <= pixels[i + 3]) continue;
                pixels[i] = ink.R;
                pixels[i + 1] = ink.G;
                pixels[i + 2] = ink.B;
                pixels[i + 3] = alpha;
            }
        }
    }
}
