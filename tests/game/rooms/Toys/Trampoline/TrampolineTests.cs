/*
 * Counts the bounces of an untouched trampoline ride and follows the tricks that taps add. Both
 * tests spot a new bounce by jumpAnimPhase dropping between two frames, since it climbs during a
 * bounce and starts over with the next. For the tricks, NextBounce steps from one bounce to the
 * next and TurnOf reads how far the rider is turned at that point.
 */
using System;
using System.Numerics;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

public sealed class TrampolineTests
{
    [Fact]
    public void Every_untouched_ride_is_exactly_five_bounces_then_the_jump_back()
    {
        using var game = RoomFixture.Open();
        ToyTrampoline trampoline = RideToyRig.Spawn<ToyTrampoline>(nameof(ToyType.Trampoline), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);

        // The second ride shows that the bounce count starts afresh. It depends on the cool-down
        // wait at the end of the loop, without which the same creature would be refused.
        for (int ride = 0; ride < 2; ride++)
        {
            Assert.True(trampoline.EquipToy(animal.LetGo()));
            game.UntilRiding(trampoline);
            int bounces = 0;
            float phase = trampoline.jumpAnimPhase;
            while (trampoline.state == ToyState.Equipped)
            {
                game.StepFrames(1);
                // The first bounce has begun before the loop and the end of the ride is left out,
                // so the drops number one fewer than jumpCount.
                if (trampoline.jumpAnimPhase < phase && trampoline.state == ToyState.Equipped) bounces++;
                phase = trampoline.jumpAnimPhase;
            }
            Assert.Equal(trampoline.jumpCount - 1, bounces);
            Assert.Equal(ToyState.Removing, trampoline.state);
            Assert.Equal(Quaternion.Identity, animal.Transform.Rotation);
            game.UntilOff(trampoline, animal, 120);
            game.StepSeconds(animal.coolDownTimer!.time + 0.1f);
        }
    }

    [Fact]
    public void A_tap_makes_the_next_bounce_a_higher_trick_that_lands_upright_and_a_half_turn_is_finished_on_the_bounce_after()
    {
        using var game = RoomFixture.Open();
        ToyTrampoline trampoline = RideToyRig.Spawn<ToyTrampoline>(nameof(ToyType.Trampoline), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);
        trampoline.EquipToy(animal.LetGo());
        game.UntilRiding(trampoline);

        bool sawHalfTurn = false;
        // The size of a trick's turn varies, so up to twelve are tried to meet a half turn.
        for (int trick = 0; trick < 12 && trampoline.state == ToyState.Equipped; trick++)
        {
            game.StepFrames(5);
            game.TapScreen(CreatureHands.ScreenPointOfTouchArea(animal));
            NextBounce(game, trampoline);
            Assert.True(trampoline.rotate);
            Assert.Equal(trampoline.trampolineJumpHeight + trampoline.bonusJumpHeight, trampoline.finalJumpHeight, 3);
            // Kept now, because the next bounce can set a new value.
            float turn = trampoline.bonusRotation;
            NextBounce(game, trampoline);
            if (turn != 180f)
            {
                Assert.Equal(0f, TurnOf(animal), 1);
                continue;
            }
            sawHalfTurn = true;
            Assert.Equal(180f, Math.Abs(TurnOf(animal)), 1);
            Assert.True(trampoline.rotate, "the half turn goes on");
            // The second half runs from -180 to 0, which brings the rider upright one bounce
            // later.
            Assert.Equal(-180f, trampoline.currentRotation);
            NextBounce(game, trampoline);
            Assert.Equal(0f, TurnOf(animal), 1);
        }
        Assert.True(sawHalfTurn, "a dozen tricks hold a half turn");
        // Twelve tricks take at least 24 bounces, so taps must keep the ride going beyond its
        // usual count.
        Assert.Equal(ToyState.Equipped, trampoline.state);
    }

    /// <summary>Steps to the start of the next bounce.</summary>
    private static void NextBounce(SceneHarness game, ToyTrampoline trampoline)
    {
        // The closure updates this on each frame, so neighbouring frames are compared and not the
        // phase at the call.
        float phase = trampoline.jumpAnimPhase;
        game.StepUntil(() =>
        {
            bool started = trampoline.jumpAnimPhase < phase;
            phase = trampoline.jumpAnimPhase;
            return started;
        }, 120, "the next bounce starts");
    }

    /// <summary>The rider's turn about the screen's axis, in degrees from -180 to 180.</summary>
    private static float TurnOf(BaseAnimalBehaviour animal)
    {
        Quaternion q = animal.Transform.Rotation;
        // Holds for a turn about Z alone, where the angle is twice atan2(z, w). The result can lie
        // beyond 180, so the loops below bring it back into range.
        float degrees = 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        while (degrees > 180f) degrees -= 360f;
        while (degrees <= -180f) degrees += 360f;
        // Rounding can put a half turn on either side of the seam; -179.8, for example, is
        // reported as 180.
        return MathF.Abs(MathF.Abs(degrees) - 180f) < 0.5f ? 180f : degrees;
    }
}
