/*
 * Runs the analytics client inside a stepped game against two local HTTP servers, one serving the
 * configuration document and one recording the hits. Launch prepares the mirror's reply and the
 * collector address, then opens the start scene; a test then steps frames until a static state or
 * a recorded request shows up. Hits are checked as raw request lines: Keys gives the parameter
 * order and Query the decoded values. Client state is read from static members of GoogleAnalytics,
 * so what a test sees depends on how far the game has been stepped.
 */
using System;
using System.Collections.Specialized;
using System.Linq;
using System.Web;
using Engine.Loop;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

public sealed class GoogleAnalyticsTests
{
    /// <summary>
    /// One test with one variant, both at full share, leaves a single possible assignment, so hits
    /// can be checked for the fixed pair xid=5 and xvar=7.
    /// </summary>
    private const string TRACKED = "{\"ga_id\":\"UA-77-1\",\"global_ga_id\":\"UA-ALL-9\",\"ga_track_amount\":1,"
        + "\"ab_tests\":{\"tests\":[{\"test_id\":5,\"percentage\":1,\"variants\":[{\"variant_id\":7}]}]}}";

    /// <summary>
    /// Splits by hand so that order and repeats survive: the SDK-wide hit carries "ds" twice, which
    /// a NameValueCollection would fold into one key.
    /// </summary>
    private static string[] Keys(string request) =>
        request.Substring(request.IndexOf('?') + 1).Split('&').Select(pair => pair.Split('=')[0]).ToArray();

    /// <summary>
    /// Values come back percent-decoded, and an absent parameter reads as null.
    /// </summary>
    private static NameValueCollection Query(string request) => HttpUtility.ParseQueryString(request.Substring(request.IndexOf('?') + 1));

    /// <summary>
    /// The reply and the analytics host must be in place before ConfigDocuments.Start, because
    /// opening the scene starts the download.
    /// </summary>
    private static void Launch(SceneHarness game, LocalHttpServer mirror, LocalHttpServer collector, string country, string settings,
        System.Threading.ManualResetEventSlim? hold = null)
    {
        mirror.Reply = _ =>
        {
            // The wait is bounded: if a test fails before it sets the gate, the reply still goes
            // out after 20 seconds and the server is not blocked for good.
            hold?.Wait(TimeSpan.FromSeconds(20));
            return HttpReply.Ok(ConfigDocuments.Json(country, settings));
        };
        LumbrixSettings.analytics_host = collector.Url.TrimEnd('/');
        ConfigDocuments.Start(game, mirror.Url);
    }

