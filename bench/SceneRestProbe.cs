/*
 * Prints how much the stepping thread allocates per frame in each listed scene once it has
 * settled. Every scene gets its own host with the same seed, disposed before the next begins, and
 * is reached through the first scene. The timing constants come from SceneRestBenchmarks, so both
 * settle alike.
 */
using System;
using System.Globalization;

namespace Zephlings.Bench;

/// <summary>
/// The main thread's own allocations in each scene at rest, frame by frame (the benchmark's figure also counts the
/// save worker): dotnet run -c Release --project bench -- rest-probe [FRAMES].
/// </summary>
public static class SceneRestProbe
{
    public const string ARGUMENT = "rest-probe";
    public const int DEFAULT_FRAMES = 1200;

    private static readonly Scenes[] SCENES = [Scenes.Intro, Scenes.Room, Scenes.ArcadeRoom, Scenes.Drawing, Scenes.Basketball, Scenes.DanceFloor, Scenes.Jumper, Scenes.Dancing];

    public static void Run(int frames)
    {
        foreach (Scenes scene in SCENES)
        {
            using var bench = new BenchHost(seed: 3);
            GameBoot.OpenFirstScene(bench.Host);
            // Stops as soon as the world reports being in game, or carries on regardless after 600
            // frames.
            for (int i = 0; i < SceneRestBenchmarks.SETTLE_FRAMES && World.Instance is not { inGame: true }; i++) bench.Host.Step(SceneRestBenchmarks.FRAME);
            GameBoot.OpenFirstScene(bench.Host, ((int)scene).ToString(CultureInfo.InvariantCulture));
            for (int i = 0; i < SceneRestBenchmarks.SETTLE_FRAMES; i++) bench.Host.Step(SceneRestBenchmarks.FRAME);

            long total = 0, largest = 0;
            int quiet = 0;
            for (int i = 0; i < frames; i++)
            {
                // This counter covers the calling thread only, so work the step hands to other
                // threads is left out.
                long before = GC.GetAllocatedBytesForCurrentThread();
                bench.Host.Step(SceneRestBenchmarks.FRAME);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                total += bytes;
                largest = Math.Max(largest, bytes);
                if (bytes == 0) quiet++;
            }
            // Printed after the measured loop, so its own strings are not counted; 600 B over 1200
            // frames shows as 0.5.
            Console.WriteLine($"{scene,-12} {total / (double)frames,8:F1} B a frame, 0 B on {quiet} of {frames} frames, largest frame {largest} B");
        }
    }
}
