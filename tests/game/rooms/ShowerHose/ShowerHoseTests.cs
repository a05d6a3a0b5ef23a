using System.Linq;
using System.Numerics;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.ShowerHose;

public sealed class ShowerHoseTests
{
    private static Zephlings.ShowerHose Hose(RoomFixture room)
    {
        Zephlings.ShowerHose hose = GameObject.FindObjectOfType<Zephlings.ShowerHose>()!;
        World.SetCameraX(hose.initPos.X, true);
        room.Game.StepFrames(2);
        return hose;
    }

    /// <summary>Depth is set apart from the shape: only x and y tell where the hose hangs.</summary>
    private static Vector2[] Shape(System.Collections.Generic.IEnumerable<Vector3> points) => points.Skip(1).Select(p => new Vector2(p.X, p.Y)).ToArray();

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
        if (!withWater) hose.waterParticles = null;
        Vector3[] hanging = hose.startPositions.ToArray();
        Vector3 home = hose.Transform.Position;
        Vector2 grip = SceneHarness.ScreenPointOf(hose.GameObject);

        room.Game.Touches.Press(grip, 0);
        room.Game.StepFrames(1);
        for (int i = 1; i <= 20; i++)
        {
            room.Game.Touches.Move(grip + new Vector2(-13f, -6f) * i, 0);
            room.Game.StepFrames(1);
            Assert.True(hose.isDragging);
        }
        room.Game.StepSeconds(1.5f);

        Assert.True(hose.isDragging);
        Vector3 finger = room.Camera.ScreenToWorld(grip + new Vector2(-260f, -120f));
        Assert.Equal(finger.X - hose.offset.X, hose.Transform.Position.X, 2);
        Assert.Equal(hose.Transform.Position with { Z = hose.pipeZ }, hose.positions[^1], new Vec3Comparer(0.001f));
        Assert.NotEqual(0f, hose.Transform.LocalEulerAngles.Z);
        if (withWater) Assert.True(hose.waterParticles!.IsEmitting);
        for (int i = 1; i < hose.positions.Length - 1; i++) Assert.True(Vector3.Distance(hose.positions[i], hose.positions[i + 1]) <= hose.minDist + 0.05f);

        room.Lift();
        room.Game.StepSeconds(3f);

        Assert.False(hose.isDragging);
        if (withWater) Assert.False(hose.waterParticles!.IsEmitting);
        SameShape(hanging, hose.positions);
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

        hose.GameObject.SetActive(false);

        Assert.False(hose.isDragging);
        Assert.False(hose.waterParticles!.IsEmitting);
        Assert.Equal(hose.initPos, hose.Transform.Position, new Vec3Comparer(0.001f));
        room.Lift();
        hose.GameObject.SetActive(true);
        room.Game.StepFrames(2);
        SameShape(hanging, hose.positions);
    }
}
