using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A sprite painted once with a shape brush, at its own density.</summary>
public static class PaintedSprite
{
    public static Sprite Make(string name, int w, int h, Vector2 pivot, float pixelsPerUnit, Action<ShapeBrush> paint)
    {
        var brush = new ShapeBrush(w, h, name);
        paint(brush);
        return new Sprite(brush.Done(), new RectF(0, 0, w, h), pivot, pixelsPerUnit, name);
    }
}
