using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set => Set(ref size, value);
    }

    internal override IEnumerable<Shape> CreateShapes(Func<Vector2, Vector2> toBody)
    {
        Vector2 half = Vector2.Max(size, new Vector2(1e-3f)) / 2f;
        var corners = new Vertices(4);
        foreach (Vector2 corner in new[] { new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), half, new Vector2(-half.X, half.Y) })
            corners.Add(toBody(Offset + corner).ToA());
        corners.ForceCounterClockWise();
        yield return new PolygonShape(corners, DENSITY);
    }
}
