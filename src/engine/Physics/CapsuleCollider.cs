/*
 * Makes a capsule shape from radius and height at the given world scale, the wider of x and z
 * setting the radius.
 */
using System;
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>An upright capsule: <see cref="Height"/> is its full height, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    public float Height
    {
        get => height;
        set => Set(ref height, value);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        float r = MathF.Max(1e-3f, radius * MathF.Max(scale.X, scale.Z));
        // The shape takes the length between the caps: height 2 and radius 0.5 at scale 1 leave 1;
        // too little height leaves 0, a sphere.
        float length = MathF.Max(0f, height * scale.Y - 2f * r);
        return new CapsuleShape(r, length);
    }
}
