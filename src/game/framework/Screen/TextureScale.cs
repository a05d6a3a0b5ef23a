using System;
using System.Collections.Generic;
using System.Threading;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Resizes a texture with point or bilinear sampling, its rows shared out over worker threads. Engine textures
/// keep their size, so the resized pixels come back as a new texture, uploaded. One resize at a time, from the
/// main thread: the state of a resize is shared by its threads.
/// </summary>
public static partial class TextureScale
{
    /// <summary>How long the main thread sleeps between checks of the finished slices; a pulse wakes it sooner.</summary>
    private const int SLICE_WAIT_MS = 1;

    private static Color[] texColors = Array.Empty<Color>();
    private static Color[] newColors = Array.Empty<Color>();
    private static int w;
    private static int h;
    private static float ratioX;
    private static float ratioY;
    private static int w2;
    private static int finishCount;
    private static object? mutex;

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
        texColors = TextureExtension.Read(tex);
        newColors = new Color[newWidth * newHeight];
        if (useBilinear)
        {
            ratioX = 1f / ((float)newWidth / (tex.Width - 1));
            ratioY = 1f / ((float)newHeight / (tex.Height - 1));
        }
        else
        {
            ratioX = (float)tex.Width / newWidth;
            ratioY = (float)tex.Height / newHeight;
        }
        w = tex.Width;
        h = tex.Height;
        w2 = newWidth;
        finishCount = 0;
        object gate = mutex ??= new object();
        IReadOnlyList<ThreadData> slices = Slices(processors, newHeight);
        Action<ThreadData> scale = useBilinear ? BilinearScale : PointScale;
        for (int i = 0; i < slices.Count - 1; i++)
        {
            ThreadData data = slices[i];
            new Thread(() => scale(data)) { IsBackground = true }.Start();
        }
        scale(slices[^1]);
        lock (gate)
        {
            while (finishCount < slices.Count) Monitor.Wait(gate, SLICE_WAIT_MS);
        }
        var resized = new Texture(newWidth, newHeight, tex.Name);
        TextureExtension.Write(resized, newColors);
        resized.Smooth = tex.Smooth;
        resized.Apply();
        texColors = newColors = Array.Empty<Color>();
        return resized;
    }

    private static void PointScale(ThreadData data)
    {
        for (int y = data.start; y < data.end; y++)
        {
            float rowBase = Math.Min((int)(ratioY * y), h - 1) * w;
            for (int x = 0; x < w2; x++)
                newColors[y * w2 + x] = texColors[Math.Min((int)(rowBase + ratioX * x), texColors.Length - 1)];
        }
        Finish();
    }

    // Neighbours past the last column or row are the last one, so a source one pixel wide or high still scales.
    private static void BilinearScale(ThreadData data)
    {
        for (int y = data.start; y < data.end; y++)
        {
            int yFloor = (int)MathF.Floor(y * ratioY);
            int y1 = Math.Min(yFloor, h - 1) * w;
            int y2 = Math.Min(yFloor + 1, h - 1) * w;
            float yLerp = y * ratioY - yFloor;
            for (int x = 0; x < w2; x++)
            {
                int xFloor = (int)MathF.Floor(x * ratioX);
                int x1 = Math.Min(xFloor, w - 1);
                int x2 = Math.Min(xFloor + 1, w - 1);
                float xLerp = x * ratioX - xFloor;
                Color top = ColorLerpUnclamped(texColors[y1 + x1], texColors[y1 + x2], xLerp);
                Color bottom = ColorLerpUnclamped(texColors[y2 + x1], texColors[y2 + x2], xLerp);
                newColors[y * w2 + x] = ColorLerpUnclamped(top, bottom, yLerp);
            }
        }
        Finish();
    }

    private static void Finish()
    {
        lock (mutex!)
        {
            finishCount++;
            Monitor.PulseAll(mutex);
        }
    }
}
