/*
 * Keeps the saved state of the looks features: spawn flags, colouring pictures and palettes,
 * dress-up categories, hair colours and sprays. The spawn flags are read from the Data object in
 * memory, and their setters write both that object and the saved store. The picture, palette and
 * roll-out values go to SavedDataHelper on every call, with a default for a missing entry. Hair
 * values pass through typed saved entries, one per kind or colour, and are handed out as numbers
 * or enums.
 */
using System;
using System.Globalization;
using System.Linq;
using Lumbrix;

namespace Zephlings;

public static partial class PlayerDataManager
{
    public const string HC_OPEN_FIRST_TIME_KEY = "HC_Opened";

    /// <summary>True while the stored value is 0: the hair-colouring scene has not been opened yet.</summary>
    public static readonly SavedFlag HC_OPENED = new(HC_OPEN_FIRST_TIME_KEY, SavedFlagReading.IsZero, absent: true) { Scene = "HairColoring" };
    /// <summary>
    /// Prefix for both a kind's hair colour and a spray's lock, so a kind and a colour with the
    /// same name would build the same key.
    /// </summary>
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

    /// <summary>
    /// The enum value itself is the key, and a missing entry reads as false, so a palette starts
    /// locked.
    /// </summary>
    public static bool IsPaletteUnlocked(PaletteLockType palette) => SavedDataHelper.GetBool(palette, false);

    public static void UnlockPalette(PaletteLockType palette) => SavedDataHelper.SetBool(palette, true);

    public static bool TriedUnlockingPalette
    {
        get => SavedDataHelper.GetBool(SavedDataKeys.TriedUnlockingColorPalette, false);
        set => SavedDataHelper.SetBool(SavedDataKeys.TriedUnlockingColorPalette, value);
    }

    /// <summary>
    /// The key ends in the category's name, so renaming an enum member would lose what was saved
    /// under the old one.
    /// </summary>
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

    /// <summary>Each kind's hair colour; a number outside the colours reads as the nearest.</summary>
    public static readonly SavedValueSet<UnicornTypes, SavedInt> HAIR_COLORS = new(
        type => SavedInt.Of(HC_SAVE_KEY + type, HairColor.Default), Enum.GetValues<UnicornTypes>().Where(t => t != UnicornTypes.None));

    /// <summary>Each colour spray's lock; a number outside the locks reads as the nearest.</summary>
    public static readonly SavedValueSet<HairColor, SavedInt> SPRAY_LOCKS = new(
        color => SavedInt.Of(HC_SAVE_KEY + color, LockType.None, "HairColoring"), Enum.GetValues<HairColor>());

    /// <summary>Each colour spray's uses; never negative.</summary>
    public static readonly SavedValueSet<HairColor, SavedInt> SPRAY_COUNTS = new(
        color => new SavedInt(HC_COUNT_KEY + color, 0, 0, int.MaxValue) { Scene = "HairColoring" }, Enum.GetValues<HairColor>());

    /// <summary>The kind's <see cref="HairColor"/> as a number.</summary>
    public static int GetCurrentHairColor(UnicornTypes type) => HAIR_COLORS[type].Get();

    /// <summary>
    /// None was left out when the set was built, so the kind must be a real one.
    /// </summary>
    public static void SaveHairColor(UnicornTypes type, HairColor color) => HAIR_COLORS[type].Set((int)color);

    /// <summary>
    /// The cast yields a defined lock because the entry reads out-of-range numbers as the nearest:
    /// a stored 9 comes back as CoinsLock, 3.
    /// </summary>
    public static LockType GetHairColorLockType(HairColor color) => (LockType)SPRAY_LOCKS[color].Get();

    public static void LockHairColorSpray(HairColor color, LockType lockType) => SPRAY_LOCKS[color].Set((int)lockType);

    public static int GetHairColorSprayCount(HairColor color) => SPRAY_COUNTS[color].Get();

    public static void SetColorSprayCount(HairColor color, int count) => SPRAY_COUNTS[color].Set(count);

    /// <summary>
    /// The invariant culture keeps the key the same whatever the device's language; picture 12 gets
    /// the picture-lock key followed by 12.
    /// </summary>
    private static string PictureLockKey(int imageIndex) =>
        Key(SavedDataKeys.PictureLocks) + imageIndex.ToString(CultureInfo.InvariantCulture);
}
