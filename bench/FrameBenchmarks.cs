using System;
using System.IO;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings.Bench;

/// <summary>The host's cost per frame with many active behaviours (goal: well under 50 µs for 1,000).</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private EngineHost host = null!;
    private string folder = "";

    [Params(1000)]
    public int Behaviours { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "zephlings-bench-" + Guid.NewGuid().ToString("N"));
        host = GameBoot.Start(new HostOptions { DataFolder = folder });
        for (int i = 0; i < Behaviours; i++) new GameObject("spinner " + i).AddComponent<Spinner>();
        host.Step(1f / 60f);
    }

    [Benchmark]
    public void Step() => host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Tick() => Transform.LocalPosition += new Vector3(Time.DeltaTime, 0f, 0f);
    }
}
