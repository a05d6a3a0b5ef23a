/*
 * Exercises the analytics outputs together: attribution events, mobile analytics events, the event
 * log sent over HTTP and the ad tracker's calls. AnalyticsGame launches the game with a fragment
 * of settings JSON; the tests then call AnalyticsHelper, VarnholdWrapper or StatsTracker and
 * inspect either the events recorded in memory or the requests that reached the local server. Time
 * is driven by the test, through frames for delays and through the clock for days since
 * installation. Counters and draws live in SavedData, so a relaunch can see them.
 */
using System;
using System.Collections.Specialized;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

public sealed class AnalyticsWrappersTests
{
    /// <summary>
    /// Kept as a constant of its own so that a test can search the log for exactly this text.
    /// </summary>
    private const string SECRET = "s3cr3t-attribution";
    private const string ATTRIBUTION = "\"singular_api_key\":\"key-1\",\"singular_api_secret\":\"" + SECRET + "\"";

    /// <summary>
    /// Gives a bare settings fragment without braces, so it can be joined with others by commas.
    /// The share is formatted in the invariant culture to remain valid JSON.
    /// </summary>
    private static string EventLog(string url, double share = 1, int maxEvents = 3) =>
        "\"varnhold_enabled\":true,\"varnhold_url\":\"" + url + "\",\"varnhold_max_events\":" + maxEvents
        + ",\"varnhold_init_amount\":" + share.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Usable only after a launch has set SingularWrapper.sdk; the cast exposes the recorded events
    /// of the test SDK.
    /// </summary>
    private static AttributionSdk Attribution => (AttributionSdk)SingularWrapper.sdk!;

    private static string[] AttributionNames() => Attribution.Events.Select(e => e.Name).ToArray();

    private static string[] MobileNames() => MobileAnalytics.Events.Select(e => e.Name).ToArray();

    /// <summary>
    /// Starts with both attribution values present and asserts that both services are up, so a
    /// later missing event cannot be blamed on a service that never started.
    /// </summary>
    private static void LaunchWithServices(AnalyticsGame analytics, string extra = "")
    {
        analytics.Launch(ATTRIBUTION + (extra.Length == 0 ? "" : "," + extra));
        analytics.Game.StepFrames(1);
        Assert.True(SingularWrapper.is_initialized && FirebaseWrapper.is_initialized);
    }

    /// <summary>
    /// The count after the ad decides. 9 before makes it the 10th, which is both a total and a
    /// first-day milestone; 10 makes it the 11th, which is neither. The 2nd ad has only a first-day
    /// milestone, and one day later that is gone. The 20th on day 3 still sends its total
    /// milestone. Only the mobile service gets ad_impression_day.
    /// </summary>
    [Theory]
    [InlineData(9, 0, new[] { "ad_finished", "ad_finished_10", "ad_finished_24h_10" },
        new[] { "ad_finished", "ad_finished_10", "ad_impression_day", "ad_finished_24h_10" })]
    [InlineData(10, 0, new[] { "ad_finished" }, new[] { "ad_finished", "ad_impression_day" })]
    [InlineData(1, 0, new[] { "ad_finished", "ad_finished_24h_2" }, new[] { "ad_finished", "ad_impression_day", "ad_finished_24h_2" })]
    [InlineData(1, 1, new[] { "ad_finished" }, new[] { "ad_finished", "ad_impression_day" })]
    [InlineData(19, 3, new[] { "ad_finished", "ad_finished_20" }, new[] { "ad_finished", "ad_finished_20", "ad_impression_day" })]
    public void AShownAdSendsItsMilestonesOnlyAtTheListedCountsAndOnTheDayOfInstallation(int before, int days, string[] attribution, string[] mobile)
    {
        using var analytics = new AnalyticsGame();
        LaunchWithServices(analytics);
        SavedData.SetInt(AnalyticsHelper.TOTAL_ADS_FINISHED_KEY, before);
        // The extra hour keeps the time clear of the day boundary, so that the expected day number
        // is exactly the given one.
        analytics.Game.Clock.Advance(TimeSpan.FromDays(days) + TimeSpan.FromHours(1));
        // The launch has already sent events of its own, so the counts are taken here and those
        // events skipped later.
        int attributionBefore = Attribution.Events.Count;
        int mobileBefore = MobileAnalytics.Events.Count;

        AnalyticsHelper.TrackAdImpressions("ads_kidoz", "show", "RewardCoins", "rewarded", null);

        Assert.Equal(attribution, AttributionNames().Skip(attributionBefore));
        Assert.Equal(mobile, MobileNames().Skip(mobileBefore));
        Assert.Equal(days.ToString(), MobileAnalytics.Events.Single(e => e.Name == "ad_impression_day").Parameters["day"]);
        Assert.Equal(before + 1, SavedData.GetInt(AnalyticsHelper.TOTAL_ADS_FINISHED_KEY, 0));
        // The index taken before the call points at the first event it caused, ad_finished, whose
        // count already includes this ad.
        Assert.Equal(new[] { ("ad_network", "ads_kidoz"), ("ad_type", "rewarded"), ("finished_count", (before + 1).ToString()) },
            Attribution.Events[attributionBefore].Parameters.Select(p => (p.Key, p.Value)));
    }

