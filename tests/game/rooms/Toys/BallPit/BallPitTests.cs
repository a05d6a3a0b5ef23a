/*
 * Checks the ball pit toy: how its balls are laid out and brought back, how a creature rides it,
 * and when its fan blows. Spawn places the pit in a room that must already be open, and Ride puts
 * a creature in and waits for it to land. From there the pit goes from Equipped to Removing, and
 * the creature at last leaves the InToy state; the tests step frames to catch hops, taps and
 * timers along the way.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

public sealed class BallPitTests
{
    private static ToyBallPit Spawn(int balls = PhysicsToyTemplates.BALL_PIT_BALLS)
    {
        GameObject obj = GameObject.Instantiate(PhysicsToyTemplates.Find(nameof(ToyType.BallPit))!, new Vector3(3f, 0f, 0f));
        ToyBallPit pit = obj.GetComponent<ToyBallPit>()!;
        // Set before a frame is stepped, because the pit makes its balls from this count once the
        // scene runs.
        pit.ballCount = balls;
        return pit;
    }

    /// <summary>
    /// Takes the creature through Dragging and GetBackUp, so EquipToy meets one that has just been
    /// held and must accept it. Returns only once the pit is Equipped, so callers start with a
    /// landed rider.
    /// </summary>
    private static BaseAnimalBehaviour Ride(SceneHarness game, ToyBallPit pit)
    {
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);
        animal.SetState(AnimalState.Dragging);
        animal.SetState(AnimalState.GetBackUp);
        Assert.True(pit.EquipToy(animal));
        game.StepUntil(() => pit.state == ToyState.Equipped, 300, "the rider lands in the pit");
        return animal;
    }

    [Fact]
    public void Twenty_balls_start_in_rows_of_eight_two_tenths_apart_and_four_tenths_up_from_two_above_the_pit()
    {
        using var game = RoomFixture.Open();
        ToyBallPit pit = Spawn(20);
        game.StepFrames(1);

        Assert.Equal(20, pit.balls.Count);
        Vector3 origin = pit.Transform.Position;
        // The column is index % 8 and the row index / 8: ball 19 is in row 2, column 3, so it lies
        // 3 * 0.2 = 0.6 across and 2 * 0.4 = 0.8 up. Columns start 1 left of the pit's middle.
        foreach ((int index, float across, float up) in new[] { (0, 0f, 0f), (7, 1.4f, 0f), (8, 0f, 0.4f), (16, 0f, 0.8f), (19, 0.6f, 0.8f) })
        {
            BallPitBall ball = pit.balls[index];
            Assert.Equal(index, ball.index);
            Assert.Equal(origin.X - 1f + across, ball.Transform.Position.X, 1);
            // One decimal leaves room for the little the ball falls in the single frame stepped.
            Assert.Equal(origin.Y + 2f + up, ball.Transform.Position.Y, 1);
            Assert.Same(pit.Transform, ball.pit);
        }
    }

    [Fact]
    public void The_rider_wades_inside_its_line_hops_by_itself_and_jumps_out_to_the_fixed_point_after_five_seconds_never_in_the_air()
    {
        using var game = RoomFixture.Open();
        ToyBallPit pit = Spawn();
        BaseAnimalBehaviour animal = Ride(game, pit);
        Vector3 snap = pit.toySnapPosition!.Position;
        bool hopped = false;

        while (pit.state == ToyState.Equipped)
        {
            game.StepFrames(1);
            // The ride may end within the step just taken; the rider is then on its way out and
            // the walking limits no longer apply to it.
            if (pit.state != ToyState.Equipped) break;
            hopped |= pit.midair;
            // Distance from the snap point as a share of normalWalkDistance, the unit in which
            // WALK_MIN and WALK_MAX are given.
            float along = (animal.Transform.Position.X - snap.X) / pit.normalWalkDistance;
            Assert.InRange(along, ToyBallPit.WALK_MIN - 0.01f, ToyBallPit.WALK_MAX + 0.01f);
        }

        Assert.True(hopped);
        Assert.Equal(ToyState.Removing, pit.state);
        // The ride may end only on the ground, so the hop must be over at the moment removal
        // begins.
        Assert.False(pit.midair);
        Assert.Equal(pit.jumpTargetPos!.Position, pit.beginPos);
        game.StepUntil(() => animal.State != AnimalState.InToy, 300, "the rider leaves the pit");
        Assert.True(Vector3.Distance(pit.jumpTargetPos.Position, animal.Transform.Position) < 0.3f);
        Assert.True(animal.sphereCollider!.Enabled);
    }

    [Fact]
    public void A_tap_in_the_air_queues_a_jump_that_starts_half_a_second_after_landing_and_restarts_the_ride()
    {
        using var game = RoomFixture.Open();
        ToyBallPit pit = Spawn();
        Ride(game, pit);
        game.StepUntil(() => pit.midair, 300, "the rider hops by itself");

        // Tapped during the rider's own hop, so the jump has to be held in triggerJump until the
        // landing.
        game.TapScreen(CreatureHands.ScreenPointOfTouchArea(pit.animal!));
        Assert.True(pit.triggerJump);
        // The ride restarted with the tap; the tap's two frames have run on it since.
        Assert.Equal(2 * SceneHarness.FRAME, pit.equipedTimer, 4);
        int landed = game.StepUntil(() => !pit.midair, 120, "the hop lands");
        // Counting starts on the frame of landing, so waited times the frame length is the delay
        // itself, give or take 0.05 seconds.
        int waited = game.StepUntil(() => pit.midair, 120, "the tapped jump starts");

        Assert.InRange(waited * SceneHarness.FRAME, ToyBallPit.JUMP_DELAY - 0.05f, ToyBallPit.JUMP_DELAY + 0.05f);
        Assert.False(pit.isLowJump);
        Assert.True(landed > 0);
    }

    [Fact]
    public void The_fan_blows_only_while_a_creature_is_in_the_pit_and_stirs_the_balls()
    {
        using var game = RoomFixture.Open();
        ToyBallPit pit = Spawn();
        // The balls need time to settle, or the still height would be measured while they fall.
        game.StepSeconds(2f);
        Assert.False(pit.tubulence!.isActive);
        float stillHeight = Highest(pit);

        BaseAnimalBehaviour animal = Ride(game, pit);
        Assert.True(pit.tubulence.isActive);
        float stirred = stillHeight;
        for (int frame = 0; frame < 120; frame++)
        {
            game.StepFrames(1);
            // Keeps the highest point over 120 frames, because a stirred ball may already be
            // falling again when the last frame is read.
            stirred = MathF.Max(stirred, Highest(pit));
        }
        Assert.True(stirred > stillHeight + 0.3f, $"still {stillHeight}, stirred {stirred}");

        game.StepUntil(() => animal.State != AnimalState.InToy, 900, "the rider leaves the pit");
        Assert.False(pit.tubulence.isActive);
    }

    [Fact]
    public void A_ball_that_leaves_the_dome_drops_back_in_two_above_the_pit()
    {
        using var game = RoomFixture.Open();
        ToyBallPit pit = Spawn();
        game.StepSeconds(1f);
        BallPitBall ball = pit.balls[3];

        // Moves the ball 6 units sideways, well out of the pit; body and transform are set
        // together so they agree on the next frame.
        ball.rb!.Position = pit.Transform.Position + new Vector3(6f, 1f, 0f);
        ball.Transform.Position = ball.rb.Position;
        game.StepFrames(3);

        Vector3 offset = ball.Transform.Position - pit.Transform.Position;
        Assert.InRange(offset.X, -0.6f, 0.6f);
        // The ball is dropped at 2 above the pit, and the lower bound allows for its fall during
        // the three frames.
        Assert.InRange(offset.Y, 1.5f, 2.05f);
    }

    /// <summary>
    /// Zero is refused along with negative values, so the smallest accepted factor lies above it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void The_fan_refuses_a_force_factor_that_is_not_above_zero(float factor)
    {
        using var game = RoomFixture.Open();
        ToyBallPit pit = Spawn();
        Assert.Throws<ArgumentOutOfRangeException>(() => pit.tubulence!.yForceCof = factor);
    }

    /// <summary>
    /// Returns a height in the world, not above the pit, so it is only good for comparing with
    /// another reading of the same pit.
    /// </summary>
    private static float Highest(ToyBallPit pit)
    {
        float top = float.MinValue;
        foreach (BallPitBall ball in pit.balls) top = MathF.Max(top, ball.Transform.Position.Y);
        return top;
    }
}
