/*
 * Checks how a creature's animator turns a request into a playing track entry: which list entry is
 * picked, on which track and at what speed, and what happens to facing, wings and resets.
 * Requests() feeds the main theory, and a second test compares the same rows with the enum, so
 * table and enum have to grow together. Random numbers are scripted on the fixture before a
 * request is played, which makes the pick predictable. A trailing number in an expected name is
 * the zero-based position in its list. The flying and reset tests use a fixture with wings, the
 * others one without.
 */
using System;
using System.Collections.Generic;
using Engine.Platform;
using Engine.Skeletons;
using Xunit;

namespace Zephlings.Tests.Game.Creatures;

public sealed class UnicornAnimationsTests
{
    // With four entries of weight 1 the weighted draw spans 0..5; a draw of 3 picks the third entry.
    private const int THIRD = 3;

    /// <summary>Request, direction, loop, in a toy, the draws it makes, then the entry, its track and its speed.</summary>
    public static IEnumerable<object[]> Requests()
    {
        // Reorders the arguments into the parameter order of the theory, because xUnit binds the
        // object array by position: request, direction, loop, toy, draws, entry, track, speed.
        // Changing the theory's signature means changing this array too. A row without draws gets
        // an empty array, which says that its entry is found without chance.
        object[] Row(Animations a, string entry, AnimationTrack track, int[]? draws = null, float speed = 1f, Direction dir = Direction.Neutral, bool loop = false, bool toy = false) =>
            new object[] { a, dir, loop, toy, draws ?? Array.Empty<int>(), entry, track, speed };
        const AnimationTrack B = AnimationTrack.Body, F = AnimationTrack.Face, E = AnimationTrack.Eat;
        int[] r = { THIRD };
        // Outside a toy idle makes a weighted pick: the running sums are 1, 2, 3, 4, and a draw of
        // 3 is first reached by the third entry, number 2.
        yield return Row(Animations.Idle, "bodyIdleAnims_2", B, r);
        // In a toy the draw is the position itself, so 2 gives entry 2, where a weighted pick
        // would need 3.
        yield return Row(Animations.Idle, "bodyIdleAnims_2", B, new[] { 2 }, loop: true, toy: true);
        yield return Row(Animations.IdleDirectional, "bodyIdleAnims_2", B, r);
        // Walk also uses its draw as the position: 1 gives entry 1 and 2 gives entry 2. The speed
        // depends on the entry too, since entry 2 is expected at half speed and entry 1 at full
        // speed.
        yield return Row(Animations.Walk, "bodyWalkAnims_1", B, new[] { 1 });
        yield return Row(Animations.Walk, "bodyWalkAnims_2", B, new[] { 2 }, 0.5f);
        yield return Row(Animations.DirectionResponse, "bodyHeadNodAnims_0", B, new[] { 5 });
        yield return Row(Animations.ComunicationEmotions, "faceSadAnims_1", F, new[] { 6 });
        // Neutral needs no draw because the direction chooses the entry: without one it is entry
        // 0, with Left it is entry 1. Empty follows the same pattern further down, with Right
        // giving entry 1.
        yield return Row(Animations.Neutral, "faceNeutralAnims_0", F);
        yield return Row(Animations.Neutral, "faceNeutralAnims_1", F, dir: Direction.Left);
        yield return Row(Animations.DirectionAnim, "bodyHeadShakeAnims_0", B, new[] { 9 });
        yield return Row(Animations.Talk, "faceTalkAnims_2", F, r);
        yield return Row(Animations.Lay, "bodyLayAnims_2", B, r);
        yield return Row(Animations.EyesClose, "faceEyesCloseAnims_2", F, r);
        yield return Row(Animations.InTheAir, "bodyInTheAirAnims_2", B, r);
        yield return Row(Animations.Squat, "bodySquatAnims_2", B, r);
        yield return Row(Animations.ClickEmotions, "faceHappyAnims_0", F, new[] { 5 });
        yield return Row(Animations.Surprise, "faceSurpriseAnims_2", F, r);
        yield return Row(Animations.TongueOut, "faceTongueOutAnims_2", F, r);
        yield return Row(Animations.WalkDirectionalRandom, "bodyWalkAnims_2", B, r);
        yield return Row(Animations.Run, "bodyRunAnims_2", B, r);
        yield return Row(Animations.TreadmillRun, "bodyTreadmillRunAnims_2", B, r);
        yield return Row(Animations.TongueEyes, "facePantingAnims_2", F, r);
        // The three eating requests each have a fixed position in one shared list, so they script
        // no draw. They are also the rows that expect the Eat track although their entries have
        // body names.
        yield return Row(Animations.Eat, "bodyEatAnims_0", E);
        yield return Row(Animations.EatCookieHuman, "bodyEatAnims_1", E);
        yield return Row(Animations.EatCookieStar, "bodyEatAnims_2", E);
        yield return Row(Animations.WalkDizzyDirectional, "bodyDizzyAnims_2", B, r);
        yield return Row(Animations.CollisionEmotions, "faceHappyAnims_0", F, new[] { 13 });
        yield return Row(Animations.Pickup, "bodyPickupAnims_2", B, r);
        yield return Row(Animations.Dance, "bodyDanceAnims_2", B, r);
        yield return Row(Animations.Bathtub, "faceUseBathtubAnims_2", F, r);
        yield return Row(Animations.BubbleMachine, "faceUseBubbleMachineAnims_2", F, r);
        yield return Row(Animations.Skate, "faceUseSkateAnims_2", F, r);
        yield return Row(Animations.SlideSlingshot, "faceUseSlideSlingshotAnims_2", F, r);
        yield return Row(Animations.EnterPortal, "bodyEnterPortal", B);
        yield return Row(Animations.AirHockeyReadyToPlay, "bodySelectScreenAnims_0", B);
        yield return Row(Animations.AirHockeyWinRight, "bodyAirHockeyRightWin_2", B, r);
        yield return Row(Animations.AirHockeyLoseRight, "bodyAirHockeyRightLose_2", B, r);
        yield return Row(Animations.AirHockeyWinLeft, "bodyAirHockeyLeftWin_2", B, r);
        yield return Row(Animations.AirHockeyLoseLeft, "bodyAirHockeyLeftLose_2", B, r);
        yield return Row(Animations.CottonCandyMaking, "bodyCottonCandyMaking_2", B, r);
        yield return Row(Animations.CottonCandyEating, "bodyCottonCandyEating_2", B, r);
        yield return Row(Animations.HammerToyWin, "bodyHammerToyWin", B);
        yield return Row(Animations.HammerToyLose, "bodyHammerToyLose", B);
        // Each song is tied to its own position in the karaoke list, so reordering that list would
        // swap the songs without any name going missing.
        yield return Row(Animations.KaraokeSong01, "bodySingKaraoke_0", B);
        yield return Row(Animations.KaraokeSong02, "bodySingKaraoke_1", B);
        yield return Row(Animations.KaraokeSong03, "bodySingKaraoke_2", B);
        yield return Row(Animations.Sit, "bodySittingAnims_2", B, r);
        yield return Row(Animations.ExitMainRoom, "entranceExitMain_2", B, r);
        // Entering the arcade room takes entry 0 and entering it for the first time entry 1 of the
        // same list, both without a draw, while leaving it is a weighted pick from another list.
        yield return Row(Animations.EnterArcadeRoom, "entranceEnterSecond_0", B);
        yield return Row(Animations.EnterArcadeRoomFirstTime, "entranceEnterSecond_1", B);
        yield return Row(Animations.ExitArcadeRoom, "entranceExitSecond_2", B, r);
        yield return Row(Animations.EnterMainRoom, "entranceEnterMain_2", B, r);
        yield return Row(Animations.Empty, "faceEmptyAnims_0", F);
        yield return Row(Animations.Empty, "faceEmptyAnims_1", F, dir: Direction.Right);
        // These requests have no list of their own here and end in a weighted idle pick on the
        // body track, even SelectScreenFace. Giving one of them its own animation means moving it
        // out of this loop into a row above.
        foreach (Animations idle in new[] { Animations.Sing, Animations.AirPlane, Animations.SwingDirectional, Animations.Slide, Animations.TunnelWalk, Animations.TunnelJump,
            Animations.InLove, Animations.EatStart, Animations.EatStartSide, Animations.Chew, Animations.EatEnd, Animations.SelectScreen, Animations.SelectScreenFace })
            yield return Row(idle, "bodyIdleAnims_2", B, r);
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_plays_its_entry_on_its_track_at_its_speed(Animations request, Direction dir, bool loop, bool inToy, int[] draws, string entry, AnimationTrack track, float speed)
    {
        using var f = new CreatureFixture<UnicornAnimations>();
        // The draws have to be scripted before the request, since the pick is made during
        // PlayAnimation.
        f.Random.Ints(draws);
        TrackEntry played = f.Animator.PlayAnimation(request, loop, dir, false, inToy)!;

        Assert.Equal(entry, played.Animation.Name);
        Assert.Equal((int)track, played.TrackIndex);
        // The returned entry must be the very object now current on the track, which shows that
        // the request started at once and was not queued behind something else.
        Assert.Same(played, f.Current(track));
        Assert.Equal(speed, played.TimeScale);
        Assert.Equal(loop, played.Loop);
    }

    /// <summary>
    /// Rows may repeat a request with other arguments, so they are gathered in a set before
    /// counting. A new enum member without a row makes the two counts differ and fails here.
    /// </summary>
    [Fact]
    public void Every_request_is_covered_by_the_table()
    {
        var covered = new HashSet<Animations>();
        foreach (object[] row in Requests()) covered.Add((Animations)row[0]);
        Assert.Equal(Enum.GetValues<Animations>().Length, covered.Count);
    }

    /// <summary>
    /// With four entries the recorded range is (0, 3), whose upper end is exclusive, so positions 0
    /// to 2 can come up and the last entry cannot.
    /// </summary>
    [Fact]
    public void Idle_in_a_toy_never_draws_the_last_entry_and_a_single_entry_list_plays_it()
    {
        using var f = new CreatureFixture<UnicornAnimations>();
        f.Random.Ints(0);
        f.Animator.PlayAnimation(Animations.Idle, true, Direction.Neutral, false, true);
        Assert.Equal((0, CreatureFixture<UnicornAnimations>.ENTRIES - 1), f.Random.IntRanges[^1]);

        // Removing three entries from position 1 leaves only entry 0. The same formula would now
        // give the empty range (0, 0), so a single entry has to be played directly; no second draw
        // is scripted for it.
        f.Animator.lists.bodyIdleAnims.anims.RemoveRange(1, 3);
        TrackEntry played = f.Animator.PlayAnimation(Animations.Idle, true, Direction.Neutral, false, true)!;
        Assert.Equal("bodyIdleAnims_0", played.Animation.Name);
    }

    /// <summary>
    /// Facing is the sign of the horizontal scale: Right gives -1 and Left gives 1. Turning when a
    /// request is merely queued would flip the creature in the middle of the animation it is still
    /// playing.
    /// </summary>
    [Theory]
    [InlineData(Direction.Right, -1f)]
    [InlineData(Direction.Left, 1f)]
    public void A_played_request_turns_the_skeleton_and_a_queued_one_does_not(Direction dir, float scaleX)
    {
        using var f = new CreatureFixture<UnicornAnimations>();
        f.Random.Ints(1, 1);
        f.Animator.PlayAnimation(Animations.Walk, true, dir, false, false);
        Assert.Equal(scaleX, f.Skeleton.Skeleton.ScaleX);

        // The queued walk asks for the opposite side on purpose; with the same side an early turn
        // would leave the scale unchanged and go unnoticed.
        TrackEntry queued = f.Animator.PlayAnimation(Animations.Walk, true, dir == Direction.Right ? Direction.Left : Direction.Right, true, false)!;
        Assert.Equal(scaleX, f.Skeleton.Skeleton.ScaleX);
        Assert.NotSame(queued, f.Current(AnimationTrack.Body));
        // One animation length plus a small margin lets the first walk end, after which the queued
        // entry takes over even though the first was started as a loop.
        f.Harness.StepSeconds(CreatureFixture<UnicornAnimations>.LENGTH + 0.1f);
        Assert.Same(queued, f.Current(AnimationTrack.Body));
    }

    /// <summary>
    /// An unsupported request still returns a playing entry. The scripted 3 is used up by the idle
    /// pick that replaces it, and the wing track stays null because nothing was ever put on it.
    /// </summary>
    [Fact]
    public void A_wing_request_on_a_creature_without_wings_logs_and_idles()
    {
        using var f = new CreatureFixture<UnicornAnimations>();
        f.Random.Ints(THIRD);
        TrackEntry played = f.Animator.PlayAnimation(ZephlingAnimation.WingIdle, true, Direction.Neutral)!;

        Assert.Equal("bodyIdleAnims_2", played.Animation.Name);
        Assert.True(f.Harness.Log.Contains("Animation WingIdle on creature not found.", LogLevel.Error));
        Assert.Null(f.Current(AnimationTrack.Wings));
    }

    /// <summary>
    /// The wing list depends on the request: lying and sitting lower the wings, pickup raises them
    /// and running has its own list. Two karaoke songs differ as well, the second with lowered
    /// wings and the third with idle ones.
    /// </summary>
    [Theory]
    [InlineData(Animations.Lay, "wingDownAnims_2")]
    [InlineData(Animations.Run, "wingIdleRunAnims_2")]
    [InlineData(Animations.Pickup, "wingUpAnims_2")]
    [InlineData(Animations.Dance, "wingIdleAnims_2")]
    [InlineData(Animations.Sit, "wingDownAnims_2")]
    [InlineData(Animations.KaraokeSong02, "wingDownAnims_2")]
    [InlineData(Animations.KaraokeSong03, "wingIdleAnims_2")]
    [InlineData(Animations.Talk, "wingIdleAnims_2")]
    public void A_flying_creature_moves_its_wings_with_every_request(Animations request, string wings)
    {
        using var f = new CreatureFixture<PegasiAnimations>();
        // A request draws for the wings as well as for its own entry. The scripted values are all
        // equal, so the order of the draws does not matter and each weighted pick lands on entry
        // 2.
        f.Random.Ints(THIRD, THIRD, THIRD);
        f.Animator.PlayAnimation(request, true, Direction.Neutral, false, false);

        TrackEntry wing = f.Current(AnimationTrack.Wings)!;
        Assert.Equal(wings, wing.Animation.Name);
        Assert.True(wing.Loop);
    }

    /// <summary>
    /// The expected four notifications are one for the hair track, whose animation keeps playing,
    /// and three from resetting face, wings and body. Listeners therefore can't take the event as
    /// proof that a track was cleared.
    /// </summary>
    [Fact]
    public void Reset_track_clears_handled_tracks_and_always_tells_its_listeners()
    {
        using var f = new CreatureFixture<PegasiAnimations>();
        int resets = 0;
        f.Animator.OnResetTrack += () => resets++;
        f.Random.Ints(THIRD, THIRD, THIRD, THIRD);
        f.Animator.PlayAnimation(Animations.Talk, true, Direction.Neutral, false, false);
        f.Animator.PlayAnimation(ZephlingAnimation.HairColorPink, true, (int)AnimationTrack.Hair);

        f.Animator.ResetTrack(AnimationTrack.Hair);
        Assert.Equal("hairColorAnimPink_2", f.Current(AnimationTrack.Hair)!.Animation.Name);
        f.Animator.ResetAllMainTracks();

        Assert.Equal(4, resets);
        // A cleared track holds an empty entry and not null, unlike a track that was never used,
        // so code that looks for a free track has to allow for both.
        Assert.True(f.Current(AnimationTrack.Face)!.IsEmpty);
        Assert.True(f.Current(AnimationTrack.Wings)!.IsEmpty);
        Assert.True(f.Current(AnimationTrack.Body)!.IsEmpty);
    }
}
