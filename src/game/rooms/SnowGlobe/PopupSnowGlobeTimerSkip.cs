using System;
using System.Globalization;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Offers to skip the globe's fill: by a rewarded ad, or for coins to players who bought the ad-free game.</summary>
public sealed class PopupSnowGlobeTimerSkip : PopupController
{
    public const string AD_CATEGORY = "Skip snow globe";
    public const string COINS_SOURCE = "SnowGlobePopup";

    /// <summary>Scene data.</summary>
    public GenericTimer? timer { get; set; }

    public GameObject? adButton { get; set; }

    public GameObject? coinsButton { get; set; }

    public Label? coinsText { get; set; }

    public GameObject? adTitle { get; set; }

    public GameObject? coinsTitle { get; set; }

    public Action<bool>? adCallback { get; private set; }

    public int price { get; private set; }

    public void Initialize(float fillTime, float fillTimer, int skipCost, Action<bool> callback)
    {
        adCallback = callback;
        price = skipCost;
        if (timer is not null)
        {
            timer.Initialize(CloseOnTimerEnd, Math.Max(1, (int)(fillTime - fillTimer)));
            timer.Begin();
        }
        if (coinsText is not null) coinsText.Text = price.ToString(CultureInfo.InvariantCulture);
        bool noAds = PlayerDataManager.NoAds;
        coinsButton?.SetActive(noAds);
        coinsTitle?.SetActive(noAds);
        adButton?.SetActive(!noAds);
        adTitle?.SetActive(!noAds);
    }

    public override void ButtonPress()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        if (!PlayerDataManager.NoAds)
        {
            Lumbrix.AdViewer.PlayAdRewarded(MainConfig.AD_LOCATION_SPEEDUP, ok => adCallback?.Invoke(ok), AD_CATEGORY, null);
            return;
        }
        adCallback?.Invoke(CoinsBar.TrySpend(price, COINS_SOURCE));
    }

    public void CloseOnTimerEnd() => PopupsManager.CloseActivePopup();

    protected override void OnClose()
    {
        timer?.Reset(false);
        base.OnClose();
    }
}
