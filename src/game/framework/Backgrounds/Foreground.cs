/*
 * Sizes four box colliders around a scene centred on x = 0, once at start and again whenever
 * Resize is called. Changing a property alone moves nothing until then, and a collider left null
 * is skipped.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>Invisible physics walls (floor, back and the two slanted sides) sized from the scene's length and depth.</summary>
public sealed class Foreground : Behaviour
{
    public float sceneLength { get; set; } = 3f;

    public float sceneDepth { get; set; } = 0.5f;

    /// <summary>Degrees the side walls lean outwards.</summary>
    public float sideWallAngle { get; set; } = 10f;

    public BoxCollider? bottomCollider { get; set; }

    public BoxCollider? backCollider { get; set; }

    public BoxCollider? leftCollider { get; set; }

    public BoxCollider? rightCollider { get; set; }

    protected override void OnStart() => Resize();

    public void Resize()
    {
        // Negative for a positive angle, so subtracting it widens the room. With the defaults,
        // tan(-10°) * 0.5 * 10 is about -0.88.
        float o = MathF.Tan(-sideWallAngle * MathF.PI / 180f) * sceneDepth * 10f;
        // The extra 40 covers both 20-thick side walls: 30 + 1.76 + 40 = 71.76.
        float length = sceneLength * 10f - 2f * o + 40f;
        Place(bottomCollider, new Vector3(length, 20f, 20f), new Vector3(0f, -10f, 0f));
        Place(backCollider, new Vector3(length, 60f, 20f), new Vector3(0f, 10f, sceneDepth * 10f + 10f));
        // The 10 is half the wall's thickness, which puts its inner face at o - sceneLength * 5,
        // about -15.88 by default.
        Place(leftCollider, new Vector3(20f, 60f, 60f), new Vector3(o - sceneLength * 5f - 10f, 0f, 0f));
        Place(rightCollider, new Vector3(20f, 60f, 60f), new Vector3(sceneLength * 5f - o + 10f, 0f, 0f));
    }

    private static void Place(BoxCollider? box, Vector3 size, Vector3 center)
    {
        if (box is null) return;
        box.Size = size;
        box.Center = center;
    }
}
