using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

public partial class PopupController
{
    public const string SKIP_EGG_CATEGORY = "Skip egg timer";
    public const string GET_COINS_CATEGORY = "Get Coins";
    public const string BUY_SOURCE = "Dressup Item";
    public const string COINS_EARNED_CATEGORY = "CoinsEarned";
    public const string COINS_EARNED_FROM_AD = "Ad";

    /// <summary>The egg the egg popup is about.</summary>
    public BaseBabyBehaviour? abb { get; private set; }

    /// <summary>The pending purchase of the buy popup, set by the caller before showing it.</summary>
    public BuyData? buyData { get; set; }

    /// <summary>Icon and price of the item to buy; scene data.</summary>
    public Image? buyIcon { get; set; }

    public Label? buyPriceText { get; set; }

    public void SetAnimalBaby(BaseBabyBehaviour egg)
    {
        abb = egg;
        if (egg.timer is Timer timer) speedUp?.Init(timer);
    }

    public void SetBuyData()
    {
        if (buyData is not BuyData data)
        {
            Log.Error("Buy data not found");
            return;
        }
        if (buyIcon is not null)
        {
            buyIcon.Sprite = data.icon;
            buyIcon.Transform.LocalScale = data.iconScale;
        }
        if (buyPriceText is not null) buyPriceText.Text = Decimal(data.price);
    }

    /// <summary>The buy button: the caller hears exactly one answer, true here or false from the close.</summary>
    public void Buy()
    {
        if (buyData is not BuyData data) Log.Error("Buy data not found");
        else if (CoinsBar.TrySpend(data.price, BUY_SOURCE))
        {
            buyData = null;
            data.onCompleted?.Invoke(true);
        }
        else Log.Error("Not enough coins");
        Close();
    }

    /// <summary>The egg adds the skipped minutes itself, so a skip counts once; a failed ad leaves the popup open.</summary>
    public void SkipEggHatchTimer(bool success) => abb?.OnTimeSkip(success);

    /// <summary>
    /// Every scene credits the watched ad's coins through the coin balance, and only what was credited is reported
    /// as earned. The coins fly from the window's place on screen.
    /// </summary>
    public void RewardCoins(bool success)
    {
        if (!success) return;
        Vector2 screen = GetComponent<RectTransform>()?.ScreenCenter ?? Vector2.Zero;
        Vector3 from = Camera.Main?.ScreenToWorld(screen) ?? Vector3.Zero;
        if (watchAdCoinReward > 0)
        {
            // The dress-up scene also refreshes its coin locks once the coins are on their way.
            if (DressUpController.instance is DressUpController dressUp) dressUp.CoinsAdWatched(watchAdCoinReward, from);
            else if (HairColoringController.instance is HairColoringController salon) salon.CoinsAdWatched(watchAdCoinReward, from);
            else CoinsBar.AddCoins(watchAdCoinReward, from);
            AnalyticsTracker.TrackCoinsEarned(COINS_EARNED_FROM_AD, watchAdCoinReward);
        }
        AnalyticsTracker.TrackEventFirstTime("WatchedAdToGetCoins", "Watched Ad To Get Coins", null, AnalyticsTracker.NO_VALUE);
        Close();
    }
}
