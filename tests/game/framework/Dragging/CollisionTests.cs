/*
 * Drops bodies under gravity into trigger volumes and checks which colliders get reported. The 2D
 * test steps until a CollisionBase with a selection list picks its active collider, then checks
 * that a second body does not replace it. The 3D test links a CollisionDetector to a toy that
 * records what it is told, so the toy's list shows what the detector passed on.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Dragging;

public sealed class CollisionTests
{
    /// <summary>
    /// Keeps the colliders passed to OnOverlapEnter in arrival order, which lets the test see what
    /// reached the toy.
    /// </summary>
    private sealed class Trampoline : ToyBase
    {
        public List<ColliderBase> Entered { get; } = new();

        protected override void OnOverlapEnter(ColliderBase other) => Entered.Add(other);
    }

    /// <summary>
    /// Starts the body at height 2, above the pad, whose top edge is at 0.5. Callers pass an x
    /// within the pad's -5 to 5.
    /// </summary>
    private static Collider2D Falling2D(string name, float x)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(x, 2f, 0f);
        obj.AddComponent<Rigidbody2D>();
        return obj.AddComponent<CircleCollider2D>();
    }

    [Fact]
    public void A_collision_memory_with_a_selection_ignores_colliders_outside_it()
    {
        using var h = new SceneHarness();
        CollisionBase memory = GameObject.Construct(() =>
        {
            var floor = new GameObject("Pad");
            BoxCollider2D area = floor.AddComponent<BoxCollider2D>();
            area.Size = new Vector2(10f, 1f);
            area.IsTrigger = true;
            CollisionBase c = floor.AddComponent<CollisionBase>();
            c.checkOnlySelected = true;
            return c;
        });
        Collider2D chosen = Falling2D("Ball", -2f);
        Collider2D stranger = Falling2D("Stranger", 2f);
        memory.colliders.Add(chosen);
        // Half a unit lower than the chosen ball, the stranger reaches the pad first, so a memory
        // that ignored its selection would take it.
        stranger.Transform.Position = new Vector3(2f, 1.5f, 0f);

        h.StepUntil(() => memory.activeCollider is not null, 120, "the chosen ball enters");

        Assert.Same(chosen, memory.activeCollider);
        h.StepSeconds(0.5f);
        Assert.Same(chosen, memory.activeCollider);
    }

    [Fact]
    public void A_toys_trigger_volume_reports_solid_bodies_to_the_toy_and_ignores_triggers()
    {
        using var h = new SceneHarness();
        var toyObject = new GameObject("Trampoline");
        Trampoline toy = toyObject.AddComponent<Trampoline>();
        GameObject.Construct(() =>
        {
            var volume = new GameObject("Bounce Volume", toyObject.Transform);
            BoxCollider box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(4f, 1f, 4f);
            box.IsTrigger = true;
            CollisionDetector d = volume.AddComponent<CollisionDetector>();
            d.toy = toy;
            return d;
        });
        var creature = new GameObject("Creature");
        creature.Transform.Position = new Vector3(0f, 3f, 0f);
        creature.AddComponent<Rigidbody>();
        SphereCollider body = creature.AddComponent<SphereCollider>();
        var sensor = new GameObject("Sensor");
        sensor.Transform.Position = new Vector3(1f, 3f, 0f);
        sensor.AddComponent<Rigidbody>();
        SphereCollider feeler = sensor.AddComponent<SphereCollider>();
        feeler.IsTrigger = true;

        // Both spheres start at height 3 above the same box, so the creature's entry proves the
        // wait was long enough for the sensor too.
        h.StepSeconds(1.5f);

        Assert.Contains(body, toy.Entered);
        Assert.DoesNotContain(feeler, toy.Entered);
    }
}
