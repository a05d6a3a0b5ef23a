using System;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Lumbrix.IABrowser;

namespace Lumbrix;

/// <summary>
/// Shows the privacy policy in the in-app browser: the configured page online, the packaged page offline or when
/// the online page fails for lack of network. Showing ends when the browser reports its window closed; the
/// browser reports from its own thread, so its reports are handled on the main thread.
/// </summary>
public static class PrivacyPolicyController
{
    private static readonly RunState<RunValues> run = new();
    private static readonly RunEvent<Action> closed = new(nameof(Closed));

    public const string PRIVACY_POLICY_NO_WIFI_PAGE = "PrivacyPolicy/PrivacyPolicyNoWifi.html";

    /// <summary>The built-in policy pages by publisher account, used while the configuration names none.</summary>
    public const string DEFAULT_PRIVACY_POLICY_URL = "https://www.lumbrix.games/privacy-policy";
    public const string PEBBLENOOK_PRIVACY_POLICY_URL = "https://www.pebblenook.games/privacy-policy";
    public const string CORVANE_PRIVACY_POLICY_URL = "https://www.corvane.games/privacy-policy";
    public const string BRIGHTMOSS_PRIVACY_POLICY_URL = "https://www.brightmoss.games/privacy-policy";

    /// <summary>The page errors that mean the network is gone, so the packaged page is shown instead.</summary>
    public static readonly string[] OFFLINE_ERRORS =
    {
        NetErrors.INTERNET_DISCONNECTED, NetErrors.NAME_NOT_RESOLVED, NetErrors.CONNECTION_TIMED_OUT, NetErrors.CONNECTION_ABORTED,
    };

    public static readonly DisplayOptions options_navigation_enabled = new(true, false);
    public static readonly DisplayOptions options_navigation_disabled = new(false, false);

    /// <summary>False idle, true showing.</summary>
    public static bool state
    {
        get => run.Value.state;
        private set => run.Value.state = value;
    }

    /// <summary>Raised on the main thread when a showing ends with the policy's window closed.</summary>
    public static event Action? Closed
    {
        add => closed.Add(value);
        remove => closed.Remove(value);
    }

    public static void Show()
    {
        if (state) return;
        state = true;
        LumboInAppBrowser browser = LumboInAppBrowser.instance;
        browser.BrowserFinishedLoadingWithErrorEvent -= ReportError;
        browser.BrowserFinishedLoadingWithErrorEvent += ReportError;
        browser.BrowserFinishedLoadingEvent -= ReportFinished;
        browser.BrowserFinishedLoadingEvent += ReportFinished;
        browser.BrowserClosedEvent -= ReportClosed;
        browser.BrowserClosedEvent += ReportClosed;
        try
        {
            if (Application.InternetReachable) LumboInAppBrowser.OpenURL(GetPrivacyPolicyURL());
            else OpenPackagedPage();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("PrivacyPolicyController: the browser did not open: {0}", e.Message);
            Isolation.Record(typeof(PrivacyPolicyController), nameof(Show), e);
            Unhook(browser);
            browser.BrowserClosedEvent -= ReportClosed;
            state = false;
        }
    }

    /// <summary>The configured page when it is an https address, else the publisher's built-in page.</summary>
    public static string GetPrivacyPolicyURL()
    {
        string link = AppConfig.settings?.privacy_policy_link ?? "";
        if (link.Length > 0)
        {
            if (Uri.TryCreate(link, UriKind.Absolute, out Uri? uri) && uri.Scheme == Uri.UriSchemeHttps) return link;
            Log.Warning("PrivacyPolicyController: ignored the configured policy link '{0}' (not an https address)", link);
        }
        return AppConfig.account switch
        {
            AppConfig.ACCOUNT_PEBBLENOOK => PEBBLENOOK_PRIVACY_POLICY_URL,
            AppConfig.ACCOUNT_CORVANE => CORVANE_PRIVACY_POLICY_URL,
            AppConfig.ACCOUNT_BRIGHTMOSS => BRIGHTMOSS_PRIVACY_POLICY_URL,
            _ => DEFAULT_PRIVACY_POLICY_URL,
        };
    }

    private static void OpenPackagedPage() => LumboInAppBrowser.OpenLocalFile(PRIVACY_POLICY_NO_WIFI_PAGE, options_navigation_enabled);

    private static void ReportError(string url, string error) => MainThread.Post(() => OnFinishedLoadingWithError(url, error));
    private static void ReportFinished(string url) => MainThread.Post(() => OnFinishedLoading(url));
    private static void ReportClosed() => MainThread.Post(OnClosed);

    private static void OnFinishedLoadingWithError(string url, string error)
    {
        if (Array.IndexOf(OFFLINE_ERRORS, error) < 0) return;
        LumboInAppBrowser.CloseBrowser();
        OpenPackagedPage();
    }

    private static void OnFinishedLoading(string url)
    {
        if (url.Contains("file:///", StringComparison.Ordinal)) return;
        Unhook(LumboInAppBrowser.instance);
        LumboInAppBrowser.SetDisplayOptions(options_navigation_disabled);
    }

    private static void OnClosed()
    {
        LumboInAppBrowser.instance.BrowserClosedEvent -= ReportClosed;
        state = false;
        closed.Raise();
    }

    private static void Unhook(LumboInAppBrowser browser)
    {
        browser.BrowserFinishedLoadingWithErrorEvent -= ReportError;
        browser.BrowserFinishedLoadingEvent -= ReportFinished;
    }

    private sealed class RunValues
    {
        public bool state;
    }
}
