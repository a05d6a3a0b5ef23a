using System;
using Engine.Platform;
using Lumbrix.Utils.Debug;

namespace Lumbrix;

/// <summary>Sends the ad tracker's addresses, completed with the platform, bundle id and version where they lack them.</summary>
public static class StatsTracker
{
    public const string PLATFORM_PARAMETER = "&platform=";
    public const string BUNDLE_ID_PARAMETER = "&bundle_id=";
    public const string APP_VERSION_PARAMETER = "&app_version=";

    /// <summary>
    /// Only absolute https addresses (plain http only to this machine's loopback) are requested; the added values are
    /// percent-encoded. A refused address is not logged: it may carry ad keys.
    /// </summary>
    public static void CallUrl(string _url)
    {
        if (AppConfig.settings?.ad_tracker_enabled != true) return;
        if (!VarnholdWrapper.IsHttps(_url))
        {
            Log.Warning("StatsTracker: refused an address that is not absolute https");
            return;
        }
        string url = _url;
        url = AddMissing(url, PLATFORM_PARAMETER, AppConfig.platform_name);
        url = AddMissing(url, BUNDLE_ID_PARAMETER, SystemUtils.GetBundleID());
        url = AddMissing(url, APP_VERSION_PARAMETER, Application.Version);
        WebRequest.Get(url, WebRequest.LogFailure);
        SDKDebug.Log(SDKDebug.ServiceName.StatsTracker, "StatsTracker CallUrl (url: " + url + ")");
    }

    private static string AddMissing(string _url, string _parameter, string _value) =>
        _url.IndexOf(_parameter, StringComparison.Ordinal) > 0 ? _url : _url + _parameter + Uri.EscapeDataString(_value);
}
