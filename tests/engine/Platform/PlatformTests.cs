/*
 * Checks the services the engine gets from its host: opening addresses, logging, posting work to
 * the game thread, the launch address and the clock. Each test opens a harness without booting,
 * calls the static engine class, then reads what the harness's opener, log or host recorded.
 * Nothing is really opened, and time is moved by hand.
 */
using System;
using System.Linq;
using System.Threading.Tasks;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Platform;

public sealed class PlatformTests
{
    [Theory]
    [InlineData("https://example.org/privacy?lang=de", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org/page", false)]
    [InlineData("https://x.org/a b; rm -rf ~", true)]
    public void Only_absolute_web_addresses_open(string url, bool opens)
    {
        using var h = new SceneHarness(boot: false);

        bool result = Application.OpenUrl(url);

        Assert.Equal(opens, result);
        Assert.Equal(opens ? 1 : 0, h.UrlOpener.Opened.Count);
        // The last case contains spaces and is still accepted, but the address handed to the
        // opener must no longer hold a raw space.
        if (opens) Assert.DoesNotContain(" ", h.UrlOpener.Opened[0]);
    }

    [Theory]
    [InlineData("PrivacyPolicy/PrivacyPolicyNoWifi.html", true)]
    [InlineData("PrivacyPolicy/../../outside.html", false)]
    [InlineData("../Packaged-other/page.html", false)]
    public void File_addresses_open_only_inside_the_packaged_folder(string path, bool opens)
    {
        using var h = new SceneHarness(boot: false);
        // Uri folds the ".." parts while it is built, so OpenUrl gets a plain path. In the second
        // case one step leaves PrivacyPolicy and the next leaves the packaged folder, so the
        // result lies outside it.
        string url = new System.Uri(System.IO.Path.Combine(Application.PackagedFolder, path)).AbsoluteUri;

        Assert.Equal(opens, Application.OpenUrl(url));
        Assert.Equal(opens ? 1 : 0, h.UrlOpener.Opened.Count);
    }

    [Fact]
    public void Log_fills_numbered_placeholders_and_the_hook_sees_every_line()
    {
        using var h = new SceneHarness(boot: false);
        int seen = 0;
        Log.MessageLogged += (_, _) => seen++;

        Log.Warning("SavedData: {0} of {1}", 3, 4.5);
        Log.Error("a {0} with a broken {placeholder", "message");

        Assert.True(h.Log.Contains("SavedData: 3 of 4.5", LogLevel.Warning));
        // A format that can't be parsed must not throw or lose its data: the raw text is kept and
        // the argument is added after a space.
        Assert.True(h.Log.Contains("a {0} with a broken {placeholder message", LogLevel.Error));
        Assert.Equal(2, seen);
    }

    [Fact]
    public void A_log_listener_that_throws_is_reported_once_without_hearing_its_own_report_and_the_others_still_hear()
    {
        using var h = new SceneHarness(boot: false) { ExpectHookFailures = true };
        var heard = new System.Collections.Generic.List<string>();
        Log.MessageLogged += (_, _) => throw new InvalidOperationException("the console is gone");
        Log.MessageLogged += (_, message) => heard.Add(message);

        Log.Info("first");
        Log.Info("second");

        // The healthy listener hears the two messages but not the error lines written about its
        // failing neighbour.
        Assert.Equal(new[] { "first", "second" }, heard);
        // One failure for each message: the throwing listener stays subscribed after the first and
        // is called again for the second.
        Assert.Equal(2, h.Host.HookFailures.Count);
        Assert.All(h.Host.HookFailures, f => Assert.Equal((typeof(PlatformTests), "MessageLogged"), (f.OwnerType, f.Call)));
        Assert.Equal(2, h.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("PlatformTests.MessageLogged on '' threw")));
    }

    [Fact]
    public async Task Work_posted_from_a_worker_runs_on_the_game_thread_in_the_next_frame()
    {
        using var h = new SceneHarness(boot: false);
        int gameThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;

        // Awaiting the worker makes sure the post has been made before the checks below.
        await Task.Run(() => MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        // The test may resume on another thread after the await, so the id is read again: the
        // thread that steps the harness is the one that must run the work.
        gameThread = Environment.CurrentManagedThreadId;
        // Still the starting value, which no managed thread has as its id, so posting only queues
        // the work and does not run it.
        Assert.Equal(-1, ranOn);
        h.StepFrames(1);

        Assert.Equal(gameThread, ranOn);
    }

    [Fact]
    public void The_launch_url_and_clock_come_from_the_host()
    {
        using var h = new SceneHarness(launchUrl: "zephlings://open?Intro", boot: false);

        Assert.Equal("zephlings://open?Intro", Application.LaunchUrl);
        // Exact equality holds because the harness clock stands still until Advance is called; a
        // running clock would already be past the start time.
        Assert.Equal(SceneHarness.START_TIME, Clock.UtcNow);
        h.Clock.Advance(System.TimeSpan.FromHours(1));
        Assert.Equal(SceneHarness.START_TIME.AddHours(1), Clock.UtcNow);
    }
}
