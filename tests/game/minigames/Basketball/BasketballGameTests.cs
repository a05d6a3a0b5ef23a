/*
 * Plays whole rounds on the court and checks the rules of scoring, missing, continuing, winning
 * trophies and endless play. Each test opens its own game through BasketballCourt, shoots or drops
 * a creature, and steps frames until the creature or the controller reaches an expected state. A
 * creature's State tells how its shot ended, and the controller's level, coins, queue and popup
 * show what followed from it. Waits are bounded by frame limits, so a state that is not reached
 * fails the test instead of hanging it.
 */
using System.Linq;
using System.Numerics;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Basketball;

public sealed class BasketballGameTests
{
    /// <summary>
    /// Looked up anew on each use, so it follows the court that the current test has opened.
    /// </summary>
    private static BasketballGameController Game => BasketballCourt.Controller;

    [Fact]
    public void A_clear_shot_pays_the_level_coins_cheers_and_moves_to_the_next_level_and_the_bar_steps_once()
    {
        using SceneHarness game = BasketballCourt.Open();
        BasketballProgress bar = Game.progress!;
        // The bar has marks only between levels, so a trophy at level n needs n - 1 of them.
        Assert.Equal(BasketballLevels.TROPHY_LEVELS[0] - 1, bar.stepPlaceholder!.Transform.ChildCount);
        float iconX = bar.animalImage!.AnchoredPosition.X;
        // Sound starts are counted from before the shot, so the later check proves that the net
        // sounded exactly once more.
        int net = game.Starts(Sounds.BasketBallNet);

        BasketballBall shot = game.Shoot(BasketballCourt.SCORING_ANGLE);
        game.StepUntil(() => shot.State == BasketballAnimalState.AddToRow, BasketballCourt.FLIGHT_FRAMES, "the shot scores");

        Assert.Equal(CrowdState.Happy, Game.crowd!.state);
        Assert.Equal(net + 1, game.Starts(Sounds.BasketBallNet));
        Assert.Equal(BasketballLevels.Table()[0].coinValue, Game.coinsCollected);
        Assert.False(Game.reward!.GameObject.ActiveSelf);
        // Scoring and levelling up are separate moments: coins and cheers come at once, but the
        // level waits for the scorer to land.
        game.StepUntil(() => Game.currentLevel == 1, BasketballCourt.FLIGHT_FRAMES, "the scorer lands and the level rises");
        game.StepSeconds(1.2f);
        // One level moves the icon by the bar's width divided by the levels up to the first
        // trophy. The 1.2 seconds before this give it time to slide there.
        Assert.Equal(iconX + BasketballProgress.PROGRESS_BAR_WIDTH / BasketballLevels.TROPHY_LEVELS[0], bar.animalImage.AnchoredPosition.X, 0.5f);
        game.StepUntil(() => shot.State == BasketballAnimalState.Ready, BasketballCourt.FLIGHT_FRAMES, "the scorer is back in the queue");
    }

    [Fact]
    public void A_creature_that_reaches_the_reward_without_passing_the_basket_top_does_not_score()
    {
        using SceneHarness game = BasketballCourt.Open();
        BasketballBall shot = game.Shoot(BasketballCourt.MISSING_ANGLE);
        // The flying creature is put right on the reward, so it touches it without having come in
        // through the top of the basket.
        BasketballCourt.DropAt(shot, Game.reward!.Transform.Position);

        game.StepUntil(() => shot.State != BasketballAnimalState.InAir, BasketballCourt.FLIGHT_FRAMES, "the creature falls");

        Assert.Equal(BasketballAnimalState.RemoveFromScreen, shot.State);
        Assert.Equal(0, Game.currentLevel);
        Assert.Equal(0, Game.coinsCollected);
    }

    [Fact]
    public void A_miss_lies_a_moment_boos_then_walks_off_right_and_is_parked_out_of_play()
    {
        using SceneHarness game = BasketballCourt.Open();
        BasketballBall shot = game.Shoot(BasketballCourt.MISSING_ANGLE);
        game.StepUntil(() => shot.State == BasketballAnimalState.RemoveFromScreen, BasketballCourt.FLIGHT_FRAMES, "the shot misses");
        Assert.Equal(CrowdState.Sad, Game.crowd!.state);
        Assert.DoesNotContain(shot, Game.gameplayBalls);

        // A tenth of a second before the lying time runs out, the creature must still be down.
        game.StepSeconds(BasketballBall.FALLING_SEQUENCE_DURATION - 0.1f);
        Assert.Equal(BasketballAnimalState.RemoveFromScreen, shot.State);
        game.StepUntil(() => shot.State == BasketballAnimalState.MoveOffScreen, BasketballCourt.FLIGHT_FRAMES, "the missed creature gets up");
        float from = shot.Transform.Position.X;
        game.StepFrames(10);
        Assert.True(shot.Transform.Position.X > from);
        game.StepUntil(() => shot.State == BasketballAnimalState.Removed, BasketballCourt.FLIGHT_FRAMES, "it is parked off screen");
        // Parking puts it back exactly where it began, not merely somewhere outside the view.
        Assert.Equal(shot.beginPos, shot.Transform.Position);
    }

