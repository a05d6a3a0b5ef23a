/*
 * Pins down the SDK's conversions of numbers, dates, versions and small values, along with the
 * device language code and the limits on frame times. Number and date rows run under an English
 * and a German culture, because the result must not depend on the device's settings. InCulture
 * swaps the thread's culture around a single read. Date results also depend on the current day, so
 * those tests set game.Clock.UtcNow before they parse.
 */
using System;
using System.Globalization;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

public sealed class PlatformUtilitiesTests
{
    /// <summary>The clock of the date cases: 11 May 2026, so 12 May is close and 5 December is not.</summary>
    private static readonly DateTime NOW_UTC = new(2026, 5, 11, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The fallback passed to the date methods. No readable row has this date, so getting it back
    /// means the text or date was refused.
    /// </summary>
    private static readonly DateTime DEFAULT_DATE = new(2000, 1, 1);

    /// <summary>
    /// When both marks occur, the later one is the decimal mark: 1,234.5 and 1.234,5 both give
    /// 1234.5. A lone comma is a decimal mark too, so 1,234 reads as 1.234. A result of -1 means
    /// unreadable, since that is the fallback the test passes.
    /// </summary>
    public static TheoryData<string, double> NumberCases => new()
    {
        { "1.5", 1.5 },
        { "1,5", 1.5 },
        { "-2,25", -2.25 },
        { " 7 ", 7 },
        { "1e3", 1000 },
        { "1,234.5", 1234.5 },
        { "1.234,5", 1234.5 },
        { "1,234", 1.234 },
        { "abc", -1 },
        { "", -1 },
    };

    /// <summary>
    /// The text ending in Z is converted to local time, the others are taken as they stand.
    /// 05/12/2026 reads as 12 May, one day after the clock. 12/25/2026 reads as 25 December, far
    /// ahead of the clock, and there is no month 25 to swap to, so it gives the default. German
    /// month names are read under the English culture as well, but März alone is no date.
    /// </summary>
    public static TheoryData<string, DateTime> DateCases => new()
    {
        { "2026-03-14T09:30:00.0000000Z", new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc).ToLocalTime() },
        { "2026-03-14 09:30:00", new DateTime(2026, 3, 14, 9, 30, 0) },
        { "03/14/2026 09:30:00", new DateTime(2026, 3, 14, 9, 30, 0) },
        { "14.03.2026 09:30:00", new DateTime(2026, 3, 14, 9, 30, 0) },
        { "14 March 2026", new DateTime(2026, 3, 14) },
        { "05/12/2026 10:00:00", new DateTime(2026, 5, 12, 10, 0, 0) },
        { "12/25/2026 08:00:00", DEFAULT_DATE },
        { "not a date", DEFAULT_DATE },
        { "14 März 2026", new DateTime(2026, 3, 14) },
        { "März", DEFAULT_DATE },
        { "2026-13-45T99:00", DEFAULT_DATE },
        { "2026-03-1", new DateTime(2026, 3, 1) },
    };

    [Theory]
    [MemberData(nameof(NumberCases))]
    public void Numbers_read_the_same_under_english_and_german_cultures(string text, double expected)
    {
        foreach (string culture in new[] { "en-US", "de-DE" })
        {
            using var game = new SceneHarness();
            double value = InCulture(culture, () => MathUtils.ParseDouble(text, -1));
            // The comparison is exact, with no tolerance, and the message names the culture, which
            // a plain equality check would leave out.
            Assert.True(expected == value, $"{culture}: '{text}' read as {value}, expected {expected}");
        }
    }

    [Theory]
    [MemberData(nameof(DateCases))]
    public void Dates_read_the_same_under_english_and_german_cultures(string text, DateTime expected)
    {
        foreach (string culture in new[] { "en-US", "de-DE" })
        {
            using var game = new SceneHarness();
            game.Clock.UtcNow = NOW_UTC;
            DateTime value = InCulture(culture, () => SystemUtils.DateTimeParse(text, DEFAULT_DATE));
            // DateTime equality compares the ticks and ignores the kind, so a local value matches
            // an unspecified one with the same clock reading.
            Assert.True(expected == value, $"{culture}: '{text}' read as {value:O}, expected {expected:O}");
        }
    }

    [Fact]
    public void A_failed_read_logs_and_NaN_is_no_float()
    {
        using var game = new SceneHarness();
        Assert.Equal(2.5, MathUtils.ParseDouble("abc", 2.5));
        // Counted before the NaN reads below, so the single line belongs to "abc".
        Assert.Single(game.Log.Lines, l => l.Message.StartsWith("ParseDouble parse failed with error: "));
        // ParseFloat treats NaN as a failed read and gives the fallback, while ParseDouble lets it
        // through.
        Assert.Equal(3f, MathUtils.ParseFloat("NaN", 3f));
        Assert.True(double.IsNaN(MathUtils.ParseDouble("NaN", 0)));
    }

    [Fact]
    public void An_unreadable_date_logs_one_line_per_read_and_reads_the_same_again()
    {
        using var game = new SceneHarness();
        // The last text comes twice on purpose: four reads must log four lines, so a repeated
        // failure is neither silenced nor answered differently.
        foreach (string text in new[] { "not a date", "still not a date", "2026-13-45T99:00", "2026-13-45T99:00" })
            Assert.Equal(DEFAULT_DATE, SystemUtils.DateTimeParse(text, DEFAULT_DATE));
        Assert.Equal(4, game.Log.Lines.Count(l => l.Message.StartsWith("DateTime parse failed with error: ")));
    }

