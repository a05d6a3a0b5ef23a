using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Threading.Tasks;
using Xunit;

namespace Zephlings.Tests.Harness;

/// <summary>The test assembly started again as a child process that plays one part (see Program), read line by line and killed.</summary>
public static class ChildProcess
{
    /// <summary>
    /// How long a child may take to say its next line. The child's first line comes after it has booted and opened
    /// its scene, which on a machine running every test project at once (and more) can take a minute.
    /// </summary>
    public static readonly TimeSpan LINE_TIMEOUT = TimeSpan.FromSeconds(180);

    /// <summary>
    /// Runs <paramref name="lane"/> in parallel lanes, each in its own folder under a fresh temporary root with its own
    /// seeded random and its share of the kills; the root goes afterwards.
    /// </summary>
    public static async Task RunLanes(string name, int lanes, int kills, int seed, Action<string, Random, int> lane)
    {
        string root = Path.Combine(Path.GetTempPath(), name + "-" + Guid.NewGuid().ToString("N"));
        try
        {
            await Task.WhenAll(Enumerable.Range(0, lanes)
                .Select(i => Task.Run(() => lane(Path.Combine(root, "lane" + i), new Random(seed + i), kills / lanes))));
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Starts the test assembly <paramref name="tests"/> as a child that plays <paramref name="argument"/> (see its Program).</summary>
    public static Process Start(Assembly tests, string argument, string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string part in new[] { "exec", tests.Location, argument, folder }) start.ArgumentList.Add(part);
        return Process.Start(start) ?? throw new InvalidOperationException("The child process did not start.");
    }

    /// <summary>
    /// Runs <paramref name="assembly"/> (this one when none) with the arguments to its end and hands out its exit
    /// code and what it wrote, line by line; fails when it has not ended within <see cref="LINE_TIMEOUT"/>.
    /// </summary>
    public static (int Code, string[] Out, string[] Err) RunToEnd(string? assembly, params string[] arguments) =>
        RunToEnd(assembly, Array.Empty<string>(), arguments);

    /// <summary>As <see cref="RunToEnd(string?, string[])"/>, without the named environment variables.</summary>
    public static (int Code, string[] Out, string[] Err) RunToEnd(string? assembly, string[] unset, params string[] arguments) =>
        RunCommandToEnd(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", unset,
            new[] { "exec", assembly ?? typeof(ChildProcess).Assembly.Location }.Concat(arguments).ToArray());

    /// <summary>As <see cref="RunToEnd(string?, string[])"/> for any program, without the named environment variables.</summary>
    public static (int Code, string[] Out, string[] Err) RunCommandToEnd(string program, string[] unset, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string name in unset) start.Environment.Remove(name);
        foreach (string part in arguments) start.ArgumentList.Add(part);
        using Process child = Process.Start(start) ?? throw new InvalidOperationException("The child process did not start.");
        Task<string> output = child.StandardOutput.ReadToEndAsync();
        Task<string> errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(LINE_TIMEOUT))
        {
            child.Kill(entireProcessTree: true);
            Assert.Fail($"the child {string.Join(' ', arguments)} was still running after {LINE_TIMEOUT}");
        }
        child.WaitForExit();
        static string[] Lines(Task<string> text) => text.GetAwaiter().GetResult().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (child.ExitCode, Lines(output), Lines(errors));
    }

    public static string ReadLine(Process child)
    {
        Task<string?> line = child.StandardOutput.ReadLineAsync();
        // A child that does not answer loops on; it must not outlive the test.
        bool answered = line.Wait(LINE_TIMEOUT);
        if (!answered) Stop(child);
        Assert.True(answered, "the child answered");
        return line.GetAwaiter().GetResult() ?? throw new InvalidOperationException("The child ended early.");
    }

    /// <summary>Lets the child run on for a random fraction of its work, so the kill lands anywhere in its steps.</summary>
    public static void SpinFor(double milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalMilliseconds < milliseconds) { }
    }

    /// <summary>Kills the child and hands out what it said before it died.</summary>
    public static string[] KillAndReadRest(Process child)
    {
        Stop(child);
        return child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private static void Stop(Process child)
    {
        if (!child.HasExited) child.Kill(entireProcessTree: true);
        child.WaitForExit();
    }
}
