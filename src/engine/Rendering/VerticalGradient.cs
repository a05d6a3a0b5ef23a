using System;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A rectangle of <see cref="Size"/> filled from <see cref="Bottom"/> to <see cref="Top"/>, through <see cref="Middle"/> when set.</summary>
public sealed class VerticalGradient : Renderer
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Color Top { get; set; } = Color.White;
    public Color? Middle { get; set; }
    public Color Bottom { get; set; } = Color.Black;

    protected internal override void Emit(DrawListBuilder builder, Camera camera)
    {
        Vector2 half = Size / 2f;
        Vector2 Corner(float x, float y) => camera.WorldToScreen(Transform.TransformPoint(new Vector3(x, y, 0f)));
        var bands = Middle is { } middle
            ? new[] { (-half.Y, Bottom), (0f, middle), (half.Y, Top) }
            : new[] { (-half.Y, Bottom), (half.Y, Top) };
        var triangles = new Vertex[(bands.Length - 1) * 6];
        for (int i = 0; i + 1 < bands.Length; i++)
        {
            (float y0, Color c0) = bands[i];
            (float y1, Color c1) = bands[i + 1];
            Color32 low = c0.ToColor32(), high = c1.ToColor32();
            Vertex bl = new(Corner(-half.X, y0), Vector2.Zero, low), br = new(Corner(half.X, y0), Vector2.Zero, low);
            Vertex tr = new(Corner(half.X, y1), Vector2.Zero, high), tl = new(Corner(-half.X, y1), Vector2.Zero, high);
            new[] { bl, br, tr, bl, tr, tl }.CopyTo(triangles, i * 6);
        }
        builder.AddTriangles(Texture.White, triangles);
    }
}
