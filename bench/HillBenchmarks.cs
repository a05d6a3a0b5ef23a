using BenchmarkDotNet.Attributes;
using Engine.Loop;

namespace Zephlings.Bench;

/// <summary>
/// One physics step of the hill ride, plain and with the rebuild of the oldest chunk and the shift of the world
/// (mesh, surface and edge collider of every chunk), which happens inside such a step.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SteadyConfig))]
public class HillBenchmarks
{
    private readonly BenchHost bench = new(seed: 7);
    private MountainGenerator hills = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameBoot.OpenFirstScene(bench.Host, HillPrototypeScene.NAME);
        for (int i = 0; i < 120; i++) bench.Host.Step(Time.FixedDeltaTime);
        hills = MountainGenerator.Instance!;
    }

    [Benchmark(Baseline = true)]
    public void Step() => bench.Host.Step(Time.FixedDeltaTime);

    [Benchmark]
    public void StepWithRebuildAndShift()
    {
        // Just past the point where the oldest chunk is drawn again.
        hills.tPlayer!.Position = hills.tPlayer.Position with { X = hills.pos.X - hills.AheadBeforeRebuild + 0.5f };
        bench.Host.Step(Time.FixedDeltaTime);
    }

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();
}
