/*
 * Holds the fixed texts by which the managed code and the native ad bridge find each other: an
 * object name, two Android class names and the callback names. There is no logic here, and the
 * compiler does not check these texts against any method or class, so a name changed on one side
 * alone stops matching without a build error. The callback names stand in the same order as
 * LumboAdsEvent.eventId, from 0 for the first to 33 for the last.
 */
namespace Lumbrix.Ads;

/// <summary>The names the own ad service's native side is told and answers by.</summary>
public static class Utils
{
    /// <summary>The name meant for the object that carries the front.</summary>
    public const string LUMBO_ADS_OBJECT_NAME = "Lumbrix";

    /// <summary>
    /// Full Java class names, package included. Such names are case-sensitive, so both must match
    /// the native classes exactly.
    /// </summary>
    public const string ANDROID_NATIVE_BRIDGE_CLASS = "com.lumbrix.ads.LumboAdsBridge";
    public const string ANDROID_PLAYER_ACTIVITY_CLASS = "com.engine.player.PlayerActivity";

    /// <summary>
    /// Numbers 0 to 5 in eventId. This group has no completed callback, so the adapter counts an
    /// interstitial as completed on opening.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_LOADED = "OnInterstitialLoadedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_OPENED = "OnInterstitialOpenedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_CLICKED = "OnInterstitialClickedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_CLOSED = "OnInterstitialClosedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_NO_FILL = "OnInterstitialNoFillCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_ERROR = "OnInterstitialErrorCallback";
    /// <summary>
    /// Numbers 6 to 12. The video and playable groups run closed, completed, clicked, whereas the
    /// interstitials above put clicked before closed.
    /// </summary>
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_LOADED = "OnInterstitialVideoLoadedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_OPENED = "OnInterstitialVideoOpenedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLOSED = "OnInterstitialVideoClosedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_COMPLETED = "OnInterstitialVideoCompletedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLICKED = "OnInterstitialVideoClickedCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_NO_FILL = "OnInterstitialVideoNoFillCallback";
    public const string METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_ERROR = "OnInterstitialVideoErrorCallback";
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_LOADED = "OnRewardedVideoLoadedCallback";
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_OPENED = "OnRewardedVideoOpenedCallback";
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_CLOSED = "OnRewardedVideoClosedCallback";
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_COMPLETED = "OnRewardedVideoCompletedCallback";
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_CLICKED = "OnRewardedVideoClickedCallback";
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_NO_FILL = "OnRewardedVideoNoFillCallback";
    public const string METHOD_NAME_EVENT_REWARDED_VIDEO_ERROR = "OnRewardedVideoErrorCallback";
    public const string METHOD_NAME_EVENT_PLAYABLE_LOADED = "OnPlayableLoadedCallback";
    public const string METHOD_NAME_EVENT_PLAYABLE_OPENED = "OnPlayableOpenedCallback";
    public const string METHOD_NAME_EVENT_PLAYABLE_CLOSED = "OnPlayableClosedCallback";
    public const string METHOD_NAME_EVENT_PLAYABLE_COMPLETED = "OnPlayableCompletedCallback";
    public const string METHOD_NAME_EVENT_PLAYABLE_CLICKED = "OnPlayableClickedCallback";
    public const string METHOD_NAME_EVENT_PLAYABLE_NO_FILL = "OnPlayableNoFillCallback";
    public const string METHOD_NAME_EVENT_PLAYABLE_ERROR = "OnPlayableErrorCallback";
    /// <summary>
    /// Numbers 27 to 31. Panels have no closed or completed callback, so nothing here reports the
    /// end of a panel.
    /// </summary>
    public const string METHOD_NAME_EVENT_PANEL_LOADED = "OnPanelLoadedCallback";
    public const string METHOD_NAME_EVENT_PANEL_SHOW = "OnPanelShowCallback";
    public const string METHOD_NAME_EVENT_PANEL_CLICK = "OnPanelClickCallback";
    public const string METHOD_NAME_EVENT_PANEL_NO_FILL = "OnPanelNoFillCallback";
    public const string METHOD_NAME_EVENT_PANEL_ERROR = "OnPanelErrorCallback";
    /// <summary>
    /// Number 32, which eventId spells PODUCTION_APP_ID_REQUEST. It lacks the Callback ending of
    /// the other names, so the names cannot be built by one pattern.
    /// </summary>
    public const string METHOD_NAME_PRODUCTION_APP_ID_REQUEST = "RequestProductionAppId";
    public const string METHOD_NAME_CONVERSION_MODEL_UPDATE = "OnConversionModelUpdateCallback";
}
