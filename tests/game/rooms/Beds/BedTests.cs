/*
 * Tests the bed from the drop of a creature to its waking: the length of the night, the timers,
 * the snoring, and the seat records in the saved data that carry a sleep across room changes and
 * restarts. Most scenes open a room with chosen grown creatures, drop one on the bed and wait
 * until it is asleep. Nights are passed by advancing the game clock, after which frames are
 * stepped so that the creature can react. Bed and Creature look up the live objects on each call,
 * which matters after a reload, when the earlier ones are gone.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Beds;

public sealed class BedTests
{
    private const UnicornTypes SLEEPER = UnicornTypes.SmallPeach;
    private const UnicornTypes OTHER = UnicornTypes.TallEmo;

    private static SceneHarness Room(params UnicornTypes[] grown) => RoomFixture.Open(new RoomOptions { Grown = grown });

    private static BedBehaviour Bed => BedHands.Bed;

    private static BaseAnimalBehaviour Creature(UnicornTypes type) => RoomFixture.Creature(type);

    /// <summary>
    /// The cases fit the square of the count rounded up to the next ten, with ten as the least: 3
    /// gives 9 and so 10, 4 gives 16 and so 20, 8 gives 64 and so 70.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 10)]
    [InlineData(4, 20)]
    [InlineData(5, 30)]
    [InlineData(8, 70)]
    public void The_night_is_ten_seconds_and_grows_with_the_square_of_the_room_s_grown_creatures(int grown, int seconds)
    {
        using SceneHarness game = Room(Enumerable.Range(0, grown).Select(i => (UnicornTypes)i).ToArray());
        Assert.Equal(grown, AnimalController.TotalAnimalCount);
        Assert.Equal(seconds, BedBehaviour.GetSleepTime());
    }

    [Fact]
    public void A_creature_dropped_on_the_bed_jumps_in_lies_down_sleeps_under_the_countdown_and_then_keeps_away_from_beds()
    {
        using SceneHarness game = Room(SLEEPER);
        BaseAnimalBehaviour animal = Creature(SLEEPER);
        game.DropOnBed(animal);
        Assert.Equal(AnimalState.InBed, animal.State);
        game.Asleep(animal);

        BedBehaviour bed = Bed;
        Assert.Same(animal, bed.Animals[0]);
        Assert.Equal(bed.animalPositions[0]!.Position, animal.Transform.Position);
        Assert.True(bed.timers[0]!.showing);
        // With one grown creature the night has its shortest length of ten seconds, counted from
        // the game clock.
        Assert.Equal(global::Engine.Platform.Clock.Now.AddSeconds(10), bed.timers[0]!.targetTime);
        Assert.Equal(1, SavedData.GetInt("BedSeatActive0", 0));
        // In the animal key the first number is the seat and the last is the bed. The fallback
        // values 0 and -1 differ from what is expected, so a missing key fails.
        Assert.Equal((int)SLEEPER, SavedData.GetInt("BedSeat0Animal0", -1));
        Assert.Equal(bed.timers[0]!.targetTime, PlayerDataManager.GetBedSeatEndTime(0, 0));
        Assert.False(bed.hoverFeedback!.canHover);

        // Advancing the clock only makes the night run out; the jump down still needs frames.
        game.Clock.Advance(TimeSpan.FromSeconds(10));
        game.StepUntil(() => animal.State == AnimalState.Walking, 240, "the creature jumps back down");
        Assert.False(animal.IsSleeping);
        Assert.True(bed.IsSeatEmpty(0));
        Assert.False(bed.timers[0]!.showing);
        // The fallback is 1, so only a 0 that was really written passes.
        Assert.Equal(0, SavedData.GetInt("BedSeatActive0", 1));
        Assert.Same(World.Instance!.gameParent, animal.Transform.Parent);
        Assert.True(bed.hoverFeedback.canHover);
        Assert.False(animal.CanUseObject(bed.GameObject), "a creature that just slept keeps away from beds");
        // A second bed is refused too, so the ban belongs to the creature and not to the bed it
        // slept in.
        Assert.False(animal.CanUseObject(new GameObject("AnotherBed").AddComponent<BedBehaviour>().GameObject));
    }

    [Fact]
    public void The_saved_seat_keys_are_named_after_the_key_list_for_each_seat()
    {
        using SceneHarness game = Room();
        // The position in this list is the seat and 3 is the bed, so seat 1 of bed 3 is stored
        // under "EggSkipMinutesActive3". The names do not speak of beds, but the saved data relies
        // on them, so they must stay as they are.
        string[] expected = { "BedSeatActive3", "EggSkipMinutesActive3", "EggRewardAnimalDataActive3", "BoomboxesActive3" };
        for (int seat = 0; seat < expected.Length; seat++)
        {
            PlayerDataManager.SetBedSeatActive(seat, 3, true);
            Assert.Equal(1, SavedData.GetInt(expected[seat], 0));
        }
        PlayerDataManager.SetBedSeatStartTime(1, 3, global::Engine.Platform.Clock.Now);
        PlayerDataManager.SetBedSeatEndTime(1, 3, global::Engine.Platform.Clock.Now);
        // Time keys join seat and bed without a separator: seat 1 and bed 3 end in "13".
        Assert.True(SavedData.HasKey("BedSeatStart13") && SavedData.HasKey("BedSeat13"));
    }

    [Fact]
    public void Leaving_the_room_mid_sleep_keeps_the_creature_asleep_with_the_time_left_and_after_the_end_the_seat_is_free()
    {
        using SceneHarness game = Room(SLEEPER);
        game.DropOnBed(Creature(SLEEPER));
        game.Asleep(Creature(SLEEPER));
        DateTime end = Bed.timers[0]!.targetTime;

        // Four of the ten seconds pass. The end time is saved as a moment, not as a remainder, so
        // it must come back unchanged after the reload.
        game.Clock.Advance(TimeSpan.FromSeconds(4));
        game.Into(Scenes.Intro).Into(Scenes.Room);
        BaseAnimalBehaviour back = Creature(SLEEPER);
        Assert.Same(back, Bed.Animals[0]);
        Assert.Equal(AnimalBedState.Equipped, back.animalBedState);
        Assert.True(back.IsSleeping);
        Assert.Equal(Bed.animalPositions[0]!.Position, back.Transform.Position);
        Assert.Equal(end, Bed.timers[0]!.targetTime);
        Assert.True(Bed.timers[0]!.showing);

        // After a restart only the saved data can put the creature back in its seat.
        game.Restart();
        game.AtTitle().Into(Scenes.Room);
        Assert.Same(Creature(SLEEPER), Bed.Animals[0]);

        // Together with the four seconds before, eleven have now passed, one more than the night
        // lasts, and the end falls while the game is closed.
        game.Clock.Advance(TimeSpan.FromSeconds(7));
        game.Restart();
        game.AtTitle().Into(Scenes.Room);
        BaseAnimalBehaviour awake = Creature(SLEEPER);
        Assert.True(Bed.IsSeatEmpty(0));
        Assert.False(awake.IsSleeping);
        Assert.NotEqual(AnimalState.InBed, awake.State);
        Assert.False(Bed.timers[0]!.showing);
        Assert.Equal(0, SavedData.GetInt("BedSeatActive0", 1));
        Assert.False(awake.CanUseObject(Bed.GameObject), "the night ended while away: no bed for a minute");
    }

    [Fact]
    public void A_saved_seat_whose_creature_is_already_in_bed_is_cleared_instead_of_half_seating_it()
    {
        using SceneHarness game = Room(SLEEPER);
        game.DropOnBed(Creature(SLEEPER));
        game.Asleep(Creature(SLEEPER));
        // Writes by hand a second record that is complete in itself but names the creature already
        // lying in seat 0. On loading, seat 0 wins and this record must be wiped.
        PlayerDataManager.SetBedSeatActive(1, 0, true);
        SavedData.SetInt("BedSeat1Animal0", (int)SLEEPER);
        PlayerDataManager.SetBedSeatStartTime(1, 0, global::Engine.Platform.Clock.Now);
        PlayerDataManager.SetBedSeatEndTime(1, 0, global::Engine.Platform.Clock.Now.AddSeconds(5));

        game.Into(Scenes.Intro).Into(Scenes.Room);
        BaseAnimalBehaviour animal = Creature(SLEEPER);
        Assert.Same(animal, Bed.Animals[0]);
        Assert.True(Bed.IsSeatEmpty(1));
        // This is the active flag of seat 1 in bed 0, as the key list above shows.
        Assert.Equal(0, SavedData.GetInt("EggSkipMinutesActive0", 1));
        Assert.False(Bed.timers[1]!.showing);
        // A few more frames would bring out a seat 1 that still pulls at the creature or wakes it.
        game.StepFrames(5);
        Assert.Equal(0, animal.bedSeat);
        Assert.True(animal.IsSleeping);
    }

    [Fact]
    public void A_second_sleeper_that_wakes_first_stops_its_own_snoring_and_not_the_first_sleeper_s()
    {
        using SceneHarness game = Room(SLEEPER, OTHER);
        BaseAnimalBehaviour first = Creature(SLEEPER), second = Creature(OTHER);
        // The room stands both on one spot; apart, the player's finger picks the one it means.
        second.rb!.Position += new Vector3(-3f, 0f, 0f);
        game.StepFrames(1);
        game.DropOnBed(first);
        game.Asleep(first);
        game.DropOnBed(second);
        game.Asleep(second);
        Assert.Same(second, Bed.Animals[1]);
        Assert.Equal(2, SleepLoops(game));

        // Ends the second seat's night alone; the clock stands where it was, so the first
        // sleeper's timer goes on.
        Bed.timers[1]!.Skip();
        game.StepUntil(() => second.State == AnimalState.Walking, 240, "the second sleeper wakes");
        Assert.True(first.IsSleeping);
        Assert.Equal(1, SleepLoops(game));
        // Two grown creatures still give the shortest night, ten seconds, which is enough for the
        // first sleeper.
        game.Clock.Advance(TimeSpan.FromSeconds(BedBehaviour.GetSleepTime()));
        game.StepUntil(() => first.State == AnimalState.Walking, 240, "the first sleeper wakes");
        Assert.Equal(0, SleepLoops(game));
    }

    /// <summary>
    /// Counts the snoring voices that are looping right now, so one sleeper adds one.
    /// </summary>
    private static int SleepLoops(SceneHarness game) => game.Audio.Playing.Count(v => v.Clip.Name == nameof(Sounds.AnimalSleeping) && v.Loop);

    [Fact]
    public void A_creature_walking_into_the_bed_climbs_in_but_one_thrown_in_with_a_strong_swipe_does_not()
    {
        using SceneHarness game = Room(SLEEPER, OTHER);
        BedBehaviour bed = Bed;
        BaseAnimalBehaviour thrown = Creature(OTHER);
        thrown.interact_type = InteractionTypes.StrongSwipe;
        // Both creatures stand one unit from the bed at the same depth, on opposite sides, so what
        // sets them apart is how they got there.
        thrown.Transform.Position = bed.Transform.Position + new Vector3(1f, 0f, -0.4f);
        BaseAnimalBehaviour walker = Creature(SLEEPER);
        walker.Transform.Position = bed.Transform.Position + new Vector3(-1f, 0f, -0.4f);
        walker.SetState(AnimalState.Walking);

        // Waiting for the walker to fall asleep gives the thrown creature the same time to climb
        // in, which makes its absence below meaningful.
        game.Asleep(walker);
        Assert.NotEqual(AnimalState.InBed, thrown.State);
        Assert.True(bed.IsSeatEmpty(1));
    }
}
