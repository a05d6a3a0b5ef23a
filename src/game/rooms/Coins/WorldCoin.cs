using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Utility;

namespace Zephlings;

/// <summary>
/// A coin thrown into the main room: it tumbles onto the floor, then flies to the coin bar when touched or after a
/// short wait. While it lies in the room it counts in "CoinsNotAdded", so quitting never loses it.
/// </summary>
public sealed class WorldCoin : Touchable
{
    public const float MIN_WAIT = 1f;
    public const float MAX_WAIT = 5f;
    public const float PICK_UP_VOLUME = 0.8f;
    public static readonly Vector3 MIN_THROW = new(-10f, 1f, -1f);
    public static readonly Vector3 MAX_THROW = new(10f, 10f, 5f);

    public Rigidbody? rb { get; set; }

    /// <summary>The depth scaler of the coin's picture; it stops once the coin lies still.</summary>
    public ScaleByZ? scaler { get; set; }

    public Engine.Rendering.SpriteRenderer? sr { get; set; }

    public int coinAmount { get; private set; }

    /// <summary>Landed and collectable.</summary>
    public bool canTouch { get; private set; }

    /// <summary>Seconds left before it collects itself.</summary>
    public float timer { get; private set; }

    public bool collected { get; private set; }

    public bool isQuitting { get; private set; }

    public void InitCoin(int value)
    {
        coinAmount = value;
        CoinsBar.AddNotSavedCoins(value);
        var push = new Vector3(RandomSource.Range(MIN_THROW.X, MAX_THROW.X), RandomSource.Range(MIN_THROW.Y, MAX_THROW.Y), RandomSource.Range(MIN_THROW.Z, MAX_THROW.Z));
        rb?.AddForce(push, ForceMode.Impulse);
    }

    public void Collect(bool playSound)
    {
        if (playSound) SoundController.PlaySound(Sounds.CoinPickUp, PICK_UP_VOLUME);
        ParticlesDatabase.PlayParticlesAt(ParticlesType.Poof, Transform.Position, null, true);
        collected = true;
        GameObject.Destroy(GameObject);
    }

    /// <summary>Lets the coin be picked up after a fresh wait.</summary>
    public void SaveCoinData()
    {
        timer = RandomSource.Range(MIN_WAIT, MAX_WAIT);
        canTouch = true;
    }

    public override void OnTouch(LumboTouch touch)
    {
        base.OnTouch(touch);
        if (canTouch && !collected) Collect(true);
    }

    protected override void OnCreate()
    {
        Physics.IgnoreLayerCollision(RoomLayers.COINS, RoomLayers.COINS);
        Physics.IgnoreLayerCollision(RoomLayers.COINS, RoomLayers.ANIMALS);
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (canTouch || !collision.CompareTag(BaseAnimalBehaviour.BOTTOM_TAG)) return;
        if (rb is not null)
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
        }
        if (scaler is not null) scaler.Enabled = false;
        SaveCoinData();
    }

    protected override void Tick()
    {
        if (!canTouch || collected || CameraMovement.IsFollowing || PopupsManager.HasActivePopup) return;
        timer -= Time.DeltaTime;
        if (timer <= 0f) Collect(false);
    }

    // Out of the room's count and onto the bar's in one step, so the coin is never counted twice or lost.
    protected override void OnDestroyed()
    {
        if (isQuitting) return;
        if (BaseRoomController.IsPresent) BaseRoomController.AddEarnedCoins(coinAmount);
        CoinsBar.RemoveNotSavedCoins(coinAmount);
        CoinsBar.AddCoins(coinAmount, Transform.Position);
    }

    protected override void OnAppQuit() => isQuitting = true;
}
