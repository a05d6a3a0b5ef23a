using System;
using System.Collections.Generic;
using System.Threading;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Resizes a texture with point or bilinear sampling, its rows shared out over worker threads. Engine textures
/// keep their size, so the resized pixels come back as a new texture, uploaded. One resize at a time, from the
/// main thread at a time; each resize keeps its state in a job of its own, shared by its threads.
/// </summary>
public static partial class TextureScale
{
    /// <summary>How long the main thread sleeps between checks of the finished slices; a pulse wakes it sooner.</summary>
    private const int SLICE_WAIT_MS = 1;

    public static Texture Point(Texture tex, int newWidth, int newHeight) => ThreadedScale(tex, newWidth, newHeight, false, Environment.ProcessorCount);

    public static Texture Bilinear(Texture tex, int newWidth, int newHeight) => ThreadedScale(tex, newWidth, newHeight, true, Environment.ProcessorCount);

    public static Color ColorLerpUnclamped(Color c1, Color c2, float value) =>
        new(c1.R + (c2.R - c1.R) * value, c1.G + (c2.G - c1.G) * value, c1.B + (c2.B - c1.B) * value, c1.A + (c2.A - c1.A) * value);

    /// <summary>The destination rows of each thread; the last slice is the calling thread's and takes the rest.</summary>
    public static IReadOnlyList<ThreadData> Slices(int processors, int newHeight)
    {
        int cores = Math.Max(1, Math.Min(processors, newHeight));
        int slice = newHeight / cores;
        var slices = new List<ThreadData>(cores);
        for (int i = 0; i < cores - 1; i++) slices.Add(new ThreadData(slice * i, slice * (i + 1)));
        slices.Add(new ThreadData(slice * (cores - 1), newHeight));
        return slices;
    }

    /// <summary>A target below one pixel is one pixel.</summary>
    internal static Texture ThreadedScale(Texture tex, int newWidth, int newHeight, bool useBilinear, int processors)
    {
        newWidth = Math.Max(1, newWidth);
        newHeight = Math.Max(1, newHeight);
        var job = new Resize(TextureExtension.Read(tex), tex.Width, tex.Height, newWidth, newHeight, useBilinear);
        IReadOnlyList<ThreadData> slices = Slices(processors, newHeight);
        Action<ThreadData> scale = useBilinear ? job.BilinearScale : job.PointScale;
        for (int i = 0; i < slices.Count - 1; i++)
        {
            ThreadData data = slices[i];
            new Thread(() => scale(data)) { IsBackground = true }.Start();
        }
        scale(slices[^1]);
        job.WaitFor(slices.Count, SLICE_WAIT_MS);
        var resized = new Texture(newWidth, newHeight, tex.Name);
        TextureExtension.Write(resized, job.Destination);
        resized.Smooth = tex.Smooth;
        resized.Apply();
        return resized;
    }
}
