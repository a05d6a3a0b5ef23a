/*
 * Measures a dance stage frame after a coin burst, with the burst itself kept out of the figure.
 * Setup opens the scene and runs 90 frames (1.5 s) before it looks up the burst controller, then
 * fires the burst, allows clicks and runs 60 more (1 s). Frame steps the same host on from there.
 */
using BenchmarkDotNet.Attributes;
using DancingMinigameV2;
using Engine.Objects;

namespace Zephlings.Bench;

/// <summary>A frame of the dance stage with a whole coin burst lying on it, taps on the coins allowed.</summary>
[MemoryDiagnoser]
public class DanceBurstBenchmarks
{
    public const int OPENING_FRAMES = 90;
    public const int SETTLE_FRAMES = 60;

    private BenchHost bench = null!;

    [Params(20, 60)]
    public int Coins { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchHost();
        GameBoot.OpenFirstScene(bench.Host, nameof(Scenes.Dancing));
        for (int i = 0; i < OPENING_FRAMES; i++) bench.Host.Step(1f / 60f);
        CoinsExplosionController burst = GameObject.FindObjectOfType<CoinsExplosionController>()!;
        burst.Explosion(Coins);
        burst.CoinsClicksAllowed(true);
        for (int i = 0; i < SETTLE_FRAMES; i++) bench.Host.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => bench.Host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();
}
