using System.Numerics;

namespace Engine.Maths;

/// <summary>Closed outlines given as rings of points.</summary>
public static class Rings
{
    /// <summary>Pushes a counter-clockwise ring outward along its corner normals; a negative distance pulls it in.</summary>
    public static Vector2[] Offset(Vector2[] ring, float distance)
    {
        int n = ring.Length;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            Vector2 before = ring[(i + n - 1) % n], here = ring[i], after = ring[(i + 1) % n];
            Vector2 normal = EdgeNormal(before, here) + EdgeNormal(here, after);
            normal = normal.LengthSquared() > 1e-12f ? Vector2.Normalize(normal) : EdgeNormal(here, after);
            result[i] = here + normal * distance;
        }
        return result;
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        Vector2 d = b - a;
        return d.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(d.Y, -d.X)) : Vector2.Zero;
    }
}
