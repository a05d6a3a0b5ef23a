/*
 * Wraps a ShapeBrush in chainable drawing calls that add the outline and gloss shared by the
 * clothes pictures. Ellipse, Circle and Box draw a larger outline shape first and the fill over
 * it, while Flat and FlatBox draw the fill alone. Motif builds small emblems from these calls, and
 * Done turns the canvas into a sprite once the drawing is complete.
 */
using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A shape brush for clothes pictures: every filled shape gets the soft outline of its own colour, as the creatures do.</summary>
public sealed class ClothesPainter
{
    /// <summary>
    /// Used both to size the canvas and to scale the finished sprite, so the two cancel out: a slot
    /// 0.5 units wide is painted 100 pixels wide and shown at 0.5 units.
    /// </summary>
    public const float PIXELS_PER_UNIT = 200f;
    /// <summary>
    /// Outline width in pixels, added outside the given shape; a shape closer than this to the
    /// canvas edge loses part of its outline.
    /// </summary>
    public const float LINE = 2.4f;

    public ClothesPainter(int width, int height, string name)
    {
        Width = width;
        Height = height;
        Brush = new ShapeBrush(width, height, name);
    }

    public int Width { get; }
    public int Height { get; }
    public ShapeBrush Brush { get; }
    public float Cx => Width / 2f;
    public float Cy => Height / 2f;

    public ClothesPainter Ellipse(float cx, float cy, float rx, float ry, Color fill, float degrees = 0f)
    {
        Brush.Ellipse(cx, cy, rx + LINE, ry + LINE, CreaturePart.OutlineOf(fill), degrees);
        Brush.Ellipse(cx, cy, rx, ry, fill, degrees);
        // The gloss fades with the fill: at a fill alpha of 0.5 its own alpha is 0.14. Its offset
        // to the upper left does not turn with the degrees, only its shape does.
        Brush.Ellipse(cx - rx * 0.3f, cy + ry * 0.35f, rx * 0.35f, ry * 0.22f, Color.White.WithAlpha(0.28f * fill.A), degrees);
        return this;
    }

    public ClothesPainter Circle(float cx, float cy, float r, Color fill) => Ellipse(cx, cy, r, r, fill);

    public ClothesPainter Box(float x0, float y0, float x1, float y1, float r, Color fill)
    {
        // The corner radius grows by the same amount as the sides, which keeps the outline equally
        // wide round the corners.
        Brush.RoundedRect(x0 - LINE, y0 - LINE, x1 + LINE, y1 + LINE, r + LINE, CreaturePart.OutlineOf(fill));
        Brush.RoundedRect(x0, y0, x1, y1, r, fill);
        return this;
    }

    /// <summary>Paint without an outline: patterns and highlights on top of a shape.</summary>
    public ClothesPainter Flat(float cx, float cy, float rx, float ry, Color fill, float degrees = 0f)
    {
        Brush.Ellipse(cx, cy, rx, ry, fill, degrees);
        return this;
    }

    public ClothesPainter FlatBox(float x0, float y0, float x1, float y1, float r, Color fill)
    {
        Brush.RoundedRect(x0, y0, x1, y1, r, fill);
        return this;
    }

    /// <summary>The item's motif, small: heart, star, flower, gem, bolt or dot ring.</summary>
    public ClothesPainter Motif(int motif, float cx, float cy, float size, Color fill)
    {
        // Numbers wrap, so 6 is the heart again; a negative remainder matches no case and gives
        // the dot ring.
        switch (motif % 6)
        {
            case 0:
                Circle(cx - size * 0.32f, cy + size * 0.2f, size * 0.36f, fill).Circle(cx + size * 0.32f, cy + size * 0.2f, size * 0.36f, fill);
                // The flat lower halves come after the lobes and cover the outlines where they
                // meet, so the heart reads as one shape.
                Flat(cx - size * 0.2f, cy - size * 0.18f, size * 0.36f, size * 0.5f, fill, -40f).Flat(cx + size * 0.2f, cy - size * 0.18f, size * 0.36f, size * 0.5f, fill, 40f);
                break;
            case 1:
                // 1.2566 radians is 72 degrees, a fifth of a turn, so position and rotation
                // advance together.
                for (int i = 0; i < 5; i++) Flat(cx + MathF.Sin(i * 1.2566f) * size * 0.38f, cy + MathF.Cos(i * 1.2566f) * size * 0.38f, size * 0.2f, size * 0.5f, fill, -i * 72f);
                Flat(cx, cy, size * 0.36f, size * 0.36f, fill);
                break;
            case 2:
                for (int i = 0; i < 6; i++) Circle(cx + MathF.Sin(i * 1.0472f) * size * 0.5f, cy + MathF.Cos(i * 1.0472f) * size * 0.5f, size * 0.3f, fill);
                // The flower's centre keeps its own colour whatever the fill.
                Circle(cx, cy, size * 0.32f, Palette.Sunny);
                break;
            case 3:
                Ellipse(cx, cy, size * 0.5f, size * 0.7f, fill, 45f);
                Flat(cx - size * 0.12f, cy + size * 0.15f, size * 0.14f, size * 0.22f, Color.White.WithAlpha(0.8f), 45f);
                break;
            case 4:
                Ellipse(cx + size * 0.12f, cy + size * 0.3f, size * 0.18f, size * 0.5f, fill, -28f).Ellipse(cx - size * 0.12f, cy - size * 0.3f, size * 0.18f, size * 0.5f, fill, -28f);
                break;
            default:
                // Eight dots, 0.785 radians or 45 degrees apart.
                for (int i = 0; i < 8; i++) Circle(cx + MathF.Sin(i * 0.785f) * size * 0.5f, cy + MathF.Cos(i * 0.785f) * size * 0.5f, size * 0.16f, fill);
                break;
        }
        return this;
    }

    public Sprite Done(string name) => Sprite.Whole(Brush.Done(), PIXELS_PER_UNIT, name);
}
