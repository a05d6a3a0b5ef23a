/*
 * Runs whole rides on the skateboard, slide, swing, bathtub and tree inside a simulated room and
 * checks what each toy adds to the common ride. A test opens its own room, spawns one toy, places
 * a creature, passes it to EquipToy through LetGo and waits with UntilRiding, so that later
 * timings count from the landing and not from the leap. It then steps simulated time and reads the
 * toy's state and moving parts. The room is disposed when the test ends, so no ride carries over
 * into the next one.
 */
using System.Numerics;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

public sealed class RideToysTests
{
    [Fact]
    public void The_skateboard_rolls_its_rider_and_comes_back_to_its_place()
    {
        using var game = RoomFixture.Open();
        ToySkate skate = RideToyRig.Spawn<ToySkate>(nameof(ToyType.Skate), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);
        // The place is read before EquipToy because the ride moves the board; the last check needs
        // the exact starting position.
        Vector3 home = skate.skateboard!.Position;
        skate.EquipToy(animal.LetGo());
        game.UntilRiding(skate);

        game.StepSeconds(1f);
        Assert.NotEqual(home.X, skate.skateboard.Position.X);
        RideToyRig.Near(skate.toySnapPosition!.Position, animal.Transform.Position);
        Assert.Equal(1, game.Starts(Sounds.SkateboardRide));
        game.UntilOff(skate, animal);
        Assert.Equal(home, skate.skateboard.Position);
    }

    [Fact]
    public void The_slide_sets_its_rider_down_at_its_end_after_the_slide_without_a_jump_back()
    {
        using var game = RoomFixture.Open();
        ToySlide slide = RideToyRig.Spawn<ToySlide>(nameof(ToyType.Slide), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);
        slide.EquipToy(animal.LetGo());
        game.UntilRiding(slide);
        Vector3 top = animal.Transform.Position;

        int frames = game.UntilOff(slide, animal, 120);
        Assert.InRange(frames * SceneHarness.FRAME, slide.slideFor, slide.slideFor + 0.1f);
        // The slide goes to Removed without a jump back. That state lasts a single frame, so it
        // has to be read before anything else is stepped.
        Assert.Equal(ToyState.Removed, slide.state);
        Assert.True(animal.Transform.Position.X > top.X + 2f && animal.Transform.Position.Y < top.Y - 1.5f, "set down at the bottom of the chute");
        Assert.Equal(AnimalState.Walking, animal.State);
    }

    [Fact]
    public void A_swipe_on_the_slide_lets_the_rider_go_at_once_where_it_is()
    {
        using var game = RoomFixture.Open();
        ToySlide slide = RideToyRig.Spawn<ToySlide>(nameof(ToyType.Slide), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);
        slide.EquipToy(animal.LetGo());
        game.UntilRiding(slide);

        // No frame is stepped between the call and the checks, so BeginRemove itself has to
        // release the rider.
        slide.BeginRemove();
        Assert.Equal(ToyState.Removed, slide.state);
        Assert.Equal(AnimalState.Walking, animal.State);
    }

    [Fact]
    public void The_next_rider_of_the_slide_starts_at_the_top_again()
    {
        using var game = RoomFixture.Open();
        ToySlide slide = RideToyRig.Spawn<ToySlide>(nameof(ToyType.Slide), 2f);
        BaseAnimalBehaviour first = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);
        slide.EquipToy(first.LetGo());
        game.UntilRiding(slide);
        Vector3 top = first.Transform.Position;
        game.UntilOff(slide, first, 120);
        // Moves past the one frame in which the slide is still Removed. The second ride also needs
        // another creature, as the first one refuses this kind of toy for a while.
        game.StepFrames(2);

