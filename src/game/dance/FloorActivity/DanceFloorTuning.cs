using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;

namespace Zephlings;

/// <summary>
/// The dance floor's authored values in one place: the dancer places and end places, the countdown words, the sounds,
/// the moves and formations the menus offer (every formation keeps a place for each of the five dancers, with other
/// places for fewer), and the floor's colour runs.
/// </summary>
public static class DanceFloorTuning
{
    public const int DANCER_COUNT = 5;

    /// <summary>One formation step across and into the floor, in the dancers' parent's units; deeper places sort behind.</summary>
    public const float STEP_ACROSS = 2.4f;
    public const float STEP_DEPTH = 0.9f;
    public const float DEPTH_PER_STEP = 0.5f;

    public static readonly string[] COUNTDOWN = { "3", "2", "1", "Dance!" };
    public const Sounds COUNTDOWN_TICK = Sounds.MachineClick;
    public static readonly Sounds[] CHEERS = { Sounds.DanceCrowdCheer, Sounds.AnimalYaaYY, Sounds.DanceWin };
    public static readonly Sounds[] SURPRISES = { Sounds.AnimalHappy, Sounds.Pop };
    public const Sounds PRIZE_APPEAR = Sounds.GiftAppear;

    /// <summary>The five places in a row, slot 0 on the left.</summary>
    public static Vector3 DancerPlace(int slot) => Place(slot - (DANCER_COUNT - 1) / 2f, 0f);

    /// <summary>At the end the dancers stand around the landed prize, facing it.</summary>
    public static readonly DanceFloorEndData[] END_PLACES =
    {
        new(Place(-2.5f, -0.2f), Direction.Right),
        new(Place(-1.4f, 0.6f), Direction.Right),
        new(Place(0f, -1.1f), Direction.Neutral),
        new(Place(1.4f, 0.6f), Direction.Left),
        new(Place(2.5f, -0.2f), Direction.Left),
    };

    /// <summary>Where the prize lands and how big it is there, in the dancers' parent's space.</summary>
    public static readonly Vector3 PRIZE_AT = Place(0f, 1.3f) + new Vector3(0f, 0.2f, 0f);
    public const float PRIZE_SCALE = 1.15f;
    public const float PRIZE_DELAY = 0.4f;
    public const float PRIZE_FALL = 1.1f;
    public const float PRIZE_HOVER = 0.8f;

    /// <summary>The sound a move's dancers make, by the move's kind of dance.</summary>
    public static Sounds MoveSound(MoveItemType move) => move.ToString() switch
    {
        string name when name.StartsWith("Walk") => Sounds.AnimalHappy,
        string name when name.StartsWith("Jump") => Sounds.DanceJump,
        _ => Sounds.AnimalYaaYY,
    };

    public static MoveData[] Moves(Func<Sounds, AudioClip?> sound) =>
        DanceShopCatalogue.Moves().Select(move => new MoveData(move, sound(MoveSound(move.itemType)))).ToArray();

    /// <summary>Each shop formation with its places: the shape's own, widened to five where it has four.</summary>
    public static FormationData[] Formations()
    {
        var formations = new List<FormationData>();
        foreach (MoveItemData item in DanceShopCatalogue.Formations())
            if (SHAPES.TryGetValue(item.itemType, out Shape? shape)) formations.Add(new FormationData(item, shape.Places, shape.Exceptions));
        return formations.ToArray();
    }

    /// <summary>The colour runs of the floor's grids.</summary>
    public static ColorGradientEffect[] Gradients() => new[]
    {
        new ColorGradientEffect(Run(Palette.Bubblegum, Palette.Sunny, Palette.Mint, Palette.Sky, Palette.Lavender), true, true),
        new ColorGradientEffect(Run(Palette.Peach, Palette.Coral, Palette.Lilac), false, true),
        new ColorGradientEffect(Run(Palette.Aqua, Palette.Sky, Palette.Violet), true, false),
    };

    private sealed record Shape(Vector3[] Places, FormationException[] Exceptions);

    private static readonly IReadOnlyDictionary<MoveItemType, Shape> SHAPES = new Dictionary<MoveItemType, Shape>
    {
        [MoveItemType.FormationLine] = new(Places((-2f, 0f), (-1f, 0f), (0f, 0f), (1f, 0f), (2f, 0f)), Array.Empty<FormationException>()),
        [MoveItemType.FormationDiamond] = new(Places((-1f, 0f), (0f, 1f), (0f, 0f), (0f, -1f), (1f, 0f)),
            Except((2, new[] { 0, 4 }), (3, new[] { 0, 1, 4 }), (4, new[] { 0, 1, 3, 4 }))),
        [MoveItemType.FormationSquare] = new(Places((-1f, -1f), (-1f, 1f), (0f, 0f), (1f, 1f), (1f, -1f)),
            Except((2, new[] { 0, 4 }), (3, new[] { 0, 2, 4 }), (4, new[] { 0, 1, 3, 4 }))),
        [MoveItemType.FormationArrow] = new(Places((-2f, -1f), (-1f, 0f), (0f, 1f), (1f, 0f), (2f, -1f)),
            Except((2, new[] { 1, 3 }), (3, new[] { 1, 2, 3 }), (4, new[] { 0, 1, 3, 4 }))),
        [MoveItemType.FormationDiagonal] = new(Places((-2f, 1.2f), (-1f, 0.6f), (0f, 0f), (1f, -0.6f), (2f, -1.2f)), Array.Empty<FormationException>()),
        [MoveItemType.FormationX] = new(Places((-1f, 1f), (-1f, -1f), (0f, 0f), (1f, -1f), (1f, 1f)),
            Except((2, new[] { 1, 3 }), (3, new[] { 1, 2, 3 }), (4, new[] { 0, 1, 3, 4 }))),
        [MoveItemType.FormationLineBump] = new(Places((-2f, 0f), (-1f, 0f), (0f, 0.7f), (1f, 0f), (2f, 0f)), Array.Empty<FormationException>()),
        [MoveItemType.FormationStar] = new(Places((-1.2f, 0.3f), (-0.7f, -1f), (0f, 1.2f), (0.7f, -1f), (1.2f, 0.3f), (0f, 0f)),
            Except((2, new[] { 0, 4 }), (3, new[] { 1, 2, 3 }), (4, new[] { 0, 1, 3, 4 }))),
        [MoveItemType.FormationW] = new(Places((-2f, 0.8f), (-1f, -0.6f), (0f, 0.5f), (1f, -0.6f), (2f, 0.8f)),
            Except((2, new[] { 1, 3 }), (3, new[] { 1, 2, 3 }))),
    };

    private static Vector3 Place(float across, float depth) => new(across * STEP_ACROSS, depth * STEP_DEPTH, depth * DEPTH_PER_STEP);

    private static Vector3[] Places(params (float Across, float Depth)[] places) => Array.ConvertAll(places, p => Place(p.Across, p.Depth));

    private static FormationException[] Except(params (int Count, int[] Places)[] exceptions) =>
        Array.ConvertAll(exceptions, e => new FormationException(e.Count, e.Places));

    private static Gradient Run(params Engine.Rendering.Color[] colours) => ParticleTemplates.Shades(colours);
}
