/*
 * Plays the slingshot through simulated touches: a creature sits in the cup, a finger drags it
 * back, and letting go shoots it across the room. Ride seats the creature first, because the pull
 * begins with a press on the rider. The tests then follow the cup, the sounds and the creature's
 * state from InToy through MidAir to Walking. The creature's collider is a trigger from the ride
 * until the landing, so a change to either end of that path must keep the two in step.
 */
using System;
using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

public sealed class SlingshotTests
{
    private static ToySlingshot Spawn(float x = 0f) => LaunchToyRig.Spawn<ToySlingshot>(LaunchToyTemplates.SLINGSHOT, x);

    private static string ClipName(AudioClip? clip) => clip!.Name;

    [Fact]
    public void A_creature_left_in_the_slingshot_stays_in_the_cup_through_many_ride_times()
    {
        using var game = RoomFixture.Open();
        ToySlingshot slingshot = Spawn();
        BaseAnimalBehaviour animal = game.Ride(slingshot);
        Assert.Single(game.Audio.StartsOf(ClipName(slingshot.load)));
        Assert.True(animal.sphereCollider!.IsTrigger);

        // On a toy that ends its ride by time the creature would be off long before this; the
        // slingshot has to keep it until it is shot.
        game.StepSeconds(slingshot.timeInToy * 4f);

        Assert.Equal(ToyState.Equipped, slingshot.state);
        Assert.Equal(AnimalState.InToy, animal.State);
        Assert.Same(slingshot.Transform, animal.Transform.Parent);
        RideToyRig.Near(slingshot.toySnapPosition!.Position, animal.Transform.Position);
        // The cup keeps its own depth, so the resting point is compared in X and Y only.
        RideToyRig.Near(slingshot.restingPos!.Position with { Z = slingshot.cup!.Position.Z }, slingshot.cup.Position);
    }

    [Fact]
    public void Pulling_while_the_room_camera_is_dragged_does_nothing()
    {
        using var game = RoomFixture.Open();
        ToySlingshot slingshot = Spawn();
        BaseAnimalBehaviour animal = game.Ride(slingshot);
        Vector3 rest = slingshot.cup!.Position;
        // A second finger starts the camera drag before the creature is pressed and is released
        // last, so the drag covers the whole attempt to pull.
        game.Touches.Press(new Vector2(Screen.Width / 2f, 20f), finger: 1);
        game.StepFrames(1);
        Assert.True(CameraMovement.Instance!.IsDragging);

        game.PressCreature(animal);
        game.MoveFingerTo(rest + new Vector3(-1.5f, -1f, 0f), 5);
        game.Touches.Release();
        game.StepFrames(2);

        Assert.False(slingshot.dragging);
        Assert.Equal(rest, slingshot.cup.Position);
        Assert.Equal(AnimalState.InToy, animal.State);
        Assert.Equal(ToyState.Equipped, slingshot.state);
        Assert.Empty(game.Audio.StartsOf(ClipName(slingshot.pull)));
        game.Touches.Release(1);
        game.StepFrames(1);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(3f)]
    public void The_creature_flies_off_opposite_to_the_pull_weakly_after_a_short_pull_and_capped_after_a_long_one(float stretch)
    {
        using var game = RoomFixture.Open();
        ToySlingshot slingshot = Spawn();
        BaseAnimalBehaviour animal = game.Ride(slingshot);
        // The pull is measured from the rope's centre, not from the resting point. The direction
        // has length 1, so a stretch of 3 holds the cup about 2.12 left of and 2.12 below the
        // centre.
        Vector3 centre = slingshot.ropeCenter!.Position;
        Vector3 way = Vector3.Normalize(new Vector3(-1f, -1f, 0f));
        Vector3 held = centre + way * stretch;

        game.PressCreature(animal);
        game.MoveFingerTo(held, 3);
        Assert.True(slingshot.dragging);
        // The cup follows the finger even at the long stretch; the cap applies to the force and
        // not to the distance.
        RideToyRig.Near(held with { Z = slingshot.cup!.Position.Z }, slingshot.cup.Position);
        RideToyRig.Near(slingshot.toySnapPosition!.Position, animal.Transform.Position);
        // A pull toward (-1, -1) points at -135 degrees, to which the cup's own turn is added.
        // Signed is needed because the same angle may be read as 225.
        Assert.Equal(-135f + ToySlingshot.CUP_TURN, Signed(slingshot.cup.EulerAngles.Z), 0);
        Assert.Contains(game.Audio.Playing, v => v.Loop && v.Clip == slingshot.pull);

        game.Touches.Release();
        game.StepFrames(1);
        Assert.Equal(AnimalState.MidAir, animal.State);
        Assert.Equal(0f, animal.rb!.Drag);
        Assert.True(animal.sphereCollider!.IsTrigger);
        Assert.Single(game.Audio.StartsOf(ClipName(slingshot.shoot)));
        Assert.DoesNotContain(game.Audio.Playing, v => v.Loop && v.Clip == slingshot.pull);
        Assert.Equal(1, MainRoomCreatures.Count("SlingshotStars"));
        // The release is handled in a frame, but the velocity changes only once a physics step has
        // applied the force, so a few frames are allowed.
        game.StepUntil(() => animal.rb.Velocity.Length() > 0.1f, 3, "the shot's force reaches the body");

        Vector3 v = animal.rb.Velocity;
        // A force acting for one fixed step changes the speed by force / mass * step time. The
        // clamp repeats the toy's cap, so both stretches share one formula.
        float expected = Math.Clamp(stretch * slingshot.shootForceMultiplier, 0f, slingshot.maxForce) / animal.rb.Mass * Time.FixedDeltaTime;
        // The dot product of two unit vectors is the cosine of the angle between them; 0.95 allows
        // about 18 degrees off the line opposite to the pull.
        float along = Vector2.Dot(Vector2.Normalize(new Vector2(v.X, v.Y)), -new Vector2(way.X, way.Y));
        Assert.True(along > 0.95f, $"shot {v} after a pull toward {way}");
        Assert.InRange(v.Length(), expected * 0.9f, expected * 1.1f);
        // The range above is worked out from the toy's own fields and would move with them. These
        // fixed speeds make sure that a short pull stays weak and a long one strong.
        Assert.True(stretch < 1f ? v.Length() < 4f : v.Length() > 10f, $"shot at {v.Length()}");

        int frames = game.StepUntil(() => Vector3.Distance(slingshot.cup.Position, slingshot.restingPos!.Position with { Z = slingshot.cup.Position.Z }) < 1e-3f,
            120, "the cup springs back to rest");
        // The lower limit is the travel time at moveBackSpeed in frames, less two of slack, so a
        // cup that jumps straight back to rest fails.
        Assert.InRange(frames, (int)(Vector3.Distance(held, slingshot.restingPos!.Position) / slingshot.moveBackSpeed / SceneHarness.FRAME) - 2, 60);
        Assert.Equal(0f, slingshot.cup.EulerAngles.Z, 1);
        game.StepUntil(() => animal.State != AnimalState.MidAir, 600, "the creature lands");
        Assert.Equal(AnimalState.Walking, animal.State);
        Assert.False(animal.sphereCollider.IsTrigger);
    }

