/*
 * Follows the per-service debug switches from registration to the filtered log list. Services
 * registered with SDKDebug get a row each in the "SDK Debugging" tab, and tapping a row saves an
 * integer that decides whether the service is in test mode. SDKDebug.Log puts lines in a queue
 * that is emptied when the "SDK Debugging Logs" tab is shown; the list keeps the lines of all
 * services and hides those switched off. Because of that, the tests open the tabs in a set order:
 * flip the switch, show the logs, then read what is visible.
 */
using System.Linq;
using Engine.Objects;
using Lumbrix;
using Lumbrix.Utils.Debug;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;
using static Lumbrix.Utils.Debug.SDKDebug;

namespace Zephlings.Tests.Sdk.Devtools.Console;

/// <summary>The "SDK Debugging" switches, the services' test modes and the "SDK Debugging Logs" list they filter.</summary>
public sealed class SDKDebuggingTests
{
    /// <summary>
    /// The row's filter holds the service's enum value as an integer. Single throws for a missing
    /// row and also for a doubled one.
    /// </summary>
    private static SDKDebuggingEntry Row(ServiceName service) => SDKDebuggingEntry.instances.Single(r => r.filter == (int)service);

    /// <summary>
    /// Filtering turns row objects off without removing them, so what a user sees is the active
    /// part of entries.
    /// </summary>
    private static string[] Shown(ConsoleGame rig) =>
        rig.Window.content_sdk_debugging_logs!.entries.Where(e => e.GameObject.ActiveSelf).Select(e => e.short_text).ToArray();

    [Fact]
    public void The_tab_lists_the_services_registered_before_it_and_after_it_in_order_switched_off()
    {
        using var rig = new ConsoleGame();
        // Registered before the tab is opened, so the tab has to pick up services it did not see
        // arrive.
        SDKDebug.InitDebugService(ServiceName.EngineAnalytics);
        rig.Unlock();
        rig.OpenTab("SDK Debugging");

        // The packaged configuration's four ad networks register as their adapters start.
        Assert.Equal(new[]
            {
                ServiceName.StatsTracker, ServiceName.DeepLinking, ServiceName.EngineAnalytics, ServiceName.IronSourceMediation,
                ServiceName.Kidoz, ServiceName.SuperAwesome, ServiceName.LumboAds,
            },
            SDKDebuggingEntry.instances.Select(r => (ServiceName)r.filter));
        // Compares with the rows found under the list object, so the order in the hierarchy must
        // agree with the shared instances list.
        Assert.Equal(SDKDebuggingEntry.instances, ContentSDKDebugging.instance!.tList!.GameObject.GetComponentsInChildren<SDKDebuggingEntry>());
        Assert.All(SDKDebuggingEntry.instances, r =>
        {
            Assert.Equal(r.service, r.textTitle!.Text);
            Assert.Equal(SDKDebuggingEntry.DISABLED, r.textButton!.Text);
            Assert.Equal(ConsoleLook.DISABLED, r.img!.Color);
        });
        Assert.Contains("DeepLinking", rig.Game.DrawList.Texts());
    }

    [Fact]
    public void An_ad_networks_switch_shows_its_lines_each_beginning_with_its_name_and_its_shipped_key_stays_out_of_the_engine_log()
    {
        using var rig = new ConsoleGame();
        // Waits for all four networks, since their start-up lines have to be logged before the tab
        // is read.
        rig.Game.StepUntil(() => Lumbrix.AdServices.ad_services.Count == 4, 600, "the packaged networks start");
        rig.Unlock();
        rig.OpenTab("SDK Debugging");
        rig.Game.Tap(Row(ServiceName.IronSourceMediation).btn!.GameObject);

        rig.OpenTab("SDK Debugging Logs");

        string[] shown = Shown(rig);
        Assert.Contains("IronSource Mediation: Initialized with app key: zeph-is-app-7001", shown);
        // A check over all items passes on an empty array; the Contains above already proves that
        // there is at least one line.
        Assert.All(shown, l => Assert.StartsWith("IronSource Mediation: ", l));
        // The line with the key belongs in the SDK list alone and must not be repeated in the
        // engine's log.
        Assert.DoesNotContain(rig.Game.Log.Lines, l => l.Message.Contains("zeph-is-app-7001"));
    }

