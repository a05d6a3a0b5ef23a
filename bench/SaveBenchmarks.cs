using System;
using System.Globalization;
using System.IO;
using BenchmarkDotNet.Attributes;
using Engine.Loop;
using Lumbrix;

namespace Zephlings.Bench;

/// <summary>
/// What one save costs the main thread, the writer's work aside (goal: under 0.3 ms at 1,000 keys). The writer is
/// drained between iterations so the queue never grows.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(64)]
public class SaveBenchmarks
{
    private BenchHost bench = null!;
    private int turn;

    [Params(10, 1000, 10000)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchHost();
        SavedData.Init();
        for (int i = 0; i < Keys; i++) SavedData.SetString("key " + i, "value " + i + " of the player's store");
        SavedData.Save();
        SavedData.WaitForPendingSaves(60);
    }

    [Benchmark]
    public void Save()
    {
        SavedData.SetString("key 0", (turn++).ToString(CultureInfo.InvariantCulture));
        SavedData.Save();
    }

    [IterationCleanup]
    public void Drain() => SavedData.WaitForPendingSaves(600);

    [GlobalCleanup]
    public void Cleanup()
    {
        SavedData.WaitForPendingSaves(600);
        bench.Dispose();
    }
}
