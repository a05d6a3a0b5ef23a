using System;
using System.Globalization;
using Engine.Platform;
using Engine.Rendering;

namespace Lumbrix;

public static partial class GoogleAnalytics
{
    public const string USER_AGENT_PREFIX = "Lumbrix/1 (Android; ";

    /// <summary>Names the engine and its platform layer in the first-launch label.</summary>
    public const string ENGINE_TAG = "ZephEngine";

    public static void TrackPageview(string _page)
    {
        if (state != STATE_INITIALIZING && state != STATE_ENABLED) return;
        string version = state == STATE_INITIALIZING ? APP_VERSION_PLACEHOLDER : Encode(Application.Version);
        SendData("screenview", "cd=" + Encode(_page) + "&an=app&av=" + version);
    }

    /// <summary>An absent action or label is left out; <see cref="NO_VALUE"/> leaves the value out.</summary>
    public static void TrackEvent(string _category, string? _action, string? _label, int _value)
    {
        if (state != STATE_INITIALIZING && state != STATE_ENABLED) return;
        string parameters = "ec=" + Encode(_category);
        if (_action is not null) parameters += "&ea=" + Encode(_action);
        if (_label is not null) parameters += "&el=" + Encode(_label);
        if (_value != NO_VALUE) parameters += "&ev=" + _value.ToString(CultureInfo.InvariantCulture);
        SendData("event", parameters);
    }

    public static void SendData(string _hit_type, string _parameters)
    {
        string tid = state == STATE_INITIALIZING ? GA_ID_PLACEHOLDER : Encode(ga_id);
        string url = URL_BASE + tid + "&t=" + _hit_type + "&cid=" + Encode(SavedData.player_id) + "&" + _parameters
            + "&ua=" + Encode(GenerateUserAgent()) + "&sr=" + Resolution() + "&vp=" + Resolution();
        if (state == STATE_ENABLED) CallURL(url);
        else if (state == STATE_INITIALIZING) (url_stack ??= new()).Add(new URLStackItem(url));
    }

    /// <summary>Adds the A/B test while one is assigned and sends without waiting for or reading the answer.</summary>
    public static void CallURL(string _url)
    {
        if (ABTesting.state == ABTesting.STATE_ENABLED)
            _url += "&xid=" + ABTesting.test_id.ToString(CultureInfo.InvariantCulture)
                + "&xvar=" + ABTesting.variant_id.ToString(CultureInfo.InvariantCulture);
        Send(_url);
        time_from_last_call = 0;
    }

    /// <summary>The one SDK-wide first-launch event: not sampled, not queued, not counted as a call.</summary>
    private static void TrackGlobalSession(AppConfigSettings _settings)
    {
        if (string.IsNullOrEmpty(_settings.global_ga_id)) return;
        Send(URL_BASE + Encode(_settings.global_ga_id) + "&ds=app&t=event&cid=" + Encode(SavedData.player_id)
            + "&ec=App&ea=Version&el=" + Encode(ENGINE_TAG + "_" + AppConfig.PACKAGE_VERSION)
            + "&an=" + Encode(SystemUtils.GetBundleID()) + "&sr=" + Resolution());
    }

    /// <summary>The device model is the operating system's description, never a host or user name.</summary>
    public static string GenerateUserAgent() => USER_AGENT_PREFIX + Application.DeviceModel + ")";

    private static string Resolution() =>
        Screen.Width.ToString(CultureInfo.InvariantCulture) + "x" + Screen.Height.ToString(CultureInfo.InvariantCulture);

    private static string Encode(string _value) => Uri.EscapeDataString(_value);

    /// <summary>Fire and forget: an answer or a failure changes nothing here.</summary>
    private static void Send(string _url)
    {
        if (URL_BASE.Length == 0) return;
        WebRequest.Get(_url);
    }
}
