/*
 * Lists what the game can ask of the native ad service: event registration, settings, loading and
 * showing, filters and a few queries. Each operation has a default body, so a platform class
 * implements just those it supports and callers need no platform checks. The defaults are reached
 * through the interface type, not through a variable of the implementing class. A method whose
 * name or parameters differ from the ones here does not replace the default, and the compiler
 * reports nothing: the call simply does nothing.
 */
using System.Collections.Generic;

namespace Lumbrix;

/// <summary>
/// The own ad service's platform bridge: one fixed set of operations. An operation a platform does not send keeps
/// the default here, which sends nothing and answers empty.
/// </summary>
public interface ILumboAdsBridge
{
    void InitNativeBridge(string _obj_name) { }

    void Init() { }

    /// <summary>
    /// This family registers by text, an object name and the names of the methods to be called on
    /// it, for a native side that answers by name.
    /// </summary>
    void SetStaticEvents(string _obj_name, params string[] _methods) { }

    void SetVideoInterstitialEvents(string _obj_name, params string[] _methods) { }

    void SetVideoEvents(string _obj_name, params string[] _methods) { }

    void SetPlayableEvents(string _obj_name, params string[] _methods) { }

    void SetPanelEvents(string _obj_name, params string[] _methods) { }

    void SetProductionAppIdRequest(string _obj_name, string _method) { }

    void SetConversionModelUpdated(string _obj_name, string _method) { }

    /// <summary>
    /// The delegate counterpart of the named events. A delegate carries no event name here, so its
    /// position in the list is what tells the events apart; keep the order when adding one.
    /// </summary>
    void SetInterstitialEventCallbacks(params EventCallbackDelegate[] _callbacks) { }

    void SetInterstitialVideoEventCallbacks(params EventCallbackDelegate[] _callbacks) { }

    void SetRewardedVideoEventCallbacks(params EventCallbackDelegate[] _callbacks) { }

    void SetPlayableEventCallbacks(params EventCallbackDelegate[] _callbacks) { }

    void SetPanelEventCallbacks(params EventCallbackDelegate[] _callbacks) { }

    /// <summary>
    /// Shares its name with the overload taking two texts, so a platform may implement one and
    /// leave the other at its empty default.
    /// </summary>
    void SetConversionModelUpdated(EventCallbackDelegate _callback) { }

    void SetProductionAppIdRequest(EventCallbackDelegate _callback) { }

    void InitSharedData(string _suite_name) { }

    void TrackInstall() { }

    void SetDebugMode(bool _value) { }

    /// <summary>
    /// No unit or range is set for these numbers; the Android bridge passes them on unchanged.
    /// </summary>
    void SetCacheIdleTimeout(int _value) { }

    void SetCacheFailedTimeout(int _value) { }

    void SetCacheHandleTimeout(int _value) { }

    void SetConnectionSpeedLimit(int _value) { }

    void SetConnectionTimeout(int _value) { }

    void SetSpeedTestPacketUrl(string _value) { }

    void SetSpeedTestPacketSize(int _value) { }

    void SetVastUrl(string _value) { }

    void SetCacheStaticLimit(int _value) { }

    void SetCacheVideoLimit(int _value) { }

    void SetCachePanelLimit(int _value) { }

    void SetAutoCacheStaticState(bool _value) { }

    void SetAutoCacheVideoState(bool _value) { }

    void SetAutoCachePanelState(bool _value) { }

    void SetInstallTrackingUrl(string _value) { }

    void SetCloseableVideo(bool _value) { }

    void InterstitialVideoDuration(int _value) { }

    void SetSingularEnabled(bool _value) { }

    void SetCampaignCappingState(bool _value) { }

    void SetCreativeCappingState(bool _value) { }

    void SetGameCappingState(bool _value) { }

    void SetCampaignInRowCappingState(bool _value) { }

    void SetCreativeInRowCappingState(bool _value) { }

    void SetGameInRowCappingState(bool _value) { }

    void SetCampaignMaxLoadsCappingState(bool _value) { }

    void SetCreativeMaxLoadsCappingState(bool _value) { }

    void SetGameMaxLoadsCappingState(bool _value) { }

    void SetCampaignsCappedByAdType(bool _value) { }

    void SetCreativeCappedByAdType(bool _value) { }

    void SetGamesCappedByAdType(bool _value) { }

    void SetCampaignsInRowLimit(int _value) { }

    void SetCreativeInRowLimit(int _value) { }

    void SetGameInRowLimit(int _value) { }

    void SetCappingPerCampaign(int _value) { }

    void SetCappingPerCreative(int _value) { }

    void SetCappingPerGame(int _value) { }

    void LoadInterstitial() { }

    void ShowInterstitial() { }

    void LoadInterstitialVideo() { }

    void ShowInterstitialVideo() { }

    void LoadRewardedVideo() { }

    void ShowRewardedVideo() { }

    void LoadPlayable() { }

    void ShowPlayable() { }

    void LoadPanel() { }

    /// <summary>
    /// The offset is a struct and cannot be null; AdOffset.GetDefault() gives 0, 0 for no shift.
    /// </summary>
    void ShowPanel(bool _animated, AdOffset _offset) { }

    void HidePanel(bool _animated) { }

    void AddFilter(string _filter) { }

    void RemoveFilter(string _filter) { }

    /// <summary>Never absent: empty when the native side has none.</summary>
    List<string> GetFilters() => new();

    void SetTargetAdCampaign(string _campaign_id) { }

    /// <summary>Never absent: empty when none is set.</summary>
    string GetTargetAdCampaign() => "";

    /// <summary>
    /// Null is the answer of a platform without a model, so callers must check for it, unlike with
    /// the filters and the target campaign.
    /// </summary>
    ConversionModel? GetConversionModel() => null;

    void Print(string _tag, string _message) { }
}
