using System.Globalization;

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
}
