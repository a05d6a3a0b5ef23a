using System.Numerics;
using Engine.Objects;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>One simulated body and the transform it follows: a rigidbody's, or a lone collider's standing still.</summary>
internal sealed class BodySlot
{
    public BodySlot(RigidBody body, Transform transform, Rigidbody? owner)
    {
        Body = body;
        Transform = transform;
        Owner = owner;
    }

    public RigidBody Body { get; }
    public Transform Transform { get; }

    /// <summary>Null for the static body of a collider without a rigidbody.</summary>
    public Rigidbody? Owner { get; }

    public int ShapeCount { get; set; }
    public bool MassDirty { get; set; } = true;
    public float AppliedMass { get; set; }

    /// <summary>The pose last written to or read from the transform; a different one means the game moved it.</summary>
    public Vector3 SyncedPosition { get; set; } = new(float.NaN);
    public Quaternion SyncedRotation { get; set; }

    public PoseBlend Poses;

    public bool TransformMoved => Transform.Position != SyncedPosition || Transform.Rotation != SyncedRotation;

    public void MarkSynced()
    {
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
    }
}
