using System;
using System.Collections.Generic;
using System.Collections.Specialized;
using System.Linq;
using System.Web;
using Lumbrix;

namespace Zephlings.Tests.Harness;

/// <summary>
/// A game started against a configuration mirror and an analytics collector, both real servers on 127.0.0.1, with
/// the configuration's settings chosen by the test. The collector also serves the event log ("/log") and the ad
/// tracker ("/track").
/// </summary>
public sealed class AnalyticsGame : IDisposable
{
    public const string START_SCENE = "LumbrixIntro";
    public const string TRACKED = "\"ga_id\":\"UA-77-1\",\"ga_track_amount\":1";

    public AnalyticsGame(string? dataFolder = null)
    {
        Game = new SceneHarness(dataFolder);
    }

    public LocalHttpServer Mirror { get; } = new();
    public LocalHttpServer Collector { get; } = new();
    public SceneHarness Game { get; }

    public string LogUrl => Collector.Url + "log";

    /// <summary>Opens the start scene and waits until analytics sends; <paramref name="settings"/> are extra settings members.</summary>
    public void Launch(string settings = "")
    {
        string members = TRACKED + (settings.Length == 0 ? "" : "," + settings);
        Mirror.Reply = _ => HttpReply.Ok("{\"info\":{\"bundle_id\":\"com.lumbrix.zephlings\",\"production_app_id\":\"2001\",\"country\":\"DE\"},"
            + "\"settings\":{" + members + "}}");
        LumbrixSettings.analytics_host = Collector.Url.TrimEnd('/');
        LumbrixSettings.config_mirror_1 = Mirror.Url;
        LumbrixSettings.config_mirror_2 = "";
        Game.Open(START_SCENE);
        Game.StepUntilAnswered(() => GoogleAnalytics.state == GoogleAnalytics.STATE_ENABLED, "analytics is enabled");
    }

    /// <summary>Quits, starts a new run on the same data and launches it with the same settings.</summary>
    public void Relaunch(string settings = "")
    {
        Game.Restart();
        Launch(settings);
    }

    public static NameValueCollection Query(string request) => HttpUtility.ParseQueryString(request.Substring(request.IndexOf('?') + 1));

    /// <summary>The (category, action, label, value) of every event hit so far; absent parts are null.</summary>
    public IReadOnlyList<(string? Category, string? Action, string? Label, string? Value)> Events() =>
        Collector.Requests.Where(r => r.StartsWith("/collect?", StringComparison.Ordinal) && r.Contains("&t=event&"))
            .Select(Query).Select(q => (q["ec"], q["ea"], q["el"], q["ev"])).ToList();

    public IReadOnlyList<(string? Category, string? Action, string? Label, string? Value)> Events(string category) =>
        Events().Where(e => e.Category == category).ToList();

    public IReadOnlyList<string> PageViews() =>
        Collector.Requests.Where(r => r.Contains("&t=screenview&")).Select(r => Query(r)["cd"]!).ToList();

    /// <summary>Requests to the event log so far.</summary>
    public IReadOnlyList<string> LogRequests() => Collector.Requests.Where(r => r.StartsWith("/log?", StringComparison.Ordinal)).ToList();

    /// <summary>Sends a marker event and waits for it, so every hit sent before it has arrived too.</summary>
    public void Settle()
    {
        string marker = "settle-" + Guid.NewGuid().ToString("N");
        GoogleAnalytics.TrackEvent(marker, null, null, GoogleAnalytics.NO_VALUE);
        Game.StepUntilAnswered(() => Collector.Requests.Any(r => r.Contains("ec=" + marker)), "the marker hit has arrived");
    }

    public void Dispose()
    {
        Game.Dispose();
        Mirror.Dispose();
        Collector.Dispose();
    }
}
