using System;
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings.Bench;

/// <summary>
/// One painting frame of the colouring book on its largest canvas (2048 x 1536), headless: a stroke's stamps made
/// and rendered by both draw cameras into the canvas' textures, then the frame's draw list. The brush moves 40
/// canvas pixels a frame along a line across the picture and back, held by a finger the host reads as touch.
/// </summary>
[MemoryDiagnoser]
public class ColoringBenchmarks
{
    public const float FRAME = 1f / 60f;
    public const int LOAD_FRAMES = 600;
    public const float STEP = 0.4f;

    private readonly BenchFinger finger = new();
    private BenchHost bench = null!;
    private ColoringController book = null!;
    private Vector3 centre;
    private float reach;
    private float x;
    private float direction = 1f;

    [Params(BrushSize.Small, BrushSize.Large)]
    public BrushSize Brush { get; set; }

    private EngineHost Host => bench.Host;

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchHost(seed: 7, touches: finger);
        GameBoot.OpenFirstScene(Host);
        StepUntil(() => World.Instance is { inGame: true } && World.introScene);
        GameBoot.OpenFirstScene(Host, ((int)Scenes.Drawing).ToString(CultureInfo.InvariantCulture));
        StepUntil(() => ColoringController.ColoringControllerInstance is not null);
        for (int i = 0; i < 60; i++) Host.Step(FRAME);
        book = ColoringController.ColoringControllerInstance!;
        book.OpenPicture(0, false);
        book.skipSound = true;
        book.Brush(Brush);
        Host.Step(FRAME);
        Transform canvas = book.picture!.pictureCanvas!.Transform;
        centre = canvas.Position;
        reach = canvas.LossyScale.X * 0.4f;
        finger.Position = Screen(0f);
        Host.Step(FRAME);
    }

    [Benchmark]
    public void PaintingFrame()
    {
        x += direction * STEP;
        if (MathF.Abs(x) > reach) direction = -direction;
        finger.Position = Screen(x);
        Host.Step(FRAME);
    }

    private Vector2 Screen(float along) => book.gameCamera!.WorldToScreen(centre + new Vector3(along, 0.5f * MathF.Sin(along), 0f));

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();

    private void StepUntil(Func<bool> condition)
    {
        for (int i = 0; i < LOAD_FRAMES && !condition(); i++) Host.Step(FRAME);
    }
}
