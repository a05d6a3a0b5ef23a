/*
 * Each lane starts RibbonFlightChild as a process of its own on one data folder, reads the lines
 * it reports, kills it at a random point and starts it again on the same folder. The first line of
 * each start tells what survived the kill, and it is checked against the claims seen at the start
 * before. After the planned kills one last start runs undisturbed to its end, so the folder must
 * still be usable.
 */
using System;
using System.Diagnostics;
using System.Linq;
using System.Threading.Tasks;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.LevelList;

/// <summary>
/// Real processes killed with SIGKILL at random instants while perfect levels' ribbons fly into the bar: at every
/// restart each claimed level counts exactly one ribbon (and every fourth its gift), and no claim is ever lost.
/// </summary>
[Collection(ChildProcessCollection.NAME + " " + nameof(RibbonKillTests))]
public sealed class RibbonKillTests
{
    private const int LANES = 4;
    private const int KILLS = 24;

    [Fact]
    public Task A_kill_while_ribbons_fly_loses_none_and_counts_none_twice() =>
        ChildProcess.RunLanes("zephlings-ribbon-kill", LANES, KILLS, 6464, (folder, random, kills) =>
        {
            int claimedBefore = 0;
            for (int round = 0; ; round++)
            {
                using Process child = ChildProcess.Start(typeof(RibbonFlightChild).Assembly, RibbonFlightChild.ARGUMENT, folder);
                (int claimed, int total) = Read(ChildProcess.ReadLine(child), "loaded");
                Assert.True(claimed >= claimedBefore, $"{folder}, start {round}: {claimed} claims after {claimedBefore} before");
                // The total is derived with integer division, one gift for each full four claims:
                // 3 claims give 3, 5 give 5 + 1 = 6, and all 8 give 8 + 2 = 10.
                Assert.Equal(claimed + claimed / 4, total);
                claimedBefore = claimed;
                if (round >= kills)
                {
                    string last;
                    while (!(last = ChildProcess.ReadLine(child)).StartsWith("done", StringComparison.Ordinal)) { }
                    Assert.Equal((RibbonFlightChild.PERFECT_LEVELS, 10), Read(last, "done"));
                    child.WaitForExit();
                    return;
                }
                int lines = random.Next(0, 700);
                // The child exits after its "done" line, so the reading stops there; a draw of up
                // to 699 lines could otherwise ask for more than it prints.
                for (int i = 0; i < lines; i++)
                    if (ChildProcess.ReadLine(child).StartsWith("done", StringComparison.Ordinal)) break;
                ChildProcess.SpinFor(random.NextDouble() * 5.0);
                ChildProcess.KillAndReadRest(child);
            }
        });

    private static (int Claimed, int Total) Read(string line, string word)
    {
        string[] parts = line.Trim().Split(' ');
        Assert.Equal(word, parts[0]);
        return (int.Parse(parts[1]), int.Parse(parts[2]));
    }
}
