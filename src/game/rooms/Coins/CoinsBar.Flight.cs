using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

public sealed partial class CoinsBar
{
    /// <summary>The bar's target on screen, where the coins land.</summary>
    public Vector3 EndPoint => barRect is null ? Transform.Position : new Vector3(barRect.ScreenCenter, 0f);

    /// <summary>Phase one: the coins are earned and counted in "CoinsNotAdded" until they land on the bar.</summary>
    public void AddCoin(int amount, Vector3 pos)
    {
        AddNotSavedCoins(amount);
        Vector3 start = BasketballGameController.BasketballControllerInstance is not null || MainCam is null
            ? pos
            : new Vector3(MainCam.WorldToScreen(pos), 0f);
        Coin coin = coinPrefab is null ? new GameObject("Coin").AddComponent<Coin>() : GameObject.Instantiate(coinPrefab);
        coin.Transform.Position = start;
        coin.Transform.Rotation = Quaternion.Identity;
        coin.Transform.SetParent(Transform, true);
        coin.Transform.LocalScale = Vector3.One;
        coin.amount = amount;
        coin.origin = coin.Transform.Position;
        coin.time = Time.CurrentTime;
        coins.Add(coin);
        isUpdating = true;
    }

    // Game time, so a time scale of 0 halts the flight; the bar may move, so each coin aims at where it is now.
    protected override void Tick()
    {
        if (!isUpdating) return;
        if (coins.Count == 0)
        {
            isUpdating = false;
            return;
        }
        Vector3 end = EndPoint;
        for (int i = 0; i < coins.Count;)
        {
            Coin coin = coins[i];
            float elapsed = Time.CurrentTime - coin.time;
            coin.Transform.Position = coin.origin + Math.Clamp(elapsed / coinArrivingTime, 0f, 1f) * (end - coin.origin);
            if (elapsed < coinArrivingTime)
            {
                i++;
                continue;
            }
            Arrive(coin);
            coins.RemoveAt(i);
        }
    }

    /// <summary>The balance plus <paramref name="amount"/>, stopping at the largest balance; coins past it are named in a warning unless <paramref name="warn"/> is false.</summary>
    private static int Capped(int balance, int amount, bool warn = true)
    {
        int sum = SavedDataHelper.AddCounts(balance, amount);
        if (warn && amount > 0 && sum - balance < amount)
            Log.Warning("CoinsBar: \"{0}\" is at its cap of {1}; {2} arriving coins are dropped", COINS, int.MaxValue, amount - (sum - balance));
        return sum;
    }

    // Phase two. "Coins" is written with the same step that takes the coins out of "CoinsNotAdded", so a kill
    // between them cannot lose them.
    private void Arrive(Coin coin)
    {
        SetValue(Capped(value, coin.amount));
        if (coinAudio is null || !coinAudio.IsPlaying) coinAudio = SoundController.PlaySound(Sounds.EarnCoin);
        RemoveNotSavedCoins(coin.amount);
        BALANCE.Set(value);
        GameObject.Destroy(coin.GameObject);
        if (World.Instance is not null && PopupsManager.GetShop() is ShopControllerV2 shop)
        {
            shop.CanPurchaseNewEgg();
            shop.RefreshShop();
        }
    }
}
