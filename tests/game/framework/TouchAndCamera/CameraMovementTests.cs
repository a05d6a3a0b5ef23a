using System.Numerics;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Game.Framework.Popups;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.TouchAndCamera;

public sealed class CameraMovementTests
{
    private static readonly Vector2 CENTRE = new(640f, 360f);

    private static float Bound(RoomFixture room) => BaseRoomController.RoomWidthRight - room.CameraMovement.CamHalfWidth;

    private static float LeftBound(RoomFixture room) => room.CameraMovement.CamHalfWidth - BaseRoomController.RoomWidthLeft;

    [Fact]
    public void DraggingEmptyRoomSpaceKeepsTheSameSpotUnderTheFingerUntilTheWallStopsTheCamera()
    {
        using var room = new RoomFixture();
        Vector3 grabbed = room.Camera.ScreenToWorld(CENTRE);

        room.Drag(CENTRE, new Vector2(-400f, 0f), 8);
        Assert.Equal(grabbed.X, room.Camera.ScreenToWorld(CENTRE + new Vector2(-400f, 0f)).X, 3);
        Assert.Equal(400f / room.Camera.PixelsPerUnit, room.CameraX, 3);

        room.Game.Touches.Move(CENTRE + new Vector2(-4000f, 0f));
        room.Game.StepFrames(2);
        Assert.Equal(Bound(room), room.CameraX, 3);
        room.Lift();

        room.Drag(CENTRE, new Vector2(-300f, 0f), 3);
        Assert.Equal(Bound(room), room.CameraX, 3);
        room.Lift();
        Assert.False(room.CameraMovement.IsDragging);

        room.Drag(CENTRE, new Vector2(6000f, 0f), 10);
        Assert.Equal(LeftBound(room), room.CameraX, 3);
    }

    [Theory]
    [InlineData(-30f, -11.111f)]
    [InlineData(3f, 3f)]
    [InlineData(30f, 11.111f)]
    public void ClampKeepsTheViewInsideTheWalls(float x, float expected)
    {
        using var room = new RoomFixture();
        World.Instance!.roomWidthLeft = World.Instance.roomWidthRight = 20f;
        Assert.Equal(expected, room.CameraMovement.ClampX(x, room.CameraMovement.CamHalfWidth), 3);
    }

    [Theory]
    [InlineData(-10f, 3.889f)]
    [InlineData(0f, 3.889f)]
    [InlineData(10f, -3.889f)]
    public void ARoomNarrowerThanTheViewClampsBelowTheLowerBoundUpAndEverythingElseToTheUpperBound(float x, float expected)
    {
        using var room = new RoomFixture();
        World.Instance!.roomWidthLeft = World.Instance.roomWidthRight = 5f;
        Assert.Equal(expected, room.CameraMovement.ClampX(x, room.CameraMovement.CamHalfWidth), 3);
    }

    [Theory]
    [InlineData(19f, 2f, 1f)]
    [InlineData(9.5f, 2f, 0.5f)]
    [InlineData(-9.5f, 4f, 1f)]
    [InlineData(4.75f, 4f, 0.5f)]
    public void AGlideTakesItsWholeRoomTimeInProportionToItsDistance(float x, float roomTime, float seconds)
    {
        using var room = new RoomFixture();
        bool done = false;

        room.CameraMovement.MoveCameraTo(x, roomTime, () => done = true, clamp: false);
        int frames = room.Game.StepUntil(() => done, 600, "the glide ends");

        Assert.InRange(frames * SceneHarness.FRAME, seconds - 0.02f, seconds + 0.02f);
        Assert.Equal(x, room.CameraX, 3);
        Assert.False(room.CameraMovement.IsGliding);
    }

    [Fact]
    public void DuringAGlidePushesDoNothingAndASecondGlideOnlyCompletesAtOnce()
    {
        using var room = new RoomFixture();
        room.CameraMovement.MoveCameraTo(9.5f, 4f);
        room.Game.StepFrames(10);
        float x = room.CameraX;

        Assert.Equal(0f, room.CameraMovement.MovePosition(3f));
        bool secondDone = false;
        room.CameraMovement.MoveCameraTo(-9.5f, 4f, () => secondDone = true);
        Assert.True(secondDone);
        Assert.Equal(x, room.CameraX);

        room.Drag(CENTRE, new Vector2(300f, 0f), 3);
        Assert.False(room.CameraMovement.IsDragging);
        room.Game.StepSeconds(1.2f);
        Assert.Equal(9.5f, room.CameraX, 3);
        Assert.Equal(5f, room.CameraMovement.MovePosition(5f));
        Assert.Equal(Bound(room), room.CameraX, 3);
    }

    [Fact]
    public void DragsAreRefusedWhileDisallowedOrUnderAPopupAndClosingThePopupAllowsThemAgain()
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
        Assert.True(room.CameraMovement.IsDraggingAllowed);

        room.Drag(CENTRE, new Vector2(-300f, 0f), 3);
        Assert.Equal(300f / room.Camera.PixelsPerUnit, room.CameraX, 3);
    }

    [Fact]
    public void FollowingEasesOntoTheTargetWithinTheWallsAndEndsWhenTheTargetIsGone()
    {
        using var room = new RoomFixture();
        var target = new GameObject("Creature");
        target.Transform.Position = new Vector3(6f, 0f, 0f);

        CameraMovement.FollowObject(target.Transform, reachTime: 0.3f);
        Assert.True(CameraMovement.IsFollowing);
        room.Game.StepFrames(3);
        Assert.InRange(room.CameraX, 0.01f, 5.9f);
        room.Game.StepSeconds(2f);
        Assert.Equal(6f, room.CameraX, 2);

        target.Transform.Position = new Vector3(18f, 0f, 0f);
        room.Game.StepSeconds(2f);
        Assert.Equal(Bound(room), room.CameraX, 2);

        GameObject.Destroy(target);
        room.Game.StepFrames(2);
        Assert.False(CameraMovement.IsFollowing);
    }

    [Fact]
    public void AFollowThatCancelsAGlideLeavesTheCameraFreeToBeDraggedAfterwards()
    {
        using var room = new RoomFixture();
        var target = new GameObject("Creature");
        room.CameraMovement.MoveCameraTo(9.5f, 4f);
        room.Game.StepFrames(5);

        CameraMovement.FollowObject(target.Transform);
        room.Game.StepSeconds(1f);
        CameraMovement.StopFollowingObject();
        Assert.False(room.CameraMovement.IsGliding);

        room.Drag(CENTRE, new Vector2(-300f, 0f), 3);
        Assert.True(room.CameraMovement.IsDragging);
        Assert.Equal(300f / room.Camera.PixelsPerUnit, room.CameraX, 2);
    }

    [Fact]
    public void AZoomChangesTheSizeOverItsTimeAndStoppingAFollowZoomsBack()
    {
        using var room = new RoomFixture();
        var target = new GameObject("Reward");
        target.Transform.Position = new Vector3(2f, 0f, 0f);

        CameraMovement.FollowObject(target.Transform, zoomMultiplier: 2f, zoomTime: 0.5f);
        Assert.True(room.CameraMovement.IsZooming);
        room.Game.StepSeconds(0.6f);
        Assert.False(room.CameraMovement.IsZooming);
        Assert.Equal(2.5f, room.Camera.OrthographicSize, 3);

        CameraMovement.StopFollowingObject(0.5f);
        Assert.False(CameraMovement.IsFollowing);
        room.Game.StepSeconds(1.1f);
        Assert.Equal(5f, room.Camera.OrthographicSize, 3);
        Assert.Equal(0f, room.Camera.Transform.Position.Y, 3);
    }

}
