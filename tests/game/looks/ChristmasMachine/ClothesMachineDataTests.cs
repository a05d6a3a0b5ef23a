/*
 * Checks the data the clothes machine draws from, the rule that keeps a kind from getting the same
 * outfit twice running, and that the machine is present only under the winter theme. The data
 * tests read the static tables without opening a room; the last test opens two rooms in turn and
 * compares them.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.ChristmasMachine;

public sealed class ClothesMachineDataTests
{
    [Fact]
    public void The_machine_holds_at_least_two_whole_christmas_outfits_and_replacement_hats_every_kind_can_wear()
    {
        HashSet<DressUpItem> christmas = DressUpCatalogue.ChristmasDressUps.Select(d => d.dressUpItem).ToHashSet();
        Assert.True(ChristmasClothesMachineTuning.COMBOS.Count >= 2, "the machine never gives a kind the same outfit twice in a row");
        Assert.All(ChristmasClothesMachineTuning.COMBOS, combo =>
        {
            Assert.All(combo, item => Assert.Contains(item, christmas));
            IEnumerable<DressUpItemType> types = combo.Select(i => DressUpCatalogue.Get(i)!.category);
            // An outfit holds at most one item per category: two hats would count 2 types but only
            // 1 distinct.
            Assert.Equal(types.Count(), types.Distinct().Count());
        });
        Assert.NotEmpty(ChristmasClothesMachineTuning.HATS_REPLACEMENT);
        // Each replacement is tried on every kind, since a hat that itself needed replacing would
        // be no way out.
        Assert.All(ChristmasClothesMachineTuning.HATS_REPLACEMENT, hat => Assert.All(Enum.GetValues<UnicornTypes>(),
            kind => Assert.False(ChristmasClothesMachine.NeedsOtherHat(kind, hat), $"{kind} cannot wear the replacement {hat}")));
        Assert.All(ChristmasClothesMachineTuning.CLOTHES_SLOTS, set => Assert.All(set.dressUpItems, item => Assert.Contains(item, christmas)));
    }

    /// <summary>
    /// A draw that equals the saved index moves down by one, and 0 moves up to 1: 3 becomes 2, 1
    /// becomes 0. Other draws stand, also when nothing is saved (-1).
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(-1, 1, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(0, 2, 2)]
    [InlineData(3, 3, 2)]
    [InlineData(1, 1, 0)]
    [InlineData(7, 1, 1)]
    public void The_drawn_outfit_is_never_the_one_the_kind_had_last(int saved, int drawn, int given) =>
        Assert.Equal(given, ChristmasClothesMachine.AvoidRepeat(saved, drawn));

    [Fact]
    public void With_the_shipped_theme_no_machine_loads_and_the_room_keeps_the_width_it_has_with_the_machine()
    {
        // The width is kept outside the block because the plain room is disposed before the winter
        // one opens.
        float left, right;
        using (SceneHarness plain = RoomFixture.Open())
        {
            Assert.Null(GameObject.FindObjectOfType<ChristmasClothesMachine>(true));
            Assert.Null(World.Instance!.itemsDisplay!.christmasClothesMachine);
            Assert.Null(EnvironmentEffectController.Instance!.clothesMachine);
            (left, right) = World.Instance.GetRoomWidth();
        }

        using var winter = new ClothesMachineRoom(Array.Empty<UnicornTypes>());
        Assert.Same(ClothesMachineRoom.ClothesMachine, World.Instance!.itemsDisplay!.christmasClothesMachine);
        Assert.Equal(ClothesMachineRoom.ClothesMachine.Transform.Position.X, World.Instance.itemsDisplay.GetMinMax().X);
        Assert.Equal((left, right), World.Instance.GetRoomWidth());
    }
}
