using Engine.Platform;

namespace Zephlings;

public static partial class PlayerDataManager
{
    /// <summary>Kept in the preference store itself, not in the saved data.</summary>
    public static bool IsMusicOn
    {
        get => Data.IsMusicOn;
        set
        {
            Data.IsMusicOn = value;
            PreferenceStore.SetInt(MUSIC_PREFERENCE, value ? 1 : 0);
        }
    }

    public static bool IsSfxOn
    {
        get => Data.IsSfxOn;
        set
        {
            Data.IsSfxOn = value;
            PreferenceStore.SetInt(SFX_PREFERENCE, value ? 1 : 0);
        }
    }

    /// <summary>The ad-free mode.</summary>
    public static bool NoAds
    {
        get => Data.NoAds;
        set
        {
            Data.NoAds = value;
            SavedDataHelper.SetBool(NO_ADS_KEY, value);
        }
    }

    /// <summary>Waits (egg hatching, portal and machine cool-downs) take no time.</summary>
    public static bool NoTimers
    {
        get => Data.NoTimers;
        set
        {
            Data.NoTimers = value;
            SavedDataHelper.SetBool(NO_TIMERS_KEY, value);
        }
    }
}
