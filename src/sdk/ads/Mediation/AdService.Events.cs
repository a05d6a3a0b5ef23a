/*
 * Reports ad events to analytics and to the tracker address, and keeps the session's counts of
 * shown ads. TrackEvent drops events that lack a type or title, and requests when their setting is
 * off; it then updates the counts, tells analytics and calls the address TrackerAddress builds.
 * The counts are static on AdServices, so all networks' services add to the same totals.
 */
using System;
using System.Globalization;

namespace Lumbrix;

public abstract partial class AdService
{
    public const string EVENT_INITIALIZED = "initialized";
    public const string EVENT_REQUEST = "request";
    public const string EVENT_LOADED = "load";
    public const string EVENT_SHOW = "show";
    public const string EVENT_CLICK = "click";
    public const string EVENT_FINISHED = "finished";

    public static void UpdateSessionAdStats(string _event_type, string _ad_type)
    {
        if (_event_type != EVENT_SHOW) return;
        switch (_ad_type)
        {
            case AdData.TYPE_INTERSTITIAL: AdServices.interstitials_shown++; break;
            case AdData.TYPE_INTERSTITIAL_VIDEO: AdServices.interstitial_videos_shown++; break;
            case AdData.TYPE_VIDEO: AdServices.rewarded_videos_shown++; break;
            default: return;
        }
        // Other types return before this, so a shown panel or playable leaves the total unchanged.
        AdServices.total_shown++;
    }

    /// <summary>Every value joined to the tracker address is percent-encoded, so none can add or cut parameters.</summary>
    public void TrackEvent(string? _event_type, AdLocation? _location, string? _ad_type, ImpressionData? _impression_data)
    {
        if (_event_type is null || _ad_type is null || title is null) return;
        AppConfigSettings settings = AppConfig.settings ?? new AppConfigSettings();
        if (_event_type == EVENT_REQUEST && !settings.ad_requests_tracker_enabled) return;
        // Must come before TrackerAddress, which reads total_shown: the session's first
        // interstitial is then sent with ad_count=1, not 0.
        UpdateSessionAdStats(_event_type, _ad_type);
        AnalyticsHelper.TrackAdImpressions(title, _event_type, _location?.keyword.keyword ?? "", _ad_type, _impression_data);
        StatsTracker.CallUrl(TrackerAddress(settings.ad_tracker_link, _event_type, _location, _ad_type));
    }

    private string TrackerAddress(string _link, string _event_type, AdLocation? _location, string _ad_type)
    {
        // The link has to come without a query of its own, since the question mark is added here.
        // TrackEvent has already returned if title is null.
        string url = _link + "?action=" + Encode(_event_type) + "&ad_network=" + Encode(title!) + "&ad_type=" + Encode(_ad_type);
        if (_event_type == EVENT_SHOW)
        {
            // Shows of other types still send the parameter, but as 0 rather than the running
            // total.
            bool counted = _ad_type is AdData.TYPE_VIDEO or AdData.TYPE_INTERSTITIAL_VIDEO or AdData.TYPE_INTERSTITIAL;
            url += "&ad_count=" + (counted ? AdServices.total_shown : 0).ToString(CultureInfo.InvariantCulture);
        }
        if (_location is not null)
        {
            url += "&ad_id=" + _location.ad_id.ToString(CultureInfo.InvariantCulture)
                + "&ad_key=" + Encode(_location.ad?.key ?? "")
                + "&ad_location=" + Encode(_location.keyword.keyword)
                + "&ad_campaign_id=" + _location.campaign_id.ToString(CultureInfo.InvariantCulture);
        }
        return url;
    }

    private static string Encode(string _value) => Uri.EscapeDataString(_value);
}
