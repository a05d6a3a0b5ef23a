using System;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>A sprite (or a flat colour without one) filling its rectangle, stretched, sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fill from the right or the top instead of the left or the bottom.</summary>
    public bool FillReversed { get; set; }

    /// <summary>0..1, the part shown by a filled image.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Canvas units per sprite pixel of a sliced image's border.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Sets the rectangle's size to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null) RectTransform.Size = Sprite.Rect.Size;
    }

    internal override void Paint(WidgetPainter painter)
    {
        Texture texture = Sprite?.Texture ?? Texture.White;
        RectF uv = SpriteUv();
        RectF rect = RectTransform.Rect;
        Color32 color = painter.Tint(Color);
        if (color.A == 0) return;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && Sprite.Border != Vector4.Zero:
                SlicedQuads.Paint(painter, Sprite, rect, uv, color, BorderScale);
                break;
            case ImageType.Filled:
                PaintFilled(painter, texture, rect, uv, color);
                break;
            default:
                painter.Quad(texture, rect, uv, color);
                break;
        }
    }

    private RectF SpriteUv()
    {
        if (Sprite is null) return new RectF(0f, 0f, 1f, 1f);
        Texture t = Sprite.Texture;
        RectF r = Sprite.Rect;
        return new RectF(r.X / t.Width, r.Y / t.Height, r.Width / t.Width, r.Height / t.Height);
    }

    private void PaintFilled(WidgetPainter painter, Texture texture, RectF rect, RectF uv, Color32 color)
    {
        float f = fillAmount;
        if (f <= 0f) return;
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = rect.Width * f, uw = uv.Width * f;
            RectF part = FillReversed ? rect with { X = rect.XMax - w, Width = w } : rect with { Width = w };
            RectF partUv = FillReversed ? uv with { X = uv.XMax - uw, Width = uw } : uv with { Width = uw };
            painter.Quad(texture, part, partUv, color);
            return;
        }
        float h = rect.Height * f, uh = uv.Height * f;
        // Texture rows run down, so the bottom of the rectangle is the end of the uv rectangle.
        RectF v = FillReversed ? rect with { Y = rect.YMax - h, Height = h } : rect with { Height = h };
        RectF vUv = FillReversed ? uv with { Height = uh } : uv with { Y = uv.YMax - uh, Height = uh };
        painter.Quad(texture, v, vUv, color);
    }
}
