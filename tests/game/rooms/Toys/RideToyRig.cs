using System.Numerics;
using Engine.Objects;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

/// <summary>Ride toys built from their packaged templates in the main room, and the steps of a ride a test waits for.</summary>
internal static class RideToyRig
{
    public static T Spawn<T>(string name, float x = 0f, float z = 0.5f) where T : ToyBase =>
        GameObject.Instantiate(RideToyTemplates.Find(name)!, new Vector3(x, RoomRestrictions.GetYFromZ(z), z)).GetComponent<T>()!;

    /// <summary>The creature as the player lets go of it after a drag: the state a dropped rider is offered in.</summary>
    public static BaseAnimalBehaviour LetGo(this BaseAnimalBehaviour animal)
    {
        animal.SetState(AnimalState.Dragging);
        animal.SetState(AnimalState.GetBackUp);
        return animal;
    }

    /// <summary>A tap on the rider's touch area, which a ride forwards to its toy.</summary>
    public static void TapRider(this SceneHarness game, BaseAnimalBehaviour animal)
    {
        game.PressCreature(animal);
        game.Touches.Release();
        game.StepFrames(1);
    }

    /// <summary>Fails unless the two points are within a tenth of a unit: a moving snap point is followed a frame late.</summary>
    public static void Near(Vector3 expected, Vector3 actual) =>
        Xunit.Assert.True(Vector3.Distance(expected, actual) < 0.1f, $"expected {expected}, got {actual}");

    /// <summary>Puts a finger on the toy's body, a little above its foot.</summary>
    public static void PressToy(this SceneHarness game, ToyBase toy)
    {
        game.Touches.Press(global::Engine.Rendering.Camera.Main!.WorldToScreen(toy.Transform.Position + new Vector3(0f, 0.5f, 0f)));
        game.StepFrames(1);
    }

    public static int UntilRiding(this SceneHarness game, ToyBase toy) =>
        game.StepUntil(() => toy.state == ToyState.Equipped, 300, "the rider lands on the toy");

    public static int UntilOff(this SceneHarness game, ToyBase toy, BaseAnimalBehaviour animal, int frames = 1200) =>
        game.StepUntil(() => animal.State != AnimalState.InToy, frames, "the rider leaves the toy");
}
