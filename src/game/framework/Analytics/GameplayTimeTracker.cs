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
public sealed class GameplayTimeTracker : MonoSingleton<GameplayTimeTracker>
{
    public const string SAVE_KEYWORD_TIME = "PlayTime";
    public const string SAVE_KEYWORD_TRACK = "TimeTrackIndex";
    public const int TIME_TRACK_THRESHOLD = 300;
    public const string MILESTONE_CATEGORY = "Drop rate by time";

    /// <summary>The install's play time in seconds, kept in the preference store.</summary>
    public static readonly SavedInt PLAY_TIME = new(SAVE_KEYWORD_TIME, 0, 0, int.MaxValue, SavedStore.Preferences);

    /// <summary>The next play-time milestone, in steps of <see cref="TIME_TRACK_THRESHOLD"/>.</summary>
    public static readonly SavedInt TIME_TRACK = new(SAVE_KEYWORD_TRACK, 0, 0, int.MaxValue / TIME_TRACK_THRESHOLD, SavedStore.Preferences);

    private static readonly RunState<Totals> totals = new();

    private float updatedTime;
    private float sceneTime;
    private int timeTrackIndex;

    public static int currentPlayTimeSeconds => totals.Value.PlayTimeSeconds;

    public static float SessionTimeInSeconds => totals.Value.SessionTime;

    public static int currentScene => totals.Value.CurrentScene;

    /// <summary>This run's (seconds, coins) per scene.</summary>
    public static IReadOnlyDictionary<Scenes, (int Seconds, int Coins)> GetCPM => totals.Value.PerScene;

    public static int TotalPlayTimeSeconds => CountPlayTime();

    public static int TotalPlayTimeMinutes => CountPlayTime() / 60;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered) return;
        totals.Value.PlayTimeSeconds = PLAY_TIME.Get();
        updatedTime = totals.Value.PlayTimeSeconds;
        timeTrackIndex = TIME_TRACK.Get();
        GameObject.KeepAcrossLoads(GameObject);
    }

    protected override void OnStart() => AnalyticsTracker.TrackCoinsPerMinuteEachMap();

    protected override void Tick()
    {
        if (SceneManager.ActiveScene.BuildIndex != currentScene) CloseSceneTotals();
        float dt = Time.DeltaTime;
        totals.Value.SessionTime += dt;
        sceneTime += dt;
        updatedTime += dt;
        if (updatedTime <= timeTrackIndex * TIME_TRACK_THRESHOLD) return;
        AnalyticsTracker.TrackCustom(MILESTONE_CATEGORY, (timeTrackIndex * 5).ToString(CultureInfo.InvariantCulture) + " minutes", null,
            AnalyticsTracker.NO_VALUE);
        timeTrackIndex++;
        TIME_TRACK.Set(timeTrackIndex);
    }

    protected override void OnAppPause(bool paused) => CountPlayTime();

    protected override void OnAppQuit()
    {
        AnalyticsTracker.TrackEachSceneTimeCountWithMinigames();
        CountPlayTime();
        CloseSceneTotals();
    }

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

    private static int CountPlayTime()
    {
        Totals t = totals.Value;
        float now = Time.CurrentTime;
        t.PlayTimeSeconds += (int)(now - t.AlreadyAdded);
        t.AlreadyAdded = now;
        PLAY_TIME.Set(t.PlayTimeSeconds);
        return t.PlayTimeSeconds;
    }

    private sealed class Totals
    {
        public int PlayTimeSeconds { get; set; }
        public float AlreadyAdded { get; set; }
        public float SessionTime { get; set; }
        public int CurrentScene { get; set; } = (int)Scenes.Intro;
        public Dictionary<Scenes, (int Seconds, int Coins)> PerScene { get; } = new();
    }
}
