/*
 * Checks the count-up timer with a target in seconds and its text-showing variant. A timer is
 * built inside GameObject.Construct, given its handler and target by Initialize, and started by
 * Begin; stepping the harness then drives it. Saved timers store whole seconds and a date under a
 * key prefix, and Initialize reads them back after a restart. The text tests read the label, which
 * holds the countdown within fixed-width markup.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Text;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Timers;

public sealed class GenericTimerTests
{
    private const string PREFIX = "XmasMachine";

    /// <summary>
    /// configure runs inside the Construct callback, right after the component is added, so its
    /// fields are set before Construct returns.
    /// </summary>
    private static T Make<T>(Action<T>? configure = null) where T : GenericTimer, new() =>
        GameObject.Construct(() =>
        {
            T timer = new GameObject("Timer").AddComponent<T>();
            configure?.Invoke(timer);
            return timer;
        });

    /// <summary>
    /// Callers may still change countOffline on the result, because the saved values are read in
    /// Initialize and not while the timer is built.
    /// </summary>
    private static GenericTimer MakeSaved() => Make<GenericTimer>(t =>
    {
        t.loadSaveOnInit = true;
        t.countOffline = true;
        t.saveKeyPrefix = PREFIX;
    });

    [Theory]
    [InlineData(185, 225)]
    [InlineData(0, 40)]
    [InlineData(-3600, 40)]
    public void A_saved_timer_resumes_with_the_time_spent_away(int secondsAway, float expected)
    {
        using var h = new SceneHarness();
        SavedData.Init();
        GenericTimer timer = MakeSaved();
        timer.Initialize(null, 600);
        timer.Begin();
        h.StepSeconds(40.7f);

        h.Restart();
        SavedData.Init();
        // The 40.7 seconds that ran are stored as 40, with the fraction cut off. The -1 is the
        // fallback for a missing key, so it can't be mistaken for a saved value.
        Assert.Equal(40, SavedData.GetInt(PREFIX + GenericTimer.SAVE_KEY_SECONDS, -1));
        // The date is stored as invariant text with the month first, so reading it back doesn't
        // depend on the machine's culture.
        Assert.Equal(Clock.Now.ToString("MM/dd/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture),
            SavedData.GetString(PREFIX + GenericTimer.SAVE_KEY_DATE, ""));
        h.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        timer = MakeSaved();
        timer.Initialize(null, 600);

        Assert.Equal(expected, timer.CurrentTime);
        // Loading restores the time but doesn't start the timer; Begin is still needed.
        Assert.False(timer.isRunning);
    }

    [Fact]
    public void Without_offline_counting_it_resumes_where_it_was_saved()
    {
        using var h = new SceneHarness();
        SavedData.Init();
        GenericTimer timer = MakeSaved();
        timer.countOffline = false;
        timer.Initialize(null, 600);
        timer.Begin();
        h.StepSeconds(12.5f);
        // Pausing the program makes the timer save, here 12 of the 12.5 seconds.
        h.Host.Pause(true);

        h.Restart();
        SavedData.Init();
        // Two hours would pass the 600-second target many times over if offline time were counted.
        h.Clock.Advance(TimeSpan.FromHours(2));
        timer = MakeSaved();
        timer.countOffline = false;
        timer.Initialize(null, 600);

        Assert.Equal(12f, timer.CurrentTime);
    }

    [Fact]
    public void Ends_once_at_its_target_deletes_its_keys_and_hides()
    {
        using var h = new SceneHarness();
        SavedData.Init();
        int ends = 0;
        GenericTimer timer = MakeSaved();
        timer.hideOnComplete = true;
        timer.Initialize(() => ends++, 3);
        timer.Begin();
        h.Host.Pause(true);
        // A stored 0 differs from the fallback of -1, which proves that the keys exist before the
        // end deletes them.
        Assert.Equal(0, SavedData.GetInt(PREFIX + GenericTimer.SAVE_KEY_SECONDS, -1));

        h.StepSeconds(1.5f);
        // Of 3 seconds 1.5 are left, shown as 1 whole second.
        Assert.Equal(1, timer.TimeLeftSeconds);
        h.StepSeconds(1.4f);
        // The timer has run 2.9 seconds here and 3.1 after the next step, so the end must fall
        // between the two.
        Assert.Equal(0, ends);
        h.StepSeconds(0.2f);
        Assert.Equal(1, ends);
        Assert.False(timer.isRunning);
        // Hiding sets the scale to zero and leaves the object active; Reset below brings the
        // former scale back.
        Assert.Equal(Vector3.Zero, timer.Transform.LocalScale);
        Assert.Equal(-1, SavedData.GetInt(PREFIX + GenericTimer.SAVE_KEY_SECONDS, -1));
        Assert.Equal("", SavedData.GetString(PREFIX + GenericTimer.SAVE_KEY_DATE, ""));
        h.StepSeconds(1f);
        Assert.Equal(1, ends);

        timer.Reset(startOver: true);
        Assert.Equal(Vector3.One, timer.Transform.LocalScale);
        timer.SetCompleted();
        h.StepFrames(1);
        // SetCompleted ends the new run early through the same handler, which has survived Reset.
        Assert.Equal(2, ends);
    }

    [Fact]
    public void A_timer_started_while_its_scene_is_built_keeps_its_size()
    {
        using var h = new SceneHarness();
        GenericTimer timer = GameObject.Construct(() =>
        {
            GenericTimer t = new GameObject("Machine Timer").AddComponent<GenericTimer>();
            t.Transform.LocalScale = new Vector3(2f);
            t.Initialize(null, 10);
            // Begin runs while the object is still under construction. The scale of 2 set just
            // before must survive, neither reset to 1 nor left at the hidden zero.
            t.Begin();
            return t;
        });
        h.StepSeconds(1f);

        Assert.Equal(new Vector3(2f), timer.Transform.LocalScale);
        Assert.True(timer.isRunning);
    }

    [Fact]
    public void Initialize_replaces_earlier_handlers_and_a_zero_target_logs_but_still_ends()
    {
        using var h = new SceneHarness();
        int first = 0, second = 0;
        GenericTimer timer = Make<GenericTimer>();
        timer.OnTimerEnd += () => first++;
        // Initialize drops the handler added above, so only the second counter moves. A zero
        // target is logged as an error, but the end is still reported within a frame.
        timer.Initialize(() => second++, 0);
        timer.Begin();
        h.StepFrames(1);

        Assert.Equal((0, 1), (first, second));
        Assert.True(h.Log.Contains("Timer target value is set to 0. Initialize the timer first", LogLevel.Error));
    }

    [Theory]
    [InlineData(false, "<mspace=2.5em>05:00</mspace>")]
    [InlineData(true, "<mspace=2.5em>5:00</mspace>")]
    public void A_text_timer_shows_a_well_formed_fixed_width_countdown(bool singleMinute, string expected)
    {
        using var h = new SceneHarness();
        TextRenderer label = new GameObject("Label").AddComponent<TextRenderer>();
        TextTimer timer = Make<TextTimer>(t =>
        {
            t.textWorldSpace = label;
            t.singleMinuteFormat = singleMinute;
        });
        timer.Initialize(null, 300);
        timer.Begin();
        Assert.Equal(expected, label.Text);

        h.StepSeconds(0.85f);
        Assert.Equal(expected, label.Text);
        h.StepSeconds(0.1f);
        // The label changes between 0.85 and 0.95 seconds, slightly before a full second is up.
        // The replacement fits both formats, since "05:00" contains "5:00" and becomes "04:59".
        Assert.Equal(expected.Replace("5:00", "4:59"), label.Text);

        timer.Reset(startOver: false);
        Assert.Equal("", label.Text);
    }

    [Theory]
    [InlineData(3725, "<mspace=2.5em>01:02:05</mspace>")]
    [InlineData(59.9, "<mspace=2.5em>00:59</mspace>")]
    [InlineData(86465, "<mspace=2.5em>24:01:05</mspace>")]
    public void A_text_timer_shows_hours_when_there_are_any(double target, string expected)
    {
        using var h = new SceneHarness();
        TextRenderer label = new GameObject("Label").AddComponent<TextRenderer>();
        TextTimer timer = Make<TextTimer>(t => t.textWorldSpace = label);
        // The target is a whole number, so a fraction is made up by the time already elapsed: 59.9
        // becomes a target of 60 with 0.1 gone, and the label rounds down to 59.
        timer.Initialize(null, (int)Math.Ceiling(target), (float)(Math.Ceiling(target) - target));

        timer.Begin();

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void A_text_timer_empties_its_label_when_it_ends()
    {
        using var h = new SceneHarness();
        TextRenderer label = new GameObject("Label").AddComponent<TextRenderer>();
        TextTimer timer = Make<TextTimer>(t => t.textWorldSpace = label);
        timer.Initialize(null, 2);
        timer.Begin();

        h.StepSeconds(2.1f);

        Assert.Equal("", label.Text);
        Assert.False(timer.isRunning);
    }
}
