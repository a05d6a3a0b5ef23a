using System;
using System.Numerics;
using Engine.Objects;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Moves its object under 3D physics. Colliders on the object and its children become the body's shape. The
/// body is built at the next physics step; until then velocities and pushes are kept and applied then. Setting a
/// velocity or a pose, or pushing, wakes a sleeping body.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 pendingForce;

    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;
    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>Shows the body between physics steps at a pose blended from the last two, one step behind.</summary>
    public bool Interpolate { get; set; }

    /// <summary>Sweeps fast bodies so they cannot pass through thin colliders in one step.</summary>
    public bool ContinuousCollision { get; set; }

    /// <summary>Linear slowing per second: velocity is divided by 1 + drag × step each step.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public float Mass
    {
        get => mass;
        set => mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "Mass must be positive.");
    }

    public Vector3 Velocity
    {
        get => Body is null ? velocity : Body.Velocity.ToNumerics();
        set
        {
            velocity = value;
            if (Body is null) return;
            // Only a change wakes: some bodies have a velocity component pinned every step.
            if (Body.Velocity.ToNumerics() != value) Body.SetActivationState(true);
            Body.Velocity = value.ToJ();
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity.ToNumerics();
        set
        {
            angularVelocity = value;
            if (Body is null) return;
            // Only a change wakes: some bodies have a velocity component pinned every step.
            if (Body.AngularVelocity.ToNumerics() != value) Body.SetActivationState(true);
            Body.AngularVelocity = value.ToJ();
        }
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>At rest and left out of the simulation until a touch, a push or a change made by code wakes it.</summary>
    public bool IsSleeping => Body is { IsActive: false };

    internal RigidBody? Body { get; set; }

    internal bool Simulated => !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool IsDynamic => !IsKinematic;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Acceleration:
                pendingForce += force * mass;
                break;
            case ForceMode.Impulse:
                Velocity += force / mass;
                break;
            default:
                Velocity += force;
                break;
        }
    }

    /// <summary>
    /// A push away from <paramref name="position"/> that fades linearly to nothing at <paramref name="radius"/>;
    /// <paramref name="upwardsModifier"/> moves the centre down so the push also lifts.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        Vector3 centre = position - new Vector3(0f, upwardsModifier, 0f);
        Vector3 offset = Position - centre;
        float distance = offset.Length();
        if (radius > 0f && distance > radius) return;
        Vector3 direction = distance > 1e-5f ? offset / distance : Vector3.UnitY;
        float falloff = radius > 0f ? 1f - distance / radius : 1f;
        AddForce(direction * force * falloff, mode);
    }

    /// <summary>Applies drag and the pushes gathered since the last step; called just before the step.</summary>
    internal void ApplyPendingMotion(float step)
    {
        if (Body is null) return;
        if (IsKinematic)
        {
            pendingForce = Vector3.Zero;
            return;
        }
        // Drag only slows, so it goes straight to the body's data: its velocity setters would keep a resting body awake.
        ref RigidBodyData data = ref Body.Data;
        if (Drag > 0f) data.Velocity = (data.Velocity.ToNumerics() / (1f + Drag * step)).ToJ();
        if (AngularDrag > 0f) data.AngularVelocity = (data.AngularVelocity.ToNumerics() / (1f + AngularDrag * step)).ToJ();
        if (pendingForce != Vector3.Zero)
        {
            Body.SetActivationState(true);
            Body.Velocity = (Body.Velocity.ToNumerics() + pendingForce / mass * step).ToJ();
            pendingForce = Vector3.Zero;
        }
    }

    /// <summary>The body was (re)built: it takes over the velocities kept meanwhile.</summary>
    internal void TakeBody(RigidBody body)
    {
        Body = body;
        body.Velocity = velocity.ToJ();
        body.AngularVelocity = angularVelocity.ToJ();
    }

    /// <summary>The body goes away: keep its velocities for a rebuild.</summary>
    internal void ReleaseBody()
    {
        if (Body is null) return;
        velocity = Body.Velocity.ToNumerics();
        angularVelocity = Body.AngularVelocity.ToNumerics();
        Body = null;
    }

    internal override void Bind(GameObject owner)
    {
        base.Bind(owner);
        owner.Host.System<PhysicsWorld>().Register(this);
    }
}
