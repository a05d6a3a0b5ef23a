/*
 * Holds geometry arrays whose lengths and indices are checked once, at construction, so
 * MeshRenderer can look up a vertex's uv and colour by its index.
 */
using System;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Triangles made in code: vertices in the object's space, three indices per triangle, optional uvs and colours.</summary>
public sealed class Mesh
{
    public Mesh(Vector3[] vertices, int[] triangles, Vector2[]? uvs = null, Color[]? colors = null)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangles need three indices each.", nameof(triangles));
        // With 4 vertices, indices 0 to 3 pass, while -1 or 4 throws.
        foreach (int index in triangles)
            if (index < 0 || index >= vertices.Length) throw new ArgumentException($"Index {index} is outside the {vertices.Length} vertices.", nameof(triangles));
        if (uvs is not null && uvs.Length != vertices.Length) throw new ArgumentException("One uv per vertex.", nameof(uvs));
        if (colors is not null && colors.Length != vertices.Length) throw new ArgumentException("One colour per vertex.", nameof(colors));
        // The arrays are kept by reference, so a later write to an element shows in the next draw
        // without passing these checks again.
        Vertices = vertices;
        Triangles = triangles;
        Uvs = uvs;
        Colors = colors;
    }

    public Vector3[] Vertices { get; }
    public int[] Triangles { get; }
    public Vector2[]? Uvs { get; }
    public Color[]? Colors { get; }
}
