using System;
using System.Collections.Generic;
using Lumbrix.Ads;
using AdsUtils = Lumbrix.Ads.Utils;

namespace Lumbrix;

/// <summary>
/// A local stand-in for the own ad service's native library: it records every call by native name and arguments,
/// keeps the filters, the target campaign and the settings it is sent, and answers by the callback names it was
/// registered with, on the main thread in a later frame. Addresses it is sent are only recorded: it fetches nothing.
/// </summary>
public sealed partial class LocalLumboAdsNative : IAndroidNative
{
    public const string CONVERSION_MODEL_JSON =
        "{\"name\":\"Zephlings cross promotion\",\"keyword\":\"start_panel\",\"ad_type\":\"panel\",\"levels\":[{\"keyword\":\"install\",\"link\":\"lumbrix://promo/install\"}]}";

    private readonly NativeHandle playerClass = new(AdsUtils.ANDROID_PLAYER_ACTIVITY_CLASS);
    private readonly NativeHandle bridgeClass = new(AdsUtils.ANDROID_NATIVE_BRIDGE_CLASS);
    private readonly NativeHandle bridge = new(AdsUtils.ANDROID_NATIVE_BRIDGE_CLASS + " instance");
    private readonly List<NativeCall> calls = new();
    private readonly Dictionary<string, string[]> callbackNames = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> settings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LocalAdAnswer> answers = new(StringComparer.Ordinal);
    private readonly List<string> filters = new();
    private readonly Dictionary<(NativeHandle, string), int> fields = new();

    private readonly LocalAdAnswer fill;

    /// <summary><paramref name="_fill"/> answers every ad type not given its own answer.</summary>
    public LocalLumboAdsNative(LocalAdAnswer _fill = LocalAdAnswer.Loaded) => fill = _fill;

    public bool is_editor { get; set; }

    public NativeHandle activity { get; } = new("activity");
    public NativeHandle context { get; } = new("application context");

    /// <summary>Every static and instance call, in order.</summary>
    public IReadOnlyList<NativeCall> recorded_calls => calls;

    /// <summary>Class handles opened and not yet given back.</summary>
    public int open_classes { get; private set; }

    /// <summary>The object the callbacks go to; none before the names are registered.</summary>
    public string? object_name { get; private set; }

    public bool initialized { get; private set; }
    public IReadOnlyList<string> ad_filters => filters;
    public string target_campaign { get; private set; } = "";

    /// <summary>The last value of each setting sent, by its native method name.</summary>
    public IReadOnlyDictionary<string, object?> sent_settings => settings;

    /// <summary>When set, the native side asks for the production app id after its start (no method of the front takes it).</summary>
    public bool ask_for_production_app_id { get; set; }

    /// <summary>How loads and shows of an ad type ("interstitial", "video", "panel", ...) are answered.</summary>
    public void Answer(string _ad_type, LocalAdAnswer _answer) => answers[_ad_type] = _answer;

    public NativeHandle OpenClass(string _class_name)
    {
        open_classes++;
        return _class_name == AdsUtils.ANDROID_NATIVE_BRIDGE_CLASS ? bridgeClass
            : _class_name == AdsUtils.ANDROID_PLAYER_ACTIVITY_CLASS ? playerClass
            : throw new InvalidOperationException("no native class " + _class_name);
    }

    public void ReleaseClass(NativeHandle _class) => open_classes--;

    public NativeHandle? GetStatic(NativeHandle _class, string _field) =>
        _class == playerClass && _field == "currentActivity" ? activity : null;

    public object? Call(NativeHandle _object, string _method, params object?[] _args)
    {
        calls.Add(new NativeCall(_method, _args));
        return _object == activity && _method == "getApplicationContext" ? context : null;
    }

    public NativeHandle NewObject(string _class_name) => new(_class_name);

    public void SetField(NativeHandle _object, string _field, int _value) => fields[(_object, _field)] = _value;

    /// <summary>An int field set on a native object made here.</summary>
    public int? FieldOf(NativeHandle _object, string _field) => fields.TryGetValue((_object, _field), out int value) ? value : null;

    public object? CallStatic(NativeHandle _target, string _method, params object?[] _args)
    {
        calls.Add(new NativeCall(_method, _args));
        if (_target == bridgeClass) return _method == "getInstance" ? bridge : null;
        if (_target != bridge) return null;
        switch (_method)
        {
            case "setStaticEvents":
            case "setVideoInterstitialEvents":
            case "setVideoEvents":
            case "setPlayableEvents":
            case "setPanelEvents":
            case "setProductionAppIdRequest":
            case "setConversionModelUpdate":
                Register(_method, _args);
                return null;
            case "init":
                initialized = true;
                Send("setConversionModelUpdate", 0, "");
                if (ask_for_production_app_id) Send("setProductionAppIdRequest", 0, "");
                return null;
            case "addFilter":
                if (_args[0] is string added && !filters.Contains(added)) filters.Add(added);
                return null;
            case "removeFilter":
                if (_args[0] is string removed) filters.Remove(removed);
                return null;
            case "getFilters":
                return filters.ToArray();
            case "setTargetAdCampaign":
                target_campaign = _args[0] as string ?? "";
                return null;
            case "getTargetAdCampaign":
                return target_campaign;
            case "getConversionModelJson":
                return CONVERSION_MODEL_JSON;
            case "getIsCappingEnabled":
                return settings.GetValueOrDefault("setIsCappingEnabled") as bool? ?? true;
            default:
                return AnswerAd(_method, _args);
        }
    }

    private void Register(string _method, object?[] _args)
    {
        object_name = _args[0] as string;
        var names = new string[_args.Length - 1];
        for (int i = 1; i < _args.Length; i++) names[i - 1] = _args[i] as string ?? "";
        callbackNames[_method] = names;
    }

    /// <summary>Answers by the name registered for the group's slot; nothing when the group was never registered.</summary>
    private void Send(string _group, int _slot, string _message)
    {
        if (object_name is not { } target || !callbackNames.TryGetValue(_group, out string[]? names) || _slot >= names.Length) return;
        NativeMessages.Send(target, names[_slot], _message);
    }
}
