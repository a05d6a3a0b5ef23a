using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The creature population of a room: it loads the room's creatures when the room starts, creates new creatures as
/// eggs, hands out creature ids, and answers for the rest of the game which creatures are in the room. Its static
/// operations do nothing and its queries answer neutrally without a population.
/// </summary>
[HookOrder(ManagerOrder.CREATURES)]
public sealed partial class AnimalController : Manager<AnimalController>
{
    public const string ANIMAL_ID_KEY = AnimalKeys.ANIMAL_ID;
    public const int SPECIAL_EGG_SLOT = 29;
    public const float SPECIAL_SPAWN_Z = -2f;
    public const float EGG_NEAREST_Z = -3.5f;
    public const float EGG_FARTHEST_Z = -3f;
    public const float EGG_SLOT_SPACING = 1f;
    public const int ARCADE_UNLOCKED_CAP = 15;

    private static readonly RunState<Counters> counters = new();

    /// <summary>Parent of every creature and egg this manager creates; scene data.</summary>
    public Transform? animalsSpawnParent { get; set; }

    /// <summary>Depth limits by x range; scene data.</summary>
    public List<SpawnClampPositionZ> spawnRestrictions { get; set; } = new();

    /// <summary>The x of each egg slot; slot <see cref="SPECIAL_EGG_SLOT"/> is a fixed special place; scene data.</summary>
    public float[] eggPositions { get; set; } = Array.Empty<float>();

    /// <summary>Hatch waits in seconds, indexed by creature id; scene data.</summary>
    public float[] timersEggHatch { get; set; } = Array.Empty<float>();

    /// <summary>Size of the creatures in this scene; scene data.</summary>
    public float animalScaleMultiplier { get; set; } = 1f;

    /// <summary>Grown creatures loaded at room start; 0 means no cap; scene data.</summary>
    public float maxLoadedAnimals { get; set; }

    /// <summary>Grown creature and egg templates by category; scene data.</summary>
    public Func<UnicornCategory, Template<BaseAnimalBehaviour>?> prefabAdult { get; set; } = _ => null;

    public Func<UnicornCategory, Template<BaseBabyBehaviour>?> prefabBaby { get; set; } = _ => null;

    public List<BaseAnimalBehaviour> animals { get; } = new();

    public List<BaseBabyBehaviour> newborns { get; } = new();

    public List<BaseBabyBehaviour> newbornsHatched { get; } = new();

    public List<BaseBabyBehaviour> babyAnimals { get; } = new();

    public Dictionary<UnicornTypes, BaseAnimalBehaviour> spawnedAnimals { get; } = new();

    public Dictionary<UnicornTypes, BaseBabyBehaviour> spawnedBabies { get; } = new();

    public event Action? OnNewAnimalAdded;

    /// <summary>The number of creature kinds, taken at the first room start.</summary>
    public static int typesCount
    {
        get => counters.Value.TypesCount;
        private set => counters.Value.TypesCount = value;
    }

    /// <summary>The next free creature id; the saved "AnimalId" is the truth, re-read at every room start.</summary>
    public static int AnimalID
    {
        get => counters.Value.AnimalId;
        private set => counters.Value.AnimalId = value;
    }

    public static Transform? Parent => Instance?.animalsSpawnParent;

    public static float SceneScaleMultiplier => Instance?.animalScaleMultiplier ?? 1f;

    public static float[] EggHatchTimers => Instance?.timersEggHatch ?? Array.Empty<float>();

    public static int TotalAnimalCount => Instance?.animals.Count ?? 0;

    public static int TotalBabyCount => Instance?.babyAnimals.Count ?? 0;

    public static int NewbornsCount => Instance?.newborns.Count ?? 0;

    public static int HatchedNewbornsCount => Instance?.newbornsHatched.Count ?? 0;

    public static List<BaseAnimalBehaviour> Animals => Instance?.animals ?? new List<BaseAnimalBehaviour>();

    public static List<BaseBabyBehaviour> BabyAnimals => Instance?.babyAnimals ?? new List<BaseBabyBehaviour>();

    /// <summary>Room start: the id counter, then the room's creatures, then the daily bonus creature when it is due.</summary>
    public override void Initialize()
    {
        if (typesCount == 0) typesCount = Enum.GetValues<UnicornTypes>().Length;
        AnimalID = AnimalKeys.NEXT_ID.Get();
        LoadZephlings();
        TrySpawnDailyBonusAnimal();
    }

    /// <summary>A new creature as an egg (or, when already owned, its loading); see <see cref="Spawn"/>.</summary>
    public static void SpawnAnimal(UnicornTypes type, bool isSpecial, int eggPosIndex, bool doNotIncreaseTimersForFutureAnimals)
    {
        AnalyticsTracker.TrackPetUnlockTime(type);
        Instance?.Spawn(type, isSpecial, eggPosIndex, doNotIncreaseTimersForFutureAnimals);
    }

    /// <summary>A grown creature of <paramref name="type"/> with a new record; null without a population.</summary>
    public static BaseAnimalBehaviour? SpawnAdult(Vector3 position, UnicornTypes type, bool isForced, bool fixedY) =>
        Instance?.LoadAdult(position, new AnimalData(type, AnimalLifeTypes.Adult), isForced, fixedY);

