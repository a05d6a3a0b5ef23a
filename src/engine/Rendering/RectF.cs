/*
 * Stores one corner and a size, from which the far edges are computed at each use by the tests and
 * by Intersect, which DrawListBuilder uses to nest clips.
 */
using System;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public Vector2 Size => new(Width, Height);

    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// All four edges count as inside, so a point on an edge shared by two rectangles is in both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public bool Overlaps(RectF o) => X < o.XMax && o.X < XMax && Y < o.YMax && o.Y < YMax;

    /// <summary>Overlaps or shares an edge; an empty rectangle on the edge counts.</summary>
    public bool Touches(RectF o) => X <= o.XMax && o.X <= XMax && Y <= o.YMax && o.Y <= YMax;

    public RectF Intersect(RectF o)
    {
        float x = Math.Max(X, o.X), y = Math.Max(Y, o.Y);
        float xm = Math.Min(XMax, o.XMax), ym = Math.Min(YMax, o.YMax);
        // Disjoint input gives a zero size, not a negative one: x spans 0 to 2 and 5 to 9 give x =
        // 5, width max(0, 2 - 5) = 0.
        return new RectF(x, y, Math.Max(0, xm - x), Math.Max(0, ym - y));
    }
}
