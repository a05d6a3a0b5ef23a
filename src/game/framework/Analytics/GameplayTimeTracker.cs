/*
 * Keeps two kinds of play time in one Totals object that lasts for the run. Tick adds up frame
 * times for the session, the current scene and the milestones, while CountPlayTime brings the
 * saved total up to date whenever it is asked for, and on pause and quit. OnCreate must load the
 * saved totals before either is used. A scene change, noticed in Tick, closes the old scene's
 * seconds and coins into the per-scene table.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Scenes;

namespace Zephlings;

/// <summary>
/// Counts the install's total play time across runs, sends a milestone every five minutes of it, and keeps this
/// run's seconds and coins per scene.
/// </summary>
[HookOrder(ManagerOrder.GAMEPLAY_TIME)]
public sealed class GameplayTimeTracker : MonoSingleton<GameplayTimeTracker>
{
    public const string SAVE_KEYWORD_TIME = "PlayTime";
    public const string SAVE_KEYWORD_TRACK = "TimeTrackIndex";
    /// <summary>
    /// In seconds. Tick names milestones by index times 5 minutes, so a change here needs the same
    /// change there.
    /// </summary>
    public const int TIME_TRACK_THRESHOLD = 300;
    public const string MILESTONE_CATEGORY = "Drop rate by time";

    /// <summary>The install's play time in seconds, kept in the preference store.</summary>
    public static readonly SavedInt PLAY_TIME = new(SAVE_KEYWORD_TIME, 0, 0, int.MaxValue, SavedStore.Preferences);

    /// <summary>The next play-time milestone, in steps of <see cref="TIME_TRACK_THRESHOLD"/>.</summary>
    public static readonly SavedInt TIME_TRACK = new(SAVE_KEYWORD_TRACK, 0, 0, int.MaxValue / TIME_TRACK_THRESHOLD, SavedStore.Preferences);

    private static readonly RunState<Totals> totals = new();

    private float sceneTime;

    /// <summary>
    /// The total as of the last CountPlayTime; it stands still between counts, unlike
    /// TotalPlayTimeSeconds.
    /// </summary>
    public static int currentPlayTimeSeconds => totals.Value.PlayTimeSeconds;

    public static float SessionTimeInSeconds => totals.Value.SessionTime;

    public static int currentScene => totals.Value.CurrentScene;

    /// <summary>This run's (seconds, coins) per scene.</summary>
    public static IReadOnlyDictionary<Scenes, (int Seconds, int Coins)> GetCPM => totals.Value.PerScene;

    /// <summary>
    /// Reading this also counts and saves the time since the last count.
    /// </summary>
    public static int TotalPlayTimeSeconds => CountPlayTime();

    public static int TotalPlayTimeMinutes => CountPlayTime() / 60;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Only the registered instance loads the totals and survives scene loads.
        if (!IsRegistered) return;
        totals.Value.ReadSaved();
        GameObject.KeepAcrossLoads(GameObject);
    }

    /// <summary>
    /// Reports and clears the scene counters left by the previous run, before this run's add to
    /// them.
    /// </summary>
    protected override void OnStart() => AnalyticsTracker.TrackCoinsPerMinuteEachMap();

    protected override void Tick()
    {
        // Checked before the frame's time is added, so this frame already belongs to the new
        // scene.
        if (SceneManager.ActiveScene.BuildIndex != currentScene) CloseSceneTotals();
        float dt = Time.DeltaTime;
        totals.Value.SessionTime += dt;
        sceneTime += dt;
        Totals t = totals.Value;
        t.UpdatedTime += dt;
        // Index 0 has a threshold of 0, so a new install sends "0 minutes" on its first frame with
        // time in it, then "5 minutes" once past 300 s. At most one milestone goes out per tick; a
        // backlog is worked off over the following frames.
        if (t.UpdatedTime <= t.TimeTrackIndex * TIME_TRACK_THRESHOLD) return;
        AnalyticsTracker.TrackCustom(MILESTONE_CATEGORY, (t.TimeTrackIndex * 5).ToString(CultureInfo.InvariantCulture) + " minutes", null,
            AnalyticsTracker.NO_VALUE);
        t.TimeTrackIndex++;
        TIME_TRACK.Set(t.TimeTrackIndex);
    }

    protected override void OnAppPause(bool paused) => CountPlayTime();

    protected override void OnAppQuit()
    {
        AnalyticsTracker.TrackEachSceneTimeCountWithMinigames();
        CountPlayTime();
        CloseSceneTotals();
    }

    /// <summary>
    /// Adds to any earlier visit's entry; a first visit starts from (0, 0), which TryGetValue
    /// leaves when the key is missing. Scene time and coins are then reset so that the next scene
    /// starts from nothing.
    /// </summary>
    private void CloseSceneTotals()
    {
        Totals t = totals.Value;
        var scene = (Scenes)t.CurrentScene;
        t.PerScene.TryGetValue(scene, out (int Seconds, int Coins) entry);
        t.PerScene[scene] = (entry.Seconds + (int)sceneTime, entry.Coins + CoinTracker.coinsCount);
        sceneTime = 0;
        CoinTracker.Reset();
        t.CurrentScene = SceneManager.ActiveScene.BuildIndex;
    }

    /// <summary>
    /// Adds the time since the last count and moves the mark to now, so repeated calls do not count
    /// a stretch twice. With 1000 s saved, the mark at 40 and the clock at 100, the total becomes
    /// 1060.
    /// </summary>
    private static int CountPlayTime()
    {
        Totals t = totals.Value;
        float now = Time.CurrentTime;
        t.PlayTimeSeconds += (int)(now - t.AlreadyAdded);
        t.AlreadyAdded = now;
        PLAY_TIME.Set(t.PlayTimeSeconds);
        return t.PlayTimeSeconds;
    }

    /// <summary>The saved totals this run counts on from; read again when the saved state is replaced, so the old totals are not written over the new.</summary>
    private sealed class Totals
    {
        /// <summary>
        /// Does nothing until the totals have been read once. Moving AlreadyAdded to now keeps
        /// seconds played under the old state out of the new total.
        /// </summary>
        public Totals() => PlayerState.Replaced += () =>
        {
            if (!Read) return;
            ReadSaved();
            AlreadyAdded = Time.CurrentTime;
        };

        public bool Read { get; private set; }

        public int PlayTimeSeconds { get; set; }

        public float UpdatedTime { get; set; }

        public int TimeTrackIndex { get; set; }

        public void ReadSaved()
        {
            Read = true;
            PlayTimeSeconds = PLAY_TIME.Get();
            // Milestones go on from the saved total, so they measure the install's time and not
            // this run's.
            UpdatedTime = PlayTimeSeconds;
            TimeTrackIndex = TIME_TRACK.Get();
        }

        public float AlreadyAdded { get; set; }
        public float SessionTime { get; set; }
        public int CurrentScene { get; set; } = (int)Scenes.Intro;
        public Dictionary<Scenes, (int Seconds, int Coins)> PerScene { get; } = new();
    }
}
