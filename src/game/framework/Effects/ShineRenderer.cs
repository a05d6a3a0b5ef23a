using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Draws the shine of <see cref="material"/> over the sprite renderer on its object, only where the sprite itself is
/// opaque, tinted like it. The picture is composed again only when the shine or the sprite changed.
/// </summary>
public sealed class ShineRenderer : Renderer
{
    private Texture? canvas;
    private (Sprite?, Vector2, Vector2) composed;

    public ShineMaterial? material { get; set; }

    /// <summary>The sprite shone on.</summary>
    public SpriteRenderer? target { get; private set; }

    /// <summary>A shine over <paramref name="sprite"/>, drawn right after it (it takes the sprite's sorting layer and order now).</summary>
    public static ShineRenderer AddTo(SpriteRenderer sprite, ShineMaterial material)
    {
        ShineRenderer shine = sprite.GameObject.AddComponent<ShineRenderer>();
        shine.target = sprite;
        shine.material = material;
        shine.SortingLayer = sprite.SortingLayer;
        shine.SortingOrder = sprite.SortingOrder;
        return shine;
    }

    /// <summary>The shine as last composed, the size of the sprite's rectangle; null before the first drawing.</summary>
    public Texture? Canvas => canvas;

    protected override void Emit(DrawListBuilder builder, Camera camera)
    {
        if (target is not { IsVisible: true, Sprite: Sprite sprite } || material is null) return;
        Compose(sprite, material);
        Vector3[] world = target.WorldCorners();
        float u0 = 0f, u1 = 1f, vTop = 0f, vBottom = 1f;
        if (target.FlipX) (u0, u1) = (u1, u0);
        if (target.FlipY) (vTop, vBottom) = (vBottom, vTop);
        builder.AddQuad(canvas!,
            camera.WorldToScreen(world[0]), camera.WorldToScreen(world[1]), camera.WorldToScreen(world[2]), camera.WorldToScreen(world[3]),
            new Vector2(u0, vBottom), new Vector2(u1, vBottom), new Vector2(u1, vTop), new Vector2(u0, vTop),
            target.Color.ToColor32());
    }

    private void Compose(Sprite sprite, ShineMaterial shine)
    {
        var state = (sprite, shine.scrollScale, shine.scrollOffset);
        int width = Math.Max(1, (int)sprite.Rect.Width), height = Math.Max(1, (int)sprite.Rect.Height);
        if (canvas is not null && canvas.Width == width && canvas.Height == height && composed == state) return;
        if (canvas is null || canvas.Width != width || canvas.Height != height) canvas = new Texture(width, height, "Shine " + sprite.Name);
        Texture source = sprite.Texture, picture = shine.scrollTexture;
        for (int y = 0; y < height; y++)
        {
            int sy = (int)sprite.Rect.Y + y;
            for (int x = 0; x < width; x++)
            {
                int sx = (int)sprite.Rect.X + x;
                var uv = new Vector2((sx + 0.5f) / source.Width, 1f - (sy + 0.5f) / source.Height);
                Vector2 at = shine.ShineCoordinate(uv);
                Color32 lit = default;
                if (at.X is >= 0f and <= 1f && at.Y is >= 0f and <= 1f)
                {
                    Color32 p = picture.GetPixel32(Math.Min((int)(at.X * picture.Width), picture.Width - 1),
                        Math.Min((int)((1f - at.Y) * picture.Height), picture.Height - 1));
                    float alpha = p.A / 255f * source.GetPixel32(sx, sy).A / 255f;
                    lit = new Color32(p.R, p.G, p.B, (byte)MathF.Round(alpha * 255f));
                }
                canvas.SetPixel(x, y, lit);
            }
        }
        canvas.Apply();
        composed = state;
    }
}
