/*
 * Builds a vertex-coloured mesh from a polygon once, at construction. The constructor copies the
 * points, fixes their winding and calls Build. Build lays down a centre fan, then optional bands
 * for the outline and the soft edge, each joined to the ring before it. AddRing appends vertices
 * and Band appends the triangles between two rings.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// A filled polygon in bone space (see <see cref="Shapes"/>), fanned from its centre, with an optional outline ring
/// and a soft edge that fades to clear. The polygon must be star-shaped around its centre; either winding will do.
/// </summary>
public sealed class ShapeAttachment : Attachment
{
    private readonly Vector2[] outline;

    public ShapeAttachment(string name, IReadOnlyList<Vector2> polygon, ShapeStyle style) : base(name)
    {
        if (polygon.Count < 3) throw new ArgumentException("A shape needs at least three points.", nameof(polygon));
        // A private copy, so the reversal below leaves the caller's points alone.
        outline = new Vector2[polygon.Count];
        for (int i = 0; i < polygon.Count; i++) outline[i] = polygon[i];
        if (SignedArea(outline) < 0f) Array.Reverse(outline);
        Style = style;
        // Build reads both the outline and Style, so they must be set by now.
        Mesh = Build();
    }

    public ShapeStyle Style { get; }
    public IReadOnlyList<Vector2> Polygon => outline;
    public override AttachmentMesh Mesh { get; }

    /// <summary>The same outline under another name and paint, as skins do for colour variants.</summary>
    public ShapeAttachment Restyled(ShapeStyle style, string? name = null) => new(name ?? Name, outline, style);

    private AttachmentMesh Build()
    {
        var positions = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<int>();
        // The centre is vertex 0, which the fan indices rely on.
        positions.Add(Centre());
        colors.Add(Style.Fill);
        int rim = AddRing(positions, colors, outline, Style.Fill);
        int n = outline.Length;
        // The modulo closes the fan from the last point back to the first.
        for (int i = 0; i < n; i++) indices.AddRange(new[] { 0, rim + i, rim + (i + 1) % n });

        Vector2[] edge = outline;
        if (Style.OutlineWidth > 0f)
        {
            // The edge is added again in the outline colour; sharing the fill's vertices would
            // blend the two colours across the fill.
            int inner = AddRing(positions, colors, edge, Style.Outline);
            edge = Rings.Offset(edge, Style.OutlineWidth);
            // Moving rim outwards makes the soft band start at the outline's outer edge. A square
            // with both bands has 17 vertices and 20 triangles.
            rim = AddRing(positions, colors, edge, Style.Outline);
            Band(indices, inner, rim, n);
        }
        if (Style.Softness > 0f)
        {
            // Fades the outermost colour by alpha alone, so the hue holds.
            Color faded = (Style.OutlineWidth > 0f ? Style.Outline : Style.Fill).WithAlpha(0f);
            int outer = AddRing(positions, colors, Rings.Offset(edge, Style.Softness), faded);
            Band(indices, rim, outer, n);
        }
        return new AttachmentMesh(Texture.White, positions.ToArray(), new Vector2[positions.Count], colors.ToArray(), indices.ToArray());
    }

    private static int AddRing(List<Vector2> positions, List<Color> colors, Vector2[] ring, Color color)
    {
        int first = positions.Count;
        positions.AddRange(ring);
        for (int i = 0; i < ring.Length; i++) colors.Add(color);
        return first;
    }

    /// <summary>
    /// Both rings need n points in matching order, since each pair of neighbours forms a quad of
    /// two triangles.
    /// </summary>
    private static void Band(List<int> indices, int inner, int outer, int n)
    {
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            indices.AddRange(new[] { inner + i, outer + i, outer + j, inner + i, outer + j, inner + j });
        }
    }

    /// <summary>
    /// The mean of the corner points, not the centroid of the area.
    /// </summary>
    private Vector2 Centre()
    {
        Vector2 sum = Vector2.Zero;
        foreach (Vector2 p in outline) sum += p;
        return sum / outline.Length;
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise: the unit square from (0,0) through (1,0) gives
    /// 1.
    /// </summary>
    private static float SignedArea(Vector2[] ring)
    {
        float area = 0f;
        for (int i = 0; i < ring.Length; i++)
        {
            Vector2 a = ring[i], b = ring[(i + 1) % ring.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area / 2f;
    }
}
