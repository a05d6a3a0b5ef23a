/*
 * Checks the rows of the console's log tabs and the export made from them. Messages reach a tab
 * through AddLog, Log or SDKDebug, become LogEntry rows once frames run, and are then tapped,
 * copied or saved through the toolbar. The "Logs" and "SDK Debugging Logs" tabs keep separate rows
 * and separate export files. Copying and saving write log messages of their own, so the order of
 * tap, message and export decides what each export contains.
 */
using System.IO;
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.Console;

/// <summary>The "Logs" list: short and full lines, copying, the row limit while shown, and the copied and saved export.</summary>
public sealed class LogListTests
{
    /// <summary>
    /// Entries run from oldest to newest, so Last picks the latest match. It compares only the
    /// start because full_text can carry more after the message, and it throws when nothing
    /// matches.
    /// </summary>
    private static LogEntry Line(ContentText tab, string start) => tab.entries.Last(e => e.full_text.StartsWith(start, System.StringComparison.Ordinal));

    private static GameObject Button(Component page, string path) => page.Transform.Find(path)!.GameObject;

    /// <summary>
    /// The length is that of one line and cut tells whether it gets shortened. Exactly 100
    /// characters stay whole, while 101 become 100 plus three dots. Three lines of 30 show only the
    /// first, without dots, because dots mark a cut line and not hidden lines.
    /// </summary>
    [Theory]
    [InlineData(250, 1, true)]
    [InlineData(100, 1, false)]
    [InlineData(101, 1, true)]
    [InlineData(30, 3, false)]
    public void A_line_shows_its_first_line_cut_to_a_hundred_characters_and_a_tap_shows_all(int length, int lineCount, bool cut)
    {
        using var rig = new ConsoleGame();
        // The closing z differs from the rest, so losing just the last character changes the text.
        string first = new string('a', length - 1) + "z";
        string text = string.Join("\n", Enumerable.Repeat(first, lineCount));
        rig.Unlock();
        rig.OpenTab("Logs");
        rig.Window.content_logs!.AddLog(text, 3, -1);
        rig.Game.StepFrames(2);
        LogEntry line = Line(rig.Window.content_logs, first);

        Assert.Equal(cut ? first[..100] + "..." : first, line.short_text);
        Assert.Equal(line.short_text, line.text!.Text);
        float shortHeight = line.rt!.Size.Y;
        rig.Game.Tap(line.GameObject);
        rig.Game.StepFrames(1);
        Assert.Equal(text, line.text.Text);
        // Height is compared only in the rows where the full text is clearly bigger. At 101
        // characters the short form is the longer one, 103 with its dots, so no growth can be
        // expected there.
        if (length > 200 || lineCount > 1) Assert.True(line.rt.Size.Y > shortHeight, "the full text takes more room");
        rig.Game.Tap(line.GameObject);
        Assert.Equal(line.short_text, line.text.Text);
    }

    [Fact]
    public void A_message_whose_first_line_is_empty_shows_an_empty_short_text()
    {
        // Only what stands before the first line break counts, even when that is nothing; the
        // second line is not used in its place.
        Assert.Equal("", LogEntry.Shorten("\nsecond"));
    }

