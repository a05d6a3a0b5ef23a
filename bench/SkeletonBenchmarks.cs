using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings.Bench;

/// <summary>
/// Forty creature-sized skeletons advanced, posed, meshed and drawn headless each frame
/// (goal: under 1 ms per frame together).
/// </summary>
[MemoryDiagnoser]
public class SkeletonBenchmarks
{
    private const int SKELETONS = 40;

    private readonly List<SkeletonAnimation> skeletons = new();
    private BenchHost bench = null!;

    /// <summary>Segments of each round part.</summary>
    [Params(18, 10)]
    public int Segments { get; set; }

    /// <summary>Whether outlined parts also fade out at their edge.</summary>
    [Params(true, false)]
    public bool SoftEdges { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchHost();
        new GameObject("cam") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        var asset = new SkeletonDataAsset("creature-sized", () => CreatureSizedRig.Build(Segments, SoftEdges));
        for (int i = 0; i < SKELETONS; i++)
        {
            var obj = new GameObject("creature " + i);
            obj.Transform.Position = new Vector3(-7f + 14f * (i % 8) / 7f, -3f + 1.5f * (i / 8), 0f);
            SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, asset);
            skeleton.AnimationState.SetAnimation(0, "walk", true).TrackTime = i * 0.05f;
            skeleton.AnimationState.SetAnimation(1, "look", true);
            skeleton.AnimationState.SetAnimation(2, "blink", true);
            skeletons.Add(skeleton);
        }
        bench.Host.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => bench.Host.Step(1f / 60f);

    /// <summary>The part of a frame an animator's capped rate saves on skipped frames: pose and mesh rebuild.</summary>
    [Benchmark]
    public void UpdateAndMesh()
    {
        foreach (SkeletonAnimation skeleton in skeletons)
        {
            skeleton.Update(1f / 60f);
            skeleton.RebuildMesh();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bench.Dispose();
    }
}
