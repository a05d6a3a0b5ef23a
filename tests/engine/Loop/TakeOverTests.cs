/*
 * Exercises the host's take-over mode, in which BeginTakeOver hands the frames to an ITakeOver and
 * holds the game still until that object is over or fails. Card plays the overlay: the host steps
 * it each frame, and a tap on its Close button makes IsOver true, after which the host lets go of
 * it. The tests put hooks, a routine, a button or a playing voice beneath it, drive frames and
 * touches through the harness, and compare the game before, during and after the hold.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Engine.Objects;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Loop;

public sealed class TakeOverTests
{
    /// <summary>A full-screen canvas with one button that ends it; records the lengths of the frames it was stepped.</summary>
    private sealed class Card : ITakeOver
    {
        /// <summary>
        /// Gets one entry for each call of Step, even one that throws, since the delta is added
        /// before the throw.
        /// </summary>
        public readonly List<float> Steps = new();
        public readonly Button Close;
        public bool Throws;
        private bool closed;

        public Card()
        {
            Canvas = Canvas.Create("Card", 32000);
            RectTransform.Create("Backdrop", Canvas.Transform).Stretch().GameObject.AddComponent<Image>();
            RectTransform close = RectTransform.Create("Close", Canvas.Transform).Place(Vector2.One, new Vector2(-150f, -80f), new Vector2(200f, 100f));
            close.GameObject.AddComponent<Image>();
            Close = close.GameObject.AddComponent<Button>();
            // The flag is what IsOver reports, and so what ends the hold; the card clears away its
            // own canvas in the same click.
            Close.Clicked += () =>
            {
                closed = true;
                GameObject.Destroy(Canvas.GameObject);
            };
        }

        public Canvas Canvas { get; }

        public bool IsOver => closed;

        public void Step(float delta)
        {
            Steps.Add(delta);
            if (Throws) throw new InvalidOperationException("the card broke");
        }
    }

    private sealed class Counter : Behaviour
    {
        public int Ticks;

        /// <summary>
        /// Counts before it yields, so the first step already adds one and each later resume adds
        /// one more.
        /// </summary>
        public IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    private static Button GameButton(out Canvas canvas)
    {
        canvas = Canvas.Create("Game", 0);
        RectTransform rect = RectTransform.Create("Play", canvas.Transform).Stretch();
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<Button>();
    }

    [Fact]
    public void While_held_no_hook_routine_or_continuation_of_the_game_runs_and_its_clocks_stand_still_through_a_30_s_frame()
    {
        using var h = new SceneHarness(boot: false);
        var log = new List<string>();
        new GameObject("game").AttachComponent(new HookRecorder { Log = log });
        Counter counter = new GameObject("routine").AddComponent<Counter>();
        Canvas game = Canvas.Create("Game", 0);
        RectTransform.Create("Score", game.Transform).Stretch().GameObject.AddComponent<Image>();
        h.StepFrames(1);
        counter.StartRoutine(counter.Count());
        h.StepFrames(2);
        Assert.True(h.DrawList.Contains("Score"));
        // The baseline is taken after the last game frame and before the hold, so any later
        // difference comes from the held frames.
        float time = Time.CurrentTime, unscaled = Time.UnscaledTime;
        double real = Time.RealtimeSinceStartup;
        int frames = Time.FrameCount, ticks = counter.Ticks;
        var card = new Card();
        Assert.True(h.Host.BeginTakeOver(card));
        // Cleared once the hold has begun, so that the empty log asserted below speaks for the
        // held frames alone.
        log.Clear();
        bool posted = false;
        // Posted during the hold; it must stay queued through four held frames and run in the
        // first game frame after them.
        MainThread.Post(() => posted = true);

        // The card is handed the full 30 seconds, so its steps start with 30 and go on with three
        // normal frames, while none of the game's clocks move.
        h.StepFrames(1, delta: 30f);
        h.StepFrames(3);

        Assert.Empty(log);
        Assert.Equal(ticks, counter.Ticks);
        Assert.False(posted, "a continuation waits for the game to run");
        Assert.Equal(new[] { 30f, SceneHarness.FRAME, SceneHarness.FRAME, SceneHarness.FRAME }, card.Steps);
        // Compared without tolerance, because a clock that stands still keeps the very same value,
        // the real-time one included.
        Assert.Equal((frames, time, unscaled, real), (Time.FrameCount, Time.CurrentTime, Time.UnscaledTime, Time.RealtimeSinceStartup));
        Assert.False(h.DrawList.Contains("Score"));
        Assert.NotEmpty(h.DrawList.Items);

        h.Tap(card.Close.GameObject);
        Assert.Null(h.Host.TakeOver);
        // Read after the closing tap, so the difference checked below spans a single frame.
        float before = Time.CurrentTime;
        h.StepFrames(1);

        Assert.True(posted);
        Assert.Contains("game:Tick", log);
        Assert.True(h.DrawList.Contains("Score"));
        // The count in ticks dates from before the hold, so being only one higher shows that
        // neither the held frames nor the closing tap resumed the routine.
        Assert.Equal(ticks + 1, counter.Ticks);
        // The first frame back has a normal length: the time spent in the hold is not caught up.
        Assert.Equal(SceneHarness.FRAME, Time.DeltaTime, 5);
        Assert.Equal(before + SceneHarness.FRAME, Time.CurrentTime, 4);
    }

    [Fact]
    public void Only_the_take_over_takes_touches_and_a_finger_held_on_the_game_is_cancelled_without_a_tap()
    {
        using var h = new SceneHarness(boot: false);
        int gameClicks = 0;
        Button play = GameButton(out _);
        play.Clicked += () => gameClicks++;
        h.StepFrames(1);
        h.Press(play.GameObject, finger: 1);
        h.StepFrames(1);
        Assert.True(play.IsPressed);

        var card = new Card();
        h.Host.BeginTakeOver(card);
        // Asserted with no frame in between, so BeginTakeOver itself has to cancel the press.
        Assert.False(play.IsPressed, "the held finger is let go of");
        // Lifting the finger would complete a tap on Play and raise gameClicks to 1 if the press
        // were still alive.
        h.Touches.Release(1);
        h.StepFrames(2);
        h.Tap(play.GameObject);
        Assert.Equal(0, gameClicks);
        Assert.NotNull(h.Host.TakeOver);

        h.Tap(card.Close.GameObject);
        Assert.Null(h.Host.TakeOver);
        h.Tap(play.GameObject);

        // One click, from the last tap only: the released finger and the tap made during the hold
        // are dropped, not saved up for later.
        Assert.Equal(1, gameClicks);
    }

    [Fact]
    public void Every_voice_falls_silent_for_the_take_over_and_sounds_again_after_it()
    {
        using var h = new SceneHarness(boot: false);
        AudioSource music = new GameObject("music").AddComponent<AudioSource>();
        music.Clip = new AudioClip("tune", 1000, new float[5000]);
        // Looping keeps the voice from running out, since the same voice object is checked up to
        // the end of the test.
        music.Loop = true;
        music.Play();
        h.StepFrames(1);
        AudioVoice voice = AudioSystem.Current.Voices.Single();
        Assert.Equal(1f, voice.Volume);

        var card = new Card();
        h.Host.BeginTakeOver(card);
        // Silence has to be there when BeginTakeOver returns, before another frame is stepped, and
        // then last through the held frames.
        Assert.Equal(0f, voice.Volume);
        h.StepFrames(2);
        Assert.Equal(0f, voice.Volume);

        h.Tap(card.Close.GameObject);
        h.StepFrames(1);
        Assert.Equal(1f, voice.Volume);
    }

    [Fact]
    public void A_second_take_over_is_refused_and_one_that_throws_ends_the_hold_with_its_failure_reported()
    {
        // The harness fails a test on a reported hook failure unless it is told to expect one, and
        // this test causes one on purpose.
        using var h = new SceneHarness(boot: false) { ExpectHookFailures = true };
        var first = new Card();
        Assert.True(h.Host.BeginTakeOver(first));
        Assert.False(h.Host.BeginTakeOver(new Card()));
        Assert.Same(first, h.Host.TakeOver);

        first.Throws = true;
        // One frame is enough: Step throws, the host reports it and drops the card, although its
        // IsOver is still false.
        h.StepFrames(1);

        Assert.Null(h.Host.TakeOver);
        Assert.Contains(h.Host.HookFailures, f => f.Call == "TakeOver.Step" && f.Exception.Message == "the card broke");
        var log = new List<string>();
        new GameObject("game").AttachComponent(new HookRecorder { Log = log });
        h.StepFrames(1);
        Assert.Contains("game:Tick", log);
    }
}
