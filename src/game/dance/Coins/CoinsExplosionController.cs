/*
 * Manages all coin bursts of one stage and passes taps on to them. Explosion adds a burst; while
 * clicks are allowed, Tick casts a ray for each touch and offers the hit to the bursts in turn.
 * MoveCoinsToCoinsBar ends the tapping and starts every burst moving, and each reports back
 * through CoinsExplosionArrived. The last report destroys the bursts and calls the caller's
 * callback, after which new bursts can be spawned.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// The coin bursts of the epic moment: spawns them, lets the player tap coins to the bar, and at the end sends every
/// coin left there; leaving the stage credits whatever has not arrived yet.
/// </summary>
public sealed class CoinsExplosionController : Behaviour
{
    public const float EXPLOSIONS_OFFSET = 1f;
    public const float RAY_LENGTH = 100f;

    public Template<CoinsExplosion>? explosionPrefab { get; set; }

    public List<CoinsExplosion>? spawnedExplosions { get; private set; }

    public bool coinsClicksAllowed { get; private set; }

    public int arrivedExplosionsCount { get; private set; }

    public bool moveToCoinsBar { get; private set; }

    private Action? onMovementCompleted;

    public void Explosion(int coinsCount)
    {
        // A burst added now would raise the number of arrivals waited for without ever having been
        // told to move.
        if (moveToCoinsBar)
        {
            Log.Error("Coins moving to the coins bar, new explosion not allowed");
            return;
        }
        if (explosionPrefab is null) return;
        CoinsExplosion explosion = GameObject.Instantiate(explosionPrefab, Transform);
        // Placed before it joins the list, since the position depends on how many bursts are
        // already there.
        explosion.Transform.Position = GetNewExplosionPosition();
        explosion.Explosion(coinsCount, explosion.Transform);
        (spawnedExplosions ??= new()).Add(explosion);
    }

    public Vector3 GetNewExplosionPosition()
    {
        Vector3 at = Transform.Position;
        int k = spawnedExplosions?.Count ?? 0;
        // Bursts alternate sides and move outwards: the first sits at the controller, the next at
        // X = -1, 2, -3, 4. X is replaced, not added to, while Y and Z stay the controller's.
        if (k > 0) at.X = (k % 2 == 1 ? -k : k) * EXPLOSIONS_OFFSET;
        return at;
    }

    public void CoinsClicksAllowed(bool on)
    {
        coinsClicksAllowed = on;
        if (spawnedExplosions is null) Log.Error("Coins explosions not spawned");
    }

    public void MoveCoinsToCoinsBar(Action? onMovementCompleted)
    {
        if (spawnedExplosions is null)
        {
            Log.Error("Coins explosions not spawned");
            return;
        }
        coinsClicksAllowed = false;
        this.onMovementCompleted = onMovementCompleted;
        // Resetting the count and the flag after this loop works because a burst reports from its
        // Tick, never from within this call.
        foreach (CoinsExplosion explosion in spawnedExplosions) explosion.MoveCoinsToCoinBar(CoinsExplosionArrived);
        arrivedExplosionsCount = 0;
        moveToCoinsBar = true;
    }

    public void CoinsExplosionArrived()
    {
        if (!moveToCoinsBar)
        {
            Log.Error("Coins explosions not moving, can't arrive");
            return;
        }
        arrivedExplosionsCount++;
        // With two bursts the first report stops here at 1 < 2 and the second goes on to finish.
        if (spawnedExplosions is not null && arrivedExplosionsCount < spawnedExplosions.Count) return;
        DestroyExplosions();
        moveToCoinsBar = false;
        // The bursts, the flag and the stored callback are all cleared before the call, so the
        // callback may start a new round.
        Action? done = onMovementCompleted;
        onMovementCompleted = null;
        done?.Invoke();
    }

    public void DestroyExplosions()
    {
        // The coins were created as children of their burst and go with it.
        if (spawnedExplosions is not null)
            foreach (CoinsExplosion explosion in spawnedExplosions) GameObject.Destroy(explosion.GameObject);
        spawnedExplosions = null;
    }

    /// <summary>Every coin of every burst not credited yet is credited now, once: the stage is being left.</summary>
    public void CreditRemaining()
    {
        if (spawnedExplosions is null) return;
        // Coins already credited ignore the call, so this may follow a partial or finished
        // collection.
        foreach (CoinsExplosion explosion in spawnedExplosions) explosion.CreditRemaining();
    }

    public void ClickDetection()
    {
        foreach (Touch touch in InputManager.Touches) CheckClick(touch.Position);
    }

    public void CheckClick(Vector2 screen)
    {
        if (Camera.Main is not Camera camera || spawnedExplosions is null) return;
        if (!Physics.Raycast(camera.ScreenPointToRay(screen), out RaycastHit hit, RAY_LENGTH))
        {
            Log.Info("Collider not detected");
            return;
        }
        // Stops at the first burst that owns the hit coin; a hit on anything else has no effect.
        foreach (CoinsExplosion explosion in spawnedExplosions)
            if (explosion.CoinClickCheck(hit)) return;
    }

    protected override void Tick()
    {
        if (coinsClicksAllowed) ClickDetection();
    }
}
