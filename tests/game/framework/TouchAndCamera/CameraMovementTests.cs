/*
 * Checks how the room camera moves: finger drags, timed glides, following a target, zooming and
 * the walls that limit them. A RoomFixture supplies the room, camera and touches; tests start a
 * movement, step frames and compare the camera's x with the expected place. The movements exclude
 * or replace one another: a glide blocks drags and further glides, while a follow cancels a glide.
 * Follow state is static on CameraMovement; glide, drag and zoom state are read from the instance.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.TouchAndCamera;

public sealed class CameraMovementTests
{
    private static readonly Vector2 CENTRE = new(640f, 360f);

    /// <summary>
    /// The rightmost camera x: the wall's distance less half the view, so the view's edge and not
    /// its centre stops at the wall.
    /// </summary>
    private static float Bound(RoomFixture room) => BaseRoomController.RoomWidthRight - room.CameraMovement.CamHalfWidth;

    private static float LeftBound(RoomFixture room) => room.CameraMovement.CamHalfWidth - BaseRoomController.RoomWidthLeft;

    [Fact]
    public void Dragging_empty_room_space_keeps_the_same_spot_under_the_finger_until_the_wall_stops_the_camera()
    {
        using var room = new RoomFixture();
        // Takes the entrance out of the room so that the drags meet empty space.
        World.Instance!.arcadeEntrance!.GameObject.SetActive(false);
        Vector3 grabbed = room.Camera.ScreenToWorld(CENTRE);

        room.Drag(CENTRE, new Vector2(-400f, 0f), 8);
        // The world point first under the finger must still be there after the finger has moved
        // 400 pixels left, so the camera has moved the same distance right.
        Assert.Equal(grabbed.X, room.Camera.ScreenToWorld(CENTRE + new Vector2(-400f, 0f)).X, 3);
        Assert.Equal(400f / room.Camera.PixelsPerUnit, room.CameraX, 3);

        room.Game.Touches.Move(new Vector2(0f, CENTRE.Y));
        room.Game.StepFrames(2);
        room.Lift();
        // A drag across the full screen covers one view width, more than is left to the wall, so
        // the camera must stop at the bound.
        room.Drag(new Vector2(Screen.Width, CENTRE.Y), new Vector2(-Screen.Width, 0f), 8);
        Assert.Equal(Bound(room), room.CameraX, 3);
        room.Lift();

        room.Drag(CENTRE, new Vector2(-300f, 0f), 3);
        Assert.Equal(Bound(room), room.CameraX, 3);
        room.Lift();
        Assert.False(room.CameraMovement.IsDragging);

        room.Drag(new Vector2(0f, CENTRE.Y), new Vector2(Screen.Width, 0f), 10);
        room.Lift();
        // The way from the right bound to the left one can exceed one view width, so the drag is
        // repeated to be sure of reaching it.
        room.Drag(new Vector2(0f, CENTRE.Y), new Vector2(Screen.Width, 0f), 10);
        Assert.Equal(LeftBound(room), room.CameraX, 3);
    }

    /// <summary>A room narrower than the view clamps below its lower bound up, and everything else to its upper bound.</summary>
    [Theory]
    [InlineData(20f, -30f, -11.111f)]
    [InlineData(20f, 3f, 3f)]
    [InlineData(20f, 30f, 11.111f)]
    [InlineData(5f, -10f, 3.889f)]
    [InlineData(5f, 0f, 3.889f)]
    [InlineData(5f, 10f, -3.889f)]
    public void Clamp_keeps_the_view_inside_the_walls(float roomWidth, float x, float expected)
    {
        using var room = new RoomFixture();
        World.Instance!.roomWidthLeft = World.Instance.roomWidthRight = roomWidth;
        Assert.Equal(expected, room.CameraMovement.ClampX(x, room.CameraMovement.CamHalfWidth), 3);
    }

    [Theory]
    [InlineData(19f, 2f, 1f)]
    [InlineData(9.5f, 2f, 0.5f)]
    [InlineData(-9.5f, 4f, 1f)]
    [InlineData(4.75f, 4f, 0.5f)]
    public void A_glide_takes_its_whole_room_time_in_proportion_to_its_distance(float x, float roomTime, float seconds)
    {
        using var room = new RoomFixture();
        bool done = false;

        // Clamping is off so that the far target is reached exactly, even where the walls would
        // stop the view earlier.
        room.CameraMovement.MoveCameraTo(x, roomTime, () => done = true, clamp: false);
        int frames = room.Game.StepUntil(() => done, 600, "the glide ends");

        Assert.InRange(frames * SceneHarness.FRAME, seconds - 0.02f, seconds + 0.02f);
        Assert.Equal(x, room.CameraX, 3);
        Assert.False(room.CameraMovement.IsGliding);
    }

    [Fact]
    public void During_a_glide_pushes_do_nothing_and_a_second_glide_only_completes_at_once()
    {
        using var room = new RoomFixture();
        room.CameraMovement.MoveCameraTo(9.5f, 4f);
        room.Game.StepFrames(10);
        float x = room.CameraX;

        // The return value of 0 tells the caller that the push was refused.
        Assert.Equal(0f, room.CameraMovement.MovePosition(3f));
        bool secondDone = false;
        room.CameraMovement.MoveCameraTo(-9.5f, 4f, () => secondDone = true);
        // The second glide's callback runs inside the call although the camera never goes there.
        // Callers waiting for it aren't left hanging, but can't take it as proof of arrival.
        Assert.True(secondDone);
        Assert.Equal(x, room.CameraX);

        room.Drag(CENTRE, new Vector2(300f, 0f), 3);
        Assert.False(room.CameraMovement.IsDragging);
        room.Game.StepSeconds(1.2f);
        Assert.Equal(9.5f, room.CameraX, 3);
        // The push is accepted and returned in full, although the wall cuts the real movement
        // short, as the next check shows.
        Assert.Equal(5f, room.CameraMovement.MovePosition(5f));
        Assert.Equal(Bound(room), room.CameraX, 3);
    }

    [Fact]
    public void Drags_are_refused_while_disallowed_or_under_a_popup_and_closing_the_popup_allows_them_again()
    {
        using var room = new RoomFixture();
        room.CameraMovement.DisableDragging();
        room.Drag(CENTRE, new Vector2(-300f, 0f), 3);
        room.Lift();
        Assert.Equal(0f, room.CameraX);

        PopupRig.Create(PopupRig.Window<PopupController>(Zephlings.Popups.Shop));
        GameObject shop = PopupsManager.ShowPopup(Zephlings.Popups.Shop)!.GameObject;
        PopupsManager.CloseActivePopup();
        Assert.False(shop.ActiveSelf);
        // Closing the popup turns dragging on even though DisableDragging had turned it off
        // beforehand. The two aren't counted against each other.
        Assert.True(room.CameraMovement.IsDraggingAllowed);

        room.Drag(CENTRE, new Vector2(-300f, 0f), 3);
        Assert.Equal(300f / room.Camera.PixelsPerUnit, room.CameraX, 3);
    }

    [Fact]
    public void Following_eases_onto_the_target_within_the_walls_and_ends_when_the_target_is_gone()
    {
        using var room = new RoomFixture();
        var target = new GameObject("Creature");
        target.Transform.Position = new Vector3(6f, 0f, 0f);

        CameraMovement.FollowObject(target.Transform, reachTime: 0.3f);
        Assert.True(CameraMovement.IsFollowing);
        room.Game.StepFrames(3);
        // After three frames the camera must be on its way but not there yet, which rules out a
        // jump.
        Assert.InRange(room.CameraX, 0.01f, 5.9f);
        room.Game.StepSeconds(2f);
        Assert.Equal(6f, room.CameraX, 2);

        target.Transform.Position = new Vector3(18f, 0f, 0f);
        room.Game.StepSeconds(2f);
        // The target stands too close to the wall to be centred, so the follow ends at the bound.
        Assert.Equal(Bound(room), room.CameraX, 2);

        GameObject.Destroy(target);
        room.Game.StepFrames(2);
        // No stop call is made; the follow has to notice by itself that its target was destroyed.
        Assert.False(CameraMovement.IsFollowing);
    }

    [Fact]
    public void A_follow_that_cancels_a_glide_leaves_the_camera_free_to_be_dragged_afterwards()
    {
        using var room = new RoomFixture();
        var target = new GameObject("Creature");
        room.CameraMovement.MoveCameraTo(9.5f, 4f);
        room.Game.StepFrames(5);

        // The target stands at the origin, so the follow brings the camera back there and the
        // later drag can be measured from 0.
        CameraMovement.FollowObject(target.Transform);
        room.Game.StepSeconds(1f);
        CameraMovement.StopFollowingObject();
        // If the cancelled glide still counted as running, it would refuse the drag that follows.
        Assert.False(room.CameraMovement.IsGliding);

        room.Drag(CENTRE, new Vector2(-300f, 0f), 3);
        Assert.True(room.CameraMovement.IsDragging);
        Assert.Equal(300f / room.Camera.PixelsPerUnit, room.CameraX, 2);
    }

    [Fact]
    public void A_zoom_changes_the_size_over_its_time_and_stopping_a_follow_zooms_back()
    {
        using var room = new RoomFixture();
        var target = new GameObject("Reward");
        target.Transform.Position = new Vector3(2f, 0f, 0f);

        CameraMovement.FollowObject(target.Transform, zoomMultiplier: 2f, zoomTime: 0.5f);
        Assert.True(room.CameraMovement.IsZooming);
        room.Game.StepSeconds(0.6f);
        Assert.False(room.CameraMovement.IsZooming);
        // The multiplier divides the orthographic size: 5 with a zoom of 2 becomes 2.5, which
        // shows half as much.
        Assert.Equal(2.5f, room.Camera.OrthographicSize, 3);

        CameraMovement.StopFollowingObject(0.5f);
        Assert.False(CameraMovement.IsFollowing);
        // Following ends at once, but zooming back takes time, so the size and height are checked
        // after the 0.5 seconds are well over.
        room.Game.StepSeconds(1.1f);
        Assert.Equal(5f, room.Camera.OrthographicSize, 3);
        Assert.Equal(0f, room.Camera.Transform.Position.Y, 3);
    }

}
