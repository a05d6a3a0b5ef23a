using System;
using System.Globalization;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// A window that offers to end a wait at once: it counts the wait down on its own timer and closes itself when the
/// wait is over, and asks for a rewarded ad, or for coins from players who bought the ad-free game. Its caller hears
/// whether the skip was paid.
/// </summary>
public abstract class TimerSkipPopup : PopupController
{
    /// <summary>Scene data.</summary>
    public GenericTimer? timer { get; set; }

    public GameObject? adButton { get; set; }

    public GameObject? coinsButton { get; set; }

    public Label? coinsText { get; set; }

    public GameObject? adTitle { get; set; }

    public GameObject? coinsTitle { get; set; }

    public Action<bool>? adCallback { get; private set; }

    public int price { get; private set; }

    /// <summary>The coin balance's spend source of a payment in coins.</summary>
    protected abstract string CoinsSource { get; }

    /// <summary>Plays the rewarded ad of this window, answering <paramref name="answer"/>.</summary>
    protected abstract void RequestAd(Action<bool> answer);

    /// <summary>Keeps the caller and the price and shows the one way to pay this player has.</summary>
    protected void Offer(int skipCost, Action<bool> callback)
    {
        adCallback = callback;
        price = skipCost;
        if (coinsText is not null) coinsText.Text = price.ToString(CultureInfo.InvariantCulture);
        bool noAds = PlayerDataManager.NoAds;
        coinsButton?.SetActive(noAds);
        coinsTitle?.SetActive(noAds);
        adButton?.SetActive(!noAds);
        adTitle?.SetActive(!noAds);
    }

    /// <summary>Counts down from <paramref name="startAt"/> to <paramref name="seconds"/>, then closes the window.</summary>
    protected void CountDown(int seconds, float startAt)
    {
        if (timer is null) return;
        timer.Initialize(CloseOnTimerEnd, seconds, startAt);
        timer.Begin();
    }

    /// <summary>Pays with coins when ads are off, otherwise plays the rewarded ad; either way the caller hears the outcome.</summary>
    public override void ButtonPress()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        if (PlayerDataManager.NoAds)
        {
            adCallback?.Invoke(CoinsBar.TrySpend(price, CoinsSource));
            return;
        }
        RequestAd(ok => adCallback?.Invoke(ok));
    }

    public void CloseOnTimerEnd() => PopupsManager.CloseActivePopup();

    protected override void OnClose()
    {
        timer?.Reset(false);
        base.OnClose();
    }
}
