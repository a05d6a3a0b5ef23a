using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// A frame's drawing as plain data, back to front: each item's distinct vertices and three indices per triangle
/// into them, so a vertex shared by several triangles is written once. Backends draw it; tests read it.
/// </summary>
public sealed class DrawList
{
    internal readonly List<Vertex> vertices = new();
    internal readonly List<int> indices = new();
    internal readonly List<DrawItem> items = new();
    private readonly List<DrawItem> made = new();

    public Color ClearColor { get; internal set; } = Color.Black;
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public IReadOnlyList<Vertex> Vertices => vertices;

    /// <summary>Every vertex of the frame in one block, for a backend to upload at once.</summary>
    public ReadOnlySpan<Vertex> VertexSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices);

    /// <summary>Every index of the frame in one block, each counted from its item's first vertex.</summary>
    public ReadOnlySpan<int> IndexSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices);

    public IReadOnlyList<DrawItem> Items => items;

    /// <summary>The item's distinct vertices.</summary>
    public ReadOnlySpan<Vertex> VerticesOf(DrawItem item) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices).Slice(item.FirstVertex, item.VertexCount);

    /// <summary>The item's triangles, three indices each into <see cref="VerticesOf"/>.</summary>
    public ReadOnlySpan<int> IndicesOf(DrawItem item) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices).Slice(item.FirstIndex, item.IndexCount);

    /// <summary>Position in drawing order of the first item drawn by the named object, or -1.</summary>
    public int IndexOf(string owner) => items.FindIndex(i => i.Owner == owner);

    public bool Contains(string owner) => IndexOf(owner) >= 0;

    /// <summary>Every text drawn this frame, in drawing order.</summary>
    public List<string> Texts()
    {
        var texts = new List<string>();
        foreach (DrawItem item in items)
            if (item.Text is not null && !item.ContinuesText) texts.Add(item.Text);
        return texts;
    }

    /// <summary>Appends an item, reusing one made for an earlier frame.</summary>
    internal DrawItem Open(string owner, object? source, Texture texture, RectF? clip, string? text, bool continuesText)
    {
        if (items.Count == made.Count) made.Add(new DrawItem(this));
        DrawItem item = made[items.Count];
        item.Begin(owner, source, texture, vertices.Count, indices.Count, clip, text, continuesText);
        items.Add(item);
        return item;
    }

    internal void Clear(int width, int height, Color clearColor)
    {
        vertices.Clear();
        indices.Clear();
        items.Clear();
        Width = width;
        Height = height;
        ClearColor = clearColor;
    }
}
