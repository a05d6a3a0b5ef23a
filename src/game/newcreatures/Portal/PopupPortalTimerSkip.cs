using System;
using System.Globalization;
using Engine.Objects;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The speed-up window of the portal's cool-down and of an egg's hatching: it shows the time left now and after the
/// skip, and offers a rewarded ad, or with ads off a payment in coins. Its caller hears whether the skip was paid.
/// </summary>
public sealed class PopupPortalTimerSkip : PopupController
{
    public const string SPEND_SOURCE = "PortalTimeSkip";
    public const string SKIP_PORTAL_CATEGORY = "Skip portal timer";

    /// <summary>The ad and coin variants of the button and title; scene data.</summary>
    public GameObject? adButton { get; set; }

    public GameObject? coinsButton { get; set; }

    public Label? coinsText { get; set; }

    public GameObject? adTitle { get; set; }

    public GameObject? coinsTitle { get; set; }

    public Action<bool>? adCallback { get; private set; }

    public int price { get; private set; }

    public void Initialize(Timer timer, int skipCost, Action<bool> callback)
    {
        speedUp?.Init(timer);
        adCallback = callback;
        price = skipCost;
        if (coinsText is not null) coinsText.Text = skipCost.ToString(CultureInfo.InvariantCulture);
        bool coins = PlayerDataManager.NoAds;
        coinsButton?.SetActive(coins);
        coinsTitle?.SetActive(coins);
        adButton?.SetActive(!coins);
        adTitle?.SetActive(!coins);
    }

    /// <summary>Pays with coins when ads are off, otherwise plays the rewarded ad; either way the caller hears the outcome.</summary>
    public override void ButtonPress()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        if (PlayerDataManager.NoAds)
        {
            adCallback?.Invoke(CoinsBar.TrySpend(price, SPEND_SOURCE));
            return;
        }
        switch (popupType)
        {
            case Popups.AdToSkipPortal:
                AdViewer.PlayAdRewarded(MainConfig.AD_LOCATION_SPEEDUP, Answer, SKIP_PORTAL_CATEGORY, null);
                break;
            case Popups.AdSkipEggHatching:
                AdViewer.PlayAdRewarded(MainConfig.AD_LOCATION_SPEEDUP, Answer, SKIP_EGG_CATEGORY, abb?.animalData?.type.ToString());
                break;
        }
    }

    private void Answer(bool success) => adCallback?.Invoke(success);
}
