/*
 * Checks that the shelf's reward data agrees with the court, the shop, the matching recipes and
 * the animations. No game is opened: the tests compare tables and constants directly, so an entry
 * changed in one place but not in the other shows up here.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace Zephlings.Tests.Game.Minigames.Basketball;

public sealed class TrophyShelfDataTests
{
    [Fact]
    public void The_shelf_has_a_place_for_every_trophy_of_the_court_and_a_picture_for_every_reward_a_pair_can_earn()
    {
        Assert.Equal(BasketballLevels.TROPHY_LEVELS.Count, TrophyShelves.TrophyPlaces);
        // Whole-number division leaves out a trophy without a partner, so there may be no more
        // rewards than full groups of trophies.
        Assert.True(TrophyShelves.REWARDS.Length <= TrophyShelves.TrophyPlaces / BasketBallRewardsController.TROPHIES_PER_REWARD);
        Assert.True(TrophyShelves.REWARDS.Length <= TrophyShelves.THUMBNAIL_X.Length);
    }

    [Fact]
    public void The_shop_marks_exactly_the_creatures_the_shelf_pays_as_won_in_basketball()
    {
        // Rewards that are not creatures give null and are dropped by OfType. Both lists are
        // sorted, so only their content counts, and a duplicate on one side fails.
        UnicornTypes[] paid = TrophyShelves.REWARDS.Select(BasketBallRewardsController.CreatureOf).OfType<UnicornTypes>().OrderBy(t => t).ToArray();
        UnicornTypes[] marked = UnicornSpawnList.All.Where(d => d.unlockType == UnicornUnlockType.Basketball).Select(d => d.unicornType).OrderBy(t => t).ToArray();
        Assert.Equal(paid, marked);
    }

    [Fact]
    public void Every_creature_the_matching_machine_breeds_can_be_got_from_creatures_that_are_sold_or_won()
    {
        // Starts from the creatures obtainable without breeding and adds the results of recipes
        // whose two parents are both present.
        var got = new HashSet<UnicornTypes>(UnicornSpawnList.All.Where(d => d.canPurchase || d.unlockType != UnicornUnlockType.Default).Select(d => d.unicornType));
        MatchingData[] recipes = MatchingRecipes.Data.HintData.ToArray();
        bool grew = true;
        while (grew)
        {
            grew = false;
            // Add returns true only for a new creature, so the loop repeats while a pass finds
            // something and ends after one that doesn't. This makes the order of the recipes
            // irrelevant.
            foreach (MatchingData recipe in recipes)
                if (got.Contains(recipe.unicorn1.unicornType) && got.Contains(recipe.unicorn2.unicornType)) grew |= got.Add(recipe.result.unicornType);
        }
        Assert.All(recipes, r => Assert.True(got.Contains(r.result.unicornType), $"{r.result.unicornType} needs {r.unicorn1.unicornType} and {r.unicorn2.unicornType}, and one of them can't be got"));
    }

    [Fact]
    public void The_platform_lights_up_before_the_gift_drops_so_its_loop_never_cuts_the_drop_short()
    {
        float platformOn = TrophyShelfRig.Asset.GetSkeletonData().FindAnimation(TrophyShelfRig.PLATFORM_ON)!.Duration;
        Assert.True(platformOn < BasketBallTrophyShelf.ZOOM_TIME, $"the platform's light-up lasts {platformOn} s, the zoom before the drop {BasketBallTrophyShelf.ZOOM_TIME} s");
        // The drop may last exactly as long as its time slot, whereas the light-up must end
        // strictly before the zoom does.
        Assert.True(TrophyShelfRig.Asset.GetSkeletonData().FindAnimation(TrophyShelfRig.GIFT_DROP)!.Duration <= BasketBallTrophyShelf.DROP_TIME);
    }
}
