/*
 * Builds one game object that carries both a LevelsGenerator and the LevelSelection using it.
 * Build copies the authored ranges into the generator and then links it to the selection, which
 * loads the hand-made levels only when first asked for a level.
 */
using System.Numerics;
using Engine.Objects;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>Places the level selection with its generator in a scene; the generator's ranges are authored here.</summary>
public static class LevelsPlacer
{
    public const int MIN_COINS = 40;
    /// <summary>
    /// Exclusive, so generated levels pay 40 to 60 coins.
    /// </summary>
    public const int MAX_COINS = 61;
    /// <summary>
    /// Count ranges include their top: DrawCount draws from 3 up to 5 and truncates, giving 3 or 4
    /// sequences.
    /// </summary>
    public static readonly Vector2 FREESTYLE_SEQUENCES = new(3f, 4f);
    public static readonly Vector2 FREESTYLE_MOVES = new(4f, 6f);
    public static readonly Vector2 EPIC_SEQUENCES = new(2f, 3f);
    public static readonly Vector2 EPIC_MOVES = new(6f, 8f);
    public static readonly Vector2 TIME = new(40f, 50f);
    public static readonly Vector2 FREESTYLE_SPEED = new(1.2f, 1.4f);
    public static readonly Vector2 EPIC_SPEED = new(1.5f, 1.8f);

    /// <summary>The moves of generated levels: two of each family, six buttons.</summary>
    public static readonly int[] GENERATED_MOVES = { 0, 3, 6, 8, 11, 14 };

    public static LevelSelection Build(Transform? parent = null)
    {
        var obj = new GameObject(nameof(LevelSelection), parent);
        LevelsGenerator generator = obj.AddComponent<LevelsGenerator>();
        generator.playerSkinType = HandMadeLevels.PLAYER;
        generator.minCoins = MIN_COINS;
        generator.maxCoins = MAX_COINS;
        generator.freestyleSequencesRange = FREESTYLE_SEQUENCES;
        generator.freestyleSequenceMovesCountRange = FREESTYLE_MOVES;
        generator.epicMomentSequencesRange = EPIC_SEQUENCES;
        generator.epicMomentSequenceMovesCountRange = EPIC_MOVES;
        generator.timeRange = TIME;
        generator.freestyleTimerSpeedRange = FREESTYLE_SPEED;
        generator.epicMomentTimerSpeedRange = EPIC_SPEED;
        // Every generated level offers this whole array as its buttons, and its sequences draw
        // from the same array.
        generator.movesToUse = System.Array.ConvertAll(GENERATED_MOVES, DanceMoves.Get);
        LevelSelection selection = obj.AddComponent<LevelSelection>();
        selection.levelsGenerator = generator;
        // Must match the generator's playerSkinType, or the player could meet their own creature
        // as opponent.
        selection.playerUnicorn = HandMadeLevels.PLAYER;
        return selection;
    }
}
