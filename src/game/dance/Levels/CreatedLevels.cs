using System;
using Engine.Platform;
using Lumbrix;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>The hand-made levels and how far the player has come through them.</summary>
public sealed class CreatedLevels
{
    public const string LAST_COMPLETED_LEVEL = "DancingV2_CreatedLevelsCompeleted";
    public const string PATH_TO_LEVEL_SETTINGS = "DancingV2/LevelSettings";
    public const string LEVEL_NAME_PREFIX = "Level ";

    /// <summary>More levels than any player wins: the level number built on it never wraps.</summary>
    public const int MAX_COMPLETED = 1_000_000;

    /// <summary>The count of won hand-made levels.</summary>
    public static readonly SavedInt COMPLETED = new(LAST_COMPLETED_LEVEL, 0, 0, MAX_COMPLETED) { Scene = "Dancing" };

    /// <summary>Reads the saved count and loads the packaged levels.</summary>
    public CreatedLevels()
        : this(HandMadeLevels.LoadAll(PATH_TO_LEVEL_SETTINGS))
    {
    }

    /// <summary>Reads the saved count; <paramref name="levels"/> are the loaded level assets, in load order.</summary>
    public CreatedLevels(LevelSettings[] levels)
    {
        levelSettings = levels;
        completedLevelsCount = GetCompletedDancingLevel();
    }

    public int completedLevelsCount { get; private set; }

    /// <summary>The number of the hand-made level handed out last.</summary>
    public int currentLevelNumber { get; private set; }

    public LevelSettings[] levelSettings { get; }

    /// <summary>The number of the last completed hand-made level; the coin shop reads it too.</summary>
    public static int GetCompletedDancingLevel() => COMPLETED.Get();

    /// <summary>The next hand-made level against <paramref name="opponentToUse"/>, numbered after the generated ones; none when all are done.</summary>
    public LevelSettings? GetNextLevelOrNull(UnicornTypes opponentToUse, int lastGeneratedLevel)
    {
        if (completedLevelsCount >= levelSettings.Length) return null;
        currentLevelNumber = completedLevelsCount + 1;
        if (GetSettingsByLevelNumber(currentLevelNumber) is not LevelSettings level) return null;
        if (opponentToUse != UnicornTypes.None) level.OpponentSkinType = opponentToUse;
        string name = LEVEL_NAME_PREFIX + (lastGeneratedLevel + currentLevelNumber);
        if (name != level.LevelName)
        {
            Log.Info("Created level name was modified");
            level.LevelName = name;
        }
        return level;
    }

    public LevelSettings? GetSettingsByLevelNumber(int levelNumber)
    {
        LevelSettings? found = Array.Find(levelSettings, l => l.LevelNumber == levelNumber);
        if (found is null) Log.Error("Level settings not found, level number: " + levelNumber);
        return found;
    }

    /// <summary>Stores a won hand-made level; generated levels are not counted here.</summary>
    public void LevelCompleted(LevelSettings settings)
    {
        if (settings.GeneratedLevel) return;
        completedLevelsCount = currentLevelNumber;
        COMPLETED.Set(completedLevelsCount);
        if (completedLevelsCount >= levelSettings.Length) Log.Info("All created levels completed");
    }
}
