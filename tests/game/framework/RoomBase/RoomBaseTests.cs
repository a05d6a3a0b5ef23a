/*
 * Checks the static services of BaseRoomController and the floor geometry of RoomRestrictions,
 * first without a room and then against a small TestRoom whose content widths each test chooses.
 * The static calls answer for the room currently present, so a test creates its room inside a
 * fresh harness before calling them. Expected numbers are worked out by hand from those widths,
 * the depth bands or the room type.
 */
using System.Numerics;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.RoomBase;

public sealed class RoomBaseTests
{
    [Fact]
    public void Without_a_room_every_static_service_answers_neutrally()
    {
        using var game = new SceneHarness();
        Assert.False(BaseRoomController.IsPresent);
        Assert.Equal(RoomType.Undefined, BaseRoomController.GetRoomType());
        Assert.Equal((0f, 0f), (BaseRoomController.RoomWidthLeft, BaseRoomController.RoomWidthRight));
        Assert.Equal(Vector2.Zero, BaseRoomController.NewDestinationForAnimal());
        var p = new Vector3(1f, 2f, 3f);
        Assert.Equal(p, BaseRoomController.ApplyPosRestrictions(p));
        Assert.False(BaseRoomController.IsDraggingObject());
        // Nothing is asserted about this call: without a room it just has to return without
        // throwing.
        BaseRoomController.ChangeScene(Scenes.Jumper, true);
        // With no room to supply curves, the result follows a sine ease-in, 1 - cos(t * pi / 2),
        // which is about 0.2929 at 0.5.
        Assert.Equal(1f - System.MathF.Cos(0.5f * System.MathF.PI / 2f), BaseRoomController.EvaluateByCurve(AnimationCurves.Spring, 0.5f), 5);
    }

    /// <summary>
    /// The limit is an upper bound on Z, so -5 passes unchanged. At x = 3 and x = 4 both bands hold
    /// and the smaller 0.5 wins, as band edges are inclusive; at 4.01 the wide band alone gives 1,
    /// and at 9 no band applies, so 2 stays.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, -5f)]
    [InlineData(0f, 2f, 1f)]
    [InlineData(3f, 2f, 0.5f)]
    [InlineData(4f, 2f, 0.5f)]
    [InlineData(4.01f, 2f, 1f)]
    [InlineData(9f, 2f, 2f)]
    public void The_smallest_depth_limit_of_the_bands_that_hold_x_applies(float x, float z, float expected)
    {
        using var game = new SceneHarness();
        TestRoom room = TestRoom.Create(10f, 14f);
        room.spawnRestrictions.Add(new SpawnClampPositionZ("Wide", new Vector2(-5f, 5f), 1f));
        room.spawnRestrictions.Add(new SpawnClampPositionZ("Narrow", new Vector2(3f, 4f), 0.5f));
        Vector3 result = BaseRoomController.ApplyPosRestrictions(new Vector3(x, 7f, z));
        Assert.Equal(new Vector3(x, 7f, expected), result);
    }

    [Fact]
    public void Walls_stand_a_padding_beyond_the_contents_and_widen_for_a_placed_thing()
    {
        using var game = new SceneHarness();
        TestRoom room = TestRoom.Create(10f, 14f);
        room.AdjustRoomWidth();
        // Each side is the content width plus 6: 10 gives 16 and 14 gives 20. The walls then stand
        // one unit inside those widths, at -15 and 19.
        Assert.Equal((16f, 20f), (room.roomWidthLeft, room.roomWidthRight));
        Assert.Equal(new Vector3(-15f, 2.1f, 5f), room.GetLeftWallPos);
        Assert.Equal(new Vector3(19f, 2.1f, 5f), room.GetRightWallPos);

        // A thing at -13 reaches past the left content edge at -10, so the left width becomes 13 +
        // 6 = 19. The thing at 3 lies within the contents, and the widths return to 16 and 20,
        // which shows that each call starts afresh from the contents.
        room.AdjustRoomWidth(-13f);
        Assert.Equal(19f, room.roomWidthLeft);
        Assert.Equal(-18f, room.GetLeftWallPos.X);
        room.AdjustRoomWidth(3f);
        Assert.Equal((16f, 20f), (room.roomWidthLeft, room.roomWidthRight));
    }

    [Fact]
    public void Wander_targets_stay_two_units_inside_the_walls_and_on_the_floor_band()
    {
        using var game = new SceneHarness();
        TestRoom room = TestRoom.Create(10f, 14f);
        room.AdjustRoomWidth();
        // Targets vary from call to call, so many are drawn. The X limits are the widths of 16 and
        // 20 less two units on each side.
        for (int i = 0; i < 200; i++)
        {
            Vector2 target = BaseRoomController.NewDestinationForAnimal();
            Assert.InRange(target.X, -14f, 18f);
            Assert.InRange(target.Y, -2f, 1.5f);
        }
    }

