using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>A frame's drawing as plain data, back to front. Backends draw it; tests read it.</summary>
public sealed class DrawList
{
    internal readonly List<Vertex> vertices = new();
    internal readonly List<DrawItem> items = new();
    private readonly List<DrawItem> made = new();

    public Color ClearColor { get; internal set; } = Color.Black;
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public IReadOnlyList<Vertex> Vertices => vertices;

    /// <summary>Every vertex of the frame in one block, for a backend to upload at once.</summary>
    public ReadOnlySpan<Vertex> VertexSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices);
    public IReadOnlyList<DrawItem> Items => items;

    public ReadOnlySpan<Vertex> VerticesOf(DrawItem item) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices).Slice(item.FirstVertex, item.VertexCount);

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
        if (items.Count == made.Count) made.Add(new DrawItem());
        DrawItem item = made[items.Count];
        item.Begin(owner, source, texture, vertices.Count, clip, text, continuesText);
        items.Add(item);
        return item;
    }

    internal void Clear(int width, int height, Color clearColor)
    {
        vertices.Clear();
        items.Clear();
        Width = width;
        Height = height;
        ClearColor = clearColor;
    }
}
