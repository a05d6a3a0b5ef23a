using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings.Desktop;

/// <summary>
/// Groups a frame's items into draw calls. An item joins an earlier call of its texture and clip when nothing drawn
/// between them comes near it on screen: only the order of overlapping pixels shows, so the picture stays the same
/// with fewer calls. Writes the 16-bit indices of every call, each counted from its call's base vertex.
/// </summary>
internal sealed class BatchPlan
{
    /// <summary>The backend's indices are 16-bit: a draw call reaches this many vertices from its base.</summary>
    public const int REACH = ushort.MaxValue + 1;

    /// <summary>How many calls back an item looks for one to join; the search costs more than it finds beyond.</summary>
    public const int LOOK_BACK = 48;

    /// <summary>
    /// Screen boxes closer than this in pixels count as touching: boxes further apart share no pixel whatever the
    /// sample pattern (anti-aliasing), the rasteriser's snapping of vertices or the projection's rounding.
    /// </summary>
    private const float MARGIN = 2f;

    private readonly List<Call> calls = new();
    private readonly List<DrawBatch> batches = new();
    private Segment[] segments = new Segment[256];
    private int segmentCount;
    private ushort[] indices = new ushort[4096];
    private readonly int lookBack;

    /// <param name="lookBack">How many calls back an item may join one; 1 joins only neighbours, in drawing order.</param>
    public BatchPlan(int lookBack = LOOK_BACK) => this.lookBack = lookBack;

    /// <summary>The calls in drawing order.</summary>
    public IReadOnlyList<DrawBatch> Batches => batches;

