using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>An open line through two or more points (a floor, a slope); it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            if (value.Count < 2) throw new ArgumentException("An edge needs at least two points.", nameof(value));
            points = new List<Vector2>(value).ToArray();
            Changed();
        }
    }

    internal override IEnumerable<Shape> CreateShapes(Func<Vector2, Vector2> toBody)
    {
        for (int i = 0; i + 1 < points.Length; i++)
            yield return new EdgeShape(toBody(Offset + points[i]).ToA(), toBody(Offset + points[i + 1]).ToA());
    }
}