    [Fact]
    public void Loader_page_view_waits_for_the_configuration_then_arrives_with_the_real_id_version_and_queue_time()
    {
        using var mirror = new LocalHttpServer();
        using var collector = new LocalHttpServer();
        using var game = new SceneHarness();
        Application.Version = "2.3.4";
        // Read just before the launch, as the start of the waiting time that the hit's qt
        // parameter has to report.
        double queuedAt = Time.UnscaledTime;
        // The configuration is held back until the queued page view has been looked at: a quick mirror answers within the first frame.
        using var served = new System.Threading.ManualResetEventSlim(false);
        Launch(game, mirror, collector, "DE", TRACKED, served);
        // The page view already sits in the queue with the placeholders *ga_id* and *app_version*;
        // the real values are filled in only when it is sent.
        URLStackItem queued = Assert.Single(GoogleAnalytics.url_stack!, item => item.url.Contains("t=screenview"));
        Assert.Contains("tid=*ga_id*&t=screenview&", queued.url);
        Assert.Contains("&av=*app_version*&", queued.url);
        served.Set();

        game.StepUntilAnswered(() => GoogleAnalytics.state == GoogleAnalytics.STATE_ENABLED, "analytics is enabled");
        // Measured at the step where the client turns enabled. A page view queued at 1.0 s and
        // released at 1.5 s gives 500, so qt must lie between 498 and 502.
        double waitedMs = (Time.UnscaledTime - queuedAt) * 1000;
        // Hits arrive on the server independently of each other, so the three that are checked
        // below are awaited together; otherwise Single could run before its hit is there.
        game.StepUntilAnswered(() => collector.Requests.Any(r => r.Contains("t=screenview")) && collector.Requests.Any(r => r.Contains("tid=UA-ALL-9"))
            && collector.Requests.Any(r => r.Contains("ec=Config%20Loaded")), "the hits have arrived");

        string loader = collector.Requests.Single(r => r.Contains("t=screenview"));
        Assert.StartsWith("/collect?", loader);
        Assert.Equal(new[] { "v", "ds", "tid", "t", "cid", "cd", "an", "av", "ua", "sr", "vp", "qt", "xid", "xvar" }, Keys(loader));
        NameValueCollection hit = Query(loader);
        Assert.Equal(("UA-77-1", SavedData.player_id, "Loader", "2.3.4"), (hit["tid"], hit["cid"], hit["cd"], hit["av"]));
        Assert.Equal("Lumbrix/1 (Android; " + System.Runtime.InteropServices.RuntimeInformation.OSDescription + ")", hit["ua"]);
        // The user agent describes the operating system but must not carry the name of the
        // player's machine.
        Assert.DoesNotContain(Environment.MachineName, hit["ua"]!);
        Assert.Equal(("1280x720", "1280x720", "5", "7"), (hit["sr"], hit["vp"], hit["xid"], hit["xvar"]));
        Assert.InRange(int.Parse(hit["qt"]!), waitedMs - 2, waitedMs + 2);

        string global = collector.Requests.Single(r => r.Contains("tid=UA-ALL-9"));
        // The SDK-wide hit has its own shorter layout: no ua, vp, qt or experiment parameters, and
        // "ds" appears twice.
        Assert.Equal(new[] { "v", "ds", "tid", "ds", "t", "cid", "ec", "ea", "el", "an", "sr" }, Keys(global));
        Assert.Equal(("App", "Version", GoogleAnalytics.ENGINE_TAG + "_2021-02-25", "com.lumbrix.zephlings"),
            (Query(global)["ec"], Query(global)["ea"], Query(global)["el"], Query(global)["an"]));
        Assert.Contains(collector.Requests, r => Query(r)["ec"] == "Config Loaded" && Query(r)["ea"] == "127");
    }

    [Fact]
    public void Direct_hits_encode_every_value_so_a_label_with_an_ampersand_arrives_whole()
    {
        using var mirror = new LocalHttpServer();
        using var collector = new LocalHttpServer();
        using var game = new SceneHarness();
        Launch(game, mirror, collector, "DE", TRACKED);
        game.StepUntilAnswered(() => GoogleAnalytics.state == GoogleAnalytics.STATE_ENABLED, "analytics is enabled");
        // The queue is drained first, so the hits awaited next are those sent directly by the
        // calls below.
        game.StepUntilAnswered(() => collector.Requests.Any(r => r.Contains("t=screenview")), "the queued hits have arrived");

        GoogleAnalytics.TrackEvent("Shop", "Buy hat", "Hats & Bows=2", 0);
        // Null action and label and NO_VALUE drop their parameters altogether, while the next
        // call's empty strings and -1 are sent as given. NO_VALUE therefore has to differ from -1.
        GoogleAnalytics.TrackEvent("Plain", null, null, GoogleAnalytics.NO_VALUE);
        GoogleAnalytics.TrackEvent("Empty", "", "", -1);
        game.StepUntilAnswered(() => new[] { "ec=Shop", "ec=Plain", "ec=Empty" }.All(hit => collector.Requests.Any(r => r.Contains(hit))),
            "the direct hits have arrived");

        NameValueCollection shop = Query(collector.Requests.Single(r => r.Contains("ec=Shop")));
        // Unencoded, the label would break at the ampersand: el would be "Hats " and a stray "
        // Bows" parameter would equal 2.
        Assert.Equal(("Buy hat", "Hats & Bows=2", "0"), (shop["ea"], shop["el"], shop["ev"]));
        string plain = collector.Requests.Single(r => r.Contains("ec=Plain"));
        Assert.Equal(new[] { "v", "ds", "tid", "t", "cid", "ec", "ua", "sr", "vp", "xid", "xvar" }, Keys(plain));
        Assert.Contains("&ec=Empty&ea=&el=&ev=-1&", collector.Requests.Single(r => r.Contains("ec=Empty")));
    }

