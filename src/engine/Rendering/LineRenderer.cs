using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;

namespace Engine.Rendering;

/// <summary>A strip through points (a rope, a hose, a laser), its width and colour blended from start to end.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> points = new();

    // Kept between frames, as a rope is drawn every frame; the builder copies the strip.
    private Vector2[] screen = Array.Empty<Vector2>();
    private Vertex[] strip = Array.Empty<Vertex>();

    /// <summary>Points are world positions; otherwise they are in the object's own space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Colour along the line, 0 at the first point and 1 at the last.</summary>
    public Gradient Colors { get; set; } = Gradient.Of(Color.White, Color.White);

    public int PositionCount => points.Count;

    public IReadOnlyList<Vector3> Positions => points;

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        points.Clear();
        points.AddRange(positions);
    }

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    protected internal override void Emit(DrawListBuilder builder, Camera camera)
    {
        if (points.Count < 2) return;
        int count = points.Count;
        if (screen.Length != count)
        {
            screen = new Vector2[count];
            strip = new Vertex[(count - 1) * 6];
        }
        for (int i = 0; i < count; i++) screen[i] = camera.WorldToScreen(UseWorldSpace ? points[i] : Transform.TransformPoint(points[i]));
        Vector2 prevLeft = default, prevRight = default;
        Color32 prevColor = default;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / (count - 1);
            float half = (StartWidth + (EndWidth - StartWidth) * t) * camera.PixelsPerUnit / 2f;
            Vector2 side = SideAt(screen, i) * half;
            Vector2 left = screen[i] + side, right = screen[i] - side;
            Color32 color = Colors.Evaluate(t).ToColor32();
            if (i > 0)
            {
                int k = (i - 1) * 6;
                strip[k] = new Vertex(prevRight, Vector2.Zero, prevColor);
                strip[k + 1] = new Vertex(right, Vector2.Zero, color);
                strip[k + 2] = new Vertex(left, Vector2.Zero, color);
                strip[k + 3] = new Vertex(prevRight, Vector2.Zero, prevColor);
                strip[k + 4] = new Vertex(left, Vector2.Zero, color);
                strip[k + 5] = new Vertex(prevLeft, Vector2.Zero, prevColor);
            }
            (prevLeft, prevRight, prevColor) = (left, right, color);
        }
        builder.AddTriangles(Texture.White, strip);
    }

    /// <summary>The unit normal at a point: averaged over its two segments so joints do not pinch.</summary>
    private static Vector2 SideAt(Vector2[] p, int i)
    {
        Vector2 along = Vector2.Zero;
        if (i > 0) along += Direction(p[i - 1], p[i]);
        if (i < p.Length - 1) along += Direction(p[i], p[i + 1]);
        if (along.LengthSquared() < 1e-8f) along = Vector2.UnitX;
        along = Vector2.Normalize(along);
        return new Vector2(-along.Y, along.X);
    }

    private static Vector2 Direction(Vector2 a, Vector2 b)
    {
        Vector2 d = b - a;
        return d.LengthSquared() > 1e-8f ? Vector2.Normalize(d) : Vector2.Zero;
    }
}
