using System;
using System.Collections.Generic;
using Engine.Loop;

namespace Zephlings;

/// <summary>The unlock records of the dress-up categories, read at most once per run and then kept in step here.</summary>
public sealed partial class DressUpDatabase
{
    /// <summary>
    /// The item names unlocked in each category. Unreadable text is kept as it stands (reading as no unlocks) until
    /// the next unlock replaces it, and meanwhile locked items stay worn: pruning them could throw away a purchase.
    /// </summary>
    public static readonly SavedValueSet<DressUpCategoryType, SavedRecord<DressUpCategoryBase.UnlockedItemsSave>> UNLOCKS = new(
        category => new SavedRecord<DressUpCategoryBase.UnlockedItemsSave>(DressUpCategoryBase.UnlockKey(category), record => record.Repair())
        {
            KeepsUnreadable = true,
            Scene = "DressUp",
        },
        Enum.GetValues<DressUpCategoryType>());

    private static readonly RunState<UnlockCache> cache = new();

    /// <summary>The unlock lists read so far; dropped when the saved state is replaced, so no old list is saved over a restored one.</summary>
    public static Dictionary<DressUpCategoryType, List<string>> unlockedItemsNames => cache.Value.Unlocked;

    /// <summary>The category's list itself, read from its record the first time; callers add to it.</summary>
    public static List<string> LoadUnlockedItems(DressUpCategoryType category)
    {
        if (cache.Value.Unlocked.TryGetValue(category, out List<string>? names)) return names;
        names = Read(category);
        cache.Value.Unlocked[category] = names;
        return names;
    }

    /// <summary>Keeps <paramref name="itemNames"/> as the category's list and writes its record.</summary>
    public static void SaveUnlockedItems(DressUpCategoryType category, List<string> itemNames)
    {
        cache.Value.Unlocked[category] = itemNames;
        cache.Value.Unreadable.Remove(category);
        UNLOCKS[category].Set(new DressUpCategoryBase.UnlockedItemsSave { unlockButtonsItemNames = itemNames });
    }

    /// <summary>Adds the item's name to its category's list unless it is there, and saves the list: for dress-up buttons and gifts alike.</summary>
    public static void UnlockItem(DressUpCategoryType category, string itemName)
    {
        List<string> names = LoadUnlockedItems(category);
        if (!names.Contains(itemName)) names.Add(itemName);
        SaveUnlockedItems(category, names);
    }

    public static bool IsUnlockRecordUnreadable(DressUpCategoryType category)
    {
        LoadUnlockedItems(category);
        return cache.Value.Unreadable.Contains(category);
    }

    private static List<string> Read(DressUpCategoryType category)
    {
        SavedRecord<DressUpCategoryBase.UnlockedItemsSave> record = UNLOCKS[category];
        if (record.IsUnreadable) cache.Value.Unreadable.Add(category);
        return record.Get().unlockButtonsItemNames;
    }

    private sealed class UnlockCache
    {
        public UnlockCache() => PlayerState.Replaced += () =>
        {
            Unlocked.Clear();
            Unreadable.Clear();
        };

        public Dictionary<DressUpCategoryType, List<string>> Unlocked { get; } = new();

        // Categories whose stored record could not be read: kept untouched until the next unlock replaces it.
        public HashSet<DressUpCategoryType> Unreadable { get; } = new();
    }
}
