/*
 * Scripted fingers are pressed, moved and lifted in a RoomFixture, and the tests check which touch
 * records the room's input makes, whom those records reach and when they end. Each test builds a
 * fresh room, puts TouchProbe boxes or a panel in it, changes the finger state and then steps
 * frames, because the input takes notice of a finger only when a frame runs. Results are read from
 * three places: the probes' Received lists, the room's TrackedTouches and the camera's position.
 * InputManager also has static switches and a static event, so a handler added there must be
 * removed again.
 */
using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.TouchAndCamera;

public sealed class InputManagerTests
{
    private static readonly Vector2 CENTRE = new(640f, 360f);
    /// <summary>
    /// An offset in screen pixels from where a drag starts, not a point on the screen: from CENTRE
    /// the finger ends at x = 340.
    /// </summary>
    private static readonly Vector2 FAR_LEFT = new(-300f, 0f);
    private static readonly Vector3 BESIDE_THE_WINDOW = new(6f, 0f, 0f);

    /// <summary>
    /// The ! only silences the compiler. For an object without a TouchProbe the result is null and
    /// the first use of it throws, so pass touchable boxes only.
    /// </summary>
    private static TouchProbe Probe(GameObject obj) => obj.GetComponent<TouchProbe>()!;

    [Fact]
    public void A_finger_on_the_interface_never_reaches_the_world_or_the_camera()
    {
        using var room = new RoomFixture();
        // The toy lies behind the panel at the middle of the view, so a finger that got through
        // the interface would be recorded here.
        TouchProbe world = Probe(TouchProbe.Box("Toy", Vector3.Zero));
        RectTransform panel = RectTransform.Create("Panel", room.Input.canvas!.Transform)
            .Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 600f));
        panel.GameObject.AddComponent<Image>();

        // The panel has no touchable yet. The finger must still stop at it, leaving no record, no
        // hit on the toy and no camera movement.
        room.Drag(CENTRE, FAR_LEFT, 5);
        room.Lift();
        Assert.Empty(world.Received);
        Assert.Equal(0f, room.CameraX);
        Assert.Empty(room.Input.TrackedTouches);

        // The probe is added only now, so the same panel is tested without and with a touchable.
        // An element's own touchable does hear the tap, while the toy behind it still hears
        // nothing.
        TouchProbe element = panel.GameObject.AddComponent<TouchProbe>();
        room.Game.Tap(panel.GameObject);
        Assert.Single(element.Received);
        Assert.Empty(world.Received);
    }

    [Fact]
    public void A_disabled_touchable_under_a_tap_gets_nothing()
    {
        using var room = new RoomFixture();
        TouchProbe toy = Probe(TouchProbe.Box("Toy", Vector3.Zero));
        toy.Enabled = false;

        room.Game.Tap(toy.GameObject);
        Assert.Empty(toy.Received);

        // The same tap on the same toy now arrives, which proves that the empty result above came
        // from Enabled and not from a tap that missed.
        toy.Enabled = true;
        room.Game.Tap(toy.GameObject);
        Assert.Single(toy.Received);
    }

    [Fact]
    public void A_touchable_that_throws_is_logged_and_recorded_and_the_frame_still_draws_and_destroys()
    {
        using var room = new RoomFixture();
        // Must be set before the tap, since the failure in this test is deliberate.
        room.Game.ExpectHookFailures = true;
        TouchProbe toy = Probe(TouchProbe.Box("Toy", Vector3.Zero));
        toy.Throws = true;
        GameObject doomed = new("Doomed");
        // Asked for before the throwing tap, so that IsDestroyed afterwards shows the frame went
        // on to its destroy step despite the exception.
        GameObject.Destroy(doomed);
        int drawn = room.Game.Host.DrawList.Items.Count;

        room.Game.Tap(toy.GameObject);

        // Single also checks that one throw is recorded once, and not again in the later frames of
        // the tap.
        HookFailure failure = Assert.Single(room.Game.Host.HookFailures);
        Assert.Equal(("Toy", typeof(TouchProbe), "ITouchable.OnTouch"), (failure.ObjectName, failure.OwnerType, failure.Call));
        Assert.True(room.Game.Log.Contains("TouchProbe.ITouchable.OnTouch on 'Toy' threw", LogLevel.Error));
        Assert.True(doomed.IsDestroyed);
        Assert.Equal(drawn, room.Game.Host.DrawList.Items.Count);
    }

    /// <summary>
    /// The rows vary one condition at a time. After one still frame 0.3 units is a swipe and 0.15
    /// is too short; after six still frames even 2 units comes too late.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f, TouchGesture.Swipe)]
    [InlineData(1, 0.15f, TouchGesture.None)]
    [InlineData(6, 0.3f, TouchGesture.None)]
    [InlineData(6, 2f, TouchGesture.None)]
    public void Only_a_finger_that_moves_far_enough_in_its_first_moments_is_a_swipe(int stillFrames, float units, TouchGesture expected)
    {
        using var room = new RoomFixture();
        TouchProbe toy = Probe(TouchProbe.Box("Toy", Vector3.Zero));
        Vector2 start = SceneHarness.ScreenPointOf(toy.GameObject);

        room.Game.Touches.Press(start);
        room.Game.StepFrames(stillFrames);
        // Distances are given in world units and turned into pixels for the finger. The record's
        // pos and startPos are in world units again, so their difference in X must give back the
        // same number.
        room.Game.Touches.Move(start + new Vector2(units * room.Camera.PixelsPerUnit, 0f));
        // Ten more frames leave time for the decision. With swipeTested true, None is a verdict
        // and not a test still pending.
        room.Game.StepFrames(10);

        LumboTouch touch = Assert.Single(toy.Received);
        Assert.Equal(expected, touch.gesture);
        Assert.True(touch.swipeTested);
        Assert.Equal(units, touch.pos.X - touch.startPos.X, 3);
    }

    [Fact]
    public void A_finger_on_furniture_drags_the_camera_and_reaches_the_furniture_but_plain_colliders_only_their_touchable()
    {
        using var room = new RoomFixture();
        // Three kinds of collider, set apart so that no drag starts on a neighbour: the bed is
        // touchable and collideable, the ball only touchable, the rock neither.
        TouchProbe bed = Probe(TouchProbe.Box("Bed", new Vector3(-3f, 0f, 0f), collideable: true));
        TouchProbe ball = Probe(TouchProbe.Box("Ball", new Vector3(3f, 0f, 0f)));
        GameObject rock = TouchProbe.Box("Rock", new Vector3(0f, 3f, 0f), touchable: false);

        room.Drag(rock, FAR_LEFT, 5);
        room.Lift();
        Assert.Equal(0f, room.CameraX);
        Assert.Empty(room.Input.TrackedTouches);

        room.Drag(ball.GameObject, FAR_LEFT, 5);
        room.Lift();
        Assert.Single(ball.Received);
        Assert.Equal(0f, room.CameraX);

        // The bed comes last because its drag moves the camera, and the checks above need CameraX
        // still at 0. The finger goes left and CameraX grows, so the room follows the finger. It
        // is not lifted, hence IsDragging stays true.
        room.Drag(bed.GameObject, FAR_LEFT, 5);
        Assert.Single(bed.Received);
        Assert.True(room.CameraX > 1f, "the room slides under a finger that drags the bed");
        Assert.True(room.CameraMovement.IsDragging);
    }

    [Fact]
    public void A_record_ends_with_its_finger_one_frame_later_whether_lifted_or_cancelled()
    {
        using var room = new RoomFixture();
        TouchProbe toy = Probe(TouchProbe.Box("Toy", Vector3.Zero));
        Vector2 at = SceneHarness.ScreenPointOf(toy.GameObject);

        // Both fingers press the same point, yet each gets its own record, in the order of the
        // presses.
        room.Game.Touches.Press(at, 0);
        room.Game.Touches.Press(at, 1);
        room.Game.StepFrames(2);
        Assert.Equal(2, toy.Received.Count);
        LumboTouch lifted = toy.Received[0], cancelled = toy.Received[1];

        room.Game.Touches.Release(0);
        room.Game.Touches.Cancel(1);
        room.Game.StepFrames(1);
        Assert.Equal(TouchPhase.Ended, lifted.Phase);
        Assert.Equal(TouchPhase.Ended, cancelled.Phase);
        Assert.False(lifted.active);
        Assert.False(cancelled.active);
        // In the frame in which they end, the records are already inactive but still listed; the
        // next frame removes them. Code that walks TrackedTouches can therefore meet ended
        // records.
        Assert.Equal(2, room.Input.TrackedTouches.Count);

        room.Game.StepFrames(1);
        Assert.Empty(room.Input.TrackedTouches);
    }

    [Fact]
    public void Disabled_input_freezes_records_and_a_finger_lifted_meanwhile_ends_when_input_returns()
    {
        using var room = new RoomFixture();
        TouchProbe toy = Probe(TouchProbe.Box("Toy", Vector3.Zero));
        Vector2 at = SceneHarness.ScreenPointOf(toy.GameObject);
        var heard = new System.Collections.Generic.List<bool>();
        // The event is static and would keep calling this list after the test, so the finally
        // block must unsubscribe. Writing heard.Add again works because delegates with the same
        // target and method compare equal.
        InputManager.OnInputStateChanged += heard.Add;
        try
        {
            room.Game.Touches.Press(at);
            room.Game.StepFrames(1);
            LumboTouch touch = Assert.Single(toy.Received);

            InputManager.DisableInput();
            // The frames run, but the record keeps its old position because disabled input does
            // not read the finger.
            room.Game.Touches.Move(at + new Vector2(100f, 0f));
            room.Game.StepFrames(2);
            Assert.Equal(at, touch.touch.Position);
            room.Game.Touches.Release();
            room.Game.Touches.Press(at + new Vector2(0f, 50f), 1);
            room.Game.StepFrames(3);
            // Finger 0 is already up and finger 1 is down, yet the old record stays active and no
            // new one reaches the toy. The end is noticed in the first frame after EnableInput.
            Assert.True(touch.active);
            Assert.Single(toy.Received);

            InputManager.EnableInput();
            room.Game.StepFrames(1);
            Assert.Equal(TouchPhase.Ended, touch.Phase);
            Assert.False(touch.active);
            Assert.Equal(new[] { false, true }, heard);
        }
        finally
        {
            InputManager.OnInputStateChanged -= heard.Add;
        }
    }

    [Fact]
    public void A_finger_id_reused_by_a_new_finger_ends_the_old_record_instead_of_moving_it()
    {
        using var room = new RoomFixture();
        TouchProbe toy = Probe(TouchProbe.Box("Toy", Vector3.Zero));
        Vector2 at = SceneHarness.ScreenPointOf(toy.GameObject);
        room.Game.Touches.Press(at);
        room.Game.StepFrames(1);
        LumboTouch first = toy.Last!;

        InputManager.DisableInput();
        // The lift and the new press with the same id both happen while input is off, each in its
        // own frame. When input returns it finds that id down, 30 pixels away, and must not take
        // it for the old finger having moved.
        room.Game.Touches.Release();
        room.Game.StepFrames(1);
        room.Game.Touches.Press(at + new Vector2(30f, 0f));
        room.Game.StepFrames(1);
        InputManager.EnableInput();
        room.Game.StepFrames(1);

        Assert.False(first.active);
        Assert.Equal(at, first.touch.Position);
    }

    [Theory]
    [InlineData(GameType.MainMap, 0)]
    [InlineData(GameType.Basketball, 1)]
    public void An_open_popup_blocks_touches_only_in_the_rooms(GameType type, int expected)
    {
        using var room = new RoomFixture();
        // The two runs differ only in gameType. Popup, toy and tap are the same, so 0 against 1
        // touches comes from this value alone.
        room.Input.gameType = type;
        TouchProbe toy = Probe(TouchProbe.Box("Toy", BESIDE_THE_WINDOW));
        // A dim that lets fingers through leaves the decision to the dispatcher alone.
        PopupRig.Create(PopupRig.Window<PopupController>(Zephlings.Popups.Shop)).Dim.RaycastTarget = false;
        PopupsManager.ShowPopup(Zephlings.Popups.Shop);

        room.Game.Tap(toy.GameObject);

        Assert.Equal(expected, toy.Received.Count);
    }

    [Fact]
    public void Two_empty_space_fingers_both_drag_the_camera_which_follows_the_later_one()
    {
        using var room = new RoomFixture();
        // The presses are one frame apart so that it is clear which finger is the later one.
        room.Game.Touches.Press(CENTRE, 0);
        room.Game.StepFrames(1);
        room.Game.Touches.Press(CENTRE + new Vector2(0f, 100f), 1);
        room.Game.StepFrames(1);
        Assert.Equal(2, room.Input.TrackedTouches.Count);

        room.Game.Touches.Move(CENTRE + new Vector2(-200f, 0f), 0);
        room.Game.StepFrames(2);
        Assert.Equal(0f, room.CameraX);

        // Finger 1 started 100 pixels off in y and keeps that offset, so it moves 200 pixels
        // purely sideways. The camera must move by those 200 pixels in world units, with nothing
        // added from finger 0's earlier move.
        room.Game.Touches.Move(CENTRE + new Vector2(-200f, 100f), 1);
        room.Game.StepFrames(2);
        Assert.Equal(200f / room.Camera.PixelsPerUnit, room.CameraX, 3);
    }

    [Fact]
    public void The_first_finger_helpers_read_the_engines_first_touch()
    {
        using var room = new RoomFixture();
        Assert.False(InputManager.GetTouch(out _));

        room.Game.Touches.Press(CENTRE);
        // Frames are stepped singly because start, touching and end are each checked in the frame
        // of their own phase.
        room.Game.StepFrames(1);
        Assert.True(InputManager.IsTouchStart());
        Assert.True(InputManager.GetTouch(out Vector3 position));
        Assert.Equal(new Vector3(CENTRE, 0f), position);
        room.Game.StepFrames(1);
        Assert.True(InputManager.IsTouching());
        room.Game.Touches.Release();
        room.Game.StepFrames(1);
        Assert.True(InputManager.IsTouchEnd());
    }

}
