using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// A filled polygon in bone space (see <see cref="Shapes"/>), fanned from its centre, with an optional outline ring
/// and a soft edge that fades to clear. The polygon must be star-shaped around its centre.
/// </summary>
public sealed class ShapeAttachment : Attachment
{
    private readonly Vector2[] outline;

    public ShapeAttachment(string name, IReadOnlyList<Vector2> polygon, ShapeStyle style) : base(name)
    {
        if (polygon.Count < 3) throw new ArgumentException("A shape needs at least three points.", nameof(polygon));
        outline = new Vector2[polygon.Count];
        for (int i = 0; i < polygon.Count; i++) outline[i] = polygon[i];
        Style = style;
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
        Vector2 centre = Centre();
        int n = outline.Length;
        for (int i = 0; i < n; i++) AddTriangle(positions, colors, centre, outline[i], outline[(i + 1) % n], Style.Fill, Style.Fill, Style.Fill);

        Vector2[] rim = outline;
        if (Style.OutlineWidth > 0f)
        {
            Vector2[] outer = Offset(rim, Style.OutlineWidth);
            AddRing(positions, colors, rim, outer, Style.Outline, Style.Outline);
            rim = outer;
        }
        if (Style.Softness > 0f)
        {
            Color edge = Style.OutlineWidth > 0f ? Style.Outline : Style.Fill;
            AddRing(positions, colors, rim, Offset(rim, Style.Softness), edge, edge.WithAlpha(0f));
        }
        var uvs = new Vector2[positions.Count];
        return new AttachmentMesh(Texture.White, positions.ToArray(), uvs, colors.ToArray());
    }

    private Vector2 Centre()
    {
        Vector2 sum = Vector2.Zero;
        foreach (Vector2 p in outline) sum += p;
        return sum / outline.Length;
    }

    private Vector2[] Offset(Vector2[] ring, float distance)
    {
        float orientation = SignedArea(ring) >= 0f ? 1f : -1f;
        int n = ring.Length;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            Vector2 before = ring[(i + n - 1) % n], here = ring[i], after = ring[(i + 1) % n];
            Vector2 normal = EdgeNormal(before, here) + EdgeNormal(here, after);
            normal = normal.LengthSquared() > 1e-12f ? Vector2.Normalize(normal) : EdgeNormal(here, after);
            result[i] = here + normal * distance * orientation;
        }
        return result;
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        Vector2 d = b - a;
        return d.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(d.Y, -d.X)) : Vector2.Zero;
    }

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

    private static void AddRing(List<Vector2> positions, List<Color> colors, Vector2[] inner, Vector2[] outer, Color innerColor, Color outerColor)
    {
        int n = inner.Length;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            AddTriangle(positions, colors, inner[i], outer[i], outer[j], innerColor, outerColor, outerColor);
            AddTriangle(positions, colors, inner[i], outer[j], inner[j], innerColor, outerColor, innerColor);
        }
    }

    private static void AddTriangle(List<Vector2> positions, List<Color> colors, Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        colors.Add(ca);
        colors.Add(cb);
        colors.Add(cc);
    }
}
