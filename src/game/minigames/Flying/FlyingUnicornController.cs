using System;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>
/// The flying creature: a held finger lifts it, otherwise it falls; its climb and fall are capped. Touching an
/// obstacle costs a heart unless a power-up handles the hit; coins and power-ups are picked up on contact.
/// </summary>
public sealed class FlyingUnicornController : Behaviour
{
    public const string COIN_TAG = "Coin";
    public const string POWER_UP_TAG = "PowerUp";

    /// <summary>Scene data: the lift while a finger is down.</summary>
    public float force { get; set; }

    public float gravityMultiplier { get; set; } = 1f;
    public float maxVelocity { get; set; }
    public bool isTouched { get; private set; }
    public Rigidbody2D? rb { get; private set; }

    /// <summary>Set by the star: it takes the place of losing a heart.</summary>
    public Action<Collision>? onObstacleHit { get; set; }

    /// <summary>Where the creature flies across; it only ever moves up and down.</summary>
    public float homeX { get; private set; }

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody2D>();
        homeX = Transform.Position.X;
    }

    public void OnTouchStart() => isTouched = true;

    public void OnTouchEnd() => isTouched = false;

    protected override void PhysicsTick()
    {
        if (rb is null) return;
        rb.AddForce(isTouched ? new Vector2(0f, force) : Physics2D.Gravity * gravityMultiplier);
        ClampVelocity();
        // Bumps must not push it along: the flight's x is fixed and only the world scrolls.
        if (rb.Velocity.X != 0f) rb.Velocity = rb.Velocity with { X = 0f };
        if (Transform.Position.X != homeX) Transform.Position = Transform.Position with { X = homeX };
    }

    public void ClampVelocity()
    {
        if (rb is null) return;
        if (rb.Velocity.Y > maxVelocity) rb.Velocity = new Vector2(0f, maxVelocity);
        else if (rb.Velocity.Y < -maxVelocity) rb.Velocity = new Vector2(0f, -maxVelocity);
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (!collision.CompareTag(ObstacleInitialization.TAG)) return;
        if (onObstacleHit is not null) onObstacleHit(collision);
        else FlyingGameManager.Instance?.HitObstacle();
    }

    protected override void OnOverlapEnter(ColliderBase other)
    {
        if (other.CompareTag(COIN_TAG)) FlyingGameManager.Instance?.CoinCollected(other.GameObject);
        else if (other.CompareTag(POWER_UP_TAG)) FlyingGameManager.Instance?.PowerUpCollected(other.GameObject);
    }
}
