using System.Numerics;
using Engine.Objects;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

/// <summary>Play toys built from their packaged templates in the main room, and creatures dropped on them by the player.</summary>
internal static class PlayToyRig
{
    public static T Spawn<T>(string name, float x = 0f, float z = 0.5f) where T : Component =>
        GameObject.Instantiate(PlayToyTemplates.Find(name)!, new Vector3(x, RoomRestrictions.GetYFromZ(z), z)).GetComponent<T>()!;

    /// <summary>A creature placed beside the toy and dropped on it by the player; fails unless the toy takes it.</summary>
    public static BaseAnimalBehaviour Drop(this SceneHarness game, ToyBase toy, UnicornTypes type = UnicornTypes.SmallPeach, float x = -2f)
    {
        BaseAnimalBehaviour animal = game.PlaceKnown(type, x, -1f);
        Xunit.Assert.True(toy.EquipToy(animal.LetGo()));
        return animal;
    }

    public static void UntilEmpty(this SceneHarness game, ToyBase toy, int frames = 2400) =>
        game.StepUntil(() => toy.state == ToyState.Empty, frames, toy.Name + " is empty again");
}
