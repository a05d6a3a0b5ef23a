using System;

namespace DancingMinigameV2;

/// <summary>One run of moves the player repeats, in order.</summary>
public readonly struct Sequence
{
    private readonly Move[]? list;

    public Sequence(params Move[] moves) => list = moves;

    public Move[] moves => list ?? Array.Empty<Move>();
}
