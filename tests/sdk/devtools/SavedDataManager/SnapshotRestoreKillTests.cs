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
/// Real processes killed at every step of a snapshot restore: the next start finds the old state whole when the kill
/// came before the swap began, and the new one whole from then on, with no swap folder left behind.
/// </summary>
[Collection(ChildProcessCollection.NAME + " " + nameof(SnapshotRestoreKillTests))]
public sealed class SnapshotRestoreKillTests
{
    private const int LANES = 3;

    /// <summary>The step after which nothing of the current state has moved yet.</summary>
    private const string BEFORE_THE_SWAP = "GameSnapshotController: the new state is gathered";

    [Fact]
    public async Task A_kill_at_any_step_of_a_restore_leaves_the_old_state_before_the_swap_and_the_new_one_after_it()
    {
        string root = Path.Combine(Path.GetTempPath(), "zephlings-restore-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            int[] steps = await Task.WhenAll(Enumerable.Range(0, LANES).Select(lane => Task.Run(() => RunLane(Path.Combine(root, "lane" + lane), lane + 1))));
            Assert.True(steps.Min() > LANES, $"every lane killed at least once (a restore took {steps.Min()} steps)");
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Kills restores at steps first, first + LANES, ... until one ends; answers the steps a whole restore takes.</summary>
    private static int RunLane(string folder, int first)
    {
        Directory.CreateDirectory(folder);
        string? expected = null;
        for (int pause = first; ; pause += LANES)
        {
            using Process child = ChildProcess.Start(typeof(SnapshotRestoreChild).Assembly,
                SnapshotRestoreChild.ARGUMENT + "=" + pause.ToString(CultureInfo.InvariantCulture), folder);
            try
            {
                string found = Field(ChildProcess.ReadLine(child), "state", 1);
                Assert.True(found == (expected ?? "none"), $"{folder}: after a kill at step {pause - LANES} the start found {found}, not {expected}");
                string current = found == "none" ? "b" : found;
                string target = current == "a" ? "b" : "a";
                string line = ChildProcess.ReadLine(child);
                if (line.StartsWith(SnapshotRestoreChild.DONE, StringComparison.Ordinal))
                {
                    Assert.Equal(target, Field(line, SnapshotRestoreChild.DONE, 2));
                    child.WaitForExit();
                    return int.Parse(Field(line, SnapshotRestoreChild.DONE, 1), CultureInfo.InvariantCulture);
                }
                Assert.StartsWith(SnapshotRestoreChild.PAUSED, line);
                ChildProcess.KillAndReadRest(child);
                expected = line.Contains(BEFORE_THE_SWAP, StringComparison.Ordinal) ? current : target;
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
