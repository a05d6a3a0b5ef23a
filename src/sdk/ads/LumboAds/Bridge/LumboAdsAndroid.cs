/*
 * Forwards the ad service's calls to a native Android bridge object through IAndroidNative.
 * InitNativeBridge has to run first: it fetches the activity, the context and the bridge, then
 * registers the callback method names for one named object. The other calls go through Send or
 * straight to Ask, which makes the native call on nativeBridge. Until the bridge is there, Ask
 * returns null, so commands do nothing and queries give their defaults.
 */
using System.Collections.Generic;
using Lumbrix.Ads;
using AdsUtils = Lumbrix.Ads.Utils;

namespace Lumbrix;

/// <summary>
/// The own ad service's bridge to its native library: static calls on the native bridge class, with the engine's
/// activity and application context where a call needs them. A call whose handle is missing is skipped.
/// </summary>
public sealed partial class LumboAdsAndroid : ILumboAdsBridge
{
    private readonly IAndroidNative? native;

    /// <summary>
    /// AndroidNative.current is read once, here; a later change to it does not reach a bridge
    /// already built.
    /// </summary>
    public LumboAdsAndroid() : this(AndroidNative.current) { }

    /// <summary>
    /// Null is allowed and means there is no native side: the handles then stay null and calls are
    /// dropped in Ask.
    /// </summary>
    public LumboAdsAndroid(IAndroidNative? _native) => native = _native;

    public NativeHandle? nativeBridge { get; private set; }
    public NativeHandle? activity { get; private set; }
    public NativeHandle? context { get; private set; }

    /// <summary>
    /// Obtains the handles and registers the callback names with <paramref name="_obj_name"/>. Inside the editor, or
    /// with no native side, nothing is obtained. A native failure is not caught; the class handles are given back.
    /// </summary>
    public void InitNativeBridge(string _obj_name)
    {
        // The pattern also fails on null, so n is usable from here on.
        if (native is not { is_editor: false } n) return;
        NativeHandle player = n.OpenClass(AdsUtils.ANDROID_PLAYER_ACTIVITY_CLASS);
        try
        {
            activity = n.GetStatic(player, "currentActivity");
            // The context stays null when there is no activity or the answer is not a handle, and
            // Init then sends nothing.
            if (activity is not null) context = n.Call(activity, "getApplicationContext") as NativeHandle;
        }
        finally
        {
            n.ReleaseClass(player);
        }
        NativeHandle bridgeClass = n.OpenClass(AdsUtils.ANDROID_NATIVE_BRIDGE_CLASS);
        try
        {
            // The bridge must be stored before the names are registered, because registration goes
            // through Ask, which drops calls while nativeBridge is null.
            nativeBridge = n.CallStatic(bridgeClass, "getInstance", activity) as NativeHandle;
            RegisterCallbackNames(_obj_name);
        }
        finally
        {
            n.ReleaseClass(bridgeClass);
        }
    }

    /// <summary>
    /// The order of names within each group is a contract, since the native side answers by
    /// position. For interstitials, clicked is 2 and closed is 3; for the video and playable
    /// groups, closed is 2, completed 3 and clicked 4. The slot numbers in LocalLumboAdsNative
    /// follow the same positions, so change both together.
    /// </summary>
    private void RegisterCallbackNames(string _obj_name)
    {
        SetStaticEvents(_obj_name, AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_LOADED, AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_OPENED,
            AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_CLICKED, AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_CLOSED,
            AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_NO_FILL, AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_ERROR);
        SetVideoInterstitialEvents(_obj_name, AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_LOADED,
            AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_OPENED, AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLOSED,
            AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_COMPLETED, AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_CLICKED,
            AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_NO_FILL, AdsUtils.METHOD_NAME_EVENT_INTERSTITIAL_VIDEO_ERROR);
        SetVideoEvents(_obj_name, AdsUtils.METHOD_NAME_EVENT_REWARDED_VIDEO_LOADED, AdsUtils.METHOD_NAME_EVENT_REWARDED_VIDEO_OPENED,
            AdsUtils.METHOD_NAME_EVENT_REWARDED_VIDEO_CLOSED, AdsUtils.METHOD_NAME_EVENT_REWARDED_VIDEO_COMPLETED,
            AdsUtils.METHOD_NAME_EVENT_REWARDED_VIDEO_CLICKED, AdsUtils.METHOD_NAME_EVENT_REWARDED_VIDEO_NO_FILL,
            AdsUtils.METHOD_NAME_EVENT_REWARDED_VIDEO_ERROR);
        SetPlayableEvents(_obj_name, AdsUtils.METHOD_NAME_EVENT_PLAYABLE_LOADED, AdsUtils.METHOD_NAME_EVENT_PLAYABLE_OPENED,
            AdsUtils.METHOD_NAME_EVENT_PLAYABLE_CLOSED, AdsUtils.METHOD_NAME_EVENT_PLAYABLE_COMPLETED,
            AdsUtils.METHOD_NAME_EVENT_PLAYABLE_CLICKED, AdsUtils.METHOD_NAME_EVENT_PLAYABLE_NO_FILL, AdsUtils.METHOD_NAME_EVENT_PLAYABLE_ERROR);
        SetPanelEvents(_obj_name, AdsUtils.METHOD_NAME_EVENT_PANEL_LOADED, AdsUtils.METHOD_NAME_EVENT_PANEL_SHOW,
            AdsUtils.METHOD_NAME_EVENT_PANEL_CLICK, AdsUtils.METHOD_NAME_EVENT_PANEL_NO_FILL, AdsUtils.METHOD_NAME_EVENT_PANEL_ERROR);
        SetProductionAppIdRequest(_obj_name, AdsUtils.METHOD_NAME_PRODUCTION_APP_ID_REQUEST);
        SetConversionModelUpdated(_obj_name, AdsUtils.METHOD_NAME_CONVERSION_MODEL_UPDATE);
    }

