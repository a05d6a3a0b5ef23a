using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A circle; its radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    internal override IEnumerable<Shape> CreateShapes(Func<Vector2, Vector2> toBody)
    {
        Vector2 centre = toBody(Offset);
        float scaled = (toBody(Offset + Vector2.UnitX * radius) - centre).Length();
        float scaledY = (toBody(Offset + Vector2.UnitY * radius) - centre).Length();
        yield return new CircleShape(MathF.Max(1e-3f, MathF.Max(scaled, scaledY)), DENSITY) { Position = centre.ToA() };
    }
}
