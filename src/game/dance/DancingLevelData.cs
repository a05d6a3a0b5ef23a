namespace Zephlings;

/// <summary>The dance level the player chose, carried into the dance scene.</summary>
public sealed class DancingLevelData
{
    public int level { get; set; }

    /// <summary>The opponent's <see cref="UnicornTypes"/> value.</summary>
    public int opponentSkin { get; set; }

    /// <summary>The player's creature as a <see cref="UnicornTypes"/> value.</summary>
    public int playerSkin { get; set; }

    public float levelSpeed { get; set; }

    /// <summary>One entry per stage: the number of pads in that stage's sequence.</summary>
    public int[] sequence { get; set; } = [];

    public int reward { get; set; }
}
