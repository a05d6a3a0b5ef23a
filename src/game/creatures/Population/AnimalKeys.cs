using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Zephlings;

/// <summary>
/// The saved keys of one creature. Most are built from its kind's value name, since a player owns one creature of
/// each kind; the egg and newborn values are keyed by its id.
/// </summary>
public static class AnimalKeys
{
    /// <summary>The next free creature id.</summary>
    public const string ANIMAL_ID = "AnimalId";

    /// <summary>1 once any creature has grown up.</summary>
    public const string GAMES_UNLOCKED = "GamesUnlocked";

    /// <summary>Preference-store key: creatures handed out for free.</summary>
    public const string FREE_ANIMALS_SPAWNED = "FreeAnimalsSpawned";

    /// <summary>Creatures handed out for free, kept in the preference store.</summary>
    public static readonly SavedInt FREE_ANIMALS = new(FREE_ANIMALS_SPAWNED, 0, 0, int.MaxValue, SavedStore.Preferences);

    /// <summary>The id counter, never negative.</summary>
    public static readonly SavedInt NEXT_ID = new(ANIMAL_ID, 0, 0, int.MaxValue);

    /// <summary>Read as "is 1": the room's games button shows.</summary>
    public static readonly SavedFlag GAMES_OPEN = new(GAMES_UNLOCKED, SavedFlagReading.IsOne) { RepairsText = true };

    /// <summary>
    /// The stage of each kind: <see cref="AnimalLifeTypes.Null"/> (not owned) when absent or unreadable; a number
    /// below it reads as an egg and one above the stages as grown, so damage never takes a creature away.
    /// </summary>
    public static readonly SavedValueSet<UnicornTypes, SavedInt> LIFE_TYPES = new(
        type => new SavedInt(LifeType(type), (int)AnimalLifeTypes.Null, (int)AnimalLifeTypes.Null, (int)AnimalLifeTypes.Adult) { BelowRange = (int)AnimalLifeTypes.Egg },
        Kinds());

    /// <summary>The room each kind was last in.</summary>
    public static readonly SavedValueSet<UnicornTypes, SavedInt> ROOMS = new(type => SavedInt.Of(Room(type), RoomType.Main), Kinds());

    /// <summary>Each kind's creature id.</summary>
    public static readonly SavedValueSet<UnicornTypes, SavedInt> NUMBERS = new(type => Count(Number(type)), Kinds());

    /// <summary>The stage name an egg or newborn last saved; only "Newborn" tells a hatched one.</summary>
    public static readonly SavedValueSet<int, SavedName<AnimalLifeTypes>> BABY_TYPES = new(
        id => new SavedName<AnimalLifeTypes>(BabyType(id), AnimalLifeTypes.Egg), SampleIds());

    public static readonly SavedValueSet<int, SavedInt> BABY_STATES = new(id => SavedInt.Of(BabyState(id), AnimalBabyState.CanInteract), SampleIds());

    public static readonly SavedValueSet<int, SavedInt> BABY_STATUSES = new(id => SavedInt.Of(BabyStatus(id), AnimalBabyStatus.Idle), SampleIds());

    /// <summary>Read as "is 1": the egg's saved hatch dates are its wait.</summary>
    public static readonly SavedValueSet<int, SavedFlag> EGG_HATCHING = new(
        id => new SavedFlag(EggHatching(id), SavedFlagReading.IsOne) { RepairsText = true }, SampleIds());

    public static readonly SavedValueSet<int, SavedInt> TAPS_TO_HATCH = new(id => Count(TapToHatchCounter(id)), SampleIds());

    public static readonly SavedValueSet<int, SavedInt> FEEDS_TO_GROW = new(id => Count(FeedToGrowCounter(id)), SampleIds());

    public static readonly SavedValueSet<int, SavedInt> BABY_FEEDS = new(id => Count(BabyFeedCounter(id)), SampleIds());

    /// <summary>Read as "is 1": the creature has greeted the player once.</summary>
    public static readonly SavedValueSet<int, SavedFlag> APPEARED = new(
        id => new SavedFlag(FirstTimeAppear(id), SavedFlagReading.IsOne) { RepairsText = true }, SampleIds());

    /// <summary>How many ids the declarations' table walks: those of a new player's first creatures.</summary>
    private const int SAMPLE_IDS = 3;

    /// <summary>The life stage (an <see cref="AnimalLifeTypes"/> value).</summary>
    public static string LifeType(UnicornTypes type) => type.ToString();

    /// <summary>The creature's id.</summary>
    public static string Number(UnicornTypes type) => type + "Number";

    public static string Room(UnicornTypes type) => type + PlayerDataManager.ROOM_KEY;

    /// <summary>The stem of the position keys: x and z are stored under it followed by "x" and "z".</summary>
    public static string Position(UnicornTypes type) => type.ToString();

    public static string EggEnd(int id) => nameof(PlayerDataManager.SavedDataKeys.Egg) + Id(id);

    public static string EggStart(int id) => nameof(PlayerDataManager.SavedDataKeys.EggStart) + Id(id);

    public static string EggSkipMinutes(int id) => nameof(PlayerDataManager.SavedDataKeys.EggSkipMinutes) + Id(id);

    public static string EggHatching(int id) => "EggHatching" + Id(id);

    /// <summary>The stage name: "Egg", "Newborn" or "Adult".</summary>
    public static string BabyType(int id) => "babyType" + Id(id);

    public static string BabyState(int id) => "babyState" + Id(id);

    public static string BabyStatus(int id) => "babyStatus" + Id(id);

    public static string TapToHatchCounter(int id) => "tapToHatchCounter" + Id(id);

    public static string FeedToGrowCounter(int id) => "feedToGrowCounter" + Id(id);

    public static string BabyFeedCounter(int id) => "babyFeedCounter" + Id(id);

    public static string FirstTimeAppear(int id) => "animalId " + Id(id) + "_first_time_appear";

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    private static SavedInt Count(string key) => new(key, 0, 0, int.MaxValue);

    private static IEnumerable<UnicornTypes> Kinds() => Enum.GetValues<UnicornTypes>();

    private static IEnumerable<int> SampleIds() => Enumerable.Range(0, SAMPLE_IDS);
}
