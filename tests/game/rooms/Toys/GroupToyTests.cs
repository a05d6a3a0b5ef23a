/*
 * Exercises the toys that several creatures share: the seesaw, the volleyball net and the ferris
 * wheel. Each test spawns a toy in an open room, drops a creature on each seat it needs, waits
 * until they ride, then steps frames and watches the toy's public state. Ride times are set long
 * where nobody may leave during the check and short where leaving is the point. Jumps, hits and
 * turns are sampled once per frame inside the StepUntil conditions, so those lambdas both measure
 * and decide when to stop. Taps go either to the toy itself or straight to one of its seats.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

public sealed class GroupToyTests
{
    [Fact]
    public void A_lone_seesaw_rider_sits_still_until_its_time_is_up_and_a_second_rider_starts_the_tilt_and_the_rising_rider_jumps_back_to_its_seat()
    {
        using var game = RoomFixture.Open();
        ToySeesaw seesaw = PlayToyRig.Spawn<ToySeesaw>(nameof(ToyType.Seesaw), 3f);
        ToySeesawBase left = seesaw.seats[0], right = seesaw.seats[1];
        // A two second ride leaves room for the one second stillness check and still ends within
        // the 200 frame wait that follows.
        left.timeInToy = 2f;
        game.Drop(left, UnicornTypes.SmallPeach, 1f);
        game.UntilRiding(left);
        float tilt = seesaw.pivotTransform!.LocalEulerAngles.Z;
        game.StepSeconds(1f);
        Assert.Equal(tilt, seesaw.pivotTransform.LocalEulerAngles.Z, 3);
        game.UntilEmpty(left, 200);

        // Long rides keep both creatures seated until the tilt, the jump and the landing have been
        // seen.
        left.timeInToy = right.timeInToy = 100f;
        game.StepSeconds(3f);
        game.Drop(left, UnicornTypes.SmallMint, 1f);
        BaseAnimalBehaviour jumper = game.Drop(right, UnicornTypes.SmallPeach, 6f);
        game.UntilRiding(left);
        game.UntilRiding(right);
        Assert.Same(right, seesaw.JumpingSeat(seesaw.side));
        game.StepUntil(() => seesaw.midair, 600, "the plank passes its limit and the rising rider jumps");
        float peak = 0f;
        // The condition runs once per frame, so it also records the highest point of the jumper
        // above its seat until the landing ends the wait.
        game.StepUntil(() =>
        {
            peak = MathF.Max(peak, jumper.Transform.Position.Y - right.Transform.Position.Y);
            return !seesaw.midair;
        }, 120, "the jump lands");
        // A rider rests BODY_MIDDLE above its seat, so the peak measured from the seat may exceed
        // jumpHeight by that much. The lower bound of 90 percent allows for the true top falling
        // between two frames.
        Assert.InRange(peak, seesaw.jumpHeight * 0.9f, seesaw.jumpHeight + ToySeesawBase.BODY_MIDDLE + 0.1f);
        // Landing hands the turn over: side is now -1, and the left seat is the next to jump.
        Assert.Equal(-1, seesaw.side);
        Assert.Same(left, seesaw.JumpingSeat(seesaw.side));
        game.StepFrames(1);
        Assert.True(Vector3.Distance(right.Transform.Position + new Vector3(0f, ToySeesawBase.BODY_MIDDLE, 0f), jumper.Transform.Position) < 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_while_both_sit_makes_the_next_jump_flip_and_without_one_the_jump_stays_upright(bool tap)
    {
        using var game = RoomFixture.Open();
        (ToySeesaw seesaw, BaseAnimalBehaviour jumper) = SeesawWithTwoRiders(game);
        // The tap must come before take-off, since the jump uses up whatever trick is queued when
        // it starts.
        if (tap) game.Tap(seesaw.pivotTransform!.GameObject);

        game.StepUntil(() => seesaw.midair, 600, "the rising rider jumps");
        // Zero in both cases: without a tap nothing was queued, and with one the jump has already
        // taken it.
        Assert.Equal(0f, seesaw.queuedTrickRotation);
        float turned = 0f;
        game.StepUntil(() =>
        {
            // The absolute value lets a flip in either direction count; the largest angle is kept
            // because the rotation is gone once the rider has landed.
            turned = MathF.Max(turned, MathF.Abs(seesaw.animalRotation));
            return !seesaw.midair;
        }, 120, "the jump lands");
        if (tap) Assert.Contains(seesaw.trickRotation, PlayToyTemplates.SEESAW_FLIPS);
        // The last frame seen in the air can fall short of the full turn, hence 40 degrees of
        // slack: a trickRotation of -360 would accept 320 to 400. Without a tap the rider may not
        // turn at all.
        Assert.Equal(tap ? MathF.Abs(seesaw.trickRotation) : 0f, turned, tap ? 40f : 0.001f);
        game.StepFrames(1);
        Assert.Equal(Quaternion.Identity, jumper.Transform.Rotation);
    }

    [Fact]
    public void A_volleyball_rally_of_four_hops_alternates_the_hoppers_bats_the_ball_across_each_time_and_then_both_leave()
    {
        using var game = RoomFixture.Open();
        ToyVolleyBall net = PlayToyRig.Spawn<ToyVolleyBall>(PlayToyTemplates.VOLLEYBALL, 3f);
        net.jumpCount = 4;
        ToyVolleyBallSeat left = net.seats[0], right = net.seats[1];
        game.Drop(left, UnicornTypes.SmallMint, 0f);
        game.UntilRiding(left);
        // A creature waiting alone can still be taken off; the lock applies once both seats are
        // filled.
        Assert.True(left.forceRemoveAllowed);
        game.Drop(right, UnicornTypes.SmallPeach, 6f);
        game.UntilRiding(right);
        game.StepFrames(1);

        // The starting sides are read after both riders have settled, so only changes made by the
        // rally are counted.
        int hits = 0, sides = 0, ballSide = net.ballSide, side = net.side;
        game.StepUntil(() =>
        {
            // Until the rally is over, two seated riders must both be locked in. The check passes
            // by itself when the rally has ended or a seat is free.
            Assert.True(net.isOver || !net.BothSeated || !left.forceRemoveAllowed && !right.forceRemoveAllowed);
            // A hit is a change of ballSide between two frames, and a hop is likewise a change of
            // side, so four hops must give four of each.
            if (net.ballSide != ballSide) hits++;
            if (net.side != side) sides++;
            ballSide = net.ballSide;
            side = net.side;
            return net.isOver;
        }, 600, "the rally ends");
        Assert.Equal(4, hits);
        Assert.Equal(4, sides);

        // Empty seats are not enough: isOver must also clear, which marks the net as ready for
        // another rally.
        game.StepUntil(() => left.state == ToyState.Empty && right.state == ToyState.Empty && !net.isOver, 600, "both leave and the ball settles");
        Assert.Equal(net.ballStartPos.Y, net.ball!.LocalPosition.Y, 3);
        Assert.True(left.forceRemoveAllowed && right.forceRemoveAllowed);
    }

    [Fact]
    public void A_tap_during_a_rally_restarts_its_hop_count()
    {
        using var game = RoomFixture.Open();
        ToyVolleyBall net = PlayToyRig.Spawn<ToyVolleyBall>(PlayToyTemplates.VOLLEYBALL, 3f);
        // With a limit of 3, the rally stands one hop from its end when the tap comes. The tap
        // sets the counter back to 0, so the two hop times stepped afterwards reach only 2 and the
        // rally goes on; without the restart it would be over.
        net.jumpCount = 3;
        game.Drop(net.seats[0], UnicornTypes.SmallMint, 0f);
        game.Drop(net.seats[1], UnicornTypes.SmallPeach, 6f);
        game.UntilRiding(net.seats[0]);
        game.UntilRiding(net.seats[1]);
        game.StepUntil(() => net.jumpCounter == 2, 300, "two hops");
        game.TapTouchable(net);
        Assert.Equal(0, net.jumpCounter);
        game.StepSeconds(ToyVolleyBall.HOP_TIME * 2f + 0.1f);
        Assert.False(net.isOver);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_a_volleyball_seat_reaches_the_net_only_while_the_net_is_enabled(bool enabled)
    {
        using var game = RoomFixture.Open();
        ToyVolleyBall net = PlayToyRig.Spawn<ToyVolleyBall>(PlayToyTemplates.VOLLEYBALL, 3f);
        // A limit well above the two hops waited for keeps the rally from ending by itself, so
        // only the tap can bring the counter back to 0.
        net.jumpCount = 10;
        game.Drop(net.seats[0], UnicornTypes.SmallMint, 0f);
        game.Drop(net.seats[1], UnicornTypes.SmallPeach, 6f);
        game.UntilRiding(net.seats[0]);
        game.UntilRiding(net.seats[1]);
        game.StepUntil(() => net.jumpCounter == 2, 300, "two hops");
        net.Enabled = enabled;

        // No frame is stepped between this and the check, so no hop can change the counter: it
        // reads 0 if the net took the tap and 2 if it did not.
        HandToSeat(net.seats[0]);

        Assert.Equal(enabled ? 0 : 2, net.jumpCounter);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_a_seesaw_seat_queues_a_flip_only_while_the_seesaw_is_enabled(bool enabled)
    {
        using var game = RoomFixture.Open();
        ToySeesaw seesaw = SeesawWithTwoRiders(game).Seesaw;
        // Only the seesaw is switched off; the seat still receives the touch, so the result shows
        // whether the seat's tap gets through to its seesaw.
        seesaw.Enabled = enabled;

        HandToSeat(seesaw.seats[0]);

        Assert.Equal(enabled, seesaw.queuedTrickRotation != 0f);
    }

    /// <summary>A seesaw with a rider settled on each seat, both past their wait to play; the second rider comes back too.</summary>
    private static (ToySeesaw Seesaw, BaseAnimalBehaviour Second) SeesawWithTwoRiders(SceneHarness game)
    {
        ToySeesaw seesaw = PlayToyRig.Spawn<ToySeesaw>(nameof(ToyType.Seesaw), 3f);
        foreach (ToySeesawBase seat in seesaw.seats) seat.timeInToy = 100f;
        game.Drop(seesaw.seats[0], UnicornTypes.SmallMint, 1f);
        BaseAnimalBehaviour second = game.Drop(seesaw.seats[1], UnicornTypes.SmallPeach, 6f);
        game.UntilRiding(seesaw.seats[0]);
        game.UntilRiding(seesaw.seats[1]);
        return (seesaw, second);
    }

    // As the room's dispatch hands a finger to the seat it lands on.
    private static void HandToSeat(ToyBase seat) =>
        InputManager.Deliver(seat, new LumboTouch(SceneHarness.ScreenPointOf(seat.GameObject), Camera.Main));

    [Fact]
    public void The_ferris_wheel_turns_only_when_its_last_gondola_settles_holds_its_riders_and_stops_when_the_first_leaves()
    {
        using var game = RoomFixture.Open();
        ToyFerrisWheel wheel = PlayToyRig.Spawn<ToyFerrisWheel>(nameof(ToyType.FerrisWheel), 3f);
        Assert.Equal(FerrisWheelRig.IDLE, Playing(wheel));
        var riders = new BaseAnimalBehaviour[wheel.seats.Count];
        // One kind per seat, read by seat index, so a wheel with more than three seats needs more
        // entries here.
        UnicornTypes[] kinds = { UnicornTypes.SmallMint, UnicornTypes.SmallPeach, UnicornTypes.SmallMint };
        for (int i = 0; i < wheel.seats.Count; i++)
        {
            // The middle seat gets the short ride, so it is known in advance who leaves first.
            wheel.seats[i].timeInToy = i == 1 ? 3f : 30f;
            // Checked before each drop, so the wheel must not count as full until the last seat is
            // taken.
            Assert.False(wheel.IsFull);
            riders[i] = game.Drop(wheel.seats[i], kinds[i], i * 2f);
            game.UntilRiding(wheel.seats[i]);
        }
        Assert.True(wheel.IsFull);
        Assert.Equal(FerrisWheelRig.ROUND, Playing(wheel));
        Assert.NotNull(wheel.audioSource);
        Assert.All(wheel.seats, s => Assert.False(s.forceRemoveAllowed));

        game.StepUntil(() => !wheel.IsFull, 400, "the rider with the shortest ride leaves");
        Assert.Equal(FerrisWheelRig.IDLE, Playing(wheel));
        Assert.Null(wheel.audioSource);
        Assert.All(wheel.seats, s => Assert.True(s.forceRemoveAllowed));
        // One departure stops the wheel but does not throw the others off: seat 0 is still riding.
        Assert.Equal(ToyState.Removing, wheel.seats[1].state);
        Assert.Equal(ToyState.Equipped, wheel.seats[0].state);
    }

    [Fact]
    public void Each_tap_on_a_turning_wheel_queues_one_more_round_once_the_queued_one_has_begun()
    {
        using var game = RoomFixture.Open();
        ToyFerrisWheel wheel = PlayToyRig.Spawn<ToyFerrisWheel>(nameof(ToyType.FerrisWheel), 3f);
        for (int i = 0; i < wheel.seats.Count; i++)
        {
            wheel.seats[i].timeInToy = 100f;
            game.Drop(wheel.seats[i], i % 2 == 0 ? UnicornTypes.SmallMint : UnicornTypes.SmallPeach, i * 2f);
            game.UntilRiding(wheel.seats[i]);
        }
        game.TapTouchable(wheel);
        Assert.True(wheel.isQueued);
        // isQueued clears when the queued round starts, which frees the place for another tap.
        game.StepUntil(() => !wheel.isQueued, (int)(FerrisWheelRig.ROUND_TIME * 70), "the queued round begins");
        Assert.Equal(FerrisWheelRig.ROUND, Playing(wheel));
        game.TapTouchable(wheel);
        Assert.True(wheel.isQueued);
    }

    /// <summary>
    /// Name of the animation on track 0, or null when that track is empty.
    /// </summary>
    private static string? Playing(ToyFerrisWheel wheel) => wheel.animList!.SkeletonAnimation!.AnimationState.GetCurrent(0)?.Animation.Name;
}
