/*
 * Presses a hidden screen corner until the debug console's input field opens, then enters text to
 * check what unlocks the window and what closes the field again. Each test builds its own
 * ConsoleGame, feeds it presses or typing, and steps frames before reading the result, because the
 * console reacts as the game runs. The outcome is spread over the console object, static members
 * such as window_shown and actions_couted, and a saved integer that is 1 for open and 0 for shut.
 * Restart begins a new run over the same saved data, which is how the reopening rules are checked.
 */
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.Console;

/// <summary>The tap sequence, the unlock field and its limit, the pass phrase and the saved open state.</summary>
public sealed class DebugConsoleUnlockTests
{
    /// <summary>
    /// In the press strings, i is a press inside the corner and o one outside; opensAt is the
    /// one-based press that must open the field, with 0 for never. In the second row the outside
    /// press throws away the first six, so the field opens at 6 + 1 + 7 = 14.
    /// </summary>
    [Theory]
    [InlineData("iiiiiii", 7)]
    [InlineData("iiiiiioiiiiiii", 14)]
    [InlineData("iiiiii", 0)]
    [InlineData("oiiiiiio", 0)]
    public void Seven_presses_in_a_row_inside_the_corner_open_the_field(string presses, int opensAt)
    {
        using var rig = new ConsoleGame();
        for (int i = 0; i < presses.Length; i++)
        {
            if (presses[i] == 'i') rig.PressCorner();
            else rig.PressOutside();
            rig.Game.StepFrames(1);
            // Checked after each press, so opening too early fails as well as too late. With
            // opensAt 7, i = 5 gives 6 >= 7, false, and i = 6 gives 7 >= 7, true; the opensAt > 0
            // part keeps the zero rows from expecting an open field at once.
            Assert.True(rig.FieldShown == (opensAt > 0 && i + 1 >= opensAt), "after press " + (i + 1));
        }
        Assert.False(rig.Console.console_active);
        Assert.False(rig.Window.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Ways for an open field to end without unlocking: four enter a text other than the phrase,
    /// two let the time limit pass.
    /// </summary>
    public enum Ending { WrongPhrase, TrailingSpace, LeadingSpace, Empty, TimeRunsOut, TimeRunsOutMidTyping }

    [Theory]
    [InlineData(Ending.WrongPhrase)]
    [InlineData(Ending.TrailingSpace)]
    [InlineData(Ending.LeadingSpace)]
    [InlineData(Ending.Empty)]
    [InlineData(Ending.TimeRunsOut)]
    [InlineData(Ending.TimeRunsOutMidTyping)]
    public void The_field_closes_without_unlocking_resets_the_count_and_stores_zero(Ending ending)
    {
        using var rig = new ConsoleGame();
        rig.PressCorner(DebugConsole.CLICK_THRESHOLD);
        rig.Game.StepFrames(1);
        // Proves that the field did open; without this the checks for a closed field below would
        // pass even if the presses had done nothing.
        Assert.True(rig.Console.input_active);
        switch (ending)
        {
            case Ending.WrongPhrase: rig.Enter("seven taps and a secreT"); break;
            // The phrase is compared with its spaces kept, so one extra space at either end must
            // count as wrong.
            case Ending.TrailingSpace: rig.Enter(ConsoleGame.PHRASE + " "); break;
            case Ending.LeadingSpace: rig.Enter(" " + ConsoleGame.PHRASE); break;
            case Ending.Empty: rig.Enter(""); break;
            case Ending.TimeRunsOut:
                // The two steps close in on the limit from both sides: open at one second before
                // it, shut at 0.1 seconds past it.
                rig.Game.StepSeconds(DebugConsole.INPUT_ACTIVATION_LIMIT - 1f);
                Assert.True(rig.FieldShown, "still open a second before the limit");
                rig.Game.StepSeconds(1.1f);
                break;
            case Ending.TimeRunsOutMidTyping:
                // The whole phrase typed but not yet entered: the limit still wins and the text goes unsent.
                rig.Game.Tap(rig.Console.input_field!.GameObject);
                rig.Game.Typing.Type(ConsoleGame.PHRASE);
                rig.Game.StepSeconds(DebugConsole.INPUT_ACTIVATION_LIMIT);
                break;
        }
        rig.Game.StepFrames(1);

        Assert.False(rig.FieldShown);
        Assert.False(rig.Console.console_active || rig.Console.input_active);
        Assert.False(DebugConsole.window_shown);
        Assert.Equal(0, ActionButton.actions_couted);
        Assert.Equal(0, ConsoleGame.SavedState);
        // Rejected or unsent text must be gone, or it would still be there when the field opens
        // again.
        Assert.Equal("", rig.Console.input_field!.Text);
    }

    [Fact]
    public void The_phrase_shows_the_window_with_the_game_information_and_stores_the_open_state()
    {
        using var rig = new ConsoleGame();
        rig.Unlock();
        rig.Game.StepFrames(2);

        Assert.True(DebugConsole.window_shown);
        Assert.True(rig.FieldShown, "the field stays as the command line");
        Assert.Equal(1, ConsoleGame.SavedState);
        // The expected text takes Clock.Now to the millisecond, so no frame may be stepped between
        // the last update and this read.
        string info = rig.Console.txtGameInfo!.Text;
        Assert.StartsWith("Game ID: com.lumbrix.zephlings, v: " + Application.Version + "\nScene ID: " + Engine.Scenes.SceneManager.ActiveScene.Name
            + "\nCurrent time: " + Clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture) + "   FPS: ", info);
        // One over a float sixtieth of a second falls just short of 60, and the rate is truncated.
        Assert.EndsWith("FPS: 59 ", info);
        // Looks in the draw list too, since a label can hold the right text without being drawn.
        Assert.Contains(rig.Game.DrawList.Texts(), t => t.StartsWith("Game ID: com.lumbrix.zephlings", System.StringComparison.Ordinal));
    }

    [Fact]
    public void Presses_while_the_field_is_open_do_nothing_and_after_close_the_count_starts_from_nothing()
    {
        using var rig = new ConsoleGame();
        rig.PressCorner(DebugConsole.CLICK_THRESHOLD);
        rig.Game.StepFrames(1);
        rig.Game.StepSeconds(5f);
        rig.PressCorner(DebugConsole.CLICK_THRESHOLD);
        rig.Game.StepFrames(1);
        // About five seconds have run off the limit by now. Had the second round of presses
        // renewed the time, the value would be back near the full limit and fail the bound of
        // limit minus four.
        Assert.True(rig.Console.input_timeout < DebugConsole.INPUT_ACTIVATION_LIMIT - 4f, "the open field's time was not renewed");

        rig.Enter(ConsoleGame.PHRASE);
        // The same field that took the phrase now takes commands, and close hides it along with
        // the window.
        rig.Enter("close");
        Assert.False(rig.FieldShown);
        Assert.Equal(0, ActionButton.actions_couted);
        // One press short of the threshold must leave the field shut and the next one must open
        // it; presses left over from before the close would open it too soon.
        rig.PressCorner(DebugConsole.CLICK_THRESHOLD - 1);
        rig.Game.StepFrames(1);
        Assert.False(rig.FieldShown);
        rig.PressCorner();
        rig.Game.StepFrames(1);
        Assert.True(rig.FieldShown);
    }

    [Fact]
    public void Left_open_the_console_reopens_after_a_restart_with_its_field_and_after_close_it_stays_shut()
    {
        using var rig = new ConsoleGame();
        rig.Unlock();
        // Restarted without closing, so the saved 1 is still there and the console must come back
        // by itself.
        rig.Restart();
        rig.Game.StepFrames(1);
        Assert.True(DebugConsole.window_shown && rig.FieldShown);

        rig.Enter("close");
        Assert.Equal(0, ConsoleGame.SavedState);
        rig.Restart();
        rig.Game.StepFrames(1);
        Assert.False(DebugConsole.window_shown || rig.FieldShown);
    }

    /// <summary>
    /// Each entry spoils the valid key in one way: nothing at all, upper case, one character short,
    /// one too many, a g as the last character, or a space as the first. The upper-case entry
    /// differs from the key only if the key contains a letter.
    /// </summary>
    public static TheoryData<string> BadKeys => new()
    {
        "",
        ConsoleGame.Key.ToUpperInvariant(),
        ConsoleGame.Key[..^1],
        ConsoleGame.Key + "0",
        ConsoleGame.Key[..^1] + "g",
        " " + ConsoleGame.Key[1..],
    };

    [Theory]
    [MemberData(nameof(BadKeys))]
    public void Without_a_well_formed_key_a_saved_open_state_stays_shut_and_no_phrase_unlocks(string key)
    {
        using var rig = new ConsoleGame();
        // Written directly, so the restart has a saved open state to act on and only the bad key
        // can keep the console shut.
        SavedData.SetInt(DebugConsole.KEY_SAVED_STATE, 1);
        rig.Restart(key);
        rig.Game.StepFrames(1);
        Assert.False(DebugConsole.window_shown || rig.FieldShown);

        rig.PressCorner(DebugConsole.CLICK_THRESHOLD);
        rig.Game.StepFrames(1);
        rig.Enter(ConsoleGame.PHRASE);
        Assert.False(rig.Console.console_active);
        // The 1 stored above must have become 0, so a later start with a good key does not open
        // the console either.
        Assert.Equal(0, ConsoleGame.SavedState);
    }

    [Fact]
    public void A_second_console_removes_itself_and_the_console_lives_on_into_the_next_scene()
    {
        using var rig = new ConsoleGame();
        DebugConsole first = rig.Console;
        var other = new Engine.Objects.GameObject("DebugConsole").AddComponent<DebugConsole>();
        // Gives the duplicate a frame to remove itself before instance and IsDestroyed are read.
        rig.Game.StepFrames(1);
        Assert.Same(first, DebugConsole.instance);
        Assert.True(other.IsDestroyed);
        // Only one canvas of this name may exist, so the duplicate must not leave a second window
        // behind.
        Assert.Single(Engine.Objects.GameObject.FindObjectsOfType<Engine.Widgets.Canvas>(true), c => c.GameObject.Name == ConsoleWindow.CANVAS_NAME);

        rig.Unlock();
        rig.Game.AtTitle();
        Assert.Same(first, DebugConsole.instance);
        Assert.True(DebugConsole.window_shown);
    }
}
