/*
 * Covers the awkward ends of a shot: a creature kept from the floor, a window resized while one is
 * falling or walking off, and a level table that runs out. The tests set up each case by moving
 * the creature, changing the screen size or replacing the controller's table after opening. They
 * then step until the state settles and check that the level is right and that the cannon loads
 * again or the win popup shows.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Basketball;

/// <summary>Every shot ends and play goes on: flights that never reach the floor, a resize mid-score, the table's last level.</summary>
public sealed class BasketballShotEndTests
{
    private static BasketballGameController Game => BasketballCourt.Controller;

    /// <summary>
    /// The ways in which the test keeps a creature in the air, each needing its own setup below.
    /// </summary>
    public enum Stuck
    {
        /// <summary>
        /// A collider under the creature catches it, so it comes to rest above the floor.
        /// </summary>
        RestingOnALedge,
        /// <summary>
        /// It is dropped far to the right, outside the court.
        /// </summary>
        BeyondTheCourt,
        /// <summary>
        /// It is put back and pushed on each frame, so it neither falls nor comes to rest.
        /// </summary>
        KeptBouncing,
    }

    [Theory]
    [InlineData(Stuck.RestingOnALedge)]
    [InlineData(Stuck.BeyondTheCourt)]
    [InlineData(Stuck.KeptBouncing)]
    public void A_flight_that_never_reaches_the_floor_ends_as_a_miss_the_next_creature_loads_and_the_stuck_one_walks_off(Stuck how)
    {
        using SceneHarness game = BasketballCourt.Open();
        BasketballBall shot = game.Shoot(BasketballCourt.MISSING_ANGLE);
        Vector3 hold = new(0f, 2f, shot.Transform.Position.Z);
        if (how == Stuck.RestingOnALedge)
        {
            var ledge = new GameObject("Ledge");
            ledge.Transform.Position = new Vector3(0f, 0f, 0f);
            // Centred on height 0 and half a unit thick, the ledge has its top at 0.25, below the
            // creature's drop from height 2.
            ledge.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.5f, 10f);
        }
        if (how == Stuck.BeyondTheCourt) hold = hold with { X = 3f * shot.screenRightPos.X };
        BasketballCourt.DropAt(shot, hold);

        // Converts seconds to frames, with one second of slack past the flight limit, so even a
        // flight ended by time alone is over before the loop is.
        int limit = (int)((BasketballBall.FLIGHT_TIME_LIMIT + 1f) / SceneHarness.FRAME);
        for (int frame = 0; frame < limit && shot.State == BasketballAnimalState.InAir; frame++)
        {
            if (how == Stuck.KeptBouncing)
            {
                BasketballCourt.DropAt(shot, hold);
                // The push switches between right on even frames and left on odd ones, so the
                // creature keeps moving without getting anywhere.
                shot.rb!.Velocity = new Vector3(frame % 2 == 0 ? 1f : -1f, 0f, 0f);
            }
            game.StepFrames(1);
        }

        Assert.Equal(BasketballAnimalState.RemoveFromScreen, shot.State);
        Assert.DoesNotContain(shot, Game.gameplayBalls);
        Assert.Equal(CrowdState.Sad, Game.crowd!.state);
        game.UntilLoaded();
        // Play does not wait for the stuck creature: another one is in the cannon before the walk
        // off is checked.
        Assert.NotSame(shot, BasketballCourt.Cannon.ball);
        game.StepUntil(() => shot.State == BasketballAnimalState.Removed, BasketballCourt.FLIGHT_FRAMES * 2, "the stuck creature walks off and is parked");
        Assert.Equal(0, Game.currentLevel);
    }

    [Fact]
    public void A_window_resize_while_the_scorer_falls_keeps_its_score_so_the_level_rises_and_the_cannon_loads_again()
    {
        using SceneHarness game = BasketballCourt.Open();
        game.ScoreByDrop();
        // Both lists are searched, so the scorer is found whether or not it is in the queue at
        // this moment.
        BasketballBall scorer = Game.gameplayBalls.Concat(Game.balls).First(b => b.State == BasketballAnimalState.AddToRow);
        float rightBefore = scorer.screenRightPos.X;

        // Wider than 16:9: narrower windows keep the court's width in view, so only a wider one moves the points.
        Screen.SetSize(2560, 1080);
        game.StepFrames(1);

        // Shows that the resize really moved the court's points; otherwise keeping the score would
        // prove nothing.
        Assert.NotEqual(rightBefore, scorer.screenRightPos.X);
        Assert.True(scorer.isRewardTaken);
        game.StepUntil(() => Game.currentLevel == 1, BasketballCourt.FLIGHT_FRAMES, "the scorer lands and the level rises");
        game.UntilLoaded();
        Assert.NotSame(scorer, BasketballCourt.Cannon.ball);
    }

    [Fact]
    public void A_window_resize_while_a_missed_creature_walks_off_lets_it_walk_on_from_where_it_is()
    {
        using SceneHarness game = BasketballCourt.Open();
        BasketballBall shot = game.Shoot(BasketballCourt.MISSING_ANGLE);
        game.StepUntil(() => shot.State == BasketballAnimalState.MoveOffScreen, BasketballCourt.FLIGHT_FRAMES, "the missed creature gets up");
        game.StepFrames(20);
        float x = shot.Transform.Position.X;

        Screen.SetSize(1024, 768);
        game.StepFrames(5);

        // The creature may stand still or move on to the right, but must neither jump back nor
        // land beyond the new exit point.
        Assert.InRange(shot.Transform.Position.X, x, shot.screenRightPos.X);
        game.StepUntil(() => shot.State == BasketballAnimalState.Removed, BasketballCourt.FLIGHT_FRAMES, "it is parked off screen");
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, true)]
    [InlineData(2, 4, false)]
    public void Reaching_the_end_of_the_level_table_wins_and_a_trophy_due_there_is_saved(int tableLength, int trophyAt, bool trophy)
    {
        using SceneHarness game = BasketballCourt.Open();
        Game.oneShotData = Game.oneShotData.Take(tableLength).ToArray();
        Game.trophieLevels[0] = trophyAt;

        // Play ends at whichever comes first. With 2 rows and a trophy at 4 it ends after 2 scores
        // without a trophy; with 3 rows and a trophy at 2 it ends after 2 scores with one.
        int end = Math.Min(tableLength, trophyAt);
        for (int i = 0; i < end; i++)
        {
            int level = Game.currentLevel;
            game.ScoreByDrop();
            game.StepUntil(() => Game.currentLevel == level + 1 || !Game.canMove, BasketballCourt.FLIGHT_FRAMES, "the level rises from " + level);
        }

        Assert.IsType<PopupMinigameWin>(PopupsManager.Instance!.activePopup);
        Assert.True(Game.levelSuccess);
        // The level still counts the last score, so at the table's end it equals the table's
        // length, one past the last row's index.
        Assert.Equal(end, Game.currentLevel);
        Assert.Equal(trophy ? 1 : 0, PlayerDataManager.TrophyLevel);
        Assert.Equal(trophy ? 1 : 0, SavedData.GetInt(BasketballGameController.SCROLL_TO_TROPHY_FLAG, 0));
    }
}
