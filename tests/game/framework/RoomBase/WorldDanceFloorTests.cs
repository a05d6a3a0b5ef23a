/*
 * Follows the dance floor from gift box to permanent fixture of the main room, and checks where
 * the camera looks. RoomFixture opens a room with chosen grown creatures or saved flags, and the
 * tests then read the live World through the static shortcuts. Those shortcuts look up the current
 * instance on each call, so they stay valid after a restart replaces the room.
 */
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

public sealed class WorldDanceFloorTests
{
    private static World Room => World.Instance!;

    private static float FloorX => Room.itemsDisplay!.DanceFloorPos.X;

    private static float CameraX => Camera.Main!.Transform.Position.X;

    /// <summary>
    /// Restarts on the saved data alone and waits for inGame, so whatever the caller checks next
    /// has come through the save.
    /// </summary>
    private static void Reopen(SceneHarness game)
    {
        game.RestartWithSavedData();
        game.Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance is { inGame: true }, 240, "the room opens again");
    }

    [Fact]
    public void Once_SmallPinky_is_grown_its_gift_box_waits_at_the_floor_and_opened_it_places_the_floor_for_good()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { UnicornTypes.SmallPinky } });
        game.StepFrames(2);

        Giftbox box = Assert.Single(GameObject.FindObjectsOfType<Giftbox>(), b => b.type == GiftboxType.DanceFloor);
        Assert.Equal(1, SavedData.GetInt(World.DANCE_FLOOR_UNLOCKED_KEY, 0));
        Assert.Equal(FloorX, box.Transform.Position.X);
        // The camera cannot always centre on the floor, so the expected value is clamped with half
        // the view width, which is orthographic size times aspect.
        Assert.Equal(CameraMovement.Instance!.ClampX(FloorX, Camera.Main!.OrthographicSize * Camera.Main.Aspect), CameraX, 3);
        // The unlock condition still holds during these frames, yet it must not produce a second
        // box.
        game.StepFrames(30);
        Assert.Single(GameObject.FindObjectsOfType<Giftbox>(), b => b.type == GiftboxType.DanceFloor);

        game.Tap(box.GameObject);
        game.StepFrames(2);
        Assert.NotNull(Room.itemsDisplay!.DanceFloor);
        Assert.True(PlayerDataManager.DanceFloorSpawned);

        Reopen(game);
        Assert.Empty(GameObject.FindObjectsOfType<Giftbox>());
        DanceFloor floor = Room.itemsDisplay!.DanceFloor!;
        Assert.Equal(Room.itemsDisplay.DanceFloorPos, floor.Transform.Position);
        // The restored floor must offer its full number of pods, all of them free.
        Assert.Equal(DanceFloor.MAX_POD_COUNT, floor.pods.Count(p => !p.IsOccupied));
    }

    [Fact]
    public void Without_SmallPinky_grown_no_floor_gift_comes()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { UnicornTypes.SmallBlue } });
        game.StepFrames(2);
        Assert.DoesNotContain(GameObject.FindObjectsOfType<Giftbox>(), b => b.type == GiftboxType.DanceFloor);
        Assert.Equal(0, SavedData.GetInt(World.DANCE_FLOOR_UNLOCKED_KEY, 0));
        Assert.Null(Room.itemsDisplay!.DanceFloor);
    }

    [Theory]
    [InlineData(Scenes.DanceFloor, true)]
    [InlineData(Scenes.Drawing, false)]
    public void Back_from_the_dance_floor_the_camera_shows_the_floor(Scenes from, bool atFloor)
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions
        {
            BeforeOpening = _ =>
            {
                // The floor is already unlocked and placed before the room opens, so no gift box
                // can draw the camera there and only LastRoom differs between the two cases.
                SavedData.SetInt(World.DANCE_FLOOR_UNLOCKED_KEY, 1);
                PlayerDataManager.DanceFloorSpawned = true;
                TempDataManager.LastRoom = from;
            },
        });
        float atTheFloor = CameraMovement.Instance!.ClampX(FloorX, Camera.Main!.OrthographicSize * Camera.Main.Aspect);
        Assert.Equal(atFloor, System.MathF.Abs(CameraX - atTheFloor) < 0.01f);
    }
}
