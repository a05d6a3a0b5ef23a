using System;
using System.IO;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings.Bench;

/// <summary>
/// A frame of many sprites over three sorting layers, mixed orders and depths: the sort and the emission of one quad
/// each (goal: growth from 1,000 to 10,000 close to n log n, about 13 times).
/// </summary>
[MemoryDiagnoser]
public class DrawSortBenchmarks
{
    private static readonly string[] LAYERS = { "Back", SortingLayers.DEFAULT, "Front" };

    private BenchHost bench = null!;

    [Params(1000, 10000)]
    public int Sprites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchHost(3);
        SortingLayers.Declare(LAYERS);
        new GameObject("cam") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        Sprite sprite = ShapeTextures.Circle(8, Color.White, "BenchDot");
        for (int i = 0; i < Sprites; i++)
        {
            var obj = new GameObject("sprite " + i);
            obj.Transform.Position = new Vector3(RandomSource.Range(-8f, 8f), RandomSource.Range(-5f, 5f), RandomSource.Range(0f, 10f));
            SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingLayer = LAYERS[i % LAYERS.Length];
            r.SortingOrder = RandomSource.Range(0, 4);
        }
        bench.Host.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => bench.Host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        bench.Dispose();
    }
}
