using System;
using System.Collections.Generic;
using System.Numerics;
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
        var sphere = new SphereShape(MathF.Max(1e-4f, radius));
        JQuaternion identity = JQuaternion.Identity;
        JVector at = center.ToJ();
        foreach (ColliderState state in colliders)
        {
            if (!Queryable(state, layerMask, hitTriggers, out JQuaternion orientation, out JVector position)) continue;
            RigidBodyShape shape = state.Bare!;
            if (NarrowPhase.Overlap(in sphere, in shape, in identity, in orientation, in at, in position)) found.Add(state.Collider);
        }
        return found;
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

    /// <summary>Trigger pairs: at least one side must be carried by a rigidbody, as static areas never meet each other.</summary>
    private void FindOverlaps()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            ColliderState trigger = colliders[i];
            if (!trigger.Collider.IsTrigger || !Queryable(trigger, LayerMatrix.ALL_LAYERS, true, out JQuaternion oa, out JVector pa)) continue;
            Rigidbody? triggerBody = trigger.Collider.AttachedRigidbody;
            for (int j = 0; j < colliders.Count; j++)
            {
                ColliderState other = colliders[j];
                if (j == i || (other.Collider.IsTrigger && j < i)) continue;
                if (!Queryable(other, LayerMatrix.ALL_LAYERS, true, out JQuaternion ob, out JVector pb)) continue;
                Rigidbody? otherBody = other.Collider.AttachedRigidbody;
                if ((triggerBody is null && otherBody is null) || (triggerBody is not null && triggerBody == otherBody)) continue;
                if (!Layers.Collides(trigger.Collider.GameObject.Layer, other.Collider.GameObject.Layer)) continue;
                if (!Overlaps(trigger.Bare!, oa, pa, other.Bare!, ob, pb)) continue;
                tracker.Add(trigger.Collider, other.Collider, true, Vector3.Zero, Vector3.Zero, (pa.ToNumerics() + pb.ToNumerics()) * 0.5f, Vector3.Zero);
            }
        }
    }

    private static bool Overlaps(RigidBodyShape a, JQuaternion oa, JVector pa, RigidBodyShape b, JQuaternion ob, JVector pb)
    {
        a.CalculateBoundingBox(oa, pa, out JBoundingBox boxA);
        b.CalculateBoundingBox(ob, pb, out JBoundingBox boxB);
        if (JBoundingBox.Disjoint(boxA, boxB)) return false;
        return NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
    }
}
