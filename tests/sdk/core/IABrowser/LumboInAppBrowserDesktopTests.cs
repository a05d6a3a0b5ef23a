/*
 * Checks how the desktop in-app browser treats different addresses: a page that answers, the
 * packaged policy, rejected addresses and a refused port. These tests set up a SceneHarness, open
 * the address through a browser paired with a recording listener, and wait for the closed report
 * before asserting. They then compare the listener's reports with the addresses that reached
 * game.UrlOpener. A separate table checks NetErrors.Of alone, from exception to net error text,
 * with no browser involved.
 */
using System;
using System.IO;
using System.Net.Http;
using System.Net.Sockets;
using System.Threading.Tasks;
using Engine.Platform;
using Lumbrix.IABrowser;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core.Privacy;

public sealed class LumboInAppBrowserDesktopTests
{
    /// <summary>
    /// Hands back the listener beside the browser built on it, because tests open addresses on the
    /// one and wait for and read reports from the other.
    /// </summary>
    private static (LumboInAppBrowserDesktop Browser, RecordingBrowserListener Listener) Browser()
    {
        var listener = new RecordingBrowserListener();
        return (new LumboInAppBrowserDesktop(listener), listener);
    }

    [Fact]
    public void An_answering_page_is_handed_to_the_system_browser_and_the_window_reports_closed()
    {
        using var game = new SceneHarness();
        // The 404 shows that an error status still counts as an answer: it is reported, yet the
        // address goes on to the system browser.
        using var server = new LocalHttpServer(_ => HttpReply.Code(404, "gone"));
        var (browser, listener) = Browser();

        browser.OpenURL(server.Url + "policy", DisplayOptions.GetDefaultOptions());
        // Reports are compared whole and in order, so they can only be read once "closed", the
        // last of the four, has arrived.
        listener.WaitUntilClosed();

        string url = server.Url + "policy";
        Assert.Equal(new[] { "started " + url, "status 404", "finished " + url, "closed" }, listener.Reports);
        Assert.Equal(new[] { url }, game.UrlOpener.Opened);
        Assert.False(browser.IsInAppBrowserOpened());
    }

    [Fact]
    public void The_games_packaged_policy_opens_from_the_packaged_folder()
    {
        using var game = new SceneHarness();
        var (browser, listener) = Browser();

        browser.OpenLocalFile(Lumbrix.PrivacyPolicyController.PRIVACY_POLICY_NO_WIFI_PAGE, DisplayOptions.GetDefaultOptions());
        listener.WaitUntilClosed();

        string page = Path.Combine(Application.PackagedFolder, "PrivacyPolicy", "PrivacyPolicyNoWifi.html");
        Assert.Contains("Zephlings privacy policy", File.ReadAllText(page));
        // AbsoluteUri turns the path into an escaped file address, so the comparison also holds
        // when the folder's path contains spaces.
        Assert.Equal(new[] { new Uri(page).AbsoluteUri }, game.UrlOpener.Opened);
        Assert.DoesNotContain(listener.Reports, r => r.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>
    /// The flag picks the entry point: true goes through OpenLocalFile, false through OpenURL. A
    /// climbing or rooted path is denied, while a missing page inside the folder is reported as not
    /// found.
    /// </summary>
    [Theory]
    [InlineData("../secrets.html", true, "net::ERR_ACCESS_DENIED")]
    [InlineData("/etc/passwd", true, "net::ERR_ACCESS_DENIED")]
    [InlineData("PrivacyPolicy/Missing.html", true, "net::ERR_FILE_NOT_FOUND")]
    [InlineData("file:///etc/passwd", false, "net::ERR_ACCESS_DENIED")]
    [InlineData("ftp://example.org/policy", false, "net::ERR_UNKNOWN_URL_SCHEME")]
    [InlineData("not an address", false, "net::ERR_UNKNOWN_URL_SCHEME")]
    public void Addresses_outside_the_web_and_the_packaged_folder_fail_and_still_report_closed(string address, bool local, string error)
    {
        using var game = new SceneHarness();
        var (browser, listener) = Browser();

        if (local) browser.OpenLocalFile(address, DisplayOptions.GetDefaultOptions());
        else browser.OpenURL(address, DisplayOptions.GetDefaultOptions());
        listener.WaitUntilClosed();

        Assert.Contains("error " + error, listener.Reports);
        Assert.Empty(game.UrlOpener.Opened);
    }

    [Fact]
    public void A_refused_connection_is_reported_as_such()
    {
        using var game = new SceneHarness();
        var (browser, listener) = Browser();
        // Port 0 lets the system pick a free port. The number has to be read while the probe is
        // listening, and stopping the probe leaves a port that refuses connections.
        var probe = new TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();

        browser.OpenURL($"http://127.0.0.1:{port}/", DisplayOptions.GetDefaultOptions());
        listener.WaitUntilClosed();

        Assert.Contains("error " + NetErrors.CONNECTION_REFUSED, listener.Reports);
        Assert.Empty(game.UrlOpener.Opened);
    }

    /// <summary>
    /// The cause sits either in HttpRequestError or in an inner SocketException, and both routes
    /// must agree: HostNotFound gives the same text as NameResolutionError. A cancelled task counts
    /// as a timeout here because it wraps a TimeoutException, and a failed secure connection gets
    /// the general FAILED text.
    /// </summary>
    public static TheoryData<Exception, string> Failures => new()
    {
        { new TaskCanceledException("late", new TimeoutException()), NetErrors.CONNECTION_TIMED_OUT },
        { new HttpRequestException(HttpRequestError.NameResolutionError), NetErrors.NAME_NOT_RESOLVED },
        { new HttpRequestException("x", new SocketException((int)SocketError.NetworkUnreachable)), NetErrors.INTERNET_DISCONNECTED },
        { new HttpRequestException("x", new SocketException((int)SocketError.HostNotFound)), NetErrors.NAME_NOT_RESOLVED },
        { new HttpRequestException("x", new SocketException((int)SocketError.ConnectionReset)), NetErrors.CONNECTION_ABORTED },
        { new HttpRequestException("x", new SocketException((int)SocketError.TimedOut)), NetErrors.CONNECTION_TIMED_OUT },
        { new HttpRequestException(HttpRequestError.ResponseEnded), NetErrors.CONNECTION_ABORTED },
        { new HttpRequestException(HttpRequestError.SecureConnectionError), NetErrors.FAILED },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failed_requests_get_the_browsers_words(Exception failure, string error) => Assert.Equal(error, NetErrors.Of(failure));
}
