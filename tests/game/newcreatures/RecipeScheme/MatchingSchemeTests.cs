/*
 * Tests the recipe lookup in both directions: a pair of parents to its result through TryMatch,
 * and a result back to its parents. Each test builds a scheme from the same two recipes inside an
 * unbooted harness, so the game's own recipes play no part.
 */
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures.RecipeScheme;

public sealed class MatchingSchemeTests
{
    /// <summary>
    /// Both recipes make SmallRosy on purpose: a reverse lookup then has two candidates and must
    /// pick the first, SmallBlue with SmallPinky.
    /// </summary>
    private static readonly AnimalCombination[] RECIPES =
    {
        new() { name = "rosy", type1 = UnicornTypes.SmallBlue, type2 = UnicornTypes.SmallPinky, resultType = UnicornTypes.SmallRosy },
        new() { name = "rosy again", type1 = UnicornTypes.SmallMint, type2 = UnicornTypes.SmallPeach, resultType = UnicornTypes.SmallRosy },
    };

    private static MatchingScheme Scheme() =>
        GameObject.Construct(() => new GameObject("Scheme").AttachComponent(new MatchingScheme { combinations = RECIPES }));

    [Theory]
    [InlineData(UnicornTypes.SmallBlue, UnicornTypes.SmallPinky, UnicornTypes.SmallRosy)]
    [InlineData(UnicornTypes.SmallPinky, UnicornTypes.SmallBlue, UnicornTypes.SmallRosy)]
    [InlineData(UnicornTypes.SmallBlue, UnicornTypes.SmallBlue, UnicornTypes.None)]
    [InlineData(UnicornTypes.SmallBlue, UnicornTypes.SmallMint, UnicornTypes.None)]
    public void A_pair_matches_its_recipe_in_either_order(UnicornTypes first, UnicornTypes second, UnicornTypes made)
    {
        using var game = new SceneHarness(boot: false);

        Assert.Equal(made, Scheme().TryMatch(first, second));
    }

    [Fact]
    public void A_result_names_the_parents_of_its_first_recipe_and_the_scheme_is_the_instance_while_it_lives()
    {
        using var game = new SceneHarness(boot: false);
        MatchingScheme scheme = Scheme();

        Assert.Same(scheme, MatchingScheme.instance);
        Assert.Equal((UnicornTypes.SmallBlue, UnicornTypes.SmallPinky), scheme.GetMatchingTypes(UnicornTypes.SmallRosy));
        // An unknown result gives null in the typed lookup, but still an array of two in the
        // string lookup below, so callers can index both parents.
        Assert.Null(scheme.GetMatchingTypes(UnicornTypes.TallEmo));
        Assert.Equal(new[] { "SmallBlue", "SmallPinky" }, scheme.ExtractAnimalsFromResult("SmallRosy"));
        Assert.Equal(new[] { "", "" }, scheme.ExtractAnimalsFromResult("TallEmo"));

        GameObject.Destroy(scheme.GameObject);
        // The instance is checked after one frame has run, since the destruction is not expected
        // to show before then.
        game.StepFrames(1);
        Assert.Null(MatchingScheme.instance);
    }
}
