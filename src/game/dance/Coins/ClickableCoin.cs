using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Physics;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>One coin of the star's burst: lies on the stage until tapped or called, then flies to the coin bar and is credited once.</summary>
public sealed class ClickableCoin : Behaviour
{
    public Rigidbody? rb { get; set; }

    public SphereCollider? coinCollider { get; set; }

    /// <summary>Coins credited for this coin; template data.</summary>
    public int coinValue { get; set; } = 1;

    public Vector3 coinsBarPosition { get; set; }

    public Vector3 newPosition { get; private set; }

    public Vector3 moveScale { get; set; } = Vector3.One;

    public AudioClip? coinsSound { get; set; }

    public float movementSpeed { get; set; }

    public bool initialized { get; set; }

    public bool collected { get; private set; }

    public bool moving { get; private set; }

    public void Initialize(float speed, Vector3 moveScale, AudioClip? coinsSound)
    {
        movementSpeed = speed;
        this.moveScale = moveScale;
        this.coinsSound = coinsSound;
        initialized = true;
    }

    public void Click()
    {
        if (rb is null) return;
        newPosition = rb.Position;
        Transform.LocalScale = moveScale;
        rb.IsKinematic = true;
        if (coinCollider is not null) coinCollider.Enabled = false;
        moving = true;
    }

    public void SetCollected(bool value) => collected = value;

    public bool IsCollected() => !initialized || collected;

    public bool IsMoving() => moving;

    /// <summary>Credits the coin unless it already was: its arrival at the bar, or the stage being left before it got there.</summary>
    public void Credit()
    {
        if (IsCollected()) return;
        collected = true;
        moving = false;
        CoinsBar.AddCoins(coinValue);
        if (BaseRoomController.IsPresent) BaseRoomController.AddEarnedCoins(coinValue);
    }

    protected override void PhysicsTick()
    {
        if (rb is null) return;
        if (!moving)
        {
            KeepInStagePlane(rb);
            return;
        }
        newPosition = MoveTowards(newPosition, coinsBarPosition, movementSpeed * Engine.Loop.Time.FixedDeltaTime);
        rb.Position = newPosition;
        Transform.Position = newPosition;
        if (newPosition != coinsBarPosition) return;
        Credit();
        SoundController.PlaySound(coinsSound);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The body is free in depth for the solver's sake (see <see cref="CoinsPlacer"/>), so the rounding of contacts
    /// between coins can walk it out of the stage plane; each step takes that drift back.
    /// </summary>
    private static void KeepInStagePlane(Rigidbody body)
    {
        Vector3 at = body.Position;
        if (at.Z == 0f) return;
        body.Position = at with { Z = 0f };
        body.Velocity = body.Velocity with { Z = 0f };
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        Vector3 gap = to - from;
        float length = gap.Length();
        return length <= step || length == 0f ? to : from + gap / length * step;
    }
}
