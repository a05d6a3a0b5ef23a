using System.Numerics;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The player's coin balance, kept in the saved "Coins". Coins added go straight onto the balance; there is no bar
/// in the scenes yet to fly them to.
/// </summary>
public static class CoinsBar
{
    public const string COINS_KEY = "Coins";

    /// <summary>Coins on their way to the bar; a coin bar that animates them counts them here until they land.</summary>
    public const string COINS_NOT_ADDED_KEY = "CoinsNotAdded";

    public static int Balance => SavedData.GetInt(COINS_KEY, 0);

    /// <summary>Adds to the balance and saves it at once; answers what was credited.</summary>
    public static int AddCoins(int amount, Vector3 worldPosition)
    {
        if (amount <= 0) return 0;
        SavedData.SetInt(COINS_KEY, Balance + amount);
        SavedData.Save();
        return amount;
    }

    public static bool TrySpend(int price, string source)
    {
        int balance = Balance;
        if (balance < price) return false;
        SavedData.SetInt(COINS_KEY, balance - price);
        Log.Info("Saving coins: {0}", balance - price);
        return true;
    }
}
