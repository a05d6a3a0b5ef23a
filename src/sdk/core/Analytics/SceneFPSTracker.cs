/*
 * Runs as a small state machine driven by Tick: a start delay, then a measurement, then a report.
 * StartMeasuring only arms the delay; when it runs out, BeginMeasuring checks the saved marker for
 * the place and lets the counting start. Report either shows the average on screen or sends it
 * through GoogleAnalytics and saves the marker, and Clear resets the counters for another
 * measurement. One component at a time is the shared instance, and a second one destroys itself on
 * creation.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Scenes;
using Engine.Widgets;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

/// <summary>
/// Measures the frame rate of one place once per install: after a delay it counts ten seconds of frames and reports
/// the average. With the developer console open the result is shown on screen instead and the place stays unreported.
/// </summary>
[HookOrder(SdkOrder.SCENE_FPS)]
public sealed class SceneFPSTracker : Behaviour
{
    private static readonly RunState<RunValues> run = new();

    public const float DEFAULT_DELAY = 5.0f;
    public const float DEFAULT_MEASURE_DURATION = 10.0f;
    public const float DEFAULT_TEXT_SHOW_DURATION = 10.0f;
    public const string DEFAULT_CATEGORY = "FPS";
    public const string DEFAULT_LOCATION = "default";
    public const string PLATFORM_TAG = "Android";
    public const string CONTAINER_NAME = "FPS measure container";
    public const int CONTAINER_SORT_ORDER = 32000;
    public static readonly Vector2 TEXT_OFFSET = new(-230f, -200f);
    public const float TEXT_SIZE = 30f;

    public static SceneFPSTracker? instance
    {
        get => run.Value.instance;
        private set => run.Value.instance = value;
    }

    /// <summary>Scene data.</summary>
    public bool autoStart { get; set; } = true;

    /// <summary>Scene data; "default" stands for the active scene's name.</summary>
    public string locationName { get; set; } = DEFAULT_LOCATION;

    public int framesElapsed { get; private set; }
    public float measureTime { get; private set; }
    public bool measuringInProgress { get; private set; }
    public Label? debugText { get; private set; }

    /// <summary>
    /// Negative means that no start is pending; zero or more is the time left before
    /// BeginMeasuring.
    /// </summary>
    private float startDelay = -1f;
    private float textTimeLeft;

    /// <summary>The place reported: the location name, or the active scene's name for "default".</summary>
    public string Place => locationName.Trim().ToLowerInvariant() == DEFAULT_LOCATION ? SceneManager.ActiveScene.Name : locationName;

    /// <summary>
    /// For the scene "Menu" and the location "default" this gives "Menu (Android)", and the marker
    /// key becomes "tracked FPS_Menu (Android)". Changing the format changes the saved key, so
    /// places already reported would be measured again.
    /// </summary>
    public string ActionName => Place + " (" + PLATFORM_TAG + ")";

    public string MarkerKey => "tracked FPS_" + ActionName;

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Log.Warning("Found another SceneFPSTracker instance, destroying this script...");
            GameObject.DestroyImmediate(this);
            return;
        }
        instance = this;
    }

    protected override void OnStart()
    {
        if (autoStart) StartMeasuring();
    }

    protected override void OnDestroyed()
    {
        // A duplicate destroyed in OnCreate also ends here, and it must not clear the reference to
        // the first tracker.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void StartMeasuring() => StartMeasuring(DEFAULT_DELAY);

    /// <summary>
    /// A negative delay is raised to 0, because a negative value would read as nothing pending and
    /// the measurement would not start.
    /// </summary>
    public void StartMeasuring(float _delay) => startDelay = Math.Max(0f, _delay);

    public void StartMeasuring(float _delay, string _location_name)
    {
        locationName = _location_name;
        StartMeasuring(_delay);
    }

    public void BeginMeasuring()
    {
        if (SavedData.HasKey(MarkerKey))
        {
            Log.Info("FPS already tracked in '" + Place + "'");
            return;
        }
        Log.Info("Started measuring FPS for '" + Place + "'");
        measuringInProgress = true;
    }

    /// <summary>Ends a running measurement; one that counted no frame has nothing to say and uses up nothing.</summary>
    public void StopMeasuring(bool _should_track)
    {
        if (!measuringInProgress) return;
        if (_should_track && framesElapsed > 0 && measureTime > 0f) Report();
        Clear();
    }

    protected override void Tick()
    {
        CountDownText();
        // The frame that ends the delay returns here and is not counted; counting starts with the
        // next Tick.
        if (startDelay >= 0f)
        {
            startDelay -= Time.DeltaTime;
            if (startDelay < 0f) BeginMeasuring();
            return;
        }
        if (!measuringInProgress) return;
        // Tested before the frame is added, so the report comes one Tick after the limit is
        // reached: at 9.99 s a 0.02 s frame brings the total to 10.01, and the next Tick reports.
        if (measureTime >= DEFAULT_MEASURE_DURATION)
        {
            Report();
            Clear();
            return;
        }
        framesElapsed++;
        // The capped delta limits how much time one long stall can add, while the stall still
        // counts as one frame.
        measureTime += TimeUtils.capped_unscaled_delta_time;
    }

    private void Clear()
    {
        measuringInProgress = false;
        framesElapsed = 0;
        measureTime = 0;
    }

    private void Report()
    {
        int average = FPSTracker.Average(framesElapsed, measureTime);
        // Returns before the marker is written, so the same place can be measured and shown again.
        if (DebugConsole.window_shown)
        {
            ShowOnScreen(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "'{0}' average FPS: {1}. Measure duration: {2}s.", Place, average, DEFAULT_MEASURE_DURATION));
            return;
        }
        // BeginMeasuring found no marker, but Place is worked out anew at each read and the key
        // may have been saved since, so it is checked again before sending.
        if (SavedData.HasKey(MarkerKey))
        {
            Log.Info("FPS already tracked in '" + Place + "'. This should never happen.");
            return;
        }
        string text = average.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GoogleAnalytics.TrackEvent(DEFAULT_CATEGORY, ActionName, text, average);
        SavedData.SetInt(MarkerKey, 1);
        Log.Info("FPS tracked successfully for '" + Place + "'");
    }

    private void ShowOnScreen(string _text)
    {
        // The label is built on first use and then reused; CountDownText only hides it, so it has
        // to be made active again.
        debugText ??= CreateLabel();
        debugText.Text = _text;
        debugText.GameObject.SetActive(true);
        textTimeLeft = DEFAULT_TEXT_SHOW_DURATION;
        Log.Info(_text);
    }

    private void CountDownText()
    {
        if (debugText == null || !debugText.GameObject.ActiveSelf) return;
        // Unscaled time keeps the text's ten seconds independent of the game's time scale.
        textTimeLeft -= Time.UnscaledDeltaTime;
        if (textTimeLeft <= 0f) debugText.GameObject.SetActive(false);
    }

    private static Label CreateLabel()
    {
        Canvas canvas = Canvas.Create(CONTAINER_NAME, CONTAINER_SORT_ORDER);
        RectTransform rect = RectTransform.Create("Text", canvas.Transform);
        rect.Place(Vector2.One, TEXT_OFFSET, Vector2.Zero);
        Label label = rect.GameObject.AddComponent<Label>();
        label.FontSize = TEXT_SIZE;
        label.Wrap = false;
        // Keeps the label, drawn on a canvas with a high sort order, from catching input meant for
        // what lies below.
        label.RaycastTarget = false;
        return label;
    }

    private sealed class RunValues
    {
        public SceneFPSTracker? instance;
    }
}