    [Fact]
    public void A_far_date_with_day_and_month_that_cannot_swap_logs_and_gives_the_default()
    {
        using var game = new SceneHarness();
        // On 1 March, 5 December is far ahead, and so is its swapped form, 12 May. 25 December
        // cannot be swapped at all, as there is no month 25. The date in 2020 lies in the past and
        // comes back unchanged.
        game.Clock.UtcNow = new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc);
        Assert.Equal(DEFAULT_DATE, SystemUtils.GetValidatedDate(new DateTime(2026, 12, 5), DEFAULT_DATE));
        Assert.Equal(DEFAULT_DATE, SystemUtils.GetValidatedDate(new DateTime(2026, 12, 25), DEFAULT_DATE));
        Assert.True(game.Log.Contains("GetValidatedDate failed to retrieve alternative date with error: "));
        Assert.Equal(new DateTime(2020, 12, 25), SystemUtils.GetValidatedDate(new DateTime(2020, 12, 25), DEFAULT_DATE));
    }

    /// <summary>
    /// Each further part takes three digits: 1.2.3 gives 1 * 1000000 + 2 * 1000 + 3 = 1002003, and
    /// 2.10 gives 2 * 1000 + 10 = 2010. 3000.0.0 would need 3000000000, more than an int holds, so
    /// like a part that is no number it gives -1 and an error line.
    /// </summary>
    [Theory]
    [InlineData("2.10", 2010)]
    [InlineData("1.0.0", 1000000)]
    [InlineData("1.2.3", 1002003)]
    [InlineData("1.x.3", -1)]
    [InlineData("3000.0.0", -1)]
    public void Version_texts_become_codes(string version, int code)
    {
        using var game = new SceneHarness();
        Assert.Equal(code, SystemUtils.ConvertVersionStringToCode(version));
        if (code < 0) Assert.True(game.Log.Contains("SystemUtils.ConvertVersionStringToCode(string version) - ", LogLevel.Error));
    }

    /// <summary>
    /// The delegates run inside the test, once its harness exists, and not while the table is
    /// built. Code 2010 splits into 0, 2 and 10, so a two-part version comes back as text with a
    /// leading zero part.
    /// </summary>
    public static TheoryData<string, Func<object>, object> ConversionCases => new()
    {
        { "a version code as text", () => SystemUtils.ConvertVersionCodeToString(2010), "0_2_10" },
        { "a three-part version code as text", () => SystemUtils.ConvertVersionCodeToString(1002003), "1_2_3" },
        { "a bundle id loses its air prefix", () => SystemUtils.GetBundleID("air.com.lumbrix.pets"), "com.lumbrix.pets" },
        { "a bundle id with air inside stays", () => SystemUtils.GetBundleID("com.air.pets"), "com.air.pets" },
        { "the own bundle id is the application's", () => SystemUtils.GetBundleID(), Application.DEFAULT_IDENTIFIER },
        { "linux counts as android", () => PlatformUtils.GetCurrentPlatformName("linux"), "android" },
        { "no integer is empty text", () => SystemUtils.ConvertIntegerNullableToString(null), "" },
        { "no double is zero", () => SystemUtils.ConvertDoubleNullableToDouble(null), 0d },
        { "a double's text ignores a German culture", () => InCulture("de-DE", () => SystemUtils.ConvertDoubleNullableToString(0.1)), "0.1" },
    };

    [Theory]
    [MemberData(nameof(ConversionCases))]
    public void Small_conversions_keep_their_texts(string conversion, Func<object> convert, object expected)
    {
        using var game = new SceneHarness();
        // Equals on boxed values also compares the type, so the expected zero has to be 0d: an int
        // 0 would not match a double.
        Assert.True(expected.Equals(convert()), conversion);
    }

    /// <summary>
    /// The region or script is dropped, nb becomes no, and sw shows the fallback to en.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "de")]
    [InlineData("nb-NO", "no")]
    [InlineData("zh-Hans", "zh")]
    [InlineData("pt-BR", "pt")]
    [InlineData("sw-KE", "en")]
    public void The_device_language_is_one_the_servers_know(string culture, string code)
    {
        CultureInfo before = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = new CultureInfo(culture);
            Assert.Equal(code, SystemUtils.GetSystemLanguageISOCode());
        }
        finally
        {
            // Restored even when the assertion throws, so the changed language cannot leak into
            // later tests on this thread.
            CultureInfo.CurrentUICulture = before;
        }
    }

    [Fact]
    public void Sdk_frame_times_are_bounded()
    {
        using var game = new SceneHarness(boot: true);
        // Twelve seconds exceeds both limits, so each value stops at its own cap. A frame of zero
        // length gives float.Epsilon, the smallest positive float, which keeps the capped value
        // above zero for code that divides by it.
        game.Host.Step(12f);
        Assert.Equal(TimeUtils.DEFAULT_UNSCALED_DELTA_TIME_CAP, TimeUtils.unscaled_delta_time);
        Assert.Equal(global::Engine.Loop.Time.MaximumDeltaTime, TimeUtils.capped_unscaled_delta_time);
        game.Host.Step(0f);
        Assert.Equal(float.Epsilon, TimeUtils.capped_unscaled_delta_time);
    }

    /// <summary>
    /// Changes CurrentCulture, which governs parsing and formatting, and not the UI culture that
    /// the language test sets. The finally block puts it back even if the read throws.
    /// </summary>
    private static T InCulture<T>(string culture, Func<T> read)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            return read();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
