/*
 * Checks that the moves sold in the dance shop carry the same creature animation as the rhythm
 * game's move table, with displayIndex linking the two. One test pins sample pairs, the other
 * compares the whole catalogue.
 */
using System.Collections.Generic;
using System.Linq;
using DancingMinigameV2;
using Xunit;

namespace Zephlings.Tests.Game.Dance;

public sealed class DanceItemDataTests
{
    /// <summary>
    /// Item names count from 0 and animations from 1, so Walk4 goes with DanceMove05.
    /// </summary>
    [Theory]
    [InlineData(MoveItemType.Walk0, ZephlingAnimation.DanceMove01)]
    [InlineData(MoveItemType.Walk4, ZephlingAnimation.DanceMove05)]
    [InlineData(MoveItemType.Jump0, ZephlingAnimation.DanceJump01)]
    [InlineData(MoveItemType.Jump1, ZephlingAnimation.DanceJump02)]
    [InlineData(MoveItemType.Stay3, ZephlingAnimation.DanceStatic04)]
    [InlineData(MoveItemType.Stay4, ZephlingAnimation.DanceStatic05)]
    public void A_shop_move_carries_the_creature_animation_of_its_own_move(MoveItemType type, ZephlingAnimation expected)
    {
        DanceItemData item = DanceShopCatalogue.Moves().Single(m => m.itemType == type);

        Assert.Equal(expected, item.DanceAnimation);
    }

    [Fact]
    public void Every_shop_move_dances_what_its_preview_and_the_rhythm_game_show_for_it_and_no_two_dance_alike()
    {
        List<DanceItemData> moves = DanceShopCatalogue.Moves();

        Assert.Equal(15, moves.Count);
        Assert.All(moves, m => Assert.Equal(DanceMoves.Get(m.displayIndex).danceMove, m.DanceAnimation));
        Assert.Equal(moves.Count, moves.Select(m => m.DanceAnimation).Distinct().Count());
        // Formations are sold in the same catalogue but carry no dance animation, so they must not
        // be of the move type.
        Assert.All(DanceShopCatalogue.Formations(), f => Assert.IsNotType<DanceItemData>(f));
    }
}
