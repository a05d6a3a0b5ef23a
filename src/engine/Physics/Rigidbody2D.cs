using System;
using System.Numerics;
using Engine.Objects;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Moves its object in the x-y plane under 2D physics (depth z stays as it is). Colliders on the object and
/// its children become its shape. The body is built at the next physics step or query.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private float mass = 1f;
    private Vector2 velocity;
    private float angularVelocity;
    private Vector2 pendingForce;
    private float pendingTorque;

    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    /// <summary>Multiplies the world's gravity; 0 floats.</summary>
    public float GravityScale { get; set; } = 1f;

    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool FreezeRotation { get; set; }

    /// <summary>Shows the body between physics steps at a pose blended from the last two, one step behind.</summary>
    public bool Interpolate { get; set; }

    public float Mass
    {
        get => mass;
        set => mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "Mass must be positive.");
    }

    public Vector2 Velocity
    {
        get => Body is null ? velocity : Body.LinearVelocity.ToNumerics();
        set
        {
            velocity = value;
            if (Body is not null) Body.LinearVelocity = value.ToA();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity * 180f / MathF.PI;
        set
        {
            angularVelocity = value;
            if (Body is not null) Body.AngularVelocity = value * MathF.PI / 180f;
        }
    }

    public Vector2 Position
    {
        get => new(Transform.Position.X, Transform.Position.Y);
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    internal Body? Body { get; private set; }

    internal bool Simulated => !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The velocity at the start of the current step, so contacts report the speed the bodies met with.</summary>
    internal Vector2 StepStartVelocity { get; private set; }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (BodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) pendingForce += force;
        else Velocity += force / mass;
    }

    /// <summary>A turn push; an impulse is in mass × degrees per second for a unit body.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (BodyType != RigidbodyType2D.Dynamic || FreezeRotation) return;
        if (mode == ForceMode2D.Force) pendingTorque += torque;
        else if (Body is not null) Body.ApplyAngularImpulse(torque * MathF.PI / 180f);
        else AngularVelocity += torque / mass;
    }

    internal void ApplyPendingMotion(Vector2 gravity)
    {
        if (Body is null) return;
        StepStartVelocity = Body.LinearVelocity.ToNumerics();
        if (pendingForce != Vector2.Zero) Body.ApplyForce(pendingForce.ToA());
        if (pendingTorque != 0f) Body.ApplyTorque(pendingTorque * MathF.PI / 180f);
        if (BodyType == RigidbodyType2D.Dynamic && GravityScale != 1f) Body.ApplyForce((gravity * GravityScale * mass).ToA());
        pendingForce = Vector2.Zero;
        pendingTorque = 0f;
    }

    internal void TakeBody(Body body)
    {
        Body = body;
        body.LinearVelocity = velocity.ToA();
        body.AngularVelocity = angularVelocity * MathF.PI / 180f;
    }

    internal void ReleaseBody()
    {
        if (Body is null) return;
        velocity = Body.LinearVelocity.ToNumerics();
        angularVelocity = Body.AngularVelocity * 180f / MathF.PI;
        Body = null;
    }

    internal override void Bind(GameObject owner)
    {
        base.Bind(owner);
        owner.Host.System<PhysicsWorld2D>().Register(this);
    }
}