    /// <summary>Records a creature in the saved data without any room object; the egg starts its wait when a room first loads it.</summary>
    public static void CreateAnimalData(UnicornTypes type, AnimalLifeTypes lifeType, bool doNotIncreaseTimersForFutureAnimals)
    {
        AnalyticsTracker.TrackPetUnlockTime(type);
        if (PlayerDataManager.AnimalExists(type, out _))
        {
            PlayerDataManager.SetAnimalLifeType(type, lifeType);
            return;
        }
        if (doNotIncreaseTimersForFutureAnimals) CountFreeAnimal();
        AnimalID = AnimalKeys.NEXT_ID.Get();
        PlayerDataManager.SetAnimalLifeType(type, lifeType);
        TakeId(type);
    }

    public static void AddBaby(BaseBabyBehaviour baby)
    {
        if (Instance is AnimalController c && !c.babyAnimals.Contains(baby)) c.babyAnimals.Add(baby);
    }

    public static void RemoveBaby(BaseBabyBehaviour baby)
    {
        if (Instance is not AnimalController c) return;
        c.babyAnimals.Remove(baby);
        BaseRoomController.ActivateMilkBottleUI();
    }

    public static void AddLoadedNewborn(BaseBabyBehaviour baby, bool isHatched)
    {
        if (Instance is not AnimalController c) return;
        List<BaseBabyBehaviour> list = isHatched ? c.newbornsHatched : c.newborns;
        if (!list.Contains(baby)) list.Add(baby);
    }

    public static void RemoveLoadedNewborn(BaseBabyBehaviour baby, bool isHatched) =>
        (isHatched ? Instance?.newbornsHatched : Instance?.newborns)?.Remove(baby);

    public static void RemoveLoadedNewborn(BaseBabyBehaviour baby)
    {
        Instance?.newborns.Remove(baby);
        Instance?.newbornsHatched.Remove(baby);
    }

    /// <summary>Switches the eggs' and newborns' touch areas, so a dragged item can pass over them.</summary>
    public static void SetBabyCollidersActive(bool value)
    {
        foreach (BaseBabyBehaviour baby in BabyAnimals)
            if (baby.GameObject.GetComponentInChildren<Engine.Physics.CircleCollider2D>() is Engine.Physics.CircleCollider2D area) area.Enabled = value;
    }

    /// <summary>Every egg re-derives its hatch wait from its saved dates.</summary>
    public static void CheckForEggsTimerDecrease() => ForEachLoaded(baby => baby.UpdateTimer());

    /// <summary>Every egg's wait ends now.</summary>
    public static void EndEggTimers() => ForEachLoaded(baby => baby.RemoveTimer());

    public static void SetAnimalRoom(UnicornTypes type, RoomType targetRoom) => PlayerDataManager.SetRoomForAnimal(type, targetRoom);

    /// <summary>Moves grown creatures inside the walls.</summary>
    public static void AdjustAnimalPosBasedOnRoomBoundaries(Vector3 leftWall, Vector3 rightWall)
    {
        if (Instance is not AnimalController c) return;
        foreach (BaseAnimalBehaviour animal in c.animals)
        {
            if (!EngineObject.Exists(animal) || animal.lifeType != AnimalLifeTypes.Adult) continue;
            Vector3 p = animal.Transform.Position;
            if (p.X < leftWall.X + 1f) animal.Transform.Position = c.ApplyPosRestrictions(p with { X = leftWall.X + 1f });
            else if (p.X > rightWall.X - 1f) animal.Transform.Position = c.ApplyPosRestrictions(p with { X = rightWall.X - 1f });
        }
    }

    /// <summary>The eggs' and newborns' smallest and largest x, both starting at 0.</summary>
    public static (float Min, float Max) GetBabyAnimalsMinMax()
    {
        float min = 0f, max = 0f;
        foreach (BaseBabyBehaviour baby in BabyAnimals)
        {
            float x = baby.Transform.Position.X;
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
        }
        return (min, max);
    }

    /// <summary>Slot <paramref name="index"/> at depth -2, on the floor; the zero vector without a population.</summary>
    public static Vector3 GetSpecialSpawnPosition(int index) =>
        Instance is AnimalController c ? new Vector3(c.GetEggXPos(index), RoomRestrictions.GetYFromZ(SPECIAL_SPAWN_Z), SPECIAL_SPAWN_Z) : Vector3.Zero;

    private static void ForEachLoaded(Action<BaseBabyBehaviour> action)
    {
        if (Instance is not AnimalController c) return;
        foreach (BaseBabyBehaviour baby in c.newborns.ToArray())
            if (EngineObject.Exists(baby)) action(baby);
    }

    private static void CountFreeAnimal() => AnimalKeys.FREE_ANIMALS.Add(1);

    /// <summary>The creature takes <see cref="AnimalID"/>; the counter moves on in memory and in the saved data together.</summary>
    private static int TakeId(UnicornTypes type)
    {
        int id = AnimalIds.Assign(type);
        AnimalID = id + 1;
        return id;
    }

    private sealed class Counters
    {
        public int TypesCount { get; set; }
        public int AnimalId { get; set; }
    }
}
