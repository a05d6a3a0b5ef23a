/*
 * Holds what the ad-network adapters share and turns their callbacks into state that AdServices
 * polls. AdServices calls SetData, then Init, binds units into ads, and after that drives LoadAd,
 * ShowAd and Tick. An adapter answers a load through SetAdLoaded or SetAdEmpty and the end of a
 * show through AdCompleted. No event is raised: AdServices sees the end when state is no longer
 * STATE_SHOWING_AD. The base assigns neither service_id nor STATE_SHOWING_AD, so both are left to
 * the subclass.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Engine.Objects;
using Engine.Platform;
using Lumbrix.Utils.Debug;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

/// <summary>
/// Base of every ad-network adapter: its state, its units, the attempt limits, the show watchdog and the completion
/// rule. Subclasses call the shared operations from their network's callbacks.
/// </summary>
public abstract partial class AdService
{
    public const int STATE_DISABLED = 0;
    public const int STATE_ENABLED = 1;
    public const int STATE_SHOWING_AD = 2;

    public const float AD_FAILED_TIMEOUT_ANDROID = 5.0f;

    public int state = STATE_DISABLED;
    public string? title;
    /// <summary>
    /// Has to equal the configured ad_network_id: BindUnits matches units to adapters by it, and a
    /// unit without a match is dropped.
    /// </summary>
    public int service_id;
    public readonly List<AdData> ads = new();
    public AdLocation? location_showing;
    public AdData? ad_showing;
    public bool ad_started;
    public bool ad_completed;
    public float ad_failed_timeout = AD_FAILED_TIMEOUT_ANDROID;
    public int max_interstitial_attempts = -1;
    public int max_interstitial_video_attempts = -1;
    public int max_rewarded_video_attempts = -1;
    public int max_panel_attempts = -1;
    public int max_banner_attempts = -1;
    public bool test_mode;
    public DateTime ad_show_start;

    /// <summary>
    /// The virtual call runs before the subclass constructor body, so an override cannot count on
    /// anything that body sets.
    /// </summary>
    protected AdService() => LogSDKVersions();

    public virtual void SetData(AppConfigAdNetwork _data)
    {
        title = _data.title;
        AppConfigAdNetworkSettings settings = _data.settings;
        max_interstitial_attempts = settings.max_interstitial_attempts;
        max_interstitial_video_attempts = settings.max_interstitial_video_attempts;
        max_rewarded_video_attempts = settings.max_rewarded_video_attempts;
        max_panel_attempts = settings.max_panel_attempts;
        max_banner_attempts = settings.max_banner_attempts;
        test_mode = settings.test_mode > 0;
    }

    public virtual void LogSDKVersions() { }

    public virtual void OnAppPause(bool _paused) { }

    public virtual List<string> GetVersions() => new();

    public virtual void Init() { }

    public virtual bool LoadAd(AdData _ad, AdPreferences? _ad_load_preferences) => true;

    public virtual void HidePanelAd(bool _show_animation) { }

    public virtual void HideBannerAd() { }

    /// <summary>
    /// An override needs these assignments too, by calling the base or repeating them: Tick counts
    /// ad_failed_timeout down and AdCompleted measures from ad_show_start. A false return makes
    /// AdServices.ShowAd try its next candidate.
    /// </summary>
    public virtual bool ShowAd(AdData _ad)
    {
        ad_failed_timeout = AD_FAILED_TIMEOUT_ANDROID;
        ad_show_start = Clock.Now;
        ad_showing = _ad;
        location_showing = _ad.ad_location;
        return true;
    }

    /// <summary>A show the network never closes is completed, as rewarded, after a few seconds of frame time.</summary>
    public virtual void Tick()
    {
        if (state != STATE_SHOWING_AD) return;
        ad_failed_timeout -= TimeUtils.capped_unscaled_delta_time;
        if (ad_failed_timeout > 0) return;
        VarnholdWrapper.LogError(VarnholdWrapper.LOG_CATEGORY_ADS, VarnholdWrapper.GetAdNetworkObjectByServiceID(service_id),
            VarnholdWrapper.LOG_TYPE_ADS_REMOVED_SHOW_LOCK, "");
        AdCompleted(true);
    }

    /// <summary>
    /// A null key reaches every unit of the type; a key that matches nothing changes nothing.
    /// </summary>
    public void SetAdLoaded(string? _key, string _type) => ForMatching(_key, _type, _ad => _ad.SetLoaded());

    public void SetAdEmpty(string? _key, string _type) => ForMatching(_key, _type, _ad => _ad.SetEmpty());

    public void SetAdFailedToLoad(string? _key, string _type) => SetAdEmpty(_key, _type);

    public void SetAdShown(string? _key, string _type) { }

    /// <summary>
    /// Returns -1 when no unit matches; with a null key the first unit of the type in list order
    /// answers.
    /// </summary>
    public int GetAdState(string? _key, string _type)
    {
        foreach (AdData ad in ads)
            if (Matches(ad, _key, _type)) return ad.state;
        return -1;
    }

    public void AdStarted() => ad_started = true;

    /// <summary>An ad shown longer than the reward time counts as watched, whatever the network says.</summary>
    public void AdCompleted(bool _completed)
    {
        double elapsed = (Clock.Now - ad_show_start).TotalSeconds;
        // Leaving STATE_SHOWING_AD is what AdServices.TickShowing waits for before it reads
        // ad_completed.
        state = STATE_ENABLED;
        float rewardTime = AppConfig.settings?.ad_reward_time ?? new AppConfigSettings().ad_reward_time;
        // With a reward time of 20, an ad ended after 25 seconds counts as completed even when
        // _completed is false; at exactly 20 the argument decides.
        ad_completed = elapsed > rewardTime || _completed;
        if (DebugConsole.instance is { } console && title is not null && ad_showing?.type is { } type)
            console.UpdateLastAdInfo(title, type, ad_completed);
    }

    public bool CanShowAd(AdData _ad) => state == STATE_ENABLED;

    /// <summary>
    /// An adapter's caught failure: its debug line under the service, the same text as an engine error, and recorded
    /// with the adapter as its owner.
    /// </summary>
    protected void ReportException(SDKDebug.ServiceName _service, string _text, Exception _e, [CallerMemberName] string _call = "")
    {
        // Text and message are joined without a separator, so _text has to bring its own.
        SDKDebug.Log(_service, _text + _e.Message);
        Log.Error(_text + _e.Message);
        Isolation.Record(GetType(), _call, _e);
    }

    private void ForMatching(string? _key, string _type, Action<AdData> _action)
    {
        foreach (AdData ad in ads)
            if (Matches(ad, _key, _type)) _action(ad);
    }

    /// <summary>
    /// Null is a wildcard for the key only; the type has to be equal in every case.
    /// </summary>
    private static bool Matches(AdData _ad, string? _key, string _type) => (_key is null || _ad.key == _key) && _ad.type == _type;
}
