using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

/// <summary>
/// Real processes killed with SIGKILL at random instants while they save: whatever instant the kill lands on, the
/// next start must load a whole store holding the last or the one-before-last saved state.
/// </summary>
[Collection(ChildProcessCollection.NAME + " " + nameof(SavedDataKillTests))]
public sealed class SavedDataKillTests
{
    private const int KILLS = 200;
    private const int LANES = 5;

    [Fact]
    public Task Every_restart_after_a_kill_loads_the_last_or_the_one_before_last_saved_state() => ChildProcess.RunLanes("zephlings-kill", LANES, KILLS, 2026, RunLane);

    private static void RunLane(string folder, Random random, int kills)
    {
        Directory.CreateDirectory(folder);
        int lastSaved = 0;
        for (int round = 0; round <= kills; round++)
        {
            using Process child = ChildProcess.Start(typeof(SaveLoopChild).Assembly, SaveLoopChild.ARGUMENT, folder);
            string[] loaded = ChildProcess.ReadLine(child).Split(' ');
            int counter = int.Parse(loaded[1]);
            // Only a kill during the very first write of a player may leave no whole file; the mirror covers that one.
            Assert.True(loaded[2] == "-" || lastSaved <= 1, $"{folder}, start {round}: recovered from the mirror ({loaded[2]}) instead of the files");
            Assert.True(loaded[3] == "True", $"{folder}, start {round}: counter and payload come from different saves");
            Assert.True(counter == lastSaved || counter == lastSaved + 1,
                $"{folder}, start {round}: loaded state {counter}, last reported save {lastSaved}");
            lastSaved = counter;
            if (round == kills)
            {
                child.Kill();
                break;
            }
            int savesBeforeKill = random.Next(0, 6);
            for (int i = 0; i < savesBeforeKill; i++) lastSaved = Math.Max(lastSaved, SavedNumber(ChildProcess.ReadLine(child)));
            ChildProcess.SpinFor(random.NextDouble() * 2.0);
            foreach (string line in ChildProcess.KillAndReadRest(child))
                lastSaved = Math.Max(lastSaved, SavedNumber(line));
        }
    }

    private static int SavedNumber(string line)
    {
        string[] parts = line.Trim().Split(' ');
        return parts[0] == "saved" ? int.Parse(parts[1]) : 0;
    }
}
