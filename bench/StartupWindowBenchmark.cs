using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;

namespace Zephlings.Bench;

/// <summary>
/// The published program started as a player starts it, from a fresh process to its first frame shown and its exit
/// (--frames 1), for a new player and for one whose data is there: dotnet run -c Release --project bench -- startup
/// DIR [RUNS], DIR holding the output of dotnet publish src/desktop -c Release -r linux-x64 --self-contained false.
/// Run it on the display to measure (under xvfb-run, the software renderer), on a quiet machine.
/// </summary>
internal static class StartupWindowBenchmark
{
    public const string ARGUMENT = "startup";
    public const int DEFAULT_RUNS = 9;

    public static void Run(string published, int runs)
    {
        string program = Path.Combine(published, "Zephlings.Desktop.dll");
        if (!File.Exists(program)) throw new FileNotFoundException("No published program in " + published, program);
        string root = Directory.CreateTempSubdirectory("zephlings-startup-").FullName;
        try
        {
            string returning = Path.Combine(root, "returning");
            Start(program, returning, 30);
            var fresh = new List<double>();
            var known = new List<double>();
            for (int i = 0; i < runs; i++)
            {
                string folder = Path.Combine(root, "fresh" + i);
                fresh.Add(Start(program, folder, 1));
                known.Add(Start(program, returning, 1));
            }
            Report("new player", fresh);
            Report("returning player", known);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static double Start(string program, string dataFolder, int frames)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string part in new[] { program, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dataFolder })
            start.ArgumentList.Add(part);
        var clock = Stopwatch.StartNew();
        using Process child = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        child.OutputDataReceived += (_, _) => { };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        child.WaitForExit();
        double ms = clock.Elapsed.TotalMilliseconds;
        // A run that fails (no window on a busy display, say) is counted apart, not timed.
        return child.ExitCode == 0 ? ms : double.NaN;
    }

    private static void Report(string what, List<double> all)
    {
        double[] sorted = all.Where(m => !double.IsNaN(m)).Order().ToArray();
        if (sorted.Length < all.Count) Console.WriteLine($"{what}: {all.Count - sorted.Length} of {all.Count} runs failed");
        if (sorted.Length == 0) return;
        Console.WriteLine($"start-up to the first frame and exit, {what}: median {sorted[sorted.Length / 2]:F0} ms "
            + $"(fastest {sorted[0]:F0}, slowest {sorted[^1]:F0}; {string.Join(" ", sorted.Select(m => m.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)))})");
    }
}
