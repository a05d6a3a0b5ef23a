/*
 * Builds the rectangle from stacked bands, one without a middle colour and two with it, each made
 * of two triangles whose corner colours carry the blend. Emit lays the corners out around the
 * object's origin, Corner takes them through the transform and then the camera, and the builder
 * gets them in one call.
 */
using System;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A rectangle of <see cref="Size"/> filled from <see cref="Bottom"/> to <see cref="Top"/>, through <see cref="Middle"/> when set.</summary>
public sealed class VerticalGradient : Renderer
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Color Top { get; set; } = Color.White;
    public Color? Middle { get; set; }
    public Color Bottom { get; set; } = Color.Black;

    protected internal override void Emit(DrawListBuilder builder, Camera camera)
    {
        Vector2 half = Size / 2f;
        // Colour stops from bottom to top, the middle one at half height: a height of 2 gives -1,
        // 0 and 1.
        Span<(float Y, Color Color)> bands = stackalloc (float, Color)[3];
        int count = 0;
        bands[count++] = (-half.Y, Bottom);
        if (Middle is { } middle) bands[count++] = (0f, middle);
        bands[count++] = (half.Y, Top);
        // Six vertices per band: 6 for two stops, 12 for three.
        Span<Vertex> triangles = stackalloc Vertex[(count - 1) * 6];
        for (int i = 0; i + 1 < count; i++)
        {
            (float y0, Color c0) = bands[i];
            (float y1, Color c1) = bands[i + 1];
            Color32 low = c0.ToColor32(), high = c1.ToColor32();
            Vertex bl = new(Corner(camera, -half.X, y0), Vector2.Zero, low), br = new(Corner(camera, half.X, y0), Vector2.Zero, low);
            Vertex tr = new(Corner(camera, half.X, y1), Vector2.Zero, high), tl = new(Corner(camera, -half.X, y1), Vector2.Zero, high);
            Span<Vertex> band = triangles.Slice(i * 6, 6);
            band[0] = bl;
            band[1] = br;
            band[2] = tr;
            band[3] = bl;
            band[4] = tr;
            band[5] = tl;
        }
        builder.AddTriangles(Texture.White, triangles);
    }

    private Vector2 Corner(Camera camera, float x, float y) => camera.WorldToScreen(Transform.TransformPoint(new Vector3(x, y, 0f)));
}
