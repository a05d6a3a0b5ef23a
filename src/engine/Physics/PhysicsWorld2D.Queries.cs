/*
 * Answers point, circle, box and ray questions about the 2D world between or during steps. The
 * overlap calls end in Collect, which lets the broad phase pick fixtures by bounding box and then
 * runs an exact test handed in by the caller; Raycast asks the library directly. Contains and
 * ClosestPoint look at a single collider and take no layer mask. Prepare has to run before
 * fixtures are read, or the answers would reflect the poses and shapes of the last sync.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    /// <summary>Every collider (triggers too) with a piece under the point, front-most (smallest z) first.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 point, int layerMask)
    {
        AVector2 p = point.ToA();
        // The tiny box only selects candidates, since a bounding box can cover the point while the
        // shape does not; TestPoint then decides.
        return Collect(new AABB(p, 1e-4f, 1e-4f), layerMask, f => f.TestPoint(ref p));
    }

    /// <summary>
    /// A zero or negative radius is raised to 1e-4, so the call then acts almost like a point test.
    /// </summary>
    public List<Collider2D> OverlapCircleAll(Vector2 center, float radius, int layerMask) =>
        OverlapShape(new CircleShape(MathF.Max(1e-4f, radius), 1f), new Transform(center.ToA(), 0f), layerMask);

    /// <summary>Colliders touching a box of <paramref name="size"/> turned by <paramref name="angle"/> degrees.</summary>
    public List<Collider2D> OverlapBoxAll(Vector2 center, Vector2 size, float angle, int layerMask)
    {
        // Each side is raised to at least 1e-4 before halving, because a polygon without area is
        // not a valid shape; a size of (2, 0) becomes half extents (1, 0.00005).
        Vector2 half = Vector2.Max(size, new Vector2(1e-4f)) / 2f;
        var box = new PolygonShape(new Vertices
        {
            new AVector2(-half.X, -half.Y), new AVector2(half.X, -half.Y), new AVector2(half.X, half.Y), new AVector2(-half.X, half.Y),
        }, 1f);
        return OverlapShape(box, new Transform(center.ToA(), angle * MathF.PI / 180f), layerMask);
    }

    /// <summary>The first collider along the ray within <paramref name="distance"/>.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, out RaycastHit2D hit)
    {
        Prepare();
        // The callback cannot capture an out parameter, so the result gathers in a local and is
        // copied to hit afterwards; a miss leaves it at default.
        RaycastHit2D best = default;
        bool found = false;
        if (direction.LengthSquared() == 0f || distance <= 0f)
        {
            hit = best;
            return false;
        }
        // The cap keeps an infinite distance usable: infinity times a zero direction component
        // would be NaN. The zero-direction check above likewise has to come before Normalize.
        Vector2 end = origin + Vector2.Normalize(direction) * MathF.Min(distance, 1e6f);
        world.RayCast((fixture, point, normal, fraction) =>
        {
            // Returning -1 makes the library ignore this fixture and go on. Returning the fraction
            // below shortens the ray to this hit, so later callbacks can only be nearer and the
            // last one stored is the closest, whatever order fixtures arrive in.
            if (fixture.Tag is not Collider2D c || !LayerMatrix.InMask(c.GameObject.Layer, layerMask)) return -1f;
            best = new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), (point.ToNumerics() - origin).Length(), fraction);
            found = true;
            return fraction;
        }, origin.ToA(), end.ToA());
        hit = best;
        return found;
    }

    internal bool Contains(Collider2D collider, Vector2 point)
    {
        Prepare();
        AVector2 p = point.ToA();
        foreach (Fixture f in StateOf(collider)?.Fixtures ?? new List<Fixture>())
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    internal Vector2 ClosestPoint(Collider2D collider, Vector2 point)
    {
        // A point inside is its own answer. This call also runs Prepare, which the fixture loop
        // below relies on.
        if (Contains(collider, point)) return point;
        var dot = new CircleShape(0f, 1f);
        Vector2 best = point;
        float bestDistance = float.PositiveInfinity;
        foreach (Fixture f in StateOf(collider)?.Fixtures ?? new List<Fixture>())
        {
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                // The point is posed as a circle of zero radius, and each child shape is measured
                // against it. Radii count only for circles, whose core is just a centre: a circle
                // of radius 2 at the origin and a point at (5, 0) give distance 3 and closest
                // point (2, 0). With no fixtures the input point comes back unchanged.
                var input = new DistanceInput
                {
                    ProxyA = new DistanceProxy(f.Shape, child),
                    ProxyB = new DistanceProxy(dot, 0),
                    TransformA = f.Body.GetTransform(),
                    TransformB = new Transform(point.ToA(), 0f),
                    UseRadii = f.Shape.ShapeType == ShapeType.Circle,
                };
                Distance.ComputeDistance(out DistanceOutput output, out _, input);
                if (output.Distance >= bestDistance) continue;
                bestDistance = output.Distance;
                best = output.PointA.ToNumerics();
            }
        }
        return best;
    }

    private Collider2DState? StateOf(Collider2D collider) => colliders.Find(s => s.Collider == collider);

    private List<Collider2D> OverlapShape(Shape shape, Transform at, int layerMask)
    {
        // The box is taken after the shape is placed at its pose, so a turned box query gets
        // bounds that enclose its corners.
        shape.ComputeAABB(out AABB box, ref at, 0);
        return Collect(box, layerMask, f =>
        {
            Transform own = f.Body.GetTransform();
            for (int child = 0; child < f.Shape.ChildCount; child++)
                if (nkast.Aether.Physics2D.Collision.Collision.TestOverlap(f.Shape, child, shape, 0, ref own, ref at)) return true;
            return false;
        });
    }

    private List<Collider2D> Collect(AABB box, int layerMask, Func<Fixture, bool> hits)
    {
        Prepare();
        var found = new List<Collider2D>();
        world.QueryAABB(f =>
        {
            // A collider can own several fixtures, so one already found is skipped, and the exact
            // test runs last as the costliest. Returning true keeps the query going to the next
            // fixture.
            if (f.Tag is Collider2D c && !found.Contains(c) && LayerMatrix.InMask(c.GameObject.Layer, layerMask) && hits(f)) found.Add(c);
            return true;
        }, ref box);
        found.Sort(FrontFirst);
        return found;
    }

    /// <summary>Nearer the camera (smaller z) first; at the same depth the later one, as it is drawn on top.</summary>
    private static int FrontFirst(Collider2D a, Collider2D b)
    {
        // Ids grow with registration, so comparing b to a puts the newer first: at equal z, id 7
        // comes before id 3.
        int depth = a.Transform.Position.Z.CompareTo(b.Transform.Position.Z);
        return depth != 0 ? depth : b.PhysicsId.CompareTo(a.PhysicsId);
    }
}
