using System;
using System.Diagnostics;
using System.Globalization;
using Engine.Loop;

namespace Zephlings.Bench;

/// <summary>
/// The real main room with every toy and N grown creatures, headless: the median whole frame and the median of its
/// last phase, from the last frame system's update to the end of the step (the draw list build, with the end-of-frame
/// routines and scene loads, which are idle here): dotnet run -c Release --project bench -- drawlist [N ...].
/// </summary>
internal static class DrawListPhaseBenchmark
{
    public const string ARGUMENT = "drawlist";
    private const int WARM_UP_FRAMES = 600;
    private const int MEASURED_FRAMES = 1200;
    private static readonly int[] DefaultCreatures = { 15, 60 };

    public static void Run(ReadOnlySpan<string> counts)
    {
        int[] creatures = counts.Length == 0 ? DefaultCreatures : Array.ConvertAll(counts.ToArray(), s => int.Parse(s, CultureInfo.InvariantCulture));
        foreach (int n in creatures) Measure(n);
    }

    private static void Measure(int creatures)
    {
        using var room = new MainRoomRig(creatures, toys: true);
        BuildStart mark = room.Host.System<BuildStart>();
        var frames = new double[MEASURED_FRAMES];
        var builds = new double[MEASURED_FRAMES];
        for (int frame = -WARM_UP_FRAMES; frame < MEASURED_FRAMES; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            room.Step();
            long end = Stopwatch.GetTimestamp();
            if (frame < 0) continue;
            frames[frame] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
            builds[frame] = Stopwatch.GetElapsedTime(mark.At, end).TotalMilliseconds;
        }
        Console.WriteLine($"{creatures} creatures: whole frame median {Median(frames):F3} ms, draw list build median {Median(builds):F3} ms, "
            + $"{room.Host.DrawList.Items.Count} items, {room.Host.DrawList.Vertices.Count} vertices");
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }

    /// <summary>Updated after every other frame system: the moment the frame turns to building its draw list.</summary>
    private sealed class BuildStart : IFrameSystem
    {
        public int UpdateOrder => int.MaxValue;

        public long At { get; private set; }

        public void Attach(EngineHost host)
        {
        }

        public void Update() => At = Stopwatch.GetTimestamp();
    }
}
