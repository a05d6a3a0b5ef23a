using BenchmarkDotNet.Attributes;
using Engine.Rendering;

namespace Zephlings.Bench;

/// <summary>
/// Resizing a 1024x1024 drawing to 512x512 on every core and on one, and a bucket fill of a quarter of it
/// (goal: the threaded resize well ahead of the single-threaded one, and a fill within a frame).
/// </summary>
[MemoryDiagnoser]
public class TextureBenchmarks
{
    private const int SIZE = 1024;
    private Texture drawing = null!;

    [GlobalSetup]
    public void Setup()
    {
        drawing = new Texture(SIZE, SIZE);
        new System.Random(3).NextBytes(drawing.Pixels);
    }

    [Benchmark]
    public Texture BilinearThreaded() => TextureScale.ThreadedScale(drawing, SIZE / 2, SIZE / 2, true, System.Environment.ProcessorCount);

    [Benchmark]
    public Texture BilinearOneThread() => TextureScale.ThreadedScale(drawing, SIZE / 2, SIZE / 2, true, 1);

    [Benchmark]
    public void FloodFillQuarter()
    {
        var canvas = Texture.CreateFilled(SIZE / 2, SIZE / 2, Color.White);
        canvas.FloodFillArea(0, 0, Color.Black);
    }
}
