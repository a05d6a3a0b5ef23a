/*
 * Measures the host's cost of ticking many objects whose own work is tiny. Setup creates the
 * spinners and runs one frame, so their first frame is not measured; Step then runs one frame per
 * call.
 */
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
    private BenchHost bench = null!;

    [Params(1000)]
    public int Behaviours { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchHost();
        for (int i = 0; i < Behaviours; i++) new GameObject("spinner " + i).AddComponent<Spinner>();
        bench.Host.Step(1f / 60f);
    }

    [Benchmark]
    public void Step() => bench.Host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        bench.Dispose();
    }

    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Slides along x rather than turning. Writing the position gives each object a changed
        /// transform every frame.
        /// </summary>
        protected override void Tick() => Transform.LocalPosition += new Vector3(Time.DeltaTime, 0f, 0f);
    }
}
