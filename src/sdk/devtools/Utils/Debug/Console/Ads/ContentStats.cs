/*
 * Turns the forced-ad timers and shown-ad counters of AdServices into six lines of text.
 * AdsTemplates.StatsPage supplies the labels and the scroll view; OnStart gives each label a
 * starting text, and Tick replaces it once the configuration is loaded and the mediation enabled.
 * No figures are kept here: they are read from AdServices' static members, and this class changes
 * none of them.
 */
using System.Globalization;
using Engine.Objects;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>
/// The "Stats" tab: the forced-ad countdowns and the shown-ad counters, read every frame while the mediation is on;
/// otherwise the labels keep their last values.
/// </summary>
public sealed class ContentStats : Behaviour
{
    /// <summary>
    /// Follows each prefix until the first Tick that finds the mediation enabled.
    /// </summary>
    public const string NOT_INITIALIZED = "AdServices Not Initialized";
    public const string READY = "Ready To Show";
    public const string FORCED_ADS_TIMEOUT = "Forced Ads Timeout: ";
    public const string BRANCH_END_TIMEOUT = "Forced Ads Branch End Timeout: ";
    public const string INTERSTITIALS = "Interstitials Shown: ";
    public const string INTERSTITIAL_VIDEOS = "Interstitial Videos Shown: ";
    public const string REWARDED = "Rewarded Videos Shown: ";
    public const string TOTAL = "Total Ads Shown: ";

    /// <summary>
    /// These stay null unless the page's builder assigns them; Set skips a missing label, so a page
    /// with fewer lines still works.
    /// </summary>
    public Label? text_forced_ads_timeout { get; set; }
    public Label? text_forced_ads_branch_end_timeout { get; set; }
    public Label? text_interstitial_show_counter { get; set; }
    public Label? text_interstitial_video_show_counter { get; set; }
    public Label? text_rewarded_show_counter { get; set; }
    public Label? text_total_ads_shown_counter { get; set; }
    public ScrollView? scroll_rect { get; set; }

    /// <summary>A countdown with at most two decimals and no zero before the point, or ready once it has run out.</summary>
    public static string Countdown(double _seconds) => _seconds > 0 ? _seconds.ToString(".##", CultureInfo.InvariantCulture) : READY;

    /// <summary>
    /// Needed because Tick writes nothing before the mediation is on, and the labels are built with
    /// empty text.
    /// </summary>
    protected override void OnStart()
    {
        Set(text_forced_ads_timeout, FORCED_ADS_TIMEOUT + NOT_INITIALIZED);
        Set(text_forced_ads_branch_end_timeout, BRANCH_END_TIMEOUT + NOT_INITIALIZED);
        Set(text_interstitial_show_counter, INTERSTITIALS + NOT_INITIALIZED);
        Set(text_interstitial_video_show_counter, INTERSTITIAL_VIDEOS + NOT_INITIALIZED);
        Set(text_rewarded_show_counter, REWARDED + NOT_INITIALIZED);
        Set(text_total_ads_shown_counter, TOTAL + NOT_INITIALIZED);
    }

    protected override void OnActivate()
    {
        // Brings the lines' beginnings back into view on activation, since Console lets pages
        // scroll sideways in portrait.
        if (scroll_rect != null) scroll_rect.HorizontalNormalizedPosition = 0f;
    }

    protected override void Tick()
    {
        // Both conditions must hold; if the mediation is later switched off, the last figures stay
        // and the starting text does not return.
        if (AppConfig.state != AppConfig.STATE_LOADED || AdServices.state != AdServices.STATE_ENABLED) return;
        // A timeout of 12.5 reads "Forced Ads Timeout: 12.5", while zero or less reads "Forced Ads
        // Timeout: Ready To Show".
        Set(text_forced_ads_timeout, FORCED_ADS_TIMEOUT + Countdown(AdServices.forced_ads_timeout));
        Set(text_forced_ads_branch_end_timeout, BRANCH_END_TIMEOUT + Countdown(AdServices.forced_location_branch_end_timeout));
        Set(text_interstitial_show_counter, INTERSTITIALS + Count(AdServices.interstitials_shown));
        Set(text_interstitial_video_show_counter, INTERSTITIAL_VIDEOS + Count(AdServices.interstitial_videos_shown));
        Set(text_rewarded_show_counter, REWARDED + Count(AdServices.rewarded_videos_shown));
        Set(text_total_ads_shown_counter, TOTAL + Count(AdServices.total_shown));
    }

    /// <summary>
    /// The invariant culture keeps the digits the same whatever the device's language.
    /// </summary>
    private static string Count(int _value) => _value.ToString(CultureInfo.InvariantCulture);

    private static void Set(Label? _label, string _text)
    {
        if (_label != null) _label.Text = _text;
    }
}
