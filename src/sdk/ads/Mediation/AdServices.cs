/*
 * Runs the mediation as a state machine that Tick advances once per call. Init loads the saved
 * privacy answers and picks the starting state; Tick then waits for the configuration, preloads
 * units while enabled and watches a running show. Adapters tick before the state is handled, so a
 * show that ends in an adapter's Tick is reported in the same pass. A request made through ShowAd
 * stays pending until Finish answers it, whether the adapter ended the show, the watchdog gave up
 * or the mediation was disabled. The changing state is held in one Mediation object, reached
 * through m.
 */
using System;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// The process-wide ad mediation: turns the app configuration into adapters, units and locations, preloads the
/// units with back-off, decides whether a place may show an ad, picks the unit and reports the end exactly once.
/// </summary>
public static partial class AdServices
{
    public const int STATE_DISABLED = 0;
    public const int STATE_LOADING_CONFIG = 1;
    public const int STATE_WAITING_FOR_PRIVACY_SETTINGS = 2;
    public const int STATE_ENABLED = 3;
    public const int STATE_SHOWING_AD = 4;

    public const int DEFAULT_NEXT_AD_DELAY = 90;
    public const int DEFAULT_FORCED_LOCATION_DELAY = 600;

    /// <summary>How long the mediation waits in its showing state before it gives up on the adapter.</summary>
    public const float SHOWING_STATE_TIMEOUT = 60;

    public delegate void OnAdFinished(bool _success);

    private static readonly RunState<Mediation> run = new();

    private static Mediation m => run.Value;

    /// <summary>The mediation's state; the root shows its ad overlay exactly while it is <see cref="STATE_SHOWING_AD"/>.</summary>
    public static int state
    {
        get => m.state;
        set => m.state = value;
    }

    /// <summary>Whether the player has ad-free mode; the game points it at its player flag.</summary>
    public static Func<bool>? is_ad_free
    {
        get => m.is_ad_free;
        set => m.is_ad_free = value;
    }

    /// <summary>
    /// These are views of the live lists, not copies: a loop over one of them breaks if the list
    /// changes meanwhile.
    /// </summary>
    public static IReadOnlyList<AdData> unique_ads => m.unique_ads;
    public static IReadOnlyList<AdService> ad_services => m.ad_services;
    public static IReadOnlyList<AdLocation> ad_locations => m.ad_locations;
    public static IReadOnlyDictionary<string, List<int>> ad_priorities => m.ad_priorities;
    public static AdPreferences? ad_load_preferences => m.ad_load_preferences;
    public static AdService? active_service => m.active_service;
    public static double forced_ads_timeout => m.forced_ads_timeout;
    public static double forced_location_branch_end_timeout => m.forced_location_branch_end_timeout;
    public static int next_ad_delay => m.next_ad_delay;
    public static int forced_location_delay => m.forced_location_delay;
    public static bool ad_completed => m.ad_completed;
    public static bool ad_services_initialized => m.ad_services_initialized;
    public static float adShowingStateTimer => m.adShowingStateTimer;

    public static int interstitials_shown
    {
        get => m.interstitials_shown;
        set => m.interstitials_shown = value;
    }
    public static int interstitial_videos_shown
    {
        get => m.interstitial_videos_shown;
        set => m.interstitial_videos_shown = value;
    }
    public static int rewarded_videos_shown
    {
        get => m.rewarded_videos_shown;
        set => m.rewarded_videos_shown = value;
    }
    public static int total_shown
    {
        get => m.total_shown;
        set => m.total_shown = value;
    }

    public static void Init()
    {
        m.forced_ads_timeout = 0;
        m.forced_location_branch_end_timeout = 0;
        m.next_ad_delay = DEFAULT_NEXT_AD_DELAY;
        m.forced_location_delay = DEFAULT_FORCED_LOCATION_DELAY;
        ReadPrivacySettings();
        // Keeps a waiting state set before Init; otherwise the configuration would be read before
        // the player has answered.
        if (state != STATE_WAITING_FOR_PRIVACY_SETTINGS) state = STATE_LOADING_CONFIG;
        // Comes last so that ad-free mode also overrides waiting for privacy. Without a delegate
        // the player counts as not ad-free, so is_ad_free has to be set before Init.
        if (is_ad_free?.Invoke() == true) state = STATE_DISABLED;
    }

