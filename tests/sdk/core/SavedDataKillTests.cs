using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Xunit;

namespace Zephlings.Tests.Sdk.Core;

/// <summary>
/// Real processes killed with SIGKILL at random instants while they save: whatever instant the kill lands on, the
/// next start must load a whole store holding the last or the one-before-last saved state.
/// </summary>
public sealed class SavedDataKillTests
{
    private const int KILLS = 200;
    private const int LANES = 5;
    private static readonly TimeSpan LINE_TIMEOUT = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Every_restart_after_a_kill_loads_the_last_or_the_one_before_last_saved_state()
    {
        string root = Path.Combine(Path.GetTempPath(), "zephlings-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            Task[] lanes = Enumerable.Range(0, LANES)
                .Select(lane => Task.Run(() => RunLane(Path.Combine(root, "lane" + lane), new Random(2026 + lane), KILLS / LANES)))
                .ToArray();
            await Task.WhenAll(lanes);
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    private static void RunLane(string folder, Random random, int kills)
    {
        Directory.CreateDirectory(folder);
        int lastSaved = 0;
        for (int round = 0; round <= kills; round++)
        {
            using Process child = StartChild(folder);
            string[] loaded = ReadLine(child).Split(' ');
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
            for (int i = 0; i < savesBeforeKill; i++) lastSaved = Math.Max(lastSaved, SavedNumber(ReadLine(child)));
            SpinFor(random.NextDouble() * 2.0);
            child.Kill();
            child.WaitForExit();
            foreach (string line in child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries))
                lastSaved = Math.Max(lastSaved, SavedNumber(line));
        }
    }

    private static Process StartChild(string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { "exec", typeof(SaveLoopChild).Assembly.Location, SaveLoopChild.ARGUMENT, folder })
            start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new InvalidOperationException("The child process did not start.");
    }

    private static string ReadLine(Process child)
    {
        Task<string?> line = child.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(LINE_TIMEOUT), "the child answered");
        return line.GetAwaiter().GetResult() ?? throw new InvalidOperationException("The child ended early.");
    }

    private static int SavedNumber(string line)
    {
        string[] parts = line.Trim().Split(' ');
        return parts[0] == "saved" ? int.Parse(parts[1]) : 0;
    }

    /// <summary>Lets the child run on for a random fraction of a save, so the kill lands anywhere in the writer's steps.</summary>
    private static void SpinFor(double milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalMilliseconds < milliseconds) { }
    }
}
