namespace Zephlings;

public sealed partial class UnicornShopTab
{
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
            if (first?.Data.egg is Engine.Rendering.Sprite egg && !NewItemNotification.SEEN[new(NotificationType.NewShopItem, egg.Name)].Get())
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
