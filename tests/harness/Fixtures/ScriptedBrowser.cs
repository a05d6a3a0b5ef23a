/*
 * Takes the place of the in-app browser and turns each command into a line of text that a test can
 * compare. Install puts a new instance into the static LumboInAppBrowser.browser, and game calls
 * then land in Calls through Record. Nothing is reported back by itself: a test calls
 * ReportFromWorker to play the browser's answer.
 */
using System.Collections.Generic;
using System.Threading.Tasks;
using Lumbrix.IABrowser;

namespace Zephlings.Tests.Sdk.Core.Privacy;

/// <summary>A browser that records what it is asked and reports only when a test tells it to, from a worker thread as a real one does.</summary>
public sealed class ScriptedBrowser : ILumboInAppBrowser
{
    private readonly object gate = new();
    private readonly List<string> calls = new();

    public bool ThrowOnOpen { get; set; }

    public IReadOnlyList<string> Calls
    {
        get
        {
            // Returns a copy made under the lock, so a list already read does not change when
            // another thread records.
            lock (gate) return calls.ToArray();
        }
    }

    public static ScriptedBrowser Install()
    {
        var browser = new ScriptedBrowser();
        LumboInAppBrowser.browser = browser;
        return browser;
    }

    /// <summary>Reports from another thread and returns once the report was made.</summary>
    public static void ReportFromWorker(System.Action<ILumboInAppBrowserListener> report)
    {
        LumboInAppBrowser listener = LumboInAppBrowser.instance;
        // Blocks for at most ten seconds; an exception thrown inside the report comes out of Wait
        // wrapped in an AggregateException.
        if (!Task.Run(() => report(listener)).Wait(System.TimeSpan.FromSeconds(10))) throw new Xunit.Sdk.XunitException("The report did not return.");
    }

    public void SetDisplayOptions(DisplayOptions options) => Record($"SetDisplayOptions {options.navigation_enabled}");
    public void ClearCache() => Record("ClearCache");
    public void CloseBrowser() => Record("CloseBrowser");
    public void ExecuteJS(string script) => Record("ExecuteJS " + script);
    public bool IsInAppBrowserOpened() => false;
    public void LoadHTML(string html, DisplayOptions options) => Record("LoadHTML");
    public void OpenLocalFile(string path, DisplayOptions options) => Open($"OpenLocalFile {path} {options.navigation_enabled}");
    public void OpenURL(string url, DisplayOptions options) => Open($"OpenURL {url} {options.navigation_enabled}");

    private void Open(string call)
    {
        // Throws before recording, so a failed open leaves no entry in Calls.
        if (ThrowOnOpen) throw new System.InvalidOperationException("no browser window");
        Record(call);
    }

    private void Record(string call)
    {
        lock (gate) calls.Add(call);
    }
}
