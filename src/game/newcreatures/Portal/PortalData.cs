/*
 * Holds the portal's settings as one object that is filled once and then read. The required
 * properties take the authored values in an object initialiser, and the computed ones below them
 * hand those values to readers. Apart from the two unlock animals, whose spawn records are split
 * into a creature kind and an egg picture, a reader returns the authored value unchanged. Nothing
 * is range-checked on the way in, so the author of the values has to keep them sensible.
 */
using System.Collections.Generic;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The portal's tuning: its key creatures, the egg it hands out, cool-downs and mini-game levels.</summary>
public sealed class PortalData
{
    /// <summary>
    /// Required makes the compiler reject an initialiser that leaves one of these out, and init
    /// blocks reassignment afterwards, so a new setting must be filled in wherever a PortalData is
    /// created.
    /// </summary>
    public required UnicornSpawnData unlockAfterAnimal1 { get; init; }
    public required UnicornSpawnData unlockAfterAnimal2 { get; init; }
    public required AnimalLifeTypes unlockAfterAnimalLifeType { get; init; }
    public required UnicornTypes spawnEgg { get; init; }
    public required int timesInitialPortalCooldown { get; init; }
    public required int initialPortalCooldownTime { get; init; }
    public required int portalCooldownTime { get; init; }
    public required int initialPortalJumperDifficultyLevel { get; init; }
    public required int initialPortalJumperStarDifficultyLevel { get; init; }
    public required int jumperDifficultyIncreasePerWin { get; init; }
    public required int jumperDifficultyDecreasePerLose { get; init; }
    public required int spawnTuneInBasketballLevel { get; init; }
    public required IReadOnlyList<int> spawnEggInPictureIndexes { get; init; }
    public required int boxUnlockBonusCoins { get; init; }
    public required int collectTunesBonusCoins { get; init; }

    public UnicornTypes UnlockAfterAnimal1 => unlockAfterAnimal1.unicornType;
    public UnicornTypes UnlockAfterAnimal2 => unlockAfterAnimal2.unicornType;
    /// <summary>
    /// Null when the spawn record carries no egg picture, so callers have to cope with a missing
    /// sprite.
    /// </summary>
    public Sprite? EggSprite1 => unlockAfterAnimal1.egg;
    public Sprite? EggSprite2 => unlockAfterAnimal2.egg;
    public AnimalLifeTypes UnlockAfterAnimalLifeType => unlockAfterAnimalLifeType;
    public UnicornTypes SpawnEgg => spawnEgg;
    public int TimesInitialPortalCooldown => timesInitialPortalCooldown;
    public int InitialPortalCooldownTime => initialPortalCooldownTime;
    public int PortalCooldownTime => portalCooldownTime;
    public int InitialPortalJumperDifficultyLevel => initialPortalJumperDifficultyLevel;
    public int InitialPortalJumperStarDifficultyLevel => initialPortalJumperStarDifficultyLevel;
    public int JumperDifficultyIncreasePerWin => jumperDifficultyIncreasePerWin;
    public int JumperDifficultyDecreasePerLose => jumperDifficultyDecreasePerLose;
    public int SpawnTuneInBasketballLevel => spawnTuneInBasketballLevel;
    public int boxUnlockCoins => boxUnlockBonusCoins;
    public int collectTunesCoins => collectTunesBonusCoins;
    public IReadOnlyList<int> SpawnEggInPictureIndexes => spawnEggInPictureIndexes;
}
