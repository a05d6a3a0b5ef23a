/*
 * Tests the side-scrolling flight: lift and speed cap, hits and the safe time after them, the end
 * of a run, scroll speed and power-ups. FlyingRun starts the game in the harness and gives access
 * to the manager and the flyer, with helpers to hold, let go and place obstacles, coins or
 * power-ups. The manager keeps lives, timer and speed, and tests change its fields directly to
 * reach a state quickly. Ending a run sets the global Time.TimeScale to 0, and leaving through the
 * panel's buttons sets it back to 1.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Flying;

public sealed class FlyingGameTests
{
    [Fact]
    public void The_flight_opens_at_its_curve_speed_with_clouds_laid_out_and_walls_at_the_view_edges()
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        FlyingGameManager manager = run.Manager;
        Camera camera = Camera.Main!;

        Assert.Equal(FlyingTuning.SpeedCurve().Evaluate(0f) * 10f, manager.scrollingSpeed, 1);
        Assert.Contains(manager.GameObject.GetComponentsInChildren<ScrollAcrossScript>(), s => s.isCloud);
        // The view rectangle's Y is its lower edge, so bounds[0] is the top wall and bounds[1] the
        // bottom one.
        Assert.Equal(camera.ViewRect.Y + camera.ViewRect.Height, manager.bounds[0].Transform.Position.Y, 3);
        Assert.Equal(camera.ViewRect.Y, manager.bounds[1].Transform.Position.Y, 3);
        Assert.Equal(camera.ViewSize.X, manager.bounds[0].Size.X, 3);
        Assert.Equal(camera.ViewSize.Y, manager.screenHeight, 3);
    }

    [Fact]
    public void Holding_lifts_and_letting_go_drops_the_flyer_within_the_walls_at_capped_speed()
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        FlyingUnicornController flyer = run.Flyer;
        float x = flyer.Transform.Position.X;
        float top = run.Manager.bounds[0].Transform.Position.Y, bottom = run.Manager.bounds[1].Transform.Position.Y;
        // Speed gained in one physics step, which is how far a sample may exceed the cap.
        float oneStep = FlyingTuning.LIFT * Time.FixedDeltaTime;
        float fastest = 0f;

        run.Hold();
        for (int i = 0; i < 180; i++)
        {
            game.StepFrames(1);
            fastest = MathF.Max(fastest, MathF.Abs(flyer.rb!.Velocity.Y));
        }
        Assert.True(flyer.isTouched);
        Assert.InRange(run.FlyerCentre.Y, top - 1.5f, top);
        run.Let();
        for (int i = 0; i < 240; i++)
        {
            game.StepFrames(1);
            fastest = MathF.Max(fastest, MathF.Abs(flyer.rb!.Velocity.Y));
        }

        Assert.False(flyer.isTouched);
        Assert.InRange(run.FlyerCentre.Y, bottom, bottom + 1.5f);
        // The lower limit proves that the flyer really came up to the cap during the climb or the
        // fall; without it, a flyer that hardly moved would pass.
        Assert.InRange(fastest, FlyingTuning.MAX_VELOCITY - 0.5f, FlyingTuning.MAX_VELOCITY + oneStep);
        Assert.Equal(x, flyer.Transform.Position.X, 3);
    }

    [Fact]
    public void The_speed_cap_also_stops_any_sideways_speed()
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        Rigidbody2D body = run.Flyer.rb!;
        // Both parts break the rule: y is 4 over the cap and is cut back to it, while x is 3 and
        // becomes 0. No frame is stepped, so physics cannot alter the result.
        body.Velocity = new Vector2(3f, FlyingTuning.MAX_VELOCITY + 4f);

        run.Flyer.ClampVelocity();

        Assert.Equal(new Vector2(0f, FlyingTuning.MAX_VELOCITY), body.Velocity);
    }

    [Fact]
    public void An_obstacle_costs_a_heart_and_three_seconds_of_see_through_safety_spare_the_next()
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        FlyingGameManager manager = run.Manager;
        Skeleton Skin() => run.Flyer.GetComponent<JumpingUnicorn>()!.skeletonAnimation!.Skeleton;

        run.ObstacleAt(run.FlyerCentre + new Vector3(0.3f, 0f, 0f));
        game.StepFrames(3);

        Assert.Equal(2, manager.lives);
        // Hearts go out from the end of the list, so two lives leave the first two lit.
        Assert.Equal(new[] { true, true, false }, manager.hearts.Select(h => h.ActiveSelf));
        Assert.True(Physics2D.GetIgnoreLayerCollision(FlyingTuning.PLAYER_LAYER, FlyingTuning.OBSTACLE_LAYER));
        Assert.Equal(FlyingGameManager.SAFE_ALPHA, Skin().Color.A, 3);
        Assert.Single(game.Audio.StartsOf(nameof(Sounds.MachineNegative)));

        game.StepSeconds(1f);
        // Placed about one second into the safe time, when the player and obstacle layers ignore
        // each other, so it costs no life.
        run.ObstacleAt(run.FlyerCentre + new Vector3(-0.3f, 0f, 0f), 2);
        game.StepSeconds(1f);
        Assert.Equal(2, manager.lives);

        // Brings the total to about 3.2 s since the hit, just past the three safe seconds, when
        // collisions and full opacity must be back.
        game.StepSeconds(1.2f);
        Assert.False(Physics2D.GetIgnoreLayerCollision(FlyingTuning.PLAYER_LAYER, FlyingTuning.OBSTACLE_LAYER));
        Assert.Equal(1f, Skin().Color.A, 3);
    }

    [Theory]
    [InlineData("TryAgainButton", FlyingGameManager.OWN_SCENE)]
    [InlineData("MenuButton", FlyingGameManager.MENU_SCENE)]
    public void The_last_heart_ends_the_run_behind_the_panel_with_time_stopped_and_its_buttons_leave(string button, string scene)
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        FlyingGameManager manager = run.Manager;
        // With one life left, a single obstacle ends the run.
        manager.lives = 1;
        run.ObstacleAt(run.FlyerCentre);
        game.StepSeconds(0.5f);

        Assert.True(manager.gameEnded);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(Vector3.One, manager.uiPanel!.Transform.LocalScale);
        float stoppedAt = manager.gameTimer;
        // The harness goes on stepping frames, but with the time scale at 0 the game timer must
        // stand still.
        game.StepSeconds(1f);
        Assert.Equal(stoppedAt, manager.gameTimer);

        game.Tap(GameObject.Find(button)!);
        game.StepSeconds(0.5f);

        Assert.Equal(scene, SceneManager.ActiveScene.Name);
        // The time scale is global and outlives the scene, so a button that left it at 0 would
        // freeze the next one.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Flying_the_full_time_wins_once_with_the_run_coins_on_the_panel()
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        FlyingGameManager manager = run.Manager;
        manager.CoinCollected(run.CoinAt(Vector3.Zero));
        manager.CoinCollected(run.CoinAt(Vector3.Zero));
        // Shortened so that 1.5 s passes the end. The half second left over would expose a win
        // that was triggered repeatedly, as more than one win sound.
        manager.maxGameTime = 1f;

        game.StepSeconds(1.5f);

        Assert.True(manager.gameEnded);
        Assert.Equal(3, manager.lives);
        Assert.Single(game.Audio.StartsOf(nameof(Sounds.BasketBallWin)));
        Assert.Equal("2", manager.coinTextEnd!.Text);
        Assert.Equal("2", manager.coinText!.Text);
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// Speed is the larger of curve × 10 × multiplier and the multiplier itself. A curve of 0.05
    /// with 0.6 gives 0.3 and is raised to 0.6; 0.5 with 1.6666666 gives 8.333333.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0.05f, 1f, 1f)]
    [InlineData(0.05f, 0.6f, 0.6f)]
    [InlineData(0.5f, 1f, 5f)]
    [InlineData(0.5f, 1.6666666f, 8.333333f)]
    public void The_speed_follows_the_curve_times_ten_never_below_the_multiplier(float curve, float multiplier, float speed)
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        run.Manager.speedCurve = Curve.Constant(curve);
        run.Manager.baseScrollingSpeedMultiplier = multiplier;

        game.StepFrames(1);

        Assert.Equal(speed, run.Manager.scrollingSpeed, 3);
    }

    /// <summary>
    /// The chance is in percent and the draw runs from 0 to 1, with equality counting as a hit: 0
    /// against 0 spawns, 0.001 does not. The weight then picks by running total, so 2 still falls
    /// to the first power-up and 3 to the second. A spawned value of -1 means nothing appears.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.0, 0, 0)]
    [InlineData(0f, 0.001, 0, -1)]
    [InlineData(100f, 0.999, 0, 0)]
    [InlineData(100f, 0.5, 2, 0)]
    [InlineData(100f, 0.5, 3, 1)]
    [InlineData(100f, 0.5, 10, 4)]
    public void A_power_up_turn_spawns_by_chance_and_weight(float chance, double drawn, int weight, int spawned)
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        FlyingGameManager manager = run.Manager;
        manager.powerUps = run.PowerUps.ToList();
        manager.spawnChance = chance;
        // Noted beforehand, so that only power-ups made by this turn are examined.
        var before = manager.GameObject.GetComponentsInChildren<BasePowerUp>();
        // The first double decides the chance, the second serves any later draw of a double, and
        // the integer is the weight.
        var script = new ScriptedRandom().Doubles(drawn, 0.5).Ints(weight);

        RandomSource.Use(script);
        manager.TrySpawnPowerUp();
        // The source is shared, so the short script is replaced before anything else draws from
        // it.
        RandomSource.Use(new Random(1));

        BasePowerUp[] made = manager.GameObject.GetComponentsInChildren<BasePowerUp>().Except(before).ToArray();
        if (spawned < 0)
        {
            Assert.Empty(made);
            return;
        }
        // As with Random.Next, the upper bound is exclusive, so the extra 1 lets the draw reach
        // the full sum of the weights.
        Assert.Equal((0, manager.powerUps.Sum(p => p.weight) + 1), script.IntRanges.Single());
        // Rebuilds the prefab's name from the component type: LifePowerUp becomes
        // FlyingPowerUpLife.
        Assert.Equal(run.PowerUps[spawned].prefab.Name, "FlyingPowerUp" + made.Single().GetType().Name.Replace("PowerUp", ""));
        Assert.Equal(0.7f, made.Single().GetComponent<ScrollAcrossScript>()!.multiplier);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 3)]
    [InlineData(1, 2)]
    public void A_heart_power_up_gives_one_heart_back_up_to_three(int lives, int after)
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        FlyingGameManager manager = run.Manager;
        // Lives are taken through RemoveLife so that the heart icons follow the count; starting at
        // 1 takes two calls.
        for (int i = lives; i < 3; i++) manager.RemoveLife();

        run.Collect(run.PowerUp<LifePowerUp>());
        game.StepFrames(1);

        Assert.Equal(after, manager.lives);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < after), manager.hearts.Select(h => h.ActiveSelf));
        Assert.Single(game.Audio.StartsOf(nameof(Sounds.MachineApprove)));
    }
}
