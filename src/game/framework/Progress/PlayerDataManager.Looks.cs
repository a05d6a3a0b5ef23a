/*
 * Keeps the saved state of the decorating features: spawned flags, picture and palette locks,
 * dress-up categories and hair colours. The three spawned flags are mirrored in Data, so their
 * getters read memory while their setters update memory and then the store. The other members hold
 * no copy in Data and go through SavedDataHelper or the key objects on each call. Where a flag
 * exists per picture or category, its key is a common prefix followed by the item.
 */
using System.Globalization;
using Lumbrix;

namespace Zephlings;

public static partial class PlayerDataManager
{
    public static bool DressUpSpawned
    {
        get => Data.DressUpSpawned;
        set
        {
            // The getter reads only Data, so writing the key alone would leave the old value
            // visible in this run.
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
    /// A palette without a stored flag counts as locked.
    /// </summary>
    public static bool IsPaletteUnlocked(PaletteLockType palette) => SavedDataHelper.GetBool(palette, false);

    public static void UnlockPalette(PaletteLockType palette) => SavedDataHelper.SetBool(palette, true);

    public static bool TriedUnlockingPalette
    {
        get => SavedDataHelper.GetBool(SavedDataKeys.TriedUnlockingColorPalette, false);
        set => SavedDataHelper.SetBool(SavedDataKeys.TriedUnlockingColorPalette, value);
    }

    /// <summary>
    /// The key ends in the category's text, so renaming a category would orphan its saved flag.
    /// </summary>
    public static bool IsDressUpCategoryRolledOut(DressUpCategoryType category) =>
        SavedDataHelper.GetBool(DressUpKeys.DRESS_UP_ROLLED_OUT_KEY + category, false);

    public static void RolledOutDressUpCategory(DressUpCategoryType category) =>
        SavedDataHelper.SetBool(DressUpKeys.DRESS_UP_ROLLED_OUT_KEY + category, true);

    /// <summary>True until the hair-colouring scene has been opened once.</summary>
    public static bool IsHairColoringOpenedForFirstTime
    {
        get => HairColorKeys.HC_OPENED.Get();
        // The value is stored without inversion, so marking the scene as opened means setting
        // false.
        set => HairColorKeys.HC_OPENED.Set(value);
    }

    /// <summary>The kind's <see cref="HairColor"/> as a number.</summary>
    public static int GetCurrentHairColor(UnicornTypes type) => HairColorKeys.HAIR_COLORS[type].Get();

    /// <summary>
    /// Saved as the enum's number; renumbering HairColor would change what existing saves mean.
    /// </summary>
    public static void SaveHairColor(UnicornTypes type, HairColor color) => HairColorKeys.HAIR_COLORS[type].Set((int)color);

    public static LockType GetHairColorLockType(HairColor color) => (LockType)HairColorKeys.SPRAY_LOCKS[color].Get();

    public static void LockHairColorSpray(HairColor color, LockType lockType) => HairColorKeys.SPRAY_LOCKS[color].Set((int)lockType);

    public static int GetHairColorSprayCount(HairColor color) => HairColorKeys.SPRAY_COUNTS[color].Get();

    /// <summary>
    /// Takes the new total, not a change: using one of 3 sprays means passing 2.
    /// </summary>
    public static void SetColorSprayCount(HairColor color, int count) => HairColorKeys.SPRAY_COUNTS[color].Set(count);

    /// <summary>
    /// Index 3 gives the PictureLocks key followed by 3; invariant formatting keeps the key
    /// independent of the device's culture.
    /// </summary>
    private static string PictureLockKey(int imageIndex) =>
        Key(SavedDataKeys.PictureLocks) + imageIndex.ToString(CultureInfo.InvariantCulture);
}
