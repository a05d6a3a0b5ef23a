/*
 * Drives a DraggableObject through simulated touches and checks how it follows the finger, glides
 * home and counts its returns. The fixture builds a camera and a spray can, and its DragTo presses
 * on the can and moves the finger in steps with a frame after each. The tests then release the
 * touch, pause the app or switch input off, and compare the can's position with its home at (-2,
 * 0, 1).
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Utility;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Dragging;

public sealed class DraggableObjectTests
{
    private sealed class Fixture
    {
        /// <summary>
        /// The return speed is in units per second, and zero leaves the can where it is dropped.
        /// The closing frame runs before the first press.
        /// </summary>
        public Fixture(SceneHarness harness, float returnSpeed = 25f)
        {
            H = harness;
            Camera = new GameObject("Main Camera") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
            Can = GameObject.Construct(() =>
            {
                var obj = new GameObject("Spray Can");
                obj.Transform.Position = new Vector3(-2f, 0f, 1f);
                obj.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 2f);
                DraggableObject can = obj.AddComponent<DraggableObject>();
                can.returnSpeed = returnSpeed;
                return can;
            });
            // Counting the event, not just checking that it fired, lets the tests catch a second
            // report for the same return.
            Can.OnItemReturned += () => Returns++;
            H.StepFrames(1);
        }

        public SceneHarness H { get; }
        public Camera Camera { get; }
        public DraggableObject Can { get; }
        public int Returns { get; private set; }

        public Vector2 Screen(float x, float y) => Camera.WorldToScreen(new Vector3(x, y, 0f));

        /// <summary>Grabs the can half a unit above its middle and moves the finger to a world point.</summary>
        public void DragTo(float x, float y)
        {
            // The can must be at home for this press to hit it: its box covers x -2.5 to -1.5 and
            // y -1 to 1.
            H.Touches.Press(Screen(-2f, 0.5f));
            H.StepFrames(1);
            // The last step has i / 10 equal to 1, so the finger ends exactly on the requested
            // point.
            for (int i = 1; i <= 10; i++)
            {
                H.Touches.Move(Vector2.Lerp(Screen(-2f, 0.5f), Screen(x, y), i / 10f));
                H.StepFrames(1);
            }
        }
    }

    [Fact]
    public void The_object_follows_the_finger_keeping_its_grab_point_and_depth()
    {
        using var h = new SceneHarness();
        var f = new Fixture(h);

        f.DragTo(1f, 2f);

        Assert.True(f.Can.isDragging);
        Assert.False(f.Can.returned);
        // The grab was 0.5 above the middle, so a finger at y 2 leaves the middle at 1.5. Depth
        // stays at the can's own 1, although the finger's points are taken at depth 0.
        Assert.InRange(Vector3.Distance(f.Can.Transform.Position, new Vector3(1f, 1.5f, 1f)), 0f, 0.02f);
    }

    [Fact]
    public void Let_go_five_units_from_home_it_glides_back_in_a_fifth_of_a_second_and_reports_once()
    {
        using var h = new SceneHarness();
        var f = new Fixture(h);
        // Holding the finger at the grab height puts the can's middle at (3, 0), five units from
        // home.
        f.DragTo(3f, 0.5f);
        Assert.InRange(f.Can.Transform.Position.X, 2.98f, 3.02f);

        h.Touches.Release();
        h.StepFrames(1);
        int frames = h.StepUntil(() => f.Can.returned, 60, "the can is home");

        // Five units at 25 units a second take 0.2 seconds, which is 12 frames at 60 fps, give or
        // take one.
        Assert.InRange(frames, 11, 13);
        Assert.Equal(new Vector3(-2f, 0f, 1f), f.Can.Transform.Position);
        Assert.Equal(1, f.Returns);

        // Ending a drag that is already over must not raise the return event again.
        f.Can.EndDragging();
        h.StepFrames(10);
        Assert.Equal(1, f.Returns);
    }

    [Fact]
    public void Without_a_return_speed_it_stays_where_it_was_let_go()
    {
        using var h = new SceneHarness();
        var f = new Fixture(h, returnSpeed: 0f);
        f.DragTo(2f, 1f);
        h.Touches.Release();
        h.StepSeconds(1f);

        Assert.InRange(Vector3.Distance(f.Can.Transform.Position, new Vector3(2f, 0.5f, 1f)), 0f, 0.02f);
        Assert.Equal(0, f.Returns);
    }

    [Fact]
    public void A_press_while_input_is_off_does_not_move_it()
    {
        using var h = new SceneHarness();
        var f = new Fixture(h);
        // The switch is static and not tied to this can, so it is turned back on below before the
        // second drag.
        InteractiveObject.DisableInput();

        f.DragTo(2f, 1f);

        Assert.False(f.Can.isDragging);
        Assert.Equal(new Vector3(-2f, 0f, 1f), f.Can.Transform.Position);
        InteractiveObject.EnableInput();
        // The ignored press is still down, so it has to be lifted and a frame run before DragTo
        // can press afresh.
        h.Touches.Release();
        h.StepFrames(1);
        f.DragTo(2f, 1f);
        Assert.True(f.Can.isDragging);
    }

    [Fact]
    public void Pausing_the_app_while_dragging_ends_the_drag_and_it_glides_home()
    {
        using var h = new SceneHarness();
        var f = new Fixture(h);
        f.DragTo(2f, 1f);

        // No touch release is sent, so the pause alone has to end the drag. The can is about 4.03
        // units from home, roughly 0.16 seconds of gliding, well within the half second stepped.
        h.Host.Pause(true);
        h.StepSeconds(0.5f);

        Assert.False(f.Can.isDragging);
        Assert.Equal(new Vector3(-2f, 0f, 1f), f.Can.Transform.Position);
        Assert.Equal(1, f.Returns);
    }
}
