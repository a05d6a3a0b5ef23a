using System;
using System.Globalization;
using Engine.Objects;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The speed-up window of a countdown: it shows the time left now and after the skip, and offers a rewarded ad, or
/// with ads off a payment in coins. Its caller hears once whether the skip was paid for.
/// </summary>
public sealed class PopupPortalTimerSkip : PopupController
{
    public const string SPEND_SOURCE = "PortalTimeSkip";

    private Action<bool>? onSkip;

    public int skipCost { get; private set; }

    /// <summary>The coin and ad variants of the button and title; scene data.</summary>
    public GameObject? coinButton { get; set; }

    public GameObject? adButton { get; set; }

    public GameObject? coinTitle { get; set; }

    public GameObject? adTitle { get; set; }

    public Label? coinPrice { get; set; }

    public void Initialize(Timer timer, int cost, Action<bool> callback)
    {
        speedUp?.Init(timer);
        skipCost = cost;
        onSkip = callback;
        if (coinPrice is not null) coinPrice.Text = cost.ToString(CultureInfo.InvariantCulture);
        bool coins = PlayerDataManager.NoAds;
        coinButton?.SetActive(coins);
        coinTitle?.SetActive(coins);
        adButton?.SetActive(!coins);
        adTitle?.SetActive(!coins);
    }

    /// <summary>Pays with coins when ads are off, otherwise plays the rewarded ad; either way the caller hears the outcome.</summary>
    public override void ButtonPress()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        Action<bool> answer = success => onSkip?.Invoke(success);
        if (PlayerDataManager.NoAds) answer(CoinsBar.TrySpend(skipCost, SPEND_SOURCE));
        else AdViewer.PlayAdRewarded(MainConfig.AD_LOCATION_SPEEDUP, answer, SKIP_EGG_CATEGORY, abb?.animalData?.type.ToString());
    }
}
