/*
 * Turns an outline of points into polygon shapes for the 2D world. Points takes a new outline and
 * signals the change; AddShapes maps it into body space when fixtures are built, cutting it into
 * fans around the first point.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>A convex outline of three or more points; long outlines are split into fans the 2D library can hold.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private const int MAX_PIECE_VERTICES = 8;

    private Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            if (value.Count < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(value));
            // The copy keeps later edits to the caller's list from changing the outline without
            // Changed being called.
            points = new List<Vector2>(value).ToArray();
            Changed();
        }
    }

    internal override void AddShapes<TMap>(in TMap toBody, List<Shape> into)
    {
        var all = new List<Vector2>(points.Length);
        foreach (Vector2 p in points) all.Add(toBody.Map(Offset + p));
        // Each piece holds point 0 plus up to seven more, and the step of six makes neighbours
        // share an edge. Twelve points give 0 with 1 to 7, then 0 with 7 to 11.
        for (int start = 1; start < all.Count - 1; start += MAX_PIECE_VERTICES - 2)
        {
            var piece = new Vertices { all[0].ToA() };
            for (int i = start; i < Math.Min(all.Count, start + MAX_PIECE_VERTICES - 1); i++) piece.Add(all[i].ToA());
            // The mapping can mirror the outline, and the caller may list it clockwise, while the
            // library expects counter-clockwise polygons.
            piece.ForceCounterClockWise();
            into.Add(new PolygonShape(piece, DENSITY));
        }
    }
}
