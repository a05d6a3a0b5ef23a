/*
 * Checks how a creature gets from place to place: free walks, scripted moves with and without
 * physics, changing rooms, recovery from a fall, following a ball, and swapping the 3D body for a
 * 2D one. Each test opens its own room, sets a destination or target and steps time until the
 * creature arrives, gives up or is taken away. Destinations are points on the floor, with the
 * world X and Z held in a Vector2. Scripted moves report through a callback, which the tests count
 * because it must not come twice.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class GrownCreatureMovementTests
{
    [Fact]
    public void A_walk_blocked_by_an_obstacle_gives_up_after_the_stuck_timeout_and_walks_elsewhere()
    {
        using var game = RoomFixture.Open();
        Wall(2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        animal.SetState(AnimalState.Walking);
        var blocked = new Vector2(6f, -1f);
        // The destination is replaced after the state is set, because entering Walking draws a
        // random one that would overwrite it.
        animal.destination = blocked;
        game.StepUntil(() => animal.destination != blocked, 60 * 4, "the blocked walk gives up");
        Assert.Equal(AnimalState.Walking, animal.State);
        // The wall's centre is at x = 2 and its near side at 1.8, so a creature still below 2 has
        // not come through.
        Assert.True(animal.Transform.Position.X < 2f, "it never passed the obstacle");
        Assert.Equal(0f, animal.walkingDistance);
    }

    [Fact]
    public void An_unblocked_walk_is_never_taken_for_stuck()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, -6f, -1f);
        animal.SetState(AnimalState.Walking);
        // The target is 14 units away in X, too far to reach in the five seconds below, so a
        // changed destination could only mean that the walk was given up.
        var far = new Vector2(8f, 0.5f);
        animal.destination = far;
        // Five seconds is longer than the four in which the blocked walk above has to give up, so
        // a false stuck check would have shown itself.
        game.StepSeconds(5f);
        Assert.Equal(far, animal.destination);
        Assert.True(animal.walkingDistance > 0f);
        Assert.True(animal.Transform.Position.X > 0f);
    }

    [Fact]
    public void The_walk_cycle_gathers_pace_with_the_body_and_eases_off_as_it_nears_its_stop()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.TallEmo, -6f, -1f);
        animal.TakeManualControl();
        animal.ForceMoveToTarget(new Vector3(0f, RoomRestrictions.GetYFromZ(-1f), -1f), null, 1f);
        float full = BaseAnimalBehaviour.WALK_TRACK_SPEED;
        // The pace is the time scale of the movement track, read afresh at each call.
        float Pace() => animal.animController!.TrackMovement!.timeScale;
        game.StepFrames(2);
        Assert.True(Pace() < full * 0.6f, "it sets off slowly");
        game.StepSeconds(1.5f);
        Assert.InRange(Pace(), full * 0.9f, full * 1.05f);
        // At 0.25 from the target the walk is still going on but already slowing, which is the
        // moment the last check needs.
        game.StepUntil(() => Vector2.Distance(animal.FloorPoint, animal.destination) < 0.25f, 60 * 6, "it nears the target");
        Assert.True(Pace() < full * 0.85f, "it eases into its stop");
    }

    [Fact]
    public void A_scripted_walk_under_manual_control_arrives_calls_back_once_and_stands_still()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.TallPinky, 0f, -1f);
        animal.TakeManualControl();
        int calls = 0;
        // The height is worked out from the depth, so the target lies on the floor at z = 0.5.
        var target = new Vector3(-3f, RoomRestrictions.GetYFromZ(0.5f), 0.5f);
        animal.ForceMoveToTarget(target, () => calls++, 1.5f);
        Assert.True(animal.isMovingByForce);
        Assert.Equal(1f, animal.animController!.SkeletonAnimation!.Skeleton.ScaleX);
        game.StepUntil(() => calls > 0, 60 * 8, "the scripted walk arrives");
        // The extra second after arrival gives a second callback the chance to show up before the
        // count is checked.
        game.StepSeconds(1f);
        Assert.Equal(1, calls);
        Assert.Equal(AnimalState.SecondRoomTutorialAfk, animal.State);
        Assert.False(animal.isMovingByForce);
        Assert.True(animal.IsKinematic);
        Assert.True(Vector2.Distance(animal.FloorPoint, new Vector2(target.X, target.Z)) <= BaseAnimalBehaviour.ARRIVAL_DISTANCE + 0.05f);

        animal.EndManualControl();
        Assert.Equal(AnimalState.Walking, animal.State);
    }

    [Fact]
    public void A_scripted_walk_without_manual_control_hands_the_creature_back_on_arrival()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.TallPinky, 0f, -1f);
        int calls = 0;
        animal.ForceMoveToTarget(new Vector3(2f, RoomRestrictions.GetYFromZ(-1f), -1f), () => calls++, 1f);
        // The end of the scripted move is awaited instead of the callback, because without manual
        // control the callback is not called and the count stays at zero.
        game.StepUntil(() => !animal.isMovingByForce, 60 * 6, "arrival ends the scripted move");
        Assert.True(animal.State is AnimalState.Walking or AnimalState.Waiting);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_scripted_walk_blocked_by_an_obstacle_ends_where_the_creature_stands_and_still_calls_back_once()
    {
        using var game = RoomFixture.Open();
        Wall(2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        animal.TakeManualControl();
        int calls = 0;
        animal.ForceMoveToTarget(new Vector3(6f, RoomRestrictions.GetYFromZ(-1f), -1f), () => calls++, 1f);
        game.StepSeconds(5f);
        // The callback comes even though the target was never reached, so a script waiting for it
        // can go on. The log message is what tells this end from a real arrival.
        Assert.Equal(1, calls);
        Assert.True(game.Log.Contains(BaseAnimalBehaviour.STUCK_MESSAGE));
        Assert.True(animal.Transform.Position.X < 2f);
        Assert.Equal(AnimalState.SecondRoomTutorialAfk, animal.State);
    }

    [Fact]
    public void A_move_without_physics_at_speed_zero_takes_ten_seconds_and_stays_scripted_until_manual_control_ends()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        animal.TakeManualControl();
        int calls = 0;
        var target = new Vector3(4f, 1f, 0f);
        // A speed of zero does not mean standing still: the move then takes ten seconds.
        animal.ForceMoveToTargetNoPhysics(target, () => calls++, 0f);
        Assert.True(animal.IsKinematic);
        game.StepSeconds(9.9f);
        Assert.Equal(0, calls);
        // After 9.9 of 10 seconds an even move over 4 units is at about 3.96, inside the range.
        Assert.InRange(animal.Transform.Position.X, 3.8f, 4f);
        game.StepSeconds(0.2f);
        Assert.Equal(1, calls);
        Assert.Equal(target, animal.Transform.Position);
        // The callback does not end the scripted state here; the creature stays marked as moved by
        // force until EndManualControl clears it.
        Assert.True(animal.isMovingByForce);
        animal.EndManualControl();
        Assert.False(animal.isMovingByForce);
    }

    [Fact]
    public void Teleporting_to_the_current_room_changes_nothing_and_other_rooms_take_leave_or_remove_the_creature()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.PegasieAngel, 0f, -1f);
        int calls = 0;
        // Main is the room the creature is in, so neither the state nor the count may change. The
        // count of exactly one after the next call proves that this one made no callback.
        animal.BeginTeleportingToRoom(RoomType.Main, () => calls++);
        Assert.Equal(AnimalState.Waiting, animal.State);

        animal.BeginTeleportingToRoom(RoomType.Basketball, () => calls++);
        Assert.Equal(1, calls);
        Assert.Equal(AnimalState.Walking, animal.State);

        // This room takes the creature along: it is stored as the selected animal with its type
        // and category, and the callback is not called, so the count stays at one.
        animal.BeginTeleportingToRoom(RoomType.Arcade, () => calls++);
        Assert.Equal(AnimalState.TeleportingToRoom, animal.State);
        Assert.True(AnimalSelection.TryGetSelectedAnimal(out AnimalSelectionData? picked));
        Assert.Equal(UnicornTypes.PegasieAngel, picked!.selectedUnicornType);
        Assert.Equal(UnicornCategory.Flying, picked.selectedUnicornCategory);
        Assert.Equal(1, calls);

        animal.BeginTeleportingToRoom(RoomType.Undefined, () => calls++);
        // The removal is checked one frame later, when the creature must no longer exist.
        game.StepFrames(1);
        Assert.False(EngineObject.Exists(animal));
    }

    [Fact]
    public void A_creature_that_falls_out_of_the_room_reappears_on_the_floor_at_the_same_x()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        animal.IsKinematic = false;
        animal.Transform.Position = new Vector3(3f, -6f, -1f);
        game.StepFrames(1);
        // Only X survives the fall. The depth becomes FALL_RECOVERY_DEPTH and the height is worked
        // out from that, not from the old z of -1.
        Assert.Equal(new Vector3(3f, RoomRestrictions.GetYFromZ(BaseAnimalBehaviour.FALL_RECOVERY_DEPTH), BaseAnimalBehaviour.FALL_RECOVERY_DEPTH),
            animal.Transform.Position);
        game.StepSeconds(1f);
        Assert.InRange(animal.Transform.Position.Y, -1f, 1f);
    }

    [Fact]
    public void A_thrown_ball_draws_a_nearby_creature_that_turns_only_when_the_ball_passes_to_its_other_side()
    {
        using var game = RoomFixture.Open();
        ToyBall ball = new GameObject("Ball").AddComponent<ToyBall>();
        World.Instance!.ball = ball;
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        ball.Transform.Position = new Vector3(2.5f, 0f, -1f);
        // Starting the interest timer by hand stands for a throw, and the ball must already be
        // registered with the World for the creature to notice it.
        ball.interestTimer = ToyBall.INTEREST_TIME;
        game.StepFrames(2);
        Assert.True(animal.interestedInBall);
        Assert.Equal(AnimalState.Walking, animal.State);
        Assert.Equal(new Vector2(2.5f, -1f), animal.destination);
        float Facing() => animal.animController!.SkeletonAnimation!.Skeleton.ScaleX;
        // The entry is kept to compare by identity: the same object later means the walk animation
        // was not started again.
        TrackEntry? walk = animal.Entry();

        // The ball is still on the creature's right, so the walk must run on without a restart.
        ball.Transform.Position = new Vector3(3f, 0f, -1f);
        game.StepFrames(1);
        Assert.Same(walk, animal.Entry());
        Assert.Equal(-1f, Facing());

        // One unit to the left of the creature is its other side, so it has to turn, and turning
        // starts a new entry.
        ball.Transform.Position = new Vector3(animal.Transform.Position.X - 1f, 0f, -1f);
        game.StepFrames(1);
        Assert.NotSame(walk, animal.Entry());
        Assert.Equal(1f, Facing());

        game.StepSeconds(ToyBall.INTEREST_TIME);
        Assert.False(animal.interestedInBall);
    }

    [Fact]
    public void Switching_to2_d_replaces_the_body_at_once_and_either_body_is_rebuilt_when_destroyed()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        // The radius is read before the swap, since the 3D collider that holds it is destroyed.
        float radius = animal.sphereCollider!.Radius;

        animal.Toggle2DPhysics(true, true);
        Assert.True(animal.physics2D);
        // No frame is stepped before this, so the old body must be gone within the call itself.
        Assert.Null(animal.GetComponent<Rigidbody>());
        Assert.Null(animal.GetComponent<SphereCollider>());
        // An offset of one radius upwards puts the bottom of the circle at the creature's origin,
        // its floor point.
        Assert.Equal(new Vector2(0f, radius), animal.myCollider2D!.Offset);

        GameObject.DestroyImmediate(animal.rb2d);
        game.StepFrames(1);
        Assert.NotNull(animal.GetComponent<Rigidbody2D>());

        animal.Toggle2DPhysics(false, false);
        Assert.False(animal.physics2D);
        Assert.Null(animal.GetComponent<Rigidbody2D>());
        // The 3D body is built anew, so its kinematic state, size, centre and material all have to
        // be set again.
        Assert.True(animal.rb!.IsKinematic);
        Assert.Equal(radius, animal.sphereCollider!.Radius);
        Assert.Equal(new Vector3(0f, radius, 0f), animal.sphereCollider.Center);
        Assert.Same(GrownCreatureTuning.Body, animal.sphereCollider.Material);
    }

    /// <summary>
    /// Puts a box 0.4 wide at the given X. It reaches from z = -5 to 3 and from y = -3 to 3, so a
    /// walk along z = -1 meets it head on.
    /// </summary>
    private static void Wall(float x)
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(x, 0f, -1f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 6f, 8f);
    }
}
