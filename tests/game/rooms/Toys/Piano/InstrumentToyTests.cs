/*
 * Covers the toys on which a creature plays by hopping: drums, piano and jump rope. Each test sets
 * the toy's limits before dropping a rider, because the number of hops is drawn when the ride
 * starts. The toys expose a count of what is left to do, and the tests step frame by frame and
 * read each drop in it as a landing. Further checks cover taps that add to a queue, the limit of
 * that queue, and a ride cut short, which must leave it empty.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

public sealed class InstrumentToyTests
{
    [Theory]
    [InlineData(2, 5, 7)]
    [InlineData(3, 3, 11)]
    [InlineData(1, 2, 3)]
    public void The_drums_draw_their_hops_from_the_range_and_the_rider_stays_until_the_last_one_has_landed(int min, int max, int seed)
    {
        using var game = RoomFixture.Open();
        // Fixes the random draw for this case; it has to come before the drop, since the ride
        // draws its hops on starting.
        RandomSource.Reset(seed);
        ToyDrums drums = PlayToyRig.Spawn<ToyDrums>(nameof(ToyType.Drums), 3f);
        drums.minJumps = min;
        drums.maxJumps = max;
        // Far shorter than the hops take, so a rider that stays on is held by its queued hops and
        // not by its ride time.
        drums.timeInToy = 0.1f;
        BaseAnimalBehaviour animal = game.Drop(drums);
        game.UntilRiding(drums);

        int drawn = drums.QueuedHops;
        // The upper limit is exclusive unless both are equal: 2 and 5 give 2 to 4, 3 and 3 give
        // exactly 3, and 1 and 2 can only give 1.
        Assert.InRange(drawn, min, min == max ? min : max - 1);
        int landings = 0, queued = drawn;
        while (drums.state == ToyState.Equipped)
        {
            game.StepFrames(1);
            // A queue shorter than in the frame before means a hop has landed.
            if (drums.QueuedHops < queued) landings++;
            queued = drums.QueuedHops;
            if (drums.state == ToyState.Equipped && queued > 0) Assert.Equal(AnimalState.InToy, animal.State);
        }
        Assert.Equal(drawn, landings);
        // The drum nearest to the creature is taken as the one it last landed on; the distance
        // check then fails if it left from somewhere between drums.
        Vector3 lastDrum = drums.drumPositions.Select(d => d.Position).OrderBy(p => Vector3.Distance(p, animal.Transform.Position)).First();
        Assert.True(Vector3.Distance(lastDrum, animal.Transform.Position) < 0.2f, "the rider leaves from the drum it last landed on");
        game.UntilEmpty(drums);
    }

    [Fact]
    public void A_tap_on_the_drums_adds_a_hop_up_to_the_most_queued_and_a_ride_cut_short_leaves_no_hops_to_the_next_rider()
    {
        using var game = RoomFixture.Open();
        ToyDrums drums = PlayToyRig.Spawn<ToyDrums>(nameof(ToyType.Drums), 3f);
        // With an exclusive upper limit, 2 and 3 always draw 2 hops, so the counts below are
        // exact.
        drums.minJumps = 2;
        drums.maxJumps = 3;
        BaseAnimalBehaviour first = game.Drop(drums);
        game.UntilRiding(drums);
        Assert.Equal(2, drums.QueuedHops);

        game.Tap(drums.drumPositions[0].GameObject);
        Assert.Equal(3, drums.QueuedHops);
        // The queue is already at its limit of 3, so this tap adds nothing.
        game.Tap(drums.drumPositions[2].GameObject);
        Assert.Equal(3, drums.QueuedHops);

        drums.BeginRemove();
        Assert.Equal(0, drums.QueuedHops);
        game.UntilEmpty(drums);
        game.StepSeconds(first.coolDownTimer!.time + 0.1f);
        game.Drop(drums, UnicornTypes.SmallMint, 6f);
        game.UntilRiding(drums);
        // The next rider starts with its own draw of 2, with nothing carried over from the ride
        // that was cut short.
        Assert.Equal(2, drums.QueuedHops);
    }

    [Fact]
    public void Keys_tapped_during_a_ride_send_the_rider_to_each_key_which_sounds_and_shows_pressed_and_a_key_tapped_twice_plays_twice()
    {
        using var game = RoomFixture.Open();
        ToyPiano piano = PlayToyRig.Spawn<ToyPiano>(nameof(ToyType.Xylophone), 3f);
        piano.timeInToy = 30f;
        BaseAnimalBehaviour animal = game.Drop(piano);
        game.UntilRiding(piano);
        InstrumentNote low = piano.notes[0], high = piano.notes[^1];

        game.Tap(low.snapPoint!.GameObject);
        game.Tap(high.snapPoint!.GameObject);
        game.Tap(high.snapPoint!.GameObject);
        // Taps are kept in order and repeats are not merged, so the high key stands in the queue
        // twice.
        Assert.Equal(new[] { low, high, high }, piano.playerInputSequence.ToArray());

        int lowPlays = 0, highPlays = 0;
        float lowTimer = low.timer, highTimer = high.timer;
        bool sawLowPressed = false;
        game.StepUntil(() =>
        {
            // A note's timer is higher than in the frame before only when the key has been struck
            // again, so each rise counts as one play, even for the same key twice in a row.
            if (low.timer > lowTimer) lowPlays++;
            if (high.timer > highTimer) highPlays++;
            lowTimer = low.timer;
            highTimer = high.timer;
            // The pressed sprite shows only for a while, so one sighting in any frame is
            // remembered.
            sawLowPressed |= low.keySprite!.ActiveSelf;
            return piano.QueuedHops == 0;
        }, 600, "the rider has played every tapped key");
        game.StepFrames(1);

        Assert.Equal(1, lowPlays);
        Assert.Equal(2, highPlays);
        Assert.True(sawLowPressed);
        Assert.True(Vector3.Distance(high.snapPoint.Position, animal.Transform.Position) < 0.1f);
        Assert.Equal(ToyState.Equipped, piano.state);
    }

    [Fact]
    public void A_tap_beside_the_keys_only_restarts_the_ride_a_full_queue_ignores_taps_and_an_early_end_clears_the_queue()
    {
        using var game = RoomFixture.Open();
        ToyPiano piano = PlayToyRig.Spawn<ToyPiano>(nameof(ToyType.Xylophone), 3f);
        piano.maxCountOfInputs = 2;
        game.Drop(piano);
        game.UntilRiding(piano);

        // Lets the ride timer run up to about two seconds, so that a value under 0.1 afterwards
        // can only come from a restart.
        game.StepSeconds(2f);
        // Aimed at the rider and not at a key: the toy gets the tap, but no note is queued.
        game.TapScreen(CreatureHands.ScreenPointOfTouchArea(piano.animal!));
        Assert.Equal(0, piano.QueuedHops);
        Assert.True(piano.equipedTimer < 0.1f);

        // Three taps against a limit of 2: the first two keys are kept and the third is dropped.
        for (int i = 0; i < 3; i++) game.Tap(piano.notes[i].snapPoint!.GameObject);
        Assert.Equal(new[] { piano.notes[0], piano.notes[1] }, piano.playerInputSequence.ToArray());

        piano.BeginRemove();
        Assert.Equal(0, piano.QueuedHops);
        game.UntilEmpty(piano);
        Assert.All(piano.notes, n => Assert.False(n.isPlaying));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 4)]
    public void The_jump_rope_rider_skips_its_drawn_number_of_jumps_while_the_rope_swings_then_leaves(int min, int max)
    {
        using var game = RoomFixture.Open();
        ToyJumpRope rope = PlayToyRig.Spawn<ToyJumpRope>(PlayToyTemplates.JUMP_ROPE, 3f);
        rope.minJumps = min;
        rope.maxJumps = max;
        game.Drop(rope);
        game.UntilRiding(rope);
        int drawn = rope.jumpCount;
        // Here the upper limit may itself be drawn: 2 and 4 allow 4 jumps, whereas the drums would
        // stop at 3.
        Assert.InRange(drawn, min, max);

        // Reads the rope's current animation anew at each call, so it serves both during the ride
        // and after it.
        string? Swing() => rope.animList!.SkeletonAnimation!.AnimationState.GetCurrent(0)?.Animation.Name;
        bool swung = false;
        int landings = 0, left = drawn;
        while (rope.state == ToyState.Equipped)
        {
            game.StepFrames(1);
            // Remembers whether the rope swung in any frame of the ride, because by the end it may
            // already have stopped.
            swung |= Swing() == JumpRopeRig.SWING;
            if (rope.jumpCount < left) landings++;
            left = rope.jumpCount;
        }
        Assert.Equal(drawn, landings);
        Assert.True(swung);
        game.UntilEmpty(rope);
        // Gives the rope time to go back to its idle animation after the rider has left.
        game.StepSeconds(0.5f);
        Assert.Equal(JumpRopeRig.IDLE, Swing());
    }
}
