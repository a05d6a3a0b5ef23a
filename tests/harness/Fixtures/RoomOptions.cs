using System;

namespace Zephlings.Tests.Harness;

/// <summary>How <see cref="RoomFixture"/> opens the main room.</summary>
public sealed record RoomOptions
{
    /// <summary>Whether the tutorial egg waits in the room, as for a new player; without it the room opens empty.</summary>
    public bool TutorialEgg { get; init; }

    /// <summary>The kinds the player owns grown, each seen in the room before, so the population loads them.</summary>
    public UnicornTypes[] Grown { get; init; } = Array.Empty<UnicornTypes>();

    /// <summary>The saved coin balance, and the coins still flying to the bar; unset, a new player's.</summary>
    public int? Coins { get; init; }

    public int? NotAdded { get; init; }

    public int Seed { get; init; } = SceneHarness.DEFAULT_SEED;

    /// <summary>Runs on the fresh game before the room opens, to lay down saved files or data.</summary>
    public Action<SceneHarness>? BeforeOpening { get; init; }
}
