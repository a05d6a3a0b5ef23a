using System;

namespace Lumbrix.IABrowser;

/// <summary>
/// The game's side of the browser window: forwards requests to the platform's browser and turns its reports into
/// events. The events are raised on the thread that reports, which need not be the main thread.
/// </summary>
public sealed class LumboInAppBrowser : ILumboInAppBrowserListener
{
    private static LumboInAppBrowser? created;

    private LumboInAppBrowser() { }

    public static LumboInAppBrowser instance
    {
        get
        {
            if (created is not null) return created;
            created = new LumboInAppBrowser();
            browser ??= CreatePlatformBrowser(created);
            return created;
        }
    }

    /// <summary>The platform's browser, made with the facade; tests may put their own in first.</summary>
    public static ILumboInAppBrowser? browser { get; set; }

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

    internal static void Reset()
    {
        created = null;
        browser = null;
    }
}
