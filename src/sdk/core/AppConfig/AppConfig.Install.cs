using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Platform;

namespace Lumbrix;

public static partial class AppConfig
{
    public const string CONFIG_LOADED_EVENT = "Config Loaded";
    public const string UNDEFINED_SUBDOMAIN = "undefined";

    private static readonly Regex subdomain_pattern = new(@"(?<=\/\/)[a-z0-9]+(?=[.\/])", RegexOptions.CultureInvariant);

    /// <summary>
    /// Parses and installs a configuration, then opens the ad-quality gate. False, with nothing installed, for text
    /// that is not a JSON object of the configuration's shape (a null where a list or record belongs included), or
    /// while an earlier install waits at the gate.
    /// </summary>
    public static bool InitData(string? _text, string? _country = null)
    {
        if (initializing_app_config_data) return false;
        SetInitializing(true);
        AppConfigData? data = Parse(_text, "AppConfig: Failed to initialize AppConfig with error: ");
        if (data is null)
        {
            SetInitializing(false);
            return false;
        }
        info = data.info ?? new AppConfigInfo();
        if (_country is not null) info.country = _country;
        ads = data.ads ?? new();
        settings = data.settings ?? new AppConfigSettings();
        ad_networks = data.ad_networks ?? new();
        production_app_id = info.production_app_id;
        VarnholdWrapper.Init();
        SingularWrapper.Init(settings.singular_api_key, settings.singular_api_secret);
        Log.Info("Config loaded: " + info.bundle_id);
        Log.Info("App config rewarded_ads_enabled: " + (settings.rewarded_ads_enabled ? "True" : "False"));
        Log.Info("App config interstitial_ads_enabled: " + (settings.interstitial_ads_enabled ? "True" : "False"));
        SoomlaWrapper.Init();
        return true;
    }

    private static AppConfigData? Parse(string? _text, string _failure_prefix)
    {
        if (string.IsNullOrEmpty(_text) || !_text.StartsWith('{')) return null;
        AppConfigData? data;
        try
        {
            data = SdkJson.Read<AppConfigData>(_text);
        }
        catch (JsonException e)
        {
            Log.Warning(_failure_prefix + e.Message);
            return null;
        }
        // Refused here, a damaged document is neither installed nor cached, and the next source is asked.
        if (data is not null && AppConfigShape.FirstNull(data) is string at)
        {
            Log.Warning(_failure_prefix + "null where a list or record belongs, at " + at);
            return null;
        }
        return data;
    }

    /// <summary>Refreshes "app_config.json" and "app_config.xml" in the data folder; text that is no configuration writes nothing.</summary>
    public static void WriteConfigToFile(string _text)
    {
        string xml = GenerateAppConfigXML(_text);
        if (xml.Length == 0) return;
        FileWrapper.WriteFileAsync(DataFolder.File(CONFIG_FILE_NAME_JSON), _text);
        FileWrapper.WriteFileAsync(DataFolder.File(CONFIG_FILE_NAME_XML), xml);
    }

    /// <summary>The production id in a small XML document; empty when the text is no configuration.</summary>
    public static string GenerateAppConfigXML(string _text)
    {
        AppConfigData? data = Parse(_text, "AppConfig: Failed to generate AppConfig with error: ");
        if (data is null) return "";
        string id = System.Security.SecurityElement.Escape(data.info?.production_app_id ?? "");
        return "<?xml version=\"1.0\" encoding=\"utf-8\"?><data><settings><production_app_id>" + id
            + "</production_app_id></settings></data>";
    }

    /// <summary>Reports where the configuration came from.</summary>
    public static void LogConfigInitData(string _source)
    {
        VarnholdWrapper.Log(VarnholdWrapper.LOG_CATEGORY_APP_CONFIG, VarnholdWrapper.LOG_OBJECT_NONE, VarnholdWrapper.LOG_TYPE_CONFIG_LOADED,
            "source " + _source, load_time);
        GoogleAnalytics.TrackEvent(CONFIG_LOADED_EVENT, _source, null, GoogleAnalytics.NO_VALUE);
    }

    /// <summary>The first label of the address's host, or "undefined".</summary>
    public static string GetURLSubdomain(string _url)
    {
        Match match = subdomain_pattern.Match(_url);
        return match.Success ? match.Value : UNDEFINED_SUBDOMAIN;
    }
}
