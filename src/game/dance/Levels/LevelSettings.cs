using System;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>One level of the rhythm game: a hand-made one loaded from the packaged levels, or one generated in memory.</summary>
public sealed class LevelSettings
{
    public LevelSettings(bool generated = false) => GeneratedLevel = generated;

    /// <summary>The caption shown at the level's start.</summary>
    public string LevelName { get; set; } = "";

    /// <summary>From 1; also the key of the level's reward.</summary>
    public int LevelNumber { get; set; }

    /// <summary>The sequence shows the tutorial hint on the due button.</summary>
    public bool TutorialLevel { get; set; }

    public bool GeneratedLevel { get; }

    public int CoinsCount { get; set; }

    /// <summary>Seconds of the countdown bar at time scale 1.</summary>
    public float Time { get; set; }

    public float FreestyleTimerSpeed { get; set; } = 1f;

    public float EpicMomentTimerSpeed { get; set; } = 1f;

    public UnicornTypes PlayerSkinType { get; set; }

    public UnicornTypes OpponentSkinType { get; set; }

    public Sequence[] FreestyleSequences { get; set; } = Array.Empty<Sequence>();

    public Sequence[] EpicMomentSequences { get; set; } = Array.Empty<Sequence>();

    /// <summary>The moves offered as buttons, in button order.</summary>
    public Move[] MoveUsedInLevel { get; set; } = Array.Empty<Move>();
}
