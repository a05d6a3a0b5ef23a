/*
 * Covers the rules ride toys share: how a creature gets on, how long it stays, how it gets off and
 * when it is refused. The skateboard is the sample toy, with a trampoline where a second kind is
 * needed. Creatures get on through EquipToy, by being dropped, or by walking in, which the tests
 * trigger directly with ReceiveOverlapEnter. A normal ride goes from Equipped through Removing and
 * a single frame of Removed to Empty, and beginPos holds the point the rider returns to. Other
 * endings skip parts of that path, and the later tests pin down which.
 */
using System.Numerics;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

public sealed class ToyFrameworkTests
{
    [Fact]
    public void A_creature_dropped_on_a_toy_leaps_on_in_the_air_and_one_walking_in_squats_first()
    {
        using var game = RoomFixture.Open();
        ToySkate dropTarget = RideToyRig.Spawn<ToySkate>(nameof(ToyType.Skate), -3f);
        ToySkate walkTarget = RideToyRig.Spawn<ToySkate>(nameof(ToyType.Skate), 3f);
        BaseAnimalBehaviour dropped = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);
        BaseAnimalBehaviour walker = game.PlaceKnown(UnicornTypes.TallPinky, 6f, 0.5f);

        game.PressCreature(dropped);
        game.MoveFingerTo(dropTarget.Transform.Position + new Vector3(0f, 0.5f, 0f), 6);
        game.Touches.Release();
        game.StepFrames(1);
        Assert.Same(dropped, dropTarget.animal);
        // A drop is a Force equip and skips the squat, so the jump is in the air after one frame.
        // Walking in is an Auto equip and begins at Start.
        Assert.Equal(EquipType.Force, dropTarget.equipType);
        Assert.Equal(JumpState.InAir, dropped.jumpState);

        // A creature gets on by itself only in a fitting state, so Walking is set before the
        // overlap is reported.
        walker.SetState(AnimalState.Walking);
        walkTarget.ReceiveOverlapEnter(walker.sphereCollider!);
        game.StepFrames(1);
        Assert.Equal(EquipType.Auto, walkTarget.equipType);
        Assert.Equal(JumpState.Start, walker.jumpState);

