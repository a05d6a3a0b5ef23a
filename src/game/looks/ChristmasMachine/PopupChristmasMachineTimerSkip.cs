using System;
using Lumbrix;

namespace Zephlings;

/// <summary>Offers to end the clothes machine's cool-down: by a rewarded ad, or for coins to players who bought the ad-free game.</summary>
public sealed class PopupChristmasMachineTimerSkip : TimerSkipPopup
{
    public const string COINS_SOURCE = "ChristmasMachinePopup";
    public const string AD_CATEGORY = "Skip christmas machine cd";

    public PopupChristmasMachineTimerSkip()
    {
        animateIn = true;
        watchAdCoinReward = 50;
        bonusCoinsReward = 10;
    }

    protected override string CoinsSource => COINS_SOURCE;

    /// <summary>Shows the machine's time left, counting down on its own and closing when the cool-down is over.</summary>
    public void Initialize(GenericTimer currentTimer, int skipCost, Action<bool> callback)
    {
        CountDown(currentTimer.TargetTime, currentTimer.CurrentTime);
        Offer(skipCost, callback);
    }

    /// <summary>The ad's category follows the window's id; an egg's skip names the egg's kind.</summary>
    protected override void RequestAd(Action<bool> answer)
    {
        switch (popupType)
        {
            case Popups.AdToSkipChristmasMachineCooldown:
                AdViewer.PlayAdRewarded(MainConfig.AD_LOCATION_SPEEDUP, answer, AD_CATEGORY, null);
                break;
            case Popups.AdToSkipPortal:
                AdViewer.PlayAdRewarded(MainConfig.AD_LOCATION_SPEEDUP, answer, PopupPortalTimerSkip.SKIP_PORTAL_CATEGORY, null);
                break;
            case Popups.AdSkipEggHatching:
                AdViewer.PlayAdRewarded(MainConfig.AD_LOCATION_SPEEDUP, answer, SKIP_EGG_CATEGORY, abb?.animalData?.type.ToString());
                break;
        }
    }
}