    [Fact]
    public void Lines_gathered_while_hidden_are_cut_to_the_newest_fifty_in_the_first_shown_frame()
    {
        using var rig = new ConsoleGame();
        rig.Unlock();
        ContentText logs = rig.Window.content_logs!;
        int before = logs.entries.Count;
        for (int i = 0; i < 60; i++) Log.Info("line " + i);
        rig.Game.StepFrames(3);
        // The row limit does not apply while the tab is hidden, so all 60 lines are added to those
        // already there.
        Assert.Equal(before + 60, logs.entries.Count);

        rig.OpenTab("Logs");
        Assert.Equal(ContentText.ROWS_LIMIT, ConsoleGame.Lines(logs).Length);
        Assert.Equal("line 59", logs.entries.Last().short_text);
        Assert.Equal("line 10", logs.entries.First().short_text);
        // The shared instances list must let go of dropped rows too, not just the tab's own
        // entries.
        Assert.DoesNotContain(LogEntry.instances, e => e.short_text == "line 9");
        Assert.Equal(0f, logs.scrollRect!.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_lines_copy_button_puts_its_full_text_on_the_clipboard_and_says_so_for_three_seconds()
    {
        using var rig = new ConsoleGame();
        rig.Unlock();
        rig.OpenTab("Logs");
        // Two lines make the full text differ from the short one, so copying the short text by
        // mistake would show.
        Log.Warning("copy me\nwith a second line");
        rig.Game.StepFrames(2);
        LogEntry line = Line(rig.Window.content_logs!, "copy me");
        rig.Game.Tap(Button(line, "CopyButton"));

        Assert.Equal(line.full_text, Application.Clipboard);
        Assert.Equal(LogEntry.COPIED, line.copy_button_text!.Text);
        // The button sits inside the row, which itself opens on a tap, so a tap on the button must
        // not reach the row as well.
        Assert.False(line.show_full, "the copy button does not open the line");
        // The label is read at 2.9 and again at 3.1 seconds, on either side of the three-second
        // mark.
        rig.Game.StepSeconds(2.9f);
        Assert.Equal(LogEntry.COPIED, line.copy_button_text.Text);
        rig.Game.StepSeconds(0.2f);
        Assert.Equal(LogEntry.COPY, line.copy_button_text.Text);
    }

    [Fact]
    public void Copy_all_adds_the_state_lines_each_time_and_holds_every_line_but_the_sdk_ones()
    {
        using var rig = new ConsoleGame();
        rig.Game.AtTitle();
        rig.Unlock();
        rig.OpenTab("Logs");
        Lumbrix.Utils.Debug.SDKDebug.Log(Lumbrix.Utils.Debug.SDKDebug.ServiceName.StatsTracker, "an sdk line");
        // Queued SDK lines move into their list when this tab is shown. Visiting it first means
        // the line's absence from the "Logs" export is due to the separate lists and not to its
        // still waiting in the queue.
        rig.OpenTab("SDK Debugging Logs");
        rig.OpenTab("Logs");
        ContentText logs = rig.Window.content_logs!;
        rig.Game.Tap(Button(logs, "Toolbar/CopyButton"));
        string first = Application.Clipboard;
        rig.Game.Tap(Button(logs, "Toolbar/CopyButton"));
        string second = Application.Clipboard;

        string[] state =
        {
            "AppConfig.settings.ads_enabled: " + (AppConfig.settings!.ads_enabled ? "True" : "False"),
            "AppConfig.settings.rewarded_ads_enabled: " + (AppConfig.settings.rewarded_ads_enabled ? "True" : "False"),
            "AppConfig.settings.interstitial_ads_enabled: " + (AppConfig.settings.interstitial_ads_enabled ? "True" : "False"),
            "AdServices.state: " + AdServices.state,
        };
        Assert.Equal(state, logs.entries.Select(e => e.short_text).Where(s => state.Contains(s)).Take(4));
        // Two copies with four state lines each make eight; adding them only the first time would
        // leave four.
        Assert.Equal(8, logs.entries.Count(e => state.Contains(e.short_text)));
        // The state lines are added before the export is built and the copied message is logged
        // after it. The last entry is therefore the message of the second copy, which that export
        // cannot contain, and the four before it are the export's end.
        Assert.EndsWith(string.Join("", logs.entries.SkipLast(1).TakeLast(4).Select(e => e.full_text + "\n")), second);
        Assert.StartsWith(first, second);
        // This is the message from the first copy, which had become an ordinary line by the time
        // of the second.
        Assert.Contains(ContentText.COPIED_MESSAGE, second);
        Assert.DoesNotContain("an sdk line", second);
        Assert.True(rig.Game.Log.Contains(ContentText.COPIED_MESSAGE));

        rig.OpenTab("SDK Debugging Logs");
        rig.Game.Tap(Button(rig.Window.content_sdk_debugging_logs!, "Toolbar/CopyButton"));
        Assert.Contains("an sdk line\n", Application.Clipboard);
        Assert.DoesNotContain(ContentText.COPIED_MESSAGE, Application.Clipboard);
    }

    [Fact]
    public void With_capture_paused_the_export_holds_only_the_lines_there_are()
    {
        using var rig = new ConsoleGame();
        rig.Unlock();
        rig.OpenTab("Logs");
        ContentText logs = rig.Window.content_logs!;
        rig.Game.Tap(Button(logs, "Toolbar/PauseButton"));
        int lines = logs.entries.Count;
        rig.Game.Tap(Button(logs, "Toolbar/CopyButton"));
        // State lines pass through the same capture as other messages, so a paused list gains none
        // and the export lacks them too.
        Assert.Equal(lines, logs.entries.Count);
        Assert.DoesNotContain("AdServices.state", Application.Clipboard);
    }

    [Fact]
    public void Save_writes_the_export_to_a_file_named_by_bundle_and_minute_and_a_second_save_that_minute_replaces_it()
    {
        using var rig = new ConsoleGame();
        rig.Unlock();
        rig.OpenTab("Logs");
        ContentText logs = rig.Window.content_logs!;
        // The name goes down to the minute only, so two saves share a file as long as the game
        // clock stays within one minute through both.
        string path = Path.Combine(rig.Game.DataFolderPath, "_com.lumbrix.zephlings_" + Clock.Now.ToString("HH-mm", System.Globalization.CultureInfo.InvariantCulture) + "_logs.txt");
        Assert.Equal(path, ContentText.ExportPath(false));

        rig.Game.Tap(Button(logs, "Toolbar/SaveButton"));
        // The message is logged once the write is done, so the file can be read right after this
        // wait.
        rig.Game.StepUntil(() => rig.Game.Log.Contains(ContentText.SAVED_MESSAGE + path), 600, "the save is reported");
        string saved = File.ReadAllText(path);
        Assert.Contains("AdServices.state: ", saved);
        Log.Info("a later line");
        rig.Game.Tap(Button(logs, "Toolbar/SaveButton"));
        // Waits on the file's content, because the saved message for this path is already in the
        // log from the first save and would end the wait at once.
        rig.Game.StepUntil(() => File.ReadAllText(path).Contains("a later line"), 600, "the second save replaces the first");
        // The second export repeats the first from its beginning and adds the newer lines after
        // it, so nothing is lost by replacing the file.
        Assert.StartsWith(saved, File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(rig.Game.DataFolderPath, "_*_logs.txt"));

        rig.OpenTab("SDK Debugging Logs");
        rig.Game.Tap(Button(rig.Window.content_sdk_debugging_logs!, "Toolbar/SaveButton"));
        string sdkPath = ContentText.ExportPath(true);
        Assert.EndsWith("_sdk_logs.txt", sdkPath);
        rig.Game.StepUntil(() => File.Exists(sdkPath), 600, "the sdk logs are saved");
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_as_an_error_naming_the_path_and_result()
    {
        using var rig = new ConsoleGame();
        rig.Unlock();
        rig.OpenTab("Logs");
        // The file's place is taken by a folder: the write fails whoever runs the test.
        string path = ContentText.ExportPath(false);
        Directory.CreateDirectory(path);
        rig.Game.Tap(Button(rig.Window.content_logs!, "Toolbar/SaveButton"));
        rig.Game.StepUntil(() => rig.Game.Log.Contains(ContentText.SAVE_FAILED_MESSAGE), 600, "the failed save is reported");

        // Both the path with the result and the Error level are checked, so a failure logged as
        // plain information would not pass.
        Assert.True(rig.Game.Log.Contains(ContentText.SAVE_FAILED_MESSAGE + path + " (Error)", LogLevel.Error));
        Assert.False(rig.Game.Log.Contains(ContentText.SAVED_MESSAGE));
    }
}
