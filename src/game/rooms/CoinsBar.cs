using System.Numerics;
using Engine.Platform;
using Engine.Widgets;
using Lumbrix;
using Utility;

namespace Zephlings;

/// <summary>The player's coin balance ("Coins") and the bar that shows it.</summary>
public sealed class CoinsBar : Singleton<CoinsBar>
{
    public const string COINS_KEY = "Coins";
    /// <summary>Coins on their way to the bar; a coin bar that animates them counts them here until they land.</summary>
    public const string COINS_NOT_ADDED_KEY = "CoinsNotAdded";

    /// <summary>Shows the balance; scene data.</summary>
    public Label? label { get; set; }

    public static int Balance => SavedData.GetInt(COINS_KEY, 0);

    /// <summary>
    /// Adds <paramref name="amount"/> coins at once and saves; answers what was credited. The coins' flight to the bar
    /// comes with the coin economy.
    /// </summary>
    public static int AddCoins(int amount, Vector3 worldPosition)
    {
        if (amount <= 0) return 0;
        SavedData.SetInt(COINS_KEY, Balance + amount);
        SavedData.Save();
        CoinTracker.coinsCount += amount;
        Instance?.Refresh();
        return amount;
    }

    /// <summary>Spends <paramref name="price"/> coins; false, with nothing spent, when the balance is short.</summary>
    public static bool TrySpend(int price, string source)
    {
        int balance = Balance;
        if (balance < price) return false;
        SavedData.SetInt(COINS_KEY, balance - price);
        Log.Info("Saving coins: {0}", balance - price);
        AnalyticsTracker.TrackCoinsConsumed(Engine.Scenes.SceneManager.ActiveScene.BuildIndex, source, price);
        Instance?.Refresh();
        return true;
    }

    /// <summary>Coins still in flight when the game last stopped reach the balance now.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered) return;
        int inFlight = SavedData.GetInt(COINS_NOT_ADDED_KEY, 0);
        if (inFlight > 0)
        {
            SavedData.SetInt(COINS_KEY, Balance + inFlight);
            SavedData.SetInt(COINS_NOT_ADDED_KEY, 0);
        }
        Refresh();
    }

    private void Refresh()
    {
        if (label is not null) label.Text = Balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
