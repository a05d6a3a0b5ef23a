using System.IO;
using Engine.Platform;

namespace Lumbrix;

public static partial class AppConfig
{
    public const string CACHED_SOURCE = "cached";
    public const string EMBEDDED_SOURCE = "embedded";
    public const string PACKAGED_COUNTRY = "XX";

    /// <summary>A configuration is a few kilobytes; an answer far longer is no configuration and is not read whole.</summary>
    public const long CONFIG_MAX_BODY_BYTES = 1 << 20;

    /// <summary>Starts the request for the mirror at <see cref="url_index"/>.</summary>
    public static void LoadConfig()
    {
        SetState(STATE_LOADING);
        load_time = 0;
        app_config_fail_counter = 0;
        string url = config_urls.Count > url_index ? config_urls[url_index] : "";
        Log.Info("Loading config: " + url);
        config_loader = WebRequest.Get(url, _max_body_bytes: CONFIG_MAX_BODY_BYTES, _own_host_only: true);
    }

    public static void Tick()
    {
        double dt = TimeUtils.capped_unscaled_delta_time;
        if (state == STATE_FAILED)
        {
            retry_timeout -= dt;
            if (retry_timeout <= 0) LoadConfig();
            return;
        }
        if (state != STATE_LOADING || config_loader is null) return;
        load_time += dt;
        if (config_loader.isDone) HandleAnswer(config_loader);
        else if (load_time >= CONFIG_LOAD_TIMEOUT || !Application.InternetReachable) FailedToLoad();
    }

    /// <summary>Runs once per request: only a success status whose text is this bundle's configuration and installs is cached.</summary>
    private static void HandleAnswer(WebRequest _request)
    {
        config_loader = null;
        string? rejection = _request.isSuccess ? RejectionOf(_request.text) : null;
        if (rejection is not null) Log.Warning("AppConfig: rejected the answer of " + _request.url + ": " + rejection);
        else if (_request.isSuccess && InitData(_request.text))
        {
            WriteConfigToFile(_request.text);
            Log.Info("Config loaded from: " + _request.url);
            LogConfigInitData(GetURLSubdomain(_request.url));
            return;
        }
        if (!_request.isSuccess) Log.Warning("AppConfig: request failed: " + _request.error);
        FailedToLoad();
    }

    /// <summary>
    /// One flat chain: the next mirror, then the cache, then the packaged copy, then failed with a retry. Once a
    /// configuration is installed there is nothing to fall back from.
    /// </summary>
    public static void FailedToLoad()
    {
        if (state == STATE_LOADED || initializing_app_config_data) return;
        config_loader?.Abort();
        config_loader = null;
        app_config_fail_counter++;
        Log.Info("Config failed to load");
        url_index++;
        if (url_index < config_urls.Count)
        {
            LoadConfig();
            return;
        }
        if (InitData(ReadCache()))
        {
            Log.Info("Config loaded from: " + CACHED_SOURCE);
            LogConfigInitData(CACHED_SOURCE);
            return;
        }
        if (InitData(PackagedText.Load(CONFIG_FILE_NAME_ANDROID), PACKAGED_COUNTRY))
        {
            Log.Info("Config loaded from: " + EMBEDDED_SOURCE);
            using_embeded_config = true;
            LogConfigInitData(EMBEDDED_SOURCE);
            return;
        }
        EnterFailed();
    }

    /// <summary>Why a downloaded text is not a configuration of this bundle; none when it is one.</summary>
    private static string? RejectionOf(string _text)
    {
        AppConfigData? data = Parse(_text, "AppConfig: Failed to read the answer with error: ");
        if (data is null) return "it is not a configuration";
        string? bundle = data.info?.bundle_id;
        if (string.IsNullOrEmpty(bundle)) return "it names no bundle";
        string own = SystemUtils.GetBundleID();
        return bundle == own ? null : "it is the configuration of " + bundle + ", not of " + own;
    }

    private static string? ReadCache()
    {
        string path = DataFolder.File(CONFIG_FILE_NAME_JSON);
        try
        {
            return File.Exists(path) ? StoreFile.ReadAllText(path) : null;
        }
        catch (System.Exception e) when (e is IOException or System.UnauthorizedAccessException)
        {
            Log.Warning("AppConfig: the cached configuration could not be read: " + e.Message);
            return null;
        }
    }

    private static void EnterFailed()
    {
        SetState(STATE_FAILED);
        url_index = 0;
        retry_timeout = CONFIG_LOAD_TIMEOUT;
    }
}
