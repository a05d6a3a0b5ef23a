using System;
using System.Diagnostics;
using System.IO;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

/// <summary>Real processes killed at the moments that must not lose anything: coins on the floor, the last daily claim.</summary>
public sealed class RoomKillTests
{
    [Fact]
    public void Coins_lying_on_the_floor_when_the_game_is_killed_are_credited_at_the_next_start()
    {
        using var folder = new KillFolder(RoomKillChild.COINS_ON_FLOOR);
        using var game = new SceneHarness(folder.Path).WithSavedData().WithoutTutorialEgg();
        Assert.Equal(RoomKillChild.COINS, SavedData.GetInt(CoinsBar.NOT_ADDED_COINS, 0));
        game.Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance is { inGame: true }, 240, "the room opens");
        Assert.Equal(RoomKillChild.COINS, CoinsBar.GetCoinsCount());
        Assert.Equal(0, SavedData.GetInt(CoinsBar.NOT_ADDED_COINS, -1));
    }

    [Fact]
    public void A_kill_during_the_seventh_claims_animation_still_hands_out_the_reward_egg_once()
    {
        using var folder = new KillFolder(RoomKillChild.SEVENTH_CLAIM);
        using var game = new SceneHarness(folder.Path).AtTitle();
        Assert.Equal(DailyBonusController.MAX_DAYS, SavedData.GetInt(DailyBonusController.DAILY_BONUS_INDEX_KEY, 0));
        Assert.False(DailyBonusController.IsDailyBonusAvailable);
        game.Into(Scenes.Room);
        Assert.True(AnimalController.Instance!.spawnedBabies.ContainsKey(UnicornTypes.PegasieBee));
        Assert.True(DailyBonusController.DailyBonusRewardClaimed);

        game.RestartWithSavedData();
        game.UntilOpen(Scenes.Intro);
        Assert.False(DailyBonusController.IsDailyBonusRewardAvailable);
        Assert.False(DailyBonusController.IsDailyBonusAvailable);
    }

    /// <summary>A data folder left behind by a child killed once it said it was ready; removed afterwards.</summary>
    private sealed class KillFolder : IDisposable
    {
        public KillFolder(string argument)
        {
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zephlings-room-kill-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path);
            using Process child = ChildProcess.Start(typeof(RoomKillChild).Assembly, argument, Path);
            Assert.Equal(RoomKillChild.READY, ChildProcess.ReadLine(child).Trim());
            ChildProcess.KillAndReadRest(child);
        }

        public string Path { get; }

        public void Dispose()
        {
            try
            {
                if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
            }
            catch (IOException)
            {
                // The next run's last save may still be landing; the temp folder is cleaned by the system later.
            }
        }
    }
}
