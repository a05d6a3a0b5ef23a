using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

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

    /// <summary>
    /// One edge for two points; a chain for more, one piece for the whole line, so a long floor of a thousand
    /// points is built and replaced at once rather than piece by piece.
    /// </summary>
    internal override void AddShapes<TMap>(in TMap toBody, List<Shape> into)
    {
        if (points.Length == 2)
        {
            into.Add(new EdgeShape(toBody.Map(Offset + points[0]).ToA(), toBody.Map(Offset + points[1]).ToA()));
            return;
        }
        var chain = new Vertices(points.Length);
        foreach (Vector2 p in points) chain.Add(toBody.Map(Offset + p).ToA());
        into.Add(new ChainShape(chain));
    }
}
