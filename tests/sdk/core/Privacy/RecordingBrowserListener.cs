/*
 * Turns an in-app browser's callbacks into short text reports, added to one list under a lock, so
 * a test can compare them in order. A test reads a snapshot of the list at any moment or blocks
 * until the close callback sets an event.
 */
using System.Collections.Generic;
using Lumbrix.IABrowser;

namespace Zephlings.Tests.Sdk.Core.Privacy;

/// <summary>Keeps a browser's reports in order, from whatever thread they come.</summary>
public sealed class RecordingBrowserListener : ILumboInAppBrowserListener
{
    private readonly object gate = new();
    private readonly List<string> reports = new();

    public IReadOnlyList<string> Reports
    {
        get
        {
            // The copy lets a test walk the result while callbacks go on adding; a snapshot
            // already taken does not grow.
            lock (gate) return reports.ToArray();
        }
    }

    private readonly System.Threading.ManualResetEventSlim closed = new();

    /// <summary>Waits, with a time-out, until the browser reports its window closed.</summary>
    public void WaitUntilClosed()
    {
        if (!closed.Wait(System.TimeSpan.FromSeconds(20))) throw new Xunit.Sdk.XunitException("The browser never reported closed.");
    }

    public void OnBrowserJSCallback(string callback) => Add("script " + callback);
    public void OnBrowserFinishedLoading(string url) => Add("finished " + url);
    public void OnBrowserStartedLoading(string url) => Add("started " + url);
    public void OnBrowserFinishedLoadingWithError(string url, string error) => Add("error " + error);
    public void OnBrowserClosed()
    {
        // The report goes in before the event is set, so a test released by WaitUntilClosed finds
        // it in Reports.
        Add("closed");
        closed.Set();
    }
    public void OnBrowserHttpResponse(string url, string status_code) => Add("status " + status_code);

    private void Add(string report)
    {
        lock (gate) reports.Add(report);
    }
}
