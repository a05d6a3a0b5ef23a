/*
 * Turns a sized rectangle into a four-cornered polygon in the space the caller's point map leads
 * to. AddShapes fills one reused template that new fixtures are made from, while Reshape
 * overwrites the vertices and normals of an existing fixture and returns false when that cannot be
 * done. Both leave the corners counter-clockwise.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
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

    private readonly Vertices corners = new(4);
    private PolygonShape? template;

    internal override void AddShapes<TMap>(in TMap toBody, List<Shape> into)
    {
        Vector2 half = Half;
        corners.Clear();
        corners.Add(toBody.Map(Offset + new Vector2(-half.X, -half.Y)).ToA());
        corners.Add(toBody.Map(Offset + new Vector2(half.X, -half.Y)).ToA());
        corners.Add(toBody.Map(Offset + half).ToA());
        corners.Add(toBody.Map(Offset + new Vector2(-half.X, half.Y)).ToA());
        // A mirroring map, such as a negative x scale, reverses the winding, so it is restored
        // before the polygon takes the corners.
        corners.ForceCounterClockWise();
        // The shape copies the corners; its own copies are the library's.
        if (template is null) template = new PolygonShape(corners, DENSITY);
        else template.Vertices = corners;
        into.Add(template);
    }

    /// <summary>
    /// A zero or negative size still gives half extents of 0.0005, before the map applies any
    /// scale.
    /// </summary>
    private Vector2 Half => Vector2.Max(size, new Vector2(1e-3f)) / 2f;

    /// <summary>The four corners and their edges' normals written over the fixture's own, counter-clockwise.</summary>
    internal override bool Reshape<TMap>(in TMap toBody, Fixture fixture)
    {
        if (fixture.Shape is not PolygonShape polygon || polygon.Vertices.Count != 4 || polygon.Normals.Count != 4) return false;
        Vector2 half = Half;
        Span<Vector2> p =
        [
            toBody.Map(Offset + new Vector2(-half.X, -half.Y)),
            toBody.Map(Offset + new Vector2(half.X, -half.Y)),
            toBody.Map(Offset + half),
            toBody.Map(Offset + new Vector2(-half.X, half.Y)),
        ];
        // The cross products add up to twice the signed area: a 2 by 1 box gives 4, or -4 when
        // mirrored, which reverses the corners; near 0 there is no winding to go by.
        float twiceArea = 0f;
        for (int i = 0; i < 4; i++) twiceArea += Cross(p[i], p[(i + 1) % 4]);
        if (MathF.Abs(twiceArea) < 1e-9f) return false;
        if (twiceArea < 0f) p.Reverse();
        for (int i = 0; i < 4; i++)
        {
            Vector2 edge = p[(i + 1) % 4] - p[i];
            if (edge.LengthSquared() < 1e-12f) return false;
            polygon.Vertices[i] = p[i].ToA();
            // With counter-clockwise corners (y, -x) points outwards: a bottom edge (2, 0) gives
            // (0, -2), normalized to (0, -1).
            polygon.Normals[i] = Vector2.Normalize(new Vector2(edge.Y, -edge.X)).ToA();
        }
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
