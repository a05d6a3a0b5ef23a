using Engine.Objects;
using Engine.Platform;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// Hands out the next level: the hand-made ones in order, then generated ones, each against the next small
/// creature the player has grown, taking turns.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    public const int SMALL_UNICORNS_COUNT = 11;
    public const string LAST_OPPONENT_INDEX_KEY = "DancingV2_LastOpponentIndex";

    public LevelsGenerator? levelsGenerator { get; set; }

    /// <summary>The player's own creature, never an opponent.</summary>
    public UnicornTypes playerUnicorn { get; set; }

    /// <summary>Play the hand-made levels again from the first instead of generating.</summary>
    public bool onlyCreatedLevels { get; set; }

    public CreatedLevels? createdLevels { get; private set; }

    /// <summary>The small creature beaten last, by kind number; -1 before the first win.</summary>
    public static readonly SavedInt LAST_OPPONENT_INDEX = new(LAST_OPPONENT_INDEX_KEY, -1, -1, SMALL_UNICORNS_COUNT - 1) { Scene = "Dancing" };

    public int currentOpponentIndex { get; private set; }

    public LevelSettings? GetNextLevelSettings()
    {
        createdLevels ??= new CreatedLevels();
        int generated = levelsGenerator?.completedLevelsCount ?? 0;
        if (createdLevels.GetNextLevelOrNull(GetNextOpponentType(), generated) is LevelSettings level) return level;
        if (onlyCreatedLevels)
        {
            CreatedLevels.COMPLETED.Set(0);
            createdLevels = new CreatedLevels();
            return createdLevels.GetNextLevelOrNull(GetNextOpponentType(), generated);
        }
        if (levelsGenerator is null)
        {
            Log.Error("LevelSelection: no levels generator");
            return null;
        }
        return levelsGenerator.GenerateLevel(GetNextOpponentType(), createdLevels.completedLevelsCount);
    }

    /// <summary>Stores the progress of a won level; a lost one keeps its opponent for the next try.</summary>
    public void LevelCompleted(LevelSettings settings)
    {
        LAST_OPPONENT_INDEX.Set(currentOpponentIndex);
        createdLevels?.LevelCompleted(settings);
        levelsGenerator?.LevelCompleted(settings);
    }

    /// <summary>The next small creature after the last beaten one that the player has grown and does not play; <see cref="UnicornTypes.SmallBlue"/> to start over.</summary>
    public UnicornTypes GetNextOpponentType()
    {
        currentOpponentIndex = LAST_OPPONENT_INDEX.Get() + 1;
        if (currentOpponentIndex == 0)
        {
            Log.Info("Character selected: 0");
            return UnicornTypes.SmallBlue;
        }
        for (int index = currentOpponentIndex; index < SMALL_UNICORNS_COUNT; index++)
        {
            var type = (UnicornTypes)index;
            if (type == playerUnicorn || !UnicornUnlocked(type)) continue;
            currentOpponentIndex = index;
            return type;
        }
        currentOpponentIndex = 0;
        return UnicornTypes.SmallBlue;
    }

    /// <summary>The player owns the creature as a baby or grown up.</summary>
    public static bool UnicornUnlocked(UnicornTypes type) => AnimalKeys.LIFE_TYPES[type].Get() > (int)AnimalLifeTypes.Newborn;
}
