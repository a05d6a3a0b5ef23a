using System;
using Engine.Loop;

namespace Zephlings;

public static partial class AnalyticsTracker
{
    public const string COINS_COUNT_PREFIX = "CoinsCount_";
    public const string SECONDS_PLAYED_PREFIX = "SecondsPlayed_";
    public const string NAMING_VISITED_KEY = "NamingVisitedNum";
    public const string SNOW_GLOBE_FILLED_KEY = "Snow Globe Filled";
    public const string SNOW_GLOBE_USE_COUNT_KEY = "SnowGlobeUseCount";
    public const string SNOW_GLOBE_CATEGORY = "Snow Globe";

    private static readonly RunState<Flags> flags = new();

    /// <summary>Coins earned in each scene since the last report, under the scene's name.</summary>
    public static readonly SavedValueSet<string, SavedInt> COINS_COUNTS = new(
        scene => new SavedInt(COINS_COUNT_PREFIX + scene, 0, 0, int.MaxValue), Enum.GetNames<Scenes>());

    /// <summary>Seconds spent in each scene since the last report.</summary>
    public static readonly SavedValueSet<string, SavedInt> SECONDS_PLAYED = new(
        scene => new SavedInt(SECONDS_PLAYED_PREFIX + scene, 0, 0, int.MaxValue), Enum.GetNames<Scenes>());

    public static readonly SavedInt NAMING_VISITS = new(NAMING_VISITED_KEY, 0, 0, int.MaxValue);

    /// <summary>The snow globe filled since it was last used; reported once.</summary>
    public static readonly SavedFlag SNOW_GLOBE_FILLED = new(SNOW_GLOBE_FILLED_KEY, SavedFlagReading.IsOne);

    /// <summary>Snow globe uses this session, reported at the next start.</summary>
    public static readonly SavedInt SNOW_GLOBE_USES = new(SNOW_GLOBE_USE_COUNT_KEY, 0, 0, int.MaxValue);

    /// <summary>The previous run's snow-globe average has been handled in this process.</summary>
    public static bool TrackedAverageSnowGlobeUse
    {
        get => flags.Value.TrackedAverageSnowGlobeUse;
        private set => flags.Value.TrackedAverageSnowGlobeUse = value;
    }

    public static void RegisterCPM(int _scene_id, int _coins) => COINS_COUNTS[SceneName(_scene_id)].Add(_coins);

    public static void RegisterTimeSpentInScene(int _scene_id, int _seconds) => SECONDS_PLAYED[SceneName(_scene_id)].Add(_seconds);

    /// <summary>
    /// Coins per minute of every play scene since the last report, ×100. Tiny times give huge rates: the value is
    /// clamped to the 32-bit range instead of wrapping. Both counters go, reported or not.
    /// </summary>
    public static void TrackCoinsPerMinuteEachMap()
    {
        foreach (Scenes scene in Enum.GetValues<Scenes>())
        {
            if (scene <= Scenes.Intro) continue;
            string name = scene.ToString();
            int coins = COINS_COUNTS[name].Get();
            int seconds = SECONDS_PLAYED[name].Get();
            if (coins > 0 && seconds > 0) Track("Balance", "CoinsPerMinute", name, Truncate(coins / (seconds / 60f) * 100f));
            COINS_COUNTS[name].Delete();
            SECONDS_PLAYED[name].Delete();
        }
    }

    /// <summary>Each scene's share of this run's real time, ×100; the counters stay for the next start's report.</summary>
    public static void TrackEachSceneTimeCountWithMinigames()
    {
        int minigames = UnlockConditionsManager.UnlockedMinigamesCount;
        float realTime = (float)Time.RealtimeSinceStartup;
        foreach (Scenes scene in Enum.GetValues<Scenes>())
        {
            int seconds = SECONDS_PLAYED[scene.ToString()].Get();
            if (seconds > 0) Track("Balance", "TimeSpent " + Text(minigames), scene.ToString(), Truncate(seconds / realTime * 100f));
        }
    }

    /// <summary>Towards zero, and into the 32-bit range: a rate over a split second must not wrap to a negative number.</summary>
    public static int Truncate(float _value)
    {
        if (float.IsNaN(_value)) return 0;
        if (_value >= int.MaxValue) return int.MaxValue;
        if (_value <= int.MinValue + 1) return int.MinValue + 1;
        return (int)_value;
    }

    public static void TrackNamingVisit()
    {
        int n = NAMING_VISITS.Add(1);
        Track("Naming", "Average use count", Text(n) + " times", n);
    }

    public static void TrackSnowGlobeFilled()
    {
        if (PlayerDataManager.NoTimers || SNOW_GLOBE_FILLED.Get()) return;
        Track(SNOW_GLOBE_CATEGORY, "Filled", null, NO_VALUE);
        SNOW_GLOBE_FILLED.Set(true);
    }

    public static void TrackSnowGlobeUsed()
    {
        if (PlayerDataManager.NoTimers)
        {
            if (!SNOW_GLOBE_FILLED.Get()) return;
            Track(SNOW_GLOBE_CATEGORY, "Used", null, NO_VALUE);
            SNOW_GLOBE_FILLED.Set(false);
            return;
        }
        Track(SNOW_GLOBE_CATEGORY, "Used", null, NO_VALUE);
        SNOW_GLOBE_USES.Add(1);
        SNOW_GLOBE_FILLED.Set(false);
    }

    public static void TrackPrevSessionAvgSnowGlobeUse()
    {
        if (TrackedAverageSnowGlobeUse) return;
        TrackedAverageSnowGlobeUse = true;
        if (Session < 1 || PlayerDataManager.NoTimers) return;
        int count = SNOW_GLOBE_USES.Get();
        if (count == 0) return;
        Track(SNOW_GLOBE_CATEGORY, "Average use per session", "Session " + Text(Session - 1), count);
        SNOW_GLOBE_USES.Set(0);
    }

    private sealed class Flags
    {
        public bool TrackedAverageSnowGlobeUse { get; set; }
    }
}
