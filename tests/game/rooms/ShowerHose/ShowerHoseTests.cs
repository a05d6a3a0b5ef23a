/*
 * Plays with the shower hose in a running room and checks its chain of points, its nozzle, its
 * water and the line drawn along it. Each test opens a RoomFixture and gets the hose through Hose,
 * then drives touches and steps frames, reading the hose's own fields in between. Shape and
 * SameShape compare two chains in x and y only, while FarthestFromChain and SharpestTurn judge the
 * drawn curve. The tests that compare shapes copy the hanging points before the first touch,
 * because that copy is the reference for the state after release.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.ShowerHose;

public sealed class ShowerHoseTests
{
    /// <summary>
    /// Moves the camera to the hose's resting x before the two frames run, because the tests take
    /// their grip as a screen point of the hose and need it in view.
    /// </summary>
    private static Zephlings.ShowerHose Hose(RoomFixture room)
    {
        Zephlings.ShowerHose hose = GameObject.FindObjectOfType<Zephlings.ShowerHose>()!;
        World.SetCameraX(hose.initPos.X, true);
        room.Game.StepFrames(2);
        return hose;
    }

    /// <summary>Depth is set apart from the shape: only x and y tell where the hose hangs.</summary>
    private static Vector2[] Shape(System.Collections.Generic.IEnumerable<Vector3> points) => points.Skip(1).Select(p => new Vector2(p.X, p.Y)).ToArray();

    /// <summary>
    /// Shape drops point 0, so index 0 here is chain point 1; the message adds 1 to name the point
    /// in the full chain. The loop runs over the expected points, so the actual chain must be at
    /// least as long.
    /// </summary>
    private static void SameShape(Vector3[] expected, Vector3[] actual)
    {
        Vector2[] a = Shape(expected), b = Shape(actual);
        for (int i = 0; i < a.Length; i++) Assert.True(Vector2.Distance(a[i], b[i]) < 0.01f, $"point {i + 1}: {b[i]} instead of {a[i]}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_nozzle_follows_the_finger_spraying_and_the_hose_eases_back_to_its_hanging_shape_when_let_go(bool withWater)
    {
        using var room = new RoomFixture();
        Zephlings.ShowerHose hose = Hose(room);
        // Cleared before the press, so the whole drag and release must also work with no particles
        // at all.
        if (!withWater) hose.waterParticles = null;
        // A copy, so that moving the hose later cannot change the reference.
        Vector3[] hanging = hose.startPositions.ToArray();
        Vector3 home = hose.Transform.Position;
        Vector2 grip = SceneHarness.ScreenPointOf(hose.GameObject);

        room.Game.Touches.Press(grip, 0);
        room.Game.StepFrames(1);
        // Twenty steps of (-13, -6) pixels add up to (-260, -120), the same offset from which the
        // finger's world position is worked out below. Moving in steps lets the drag be checked on
        // each frame.
        for (int i = 1; i <= 20; i++)
        {
            room.Game.Touches.Move(grip + new Vector2(-13f, -6f) * i, 0);
            room.Game.StepFrames(1);
            Assert.True(hose.isDragging);
        }
        // The finger rests here so that the nozzle can catch up with it before positions are
        // compared.
        room.Game.StepSeconds(1.5f);

        Assert.True(hose.isDragging);
        Vector3 finger = room.Camera.ScreenToWorld(grip + new Vector2(-260f, -120f));
        // The nozzle keeps the offset at which it was gripped, so it sits at the finger minus that
        // offset rather than on the finger itself.
        Assert.Equal(finger.X - hose.offset.X, hose.Transform.Position.X, 2);
        // The chain's last point is the nozzle's position with its depth replaced by pipeZ.
        Assert.Equal(hose.Transform.Position with { Z = hose.pipeZ }, hose.positions[^1], new Vec3Comparer(0.001f));
        Assert.NotEqual(0f, hose.Transform.LocalEulerAngles.Z);
        if (withWater) Assert.True(hose.waterParticles!.IsEmitting);
        // Starts at 1, so the piece between points 0 and 1 is left out of the length limit.
        for (int i = 1; i < hose.positions.Length - 1; i++) Assert.True(Vector3.Distance(hose.positions[i], hose.positions[i + 1]) <= hose.minDist + 0.05f);

        room.Lift();
        room.Game.StepSeconds(3f);

        Assert.False(hose.isDragging);
        if (withWater) Assert.False(hose.waterParticles!.IsEmitting);
        SameShape(hanging, hose.positions);
        // The nozzle returns to the last hanging point in x and y but keeps its own depth from
        // before the drag.
        Assert.Equal(hanging[^1] with { Z = home.Z }, hose.Transform.Position, new Vec3Comparer(0.01f));
        Assert.Equal(hose.initPos.Y + Zephlings.ShowerHose.FIXED_END_HEIGHT, hose.positions[0].Y, 3);
    }

    [Fact]
    public void A_hose_switched_off_mid_drag_comes_back_hanging_at_home_with_the_water_off()
    {
        using var room = new RoomFixture();
        Zephlings.ShowerHose hose = Hose(room);
        Vector3[] hanging = hose.startPositions.ToArray();
        room.Drag(SceneHarness.ScreenPointOf(hose.GameObject), new Vector2(-200f, 80f), 10);

        // No frame is stepped between this call and the checks, so switching off must itself end
        // the drag, stop the water and put the nozzle home.
        hose.GameObject.SetActive(false);

        Assert.False(hose.isDragging);
        Assert.False(hose.waterParticles!.IsEmitting);
        Assert.Equal(hose.initPos, hose.Transform.Position, new Vec3Comparer(0.001f));
        // The finger is lifted while the hose is off, so the hose comes back without a held touch.
        room.Lift();
        hose.GameObject.SetActive(true);
        room.Game.StepFrames(2);
        SameShape(hanging, hose.positions);
    }

    /// <summary>The farthest a drawn point lies from the chain's own path.</summary>
    private static float FarthestFromChain(System.Collections.Generic.IReadOnlyList<Vector3> drawn, Vector3[] chain) =>
        drawn.Max(p => Enumerable.Range(0, chain.Length - 1).Min(i => DistanceToSegment(Flat(p), Flat(chain[i]), Flat(chain[i + 1]))));

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>
    /// Projects p onto the line through a and b and clamps the result to the segment. With a (0,0),
    /// b (2,0) and p (3,1), t is 6/4, clamped to 1, and the distance is measured to b, about 1.41.
    /// A segment of no length gives t = 0, which avoids dividing by zero and measures to a.
    /// </summary>
    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = ab.LengthSquared() > 0f ? System.Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>The sharpest turn between two neighbouring pieces of the drawn hose, in degrees.</summary>
    private static float SharpestTurn(System.Collections.Generic.IReadOnlyList<Vector3> drawn) =>
        Enumerable.Range(1, drawn.Count - 2).Max(i =>
        {
            // Neighbouring points must differ in x or y, since normalizing a zero vector gives
            // NaN.
            Vector2 a = Vector2.Normalize(Flat(drawn[i] - drawn[i - 1])), b = Vector2.Normalize(Flat(drawn[i + 1] - drawn[i]));
            // Rounding can push the dot product of two unit vectors just past 1, where Acos
            // returns NaN; the clamp prevents that.
            return System.MathF.Acos(System.Math.Clamp(Vector2.Dot(a, b), -1f, 1f)) * 180f / System.MathF.PI;
        });

    [Fact]
    public void The_hose_hangs_in_a_smooth_curve_from_hook_to_nozzle_and_straightens_when_pulled_taut()
    {
        using var room = new RoomFixture();
        Zephlings.ShowerHose hose = Hose(room);
        Engine.Rendering.LineRenderer line = hose.lineRenderer!;

        Assert.Equal(hose.positions[0], line.Positions[0], new Vec3Comparer(0.001f));
        Assert.Equal(hose.positions[^1], line.Positions[^1], new Vec3Comparer(0.001f));
        Assert.True(FarthestFromChain(line.Positions, hose.positions) > 0.5f, "hanging, the hose bows out beside its straight drop");
        Assert.True(SharpestTurn(line.Positions) < 20f, $"a kink of {SharpestTurn(line.Positions)} degrees in the hanging hose");

        Vector2 grip = SceneHarness.ScreenPointOf(hose.GameObject);
        room.Game.Touches.Press(grip, 0);
        room.Game.StepFrames(1);
        for (int i = 1; i <= 20; i++)
        {
            // The pull ends at (-400, -160) pixels, farther than in the dragging test, to stretch
            // the chain out.
            room.Game.Touches.Move(grip + new Vector2(-20f, -8f) * i, 0);
            room.Game.StepFrames(1);
        }
        room.Game.StepSeconds(1f);

        Assert.True(FarthestFromChain(line.Positions, hose.positions) < 0.15f, "pulled taut, the hose follows its chain");
        Assert.Equal(hose.positions[^1], line.Positions[^1], new Vec3Comparer(0.001f));
        room.Lift();
        room.Game.StepSeconds(3f);
        Assert.True(FarthestFromChain(line.Positions, hose.positions) > 0.5f, "let go, the hose hangs slack again");
    }
}
