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
        CornersInto(corners);
        return corners;
    }

    /// <summary>The world rectangle the sprite covers, so the view hooks see it leave the camera.</summary>
    public override RectF? WorldBounds
    {
        get
        {
            if (Sprite is null) return null;
            System.Span<Vector3> corners = stackalloc Vector3[4];
            CornersInto(corners);
            Vector2 min = new(corners[0].X, corners[0].Y), max = min;
            foreach (Vector3 c in corners)
            {
                min = Vector2.Min(min, new Vector2(c.X, c.Y));
                max = Vector2.Max(max, new Vector2(c.X, c.Y));
            }
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>Fills four corners in the order of <see cref="WorldCorners"/>; all at zero without a sprite.</summary>
    private void CornersInto(System.Span<Vector3> corners)
    {
        corners.Clear();
        if (Sprite is null) return;
        Vector2 size = Sprite.Size;
        float left = -Sprite.Pivot.X * size.X, bottom = -Sprite.Pivot.Y * size.Y;
        corners[0] = Transform.TransformPoint(new Vector3(left, bottom, 0f));
        corners[1] = Transform.TransformPoint(new Vector3(left + size.X, bottom, 0f));
        corners[2] = Transform.TransformPoint(new Vector3(left + size.X, bottom + size.Y, 0f));
        corners[3] = Transform.TransformPoint(new Vector3(left, bottom + size.Y, 0f));
    }

    protected internal override void Emit(DrawListBuilder builder, Camera camera)
    {
        if (Sprite is null) return;
        System.Span<Vector3> world = stackalloc Vector3[4];
        CornersInto(world);
        Texture t = Sprite.Texture;
        RectF r = Sprite.Rect;
        float u0 = r.X / t.Width, u1 = r.XMax / t.Width;
        float vTop = r.Y / t.Height, vBottom = r.YMax / t.Height;
        if (FlipX) (u0, u1) = (u1, u0);
        if (FlipY) (vTop, vBottom) = (vBottom, vTop);
        ScreenProjection screen = camera.Projection;
        builder.AddQuad(t,
            screen.Apply(world[0]), screen.Apply(world[1]), screen.Apply(world[2]), screen.Apply(world[3]),
            new Vector2(u0, vBottom), new Vector2(u1, vBottom), new Vector2(u1, vTop), new Vector2(u0, vTop),
            Color.ToColor32());
    }
}
