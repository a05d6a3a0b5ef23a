using BenchmarkDotNet.Attributes;

namespace Zephlings.Bench;

/// <summary>A headless frame of the fully loaded room (goal: under 1 ms, nothing allocated on the engine's paths).</summary>
[MemoryDiagnoser]
[Config(typeof(SteadyConfig))]
public class RoomBenchmarks
{
    private FullRoom room = null!;

    /// <summary>With the developer's frame-time chart in the room.</summary>
    [Params(false, true)]
    public bool Monitor { get; set; }

    [GlobalSetup]
    public void Setup() => room = new FullRoom(Monitor);

    [Benchmark]
    public void Frame() => room.Host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => room.Dispose();
}
