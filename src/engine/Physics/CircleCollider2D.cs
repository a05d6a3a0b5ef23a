/*
 * Measures a circle in body space by mapping its centre and two rim points, then writes the result
 * to one reused template; Reshape is not overridden, so a moved circle is made again.
 */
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

    private CircleShape? template;

    internal override void AddShapes<TMap>(in TMap toBody, List<Shape> into)
    {
        Vector2 centre = toBody.Map(Offset);
        // Mapped lengths carry the scale: radius 0.5 at scale (2, 3) gives 1 and 1.5, and 1.5 is
        // kept.
        float scaled = (toBody.Map(Offset + Vector2.UnitX * radius) - centre).Length();
        float scaledY = (toBody.Map(Offset + Vector2.UnitY * radius) - centre).Length();
        float r = MathF.Max(1e-3f, MathF.Max(scaled, scaledY));
        if (template is null) template = new CircleShape(r, DENSITY);
        else template.Radius = r;
        template.Position = centre.ToA();
        into.Add(template);
    }
}
