using BenchmarkDotNet.Attributes;

namespace Zephlings.Bench;

/// <summary>A frame of the real main room with every toy as the creatures grow in number (goal: linear or better).</summary>
[MemoryDiagnoser]
[Config(typeof(SteadyConfig))]
public class CreatureScalingBenchmarks
{
    private MainRoomRig room = null!;

    [Params(5, 15, 30, 60)]
    public int Creatures { get; set; }

    [GlobalSetup]
    public void Setup() => room = new MainRoomRig(Creatures, toys: true);

    [Benchmark]
    public void Step() => room.Step();

    [GlobalCleanup]
    public void Cleanup() => room.Dispose();
}
