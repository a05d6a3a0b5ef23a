using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Zephlings;

public sealed partial class CoinsBar
{
    /// <summary>Without a bar: the saved balance, refused silently when short.</summary>
    public static bool TrySpend(int price, string source)
    {
        if (instance is CoinsBar bar) return bar.TrySpendCoins(price, source);
        int saved = SavedBalance;
        if (saved < price) return false;
        BALANCE.Set(saved - price);
        ReportSpend(source, price);
        return true;
    }

    public static bool CanBuy(int price) => GetCoinsCount() >= price;

    public static int GetCoinsCount() => instance?.value ?? SavedBalance;

    public static void AddCoins(int amount)
    {
        CoinTracker.Add(amount);
        if (instance is CoinsBar bar) bar.AddCoin(amount);
        else AddSavedCoins(amount);
    }

    /// <summary>With a bar and a camera the coins fly from the world point <paramref name="pos"/> to the bar.</summary>
    public static void AddCoins(int amount, Vector3 pos)
    {
        CoinTracker.Add(amount);
        if (instance is not CoinsBar bar) AddSavedCoins(amount);
        else if (bar.MainCam is not null) bar.AddCoin(amount, pos);
        else bar.AddCoin(amount);
    }

    public static void AddCoinsNoSave(int amount)
    {
        CoinTracker.Add(amount);
        instance?.AddCoin(amount);
    }

    public static void SetCoinbar(bool noAds) => instance?.SetCoinbarNoAds(noAds);

    public static bool IsActive
    {
        get => instance is CoinsBar bar && bar.GameObject.ActiveSelf;
        set => instance?.GameObject.SetActive(value);
    }

    public static Engine.Widgets.RectTransform? GetRectTransform => instance is CoinsBar bar ? bar.barRect ??= bar.GetComponent<Engine.Widgets.RectTransform>() : null;

    public static void AddNotSavedCoins(int amount) => PENDING.Add(amount);

    public static void RemoveNotSavedCoins(int amount) => PENDING.Add(-amount);

    /// <summary>The saved balance; an unreadable or negative one is repaired with a warning.</summary>
    private static int SavedBalance => BALANCE.Get();

    /// <summary>Coins earned but not yet on the balance; a negative amount is dropped with a warning.</summary>
    private static int SavedPending => PENDING.Get();

    private static void AddSavedCoins(int amount)
    {
        BALANCE.Add(amount);
        PlayerState.Save();
    }

    private static void ReportSpend(string source, int amount) =>
        AnalyticsTracker.TrackCoinsConsumed(SceneManager.ActiveScene.BuildIndex, source, amount);
}
