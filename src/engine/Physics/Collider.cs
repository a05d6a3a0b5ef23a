using System;
using System.Numerics;
using Engine.Objects;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A 3D shape at its object. With a <see cref="Rigidbody"/> on the object or a parent it moves with that body;
/// without one it stands still where its object is.
/// </summary>
public abstract class Collider : ColliderBase
{
    private Vector3 center;

    /// <summary>Offset of the shape from the object, in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set => Set(ref center, value);
    }

    /// <summary>The body that carries the collider, if any.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            var body = (Rigidbody?)CarrierBody;
            return body is not null && body.Simulated ? body : null;
        }
    }

    internal override Vector3 CarrierVelocity => AttachedRigidbody?.Velocity ?? Vector3.Zero;

    internal override GameObject? CarrierObject => AttachedRigidbody?.GameObject;

    private protected override Component? FindCarrierBody() => GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>The shape at the given world scale, centred on its own origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    internal Vector3 WorldScale
    {
        get
        {
            Vector3 s = Transform.LossyScale;
            return new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
        }
    }

    /// <summary>Where the shape's origin is in the world.</summary>
    internal Vector3 WorldCenter => Transform.Position + Vector3.Transform(center * Transform.LossyScale, Transform.Rotation);

    internal override void Bind(GameObject owner)
    {
        base.Bind(owner);
        owner.Host.System<PhysicsWorld>().Register(this);
    }
}
