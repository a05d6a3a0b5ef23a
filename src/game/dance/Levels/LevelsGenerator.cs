using System;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>Makes levels in memory from authored ranges once the hand-made ones are done.</summary>
public sealed class LevelsGenerator : Behaviour
{
    public const string LAST_COMPLETED_LEVEL = "DancingV2_GeneratedLevelsCompeleted";

    /// <summary>The count of won generated levels; at most <see cref="CreatedLevels.MAX_COMPLETED"/>, so the level number never wraps.</summary>
    public static readonly SavedInt COMPLETED = new(LAST_COMPLETED_LEVEL, 0, 0, CreatedLevels.MAX_COMPLETED) { Scene = "Dancing" };

    /// <summary>Generated levels completed; 0 until a level is generated or completed in this visit.</summary>
    public int completedLevelsCount { get; private set; }

    public UnicornTypes playerSkinType { get; set; }

    /// <summary>Coins from this up to but excluding <see cref="maxCoins"/>.</summary>
    public int minCoins { get; set; }

    public int maxCoins { get; set; }

    /// <summary>Each range is x = least, y = most, both included.</summary>
    public Vector2 freestyleSequencesRange { get; set; }

    public Vector2 freestyleSequenceMovesCountRange { get; set; }

    public Vector2 epicMomentSequencesRange { get; set; }

    public Vector2 epicMomentSequenceMovesCountRange { get; set; }

    public Vector2 timeRange { get; set; }

    public Vector2 freestyleTimerSpeedRange { get; set; }

    public Vector2 epicMomentTimerSpeedRange { get; set; }

    public Move[] movesToUse { get; set; } = Array.Empty<Move>();

    /// <summary>The index, from 1, of the generated level handed out last.</summary>
    public int currentLevelNumber { get; private set; }

    /// <summary>A new level numbered after the <paramref name="createdLevelsCompleted"/> hand-made ones; the draws come in a fixed order.</summary>
    public LevelSettings GenerateLevel(UnicornTypes opponentToUse, int createdLevelsCompleted)
    {
        completedLevelsCount = COMPLETED.Get();
        currentLevelNumber = completedLevelsCount + 1;
        int number = createdLevelsCompleted + currentLevelNumber;
        var level = new LevelSettings(generated: true)
        {
            LevelName = CreatedLevels.LEVEL_NAME_PREFIX + number,
            LevelNumber = number,
            TutorialLevel = false,
        };
        level.CoinsCount = RandomSource.Range(minCoins, maxCoins);
        level.Time = Draw(timeRange);
        level.FreestyleTimerSpeed = Draw(freestyleTimerSpeedRange);
        level.EpicMomentTimerSpeed = Draw(epicMomentTimerSpeedRange);
        level.PlayerSkinType = playerSkinType;
        level.OpponentSkinType = opponentToUse;
        level.FreestyleSequences = Sequences(freestyleSequencesRange, freestyleSequenceMovesCountRange);
        level.EpicMomentSequences = Sequences(epicMomentSequencesRange, epicMomentSequenceMovesCountRange);
        level.MoveUsedInLevel = movesToUse;
        return level;
    }

    /// <summary>Stores a won generated level; hand-made levels are not counted here.</summary>
    public void LevelCompleted(LevelSettings settings)
    {
        if (!settings.GeneratedLevel) return;
        completedLevelsCount = currentLevelNumber;
        COMPLETED.Set(completedLevelsCount);
    }

    /// <summary>
    /// A whole number in the range, top included: the truncated draw up to the top + 1, capped at the top, since a
    /// float draw can round onto the excluded end and give a sequence no panel holds.
    /// </summary>
    public static int DrawCount(Vector2 range) => Math.Min((int)RandomSource.Range(range.X, range.Y + 1f), (int)range.Y);

    private static float Draw(Vector2 range) => RandomSource.Range(range.X, range.Y);

    private Sequence[] Sequences(Vector2 countRange, Vector2 lengthRange)
    {
        if (movesToUse.Length == 0)
        {
            Log.Error("LevelsGenerator: no moves to use");
            return Array.Empty<Sequence>();
        }
        var sequences = new Sequence[Math.Max(0, DrawCount(countRange))];
        for (int s = 0; s < sequences.Length; s++)
        {
            var moves = new Move[Math.Max(0, DrawCount(lengthRange))];
            for (int m = 0; m < moves.Length; m++) moves[m] = movesToUse[RandomSource.Range(0, movesToUse.Length)];
            sequences[s] = new Sequence(moves);
        }
        return sequences;
    }
}