    /// <summary>
    /// The first three rows vary the event type, with null among them, and the last keeps "show"
    /// but uses a panel.
    /// </summary>
    [Theory]
    [InlineData("click", "rewarded")]
    [InlineData("finished", "rewarded")]
    [InlineData(null, "rewarded")]
    [InlineData("show", "panel")]
    public void Only_a_shown_ad_that_is_no_panel_counts(string? eventType, string adType)
    {
        using var analytics = new AnalyticsGame();
        LaunchWithServices(analytics);
        int attributionBefore = Attribution.Events.Count;

        AnalyticsHelper.TrackAdImpressions("ads_kidoz", eventType, "RewardCoins", adType, null);

        Assert.Equal(attributionBefore, Attribution.Events.Count);
        // The key must not even exist, which is stricter than a count of 0.
        Assert.False(SavedData.HasKey(AnalyticsHelper.TOTAL_ADS_FINISHED_KEY));
    }

    [Fact]
    public void An_impression_adds_its_revenue_to_the_mobile_events_and_their_own_impression_event()
    {
        using var analytics = new AnalyticsGame();
        LaunchWithServices(analytics);

        AnalyticsHelper.TrackAdImpressions("ads_admob", "show", "RewardCoins", "rewarded", new ImpressionData("max", "admob", "unit-7", "REWARDED", 0.0125));

        MobileAnalyticsEvent finished = MobileAnalytics.Events.Single(e => e.Name == "ad_finished");
        // The revenue fields follow the three common ones, and the comparison covers their order
        // as well as their names.
        Assert.Equal(new[] { "ad_network", "ad_type", "finished_count", "ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "revenue" },
            finished.Parameters.Keys);
        Assert.Equal(("USD", "0.0125"), (finished.Parameters["currency"], finished.Parameters["revenue"]));
        MobileAnalyticsEvent impression = MobileAnalytics.Events.Single(e => e.Name == "ad_impression");
        // The same amount travels under "value" here but under "revenue" in ad_finished.
        Assert.Equal(("unit-7", "0.0125"), (impression.Parameters["ad_unit_name"], impression.Parameters["value"]));
    }

    [Fact]
    public void Attribution_opens_the_app_at_once_and_sends_first_open_five_seconds_later_on_the_first_run_only()
    {
        using var analytics = new AnalyticsGame();
        LaunchWithServices(analytics);
        Assert.Equal(new[] { "app_open" }, AttributionNames());
        Assert.Equal(("key-1", true, SingularWrapper.SESSION_TIMEOUT), (Attribution.key, Attribution.started, Attribution.session_timeout));

        // 4.5 seconds lie before the five-second delay and one more second passes it. The further
        // six seconds would reveal a second first_open.
        analytics.Game.StepSeconds(4.5f);
        Assert.DoesNotContain("first_open", AttributionNames());
        analytics.Game.StepSeconds(1f);
        Assert.Equal(new[] { "app_open", "first_open" }, AttributionNames());
        analytics.Game.StepSeconds(6f);
        Assert.Single(AttributionNames(), "first_open");
        Assert.DoesNotContain(analytics.Game.Log.Lines, line => line.Message.Contains(SECRET));

        analytics.Relaunch(ATTRIBUTION);
        // Seven seconds exceed the delay, so a first_open that was merely late would have shown up
        // by now.
        analytics.Game.StepSeconds(7f);
        Assert.Equal(new[] { "app_open" }, AttributionNames());
    }

    [Fact]
    public void Attribution_without_a_secret_stops_tracking_and_stays_off()
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch("\"singular_api_key\":\"key-1\"");
        // Waits longer than the first_open delay, so that the empty event list also rules out a
        // delayed event.
        analytics.Game.StepSeconds(6f);

        Assert.False(SingularWrapper.is_initialized);
        Assert.True(Attribution.all_tracking_stopped);
        SingularWrapper.TrackEvent("custom");
        Assert.Empty(Attribution.Events);
    }

