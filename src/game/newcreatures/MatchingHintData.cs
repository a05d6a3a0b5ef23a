/*
 * Holds the recipe list it is given, without copying or sorting it, and exposes it for reading
 * only.
 */
using System.Collections.Generic;

namespace Zephlings;

/// <summary>The breeding recipes, in priority order.</summary>
public sealed class MatchingHintData
{
    public MatchingHintData(IReadOnlyList<MatchingData> recipes) => hintData = recipes;

    private readonly IReadOnlyList<MatchingData> hintData;

    public IReadOnlyList<MatchingData> HintData => hintData;
}
