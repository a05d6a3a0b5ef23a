using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Utility;

namespace Zephlings;

/// <summary>
/// A coin thrown into the main room: it hops onto the floor, then flies to the coin bar when touched or after a short
/// wait. While it lies in the room it counts in "CoinsNotAdded", so quitting never loses it.
/// </summary>
public sealed class WorldCoin : Touchable
{
    public const float MIN_WAIT = 1f;
    public const float MAX_WAIT = 5f;
    public const float HOP_TIME = 0.6f;
    public const float HOP_HEIGHT = 1.2f;
    public const float THROW_REACH = 2.5f;

    private Vector3 hopFrom;
    private Vector3 hopTo;
    private float hopTimer;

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
        hopFrom = Transform.Position;
        float x = hopFrom.X + RandomSource.Range(-THROW_REACH, THROW_REACH);
        float z = Math.Clamp(hopFrom.Z + RandomSource.Range(-1f, 0.5f), RoomRestrictions.MIN_Z, RoomRestrictions.MAX_Z);
        hopTo = new Vector3(x, RoomRestrictions.GetYFromZ(z), z);
        hopTimer = 0f;
    }

    public void Collect(bool playSound)
    {
        if (playSound) SoundController.PlaySound(Sounds.CoinPickUp, 0.8f);
        collected = true;
        GameObject.Destroy(GameObject);
    }

    public override void OnTouch(LumboTouch touch)
    {
        base.OnTouch(touch);
        if (canTouch && !collected) Collect(true);
    }

    protected override void Tick()
    {
        if (!canTouch)
        {
            Hop();
            return;
        }
        if (collected || CameraMovement.IsFollowing || PopupsManager.HasActivePopup) return;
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

    private void Hop()
    {
        hopTimer += Time.DeltaTime;
        float t = Math.Clamp(hopTimer / HOP_TIME, 0f, 1f);
        Transform.Position = MathHelper.Parabola(hopFrom, hopTo, HOP_HEIGHT, t);
        if (t < 1f) return;
        canTouch = true;
        timer = RandomSource.Range(MIN_WAIT, MAX_WAIT);
    }
}
