using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>What a simulated body of either world shares: the transform it follows and the pose last synced with it.</summary>
internal abstract class TransformSlot
{
    protected TransformSlot(Transform transform) => Transform = transform;

    public Transform Transform { get; }
    public bool MassDirty { get; set; } = true;
    public float AppliedMass { get; set; }
    public PoseBlend Poses;

    /// <summary>The pose last written to or read from the transform; a different one means the game moved it.</summary>
    public Vector3 SyncedPosition { get; private set; } = new(float.NaN);
    public Quaternion SyncedRotation { get; private set; }

    public bool TransformMoved => Transform.Position != SyncedPosition || Transform.Rotation != SyncedRotation;

    public void MarkSynced()
    {
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
    }
}