    [Theory]
    [InlineData("CoinButton")]
    [InlineData("AdButton")]
    public void Missing_with_every_creature_offers_the_continue_and_paying_it_brings_all_back_at_the_same_level(string payment)
    {
        using SceneHarness game = BasketballCourt.Open(coins: 50);
        TestNetworkAds ads = TestNetworkAds.On(game);
        // A score first lifts the level to 1, so the final check can tell staying on the same
        // level from starting over at 0.
        game.ScoreByDrop();
        game.StepUntil(() => Game.currentLevel == 1, BasketballCourt.FLIGHT_FRAMES, "the level rises");
        // The scorer has to be missed with as well. Shoot waits for a loaded cannon, which gives
        // it time to rejoin the queue, so one miss for each entry in balls uses up the whole
        // queue.
        for (int i = 0; i < Game.balls.Count; i++)
        {
            BasketballBall shot = game.Shoot(BasketballCourt.MISSING_ANGLE);
            game.StepUntil(() => shot.State != BasketballAnimalState.InAir, BasketballCourt.FLIGHT_FRAMES, "the shot misses");
        }

        PopupWatchAdToContinue offer = Assert.IsType<PopupWatchAdToContinue>(PopupsManager.Instance!.activePopup);
        Assert.False(Game.canMove);
        // The offer is already active after the last miss, but its buttons are tapped only once it
        // has finished animating in.
        game.StepUntil(() => offer.finishedAnimating, BasketballCourt.LOAD_FRAMES, "the offer appears");
        game.Tap(offer.Transform.Find(payment)!.GameObject);
        // Coins pay on the tap itself, while the ad button needs the ad to be watched before play
        // resumes.
        if (payment == "AdButton") ads.Watch();

        Assert.Equal(Game.balls.Count, Game.gameplayBalls.Count);
        Assert.True(Game.canMove);
        game.UntilLoaded();
        Assert.Equal(1, Game.currentLevel);
    }

    [Fact]
    public void The_trophy_level_wins_the_trophy_saves_it_shows_the_win_popup_and_heads_for_the_main_room()
    {
        using SceneHarness game = BasketballCourt.Open();
        for (int i = 0; i < BasketballLevels.TROPHY_LEVELS[0]; i++)
        {
            int level = Game.currentLevel;
            game.ScoreByDrop();
            // The wait also ends when play stops, as it does on a win, so the last round cannot
            // run into the frame limit over the level alone.
            game.StepUntil(() => Game.currentLevel == level + 1 || !Game.canMove, BasketballCourt.FLIGHT_FRAMES, "the level rises from " + level);
        }

        Assert.IsType<PopupMinigameWin>(PopupsManager.Instance!.activePopup);
        Assert.Equal(1, PlayerDataManager.TrophyLevel);
        // The main room reads this flag on opening to move the camera to the new trophy, and then
        // sets it back to 0.
        Assert.Equal(1, SavedData.GetInt(BasketballGameController.SCROLL_TO_TROPHY_FLAG, 0));
        Assert.Equal(Scenes.Room, TempDataManager.LastRoom);
        Assert.True(Game.levelSuccess);
    }

    [Fact]
    public void A_scorer_caught_in_the_net_until_it_turns_back_still_raises_the_level()
    {
        using SceneHarness game = BasketballCourt.Open();
        BasketballBall shot = game.Shoot(BasketballCourt.MISSING_ANGLE);
        BasketballCourt.DropAt(shot, Game.basketLarge!.Transform.Position + new Vector3(0f, 2f, 0f));
        game.StepUntil(() => shot.State == BasketballAnimalState.AddToRow, BasketballCourt.FLIGHT_FRAMES, "the drop scores");
        Vector3 caught = shot.Transform.Position;
        // Putting the scorer back at the same point before each frame stops it from ever landing.
        // Within 200 frames it must leave AddToRow by itself.
        for (int frame = 0; frame < 200 && shot.State == BasketballAnimalState.AddToRow; frame++)
        {
            BasketballCourt.DropAt(shot, caught);
            game.StepFrames(1);
        }

        Assert.Equal(BasketballAnimalState.MoveToTarget, shot.State);

        // The level rises even though the usual landing did not happen.
        Assert.Equal(1, Game.currentLevel);
    }

    /// <summary>
    /// The test scores once, so the count is 1. Against a best of 0 that is a new record and a win;
    /// against a best of 1 it only ties, so the continue offer appears instead. The saved best is 1
    /// in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Endless_play_after_the_last_trophy_ends_as_a_win_only_when_its_count_beats_the_best(int best, bool win)
    {
        using SceneHarness game = BasketballCourt.Open(BasketballLevels.TROPHY_LEVELS.Count, _ => SavedData.SetInt(BasketballGameController.HIGHSCORE_FLAG, best));
        // Starting with as many trophies as there are trophy levels is what switches the
        // controller to endless play, where the progress bar is hidden.
        Assert.True(Game.endlessMode);
        Assert.False(Game.progress!.GameObject.ActiveSelf);
        game.ScoreByDrop();
        game.StepUntil(() => Game.endlessLevelCount == 1, BasketballCourt.FLIGHT_FRAMES, "the endless count rises");
        // Endless play counts in endlessLevelCount, while currentLevel only picks a row of the
        // table and must stay clear of the last one.
        Assert.InRange(Game.currentLevel, 0, Game.oneShotData.Length - 2);

        // Runs once per creature to empty the queue. The copy keeps the loop independent of
        // changes to the list during play.
        foreach (BasketballBall _ in Game.balls.ToArray())
        {
            BasketballBall shot = game.Shoot(BasketballCourt.MISSING_ANGLE);
            game.StepUntil(() => shot.State != BasketballAnimalState.InAir, BasketballCourt.FLIGHT_FRAMES, "the shot misses");
        }

        PopupController shown = PopupsManager.Instance!.activePopup!;
        if (win) Assert.IsType<PopupMinigameWin>(shown);
        else Assert.IsType<PopupWatchAdToContinue>(shown);
        Assert.Equal(win, Game.levelSuccess);
        Assert.Equal(1, SavedData.GetInt(BasketballGameController.HIGHSCORE_FLAG, 0));
    }
}
