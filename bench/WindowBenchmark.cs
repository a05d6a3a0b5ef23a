using System;
using System.Diagnostics;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;
using Zephlings.Desktop;

namespace Zephlings.Bench;

/// <summary>
/// The full room in the real window, uncapped, for a few hundred frames: how long the backend takes to submit the
/// draw list and how long a whole frame takes. Run under the machine's own renderer or Xvfb's software one:
/// dotnet run -c Release --project bench -- window [--msaa] [--monitor] (--monitor adds the frame-time chart).
/// </summary>
internal static class WindowBenchmark
{
    public const string ARGUMENT = "window";
    private const int WARM_UP_FRAMES = 60;
    private const int MEASURED_FRAMES = 300;

    public static void Run(bool antiAliasing, bool monitor)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(antiAliasing ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(1280, 720, "Zephlings window benchmark");
        try
        {
            using var room = new FullRoom(monitor);
            using var renderer = new RaylibRenderer();
            var submit = new Stopwatch();
            var whole = new Stopwatch();
            for (int frame = 0; frame < WARM_UP_FRAMES + MEASURED_FRAMES; frame++)
            {
                if (frame == WARM_UP_FRAMES)
                {
                    submit.Reset();
                    whole.Restart();
                }
                Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                room.Host.Step(1f / 60f);
                Raylib.BeginDrawing();
                submit.Start();
                renderer.Draw(room.Host.DrawList);
                submit.Stop();
                Raylib.EndDrawing();
            }
            whole.Stop();
            Report(antiAliasing, monitor, submit.Elapsed.TotalMilliseconds / MEASURED_FRAMES, whole.Elapsed.TotalMilliseconds / MEASURED_FRAMES,
                room.Host.DrawList, renderer.BatchCount);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Report(bool antiAliasing, bool monitor, double submitMs, double frameMs, DrawList list, int batches)
    {
        Console.WriteLine($"window benchmark, {(antiAliasing ? "4x anti-aliasing" : "no anti-aliasing")}{(monitor ? ", with the frame-time chart" : "")}: "
            + $"{list.Items.Count} items, {list.Vertices.Count} vertices, {list.IndexSpan.Length} triangle corners, {batches} draw calls");
        Console.WriteLine($"submission {submitMs:F2} ms, whole frame {frameMs:F2} ms ({1000.0 / frameMs:F0} frames a second)");
    }
}
