/*
 * Checks the movement and scale effects by stepping a scene and sampling transforms at chosen
 * times. GoToTarget and CurveAnimation carry an object to a target, LerpScale changes size between
 * two values or along a curve, and FloatingObject bobs in place. The tests sample midway, where
 * the shape of the motion shows, and again after the end, where completion callbacks must have run
 * exactly once. Times turn into frames at 60 a second.
 */
using System;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Effects;

public sealed class MotionTests
{
    /// <summary>
    /// Type and smooth time are set before Init and Enable start the flight. The coin starts at the
    /// world origin, and the target is taken in world space.
    /// </summary>
    private static GoToTarget MakeFlyer(Transform target, GoToType type, float smoothTime, float delay)
    {
        GoToTarget flyer = new GameObject("Coin").AddComponent<GoToTarget>();
        flyer.goToType = type;
        flyer.smoothTime = smoothTime;
        flyer.Init(target, delay, toScreenSpace: false);
        flyer.Enable();
        return flyer;
    }

    [Fact]
    public void A_flight_waits_for_its_delay_and_a_full_share_lerp_arrives_in_one_frame()
    {
        using var h = new SceneHarness();
        var target = new GameObject("Bar").Transform;
        target.Position = new Vector3(4f, 3f, 0f);
        // For LERP the smooth time acts as the share of the way covered per frame, so 1 covers it
        // all in the first frame after the delay.
        GoToTarget flyer = MakeFlyer(target, GoToType.LERP, 1f, 1f);
        int arrivals = 0;
        flyer.action = () => arrivals++;

        // The two steps end at 0.98 and 1.03 seconds, on either side of the one-second delay.
        h.StepSeconds(0.98f);
        Assert.Equal(Vector3.Zero, flyer.Transform.Position);
        h.StepSeconds(0.05f);

        Assert.Equal(target.Position, flyer.Transform.Position);
        Assert.True(flyer.completed);
        // The extra half second gives a flight that failed to stop the chance to report a second
        // arrival.
        h.StepSeconds(0.5f);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void A_smooth_flight_eases_in_and_snaps_on_arrival()
    {
        using var h = new SceneHarness();
        var target = new GameObject("Bar").Transform;
        target.Position = new Vector3(4f, 0f, 0f);
        GoToTarget flyer = MakeFlyer(target, GoToType.SMOOTH_DAMP, 0.3f, 0f);

        h.StepSeconds(0.1f);
        float early = flyer.Transform.Position.X;
        // A tenth of a second in, the coin must have left the start but still be well short of 4,
        // which rules out a jump.
        Assert.InRange(early, 0.1f, 3f);
        h.StepUntil(() => flyer.completed, 180, "the coin arrives");

        // Exact equality holds because the coin is put on the target at the end; easing by itself
        // would leave a small remainder.
        Assert.Equal(target.Position, flyer.Transform.Position);
    }

    [Fact]
    public void A_curve_flight_arcs_over_the_line_and_completes_once()
    {
        using var h = new SceneHarness();
        var target = new GameObject("Basket").Transform;
        target.Position = new Vector3(2f, 0f, 0f);
        CurveAnimation flight = new GameObject("Launcher").AddComponent<CurveAnimation>();
        flight.curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        // At speed 2 the curve's length of 1 is played in half a second.
        flight.speed = 2f;
        var ball = new GameObject("Ball");
        int done = 0;

        flight.PlayAnimation(ball, target, () => done++);
        h.StepSeconds(0.25f);
        // After a quarter second the flight is halfway: x is near 1 of 2, and y is near the
        // curve's peak of 1.
        Assert.InRange(ball.Transform.Position.X, 0.9f, 1.1f);
        Assert.InRange(ball.Transform.Position.Y, 0.8f, 1.1f);
        h.StepSeconds(0.5f);

        Assert.Equal(1, done);
        Assert.InRange(Vector3.Distance(ball.Transform.Position, target.Position), 0f, 0.1f);
    }

    [Fact]
    public void A_custom_scale_move_reaches_its_end_scale_and_stops()
    {
        using var h = new SceneHarness();
        LerpScale grow = GameObject.Construct(() =>
        {
            LerpScale s = new GameObject("Button").AddComponent<LerpScale>();
            s.customSpeed = 0.2f;
            return s;
        });
        // The arguments are the start scale, the end scale and a delay of half a second, so at 0.4
        // seconds the scale must still be one.
        grow.StartCustomlerp(Vector3.One, new Vector3(2f), 0.5f);

        h.StepSeconds(0.4f);
        Assert.Equal(Vector3.One, grow.Transform.LocalScale);
        h.StepUntil(() => !grow.IsRunning, 300, "the move ends");

        Assert.InRange(Vector3.Distance(grow.Transform.LocalScale, new Vector3(2f)), 0f, 1e-4f);
    }

    [Fact]
    public void A_floating_object_bobs_around_where_it_was_placed()
    {
        using var h = new SceneHarness();
        FloatingObject floater = GameObject.Construct(() =>
        {
            var obj = new GameObject("Balloon");
            obj.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
            FloatingObject f = obj.AddComponent<FloatingObject>();
            // An amplitude of 0.5 around the placed height of 2 gives a range of 1.5 to 2.5.
            f.floatAmplitude = 0.5f;
            return f;
        });
        float low = float.MaxValue, high = float.MinValue;

        // 400 frames are over six seconds, enough to reach both ends of the swing. The ranges
        // below fail if either end is missed or overshot.
        for (int i = 0; i < 400; i++)
        {
            h.StepFrames(1);
            low = MathF.Min(low, floater.Transform.LocalPosition.Y);
            high = MathF.Max(high, floater.Transform.LocalPosition.Y);
        }

        Assert.InRange(low, 1.49f, 1.52f);
        Assert.InRange(high, 2.48f, 2.51f);
        Assert.Equal(1f, floater.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Puts the test's curve as the sole entry in a curves object and points the LerpScale at it.
    /// The state is set during construction, so the effect runs without a start call.
    /// </summary>
    private static LerpScale CurveScale(LerpState state, Curve curve)
    {
        var curves = new GameObject("Curves");
        curves.AddComponent<AnimationCurvesPrefab>().animationCurves = new[] { curve };
        return GameObject.Construct(() =>
        {
            LerpScale s = new GameObject("Popper").AddComponent<LerpScale>();
            s.animationCurvePrefab = curves;
            s.curve = AnimationCurves.Spring;
            s.lerpState = state;
            return s;
        });
    }

    [Fact]
    public void A_scale_to_curve_pops_the_object_in_from_nothing_and_reports_once()
    {
        using var h = new SceneHarness();
        LerpScale pop = CurveScale(LerpState.ScaleToCurve, Curve.Linear(0f, 0f, 1f, 1f));
        int done = 0;
        pop.onComplete = () => done++;
        // No frame has been stepped yet, so the object is already hidden when construction returns
        // and does not flash at full size.
        Assert.Equal(Vector3.Zero, pop.Transform.LocalScale);

        h.StepSeconds(0.25f);
        // A straight curve makes the scale grow evenly, so a quarter second in it must be partway,
        // neither hidden nor full.
        Assert.InRange(pop.Transform.LocalScale.X, 0.3f, 0.55f);
        h.StepSeconds(0.5f);

        Assert.Equal(1, done);
        Assert.InRange(pop.Transform.LocalScale.X, 0.97f, 1.001f);
    }

    [Fact]
    public void A_loop_to_curve_keeps_bouncing_around_the_start_scale()
    {
        using var h = new SceneHarness();
        // The curve's value is added to the start scale of 1: its ends give 1 and its peak of 0.2
        // gives 1.2, the two extremes checked below.
        LerpScale bounce = CurveScale(LerpState.LoopToCurve,
            new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.2f), new Keyframe(1f, 0f)));
        float low = float.MaxValue, high = float.MinValue;

        for (int i = 0; i < 180; i++)
        {
            h.StepFrames(1);
            low = MathF.Min(low, bounce.Transform.LocalScale.X);
            high = MathF.Max(high, bounce.Transform.LocalScale.X);
        }

        Assert.InRange(low, 0.99f, 1.02f);
        Assert.InRange(high, 1.15f, 1.21f);
        // After three seconds the loop has repeated without ending by itself.
        Assert.True(bounce.IsRunning);
    }
}
