/*
 * Checks how the host's clock turns the length of a frame into game time and into fixed physics
 * steps. The tests step frames of known length without booting the game and read the results from
 * the static Time values or from a behaviour that counts its physics ticks.
 */
using Engine.Loop;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Loop;

public sealed class TimeTests
{
    private sealed class PhysicsCounter : Behaviour
    {
        public int Steps { get; private set; }

        protected override void PhysicsTick() => Steps++;
    }

    [Fact]
    public void A_step_advances_exactly_its_delta_and_a_long_frame_is_bounded()
    {
        using var h = new SceneHarness(boot: false);
        h.Host.Step(0.1f);
        Assert.Equal(0.1f, Time.CurrentTime, 6);
        Assert.Equal(0.1f, Time.DeltaTime, 6);

        h.Host.Step(2f);

        // The unscaled delta and the real-time clock take the long frame whole, 0.1 + 2 = 2.1, and
        // only DeltaTime is cut to the maximum.
        Assert.Equal(2f, Time.UnscaledDeltaTime);
        Assert.Equal(Time.DEFAULT_MAXIMUM_DELTA, Time.DeltaTime, 6);
        Assert.Equal(2.1, Time.RealtimeSinceStartup, 5);
        Assert.Equal(2, Time.FrameCount);
    }

    [Fact]
    public void Physics_steps_run_at_the_fixed_step_whatever_the_frame_rate()
    {
        using var h = new SceneHarness(boot: false);
        PhysicsCounter counter = new GameObject("c").AddComponent<PhysicsCounter>();

        h.StepFrames(60, 1f / 60f);
        int at60 = counter.Steps;
        h.StepFrames(30, 1f / 30f);

        // One second at 60 frames gives 50 steps, so a step is 0.02 seconds; the next second, at
        // 30 frames, adds 50 more.
        Assert.Equal(50, at60);
        Assert.Equal(100, counter.Steps);
    }
}
