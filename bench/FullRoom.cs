/*
 * Builds a crowded main room from made-up creatures and real toys, for callers to step through
 * Host. The constructor opens the room, runs 30 frames, adds the crowd and then runs SETTLE_FRAMES
 * more, so a new instance has already simulated over a minute. Populate places creatures, eggs,
 * toys and emitters, and leaves the walls and balls to AddBodies. Dispose ends the host and its
 * data folder.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings.Bench;

/// <summary>
/// The main room with the load a finished room will carry: 15 grown creatures, 6 eggs and 4 newborns, every toy of
/// the catalogue at its spot, 20 bodies bouncing in the room's box and 3 particle emitters. Used headless and in the window benchmark.
/// </summary>
internal sealed class FullRoom : IBenchRoom
{
    public const int GROWN = 15;
    public const int EGGS = 6;
    public const int NEWBORNS = 4;
    public const int BODIES = 20;
    public const int EMITTERS = 3;
    /// <summary>60 s: pools and buffers reach their steady sizes and the ball heaps fall asleep.</summary>
    public const int SETTLE_FRAMES = 3600;

    private readonly BenchHost bench = new(seed: 7);

    /// <param name="withMonitor">Places the developer's frame-time chart too, to measure what it costs.</param>
    public FullRoom(bool withMonitor = false)
    {
        GameBoot.OpenFirstScene(Host, "Room");
        for (int i = 0; i < 30; i++) Host.Step(1f / 60f);
        Populate();
        // Added before the settling frames, so the chart's start-up is over too when measuring
        // begins.
        if (withMonitor) new GameObject("Monitor").AddComponent<Lumbrix.Utils.Debug.PerformanceMonitor>();
        for (int i = 0; i < SETTLE_FRAMES; i++) Host.Step(1f / 60f);
    }

    public EngineHost Host => bench.Host;

    private static void Populate()
    {
        // All 19 creatures share this one asset; only their place, size and track time differ.
        var asset = new SkeletonDataAsset("creature-sized", () => CreatureSizedRig.Build(18, true));
        for (int i = 0; i < GROWN + NEWBORNS; i++)
        {
            bool newborn = i >= GROWN;
            var obj = new GameObject(newborn ? "newborn " + i : "creature " + i);
            // Eight columns 2 apart, rows 1.2 apart, and a depth of its own for each creature:
            // number 10 is in column 2 of row 1, at x = -3, y = -2.3, z = 1.
            obj.Transform.Position = new Vector3(-7f + 14f * (i % 8) / 7f, -3.5f + 1.2f * (i / 8), i * 0.1f);
            if (newborn) obj.Transform.LocalScale = new Vector3(0.6f);
            SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, asset);
            // Staggers the walk so the creatures are not all in the same pose: number 18 starts
            // 0.9 s into the 1.2 s loop.
            skeleton.AnimationState.SetAnimation(0, "walk", true).TrackTime = i * 0.05f;
            skeleton.AnimationState.SetAnimation(1, "look", true);
            skeleton.AnimationState.SetAnimation(2, "blink", true);
        }
        Sprite egg = ShapeTextures.Circle(48, new Color(1f, 0.95f, 0.85f), "BenchEgg");
        for (int i = 0; i < EGGS; i++)
        {
            var obj = new GameObject("egg " + i);
            obj.Transform.Position = new Vector3(-5f + 2f * i, -4f, 0.5f);
            obj.AddComponent<SpriteRenderer>().Sprite = egg;
        }
        foreach (ToyCatalogue.Entry toy in ToyCatalogue.TOYS)
            if (ToyTemplates.Load(ItemsDisplayBase.TOYS_PATH + toy.Name) is Template template) GameObject.Instantiate(template, ToyCatalogue.Spot(toy));
        AddBodies();
        for (int i = 0; i < EMITTERS; i++)
        {
            var obj = new GameObject("sparkles " + i);
            obj.Transform.Position = new Vector3(-5f + 5f * i, 1f, 0f);
            ParticleEmitter emitter = obj.AddComponent<ParticleEmitter>();
            // 20 particles a second living 1.5 s level off at about 30 for each emitter, long
            // before settling ends.
            emitter.EmissionRate = 20f;
            emitter.StartLifetime = 1.5f;
        }
    }

    private static void AddBodies()
    {
        // Four walls 1 thick, centred 6 from the middle, leave an open square from -5.5 to 5.5.
        // Their length of 13 reaches the outer faces of their neighbours, so the corners have no
        // gap.
        foreach (Vector2 side in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            var wall = new GameObject("room wall");
            wall.Transform.Position = new Vector3(side * 6f, 0f);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(side.Y != 0f ? 13f : 1f, side.X != 0f ? 13f : 1f);
        }
        Sprite ball = ShapeTextures.Circle(24, new Color(0.7f, 0.85f, 1f), "BenchBall");
        for (int i = 0; i < BODIES; i++)
        {
            var obj = new GameObject("ball " + i);
            // A grid of five columns and four rows, 2 apart, which starts every ball inside the
            // walls: ball 7 is at x = 0, y = -2. The sideways speed goes through -1, 0 and 1, so
            // neighbours in a row part.
            obj.Transform.Position = new Vector3(i % 5 * 2f - 4f, i / 5 * 2f - 4f, 0f);
            obj.AddComponent<SpriteRenderer>().Sprite = ball;
            obj.AddComponent<CircleCollider2D>();
            obj.AddComponent<Rigidbody2D>().Velocity = new Vector2(i % 3 - 1f, 2f);
        }
    }

    public void Dispose() => bench.Dispose();
}
