using System.Collections;
using Engine.Loop;

namespace Zephlings;

public abstract partial class ChainedBox
{
    public const float KEY_BADGE_TIME = 3f;

    /// <summary>The shop button's badge in the room's interface.</summary>
    public static NewItemNotification? newItemNotification => BaseRoomController.UiManager?.ShopNotification;

    /// <summary>Opens the coin shop on the eggs still missing; <see cref="UnicornTypes.None"/> for a lock already open.</summary>
    protected static void ShowShopOn(UnicornTypes first, UnicornTypes second)
    {
        if (!PopupsManager.TryShowPopup(Popups.Shop, out ShopControllerV2? shop) || shop is null) return;
        shop.RefreshShop();
        shop.ShowNecessaryEggs(first, second);
    }

    /// <summary>The key shows on the shop button for a few seconds, unless the badge already shows something.</summary>
    protected void ShowKeyBadge()
    {
        if (newItemNotification is not NewItemNotification badge || keySprite is null || badge.state == NotificationState.Enabled) return;
        badge.Show(NotificationType.Key, keySprite);
        StartRoutine(HideKeyBadge(badge));
    }

    private static IEnumerator HideKeyBadge(NewItemNotification badge)
    {
        yield return Yielder.Wait(KEY_BADGE_TIME);
        if (Engine.Objects.EngineObject.Exists(badge) && badge.state == NotificationState.Enabled && badge.notificationType == NotificationType.Key) badge.Hide();
    }
}
