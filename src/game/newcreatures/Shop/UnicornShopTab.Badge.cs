using System;
using System.Linq;

namespace Zephlings;

public sealed partial class UnicornShopTab
{
    /// <summary>Read as "is not 0": the badge has shown the egg by that picture's name since the shop last opened.</summary>
    public static readonly SavedValueSet<string, SavedFlag> EGG_SEEN = new(
        picture => new SavedFlag(NewItemNotification.SEEN_KEY_PREFIX + picture, SavedFlagReading.IsNotZero) { RepairsText = true },
        Enum.GetValues<UnicornTypes>().Select(kind => CreaturePortraits.EGG_PREFIX + kind));

    /// <summary>
    /// The shop button's badge shows the first egg the player can buy, until the shop is opened after it showed
    /// it; it hides when nothing can be bought. Only in the main room.
    /// </summary>
    public void TryNotifyIfCanPurchaseNewEgg()
    {
        if (World.Instance is null || newItemNotification is not NewItemNotification badge) return;
        ShopUnicornData? first = FirstAvailable();
        if (badge.state == NotificationState.CanBeEnabled)
        {
            if (first?.Data.egg is Engine.Rendering.Sprite egg && !EGG_SEEN[egg.Name].Get())
                badge.Show(NotificationType.NewShopItem, egg);
        }
        else if (first is null) badge.Hide();
    }

    private ShopUnicornData? FirstAvailable()
    {
        foreach (UnicornSpawnData data in unicornsData)
            if (records.TryGetValue(data.unicornType, out ShopUnicornData? record) && IsAnimalAvailableForPurchase(record)) return record;
        return null;
    }
}
