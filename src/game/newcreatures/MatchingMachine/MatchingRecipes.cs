/*
 * Keeps the recipe table as triples of creature types and, when Data is first read, looks up each
 * type's spawn record to build the MatchingHintData, which is then kept in the run state. Row
 * order matters, because PopupMatchingHint keeps the earlier of two recipes with equal scores.
 */
using Engine.Loop;

namespace Zephlings;

/// <summary>The matching machine's recipes, in the order the hint proposes them: the one place they are authored.</summary>
public static class MatchingRecipes
{
    private static readonly RunState<RunValues> run = new();

    /// <summary>
    /// A result may be a parent elsewhere, in either direction: SmallRosy from the first row is a
    /// parent in the fifth, while SmallRainbow from the eleventh is a parent in the seventh.
    /// </summary>
    private static readonly (UnicornTypes First, UnicornTypes Second, UnicornTypes Result)[] recipes =
    {
        (UnicornTypes.SmallBlue, UnicornTypes.SmallPinky, UnicornTypes.SmallRosy),
        (UnicornTypes.SmallPeach, UnicornTypes.SmallFiery, UnicornTypes.TallOrange),
        (UnicornTypes.SmallMint, UnicornTypes.SmallPear, UnicornTypes.TallFluffy),
        (UnicornTypes.SmallSnowy, UnicornTypes.SmallStary, UnicornTypes.PegasieSapphire),
        (UnicornTypes.SmallRosy, UnicornTypes.TallPinky, UnicornTypes.PegasiePrincess),
        (UnicornTypes.TallFiery, UnicornTypes.TallOrange, UnicornTypes.PegasieDragon),
        (UnicornTypes.SmallRainbow, UnicornTypes.TallPurple, UnicornTypes.TallRainbow),
        (UnicornTypes.PegasieButterfly, UnicornTypes.TallWavy, UnicornTypes.PegasieSwirly),
        (UnicornTypes.TallEmo, UnicornTypes.TallLocks, UnicornTypes.PegasiePunky),
        (UnicornTypes.SmallChonky, UnicornTypes.SmallStary, UnicornTypes.PegasieSparky),
        (UnicornTypes.SmallBlue, UnicornTypes.SmallMint, UnicornTypes.SmallRainbow),
        (UnicornTypes.PegasieButterfly, UnicornTypes.PegasieAmethyst, UnicornTypes.PegasieAngel),
    };


    /// <summary>The recipes as records of the creatures' spawn data.</summary>
    public static MatchingHintData Data => run.Value.data ??= new MatchingHintData(System.Array.ConvertAll(recipes, r =>
        new MatchingData(UnicornSpawnList.Of(r.First), UnicornSpawnList.Of(r.Second), UnicornSpawnList.Of(r.Result))));

    private sealed class RunValues
    {
        /// <summary>
        /// Null until Data is first read, which fills it.
        /// </summary>
        public MatchingHintData? data;
    }
}
