/*
 * Tests the bouncing-ball board: its lane count, the creature's hops, catching, lives and the end
 * of a game. The size of a new board depends on the static difficulty and win values left by the
 * previous one, so Open sets both before loading the scene and then stops the spawner. Tests hang
 * and drop balls with DropOver, press beside the board to move the creature, and step frames until
 * a ball is destroyed. Lanes are numbered from the centre, negative to the left, and a lane's x is
 * its index times the distance between fences.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Scenes;
using Xunit;
using Zephlings.Tests.Harness;
using Zephlings_temp;

namespace Zephlings.Tests.Game.Minigames.Bouncy;

public sealed class BouncyBoardTests
{
    /// <summary>
    /// Upper limit in frames for one wait on a falling ball; a ball that gets stuck fails the test
    /// instead of hanging it.
    /// </summary>
    public const int FRAMES = 600;

    /// <summary>Opens the board with its spawner at rest, so each test hangs and drops its own balls.</summary>
    private static BouncyBoardController Open(SceneHarness game, int lastLanes = 1, bool lastWon = true)
    {
        game.WithSavedData();
        // Both statics must be set before the scene opens, since they decide its width: 1 with a
        // win gives three lanes, 3 with a win gives five, and 3 with a loss gives one.
        BouncyBoardController.difficulty = lastLanes;
        BouncyBoardController.win = lastWon;
        game.Open(BouncyBoardScene.NAME);
        BouncyBoardController board = BouncyBoardController.Instance!;
        board.spawner!.StopSpawn();
        return board;
    }

    private static RailsController Rails => RailsController.Instance!;

    /// <summary>
    /// Indices run from -maxRailIndex to maxRailIndex with 0 in the middle, so a highest index of 2
    /// means five lanes.
    /// </summary>
    private static int Lanes => 2 * Rails.maxRailIndex + 1;

    private static GameObject RightOfBoard => Rails.rightFenceLimit!.GameObject;

    private static GameObject LeftOfBoard => Rails.leftFenceLimit!.GameObject;

    /// <summary>Hangs a ball over a lane and lets it go at once.</summary>
    private static BouncyBall DropOver(BouncyBoardController board, int lane)
    {
        BallSpawner spawner = board.spawner!;
        spawner.Transform.Position = spawner.Transform.Position with { X = lane * Rails.distanceBetweenFences };
        spawner.SpawnBall();
        // The ball is taken while it still hangs, so the caller can follow it after the spawner
        // lets go.
        BouncyBall ball = spawner.spawnedBall!;
        spawner.DropSpawnedBall();
        return ball;
    }

    /// <summary>
    /// The first board has three lanes, and the outcomes apply from left to right: "WL" goes 3, 5,
    /// 3, while "LLW" goes 3, 1, 1, 3 because one lane is the floor.
    /// </summary>
    [Theory]
    [InlineData("", 3)]
    [InlineData("W", 5)]
    [InlineData("WW", 7)]
    [InlineData("WL", 3)]
    [InlineData("L", 1)]
    [InlineData("LL", 1)]
    [InlineData("LLW", 3)]
    public void Each_win_widens_the_next_board_by_two_lanes_and_each_loss_narrows_it_to_one_lane_at_least(string outcomes, int lanes)
    {
        using var game = new SceneHarness();
        game.WithSavedData();
        game.Open(BouncyBoardScene.NAME);
        foreach (char outcome in outcomes)
        {
            // Looked up in each round, because the restart button at the end of the loop brings up
            // another board.
            BouncyBoardController board = BouncyBoardController.Instance!;
            if (outcome == 'W') board.EndGameWin();
            else board.EndGameLost();
            game.StepFrames(15);
            BouncyEndGameCanvas end = GameObject.FindObjectsOfType<BouncyEndGameCanvas>().Single();
            Assert.True(end.basics!.ActiveSelf && (outcome == 'W' ? end.winCanvas! : end.loseCanvas!).ActiveSelf);
            game.Tap(end.restartBtn!.GameObject);
            game.StepFrames(2);
        }

        Assert.Equal(BouncyBoardScene.NAME, SceneManager.ActiveScene.Name);
        Assert.True(BouncyBoardController.GameInProgress);
        // Fences stand only between lanes, so there is one fewer than there are lanes.
        Assert.Equal((lanes, lanes - 1), (Lanes, Rails.currentFences.Count));
        float width = Rails.distanceBetweenFences;
        Assert.Equal(2f * BouncyTuning.BOARD_HALF_WIDTH / lanes, width, 4);
        // Fence i stands i + 1 lane widths from the left edge. With five lanes and a half width H,
        // a lane is 0.4H wide and the fences stand at -0.6H, -0.2H, 0.2H and 0.6H.
        Assert.All(Rails.currentFences.Select((f, i) => (f, i)), p => Assert.Equal(-BouncyTuning.BOARD_HALF_WIDTH + width * (p.i + 1), p.f.Transform.Position.X, 4));
        Assert.Equal(width, BouncyBoardController.Instance!.animal!.boxCol!.Size.X, 4);
        Assert.Equal(BouncyTuning.SPAWN_COUNT - BouncyBoardController.SPARE_BALLS, BouncyBoardController.Instance.targetScore);
        Assert.Equal("/ 15", BouncyScore.Instance!.target!.Text);
    }

    [Fact]
    public void An_even_lane_count_is_reported_and_gets_one_lane_more()
    {
        using var game = new SceneHarness();
        Open(game);

        // Asking for four lanes lays out five, and the returned lane width is already that of the
        // corrected count, a fifth of the board.
        float width = Rails.InitializeRails(4);

        Assert.True(game.Log.Contains(RailsController.EVEN_RAILS, LogLevel.Error));
        Assert.Equal((5, 4, 0), (Lanes, Rails.currentFences.Count, Rails.currentRailIndex));
        Assert.Equal(2f * BouncyTuning.BOARD_HALF_WIDTH / 5f, width, 4);
    }

    [Fact]
    public void A_held_finger_keeps_the_creature_hopping_lane_after_lane_until_the_edge()
    {
        using var game = new SceneHarness();
        // Winning on three lanes gives five, so the rightmost index is 2 and the creature needs
        // two hops from the centre.
        BouncyBoardController board = Open(game, lastLanes: 3);
        BounceAnimalBehaviour animal = board.animal!;

        game.Press(RightOfBoard);
        game.StepSeconds(2f);

        Assert.Equal(2, Rails.currentRailIndex);
        Assert.False(animal.isMoving);
        Assert.Equal(2f * Rails.distanceBetweenFences, animal.Transform.Position.X, 3);
        Assert.True(animal.Transform.LocalScale.X < 0f, "faces right");
        // The release gets a frame of its own, so that the following tap counts as a new touch and
        // not as part of the long press.
        game.Touches.Release();
        game.StepFrames(1);

        game.Tap(LeftOfBoard);
        game.StepSeconds(1f);

        Assert.Equal(1, Rails.currentRailIndex);
        Assert.Equal(Rails.distanceBetweenFences, animal.Transform.Position.X, 3);
        Assert.Equal(BouncyTuning.GROUND_Y, animal.Transform.Position.Y, 3);
        Assert.True(animal.Transform.LocalScale.X > 0f, "faces left");
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void At_the_edge_a_tap_only_turns_the_creature(bool right, float facing)
    {
        using var game = new SceneHarness();
        // Losing on three lanes leaves one, which makes lane 0 the left and the right edge at
        // once.
        BouncyBoardController board = Open(game, lastLanes: 3, lastWon: false);
        BounceAnimalBehaviour animal = board.animal!;
        Assert.Equal(1, Lanes);
        // The creature first faces away from the tapped side (positive x scale is left, negative
        // is right), so a turn that fails to happen shows up in the last assertion.
        animal.Transform.LocalScale = animal.Transform.LocalScale with { X = facing };

        game.Tap(right ? RightOfBoard : LeftOfBoard);
        game.StepFrames(30);

        Assert.False(animal.isMoving);
        Assert.True(animal.boxCol!.Enabled);
        Assert.Equal((0, Vector3.UnitY * BouncyTuning.GROUND_Y), (Rails.currentRailIndex, animal.Transform.Position));
        Assert.Equal(-facing, animal.Transform.LocalScale.X);
    }

    /// <summary>
    /// The standing creature in lane 0 catches its ball for one point and keeps three lives. In the
    /// hop case the ball falls over lane 1, the creature's destination, and costs a life without
    /// scoring.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 3)]
    [InlineData(true, 0, 2)]
    public void A_ball_on_the_standing_creature_is_caught_and_one_landing_mid_hop_falls_to_the_floor(bool hop, int score, int lives)
    {
        using var game = new SceneHarness();
        BouncyBoardController board = Open(game);
        BounceAnimalBehaviour animal = board.animal!;
        int lane = hop ? 1 : 0;
        BouncyBall ball = DropOver(board, lane);
        float boxTop = BouncyTuning.GROUND_Y + BouncyTuning.CATCH_HEIGHT;

        if (hop)
        {
            // The hop starts a unit above the box's top: the ball meets the creature halfway and reaches the floor before it lands.
            game.StepUntil(() => ball.Transform.Position.Y < boxTop + 1f, FRAMES, "the ball is a unit above the creature");
            // One frame of pressing starts a single hop; a finger held longer would make the
            // creature go on hopping.
            game.Press(RightOfBoard);
            game.StepFrames(1);
            game.Touches.Release();
            Assert.True(animal.isMoving);
        }
        game.StepUntil(() => ball.IsDestroyed, FRAMES, "the ball has reached something");

        // Shows that no fence deflected the ball, so the result depends on the creature alone.
        Assert.True(Math.Abs(ball.Transform.Position.X - lane * Rails.distanceBetweenFences) < 0.01f, "the ball fell straight");
        Assert.Equal((score, lives), (board.currentScore, LivesController.Instance!.currentLivesCount));
        Assert.Equal(score.ToString(), BouncyScore.Instance!.current!.Text);
        Assert.True(BouncyBoardController.GameInProgress);
    }

    [Fact]
    public void The_last_life_lost_ends_the_game_and_later_balls_count_for_nothing()
    {
        using var game = new SceneHarness();
        BouncyBoardController board = Open(game);
        BallSpawner spawner = board.spawner!;
        // Lane -1 is clear of the creature standing in lane 0, so these balls reach the floor and
        // cost lives.
        spawner.Transform.Position = spawner.Transform.Position with { X = -Rails.distanceBetweenFences };
        spawner.SpawnBall();
        BouncyBall hanging = spawner.spawnedBall!;
        // A second spawn releases the first ball, so two balls are falling after the explicit drop
        // and three lives become one.
        spawner.SpawnBall();
        Assert.True(hanging.isFalling, "a new ball drops the one still hanging");
        spawner.DropSpawnedBall();
        game.StepUntil(() => LivesController.Instance!.currentLivesCount == 1, FRAMES, "two balls on the floor");
        Assert.True(BouncyBoardController.GameInProgress);

        BouncyBall last = DropOver(board, -1);
        game.StepUntil(() => last.IsDestroyed, FRAMES, "the last ball has landed");
        // This ball falls on the creature itself and would score in a running game; the score of 0
        // below shows that the ended game ignores it.
        BouncyBall late = DropOver(board, 0);
        game.StepUntil(() => late.IsDestroyed, FRAMES, "a late ball has reached the creature");
        game.StepSeconds(1f);

        BouncyEndGameCanvas end = GameObject.FindObjectsOfType<BouncyEndGameCanvas>().Single();
        Assert.True(end.loseCanvas!.ActiveSelf && end.basics!.ActiveSelf && !end.winCanvas!.ActiveSelf);
        Assert.False(BouncyBoardController.GameInProgress || BouncyBoardController.win || spawner.isMoving);
        Assert.Equal((0, 0), (LivesController.Instance!.currentLivesCount, board.currentScore));
        Assert.All(LivesController.Instance.lives, l => Assert.Equal(Vector3.Zero, l.Transform.LocalScale));
    }
}