    [Fact]
    public void A_switch_is_saved_at_once_survives_a_restart_and_shows_only_its_services_lines_oldest_first()
    {
        using var rig = new ConsoleGame();
        // Lines of three services are interleaved, so both a wrong filter and a wrong order would
        // show below.
        SDKDebug.Log(ServiceName.StatsTracker, "stats one");
        SDKDebug.Log(ServiceName.DeepLinking, "link one");
        SDKDebug.Log(ServiceName.StatsTracker, "stats two");
        SDKDebug.Log(ServiceName.Kidoz, "never registered");
        rig.Unlock();
        rig.OpenTab("SDK Debugging");
        rig.Game.Tap(Row(ServiceName.StatsTracker).btn!.GameObject);

        // The default of -1 tells a value that was never stored from a stored 0 or 1.
        Assert.Equal(1, SavedData.GetInt("SDKDebugging_StatsTracker_enabled", -1));
        Assert.True(SDKDebug.IsServiceInTestMode(ServiceName.StatsTracker));
        Assert.Equal(SDKDebuggingEntry.ENABLED, Row(ServiceName.StatsTracker).textButton!.Text);
        Assert.Equal(ConsoleLook.ENABLED, Row(ServiceName.StatsTracker).img!.Color);
        Assert.False(SDKDebug.IsServiceInTestMode(ServiceName.DeepLinking));

        rig.OpenTab("SDK Debugging Logs");
        // Showing the tab has moved the waiting lines into the list and emptied the queue.
        Assert.Empty(SDKDebug.logs);
        ContentText list = rig.Window.content_sdk_debugging_logs!;
        string[] all = list.entries.Select(e => e.short_text).ToArray();
        // Other lines may come before these, so the slice starts where the first one is found and
        // takes the four that follow in logged order.
        int first = System.Array.IndexOf(all, "stats one");
        Assert.Equal(new[] { "stats one", "link one", "stats two", "never registered" }, all[first..(first + 4)]);
        Assert.Equal(new[] { "stats one", "stats two" }, Shown(rig).Where(s => s.StartsWith("stats", System.StringComparison.Ordinal)));
        Assert.DoesNotContain("link one", Shown(rig));
        Assert.DoesNotContain("never registered", Shown(rig));

        rig.OpenTab("SDK Debugging");
        // Both switches change after the lines are already listed, so existing rows must be shown
        // or hidden again, not just new ones filtered.
        rig.Game.Tap(Row(ServiceName.DeepLinking).btn!.GameObject);
        rig.Game.Tap(Row(ServiceName.StatsTracker).btn!.GameObject);
        rig.OpenTab("SDK Debugging Logs");
        Assert.Contains("link one", Shown(rig));
        Assert.DoesNotContain("stats one", Shown(rig));
        // Switching off stores 0 and does not delete the entry, which would read as -1 here.
        Assert.Equal(0, SavedData.GetInt("SDKDebugging_StatsTracker_enabled", -1));

        rig.Restart();
        rig.Game.StepFrames(1);
        Assert.True(SDKDebug.IsServiceInTestMode(ServiceName.DeepLinking));
        Assert.Equal(SDKDebuggingEntry.ENABLED, Row(ServiceName.DeepLinking).textButton!.Text);
        Assert.Equal(SDKDebuggingEntry.DISABLED, Row(ServiceName.StatsTracker).textButton!.Text);
    }

    /// <summary>
    /// Null means nothing is stored. Test mode needs exactly 1, so 2 and -1 do not count as on
    /// although they are not zero, and text that is no number counts as off.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("0", false)]
    [InlineData("1", true)]
    [InlineData("2", false)]
    [InlineData("-1", false)]
    [InlineData("yes", false)]
    public void Only_a_saved_one_puts_a_service_in_test_mode_before_and_with_the_console(string? saved, bool on)
    {
        using var rig = new ConsoleGame();
        // Stored as a string so that the row with a word can be written too, and before the
        // restart so that the new run starts with it.
        if (saved is not null) SavedData.SetString("SDKDebugging_StatsTracker_enabled", saved);
        rig.Restart();
        Assert.Equal(on, SDKDebug.IsServiceInTestMode(ServiceName.StatsTracker));
        Assert.Equal(on, Row(ServiceName.StatsTracker).isEnabled);
        Assert.Equal(on ? SDKDebuggingEntry.ENABLED : SDKDebuggingEntry.DISABLED, Row(ServiceName.StatsTracker).textButton!.Text);
    }

    [Fact]
    public void Queued_lines_wait_until_the_sdk_logs_tab_is_shown_and_are_dated()
    {
        using var rig = new ConsoleGame();
        SDKDebug.Log(ServiceName.DeepLinking, "waiting");
        rig.Game.StepFrames(5);
        // Several frames have passed and the line is still queued; time alone does not move it,
        // only showing the tab does.
        Assert.Contains(SDKDebug.logs, l => l.message == "waiting");
        rig.Unlock();
        rig.OpenTab("SDK Debugging Logs");

        LogEntry line = rig.Window.content_sdk_debugging_logs!.entries.Single(e => e.short_text == "waiting");
        // The full text is the message, a line with the date and a closing line break. The date is
        // compared with the clock as read after the tab is shown, not at the time of the Log call.
        Assert.Equal("waiting\n" + Engine.Platform.Clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture) + "\n", line.full_text);
        Assert.True(line.is_debug_log);
        Assert.Equal((int)ServiceName.DeepLinking, line.GetComponent<SDKDebuggingLogEntry>()!.filter);
        Assert.Equal(ConsoleLook.LOG_COLORS[0], line.text!.Color);
    }
}
