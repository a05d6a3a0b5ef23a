using System;
using System.IO;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>A cover over part of the colour panel that opens for good after a rewarded advert.</summary>
public sealed class ColorPaletteLock : Behaviour
{
    public PaletteLockType paletteType { get; set; }

    public Button? button { get; set; }

    protected override void OnStart()
    {
        bool unlocked = PlayerDataManager.IsPaletteUnlocked(paletteType);
        if (!unlocked && paletteType == PaletteLockType.Colors && TryUnlockingPalette())
        {
            PlayerDataManager.UnlockPalette(paletteType);
            DestroyPalette();
            return;
        }
        // Without adverts the cover is lifted for this visit only: nothing is saved.
        if (unlocked || PlayerDataManager.NoAds) DestroyPalette();
    }

    protected override void OnActivate()
    {
        if (button is not null) button.Clicked += WatchAdToUnlock;
    }

    protected override void OnDeactivate()
    {
        if (button is not null) button.Clicked -= WatchAdToUnlock;
    }

    /// <summary>Once per install: a player who already coloured a picture finds the colours open.</summary>
    public bool TryUnlockingPalette()
    {
        if (PlayerDataManager.TriedUnlockingPalette) return false;
        PlayerDataManager.TriedUnlockingPalette = true;
        PictureWriter.WaitForWrites();
        int pictures = ColoringController.ColoringControllerInstance?.pictureButtons.Length ?? 0;
        for (int i = 0; i < pictures; i++)
        {
            if (!File.Exists(ColoringSave.PicturePath(i))) continue;
            Log.Info("Unlocking " + paletteType + " palette because player already has some pictures colored.");
            return true;
        }
        return false;
    }

    public void WatchAdToUnlock() =>
        AdViewer.PlayAdRewarded(AdLocation.KEYWORD_DRAWING_ITEM, CompleteAd, "Unlocked color palette", paletteType.ToString());

    public void CompleteAd(bool success)
    {
        if (!success) return;
        SoundController.PlaySound(Sounds.Buy);
        PlayerDataManager.UnlockPalette(paletteType);
        DestroyPalette();
    }

    public void DestroyPalette() => GameObject.Destroy(GameObject);
}
