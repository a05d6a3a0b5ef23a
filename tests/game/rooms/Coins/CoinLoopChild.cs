using System;
using System.Globalization;
using System.Numerics;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

/// <summary>
/// A process that opens the main room, says what balance it found, then earns coins that fly to the bar, spends
/// coins and steps frames until it is killed. Before each change it says the total it is about to hold ("next N");
/// after each save it says the total on disk ("saved N"). The total is the coins credited plus those not yet arrived.
/// </summary>
internal static class CoinLoopChild
{
    public const string ARGUMENT = "--coin-loop";
    public const int SAVE_EVERY = 4;

    public static int Run(string folder)
    {
        var game = new SceneHarness(folder, seed: System.Environment.ProcessId).WithSavedData();
        game.Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance is { inGame: true }, 240, "the room opens");
        int total = Total();
        Say($"loaded {total}");
        var random = new Random(System.Environment.ProcessId);
        for (int i = 1; ; i++)
        {
            switch (random.Next(3))
            {
                case 0:
                    int earned = random.Next(1, 6);
                    Say($"next {total + earned}");
                    CoinsBar.AddCoins(earned, new Vector3(random.Next(-6, 7), random.Next(-3, 4), 0f));
                    total += earned;
                    break;
                case 1:
                    int price = random.Next(1, 5);
                    if (!CoinsBar.CanBuy(price)) break;
                    Say($"next {total - price}");
                    if (!CoinsBar.TrySpend(price, "Test")) return 3;
                    total -= price;
                    break;
                default:
                    game.StepFrames(random.Next(1, 20));
                    break;
            }
            if (i % SAVE_EVERY != 0) continue;
            SavedData.Save();
            if (!SavedData.WaitForPendingSaves(30)) return 2;
            Say($"saved {total}");
        }
    }

    /// <summary>What the saved file holds once the bar's balance is written: credited plus in flight.</summary>
    public static int Total() => CoinsBar.GetCoinsCount() + SavedData.GetInt(CoinsBar.NOT_ADDED_COINS, 0);

    private static void Say(string line)
    {
        Console.Out.WriteLine(line.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
    }
}
