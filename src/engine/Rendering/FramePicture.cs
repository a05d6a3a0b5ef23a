using System;
using System.Buffers;

namespace Engine.Rendering;

/// <summary>
/// Paints a frame's draw list on the CPU the way a backend draws it (clear colour, items back to front, clips), so a
/// headless run can save what any frame shows.
/// </summary>
public static class FramePicture
{
    /// <summary>The frame as a picture of the draw list's size, top row first.</summary>
    public static Texture Paint(DrawList list, int supersample = 2)
    {
        int width = Math.Max(1, list.Width), height = Math.Max(1, list.Height);
        var canvas = new SoftwareCanvas(width, height, supersample);
        Color clear = list.ClearColor;
        canvas.Clear(new Color(clear.R, clear.G, clear.B, 1f));
        foreach (DrawItem item in list.Items)
        {
            if (item.VertexCount == 0) continue;
            ReadOnlySpan<Vertex> source = list.VerticesOf(item);
            Vertex[] flipped = ArrayPool<Vertex>.Shared.Rent(source.Length);
            // The draw list's y runs up from the bottom; the picture's rows run down from the top.
            for (int i = 0; i < source.Length; i++)
                flipped[i] = source[i] with { Position = new(source[i].Position.X, height - source[i].Position.Y) };
            RectF? clip = item.Clip is RectF r ? new RectF(r.X, height - r.YMax, r.Width, r.Height) : null;
            canvas.Fill(flipped.AsSpan(0, source.Length), list.IndicesOf(item), item.Texture, clip);
            ArrayPool<Vertex>.Shared.Return(flipped);
        }
        return canvas.ToTexture("Frame");
    }

    /// <summary>Saves the frame as a PNG, making its folder when needed.</summary>
    public static void Save(DrawList list, string path, int supersample = 2)
    {
        string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (folder is not null) System.IO.Directory.CreateDirectory(folder);
        System.IO.File.WriteAllBytes(path, Png.Encode(Paint(list, supersample)));
    }
}
