/*
 * Steps small scenes by exact frame times to check the helpers around a creature: the fade, the
 * optimiser that rests skeletons out of range, the idles that take turns, and the combo of body
 * and face. The fade tests and the driven optimiser test use the animator fixture; the others
 * build a bare host. Moving the object and then stepping frames is what makes the optimiser and
 * the idles react, so each check follows a step.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class CreatureHelperTests
{
    [Fact]
    public void A_fade_reaches_its_target_over_its_time_and_calls_back_once()
    {
        using var f = new AnimatorFixture<TestPropAnimator>();
        SpineFade fade = f.Object.AddComponent<SpineFade>();
        int calls = 0;
        fade.StartFadeAnimation(0f, 0.5f, f.Skeleton.Skeleton, () => calls++);

        // Three steps of 0.125 make 0.375 of the 0.5 seconds, so three quarters of the way from 1
        // to 0 leaves an alpha of 0.25. These times are exact in binary, so the fourth step lands
        // on the end without rounding.
        f.Harness.StepFrames(3, 0.125f);
        Assert.Equal(0.25f, f.Skeleton.Skeleton.Color.A, 4);
        Assert.Equal(0, calls);
        f.Harness.StepFrames(1, 0.125f);
        Assert.Equal(0f, f.Skeleton.Skeleton.Color.A);
        Assert.Equal(1, calls);
        // Frames after the end show that the callback isn't repeated.
        f.Harness.StepFrames(5, 0.125f);
        Assert.Equal(1, calls);
        Assert.False(fade.Working);
    }

    [Fact]
    public void A_fade_of_no_time_on_a_frame_of_no_time_ends_at_once_and_keeps_a_fade_its_callback_starts()
    {
        using var f = new AnimatorFixture<TestPropAnimator>();
        SpineFade fade = f.Object.AddComponent<SpineFade>();
        Skeleton skeleton = f.Skeleton.Skeleton;
        int second = 0;
        // The callback starts a second fade on the same component while the first is finishing.
        // With no duration and no frame time, elapsed over duration would be 0 / 0, so the end
        // can't rest on that division.
        fade.StartFadeAnimation(0.2f, 0f, skeleton, () => fade.StartFadeAnimation(1f, 0f, skeleton, () => second++));

        f.Harness.StepFrames(1, 0f);
        Assert.Equal(0.2f, skeleton.Color.A);
        // Still working, because the second fade is now pending: finishing the first must not
        // clear the state that its callback has just set up.
        Assert.True(fade.Working);
        f.Harness.StepFrames(2, 0f);
        Assert.Equal(1f, skeleton.Color.A);
        Assert.Equal(1, second);
        Assert.False(fade.Working);
    }

    [Fact]
    public void The_optimiser_pauses_a_driven_skeleton_far_from_the_camera_and_never_runs_it_twice()
    {
        using var f = new AnimatorFixture<TestPropAnimator>();
        var camera = new GameObject("room cam").AddComponent<Camera>();
        SpineObjectOptimiser optimiser = f.Object.AddComponent<SpineObjectOptimiser>();
        optimiser.RoomCamera = camera;
        f.Animator.PlayAnimation("walk_0", true, 0);
        f.Harness.StepFrames(2);
        // The bound is one and a half times size by aspect: a size of 5 and an aspect of 1.6 would
        // give 12.
        Assert.Equal(camera.OrthographicSize * camera.Aspect * 1.5f, optimiser.BoundDistance, 4);

        f.MoveTo(optimiser.BoundDistance + 0.5f);
        f.Harness.StepFrames(2);
        Assert.True(f.Animator.Culled);
        f.MoveTo(0f);
        f.Harness.StepFrames(1);
        // Read after the first frame back in view, so time spent paused doesn't enter the sum
        // below.
        float resumedAt = f.Current()!.TrackTime;
        f.Harness.StepFrames(10);

        Assert.False(f.Animator.Culled);
        // The animator advances this skeleton, so the component's own update stays off even in
        // view. If both ran, ten frames would add 20/60 of a second instead of 10/60.
        Assert.False(f.Skeleton.Enabled);
        Assert.Equal(resumedAt + 10f / 60f, f.Current()!.TrackTime, 4);
    }

    [Fact]
    public void The_optimiser_switches_a_free_skeleton_off_out_of_range_and_on_again_in_range_or_in_bed()
    {
        using var harness = new SceneHarness(boot: false);
        var camera = new GameObject("room cam").AddComponent<Camera>();
        var obj = new GameObject("decoration");
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, TestRig.Asset());
        bool inBed = false;
        SpineObjectOptimiser optimiser = obj.AddComponent<SpineObjectOptimiser>();
        optimiser.RoomCamera = camera;
        optimiser.IsInBed = () => inBed;
        harness.StepFrames(1);

        // Goes out on the negative side, so the range has to be measured by distance and not by
        // the sign of x.
        obj.Transform.Position = new Vector3(-optimiser.BoundDistance - 1f, 0f, 0f);
        harness.StepFrames(1);
        Assert.False(skeleton.Enabled);
        // The object stays out of range here, so being in bed is the sole reason for the skeleton
        // to come back on.
        inBed = true;
        harness.StepFrames(2);
        Assert.True(skeleton.Enabled);
        inBed = false;
        harness.StepFrames(1);
        Assert.False(skeleton.Enabled);
        obj.Transform.Position = Vector3.Zero;
        harness.StepFrames(1);
        Assert.True(skeleton.Enabled);
    }

    [Fact]
    public void Idles_move_on_each_time_the_decoration_leaves_the_view()
    {
        using var g = new IdleFixture();
        Assert.Equal("lean_0", g.Playing);
        // Two trips pass over nod_0 and reach hop_0; the third wraps round to the first idle.
        g.LeaveAndReturn();
        g.LeaveAndReturn();
        Assert.Equal("hop_0", g.Playing);
        g.LeaveAndReturn();
        Assert.Equal("lean_0", g.Playing);
    }

    [Theory]
    [InlineData(new ZephlingAnimation[0], 0, ZephlingAnimation.FaceEmpty)]
    [InlineData(new[] { ZephlingAnimation.FaceHappy01, ZephlingAnimation.FaceSad }, 1, ZephlingAnimation.FaceSad)]
    public void A_combo_picks_one_of_its_faces_evenly(ZephlingAnimation[] faces, int draw, ZephlingAnimation expected)
    {
        using var harness = new SceneHarness(boot: false);
        var random = new ScriptedRandom().Ints(draw);
        global::Engine.Platform.RandomSource.Use(random);
        Assert.Equal(expected, new BodyAndFaceAnimationCombo(ZephlingAnimation.DanceMove01, faces).GetRandomFaceAnim());
        // An empty face list must return its fallback without asking for a random number. With two
        // faces there is one draw, and a draw of 1 picks the second.
        Assert.Equal(faces.Length == 0 ? 0 : 1, random.IntRanges.Count);
    }

    /// <summary>A decoration with three idles in front of the camera.</summary>
    private sealed class IdleFixture : System.IDisposable
    {
        private readonly SceneHarness harness = new(boot: false);
        private readonly GameObject obj;
        private readonly SkeletonAnimation skeleton;

        public IdleFixture()
        {
            new GameObject("cam") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
            obj = new GameObject("decoration");
            skeleton = SkeletonAnimation.AddTo(obj, TestRig.Asset());
            IdleAnimations idles = obj.AddComponent<IdleAnimations>();
            // The order here is the order in which the idles take turns. They are set before the
            // first frame, so the component has them when it starts.
            idles.idles.AddRange(new[] { "lean_0", "nod_0", "hop_0" });
            harness.StepFrames(2);
        }

        public string Playing => skeleton.AnimationState.GetCurrent(0)!.Animation.Name;

        /// <summary>
        /// One full trip out of view and back, which moves the idle on by one. Frames are stepped
        /// at both ends, since without those at the far position the absence would go unseen.
        /// </summary>
        public void LeaveAndReturn()
        {
            obj.Transform.Position = new Vector3(60f, 0f, 0f);
            harness.StepFrames(2);
            obj.Transform.Position = Vector3.Zero;
            harness.StepFrames(2);
        }

        public void Dispose() => harness.Dispose();
    }
}
