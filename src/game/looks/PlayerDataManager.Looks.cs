using System;
using System.Globalization;
using Lumbrix;

namespace Zephlings;

public static partial class PlayerDataManager
{
    public const string HC_OPEN_FIRST_TIME_KEY = "HC_Opened";

    /// <summary>True while the stored value is 0: the hair-colouring scene has not been opened yet.</summary>
    public static readonly SavedFlag HC_OPENED = new(HC_OPEN_FIRST_TIME_KEY, SavedFlagReading.IsZero, absent: true) { Scene = "HairColoring" };
    public const string HC_SAVE_KEY = "HC_";
    public const string HC_COUNT_KEY = "HC_Count";
    public const string DRESS_UP_ROLLED_OUT_KEY = "DressUp_RolledOut_";

    public static bool DressUpSpawned
    {
        get => Data.DressUpSpawned;
        set
        {
            Data.DressUpSpawned = value;
            SavedDataHelper.SetBool(SavedDataKeys.DressUpSpawned, value);
        }
    }

    public static bool DanceFloorSpawned
    {
        get => Data.DanceFloorSpawned;
        set
        {
            Data.DanceFloorSpawned = value;
            SavedDataHelper.SetBool(SavedDataKeys.DanceFloorSpawned, value);
        }
    }

    public static bool HairColoringSpawned
    {
        get => Data.HairColoringSpawned;
        set
        {
            Data.HairColoringSpawned = value;
            SavedDataHelper.SetBool(SavedDataKeys.HairColoringSpawned, value);
        }
    }

    /// <summary>A colouring picture is locked until it is opened by its unlock.</summary>
    public static bool GetPictureLock(int imageIndex) => SavedDataHelper.GetBool(PictureLockKey(imageIndex), true);

    public static void SetPictureLock(int imageIndex, bool locked) => SavedDataHelper.SetBool(PictureLockKey(imageIndex), locked);

    public static bool IsPaletteUnlocked(PaletteLockType palette) => SavedDataHelper.GetBool(palette, false);

    public static void UnlockPalette(PaletteLockType palette) => SavedDataHelper.SetBool(palette, true);

    public static bool TriedUnlockingPalette
    {
        get => SavedDataHelper.GetBool(SavedDataKeys.TriedUnlockingColorPalette, false);
        set => SavedDataHelper.SetBool(SavedDataKeys.TriedUnlockingColorPalette, value);
    }

    public static bool IsDressUpCategoryRolledOut(DressUpCategoryType category) =>
        SavedDataHelper.GetBool(DRESS_UP_ROLLED_OUT_KEY + category, false);

    public static void RolledOutDressUpCategory(DressUpCategoryType category) =>
        SavedDataHelper.SetBool(DRESS_UP_ROLLED_OUT_KEY + category, true);

    /// <summary>True until the hair-colouring scene has been opened once.</summary>
    public static bool IsHairColoringOpenedForFirstTime
    {
        get => HC_OPENED.Get();
        set => HC_OPENED.Set(value);
    }

    /// <summary>The kind's <see cref="HairColor"/> as a number.</summary>
    public static int GetCurrentHairColor(UnicornTypes type) => (int)SavedDataHelper.GetEnum(HC_SAVE_KEY + type, HairColor.Default);

    public static void SaveHairColor(UnicornTypes type, HairColor color) => SavedData.SetInt(HC_SAVE_KEY + type, (int)color);

    public static LockType GetHairColorLockType(HairColor color) => SavedDataHelper.GetEnum(HC_SAVE_KEY + color, LockType.None);

    public static void LockHairColorSpray(HairColor color, LockType lockType) => SavedData.SetInt(HC_SAVE_KEY + color, (int)lockType);

    public static int GetHairColorSprayCount(HairColor color) => SavedDataHelper.GetCount(HC_COUNT_KEY + color);

    public static void SetColorSprayCount(HairColor color, int count) => SavedData.SetInt(HC_COUNT_KEY + color, count);

    private static string PictureLockKey(int imageIndex) =>
        Key(SavedDataKeys.PictureLocks) + imageIndex.ToString(CultureInfo.InvariantCulture);
}
