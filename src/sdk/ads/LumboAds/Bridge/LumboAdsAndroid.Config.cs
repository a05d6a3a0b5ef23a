/*
 * Passes each setting to the native ad class as one static-style message: a method name and a
 * single value. Nothing is stored, checked or converted here, so zero and negative numbers go out
 * as given and there is no way to read a setting back. The names are plain texts that the compiler
 * cannot verify, so renaming a C# method must leave its text alone.
 */
namespace Lumbrix;

public sealed partial class LumboAdsAndroid
{
    public void SetDebugMode(bool _value) => Send("setDebugMode", _value);

    public void SetCacheIdleTimeout(int _value) => Send("setCacheIdleTimeout", _value);

    /// <summary>
    /// For example, SetCacheFailedTimeout(30) sends "setCacheFailedTimeout" with 30; the unit is
    /// whatever the native method takes.
    /// </summary>
    public void SetCacheFailedTimeout(int _value) => Send("setCacheFailedTimeout", _value);

    public void SetCacheHandleTimeout(int _value) => Send("setCacheHandleTimeout", _value);

    public void SetConnectionSpeedLimit(int _value) => Send("setConnectionSpeedLimit", _value);

    public void SetConnectionTimeout(int _value) => Send("setConnectionTimeout", _value);

    /// <summary>
    /// The one setting here that goes through SendWithActivity instead of Send, so keep that route
    /// when editing the group.
    /// </summary>
    public void SetSpeedTestPacketUrl(string _value) => SendWithActivity("setSpeedTestPacketUrl", _value);

    public void SetSpeedTestPacketSize(int _value) => Send("setSpeedTestPacketSize", _value);

    public void SetVastUrl(string _value) => Send("setVastUrl", _value);

    public void SetCacheStaticLimit(int _value) => Send("setCacheStaticLimit", _value);

    public void SetCacheVideoLimit(int _value) => Send("setCacheVideoLimit", _value);

    public void SetCachePanelLimit(int _value) => Send("setCachePanelLimit", _value);

    public void SetAutoCacheStaticState(bool _value) => Send("setAutoCacheStaticState", _value);

    public void SetAutoCacheVideoState(bool _value) => Send("setAutoCacheVideoState", _value);

    public void SetAutoCachePanelState(bool _value) => Send("setAutoCachePanelState", _value);

    public void SetInstallTrackingUrl(string _value) => Send("setInstallTrackingUrl", _value);

    public void SetCloseableVideo(bool _value) => Send("setCloseableVideo", _value);

    /// <summary>
    /// Has no "set" in its name on either side, although it hands over a value like its neighbours.
    /// </summary>
    public void InterstitialVideoDuration(int _value) => Send("interstitialVideoDuration", _value);

    public void SetSingularEnabled(bool _value) => Send("setSingularEnabled", _value);

    public void SetCampaignCappingState(bool _value) => Send("setCampaignCappingState", _value);

    public void SetCreativeCappingState(bool _value) => Send("setCreativeCappingState", _value);

    public void SetGameCappingState(bool _value) => Send("setGameCappingState", _value);

    /// <summary>
    /// Switches and limits travel separately: this turns the in-row rule on or off, while
    /// SetCampaignsInRowLimit sends its number, and neither call implies the other.
    /// </summary>
    public void SetCampaignInRowCappingState(bool _value) => Send("setCampaignInRowCappingState", _value);

    public void SetCreativeInRowCappingState(bool _value) => Send("setCreativeInRowCappingState", _value);

    public void SetGameInRowCappingState(bool _value) => Send("setGameInRowCappingState", _value);

    public void SetCampaignMaxLoadsCappingState(bool _value) => Send("setCampaignMaxLoadsCappingState", _value);

    public void SetCreativeMaxLoadsCappingState(bool _value) => Send("setCreativeMaxLoadsCappingState", _value);

    public void SetGameMaxLoadsCappingState(bool _value) => Send("setGameMaxLoadsCappingState", _value);

    /// <summary>
    /// Singular and plural vary between these names, as in "setCampaignsCappedByAdType" beside
    /// "setCreativeCappedByAdType"; copy each text exactly instead of deriving it from a neighbour.
    /// </summary>
    public void SetCampaignsCappedByAdType(bool _value) => Send("setCampaignsCappedByAdType", _value);

    public void SetCreativeCappedByAdType(bool _value) => Send("setCreativeCappedByAdType", _value);

    public void SetGamesCappedByAdType(bool _value) => Send("setGamesCappedByAdType", _value);

    public void SetCampaignsInRowLimit(int _value) => Send("setCampaignsInRowLimit", _value);

    public void SetCreativeInRowLimit(int _value) => Send("setCreativeInRowLimit", _value);

    public void SetGameInRowLimit(int _value) => Send("setGameInRowLimit", _value);

    public void SetCappingPerCampaign(int _value) => Send("setCappingPerCampaign", _value);

    public void SetCappingPerCreative(int _value) => Send("setCappingPerCreative", _value);

    public void SetCappingPerGame(int _value) => Send("setCappingPerGame", _value);
}
