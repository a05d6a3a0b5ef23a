using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Lumbrix.Utils.Debug.Console;

namespace Zephlings;

/// <summary>
/// The developer buttons of the dress-up scene, shown while the developer console is open: hide the interface,
/// show or hide the locks by kind, open everything for this visit (nothing is saved) and add coins.
/// </summary>
public sealed class DressUpDevMenu : Behaviour
{
    private List<DressUpLock>? locks;

    /// <summary>Scene data.</summary>
    public GameObject? devMenu { get; set; }

    public List<GameObject> sceneUI { get; } = new();

    public bool devMenuOnScreen { get; private set; }

    public bool uiOnScreen { get; private set; }

    public bool coinsLocksOnScreen { get; private set; }

    public bool adsLocksOnScreen { get; private set; }

    /// <summary>The locks of the scene's buttons, collected on first use.</summary>
    public List<DressUpLock> dressUpLocks => locks ??= DressUpController.AllClothesButtons.ConvertAll(b => b.dressUpLock).FindAll(l => l is not null)!;

    protected override void OnStart()
    {
        devMenuOnScreen = uiOnScreen = coinsLocksOnScreen = adsLocksOnScreen = true;
        ShowDevMenu(false);
    }

    protected override void Tick()
    {
        ShowDevMenu(DebugConsole.window_shown);
    }

    public void ShowDevMenu(bool show)
    {
        if (show == devMenuOnScreen) return;
        devMenuOnScreen = show;
        devMenu?.SetActive(show);
    }

    public void ShowOrHideUI()
    {
        uiOnScreen = !uiOnScreen;
        foreach (GameObject ui in sceneUI) ui.SetActive(uiOnScreen);
    }

    public void ShowOrHideCoinsLocks() => coinsLocksOnScreen = ShowOrHide(DressUpLockType.Coins, coinsLocksOnScreen);

    public void ShowOrHideAdsLocks() => adsLocksOnScreen = ShowOrHide(DressUpLockType.Ads, adsLocksOnScreen);

    private bool ShowOrHide(DressUpLockType type, bool shown)
    {
        foreach (DressUpLock dressUpLock in dressUpLocks)
            if (dressUpLock.GetLockType() == type) dressUpLock.DevMenuShowLockCommand(!shown);
        return !shown;
    }

    /// <summary>Every button and lock opens for this visit; nothing is saved.</summary>
    public void UnlockAllClothes()
    {
        foreach (ClothesItemButton button in DressUpController.AllClothesButtons)
        {
            button.DevMenuUnlockCommand();
            if (button.dressUpLock is DressUpLock dressUpLock && dressUpLock.GetLockType() != DressUpLockType.Unlocked) dressUpLock.UnlockNoCallback();
        }
    }

    public void AddCoins(int value) => CoinsBar.AddCoins(value, devMenu?.Transform.Position ?? Vector3.Zero);
}
