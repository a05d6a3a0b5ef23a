using System;

namespace Zephlings;

/// <summary>Offers to skip the globe's fill: by a rewarded ad, or for coins to players who bought the ad-free game.</summary>
public sealed class PopupSnowGlobeTimerSkip : TimerSkipPopup
{
    public const string AD_CATEGORY = "Skip snow globe";
    public const string COINS_SOURCE = "SnowGlobePopup";

    protected override string CoinsSource => COINS_SOURCE;

    public void Initialize(float fillTime, float fillTimer, int skipCost, Action<bool> callback)
    {
        Offer(skipCost, callback);
        CountDown(Math.Max(1, (int)(fillTime - fillTimer)), 0f);
    }

    protected override void RequestAd(Action<bool> answer) =>
        Lumbrix.AdViewer.PlayAdRewarded(MainConfig.AD_LOCATION_SPEEDUP, answer, AD_CATEGORY, null);
}