        game.UntilRiding(walkTarget);
        RideToyRig.Near(walkTarget.toySnapPosition!.Position, walker.Transform.Position);
    }

    /// <summary>
    /// The floor reaches from -4 to 1.5 in depth: -6 and 3 are pulled to the nearer edge, and -1 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(-6f, -4f)]
    [InlineData(3f, 1.5f)]
    [InlineData(-1f, -1f)]
    public void A_rider_comes_back_to_its_depth_kept_inside_the_floor_and_at_the_floors_height(float depth, float returned)
    {
        using var game = RoomFixture.Open();
        ToySkate toy = RideToyRig.Spawn<ToySkate>(nameof(ToyType.Skate), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        // The height is left at 0 whatever the depth, so a return point that copied the creature's
        // Y would fail; it must come from the returned depth.
        animal.Transform.Position = new Vector3(0f, 0f, depth);

        Assert.True(toy.EquipToy(animal));
        Assert.Equal(new Vector3(0f, RoomRestrictions.GetYFromZ(returned), returned), toy.beginPos);
        game.UntilOff(toy, animal);
        RideToyRig.Near(toy.beginPos, animal.Transform.Position);
    }

    [Fact]
    public void A_ride_lasts_its_time_from_the_landing_and_the_removed_state_lasts_one_frame()
    {
        using var game = RoomFixture.Open();
        ToySkate toy = RideToyRig.Spawn<ToySkate>(nameof(ToyType.Skate), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        toy.EquipToy(animal.LetGo());
        game.UntilRiding(toy);

        // The two steps stop 0.1 s before and 0.1 s after the end of the ride, counted from the
        // landing.
        game.StepSeconds(toy.timeInToy - 0.1f);
        Assert.Equal(ToyState.Equipped, toy.state);
        game.StepSeconds(0.2f);
        Assert.Equal(ToyState.Removing, toy.state);

        // Stops on the first frame of Removed, when the rider must already be free and have its
        // physics back. One frame later the toy is Empty, so code that waits for Removed has to
        // look at every frame.
        game.StepUntil(() => toy.state == ToyState.Removed, 120, "the rider lands back on the floor");
        Assert.Null(toy.animal);
        Assert.Equal(AnimalState.Walking, animal.State);
        Assert.False(animal.IsKinematic);
        Assert.True(animal.rb!.UseGravity);
        game.StepFrames(1);
        Assert.Equal(ToyState.Empty, toy.state);
    }

    [Fact]
    public void During_a_ride_a_second_creature_is_refused_and_after_it_the_rider_refuses_only_toys_of_the_same_kind()
    {
        using var game = RoomFixture.Open();
        ToySkate skate = RideToyRig.Spawn<ToySkate>(nameof(ToyType.Skate), 2f);
        ToySkate otherSkate = RideToyRig.Spawn<ToySkate>(nameof(ToyType.Skate), 6f);
        ToyTrampoline trampoline = RideToyRig.Spawn<ToyTrampoline>(nameof(ToyType.Trampoline), -4f);
        // The refused creature wanders meanwhile and must not take the trampoline by walking into it.
        trampoline.canSelfEquip = false;
        BaseAnimalBehaviour rider = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        BaseAnimalBehaviour second = game.PlaceKnown(UnicornTypes.TallPinky, 4f, -1f);

        Assert.True(skate.EquipToy(rider.LetGo()));
        // The first creature is still leaping here, so the toy counts as taken from the moment of
        // equipping and not from the landing.
        Assert.False(skate.EquipToy(second.LetGo()));
        Assert.NotEqual(AnimalState.InToy, second.State);
        game.UntilOff(skate, rider);

        // This is a different skateboard, so the refusal goes by the kind of toy and not by the
        // single object. It is tried right after the ride, while the cool-down still runs.
        Assert.False(otherSkate.EquipToy(rider));
        Assert.True(trampoline.EquipToy(rider));
    }

    [Fact]
    public void A_strongly_swiped_busy_or_carried_creature_does_not_get_on_by_itself()
    {
        using var game = RoomFixture.Open();
        ToySkate toy = RideToyRig.Spawn<ToySkate>(nameof(ToyType.Skate), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);

        // Three obstacles are set in turn, each lifted before the next. The same call succeeds at
        // the end, which shows that the collider and the toy were fit for it throughout.
        animal.interact_type = InteractionTypes.StrongSwipe;
        toy.ReceiveOverlapEnter(animal.sphereCollider!);
        Assert.Null(toy.animal);

        animal.interact_type = InteractionTypes.None;
        animal.SetState(AnimalState.Dragging);
        toy.ReceiveOverlapEnter(animal.sphereCollider!);
        Assert.Null(toy.animal);

        animal.SetState(AnimalState.Walking);
        toy.canSelfEquip = false;
        toy.ReceiveOverlapEnter(animal.sphereCollider!);
        Assert.Null(toy.animal);

        toy.canSelfEquip = true;
        toy.ReceiveOverlapEnter(animal.sphereCollider!);
        Assert.Same(animal, toy.animal);
    }

    [Fact]
    public void A_locked_toy_refuses_and_says_so_until_it_is_unlocked()
    {
        using var game = RoomFixture.Open();
        ToySkate toy = RideToyRig.Spawn<ToySkate>(nameof(ToyType.Skate), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        int offers = 0;
        // Counts the refusals the toy reports. The count must stay at 1 after the unlock, as a
        // successful equip is not a locked try.
        toy.OnTryEquipLockedToy += () => offers++;

        toy.SetLocked();
        Assert.False(toy.EquipToy(animal.LetGo()));
        Assert.Equal(1, offers);
        Assert.False(toy.hoverFeedback!.canHover);

        toy.Unlock(false);
        Assert.True(toy.EquipToy(animal));
        Assert.Equal(1, offers);
    }

    [Fact]
    public void Tapping_a_ridden_toy_sparkles_over_the_rider_and_tapping_a_free_one_bumps_it()
    {
        using var game = RoomFixture.Open();
        ToySkate toy = RideToyRig.Spawn<ToySkate>(nameof(ToyType.Skate), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -2f, -1f);

        game.PressToy(toy);
        game.StepFrames(8);
        // Checked while the finger is still down, since the bump belongs to the press and not to
        // the release.
        Assert.True(toy.hoverFeedback!.hovering);
        game.Touches.Release();
        game.StepFrames(2);

        // Effects of this name may already be in the room, so only the increase is checked.
        int before = MainRoomCreatures.Count(World.Instance!.toyInteractFX!.Name);
        toy.EquipToy(animal.LetGo());
        game.UntilRiding(toy);
        // The toy's own touch collider is off during a ride, so the tap that follows is meant for
        // the rider.
        Assert.False(toy.hoverFeedback.Collider!.Enabled);
        game.TapRider(animal);
        Assert.Equal(before + 1, MainRoomCreatures.Count(World.Instance.toyInteractFX.Name));
        Assert.Equal(ToyState.Equipped, toy.state);
    }

    [Fact]
    public void A_swipe_takes_the_rider_off_a_toy_that_allows_it()
    {
        using var game = RoomFixture.Open();
        ToySkate toy = RideToyRig.Spawn<ToySkate>(nameof(ToyType.Skate), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -2f, -1f);
        toy.EquipToy(animal.LetGo());
        game.UntilRiding(toy);

        game.PressCreature(animal);
        game.MoveFingerTo(animal.Transform.Position + new Vector3(2f, 0f, 0f), 6);
        // The finger is still down here: the swipe takes the rider off as it moves, without
        // waiting for the release.
        Assert.Equal(ToyState.Removing, toy.state);
        game.Touches.Release();
        game.UntilOff(toy, animal, 120);
    }

    [Fact]
    public void A_toy_put_away_mid_ride_lets_its_rider_go_at_the_return_point_for_good()
    {
        using var game = RoomFixture.Open();
        ToySkate toy = RideToyRig.Spawn<ToySkate>(nameof(ToyType.Skate), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -2f, -1f);
        toy.EquipToy(animal.LetGo());
        game.UntilRiding(toy);

        // The rider is placed at beginPos and released within this call, with no jump back and no
        // frame stepped in between.
        toy.GameObject.SetActive(false);
        Assert.Equal(toy.beginPos, animal.Transform.Position);
        Assert.Equal(AnimalState.Walking, animal.State);
        Assert.False(animal.IsKinematic);
        Assert.True(animal.rb!.UseGravity);
        Assert.Null(toy.animal);
        // Nothing left over from the ride may pull the creature back into the toy later on.
        game.StepFrames(30);
        Assert.NotEqual(AnimalState.InToy, animal.State);
    }

    /// <summary>
    /// The last row takes the rider away two frames into its leap, before it has landed; the others
    /// do so in mid ride.
    /// </summary>
    [Theory]
    [InlineData(AnimalState.Eating, true)]
    [InlineData(AnimalState.Waiting, true)]
    [InlineData(AnimalState.Talking, true)]
    [InlineData(AnimalState.Eating, false)]
    public void A_rider_another_system_takes_out_of_the_toy_is_let_go_where_it_is_and_the_toy_is_free_again(AnimalState taken, bool landed)
    {
        using var game = RoomFixture.Open();
        ToySkate toy = RideToyRig.Spawn<ToySkate>(nameof(ToyType.Skate), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -2f, -1f);
        BaseAnimalBehaviour next = game.PlaceKnown(UnicornTypes.TallPinky, 6f, -1f);
        toy.EquipToy(animal.LetGo());
        if (landed) game.UntilRiding(toy);
        else game.StepFrames(2);

        // Acts like a system that knows nothing of the toy: it changes the creature's jump, state
        // and place without telling the toy, which has to notice within the next two frames.
        animal.CancelJump();
        animal.SetState(taken);
        var away = new Vector3(-5f, 1f, -1f);
        animal.Transform.Position = away;
        game.StepFrames(2);

        Assert.Null(toy.animal);
        Assert.Equal(ToyState.Empty, toy.state);
        Assert.Equal(taken, animal.State);
        // Unlike a toy that is put away, this ending must not move the creature to beginPos, or it
        // would undo what the other system did.
        RideToyRig.Near(away, animal.Transform.Position);
        Assert.True(toy.EquipToy(next.LetGo()), "the toy takes the next creature");
    }

    [Fact]
    public void Touching_the_2D_ground_ends_a_ride_beside_the_spot()
    {
        using var game = RoomFixture.Open();
        ToySkate toy = RideToyRig.Spawn<ToySkate>(nameof(ToyType.Skate), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -2f, -1f);
        toy.EquipToy(animal.LetGo());
        game.UntilRiding(toy);
        Ground2D ground = new GameObject("Ground").AddComponent<Ground2D>();
        // Read before the ride ends, because the return point is worked out from where the rider
        // is at that moment.
        Vector3 at = animal.Transform.Position;

        // An object that is not a rider must leave the ride alone.
        ground.EndRideOf(new GameObject("Ball"));
        Assert.Equal(ToyState.Equipped, toy.state);
        ground.EndRideOf(animal.GameObject);

        Assert.Equal(ToyState.Removing, toy.state);
        // The return point noted at the start of the ride is replaced by one beside the rider,
        // with its height taken from the floor at that depth.
        Assert.Equal(at.X + Ground2D.RETURN_OFFSET.X, toy.beginPos.X, 3);
        Assert.Equal(RoomRestrictions.GetYFromZ(toy.beginPos.Z), toy.beginPos.Y, 3);
    }
}