    /// <summary>
    /// FR is excluded outright and sends nothing. DE with share 0 is sampled out but still sends
    /// one SDK-wide hit; its second launch offers share 1 and must be skipped all the same, so the
    /// decision outlives a restart.
    /// </summary>
    [Theory]
    [InlineData("FR", 1.0, "FR", 1.0, 0)]
    [InlineData("DE", 0.0, "DE", 1.0, 1)]
    public void Excluded_countries_and_sampled_out_installs_send_nothing_for_good(string country, double share, string laterCountry, double laterShare,
        int globalSessions)
    {
        using var mirror = new LocalHttpServer();
        using var collector = new LocalHttpServer();
        using var game = new SceneHarness();
        // Invariant formatting keeps a decimal point in the number; a culture with a decimal comma
        // would turn 0.5 into "0,5" and break the JSON.
        string Settings(double amount) => "{\"ga_id\":\"UA-77-1\",\"global_ga_id\":\"UA-ALL-9\",\"ga_track_amount\":"
            + amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}";

        Launch(game, mirror, collector, country, Settings(share));
        // Waits for any decision rather than for STATE_SKIPPED, so a wrong one fails at the
        // assertion below with both values shown instead of running into a time-out.
        game.StepUntilAnswered(() => GoogleAnalytics.state != GoogleAnalytics.STATE_INITIALIZING, "analytics has decided");
        Assert.Equal(GoogleAnalytics.STATE_SKIPPED, GoogleAnalytics.state);
        // With an expected count of 0 this holds at once; hits that come later are caught by the
        // final count.
        game.StepUntilAnswered(() => collector.Requests.Count == globalSessions, "the first-launch event has arrived");

        game.Restart();
        Launch(game, mirror, collector, laterCountry, Settings(laterShare));
        game.StepUntilAnswered(() => GoogleAnalytics.state != GoogleAnalytics.STATE_INITIALIZING, "analytics has decided again");
        Assert.Equal(GoogleAnalytics.STATE_SKIPPED, GoogleAnalytics.state);
        GoogleAnalytics.TrackPageview("Room");
        // An absent request cannot be awaited, so the test allows 60 frames in which an unwanted
        // hit could arrive.
        game.StepFrames(60);
        // The one SDK-wide first-launch event is not sampled; an excluded country does not send even that.
        Assert.Equal(globalSessions, collector.Requests.Count);
        Assert.All(collector.Requests, r => Assert.Contains("tid=UA-ALL-9&", r));
    }

    [Fact]
    public void No_collector_sends_nothing_but_the_client_still_decides()
    {
        using var mirror = new LocalHttpServer();
        using var game = new SceneHarness();
        // Launch is bypassed because it would set a collector address; here URL_BASE has to stay
        // empty.
        mirror.Reply = _ => HttpReply.Ok(ConfigDocuments.Json("DE", TRACKED));
        ConfigDocuments.Start(game, mirror.Url);
        Assert.Equal("", GoogleAnalytics.URL_BASE);

        game.StepUntilAnswered(() => GoogleAnalytics.state == GoogleAnalytics.STATE_ENABLED, "analytics is enabled");
        // The configuration download is the only request, so no hit was sent to the mirror in
        // place of a collector.
        Assert.Single(mirror.Requests);
        Assert.Equal(0, GoogleAnalytics.time_from_last_call);
    }
}
