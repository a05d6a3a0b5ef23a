/*
 * Plays the test rig's animations on an AnimationState in small fixed steps and checks the
 * resulting bone rotations, the entry in charge of each track and the order of the logged
 * notifications. Run drives all of it: every step updates the state and then applies it to the
 * skeleton, and the constructor's handlers write to the shared log as this happens. Mix durations
 * have to be set before the animation that should use them is set or queued. Expected angles at
 * the middle of a mix lie halfway between the poses of the two animations.
 */
using System.Collections.Generic;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Skeletons;

public sealed class AnimationStateTests
{
    private readonly SkeletonData data = TestRig.Build();
    private readonly Skeleton skeleton;
    private readonly AnimationState state;
    private readonly List<string> log = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so the log, skeleton and state start afresh
    /// and the handlers are attached before anything plays.
    /// </summary>
    public AnimationStateTests()
    {
        skeleton = new Skeleton(data);
        state = new AnimationState(data);
        state.Started += e => log.Add("start " + e.Animation.Name);
        state.Completed += e => log.Add("complete " + e.Animation.Name);
        state.Ended += e => log.Add("end " + e.Animation.Name);
        state.EventFired += (_, e) => log.Add("event " + e.Name);
    }

    /// <summary>
    /// Advances by whole steps until the time is covered. The 1e-4 of slack keeps rounding in the
    /// summed floats from adding a step: 0.25 s at 0.05 has to give five updates, not six. Update
    /// comes before Apply so that the pose shows the new time.
    /// </summary>
    private void Run(float seconds, float step = 0.05f)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += step)
        {
            state.Update(step);
            state.Apply(skeleton);
        }
        skeleton.UpdateWorldTransform();
    }

    private float Rotation(string bone) => skeleton.FindBone(bone)!.Rotation;

    /// <summary>
    /// One pass of walk_0 lasts a second. Queued at 0.3 the hop takes over at 1.0, and queued at
    /// 1.3, in the second pass, at 2.0. The first run stops a single step short, so a takeover that
    /// comes too early is caught as well.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1.0f)]
    [InlineData(1.3f, 2.0f)]
    public void A_queued_entry_after_a_loop_waits_for_the_end_of_the_loop_it_was_queued_in(float queuedAt, float takesOverAt)
    {
        state.SetAnimation(0, "walk_0", loop: true);
        Run(queuedAt);
        TrackEntry next = state.AddAnimation(0, "hop_0", false, 0f);

        Run(takesOverAt - queuedAt - 0.05f);
        Assert.Equal("walk_0", state.GetCurrent(0)!.Animation.Name);
        Run(0.05f);
        Assert.Same(next, state.GetCurrent(0));
        Assert.Equal(0f, next.TrackTime, 3);
    }

    [Fact]
    public void A_queued_entry_after_a_one_shot_starts_its_mix_so_that_it_ends_with_the_pass()
    {
        data.Mixes.Set("lean_0", "lean_1", 0.2f);
        state.SetAnimation(0, "lean_0", false);
        TrackEntry next = state.AddAnimation(0, "lean_1", false, 0f);
        // The one-shot lasts 1 s and the mix 0.2 s, so a delay of 0 is turned into 1 - 0.2 = 0.8.
        Assert.Equal(0.8f, next.Delay, 4);

        Run(0.9f);

        Assert.Same(next, state.GetCurrent(0));
        Assert.Equal(0.2f, next.MixDuration);
        // At 0.9 s the new entry has played for 0.1 of its 0.2 s mix. The body is halfway from 40
        // to 80, and the head, which lean_0 turns to 20, is halfway back to 0.
        Assert.Equal(0.1f, next.MixTime, 3);
        Assert.Equal(60f, Rotation("body"), 1);
        Assert.Equal(10f, Rotation("head"), 1);
    }

    /// <summary>
    /// The delay of 0.25 counts from the start of nod_0 and cuts it short. The zero delays wait for
    /// the entry before them to finish, which puts lean_1 at 0.25, hop_0 at 0.75 and walk_0 within
    /// the next 0.8 s. Without a mix, each entry ends before the next one starts.
    /// </summary>
    [Fact]
    public void Queued_entries_run_in_turn_and_a_positive_delay_counts_from_the_previous_start()
    {
        state.SetAnimation(0, "nod_0", false);
        state.AddAnimation(0, "lean_1", false, 0.25f);
        state.AddAnimation(0, "hop_0", false, 0f);
        state.AddAnimation(0, "walk_0", true, 0f);

        Run(0.25f);
        Assert.Equal("lean_1", state.GetCurrent(0)!.Animation.Name);
        Run(0.5f);
        Assert.Equal("hop_0", state.GetCurrent(0)!.Animation.Name);
        Run(0.8f);
        Assert.Equal("walk_0", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(new[] { "start nod_0", "end nod_0", "start lean_1", "complete lean_1", "end lean_1", "start hop_0", "complete hop_0", "end hop_0", "start walk_0" },
            log.FindAll(l => !l.StartsWith("event") && !l.StartsWith("complete nod")));
    }

    [Fact]
    public void A_higher_track_overrides_only_what_it_keys_and_clearing_it_gives_the_lower_track_back()
    {
        state.SetAnimation(0, "lean_0", true);
        state.SetAnimation(1, "nod_0", true);
        Run(0.1f);
        // nod_0 on track 1 leaves the body to lean_0, which holds it at 40, and replaces only the
        // head's 20 with -30.
        Assert.Equal(40f, Rotation("body"), 3);
        Assert.Equal(-30f, Rotation("head"), 3);

        state.ClearTrack(1);
        Run(0.1f);
        Assert.Equal(20f, Rotation("head"), 3);
    }

    /// <summary>
    /// Once the track is cleared nothing writes to the head any more, so Apply leaves the last
    /// value of -30 in place. Only the setup pose brings it back to 0.
    /// </summary>
    [Fact]
    public void Clearing_the_only_track_that_keys_a_bone_leaves_its_pose_until_the_setup_pose_is_set()
    {
        state.SetAnimation(0, "nod_0", true);
        Run(0.1f);
        state.ClearTrack(0);
        Run(0.1f);
        Assert.Equal(-30f, Rotation("head"), 3);
        skeleton.SetToSetupPose();
        Assert.Equal(0f, Rotation("head"));
    }

    [Fact]
    public void A_crossfade_blends_shared_keys_and_fades_the_old_entry_s_own_keys_back()
    {
        data.Mixes.Set("lean_0", "lean_1", 0.5f);
        state.SetAnimation(0, "lean_0", true);
        Run(0.1f);
        TrackEntry entry = state.SetAnimation(0, "lean_1", true);
        Assert.Equal("lean_0", entry.MixingFrom!.Animation.Name);

        // Half of the 0.5 s mix: the body, keyed by both, stands between 40 and 80, and the head,
        // keyed only by lean_0, has faded from 20 to 10.
        Run(0.25f);
        Assert.Equal(60f, Rotation("body"), 1);
        Assert.Equal(10f, Rotation("head"), 1);

        Run(0.25f);
        Assert.Null(entry.MixingFrom);
        Assert.Equal(80f, Rotation("body"), 3);
        Assert.Equal(0f, Rotation("head"), 3);
        // With a mix, the old entry ends when the mix is over and not when its successor is set.
        Assert.Contains("end lean_0", log);
    }

    [Theory]
    [InlineData("lean_0")]
    [InlineData("nod_0")]
    [InlineData("")]
    public void A_new_entry_set_during_a_mix_moves_the_pose_on_from_where_it_was(string third)
    {
        data.Mixes.Set("lean_0", "lean_1", 0.5f);
        // Serves the pairs that have no duration of their own, such as lean_1 back to lean_0.
        data.Mixes.DefaultMix = 0.4f;
        state.SetAnimation(0, "lean_0", true);
        Run(0.1f);
        TrackEntry second = state.SetAnimation(0, "lean_1", true);
        Run(0.25f);
        (float body, float head) before = (Rotation("body"), Rotation("head"));

        TrackEntry interrupting = third.Length == 0 ? state.SetEmptyAnimation(0, 0.4f) : state.SetAnimation(0, third, true);
        // One step of 0.01 s is 2.5 percent of a 0.4 s mix, at most about 1.5 degrees for a body
        // going from 60 to 0. The tolerance of 2 lets that through but not a jump to another pose.
        Run(0.01f, 0.01f);
        Assert.Same(second, interrupting.MixingFrom);
        Assert.Equal(before.body, Rotation("body"), 2f);
        Assert.Equal(before.head, Rotation("head"), 2f);

        Run(0.6f);
        Assert.Null(interrupting.MixingFrom);
        Assert.Contains("end lean_1", log);
        // The first lean_0 entry was itself still fading out when the interruption came; it must
        // end once, neither dropped nor reported again by the later mix.
        Assert.Single(log, l => l == "end lean_0");
    }

    [Fact]
    public void An_empty_animation_mixes_the_track_out_to_the_setup_pose()
    {
        state.SetAnimation(0, "lean_0", true);
        Run(0.1f);
        TrackEntry empty = state.SetEmptyAnimation(0, 0.4f);

        // Half of the 0.4 s mix takes the body from 40 to 20, the other half to its setup value of
        // 0.
        Run(0.2f);
        Assert.Equal(20f, Rotation("body"), 1);
        Run(0.2f);
        Assert.Equal(0f, Rotation("body"), 3);
        Assert.True(empty.IsEmpty);
        Assert.Equal(0.4f, empty.MixDuration);
    }

    [Fact]
    public void Named_events_and_completions_fire_once_per_loop()
    {
        state.SetAnimation(0, "nod_0", true);
        Run(1.0f);
        // One second reaches into the third pass of nod_0, whose event has already fired while its
        // completion is still to come: three events, two completions.
        Assert.Equal(3, log.FindAll(l => l == "event nodded").Count);
        Assert.Equal(2, log.FindAll(l => l == "complete nod_0").Count);
    }

    [Fact]
    public void Entry_end_time_and_time_scale_change_where_and_how_fast_it_plays()
    {
        TrackEntry entry = state.SetAnimation(0, "walk_0", true);
        entry.AnimationEnd = 0.5f;
        entry.TimeScale = 0.5f;

        Run(0.6f);
        // Half speed turns 0.6 s into 0.3 on the track. After another 0.6 s the track is at 0.6,
        // past the shortened end of 0.5, so one pass is complete and the loop stands at 0.1.
        // Duration stays the animation's full second.
        Assert.Equal(0.3f, entry.TrackTime, 3);
        Assert.Equal(27f, Rotation("arm"), 1);
        Assert.False(entry.IsComplete);
        Run(0.6f);
        Assert.True(entry.IsComplete);
        Assert.Equal(0.1f, entry.AnimationTime, 3);
        Assert.Equal(1f, entry.Duration);
    }

    [Fact]
    public void An_entry_added_to_an_empty_track_waits_for_its_delay()
    {
        TrackEntry entry = state.AddAnimation(2, "hop_0", false, 0.3f);
        Run(0.25f);
        Assert.DoesNotContain("start hop_0", log);
        Assert.Equal(0f, skeleton.RootBone!.Y);
        Run(0.1f);
        Assert.Contains("start hop_0", log);
        // The delay ends at 0.3 and the runs add up to 0.35, so the remaining 0.05 s goes to the
        // new entry and is not lost.
        Assert.Equal(0.05f, entry.TrackTime, 3);
        Assert.Equal(1f, skeleton.RootBone.Y, 3);
    }

    [Theory]
    [InlineData("no_such_animation")]
    [InlineData("")]
    public void Unknown_animation_names_raise_a_clear_error(string name)
    {
        var error = Assert.Throws<SkeletonException>(() => state.SetAnimation(0, name, true));
        Assert.Contains($"'{name}'", error.Message);
        Assert.Contains("tester", error.Message);
        Assert.Throws<SkeletonException>(() => skeleton.SetSkin("no_such_skin"));
    }
}
