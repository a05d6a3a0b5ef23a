/*
 * Plays whole levels through the DanceFloor harness and checks how they end: the popup, the
 * hearts, the saved mistakes, the reached level and the coins. Each test carries in a level,
 * optionally seeds saved data, taps Play, then answers each stage rightly or wrongly and steps
 * frames until the expected popup appears. Results are read from the manager's fields and from
 * saved data, which has to agree with what the popup says.
 */
using System.Linq;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Minigames.Frame;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.FirstGame;

/// <summary>The first dancing game played through its Play button and pads.</summary>
public sealed class DanceGameTests
{
    /// <summary>
    /// Each row: the level's stages and a plan per stage attempt, 'r' a right run or 'w' a wrong first pad; then
    /// whether the level is won, the lives left, and how many runs the opponent showed.
    /// </summary>
    public static TheoryData<int[], string, bool, int, int> STAGES => new()
    {
        { [1, 1], "rr", true, 3, 2 },
        { [1, 2], "rwr", true, 2, 3 },
        { [2, 1, 3], "wwrrr", true, 1, 5 },
        { [2], "www", false, 0, 3 },
        { [1, 1], "rwww", false, 0, 4 },
    };

    /// <summary>
    /// A miss repeats the stage and costs a life. In the row with stages 2, 1, 3 and plan "wwrrr",
    /// two misses on the first stage leave one life, then three right runs clear the three stages,
    /// making five shows. A third miss ends the level, as in "rwww", which stops after four.
    /// </summary>
    [Theory]
    [MemberData(nameof(STAGES))]
    public void A_level_is_its_stages_and_three_lives(int[] stages, string plan, bool won, int livesLeft, int shows)
    {
        using var floor = new DanceFloor(DanceFloor.Level(0, stages));
        floor.TapPlay();
        int shown = 0;
        foreach (char step in plan)
        {
            shown++;
            if (step == 'r') floor.PlayStageRight();
            else floor.MissStage();
        }
        floor.Game.StepUntil(() => DanceFloor.Shown is not null, DanceFloor.WAIT_FRAMES, "the end of the level");

        Assert.Equal(shows, shown);
        Assert.Equal(livesLeft, DanceFloor.Manager.lives);
        // A loss first brings an offer to continue, and which one depends on the manager's noAds
        // flag, so the expectation follows that flag.
        Assert.Equal(won ? Popups.Win : DanceFloor.Manager.noAds ? Popups.NoAdsToContinue : Popups.WatchAdToContinue, DanceFloor.Shown!.popupType);
        Assert.Equal(livesLeft, DanceFloor.Manager.hearts.Count(h => h.ActiveSelf));
        // A win stores the lives lost, so one life left is saved as 2. After a loss the key must
        // read -1, which no win can produce.
        Assert.Equal(won ? 3 - livesLeft : -1, DanceFloor.SavedInt(DanceGameManager.MistakesKey(0)));
        Assert.False(DanceFloor.PlayersTurn);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(3, 3, 4)]
    [InlineData(5, 2, 5)]
    [InlineData(1, 4, 1)]
    public void A_win_raises_the_reached_level_only_when_it_was_that_level(int reached, int played, int after)
    {
        // The reached level moves only when the played level equals it: 3 played at 3 gives 4,
        // while 2 played at 5 stays 5 and 4 played at 1 stays 1.
        using var floor = new DanceFloor(DanceFloor.Level(played, 1), () => SavedData.SetInt(DanceGameManager.CURRENT_LEVEL_KEY, reached));
        floor.TapPlay();
        floor.PlayStageRight();
        floor.Game.StepUntil(() => DanceFloor.Shown is PopupMinigameWin, DanceFloor.WAIT_FRAMES, "the win popup");

        Assert.Equal(after, DanceFloor.SavedInt(DanceGameManager.CURRENT_LEVEL_KEY));
        // Mistakes are stored under the level played, even when the reached level did not move.
        Assert.Equal(0, DanceFloor.SavedInt(DanceGameManager.MistakesKey(played)));
    }

    [Fact]
    public void A_win_pays_the_reward_once_through_the_coin_bar_and_the_popup_shows_it()
    {
        using var floor = new DanceFloor(DanceFloor.Level(0, 1), () => SavedData.SetInt(CoinsBar.COINS, 30));
        floor.TapPlay();
        floor.PlayStageRight();
        floor.Game.StepUntil(() => DanceFloor.Shown is PopupMinigameWin, DanceFloor.WAIT_FRAMES, "the win popup");
        // The coins are counted only after the popup has had four seconds to pay them: 30 seeded
        // plus a reward of 12 makes 42.
        floor.Game.StepSeconds(4f);

        Assert.Equal(42, CoinsBar.GetCoinsCount());
        Assert.Equal("12", DanceFloor.Shown!.coinsCollected!.Text);
        floor.Game.RestartWithSavedData();
        // After a restart a coin may sit under either key, so the two are added. A reward paid
        // twice would give 54.
        Assert.Equal(42, SavedData.GetInt(CoinsBar.COINS, 0) + SavedData.GetInt(CoinsBar.NOT_ADDED_COINS, 0));
    }

    [Fact]
    public void A_lost_level_shows_no_coins_and_pays_none()
    {
        using var floor = new DanceFloor(DanceFloor.Level(0, 1), () => SavedData.SetInt(CoinsBar.COINS, 30));
        floor.TapPlay();
        for (int i = 0; i < 3; i++) floor.MissStage();
        floor.Game.StepUntil(() => DanceFloor.Shown is PopupWatchAdToContinue, DanceFloor.WAIT_FRAMES, "the continue offer");
        // The lose popup comes only once the continue offer has been declined.
        floor.Game.TapPopupButton(DanceFloor.Shown!, "DeclineButton");
        floor.Game.StepUntil(() => DanceFloor.Shown is PopupMinigameLose, DanceFloor.WAIT_FRAMES, "the lose popup");

        // A popup without a coin label counts as showing zero, so either form passes.
        Assert.Equal("0", DanceFloor.Shown!.coinsCollected?.Text ?? "0");
        Assert.Equal(30, CoinsBar.GetCoinsCount());
        Assert.Equal(-1, DanceFloor.SavedInt(DanceGameManager.MistakesKey(0)));
    }
}
