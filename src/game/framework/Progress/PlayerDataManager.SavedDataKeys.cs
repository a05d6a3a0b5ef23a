/*
 * Supplies the names under which progress is stored: Key turns a value into its name, so renaming
 * one leaves the data saved under the old name unread.
 */
namespace Zephlings;

public static partial class PlayerDataManager
{
    /// <summary>Names of most progress keys: the key text is the value's name.</summary>
    public enum SavedDataKeys
    {
        Portal = 0,
        MinigameLevel = 1,
        JumperPlatforms = 2,
        PortalMinigameLevel = 3,
        PortalCooldownTime = 4,
        PortalCooldownStartTime = 5,
        AvailableTunes = 6,
        SpawnedPortalLockedEgg = 7,
        CollectedJumperPortalTune = 8,
        CollectedBasketballPortalTune = 9,
        trophieLevel = 10,
        PortalClosedTimes = 11,
        PictureLocks = 12,
        AvailableDrawingTunes = 13,
        LastTime = 14,
        JumperHighscoreV2 = 15,
        Egg = 16,
        EggStart = 17,
        BedSeatStart = 18,
        /// <summary>
        /// The number counts here as well as the name: a bed seat's active key adds the seat to 19,
        /// so seat 1 is stored under EggSkipMinutesActive plus the bed type.
        /// </summary>
        BedSeat = 19,
        EggSkipMinutes = 20,
        EggRewardAnimalData = 21,
        Boomboxes = 22,
        PaletteLocks = 23,
        TriedUnlockingColorPalette = 24,
        DressUpSpawned = 25,
        DanceFloorSpawned = 26,
        HairColoringSpawned = 27,
        SnowGlobeFirstTime = 28,
        SnowGlobeSecondTime = 29,
        SnowGlobeStartTime = 30,
        SnowStartTime = 31,
    }
}
