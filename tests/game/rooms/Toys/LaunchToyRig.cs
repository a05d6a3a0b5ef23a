using System.Numerics;
using Engine.Objects;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

/// <summary>The launching toys built from their packaged templates in the main room, and riders dropped on them beside the toy.</summary>
internal static class LaunchToyRig
{
    public static T Spawn<T>(string name, float x = 0f, float z = 0.5f) where T : ToyBase =>
        GameObject.Instantiate(LaunchToyTemplates.Find(name)!, new Vector3(x, RoomRestrictions.GetYFromZ(z), z)).GetComponent<T>()!;

    /// <summary>A creature dropped on the toy from just left of it, once it has landed there.</summary>
    public static BaseAnimalBehaviour Ride(this SceneHarness game, ToyBase toy)
    {
        BaseAnimalBehaviour animal = game.Drop(toy, x: toy.Transform.Position.X - 2f);
        game.UntilRiding(toy);
        return animal;
    }
}
