using Lumbrix;

namespace Zephlings;

/// <summary>The doors from the main room to the other rooms; a door stays open once unlocked.</summary>
public static class RoomEntrance
{
    public const string UNLOCKED_SUFFIX = "EntranceUnlocked";

    public static bool IsEntranceUnlocked(RoomType room) => SavedData.GetInt(room + UNLOCKED_SUFFIX, 0) == 1;
}
