using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Zephlings.Bench;

/// <summary>
/// From a fresh process to the first frame of the first scene, headless: booting the game, building the scene and
/// stepping it once, with the compiler as cold as a player's start finds it (goal, with the window: under 0.8 s).
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class StartupBenchmarks
{
    private BenchHost? bench;

    [Benchmark]
    public void FirstFrame()
    {
        bench = new BenchHost();
        GameBoot.OpenFirstScene(bench.Host);
        bench.Host.Step(1f / 60f);
    }

    [IterationCleanup]
    public void Cleanup() => bench?.Dispose();
}
