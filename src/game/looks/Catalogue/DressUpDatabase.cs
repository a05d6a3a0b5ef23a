using System.Collections.Generic;
using Engine.Platform;
using Utility;

namespace Zephlings;

/// <summary>
/// The scene's clothing catalogue: what this run offers (the season's items only while its theme is on) and whether
/// an item's lock is open. Outfits are pruned against it when a kind's look is first built.
/// </summary>
public sealed partial class DressUpDatabase : Singleton<DressUpDatabase>
{
    public const string NOT_FOUND = "DressUpDatabase not found.";

    /// <summary>The items of every build; scene data.</summary>
    public List<DressUpData> defaultDressUps { get; } = new();

    /// <summary>The season's items; scene data.</summary>
    public List<DressUpData> christmasDressUps { get; } = new();

    /// <summary>What this run offers, fixed at creation.</summary>
    public List<DressUpData> availableDressUps { get; private set; } = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        availableDressUps = new List<DressUpData>(defaultDressUps);
        if (EnvironmentEffectController.Theme == EventTheme.Christmas) availableDressUps.AddRange(christmasDressUps);
    }

    /// <summary>
    /// The sprites of every available entry, in entry order; the item types of the others go to
    /// <paramref name="notAvailableItems"/>. Without a catalogue in the scene nothing is worn and nothing is pruned.
    /// </summary>
    public static List<ClothesItem> GetClothingItems(List<DressUpItemInfo> items, out List<DressUpItemType> notAvailableItems)
    {
        if (Instance is not DressUpDatabase database)
        {
            Log.Error(NOT_FOUND);
            notAvailableItems = new List<DressUpItemType>();
            return new List<ClothesItem>();
        }
        return database.GetClothes(items, out notAvailableItems);
    }

    public List<ClothesItem> GetClothes(List<DressUpItemInfo> items, out List<DressUpItemType> notAvailableItems)
    {
        var clothes = new List<ClothesItem>();
        notAvailableItems = new List<DressUpItemType>();
        foreach (DressUpItemInfo entry in items)
        {
            if (TryGetClothes(entry.item, out List<ClothesItem>? found)) clothes.AddRange(found!);
            else notAvailableItems.Add(entry.itemType);
        }
        return clothes;
    }

    /// <summary>
    /// The sprites of an available item whose lock is open. While its category's unlock record cannot be read, a
    /// locked item is kept too: pruning it would throw away what the player may have bought.
    /// </summary>
    public bool TryGetClothes(DressUpItem item, out List<ClothesItem>? clothes)
    {
        clothes = null;
        if (availableDressUps.Find(d => d.dressUpItem == item) is not DressUpData data) return false;
        DressUpCategoryType category = DressUpController.GetCategoryFromItemType(data.category);
        if (!CanBeLoaded(category, data, PlayerDataManager.NoAds) && !IsUnlockRecordUnreadable(category)) return false;
        clothes = data.clothesItems;
        return true;
    }

    /// <summary>Open when unlocked (or of an unknown lock), an ad lock for a player without ads, or a name in the category's unlock record.</summary>
    public bool CanBeLoaded(DressUpCategoryType category, ILockableDressUp data, bool noAdsPurchased)
    {
        if (data.LockType is not (DressUpLockType.Coins or DressUpLockType.Ads)) return true;
        if (data.LockType == DressUpLockType.Ads && noAdsPurchased) return true;
        return LoadUnlockedItems(category).Contains(data.ItemName);
    }

    /// <summary>Every item counts as open in a scene without a catalogue.</summary>
    public static bool IsUnlocked(DressUpCategoryType category, ILockableDressUp data, bool noAdsPurchased) =>
        Instance is not DressUpDatabase database || database.CanBeLoaded(category, data, noAdsPurchased);
}
