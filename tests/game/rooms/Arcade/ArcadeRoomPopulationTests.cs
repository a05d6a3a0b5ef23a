/*
 * Checks what the arcade takes from the saved data, and what it writes back: its own creatures and
 * its own trash, with other rooms' entries left alone. The save is prepared before IntoArcade,
 * because the room reads it while loading. Trash is then compared both as objects in the scene and
 * as entries in the save.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Harness.ArcadeRooms;

namespace Zephlings.Tests.Game.Rooms.Arcade;

public sealed class ArcadeRoomPopulationTests
{
    /// <summary>
    /// Parses the save again on each call, so the checks see what was really written.
    /// </summary>
    private static List<TrashData> SavedTrash() => SavedDataHelper.GetFromJson<TrashList>(TrashList.SAVE_KEY).list;

    [Fact]
    public void The_arcade_loads_only_the_creatures_whose_saved_room_it_is()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited();
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallPeach, AnimalLifeTypes.Egg);
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallPear, AnimalLifeTypes.Newborn);
        // Together with the egg and the newborn above, this adult owned outside the arcade must
        // stay out.
        Own(UnicornTypes.TallPinky);
        OwnInArcade(UnicornTypes.SmallChonky);
        game.IntoArcade();

        Assert.NotNull(GameObject.FindObjectOfType<ArcadeRoomMusic>());
        Assert.Empty(AnimalController.BabyAnimals);
        Assert.Equal(new[] { UnicornTypes.SmallChonky }, AnimalController.Animals.Where(EngineObject.Exists).Select(a => a.type));
    }

    [Fact]
    public void The_arcade_shows_its_own_saved_trash_keeps_the_main_rooms_and_saves_what_its_creatures_drop()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited();
        OwnInArcade(UnicornTypes.SmallChonky);
        var mainPiece = new TrashData(-1f, -2f, 1, 1, RoomType.Main);
        SavedDataHelper.SetAsJson(TrashList.SAVE_KEY, new TrashList { list = { mainPiece, new TrashData(1f, -2f, 2, 1, RoomType.Arcade) } });
        PlayerDataManager.LastTime = Clock.Now;
        game.IntoArcade();

        TrashBehaviour piece = Assert.Single(GameObject.FindObjectsOfType<TrashBehaviour>());
        // Brings the piece under the camera, and the frame after it lets the move take effect
        // before the tap.
        CameraMovement.SetPosition(piece.Transform.Position.X, true);
        game.StepFrames(1);
        game.Tap(piece.GameObject);
        Assert.Empty(GameObject.FindObjectsOfType<TrashBehaviour>());
        Assert.Equal(new[] { RoomType.Main }, SavedTrash().Select(r => r.room));

        Loaded(UnicornTypes.SmallChonky)!.CreateTrash(false);
        // Order counts in this comparison: the kept main room piece comes first and the new one is
        // appended.
        Assert.Equal(new[] { RoomType.Main, RoomType.Arcade }, SavedTrash().Select(r => r.room));
        Assert.Single(GameObject.FindObjectsOfType<TrashBehaviour>());
    }
}
