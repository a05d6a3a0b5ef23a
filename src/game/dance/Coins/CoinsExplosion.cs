/*
 * Scatters coins around a point and later gathers them at the coin bar. Explosion creates the
 * coins and keeps them in a list that the other methods work on. A tap sends a single coin off
 * through CoinClickCheck, while MoveCoinsToCoinBar only freezes the coins and sets flags. Tick
 * then keeps the target up to date, starts the coins still lying there and reports once all are
 * credited. The flight itself runs in each coin's own physics step, towards the position handed
 * out by UpdateCoinsBarPosition.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>One burst of coins: each coin takes a free spot while spots last, is pushed outwards, and later all fly to the bar.</summary>
public sealed class CoinsExplosion : Behaviour
{
    public sealed class Position
    {
        public Position(Transform positionTransform) => this.positionTransform = positionTransform;

        public Transform positionTransform { get; }

        public bool positionTaken { get; set; }
    }

    public const float SHARED_SPOT_SHIFT = 0.2f;

    public Position[] positions { get; set; } = Array.Empty<Position>();

    public List<ClickableCoin> coins { get; } = new();

    public Template<ClickableCoin>? coinPrefab { get; set; }

    public float expForce { get; set; }

    public float expRadius { get; set; }

    public float coinsMoveSpeed { get; set; }

    public AudioClip? coinsSound { get; set; }

    public Vector3 moveCoinsScale { get; set; } = Vector3.One;

    public bool moveToCoinsBar { get; private set; }

    public bool updateCoinsBarPosition { get; private set; }

    public Vector3 coinsBarPosition { get; private set; }

    private bool scaleChanged;

    private Transform? parent;

    private Action? onMovementCompleted;

    public void Explosion(int coinsCount, Transform parent)
    {
        // Kept because its depth later becomes the depth of the flight target.
        this.parent = parent;
        if (coinPrefab is null) return;
        for (int b = 0; b < coinsCount; b++)
        {
            Vector3 at = parent.Position;
            if (positions.Length > 0)
            {
                // Redraws until a free spot comes up, which ends only if all spots were free when
                // the call began. With 3 spots, coins 0 to 2 each get their own; from coin 3 on
                // the first draw is accepted and shifted.
                int index = RandomSource.Range(0, positions.Length);
                while (b < positions.Length && positions[index].positionTaken) index = RandomSource.Range(0, positions.Length);
                positions[index].positionTaken = true;
                at = positions[index].positionTransform.Position;
                // Two bodies started on one point have no direction to part in; a shared spot is shifted a little.
                if (b >= positions.Length) at += new Vector3(RandomSource.Range(-SHARED_SPOT_SHIFT, SHARED_SPOT_SHIFT), RandomSource.Range(-SHARED_SPOT_SHIFT, SHARED_SPOT_SHIFT), 0f);
            }
            ClickableCoin coin = GameObject.Instantiate(coinPrefab, Transform);
            coin.Transform.Position = at;
            coin.Initialize(coinsMoveSpeed, moveCoinsScale, coinsSound);
            if (coin.rb is Rigidbody body)
            {
                // The body is placed before the impulse, because the push depends on where it lies
                // relative to the burst's centre.
                body.Position = at;
                body.AddExplosionForce(expForce, parent.Position, expRadius, 0f, ForceMode.Impulse);
            }
            coins.Add(coin);
        }
    }

    /// <summary>The coin whose collider was hit, tapped and sent to the bar; false when the collider is none of these coins.</summary>
    public bool CoinClickCheck(RaycastHit hit)
    {
        ClickableCoin? coin = coins.Find(c => c.Transform == hit.Collider.Transform);
        if (coin is null) return false;
        updateCoinsBarPosition = true;
        // Aims at once instead of waiting for the next Tick, so the coin has a valid target before
        // its first flight step.
        UpdateCoinsBarPosition();
        coin.Click();
        return true;
    }

    public void MoveCoinsToCoinBar(Action report)
    {
        onMovementCompleted = report;
        updateCoinsBarPosition = true;
        // Stops the coins right away, so that no physics step moves them before Tick starts their
        // flight.
        foreach (ClickableCoin coin in coins)
        {
            if (coin.rb is not null) coin.rb.IsKinematic = true;
            if (coin.coinCollider is not null) coin.coinCollider.Enabled = false;
        }
        moveToCoinsBar = true;
    }

    /// <summary>Credits every coin not credited yet, lying or flying: the stage is being left.</summary>
    public void CreditRemaining()
    {
        foreach (ClickableCoin coin in coins) coin.Credit();
    }

    public void UpdateCoinsBarPosition()
    {
        if (CoinsBar.GetRectTransform is not { } bar || Camera.Main is not Camera camera) return;
        Vector3 world = camera.ScreenToWorld(bar.ScreenCenter);
        // Only X and Y come from the bar; keeping the burst's own depth makes the coins fly within
        // their plane.
        coinsBarPosition = new Vector3(world.X, world.Y, parent?.Position.Z ?? Transform.Position.Z);
        foreach (ClickableCoin coin in coins) coin.coinsBarPosition = coinsBarPosition;
    }

    protected override void Tick()
    {
        if (updateCoinsBarPosition) UpdateCoinsBarPosition();
        if (!moveToCoinsBar) return;
        if (!scaleChanged)
        {
            scaleChanged = true;
            foreach (ClickableCoin coin in coins) coin.Transform.LocalScale = moveCoinsScale;
        }
        int arrived = 0;
        foreach (ClickableCoin coin in coins)
        {
            // Coins tapped and credited earlier count as arrived. Those still flying are left
            // alone, as another Click would start their flight afresh.
            if (coin.IsCollected()) arrived++;
            else if (!coin.IsMoving()) coin.Click();
        }
        // A burst without coins passes here on its first Tick (0 < 0 is false) and reports
        // immediately.
        if (arrived < coins.Count) return;
        moveToCoinsBar = false;
        updateCoinsBarPosition = false;
        Action? report = onMovementCompleted;
        // Cleared before the call, so the report runs once and a movement started from within it
        // keeps its own callback.
        onMovementCompleted = null;
        report?.Invoke();
    }
}
