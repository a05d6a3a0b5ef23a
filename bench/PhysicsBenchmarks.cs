/*
 * Times one fixed step of a 3D and a 2D physics world that share one host. Setup fills both worlds
 * with walled-in moving bodies and runs them in; each benchmark call then advances its world from
 * wherever the previous call left it, so the measured state keeps changing. Cleanup disposes the
 * host after the last measurement.
 */
using System;
using System.IO;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;

namespace Zephlings.Bench;

/// <summary>
/// One physics step of each world with bodies that never settle: 60 spheres and 200 2D bodies bouncing without
/// loss inside closed boxes (goal: each well under the 20 ms step, and under 1 ms on a desktop).
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float STEP = 0.02f;
    /// <summary>
    /// Full bounce and no friction, on walls and bodies alike, keep contacts from draining speed;
    /// with gravity zeroed in Setup, the bodies keep colliding however many steps run.
    /// </summary>
    private static readonly PhysicsMaterial lossless = new() { Name = "Lossless", Bounciness = 1f, Friction = 0f };

    private BenchHost bench = null!;
    private PhysicsWorld world3D = null!;
    private PhysicsWorld2D world2D = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The host comes first: the worlds are fetched from it, and the GameObjects built below
        // are constructed without naming a host.
        bench = new BenchHost();
        world3D = bench.Host.System<PhysicsWorld>();
        world2D = bench.Host.System<PhysicsWorld2D>();
        world3D.Gravity = Vector3.Zero;
        world2D.Gravity = Vector2.Zero;
        BuildSpheres(60);
        BuildDiscs(200);
        // Runs 50 steps of 0.02, one simulated second, so that measurement starts with bodies
        // scattered off their starting grid.
        for (int i = 0; i < 50; i++)
        {
            world3D.FixedStep(STEP);
            world2D.FixedStep(STEP);
        }
    }

    [Benchmark]
    public void Step60Spheres() => world3D.FixedStep(STEP);

    [Benchmark]
    public void Step200Bodies2D() => world2D.FixedStep(STEP);

    [GlobalCleanup]
    public void Cleanup()
    {
        bench.Dispose();
    }

    private static void BuildSpheres(int count)
    {
        foreach (Vector3 side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var wall = new GameObject("wall");
            wall.Transform.Position = side * 6.5f;
            BoxCollider box = wall.AddComponent<BoxCollider>();
            // Subtracting 12 along the wall's own axis leaves it 1 thick and 13 across: the UnitX
            // wall gets (1, 13, 13). Abs gives opposite walls the same size.
            box.Size = Vector3.One * 13f - new Vector3(MathF.Abs(side.X), MathF.Abs(side.Y), MathF.Abs(side.Z)) * 12f;
            box.Material = lossless;
        }
        for (int i = 0; i < count; i++)
        {
            var ball = new GameObject("sphere " + i);
            // Fills layers of 4 by 4, spaced 2.5 apart from -4 to 3.5; sphere 59 lands at (3.5, 1,
            // 3.5), in a fourth layer of only 12.
            ball.Transform.Position = new Vector3(i % 4 * 2.5f - 4f, i / 4 % 4 * 2.5f - 4f, i / 16 * 2.5f - 4f);
            ball.AddComponent<SphereCollider>().Material = lossless;
            ball.AddComponent<Rigidbody>().Velocity = new Vector3(RandomSource.Range(-5f, 5f), RandomSource.Range(-5f, 5f), RandomSource.Range(-5f, 5f));
        }
    }

    private static void BuildDiscs(int count)
    {
        foreach (Vector2 side in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            var wall = new GameObject("wall 2D");
            wall.Transform.Position = new Vector3(side * 16f, 0f);
            BoxCollider2D box = wall.AddComponent<BoxCollider2D>();
            // A wall on the X axis is 1 wide and 33 high, one on the Y axis the reverse.
            box.Size = new Vector2(side.Y != 0f ? 33f : 1f, side.X != 0f ? 33f : 1f);
            box.Material = lossless;
        }
        for (int i = 0; i < count; i++)
        {
            var disc = new GameObject("disc " + i);
            // Rows of 15, spaced 2 apart from -14 to 14; disc 199 is fifth in row 13, at (-6, 12).
            disc.Transform.Position = new Vector3(i % 15 * 2f - 14f, i / 15 * 2f - 14f, 0f);
            // Even numbers become circles and odd ones boxes, 100 of each, so mixed shape pairs
            // can meet.
            Collider2D shape = i % 2 == 0 ? disc.AddComponent<CircleCollider2D>() : disc.AddComponent<BoxCollider2D>();
            shape.Material = lossless;
            disc.AddComponent<Rigidbody2D>().Velocity = new Vector2(RandomSource.Range(-5f, 5f), RandomSource.Range(-5f, 5f));
        }
    }
}
