using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Platform;

namespace DancingMinigameV2;

public sealed partial class MovesSequence
{
    /// <summary>The pool random sequences draw from; scene data.</summary>
    public Move[] allMoves { get; set; } = Array.Empty<Move>();

    /// <summary>
    /// <paramref name="iconsCount"/> moves drawn from the first <paramref name="buttonsCount"/> of the pool, drawn
    /// again until they are not all one move. A pool part that holds a single move can give nothing else, so that
    /// draw is kept. <paramref name="lastSequence"/> is not used.
    /// </summary>
    public List<Move> GenerateMovesSequence(int iconsCount, int buttonsCount, List<Move>? lastSequence)
    {
        var moves = new List<Move>();
        int count = Math.Min(buttonsCount, allMoves.Length);
        if (count <= 0)
        {
            Log.Error("MovesSequence: no moves to draw from");
            return moves;
        }
        bool mixable = allMoves.Take(count).Any(m => m.id != allMoves[0].id);
        do
        {
            moves.Clear();
            for (int i = 0; i < iconsCount; i++) moves.Add(GetRandomMove(count)!);
        }
        while (mixable && moves.Count >= 2 && moves.TrueForAll(m => m.id == moves[0].id));
        return moves;
    }

    /// <summary>One of the first <paramref name="buttonCount"/> moves of the pool, each as likely; none when the pool is empty.</summary>
    public Move? GetRandomMove(int buttonCount)
    {
        int count = Math.Min(buttonCount, allMoves.Length);
        if (count > 0) return allMoves[RandomSource.Range(0, count)];
        Log.Error("MovesSequence: no moves to draw from");
        return null;
    }
}
