using System.Numerics;
using Engine.Objects;
using Lumbrix;
using Utility;

namespace Zephlings;

/// <summary>
/// The creature population of a room. Until creatures can be loaded it holds none: it reads the id counter and
/// answers for an empty room.
/// </summary>
public sealed class AnimalController : Singleton<AnimalController>
{
    public const string ANIMAL_ID_KEY = "AnimalId";

    /// <summary>Size of the creatures in this scene; scene data.</summary>
    public float animalScaleMultiplier { get; set; } = 1f;

    /// <summary>Parent of every creature this manager creates; scene data.</summary>
    public Transform? animalsSpawnParent { get; set; }

    /// <summary>The scene's creature size; 1 without a manager.</summary>
    public static float SceneScaleMultiplier => Instance?.animalScaleMultiplier ?? 1f;

    public static Transform? Parent => Instance?.animalsSpawnParent;

    /// <summary>The id the next new creature takes.</summary>
    public int nextAnimalId { get; private set; }

    /// <summary>Grown creatures loaded in the room; nothing without a population.</summary>
    public static int TotalAnimalCount => 0;

    /// <summary>Hatched newborns loaded in the room; nothing without a population.</summary>
    public static int HatchedNewbornsCount => 0;

    /// <summary>The room's creatures are loaded first of everything the room restores.</summary>
    public void Initialize() => nextAnimalId = SavedData.GetInt(ANIMAL_ID_KEY, 0);

    /// <summary>Every egg re-derives its hatch timer from its saved dates.</summary>
    public static void CheckForEggsTimerDecrease()
    {
    }

    /// <summary>Every egg in the room hatches now.</summary>
    public static void EndEggTimers()
    {
    }

    /// <summary>Moves grown creatures inside the walls.</summary>
    public static void AdjustAnimalPosBasedOnRoomBoundaries(Vector3 leftWall, Vector3 rightWall)
    {
    }

    /// <summary>The newborns' smallest and largest x, both starting at 0.</summary>
    public static (float Min, float Max) GetBabyAnimalsMinMax() => (0f, 0f);
}
