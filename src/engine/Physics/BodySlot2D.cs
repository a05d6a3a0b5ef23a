using System.Numerics;
using Engine.Objects;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>One 2D body and the transform it follows: a rigidbody's, or a lone collider's standing still.</summary>
internal sealed class BodySlot2D
{
    public BodySlot2D(Body body, Transform transform, Rigidbody2D? owner)
    {
        Body = body;
        Transform = transform;
        Owner = owner;
    }

    public Body Body { get; }
    public Transform Transform { get; }
    public Rigidbody2D? Owner { get; }
    public int FixtureCount { get; set; }
    public bool MassDirty { get; set; } = true;
    public float AppliedMass { get; set; }
    public PoseBlend Poses;

    public Vector3 SyncedPosition { get; private set; } = new(float.NaN);
    public Quaternion SyncedRotation { get; private set; }

    public bool TransformMoved => Transform.Position != SyncedPosition || Transform.Rotation != SyncedRotation;

    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    public float Angle => AetherMath.AngleZ(Transform.Rotation);

    public void MarkSynced()
    {
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
    }
}
