using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Maths;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// One drawn piece of a creature: convex shapes merged into one mesh under one outline. Every shape's outline is
/// drawn first, then every fill, so overlapping shapes read as one silhouette; fills shade from a light point at the
/// top left to a darker rim at the bottom right. Details (eye shine, blush, stripes) go on top without outline.
/// </summary>
public sealed class CreaturePart
{
    public const float OUTLINE = 0.045f;
    public const float SOFT = 0.012f;
    public const float LIGHT = 0.38f;
    public const int SOFT_EDGE_SEGMENTS = 14;
    public const float SHADE = 0.16f;

    private static readonly Vector2 LightFrom = Vector2.Normalize(new Vector2(-1f, 1f));

    private readonly List<(Vector2[] Points, Color Fill, bool Outlined, bool Shaded)> shapes = new();
    private readonly float scale;

    /// <summary>A part whose coordinates are all multiplied by <paramref name="scale"/>; the outline keeps its width.</summary>
    public CreaturePart(float scale = 1f) => this.scale = scale;

    /// <summary>Adds an ellipse turned by <paramref name="degrees"/>.</summary>
    public CreaturePart Ellipse(Vector2 centre, float rx, float ry, Color fill, int segments = 24, float degrees = 0f, bool outlined = true)
    {
        var points = new Vector2[segments];
        float turn = degrees * MathF.PI / 180f;
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            points[i] = centre + Rotate(new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry), turn);
        }
        return Add(points, fill, outlined, true);
    }

    public CreaturePart Circle(Vector2 centre, float r, Color fill, int segments = 16, bool outlined = true) =>
        Ellipse(centre, r, r, fill, segments, 0f, outlined);

    /// <summary>A rounded bar from <paramref name="from"/> (radius <paramref name="r0"/>) to <paramref name="to"/> (radius <paramref name="r1"/>).</summary>
    public CreaturePart Capsule(Vector2 from, Vector2 to, float r0, float r1, Color fill, int capSegments = 8, bool outlined = true) =>
        Add(CapsulePoints(from, to, r0, r1, capSegments), fill, outlined, true);

    /// <summary>A polygon, counter-clockwise: convex when outlined (it is shaded from its light point), else star-shaped around its centre.</summary>
    public CreaturePart Polygon(Color fill, bool outlined, params Vector2[] points) => Add(points, fill, outlined, outlined);

    /// <summary>An outlined convex polygon of one even colour, for pieces that join into a longer shape without seams.</summary>
    public CreaturePart EvenPolygon(Color fill, params Vector2[] points) => Add(points, fill, true, false);

    /// <summary>A flat shape on top of the part, without outline or shading.</summary>
    public CreaturePart Detail(Vector2 centre, float rx, float ry, Color fill, int segments = 10, float degrees = 0f)
    {
        Ellipse(centre, rx, ry, fill, segments, degrees, false);
        shapes[^1] = shapes[^1] with { Shaded = false };
        return this;
    }

    public CreaturePart DetailCapsule(Vector2 from, Vector2 to, float r0, float r1, Color fill, int capSegments = 4) =>
        Add(CapsulePoints(from, to, r0, r1, capSegments), fill, false, false);

    /// <summary>A curved stroke through <paramref name="points"/> of the given width, drawn flat on top.</summary>
    public CreaturePart Stroke(Color color, float width, params Vector2[] points)
    {
        for (int i = 0; i + 1 < points.Length; i++) DetailCapsule(points[i], points[i + 1], width / 2f, width / 2f, color, 3);
        return this;
    }

    public Attachment Build(string name) => new CreaturePartAttachment(name, BuildMesh());

    public AttachmentMesh BuildMesh()
    {
        var positions = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var shape in shapes)
            if (shape.Outlined) AddOutline(shape.Points, OutlineOf(shape.Fill), positions, colors, indices);
        foreach (var shape in shapes)
            if (shape.Shaded) AddShadedFill(shape.Points, shape.Fill, positions, colors, indices);
            else AddFlat(shape.Points, shape.Fill, positions, colors, indices);
        return new AttachmentMesh(Texture.White, positions.ToArray(), new Vector2[positions.Count], colors.ToArray(), indices.ToArray());
    }

    /// <summary>The outline of a fill: a darker step of its own hue, drawn toward the shared ink.</summary>
    public static Color OutlineOf(Color fill) => Color.Lerp(Color.Lerp(fill, Palette.Ink, 0.7f), Palette.EyeInk, 0.2f).WithAlpha(fill.A);

    public static Color Lighter(Color c, float t) => Color.Lerp(c, Color.White, t).WithAlpha(c.A);

    public static Color Darker(Color c, float t) => Color.Lerp(c, Palette.Ink, t).WithAlpha(c.A);

    private CreaturePart Add(Vector2[] points, Color fill, bool outlined, bool shaded)
    {
        if (scale != 1f)
            for (int i = 0; i < points.Length; i++) points[i] *= scale;
        shapes.Add((points, fill, outlined, shaded));
        return this;
    }

    private static void AddOutline(Vector2[] ring, Color outline, List<Vector2> positions, List<Color> colors, List<int> indices)
    {
        Vector2[] outer = Rings.Offset(ring, OUTLINE);
        int centre = positions.Count;
        positions.Add(Centre(ring));
        colors.Add(outline);
        int rim = Ring(outer, outline, positions, colors);
        Fan(indices, centre, rim, ring.Length);
        // Small shapes are too small for their edge to step visibly; the fade ring would only cost vertices.
        if (ring.Length < SOFT_EDGE_SEGMENTS) return;
        int soft = Ring(Rings.Offset(outer, SOFT), outline.WithAlpha(0f), positions, colors);
        Band(indices, rim, soft, ring.Length);
    }

    private static void AddShadedFill(Vector2[] ring, Color fill, List<Vector2> positions, List<Color> colors, List<int> indices)
    {
        Vector2 c = Centre(ring);
        float reach = 0f;
        foreach (Vector2 p in ring) reach = MathF.Max(reach, Vector2.Distance(p, c));
        int centre = positions.Count;
        positions.Add(c + LightFrom * reach * 0.35f);
        colors.Add(Lighter(fill, LIGHT));
        int rim = positions.Count;
        foreach (Vector2 p in ring)
        {
            Vector2 d = p - c;
            float towardShade = d.LengthSquared() > 1e-12f ? -Vector2.Dot(Vector2.Normalize(d), LightFrom) : 0f;
            positions.Add(p);
            colors.Add(towardShade > 0f ? Darker(fill, SHADE * towardShade) : Lighter(fill, 0.12f * -towardShade));
        }
        Fan(indices, centre, rim, ring.Length);
    }

    private static void AddFlat(Vector2[] ring, Color fill, List<Vector2> positions, List<Color> colors, List<int> indices)
    {
        int centre = positions.Count;
        positions.Add(Centre(ring));
        colors.Add(fill);
        int rim = Ring(ring, fill, positions, colors);
        Fan(indices, centre, rim, ring.Length);
    }

    private static int Ring(Vector2[] ring, Color color, List<Vector2> positions, List<Color> colors)
    {
        int first = positions.Count;
        positions.AddRange(ring);
        for (int i = 0; i < ring.Length; i++) colors.Add(color);
        return first;
    }

    private static void Fan(List<int> indices, int centre, int rim, int n)
    {
        for (int i = 0; i < n; i++) indices.AddRange(new[] { centre, rim + i, rim + (i + 1) % n });
    }

    private static void Band(List<int> indices, int inner, int outer, int n)
    {
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            indices.AddRange(new[] { inner + i, outer + i, outer + j, inner + i, outer + j, inner + j });
        }
    }

    private static Vector2 Centre(Vector2[] ring)
    {
        Vector2 sum = Vector2.Zero;
        foreach (Vector2 p in ring) sum += p;
        return sum / ring.Length;
    }

    private static Vector2[] CapsulePoints(Vector2 from, Vector2 to, float r0, float r1, int capSegments)
    {
        Vector2 axis = to - from;
        float length = MathF.Max(axis.Length(), 1e-4f);
        float angle = MathF.Atan2(axis.Y, axis.X);
        float tilt = MathF.Asin(Math.Clamp((r0 - r1) / length, -0.95f, 0.95f));
        int steps = Math.Max(2, capSegments);
        var points = new Vector2[2 * (steps + 1)];
        float endSweep = MathF.PI - 2f * tilt, startSweep = MathF.PI + 2f * tilt;
        for (int s = 0; s <= steps; s++)
        {
            float a = angle - MathF.PI / 2f + tilt + endSweep * s / steps;
            points[s] = to + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r1;
            float b = angle + MathF.PI / 2f - tilt + startSweep * s / steps;
            points[steps + 1 + s] = from + new Vector2(MathF.Cos(b), MathF.Sin(b)) * r0;
        }
        return points;
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
