using System;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>Nine quads for a sliced sprite: corners kept at their size, edges and middle stretched.</summary>
internal static class SlicedQuads
{
    /// <param name="painter">Where the quads go.</param>
    /// <param name="sprite">A sprite with a border.</param>
    /// <param name="rect">The rectangle to cover.</param>
    /// <param name="uv">The sprite's texture rectangle (Y is its top edge).</param>
    /// <param name="color">Vertex colour.</param>
    /// <param name="borderScale">Units of <paramref name="rect"/> per sprite pixel of the border.</param>
    public static void Paint(WidgetPainter painter, Sprite sprite, RectF rect, RectF uv, Color32 color, float borderScale)
    {
        Vector4 b = sprite.Border;
        // Borders shrink together when the rectangle is smaller than both of them.
        float fit = MathF.Min(rect.Width / MathF.Max(1e-3f, (b.X + b.Z) * borderScale), rect.Height / MathF.Max(1e-3f, (b.Y + b.W) * borderScale));
        float scale = borderScale * MathF.Min(1f, fit);
        ReadOnlySpan<float> xs = [rect.X, rect.X + b.X * scale, rect.XMax - b.Z * scale, rect.XMax];
        ReadOnlySpan<float> ys = [rect.Y, rect.Y + b.Y * scale, rect.YMax - b.W * scale, rect.YMax];
        Texture t = sprite.Texture;
        ReadOnlySpan<float> us = [uv.X, uv.X + b.X / t.Width, uv.XMax - b.Z / t.Width, uv.XMax];
        // From the bottom edge up: texture rows run down, so v starts at the uv rectangle's end.
        ReadOnlySpan<float> vs = [uv.YMax, uv.YMax - b.Y / t.Height, uv.Y + b.W / t.Height, uv.Y];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var part = RectF.FromMinMax(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]));
                var partUv = new RectF(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                painter.Quad(t, part, partUv, color);
            }
    }
}