    /// <summary>The indices of every call, <see cref="DrawBatch.FirstIndex"/> into it.</summary>
    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, IndexCount);

    public int IndexCount { get; private set; }

    public void Clear()
    {
        calls.Clear();
        batches.Clear();
        segmentCount = 0;
        IndexCount = 0;
    }

    /// <summary>
    /// An item of <paramref name="vertexCount"/> vertices from <paramref name="firstVertex"/> of the frame's
    /// <paramref name="vertices"/>, drawn with <paramref name="texture"/> inside <paramref name="clip"/>;
    /// <paramref name="triangles"/> count from its first vertex.
    /// </summary>
    public void Add(uint texture, RectF? clip, ReadOnlySpan<Vertex> vertices, int firstVertex, int vertexCount, ReadOnlySpan<int> triangles, int firstIndex)
    {
        if (triangles.Length == 0) return;
        Box box = Box.Around(vertices.Slice(firstVertex, vertexCount));
        if (vertexCount > REACH)
        {
            AddLarge(texture, clip, box, firstVertex, triangles, firstIndex);
            return;
        }
        int target = Joinable(texture, clip, box, firstVertex, firstVertex + vertexCount);
        if (target < 0)
        {
            calls.Add(new Call(texture, clip, firstVertex, box, Mergeable: true));
            target = calls.Count - 1;
        }
        Join(target, box, firstVertex + vertexCount, firstIndex, triangles.Length, firstVertex - calls[target].BaseVertex);
    }

    /// <summary>The latest call the item can join without passing one it comes near, or -1.</summary>
    private int Joinable(uint texture, RectF? clip, Box box, int from, int to)
    {
        for (int c = calls.Count - 1; c >= 0 && c >= calls.Count - lookBack; c--)
        {
            Call call = calls[c];
            if (call.Mergeable && call.Texture == texture && call.Clip == clip && from >= call.BaseVertex && to - call.BaseVertex <= REACH) return c;
            if (call.Box.Near(box)) return -1;
        }
        return -1;
    }

    /// <summary>An item of more vertices than one call reaches, in runs of triangles that each fit; it joins no other call.</summary>
    private void AddLarge(uint texture, RectF? clip, Box box, int firstVertex, ReadOnlySpan<int> triangles, int firstIndex)
    {
        int start = 0, low = int.MaxValue, high = int.MinValue;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int lo = Math.Min(triangles[t], Math.Min(triangles[t + 1], triangles[t + 2]));
            int hi = Math.Max(triangles[t], Math.Max(triangles[t + 1], triangles[t + 2]));
            if (t > start && Math.Max(high, hi) - Math.Min(low, lo) >= REACH)
            {
                AddRun(texture, clip, box, firstVertex, low, high, firstIndex + start, t - start);
                (start, low, high) = (t, int.MaxValue, int.MinValue);
            }
            low = Math.Min(low, lo);
            high = Math.Max(high, hi);
        }
        AddRun(texture, clip, box, firstVertex, low, high, firstIndex + start, triangles.Length - start);
    }

    private void AddRun(uint texture, RectF? clip, Box box, int firstVertex, int low, int high, int firstIndex, int count)
    {
        calls.Add(new Call(texture, clip, firstVertex + low, box, Mergeable: false));
        Join(calls.Count - 1, box, firstVertex + high + 1, firstIndex, count, -low);
    }

    private void Join(int target, Box box, int vertexEnd, int firstIndex, int count, int shift)
    {
        if (segmentCount == segments.Length) Array.Resize(ref segments, segmentCount * 2);
        segments[segmentCount] = new Segment(firstIndex, count, shift, -1);
        Call call = calls[target];
        if (call.Last >= 0) segments[call.Last] = segments[call.Last] with { Next = segmentCount };
        calls[target] = call with
        {
            Box = call.Box.With(box),
            VertexEnd = Math.Max(call.VertexEnd, vertexEnd),
            First = call.First >= 0 ? call.First : segmentCount,
            Last = segmentCount,
            IndexCount = call.IndexCount + count,
        };
        segmentCount++;
    }

    /// <summary>
    /// Writes every call's indices from the frame's, in call order, and lists the calls. A call counts its indices
    /// from the base of the call before it while its vertices lie within reach of that base, so a frame of fewer
    /// vertices than one call reaches points the vertex attributes once, not once a call.
    /// </summary>
    public void Finish(ReadOnlySpan<int> frameIndices)
    {
        int total = 0;
        foreach (Call call in calls) total += call.IndexCount;
        if (indices.Length < total) indices = new ushort[Math.Max(total, indices.Length * 2)];
        int at = 0, drawBase = 0;
        foreach (Call call in calls)
        {
            // Every vertex of a call lies from its own base on, so its own base always reaches them.
            if (drawBase > call.BaseVertex || call.VertexEnd - drawBase > REACH) drawBase = call.BaseVertex;
            int rebase = call.BaseVertex - drawBase;
            int first = at;
            for (int s = call.First; s >= 0; s = segments[s].Next)
            {
                Segment segment = segments[s];
                ReadOnlySpan<int> own = frameIndices.Slice(segment.FirstIndex, segment.Count);
                Span<ushort> target = indices.AsSpan(at, own.Length);
                int shift = segment.Shift + rebase;
                for (int k = 0; k < own.Length; k++) target[k] = (ushort)(own[k] + shift);
                at += own.Length;
            }
            batches.Add(new DrawBatch(call.Texture, call.Clip, drawBase, call.VertexEnd, first, at - first));
        }
        IndexCount = at;
    }

    /// <summary>A run of an item's indices in a call; <see cref="Shift"/> turns them into counts from the call's base.</summary>
    private readonly record struct Segment(int FirstIndex, int Count, int Shift, int Next);

    private readonly record struct Call(uint Texture, RectF? Clip, int BaseVertex, Box Box, bool Mergeable)
    {
        public int VertexEnd { get; init; } = BaseVertex;
        public int First { get; init; } = -1;
        public int Last { get; init; } = -1;
        public int IndexCount { get; init; }
    }

    /// <summary>Screen box of some vertices; one that is not finite comes near everything.</summary>
    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        private static readonly Box Everywhere = new(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

        public static Box Around(ReadOnlySpan<Vertex> vertices)
        {
            Vector2 lo = new(float.MaxValue), hi = new(float.MinValue), sum = Vector2.Zero;
            foreach (Vertex v in vertices)
            {
                lo = Vector2.Min(lo, v.Position);
                hi = Vector2.Max(hi, v.Position);
                sum += v.Position;
            }
            return float.IsFinite(sum.X) && float.IsFinite(sum.Y) ? new Box(lo, hi) : Everywhere;
        }

        public bool Near(Box o) =>
            Min.X - MARGIN < o.Max.X && o.Min.X - MARGIN < Max.X && Min.Y - MARGIN < o.Max.Y && o.Min.Y - MARGIN < Max.Y;

        public Box With(Box o) => new(Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max));
    }
}
