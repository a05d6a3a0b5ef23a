/*
 * Holds the progress of the portal, the jumper and the basketball trophy. Getters read the copy in
 * Data; setters update that copy and then the saved key, so both stay in step. The portal
 * cool-down dates differ: they stay at the smallest date until LoadAndTryFixPortalCooldownTimes
 * has run, so call it before relying on them. Replacing the player state resets both dates and
 * allows that load to run again.
 */
using System;

namespace Zephlings;

public static partial class PlayerDataManager
{
    public static PortalStates PortalState
    {
        get => Data.PortalState;
        set
        {
            Data.PortalState = value;
            WriteInt(SavedDataKeys.Portal, (int)value);
        }
    }

    /// <summary>The jumper level of the normal preset.</summary>
    public static int MinigameLevel
    {
        get => Data.MinigameLevel;
        set
        {
            Data.MinigameLevel = value;
            WriteInt(SavedDataKeys.MinigameLevel, value);
        }
    }

    /// <summary>The jumper level of the portal preset.</summary>
    public static int PortalMinigameLevel
    {
        get => Data.PortalMinigameLevel;
        set
        {
            Data.PortalMinigameLevel = value;
            WriteInt(SavedDataKeys.PortalMinigameLevel, value);
        }
    }

    public static int UnlockedJumperPlatformTypes
    {
        get => Data.UnlockedJumperPlatformTypes;
        set
        {
            Data.UnlockedJumperPlatformTypes = value;
            WriteInt(SavedDataKeys.JumperPlatforms, value);
        }
    }

    /// <summary>
    /// The setter overwrites without comparing, so a caller must check that the new score is
    /// higher.
    /// </summary>
    public static int JumperHighScore
    {
        get => Data.JumperHighScore;
        set
        {
            Data.JumperHighScore = value;
            WriteInt(SavedDataKeys.JumperHighscoreV2, value);
        }
    }

    public static int PortalClosedTimes
    {
        get => Data.PortalClosedTimes;
        set
        {
            Data.PortalClosedTimes = value;
            WriteInt(SavedDataKeys.PortalClosedTimes, value);
        }
    }

    public static bool SpawnedPortalLockedEgg
    {
        get => Data.SpawnedPortalLockedEgg;
        set
        {
            Data.SpawnedPortalLockedEgg = value;
            SavedDataHelper.SetBool(SavedDataKeys.SpawnedPortalLockedEgg, value);
        }
    }

    /// <summary>The basketball trophy level.</summary>
    public static int TrophyLevel
    {
        get => Data.TrophyLevel;
        set
        {
            Data.TrophyLevel = value;
            WriteInt(SavedDataKeys.trophieLevel, value);
        }
    }

    /// <summary>The end of the portal cool-down; the smallest date until <see cref="LoadAndTryFixPortalCooldownTimes"/> ran.</summary>
    public static DateTime PortalCooldownTime
    {
        get => Data.PortalCooldownTime;
        set
        {
            Data.PortalCooldownTime = value;
            SetDateTime(SavedDataKeys.PortalCooldownTime, value);
        }
    }

    /// <summary>
    /// This date's key, not the end's, marks the pair as already read in the run.
    /// </summary>
    public static DateTime PortalCooldownStartTime
    {
        get => Data.PortalCooldownStartTime;
        set
        {
            Data.PortalCooldownStartTime = value;
            SetDateTime(SavedDataKeys.PortalCooldownStartTime, value);
        }
    }

    /// <summary>
    /// In the SpawnTune state the normal preset also plays the portal level: with MinigameLevel 7
    /// and PortalMinigameLevel 2 it gives 2, and 7 in other states. An unlisted preset gives 0.
    /// </summary>
    public static int GetCurrentPresetJumperLevel(JumperPresetTypes preset) => preset switch
    {
        JumperPresetTypes.Portal => PortalMinigameLevel,
        JumperPresetTypes.Normal => PortalState == PortalStates.SpawnTune ? PortalMinigameLevel : MinigameLevel,
        _ => 0,
    };

    /// <summary>Reads the cool-down pair, repairing a suspicious one; only the first call of a run stores it.</summary>
    public static void LoadAndTryFixPortalCooldownTimes(int maxSeconds)
    {
        // A repaired wait is rounded up to whole minutes, so 90 seconds becomes 2 minutes. On a
        // repeated call the dates come back as DateTime.MinValue and DateTime.MaxValue; without
        // the return, storing them would overwrite the real cool-down with one that practically
        // never ends.
        if (!LoadAndFixDate(Key(SavedDataKeys.PortalCooldownStartTime), Key(SavedDataKeys.PortalCooldownTime), maxSeconds,
                out DateTime start, out DateTime end))
            return;
        // Assigning through the properties fills memory and writes both keys, even when the pair
        // needed no repair.
        PortalCooldownStartTime = start;
        PortalCooldownTime = end;
    }
}
