using System.Numerics;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>Turns rectangles in an element's own space into screen quads, with the alpha of the groups above it.</summary>
internal sealed class WidgetPainter
{
    private Matrix4x4 matrix;

    public WidgetPainter(DrawListBuilder builder) => Builder = builder;

    public DrawListBuilder Builder { get; }

    /// <summary>Screen pixels per canvas unit of the element being painted.</summary>
    public float CanvasScale { get; private set; } = 1f;

    public float Alpha { get; private set; } = 1f;

    private Color stateTint = Color.White;

    public Matrix4x4 Matrix => matrix;

    public void Begin(WidgetEntry entry)
    {
        Builder.BeginOwner(entry.Element.GameObject.Name, entry.Element);
        matrix = entry.Element.Transform.LocalToWorld;
        CanvasScale = entry.Canvas.ScaleFactor;
        Alpha = entry.Alpha;
        stateTint = entry.Graphic?.StateTint ?? Color.White;
    }

    /// <summary>Paints straight in screen pixels, for immediate drawing outside any canvas.</summary>
    public void BeginScreen(string owner)
    {
        Builder.BeginOwner(owner, null);
        matrix = Matrix4x4.Identity;
        CanvasScale = 1f;
        Alpha = 1f;
        stateTint = Color.White;
    }

    public Color32 Tint(Color color)
    {
        Color c = color * stateTint;
        return (c with { A = c.A * Alpha }).ToColor32();
    }

    public Vector2 ToScreen(Vector2 local)
    {
        Vector3 p = Vector3.Transform(new Vector3(local, 0f), matrix);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A rectangle with texture coordinates given as a rectangle whose Y is the top edge (texture rows run down).</summary>
    public void Quad(Texture texture, RectF local, RectF uv, Color32 color)
    {
        if (local.Width <= 0f || local.Height <= 0f) return;
        Builder.AddQuad(texture,
            ToScreen(local.Min), ToScreen(new Vector2(local.XMax, local.Y)), ToScreen(local.Max), ToScreen(new Vector2(local.X, local.YMax)),
            new Vector2(uv.X, uv.YMax), new Vector2(uv.XMax, uv.YMax), new Vector2(uv.XMax, uv.Y), new Vector2(uv.X, uv.Y), color);
    }
}
