/*
 * Checks the basketball cannon from aiming to shot: the barrel's limits, the dotted preview, the
 * swinging mode and the hop of a creature into the seat. Apart from the last test, which calls
 * Parabola directly, each opens a court, and those that aim wait for a loaded cannon first,
 * because touches are ignored until the creature is seated. Aiming leaves the finger down, so a
 * test can look at the cannon before the release that shoots.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Basketball;

public sealed class BasketballCannonTests
{
    /// <summary>
    /// Inside the limit the barrel matches the finger. Beyond it the angle stops at the limit on
    /// the finger's side, so 170 gives 60 and -170 gives -60.
    /// </summary>
    [Theory]
    [InlineData(-30f, -30f)]
    [InlineData(20f, 20f)]
    [InlineData(-90f, -60f)]
    [InlineData(90f, 60f)]
    [InlineData(170f, 60f)]
    [InlineData(-170f, -60f)]
    public void A_drag_turns_the_barrel_toward_the_finger_but_never_past_sixty_degrees_from_upright(float toward, float expected)
    {
        using SceneHarness game = BasketballCourt.Open();
        game.UntilLoaded();

        BasketballCourt.Aim(game, toward);

        Assert.Equal(expected, BasketballCourt.Cannon.barrelAngle, 0.5f);
        Assert.True(MathF.Abs(BasketballCourt.Cannon.barrelAngle) <= BasketballCannon.MAX_ANGLE);
        game.Touches.Release();
    }

    [Fact]
    public void The_dots_lie_on_the_flight_the_release_gives()
    {
        using SceneHarness game = BasketballCourt.Open();
        game.UntilLoaded();
        BasketballCourt.Aim(game, -45f);
        BasketballCannon cannon = BasketballCourt.Cannon;
        Assert.True(cannon.trajectoryObj!.ActiveSelf);
        // The first two dots are left out of the comparison. Positions are copied now, before the
        // release hides the dots.
        Vector2[] dots = cannon.trajectoryPoints.Skip(2).Select(d => new Vector2(d.Transform.Position.X, d.Transform.Position.Y)).ToArray();
        BasketballBall shot = cannon.ball!;

        game.Touches.Release();
        var flight = new List<Vector2>();
        // The && binds before the ||, so the first pass runs whatever the state is: the ball is
        // not in the air until a frame has followed the release. After that the loop ends on
        // landing or after 40 frames.
        for (int i = 0; i < 40 && shot.State == BasketballAnimalState.InAir || i == 0; i++)
        {
            game.StepFrames(1);
            flight.Add(new Vector2(shot.Transform.Position.X, shot.Transform.Position.Y));
        }

        Assert.False(cannon.trajectoryObj.ActiveSelf);
        Assert.Equal(ToyState.Empty, cannon.State);
        // Dots farther along than the ball got in the recorded frames have no flight to be
        // compared with, so they are skipped.
        foreach (Vector2 dot in dots.Where(d => d.X < flight.Max(f => f.X)))
            Assert.True(flight.Min(f => Vector2.Distance(f, dot)) < 0.6f, "dot " + dot + " is off the flight");
        Assert.True(dots.Length >= 18);
    }

    [Fact]
    public void A_touch_before_the_creature_is_seated_is_ignored_and_a_release_shoots_with_recoil_and_shake()
    {
        using SceneHarness game = BasketballCourt.Open();
        BasketballCannon cannon = BasketballCourt.Cannon;
        // Equipping is the moment when the creature is on its way but not yet seated.
        game.StepUntil(() => cannon.State == ToyState.Equipping, BasketballCourt.LOAD_FRAMES, "the front creature hops in");
        game.Tap(cannon.GameObject);
        Assert.False(cannon.dragging);

        BasketballBall shot = game.Shoot(BasketballCourt.SCORING_ANGLE);

        Assert.Equal(BasketballAnimalState.InAir, shot.State);
        Assert.True(cannon.cameraShake!.shakeDuration > 0f);
        Assert.True(shot.rb!.Velocity.X > 0f);
    }

    [Fact]
    public void In_the_swing_mode_the_barrel_sweeps_between_minus_fifty_and_minus_ten_degrees_whatever_the_finger_does_and_a_release_shoots_along_it()
    {
        using SceneHarness game = BasketballCourt.Open();
        BasketballCannon cannon = BasketballCourt.Cannon;
        cannon.controlType = ControllType.UserButtonClick;
        game.UntilLoaded();

        const float SWEEP_SPEED = 10f;
        game.StepFrames(1);
        var angles = new List<float> { cannon.barrelAngle };
        // One and a half periods are enough to see both ends of the sweep, wherever it starts.
        for (int i = 0; i < (int)(BasketballCannon.SWING_PERIOD * 1.5f / SceneHarness.FRAME); i++)
        {
            game.StepFrames(1);
            angles.Add(cannon.barrelAngle);
        }
        Assert.All(angles, a => Assert.InRange(a, -50.01f, -9.99f));
        Assert.True(angles.Min() < -49f && angles.Max() > -11f, "one sweep reaches both ends");
        float[] steps = angles.Zip(angles.Skip(1), (a, b) => MathF.Abs(b - a)).ToArray();
        // The limit is the distance covered in one frame at ten degrees a second, plus a little
        // for rounding, so a jump at a turning point fails.
        Assert.All(steps, d => Assert.True(d <= SWEEP_SPEED * SceneHarness.FRAME + 0.01f, "the barrel jumped " + d + " degrees in a frame"));
        Assert.True(steps.Count(d => d > 0f) > steps.Length * 0.9f, "the barrel keeps moving on its own");

        BasketballBall shot = cannon.ball!;
        // Thirty degrees lies outside the sweep, so a barrel that followed the finger would leave
        // the range.
        BasketballCourt.Aim(game, 30f);
        Assert.InRange(cannon.barrelAngle, -50.01f, -9.99f);
        Assert.Equal(ToyState.Equipped, cannon.State);
        // The direction is read before the release, since the barrel moves on its own from frame
        // to frame.
        Vector3 along = cannon.BarrelUp;
        game.Touches.Release();
        game.StepFrames(1);

        Assert.Equal(BasketballAnimalState.InAir, shot.State);
        Assert.Equal(ToyState.Empty, cannon.State);
        Assert.Null(cannon.touch);
        Vector3 flight = Vector3.Normalize(shot.rb!.Velocity with { Z = 0f });
        // A dot product of 0.97 allows about 14 degrees between the shot and the barrel.
        Assert.True(Vector3.Dot(flight, along) > 0.97f, "the shot leaves along the barrel: " + flight + " vs " + along);
    }

    /// <summary>
    /// The height follows the straight line plus an arc that is zero at both ends. At a quarter of
    /// the way the line gives 0.25 and the arc 4 * 2 * 0.25 * 0.75 = 1.5, together 1.75; at halfway
    /// it is 0.5 + 2 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 1f, 1.75f)]
    [InlineData(0.5f, 2f, 2.5f)]
    [InlineData(1f, 4f, 1f)]
    public void The_hop_into_the_seat_rises_its_height_above_the_straight_line_at_halfway_and_ends_on_the_seat(float t, float x, float y)
    {
        Vector3 p = BasketballCannon.Parabola(Vector3.Zero, new Vector3(4f, 1f, 0f), 2f, t);
        Assert.Equal(x, p.X, 0.001f);
        Assert.Equal(y, p.Y, 0.001f);
    }
}
