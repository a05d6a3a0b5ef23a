using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Skeletons;
using Lumbrix;
using Zephlings.Tests.Game.Framework;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

/// <summary>Grown creatures placed on the floor of the open main room, and what they play.</summary>
public static class MainRoomCreatures
{
    /// <summary>A grown creature of <paramref name="type"/> at (x, depth), started and past its first frame.</summary>
    public static BaseAnimalBehaviour Place(this SceneHarness game, UnicornTypes type, float x, float depth,
        AnimalLifeTypes lifeType = AnimalLifeTypes.Adult, Action<BaseAnimalBehaviour>? tune = null)
    {
        BaseAnimalBehaviour animal = GrownCreaturePlacer.Place(type, new Vector2(x, depth), lifeType, tune);
        game.StepFrames(1);
        return animal;
    }

    /// <summary>A creature that has been in the room before, so it starts waiting instead of showing affection.</summary>
    public static BaseAnimalBehaviour PlaceKnown(this SceneHarness game, UnicornTypes type, float x, float depth,
        AnimalLifeTypes lifeType = AnimalLifeTypes.Adult, Action<BaseAnimalBehaviour>? tune = null)
    {
        SavedData.SetInt(AnimalKeys.FirstTimeAppear(SavedData.GetInt(AnimalKeys.Number(type), 0)), 1);
        return game.Place(type, x, depth, lifeType, tune);
    }

    /// <summary>The name of the animation now playing on a track of the creature's skeleton.</summary>
    public static string? Playing(this BaseAnimalBehaviour animal, AnimationTrack track = AnimationTrack.Body) =>
        animal.animController?.SkeletonAnimation?.AnimationState.GetCurrent((int)track)?.Animation.Name;

    public static TrackEntry? Entry(this BaseAnimalBehaviour animal, AnimationTrack track = AnimationTrack.Body) =>
        animal.animController?.SkeletonAnimation?.AnimationState.GetCurrent((int)track);

    /// <summary>The room's trash controller, given seven piece types: the poop (type 0) is named "Poop", the others "Trash".</summary>
    public static TrashController Trash()
    {
        TrashController trash = GameObject.FindObjectOfType<TrashController>() ?? new GameObject("TrashController").AddComponent<TrashController>();
        trash.prefabsTrash = Enumerable.Range(0, 7)
            .Select(i => new Template(i == 0 ? "Poop" : "Trash", () => new GameObject(i == 0 ? "Poop" : "Trash"))).ToArray();
        return trash;
    }

    public static int Count(string name) => GameObject.FindObjectsOfType<Transform>().FindAll(t => t.Name == name).Count;
}
