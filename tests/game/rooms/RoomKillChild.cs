using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Zephlings.Tests.Game.Rooms.DailyBonus;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

/// <summary>
/// A process that brings the game to one moment worth a kill, saves, says "ready" and waits to be killed: world
/// coins lying on the floor ("--coins-on-floor"), or the seventh daily claim saved while its piece is being glued on
/// ("--seventh-claim").
/// </summary>
internal static class RoomKillChild
{
    public const string COINS_ON_FLOOR = "--coins-on-floor";
    public const string SEVENTH_CLAIM = "--seventh-claim";
    public const string READY = "ready";
    public const int COINS = 3;

    public static int Run(string argument, string folder)
    {
        var game = new SceneHarness(folder).WithSavedData();
        if (argument == COINS_ON_FLOOR) ThrowCoins(game);
        else ClaimSeventhDay(game);
        SavedData.Save();
        if (!SavedData.WaitForPendingSaves(30)) return 2;
        Console.Out.WriteLine(READY);
        Console.Out.Flush();
        Console.In.ReadLine();
        return 0;
    }

    private static void ThrowCoins(SceneHarness game)
    {
        game.WithoutTutorialEgg().Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance is { inGame: true }, 240, "the room opens");
        World.Instance!.SpawnCoins(COINS, new Vector3(0f, 0.5f, -2f));
        game.StepUntil(() => GameObject.FindObjectsOfType<WorldCoin>().All(c => c.canTouch), 240, "the coins land");
    }

    private static void ClaimSeventhDay(SceneHarness game)
    {
        game.UntilOpen(Scenes.Intro);
        DailyBonusTests.Claimed(DailyBonusController.MAX_DAYS - 1, Clock.Now.AddDays(-1));
        DailyBonusController.ShowPanel(null);
        DailyBonusController board = DailyBonusController.Instance!;
        DailyBoard.WaitForClaimButton(game, board);
        board.BeginClaiming();
        game.StepFrames(10);
    }
}
