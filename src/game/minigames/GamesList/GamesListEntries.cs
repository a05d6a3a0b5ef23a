using System.Collections.Generic;

namespace Zephlings;

/// <summary>
/// The games list's entries in the order the new-game badge visits them. The room's trophy shelf, the dance shop and
/// the hint bubble rely on basketball opening with <see cref="UnicornTypes.TallEmo"/> and the dance floor with
/// <see cref="UnicornTypes.SmallPinky"/>. A badge picture is the lock creature's portrait, whose name is saved as
/// seen: renaming a portrait would show every badge again.
/// </summary>
public static class GamesListEntries
{
    public const int GAMES_TAB = 0;
    public const int ACTIVITIES_TAB = 1;

    public static readonly IReadOnlyList<GamesListEntry> ENTRIES = new GamesListEntry[]
    {
        new(GamesList.Jumper, UnlockCondition.SmallBlue, UnicornTypes.SmallBlue, "Jump Up", GAMES_TAB),
        new(GamesList.Drawing, UnlockCondition.SmallChonky, UnicornTypes.SmallChonky, "Drawing", GAMES_TAB),
        new(GamesList.Basketball, UnlockCondition.TallEmo, UnicornTypes.TallEmo, "Basketball", GAMES_TAB),
        new(GamesList.Dancing, UnlockCondition.TallRetro, UnicornTypes.TallRetro, "Dance Party", GAMES_TAB),
        new(GamesList.DanceFloor, UnlockCondition.SmallPinky, UnicornTypes.SmallPinky, "Dance Floor", ACTIVITIES_TAB),
        new(GamesList.DressUp, UnlockCondition.SpawnedDressup, UnicornTypes.SmallMint, "Dress Up", ACTIVITIES_TAB),
        new(GamesList.HairColoring, UnlockCondition.TallLocks, UnicornTypes.TallLocks, "Hair Colours", ACTIVITIES_TAB),
        new(GamesList.Naming, UnlockCondition.SmallBlue, UnicornTypes.SmallRosy, "Pick a Name", ACTIVITIES_TAB),
    };
}
