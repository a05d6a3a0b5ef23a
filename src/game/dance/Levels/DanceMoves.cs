using System;
using System.Collections.Generic;
using Engine.Rendering;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// The game's dance moves, one per dance animation of the rigs: five steps, five jumps and five poses. A move's id
/// is the dance move index (step n is n, jump n is n + 5, pose n is n + 10).
/// </summary>
public static class DanceMoves
{
    public const int PER_FAMILY = 5;

    /// <summary>A move of each family plays at its own speed, so a jump and a step of one sequence feel different.</summary>
    public const float STEP_SPEED = 1f;
    public const float JUMP_SPEED = 1.1f;
    public const float POSE_SPEED = 0.9f;

    /// <summary>Button colours by move id, each its own, so no two buttons of a level look alike.</summary>
    public static readonly Color[] MOVE_COLORS =
    {
        Palette.Bubblegum, Palette.Sky, Palette.Sunny, Palette.Leaf, Palette.Lavender,
        Palette.Tangerine, Palette.Aqua, Palette.Orchid, Palette.Pear, Palette.Cornflower,
        Palette.Coral, Palette.Teal, Palette.Gold, Palette.Violet, Palette.Cherry,
    };

    /// <summary>The families in id order: their first animation, icon shape and sound.</summary>
    public static readonly (ZephlingAnimation First, MoveIconArt.Shape Shape, Sounds Sound, float Speed)[] FAMILIES =
    {
        (ZephlingAnimation.DanceMove01, MoveIconArt.Shape.Step, Sounds.DanceLand, STEP_SPEED),
        (ZephlingAnimation.DanceJump01, MoveIconArt.Shape.Jump, Sounds.DanceJump, JUMP_SPEED),
        (ZephlingAnimation.DanceStatic01, MoveIconArt.Shape.Pose, Sounds.AnimalDab, POSE_SPEED),
    };

    private static readonly Lazy<IReadOnlyList<Move>> all = new(Build);

    /// <summary>Every move by id.</summary>
    public static IReadOnlyList<Move> All => all.Value;

    public static Move Get(int id) => All[id];

    /// <summary>The creature animation of the move with that id.</summary>
    public static ZephlingAnimation Animation(int id) => FAMILIES[id / PER_FAMILY].First + id % PER_FAMILY;

    private static IReadOnlyList<Move> Build()
    {
        var moves = new Move[FAMILIES.Length * PER_FAMILY];
        for (int f = 0; f < FAMILIES.Length; f++)
        {
            (_, MoveIconArt.Shape shape, Sounds sound, float speed) = FAMILIES[f];
            for (int v = 0; v < PER_FAMILY; v++)
            {
                int id = f * PER_FAMILY + v;
                moves[id] = new Move
                {
                    id = id,
                    icon = MoveIconArt.Icon(shape, v + 1),
                    danceMove = Animation(id),
                    animationSpeed = speed,
                    loop = true,
                    color = MOVE_COLORS[id],
                    soundEffect = SoundBank.Sound(sound),
                };
            }
        }
        return moves;
    }
}
