/*
 * Walks a draw list in order and paints its triangles straight into the target's bytes, later
 * items over earlier ones. Paint limits each item to its clip and the target, Triangle finds the
 * pixels whose centres lie inside and mixes corner colours and texels by weight, and Blend lays
 * the result over the pixel already there. The touched rows are gathered by reference through the
 * calls, so the texture is marked changed once, after its pixels are written.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Paints a camera's draw list over a texture's pixels on the CPU, so what a camera draws into a texture is the
/// same picture in the window and headless, and can be read back at once. Textures are sampled at the nearest
/// pixel and repeat outside 0..1, so a pattern given in world coordinates tiles; alpha blends over what is there.
/// </summary>
internal static class TextureRasterizer
{
    public static void Paint(Texture target, DrawList list)
    {
        // Starts as an empty range: if no pixel is painted, bottom stays below top and the
        // texture's version is not bumped.
        int top = target.Height, bottom = -1;
        IReadOnlyList<DrawItem> items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            DrawItem item = items[i];
            if (item.VertexCount == 0) continue;
            RectF area = item.Clip is RectF clip ? clip.Intersect(new RectF(0, 0, target.Width, target.Height)) : new RectF(0, 0, target.Width, target.Height);
            ReadOnlySpan<Vertex> vertices = list.VerticesOf(item);
            ReadOnlySpan<int> triangles = list.IndicesOf(item);
            for (int t = 0; t + 2 < triangles.Length; t += 3)
                Triangle(target, item.Texture, vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]], area, ref top, ref bottom);
        }
        if (bottom >= top) target.ApplyRows(top, bottom);
    }

    private static void Triangle(Texture target, Texture source, Vertex a, Vertex b, Vertex c, RectF area, ref int top, ref int bottom)
    {
        Vector2 p0 = a.Position, p1 = b.Position, p2 = c.Position;
        // Dividing by this signed value makes the weights of an inside point positive for either
        // winding. Close to zero the triangle has no area to fill and the division would blow up.
        float full = Edge(p0, p1, p2);
        if (MathF.Abs(full) < 1e-6f) return;
        int x0 = Math.Max((int)area.X, (int)MathF.Floor(MathF.Min(p0.X, MathF.Min(p1.X, p2.X))));
        int x1 = Math.Min((int)MathF.Ceiling(area.XMax) - 1, (int)MathF.Ceiling(MathF.Max(p0.X, MathF.Max(p1.X, p2.X))));
        int y0 = Math.Max((int)area.Y, (int)MathF.Floor(MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y))));
        int y1 = Math.Min((int)MathF.Ceiling(area.YMax) - 1, (int)MathF.Ceiling(MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y))));
        if (x0 > x1 || y0 > y1) return;
        // The shared white texture would only multiply by one, so sampling is skipped for it; with
        // equal corner colours the mixing is skipped too.
        bool textured = source != Texture.White;
        bool flat = !textured && a.Color == b.Color && b.Color == c.Color;
        Vector4 c0 = Channels(a.Color), c1 = Channels(b.Color), c2 = Channels(c.Color);
        byte[] pixels = target.Pixels;
        int width = target.Width;
        // Each weight is linear in x along a row: w = start + step * x.
        float step0 = -(p2.Y - p1.Y) / full, step1 = -(p0.Y - p2.Y) / full;
        for (int y = y0; y <= y1; y++)
        {
            float yc = y + 0.5f;
            // The first two weights at x = 0, each the edge value of the side opposite its corner
            // over the whole; the third is what remains of 1.
            float start0 = ((p2.X - p1.X) * (yc - p1.Y) + (p2.Y - p1.Y) * p1.X) / full;
            float start1 = ((p0.X - p2.X) * (yc - p2.Y) + (p0.Y - p2.Y) * p2.X) / full;
            (float from, float to) = Inside(start0, step0, start1, step1, x0, x1);
            // Pixel x has its centre at x + 0.5, so a range of 2.5 to 6.5 gives pixels 2 to 6. The
            // weight test in the loop drops any extra pixel the widened range lets in.
            int first = Math.Max(x0, (int)MathF.Ceiling(from - 0.5f)), last = Math.Min(x1, (int)MathF.Floor(to - 0.5f));
            if (first > last) continue;
            // Draw lists run y up from the bottom; texture rows run down from the top.
            int row = target.Height - 1 - y;
            bool touched = false;
            for (int x = first; x <= last; x++)
            {
                float xc = x + 0.5f;
                float w0 = start0 + step0 * xc, w1 = start1 + step1 * xc, w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                Vector4 colour = flat ? c0 : c0 * w0 + c1 * w1 + c2 * w2;
                if (textured) colour *= Sample(source, a.Uv * w0 + b.Uv * w1 + c.Uv * w2);
                // A fully transparent result changes nothing, so it must not count its row as
                // touched.
                if (colour.W <= 0f) continue;
                Blend(pixels, (row * width + x) * 4, colour);
                touched = true;
            }
            if (!touched) continue;
            top = Math.Min(top, row);
            bottom = Math.Max(bottom, row);
        }
    }

    /// <summary>The x range of a row where the first two weights and their remainder are all at least 0, a little wide.</summary>
    private static (float From, float To) Inside(float start0, float step0, float start1, float step1, int x0, int x1)
    {
        float from = x0, to = x1 + 1f;
        Clip(start0, step0, ref from, ref to);
        Clip(start1, step1, ref from, ref to);
        Clip(1f - start0 - start1, -step0 - step1, ref from, ref to);
        return (from - 1f, to + 1f);
    }

    /// <summary>
    /// Narrows the range to where start + step * x is at least 0: a start of -2 with a step of 0.5
    /// raises from to at least 4.
    /// </summary>
    private static void Clip(float start, float step, ref float from, ref float to)
    {
        if (MathF.Abs(step) < 1e-9f)
        {
            // A negative weight that stays constant rules out the whole row. With to two below
            // from, the ends only meet once Inside widens them, leaving at most one pixel for the
            // weight test to reject.
            if (start < 0f) to = from - 2f;
            return;
        }
        float bound = -start / step;
        if (step > 0f) from = MathF.Max(from, bound);
        else to = MathF.Min(to, bound);
    }

    /// <summary>
    /// Colours are not premultiplied, so each layer is weighted by its alpha and the sum divided by
    /// the resulting alpha. White at alpha 0.5 over opaque black gives alpha 1 and channels of 0.5,
    /// stored as 128.
    /// </summary>
    private static void Blend(byte[] pixels, int i, Vector4 over)
    {
        float a = over.W, keep = 1f - a;
        if (a >= 1f)
        {
            pixels[i] = ToByte(over.X);
            pixels[i + 1] = ToByte(over.Y);
            pixels[i + 2] = ToByte(over.Z);
            pixels[i + 3] = 255;
            return;
        }
        float underA = pixels[i + 3] / 255f;
        float outA = a + underA * keep;
        if (outA <= 0f) return;
        float k = underA * keep;
        pixels[i] = ToByte((over.X * a + pixels[i] / 255f * k) / outA);
        pixels[i + 1] = ToByte((over.Y * a + pixels[i + 1] / 255f * k) / outA);
        pixels[i + 2] = ToByte((over.Z * a + pixels[i + 2] / 255f * k) / outA);
        pixels[i + 3] = ToByte(outA);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private static Vector4 Sample(Texture texture, Vector2 uv)
    {
        // Floor rather than a bare cast, which rounds towards zero and would repeat texel 0 on
        // both sides of uv 0.
        int x = Wrap((int)MathF.Floor(uv.X * texture.Width), texture.Width);
        int y = Wrap((int)MathF.Floor(uv.Y * texture.Height), texture.Height);
        int i = (y * texture.Width + x) * 4;
        byte[] p = texture.Pixels;
        return new Vector4(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }

    /// <summary>
    /// The remainder of a negative number is negative or zero in C#, so one size is added: -1 in a
    /// width of 4 gives 3.
    /// </summary>
    private static int Wrap(int v, int size)
    {
        int m = v % size;
        return m < 0 ? m + size : m;
    }

    private static Vector4 Channels(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>
    /// Twice the signed area of a, b, p, positive when p lies left of a to b with y up: (0, 0), (4,
    /// 0), (0, 3) give 12.
    /// </summary>
    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
