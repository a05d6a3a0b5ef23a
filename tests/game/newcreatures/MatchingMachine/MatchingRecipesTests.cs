/*
 * Checks the game's recipe list as data, then the two lookups on it. TryMatch goes from a pair of
 * parents to the result and its egg picture, and GetMatchingTypes goes from a result back to its
 * parents.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class MatchingRecipesTests
{
    private static IReadOnlyList<MatchingData> Recipes => MatchingRecipes.Data.HintData;

    [Fact]
    public void Every_kind_the_recipes_name_is_a_creature_of_the_game_with_its_pictures_and_no_result_is_made_twice()
    {
        // An empty list would pass the loop and the count below without checking anything.
        Assert.NotEmpty(Recipes);
        foreach (MatchingData recipe in Recipes)
        {
            foreach (UnicornSpawnData kind in new[] { recipe.unicorn1, recipe.unicorn2, recipe.result })
            {
                Assert.NotEqual(UnicornTypes.None, kind.unicornType);
                Assert.Contains(kind, UnicornSpawnList.All);
                Assert.True(CreatureLooks.Has(kind.unicornType), kind.Name + " has a look");
                Assert.NotNull(kind.egg);
                Assert.NotNull(kind.grownUp);
            }
            Assert.NotEqual(recipe.unicorn1.unicornType, recipe.unicorn2.unicornType);
            // No recipe may make one of its own parents.
            Assert.DoesNotContain(recipe.result.unicornType, new[] { recipe.unicorn1.unicornType, recipe.unicorn2.unicornType });
        }
        // Fewer distinct results than recipes would mean that two recipes make the same creature.
        Assert.Equal(Recipes.Count, Recipes.Select(r => r.result.unicornType).Distinct().Count());
    }

    [Theory]
    [InlineData(UnicornTypes.SmallBlue, UnicornTypes.SmallPinky, UnicornTypes.SmallRosy)]
    [InlineData(UnicornTypes.SmallPinky, UnicornTypes.SmallBlue, UnicornTypes.SmallRosy)]
    [InlineData(UnicornTypes.SmallStary, UnicornTypes.SmallChonky, UnicornTypes.PegasieSparky)]
    [InlineData(UnicornTypes.SmallBlue, UnicornTypes.TallEmo, UnicornTypes.None)]
    public void A_pair_matches_the_first_recipe_of_its_two_parents_in_either_order(UnicornTypes first, UnicornTypes second, UnicornTypes made)
    {
        Assert.Equal(made, MatchingRecipes.Data.TryMatch(first, second, out global::Engine.Rendering.Sprite? egg));
        // A pair without a recipe has to give None and no picture at all; otherwise the egg must
        // be the very sprite of the creature list.
        Assert.Same(made == UnicornTypes.None ? null : UnicornSpawnList.Of(made).egg, egg);
    }

    [Fact]
    public void The_parents_of_a_result_are_those_of_its_first_recipe_and_a_kind_no_recipe_makes_has_none()
    {
        // The parents come back in the order of the recipe, and tuple equality would fail if they
        // were swapped.
        Assert.Equal((UnicornTypes.SmallBlue, UnicornTypes.SmallPinky), MatchingRecipes.Data.GetMatchingTypes(UnicornTypes.SmallRosy));
        // SmallBlue is a parent in the recipe above, but being a parent gives it no parents of its
        // own.
        Assert.Null(MatchingRecipes.Data.GetMatchingTypes(UnicornTypes.SmallBlue));
    }
}