    [Fact]
    public void The_event_log_sends_encoded_values_skips_loaded_ads_and_stops_at_the_session_cap()
    {
        using var analytics = new AnalyticsGame();
        Application.Version = "1.2 beta";
        // The cap of 2 is spent on config_loaded and the shown ad. The loaded ad is skipped
        // without using up a place, or the shown ad would not get through, and the error then
        // finds the cap reached.
        analytics.Launch(EventLog(analytics.LogUrl, maxEvents: 2));
        analytics.Game.StepUntilAnswered(() => analytics.LogRequests().Count == 1, "the configuration's own log has arrived");

        VarnholdWrapper.Log("ads", "ads_kidoz", VarnholdWrapper.LOG_TYPE_AD_LOADED, "loaded", 1);
        VarnholdWrapper.Log("ads", "ads_kidoz&x=1", VarnholdWrapper.LOG_TYPE_AD_SHOWN, "shown #1 & more", 1.5);
        VarnholdWrapper.LogError("ads", "ads_kidoz", VarnholdWrapper.LOG_TYPE_ADS_FAILED_SHOW, "over the cap");

        analytics.Game.StepUntilAnswered(() => analytics.LogRequests().Count == 2, "the shown ad's log has arrived");
        // Reaching two requests does not rule out a third on its way, so the count is read again
        // after settling.
        analytics.Settle();
        Assert.Equal(2, analytics.LogRequests().Count);
        Assert.Equal(2, VarnholdWrapper.events_logged);
        string config = analytics.LogRequests().Single(r => r.Contains("type=config_loaded"));
        Assert.Equal(new[] { "category", "object", "type", "value", "msg", "plaform", "bundle_id", "app_version", "production_app_id" },
            Keys(config));
        Assert.Equal(("app_config", "none", "source 127", "2001"),
            (AnalyticsGame.Query(config)["category"], AnalyticsGame.Query(config)["object"], AnalyticsGame.Query(config)["msg"],
                AnalyticsGame.Query(config)["production_app_id"]));
        NameValueCollection shown = AnalyticsGame.Query(analytics.LogRequests().Single(r => r.Contains("type=ads_shown")));
        // The parsed values equal the raw input, so "&", "=", "#" and spaces were encoded and did
        // not split the query. The value 1.5 is sent with two decimals.
        Assert.Equal(("ads_kidoz&x=1", "1.50", "shown #1 & more", "android", "1.2 beta"),
            (shown["object"], shown["value"], shown["msg"], shown["plaform"], shown["app_version"]));
    }

    [Theory]
    [InlineData(1.0, 1)]
    [InlineData(0.0, 0)]
    public void The_event_log_logs_only_from_the_configured_share_of_installs_by_a_stored_draw(double share, int requests)
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch(EventLog(analytics.LogUrl, share));
        // The fallback of -1 lies outside the accepted range, so a draw that was never stored
        // fails the check below.
        double draw = SavedData.GetDouble(VarnholdWrapper.TRACK_AMOUNT_KEY, -1);
        // The draw lies strictly between 0 and 1. A share of 0 therefore never reaches it and a
        // share of 1 always does, whatever number came up.
        Assert.InRange(draw, 1e-9, 0.999999);

