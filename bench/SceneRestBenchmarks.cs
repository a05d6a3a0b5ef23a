using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Loop;

namespace Zephlings.Bench;

/// <summary>
/// One frame of each scene at rest, opened from the title as a player reaches it and left to settle for ten
/// seconds, headless: what the frame costs and what it allocates on the main thread (goal: 0 B in every scene).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, warmupCount: 2, iterationCount: 8)]
public class SceneRestBenchmarks
{
    public const float FRAME = 1f / 60f;
    public const int SETTLE_FRAMES = 600;

    private BenchHost bench = null!;

    [Params(Scenes.Intro, Scenes.Room, Scenes.ArcadeRoom, Scenes.Drawing, Scenes.Basketball, Scenes.DanceFloor, Scenes.Jumper, Scenes.Dancing)]
    public Scenes Scene { get; set; }

    private EngineHost Host => bench.Host;

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchHost(seed: 3);
        GameBoot.OpenFirstScene(Host);
        for (int i = 0; i < SETTLE_FRAMES && World.Instance is not { inGame: true }; i++) Host.Step(FRAME);
        GameBoot.OpenFirstScene(Host, ((int)Scene).ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < SETTLE_FRAMES; i++) Host.Step(FRAME);
    }

    [Benchmark]
    public void RestingFrame() => Host.Step(FRAME);

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();
}
