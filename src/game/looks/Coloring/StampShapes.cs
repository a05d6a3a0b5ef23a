using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The paint stamps: a round one and a band pivoted at the middle of its left edge, each
/// <see cref="ColoringController.DEFAULT_DRAW_TEXTURE_SIZE"/> pixels across at 100 pixels per unit, on the layer
/// only the draw cameras see. A pattern stamp takes its texture coordinates from the world, so the pattern tiles
/// seamlessly from stamp to stamp.
/// </summary>
public static class StampShapes
{
    public const int CIRCLE_SEGMENTS = 40;

    public static Template Circle() => new("CircleStamp", () => Stamp("CircleStamp", CircleMesh()));

    public static Template Rectangle() => new("RectangleStamp", () => Stamp("RectangleStamp", RectangleMesh()));

    /// <summary>Paints the stamp with the effect's tile, laid out in world space, tinted by the stamp's colour.</summary>
    public static void Pattern(MeshRenderer renderer, ColoringEffect effect)
    {
        if (renderer.Mesh is not Mesh shape) return;
        var uvs = new Vector2[shape.Vertices.Length];
        float tile = effect.tiledTex.Width / ColoringPart.PIXELS_PER_UNIT;
        for (int i = 0; i < uvs.Length; i++)
        {
            Vector3 world = renderer.Transform.TransformPoint(shape.Vertices[i]);
            uvs[i] = new Vector2(world.X / tile, -world.Y / tile);
        }
        renderer.Mesh = new Mesh(shape.Vertices, shape.Triangles, uvs);
        renderer.Texture = effect.tiledTex;
    }

    private static GameObject Stamp(string name, Mesh mesh)
    {
        var obj = new GameObject(name) { Layer = ColoringController.STAMP_LAYER };
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        obj.AddComponent<PaintStamp>();
        return obj;
    }

    private static float Size => ColoringController.DEFAULT_DRAW_TEXTURE_SIZE / ColoringPart.PIXELS_PER_UNIT;

    private static Mesh CircleMesh()
    {
        float r = Size / 2f;
        var vertices = new Vector3[CIRCLE_SEGMENTS + 1];
        var triangles = new int[CIRCLE_SEGMENTS * 3];
        for (int i = 0; i < CIRCLE_SEGMENTS; i++)
        {
            float a = i * MathF.Tau / CIRCLE_SEGMENTS;
            vertices[i + 1] = new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0f);
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            triangles[i * 3 + 2] = i + 1 == CIRCLE_SEGMENTS ? 1 : i + 2;
        }
        return new Mesh(vertices, triangles);
    }

    private static Mesh RectangleMesh()
    {
        float s = Size, h = s / 2f;
        Vector3[] vertices = { new(0f, -h, 0f), new(s, -h, 0f), new(s, h, 0f), new(0f, h, 0f) };
        return new Mesh(vertices, new[] { 0, 1, 2, 0, 2, 3 });
    }
}
