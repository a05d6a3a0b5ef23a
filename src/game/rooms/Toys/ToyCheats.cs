/*
 * Sets unlock flags, then has the main room show its items again and extend itself. The display is
 * looked up at start unless one was already assigned; without one, UnlockNextGift still sets its
 * flag but no items are shown anew.
 */
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>Developer buttons that unlock the room's toys by hand.</summary>
public sealed class ToyCheats : Behaviour
{
    public ItemsDisplayMainRoom? itemsDisplay { get; set; }

    /// <summary>The next level <see cref="UnlockNextGift"/> unlocks.</summary>
    public int currentGift { get; private set; }

    protected override void OnStart()
    {
        currentGift = 0;
        itemsDisplay ??= GameObject.FindObjectOfType<ItemsDisplayMainRoom>();
        if (itemsDisplay is null) Log.Error("Items display not found");
    }

    public void UnlockAllGifts()
    {
        if (itemsDisplay is not null) itemsDisplay.unlockAll = true;
        UpdateGifts();
    }

    public void UnlockNextGift()
    {
        // Set before the refresh, so DisplayItems runs with the new flag in place.
        ItemsDisplayBase.UNLOCKED[currentGift].Set(true);
        currentGift++;
        UpdateGifts();
    }

    public void UpdateGifts()
    {
        itemsDisplay?.DisplayItems();
        World.Instance?.ExtendRoom();
    }
}
