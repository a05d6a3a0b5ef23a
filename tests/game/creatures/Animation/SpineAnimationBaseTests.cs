/*
 * Tests the animator base that advances a skeleton itself: its update rate, its halt out of view,
 * its callbacks, skins and time scale, and a separated renderer. Each test takes an
 * AnimatorFixture, which bundles harness, animator and skeleton, and moves time on only by
 * stepping frames of 1/60 s. TestPropAnimator keeps one pending callback for all tracks,
 * TestMultiAnimator one for each track. Expected times are therefore frame counts, and the count
 * before a check is part of what is tested.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Loop;
using Engine.Platform;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class SpineAnimationBaseTests
{
    /// <summary>
    /// Twelve frames are run per row. A target of 30 updates on every second frame, giving 6
    /// changes, and 20 on every third, giving 4. A target of 120 is capped at 60 and gives 12,
    /// while 0 never advances.
    /// </summary>
    [Theory]
    [InlineData(60, 12)]
    [InlineData(30, 6)]
    [InlineData(20, 4)]
    [InlineData(0, 0)]
    [InlineData(120, 12)]
    public void The_skeleton_advances_at_most_target_fps_times_a_second_by_the_time_gathered(int target, int updates)
    {
        using var f = new AnimatorFixture<TestPropAnimator>();
        f.Animator.SetTargetFPS(target);
        f.Animator.PlayAnimation("walk_0", true, 0);
        TrackEntry entry = f.Current()!;
        var times = new List<float>();

        for (int i = 0; i < 12; i++)
        {
            f.Harness.StepFrames(1);
            times.Add(entry.TrackTime);
        }

        int changes = 0;
        // The first sample is compared with 0, the time before any frame, so an advance in the
        // very first frame is counted.
        for (int i = 0; i < times.Count; i++)
            if (times[i] != (i == 0 ? 0f : times[i - 1])) changes++;
        Assert.Equal(updates, changes);
        // The total is 0.2 s at any rate above zero, because time gathered between updates is
        // handed over whole: at 20 it arrives as 4 steps of 3/60 s.
        Assert.Equal(updates > 0 ? 12 / 60f : 0f, entry.TrackTime, 4);
        Assert.Equal(System.Math.Min(target, 60), f.Animator.TargetFPS);
        // The skeleton component stays disabled although its clock moves at the rates above zero,
        // so the animator must be what drives it.
        Assert.False(f.Skeleton.Enabled);
    }

    [Fact]
    public void A_skeleton_drawn_on_a_child_object_plays_in_view_stops_out_of_it_and_resumes_on_return()
    {
        // Here the renderer sits on a child of the animator's object, so visibility has to be
        // picked up from there.
        using var f = new AnimatorFixture<TestPropAnimator>(skeletonOnChild: true);
        f.Animator.PlayAnimation("walk_0", true, 0);
        f.Harness.StepFrames(10);
        Assert.True(f.Animator.IsVisible);
        Assert.Equal(10f / 60f, f.Current()!.TrackTime, 4);

        f.MoveTo(40f);
        // Two frames let the change of visibility take effect before the time is noted; from then
        // on it must not move.
        f.Harness.StepFrames(2);
        float leftAt = f.Current()!.TrackTime;
        f.Harness.StepFrames(30);
        Assert.False(f.Animator.IsVisible);
        Assert.Equal(leftAt, f.Current()!.TrackTime);

        f.MoveTo(0f);
        f.Harness.StepFrames(10);
        Assert.True(f.Animator.IsVisible);
        Assert.True(f.Current()!.TrackTime > leftAt);
    }

    [Fact]
    public void Out_of_view_the_skeleton_keeps_its_pose_and_back_in_view_it_resumes_without_catching_up()
    {
        using var f = new AnimatorFixture<TestPropAnimator>();
        f.Animator.PlayAnimation("walk_0", true, 0);
        f.Harness.StepFrames(10);
        f.MoveTo(40f);
        f.Harness.StepFrames(1);
        // Time and pose are noted after one frame out of view and must hold exactly through the
        // sixty that follow.
        float leftAt = f.Current()!.TrackTime;
        float arm = f.Skeleton.Skeleton.FindBone("arm")!.Rotation;

        f.Harness.StepFrames(60);
        Assert.False(f.Animator.IsVisible);
        Assert.Equal(leftAt, f.Current()!.TrackTime);
        Assert.Equal(arm, f.Skeleton.Skeleton.FindBone("arm")!.Rotation);

        f.MoveTo(0f);
        // Only one of the two frames back in view moves the clock. The gain is 1/60 s, with
        // nothing added for the 61 frames spent away.
        f.Harness.StepFrames(2);
        Assert.True(f.Animator.IsVisible);
        Assert.Equal(leftAt + 1f / 60f, f.Current()!.TrackTime, 4);
    }

    [Fact]
    public void A_callback_play_calls_back_once_after_the_animation_s_duration()
    {
        using var f = new AnimatorFixture<TestPropAnimator>();
        int calls = 0;
        f.Animator.PlayAnimation(TestMove.Nod, 0, () => calls++);
        Assert.Equal("nod_0", f.Current()!.Animation.Name);

        // nod_0 lasts 24 frames, or 0.4 s, so the callback is still due after 23 and comes with
        // the next one.
        f.Harness.StepFrames(23);
        Assert.Equal(0, calls);
        f.Harness.StepFrames(1);
        Assert.Equal(1, calls);
        // Long enough for a second nod to run through, which would show a callback that repeats.
        f.Harness.StepFrames(60);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_newer_callback_play_on_any_track_cancels_the_pending_one(int secondTrack)
    {
        using var f = new AnimatorFixture<TestPropAnimator>();
        var calls = new List<string>();
        f.Animator.PlayAnimationCallback("nod_0", () => calls.Add("first"), 0);
        // Ten frames are fewer than nod's 24, so the first callback is still pending when the
        // second play arrives.
        f.Harness.StepFrames(10);
        f.Animator.PlayAnimationCallback("lean_1", () => calls.Add("second"), secondTrack);

        // A full second covers nod's length as well, so the first callback would have shown up in
        // the list if it were still alive.
        f.Harness.StepSeconds(1f);

        Assert.Equal(new[] { "second" }, calls);
    }

    [Fact]
    public void A_looping_play_replaces_the_animation_at_once_but_the_pending_callback_still_comes_after_the_first_s_duration()
    {
        using var f = new AnimatorFixture<TestPropAnimator>();
        int calls = 0;
        f.Animator.PlayAnimationCallback("nod_0", () => calls++, 0);
        // A looping play has no callback of its own and leaves the pending one alone, although it
        // takes over the track.
        f.Animator.PlayAnimation("walk_0", true, 0);
        Assert.Equal("walk_0", f.Current()!.Animation.Name);

        // The wait is measured from the length of nod, not from its entry, which walk has already
        // replaced.
        f.Harness.StepSeconds(TestRig.NOD_0);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Per_track_callbacks_each_come_after_their_own_animation()
    {
        using var f = new AnimatorFixture<TestMultiAnimator>();
        var calls = new List<(string, int)>();
        f.Animator.PlayAnimation(TestMove.Nod, 1, () => calls.Add(("nod", Time.FrameCount)));
        f.Animator.PlayAnimation(TestMove.Hop, 0, () => calls.Add(("hop", Time.FrameCount)));
        // No frame passes between the plays and this line, so both durations count from the same
        // frame.
        int start = Time.FrameCount;

        f.Harness.StepSeconds(1f);

        // The frame numbers check the timing and the list order checks the sequence: nod ends
        // after 24 frames, hop after 48, though they were started on different tracks.
        Assert.Equal(new[] { ("nod", start + 24), ("hop", start + 48) }, calls);
    }

    [Fact]
    public void An_unknown_animation_is_logged_and_counts_as_zero_seconds_so_the_callback_chain_goes_on()
    {
        using var f = new AnimatorFixture<TestPropAnimator>();
        int calls = 0;
        f.Animator.PlayAnimationCallback("no_such_move", () => calls++, 0);
        Assert.True(f.Harness.Log.Contains("'no_such_move'", LogLevel.Error));

        f.Harness.StepFrames(1);
        Assert.Equal(1, calls);
        // The overload without a loop flag returns a duration, which is 0 for an unknown name; the
        // looping one returns the entry, which is then null.
        Assert.Equal(0f, f.Animator.PlayAnimation("also_missing", 0));
        Assert.Null(f.Animator.PlayAnimation("also_missing", true, 0));
    }

    [Fact]
    public void Skins_apply_by_object_or_name_and_missing_ones_are_logged_and_change_nothing()
    {
        using var f = new AnimatorFixture<TestPropAnimator>();
        // Before any skin is chosen the animator already has one, named "runtime". Setting that
        // object again must keep the same instance.
        Skin none = f.Animator.Skin;
        Assert.Equal("runtime", none.Name);
        Assert.Equal("runtime", f.Animator.SkinName);
        f.Animator.Skin = none;
        Assert.Same(none, f.Skeleton.Skeleton.Skin);

        f.Animator.SkinName = "hat_red";
        Assert.Equal("hat_red", f.Animator.SkinName);
        // Three attempts that must fail, two by name and one by an object, leave hat_red on and
        // account for the three log lines counted below.
        f.Animator.SkinName = "";
        f.Animator.SkinName = "no_such_skin";
        f.Animator.Skin = new Skin("");
        Assert.Equal("hat_red", f.Animator.SkinName);
        // The message ends in the full name of the type argument TestMove, not that of the
        // animator class.
        Assert.Equal(3, f.Harness.Log.Lines.Count(l => l.Message == "Failed to apply skin for " + typeof(TestMove).FullName));
    }

    [Fact]
    public void Time_scale_zero_freezes_the_skeleton_and_a_reset_track_plays_nothing()
    {
        using var f = new AnimatorFixture<TestPropAnimator>();
        f.Animator.PlayAnimation("walk_0", true, 0);
        f.Animator.Timescale = 0f;
        f.Harness.StepFrames(10);
        Assert.Equal(0f, f.Current()!.TrackTime);

        // A reset clears the track to null, unlike a removal that leaves an empty entry behind.
        f.Animator.ResetTrack(0);
        Assert.Null(f.Current());
    }

    [Fact]
    public void With_a_render_separator_the_main_renderer_draws_nothing_and_comes_back_on_after_reactivation()
    {
        using var f = new AnimatorFixture<TestPropAnimator>(s => SkeletonRenderSeparator.AddTo(s, "head"));
        SkeletonRenderer main = f.Skeleton.Renderer!;
        // The main renderer has no materials, yet "prop" is in the draw list, so the picture comes
        // from the separated parts.
        Assert.False(main.HasMaterials);
        Assert.True(f.Harness.DrawList.Contains("prop"));

        f.Object.SetActive(false);
        Assert.False(main.Enabled);
        Assert.False(main.HasMaterials);
        f.Object.SetActive(true);
        // Checked before any frame runs, since materials returning on activation would draw the
        // creature twice. The renderer itself is checked as enabled only after the next frame.
        Assert.False(main.HasMaterials);
        f.Harness.StepFrames(1);
        Assert.True(main.Enabled);
        Assert.False(main.HasMaterials);
    }
}
