using System;
using Lumbrix;

namespace Zephlings;

public static partial class PlayerDataManager
{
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
    public static bool TryGetSnowGlobeStartTime(out DateTime date) => TryGetStoredDate(SavedDataKeys.SnowGlobeStartTime, out date);

    public static void SetSnowStartTime(DateTime date) => SetDateTime(SavedDataKeys.SnowStartTime, date);

    public static bool TryGetSnowStartTime(out DateTime date) => TryGetStoredDate(SavedDataKeys.SnowStartTime, out date);

    private static bool TryGetStoredDate(SavedDataKeys key, out DateTime date)
    {
        SavedDataHelper.TryGetUnfixedDateTimeByKey(Key(key), out date);
        return SavedData.HasKey(Key(key));
    }
}
