using System.Collections.Generic;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Paint-bucket fills on a texture's pixels, 4-connected, by scan lines. The pixels are written back without
/// <see cref="Texture.Apply"/>: the caller applies the texture when it is done drawing.
/// </summary>
public static partial class TextureExtension
{
    /// <summary>Two colours closer than this (squared distance) are the same colour.</summary>
    public const float SAME_COLOR = 1e-10f;

    /// <summary>Repaints the region of the colour at (<paramref name="aX"/>, <paramref name="aY"/>) that touches it.</summary>
    public static void FloodFillArea(this Texture aTex, int aX, int aY, Color aFillColor)
    {
        if (!Inside(aTex, aX, aY)) return;
        Color[] colors = Read(aTex);
        int w = aTex.Width;
        Color reference = colors[aX + aY * w];
        bool Fillable(int i) => Same(colors[i], reference) && !Same(colors[i], aFillColor);
        Scan(aTex, aX, aY, Fillable, i => colors[i] = aFillColor);
        Write(aTex, colors);
    }

    /// <summary>Paints everything reachable from (<paramref name="aX"/>, <paramref name="aY"/>) up to pixels of the border colour.</summary>
    public static void FloodFillBorder(this Texture aTex, int aX, int aY, Color aFillColor, Color aBorderColor)
    {
        if (!Inside(aTex, aX, aY)) return;
        Color[] colors = Read(aTex);
        var visited = new byte[colors.Length];
        bool Fillable(int i) => visited[i] == 0 && !Same(colors[i], aBorderColor);
        Scan(aTex, aX, aY, Fillable, i =>
        {
            colors[i] = aFillColor;
            visited[i] = 1;
        });
        Write(aTex, colors);
    }

    // A start outside the texture would index another row, or past the end.
    private static bool Inside(Texture tex, int x, int y) => x >= 0 && y >= 0 && x < tex.Width && y < tex.Height;

    public static bool Same(Color a, Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al < SAME_COLOR;
    }

    // Each queued point paints its run rightwards, then leftwards, and queues the fillable pixels beside the run.
    private static void Scan(Texture tex, int x0, int y0, System.Func<int, bool> fillable, System.Action<int> paint)
    {
        int w = tex.Width, h = tex.Height;
        var queue = new Queue<Point>();
        queue.Enqueue(new Point(x0, y0));
        while (queue.Count > 0)
        {
            Point p = queue.Dequeue();
            for (int i = p.x; i < w && Visit(i, p.y); i++) { }
            for (int i = p.x - 1; i >= 0 && Visit(i, p.y); i--) { }
        }

        bool Visit(int x, int y)
        {
            int index = x + y * w;
            if (!fillable(index)) return false;
            paint(index);
            if (y + 1 < h && fillable(index + w)) queue.Enqueue(new Point(x, y + 1));
            if (y > 0 && fillable(index - w)) queue.Enqueue(new Point(x, y - 1));
            return true;
        }
    }

    // The pixels in texture order (row-major), as colours.
    internal static Color[] Read(Texture tex)
    {
        byte[] p = tex.Pixels;
        var colors = new Color[tex.Width * tex.Height];
        for (int i = 0; i < colors.Length; i++) colors[i] = Color.FromBytes(p[4 * i], p[4 * i + 1], p[4 * i + 2], p[4 * i + 3]);
        return colors;
    }

    internal static void Write(Texture tex, Color[] colors)
    {
        byte[] p = tex.Pixels;
        for (int i = 0; i < colors.Length; i++)
        {
            Color32 c = colors[i].ToColor32();
            p[4 * i] = c.R;
            p[4 * i + 1] = c.G;
            p[4 * i + 2] = c.B;
            p[4 * i + 3] = c.A;
        }
    }
}
