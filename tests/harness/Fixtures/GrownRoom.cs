using Engine.Objects;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

/// <summary>The main room as the population loads it: the player owns the given grown creatures, each seen before.</summary>
public static class GrownRoom
{
    public static SceneHarness Open(params UnicornTypes[] grown)
    {
        SceneHarness game = new SceneHarness().AtTitle().WithoutTutorialEgg();
        foreach (UnicornTypes type in grown)
        {
            PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);
            SavedData.SetInt(AnimalKeys.FirstTimeAppear(SavedData.GetInt(AnimalKeys.Number(type), 0)), 1);
        }
        game.Into(Scenes.Room);
        game.StepSeconds(1f);
        return game;
    }

    public static BaseAnimalBehaviour Creature(UnicornTypes type) => AnimalController.FindAnimalByType(type)!;

    /// <summary>The room's interface items, as the player sees them.</summary>
    public static RoomUIManager Ui => BaseRoomController.UiManager!;
}
