using System;
using System.IO;
using BenchmarkDotNet.Attributes;
using Engine.Loop;

namespace Zephlings.Bench;

/// <summary>
/// A frame of the main room with grown creatures living in it, headless: their state machines, physics bodies,
/// skeletons, shadows and bubbles, and the draw list (goal: under 1 ms a frame for 15 creatures).
/// </summary>
[MemoryDiagnoser]
public class CreatureRoomBenchmarks
{
    public const float FRAME = 1f / 60f;
    public const int LOAD_FRAMES = 600;
    public const int SETTLE_FRAMES = 300;

    private EngineHost host = null!;
    private string folder = "";

    [Params(0, 15)]
    public int Creatures { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "zephlings-bench-" + Guid.NewGuid().ToString("N"));
        host = GameBoot.Start(new HostOptions { DataFolder = folder, Seed = 7 });
        GameBoot.OpenFirstScene(host);
        StepUntil(() => World.Instance is { inGame: true } && World.introScene);
        GameBoot.OpenFirstScene(host, ((int)Scenes.Room).ToString(System.Globalization.CultureInfo.InvariantCulture));
        StepUntil(() => World.Instance is { inGame: true } && !World.introScene);
        for (int i = 0; i < Creatures; i++) DevCreatures.AddOne();
        for (int i = 0; i < SETTLE_FRAMES; i++) host.Step(FRAME);
    }

    [Benchmark]
    public void Step() => host.Step(FRAME);

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void StepUntil(Func<bool> condition)
    {
        for (int i = 0; i < LOAD_FRAMES && !condition(); i++) host.Step(FRAME);
        if (!condition()) throw new InvalidOperationException("The main room did not open.");
    }
}
