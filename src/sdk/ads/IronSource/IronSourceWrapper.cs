/*
 * Drives the mediation SDK on behalf of the ad service base class. SetData picks the app key, then
 * Init applies privacy settings and segment, starts the SDK and subscribes to its events. LoadAd
 * and ShowAd pass requests on by ad type and guard against exceptions, while the outcomes come
 * back through the event handlers of this partial class. Tick must run each frame, since it ends
 * the reward wait and the show-tracking wait that those handlers start. The fields for the current
 * show are shared between all these steps, so one full-screen ad is followed at a time.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine.Loop;
using Engine.Platform;
using Lumbrix.Utils.Debug;

namespace Lumbrix;

/// <summary>
/// The adapter of the outside ad-mediation SDK (network 7): the kids-privacy settings before the start, loads and
/// shows by type, a short wait for a late reward after a rewarded video closes, and impression revenue to analytics
/// and attribution. Its debug lines go to the SDK debug log only, where the app key appears as shipped.
/// </summary>
public sealed partial class IronSourceWrapper : AdService
{
    public const int WAIT_ITERATION_LIMIT = 3;
    public const string PREFIX = "IronSource Mediation: ";
    public const string ATTRIBUTION_NETWORK = "IronSource";
    public const string CURRENCY = "USD";

    /// <summary>How long a show waits for impression data before it is tracked without.</summary>
    public const float SHOW_TRACKING_DELAY = 1f;

    private static readonly RunState<Sdk> run = new();

    /// <summary>The mediation SDK the adapter drives; the simulated one unless a test puts another in.</summary>
    public static IIronSourceSdk sdk
    {
        get => run.Value.sdk;
        set => run.Value.sdk = value;
    }

    /// <summary>
    /// Chosen by SetData, which therefore has to run before Init; while it is empty, Init starts
    /// nothing and the service is not enabled.
    /// </summary>
    public string APP_KEY = "";
    /// <summary>
    /// Whether the current rewarded video gave its reward: cleared by Show, set by the reward event
    /// and read by Tick.
    /// </summary>
    public bool completed;
    public bool wait_for_reward;
    public int iteration_count;
    public string last_shown_ad_type = "";
    public bool impression_success_event_called;

    /// <summary>
    /// The ad type whose show still waits to be tracked; null when no wait is running.
    /// </summary>
    private string? tracking_type;
    private bool tracking_frame_passed;
    private float tracking_wait;

    public IronSourceWrapper()
    {
        service_id = SERVICE_IRONSOURCE;
        completed = false;
    }

    public override void SetData(AppConfigAdNetwork _data)
    {
        base.SetData(_data);
        // The age flag is read here only, so a later change of age does not alter the key until
        // SetData runs again.
        APP_KEY = AdServices.age_over_kids_protection_limit ? _data.settings.key1_no_comp : _data.settings.key1;
    }

    public override void OnAppPause(bool _paused) => sdk.OnApplicationPause(_paused);

    public override void Init()
    {
        SDKDebug.InitDebugService(SDKDebug.ServiceName.IronSourceMediation);
        if (string.IsNullOrEmpty(APP_KEY)) return;
        // Privacy and segment go in before sdk.Init so that the SDK starts with them in force.
        // SegmentReceived is hooked ahead of SetSegment so that an answer raised during these
        // calls is heard.
        SetPrivacy();
        sdk.SegmentReceived += OnSegmentReceived;
        sdk.SetSegment(Segment());
        sdk.Init(APP_KEY);
        Subscribe();
        sdk.ValidateIntegration();
        DebugLog("Initialized with app key: " + APP_KEY);
        state = STATE_ENABLED;
    }

    /// <summary>Under the age limit every child flag is on and consent off, whatever was stored.</summary>
    private static void SetPrivacy()
    {
        bool over = AdServices.age_over_kids_protection_limit;
        // Consent needs both the age and the stored permission. Over the limit without permission,
        // consent is false and is_deviceid_optout is "true", yet is_child_directed stays "false"
        // because it follows age alone.
        bool consent = over && AdServices.consent_to_collect_data;
        sdk.SetConsent(consent);
        sdk.SetMetaData("do_not_sell", "true");
        sdk.SetMetaData("is_child_directed", over ? "false" : "true");
        sdk.SetMetaData("is_deviceid_optout", consent ? "false" : "true");
        string child = over ? "false" : "true";
        foreach (string key in CHILD_FLAGS) sdk.SetMetaData(key, key == PANGLE_FLAG ? (over ? "0" : "1") : child);
    }

    public const string PANGLE_FLAG = "Pangle_COPPA";

    /// <summary>The networks' child flags, in the order they are set; Pangle's takes "1" and "0".</summary>
    public static readonly IReadOnlyList<string> CHILD_FLAGS =
    [
        "AdColony_COPPA", "AppLovin_AgeRestrictedUser", "AdMob_TFCD", "AdMob_TFUA", PANGLE_FLAG, "EngineAds_coppa", "Vungle_coppa",
        "InMobi_AgeRestricted", "Chartboost_Coppa", "META_Mixed_Audience",
    ];

    private static IronSourceSegment Segment()
    {
        // The cast drops any fraction of the timestamp, as the segment takes whole numbers.
        var segment = new IronSourceSegment { user_creation_date = (long)SavedData.first_launch_timestamp };
        segment.custom["newUser"] = SavedData.first_run ? "1" : "0";
        return segment;
    }

    /// <summary>
    /// Accepts only an empty ad, so one that is loading or loaded is not requested twice. True
    /// means that a load was started or an ad was already there; whether a started load succeeds is
    /// told later by the callbacks.
    /// </summary>
    public override bool LoadAd(AdData _ad, AdPreferences? _ad_load_preferences)
    {
        if (_ad.state != AdData.STATE_EMPTY) return false;
        try
        {
            return Load(_ad, _ad_load_preferences);
        }
        catch (Exception e)
        {
            ReportException(SDKDebug.ServiceName.IronSourceMediation, "IronSource LoadAd exception: ", e);
            return false;
        }
    }

    private bool Load(AdData _ad, AdPreferences? _preferences)
    {
        switch (_ad.type)
        {
            case AdData.TYPE_INTERSTITIAL:
                DebugLog("Load interstitial ad");
                sdk.LoadInterstitial();
                break;
            case AdData.TYPE_VIDEO:
                // A video the SDK already holds is marked loaded at once, without a new request or
                // a loaded event being tracked.
                if (sdk.IsRewardedVideoAvailable())
                {
                    _ad.SetLoaded();
                    return true;
                }
                DebugLog("Load video ad");
                sdk.LoadRewardedVideo();
                break;
            // A banner without preferences does not match this case and falls to the default,
            // which marks it as failed to load.
            case AdData.TYPE_BANNER when _preferences is not null:
                DebugLog("Load banner ad");
                IronSourceBannerPosition? position = _preferences.banner_position switch
                {
                    AdPreferences.BannerPosition.TOP => IronSourceBannerPosition.Top,
                    AdPreferences.BannerPosition.BOTTOM => IronSourceBannerPosition.Bottom,
                    _ => null,
                };
                // An unmatched position returns with the ad's state untouched, whereas an
                // unmatched size below marks the ad as failed.
                if (position is null) return false;
                IronSourceBannerSize? size = _preferences.banner_size switch
                {
                    AdPreferences.BannerSize.SMART => IronSourceBannerSize.Smart,
                    AdPreferences.BannerSize.LARGE => IronSourceBannerSize.Large,
                    AdPreferences.BannerSize.SMALL => IronSourceBannerSize.Banner,
                    _ => null,
                };
                if (size is null)
                {
                    _ad.SetFailedToLoad();
                    return false;
                }
                sdk.LoadBanner(size.Value, position.Value);
                // Keeps the requested banner off the screen until Show calls DisplayBanner.
                sdk.HideBanner();
                break;
            default:
                _ad.SetFailedToLoad();
                return false;
        }
        // Reached only once the SDK call has returned, so a load that threw is not left marked as
        // loading.
        _ad.SetStartedLoading();
        return true;
    }

    public override bool ShowAd(AdData _ad)
    {
        // Runs outside the try block, so an exception from the base class reaches the caller
        // instead of being reported here.
        base.ShowAd(_ad);
        try
        {
            return Show(_ad);
        }
        catch (Exception e)
        {
            ReportException(SDKDebug.ServiceName.IronSourceMediation, "IronSource ShowAd exception: ", e);
            return false;
        }
    }

    private bool Show(AdData _ad)
    {
        string placement = _ad.ad_location?.keyword.keyword ?? "";
        switch (_ad.type)
        {
            case AdData.TYPE_INTERSTITIAL:
                // The ad may have gone since it was recorded as loaded. Emptying it lets LoadAd
                // request another, and false tells the caller that nothing was shown.
                if (!sdk.IsInterstitialReady())
                {
                    _ad.SetEmpty();
                    return false;
                }
                // Cleared before the SDK call, so that impression data from an earlier show does
                // not suppress tracking of this one.
                impression_success_event_called = false;
                last_shown_ad_type = AdData.TYPE_INTERSTITIAL;
                DebugLog("Show interstitial ad");
                sdk.ShowInterstitial(placement);
                state = STATE_SHOWING_AD;
                return true;
            case AdData.TYPE_VIDEO:
                if (!sdk.IsRewardedVideoAvailable())
                {
                    _ad.SetEmpty();
                    return false;
                }
                impression_success_event_called = false;
                last_shown_ad_type = AdData.TYPE_VIDEO;
                DebugLog("Show video ad");
                sdk.ShowRewardedVideo(placement);
                completed = false;
                state = STATE_SHOWING_AD;
                return true;
            // A banner does not take over the screen, so the service state and the full-screen
            // show's tracking fields stay as they are.
            case AdData.TYPE_BANNER:
                DebugLog("Show banner ad");
                sdk.DisplayBanner();
                return true;
            default:
                return false;
        }
    }

    public override void HideBannerAd()
    {
        DebugLog("Hide banner ad");
        sdk.HideBanner();
    }

    /// <summary>The base watchdog, the show tracking's wait, then the reward wait: a few frames for a late reward.</summary>
    public override void Tick()
    {
        base.Tick();
        TickShowTracking();
        if (!wait_for_reward) return;
        // With a limit of 3 and no reward, the Ticks that find the count at 0, 1, 2 and 3 each
        // wait, and the fifth ends the show as not rewarded. If the reward is already in, the
        // first Tick after closing ends it.
        if (!completed && iteration_count <= WAIT_ITERATION_LIMIT)
        {
            iteration_count++;
            return;
        }
        DebugLog(string.Format(CultureInfo.InvariantCulture, "Event video ad gave reward in update: {0}", completed ? "True" : "False"));
        wait_for_reward = false;
        iteration_count = 0;
        // Completion, state, analytics and emptying follow the same order as for a closed
        // interstitial; once emptied, the ad can be loaded again.
        AdCompleted(completed);
        state = STATE_ENABLED;
        TrackEvent(EVENT_FINISHED, location_showing, AdData.TYPE_VIDEO, null);
        SetAdEmpty(null, AdData.TYPE_VIDEO);
    }

    /// <summary>Tracks a show once, without impression data, when none came one frame and a second after the opening.</summary>
    private void StartShowTracking(string _type)
    {
        tracking_type = _type;
        tracking_frame_passed = false;
        tracking_wait = SHOW_TRACKING_DELAY;
    }

    private void TickShowTracking()
    {
        if (tracking_type is not { } type) return;
        // The first Tick only sets the flag and takes no time off the delay. With frames of 0.25
        // seconds, the next four bring the wait from 1 to 0, so the show is tracked on the fifth
        // Tick.
        if (!tracking_frame_passed)
        {
            tracking_frame_passed = true;
            return;
        }
        tracking_wait -= TimeUtils.capped_unscaled_delta_time;
        if (tracking_wait > 0) return;
        // Ends the wait before anything is tracked, so later Ticks return at the top and the show
        // is not tracked again.
        tracking_type = null;
        if (impression_success_event_called) return;
        DebugLog("tracking shown ad without additional impression data");
        TrackEvent(EVENT_SHOW, location_showing, type, null);
    }

    private static void DebugLog(string _text) => SDKDebug.Log(SDKDebug.ServiceName.IronSourceMediation, PREFIX + _text);


    private sealed class Sdk
    {
        public IIronSourceSdk sdk = new SimulatedIronSource();
    }
}