    public void SetStaticEvents(string _obj_name, params string[] _methods) => Register("setStaticEvents", _obj_name, _methods);

    public void SetVideoInterstitialEvents(string _obj_name, params string[] _methods) => Register("setVideoInterstitialEvents", _obj_name, _methods);

    public void SetVideoEvents(string _obj_name, params string[] _methods) => Register("setVideoEvents", _obj_name, _methods);

    public void SetPlayableEvents(string _obj_name, params string[] _methods) => Register("setPlayableEvents", _obj_name, _methods);

    public void SetPanelEvents(string _obj_name, params string[] _methods) => Register("setPanelEvents", _obj_name, _methods);

    public void SetProductionAppIdRequest(string _obj_name, string _method) => Register("setProductionAppIdRequest", _obj_name, [_method]);

    /// <summary>
    /// The native name ends in "Update", without the "d" of this method's name; LocalLumboAdsNative
    /// matches that exact text.
    /// </summary>
    public void SetConversionModelUpdated(string _obj_name, string _method) => Register("setConversionModelUpdate", _obj_name, [_method]);

    /// <summary>
    /// Needs the context from InitNativeBridge, so calling it earlier has no effect.
    /// </summary>
    public void Init()
    {
        if (context is not null) Send("init", context);
    }

    public void AddFilter(string _filter) => Send("addFilter", _filter);

    public void RemoveFilter(string _filter) => Send("removeFilter", _filter);

    /// <summary>
    /// Builds a new list, so the caller can change it without touching the array that was returned.
    /// A null answer or one of another type gives an empty list.
    /// </summary>
    public List<string> GetFilters() => Ask("getFilters") is string[] filters ? new List<string>(filters) : new List<string>();

    public void SetTargetAdCampaign(string _campaign_id) => Send("setTargetAdCampaign", _campaign_id);

    /// <summary>
    /// A missing bridge, a null answer and an answer that is not text all come back as the empty
    /// string.
    /// </summary>
    public string GetTargetAdCampaign() => Ask("getTargetAdCampaign") as string ?? "";

    /// <summary>The native model, or none when there is no bridge or its text is not a model.</summary>
    public ConversionModel? GetConversionModel() => ConversionModel.FromJson(Ask("getConversionModelJson") as string);

    public void SetIsCappingEnabled(bool _value) => Send("setIsCappingEnabled", _value);

    /// <summary>Without the bridge, capping counts as on.</summary>
    public bool GetIsCappingEnabled() => nativeBridge is null || Ask("getIsCappingEnabled") is not false;

    public void SetProductionAppId(string _value) => Send("setProductionAppId", _value);

    public void SetPlatformName(string _value) => Send("setPlatformName", _value);

    public void Print(string _tag, string _message) => Send("print", _tag, _message);

    /// <summary>
    /// Puts the object name in front of the method names, so six interstitial names become seven
    /// arguments. Without an activity nothing is registered, although the activity itself is not
    /// among the arguments.
    /// </summary>
    private void Register(string _method, string _obj_name, string[] _methods)
    {
        if (activity is null) return;
        var args = new object?[_methods.Length + 1];
        args[0] = _obj_name;
        _methods.CopyTo(args, 1);
        // Because args is already an object array, it becomes the argument list itself instead of
        // one nested argument.
        Send(_method, args);
    }

    private void Send(string _method, params object?[] _args) => Ask(_method, _args);

    /// <summary>
    /// Only checks that the activity exists; a native method that takes the activity needs it
    /// included in the arguments by the caller.
    /// </summary>
    private void SendWithActivity(string _method, params object?[] _args)
    {
        if (activity is not null) Send(_method, _args);
    }

    /// <summary>
    /// The answer is untyped, and callers test it with "is" or "as", so an unexpected type ends in
    /// their default instead of a cast error.
    /// </summary>
    private object? Ask(string _method, params object?[] _args) =>
        native is not null && nativeBridge is not null ? native.CallStatic(nativeBridge, _method, _args) : null;
}
