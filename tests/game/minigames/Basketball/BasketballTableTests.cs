/*
 * Checks the level table against the numbers that refer to it, without opening a game.
 */
using System.Linq;
using Xunit;

namespace Zephlings.Tests.Game.Minigames.Basketball;

public sealed class BasketballTableTests
{
    [Fact]
    public void Every_trophy_and_the_tune_are_won_within_the_level_table_and_each_trophy_has_a_picture()
    {
        int length = BasketballLevels.Table().Length;
        // These are counts of cleared levels, so they start at 1 and may equal the table's length.
        Assert.All(BasketballLevels.TROPHY_LEVELS, level => Assert.InRange(level, 1, length));
        Assert.Equal(BasketballLevels.TROPHY_LEVELS.OrderBy(l => l), BasketballLevels.TROPHY_LEVELS);
        Assert.InRange(PortalTuning.Main.spawnTuneInBasketballLevel, 1, length);
        Assert.True(BasketballArt.TROPHY_COLOURS.Length >= BasketballLevels.TROPHY_LEVELS.Count);
    }

    [Fact]
    public void Each_visit_gets_its_own_table_so_a_tune_row_does_not_outlive_it()
    {
        LevelData[] first = BasketballLevels.Table();
        // Changes a row of one table and then asks for another, which would show the change if
        // rows were shared.
        first[0].rewardType = RewardType.Tune;
        Assert.NotEqual(RewardType.Tune, BasketballLevels.Table()[0].rewardType);
    }
}
