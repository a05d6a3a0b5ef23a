using Engine.Loop;

namespace Zephlings;

/// <summary>
/// The last won level of any mini-game, waiting for its coin gift in the main room. It lasts for the run and is never
/// saved; every win raises it, and only the main room's read lowers it, so two wins before going home give one gift.
/// </summary>
public static class PersistentMinigameRewardData
{
    /// <summary>From this level on the gift is worth <see cref="HIGH_LEVEL_COINS"/>.</summary>
    public const int HIGH_LEVEL = 9;

    public const int LOW_LEVEL_COINS = 15;
    public const int HIGH_LEVEL_COINS = 30;

    private static readonly RunState<Reward> run = new();

    /// <summary>The level number passed to the last win.</summary>
    public static int levelCompleted => run.Value.levelCompleted;

    public static bool isGiftAvailable => run.Value.isGiftAvailable;

    /// <summary>Reading the gift's worth hands it out: the gift is no longer due.</summary>
    public static int GetRewardCoinsCount
    {
        get
        {
            run.Value.isGiftAvailable = false;
            return run.Value.levelCompleted < HIGH_LEVEL ? LOW_LEVEL_COINS : HIGH_LEVEL_COINS;
        }
    }

    public static void SetLevelCompleted(int level)
    {
        run.Value.levelCompleted = level;
        run.Value.isGiftAvailable = true;
    }

    private sealed class Reward
    {
        public int levelCompleted;
        public bool isGiftAvailable;
    }
}