    public static void Tick()
    {
        float dt = TimeUtils.capped_unscaled_delta_time;
        // Both countdowns run in every state and keep falling below zero, which is what
        // CanShowForcedAd tests for.
        m.forced_ads_timeout -= dt;
        m.forced_location_branch_end_timeout -= dt;
        HandleAudio();
        // Adapters tick while waiting, enabled or showing, so their own show timeout can set state
        // back before TickShowing looks at it.
        if (state != STATE_DISABLED && state != STATE_LOADING_CONFIG)
            foreach (AdService service in m.ad_services) service.Tick();
        // Runs before the switch, which therefore sees the new state: after a timeout this same
        // tick goes on to Preload.
        TickShowingWatchdog(dt);
        switch (state)
        {
            case STATE_DISABLED:
                // If the mediation is disabled during a show, the pending request is still
                // answered, with the last stored completion.
                Finish();
                break;
            case STATE_LOADING_CONFIG:
                if (AppConfig.state == 1) ReadAppConfig();
                break;
            case STATE_WAITING_FOR_PRIVACY_SETTINGS:
                // Needs the configuration, the collected answers and an open lock together;
                // whichever comes last starts the read.
                if (AppConfig.state == 1 && m.is_privacy_settings_collected && !m.is_privacy_init_locked) ReadAppConfig();
                break;
            case STATE_ENABLED:
                Preload(dt);
                break;
            case STATE_SHOWING_AD:
                TickShowing();
                break;
        }
    }

    /// <summary>The game is silent exactly while an adapter shows its ad.</summary>
    public static void HandleAudio() =>
        AudioSystem.Current.MasterVolume = m.active_service is { state: AdService.STATE_SHOWING_AD } ? 0 : 1;

    public static void OnApllicationPause(bool _paused)
    {
        foreach (AdService service in m.ad_services) service.OnAppPause(_paused);
        // Every adapter hears of the pause first; the quit is logged only if the active one is
        // still showing after that.
        if (_paused && m.active_service is { state: AdService.STATE_SHOWING_AD } showing)
            VarnholdWrapper.Log(VarnholdWrapper.LOG_CATEGORY_ADS, VarnholdWrapper.GetAdNetworkObjectByServiceID(showing.service_id),
                VarnholdWrapper.LOG_TYPE_AD_QUIT, "none", 0);
    }

    /// <summary>
    /// Missing settings count as enabled; only an explicit false or the disabled state turns this
    /// off.
    /// </summary>
    public static bool RewardedAdsEnabled() =>
        !(AppConfig.settings is { rewarded_ads_enabled: false }) && state != STATE_DISABLED;

    public static void SetAdLoadPreferences(AdPreferences _preferences) => m.ad_load_preferences = _preferences;

    public static void HidePanelAd(bool _show_animation)
    {
        foreach (AdService service in m.ad_services) service.HidePanelAd(_show_animation);
    }

    public static void HideBannerAd()
    {
        foreach (AdService service in m.ad_services) service.HideBannerAd();
    }

    /// <summary>
    /// A card or show left up for a minute ends the showing state; the pending request still hears back once
    /// (as not watched), so nothing waiting on it is left hanging.
    /// </summary>
    private static void TickShowingWatchdog(float _dt)
    {
        if (state != STATE_SHOWING_AD)
        {
            m.adShowingStateTimer = 0;
            return;
        }
        // Zero means not armed. The first tick of a show sets 60 and subtracts nothing; later
        // ticks count down in capped frame time.
        if (m.adShowingStateTimer <= 0)
        {
            m.adShowingStateTimer = SHOWING_STATE_TIMEOUT;
            return;
        }
        m.adShowingStateTimer -= _dt;
        if (m.adShowingStateTimer > 0) return;
        Log.Warning("AdServices: the ad did not end within {0} s; its request is answered as not watched", SHOWING_STATE_TIMEOUT);
        // Set before Finish, which passes this value to the callback.
        m.ad_completed = false;
        // Without an active service the next HandleAudio turns the sound back on.
        m.active_service = null;
        state = STATE_ENABLED;
        Finish();
    }

