using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Appends indexed triangles to a frame's draw list, merging runs that share owner, texture and clip.</summary>
public sealed class DrawListBuilder
{
    private readonly DrawList list;
    private readonly Stack<RectF> clips = new();
    private string owner = "";
    private object? source;
    private DrawItem? open;
    private string? currentText;
    private bool currentTextOpened;

    internal DrawListBuilder(DrawList list) => this.list = list;

    public RectF? CurrentClip => clips.Count > 0 ? clips.Peek() : null;

    /// <summary>Items added from now on belong to <paramref name="ownerName"/>.</summary>
    public void BeginOwner(string ownerName, object? ownerSource)
    {
        owner = ownerName;
        source = ownerSource;
        open = null;
    }

    /// <summary>Clips what follows to a screen rectangle, inside any clip already pushed.</summary>
    public void PushClip(RectF rect)
    {
        clips.Push(clips.Count > 0 ? clips.Peek().Intersect(rect) : rect);
        open = null;
    }

    public void PopClip()
    {
        if (clips.Count > 0) clips.Pop();
        open = null;
    }

    /// <summary>Corners counter-clockwise from the bottom left, with their texture coordinates.</summary>
    public void AddQuad(Texture texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color32 color)
    {
        Span<int> indices = AppendIndexed(texture, 4, 6, out Span<Vertex> vertices, out int first);
        // The last place first: the writes before it then need no range check.
        vertices[3] = new Vertex(p3, uv3, color);
        vertices[0] = new Vertex(p0, uv0, color);
        vertices[1] = new Vertex(p1, uv1, color);
        vertices[2] = new Vertex(p2, uv2, color);
        indices[5] = first + 3;
        indices[0] = first;
        indices[1] = first + 1;
        indices[2] = first + 2;
        indices[3] = first;
        indices[4] = first + 2;
    }

    /// <summary>An axis-aligned screen rectangle of one colour.</summary>
    public void AddRect(RectF rect, Color32 color)
    {
        AddQuad(Texture.White, rect.Min, new Vector2(rect.XMax, rect.Y), rect.Max, new Vector2(rect.X, rect.YMax),
            Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, color);
    }

    /// <summary>Triangles given three vertices each.</summary>
    public void AddTriangles(Texture texture, ReadOnlySpan<Vertex> triangles)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangles need three vertices each.", nameof(triangles));
        Span<int> indices = AppendIndexed(texture, triangles.Length, triangles.Length, out Span<Vertex> vertices, out int first);
        triangles.CopyTo(vertices);
        for (int i = 0; i < indices.Length; i++) indices[i] = first + i;
    }

    /// <summary>
    /// Room for <paramref name="vertexCount"/> distinct vertices and <paramref name="indexCount"/> indices that the
    /// caller fills; an index counts from the item's first vertex, so
    /// the new vertices start at index <paramref name="first"/>. Good until the next append.
    /// </summary>
    internal Span<int> AppendIndexed(Texture texture, int vertexCount, int indexCount, out Span<Vertex> vertices, out int first)
    {
        if (indexCount % 3 != 0) throw new ArgumentException("Triangles need three indices each.", nameof(indexCount));
        DrawItem item = ItemFor(texture);
        first = item.VertexCount;
        int vertexStart = list.vertices.Count, indexStart = list.indices.Count;
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(list.vertices, vertexStart + vertexCount);
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(list.indices, indexStart + indexCount);
        item.VertexCount += vertexCount;
        item.IndexCount += indexCount;
        vertices = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.vertices).Slice(vertexStart, vertexCount);
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.indices).Slice(indexStart, indexCount);
    }

    /// <summary>The quads added until <see cref="EndText"/> form one item that carries <paramref name="text"/>.</summary>
    public void BeginText(string text)
    {
        currentText = text;
        currentTextOpened = false;
        open = null;
    }

    public void EndText()
    {
        currentText = null;
        open = null;
    }

    private DrawItem ItemFor(Texture texture)
    {
        RectF? clip = CurrentClip;
        if (open is not null && open.Texture == texture && open.Clip == clip) return open;
        open = list.Open(owner, source, texture, clip, currentText, currentText is not null && currentTextOpened);
        currentTextOpened = currentText is not null;
        return open;
    }
}
