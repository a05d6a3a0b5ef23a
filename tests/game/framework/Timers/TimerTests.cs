/*
 * Checks the timer that counts down to a wall-clock moment and shows the rest as text and a
 * progress bar. Tests set start and target with SetTime, then move two separate times: h.Clock for
 * the wall clock, and the step methods for frames and refreshes. Skipped minutes bring the end
 * closer, and IsDone reports the end a single time. Further tests cover the touch area, taps, and
 * what Hide and Show switch.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Text;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Timers;

public sealed class TimerTests
{
    /// <summary>
    /// The fill hangs under its own Bar object because hiding acts on the parent of progressBar.
    /// Building inside Construct lets the text and bar be assigned before the call returns.
    /// </summary>
    private static Timer MakeTimer(Transform? parent = null)
    {
        return GameObject.Construct(() =>
        {
            var obj = new GameObject("Timer", parent);
            var text = new GameObject("Text", obj.Transform).AddComponent<TextRenderer>();
            var bar = new GameObject("Bar", obj.Transform);
            var fill = new GameObject("Fill", bar.Transform);
            Timer timer = obj.AddComponent<Timer>();
            timer.timerText = text;
            timer.progressBar = fill.Transform;
            return timer;
        });
    }

    private static string Shown(Timer timer) => timer.timerText!.Text;

    [Theory]
    [InlineData(90, 0, "<mspace=0.6em>01:30")]
    [InlineData(90, 1, "<mspace=0.6em>00:30")]
    [InlineData(3903, 0, "<mspace=0.6em>01:05:03")]
    [InlineData(7500, 0, "<mspace=0.6em>02:05:00")]
    [InlineData(247, 0, "<mspace=0.6em>04:07")]
    [InlineData(26 * 3600, 0, "<mspace=0.6em>26:00:00")]
    [InlineData(30, 5, "<mspace=0.6em>00:00")]
    public void Shows_the_time_left_on_the_wall_clock_with_skipped_minutes(int secondsAhead, int skip, string expected)
    {
        using var h = new SceneHarness();
        Timer timer = MakeTimer();
        timer.SetSkipMinutes(skip);
        // SetTime writes the text straight away, so no frame is stepped before reading it.
        timer.SetTime(Clock.Now.AddSeconds(secondsAhead), Clock.Now);

        Assert.Equal(expected, Shown(timer));
    }

    [Fact]
    public void Keeps_counting_while_the_program_is_closed_and_reports_done_once()
    {
        using var h = new SceneHarness();
        // The draw list check below needs a camera to render the text. It finds "01:30" without
        // the markup that the raw text carries.
        new GameObject("Main Camera").AddComponent<Camera>();
        DateTime start = Clock.Now, target = start.AddSeconds(90);
        Timer timer = MakeTimer();
        timer.SetTime(target, start);
        h.StepSeconds(2f);
        // Two seconds of frames leave the text unchanged, as stepping doesn't move the wall clock.
        Assert.Equal("<mspace=0.6em>01:30", Shown(timer));
        Assert.Contains("01:30", h.DrawList.Texts());
        Assert.False(timer.IsDone());

        h.Restart();
        h.Clock.Advance(TimeSpan.FromSeconds(60));
        timer = MakeTimer();
        timer.SetTime(target, start);
        Assert.Equal("<mspace=0.6em>00:30", Shown(timer));
        // 60 of the 90 seconds have passed, counted from the original start and not from the
        // restart.
        Assert.Equal(new Vector3(60f / 90f, 1f, 1f), timer.progressBar!.LocalScale);
        Assert.False(timer.IsDone());

        h.Clock.Advance(TimeSpan.FromSeconds(30));
        // The text refreshes once a second, so stepping slightly longer than that guarantees a
        // refresh after the clock has moved.
        h.StepSeconds(1.1f);
        Assert.Equal("<mspace=0.6em>00:00", Shown(timer));
        // The call that returns true also uses up the report, so the next one returns false. Code
        // that polls IsDone must act on the first true.
        Assert.True(timer.IsDone());
        Assert.False(timer.IsDone());
        h.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.False(timer.IsDone());
    }

    [Fact]
    public void The_text_refreshes_once_a_second_and_the_bar_every_frame()
    {
        using var h = new SceneHarness();
        Timer timer = MakeTimer();
        timer.SetTime(Clock.Now.AddSeconds(100), Clock.Now);
        h.Clock.Advance(TimeSpan.FromSeconds(50));
        h.StepFrames(1);
        // The text still shows the old value after one frame while the bar already stands at 50 of
        // 100 seconds.
        Assert.Equal("<mspace=0.6em>01:40", Shown(timer));
        Assert.Equal(0.5f, timer.progressBar!.LocalScale.X, 4);

        h.StepSeconds(1f);
        Assert.Equal("<mspace=0.6em>00:50", Shown(timer));
    }

    [Theory]
    [InlineData(10.4 * 60, 11)]
    [InlineData(10.5 * 60, 11)]
    [InlineData(11.5 * 60, 13)]
    [InlineData(-60, 1)]
    public void Skip_moves_the_countdown_past_its_target(double secondsLeft, int expectedMinutes)
    {
        using var h = new SceneHarness();
        Timer timer = MakeTimer();
        timer.SetTime(Clock.Now.AddSeconds(secondsLeft), Clock.Now.AddMinutes(-30));
        // Skip overwrites these 20 minutes instead of adding to them; otherwise the expected
        // counts would be 20 higher.
        timer.AddToSkipMinutes(20);

        timer.Skip();

        Assert.Equal(expectedMinutes, timer.skipMinutes);
        Assert.True(timer.IsDone());
    }

    [Fact]
    public void Lifts_itself_one_level_and_grows_at_start()
    {
        using var h = new SceneHarness();
        var root = new GameObject("Egg");
        var holder = new GameObject("Holder", root.Transform);
        holder.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        Timer timer = MakeTimer(holder.Transform);
        timer.Transform.LocalPosition = new Vector3(0f, 1f, 0f);

        // The move from the holder up to the root has happened before any frame runs, while the
        // scaling below waits for the first one.
        Assert.Same(root.Transform, timer.Transform.Parent);
        h.StepFrames(1);
        Assert.Equal(new Vector3(1.1f), timer.Transform.LocalScale);
        // The text shrinks to 0.9 while the timer grows to 1.1, so the text ends up at about 0.99
        // of its former size.
        Assert.Equal(new Vector3(0.9f), timer.timerText!.Transform.LocalScale);
    }

    [Fact]
    public void The_touch_area_is_on_exactly_while_the_timer_shows()
    {
        using var h = new SceneHarness();
        Timer timer = MakeTimer();
        timer.Transform.Position = new Vector3(3f, 1f, 0f);
        timer.SetTime(Clock.Now.AddSeconds(30), Clock.Now);
        h.StepFrames(2);

        // The point lies 0.6 right of and 0.4 above the timer and must hit; 0.8 to the right must
        // miss. Half the width of the area is therefore between those two.
        Collider2D? hit = Physics2D.OverlapPoint(new Vector2(3.6f, 1.4f));
        Assert.True(hit is BoxCollider2D { IsTrigger: true });
        Assert.Same(timer.GameObject, hit!.GameObject);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3.8f, 1f)));

        timer.Hide();
        // The collider follows the showing state on a stepped frame, so the physics query has to
        // wait for one.
        h.StepFrames(1);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 1f)));
        timer.Show();
        h.StepFrames(1);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(3f, 1f)));
    }

    [Fact]
    public void A_tap_on_a_showing_timer_reaches_its_owner()
    {
        using var h = new SceneHarness();
        Camera camera = new GameObject("Main Camera") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        // Taps reach the timer through the InputManager and its camera, so both must exist before
        // the tap.
        new GameObject("Input").AddComponent<InputManager>().gameCamera = camera;
        Timer timer = MakeTimer();
        timer.Transform.Position = new Vector3(2f, 1f, 0f);
        int touched = 0;
        timer.OnTouched = () => touched++;
        timer.SetTime(Clock.Now.AddSeconds(30), Clock.Now);
        h.StepFrames(2);

        h.Tap(timer.GameObject);
        Assert.Equal(1, touched);
        timer.Hide();
        h.StepFrames(1);
        // The tap lands on the same place, but the hidden timer has no active touch area, so the
        // count stays at 1.
        h.Tap(timer.GameObject);
        Assert.Equal(1, touched);
    }

    [Fact]
    public void Hide_and_show_switch_the_visuals()
    {
        using var h = new SceneHarness();
        Timer timer = MakeTimer();
        var box = new GameObject("Box");
        timer.box = box;
        timer.SetTime(Clock.Now.AddSeconds(30), Clock.Now);

        timer.Hide();
        Assert.False(timer.showing);
        Assert.False(timer.timerText!.Enabled);
        Assert.False(timer.progressBar!.Parent!.GameObject.ActiveSelf);
        Assert.False(box.ActiveSelf);

        timer.Show();
        Assert.True(timer.showing);
        Assert.True(timer.timerText.Enabled);
        Assert.True(timer.progressBar.Parent.GameObject.ActiveSelf);
        Assert.True(box.ActiveSelf);

        // With onlyCollider the timer counts as not showing, which turns off touch, but its text
        // stays visible.
        timer.Hide(onlyCollider: true);
        Assert.False(timer.showing);
        Assert.True(timer.timerText.Enabled);
    }
}
