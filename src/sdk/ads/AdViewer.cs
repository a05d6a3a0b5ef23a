using System;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// The game's one way to ads: rewarded ads with a callback answered once, and between-scene ads whose action runs
/// once the ad is over. One instance, made on first use and kept across loads, waits for the between-scene ad.
/// </summary>
[HookOrder(SdkOrder.AD_VIEWER)]
public sealed class AdViewer : Behaviour
{
    public const string FIRST_REWARDED_AD_KEY = "FirstRewardedAd";
    public const string OBJECT_NAME = nameof(AdViewer);

    private static readonly RunState<Players> run = new();
    private static readonly RunEvent<Action<bool>> adCompleted = new(nameof(OnAdCompleted));

    /// <summary>The answer of the rewarded ad being shown; a newer request replaces it.</summary>
    public static event Action<bool>? OnAdCompleted
    {
        add => adCompleted.Add(value);
        remove => adCompleted.Remove(value);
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

    /// <summary>
    /// Reports a continue-to-play ad that started: its category, whether the game tracks it, the level, and whether
    /// it is the install's first rewarded ad.
    /// </summary>
    public static Action<string, bool, int, bool>? on_continue_ad_started
    {
        get => run.Value.on_continue_ad_started;
        set => run.Value.on_continue_ad_started = value;
    }

    /// <summary>Reports a between-scene ad that started, with its "From … to …" text.</summary>
    public static Action<string>? on_interstitial_started
    {
        get => run.Value.on_interstitial_started;
        set => run.Value.on_interstitial_started = value;
    }

    /// <summary>The build's ad cheat: every rewarded ad counts as watched without showing.</summary>
    public static Func<bool>? is_cheat_enabled
    {
        get => run.Value.is_cheat_enabled;
        set => run.Value.is_cheat_enabled = value;
    }

    public static AdViewer? instance => run.Value.instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The action waiting for the between-scene ad to end.</summary>
    public Action? cachedRoutine { get; private set; }

    private bool waiting;

    public static AdViewer Instance()
    {
        if (instance is { } live) return live;
        var viewer = new GameObject(OBJECT_NAME).AddComponent<AdViewer>();
        return viewer;
    }

    protected override void OnCreate()
    {
        if (instance != null)
        {
            GameObject.DestroyImmediate(this);
            return;
        }
        run.Value.instance = this;
        GameObject.KeepAcrossLoads(GameObject);
    }

    /// <summary>Every call ends with exactly one call of <paramref name="_callback"/>: whether the ad was watched.</summary>
    public static void PlayAdRewarded(AdLocationKeyword _location, Action<bool> _callback, string _category, string? _type) =>
        Play(_location, _callback, _first => on_rewarded_ad_started?.Invoke(_category, _type, _first));

    /// <summary>As <see cref="PlayAdRewarded"/>, for a mini-game's continue after a lost level.</summary>
    public static void PlayAdRewardedContinueToPlay(AdLocationKeyword _location, Action<bool> _callback, string _category, bool _trackAnalytics, int _value) =>
        Play(_location, _callback, _first => on_continue_ad_started?.Invoke(_category, _trackAnalytics, _value, _first));

    /// <summary>The mediation's answer for the rewarded ad shown: runs the stored callback once.</summary>
    public static void AdFinished(bool _success)
    {
        Action<bool>? callback = adCompleted.Handlers;
        if (callback is null) return;
        adCompleted.Remove(callback);
        Isolation.Raise(callback, _waiter => _waiter(_success), nameof(OnAdCompleted));
    }

    /// <summary>Calls <paramref name="_onComplete"/> once the between-scene ad is over, or at once when none shows.</summary>
    public static void PlayAdInterstitial(Action? _onComplete, string _fromScene, string _toScene)
    {
        bool waits = false;
        try
        {
            waits = WaitForInterstitial(_onComplete, _fromScene, _toScene);
        }
        catch (Exception e)
        {
            Log.Error("Problem in AdViewer method PlayAdInterstitial : " + e.Message);
            Isolation.Record(typeof(AdViewer), nameof(PlayAdInterstitial), e);
        }
        // Called here, outside the try, so a continuation that throws is never called a second time.
        if (!waits) Continue(_onComplete);
    }

    /// <summary>A newer wait replaces the older one, whose action is then never called.</summary>
    public void ShowInterstitial(Action? _onComplete)
    {
        cachedRoutine = _onComplete;
        waiting = true;
        CheckInterstitial();
    }

    protected override void Tick() => CheckInterstitial();

    /// <summary>True once <paramref name="_onComplete"/> waits for a between-scene ad that is showing.</summary>
    private static bool WaitForInterstitial(Action? _onComplete, string _fromScene, string _toScene)
    {
        if (AdServices.is_ad_free?.Invoke() == true) return false;
        Log.Info("Trying to show interstitial...");
        if (!AdServices.ShowAd(AdLocation.KEYWORD_BETWEEN_SCENES, null))
        {
            Log.Info("Interstitial was NOT shown because of AD SERVICES");
            return false;
        }
        string text = "From " + _fromScene + " to " + _toScene;
        Log.Info("Interstitial should be appearing now. " + text);
        on_interstitial_started?.Invoke(text);
        AdViewer viewer = Instance();
        viewer.ShowInterstitial(_onComplete);
        return true;
    }

    private void CheckInterstitial()
    {
        if (!waiting || AdServices.state == AdServices.STATE_SHOWING_AD) return;
        Action? action = cachedRoutine;
        waiting = false;
        cachedRoutine = null;
        Continue(action);
    }

    private static void Continue(Action? _onComplete)
    {
        if (_onComplete is not null) Isolation.Run(_onComplete, null, nameof(PlayAdInterstitial));
    }

    private static void Play(AdLocationKeyword _location, Action<bool> _callback, Action<bool> _onStarted)
    {
        if (is_cheat_enabled?.Invoke() == true)
        {
            _callback(true);
            return;
        }
        if (AdServices.ShowAd(_location, AdFinished))
        {
            Started(_onStarted);
            if (adCompleted.Handlers is { } older) adCompleted.Remove(older);
            adCompleted.Add(_callback);
            return;
        }
        NoAd(_location, _callback);
    }

    private static void Started(Action<bool> _onStarted)
    {
        // Any stored value, whatever it holds, means an earlier rewarded ad has been shown.
        bool first = !PreferenceStore.HasKey(FIRST_REWARDED_AD_KEY);
        if (first) PreferenceStore.SetInt(FIRST_REWARDED_AD_KEY, 1);
        _onStarted(first);
    }

    private static void NoAd(AdLocationKeyword _location, Action<bool> _callback)
    {
        Log.Info("AdViewer: no rewarded ad for {0}", _location);
        on_no_ad?.Invoke();
        _callback(false);
    }

    private sealed class Players
    {
        public Action? on_no_ad;
        public Action<string, string?, bool>? on_rewarded_ad_started;
        public Action<string, bool, int, bool>? on_continue_ad_started;
        public Action<string>? on_interstitial_started;
        public Func<bool>? is_cheat_enabled;
        public AdViewer? instance;
    }
}
