/*
 * Checks the console's stats page, which shows the forced-ad countdowns and the shown-ad counters.
 * The countdown format is tested by a direct call, and the page itself over a live mediation from
 * AdsConsole. There the tests move the static AdServices values by stepping frames, showing an ad
 * or assigning them, then read the labels after further frames. RunDownTo brings the countdown to
 * a known value first, since its text could not be compared exactly otherwise.
 */
using Engine.Widgets;
using Lumbrix;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.Console.Ads;

/// <summary>The "Stats" page: the forced-ad countdowns and the shown-ad counters while the mediation is on.</summary>
public sealed class StatsTabTests
{
    /// <summary>
    /// Zero and anything below it read as ready, so a countdown that overshoots never shows a
    /// negative number. Trailing zeros are dropped too: 90.0 gives 90.
    /// </summary>
    [Theory]
    [InlineData(0.25, ".25")]
    [InlineData(0.5, ".5")]
    [InlineData(12.345, "12.35")]
    [InlineData(90.0, "90")]
    [InlineData(0.0, "Ready To Show")]
    [InlineData(-4.2, "Ready To Show")]
    public void A_countdown_has_at_most_two_decimals_and_no_leading_zero_whatever_the_language(double seconds, string expected)
    {
        // With a decimal comma as the current culture's separator, a culture-bound format would
        // give ",25" in place of ".25".
        using var _ = SavedGame.Culture("de-DE");
        Assert.Equal(expected, ContentStats.Countdown(seconds));
    }

    [Fact]
    public void The_page_reads_the_live_countdowns_and_counters_and_keeps_them_while_the_mediation_is_off()
    {
        using var ads = new AdsConsole();
        ads.Rig.Unlock();
        ads.Rig.OpenTab("Stats");
        ContentStats stats = ads.Stats;

        RunDownTo(ads.Game, 0.25);
        Assert.Equal("Forced Ads Timeout: .25", stats.text_forced_ads_timeout!.Text);
        Assert.StartsWith("Forced Ads Branch End Timeout: ", stats.text_forced_ads_branch_end_timeout!.Text);
        Assert.Equal("Total Ads Shown: 0", stats.text_total_ads_shown_counter!.Text);

        // Half a second from 0.25 carries the countdown past zero.
        ads.Game.StepSeconds(0.5f);
        Assert.Equal("Forced Ads Timeout: Ready To Show", stats.text_forced_ads_timeout.Text);

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_REWARD_COINS, null));
        ads.Game.StepFrames(2);
        TestAdsController.instance!.CloseAd(true);
        ads.Game.StepFrames(2);
        Assert.Equal("Rewarded Videos Shown: 1", stats.text_rewarded_show_counter!.Text);
        Assert.Equal("Interstitials Shown: 0", stats.text_interstitial_show_counter!.Text);
        Assert.Equal("Interstitial Videos Shown: 0", stats.text_interstitial_video_show_counter!.Text);
        Assert.Equal("Total Ads Shown: 1", stats.text_total_ads_shown_counter.Text);
        // Showing the ad has started the countdown again. Only its first digit is compared,
        // because the frames stepped since then have already taken time off it.
        Assert.StartsWith("Forced Ads Timeout: 5", stats.text_forced_ads_timeout.Text);

        // The counter is set to 7, unlike the 1 on the page, so a page that still refreshed while
        // the mediation is off would be caught.
        AdServices.state = AdServices.STATE_DISABLED;
        AdServices.total_shown = 7;
        ads.Game.StepFrames(2);
        Assert.Equal("Total Ads Shown: 1", stats.text_total_ads_shown_counter.Text);
    }

    /// <summary>Steps until the forced-ad countdown reads <paramref name="target"/>, then a frame that leaves it there, whichever runs first in it.</summary>
    private static void RunDownTo(SceneHarness game, double target)
    {
        while (AdServices.forced_ads_timeout - target > 0.1) game.StepFrames(1, 0.1f);
        // The loop leaves at most 0.1 seconds to go, and this frame covers exactly that rest. The
        // countdown must start above the target, or the step would be negative.
        game.StepFrames(1, (float)(AdServices.forced_ads_timeout - target));
        // The page may have read the countdown before the last frame lowered it. This second frame
        // lets it read again and takes off only a millionth of a second, which rounding hides:
        // 0.249999 still shows as .25.
        game.StepFrames(1, 1e-6f);
    }

    /// <summary>
    /// The ad-free flag and the restart keep the mediation disabled, so the page has never had
    /// values to show. The labels are compared as one array, which fixes their order and number as
    /// well.
    /// </summary>
    [Fact]
    public void Before_the_mediation_is_on_every_line_says_it_is_not_initialized()
    {
        using var ads = new AdsConsole();
        ads.Rig.Unlock();
        ads.Game.WithPlayerFlags(noAds: true);
        ads.Restart();
        ads.Rig.OpenTab("Stats");
        ads.Game.StepFrames(2);

        System.Collections.Generic.List<Label> lines = ads.Stats.GameObject.GetComponentsInChildren<Label>(true);
        Assert.Equal(new[]
        {
            "Forced Ads Timeout: AdServices Not Initialized", "Forced Ads Branch End Timeout: AdServices Not Initialized",
            "Interstitials Shown: AdServices Not Initialized", "Interstitial Videos Shown: AdServices Not Initialized",
            "Rewarded Videos Shown: AdServices Not Initialized", "Total Ads Shown: AdServices Not Initialized",
        }, lines.ConvertAll(l => l.Text));
    }
}
