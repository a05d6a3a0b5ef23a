/*
 * Checks the base behaviour of an ad adapter through the test network and a bare subclass: when a
 * closed ad counts as watched, how units are found by type and key, and what a show adds to the
 * counters and the tracker. The first three tests need only a scene harness and call the service
 * directly. The tracker tests launch an analytics game whose collector receives the HTTP calls, so
 * they wait for the request or settle before they look.
 */
using System;
using System.Linq;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Ads.Mediation;

public sealed class AdServiceTests
{
    /// <summary>
    /// Either the elapsed time or the network's word is enough: 12 seconds with false counts, 8
    /// seconds with false does not, and true counts even at 0 seconds.
    /// </summary>
    [Theory]
    [InlineData(12, false, true)]
    [InlineData(8, false, false)]
    [InlineData(8, true, true)]
    [InlineData(0, true, true)]
    public void A_close_counts_as_watched_past_the_reward_time_whatever_the_network_says(int seconds, bool completed, bool counted)
    {
        using var game = new SceneHarness();
        var service = new TestAdsWrapper { title = "Test Ads" };
        service.ShowAd(new AdData(100, "k", "", AdData.TYPE_VIDEO, null));
        // Only the clock moves here and no frame runs, so the elapsed time is the sole input
        // besides the flag.
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        service.AdCompleted(completed);
        Assert.Equal((counted, AdService.STATE_ENABLED), (service.ad_completed, service.state));
    }

    [Fact]
    public void Units_are_matched_by_type_and_a_missing_key_matches_every_unit_of_it()
    {
        using var game = new SceneHarness();
        var service = new TestAdsWrapper();
        AdData[] videos = { new(100, "a", "", AdData.TYPE_VIDEO, null), new(100, "b", "", AdData.TYPE_VIDEO, null) };
        var interstitial = new AdData(100, "a", "", AdData.TYPE_INTERSTITIAL, null);
        service.ads.AddRange(videos.Append(interstitial));

        // With no panel unit in the list there is no state to report, and the answer is -1.
        Assert.Equal(-1, service.GetAdState(null, AdData.TYPE_PANEL));
        // The null key reaches both videos but not the interstitial, although that one shares the
        // key "a" with the first video.
        service.SetAdLoaded(null, AdData.TYPE_VIDEO);
        Assert.All(videos, v => Assert.Equal((AdData.STATE_LOADED, -1), (v.state, v.attempt)));
        Assert.Equal(AdData.STATE_EMPTY, interstitial.state);

        service.SetAdEmpty("b", AdData.TYPE_VIDEO);
        Assert.Equal((AdData.STATE_LOADED, AdData.STATE_EMPTY), (videos[0].state, videos[1].state));
    }

    [Fact]
    public void A_show_the_network_never_closes_counts_as_watched_after_five_seconds_of_frames()
    {
        using var game = new SceneHarness();
        var service = new ClosingNeverAdapter { state = AdService.STATE_SHOWING_AD };
        service.ShowAd(new AdData(1, "k", "", AdData.TYPE_VIDEO, null));
        // Set again so that the countdown runs from the showing state, whatever ShowAd left
        // behind.
        service.state = AdService.STATE_SHOWING_AD;
        for (int frame = 1; frame <= 310; frame++)
        {
            game.StepFrames(1);
            service.Tick();
            // Five seconds are 300 frames at 60 a second: frame 295 must still be showing, and by
            // frame 310 the show must have ended.
            if (frame == 295) Assert.Equal(AdService.STATE_SHOWING_AD, service.state);
        }
        Assert.Equal((AdService.STATE_ENABLED, true), (service.state, service.ad_completed));
    }

    /// <summary>
    /// A panel show raises none of the three counters, so its total and its ad_count stay 0.
    /// </summary>
    [Theory]
    [InlineData(AdData.TYPE_INTERSTITIAL, 1, 0, 0, "1")]
    [InlineData(AdData.TYPE_INTERSTITIAL_VIDEO, 0, 1, 0, "1")]
    [InlineData(AdData.TYPE_VIDEO, 0, 0, 1, "1")]
    [InlineData(AdData.TYPE_PANEL, 0, 0, 0, "0")]
    public void A_show_is_counted_by_type_and_sent_to_the_tracker_with_every_value_encoded(string type, int interstitials, int videos, int rewarded, string count)
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch("\"ad_tracker_enabled\":true,\"ad_tracker_link\":\"" + analytics.Collector.Url + "ads\"");
        var service = new TestAdsWrapper { title = "Test & Ads" };
        var location = new AdLocation(new AdLocationKeyword("reward_coins"), 3, 9, 11, 100, 1);
        location.ad = new AdData(100, "key#1", "", type, location);

        service.TrackEvent(AdService.EVENT_SHOW, location, type, null);

        Assert.Equal((interstitials, videos, rewarded, interstitials + videos + rewarded),
            (AdServices.interstitials_shown, AdServices.interstitial_videos_shown, AdServices.rewarded_videos_shown, AdServices.total_shown));
        // The call travels over HTTP, so frames are stepped until the collector has it.
        analytics.Game.StepUntilAnswered(() => analytics.Collector.Requests.Any(r => r.StartsWith("/ads?")), "the tracker's call has arrived");
        string call = Assert.Single(analytics.Collector.Requests, r => r.StartsWith("/ads?"));
        // The title and key carry "&" and "#" on purpose: unencoded, the first would split the
        // query and the second would cut it off.
        Assert.StartsWith("/ads?action=show&ad_network=Test%20%26%20Ads&ad_type=" + type + "&ad_count=" + count
            + "&ad_id=11&ad_key=key%231&ad_location=reward_coins&ad_campaign_id=9&platform=", call);
    }

    /// <summary>
    /// Each row spoils one thing: no title, no event, no type, and last a complete request event,
    /// which is not tracked.
    /// </summary>
    [Theory]
    [InlineData(null, AdService.EVENT_SHOW, AdData.TYPE_VIDEO)]
    [InlineData("Test Ads", null, AdData.TYPE_VIDEO)]
    [InlineData("Test Ads", AdService.EVENT_SHOW, null)]
    [InlineData("Test Ads", AdService.EVENT_REQUEST, AdData.TYPE_VIDEO)]
    public void An_event_without_a_title_event_or_type_or_an_untracked_request_does_nothing(string? title, string? eventType, string? type)
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch("\"ad_tracker_enabled\":true,\"ad_tracker_link\":\"" + analytics.Collector.Url + "ads\"");
        var service = new TestAdsWrapper { title = title };
        service.TrackEvent(eventType, null, type, null);
        // Gives a wrongly sent call time to arrive; otherwise its absence would prove nothing.
        analytics.Settle();
        Assert.Equal(0, AdServices.total_shown);
        Assert.DoesNotContain(analytics.Collector.Requests, r => r.StartsWith("/ads?"));
    }

    /// <summary>
    /// Adds nothing to the base class, so no network code here ever reports a close.
    /// </summary>
    private sealed class ClosingNeverAdapter : AdService;
}
