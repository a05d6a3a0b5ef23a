/*
 * Creates the single shared PortalData that the room's portal and tunes hunt both read, so a value
 * changed here reaches both.
 */
namespace Zephlings;

/// <summary>The portal's tuning asset: the one place its key creatures, egg, cool-downs and game levels are authored.</summary>
public static class PortalTuning
{
    /// <summary>
    /// Built once, on first use of the class. Cool-downs are written as products, 5 * 60 = 300 and
    /// 3 * 60 * 60 = 10800, and both must stay in the same unit.
    /// </summary>
    public static PortalData Main { get; } = new()
    {
        unlockAfterAnimal1 = UnicornSpawnList.Of(UnicornTypes.SmallPinky),
        unlockAfterAnimal2 = UnicornSpawnList.Of(UnicornTypes.TallFluffy),
        unlockAfterAnimalLifeType = AnimalLifeTypes.Adult,
        spawnEgg = UnicornTypes.TallRetro,
        timesInitialPortalCooldown = 3,
        initialPortalCooldownTime = 5 * 60,
        portalCooldownTime = 3 * 60 * 60,
        initialPortalJumperDifficultyLevel = 1,
        initialPortalJumperStarDifficultyLevel = 3,
        jumperDifficultyIncreasePerWin = 1,
        jumperDifficultyDecreasePerLose = 1,
        spawnTuneInBasketballLevel = 5,
        spawnEggInPictureIndexes = new[] { 2, 5 },
        boxUnlockBonusCoins = 50,
        collectTunesBonusCoins = 100,
    };
}
