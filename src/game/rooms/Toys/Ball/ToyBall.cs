using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The main room's ball: the player drags and throws it, and for a while after a touch the creatures close by chase
/// it and it bounces off them.
/// </summary>
public sealed class ToyBall : Behaviour, ITouchable
{
    public const float INTEREST_TIME = 5f;
    public const float DRAG_PULL = 20f;
    public const float MIN_Z = -6f;
    public const float MAX_Z = 1f;

    /// <summary>Collision speed that plays the hit at full volume.</summary>
    public const float LOUDEST_HIT = 15f;

    /// <summary>Slower touches, a ball settling or resting on the floor, make no sound.</summary>
    public const float SOFTEST_HIT = 0.5f;

    public Rigidbody? rb { get; set; }
    public SphereCollider? sphereCollider { get; set; }

    /// <summary>Bouncy material while the ball flies free; scene data.</summary>
    public PhysicsMaterial? pMat { get; set; }

    /// <summary>The drawn ball inside the object.</summary>
    public Transform? pivotTransform { get; set; }

    /// <summary>Height of the drawn ball above the object's origin while it lies free; scene data.</summary>
    public float offsetY { get; set; }

    /// <summary>Whether <see cref="offsetY"/> applies; scene data.</summary>
    public bool offset { get; set; }

    public LumboTouch? touch { get; private set; }
    public bool dragging { get; private set; }
    public float lastZ { get; private set; }

    /// <summary>Bounce off a creature that chases the ball.</summary>
    public float impulse { get; set; } = 2f;

    /// <summary>Seconds left during which creatures chase the ball.</summary>
    public float interestTimer { get; set; }

    public float maxThrowVelocity { get; set; } = 12f;

    /// <summary>The ball's picture, tinted by the room's seasonal effect.</summary>
    public SpriteRenderer? sr { get; set; }

    protected override void OnStart()
    {
        if (World.Instance is World world) world.ball = this;
    }

    public void OnTouch(LumboTouch touch)
    {
        this.touch = touch;
        dragging = true;
        if (rb is not null) rb.UseGravity = false;
        if (sphereCollider is not null) sphereCollider.Material = null;
        interestTimer = INTEREST_TIME;
        if (!offset) return;
        if (sphereCollider is not null) sphereCollider.Center = Vector3.Zero;
        if (pivotTransform is not null) pivotTransform.LocalPosition = Vector3.Zero;
        Shift(offsetY);
    }

    protected override void PhysicsTick()
    {
        if (rb is null) return;
        if (dragging && touch is not null) rb.Velocity = EdgePan.Toward(touch, rb.Position, DRAG_PULL);
        else if (!dragging)
        {
            Vector3 p = Transform.Position;
            float z = Math.Clamp(p.Z, MIN_Z, MAX_Z);
            if (z != p.Z) rb.Position = p with { Z = z };
        }
        // Taken after the clamp: the floor's contact restores this depth, and must not restore one out of range.
        lastZ = rb.Position.Z;
    }

    protected override void Tick()
    {
        if (!dragging || touch is null)
        {
            if (interestTimer > 0f) interestTimer -= Time.DeltaTime;
            return;
        }
        EdgePan.Follow(touch);
        if (EdgePan.Ended(touch)) Throw();
    }

    /// <summary>The finger lets go: the ball keeps its direction at no more than <see cref="maxThrowVelocity"/>.</summary>
    private void Throw()
    {
        touch = null;
        dragging = false;
        if (rb is not null)
        {
            float speed = rb.Velocity.Length();
            if (speed > maxThrowVelocity) rb.Velocity *= maxThrowVelocity / speed;
            rb.UseGravity = true;
        }
        if (sphereCollider is not null) sphereCollider.Material = pMat;
        if (!offset) return;
        var up = new Vector3(0f, offsetY, 0f);
        if (sphereCollider is not null) sphereCollider.Center = up;
        if (pivotTransform is not null) pivotTransform.LocalPosition = up;
        Shift(-offsetY);
    }

    /// <summary>Moves the object along its own up axis, leaving the drawn ball where it is.</summary>
    private void Shift(float by)
    {
        Vector3 moved = Transform.Position + Vector3.Transform(Vector3.UnitY, Transform.Rotation) * by;
        Transform.Position = moved;
        if (rb is not null) rb.Position = moved;
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (dragging) return;
        float speed = collision.RelativeVelocity.Length();
        if (speed >= SOFTEST_HIT) SoundController.PlaySound(Sounds.BallHit, Math.Clamp(speed / LOUDEST_HIT, 0f, 1f), true, Transform.Position.X);
        if (collision.CompareTag(BaseAnimalBehaviour.BOTTOM_TAG)) KeepDepth();
        else if (collision.GameObject.GetComponentInParent<BaseAnimalBehaviour>() is BaseAnimalBehaviour creature)
        {
            creature.AnimalCollision();
            if (creature.interestedInBall && rb is not null)
                rb.AddForce(collision.Normal * impulse + Vector3.UnitY * impulse * 0.5f, ForceMode.Impulse);
        }
    }

    protected override void OnContactStay(Collision collision)
    {
        if (!dragging && collision.CompareTag(BaseAnimalBehaviour.BOTTOM_TAG)) KeepDepth();
    }

    /// <summary>Rolling on the sloped floor must not carry the ball deeper into the room.</summary>
    private void KeepDepth()
    {
        if (rb is null) return;
        rb.Velocity = rb.Velocity with { Z = 0f };
        rb.Position = rb.Position with { Z = lastZ };
    }
}
