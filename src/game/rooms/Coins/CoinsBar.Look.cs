/*
 * Switches the coin bar between its watch-ad and ad-free looks and opens the watch-ad popup. On
 * start ChooseLook picks a look from the player's no-ads flag and the current activity, then goes
 * through the static SetCoinbar, which acts on the registered bar.
 */
using System.Numerics;
using Engine.Objects;
using Lumbrix;

namespace Zephlings;

public sealed partial class CoinsBar
{
    public const float NO_ADS_TEXT_Y = 5f;
    public const float ADS_TEXT_Y = 1f;
    public const string CLICKED_ADD_COINS_KEY = "ClickedAddCoins";
    public const string CLICKED_ADD_COINS_ACTION = "Clicked Add Coins";

    /// <summary>The ad-free look has no watch-ad button; only where the scene lets the look switch.</summary>
    public void SetCoinbarNoAds(bool noAds)
    {
        // The flag defaults to true, so a scene must clear it before any look is applied.
        if (enableShopOpenInScene) return;
        if (image is not null) image.Sprite = noAds ? noAdsSprite : adsSprite;
        if (text is not null)
        {
            Vector2 at = text.RectTransform.AnchoredPosition;
            text.RectTransform.AnchoredPosition = new Vector2(at.X, noAds ? NO_ADS_TEXT_Y : ADS_TEXT_Y);
        }
        if (button is not null) button.Interactable = !noAds;
        // Inactive children are searched too, so a hidden button also gets the right state.
        if (GameObject.GetComponentInChildren<UIAnimatedButton>(includeInactive: true) is UIAnimatedButton animated) animated.Enabled = !noAds;
    }

    public void OpenWatchAdGetCoinsPopUp()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        if (PlayerDataManager.NoAds) return;
        if (!PopupsManager.TryShowPopup(Popups.WatchAdGetCoins, out PopupController? _)) return;
        // Reached only once the popup has really been shown, so refused attempts are not reported.
        AnalyticsTracker.TrackEventFirstTime(CLICKED_ADD_COINS_KEY, CLICKED_ADD_COINS_ACTION, null, AnalyticsTracker.NO_VALUE);
    }

    // The rooms, dress-up and hair colouring offer the watch-ad button; the other activities show the ad-free look.
    private void ChooseLook()
    {
        // The no-ads flag is tested first and wins in every scene.
        if (PlayerDataManager.NoAds) SetCoinbar(true);
        else if (BaseActivityController.Instance is not BaseActivityController activity || activity.scene == Scenes.DressUp) SetCoinbar(false);
        else SetCoinbar(activity.scene != Scenes.HairColoring);
    }
}