    private static void TickShowing()
    {
        // A showing state no adapter holds is left to the state watchdog.
        if (m.active_service is not { } service || service.state == AdService.STATE_SHOWING_AD) return;
        // Any adapter state other than showing ends the show, so a show whose adapter did not
        // enter STATE_SHOWING_AD ends on the first pass.
        m.ad_completed = service.ad_completed;
        // The delay until the next forced ad starts at the end of this one and applies after every
        // kind of ad, not just forced ones.
        ResetForcedAdTimeout();
        VarnholdWrapper.Log(VarnholdWrapper.LOG_CATEGORY_ADS, VarnholdWrapper.GetAdNetworkObjectByServiceID(service.service_id),
            VarnholdWrapper.LOG_TYPE_AD_SHOWN, "completed " + (m.ad_completed ? "True" : "False"), (Clock.Now - m.start_show_ad).TotalSeconds);
        m.active_service = null;
        // Enabled before the callback runs, because ShowAd refuses requests in any other state and
        // the callback may ask for another ad.
        state = STATE_ENABLED;
        Finish();
    }

    /// <summary>Answers the pending request once with the last completion.</summary>
    private static void Finish()
    {
        OnAdFinished? callback = m.callback;
        if (callback is null) return;
        // Cleared before the call: a callback that starts a new ad stores its own callback, which
        // clearing afterwards would wipe out.
        m.callback = null;
        callback(m.ad_completed);
    }

    private static void Preload(float _dt)
    {
        // LoadAd runs inside this loop, so an adapter must not cause units to be added or removed
        // during it; that would break the enumeration.
        foreach (AdData ad in m.unique_ads)
        {
            ad.preload_timeout -= _dt;
            if (ad.preload_timeout > 0) continue;
            // A load still unanswered when its timeout runs out is given up as empty, so a silent
            // network does not keep the unit loading.
            if (ad.state == AdData.STATE_LOADING)
            {
                ad.SetEmpty();
                continue;
            }
            if (!ad.CanLoadAd() || ad.ad_service is not { } service) continue;
            try
            {
                // The result is not used: success or failure arrives through the unit's state. An
                // exception is caught per unit, so the remaining units still get their turn.
                service.LoadAd(ad, m.ad_load_preferences);
            }
            catch (Exception e)
            {
                ReportAdapterFailure(service.service_id, VarnholdWrapper.LOG_TYPE_ADS_FAILED_LOAD,
                    "Failed to load ad from ad service ID: " + service.title, e);
            }
        }
    }

    /// <summary>
    /// Reports one failure to the analytics wrapper, the engine log and the isolation record, where
    /// _type also serves as the name of the failed step.
    /// </summary>
    private static void ReportAdapterFailure(int _service_id, string _type, string _text, Exception _e)
    {
        VarnholdWrapper.LogError(VarnholdWrapper.LOG_CATEGORY_ADS, VarnholdWrapper.GetAdNetworkObjectByServiceID(_service_id), _type, _e.Message);
        Log.Error(_text + " with error: " + _e.Message);
        Isolation.Record(typeof(AdServices), _type, _e);
    }

    /// <summary>
    /// Gathers the changing values in one object, so a new instance starts disabled, with empty
    /// lists and no pending request.
    /// </summary>
    private sealed class Mediation
    {
        public int state = STATE_DISABLED;
        public Func<bool>? is_ad_free;
        public readonly List<AdData> unique_ads = new();
        public readonly List<AdService> ad_services = new();
        /// <summary>
        /// May still refer to units that BindUnits took out of unique_ads; such locations have no
        /// adapter and fail IsReady.
        /// </summary>
        public readonly List<AdLocation> ad_locations = new();
        public readonly Dictionary<string, List<int>> ad_priorities = new();
        public AdPreferences? ad_load_preferences;
        /// <summary>
        /// Set when a show starts and cleared when it ends; it decides both the muting and which
        /// adapter TickShowing watches.
        /// </summary>
        public AdService? active_service;
        public double forced_ads_timeout;
        public double forced_location_branch_end_timeout;
        public int next_ad_delay = DEFAULT_NEXT_AD_DELAY;
        public int forced_location_delay = DEFAULT_FORCED_LOCATION_DELAY;
        public bool ad_completed;
        public int interstitials_shown;
        public int interstitial_videos_shown;
        public int rewarded_videos_shown;
        public int total_shown;
        public bool age_over_kids_protection_limit;
        public bool consent_to_collect_data;
        public int user_age = 1;
        public bool ad_services_initialized;
        public bool allow_to_change_privacy_settings;
        public bool is_privacy_settings_collected;
        public bool is_privacy_init_locked;
        public float adShowingStateTimer;
        public DateTime start_show_ad;
        /// <summary>
        /// Not null only while a request waits for its answer; Finish does nothing when it is null,
        /// so calling it in every disabled tick is harmless.
        /// </summary>
        public OnAdFinished? callback;
    }
}
