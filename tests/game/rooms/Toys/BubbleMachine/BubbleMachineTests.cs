/*
 * Rides the bubble machine toy in a simulated room and checks each stage of its flight. A test
 * opens a room, spawns a machine and drops a creature on it; the bubble then grows, lifts off,
 * floats and pops by taps or by running out of flight time. The machine's snap position carries
 * both bubble and rider, so its place before and after the pop is compared again and again. The
 * remaining tests cover the creature's fall and cool-down, and the direction the bubble takes
 * beside a wall.
 */
using System.Numerics;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

public sealed class BubbleMachineTests
{
    /// <summary>
    /// Called after RoomFixture.Open in every test, because the toy is instantiated into the room
    /// that is open at that moment.
    /// </summary>
    private static ToyBubbleMachine Spawn(float x = 0f) => LaunchToyRig.Spawn<ToyBubbleMachine>(LaunchToyTemplates.BUBBLE_MACHINE, x);

    /// <summary>The creature is dropped on the machine and waits inside the blown bubble until it lifts off.</summary>
    private static BaseAnimalBehaviour Float(SceneHarness game, ToyBubbleMachine machine)
    {
        // Ride returns as soon as the creature has landed, while the bubble is still growing, so a
        // second wait is needed before taps or flight time can be tested.
        BaseAnimalBehaviour animal = game.Ride(machine);
        game.StepUntil(() => machine.bubbleIsReady, 300, "the bubble lifts off");
        return animal;
    }

