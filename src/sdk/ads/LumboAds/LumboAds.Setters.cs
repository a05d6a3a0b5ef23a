/*
 * Passes each configuration value straight to the platform bridge, without storing or checking it.
 * With no bridge the call does nothing and the value is lost: it is not queued as AfterInit queues
 * its operations, nor repeated when a bridge is assigned later. Unlike loads and shows, the
 * setters do not look at is_initialized. They are instance methods, but the bridge they reach is
 * class-wide, so the component they are called on makes no difference.
 */
namespace Lumbrix;

/// <summary>The configuration setters: forwarded whenever the bridge exists, before or after <see cref="LumboAds.Init"/>.</summary>
public sealed partial class LumboAds
{
    public void SetDebugMode(bool _value) => lumboAds?.SetDebugMode(_value);

    /// <summary>
    /// Zero and negative values are forwarded like any other; whatever limits or units apply to the
    /// timeouts are the bridge's concern.
    /// </summary>
    public void SetCacheIdleTimeout(int _value) => lumboAds?.SetCacheIdleTimeout(_value);

    public void SetCacheFailedTimeout(int _value) => lumboAds?.SetCacheFailedTimeout(_value);

    public void SetCacheHandleTimeout(int _value) => lumboAds?.SetCacheHandleTimeout(_value);

    public void SetConnectionSpeedLimit(int _value) => lumboAds?.SetConnectionSpeedLimit(_value);

    public void SetConnectionTimeout(int _value) => lumboAds?.SetConnectionTimeout(_value);

    /// <summary>
    /// The text is handed over as given, so null or an empty string also reaches the bridge.
    /// </summary>
    public void SetSpeedTestPacketUrl(string _value) => lumboAds?.SetSpeedTestPacketUrl(_value);

    public void SetSpeedTestPacketSize(int _value) => lumboAds?.SetSpeedTestPacketSize(_value);

    public void SetVastUrl(string _value) => lumboAds?.SetVastUrl(_value);

    public void SetCacheStaticLimit(int _value) => lumboAds?.SetCacheStaticLimit(_value);

    public void SetCacheVideoLimit(int _value) => lumboAds?.SetCacheVideoLimit(_value);

    public void SetCachePanelLimit(int _value) => lumboAds?.SetCachePanelLimit(_value);

    /// <summary>
    /// Auto caching is switched separately for static, video and panel ads, so changing one leaves
    /// the other two calls to be made.
    /// </summary>
    public void SetAutoCacheStaticState(bool _value) => lumboAds?.SetAutoCacheStaticState(_value);

    public void SetAutoCacheVideoState(bool _value) => lumboAds?.SetAutoCacheVideoState(_value);

    public void SetAutoCachePanelState(bool _value) => lumboAds?.SetAutoCachePanelState(_value);

    public void SetInstallTrackingUrl(string _value) => lumboAds?.SetInstallTrackingUrl(_value);

    public void SetCloseableVideo(bool _value) => lumboAds?.SetCloseableVideo(_value);

    /// <summary>
    /// A setter like its neighbours despite the missing prefix: it returns nothing and only
    /// forwards the value.
    /// </summary>
    public void InterstitialVideoDuration(int _value) => lumboAds?.InterstitialVideoDuration(_value);

    public void SetSingularEnabled(bool _value) => lumboAds?.SetSingularEnabled(_value);

    public void SetCampaignCappingState(bool _value) => lumboAds?.SetCampaignCappingState(_value);

    public void SetCreativeCappingState(bool _value) => lumboAds?.SetCreativeCappingState(_value);

    public void SetGameCappingState(bool _value) => lumboAds?.SetGameCappingState(_value);

    public void SetCampaignInRowCappingState(bool _value) => lumboAds?.SetCampaignInRowCappingState(_value);

    public void SetCreativeInRowCappingState(bool _value) => lumboAds?.SetCreativeInRowCappingState(_value);

    public void SetGameInRowCappingState(bool _value) => lumboAds?.SetGameInRowCappingState(_value);

    public void SetCampaignMaxLoadsCappingState(bool _value) => lumboAds?.SetCampaignMaxLoadsCappingState(_value);

    public void SetCreativeMaxLoadsCappingState(bool _value) => lumboAds?.SetCreativeMaxLoadsCappingState(_value);

    public void SetGameMaxLoadsCappingState(bool _value) => lumboAds?.SetGameMaxLoadsCappingState(_value);

    public void SetCampaignsCappedByAdType(bool _value) => lumboAds?.SetCampaignsCappedByAdType(_value);

    public void SetCreativeCappedByAdType(bool _value) => lumboAds?.SetCreativeCappedByAdType(_value);

    public void SetGamesCappedByAdType(bool _value) => lumboAds?.SetGamesCappedByAdType(_value);

    /// <summary>
    /// Setting a limit does not also send the matching capping state; that is a separate call, here
    /// SetCampaignInRowCappingState.
    /// </summary>
    public void SetCampaignsInRowLimit(int _value) => lumboAds?.SetCampaignsInRowLimit(_value);

    public void SetCreativeInRowLimit(int _value) => lumboAds?.SetCreativeInRowLimit(_value);

    public void SetGameInRowLimit(int _value) => lumboAds?.SetGameInRowLimit(_value);

    public void SetCappingPerCampaign(int _value) => lumboAds?.SetCappingPerCampaign(_value);

    public void SetCappingPerCreative(int _value) => lumboAds?.SetCappingPerCreative(_value);

    public void SetCappingPerGame(int _value) => lumboAds?.SetCappingPerGame(_value);
}
