using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Lumbrix;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.FloorMachine;

/// <summary>The main room with its dance floor placed, the camera on it, and grown creatures a finger carries onto the pods.</summary>
internal static class FloorRoom
{
    public static readonly UnicornTypes[] KINDS = { UnicornTypes.SmallBlue, UnicornTypes.SmallPinky, UnicornTypes.TallEmo, UnicornTypes.SmallChonky, UnicornTypes.PegasieAngel };

    /// <summary>Far enough from the floor that a wandering creature never stands over a pod.</summary>
    public const float WAITING_X = -14f;

    /// <summary>Right of the floor's button, still in view: where a creature is picked up.</summary>
    public const float BESIDE_FLOOR = 10.2f;

    /// <summary>The camera a little right of the floor's middle, so the floor and the place beside it are both in view.</summary>
    public const float VIEW_FROM_FLOOR = 3f;

    public static DanceFloor Floor => World.Instance!.itemsDisplay!.DanceFloor ?? throw new Xunit.Sdk.XunitException("The room has no dance floor.");

    /// <summary>The room of a player who opened the floor's gift before and owns <paramref name="kinds"/> grown.</summary>
    public static SceneHarness Open(params UnicornTypes[] kinds) => RoomFixture.Open(new RoomOptions
    {
        Grown = kinds,
        BeforeOpening = _ => Placed(),
    }).OnFloor();

    public static void Placed()
    {
        SavedData.SetInt(World.DANCE_FLOOR_UNLOCKED_KEY, 1);
        PlayerDataManager.DanceFloorSpawned = true;
    }

    /// <summary>The camera on the floor, the room's litter picked up and every creature out of a pod moved away from it.</summary>
    public static SceneHarness OnFloor(this SceneHarness game)
    {
        foreach (TrashBehaviour litter in GameObject.FindObjectsOfType<TrashBehaviour>()) GameObject.Destroy(litter.GameObject);
        World.SetCameraX(Floor.Transform.Position.X + VIEW_FROM_FLOOR, true);
        game.StepAside();
        return game;
    }

    public static void StepAside(this SceneHarness game)
    {
        foreach (BaseAnimalBehaviour animal in AnimalController.Animals)
            if (animal.State != AnimalState.InPod) animal.Transform.Position = animal.Transform.Position with { X = WAITING_X };
        game.StepFrames(1);
    }

    public static BaseAnimalBehaviour Grown(UnicornTypes type) =>
        AnimalController.FindAnimalByType(type) ?? throw new Xunit.Sdk.XunitException($"No grown {type} in the room.");

    /// <summary>A finger picks the creature up, carries it over pod <paramref name="slot"/> and lets go there.</summary>
    public static void CarryTo(this SceneHarness game, BaseAnimalBehaviour animal, int slot)
    {
        animal.Transform.Position = animal.Transform.Position with { X = Floor.Transform.Position.X + BESIDE_FLOOR };
        game.StepFrames(1);
        game.PressCreature(animal);
        Vector3 over = Floor.pods[slot].Transform.Position + new Vector3(0f, 1.2f, 0f);
        game.MoveFingerTo(over, 3);
        game.Touches.Release();
        game.StepFrames(1);
        game.StepAside();
    }

    /// <summary>A finger lifts the creature out of its pod and carries it off the floor.</summary>
    public static void LiftOut(this SceneHarness game, BaseAnimalBehaviour animal)
    {
        game.PressCreature(animal);
        game.MoveFingerTo(animal.Transform.Position + new Vector3(0f, 2.5f, 0f), 3);
    }

    public static string? Playing(int track) => Floor.anim!.SkeletonAnimation!.AnimationState.GetCurrent(track)?.Animation.Name;

    public static string Name(DanceFloorAnimation animation) => DanceFloorRig.AnimationName(animation);

    public static Vector2 ButtonPoint => Camera.Main!.WorldToScreen(Floor.button!.Transform.Position);
}
