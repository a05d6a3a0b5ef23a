using System;
using Engine.Loop;
using Lumbrix;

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

    /// <summary>The previous run's snow-globe average has been handled in this process.</summary>
    public static bool TrackedAverageSnowGlobeUse
    {
        get => flags.Value.TrackedAverageSnowGlobeUse;
        private set => flags.Value.TrackedAverageSnowGlobeUse = value;
    }

    public static void RegisterCPM(int _scene_id, int _coins) => AddTo(COINS_COUNT_PREFIX + SceneName(_scene_id), _coins);

    public static void RegisterTimeSpentInScene(int _scene_id, int _seconds) => AddTo(SECONDS_PLAYED_PREFIX + SceneName(_scene_id), _seconds);

    private static void AddTo(string _key, int _amount) => SavedData.SetInt(_key, SavedDataHelper.AddCounts(SavedDataHelper.GetCount(_key), _amount));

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
            int coins = SavedData.GetInt(COINS_COUNT_PREFIX + name, 0);
            int seconds = SavedData.GetInt(SECONDS_PLAYED_PREFIX + name, 0);
            if (coins > 0 && seconds > 0) Track("Balance", "CoinsPerMinute", name, Truncate(coins / (seconds / 60f) * 100f));
            SavedData.DeleteKey(COINS_COUNT_PREFIX + name);
            SavedData.DeleteKey(SECONDS_PLAYED_PREFIX + name);
        }
    }

    /// <summary>Each scene's share of this run's real time, ×100; the counters stay for the next start's report.</summary>
    public static void TrackEachSceneTimeCountWithMinigames()
    {
        int minigames = UnlockConditionsManager.UnlockedMinigamesCount;
        float realTime = (float)Time.RealtimeSinceStartup;
        foreach (Scenes scene in Enum.GetValues<Scenes>())
        {
            int seconds = SavedData.GetInt(SECONDS_PLAYED_PREFIX + scene, 0);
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
        int n = SavedData.GetInt(NAMING_VISITED_KEY, 0) + 1;
        Track("Naming", "Average use count", Text(n) + " times", n);
        SavedData.SetInt(NAMING_VISITED_KEY, n);
    }

    public static void TrackSnowGlobeFilled()
    {
        if (PlayerDataManager.NoTimers || SavedData.GetInt(SNOW_GLOBE_FILLED_KEY, 0) == 1) return;
        Track(SNOW_GLOBE_CATEGORY, "Filled", null, NO_VALUE);
        SavedData.SetInt(SNOW_GLOBE_FILLED_KEY, 1);
    }

    public static void TrackSnowGlobeUsed()
    {
        if (PlayerDataManager.NoTimers)
        {
            if (SavedData.GetInt(SNOW_GLOBE_FILLED_KEY, 0) != 1) return;
            Track(SNOW_GLOBE_CATEGORY, "Used", null, NO_VALUE);
            SavedData.SetInt(SNOW_GLOBE_FILLED_KEY, 0);
            return;
        }
        Track(SNOW_GLOBE_CATEGORY, "Used", null, NO_VALUE);
        AddTo(SNOW_GLOBE_USE_COUNT_KEY, 1);
        SavedData.SetInt(SNOW_GLOBE_FILLED_KEY, 0);
    }

    public static void TrackPrevSessionAvgSnowGlobeUse()
    {
        if (TrackedAverageSnowGlobeUse) return;
        TrackedAverageSnowGlobeUse = true;
        if (Session < 1 || PlayerDataManager.NoTimers) return;
        int count = SavedData.GetInt(SNOW_GLOBE_USE_COUNT_KEY, 0);
        if (count == 0) return;
        Track(SNOW_GLOBE_CATEGORY, "Average use per session", "Session " + Text(Session - 1), count);
        SavedData.SetInt(SNOW_GLOBE_USE_COUNT_KEY, 0);
    }

    private sealed class Flags
    {
        public bool TrackedAverageSnowGlobeUse { get; set; }
    }
}
