using System;

namespace Zephlings;

public static partial class PlayerDataManager
{
    /// <summary>The dates the snow globe and the snow began; whether they were ever stored is what the season asks.</summary>
    public static readonly SavedDate SNOW_GLOBE_START = new(Key(SavedDataKeys.SnowGlobeStartTime));

    public static readonly SavedDate SNOW_START = new(Key(SavedDataKeys.SnowStartTime));

    public static bool SnowGlobeFirstTime
    {
        get => SavedDataHelper.GetBool(SavedDataKeys.SnowGlobeFirstTime, true);
        set => SavedDataHelper.SetBool(SavedDataKeys.SnowGlobeFirstTime, value);
    }

    public static bool SnowGlobeSecondTime
    {
        get => SavedDataHelper.GetBool(SavedDataKeys.SnowGlobeSecondTime, false);
        set => SavedDataHelper.SetBool(SavedDataKeys.SnowGlobeSecondTime, value);
    }

    public static void SetSnowGlobeStartTime(DateTime date) => SetDateTime(SavedDataKeys.SnowGlobeStartTime, date);

    /// <summary>Whether the start was ever stored; the date as read.</summary>
    public static bool TryGetSnowGlobeStartTime(out DateTime date) => TryGetStoredDate(SNOW_GLOBE_START, out date);

    public static void SetSnowStartTime(DateTime date) => SetDateTime(SavedDataKeys.SnowStartTime, date);

    public static bool TryGetSnowStartTime(out DateTime date) => TryGetStoredDate(SNOW_START, out date);

    private static bool TryGetStoredDate(SavedDate stored, out DateTime date)
    {
        SavedDataHelper.TryGetUnfixedDateTimeByKey(stored.Key, out date);
        return stored.IsStored;
    }
}
