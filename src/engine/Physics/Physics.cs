using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;

namespace Engine.Physics;

/// <summary>The running host's 3D world: gravity, layer collisions and queries. Rays and overlaps see the world as the transforms stand now.</summary>
public static class Physics
{
    private static PhysicsWorld World =>
        (EngineHost.Current ?? throw new InvalidOperationException("No EngineHost is running.")).System<PhysicsWorld>();

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.Layers.Ignore(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !World.Layers.Collides(layerA, layerB);

    /// <summary>The two colliders pass through each other (or, with <paramref name="ignore"/> false, collide again).</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.IgnoredPairs.Ignore(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => World.IgnoredPairs.IsIgnored(a, b);

    /// <summary>The nearest solid collider along the ray (triggers only when asked).</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMatrix.ALL_LAYERS, bool hitTriggers = false) =>
        World.Raycast(ray, out hit, maxDistance, layerMask, hitTriggers);

    public static List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = LayerMatrix.ALL_LAYERS, bool hitTriggers = false) =>
        World.OverlapSphere(center, radius, layerMask, hitTriggers);

    /// <summary>Whether any collider touches the sphere, without making a list.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMatrix.ALL_LAYERS, bool hitTriggers = false) =>
        World.CheckSphere(center, radius, layerMask, hitTriggers);
}
