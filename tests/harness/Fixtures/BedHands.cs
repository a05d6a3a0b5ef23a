using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Zephlings.Tests.Game.Creatures;

namespace Zephlings.Tests.Harness;

/// <summary>The player's hands at the room's bed: a creature carried onto it and left there to fall asleep.</summary>
public static class BedHands
{
    public static BedBehaviour Bed => GameObject.FindObjectsOfType<BedBehaviour>().Single();

    /// <summary>The player picks the creature up and lets go of it over the bed.</summary>
    public static void DropOnBed(this SceneHarness game, BaseAnimalBehaviour animal)
    {
        Vector3 bed = Bed.Transform.Position + new Vector3(0f, 0.6f, 0f);
        // The player first pans the room until both the creature and the bed are on screen.
        CameraMovement.SetPosition((animal.Transform.Position.X + bed.X) / 2f);
        game.StepFrames(1);
        Vector2 from = game.PressCreature(animal);
        for (int i = 1; i <= 8; i++)
        {
            // Aimed anew each frame: a carried creature near a screen side scrolls the room.
            game.Touches.Move(Vector2.Lerp(from, Camera.Main!.WorldToScreen(bed), i / 8f));
            game.StepFrames(1);
        }
        game.Touches.Release();
        game.StepFrames(1);
    }

    public static void Asleep(this SceneHarness game, BaseAnimalBehaviour animal) =>
        game.StepUntil(() => animal.animalBedState == AnimalBedState.Equipped && animal.IsSleeping, 240, "the creature lies down in the bed");
}
