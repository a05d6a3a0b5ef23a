using System.Collections.Generic;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// The arcade's tune-locked toys and the tunes wallet on its bar: a locked toy that is asked for is bought when the
/// wallet holds its price, otherwise the bar flashes and the hints point to games that pay tunes.
/// </summary>
public sealed class ArcadeRoomToysController : Behaviour
{
    /// <summary>The lockable toys of the room; scene data.</summary>
    public List<ArcadeUnlockableToy> toys { get; set; } = new();

    public bool isInitialised { get; private set; }

    public TunesBar? tunesBar { get; private set; }

    public int unlockedCount { get; private set; }

    /// <summary>Once, at the room's start: the bar shows the wallet, bought toys open at once and the rest lock.</summary>
    public void Initialize()
    {
        if (isInitialised) return;
        isInitialised = true;
        tunesBar = BaseRoomController.UiManager?.tunesBar;
        if (tunesBar is not null)
        {
            tunesBar.Show(PlayerDataManager.GetTunesCount(), false);
            tunesBar.OnBarClick += OnTunesBarClick;
        }
        unlockedCount = 0;
        foreach (ArcadeUnlockableToy toy in toys)
        {
            toy.OnLockedToyClick += TryUnlockToy;
            toy.OnLockedToyDraggedOver += TryUnlockToy;
            if (PlayerDataManager.IsArcadeToyUnlocked(toy.Type))
            {
                toy.UnlockToy(false);
                unlockedCount++;
            }
            else toy.LockToy();
        }
        HideTuneBarIfAllUnlocked(false);
    }

    /// <summary>
    /// Pays and saves the key before anything is shown or reported, so a failure after it cannot leave the tunes
    /// spent and the toy still locked.
    /// </summary>
    public void TryUnlockToy(ArcadeUnlockableToy toy)
    {
        if (!toy.isLocked) return;
        if (!CanBuy(toy.Price))
        {
            tunesBar?.Flash();
            PopupsManager.ShowPopup(Popups.ArcadeTuneHints);
            return;
        }
        Buy(toy);
        toy.UnlockToy(true);
        unlockedCount++;
        HideTuneBarIfAllUnlocked(true);
        AnalyticsTracker.TrackArcadeRoomUnlockedToy(toy.Type, unlockedCount);
    }

    public bool CanBuy(int price) => PlayerDataManager.GetTunesCount() >= price;

    /// <summary>Spends the price and saves the toy's key in one step, then shows the new wallet.</summary>
    public void Buy(ArcadeUnlockableToy toy)
    {
        PlayerDataManager.SpendTunesAndUnlockArcadeToy(toy.Price, toy.Type);
        tunesBar?.Show(PlayerDataManager.GetTunesCount(), false);
    }

    public void HideTuneBarIfAllUnlocked(bool animate)
    {
        if (unlockedCount >= toys.Count) tunesBar?.Hide(animate);
    }

    /// <summary>The developer menu's shortcut: every toy opens, nothing is saved.</summary>
    public void ForceUnlockAll()
    {
        foreach (ArcadeUnlockableToy toy in toys)
        {
            if (!PlayerDataManager.IsArcadeToyUnlocked(toy.Type)) toy.UnlockToy(true);
        }
        unlockedCount = toys.Count;
        HideTuneBarIfAllUnlocked(true);
    }

    public void OnTunesBarClick()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        PopupsManager.ShowPopup(Popups.ArcadeTuneHints);
    }

    protected override void OnDestroyed()
    {
        if (tunesBar is not null) tunesBar.OnBarClick -= OnTunesBarClick;
        foreach (ArcadeUnlockableToy toy in toys)
        {
            toy.OnLockedToyClick -= TryUnlockToy;
            toy.OnLockedToyDraggedOver -= TryUnlockToy;
        }
    }
}
