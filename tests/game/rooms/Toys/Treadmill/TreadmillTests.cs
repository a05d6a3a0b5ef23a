/*
 * Drives the treadmill toy through simulated frames, from a creature getting on to its leaving by
 * itself or being thrown off. Each test opens a room, spawns one treadmill and one creature, and
 * waits in UntilRiding before it measures time or taps. Taps raise clickCounter, which decides the
 * smoke and the breakdown, and they also start the ride time afresh.
 */
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

public sealed class TreadmillTests
{
    [Fact]
    public void A_creature_walking_on_stands_on_the_still_belt_and_leaves_after_the_ride_time()
    {
        using var game = RoomFixture.Open();
        ToyTreadmill treadmill = RideToyRig.Spawn<ToyTreadmill>(nameof(ToyType.Treadmill), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);
        animal.SetState(AnimalState.Walking);
        treadmill.ReceiveOverlapEnter(animal.sphereCollider!);
        game.UntilRiding(treadmill);

        Assert.Equal(0, treadmill.clickCounter);
        Assert.Equal(0, game.Starts(Sounds.TreadmillRun));
        // Stops 0.2 seconds short of the ride time, so the creature must still be on; UntilOff
        // then waits for it to leave.
        game.StepSeconds(treadmill.timeInToy - 0.2f);
        Assert.Equal(ToyState.Equipped, treadmill.state);
        game.UntilOff(treadmill, animal, 240);
        Assert.Equal(AnimalState.Walking, animal.State);
    }

    /// <summary>
    /// A dropped creature starts the ride at clickCounter 1 and a walking one at 0. Both break the
    /// belt on the count of 7, so the dropped one needs 6 taps instead of 7.
    /// </summary>
    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 6)]
    public void Taps_speed_the_belt_up_to_the_smoke_and_one_more_breaks_it_and_flings_the_rider_out_dizzy(bool dropped, int tapsToBreak)
    {
        using var game = RoomFixture.Open();
        ToyTreadmill treadmill = RideToyRig.Spawn<ToyTreadmill>(nameof(ToyType.Treadmill), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);
        if (dropped) animal.LetGo();
        else animal.SetState(AnimalState.Walking);
        treadmill.EquipToy(animal);
        game.UntilRiding(treadmill);
        Assert.Equal(dropped ? 1 : 0, treadmill.clickCounter);

        // Stops one tap short of the breakdown: walking counts 1 to 6, dropped counts 2 to 6.
        for (int tap = 1; tap < tapsToBreak; tap++)
        {
            game.TapRider(animal);
            Assert.Equal(tap + (dropped ? 1 : 0), treadmill.clickCounter);
            Assert.Equal(treadmill.clickCounter >= ToyTreadmill.SMOKE_STEP, treadmill.smokeObj is not null);
        }
        Assert.True(treadmill.isMaxSpeed);

        // The breaking tap is pressed and released by hand, so the throw is read before the next
        // StepFrames.
        game.PressCreature(animal);
        game.Touches.Release();
        Assert.True(animal.rb!.Velocity.X < 0f && animal.rb.Velocity.Y > 0f && animal.rb.Velocity.Z < 0f, "flung backwards, up and toward the player");
        Assert.Equal(1, game.Starts(Sounds.TreadmillBreakdown));
        game.StepFrames(1);
        Assert.Equal(ToyState.Empty, treadmill.state);
        Assert.Equal(0, treadmill.clickCounter);
        Assert.Null(treadmill.smokeObj);

        game.StepSeconds(ToyTreadmill.DIZZY_AFTER + 0.05f);
        Assert.Equal(AnimalState.Dizzy, animal.State);
        BaseAnimalBehaviour next = game.PlaceKnown(UnicornTypes.TallPinky, 5f, -1f);
        Assert.True(treadmill.EquipToy(next), "the treadmill is free again at once");
    }

    [Fact]
    public void Each_tap_restarts_the_ride_time()
    {
        using var game = RoomFixture.Open();
        ToyTreadmill treadmill = RideToyRig.Spawn<ToyTreadmill>(nameof(ToyType.Treadmill), 2f);
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, -1f, -1f);
        treadmill.EquipToy(animal.LetGo());
        game.UntilRiding(treadmill);

        // The ride would have ended one second into the two-second wait below, so still being
        // equipped proves the tap restarted it. The count of 2 is one for the drop and one for the
        // tap.
        game.StepSeconds(treadmill.timeInToy - 1f);
        game.TapRider(animal);
        game.StepSeconds(2f);
        Assert.Equal(ToyState.Equipped, treadmill.state);
        Assert.Equal(2, treadmill.clickCounter);
        game.UntilOff(treadmill, animal, 600);
        Assert.Equal(0, treadmill.clickCounter);
    }
}
