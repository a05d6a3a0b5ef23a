/*
 * Tests the privacy policy viewer against a scripted browser that records each call as a line of
 * text. A test calls PrivacyPolicyController.Show, sends browser reports from a worker thread,
 * steps a frame so that the main thread handles them, and compares browser.Calls. The static state
 * flag is true while a window is open and falls back to false after the closed report or a failed
 * open. The remaining test checks which configured link is accepted as the page's address.
 */
using System;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core.Privacy;

public sealed class PrivacyPolicyControllerTests
{
    /// <summary>
    /// Expected call texts for the two pages. The closing word is the navigation flag, False for
    /// the web page and True for the packaged one.
    /// </summary>
    private static readonly string ONLINE = $"OpenURL {PrivacyPolicyController.DEFAULT_PRIVACY_POLICY_URL} False";
    private static readonly string PACKAGED = $"OpenLocalFile {PrivacyPolicyController.PRIVACY_POLICY_NO_WIFI_PAGE} True";

    [Fact]
    public void Online_the_policy_page_opens_once_and_its_loading_locks_navigation_until_the_window_closes()
    {
        using var game = new SceneHarness();
        ScriptedBrowser browser = ScriptedBrowser.Install();

        PrivacyPolicyController.Show();
        // Made while the first window is still open, so it must not add a call.
        PrivacyPolicyController.Show();
        Assert.Equal(new[] { ONLINE }, browser.Calls);

        ScriptedBrowser.ReportFromWorker(l => l.OnBrowserFinishedLoading(PrivacyPolicyController.DEFAULT_PRIVACY_POLICY_URL));
        game.StepFrames(1);
        Assert.Equal(new[] { ONLINE, "SetDisplayOptions False" }, browser.Calls);

        ScriptedBrowser.ReportFromWorker(l => l.OnBrowserClosed());
        // Still true although the report was sent: it waits in the main thread's queue until the
        // next frame.
        Assert.True(PrivacyPolicyController.state);
        game.StepFrames(1);
        Assert.False(PrivacyPolicyController.state);

        PrivacyPolicyController.Show();
        // Two matching entries, one from before the close and one after, show that the viewer
        // opens again. The display option call is left out of the count.
        Assert.Equal(2, System.Array.FindAll(System.Linq.Enumerable.ToArray(browser.Calls), c => c == ONLINE).Length);
    }

    [Fact]
    public void The_browsers_reports_are_handled_on_the_main_thread()
    {
        using var game = new SceneHarness();
        ScriptedBrowser.Install();
        int main = Environment.CurrentManagedThreadId;
        // Thread ids are positive, so -1 would remain if the closed event did not fire.
        int handled = -1;
        PrivacyPolicyController.Show();
        // The handler posts its reading to the main thread's queue, which the frame stepped below
        // works off.
        Lumbrix.IABrowser.LumboInAppBrowser.instance.BrowserClosedEvent += () => MainThread.Post(() => handled = Environment.CurrentManagedThreadId);

        ScriptedBrowser.ReportFromWorker(l => l.OnBrowserClosed());
        game.StepFrames(1);

        Assert.Equal(main, handled);
        Assert.False(PrivacyPolicyController.state);
    }

    [Fact]
    public void Offline_the_packaged_page_opens_with_navigation()
    {
        using var game = new SceneHarness();
        ScriptedBrowser browser = ScriptedBrowser.Install();
        // Has to be set before Show, which picks the page by whether the network is reachable.
        Application.InternetReachable = false;

        PrivacyPolicyController.Show();

        Assert.Equal(new[] { PACKAGED }, browser.Calls);
    }

    /// <summary>
    /// Losing the network, failing to find the host, a timeout or an aborted connection closes the
    /// browser and opens the packaged page. A refused connection or a bad certificate makes no
    /// further call.
    /// </summary>
    [Theory]
    [InlineData("net::ERR_INTERNET_DISCONNECTED", true)]
    [InlineData("net::ERR_NAME_NOT_RESOLVED", true)]
    [InlineData("net::ERR_CONNECTION_TIMED_OUT", true)]
    [InlineData("net::ERR_CONNECTION_ABORTED", true)]
    [InlineData("net::ERR_CONNECTION_REFUSED", false)]
    [InlineData("net::ERR_CERT_DATE_INVALID", false)]
    public void A_lost_network_switches_to_the_packaged_page_and_other_errors_leave_the_page(string error, bool switches)
    {
        using var game = new SceneHarness();
        ScriptedBrowser browser = ScriptedBrowser.Install();
        PrivacyPolicyController.Show();

        ScriptedBrowser.ReportFromWorker(l => l.OnBrowserFinishedLoadingWithError(PrivacyPolicyController.DEFAULT_PRIVACY_POLICY_URL, error));
        game.StepFrames(1);

        Assert.Equal(switches ? new[] { ONLINE, "CloseBrowser", PACKAGED } : new[] { ONLINE }, browser.Calls);
        // Holds in both outcomes, since either the web page or the packaged page is still open.
        Assert.True(PrivacyPolicyController.state);
    }

    [Fact]
    public void An_open_that_fails_leaves_the_viewer_ready_to_try_again()
    {
        // The failure is announced to the harness beforehand, because the exception thrown on
        // opening ends up in game.Host.HookFailures, where exactly one entry is expected.
        using var game = new SceneHarness { ExpectHookFailures = true };
        ScriptedBrowser browser = ScriptedBrowser.Install();
        browser.ThrowOnOpen = true;

        PrivacyPolicyController.Show();
        Assert.False(PrivacyPolicyController.state);
        Assert.True(game.Log.Contains("the browser did not open", LogLevel.Error));
        Assert.Equal(typeof(PrivacyPolicyController), Assert.Single(game.Host.HookFailures).OwnerType);

        browser.ThrowOnOpen = false;
        PrivacyPolicyController.Show();
        // Just one entry: the open that threw was not recorded, and the retry got through because
        // state had been reset.
        Assert.Equal(new[] { ONLINE }, browser.Calls);
    }

    /// <summary>
    /// The https link is used unchanged. Plain http, a script address and an empty text all give
    /// the default address.
    /// </summary>
    [Theory]
    [InlineData("https://policies.example.org/kids", "https://policies.example.org/kids")]
    [InlineData("http://policies.example.org/kids", PrivacyPolicyController.DEFAULT_PRIVACY_POLICY_URL)]
    [InlineData("javascript:alert(1)", PrivacyPolicyController.DEFAULT_PRIVACY_POLICY_URL)]
    [InlineData("", PrivacyPolicyController.DEFAULT_PRIVACY_POLICY_URL)]
    public void Only_an_https_link_from_the_configuration_is_used(string link, string expected)
    {
        using var game = new SceneHarness();
        AppConfig.settings = new AppConfigSettings { privacy_policy_link = link };

        Assert.Equal(expected, PrivacyPolicyController.GetPrivacyPolicyURL());
    }
}
