/*
 * Keeps one ad unit's load state and works out how long to wait after it empties.
 * SetStartedLoading, SetLoaded and SetEmpty move it from empty to loading to loaded and back; they
 * do not check the state they come from, so the caller keeps the order. The attempt counter rises
 * with each emptying, restarts on a successful load, and drives both the back-off and CanLoadAd.
 */
using Engine.Loop;

namespace Lumbrix;

/// <summary>One loadable ad of one network, with its load state and back-off.</summary>
public sealed class AdData
{
    public const int STATE_EMPTY = 0;
    public const int STATE_LOADING = 1;
    public const int STATE_LOADED = 2;

    /// <summary>Seconds of the first back-off step.</summary>
    public const int DEFAULT_TIMEOUT_LENGHT = 3;

    /// <summary>How long a load may take before the unit counts as failed.</summary>
    public const double LOAD_TIMEOUT = 10;

    public const string TYPE_INTERSTITIAL = "interstitial";
    public const string TYPE_INTERSTITIAL_VIDEO = "interstitial_video";
    public const string TYPE_STATIC = "static";
    public const string TYPE_VIDEO = "video";
    public const string TYPE_BANNER = "banner";
    public const string TYPE_MORE_APPS = "more_apps";
    public const string TYPE_PANEL = "panel";
    public const string TYPE_PLAYABLE = "playable";

    public int state = STATE_EMPTY;
    public int ad_network_id;
    public AdLocation? ad_location;
    public string key;
    public string key_no_comp;
    public string type;
    /// <summary>
    /// Seconds, with a meaning that follows the state: the load limit while loading, the back-off
    /// while empty. The methods here set it but do not count it down.
    /// </summary>
    public double preload_timeout;
    public double start_load_time;
    public AdService? ad_service;
    public int max_attempts = -1;
    public int attempt;

    public AdData(int _ad_network_id, string _key, string _key_no_comp, string _type, AdLocation? _ad_location)
    {
        ad_network_id = _ad_network_id;
        key = _key;
        key_no_comp = _key_no_comp;
        type = _type;
        ad_location = _ad_location;
    }

    public void SetAdService(AdService _service)
    {
        ad_service = _service;
        SetMaxAttempts();
    }

    /// <summary>
    /// Copies the service's limit as it is now, so a later change there needs another call. Types
    /// not listed, such as playable, keep their value, by default -1 for no limit.
    /// </summary>
    public void SetMaxAttempts()
    {
        if (ad_service is null) return;
        max_attempts = type switch
        {
            TYPE_INTERSTITIAL => ad_service.max_interstitial_attempts,
            TYPE_INTERSTITIAL_VIDEO => ad_service.max_interstitial_video_attempts,
            TYPE_VIDEO => ad_service.max_rewarded_video_attempts,
            TYPE_PANEL => ad_service.max_panel_attempts,
            TYPE_BANNER => ad_service.max_banner_attempts,
            _ => max_attempts,
        };
    }

    public void SetStartedLoading()
    {
        start_load_time = Time.UnscaledTime;
        state = STATE_LOADING;
        preload_timeout = LOAD_TIMEOUT;
    }

    public void SetLoaded()
    {
        VarnholdWrapper.Log(VarnholdWrapper.LOG_CATEGORY_ADS, VarnholdWrapper.GetAdNetworkObjectByServiceID(ad_network_id),
            VarnholdWrapper.LOG_TYPE_AD_LOADED, type, Time.UnscaledTime - start_load_time);
        state = STATE_LOADED;
        // With -1, the SetEmpty after a show brings the counter to 0 and the wait to 0 seconds; a
        // failed load after that gives 1 and 3 seconds.
        attempt = -1;
    }

    public void SetEmpty()
    {
        state = STATE_EMPTY;
        attempt++;
        preload_timeout = GetTimeoutLenght(attempt);
    }

    public void SetFailedToLoad() => SetEmpty();

    /// <summary>0 at or below the first attempt, then 3, 6, 12 ... seconds (32-bit arithmetic).</summary>
    public static int GetTimeoutLenght(int _iteration)
    {
        if (_iteration <= 0) return 0;
        int length = DEFAULT_TIMEOUT_LENGHT;
        // Step 3 doubles twice, 3 to 6 to 12. Step 30 gives 1610612736; step 31 no longer fits and
        // wraps to a negative number without an exception.
        for (int i = 1; i < _iteration; i++) length = unchecked(length * 2);
        return length;
    }

    /// <summary>
    /// With a limit of 3, attempts 0 to 2 may load and 3 may not; a negative limit lets any attempt
    /// load.
    /// </summary>
    public bool CanLoadAd() => max_attempts < 0 || attempt < max_attempts;

    public void UpdateAdLocation(AdLocation _location) => ad_location = _location;
}
