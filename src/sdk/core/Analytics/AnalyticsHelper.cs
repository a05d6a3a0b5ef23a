/*
 * Turns one shown ad into a stored count and a set of analytics events. TrackAdImpressions filters
 * the event, raises the saved total and hands the new count as text to the two other methods. One
 * reports the ad itself, the other reports the install's age in days and the first-day milestones.
 */
using System;
using System.Globalization;
using Engine.Objects;
using Engine.Platform;

namespace Lumbrix;

/// <summary>Fans every shown ad out to the attribution and mobile analytics services, with the install's running count.</summary>
public static class AnalyticsHelper
{
    public const string TOTAL_ADS_FINISHED_KEY = "total_ads_finished";
    public const string SHOW_EVENT_TYPE = "show";
    public const string PANEL_AD_TYPE = "panel";
    public const string AD_IMPRESSION_EVENT = "ad_impression";
    public const int SECONDS_PER_DAY = 86400;

    /// <summary>Only a shown ad that is not a panel counts; the location is not reported.</summary>
    public static void TrackAdImpressions(string _ad_network, string? _ad_event_type, string _ad_location, string _ad_type, ImpressionData? _impression)
    {
        if (_ad_event_type is null || _ad_type == PANEL_AD_TYPE || _ad_event_type != SHOW_EVENT_TYPE) return;
        try
        {
            // The new total is saved before anything is sent, so an ad whose report fails still
            // counts and the next one gets a higher number.
            int n = SavedData.GetInt(TOTAL_ADS_FINISHED_KEY, 0) + 1;
            SavedData.SetInt(TOTAL_ADS_FINISHED_KEY, n);
            string count = n.ToString(CultureInfo.InvariantCulture);
            TrackAdImpressionEvent(_ad_network, _ad_type, count, _impression);
            TrackAdDayImpressionEvents(count);
        }
        catch (Exception e)
        {
            Log.Warning("AnalyticsHelper: an ad impression could not be reported: {0}", e.Message);
            // The exception stops here, so a failing service does not disturb the code that showed
            // the ad.
            Isolation.Record(typeof(AnalyticsHelper), nameof(TrackAdImpressions), e);
        }
    }

    public static void TrackAdImpressionEvent(string _ad_network, string _ad_type, string _count, ImpressionData? _impression)
    {
        SingularWrapper.TrackAdImpressionEvent(_ad_network, _ad_type, _count);
        FirebaseWrapper.TrackAdImpressionEvent(_ad_network, _ad_type, _count, _impression);
        if (_impression is not null) MobileAnalytics.LogEvent(AD_IMPRESSION_EVENT, FirebaseWrapper.ImpressionParameters(_impression, "value"));
    }

    /// <summary>Needs the first-launch time: without it nothing is sent.</summary>
    public static void TrackAdDayImpressionEvents(string _count)
    {
        if (SavedData.first_launch_timestamp <= 0) return;
        // The cast drops the fraction: 90000 seconds after the first launch is day 1, and 80000 is
        // day 0.
        int days = (int)((Clock.UnixSeconds - SavedData.first_launch_timestamp) / SECONDS_PER_DAY);
        // A clock set back by a full day or more gives a negative day and sends nothing; a smaller
        // step back still truncates to day 0.
        if (days < 0) return;
        SingularWrapper.TrackAdFirst24hImpressions(days, _count);
        FirebaseWrapper.TrackAdImpressionDay(days.ToString(CultureInfo.InvariantCulture));
        FirebaseWrapper.TrackAdFirst24hImpressions(days, _count);
    }
}
