using System.Collections.Generic;
using System.Text.Json;
using Engine.Loop;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

/// <summary>The unlock records of the dress-up categories, read at most once per run and then kept in step here.</summary>
public sealed partial class DressUpDatabase
{
    public const string UNREADABLE = "DressUpDatabase: the unlock record {0} is not readable JSON and is kept as it is: {1}";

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
#pragma warning disable RS0030 // an unreadable unlock record is kept as it stands and reported, which no declared repair does yet
        SavedData.SetJSON(DressUpCategoryBase.UnlockKey(category), JsonSerializer.Serialize(new DressUpCategoryBase.UnlockedItemsSave { unlockButtonsItemNames = itemNames }));
#pragma warning restore RS0030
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
        string key = DressUpCategoryBase.UnlockKey(category);
#pragma warning disable RS0030 // an unreadable unlock record is kept as it stands and reported, which no declared repair does yet
        string text = SavedData.GetJSON(key, "") ?? "";
#pragma warning restore RS0030
        if (text.Length == 0) return new List<string>();
        try
        {
            return JsonSerializer.Deserialize<DressUpCategoryBase.UnlockedItemsSave>(text)?.unlockButtonsItemNames ?? new List<string>();
        }
        catch (JsonException e)
        {
            Log.Error(UNREADABLE, key, e.Message);
            cache.Value.Unreadable.Add(category);
            return new List<string>();
        }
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
