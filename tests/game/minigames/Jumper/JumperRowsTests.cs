/*
 * Checks the rules of jumper row generation by climbing seeded levels and by testing the power-up
 * row and level length tables directly. The platform grid is a ring whose slots are reused, so
 * ClimbAndRecord copies rows into Row records as the creature rises, and the tests assert on those
 * copies after the climb. Row numbers count up from the ground, while ring indices wrap at
 * GridHeight.
 */
using System.Collections.Generic;
using System.Linq;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Jumper;

public sealed class JumperRowsTests
{
    private sealed record Row(int number, int[] columns, int[] path, bool plainOnly, bool fakeOnPath, bool powerUp);

    /// <summary>Every row the climb generates, read from the ring as it is made.</summary>
    private static Dictionary<int, Row> ClimbAndRecord(SceneHarness game, JumperControllerV2 jumper, int hops)
    {
        // Keyed by row number, and a row is stored only the first time it is seen, so later
        // changes to its platforms don't alter the record.
        var rows = new Dictionary<int, Row>();
        void Record()
        {
            // Both gridTopIndex and gridIndex are read as one past the newest row, so the same
            // step back gives the row number and its ring slot. With a ring of 12 and gridTopIndex
            // 9, back runs from 1 to 8 and reads rows 8 down to 1.
            for (int back = 1; back <= jumper.GridHeight - 4; back++)
            {
                int number = jumper.gridTopIndex - back;
                if (number < 1 || rows.ContainsKey(number) || number > jumper.levelTopRow) continue;
                int ring = JumperRun.Wrap(jumper, jumper.gridIndex - back);
                var platforms = Enumerable.Range(0, jumper.GridWidth).Select(c => (c, p: jumper.gridPlatforms[ring, c])).Where(x => x.p is not null).ToArray();
                rows[number] = new Row(number, platforms.Select(x => x.c).ToArray(), platforms.Where(x => x.p!.IsCorrectPath).Select(x => x.c).ToArray(),
                    platforms.All(x => x.p is { isBroken: false, isFake: false, isCollapsing: false }),
                    platforms.Any(x => x.p!.IsCorrectPath && x.p.isFake), platforms.Any(x => x.p!.PowerUp is not null));
            }
        }
        // The rows built at the start are read before the first hop, and new ones after each hop,
        // before their slots can be reused.
        Record();
        for (int i = 0; i < hops && jumper.jumperState == JumperState.GAMEPLAY; i++)
        {
            game.Hop(jumper);
            Record();
        }
        return rows;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(23)]
    [InlineData(101)]
    public void A_long_climb_keeps_the_outer_columns_empty_below_row_50_and_one_diagonal_path_platform_per_row(int seed)
    {
        using var game = new SceneHarness(seed: seed);
        JumperControllerV2 jumper = JumperRun.Open(game, level: 17);
        Dictionary<int, Row> rows = ClimbAndRecord(game, jumper, 62);

        Assert.True(rows.Count >= 60, "rows recorded: " + rows.Count);
        Assert.All(rows.Values.Where(r => r.number < 50), r => Assert.DoesNotContain(r.columns, c => c is 0 or 6));
        Assert.All(rows.Values, r => Assert.Single(r.path));
        // Columns 2 and 4 are one step either side of column 3, so the first path platform is
        // already a diagonal hop from the middle.
        Assert.Contains(rows[1].path[0], new[] { 2, 4 });
        Assert.All(rows[1].columns, c => Assert.Contains(c, new[] { 2, 4 }));
        // Only neighbouring recorded rows are compared. A path going from column 2 to 3 passes,
        // while 2 to 2 or 2 to 4 fails.
        Assert.All(rows.Values.Where(r => rows.ContainsKey(r.number - 1)), r => Assert.Equal(1, System.Math.Abs(r.path[0] - rows[r.number - 1].path[0])));
        Assert.All(rows.Values, r => Assert.False(r.fakeOnPath));
        Assert.All(rows.Values.Where(r => r.number < 27), r => Assert.True(r.plainOnly, "row " + r.number + " is plain before the first unlock"));
        Assert.Contains(rows.Values.Where(r => r.number is >= 27 and < 52), r => !r.plainOnly);
        // JumperRun.Open saved 0 unlocked platforms for this run, so the 2 comes from the climb
        // itself.
        Assert.Equal(2, SavedData.GetInt(PlayerDataManager.Key(PlayerDataManager.SavedDataKeys.JumperPlatforms), 0));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(42)]
    public void The_gift_row_holds_one_plain_path_platform_with_the_gift_alone_and_no_power_up_comes_within_six_rows_of_it(int seed)
    {
        using var game = new SceneHarness(seed: seed);
        JumperControllerV2 jumper = JumperRun.Open(game, level: 2, unlocked: 3);
        int top = jumper.levelTopRow;
        Dictionary<int, Row> rows = ClimbAndRecord(game, jumper, top - jumper.GridHeight);

        Row gift = rows[top];
        // Equal arrays mean the row has no platform off the path.
        Assert.Equal(gift.path, gift.columns);
        Assert.True(gift.plainOnly);
        JumperPlatformV2 platform = JumperRun.All<JumperPlatformV2>().Single(p => p.gift is not null);
        Assert.Null(platform.coin);
        Assert.Null(platform.PowerUp);
        // The bound is strict: with the gift on row 40, a power-up may be on row 33 (39 < 40) but
        // not on row 34.
        Assert.All(rows.Values.Where(r => r.powerUp), r => Assert.True(r.number + 6 < top, "power-up on row " + r.number));
    }

    /// <summary>
    /// The last three cases cover the fallback: a top equal to the last row, or a top of zero,
    /// gives row 50 alone.
    /// </summary>
    [Theory]
    [InlineData(60, 120, new[] { 15, 45, 75 })]
    [InlineData(20, 120, new[] { 10, 30 })]
    [InlineData(120, 120, new[] { 50 })]
    [InlineData(0, 120, new[] { 50 })]
    [InlineData(30, 30, new[] { 50 })]
    public void Power_up_rows_spread_over_the_level_or_fall_back_to_row_50(int top, int last, int[] expected) =>
        Assert.Equal(expected, JumperControllerV2.PowerupRows(top, last));

    [Fact]
    public void Both_level_tables_cover_every_index_a_table_level_can_have_and_end_at_the_custom_length()
    {
        foreach (int[] table in new[] { JumperPresets.NORMAL_LEVELS, JumperPresets.PORTAL_LEVELS })
        {
            Assert.True(table.Length >= JumperControllerV2.TOY_LEVELS - 2);
            Assert.Equal(JumperControllerV2.CUSTOM_LEVEL_DISTANCE, table[^1]);
            // InRange includes both ends, so the shortest level allowed is eight rows longer than
            // the longest power-up skip.
            Assert.All(table, rows => Assert.InRange(rows, JumperPowerUp.MAX_SKIP_DISTANCE + 8, JumperControllerV2.CUSTOM_LEVEL_DISTANCE));
        }
    }
}
