using System.Globalization;
using BenchmarkDotNet.Attributes;
using Lumbrix;

namespace Zephlings.Bench;

/// <summary>
/// One whole save of the store, the writer's work on its worker included, waited for: what a save allocates in
/// all (goal: about twice the file's size at 1,000 keys, the file being at least 100,000 characters).
/// </summary>
[MemoryDiagnoser]
public class SaveWriteBenchmarks
{
    private BenchHost bench = null!;
    private int turn;

    [Params(1000)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchHost();
        SavedData.Init();
        for (int i = 0; i < Keys; i++) SavedData.SetString("key " + i, "value " + i + " of the player's store");
        SavedData.Save();
        SavedData.WaitForPendingSaves(BenchHost.SAVE_WAIT_SECONDS);
    }

    [Benchmark]
    public void SaveAndWrite()
    {
        SavedData.SetString("key 0", (turn++).ToString(CultureInfo.InvariantCulture));
        SavedData.Save();
        SavedData.WaitForPendingSaves(BenchHost.SAVE_WAIT_SECONDS);
    }

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();
}
