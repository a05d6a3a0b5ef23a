using System.Text;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// The ad-quality start-up gate: the one place that lets a parsed configuration count as loaded, at once without an
/// app key, otherwise on the SDK's answer or after <see cref="TIME_OUT_SECONDS"/>, whichever comes first.
/// </summary>
public static class SoomlaWrapper
{
    public const string USER_ID_KEY = "soomla_uid";
    public const string USER_ID_DEFAULT = "123";
    public const int USER_ID_LENGTH = 10;
    public const string ALPHABET = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    public const float TIME_OUT_SECONDS = 5f;

    private static readonly RunState<Gate> run = new();

    public static bool is_initialized => run.Value.initialized;

    public static void Init()
    {
        if (run.Value.initialized) return;
        string key = AppConfig.settings?.soomla_app_key ?? "";
        if (string.IsNullOrEmpty(key))
        {
            Log.Info("SoomlaWrapper:Init Soomla app key is null or empty, app key: " + key);
            AppConfig.SetAppConfigLoaded();
            return;
        }
        string userId;
        if (SavedData.HasKey(USER_ID_KEY)) userId = SavedData.GetString(USER_ID_KEY, USER_ID_DEFAULT);
        else
        {
            userId = RandomString(USER_ID_LENGTH);
            SavedData.SetString(USER_ID_KEY, userId);
        }
        var config = new AdQualityConfig(userId, new SoomlaCallback(), TestMode: false);
        AdQualitySdk.SetUserConsent(false);
        AdQualitySdk.Initialize(key, config);
        run.Value.initialized = true;
        EngineHost.Current?.System<AdQualityTimeOut>().Start(TIME_OUT_SECONDS);
    }

    public static string RandomString(int _length)
    {
        var text = new StringBuilder(_length);
        for (int i = 0; i < _length; i++) text.Append(ALPHABET[RandomSource.Range(0, ALPHABET.Length)]);
        return text.ToString();
    }

    /// <summary>The SDK did not answer in time; the configuration counts as loaded anyway.</summary>
    public static void TimeOut() => AppConfig.SetAppConfigLoaded();

    private sealed class Gate
    {
        public bool initialized;
    }
}
