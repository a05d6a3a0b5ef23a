using System;
using System.Numerics;

namespace Zephlings;

/// <summary>A formation the floor offers: the shop's item, the dancers' places by slot, and other places for fewer dancers.</summary>
public sealed record FormationData(MoveItemData formation, Vector3[] positions, FormationException[] exceptions)
{
    public MoveItemData Formation => formation;

    public Vector3[] Positions => positions;

    public bool HasExceptions => exceptions.Length > 0;

    /// <summary>The first exception, in order, made for exactly <paramref name="dancersCount"/> dancers with a place for each.</summary>
    public bool TryGetCorrectException(int dancersCount, out FormationException? exception)
    {
        exception = Array.Find(exceptions, e => e.CheckIfCanUseThisException(dancersCount));
        return exception is not null;
    }
}
