using System;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// The older recipe list, kept for scenes built with it; the matching machine reads <see cref="MatchingRecipes"/>.
/// A pair matches a recipe in either order.
/// </summary>
public sealed class MatchingScheme : Behaviour
{
    private static readonly RunState<Holder> live = new();

    public static MatchingScheme? instance => live.Value.Scheme;

    /// <summary>The recipes; scene data.</summary>
    public AnimalCombination[] combinations { get; set; } = Array.Empty<AnimalCombination>();

    /// <summary>The recipes as they were when the scheme was created.</summary>
    public AnimalCombination[] combineArray { get; private set; } = Array.Empty<AnimalCombination>();

    public UnicornTypes TryMatch(UnicornTypes type1, UnicornTypes type2) =>
        Array.Find(combineArray, c => (c.type1 == type1 && c.type2 == type2) || (c.type1 == type2 && c.type2 == type1))?.resultType ?? UnicornTypes.None;

    /// <summary>The parents of the first recipe that makes <paramref name="result"/>; none when no recipe does.</summary>
    public (UnicornTypes type1, UnicornTypes type2)? GetMatchingTypes(UnicornTypes result) =>
        Array.Find(combinations, c => c.resultType == result) is AnimalCombination c ? (c.type1, c.type2) : null;

    /// <summary>The parents' names of the first recipe whose result is named <paramref name="result"/>; two empty texts when none is.</summary>
    public string[] ExtractAnimalsFromResult(string result) =>
        Array.Find(combinations, c => c.resultType.ToString() == result) is AnimalCombination c
            ? new[] { c.type1.ToString(), c.type2.ToString() }
            : new[] { "", "" };

    protected override void OnCreate()
    {
        live.Value.Scheme = this;
        combineArray = combinations;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(live.Value.Scheme, this)) live.Value.Scheme = null;
    }

    private sealed class Holder
    {
        public MatchingScheme? Scheme;
    }
}
