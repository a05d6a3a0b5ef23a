using System.Collections.Generic;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<SpringJoint> joints = new();

    internal void Register(SpringJoint joint) => joints.Add(joint);

    /// <summary>Adds each joint's pull to its body's forces for the coming step.</summary>
    private void ApplyJoints()
    {
        joints.RemoveAll(j => j.IsDestroyed);
        foreach (SpringJoint joint in joints) joint.ConnectedBody?.AddForce(joint.Force());
    }
}
