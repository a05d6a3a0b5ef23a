using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Appends triangles to a frame's draw list, merging runs that share owner, texture and clip.</summary>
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
        DrawItem item = ItemFor(texture);
        Add(item, new Vertex(p0, uv0, color), new Vertex(p1, uv1, color), new Vertex(p2, uv2, color));
        Add(item, new Vertex(p0, uv0, color), new Vertex(p2, uv2, color), new Vertex(p3, uv3, color));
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
        DrawItem item = ItemFor(texture);
        int start = list.vertices.Count;
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(list.vertices, start + triangles.Length);
        triangles.CopyTo(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.vertices)[start..]);
        item.VertexCount += triangles.Length;
        item.Include(triangles);
    }

    /// <summary>Room for <paramref name="count"/> triangle vertices that the caller fills, with their bounds known beforehand.</summary>
    internal Span<Vertex> AppendTriangles(Texture texture, int count, Vector2 min, Vector2 max)
    {
        if (count % 3 != 0) throw new ArgumentException("Triangles need three vertices each.", nameof(count));
        DrawItem item = ItemFor(texture);
        int start = list.vertices.Count;
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(list.vertices, start + count);
        item.VertexCount += count;
        item.Include(min);
        item.Include(max);
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.vertices).Slice(start, count);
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

    private void Add(DrawItem item, Vertex a, Vertex b, Vertex c)
    {
        list.vertices.Add(a);
        list.vertices.Add(b);
        list.vertices.Add(c);
        item.VertexCount += 3;
        item.Include(a.Position);
        item.Include(b.Position);
        item.Include(c.Position);
    }
}
