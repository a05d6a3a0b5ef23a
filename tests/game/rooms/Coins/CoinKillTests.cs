using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

/// <summary>
/// Real processes killed with SIGKILL at random instants while coins are earned, fly to the bar and are spent: at
/// every restart the saved coins (credited plus not yet arrived) must be a total the process held at some moment
/// since its last save, so no coin is ever lost or counted twice.
/// </summary>
[Collection(ChildProcessCollection.NAME + " " + nameof(CoinKillTests))]
public sealed class CoinKillTests
{
    private const int KILLS = 200;
    private const int LANES = 20;

    [Fact]
    public Task A_kill_at_any_instant_neither_loses_nor_doubles_a_coin() => ChildProcess.RunLanes("zephlings-coin-kill", LANES, KILLS, 4242, RunLane);

    private static void RunLane(string folder, Random random, int kills)
    {
        Directory.CreateDirectory(folder);
        var possible = new HashSet<int> { 0 };
        for (int round = 0; round <= kills; round++)
        {
            using Process child = ChildProcess.Start(typeof(CoinLoopChild).Assembly, CoinLoopChild.ARGUMENT, folder);
            int loaded = Number(ChildProcess.ReadLine(child), "loaded");
            Assert.True(possible.Contains(loaded),
                $"{folder}, start {round}: loaded {loaded} coins, but the last run held only [{string.Join(", ", possible)}] since its last save");
            possible = new HashSet<int> { loaded };
            if (round == kills)
            {
                child.Kill();
                break;
            }
            int linesBeforeKill = random.Next(0, 40);
            for (int i = 0; i < linesBeforeKill; i++) Heard(possible, ChildProcess.ReadLine(child));
            ChildProcess.SpinFor(random.NextDouble() * 3.0);
            foreach (string line in ChildProcess.KillAndReadRest(child))
                Heard(possible, line);
        }
    }

    // A save makes its total the only one the file can hold until the next change is announced.
    private static void Heard(HashSet<int> possible, string line)
    {
        string[] parts = line.Trim().Split(' ');
        if (parts.Length != 2) return;
        if (parts[0] == "saved") possible.Clear();
        if (parts[0] is "saved" or "next") possible.Add(int.Parse(parts[1]));
    }

    private static int Number(string line, string word)
    {
        string[] parts = line.Trim().Split(' ');
        Assert.Equal(word, parts[0]);
        return int.Parse(parts[1]);
    }
}
