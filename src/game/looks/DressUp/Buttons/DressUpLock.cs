/*
 * Keeps the state of one lock and shows the picture that matches it. A button calls TrySetLock to
 * copy the entry's type and price and draw the lock, and later TryUnlock on a tap. Coins open it
 * at once if the player can pay, while an advert reports back through AdCallback. Both ways end in
 * Unlocked, which hides the picture, marks the lock open and runs the button's callback once.
 */
using System;
using System.Globalization;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The lock over a dress-up button: a price (dimmed while the player cannot pay it) that opens with coins, or an
/// advert badge that opens with a completed rewarded advert.
/// </summary>
public sealed partial class DressUpLock : Behaviour
{
    public const string COINS_SOURCE = "DressUp";
    public const string ANALYTICS_CATEGORY = "DressUp";

    /// <summary>Scene data.</summary>
    public LockObjs lockObjects { get; set; } = new();

    public Action<bool>? onCompleted { get; private set; }

    public DressUpLockType currentLockType { get; private set; }

    /// <summary>
    /// Copied when the lock is set, and this copy is what TryUnlock charges, so a changed price
    /// counts only after the next TrySetLock.
    /// </summary>
    public int currentPrice { get; private set; }

    public bool lockOnScreen { get; private set; }

    /// <summary>Analytics: the item type's name, or "Set", and the item's name.</summary>
    public string category { get; private set; } = "";

    public string itemName { get; private set; } = "";

    public bool TrySetLock(ILockableDressUp obj, string category, string itemName)
    {
        this.category = category;
        this.itemName = itemName;
        if (obj.LockType == DressUpLockType.Unlocked) return false;
        currentLockType = obj.LockType;
        currentPrice = obj.Price;
        ShowLock(currentLockType, currentPrice);
        return true;
    }

    public void ShowLock(DressUpLockType type, int price)
    {
        // Clears the earlier picture first, so the lock can be redrawn while it shows.
        if (lockOnScreen) HideLock();
        switch (type)
        {
            case DressUpLockType.Unlocked:
                return;
            case DressUpLockType.Coins:
                // Judged only at the time of drawing; after the coin balance changes the lock must
                // be shown again to look right.
                bool affordable = CoinsBar.CanBuy(price);
                lockObjects.coinsLockObj.activePrice?.SetActive(affordable);
                lockObjects.coinsLockObj.inactivePrice?.SetActive(!affordable);
                if (lockObjects.coinsLockObj.priceText is not null) lockObjects.coinsLockObj.priceText.Text = price.ToString(CultureInfo.InvariantCulture);
                lockObjects.coinsLockObj.parent?.SetActive(true);
                break;
            case DressUpLockType.Ads:
                lockObjects.adsLockObj.parent?.SetActive(true);
                break;
            default:
                Log.Error("Lock objects not found " + type);
                return;
        }
        lockOnScreen = true;
    }

    public void TryUnlock(Action<bool> onCompleted)
    {
        if (currentLockType == DressUpLockType.Unlocked)
        {
            Log.Warning("Lock already unlocked");
            return;
        }
        // Stored before either way starts, since a coin payment runs Unlocked within this same
        // call. If the coins don't suffice, the lock stays closed and the callback isn't run.
        this.onCompleted = onCompleted;
        if (currentLockType == DressUpLockType.Ads)
            AdViewer.PlayAdRewarded(AdLocation.KEYWORD_PURCHASE_BRANCH, AdCallback, ANALYTICS_CATEGORY, itemName);
        else if (currentLockType == DressUpLockType.Coins && CoinsBar.TrySpend(currentPrice, COINS_SOURCE)) Unlocked();
    }

    public void AdCallback(bool success)
    {
        // An advert that fails leaves the lock and its badge in place, so another tap can try
        // again.
        if (!success) return;
        AnalyticsTracker.TrackCustom(ANALYTICS_CATEGORY, category, itemName, AnalyticsTracker.NO_VALUE);
        Unlocked();
    }

    public void Unlocked()
    {
        // Must come before the type changes: HideLock picks the picture by currentLockType, and
        // with Unlocked it would log an error and leave the picture up.
        HideLock();
        currentLockType = DressUpLockType.Unlocked;
        // Cleared before the call, so the callback cannot run twice and a new one set from inside
        // it is kept.
        Action<bool>? completed = onCompleted;
        onCompleted = null;
        completed?.Invoke(true);
    }

    public void UnlockNoCallback()
    {
        HideLock();
        currentLockType = DressUpLockType.Unlocked;
        // Drops a waiting callback too, so an advert that completes later does not choose the
        // item.
        onCompleted = null;
    }

    public void HideLock()
    {
        // Only a warning: callers such as Unlocked still go on to open the lock.
        if (!lockOnScreen)
        {
            Log.Warning("Lock not on the screen");
            return;
        }
        switch (currentLockType)
        {
            case DressUpLockType.Coins:
                lockObjects.coinsLockObj.activePrice?.SetActive(false);
                lockObjects.coinsLockObj.inactivePrice?.SetActive(false);
                lockObjects.coinsLockObj.parent?.SetActive(false);
                break;
            case DressUpLockType.Ads:
                lockObjects.adsLockObj.parent?.SetActive(false);
                break;
            default:
                Log.Error("Lock objects not found " + currentLockType);
                return;
        }
        lockOnScreen = false;
    }

    public DressUpLockType GetLockType() => currentLockType;

    public void DevMenuUnlockCommand() => Unlocked();

    public void DevMenuShowLockCommand(bool show)
    {
        if (show) ShowLock(currentLockType, currentPrice);
        else HideLock();
    }
}
