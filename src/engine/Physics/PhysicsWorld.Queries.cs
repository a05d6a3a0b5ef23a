using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>, on a layer of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        hit = default;
        bool found = false;
        JVector origin = ray.Origin.ToJ(), direction = ray.Direction.ToJ();
        foreach (ColliderState state in colliders)
        {
            if (!Queryable(state, layerMask, hitTriggers, out JQuaternion orientation, out JVector position)) continue;
            RigidBodyShape shape = state.Bare!;
            if (!NarrowPhase.RayCast(in shape, in orientation, in position, in origin, in direction, out float lambda, out JVector normal)) continue;
            if (lambda > maxDistance || (found && lambda >= hit.Distance)) continue;
            Vector3 n = normal.ToNumerics();
            hit = new RaycastHit(state.Collider, ray.GetPoint(lambda), n.LengthSquared() > 0f ? Vector3.Normalize(n) : n, lambda);
            found = true;
        }
        return found;
    }

    /// <summary>Colliders touching a sphere, in the order they were added.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask, bool hitTriggers)
    {
        var found = new List<Collider>();
        SphereQuery(center, radius, layerMask, hitTriggers, found);
        return found;
    }

    /// <summary>Whether any collider touches the sphere; allocates nothing, for checks made every frame.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask, bool hitTriggers) =>
        SphereQuery(center, radius, layerMask, hitTriggers, null);

    /// <summary>Collects the touching colliders into <paramref name="found"/>, or without a list stops at the first.</summary>
    private bool SphereQuery(Vector3 center, float radius, int layerMask, bool hitTriggers, List<Collider>? found)
    {
        querySphere.Radius = MathF.Max(1e-4f, radius);
        RigidBodyShape sphere = querySphere;
        JQuaternion identity = JQuaternion.Identity;
        JVector at = center.ToJ();
        JVector reach = new(querySphere.Radius, querySphere.Radius, querySphere.Radius);
        var around = new JBoundingBox(at - reach, at + reach);
        bool any = false;
        foreach (ColliderState state in colliders)
        {
            if (!Queryable(state, layerMask, hitTriggers, out JQuaternion orientation, out JVector position)) continue;
            RigidBodyShape shape = state.Bare!;
            // The box around the shape turns most colliders away before the exact test.
            shape.CalculateBoundingBox(orientation, position, out JBoundingBox bounds);
            if (JBoundingBox.Disjoint(around, bounds)) continue;
            if (!ShapeOverlap.Test(sphere, shape, in identity, in orientation, in at, in position)) continue;
            if (found is null) return true;
            found.Add(state.Collider);
            any = true;
        }
        return any;
    }

    private static bool Queryable(ColliderState state, int layerMask, bool hitTriggers, out JQuaternion orientation, out JVector position)
    {
        Collider c = state.Collider;
        orientation = default;
        position = default;
        if (c.IsDestroyed || !c.Simulated || (c.IsTrigger && !hitTriggers) || !LayerMatrix.InMask(c.GameObject.Layer, layerMask)) return false;
        state.Refresh();
        orientation = c.Transform.Rotation.ToJ();
        position = c.WorldCenter.ToJ();
        return true;
    }

    /// <summary>
    /// Trigger pairs: at least one side must be carried by a rigidbody, as static areas never meet each other. Each
    /// collider's pose and bounds are taken once per step, as the pair tests would otherwise recompute them for every
    /// pair; a pair whose sides both kept their shape and pose since the last step (a sleeping heap in a standing
    /// trigger) keeps its last answer without being tested again.
    /// </summary>
    private void FindOverlaps()
    {
        overlapPoses.Clear();
        (lastOverlapTests, overlapTests) = (overlapTests, lastOverlapTests);
        overlapTests.Clear();
        foreach (ColliderState state in colliders) overlapPoses.Add(PoseOf(state));
        // By reference: a pose is five fields wide and is read once per pair.
        ReadOnlySpan<OverlapPose> poses = CollectionsMarshal.AsSpan(overlapPoses);
        for (int i = 0; i < colliders.Count; i++)
        {
            ColliderState trigger = colliders[i];
            ref readonly OverlapPose a = ref poses[i];
            if (!a.InPlay || !trigger.Collider.IsTrigger) continue;
            Rigidbody? triggerBody = trigger.Collider.AttachedRigidbody;
            for (int j = 0; j < colliders.Count; j++)
            {
                ColliderState other = colliders[j];
                ref readonly OverlapPose b = ref poses[j];
                if (j == i || !b.InPlay || (other.Collider.IsTrigger && j < i) || JBoundingBox.Disjoint(a.Bounds, b.Bounds)) continue;
                Rigidbody? otherBody = other.Collider.AttachedRigidbody;
                if ((triggerBody is null && otherBody is null) || (triggerBody is not null && triggerBody == otherBody)) continue;
                if (!Layers.Collides(trigger.Collider.GameObject.Layer, other.Collider.GameObject.Layer)) continue;
                RigidBodyShape sa = trigger.Bare!, sb = other.Bare!;
                (int, int) key = (trigger.Collider.PhysicsId, other.Collider.PhysicsId);
                if (!(a.Kept && b.Kept && lastOverlapTests.TryGetValue(key, out bool overlaps)))
                    overlaps = ShapeOverlap.Test(sa, sb, in a.Orientation, in b.Orientation, in a.Position, in b.Position);
                overlapTests[key] = overlaps;
                if (!overlaps) continue;
                tracker.Add(trigger.Collider, other.Collider, true, Vector3.Zero, Vector3.Zero, (a.Position.ToNumerics() + b.Position.ToNumerics()) * 0.5f, Vector3.Zero);
            }
        }
    }

    private static OverlapPose PoseOf(ColliderState state)
    {
        var pose = new OverlapPose();
        pose.InPlay = Queryable(state, LayerMatrix.ALL_LAYERS, true, out pose.Orientation, out pose.Position);
        if (!pose.InPlay)
        {
            state.TestedShape = null;
            return pose;
        }
        state.Bare!.CalculateBoundingBox(pose.Orientation, pose.Position, out pose.Bounds);
        pose.Kept = state.TestedShape == state.Bare && state.TestedPosition == pose.Position && state.TestedOrientation == pose.Orientation;
        state.TestedShape = state.Bare;
        state.TestedPosition = pose.Position;
        state.TestedOrientation = pose.Orientation;
        return pose;
    }

    /// <summary>A collider's place for this step's trigger tests; not in play when it takes no part.</summary>
    private struct OverlapPose
    {
        public bool InPlay;
        public JQuaternion Orientation;
        public JVector Position;
        public JBoundingBox Bounds;

        /// <summary>Shape and pose are those of the last step's test.</summary>
        public bool Kept;
    }
}
