using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;

namespace Engine.Physics;

/// <summary>
/// The running host's 2D world: gravity, layer collisions and the queries touch hit tests use. Queries see
/// triggers too, and list colliders front-most (smallest z) first.
/// </summary>
public static class Physics2D
{
    private static PhysicsWorld2D World =>
        (EngineHost.Current ?? throw new InvalidOperationException("No EngineHost is running.")).System<PhysicsWorld2D>();

    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.Layers.Ignore(layerA, layerB, ignore);

    /// <summary>Whether bodies of the two layers pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !World.Layers.Collides(layerA, layerB);

    /// <summary>The front-most collider under the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerMatrix.ALL_LAYERS) =>
        First(World.OverlapPointAll(point, layerMask));

    public static List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = LayerMatrix.ALL_LAYERS) =>
        World.OverlapPointAll(point, layerMask);

    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = LayerMatrix.ALL_LAYERS) =>
        First(World.OverlapCircleAll(center, radius, layerMask));

    public static List<Collider2D> OverlapCircleAll(Vector2 center, float radius, int layerMask = LayerMatrix.ALL_LAYERS) =>
        World.OverlapCircleAll(center, radius, layerMask);

    /// <summary>The front-most collider touching a box turned by <paramref name="angle"/> degrees, or null.</summary>
    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle = 0f, int layerMask = LayerMatrix.ALL_LAYERS) =>
        First(World.OverlapBoxAll(center, size, angle, layerMask));

    /// <summary>Every collider touching a box turned by <paramref name="angle"/> degrees.</summary>
    public static List<Collider2D> OverlapBoxAll(Vector2 center, Vector2 size, float angle = 0f, int layerMask = LayerMatrix.ALL_LAYERS) =>
        World.OverlapBoxAll(center, size, angle, layerMask);

    public static bool Raycast(Vector2 origin, Vector2 direction, out RaycastHit2D hit, float distance = float.PositiveInfinity,
        int layerMask = LayerMatrix.ALL_LAYERS) =>
        World.Raycast(origin, direction, distance, layerMask, out hit);

    /// <summary>The point of <paramref name="collider"/> nearest to <paramref name="point"/>.</summary>
    public static Vector2 ClosestPoint(Vector2 point, Collider2D collider) => collider.ClosestPoint(point);

    private static Collider2D? First(List<Collider2D> found) => found.Count > 0 ? found[0] : null;
}
