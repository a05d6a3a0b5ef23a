/*
 * Turns a table of authored rows into the LevelSettings that CreatedLevels hands out. LoadAll
 * checks the path, then gives each row and its one-based position to Make, which fills a new
 * object and has Moves look the ids up in DanceMoves. Row order is play order, because
 * CreatedLevels asks for the level numbered one above its count of wins.
 */
using System;
using Engine.Platform;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// The packaged hand-made levels. Each load makes fresh copies, so what a run changes in its loaded levels (names,
/// opponents) never reaches the authored data. Sequences name moves by id (see <see cref="DanceMoves"/>).
/// </summary>
public static class HandMadeLevels
{
    /// <summary>The player dances as this creature in every level.</summary>
    public const UnicornTypes PLAYER = UnicornTypes.SmallPinky;

    private readonly record struct Authored(int Coins, float Time, float FreestyleSpeed, float EpicSpeed, bool Tutorial, int[] Buttons, int[][] Freestyle, int[][] Epic);

    /// <summary>
    /// Progress is saved as a count, so inserting or moving a row changes which level a saved count
    /// leads to: with 3 saved, the fourth row comes next. Sequences use only ids from their own
    /// row's Buttons, since those are the moves the player is offered.
    /// </summary>
    private static readonly Authored[] LEVELS =
    {
        new(20, 60f, 1f, 1.2f, true, [0, 5, 10], [[0, 5], [5, 10], [0, 10, 5]], [[0, 5, 10, 0]]),
        new(20, 60f, 1f, 1.2f, false, [0, 5, 10], [[10, 0], [0, 5, 10], [5, 5, 0]], [[10, 0, 5, 0], [5, 10, 5, 0]]),
        new(25, 55f, 1f, 1.3f, false, [1, 6, 11], [[1, 6, 11], [11, 1, 6], [6, 6, 1, 11]], [[1, 11, 6, 1, 6]]),
        new(25, 55f, 1.1f, 1.3f, false, [0, 1, 5, 10], [[0, 1, 5], [10, 5, 1], [1, 0, 10, 5]], [[0, 5, 1, 10, 0], [5, 1, 10, 0, 1]]),
        new(30, 55f, 1.1f, 1.4f, false, [2, 6, 7, 12], [[2, 7, 6], [12, 2, 7, 6], [6, 12, 2, 7]], [[2, 6, 12, 7, 2], [7, 12, 6, 2, 12]]),
        new(30, 50f, 1.1f, 1.4f, false, [1, 3, 8, 11], [[3, 8, 1, 11], [11, 3, 8], [8, 1, 11, 3]], [[3, 11, 8, 1, 3, 8]]),
        new(35, 50f, 1.2f, 1.5f, false, [0, 4, 5, 9, 13], [[0, 4, 9], [13, 5, 0, 4], [9, 13, 4, 5]], [[0, 9, 4, 13, 5], [5, 4, 13, 9, 0, 4]]),
        new(35, 50f, 1.2f, 1.5f, false, [2, 3, 7, 12, 14], [[2, 7, 14, 3], [12, 3, 2, 7], [14, 12, 7, 3, 2]], [[2, 14, 7, 12, 3, 2], [7, 3, 14, 2, 12]]),
        new(40, 50f, 1.2f, 1.6f, false, [1, 4, 6, 8, 11, 13], [[1, 6, 13, 4], [8, 11, 1, 6, 4], [13, 4, 8, 11]], [[1, 13, 6, 4, 8, 11], [11, 8, 4, 6, 13, 1]]),
        new(40, 45f, 1.3f, 1.6f, false, [0, 2, 5, 7, 10, 14], [[0, 7, 10, 14], [2, 5, 14, 0, 7], [10, 2, 7, 5, 0]], [[14, 0, 7, 2, 10, 5, 0], [5, 10, 2, 14, 7, 0]]),
        new(50, 45f, 1.3f, 1.7f, false, [3, 4, 8, 9, 12, 13], [[3, 9, 12, 4, 8], [13, 8, 3, 9], [4, 12, 13, 8, 9]], [[3, 4, 9, 13, 8, 12, 3], [12, 9, 4, 3, 13, 8, 4]]),
    };

    /// <summary>Copies of the levels packaged under <paramref name="path"/>, in load order; none for another path.</summary>
    public static LevelSettings[] LoadAll(string path)
    {
        if (path != CreatedLevels.PATH_TO_LEVEL_SETTINGS)
        {
            Log.Warning("HandMadeLevels: nothing packaged under '{0}'", path);
            return Array.Empty<LevelSettings>();
        }
        var levels = new LevelSettings[LEVELS.Length];
        // Numbers start at 1 to match the lookup in CreatedLevels, which searches for its
        // completed count plus one.
        for (int i = 0; i < LEVELS.Length; i++) levels[i] = Make(LEVELS[i], i + 1);
        return levels;
    }

    /// <summary>
    /// GeneratedLevel stays false through the constructor's default, so a win counts for
    /// CreatedLevels and not for the generator. The name and opponent are starting values that
    /// GetNextLevelOrNull may replace.
    /// </summary>
    private static LevelSettings Make(Authored a, int number) => new()
    {
        LevelName = CreatedLevels.LEVEL_NAME_PREFIX + number,
        LevelNumber = number,
        TutorialLevel = a.Tutorial,
        CoinsCount = a.Coins,
        Time = a.Time,
        FreestyleTimerSpeed = a.FreestyleSpeed,
        EpicMomentTimerSpeed = a.EpicSpeed,
        PlayerSkinType = PLAYER,
        OpponentSkinType = UnicornTypes.SmallBlue,
        MoveUsedInLevel = Moves(a.Buttons),
        FreestyleSequences = Array.ConvertAll(a.Freestyle, ids => new Sequence(Moves(ids))),
        EpicMomentSequences = Array.ConvertAll(a.Epic, ids => new Sequence(Moves(ids))),
    };

    /// <summary>
    /// Ids index DanceMoves.All, so 0 to 14 are valid and any other throws during loading. The
    /// array is new, but its Move objects are shared between levels.
    /// </summary>
    private static Move[] Moves(int[] ids) => Array.ConvertAll(ids, DanceMoves.Get);
}