        BaseAnimalBehaviour second = game.PlaceKnown(UnicornTypes.SmallPeach, -1f, -1f);
        slide.EquipToy(second.LetGo());
        game.UntilRiding(slide);
        RideToyRig.Near(top, second.Transform.Position);
    }

    [Fact]
    public void Two_swings_with_a_second_to_each_peak_make_a_nine_second_ride_that_ends_at_a_forward_peak()
    {
        using var game = RoomFixture.Open();
        ToySwing swing = RideToyRig.Spawn<ToySwing>("Swing", 2f);
        // The upper bound is exclusive, so this gives exactly two swings. A swing takes four
        // quarters of 1 s, and the ride ends one quarter later, at a forward peak: 2 * 4 + 1 = 9
        // s.
        swing.minTimes = 2;
        swing.maxTimes = 3;
        swing.timeToReachPeak = 1f;
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);
        swing.EquipToy(animal.LetGo());
        game.UntilRiding(swing);

        game.StepSeconds(4.9f);
        Assert.InRange(swing.swingPivot!.EulerAngles.Z, 25f, 30.5f);
        // 4.9 s is just short of the second forward peak at 5 s; the next two steps reach 8.9 s
        // and 9.1 s, on either side of the end.
        game.StepSeconds(4f);
        Assert.Equal(ToyState.Equipped, swing.state);
        game.StepSeconds(0.2f);
        Assert.Equal(ToyState.Removing, swing.state);
        Assert.Equal(Quaternion.Identity, swing.swingPivot.Rotation);
        // Backward peaks fall at 3 s and 7 s, hence at least two creaks, whichever of the two
        // sounds plays.
        Assert.True(game.Starts(Sounds.ToySwingLeft) + game.Starts(Sounds.ToySwingRight) >= 2, "the swing creaks at each backward peak");
    }

    [Fact]
    public void A_bath_lasts_as_long_as_its_animation_whatever_the_ride_time_and_foams_then_showers()
    {
        using var game = RoomFixture.Open();
        ToyBathtub tub = RideToyRig.Spawn<ToyBathtub>("Bathtub", 2f);
        // Deliberately wrong for a bath: by the time the rider has landed, the tub must have
        // replaced it with the animation's length.
        tub.timeInToy = 1f;
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);
        tub.EquipToy(animal.LetGo());
        game.UntilRiding(tub);
        Assert.Equal(BathtubRig.BATH_LENGTH, tub.timeInToy, 3);

        game.StepSeconds(1f);
        Assert.NotNull(tub.shampoo);
        game.StepSeconds(2f);
        Assert.NotNull(tub.water);
        Assert.Equal(ToyState.Equipped, tub.state);
        // Three seconds have already been stepped, so only the rest of the bath and a small margin
        // remain.
        game.StepSeconds(BathtubRig.BATH_LENGTH - 3f + 0.1f);
        Assert.Equal(ToyState.Removing, tub.state);
        game.UntilOff(tub, animal, 120);
        game.StepFrames(2);
        Assert.Equal(0, tub.waterPivot!.ChildCount);
        Assert.Equal(0, tub.shampooPivot!.ChildCount);
    }

    [Fact]
    public void The_trees_rider_sits_in_its_seat_and_afterwards_belongs_to_the_room_again_where_it_landed()
    {
        using var game = RoomFixture.Open();
        TreeToy tree = RideToyRig.Spawn<TreeToy>("Tree", 2f, 1f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);
        Transform? roomParent = animal.Transform.Parent;
        tree.EquipToy(animal.LetGo());
        Assert.Same(tree.toySnapPosition, animal.Transform.Parent);
        // The return point mixes three sources: the creature's own X of -1, the seat's height and
        // the tree's depth.
        RideToyRig.Near(new Vector3(-1f, tree.toySnapPosition!.Position.Y, tree.Transform.Position.Z), tree.beginPos);
        game.UntilRiding(tree);

        game.UntilOff(tree, animal);
        Assert.Same(roomParent, animal.Transform.Parent);
        Vector3 landed = animal.Transform.Position;
        // A rider still parented to the tree would be carried along by this move.
        tree.Transform.Position += new Vector3(3f, 0f, 0f);
        Assert.Equal(landed, animal.Transform.Position);
        Assert.Equal(new Vector3(AnimalController.SceneScaleMultiplier), animal.Transform.LocalScale);
    }
}
