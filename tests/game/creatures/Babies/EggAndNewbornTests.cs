/*
 * Plays eggs and newborns through the running game and checks their waits, taps, paid skip,
 * fading, feeding, shell and sleep. The wait tests seed the saved values, restart into the room
 * and then compare the egg's timer with the hatch time table. Time moves in two ways: advancing
 * the clock lets a wait run out in one go, while stepping frames or seconds runs the game so that
 * it reacts. A restart replaces the creature objects, so tests fetch the egg again after each one.
 */
using System;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Skeletons;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Framework;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class EggAndNewbornTests
{
    /// <summary>
    /// Measures the whole planned wait, not what is left of it, so it does not change as the clock
    /// moves on. The egg must already have its timer.
    /// </summary>
    private static double WaitOf(BaseBabyBehaviour egg) => (egg.timer!.targetTime - egg.timer.startTime).TotalSeconds;

    /// <summary>A new egg of a kind nobody owns, with the id and the count of free creatures given.</summary>
    private static BaseBabyBehaviour NewEgg(SceneHarness game, int id, int free)
    {
        // Both counts have to be stored before the restart and the spawn, because the new egg
        // takes its id and its wait from them. The room must already have been entered once.
        SavedData.SetInt(AnimalKeys.ANIMAL_ID, id);
        PreferenceStore.SetInt(AnimalKeys.FREE_ANIMALS_SPAWNED, free);
        game.RestartIntoRoom();
        AnimalController.SpawnAnimal(UnicornTypes.TallEmo, false, -1, false);
        game.StepFrames(1);
        return AnimalController.Instance!.spawnedBabies[UnicornTypes.TallEmo];
    }

    /// <summary>
    /// The table position is the id minus the free creatures, held at zero or above: 5 - 2 gives
    /// entry 3, and 1 - 2 gives entry 0.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 3)]
    [InlineData(1, 2, 0)]
    [InlineData(0, 0, 0)]
    public void A_new_egg_waits_by_its_id_along_the_table_with_free_creatures_not_counted(int id, int free, int entry)
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        BaseBabyBehaviour egg = NewEgg(game, id, free);

        Assert.Equal(id, egg.Id);
        Assert.Equal(RoomPopulationLayout.HATCH_TIMES[entry], WaitOf(egg), 3);
    }

    [Fact]
    public void An_id_beyond_the_table_waits_two_days_and_no_ads_halves_every_wait()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        // The table's length is the first id without an entry, so this is the smallest id that
        // falls back to the fixed wait.
        Assert.Equal(BaseBabyBehaviour.BEYOND_TABLE_WAIT, WaitOf(NewEgg(game, RoomPopulationLayout.HATCH_TIMES.Length, 0)), 3);

        using var noAds = new SceneHarness();
        // The flag is set at the title, before the room creates the tutorial egg, so the halving
        // is seen on a fresh egg and not on a reloaded one.
        noAds.AtTitle().WithPlayerFlags(noAds: true);
        noAds.PlayIntoRoom();
        Assert.Equal(RoomPopulationLayout.HATCH_TIMES[0] / 2f, WaitOf(AnimalController.Instance!.spawnedBabies[UnicornTypes.SmallBlue]), 3);
    }

    /// <summary>
    /// On loading, the end is worked out again from the stored start and the flags that hold now,
    /// so a purchase also shortens a wait already running. With both flags set, no timers wins: the
    /// end equals the start and the egg is ready at once.
    /// </summary>
    [Fact]
    public void A_known_egg_ends_at_its_start_with_no_timers_and_at_half_the_wait_with_no_ads()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        BaseBabyBehaviour egg = NewEgg(game, 5, 0);
        DateTime start = egg.timer!.startTime;

        PlayerDataManager.NoAds = true;
        egg = game.RestartIntoRoom().Baby(UnicornTypes.TallEmo);
        Assert.Equal(start.AddSeconds(RoomPopulationLayout.HATCH_TIMES[5] / 2f), egg.timer!.targetTime);
        Assert.Equal(AnimalBabyState.CanInteract, egg.state);

        PlayerDataManager.NoTimers = true;
        egg = game.RestartIntoRoom().Baby(UnicornTypes.TallEmo);
        Assert.Equal(start, egg.timer!.targetTime);
        Assert.Equal(AnimalBabyState.CanGrow, egg.state);
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData(null)]
    public void A_known_egg_whose_dates_are_unreadable_or_missing_starts_its_wait_again(string? start)
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        if (start is null) SavedData.DeleteKey(AnimalKeys.EggStart(0));
        else SavedData.SetString(AnimalKeys.EggStart(0), start);
        // Moving the clock an hour sets the old start apart from a new one; without it a target
        // still based on the old start could match the expected value.
        game.Clock.Advance(TimeSpan.FromHours(1));

        BaseBabyBehaviour egg = game.RestartIntoRoom().TutorialEgg();

        Assert.Equal(AnimalBabyState.CanInteract, egg.state);
        Assert.Equal(Clock.Now.AddSeconds(RoomPopulationLayout.HATCH_TIMES[0]), egg.timer!.targetTime);
        // The restarted wait must also be stored in readable form, otherwise each further restart
        // would begin it anew.
        Assert.True(SavedDataHelper.TryGetUnfixedDateTimeByKey(AnimalKeys.EggStart(0), out _));
    }

    [Fact]
    public void Two_taps_close_together_on_a_ready_egg_count_once_but_both_crack()
    {
        using var game = new SceneHarness();
        BaseBabyBehaviour egg = game.PlayIntoRoom().TutorialEgg();
        // Advancing the clock only makes the wait run out; the frame after it lets the egg notice
        // and become ready.
        game.Clock.Advance(TimeSpan.FromSeconds(RoomPopulationLayout.HATCH_TIMES[0]));
        game.StepFrames(1);
        game.Audio.Clear();

        game.TapScreen(NewbornPlay.BodyPoint(egg));
        // The second tap comes 0.3 seconds after the first, too soon to count towards hatching.
        // Sound is not held back in the same way, so two cracks are heard for one counted tap, and
        // the saved counter agrees with the one in memory.
        game.StepSeconds(0.3f);
        game.TapScreen(NewbornPlay.BodyPoint(egg));

        Assert.Equal(1, egg.tapToHatchCounter);
        Assert.Equal(1, SavedData.GetInt(AnimalKeys.TapToHatchCounter(0), 0));
        Assert.Equal(2, game.Audio.StartsOf(nameof(Sounds.EggCrack)).Count);
    }

    [Fact]
    public void A_touch_on_a_waiting_egg_offers_the_skip_and_a_paid_skip_takes_twenty_minutes_off_once()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithPlayerFlags(noAds: true);
        // Thirty coins drop to ten with the skip, so it costs twenty. The second attempt must
        // leave both the coins and the skipped minutes as they are.
        SavedData.SetInt(CoinsBar.COINS, 30);
        BaseBabyBehaviour egg = NewEgg(game.PlayIntoRoom(), 5, 0);
        game.StepSeconds(0.5f);

        game.TapScreen(NewbornPlay.BodyPoint(egg));
        Assert.True(PopupsManager.TryGetPopupOfType(Popups.AdSkipEggHatching, out PopupPortalTimerSkip? popup));
        Assert.True(popup!.GameObject.ActiveSelf);
        Assert.True(popup.coinsButton!.ActiveSelf);
        game.StepSeconds(1f);
        game.Tap(popup.coinsButton);

        Assert.Equal(BaseBabyBehaviour.SKIP_TIME_MINUTES, egg.timer!.skipMinutes);
        // The skip is kept in the player data under the egg's id as well as on the timer.
        Assert.Equal(BaseBabyBehaviour.SKIP_TIME_MINUTES, PlayerDataManager.GetEggSkipTime(egg.Id));
        Assert.Equal(10, SavedData.GetInt(CoinsBar.COINS, 0));
        Assert.False(popup.GameObject.ActiveSelf);

        game.TapScreen(NewbornPlay.BodyPoint(egg));
        game.StepSeconds(1f);
        game.Tap(popup.coinsButton);
        Assert.Equal(BaseBabyBehaviour.SKIP_TIME_MINUTES, egg.timer.skipMinutes);
        Assert.Equal(10, SavedData.GetInt(CoinsBar.COINS, 0));
    }

    [Fact]
    public void A_hidden_egg_cannot_be_touched_and_fades_back_in_when_shown()
    {
        using var game = new SceneHarness();
        BaseBabyBehaviour egg = game.PlayIntoRoom().TutorialEgg();
        var area = egg.GetComponent<CircleCollider2D>()!;
        var skeleton = egg.GameObject.GetComponentInChildren<SkeletonComponent>()!;

        // Hiding takes effect at once for both the picture and the touch area, with no fade.
        egg.Show(false);
        Assert.Equal(0f, skeleton.Skeleton.Color.A);
        Assert.False(area.Enabled);

        egg.Show(true);
        // Touch comes back immediately, before the fade has finished, so an egg that is still half
        // transparent can already be tapped.
        Assert.True(area.Enabled);
        game.StepSeconds(egg.fadeTime / 2f);
        // The wide range allows for frame rounding at the halfway point; the next full fade time
        // makes sure that the end is reached.
        Assert.InRange(skeleton.Skeleton.Color.A, 0.2f, 0.8f);
        game.StepSeconds(egg.fadeTime);
        Assert.Equal(1f, skeleton.Skeleton.Color.A, 3);
    }

    [Fact]
    public void The_milk_bottle_shows_for_a_hatched_newborn_and_feeds_it_when_held_over_it_for_half_a_second()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        var bottle = (ItemMilkBottle)BaseRoomController.UiManager!.uiMilkBottle!;
        Assert.False(bottle.GameObject.ActiveSelf);
        BaseBabyBehaviour newborn = game.HungryNewborn();
        game.MilkBottleShown();

        game.Touches.Press(SceneHarness.ScreenPointOf(bottle.GameObject), 0);
        game.StepFrames(1);
        game.Touches.Move(NewbornPlay.BodyPoint(newborn), 0);
        // Half the hold time is too short to feed. The full hold time stepped next brings the
        // total to one and a half, safely past the limit.
        game.StepSeconds(ItemMilkBottle.FEED_HOLD_TIME / 2f);
        Assert.Equal(AnimalBabyStatus.Hungry, newborn.status);
        game.StepSeconds(ItemMilkBottle.FEED_HOLD_TIME);

        Assert.Equal(AnimalBabyStatus.Eat, newborn.status);
        // Feeding ends the drag by itself while the finger is still down. The release that follows
        // must not feed again, which is why the counter is checked only after it.
        Assert.False(bottle.isDragging);
        game.Touches.Release(0);
        game.StepFrames(1);
        Assert.Equal(1, newborn.feedToGrowCounter);
    }

    [Fact]
    public void A_ready_eggs_shell_stays_whole_until_tapped_cracks_at_the_first_tap_and_splits_at_the_second()
    {
        using var game = new SceneHarness();
        BaseBabyBehaviour egg = game.PlayIntoRoom().TutorialEgg();
        // Reads the picture in the upper shell slot. The function captures the variable egg and
        // not its value, so after the restart below it looks at the newly loaded egg.
        string Shell() => egg.GameObject.GetComponentInChildren<SkeletonAnimation>()!.Skeleton.FindSlot(CreatureRig.EGG_TOP)!.Attachment!.Name;
        game.Clock.Advance(TimeSpan.FromSeconds(RoomPopulationLayout.HATCH_TIMES[0]));
        game.StepSeconds(1f);
        Assert.Equal(CreatureEggArt.WHOLE, Shell());

        game.TapAndWait(egg);
        Assert.Equal(CreatureEggArt.CRACKED, Shell());
        game.TapAndWait(egg);
        Assert.Equal(CreatureEggArt.SPLIT, Shell());

        egg = game.RestartIntoRoom().TutorialEgg();
        game.StepFrames(2);
        // The shell is rebuilt from the saved taps, so an egg tapped twice comes back split and
        // not whole.
        Assert.Equal(CreatureEggArt.SPLIT, Shell());
    }

    [Fact]
    public void A_sleeping_newborn_shows_rising_letters_and_a_tap_gets_a_sleepy_wobble_and_a_snore_without_waking_it()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        BaseBabyBehaviour newborn = game.HungryNewborn();
        SleepyZzz cue = newborn.sleepCue!;
        Assert.False(cue.Showing);
        game.Drag(game.MilkBottleShown().GameObject, NewbornPlay.BodyPoint(newborn));
        game.StepUntil(() => newborn.status == AnimalBabyStatus.Sleep, 900, "the fed newborn falls asleep");
        game.StepSeconds(0.5f);
        Assert.True(cue.Showing);
        // Looking at the draw list proves that a letter is really drawn: it needs an owner name
        // starting with Z and enough opacity to be seen, which Showing alone does not tell.
        Assert.Contains(game.DrawList.Items, item => item.Owner.StartsWith('Z') && item.Source is SpriteRenderer { Color.A: > 0.1f });
        // Clears earlier sounds, so the snore found below must have started after the tap.
        game.Audio.Clear();

        game.TapScreen(NewbornPlay.BodyPoint(newborn));
        game.StepSeconds(0.1f);

        Assert.NotEmpty(game.Audio.StartsOf(nameof(Sounds.AnimalSleeping)));
        Assert.NotEqual(System.Numerics.Quaternion.Identity, cue.body!.LocalRotation);
        Assert.Equal(AnimalBabyStatus.Sleep, newborn.status);
        // The tap was already 0.1 seconds ago, so a full wobble time from here is enough for the
        // rotation to return exactly to rest.
        game.StepSeconds(SleepyZzz.WOBBLE_TIME);
        Assert.Equal(System.Numerics.Quaternion.Identity, cue.body.LocalRotation);
    }
}
