/*
 * Drives scripted fingers through the harness and reads what TouchInput reports after each frame.
 * Presses, moves and releases only queue up a change; the following step turns it into a touch
 * with a phase, so each check comes after a step.
 */
using System.Linq;
using System.Numerics;
using Engine.Input;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Input;

public sealed class InputTests
{
    [Fact]
    public void A_finger_goes_through_began_moved_stationary_ended()
    {
        using var h = new SceneHarness(boot: false);
        var phases = new System.Collections.Generic.List<TouchPhase>();
        // Steps one frame and adds the phases of the touches reported in it, so a frame without
        // touches adds nothing.
        void Frame()
        {
            h.StepFrames(1);
            phases.AddRange(TouchInput.Touches.Select(t => t.Phase));
        }

        h.Touches.Press(new Vector2(10, 10));
        Frame();
        h.Touches.Move(new Vector2(30, 10));
        Frame();
        // The finger moved from x 10 to 30 since the last frame.
        Assert.Equal(new Vector2(20, 0), TouchInput.GetTouch(0).DeltaPosition);
        Frame();
        h.Touches.Release();
        Frame();
        // One frame more than there are phases expected, to show that an ended touch is not
        // reported again.
        Frame();

        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended }, phases);
    }

    [Fact]
    public void A_cancelled_finger_reports_cancelled_once_and_two_fingers_are_kept_apart()
    {
        using var h = new SceneHarness(boot: false);
        h.Touches.Press(new Vector2(1, 1), finger: 0);
        h.Touches.Press(new Vector2(5, 5), finger: 1);
        h.StepFrames(1);
        Assert.Equal(2, TouchInput.TouchCount);

        h.Touches.Cancel(finger: 1);
        h.StepFrames(1);
        Assert.Contains(TouchInput.Touches, t => t.FingerId == 1 && t.Phase == TouchPhase.Cancelled);
        // The cancelled finger was reported for one frame and is gone in this one, while finger 0
        // stays.
        h.StepFrames(1);

        Assert.Equal(new[] { 0 }, TouchInput.Touches.Select(t => t.FingerId));
    }

    [Fact]
    public void Without_multi_touch_a_finger_landing_while_another_is_down_goes_unreported_until_it_is_lifted()
    {
        using var h = new SceneHarness(boot: false);
        TouchInput.MultiTouchEnabled = false;
        h.Touches.Press(new Vector2(1, 1), finger: 0);
        h.Touches.Press(new Vector2(5, 5), finger: 1);
        h.StepFrames(1);
        Assert.Equal(new[] { 0 }, TouchInput.Touches.Select(t => t.FingerId));

        h.Touches.Release(finger: 0);
        h.StepFrames(1);
        Assert.Equal(new[] { (0, TouchPhase.Ended) }, TouchInput.Touches.Select(t => (t.FingerId, t.Phase)));
        // Finger 1 is still down but landed while finger 0 was, so lifting finger 0 does not bring
        // it into view.
        h.StepFrames(1);
        Assert.Empty(TouchInput.Touches);

        // Only a lift and a new press with no other finger down make finger 1 count.
        h.Touches.Release(finger: 1);
        h.StepFrames(1);
        h.Touches.Press(new Vector2(5, 5), finger: 1);
        h.StepFrames(1);
        Assert.Equal(new[] { (1, TouchPhase.Began) }, TouchInput.Touches.Select(t => (t.FingerId, t.Phase)));

        TouchInput.MultiTouchEnabled = true;
        // Finger 1 is still held, so this second press is one that would have gone unreported
        // before.
        h.Touches.Press(new Vector2(1, 1), finger: 0);
        h.StepFrames(1);
        Assert.Equal(2, TouchInput.TouchCount);
    }
}