        VarnholdWrapper.LogError("ads", "none", "ads_failed_init", "check");
        analytics.Settle();
        analytics.Game.StepFrames(30);

        Assert.Equal(requests, analytics.LogRequests().Count(r => r.Contains("type=ads_failed_init")));
        Assert.Equal(share >= draw, VarnholdWrapper.enabled);
    }

    [Theory]
    [InlineData("https://log.example.net/event", true)]
    [InlineData("http://127.0.0.1:9/log", true)]
    [InlineData("http://log.example.net/event", false)]
    [InlineData("ftp://log.example.net/event", false)]
    [InlineData("/event", false)]
    [InlineData("javascript:alert(1)", false)]
    public void The_event_log_takes_only_an_https_address_from_the_configuration(string url, bool accepted)
    {
        using var analytics = new AnalyticsGame();
        analytics.Launch(EventLog(url));

        Assert.Equal(accepted ? url : "", VarnholdWrapper.logging_url);
    }

    /// <summary>
    /// The ids 0 and 21 have no object of their own and fall back to "none".
    /// </summary>
    [Theory]
    [InlineData(1, "ads_chartboost")]
    [InlineData(10, "ads_ad_colony")]
    [InlineData(16, VarnholdWrapper.ENGINE_AD_NETWORK_OBJECT)]
    [InlineData(17, "ads_lumbrix")]
    [InlineData(20, "ads_startapp")]
    [InlineData(0, "none")]
    [InlineData(21, "none")]
    public void Ad_networks_have_their_log_objects(int serviceId, string expected) =>
        Assert.Equal(expected, VarnholdWrapper.GetAdNetworkObjectByServiceID(serviceId));

    [Fact]
    public void The_ad_tracker_completes_only_the_missing_parameters_and_refuses_other_schemes()
    {
        using var analytics = new AnalyticsGame();
        // The "&" shows whether the appended version is encoded; unencoded it would cut the value
        // short and add another key.
        Application.Version = "3.1&x";
        analytics.Launch("\"ad_tracker_enabled\":true");

        // bundle_id is already given and must keep its value, so only platform and app_version are
        // appended.
        StatsTracker.CallUrl(analytics.Collector.Url + "track?id=5&bundle_id=given.app");
        StatsTracker.CallUrl("file:///etc/passwd?x=1");
        StatsTracker.CallUrl("track?relative=1");

        analytics.Game.StepUntilAnswered(() => analytics.Collector.Requests.Any(r => r.StartsWith("/track?")), "the tracker's call has arrived");
        analytics.Settle();
        string call = Assert.Single(analytics.Collector.Requests, r => r.StartsWith("/track?"));
        Assert.Equal(new[] { "id", "bundle_id", "platform", "app_version" }, Keys(call));
        Assert.Equal(("given.app", "android", "3.1&x"),
            (AnalyticsGame.Query(call)["bundle_id"], AnalyticsGame.Query(call)["platform"], AnalyticsGame.Query(call)["app_version"]));
        Assert.Contains(Lumbrix.Utils.Debug.SDKDebug.logs, l => l.message.StartsWith("StatsTracker CallUrl (url: " + analytics.Collector.Url + "track?"));
    }

    [Fact]
    public void The_ad_tracker_sends_nothing_while_the_configuration_disables_it()
    {
        using var analytics = new AnalyticsGame();
        // Launched without ad_tracker_enabled, so the tracker's address is valid and only the
        // missing setting can hold the call back.
        analytics.Launch();

        StatsTracker.CallUrl(analytics.Collector.Url + "track?id=5");

        analytics.Settle();
        Assert.DoesNotContain(analytics.Collector.Requests, r => r.StartsWith("/track?"));
    }

    /// <summary>
    /// Splits by hand to keep the order and any repeated names: "/track?id=5&amp;platform=android"
    /// gives id, platform.
    /// </summary>
    private static string[] Keys(string request) =>
        request.Substring(request.IndexOf('?') + 1).Split('&').Select(pair => pair.Split('=')[0]).ToArray();
}
