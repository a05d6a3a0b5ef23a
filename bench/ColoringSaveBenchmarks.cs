using System;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Loop;

namespace Zephlings.Bench;

/// <summary>
/// What saving the largest picture (2048 x 1536) costs the game thread: the canvas rendered and handed to the
/// picture writer. The writer's encode and write are waited for between iterations, outside the measured time.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 15, invocationCount: 1)]
public class ColoringSaveBenchmarks
{
    public const float FRAME = 1f / 60f;
    public const int LOAD_FRAMES = 600;

    private BenchHost bench = null!;
    private ColoringSave save = null!;

    private EngineHost Host => bench.Host;

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchHost(seed: 7);
        GameBoot.OpenFirstScene(Host);
        StepUntil(() => World.Instance is { inGame: true } && World.introScene);
        GameBoot.OpenFirstScene(Host, ((int)Scenes.Drawing).ToString(CultureInfo.InvariantCulture));
        StepUntil(() => ColoringController.ColoringControllerInstance is not null);
        for (int i = 0; i < 60; i++) Host.Step(FRAME);
        ColoringController book = ColoringController.ColoringControllerInstance!;
        book.OpenPicture(0, false);
        Host.Step(FRAME);
        save = book.save!;
    }

    [Benchmark]
    public void SaveOnTheGameThread() => save.ConvertToImage();

    [IterationCleanup]
    public void WaitForWriter() => PictureWriter.WaitForWrites();

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();

    private void StepUntil(Func<bool> condition)
    {
        for (int i = 0; i < LOAD_FRAMES && !condition(); i++) Host.Step(FRAME);
    }
}
