/*
 * Keeps the player's age and consent answers, in memory for this run and in SavedData for later
 * ones. WaitForPrivacySettings opens the answers for change and holds the configuration read back;
 * the Set methods then record them, and PrivacySettingsCollected lets Tick go on. Init loads
 * earlier answers through ReadPrivacySettings. Answers belong before that release, because
 * ReadAppConfig picks adapters by the age flag when it runs.
 */
using Engine.Platform;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

public static partial class AdServices
{
    public const string AGE_OVER_KIDS_PROTECTION_LIMIT_KEY = "age_over_kids_protection_limit";
    public const string GAVE_CONSENT_TO_COLLECT_DATA_KEY = "gave_consent_to_collect_data";
    public const string AGE_PRIVACY_KEY = "age_privacy";
    public const string PRIVACY_SETTINGS_COLLECTED_KEY = "privacy_settings_collected";

    /// <summary>
    /// The setter changes memory only: it saves nothing and skips the
    /// allow_to_change_privacy_settings check that SetAgeOverKidsProtectionLimit makes.
    /// </summary>
    public static bool age_over_kids_protection_limit
    {
        get => m.age_over_kids_protection_limit;
        set => m.age_over_kids_protection_limit = value;
    }

    public static bool consent_to_collect_data
    {
        get => m.consent_to_collect_data;
        set => m.consent_to_collect_data = value;
    }

    public static int user_age
    {
        get => m.user_age;
        set => m.user_age = value;
    }

    public static bool allow_to_change_privacy_settings => m.allow_to_change_privacy_settings;
    public static bool is_privacy_settings_collected => m.is_privacy_settings_collected;
    public static bool is_privacy_init_locked => m.is_privacy_init_locked;

    public static void WaitForPrivacySettings(bool _lock_privacy_init)
    {
        // Accepted only from the disabled state, so it has to come before Init moves the state to
        // loading; Init then leaves the waiting state in place.
        if (m.ad_services_initialized || state != STATE_DISABLED)
        {
            Log.Info("AdServices.WaitForPrivacySettings: Failed to initialize.");
            return;
        }
        // With the lock on, collected answers are not enough: Tick also waits for
        // UnlockPrivacyInit.
        m.is_privacy_init_locked = _lock_privacy_init;
        m.allow_to_change_privacy_settings = true;
        state = STATE_WAITING_FOR_PRIVACY_SETTINGS;
        Log.Info("AdServices.WaitForPrivacySettings: Initialized successfully!");
    }

    public static void UnlockPrivacyInit() => m.is_privacy_init_locked = false;

    /// <summary>
    /// Belongs after the other answers are set, as the next Tick may already read the
    /// configuration. The saved flag releases later runs without asking again.
    /// </summary>
    public static void PrivacySettingsCollected()
    {
        if (!m.allow_to_change_privacy_settings) return;
        m.is_privacy_settings_collected = true;
        SavedData.SetInt(PRIVACY_SETTINGS_COLLECTED_KEY, 1);
    }

    public static void SetAgeOverKidsProtectionLimit(bool _value)
    {
        if (!m.allow_to_change_privacy_settings) return;
        // Under an active override the value in memory stays as it is, but the answer is still
        // saved and applies in a run without the override.
        if (!OverridesAge()) m.age_over_kids_protection_limit = _value;
        SavedData.SetInt(AGE_OVER_KIDS_PROTECTION_LIMIT_KEY, _value ? 1 : 0);
    }

    public static void SetDataCollectionConsent(bool _value)
    {
        if (!m.allow_to_change_privacy_settings) return;
        // The pattern is false for null settings, so an answer given before the configuration
        // arrives takes effect.
        if (!(AppConfig.settings is { override_privacy_comp: true, override_data_settings: true })) m.consent_to_collect_data = _value;
        SavedData.SetInt(GAVE_CONSENT_TO_COLLECT_DATA_KEY, _value ? 1 : 0);
        RefreshConsole();
    }

    public static void SetUserAge(int _value)
    {
        if (!m.allow_to_change_privacy_settings) return;
        if (!OverridesAge()) m.user_age = _value;
        SavedData.SetInt(AGE_PRIVACY_KEY, _value);
        RefreshConsole();
    }

    private static bool OverridesAge() => AppConfig.settings is { override_privacy_comp: true, override_age_settings: true };

    private static void RefreshConsole() => DebugConsole.instance?.console?.content_ads?.UpdateInfo();

    /// <summary>
    /// A missing key leaves the current value alone instead of resetting it; stored flags count as
    /// true when above 0.
    /// </summary>
    private static void ReadPrivacySettings()
    {
        if (SavedData.HasKey(AGE_OVER_KIDS_PROTECTION_LIMIT_KEY)) m.age_over_kids_protection_limit = SavedData.GetInt(AGE_OVER_KIDS_PROTECTION_LIMIT_KEY, 0) > 0;
        if (SavedData.HasKey(GAVE_CONSENT_TO_COLLECT_DATA_KEY)) m.consent_to_collect_data = SavedData.GetInt(GAVE_CONSENT_TO_COLLECT_DATA_KEY, 0) > 0;
        if (SavedData.HasKey(AGE_PRIVACY_KEY)) m.user_age = SavedData.GetInt(AGE_PRIVACY_KEY, 1);
        if (SavedData.HasKey(PRIVACY_SETTINGS_COLLECTED_KEY)) m.is_privacy_settings_collected = SavedData.GetInt(PRIVACY_SETTINGS_COLLECTED_KEY, 0) > 0;
    }
}
