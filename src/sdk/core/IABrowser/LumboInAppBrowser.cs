using System;
using Engine.Loop;

namespace Lumbrix.IABrowser;

/// <summary>
/// The game's side of the browser window: forwards requests to the platform's browser and turns its reports into
/// events. The events are raised on the thread that reports, which need not be the main thread.
/// </summary>
public sealed class LumboInAppBrowser : ILumboInAppBrowserListener
{
    private static readonly RunState<RunValues> run = new();

    private LumboInAppBrowser() { }

    public static LumboInAppBrowser instance
    {
        get
        {
            if (run.Value.created is not null) return run.Value.created;
            run.Value.created = new LumboInAppBrowser();
            browser ??= CreatePlatformBrowser(run.Value.created);
            return run.Value.created;
        }
    }

    /// <summary>The platform's browser, made with the facade; tests may put their own in first.</summary>
    public static ILumboInAppBrowser? browser
    {
        get => run.Value.browser;
        set => run.Value.browser = value;
    }

    public event Action? BrowserClosedEvent;
    public event Action<string>? BrowserStartedLoadingEvent;
    public event Action<string>? BrowserFinishedLoadingEvent;
    public event Action<string, string>? BrowserFinishedLoadingWithErrorEvent;
    public event Action<string, string>? BrowserHttpResponseEvent;
    public event Action<string>? BrowserJSCallbackEvent;

    private static ILumboInAppBrowser Browser => browser!;

    public static void SetDisplayOptions(DisplayOptions options) => Browser.SetDisplayOptions(options);
    public static void ClearCache() => Browser.ClearCache();
    public static void CloseBrowser() => Browser.CloseBrowser();
    public static void ExecuteJS(string script) => Browser.ExecuteJS(script);
    public static bool IsInAppBrowserOpened() => Browser.IsInAppBrowserOpened();
    public static void LoadHTML(string html, DisplayOptions? options = null) => Browser.LoadHTML(html, options ?? DisplayOptions.GetDefaultOptions());
    public static void OpenLocalFile(string path, DisplayOptions? options = null) => Browser.OpenLocalFile(path, options ?? DisplayOptions.GetDefaultOptions());
    public static void OpenURL(string url, DisplayOptions? options = null) => Browser.OpenURL(url, options ?? DisplayOptions.GetDefaultOptions());

    public void OnBrowserJSCallback(string callback) => BrowserJSCallbackEvent?.Invoke(callback);
    public void OnBrowserFinishedLoading(string url) => BrowserFinishedLoadingEvent?.Invoke(url);
    public void OnBrowserStartedLoading(string url) => BrowserStartedLoadingEvent?.Invoke(url);
    public void OnBrowserFinishedLoadingWithError(string url, string error) => BrowserFinishedLoadingWithErrorEvent?.Invoke(url, error);
    public void OnBrowserClosed() => BrowserClosedEvent?.Invoke();
    public void OnBrowserHttpResponse(string url, string status_code) => BrowserHttpResponseEvent?.Invoke(url, status_code);

    // Desktop systems open pages in the user's own browser; elsewhere this build has no browser library.
    private static ILumboInAppBrowser CreatePlatformBrowser(ILumboInAppBrowserListener listener) =>
        OperatingSystem.IsLinux() || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? new LumboInAppBrowserDesktop(listener)
            : new LumboInAppBrowserDummy();

    private sealed class RunValues
    {
        public LumboInAppBrowser? created;
        public ILumboInAppBrowser? browser;
    }
}
