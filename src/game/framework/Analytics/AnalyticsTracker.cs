using System;
using System.Globalization;
using Engine.Scenes;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The game's catalogue of analytics hits: each operation fixes the words of one report and hands it to the
/// analytics client. Nothing is sent and no marker is written while <see cref="MainConfig.TRACKING_ENABLED"/> is off;
/// the counters count either way.
/// </summary>
public static partial class AnalyticsTracker
{
    public const string ONCE_PREFIX = "tracked ";
    public const string FIRST_TIME_CATEGORY = "First Time";
    public const int NO_VALUE = GoogleAnalytics.NO_VALUE;

    private static bool Enabled => MainConfig.TRACKING_ENABLED;

    /// <summary>The marker of a hit sent once per install: any stored value counts as sent.</summary>
    public static readonly SavedValueSet<string, SavedFlag> TRACKED_ONCE = new(
        once => new SavedFlag(ONCE_PREFIX + once, SavedFlagReading.IsOne), ["SmallBlueboughtFirstTime", "Dancing"]);

    private static int Session => SavedDataHelper.SessionNumber;

    private static string Text(int _number) => _number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The name of the scene with this build index, as the reports call it.</summary>
    public static string SceneName(int _scene_id) => Enum.IsDefined(typeof(Scenes), _scene_id) ? ((Scenes)_scene_id).ToString() : Text(_scene_id);

    public static void Track(string _category, string? _action, string? _label, int _value)
    {
        if (!Enabled) return;
        GoogleAnalytics.TrackEvent(_category, _action, _label, _value);
    }

    public static void TrackCustom(string _category, string? _action, string? _label, int _value) => Track(_category, _action, _label, _value);

    /// <summary>Once per install: the marker is written as soon as the hit is handed over, whatever then becomes of it.</summary>
    public static void TrackEventOnce(string _once_key, string _category, string? _action, string? _label, int _value)
    {
        if (!Enabled || TRACKED_ONCE[_once_key].IsStored) return;
        GoogleAnalytics.TrackEvent(_category, _action, _label, _value);
        TRACKED_ONCE[_once_key].Set(true);
    }

    public static void TrackEventFirstTime(string _once_key, string? _action, string? _label, int _value) =>
        TrackEventOnce(_once_key, FIRST_TIME_CATEGORY, _action, _label, _value);

    public static void TrackEventFirstTimeCustomCategory(string _once_key, string _category, string? _action, string? _label, int _value) =>
        TrackEventOnce(_once_key, _category, _action, _label, _value);

    /// <summary>An empty name stands for the active scene.</summary>
    public static void TrackSceneVisit(string _page)
    {
        if (!Enabled) return;
        GoogleAnalytics.TrackPageview(string.IsNullOrEmpty(_page) ? SceneManager.ActiveScene.Name : _page);
    }

    public static void TrackAdRewarded(string _action, string? _label) => Track("Rewarded Ads", _action, _label, Session);

    /// <summary>The ad viewer's report of a rewarded ad that started; the install's first also gets an event of its own.</summary>
    public static void TrackRewardedAdStarted(string _category, string? _type, bool _first)
    {
        if (_first) TrackCustom("First Rewarded Ad", _category, null, NO_VALUE);
        TrackAdRewarded(_category, _type);
    }

    /// <summary>The ad viewer's report of a continue ad that started; the level is reported only when the game tracks it.</summary>
    public static void TrackContinueAdStarted(string _scene, bool _track, int _level, bool _first)
    {
        if (_first) TrackCustom("First Rewarded Ad", _scene, null, NO_VALUE);
        if (_track) TrackAdRewardedContinueToPlay(_scene, _level);
    }

    public static void TrackAdRewardedContinueToPlay(string _scene, int _level) => Track("Rewarded Ads", "Continue to play", _scene, _level);

    public static void TrackAdInterstitial(string _action) => Track("Interstitial Ads", _action, null, NO_VALUE);

    /// <summary>Level starts are not reported.</summary>
    public static void TrackMinigameLevelStarted(string _minigame, int _level) { }

    /// <summary>Level ends are not reported.</summary>
    public static void TrackMinigameLevelCompleted(string _minigame, int _level) { }

    public static void TrackGameUnlockOnce(string _name) => TrackEventOnce("Unlocked" + _name, "Minigame unlocked", _name, "Average session", Session);

    public static void TrackCoinsEarned(string _action, int _coins) => Track("CoinsEarned", _action, "Average", _coins);

    public static void TrackGameSession() => Track("Game Session", Text(Session), null, NO_VALUE);

    public static void TrackToy(string _action) => Track("Got Toy", _action, "Average session", Session);

    public static void TrackCustomHairColoring(string _action, string? _label, int _value) => Track("Hair Coloring", _action, _label, _value);

    public static void TrackPetUnlockTime(UnicornTypes _type) =>
        TrackEventOnce(_type + "boughtFirstTime", "Balance", "PetUnlockTime", _type.ToString(), (int)SavedDataHelper.TotalPlayTime);

    /// <summary>Spending is not reported for players without ads.</summary>
    public static void TrackCoinsConsumed(int _scene_id, string _source, int _coins)
    {
        if (PlayerDataManager.NoAds) return;
        Track("LevelAverage", SceneName(_scene_id), _source, _coins);
    }

    public static void TrackNamingChoose(string _chosen, string _rejected1, string _rejected2)
    {
        Track("Naming Popularity", _chosen, "1", 1);
        Track("Naming Popularity", _rejected1, "0", 0);
        Track("Naming Popularity", _rejected2, "0", 0);
    }

    public static void TrackAvarageAdCountPerMinigameLevel(string _minigame, int _level, int _ads_watched) =>
        Track("AverageAdsPerLevel", _minigame, "Level " + Text(_level), _ads_watched);

    public static void TrackHatchedZephling(UnicornTypes _type)
    {
        TrackEventOnce(_type + "avg_s", "Hatched Zephling", _type.ToString(), "Average session", Session);
        TrackEventOnce(_type + "avg_t", "Hatched Zephling", _type.ToString(), "Average time", GameplayTimeTracker.TotalPlayTimeMinutes);
    }

    public static void TrackArcadeEntranceInteraction(bool _is_entrance, bool _by_drag) =>
        Track("Arcade Entrance Interaction", _is_entrance ? "Entrance" : "Exit", _by_drag ? "Dragged" : "Clicked", NO_VALUE);

    public static void TrackActivityBoxesUnlock(string _box_type) =>
        TrackEventOnce(_box_type + "Unlocked", "Activity box", _box_type, "Unlocked", NO_VALUE);

    public static void TrackActivityBoxOpen(string _box_type) =>
        TrackEventOnce(_box_type + "Opened", "Activity box", _box_type, "Opened", NO_VALUE);

    public static void TrackArcadeRoomUnlockedToy(ToyType _toy, int _unlocked_count)
    {
        Engine.Platform.Log.Info("Track unlocked toy {0} total unlocked toy count {1}", _toy, _unlocked_count);
        Track("Arcade Room unlock toy", _toy.ToString(), "Session " + Text(Session), _unlocked_count);
    }

    public static void TrackChristmasClothesMachine(int _times_used) =>
        Track("Used Christmas clothes machine", "Used " + Text(_times_used) + " times", "Average use count", _times_used);
}
