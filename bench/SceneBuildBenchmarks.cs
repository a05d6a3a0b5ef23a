using System;
using System.IO;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Loop;

namespace Zephlings.Bench;

/// <summary>The frame that builds a scene, from a fresh host each time: the stall a player sees when a scene opens.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, iterationCount: 10)]
public class SceneBuildBenchmarks
{
    private BenchHost bench = null!;

    [Params("LumbrixIntro", "Intro", "Room", "sandbox")]
    public string Scene { get; set; } = "";

    [IterationSetup]
    public void Setup()
    {
        bench = new BenchHost();
    }

    [Benchmark]
    public void FirstFrame()
    {
        GameBoot.OpenFirstScene(bench.Host, Scene);
        bench.Host.Step(1f / 60f);
    }

    [IterationCleanup]
    public void Cleanup()
    {
        bench.Dispose();
    }
}
