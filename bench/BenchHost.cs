using System;
using System.IO;
using Engine.Loop;

namespace Zephlings.Bench;

/// <summary>A booted game host on a fresh temporary data folder, removed again on dispose, with a clock that moves with its frames.</summary>
internal sealed class BenchHost : IDisposable
{
    public const double SAVE_WAIT_SECONDS = 60;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "zephlings-bench-" + Guid.NewGuid().ToString("N"));

    public BenchHost(int seed = 1, Engine.Input.ITouchSource? touches = null) =>
        Host = GameBoot.Start(new HostOptions { DataFolder = folder, Seed = seed, Touches = touches, Clock = new BenchClock() });

    public EngineHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        // Saves run off the main thread: one still writing would refill the folder while it is removed.
        Lumbrix.SavedData.WaitForPendingSaves(SAVE_WAIT_SECONDS);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
