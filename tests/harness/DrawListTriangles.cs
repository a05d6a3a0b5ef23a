using System.Collections.Generic;
using Engine.Rendering;

namespace Zephlings.Tests.Harness;

/// <summary>A draw item's indexed triangles expanded to three vertices each, in drawing order, for tests that read corners.</summary>
public static class DrawListTriangles
{
    public static Vertex[] TrianglesOf(this DrawList list, DrawItem item)
    {
        System.ReadOnlySpan<Vertex> vertices = list.VerticesOf(item);
        System.ReadOnlySpan<int> indices = list.IndicesOf(item);
        var corners = new Vertex[indices.Length];
        for (int i = 0; i < indices.Length; i++) corners[i] = vertices[indices[i]];
        return corners;
    }

    /// <summary>Every triangle of every item of the owner's, in drawing order.</summary>
    public static List<Vertex> TrianglesOf(this DrawList list, string owner)
    {
        var corners = new List<Vertex>();
        foreach (DrawItem item in list.Items)
            if (item.Owner == owner) corners.AddRange(list.TrianglesOf(item));
        return corners;
    }
}
