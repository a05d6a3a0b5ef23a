using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// A spring from its object's position to the centre of <see cref="ConnectedBody"/>: each physics step the body is
/// pulled by <see cref="Spring"/> × the gap, less <see cref="Damper"/> × its velocity. The object holding the joint is
/// the anchor and is never pulled back, so moving it (a finger, a script) drags the body along.
/// </summary>
public sealed class SpringJoint : Component
{
    /// <summary>Newtons per unit of gap.</summary>
    public float Spring { get; set; } = 10f;

    /// <summary>Newtons per unit of speed, against the body's motion.</summary>
    public float Damper { get; set; } = 0.2f;

    /// <summary>The body pulled; null leaves the joint slack.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The pull on the connected body for this step; zero when there is none to pull.</summary>
    internal Vector3 Force()
    {
        Rigidbody? body = ConnectedBody;
        if (IsDestroyed || !GameObject.ActiveInHierarchy || body is null || !body.Simulated || body.IsKinematic) return Vector3.Zero;
        return Spring * (Transform.Position - body.Position) - Damper * body.Velocity;
    }

    internal override void Bind(GameObject owner)
    {
        base.Bind(owner);
        owner.Host.System<PhysicsWorld>().Register(this);
    }
}
