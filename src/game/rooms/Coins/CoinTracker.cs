using Engine.Loop;

namespace Zephlings;

/// <summary>The coins earned since the play-time tracker last closed a scene's totals.</summary>
public static class CoinTracker
{
    private static readonly RunState<Counter> count = new();

    public static int coinsCount
    {
        get => count.Value.Coins;
        set => count.Value.Coins = value;
    }

    public static int Count => coinsCount;

    public static void Add(int coins) => coinsCount += coins;

    public static void Reset() => coinsCount = 0;

    private sealed class Counter
    {
        public int Coins { get; set; }
    }
}
