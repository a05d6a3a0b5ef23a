using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Rendering;
using Xunit;
using Zephlings.Desktop;

namespace Zephlings.Tests.Desktop;

/// <summary>
/// Items join an earlier draw call of their texture and clip only past items that stay clear of them on screen, so
/// every overlapping pair keeps its drawing order; each call's indices still name the item's own vertices.
/// </summary>
public sealed class BatchPlanTests
{
    private static readonly RectF Panel = new(0, 0, 100, 100);

    /// <summary>A square item: its texture, left and bottom edge, side, and clip.</summary>
    public sealed record Square(char Name, uint Texture, float X, float Y, float Side = 10, RectF? Clip = null);

    public static TheoryData<string, Square[], string> Cases => new()
    {
        { "far apart, one texture between", [new('a', 1, 0, 0), new('b', 2, 100, 0), new('c', 1, 200, 0)], "1:ac 2:b" },
        { "the one between covers the last", [new('a', 1, 0, 0), new('b', 2, 195, 0), new('c', 1, 200, 0)], "1:a 2:b 1:c" },
        { "the one between covers the first only", [new('a', 1, 0, 0), new('b', 2, 5, 5), new('c', 1, 200, 0)], "1:ac 2:b" },
        { "within two pixels of the last", [new('a', 1, 0, 0), new('b', 2, 100, 0), new('c', 1, 111.5f, 0)], "1:a 2:b 1:c" },
        { "two pixels clear of the last", [new('a', 1, 0, 0), new('b', 2, 100, 0), new('c', 1, 112, 0)], "1:ac 2:b" },
        { "two between, the earlier covers it", [new('a', 1, 0, 0), new('b', 2, 200, 0), new('d', 3, 100, 0), new('c', 1, 200, 0)], "1:a 2:b 3:d 1:c" },
        { "joins the latest call it can", [new('a', 1, 0, 0), new('b', 2, 100, 0), new('c', 1, 200, 0), new('d', 2, 300, 0)], "1:ac 2:bd" },
        { "another clip", [new('a', 1, 0, 0, Clip: Panel), new('b', 2, 100, 0), new('c', 1, 200, 0)], "1:a 2:b 1:c" },
        { "same clip", [new('a', 1, 0, 0, Clip: Panel), new('b', 2, 100, 0), new('c', 1, 200, 0, Clip: Panel)], "1:ac 2:b" },
        { "not a number covers everything", [new('a', 1, 0, 0), new('b', 2, float.NaN, 0), new('c', 1, 200, 0)], "1:a 2:b 1:c" },
        { "endless covers everything", [new('a', 1, 0, 0), new('b', 2, 0, 0, float.PositiveInfinity), new('c', 1, 200, 0)], "1:a 2:b 1:c" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Calls_keep_the_order_of_every_overlapping_pair(string what, Square[] squares, string calls)
    {
        var (plan, vertices, names) = Plan(squares);
        Assert.True(calls == Describe(plan, names), what + ": " + Describe(plan, names));
        AssertIndicesNameTheItemsCorners(plan, vertices, squares);
        // A frame within one call's reach points the vertex attributes once.
        Assert.All(plan.Batches, b => Assert.Equal(0, b.BaseVertex));
    }

    [Fact]
    public void A_call_reaches_no_vertex_beyond_sixteen_bits_from_its_base()
    {
        var squares = new List<Square> { new('a', 1, 0, 0) };
        // Far-off squares of another texture push the third item's vertices out of the first call's reach.
        for (int i = 0; i < BatchPlan.REACH / 4; i++) squares.Add(new('x', 2, 1000, 1000));
        squares.Add(new('c', 1, 200, 0));
        var (plan, vertices, names) = Plan(squares.ToArray());
        Assert.Equal("1:a 2:" + new string('x', BatchPlan.REACH / 4) + " 1:c", Describe(plan, names));
        AssertIndicesNameTheItemsCorners(plan, vertices, squares.ToArray());
        // A call beyond the shared base's reach counts from its own, and the next calls share that.
        Assert.Equal([0, 4, 4 * squares.Count - 4], plan.Batches.Select(b => b.BaseVertex));
    }

    private static (BatchPlan Plan, Vertex[] Vertices, Dictionary<int, char> Names) Plan(Square[] squares)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        var names = new Dictionary<int, char>();
        var plan = new BatchPlan();
        var items = new List<(Square Square, int FirstVertex, int FirstIndex)>();
        foreach (Square s in squares)
        {
            items.Add((s, vertices.Count, indices.Count));
            names[vertices.Count] = s.Name;
            Vector2 min = new(s.X, s.Y), max = new(s.X + s.Side, s.Y + s.Side);
            vertices.AddRange([Corner(min.X, min.Y), Corner(max.X, min.Y), Corner(max.X, max.Y), Corner(min.X, max.Y)]);
            indices.AddRange([0, 1, 2, 0, 2, 3]);
        }
        Vertex[] all = vertices.ToArray();
        int[] frame = indices.ToArray();
        plan.Clear();
        foreach (var (s, firstVertex, firstIndex) in items)
            plan.Add(s.Texture, s.Clip, all, firstVertex, 4, frame.AsSpan(firstIndex, 6), firstIndex);
        plan.Finish(frame);
        return (plan, all, names);
    }

    private static Vertex Corner(float x, float y) => new(new Vector2(x, y), Vector2.Zero, default);

    /// <summary>Each call as its texture and the items it draws, named by the first vertex of each of their triangles.</summary>
    private static string Describe(BatchPlan plan, Dictionary<int, char> names) =>
        string.Join(" ", plan.Batches.Select(b =>
        {
            ReadOnlySpan<ushort> own = plan.Indices.Slice(b.FirstIndex, b.IndexCount);
            var drawn = new List<char>();
            for (int t = 0; t < own.Length; t += 6) drawn.Add(names[b.BaseVertex + own[t]]);
            return b.Texture + ":" + new string(drawn.ToArray());
        }));

    private static void AssertIndicesNameTheItemsCorners(BatchPlan plan, Vertex[] vertices, Square[] squares)
    {
        var drawn = new List<int>();
        foreach (DrawBatch batch in plan.Batches)
        {
            ReadOnlySpan<ushort> own = plan.Indices.Slice(batch.FirstIndex, batch.IndexCount);
            for (int k = 0; k < own.Length; k++)
            {
                int vertex = batch.BaseVertex + own[k];
                Assert.InRange(vertex, batch.BaseVertex, batch.VertexEnd - 1);
                drawn.Add(vertex);
            }
        }
        // Every item's two triangles are drawn once, whole, in its own order.
        int[] expected = Enumerable.Range(0, squares.Length).SelectMany(i => new[] { 0, 1, 2, 0, 2, 3 }.Select(k => 4 * i + k)).Order().ToArray();
        Assert.Equal(expected, drawn.Order().ToArray());
        Assert.Equal(vertices.Length, squares.Length * 4);
    }
}
