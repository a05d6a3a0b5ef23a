using System;
using System.Diagnostics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;
using Zephlings.Desktop;

namespace Zephlings.Bench;

/// <summary>
/// A loaded room in the real window, uncapped, for a few hundred frames: how long the backend takes to submit the
/// draw list and how long a whole frame takes. Run under the machine's own renderer or Xvfb's software one:
/// dotnet run -c Release --project bench -- window [--msaa] [--monitor] [--real-room [--creatures N]]. The room is
/// the full room's stress scene (heavier creature rigs than the game's), or with --real-room the game's main room
/// with 15 dressed creatures (or N, up to 30) and every toy; --monitor adds the frame-time chart.
/// </summary>
internal static class WindowBenchmark
{
    public const string ARGUMENT = "window";
    private const int WARM_UP_FRAMES = 60;
    private const int MEASURED_FRAMES = 300;
    public const int REAL_ROOM_CREATURES = 15;

    public static void Run(bool antiAliasing, bool monitor, bool realRoom, int creatures = REAL_ROOM_CREATURES)
    {
        NativeHeap.KeepFreedMemory();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(antiAliasing ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(1280, 720, "Zephlings window benchmark");
        try
        {
            using IBenchRoom room = realRoom ? new MainRoomRig(creatures, toys: true, dressed: true) : new FullRoom(monitor);
            if (realRoom && monitor) new GameObject("Monitor").AddComponent<Lumbrix.Utils.Debug.PerformanceMonitor>();
            using var renderer = new RaylibRenderer();
            var submit = new Stopwatch();
            var frameClock = new Stopwatch();
            var frames = new double[MEASURED_FRAMES];
            // The game's own frame order: each frame steps the next while the driver rasterises it.
            var pipeline = new FramePipeline(room.Host, renderer, static () => { });
            static void FitScreen() => Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            pipeline.StepNext(1f / 60f, FitScreen);
            for (int frame = -WARM_UP_FRAMES; frame < MEASURED_FRAMES; frame++)
            {
                if (frame == 0) submit.Reset();
                frameClock.Restart();
                submit.Start();
                pipeline.Submit();
                submit.Stop();
                pipeline.StepNext(1f / 60f, FitScreen);
                pipeline.End();
                if (frame >= 0) frames[frame] = frameClock.Elapsed.TotalMilliseconds;
            }
            Report(Describe(antiAliasing, monitor, realRoom, creatures), submit.Elapsed.TotalMilliseconds / MEASURED_FRAMES, frames, room.Host.DrawList, renderer.BatchCount);
            using var inOrder = new RaylibRenderer(lookBack: 1);
            int differing = DifferingPixels(room.Host.DrawList, renderer, inOrder);
            Console.WriteLine($"the last frame drawn with calls joined only in drawing order ({inOrder.BatchCount} calls): {differing} pixels differ");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Pixels of the frame that two renderers draw differently from one draw list.</summary>
    private static unsafe int DifferingPixels(DrawList list, RaylibRenderer a, RaylibRenderer b)
    {
        Image first = Picture(list, a), second = Picture(list, b);
        try
        {
            var x = new ReadOnlySpan<uint>(first.Data, first.Width * first.Height);
            var y = new ReadOnlySpan<uint>(second.Data, second.Width * second.Height);
            int differing = 0;
            for (int i = 0; i < x.Length; i++)
                if (x[i] != y[i]) differing++;
            return differing;
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }

    private static Image Picture(DrawList list, RaylibRenderer renderer)
    {
        Raylib.BeginDrawing();
        renderer.Draw(list);
        Rlgl.DrawRenderBatchActive();
        Image picture = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return picture;
    }

    private static string Describe(bool antiAliasing, bool monitor, bool realRoom, int creatures) =>
        (realRoom ? "the main room with " + creatures + " creatures" : "the full room") + (antiAliasing ? ", 4x anti-aliasing" : ", no anti-aliasing")
        + (monitor ? ", with the frame-time chart" : "");

    private static void Report(string what, double submitMs, double[] frames, DrawList list, int batches)
    {
        double mean = 0;
        foreach (double ms in frames) mean += ms / frames.Length;
        Array.Sort(frames);
        double median = frames[frames.Length / 2];
        Console.WriteLine($"window benchmark, {what}: {list.Items.Count} items, {list.Vertices.Count} vertices, "
            + $"{list.IndexSpan.Length} triangle corners, {batches} draw calls");
        Console.WriteLine($"submission {submitMs:F2} ms, whole frame median {median:F2} ms, mean {mean:F2} ms ({1000.0 / mean:F0} frames a second)");
    }
}
