/*
 * Checks how SavedDataHelper turns stored text into bools, JSON lists, dates and positions, and
 * back. The tests work across two layers: raw text set through SavedData is read by the helper, or
 * a value written by the helper is inspected as raw text. That pins the stored format itself, so a
 * change that still round-trips but alters the text fails here. The position tests also switch the
 * culture, because number formatting depends on it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Progress;

public sealed class SavedDataHelperTests
{
    /// <summary>
    /// The stored text wins over the default, which counts for a missing key: "0" with default true
    /// gives false, while "2" with default false gives true.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData("2", false, true)]
    [InlineData("1", false, true)]
    [InlineData("0", true, false)]
    [InlineData("-1", true, false)]
    public void A_bool_is_true_when_the_stored_integer_is_above_zero(string? stored, bool defaultValue, bool expected)
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        // A null row leaves the key unwritten, which is how the default comes into play.
        if (stored is not null) SavedData.SetString("flag", stored);

        Assert.Equal(expected, SavedDataHelper.GetBool("flag", defaultValue));
    }

    [Fact]
    public void Enum_keys_use_their_value_names()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        SavedDataHelper.SetBool(PaletteLockType.Effects1, true);
        Assert.Equal(1, SavedData.GetInt("Effects1", 0));
        Assert.True(SavedDataHelper.GetBool(PaletteLockType.Effects1, false));
    }

    [Fact]
    public void A_list_never_written_or_not_readable_reads_as_an_empty_list()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        Assert.Empty(SavedDataHelper.GetFromJson<List<int>>("never"));

        SavedData.SetString("blank", "   ");
        Assert.Empty(SavedDataHelper.GetFromJson<List<int>>("blank"));

        // Unlike blank text, cut-off JSON must also leave an error that names the key, though the
        // caller still gets a usable empty list.
        SavedData.SetString("broken", "[1,");
        Assert.Empty(SavedDataHelper.GetFromJson<List<int>>("broken"));
        Assert.True(game.Log.Contains("broken", LogLevel.Error));

        SavedDataHelper.SetAsJson("list", new List<int> { 1, 3 });
        Assert.Equal("[1,3]", SavedData.GetJSON("list", null));
        Assert.Equal(new[] { 1, 3 }, SavedDataHelper.GetFromJson<List<int>>("list"));
    }

    [Fact]
    public void A_local_date_reads_back_exactly_as_round_trip_text()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        // The added 1234567 ticks are 0.1234567 seconds, filling all seven decimals of the "O"
        // format, so any rounding on the way would show.
        DateTime local = new DateTime(2023, 5, 1, 10, 20, 30, DateTimeKind.Local).AddTicks(1234567);
        SavedDataHelper.SetDateTime("when", local);

        Assert.Equal(local.ToString("O", CultureInfo.InvariantCulture), SavedData.GetString("when", ""));
        Assert.True(SavedDataHelper.TryGetUnfixedDateTimeByKey("when", out DateTime read));
        Assert.Equal(local, read);
        Assert.Equal(DateTimeKind.Local, read.Kind);
    }

    [Fact]
    public void Absent_text_is_the_smallest_date_and_other_forms_are_read_leniently_as_needing_repair()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        Assert.True(SavedDataHelper.TryGetUnfixedDateTimeByKey("absent", out DateTime absent));
        Assert.Equal(DateTime.MinValue, absent);

        // The month comes first here: the text reads as 5 March. The date is still delivered, and
        // the false result marks it as not being in round-trip form.
        SavedData.SetString("general", "03/05/2026 14:15:16");
        Assert.False(SavedDataHelper.TryGetUnfixedDateTimeByKey("general", out DateTime general));
        Assert.Equal(new DateTime(2026, 3, 5, 14, 15, 16), general);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fi-FI")]
    public void Positions_are_written_with_two_invariant_decimals_and_read_on_any_device(string culture)
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        using (SavedGame.Culture(culture))
        {
            SavedDataHelper.SetPosition("Ball", new Vector3(-3.456f, 7f, 2.5f));
        }

        Assert.Equal("-3.46", SavedData.GetString("Ballx", ""));
        Assert.Equal("2.50", SavedData.GetString("Ballz", ""));
        using (SavedGame.Culture("fi-FI"))
        {
            // The height of 7 is not restored: Y comes back as 0, and X comes back rounded to
            // -3.46.
            Assert.Equal(new Vector3(-3.46f, 0f, 2.5f), SavedDataHelper.GetPosition("Ball"));
        }
    }

    [Fact]
    public void Positions_in_the_device_format_of_a_culture_with_a_unicode_minus_were_unreadable()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        string deviceText = (-3.456f).ToString("0.00", new CultureInfo("fi-FI"));
        SavedData.SetString("Oldx", deviceText);
        SavedData.SetString("Oldz", "2,50");

        Assert.Equal("\u22123,46", deviceText);
        // Each coordinate is read on its own. The X with the Unicode minus falls back to 0, while
        // "2,50" is still understood as 2.5 despite its comma.
        Assert.Equal(new Vector3(0f, 0f, 2.5f), SavedDataHelper.GetPosition("Old"));
        Assert.Equal(Vector3.Zero, SavedDataHelper.GetPosition("Unknown"));
    }
}
