/*
 * Tests the creature animator base, in which a move is looked up as a weighted handle and played
 * through a controller on that handle's track. Started supplies an animator after Init; only the
 * first test uses one without it, to pin down what happens too early. Facing belongs to the whole
 * skeleton, while time scale belongs to a track and outlives the entries played on it.
 */
using Engine.Platform;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class UnicornAnimationBaseTests
{
    /// <summary>
    /// Init is called here because the fixture doesn't do it, which the test of early calls relies
    /// on. The caller disposes the fixture.
    /// </summary>
    private static AnimatorFixture<TestCreatureAnimator> Started()
    {
        var f = new AnimatorFixture<TestCreatureAnimator>();
        f.Animator.Init();
        return f;
    }

    [Fact]
    public void Track_operations_before_init_log_and_do_nothing()
    {
        using var f = new AnimatorFixture<TestCreatureAnimator>();
        Assert.Null(f.Animator.PlayAnimation(TestMove.Lean, true, Direction.Right));
        Assert.Null(f.Animator.GetTrackByIndex(AnimationTrack.Face));
        Assert.Null(f.Animator.AddToPlaySequence(new SpineAni("hop_0", 0), false, 0f));
        f.Animator.ClearTrack(new SpineTrack(0));

        Assert.True(f.Harness.Log.Contains("before Init", LogLevel.Error));
        Assert.Null(f.Current());
        // Right was asked for above, yet the scale is still 1: a refused play must not turn the
        // skeleton either.
        Assert.Equal(1f, f.Skeleton.Skeleton.ScaleX);
    }

    [Fact]
    public void Init_makes_the_movement_track_with_an_empty_animation_at_time_scale_one()
    {
        using var f = Started();
        SpineTrack movement = f.Animator.TrackMovement!;
        Assert.Equal(0, movement.index);
        // The movement track holds an empty entry rather than null, so callers find something to
        // read before the first move.
        Assert.True(movement.track!.IsEmpty);
        Assert.Same(movement.track, f.Current());
        Assert.Equal(1f, movement.track.TimeScale);
    }

    /// <summary>
    /// The two leans weigh 1 each, giving running sums of 1 and 2. The first sum that reaches the
    /// draw wins, so 0 and 1 pick lean_0 and 2 picks lean_1.
    /// </summary>
    [Theory]
    [InlineData(0, "lean_0")]
    [InlineData(1, "lean_0")]
    [InlineData(2, "lean_1")]
    public void Index_minus_one_plays_a_weighted_random_variant(int draw, string expected)
    {
        using var f = Started();
        RandomSource.Use(new ScriptedRandom().Ints(draw));
        Assert.Equal(expected, f.Animator.PlayAnimation(TestMove.Lean, true, Direction.Neutral)!.Animation.Name);
    }

    [Fact]
    public void Facing_turns_the_whole_skeleton_whatever_the_track_and_neutral_keeps_it()
    {
        using var f = Started();
        // Nod runs on the face track and still mirrors the whole skeleton: Right is -1, Left is 1
        // and Neutral keeps what was set before.
        f.Animator.PlayAnimation(TestMove.Nod, false, Direction.Right);
        Assert.Equal(-1f, f.Skeleton.Skeleton.ScaleX);
        Assert.Equal("nod_0", f.Current((int)AnimationTrack.Face)!.Animation.Name);
        f.Animator.PlayAnimation(TestMove.Walk, true, Direction.Neutral);
        Assert.Equal(-1f, f.Skeleton.Skeleton.ScaleX);
        f.Animator.PlayAnimation(TestMove.Walk, true, Direction.Left);
        Assert.Equal(1f, f.Skeleton.Skeleton.ScaleX);
    }

    [Fact]
    public void Two_tracks_play_at_once_and_queued_handles_follow_the_end_of_the_loop()
    {
        using var f = Started();
        f.Animator.PlayAnimation(TestMove.Walk, true, Direction.Left);
        f.Animator.PlayAnimation(TestMove.Nod, true, Direction.Neutral);
        f.Harness.StepSeconds(0.5f);
        // Queued half a second into the loop. At 0.95 s walk is still on and at 1.05 s hop has
        // taken over, so the handle waits for the loop to end instead of cutting in.
        TrackEntry hop = f.Animator.AddToPlaySequence(new SpineAni("hop_0", 0), false, 0f)!;

        // The head shows the nod and the arm the walk, so both tracks shape the pose together.
        Assert.Equal(-30f, f.Skeleton.Skeleton.FindBone("head")!.Rotation, 3);
        Assert.True(f.Skeleton.Skeleton.FindBone("arm")!.Rotation > 30f);
        f.Harness.StepSeconds(0.45f);
        Assert.Equal("walk_0", f.Current()!.Animation.Name);
        f.Harness.StepSeconds(0.1f);
        Assert.Same(hop, f.Current());
        Assert.Equal("nod_0", f.Current(1)!.Animation.Name);
    }

    [Fact]
    public void A_track_s_time_scale_carries_over_to_later_plays_and_survives_pause()
    {
        using var f = Started();
        SpineTrack face = f.Animator.GetTrackByIndex(AnimationTrack.Face)!;
        // Set before anything plays on the track, so the scale must be kept by the track and given
        // to the next entry.
        face.setTimeScale(0.5f);
        TrackEntry nod = f.Animator.PlayAnimation(TestMove.Nod, true, Direction.Neutral)!;
        Assert.Equal(0.5f, nod.TimeScale);

        face.pause();
        Assert.Equal(0f, nod.TimeScale);
        // Continuing brings back 0.5, not 1, so the pause has to remember the scale it replaced.
        face.continueT();
        Assert.Equal(0.5f, nod.TimeScale);
        f.Harness.StepFrames(30);
        // 30 frames are 0.5 s, halved by the scale to 0.25 s. The pause costs nothing, as no frame
        // ran during it.
        Assert.Equal(0.25f, nod.TrackTime, 3);
    }

    [Fact]
    public void Removing_an_animation_returns_the_skeleton_to_its_setup_pose()
    {
        using var f = Started();
        f.Animator.PlayAnimation(TestMove.Lean, true, Direction.Neutral);
        f.Harness.StepFrames(3);
        // A newly built handle with the same name and track is enough; it need not be the object
        // that was played.
        f.Animator.RemoveAnimation(new SpineAni("lean_0", 0));
        f.Harness.StepFrames(2);
        Assert.Equal(0f, f.Skeleton.Skeleton.FindBone("body")!.Rotation);
        // The track keeps an empty entry after the removal, which lets the body return to 0
        // instead of staying in the lean.
        Assert.True(f.Current()!.IsEmpty);
    }

    [Fact]
    public void Unknown_names_through_the_controller_are_logged_and_play_nothing()
    {
        using var f = Started();
        Assert.Null(f.Animator.PlayAnimation(new SpineAni("no_such_move", 0), true, Direction.Left));
        Assert.True(f.Harness.Log.Contains("'no_such_move'", LogLevel.Error));
        // The track still holds the empty entry made by Init, so the failed play hasn't disturbed
        // it.
        Assert.True(f.Current()!.IsEmpty);
    }

    [Fact]
    public void A_callback_play_cancels_the_pending_callback_of_any_track()
    {
        using var f = Started();
        int first = 0, second = 0;
        f.Animator.PlayAnimationCallback("nod_0", () => first++, 1);
        f.Animator.PlayAnimationCallback("hop_0", () => second++, 0);
        // One second outlasts both nod's 24 frames and hop's 48, so a first callback that was
        // still pending would have been counted.
        f.Harness.StepSeconds(1f);
        Assert.Equal((0, 1), (first, second));
    }
}
