/*
 * Checks two frame-rate reporters: FPSTracker, which reports whole minutes of play, and
 * SceneFPSTracker, which measures one place after a delay. Both report as analytics events of the
 * category "FPS", which FpsEvents decodes from the queued addresses. FPSTracker is ticked by hand
 * through Frames, while SceneFPSTracker is a component and runs as the harness steps the game. A
 * place that has been reported leaves a marker in SavedData that prevents another measurement.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Lumbrix;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

/// <summary>
/// Frame-rate reports on a bare host with the analytics client waiting for its configuration, so every event stays
/// in its queue where the test reads it; the test drives the client's clock itself.
/// </summary>
public sealed class FrameRateTrackerTests : IDisposable
{
    private readonly SceneHarness game = SceneHarness.WithTwoEmptyScenes();

    /// <summary>
    /// xUnit creates the class anew for each test, so this set-up and Dispose surround every single
    /// one.
    /// </summary>
    public FrameRateTrackerTests()
    {
        SavedData.Init();
        GoogleAnalytics.Init();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A queue that does not exist yet counts as empty. Parameters missing from an address come
    /// back as null, as the label of the minute reports does.
    /// </summary>
    private static List<(string? Action, string? Label, string? Value)> FpsEvents() =>
        (GoogleAnalytics.url_stack ?? new()).Select(item => AnalyticsGame.Query(item.url))
            .Where(q => q["ec"] == "FPS").Select(q => (q["ea"], q["el"], q["ev"])).ToList();

    /// <summary>
    /// Within a frame the analytics clock advances before the tracker, so the tracker compares
    /// against the current time.
    /// </summary>
    private void Frames(FPSTracker tracker, int frames, float delta = SceneHarness.FRAME)
    {
        for (int i = 0; i < frames; i++)
        {
            game.StepFrames(1, delta);
            GoogleAnalytics.Tick();
            tracker.Tick();
        }
    }

    [Fact]
    public void The_first_minute_is_reported_in_the_frame_that_reaches_sixty_seconds()
    {
        var tracker = new FPSTracker();
        tracker.Init();

        // At 60 frames a second a minute has 3600 frames; one frame less must report nothing. The
        // final frame also sets the minute's frame count back to 0.
        Frames(tracker, 3599);
        Assert.Empty(FpsEvents());
        Frames(tracker, 1);

        Assert.Equal(new (string?, string?, string?)[] { ("After 1 min", null, (string?)"60") }, FpsEvents());
        Assert.Equal((3600L, 1L, 0L), (tracker.total_frames, tracker.minutes_passed, tracker.last_minute_frames));
    }

    [Fact]
    public void Other_minutes_are_reported_only_after_five_quiet_minutes_with_the_last_minutes_rate()
    {
        var tracker = new FPSTracker();
        tracker.Init();
        Frames(tracker, 6000);
        // Sent after 100 seconds, this call restarts the quiet period. Minute 6 ends 260 seconds
        // after it and is not reported; minute 7 ends 320 seconds after it and is.
        GoogleAnalytics.CallURL("https://collector.invalid/traffic");

        Frames(tracker, 12000);
        Assert.Equal(new[] { "After 1 min", "After 5 min" }, FpsEvents().Select(e => e.Action));
        // 1800 frames of a thirtieth of a second make one minute at 30. The report says 30,
        // whereas an average over all 21600 frames in 420 seconds would be about 51.
        Frames(tracker, 1800, 1f / 30f);
        Frames(tracker, 1800, 1f / 30f);

        Assert.Equal(new[] { ("After 1 min", "60"), ("After 5 min", "60"), ("Minute 7", "30") }, FpsEvents().Select(e => (e.Action!, e.Value!)));
    }

    private SceneFPSTracker Place(string locationName = SceneFPSTracker.DEFAULT_LOCATION)
    {
        var tracker = new GameObject("fps").AddComponent<SceneFPSTracker>();
        tracker.locationName = locationName;
        return tracker;
    }

    [Fact]
    public void A_place_is_measured_after_its_delay_reported_once_and_never_measured_again()
    {
        // The surrounding spaces must not turn this into a place of its own; it is still reported
        // as "First".
        Place(" Default ");
        // Just short of the start delay. The next 10.5 seconds cover the rest of the delay and the
        // ten-second measurement.
        game.StepSeconds(4.9f);
        Assert.False(SceneFPSTracker.instance!.measuringInProgress);
        game.StepSeconds(10.5f);

        Assert.Equal(new (string?, string?, string?)[] { ("First (Android)", "60", "60") }, FpsEvents());
        Assert.Equal(1, SavedData.GetInt("tracked FPS_First (Android)", 0));
        Assert.True(game.Log.Contains("FPS tracked successfully for 'First'"));

        // Going to the other scene and back enters the same place a second time, where the stored
        // marker has to stop the measurement.
        game.Host.Scenes.Load(1);
        game.StepFrames(1);
        game.Host.Scenes.Load(0);
        game.StepFrames(1);
        Place();
        game.StepSeconds(16f);

        Assert.Single(FpsEvents());
        Assert.True(game.Log.Contains("FPS already tracked in 'First'"));
    }

    [Fact]
    public void A_second_tracker_removes_itself_and_a_named_place_is_reported_under_its_name()
    {
        SceneFPSTracker first = Place("Dance floor");
        game.StepFrames(1);
        SceneFPSTracker second = Place();
        game.StepSeconds(16f);

        Assert.Same(first, SceneFPSTracker.instance);
        Assert.True(game.Log.Contains("Found another SceneFPSTracker instance, destroying this script..."));
        Assert.Equal(new[] { "Dance floor (Android)" }, FpsEvents().Select(e => e.Action));
        // Only the script is removed; the object that carried it stays.
        Assert.NotNull(second.GameObject);
    }

    [Fact]
    public void With_the_console_open_the_result_is_shown_on_screen_for_ten_seconds_and_the_place_stays_unreported()
    {
        var console = new GameObject("console").AddComponent<DebugConsole>();
        game.StepFrames(1);
        console.Show();
        SceneFPSTracker tracker = Place();
        game.StepSeconds(15.5f);

        Assert.Empty(FpsEvents());
        // Without a marker the place can still be measured and reported later, once the console is
        // closed.
        Assert.False(SavedData.HasKey("tracked FPS_First (Android)"));
        Assert.NotNull(tracker.debugText);
        Assert.True(tracker.debugText!.GameObject.ActiveInHierarchy);
        Assert.Equal("'First' average FPS: 60. Measure duration: 10s.", tracker.debugText.Text);
        Assert.NotNull(GameObject.Find(SceneFPSTracker.CONTAINER_NAME));

        // Passes the ten seconds for which the result is displayed, after which the text is hidden
        // but still exists.
        game.StepSeconds(10.5f);
        Assert.False(tracker.debugText.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Stopping_a_measurement_reports_it_only_when_asked()
    {
        SceneFPSTracker tracker = Place();
        // Eight seconds fall inside the measurement, after the delay and before its regular end.
        game.StepSeconds(8f);
        tracker.StopMeasuring(false);
        Assert.False(tracker.measuringInProgress);
        Assert.Empty(FpsEvents());

        // A delay of 0 starts at once, and the name given here replaces the location in the
        // report.
        tracker.StartMeasuring(0f, "Shop");
        game.StepSeconds(3f);
        tracker.StopMeasuring(true);

        Assert.Equal(new (string?, string?, string?)[] { ("Shop (Android)", "60", "60") }, FpsEvents());
    }

    [Fact]
    public void A_measurement_stopped_before_its_first_frame_reports_nothing_and_leaves_the_place_to_measure()
    {
        SceneFPSTracker tracker = Place("Shop");
        // Keeps the component from starting by itself, so that the measurement begins exactly at
        // the call below.
        tracker.autoStart = false;
        game.StepFrames(1);

        tracker.BeginMeasuring();
        // No frame has been counted, so there is no rate to report even though a report is asked
        // for.
        tracker.StopMeasuring(true);

        Assert.Empty(FpsEvents());
        Assert.False(SavedData.HasKey(tracker.MarkerKey));
        tracker.StartMeasuring(0f);
        // Eleven seconds exceed the measuring time, so the report comes without a stop and proves
        // that the empty attempt did not use up the place.
        game.StepSeconds(11f);
        Assert.Equal(new (string?, string?, string?)[] { ("Shop (Android)", "60", "60") }, FpsEvents());
    }
}
