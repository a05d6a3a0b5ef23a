using System;
using System.Numerics;
using Engine.Loop;

namespace Engine.Rendering;

/// <summary>
/// Debug outlines of scene objects (colliders and the like), drawn over the world by the main camera. Off unless a
/// developer turns it on, so the game's own frames never show them. The drawing calls work only inside a
/// behaviour's <c>OnDrawDebugShapes</c>; elsewhere they draw nothing.
/// </summary>
public static class DebugShapes
{
    /// <summary>Line width in screen pixels.</summary>
    public const float LINE_WIDTH = 2f;

    private static readonly (int, int)[] boxEdges =
    {
        (0, 1), (1, 3), (3, 2), (2, 0), (4, 5), (5, 7), (7, 6), (6, 4), (0, 4), (1, 5), (2, 6), (3, 7),
    };

    public static bool Enabled
    {
        get => EngineHost.Current?.System<DebugShapeSystem>().Enabled ?? false;
        set => Host.System<DebugShapeSystem>().Enabled = value;
    }

    /// <summary>The twelve edges of a box of <paramref name="size"/> around <paramref name="center"/>, both in the space <paramref name="toWorld"/> maps from.</summary>
    public static void WireBox(Vector3 center, Vector3 size, Matrix4x4 toWorld, Color color)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            var sign = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            corners[i] = Vector3.Transform(center + size * sign, toWorld);
        }
        foreach ((int a, int b) in boxEdges) Line(corners[a], corners[b], color);
    }

    /// <summary>A straight line between two world points.</summary>
    public static void Line(Vector3 from, Vector3 to, Color color)
    {
        DebugShapeSystem system = Host.System<DebugShapeSystem>();
        if (system.Builder is null || system.Camera is null) return;
        Vector2 a = system.Camera.WorldToScreen(from), b = system.Camera.WorldToScreen(to);
        Vector2 along = b - a;
        if (along.LengthSquared() < 1e-6f) return;
        along = Vector2.Normalize(along);
        Vector2 side = new Vector2(-along.Y, along.X) * (LINE_WIDTH / 2f);
        system.Builder.AddQuad(Texture.White, a - side, b - side, b + side, a + side,
            Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, color.ToColor32());
    }

    private static EngineHost Host => EngineHost.Current ?? throw new InvalidOperationException("No EngineHost is running.");
}
