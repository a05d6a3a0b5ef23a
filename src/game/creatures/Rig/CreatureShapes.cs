using System;
using System.Numerics;

namespace Zephlings;

/// <summary>Point lists the creature parts are drawn from: arcs for strokes, stars and hearts for markings.</summary>
public static class CreatureShapes
{
    /// <summary>Points on an ellipse from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>.</summary>
    public static Vector2[] Arc(Vector2 centre, float rx, float ry, float fromDegrees, float toDegrees, int steps = 8)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            points[i] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return points;
    }

    /// <summary>A five-pointed star, star-shaped around its centre so it fans cleanly.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner = 0.45f)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + MathF.PI * i / 5f;
            float r = i % 2 == 0 ? outer : outer * inner;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }

    /// <summary>A heart's lower point, below the two lobes the caller draws as circles.</summary>
    public static Vector2[] HeartPoint(Vector2 centre, float size) =>
        new[] { centre + new Vector2(-size * 0.95f, size * 0.05f), centre + new Vector2(0f, -size * 1.05f), centre + new Vector2(size * 0.95f, size * 0.05f), centre + new Vector2(0f, size * 0.35f) };
}
