/*
 * Follows what popups pay out or charge, from the button press to the saved balance: coins and
 * skipped egg minutes for watched ads, purchases, and bonus coins. A test first prepares saved
 * data and scene through Game, then lists its windows with PopupRig.Create, and only then shows
 * one through PopupsManager. TestNetworkAds stands for the ad network and plays an ad to its end
 * when Watch is called. Coins travel before they count, so time is stepped past their arrival
 * before a balance is read.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using Id = Zephlings.Popups;

namespace Zephlings.Tests.Game.Framework.Popups;

public sealed class PopupRewardTests
{
    // The room's coin bar takes the saved balance when it is created, so the balance is saved before the room opens.
    private static SceneHarness Game(bool inRoom, int coins = 0)
    {
        // The caller owns the harness and disposes it. With inRoom false no scene is opened, so
        // rewards have to work without the room's objects.
        SceneHarness game = new SceneHarness().WithSavedData();
        SavedData.SetInt(CoinsBar.COINS, coins);
        if (inRoom) game.Open(nameof(Scenes.Room));
        return game;
    }

    private static GlobalMessage Toast() => GameObject.Construct(() => new GameObject("Toast").AddComponent<GlobalMessage>());

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_ad_credits_fifty_coins_in_every_scene_and_closes_the_popup(bool inRoom)
    {
        using SceneHarness game = Game(inRoom, coins: 7);
        // The analytics host is pointed at a local server before the ad is watched, so the hits
        // can be read back as request text. The trailing slash is trimmed from the address.
        using var collector = new LocalHttpServer();
        LumbrixSettings.analytics_host = collector.Url.TrimEnd('/');
        TestNetworkAds ads = TestNetworkAds.On(game);
        PopupRig.Create(PopupRig.Window<PopupController>(Id.WatchAdGetCoins));
        PopupController popup = PopupsManager.ShowPopup(Id.WatchAdGetCoins)!;
        game.StepSeconds(0.6f);

        popup.ButtonPress();
        ads.Watch();
        // The coins are credited by the end of their flight; the extra 0.1 s steps clear of that
        // boundary. The balance is then 7 + 50 = 57.
        game.StepSeconds(CoinsBar.coinArrivingTime + 0.1f);

        Assert.Equal(new[] { MainConfig.AD_LOCATION_GETCOINS }, ads.Shown);
        Assert.Equal(57, CoinsBar.GetCoinsCount());
        Assert.False(popup.GameObject.ActiveSelf);
        // Hits arrive over HTTP on their own time, so the test waits for them before matching any.
        // Four are expected: one CoinsEarned, one Rewarded, and two that begin with First, which
        // the single pattern ec=First catches together.
        game.StepUntilAnswered(() => collector.Requests.Count(r => r.Contains("ec=CoinsEarned") || r.Contains("ec=Rewarded")
                || r.Contains("ec=First")) >= 4, "every ad hit reaches the collector");
        Assert.Single(collector.Requests, r => r.Contains("ec=CoinsEarned&ea=Ad&el=Average&ev=50&"));
        Assert.Single(collector.Requests, r => r.Contains("ec=Rewarded%20Ads&ea=Get%20Coins&ev="));
        Assert.Single(collector.Requests, r => r.Contains("ec=First%20Rewarded%20Ad&ea=Get%20Coins&ua="));
        Assert.Single(collector.Requests, r => r.Contains("ec=First%20Time&ea=Watched%20Ad%20To%20Get%20Coins&ua="));
        Assert.Equal(1, PreferenceStore.GetInt(AdViewer.FIRST_REWARDED_AD_KEY, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_activitys_add_coins_button_opens_the_watch_ad_popup_unless_ads_are_off(bool noAds)
    {
        using var game = new SceneHarness();
        game.AtTitle().WithPlayerFlags(noAds: noAds).Into(Scenes.Jumper);
        game.StepFrames(1);
        PopupRig.Create(PopupRig.Window<PopupController>(Id.WatchAdGetCoins));
        // The way into the activity may already have played clicks, so they are counted first and
        // only the difference is judged: one more when the popup opens, none when ads are off.
        int clicks = game.Audio.Events.Count(e => e.Clip == nameof(Sounds.ButtonClick));

        BaseActivityController.Instance!.OpenWatchAdGetCoinsPopUp();

        Assert.Equal(!noAds, PopupsManager.HasActivePopup);
        Assert.Equal(noAds ? clicks : clicks + 1, game.Audio.Events.Count(e => e.Clip == nameof(Sounds.ButtonClick)));
    }

    [Fact]
    public void An_ad_that_cannot_play_shows_the_toast_leaves_the_popup_open_and_pays_nothing()
    {
        using SceneHarness game = Game(inRoom: true);
        // The toast has to exist before the press, as GlobalMessage.Show is static and takes no
        // object to act on.
        GlobalMessage toast = Toast();
        PopupRig.Create(PopupRig.Window<PopupController>(Id.WatchAdGetCoins));
        PopupController popup = PopupsManager.ShowPopup(Id.WatchAdGetCoins)!;

        // No TestNetworkAds is set up in this test, so the press has no ad to play and must leave
        // the popup and the balance as they were.
        popup.ButtonPress();

        Assert.True(popup.GameObject.ActiveSelf);
        Assert.True(PopupsManager.HasActivePopup);
        Assert.Equal(0, CoinsBar.GetCoinsCount());
        Assert.True(toast.GameObject.ActiveSelf);

        // The toast is 2 s old when shown again. After 2 s more it would be past its 3 s had the
        // count not restarted; a further 1.05 s makes 3.05 s since the second show, and it is
        // gone.
        game.StepSeconds(2f);
        GlobalMessage.Show();
        game.StepSeconds(2f);
        Assert.True(toast.GameObject.ActiveSelf, "a second show restarts the 3 s");
        game.StepSeconds(1.05f);
        Assert.False(toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_watched_ad_takes_twenty_minutes_off_the_bound_egg_and_saves_them()
    {
        using SceneHarness game = Game(inRoom: true);
        TestNetworkAds ads = TestNetworkAds.On(game);
        BaseBabyBehaviour egg = GameObject.Construct(() =>
        {
            var obj = new GameObject("Egg");
            BaseBabyBehaviour baby = obj.AddComponent<UnicornBabyBehaviour>();
            baby.animalData = new AnimalData(UnicornTypes.SmallBlue, AnimalLifeTypes.Egg) { id = 4 };
            baby.timer = new GameObject("Timer").AddComponent<Timer>();
            return baby;
        });
        // Five minutes are already skipped, so the expected 25 proves that the ad's 20 are added
        // to the earlier value and do not replace it.
        egg.timer!.SetSkipMinutes(5);
        PopupRig.Create(PopupRig.Window<PopupController>(Id.AdSkipEggHatching));
        PopupController popup = PopupsManager.ShowPopup(Id.AdSkipEggHatching)!;
        // The popup is shared by all eggs, so the one to speed up is bound after showing and
        // before the press. Its id, 4, also picks the key under which the minutes are saved.
        popup.SetAnimalBaby(egg);

        popup.ButtonPress();
        ads.Watch();

        Assert.Equal(new[] { MainConfig.AD_LOCATION_SPEEDUP }, ads.Shown);
        Assert.Equal(25, egg.timer.skipMinutes);
        Assert.Equal(25, SavedData.GetInt(AnimalKeys.EggSkipMinutes(4), 0));
        Assert.False(popup.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Columns are the way out, the coins at the start, the answers the caller hears and the
    /// balance left. The price is 40, so 100 leaves 60 after buying, while 30 is too little and
    /// stays 30.
    /// </summary>
    public static TheoryData<string, int, bool[], int> BuyCases() => new()
    {
        { "close button", 100, new[] { false }, 100 },
        { "bought", 100, new[] { true }, 60 },
        { "too poor", 30, new[] { false }, 30 },
    };

    [Theory]
    [MemberData(nameof(BuyCases))]
    public void A_buy_popup_gives_its_caller_exactly_one_answer(string how, int coins, bool[] answers, int balanceAfter)
    {
        using SceneHarness game = Game(inRoom: true, coins);
        // The icon and price label are wired in the set-up callback because showing the popup
        // writes the price and the icon's scale into them.
        PopupRig.Create(PopupRig.Window<PopupController>(Id.Buy, w =>
        {
            w.buyIcon = w.GetComponent<Image>();
            w.buyPriceText = new GameObject("Price", w.Transform).AddComponent<Label>();
        }));
        var heard = new List<bool>();
        PopupController buy = PopupsManager.GetPopup(Id.Buy)!;
        // The data goes in through GetPopup, which does not show the window, because ShowPopup
        // reads it. Its last argument is the callback that records each answer.
        buy.buyData = new BuyData(40, null, new Vector3(0.8f), heard.Add);
        PopupsManager.ShowPopup(Id.Buy);
        Assert.Equal("40", buy.buyPriceText!.Text);
        Assert.Equal(new Vector3(0.8f), buy.buyIcon!.Transform.LocalScale);

        // Both "bought" and "too poor" press Buy; only the starting balance sets them apart.
        if (how == "close button") buy.Close();
        else buy.Buy();
        // This extra Close comes after the popup has already answered and must not add a second
        // answer to the list.
        buy.Close();

        Assert.Equal(answers, heard);
        Assert.Equal(balanceAfter, CoinsBar.GetCoinsCount());
        Assert.Equal(how == "too poor", game.Log.Contains("Not enough coins", LogLevel.Error));
        Assert.False(PopupsManager.HasActivePopup);
    }

    [Fact]
    public void A_buy_popup_shown_without_its_data_logs_it()
    {
        using SceneHarness game = Game(inRoom: true);
        PopupRig.Create(PopupRig.Window<PopupController>(Id.Buy));
        PopupsManager.ShowPopup(Id.Buy)!.Buy();
        // Showing the popup and pressing Buy each miss the data, which makes two log lines.
        Assert.Equal(2, game.Log.Lines.Count(l => l.Message.Contains("Buy data not found")));
    }

    [Theory]
    [InlineData(true, 12, 1)]
    [InlineData(false, 0, 0)]
    public void Bonus_coins_are_thrown_into_the_main_room_only_and_reach_the_balance(bool inRoom, int balance, int firstBonus)
    {
        using SceneHarness game = Game(inRoom);
        PopupRig.Create(PopupRig.Window<PopupCoinsController>(Id.BonusCoins, w =>
            w.coinsText = new GameObject("Coins", w.Transform).AddComponent<Label>()));
        // The out variable's type selects the popup's class as well as its id, so Init can be
        // called without a cast.
        Assert.True(PopupsManager.TryShowPopup(Id.BonusCoins, out PopupCoinsController? bonus));
        bonus!.Init(12, new Vector3(3f, 0f, 0f));
        Assert.Equal("12", bonus.coinsText!.Text);

        bonus.ButtonPress();

        Assert.False(bonus.GameObject.ActiveSelf);
        // Each coin is an object of its own, so in the room 12 coins mean 12 WorldCoin objects at
        // once. Outside it none is thrown, nothing is paid and the first-bonus flag stays 0.
        Assert.Equal(balance, GameObject.FindObjectsOfType<WorldCoin>().Count);
        // The wait adds up the fall, the longest time a coin lies before it is collected, and the
        // flight to the bar, with 0.2 s to spare.
        game.StepSeconds(RoomFixture.COIN_FALL_TIME + WorldCoin.MAX_WAIT + CoinsBar.coinArrivingTime + 0.2f);
        Assert.Equal(balance, CoinsBar.GetCoinsCount());
        Assert.Equal(firstBonus, SavedData.GetInt(PopupCoinsController.FIRST_BONUS_COINS_KEY, 0));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(1000)]
    public void The_surprise_coins_amount_stands_clear_of_its_coin(int coins)
    {
        using SceneHarness game = Game(inRoom: true);
        game.StepSeconds(1f);
        // No rig is created here: the window is the room's own, so its real layout is measured.
        var popup = (PopupCoinsController)PopupsManager.ShowPopup(Id.BonusCoins)!;
        popup.Init(coins, Vector3.Zero);
        game.StepSeconds(1f);

        Image coinImage = popup.Transform.Find("Coin")!.GameObject.GetComponent<Image>()!;
        // The coin is found by the identity of its Image, the amount by its drawn text, and both
        // bounds come from the same frame's draw list. The four digits of 1000 test the wider
        // case.
        global::Engine.Rendering.RectF coin = game.DrawList.Items.Single(i => ReferenceEquals(i.Source, coinImage)).Bounds;
        global::Engine.Rendering.RectF amount = game.DrawList.Items.First(i => i.Text == coins.ToString(System.Globalization.CultureInfo.InvariantCulture)).Bounds;
        Assert.True(amount.X > coin.XMax, $"the amount starts at {amount.X}, the coin ends at {coin.XMax}");
    }
}
