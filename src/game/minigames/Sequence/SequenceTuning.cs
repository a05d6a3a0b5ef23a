using System.Collections.Generic;
using System.Numerics;

namespace Zephlings;

/// <summary>
/// The sequence memory game's authored values: the level table (every level has at least two creatures and never
/// fewer than the level before), the gift levels, the creatures and where they stand.
/// </summary>
public static class SequenceTuning
{
    public static readonly IReadOnlyList<SequenceLevel> LEVELS = new SequenceLevel[]
    {
        new(2, 2, 2), new(2, 3, 2), new(2, 4, 3), new(3, 3, 3), new(3, 4, 3), new(3, 5, 4), new(3, 6, 4),
        new(4, 4, 5), new(4, 5, 5), new(4, 6, 6), new(4, 7, 6), new(4, 8, 7), new(4, 9, 8), new(4, 10, 9),
        new(4, 11, 10), new(4, 12, 10), new(4, 13, 11), new(4, 14, 12), new(4, 15, 13), new(4, 16, 15),
    };

    /// <summary>Level indexes at which a gift is paid, one per gift; the last is never reached by the count.</summary>
    public static readonly IReadOnlyList<int> GIFT_LEVELS = new[] { 4, 8, 12, 16, 19 };

    public static readonly IReadOnlyList<UnicornTypes> CREATURES = new[]
    {
        UnicornTypes.SmallBlue, UnicornTypes.SmallPinky, UnicornTypes.TallEmo, UnicornTypes.SmallChonky,
    };

    /// <summary>Where the creatures stand before the first newcomer: the third and fourth wait at the right, hidden.</summary>
    public static readonly IReadOnlyList<Vector3> START_POSITIONS = new[]
    {
        new Vector3(-4f, 0f, 0f), new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(4f, 0f, 0f),
    };

    public const float CREATURE_SCALE = 0.8f;

    /// <summary>The floor line the creatures stand on, in world units.</summary>
    public const float GROUND_Y = -2.5f;

    public static readonly IReadOnlyList<ZephlingAnimation> IDLE_BREAKS = new[]
    {
        ZephlingAnimation.BodyLookAround, ZephlingAnimation.BodyHeadNod, ZephlingAnimation.DanceMove01,
    };
}
