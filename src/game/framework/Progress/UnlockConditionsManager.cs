/*
 * Turns an unlock rule into a yes or no by asking PlayerDataManager at each call, keeping no
 * result of its own. Creature rules go through the grown check, the two spawn rules read a flag
 * directly, and the mini-game count runs the same switch over a fixed list.
 */
using System.Linq;
using Engine.Platform;

namespace Zephlings;

/// <summary>Answers the game's unlock rules from the player's progress.</summary>
public static class UnlockConditionsManager
{
    /// <summary>
    /// Only these five rules count, so the total runs from 0 to 5; TallLocks and both spawn rules
    /// are left out.
    /// </summary>
    private static readonly UnlockCondition[] minigameConditions =
    {
        UnlockCondition.SmallBlue, UnlockCondition.SmallChonky, UnlockCondition.TallEmo, UnlockCondition.SmallPinky,
        UnlockCondition.TallRetro,
    };

    /// <summary>How many of the mini-game unlocks are achieved.</summary>
    public static int UnlockedMinigamesCount => minigameConditions.Count(IsConditionAchieved);

    public static bool IsConditionAchieved(UnlockCondition condition)
    {
        switch (condition)
        {
            case UnlockCondition.SmallBlue: return IsUnicornGrown(UnicornTypes.SmallBlue);
            case UnlockCondition.SmallChonky: return IsUnicornGrown(UnicornTypes.SmallChonky);
            case UnlockCondition.TallEmo: return IsUnicornGrown(UnicornTypes.TallEmo);
            case UnlockCondition.SmallPinky: return IsUnicornGrown(UnicornTypes.SmallPinky);
            case UnlockCondition.TallLocks: return IsUnicornGrown(UnicornTypes.TallLocks);
            case UnlockCondition.TallRetro: return IsUnicornGrown(UnicornTypes.TallRetro);
            case UnlockCondition.SpawnedDressup: return PlayerDataManager.DressUpSpawned;
            case UnlockCondition.SpawnedDanceFloor: return PlayerDataManager.DanceFloorSpawned;
            default:
                // A value without a case, such as 8, is logged and reads as locked.
                Log.Error("{0} condition not defined.", condition);
                return false;
        }
    }

    /// <summary>
    /// A creature that exists at another stage is not grown.
    /// </summary>
    public static bool IsUnicornGrown(UnicornTypes type) =>
        PlayerDataManager.AnimalExists(type, out AnimalLifeTypes stage) && stage == AnimalLifeTypes.Adult;
}
