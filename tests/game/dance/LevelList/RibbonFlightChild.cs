using System;
using System.Globalization;
using System.Linq;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.LevelList;

/// <summary>
/// A process that says what the data folder holds ("loaded CLAIMED TOTAL"), sets eight perfect levels on a new
/// folder, opens the main room and its level list, and steps frames while the ribbons fly, saving every few frames
/// and saying each frame where it is ("at CLAIMED TOTAL"), until everything is in the bar ("done").
/// </summary>
internal static class RibbonFlightChild
{
    public const string ARGUMENT = "--ribbon-flight";
    public const int PERFECT_LEVELS = 8;
    public const int SAVE_EVERY = 5;
    private const string SET_UP = "RibbonFlightSetUp";

    public static int Run(string folder)
    {
        var game = new SceneHarness(folder, seed: Environment.ProcessId).WithSavedData();
        Say("loaded " + State());
        if (SavedData.GetInt(SET_UP, 0) == 0)
        {
            SavedData.SetInt(SET_UP, 1);
            SavedData.SetInt(DanceGameManager.CURRENT_LEVEL_KEY, PERFECT_LEVELS);
            for (int level = 0; level < PERFECT_LEVELS; level++) SavedData.SetInt(DanceGameManager.MistakesKey(level), 0);
        }
        RoomFixture.Open(game);
        LevelListRoom.OpenList(game);
        for (int frame = 1; ; frame++)
        {
            game.StepFrames(1);
            if (frame % SAVE_EVERY == 0)
            {
                SavedData.Save();
                if (!SavedData.WaitForPendingSaves(30)) return 2;
            }
            Say("at " + State());
            if (Claimed() == PERFECT_LEVELS && BarController.instance is { isAnimating: false })
            {
                SavedData.Save();
                if (!SavedData.WaitForPendingSaves(30)) return 2;
                Say("done " + State());
                return 0;
            }
        }
    }

    public static int Claimed() =>
        Enumerable.Range(0, PERFECT_LEVELS).Count(l => SavedData.GetInt(DancingLevelDisplayItem.PerfectClaimedKey(l), 0) == 1);

    private static string State() => string.Format(CultureInfo.InvariantCulture, "{0} {1}", Claimed(), BarController.TotalRibbons);

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
