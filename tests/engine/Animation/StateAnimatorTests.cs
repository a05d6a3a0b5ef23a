/*
 * Builds a two-state animator on an object and steps frames of a quarter second, so that the keys
 * of the bounce curve fall exactly on frame ends.
 */
using Engine.Animation;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Animation;

public sealed class StateAnimatorTests
{
    [Fact]
    public void A_trigger_moves_to_its_state_which_plays_its_curves_and_moves_on_when_done()
    {
        using var h = new SceneHarness(boot: false);
        var obj = new GameObject("Bouncer");
        StateAnimator animator = obj.AddComponent<StateAnimator>();
        animator.AddState("Idle");
        AnimatorState bounce = animator.AddState("Bounce").Animate(AnimatedProperty.LocalPositionY, new Curve(
            new Keyframe(0f, 0f), new Keyframe(0.5f, 2f), new Keyframe(1f, 0f)));
        bounce.Next = "Idle";
        animator.AddTransition("Idle", "Hop", "Bounce");
        animator.AddTransition("Bounce", "Stop", "Idle");
        h.StepFrames(2, 0.25f);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(1f, animator.GetStateLength("Bounce"));

        animator.SetTrigger("Hop");
        // Two frames make 0.5 seconds, the time of the middle key, so the height is 2. This holds
        // only if the state already advances in the frame that takes the trigger.
        h.StepFrames(2, 0.25f);
        Assert.True(animator.IsInState("Bounce"));
        Assert.Equal(2f, obj.Transform.LocalPosition.Y, 3);
        // The bounce reaches its full second here and goes on to Next without a trigger.
        h.StepFrames(2, 0.25f);

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, obj.Transform.LocalPosition.Y, 3);
        // Stop leads out of Bounce only, so in Idle it changes nothing.
        animator.SetTrigger("Stop");
        h.StepFrames(3, 0.25f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }
}
