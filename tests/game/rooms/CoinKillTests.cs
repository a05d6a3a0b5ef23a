/*
 * Starts CoinLoopChild as a separate process again and again, kills it mid-work and checks the
 * balance that the next start loads. Each lane has its own folder and its own seeded Random, so
 * lanes share no saved file, and the rounds of one lane run strictly in turn. RunLane keeps the
 * set of totals the file may hold: Heard updates it from the child's "next" and "saved" lines, and
 * the "loaded" line of the following start must be in it.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Xunit;

namespace Zephlings.Tests.Game.Rooms;

/// <summary>
/// Real processes killed with SIGKILL at random instants while coins are earned, fly to the bar and are spent: at
/// every restart the saved coins (credited plus not yet arrived) must be a total the process held at some moment
/// since its last save, so no coin is ever lost or counted twice.
/// </summary>
public sealed class CoinKillTests
{
    private const int KILLS = 200;
    private const int LANES = 5;
    private static readonly TimeSpan LINE_TIMEOUT = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task A_kill_at_any_instant_neither_loses_nor_doubles_a_coin()
    {
        string root = Path.Combine(Path.GetTempPath(), "zephlings-coin-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            Task[] lanes = Enumerable.Range(0, LANES)
                .Select(lane => Task.Run(() => RunLane(Path.Combine(root, "lane" + lane), new Random(4242 + lane), KILLS / LANES)))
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
        var possible = new HashSet<int> { 0 };
        // Runs one start more than kills, because each kill is judged by the start after it; the
        // extra round only checks and ends its child.
        for (int round = 0; round <= kills; round++)
        {
            using Process child = StartChild(folder);
            int loaded = Number(ReadLine(child), "loaded");
            Assert.True(possible.Contains(loaded),
                $"{folder}, start {round}: loaded {loaded} coins, but the last run held only [{string.Join(", ", possible)}] since its last save");
            possible = new HashSet<int> { loaded };
            if (round == kills)
            {
                child.Kill();
                break;
            }
            int linesBeforeKill = random.Next(0, 40);
            for (int i = 0; i < linesBeforeKill; i++) Heard(possible, ReadLine(child));
            SpinFor(random.NextDouble() * 3.0);
            child.Kill();
            child.WaitForExit();
            // Lines written before the kill can still sit in the pipe. Without them the set would
            // lack totals the child had announced, and the next start could fail wrongly.
            foreach (string line in child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries))
                Heard(possible, line);
        }
    }

    // A save makes its total the only one the file can hold until the next change is announced.
    private static void Heard(HashSet<int> possible, string line)
    {
        string[] parts = line.Trim().Split(' ');
        if (parts.Length != 2) return;
        // After "saved 10", "next 13" and "next 11" the set is {10, 13, 11}; "saved 11" then
        // shrinks it to {11}.
        if (parts[0] == "saved") possible.Clear();
        if (parts[0] is "saved" or "next") possible.Add(int.Parse(parts[1]));
    }

    private static int Number(string line, string word)
    {
        string[] parts = line.Trim().Split(' ');
        Assert.Equal(word, parts[0]);
        return int.Parse(parts[1]);
    }

    private static Process StartChild(string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { "exec", typeof(CoinLoopChild).Assembly.Location, CoinLoopChild.ARGUMENT, folder })
            start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new InvalidOperationException("The child process did not start.");
    }

    private static string ReadLine(Process child)
    {
        // The asynchronous read lets the wait time out, where a plain ReadLine would hang the test
        // on a silent child. A null line means that the output has ended.
        Task<string?> line = child.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(LINE_TIMEOUT), "the child answered");
        return line.GetAwaiter().GetResult() ?? throw new InvalidOperationException("The child ended early.");
    }

    private static void SpinFor(double milliseconds)
    {
        // Spins because a sleep can overshoot by more than the 3 ms at stake, which would blur the
        // random instant of the kill.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalMilliseconds < milliseconds) { }
    }
}
