using System.Collections.Generic;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The breeding recipes, in priority order: which two kinds make which new kind.</summary>
public sealed class MatchingHintData
{
    public MatchingHintData(IReadOnlyList<MatchingData> recipes) => hintData = recipes;

    private readonly IReadOnlyList<MatchingData> hintData;

    public IReadOnlyList<MatchingData> HintData => hintData;

    /// <summary>The first recipe whose parents are this pair, in either order; <see cref="UnicornTypes.None"/> and no picture otherwise.</summary>
    public UnicornTypes TryMatch(UnicornTypes unicorn1, UnicornTypes unicorn2, out Sprite? eggSprite)
    {
        foreach (MatchingData recipe in hintData)
        {
            if (!IsParent(recipe, unicorn1) || !IsParent(recipe, unicorn2)) continue;
            eggSprite = recipe.result.egg;
            return recipe.result.unicornType;
        }
        eggSprite = null;
        return UnicornTypes.None;
    }

    /// <summary>The parents of the first recipe that makes <paramref name="result"/>, or none.</summary>
    public (UnicornTypes First, UnicornTypes Second)? GetMatchingTypes(UnicornTypes result)
    {
        foreach (MatchingData recipe in hintData)
            if (recipe.result.unicornType == result) return (recipe.unicorn1.unicornType, recipe.unicorn2.unicornType);
        return null;
    }

    private static bool IsParent(MatchingData recipe, UnicornTypes type) =>
        recipe.unicorn1.unicornType == type || recipe.unicorn2.unicornType == type;
}
