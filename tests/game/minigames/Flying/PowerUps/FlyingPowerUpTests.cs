/*
 * Checks the star, diamond, laser and crown power-ups of the flying minigame in the real scene,
 * driven frame by frame through SceneHarness. Each test builds a FlyingRun, which turns spawning
 * off, so the objects a test places are what its effects act on. Power-ups are created away from
 * the flyer and handed to the manager by Collect, so an effect starts at the call and not at a
 * collision. The tests then step time and read the result from the manager, the flyer and its
 * children. Timings are sums of steps, so changing one step shifts the moments checked after it.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Flying.PowerUps;

public sealed class FlyingPowerUpTests
{
    /// <summary>
    /// The multiplier is compared with 1 inside this margin, so a rounding residue of up to 0.0001
    /// passes while a speed factor left applied does not.
    /// </summary>
    private const float SPEED_TOLERANCE = 1e-4f;

    /// <summary>
    /// The first number is the gap before the second star, the second is how long after it the
    /// effect is checked. With 2 and 4 the check comes 2.05 + 4 = 6.05 seconds after the first
    /// star.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 3f)]
    [InlineData(2f, 4f)]
    public void Overlapping_stars_leave_the_speed_multiplier_as_it_was(float secondAfter, float stepFor)
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        FlyingGameManager manager = run.Manager;

        run.Collect(run.PowerUp<StarPowerUp>());
        game.StepSeconds(secondAfter + 0.05f);
        run.Collect(run.PowerUp<StarPowerUp>());
        game.StepSeconds(stepFor);
        // The speed must be FAST once, not FAST multiplied by itself, although two stars have been
        // collected.
        Assert.Equal(StarPowerUp.FAST, manager.baseScrollingSpeedMultiplier, 3);
        Assert.NotNull(run.Flyer.onObstacleHit);

        // Twice the star time outlasts the second star too, so a star that undid its speed twice
        // or not at all would show here.
        game.StepSeconds(2f * FlyingTuning.STAR_TIME);

        Assert.Null(run.Flyer.onObstacleHit);
        Assert.InRange(manager.baseScrollingSpeedMultiplier, 1f - SPEED_TOLERANCE, 1f + SPEED_TOLERANCE);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void A_diamond_during_a_star_slows_it_back_and_either_end_order_restores_the_speed(float diamondAfter)
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        FlyingGameManager manager = run.Manager;

        run.Collect(run.PowerUp<StarPowerUp>());
        game.StepSeconds(diamondAfter);
        run.Collect(run.PowerUp<DiamondPowerUp>());
        game.StepFrames(1);
        // One frame is enough for the diamond to cancel the star's speed-up while the star is
        // still due to end later.
        Assert.InRange(manager.baseScrollingSpeedMultiplier, 1f - SPEED_TOLERANCE, 1f + SPEED_TOLERANCE);

        // The sum of both durations passes both ends whichever comes first, so a speed restored
        // twice would leave the multiplier away from 1.
        game.StepSeconds(FlyingTuning.STAR_TIME + FlyingTuning.DIAMOND_TIME);

        Assert.InRange(manager.baseScrollingSpeedMultiplier, 1f - SPEED_TOLERANCE, 1f + SPEED_TOLERANCE);
    }

    [Fact]
    public void An_obstacle_touched_during_a_star_shatters_without_costing_a_heart_and_shakes_the_camera_for_a_quarter_second()
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        FlyingGameManager manager = run.Manager;
        // The camera's resting place has to be read before the hit, because the shake moves it.
        Vector3 home = Camera.Main!.Transform.LocalPosition;
        run.Collect(run.PowerUp<StarPowerUp>());
        game.StepFrames(1);

        // The obstacle is placed 0.4 from the flyer's body, not from its transform, whose position
        // lies FLYER_CENTRE away.
        GameObject obstacle = run.ObstacleAt(run.FlyerCentre + new Vector3(0.4f, 0f, 0f));
        game.StepFrames(3);

        Assert.True(obstacle.IsDestroyed);
        Assert.Equal(3, manager.lives);
        Assert.Single(game.Audio.StartsOf(nameof(Sounds.GroundBreak)));
        Assert.Equal(FlyingTuning.STAR_SHARDS, GameObject.FindObjectsOfType<Rigidbody2D>().Count(b => b.GameObject.Name.StartsWith("Shard")));
        Assert.InRange(manager.shakeDuration, 0.3f, 0.5f);
        Assert.NotEqual(home, Camera.Main!.Transform.LocalPosition);

        // The shake value runs down faster than the clock: at least 0.3 is left above, yet it must
        // be exactly 0 after 0.25 seconds, with the camera back on its exact starting point.
        game.StepSeconds(0.25f);

        Assert.Equal(0f, manager.shakeDuration);
        Assert.Equal(home, Camera.Main!.Transform.LocalPosition);
        game.StepSeconds(FlyingTuning.SHARD_LIFE);
        Assert.DoesNotContain(GameObject.FindObjectsOfType<Rigidbody2D>(), b => b.GameObject.Name.StartsWith("Shard"));
    }

    [Fact]
    public void Each_laser_shot_destroys_the_first_obstacle_ahead_and_counts_it_as_a_coin()
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        FlyingGameManager manager = run.Manager;
        run.Still();
        run.Collect(run.PowerUp<LaserPowerUp>());
        // The laser is looked up among the flyer's children only after these frames, since
        // collecting the power-up is what puts it there.
        game.StepFrames(2);
        DestructionLaser laser = run.Flyer.GameObject.GetComponentInChildren<DestructionLaser>()!;
        float y = laser.Transform.Position.Y;
        // Both obstacles sit at the laser's own height, 3 and 6 units ahead, so the nearer one
        // shields the farther one from the first shot.
        GameObject near = run.ObstacleAt(new Vector3(laser.Transform.Position.X + 3f, y, 0f), 2);
        GameObject far = run.ObstacleAt(new Vector3(laser.Transform.Position.X + 6f, y, 0f), 2);

        // One interval allows one shot: a shot that went through both obstacles would fail the
        // check on the far one and count 2 coins.
        game.StepSeconds(FlyingTuning.LASER_INTERVAL);
        Assert.True(near.IsDestroyed);
        Assert.False(far.IsDestroyed);
        Assert.Equal(1, manager.coinAmount);
        Assert.Equal(Palette.Bubblegum, laser.lineRenderer!.Colors.Evaluate(0f));

        game.StepSeconds(FlyingTuning.LASER_INTERVAL);
        Assert.True(far.IsDestroyed);
        Assert.Equal(2, manager.coinAmount);
        Assert.Equal("2", manager.coinText!.Text);
    }

    [Fact]
    public void A_crown_pulls_coins_into_the_flyer_and_its_end_takes_the_attractor_away()
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        FlyingGameManager manager = run.Manager;
        run.Still();
        run.Collect(run.PowerUp<CrownPowerUp>());
        game.StepFrames(2);
        Assert.Single(run.Flyer.GameObject.GetComponentsInChildren<CoinAtractor>());

        // The coin starts 2.4 units from the body of a flyer that Still keeps from falling, so the
        // pull has to close that gap.
        GameObject coin = run.CoinAt(run.FlyerCentre + new Vector3(2.4f, 0f, 0f));
        game.StepSeconds(2f);

        Assert.True(coin.IsDestroyed);
        Assert.Equal(1, manager.coinAmount);
        game.StepSeconds(FlyingTuning.CROWN_TIME);
        Assert.Empty(run.Flyer.GameObject.GetComponentsInChildren<CoinAtractor>());
    }

    [Fact]
    public void A_second_crown_adds_no_second_attractor_and_puts_one_back_after_the_first_ends()
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        run.Collect(run.PowerUp<CrownPowerUp>());
        game.StepSeconds(2f);
        run.Collect(run.PowerUp<CrownPowerUp>());
        game.StepFrames(2);
        Assert.Single(run.Flyer.GameObject.GetComponentsInChildren<CoinAtractor>());

        // The first crown is now about 0.1 seconds past its end, while the second, collected 2
        // seconds later, still has nearly 2 seconds to run and must have an attractor.
        game.StepSeconds(FlyingTuning.CROWN_TIME - 2f + 0.1f);
        Assert.Single(run.Flyer.GameObject.GetComponentsInChildren<CoinAtractor>());
        game.StepSeconds(2.1f);
        Assert.Empty(run.Flyer.GameObject.GetComponentsInChildren<CoinAtractor>());
    }

    [Fact]
    public void The_pull_never_carries_an_object_past_the_attractor_and_drops_destroyed_ones()
    {
        using var game = new SceneHarness();
        var run = new FlyingRun(game);
        run.Still();
        // With the flyer's own collider off, the coins are not collected on touch and stay for the
        // attractor to hold.
        run.Flyer.GetComponent<Collider2D>()!.Enabled = false;
        run.Collect(run.PowerUp<CrownPowerUp>());
        game.StepFrames(2);
        CoinAtractor attractor = run.Flyer.GameObject.GetComponentInChildren<CoinAtractor>()!;
        Vector3 centre = attractor.Transform.Position;
        // At 0.01 units from the centre a full pull step could overshoot, and a direction
        // normalised from zero distance would give NaN; the checks below cover both.
        GameObject close = run.CoinAt(centre + new Vector3(0.01f, 0f, 0f));
        GameObject doomed = run.CoinAt(centre + new Vector3(0f, 1.5f, 0f));
        game.StepFrames(2);
        Assert.Equal(2, attractor.closeObjects.Count);

        // The coin is destroyed while the attractor still lists it, so the next frames must drop
        // the entry and go on pulling the other.
        GameObject.Destroy(doomed);
        game.StepFrames(2);

        Assert.Equal(centre.X, close.Transform.Position.X, 3);
        Assert.Equal(centre.Y, close.Transform.Position.Y, 3);
        Assert.False(float.IsNaN(close.Transform.Position.X));
        Assert.Single(attractor.closeObjects);
    }
}