    [Fact]
    public void The_dragged_object_is_kept_until_it_is_removed_or_destroyed()
    {
        using var game = new SceneHarness();
        TestRoom.Create(1f, 1f);
        var toy = new GameObject("Toy");
        toy.Transform.Position = new Vector3(3f, 1f, -2f);
        BaseRoomController.SetDraggingObject(toy);
        Assert.True(BaseRoomController.IsDraggingObject());
        Assert.Equal(toy.Transform.Position, BaseRoomController.GetDraggingObjectPos());
        BaseRoomController.RemoveDraggingObject();
        Assert.False(BaseRoomController.IsDraggingObject());

        BaseRoomController.SetDraggingObject(toy);
        // Destroying the object without removing it first must clear the drag too, and its
        // position then reads as zero instead of the last place.
        GameObject.DestroyImmediate(toy);
        Assert.False(BaseRoomController.IsDraggingObject());
        Assert.Equal(Vector3.Zero, BaseRoomController.GetDraggingObjectPos());
    }

    /// <summary>
    /// In the main room the height is z / 2.7475, so 2.7475 gives 1 and -5.495 gives -2. An
    /// undefined room has a flat floor at 0, and both of its depth limits are 5.
    /// </summary>
    [Theory]
    [InlineData(RoomType.Main, 2.7475f, 1f, -7f, 3f)]
    [InlineData(RoomType.Main, -5.495f, -2f, -7f, 3f)]
    [InlineData(RoomType.Undefined, 2f, 0f, 5f, 5f)]
    public void The_floor_height_follows_the_rooms_slope(RoomType type, float z, float y, float minZ, float maxZ)
    {
        using var game = new SceneHarness();
        TestRoom.Create(1f, 1f).roomType = type;
        Assert.Equal(y, RoomRestrictions.GetYFromZ(z), 4);
        Assert.Equal((minZ, maxZ), (RoomRestrictions.MIN_Z, RoomRestrictions.MAX_Z));
        // The way back from height to depth is checked for the sloped room; on the flat floor one
        // height belongs to every depth.
        if (type == RoomType.Main) Assert.Equal(z, RoomRestrictions.GetZFromY(y), 3);
    }

    [Fact]
    public void The_arcade_floor_is_curved_and_depths_are_clamped()
    {
        using var game = new SceneHarness();
        TestRoom.Create(1f, 1f).roomType = RoomType.Arcade;
        // The radius is about 2.439, so at depth 2 the root is about 1.396. Added to 1.3 it gives
        // about 2.696 in front, and subtracted it gives about -0.096 at depth -2.
        float r = 2f / 0.82f;
        Assert.Equal(System.MathF.Sqrt(r * r - 4f) + 1.3f, RoomRestrictions.GetYFromZ(2f), 4);
        Assert.Equal(1.3f - System.MathF.Sqrt(r * r - 4f), RoomRestrictions.GetYFromZ(-2f), 4);
        // A height of 10 lies far above the arc, so the depth is held at the upper limit of 3.
        Assert.Equal(3f, RoomRestrictions.GetZFromY(10f), 4);
        Assert.Equal((-8f, 3f), (RoomRestrictions.MIN_Z, RoomRestrictions.MAX_Z));

        // A second room does not replace the first: after one frame the first still answers with
        // its type and the newcomer has been destroyed.
        TestRoom second = TestRoom.Create(1f, 1f);
        game.StepFrames(1);
        Assert.Equal(RoomType.Arcade, BaseRoomController.GetRoomType());
        Assert.False(EngineObject.Exists(second));
    }

    /// <summary>
    /// A minimal concrete room: it supplies the content widths from two fields and leaves the two
    /// abstract advertising hooks empty.
    /// </summary>
    private sealed class TestRoom : BaseRoomController
    {
        private float left;
        private float right;

        public static TestRoom Create(float left, float right)
        {
            var obj = new GameObject("Room");
            var l = new GameObject("LeftWall");
            var r = new GameObject("RightWall");
            // The widths and walls are assigned after the component is added, so code that runs
            // while it is being added would see zero widths and no walls.
            TestRoom room = obj.AddComponent<TestRoom>();
            room.left = left;
            room.right = right;
            room.leftWall = l.Transform;
            room.rightWall = r.Transform;
            return room;
        }

        public override (float Left, float Right) GetRoomWidth() => (left, right);

        public override void FinalizeUnlockNoAds()
        {
        }

        public override void LockWithAds()
        {
        }
    }
}
