using System.Linq;
using Engine.Objects;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Harness;

/// <summary>Harness steps for the arcade room and the main room's door to it.</summary>
public static class ArcadeRooms
{
    public const UnicornTypes KEY = ArcadeDoors.KEY_CREATURE;

    /// <summary>The arcade's first visit is over, so the room starts normally.</summary>
    public static SceneHarness Visited(this SceneHarness game)
    {
        SavedData.SetInt(BackstageRoomController.FIRST_TIME_KEY, 1);
        return game;
    }

    /// <summary>Every tune-locked machine has been bought, so each takes creatures.</summary>
    public static SceneHarness WithMachinesBought(this SceneHarness game)
    {
        foreach (ToyType toy in PlayerDataManager.ArcadeRoomToys) PlayerDataManager.UnlockArcadeToy(toy);
        return game;
    }

    /// <summary>Loads the arcade room from the title and steps past its opening fade.</summary>
    public static SceneHarness IntoArcade(this SceneHarness game)
    {
        game.Into(Scenes.ArcadeRoom);
        return game.UntilArcadeOpen();
    }

    public static SceneHarness UntilArcadeOpen(this SceneHarness game)
    {
        game.StepUntil(() => BackstageRoomController.Instance is { inGame: true }, Playthrough.LOAD_FRAMES, "the arcade room opens and its fade ends");
        return game;
    }

    /// <summary>The player arrives from the main room with <paramref name="type"/> chosen, as the door hands it over.</summary>
    public static SceneHarness ComingFromMainRoomWith(this SceneHarness game, UnicornTypes type)
    {
        TempDataManager.LastRoom = Scenes.Room;
        AnimalSelection.SetSelectedAnimal(new AnimalSelectionData { selectedUnicornType = type, selectedUnicornCategory = AnimalData.GetUnicornCategoryFromUnicornType(type) });
        return game;
    }

    public static ArcadeRoomEntrance MainDoor => World.Instance!.arcadeEntrance!;

    public static ArcadeRoomExit ExitDoor => BackstageRoomController.Instance!.exit!;

    /// <summary>The animation on a track of a door's skeleton.</summary>
    public static string? Playing(this ArcadeDoor door, int track) =>
        door.animations?.SkeletonAnimation?.AnimationState.GetCurrent(track)?.Animation.Name;

    public static BaseAnimalBehaviour? Loaded(UnicornTypes type) => AnimalController.Animals.FirstOrDefault(a => EngineObject.Exists(a) && a.type == type);

    /// <summary>The key creature is a grown-up and the door was opened by it before.</summary>
    public static SceneHarness WithOpenDoor(this SceneHarness game)
    {
        Own(KEY);
        SavedData.SetInt(RoomEntrance.UnlockKey(RoomType.Arcade), 1);
        return game;
    }

    /// <summary>Grown creatures that live in the arcade room, so it loads them.</summary>
    public static void OwnInArcade(params UnicornTypes[] adults)
    {
        Own(adults);
        foreach (UnicornTypes type in adults) PlayerDataManager.SetRoomForAnimal(type, RoomType.Arcade);
    }

    /// <summary>Grown creatures the player owns, each met before, so none stops to show affection when it loads.</summary>
    public static void Own(params UnicornTypes[] adults)
    {
        foreach (UnicornTypes type in adults)
        {
            AnimalController.CreateAnimalData(type, AnimalLifeTypes.Adult, false);
            SavedData.SetInt(AnimalKeys.FirstTimeAppear(SavedData.GetInt(AnimalKeys.Number(type), 0)), 1);
        }
    }
}
