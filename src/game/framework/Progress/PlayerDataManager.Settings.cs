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
            MUSIC.Set(value);
        }
    }

    public static bool IsSfxOn
    {
        get => Data.IsSfxOn;
        set
        {
            Data.IsSfxOn = value;
            SFX.Set(value);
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