    [Fact]
    public void The_machine_blows_a_bubble_around_its_rider_that_lifts_off_grown_with_its_rising_loop()
    {
        using var game = RoomFixture.Open();
        ToyBubbleMachine machine = Spawn();
        BaseAnimalBehaviour animal = game.Ride(machine);
        // Bubble and creature hang on the same transform, so moving the snap position carries both
        // together.
        Assert.Same(machine.toySnapPosition, machine.bubble!.Parent);
        Assert.Same(machine.toySnapPosition, animal.Transform.Parent);
        Assert.Equal(1, game.Starts(Sounds.BubbleMachineBlow));

        game.StepSeconds(0.5f);
        float half = machine.bubble.LocalScale.X;
        int waited = game.StepUntil(() => machine.bubbleIsReady, 300, "the bubble lifts off");

        Assert.InRange(half, 0.4f, 0.6f);
        // The wait began half a second into the blow, so that half second comes off BLOW_TIME; the
        // further 0.05 s is slack for frame rounding.
        Assert.True(waited * SceneHarness.FRAME > ToyBubbleMachine.BLOW_TIME - 0.5f - 0.05f, $"lifted off after {waited} frames");
        Assert.Equal(Vector3.One, machine.bubble.LocalScale);
        Assert.Equal(1, game.Starts(Sounds.BubbleMachineRise));
        Assert.Contains(game.Audio.Playing, v => v.Loop && v.Clip.Name == nameof(Sounds.BubbleMachineRise));
        Assert.Equal(ToyState.Equipped, machine.state);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_third_tap_pops_the_bubble_at_once_and_an_untouched_bubble_pops_when_its_flight_is_over(bool tapped)
    {
        using var game = RoomFixture.Open();
        ToyBubbleMachine machine = Spawn();
        BaseAnimalBehaviour animal = Float(game, machine);
        Transform bubble = machine.bubble!;
        int frames = 0;

        if (tapped)
        {
            // Stops one tap short of popCount: with a popCount of 3, taps 1 and 2 raise popCounter
            // to 1 and 2 and the rider stays, and the tap after the loop pops the bubble.
            for (int tap = 1; tap < machine.popCount; tap++)
            {
                game.TapRider(animal);
                Assert.Equal(ToyState.Equipped, machine.state);
                Assert.Equal(tap, machine.popCounter);
            }
            game.TapRider(animal);
            // The flight must be less than half over, which shows that the tap ended it and not
            // the timer.
            Assert.True(machine.flyingTimer < machine.flyingTime / 2f);
        }
        else frames = game.StepUntil(() => machine.state != ToyState.Equipped, 600, "the bubble pops");

        Assert.NotEqual(ToyState.Equipped, machine.state);
        // Frames are counted from lift-off, so their total in seconds must match flyingTime to
        // within 0.05 s.
        if (!tapped) Assert.InRange(frames * SceneHarness.FRAME, machine.flyingTime - 0.05f, machine.flyingTime + 0.05f);
        Assert.False(EngineObject.Exists(bubble));
        Assert.Equal(0, machine.popCounter);
        Assert.Equal(1, game.Starts(Sounds.BubbleMachinePop));
        Assert.Equal(1, MainRoomCreatures.Count("BubblePop"));
        Assert.DoesNotContain(game.Audio.Playing, v => v.Loop && v.Clip.Name == nameof(Sounds.BubbleMachineRise));
        Assert.Equal(AnimalState.MidAir, animal.State);
        // The pop puts the snap position back at its start, ready for the next rider.
        Assert.Equal(machine.snapPositionStart, machine.toySnapPosition!.Position);
        Assert.True(machine.hoverFeedback!.Collider!.Enabled);
    }

    [Fact]
    public void The_creature_falls_from_where_the_bubble_popped_and_refuses_the_machine_until_its_cool_down_ends()
    {
        using var game = RoomFixture.Open();
        ToyBubbleMachine machine = Spawn();
        BaseAnimalBehaviour animal = Float(game, machine);
        game.StepSeconds(2f);
        // Read before the taps, because popping returns the snap position to its start and the
        // height would be lost.
        Vector3 popped = machine.toySnapPosition!.Position;
        Assert.True(popped.Y > machine.snapPositionStart.Y + 0.5f, $"floating at {popped}");
        for (int tap = 0; tap < machine.popCount; tap++) game.TapRider(animal);

        Assert.Equal(AnimalState.MidAir, animal.State);
        Assert.Same(World.Instance!.gameParent, animal.Transform.Parent);
        Assert.Equal(Vector3.Zero, animal.Transform.EulerAngles);
        Assert.True(animal.sphereCollider!.Enabled);
        Assert.True(animal.rb!.UseGravity);
        Assert.False(animal.rb.IsKinematic);
        Assert.Null(machine.animal);
        // Height is left out because the creature is already falling; 0.2 units allow for the
        // drift while the taps are stepped.
        Assert.True(Vector2.Distance(new Vector2(popped.X, popped.Z), new Vector2(animal.Transform.Position.X, animal.Transform.Position.Z)) < 0.2f,
            $"popped at {popped}, creature at {animal.Transform.Position}");

        game.StepUntil(() => animal.State != AnimalState.MidAir, 300, "the creature lands");
        // Zero decimals: both X values only have to round to the same whole number.
        Assert.Equal(popped.X, animal.Transform.Position.X, 0);
        Assert.Equal(ToyState.Empty, machine.state);
        // The machine is empty here, so the refusal comes from the creature's cool-down and not
        // from an occupied seat.
        Assert.False(machine.EquipToy(animal));
        game.StepSeconds(animal.coolDownTimer!.time);
        // A creature walking by may have taken the machine by itself by now.
        Assert.True(machine.state != ToyState.Empty || machine.EquipToy(animal));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    public void A_machine_beside_a_wall_always_sends_its_bubble_away_from_it(bool rightWall, int seed)
    {
        // Several seeds run for each wall, so a direction left to chance would be unlikely to pass
        // them all.
        using var game = RoomFixture.Open(new RoomOptions { Seed = seed });
        World world = World.Instance!;
        float wall = rightWall ? world.GetRightWallPos.X : world.GetLeftWallPos.X;
        ToyBubbleMachine machine = Spawn(wall + (rightWall ? -2f : 2f));
        // The machine's animation, whose event lifts the bubble off, runs while the machine is in view.
        CameraMovement.SetPosition(machine.Transform.Position.X);
        Float(game, machine);
        game.StepSeconds(1f);

        int away = rightWall ? -1 : 1;
        Assert.Equal(away, machine.dir);
        // Multiplying by away makes one check serve both walls: beside the right wall a shift of
        // -0.8 times -1 gives 0.8, which passes, while a drift towards the wall turns negative and
        // fails.
        Assert.True((machine.toySnapPosition!.Position.X - machine.snapPositionStart.X) * away > 0.5f);
    }
}
