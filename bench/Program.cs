using System;
using BenchmarkDotNet.Running;

namespace Zephlings.Bench;

/// <summary>
/// Run by hand: dotnet run -c Release --project bench -- --filter '*'; the window benchmark with
/// dotnet run -c Release --project bench -- window [--msaa] [--monitor] [--real-room [--creatures N]]; the published
/// program's start-up with dotnet run -c Release --project bench -- startup DIR [RUNS]; the headless room's draw list
/// build with dotnet run -c Release --project bench -- drawlist [N ...]; the main thread's allocations at rest with
/// dotnet run -c Release --project bench -- rest-probe [FRAMES].
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == WindowBenchmark.ARGUMENT)
        {
            int at = Array.IndexOf(args, "--creatures");
            int creatures = at > 0 && at + 1 < args.Length ? int.Parse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture) : WindowBenchmark.REAL_ROOM_CREATURES;
            WindowBenchmark.Run(Array.IndexOf(args, "--msaa") > 0, Array.IndexOf(args, "--monitor") > 0, Array.IndexOf(args, "--real-room") > 0, creatures);
            return;
        }
        if (args.Length > 0 && args[0] == DrawListPhaseBenchmark.ARGUMENT)
        {
            DrawListPhaseBenchmark.Run(args.AsSpan(1));
            return;
        }
        if (args.Length > 1 && args[0] == StartupWindowBenchmark.ARGUMENT)
        {
            StartupWindowBenchmark.Run(args[1], args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : StartupWindowBenchmark.DEFAULT_RUNS);
            return;
        }
        if (args.Length > 0 && args[0] == SceneRestProbe.ARGUMENT)
        {
            SceneRestProbe.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : SceneRestProbe.DEFAULT_FRAMES);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
