/*
 * Drives the game through AnalyticsGame and checks the hits that reach its collector. Each hit is
 * compared as a tuple whose second field is the action; a null field means the hit carried nothing
 * there. A test acts, then settles or steps until the hit is there, and only then asserts.
 */
using System.Linq;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Analytics;

/// <summary>The words features send, read from what reaches the collector.</summary>
public sealed class FeatureEventTests
{
    [Fact]
    public void The_first_game_started_is_reported_once_per_install_whichever_game_comes_next()
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch();
        analytics.Game.Into(Scenes.Room);

        // The second click is what proves the once-only rule: only Drawing, sent under the word
        // Coloring, may appear below.
        GamesManager.OnGameClick(GamesList.Drawing);
        GamesManager.OnGameClick(GamesList.Basketball);
        analytics.Settle();

        Assert.Equal(new (string?, string?, string?, string?)[] { ("First Time", "Played Game", "Coloring", null) }, analytics.Events("First Time")
            .Where(e => e.Action == GamesManager.PLAYED_ACTION));
        // The saved marker has no game name in it, so one marker covers both games.
        Assert.True(SavedData.HasKey("tracked " + GamesManager.PLAYED_EVENT));
        Assert.False(SavedData.HasKey("tracked " + GamesManager.PLAYED_EVENT + nameof(GamesList.Basketball)));
    }

    [Fact]
    public void Claiming_the_first_day_of_the_bonus_sends_its_words_without_a_value()
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch();
        SceneHarness game = analytics.Game.UntilOpen(Scenes.Intro);
        game.Tap(World.Instance!.transformPlayButton!.GameObject);
        DailyBonusController board = DailyBonusController.Instance!;
        DailyBoard.WaitForClaimButton(game, board);

        game.Tap(board.claimButton!.GameObject);

        // Hits don't arrive in the frame of the tap, so the test steps until one does.
        game.StepUntilAnswered(() => analytics.Events("Daily bonus").Count > 0, "the claim's hit has arrived");
        Assert.Equal(new (string?, string?, string?, string?)[] { ("Daily bonus", "First day", null, null) }, analytics.Events("Daily bonus"));
    }
}
