/*
 * Generates closed outlines as point arrays, with the last point joining back to the first
 * implicitly. Each method steps an angle upwards and places points around one or more centres.
 * Small segment counts are raised to a minimum, so a caller gets a usable number of points.
 */
using System;
using System.Numerics;

namespace Engine.Skeletons;

/// <summary>Outlines for <see cref="ShapeAttachment"/>, counter-clockwise, in bone units.</summary>
public static class Shapes
{
    public const int DEFAULT_SEGMENTS = 18;

    public static Vector2[] Ellipse(Vector2 centre, float radiusX, float radiusY, int segments = DEFAULT_SEGMENTS)
    {
        var points = new Vector2[Math.Max(3, segments)];
        for (int i = 0; i < points.Length; i++)
        {
            // Dividing by the count leaves out the full turn, which would repeat the first point.
            float a = MathF.Tau * i / points.Length;
            points[i] = centre + new Vector2(MathF.Cos(a) * radiusX, MathF.Sin(a) * radiusY);
        }
        return points;
    }

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="centre"/> with rounded corners.</summary>
    public static Vector2[] RoundedBox(Vector2 centre, Vector2 size, float radius, int cornerSegments = 4)
    {
        // The corners can take up at most half the shorter side: a 4 by 2 box with radius 5 gets r
        // = 1. A negative size makes Clamp throw.
        float r = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) / 2f);
        Vector2 half = size / 2f - new Vector2(r);
        // Arc centres, listed in the order the quarter turns below visit them.
        Vector2[] corners = { new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y), new(half.X, -half.Y) };
        int steps = Math.Max(1, cornerSegments);
        var points = new Vector2[4 * (steps + 1)];
        for (int c = 0; c < 4; c++)
            for (int s = 0; s <= steps; s++)
            {
                // Corner c sweeps from c to c + 1 quarter turns, both ends included, so 4 steps
                // give 20 points. The straight sides are the gaps between arcs.
                float a = MathF.PI / 2f * (c + (float)s / steps);
                points[c * (steps + 1) + s] = centre + corners[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        return points;
    }

    /// <summary>A rounded bar from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Vector2[] Capsule(Vector2 from, Vector2 to, float radius, int capSegments = 8)
    {
        Vector2 axis = to - from;
        // When both ends coincide the angle is 0 and the two caps form a circle.
        float angle = MathF.Atan2(axis.Y, axis.X);
        int steps = Math.Max(2, capSegments);
        var points = new Vector2[2 * (steps + 1)];
        for (int s = 0; s <= steps; s++)
        {
            // Sweeps half a turn around the far end, from the axis's right side to its left; the
            // near cap is the same sweep turned by half a turn.
            float a = angle - MathF.PI / 2f + MathF.PI * s / steps;
            points[s] = to + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            points[steps + 1 + s] = from + new Vector2(MathF.Cos(a + MathF.PI), MathF.Sin(a + MathF.PI)) * radius;
        }
        return points;
    }

    /// <summary>A soft lumpy round: the radius swells by <paramref name="wobble"/> in <paramref name="lobes"/> waves.</summary>
    public static Vector2[] Blob(Vector2 centre, float radius, float wobble, int lobes, float phase = 0f, int segments = 24)
    {
        var points = new Vector2[Math.Max(3, segments)];
        for (int i = 0; i < points.Length; i++)
        {
            float a = MathF.Tau * i / points.Length;
            // Radius 10 with wobble 0.1 runs between 9 and 11. A whole number of lobes makes the
            // wave meet itself at the seam.
            float r = radius * (1f + wobble * MathF.Sin(lobes * a + phase));
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }
}
