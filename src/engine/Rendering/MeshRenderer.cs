using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a <see cref="Mesh"/> at its object, textured and tinted, in its sorting layer and order.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }
    public Texture Texture { get; set; } = Texture.White;
    public Color Color { get; set; } = Color.White;

    protected internal override void Emit(DrawListBuilder builder, Camera camera)
    {
        if (Mesh is null) return;
        var triangles = new Vertex[Mesh.Triangles.Length];
        for (int i = 0; i < triangles.Length; i++)
        {
            int v = Mesh.Triangles[i];
            Vector2 screen = camera.WorldToScreen(Transform.TransformPoint(Mesh.Vertices[v]));
            Color color = (Mesh.Colors?[v] ?? Color.White) * Color;
            triangles[i] = new Vertex(screen, Mesh.Uvs?[v] ?? Vector2.Zero, color.ToColor32());
        }
        builder.AddTriangles(Texture, triangles);
    }
}
