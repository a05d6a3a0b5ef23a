using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>The 3D library's shapes made for one collider, and which body holds them.</summary>
internal sealed class ColliderState
{
    private int builtVersion = -1;
    private Vector3 builtScale;

    public ColliderState(Collider collider) => Collider = collider;

    public Collider Collider { get; }

    /// <summary>The shape centred on its own origin, used for queries and trigger tests.</summary>
    public RigidBodyShape? Bare { get; private set; }

    /// <summary>The shape as added to <see cref="Slot"/>'s body, offset to where it sits on it.</summary>
    public RigidBodyShape? Added { get; set; }

    public BodySlot? Slot { get; set; }

    /// <summary>The shape and pose of the last trigger test; a pair whose two sides kept theirs overlaps as it did.</summary>
    public RigidBodyShape? TestedShape { get; set; }
    public JQuaternion TestedOrientation { get; set; }
    public JVector TestedPosition { get; set; }
    public Vector3 AddedOffset { get; set; }
    public Quaternion AddedRotation { get; set; }

    /// <summary>Rebuilds the bare shape when the collider or its scale changed; true when it did.</summary>
    public bool Refresh()
    {
        Vector3 scale = Collider.WorldScale;
        if (Bare is not null && builtVersion == Collider.Version && builtScale == scale) return false;
        Bare = Collider.CreateShape(scale);
        builtVersion = Collider.Version;
        builtScale = scale;
        return true;
    }
}
