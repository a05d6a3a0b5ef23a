/*
 * Exercises the debug console through its text field and through the engine's log. Most tests
 * unlock a ConsoleGame, enter a line and read the last entry of the logs page, where replies are
 * written; one works on the hidden field, reached by pressing the corner, and collects the calls
 * in a list. The last argument of AddCommand decides whether a command also runs while the console
 * is hidden. The log tests write engine messages and look for them among the entries, or make sure
 * that the phrase is not there.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Platform;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.Console;

/// <summary>The command line of the shown console, the hidden console's locked commands, and the capture of the engine's log.</summary>
public sealed class DebugConsoleCommandTests
{
    /// <summary>
    /// Commands are listed in the order of registration, so 'echo', which a test adds itself, comes
    /// after the two built-in ones. A test that does not add it must cut that line off.
    /// </summary>
    private const string HELP = "List of all available commands:\n'close' - Closes console\n'help' - List of all commands\n'echo' - Says it back";

    private static string LastLog(ConsoleGame rig) => ConsoleGame.Lines(rig.Window.content_logs!).Last();

    /// <summary>
    /// The first word alone selects the command, and its case matters: "Help" is not found. The
    /// callback gets the text with the command word still in it, which is why the echo reply
    /// repeats "echo".
    /// </summary>
    [Theory]
    [InlineData("help", HELP)]
    [InlineData("help x y", HELP)]
    [InlineData("Help", "Command 'Help' not found, use 'help' to get all commands")]
    [InlineData("nothing here", "Command 'nothing' not found, use 'help' to get all commands")]
    [InlineData("echo one two", "echo: echo one two")]
    public void A_command_word_runs_its_callback_with_the_whole_text_or_is_reported_not_found(string text, string expected)
    {
        using var rig = new ConsoleGame();
        rig.Unlock();
        DebugConsole.AddCommand("echo", "Says it back", t => rig.Window.content_logs!.AddLog("echo: " + t, 3, -1), false);
        rig.Enter(text);

        Assert.Equal(expected, LastLog(rig));
        Assert.True(rig.Console.console_active);
    }

    [Fact]
    public void An_empty_command_does_nothing_and_close_hides_the_window()
    {
        using var rig = new ConsoleGame();
        rig.Unlock();
        // The count is taken after unlocking, so that entries written until then do not matter.
        int lines = rig.Window.content_logs!.entries.Count;
        rig.Enter("");
        Assert.Equal(lines, rig.Window.content_logs.entries.Count);
        Assert.True(DebugConsole.window_shown);

        rig.Enter("close now");
        // Closing must hide the window and the input field alike, and also store 0 as the saved
        // state.
        Assert.False(DebugConsole.window_shown || rig.FieldShown);
        Assert.Equal(0, ConsoleGame.SavedState);
    }

    [Fact]
    public void The_hidden_field_runs_only_commands_registered_for_it_and_a_replaced_command_keeps_its_place()
    {
        using var rig = new ConsoleGame();
        var ran = new List<string>();
        DebugConsole.AddCommand("locked", "Works while hidden", ran.Add, true);
        DebugConsole.AddCommand("shown", "Works once shown", ran.Add, false);
        // Registers a name that exists already. The key order checked at the end shows that
        // "close" keeps its first place, while its description is the new one.
        DebugConsole.AddCommand("close", "Closes it all", rig.Console.Close, false);

        // There is no Unlock in this test: the corner presses bring up only the input field, with
        // the console still hidden.
        rig.PressCorner(DebugConsole.CLICK_THRESHOLD);
        rig.Game.StepFrames(1);
        rig.Enter("locked a");
        Assert.Equal(new[] { "locked a" }, ran);
        Assert.True(rig.FieldShown, "a locked command leaves the field open");
        // A command not registered for the hidden field is not run, and entering it closes the
        // field, unlike the locked one before it.
        rig.Enter("shown b");
        Assert.Equal(new[] { "locked a" }, ran);
        Assert.False(rig.FieldShown);

        Assert.Equal(new[] { "close", "help", "locked", "shown" }, rig.Console.command_list.Keys);
        Assert.Equal("Closes it all", rig.Console.command_list["close"].description);
    }

    [Theory]
    [InlineData(ConsoleGame.PHRASE)]
    [InlineData(ConsoleGame.PHRASE + " extra")]
    public void The_phrase_entered_on_the_shown_console_never_reaches_the_logs(string text)
    {
        using var rig = new ConsoleGame();
        rig.Unlock();
        rig.Enter(text);
        // Gives the logs a known last entry, so the final check also shows that the console still
        // takes commands after the phrase.
        rig.Enter("help");

        Assert.DoesNotContain(LogEntry.instances, l => l.full_text.Contains(ConsoleGame.PHRASE));
        Assert.False(rig.Game.Log.Contains(ConsoleGame.PHRASE));
        // No 'echo' is registered here, so the expected list ends just before its line.
        Assert.Equal(HELP[..HELP.IndexOf("\n'echo'", System.StringComparison.Ordinal)], LastLog(rig));
    }

    [Fact]
    public void Engine_messages_are_captured_with_their_type_as_colour_and_lost_while_paused()
    {
        using var rig = new ConsoleGame();
        ContentText logs = rig.Window.content_logs!;
        Log.Error("an error");
        Log.Warning("a warning");
        Log.Info("some info");
        // Logs from another thread. Join makes sure the message was sent before the frames are
        // stepped, and it must then appear exactly once.
        var worker = new System.Threading.Thread(() => Log.Info("from a worker"));
        worker.Start();
        worker.Join();
        rig.Game.StepFrames(2);

        string scene = Engine.Scenes.SceneManager.ActiveScene.Name;
        string time = Clock.Now.ToString(Lumbrix.Utils.Debug.Console.Console.TIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
        // The full text is the message, the scene name and the time, each closed by a line break.
        // Single also fails if the message was captured twice.
        LogEntry error = logs.entries.Single(e => e.full_text.StartsWith("an error\n", System.StringComparison.Ordinal));
        Assert.Equal("an error\n" + scene + "\n" + time + "\n", error.full_text);
        Assert.Equal(ConsoleLook.LOG_COLORS[0], error.text!.Color);
        Assert.Equal(ConsoleLook.LOG_COLORS[2], logs.entries.Single(e => e.short_text == "a warning").text!.Color);
        Assert.Equal(ConsoleLook.LOG_COLORS[3], logs.entries.Single(e => e.short_text == "some info").text!.Color);
        Assert.Single(logs.entries, e => e.short_text == "from a worker");

        // The messages above were captured while the console was still locked. It is unlocked only
        // now, to reach the pause button.
        rig.Unlock();
        rig.OpenTab("Logs");
        rig.Game.Tap(logs.Transform.Find("Toolbar/PauseButton")!.GameObject);
        Assert.Equal(ContentText.CONTINUE, logs.stop_button_text!.Text);
        Log.Info("while paused");
        rig.Game.Tap(logs.Transform.Find("Toolbar/PauseButton")!.GameObject);
        Log.Info("after pausing");
        Assert.Equal(ContentText.PAUSE, logs.stop_button_text.Text);
        // Checked after capture has resumed, so a message that was merely held back during the
        // pause would show up here and fail.
        Assert.DoesNotContain(logs.entries, e => e.short_text == "while paused");
        Assert.Single(logs.entries, e => e.short_text == "after pausing");
    }
}
