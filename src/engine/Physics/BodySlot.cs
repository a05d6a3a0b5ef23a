using Engine.Objects;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>One simulated body and the transform it follows: a rigidbody's, or a lone collider's standing still.</summary>
internal sealed class BodySlot : TransformSlot
{
    public BodySlot(RigidBody body, Transform transform, Rigidbody? owner)
        : base(transform)
    {
        Body = body;
        Owner = owner;
    }

    public RigidBody Body { get; }

    /// <summary>Null for the static body of a collider without a rigidbody.</summary>
    public Rigidbody? Owner { get; }

    public int ShapeCount { get; set; }
}
