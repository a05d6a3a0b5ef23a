using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted and optionally flipped.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Corners in world space: bottom left, bottom right, top right, top left.</summary>
    public Vector3[] WorldCorners()
    {
        var corners = new Vector3[4];
        if (Sprite is null) return corners;
        Vector2 size = Sprite.Size;
        float left = -Sprite.Pivot.X * size.X, bottom = -Sprite.Pivot.Y * size.Y;
        Vector2[] local = { new(left, bottom), new(left + size.X, bottom), new(left + size.X, bottom + size.Y), new(left, bottom + size.Y) };
        for (int i = 0; i < 4; i++) corners[i] = Transform.TransformPoint(new Vector3(local[i], 0f));
        return corners;
    }

    /// <summary>The world rectangle the sprite covers, so the view hooks see it leave the camera.</summary>
    public override RectF? WorldBounds
    {
        get
        {
            if (Sprite is null) return null;
            Vector3[] corners = WorldCorners();
            Vector2 min = new(corners[0].X, corners[0].Y), max = min;
            foreach (Vector3 c in corners)
            {
                min = Vector2.Min(min, new Vector2(c.X, c.Y));
                max = Vector2.Max(max, new Vector2(c.X, c.Y));
            }
            return RectF.FromMinMax(min, max);
        }
    }

    protected internal override void Emit(DrawListBuilder builder, Camera camera)
    {
        if (Sprite is null) return;
        Vector3[] world = WorldCorners();
        Texture t = Sprite.Texture;
        RectF r = Sprite.Rect;
        float u0 = r.X / t.Width, u1 = r.XMax / t.Width;
        float vTop = r.Y / t.Height, vBottom = r.YMax / t.Height;
        if (FlipX) (u0, u1) = (u1, u0);
        if (FlipY) (vTop, vBottom) = (vBottom, vTop);
        builder.AddQuad(t,
            camera.WorldToScreen(world[0]), camera.WorldToScreen(world[1]), camera.WorldToScreen(world[2]), camera.WorldToScreen(world[3]),
            new Vector2(u0, vBottom), new Vector2(u1, vBottom), new Vector2(u1, vTop), new Vector2(u0, vTop),
            Color.ToColor32());
    }
}
