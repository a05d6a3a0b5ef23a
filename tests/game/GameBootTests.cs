/*
 * Boots the game through GameBoot in a test harness with three first-scene names, then restarts it
 * to check that the SDK is up and written progress can still be read.
 */
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class GameBootTests
{
    [Theory]
    [InlineData("Room")]
    [InlineData("sandbox")]
    [InlineData("3")]
    public void A_named_first_scene_starts_the_sdk_so_progress_is_read_and_saved(string scene)
    {
        using var game = new SceneHarness();
        GameBoot.OpenFirstScene(game.Host, scene);
        game.StepFrames(2);

        Assert.True(SavedData.initialized);
        Assert.NotNull(Lumbrix.Lumbrix.instance);
        Assert.False(game.Log.Contains("progress read before SavedData.Init", LogLevel.Error));
        PlayerDataManager.DressUpSpawned = true;

        // The same scene is opened a second time, so the session count must reach 2.
        game.Restart();
        GameBoot.OpenFirstScene(game.Host, scene);
        game.StepFrames(1);
        Assert.True(PlayerDataManager.DressUpSpawned);
        Assert.Equal(2, SavedData.session_num);
    }
}
