/*
 * Writes a mesh into the frame's draw list on each emit, with its vertices already projected to
 * screen pixels and tinted.
 */
using System;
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
        Vector3[] local = Mesh.Vertices;
        int[] triangles = Mesh.Triangles;
        // Both spans are views into the draw list's storage that hold only until the next append,
        // so fill them completely first.
        Span<int> indices = builder.AppendIndexed(Texture, local.Length, triangles.Length, out Span<Vertex> vertices, out int first);
        for (int v = 0; v < local.Length; v++)
        {
            Vector2 screen = camera.WorldToScreen(Transform.TransformPoint(local[v]));
            Color color = (Mesh.Colors?[v] ?? Color.White) * Color;
            vertices[v] = new Vertex(screen, Mesh.Uvs?[v] ?? Vector2.Zero, color.ToColor32());
        }
        // The open draw item may already hold vertices, so indices are shifted: with first = 8,
        // mesh index 2 becomes 10.
        for (int i = 0; i < triangles.Length; i++) indices[i] = first + triangles[i];
    }
}
