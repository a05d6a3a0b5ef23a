/*
 * Checks how stored date text turns back into dates, whatever the device's culture. The tests put
 * text or dates under the raw keys and then load them, either by a restart or through the methods
 * that repair a start and end pair for a given wait in seconds. A pair that is kept comes back
 * unchanged; one found implausible is rebuilt from its start. The repair tests set LastTime before
 * they call the repair.
 */
using System;
using System.Globalization;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Progress;

public sealed class ProgressDateTests
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void LastTime_written_by_the_room_in_the_invariant_general_form_reads_back_month_first_on_any_device(string culture)
    {
        using IDisposable device = SavedGame.Culture(culture);
        using SceneHarness game = new SceneHarness().WithSavedData();
        // Day and month are both at most 12, so a wrong order would not fail to parse: 01/02/2026
        // read day first would silently become 1 February.
        var secondOfJanuary = new DateTime(2026, 1, 2, 18, 5, 9);
        SavedData.SetString("LastTime", secondOfJanuary.ToString(CultureInfo.InvariantCulture));

        game.RestartWithSavedData();

        Assert.Equal(secondOfJanuary, PlayerDataManager.LastTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LastTime_written_in_either_form_reads_back_to_its_second_on_a_day_first_device(bool exact)
    {
        using IDisposable device = SavedGame.Culture("de-DE");
        using SceneHarness game = new SceneHarness().WithSavedData();
        var secondOfMarch = new DateTime(2026, 3, 2, 7, 45, 30, 250);
        if (exact) LastTimeRecord.WriteExact(secondOfMarch);
        else LastTimeRecord.WriteGeneral(secondOfMarch);

        game.RestartWithSavedData();

        // The general form has no fraction of a second, so the 250 ms are lost; the exact form
        // keeps them.
        Assert.Equal(exact ? secondOfMarch : secondOfMarch.AddMilliseconds(-250), PlayerDataManager.LastTime);
    }

    [Fact]
    public void LastTime_after_now_is_taken_as_now()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        // A stored time five hours ahead must not be believed, and is replaced by the present.
        SavedData.SetString("LastTime", Clock.Now.AddHours(5).ToString(CultureInfo.InvariantCulture));
        game.RestartWithSavedData();
        // The clock is read again after the load, hence the tolerance of a second.
        Assert.Equal(Clock.Now, PlayerDataManager.LastTime, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_cooldown_stored_as_round_trip_text_loads_unchanged_and_only_the_first_load_of_a_run_stores()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        // The extra 1234 ticks are finer than a millisecond, so equality holds only if the text
        // keeps full precision.
        DateTime start = Clock.Now.AddMinutes(-3).AddTicks(1234);
        DateTime end = start.AddHours(5);
        SavedDataHelper.SetDateTime("PortalCooldownStartTime", start);
        SavedDataHelper.SetDateTime("PortalCooldownTime", end);

        // The pair lasts five hours against a wait of 60 seconds and is still left alone, because
        // its text is in the round-trip form.
        PlayerDataManager.LoadAndTryFixPortalCooldownTimes(60);
        Assert.Equal(start, PlayerDataManager.PortalCooldownStartTime);
        Assert.Equal(end, PlayerDataManager.PortalCooldownTime);

        // Unreadable text shows both halves of the rule: a second load neither rereads the key, as
        // the end stays the same, nor writes over it.
        SavedData.SetString("PortalCooldownTime", "changed");
        PlayerDataManager.LoadAndTryFixPortalCooldownTimes(60);
        Assert.Equal(end, PlayerDataManager.PortalCooldownTime);
        Assert.Equal("changed", SavedData.GetString("PortalCooldownTime", ""));
    }

    [Fact]
    public void A_leniently_read_pair_that_is_implausible_restarts_at_whole_seconds_for_the_wait()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        PlayerDataManager.LastTime = new DateTime(2026, 3, 2, 8, 0, 0);
        SavedData.SetString("PortalCooldownStartTime", "2026-03-03 10:00:00.5");
        SavedData.SetString("PortalCooldownTime", "2026-03-03 12:00:00");

        // The pair spans two hours but the wait is 3600 seconds. The start is cut to 10:00:00 and
        // the end becomes 11:00:00, one hour later.
        PlayerDataManager.LoadAndTryFixPortalCooldownTimes(3600);

        Assert.Equal(new DateTime(2026, 3, 3, 10, 0, 0), PlayerDataManager.PortalCooldownStartTime);
        Assert.Equal(new DateTime(2026, 3, 3, 11, 0, 0), PlayerDataManager.PortalCooldownTime);
        // The repaired end must also be written back, not just held in memory.
        Assert.True(SavedDataHelper.TryGetUnfixedDateTimeByKey("PortalCooldownTime", out DateTime stored));
        Assert.Equal(new DateTime(2026, 3, 3, 11, 0, 0), stored);
    }

    /// <summary>
    /// With a wait of one hour, 30 minutes is plausible and stays. Two hours on the 13th also
    /// stays, since 13 cannot be a month and so day and month cannot have been swapped. Two hours
    /// on the 3rd is rebuilt as 10:00:00 to 11:00:00.
    /// </summary>
    [Theory]
    [InlineData("2026-03-03 10:00:00", "2026-03-03 10:30:00", "2026-03-03 10:00:00", "2026-03-03 10:30:00")]
    [InlineData("2026-03-13 10:00:00", "2026-03-13 12:00:00", "2026-03-13 10:00:00", "2026-03-13 12:00:00")]
    [InlineData("2026-03-03 10:00:00.25", "2026-03-03 12:00:00", "2026-03-03 10:00:00", "2026-03-03 11:00:00")]
    public void A_bed_seat_pair_is_left_alone_when_plausible_or_past_day_twelve(string start, string end, string fixedStart, string fixedEnd)
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        PlayerDataManager.LastTime = new DateTime(2026, 3, 5, 8, 0, 0);
        // The two indices are joined without a separator, so 1 and 2 give the ending 12.
        SavedData.SetString("BedSeatStart12", start);
        SavedData.SetString("BedSeat12", end);

        PlayerDataManager.TryFixBedDate(1, 2, 3600);

        Assert.Equal(DateTime.Parse(fixedStart, CultureInfo.InvariantCulture), PlayerDataManager.GetBedSeatStartTime(1, 2));
        Assert.Equal(DateTime.Parse(fixedEnd, CultureInfo.InvariantCulture), PlayerDataManager.GetBedSeatEndTime(1, 2));
    }

    [Fact]
    public void Egg_and_snow_dates_read_the_smallest_date_until_stored()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        Assert.Equal(DateTime.MinValue, PlayerDataManager.GetEggStartHatchTime(3));
        Assert.False(PlayerDataManager.TryGetSnowStartTime(out DateTime snow));
        Assert.Equal(DateTime.MinValue, snow);

        DateTime now = Clock.Now;
        PlayerDataManager.SetEggStartHatchTime(3, now);
        PlayerDataManager.SetEggSkipTime(3, 25);
        PlayerDataManager.SetSnowStartTime(now);
        Assert.Equal(now, PlayerDataManager.GetEggStartHatchTime(3));
        Assert.Equal(25, PlayerDataManager.GetEggSkipTime(3));
        // The raw text is compared with DateToString, which ties the egg's key to the shared date
        // format.
        Assert.Equal(SavedDataHelper.DateToString(now), SavedData.GetString("EggStart3", ""));
        Assert.True(PlayerDataManager.TryGetSnowStartTime(out snow));
        Assert.Equal(now, snow);
    }
}
