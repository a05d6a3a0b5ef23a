/*
 * Compares the engine's trigger hooks with Jitter2's own overlap test over a field of seeded
 * random placements. For each entry in Pairs, the test builds one trigger at the origin and 150
 * kinematic bodies, steps the scene, then asks Expected whether each body should have heard an
 * enter. Expected calls General twice, which rebuilds the two shapes with LibraryShape and passes
 * them to NarrowPhase.Overlap at the objects' current poses. Shape and LibraryShape state the same
 * box sizes separately, so they must be changed together.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Physics;

/// <summary>
/// The trigger pass answers ball and box pairs in closed form; each answer must be the one the physics library's
/// general convex test gives for the same placement, turned shapes included.
/// </summary>
public sealed class TriggerOverlapTests
{
    private const int PLACEMENTS = 150;

    /// <summary>A placement this close to touching could go either way in the general test's tolerance; it is skipped.</summary>
    private const float BOUNDARY = 0.002f;

    public static IEnumerable<object[]> Pairs()
    {
        // trigger shape, trigger turn (degrees about x, y, z), placed shape
        yield return new object[] { "box", new Vector3(20f, -35f, 30f), "ball" };
        yield return new object[] { "box", Vector3.Zero, "ball" };
        yield return new object[] { "big ball", Vector3.Zero, "ball" };
        yield return new object[] { "big ball", Vector3.Zero, "box" };
        // Turning a ball that is centred on its object changes nothing about what it covers, so
        // the trigger's rotation must not affect the answer.
        yield return new object[] { "big ball", new Vector3(0f, 0f, 40f), "turned box" };
        yield return new object[] { "box", new Vector3(0f, 0f, 25f), "turned box" };
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_trigger_overlaps_exactly_what_the_general_shape_test_finds_overlapping(string trigger, Vector3 turn, string placed)
    {
        using var h = new SceneHarness(boot: false);
        var area = new GameObject("area");
        area.Transform.Rotation = Turn(turn);
        Collider areaCollider = Shape(area, trigger);
        areaCollider.IsTrigger = true;
        // The fixed seed gives the same field on each run. Another draw, or a different order of
        // draws, would change the placements that follow.
        var random = new Random(11);
        var bodies = new List<(GameObject Body, ContactRecorder Heard)>();
        for (int i = 0; i < PLACEMENTS; i++)
        {
            var body = new GameObject("body" + i);
            body.Transform.Position = new Vector3(Spread(random, 3.5f), Spread(random, 2f), Spread(random, 1.5f));
            // Only this kind is turned; a plain "box" keeps its sides along the axes.
            if (placed == "turned box") body.Transform.Rotation = Turn(new Vector3(Spread(random, 90f), Spread(random, 90f), Spread(random, 90f)));
            Shape(body, placed);
            // Kinematic bodies neither fall nor push each other aside, so they are still where
            // they were placed when the expected answer is worked out.
            body.AddComponent<Rigidbody>().IsKinematic = true;
            bodies.Add((body, body.AddComponent<ContactRecorder>()));
        }

        h.StepFrames(3);

        int inside = 0, checkedCount = 0;
        foreach ((GameObject body, ContactRecorder heard) in bodies)
        {
            bool? expected = Expected(area, trigger, body, placed);
            if (expected is null) continue;
            checkedCount++;
            if (expected.Value) inside++;
            // A body expected inside must have heard exactly one enter, so a repeated enter fails
            // as well as a missing one.
            Assert.True(expected.Value == (heard.Count("OnOverlapEnter:area") == 1),
                $"{body.Name} at {body.Transform.Position} should {(expected.Value ? "" : "not ")}overlap the {trigger}");
        }
        // Guards against an empty success: if nearly every placement fell on one side, a trigger
        // pass that always gave that answer would go unnoticed.
        Assert.True(inside > 10 && checkedCount - inside > 10, $"the field should hold both: {inside} of {checkedCount} inside");
    }

    private static Collider Shape(GameObject obj, string kind)
    {
        if (kind.EndsWith("ball", StringComparison.Ordinal))
        {
            SphereCollider sphere = obj.AddComponent<SphereCollider>();
            sphere.Radius = Radius(kind);
            return sphere;
        }
        BoxCollider box = obj.AddComponent<BoxCollider>();
        box.Size = kind == "box" ? new Vector3(4f, 1f, 1.5f) : new Vector3(0.6f, 1.2f, 0.4f);
        return box;
    }

    /// <summary>The library's answer, or null where a sliver more or less reach changes it.</summary>
    private static bool? Expected(GameObject area, string trigger, GameObject body, string placed)
    {
        // Only the trigger is shrunk and grown. When both answers agree the placement is clear of
        // the surface; when they differ it lies within 0.002 of touching and null is returned.
        bool inner = General(area, trigger, body, placed, -BOUNDARY), outer = General(area, trigger, body, placed, BOUNDARY);
        return inner == outer ? inner : null;
    }

    private static bool General(GameObject area, string trigger, GameObject body, string placed, float grow)
    {
        RigidBodyShape a = LibraryShape(trigger, grow), b = LibraryShape(placed, 0f);
        JQuaternion qa = J(area.Transform.Rotation), qb = J(body.Transform.Rotation);
        JVector pa = J(area.Transform.Position), pb = J(body.Transform.Position);
        return NarrowPhase.Overlap(in a, in b, in qa, in qb, in pa, in pb);
    }

    /// <summary>
    /// A box takes full edge lengths, so grow is added twice to move each face by grow: at 0.002 an
    /// edge of 4 becomes 4.004. A ball takes it once, on the radius.
    /// </summary>
    private static RigidBodyShape LibraryShape(string kind, float grow) => kind switch
    {
        "ball" or "big ball" => new SphereShape(Radius(kind) + grow),
        "box" => new BoxShape(4f + 2f * grow, 1f + 2f * grow, 1.5f + 2f * grow),
        _ => new BoxShape(0.6f + 2f * grow, 1.2f + 2f * grow, 0.4f + 2f * grow),
    };

    private static float Radius(string kind) => kind == "big ball" ? 1.5f : 0.5f;

    /// <summary>
    /// The vector holds degrees about x, y and z, but the library call takes yaw (y), pitch (x) and
    /// roll (z) in radians, hence the changed order.
    /// </summary>
    private static Quaternion Turn(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * MathF.PI / 180f, degrees.X * MathF.PI / 180f, degrees.Z * MathF.PI / 180f);

    /// <summary>
    /// Maps the draw from 0..1 to -half..half: a draw of 0.75 with half 3.5 gives 0.5 * 3.5 = 1.75.
    /// </summary>
    private static float Spread(Random random, float half) => (float)(random.NextDouble() * 2.0 - 1.0) * half;

    private static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);

    private static JQuaternion J(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