    [Fact]
    public void A_slingshot_put_away_while_pulled_lets_its_next_rider_wait_in_the_cup()
    {
        using var game = RoomFixture.Open();
        ToySlingshot slingshot = Spawn();
        BaseAnimalBehaviour first = game.Ride(slingshot);
        game.PressCreature(first);
        game.MoveFingerTo(slingshot.ropeCenter!.Position + new Vector3(-1f, -1f, 0f), 3);
        // The toy is switched off while the finger still holds the cup, and the release comes
        // while it is inactive. A drag left set would disturb the next rider.
        slingshot.GameObject.SetActive(false);
        game.Touches.Release();
        game.StepFrames(2);
        slingshot.GameObject.SetActive(true);
        game.StepSeconds(1f);

        BaseAnimalBehaviour second = game.Ride(slingshot);
        game.StepSeconds(1f);

        Assert.False(slingshot.dragging);
        Assert.Equal(AnimalState.InToy, second.State);
        Assert.Equal(ToyState.Equipped, slingshot.state);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_creature_shot_hard_at_a_wall_lands_inside_the_room(bool leftWall)
    {
        using var game = RoomFixture.Open();
        World world = World.Instance!;
        float wall = leftWall ? world.GetLeftWallPos.X : world.GetRightWallPos.X;
        // Points from the wall into the room. At the left wall the pull goes 3 to the right and
        // 1.5 down, so the creature flies left and up into the wall.
        float side = leftWall ? 1f : -1f;
        ToySlingshot slingshot = Spawn(wall + side * 3.5f);
        CameraMovement.SetPosition(slingshot.Transform.Position.X);
        BaseAnimalBehaviour animal = game.Ride(slingshot);

        game.PressCreature(animal);
        game.MoveFingerTo(slingshot.ropeCenter!.Position + new Vector3(side * 3f, -1.5f, 0f), 3);
        game.Touches.Release();
        game.StepUntil(() => animal.State == AnimalState.Walking, 600, "the shot creature lands");

        float x = animal.Transform.Position.X;
        Assert.InRange(x, world.GetLeftWallPos.X, world.GetRightWallPos.X);
        // The slingshot stands 3.5 from the wall, so a landing within 2 shows that the shot really
        // went toward it.
        Assert.True(MathF.Abs(x - wall) < 2f, $"landed at {x}, the wall at {wall}");
    }

    /// <summary>
    /// Maps an angle from 0 to 360 onto -180 to 180: 225 gives 765 % 360 = 45, then -135. 180
    /// itself becomes -180.
    /// </summary>
    private static float Signed(float degrees) => ((degrees + 540f) % 360f) - 180f;
}
