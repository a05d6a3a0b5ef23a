using System;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// The game's way to ads. This build has no ad network: between-scene ads answer at once, and a rewarded ad plays
/// only through an <see cref="ad_player"/>; without one the game's toast shows and the answer is false.
/// </summary>
public static class AdViewer
{
    public const string FIRST_REWARDED_AD_KEY = "FirstRewardedAd";

    private static readonly RunState<Players> run = new();

    /// <summary>Plays rewarded ads; none in this build.</summary>
    public static IAdPlayer? ad_player
    {
        get => run.Value.ad_player;
        set => run.Value.ad_player = value;
    }

    /// <summary>Shows the message that no ad could be played; the game sets it to its toast once its host runs.</summary>
    public static Action? on_no_ad
    {
        get => run.Value.on_no_ad;
        set => run.Value.on_no_ad = value;
    }

    /// <summary>Reports a rewarded ad that started: its category, its type, and whether it is the install's first.</summary>
    public static Action<string, string?, bool>? on_rewarded_ad_started
    {
        get => run.Value.on_rewarded_ad_started;
        set => run.Value.on_rewarded_ad_started = value;
    }

    /// <summary>Calls <paramref name="_onComplete"/> once the between-scene ad is over: here, at once.</summary>
    public static void PlayAdInterstitial(Action _onComplete, string _fromScene, string _toScene) => _onComplete();

    /// <summary>
    /// Reports a continue-to-play ad that started: its category, whether the game tracks it, the level, and whether
    /// it is the install's first rewarded ad.
    /// </summary>
    public static Action<string, bool, int, bool>? on_continue_ad_started
    {
        get => run.Value.on_continue_ad_started;
        set => run.Value.on_continue_ad_started = value;
    }

    /// <summary>Every call ends with exactly one call of <paramref name="_callback"/>: whether the ad was watched.</summary>
    public static void PlayAdRewarded(AdLocationKeyword _location, Action<bool> _callback, string _category, string? _type) =>
        Play(_location, _callback, _category, _first => on_rewarded_ad_started?.Invoke(_category, _type, _first));

    /// <summary>As <see cref="PlayAdRewarded"/>, for a mini-game's continue after a lost level.</summary>
    public static void PlayAdRewardedContinueToPlay(AdLocationKeyword _location, Action<bool> _callback, string _category, bool _trackAnalytics, int _value) =>
        Play(_location, _callback, _category, _first => on_continue_ad_started?.Invoke(_category, _trackAnalytics, _value, _first));

    private static void Play(AdLocationKeyword _location, Action<bool> _callback, string _category, Action<bool> _onStarted)
    {
        bool answered = false;
        void Answer(bool _completed)
        {
            if (answered) return;
            answered = true;
            _callback(_completed);
        }

        if (ad_player is not null && ad_player.TryShowRewarded(_location, Answer))
        {
            bool first = PreferenceStore.GetInt(FIRST_REWARDED_AD_KEY, 0) != 1;
            PreferenceStore.SetInt(FIRST_REWARDED_AD_KEY, 1);
            _onStarted(first);
            return;
        }
        Log.Info("AdViewer: no rewarded ad for {0} ({1})", _location, _category);
        on_no_ad?.Invoke();
        Answer(false);
    }

    private sealed class Players
    {
        public IAdPlayer? ad_player;
        public Action? on_no_ad;
        public Action<string, string?, bool>? on_rewarded_ad_started;
        public Action<string, bool, int, bool>? on_continue_ad_started;
    }
}
