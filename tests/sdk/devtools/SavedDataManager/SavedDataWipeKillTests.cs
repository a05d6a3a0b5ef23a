using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.SavedDataManager;

/// <summary>
/// Real processes killed at every line a wipe logs: the next start finds the saved data, the preferences and every file
/// of the old state whole when the kill came before the swap began, and all of them wiped from then on, never a mix;
/// the snapshots stay throughout and no swap folder is left behind.
/// </summary>
[Collection(ChildProcessCollection.NAME + " " + nameof(SavedDataWipeKillTests))]
public sealed class SavedDataWipeKillTests
{
    private const int LANES = 3;

    [Fact]
    public async Task A_kill_at_any_step_of_a_wipe_leaves_the_old_state_before_the_swap_and_the_wiped_one_after_it()
    {
        string root = Path.Combine(Path.GetTempPath(), "zephlings-wipe-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            int[] steps = await Task.WhenAll(Enumerable.Range(0, LANES).Select(lane => Task.Run(() => RunLane(Path.Combine(root, "lane" + lane), lane + 1))));
            Assert.True(steps.Min() > LANES, $"every lane killed at least once (a wipe took {steps.Min()} steps)");
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Kills wipes at steps first, first + LANES, ... until one ends; answers the steps a whole wipe takes.</summary>
    private static int RunLane(string folder, int first)
    {
        Directory.CreateDirectory(folder);
        string expected = "none";
        for (int pause = first; ; pause += LANES)
        {
            using Process child = ChildProcess.Start(typeof(SavedDataWipeChild).Assembly,
                SavedDataWipeChild.ARGUMENT + "=" + pause.ToString(CultureInfo.InvariantCulture), folder);
            try
            {
                string line = ChildProcess.ReadLine(child);
                Assert.True(Field(line, "state", 1) == expected, $"{folder}: after a kill at step {pause - LANES} the start found {line}, not {expected}");
                if (pause > first) Assert.True(Field(line, "state", 2) == SavedDataWipeChild.KEPT, $"{folder}: the snapshot went with the wipe ({line})");
                line = ChildProcess.ReadLine(child);
                if (line.StartsWith(SnapshotRestoreChild.DONE, StringComparison.Ordinal))
                {
                    Assert.Equal("none", Field(line, SnapshotRestoreChild.DONE, 2));
                    child.WaitForExit();
                    return int.Parse(Field(line, SnapshotRestoreChild.DONE, 1), CultureInfo.InvariantCulture);
                }
                Assert.StartsWith(SnapshotRestoreChild.PAUSED, line);
                ChildProcess.KillAndReadRest(child);
                expected = Field(line, SnapshotRestoreChild.PAUSED, 1) == SnapshotRestoreChild.BEFORE ? "a" : "none";
            }
            finally
            {
                // A failed check must not leave the child standing still for ever.
                if (!child.HasExited) ChildProcess.KillAndReadRest(child);
            }
        }
    }

    private static string Field(string line, string head, int index)
    {
        string[] fields = line.Trim().Split(' ');
        Assert.True(fields[0] == head, $"the child said '{line}', not '{head} ...'");
        return fields[index];
    }
}
