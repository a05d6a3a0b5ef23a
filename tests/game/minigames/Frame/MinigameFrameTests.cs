/*
 * Plays the shared minigame frame from the room into TestMinigame and back, checking what follows
 * a won or a lost level. Buttons in the test scene end the level, MinigameVisit finds and taps the
 * popup that appears, and GoHome returns through its exit button. A win leaves a gift flag that
 * the room turns into a coins box, while a loss leads to a continue offer paid by advert or coins,
 * or declined. The popup has to be open before it is tapped or passed to GoHome.
 */
using System.Linq;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Frame;

public sealed class MinigameFrameTests
{
    /// <summary>
    /// Levels 8 and 9 lie on either side of the step in the reward: 8 still earns the low amount
    /// and 9 is the first of the two to earn the high one.
    /// </summary>
    [Theory]
    [InlineData(8, PersistentMinigameRewardData.LOW_LEVEL_COINS)]
    [InlineData(9, PersistentMinigameRewardData.HIGH_LEVEL_COINS)]
    public void A_won_level_shows_the_win_popup_and_an_ad_free_room_then_holds_one_coins_box_of_its_worth(int level, int coins)
    {
        using SceneHarness game = MinigameVisit.Room(noAds: true);
        TestMinigame minigame = game.IntoGame(level);

        game.Tap(minigame.winButton!.GameObject);

        PopupMinigameWin win = Assert.IsType<PopupMinigameWin>(MinigameVisit.Shown);
        // The controls are switched off once per ended level, so a second call to end it would
        // show as 2.
        Assert.Equal(1, minigame.controlsDisabled);
        Assert.True(minigame.levelSuccess);
        game.GoHome(win);
        Giftbox box = Assert.Single(MinigameVisit.CoinBoxes());
        Assert.Equal(coins, box.giftData!.coinAmount);
        Assert.False(PersistentMinigameRewardData.isGiftAvailable);
    }

    /// <summary>
    /// The levels go from 12 down to 3 so that the values differ: the one box must hold the low
    /// amount of the second win, not the high one of the first or a sum.
    /// </summary>
    [Fact]
    public void Two_wins_leave_one_gift_valued_by_the_second_and_a_room_with_ads_leaves_it_due_for_the_next_ad_free_start()
    {
        using SceneHarness game = MinigameVisit.Room(noAds: false);
        TestMinigame first = game.IntoGame(level: 12);
        game.Tap(first.winButton!.GameObject);
        game.GoHome(MinigameVisit.Shown!);

        Assert.Empty(MinigameVisit.CoinBoxes());
        Assert.True(PersistentMinigameRewardData.isGiftAvailable);

        TestMinigame second = game.IntoGame(level: 3);
        game.Tap(second.winButton!.GameObject);
        // The flag has to change before the trip home, because it is the starting room that
        // decides whether the waiting gift becomes a box.
        PlayerDataManager.NoAds = true;
        game.GoHome(MinigameVisit.Shown!);

        Giftbox box = Assert.Single(MinigameVisit.CoinBoxes());
        Assert.Equal(PersistentMinigameRewardData.LOW_LEVEL_COINS, box.giftData!.coinAmount);
        Assert.False(PersistentMinigameRewardData.isGiftAvailable);
    }

    [Theory]
    [InlineData(false, Popups.WatchAdToContinue)]
    [InlineData(true, Popups.NoAdsToContinue)]
    public void A_lost_level_sounds_its_loss_and_offers_the_continue_with_the_level_caption(bool noAds, Popups offer)
    {
        using SceneHarness game = MinigameVisit.Room(noAds);
        TestMinigame minigame = game.IntoGame(level: 4);
        // The count is taken just before the loss, so earlier starts of the same sound do not
        // matter.
        int negative = game.Starts(Sounds.MachineNegative);

        game.Tap(minigame.loseButton!.GameObject);

        PopupWatchAdToContinue popup = Assert.IsType<PopupWatchAdToContinue>(MinigameVisit.Shown);
        Assert.Equal(offer, popup.popupType);
        Assert.Equal("Level 4", popup.levelText!.Text);
        Assert.Equal(negative + 1, game.Starts(Sounds.MachineNegative));
        Assert.Equal(!noAds, MinigameVisit.Has(popup, "AdButton"));
        Assert.False(minigame.levelSuccess);
    }

    /// <summary>
    /// A watched advert must give one resume and one counted advert, while an unwatched one gives
    /// neither and ends in the lose popup.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_continue_ad_resumes_the_level_and_one_not_watched_shows_the_lose_popup(bool watched)
    {
        using SceneHarness game = MinigameVisit.Room(noAds: false);
        TestNetworkAds ads = TestNetworkAds.On(game);
        TestMinigame minigame = game.IntoGame();
        game.Tap(minigame.loseButton!.GameObject);

        game.TapPopupButton(MinigameVisit.Shown!, "AdButton");
        ads.Answer(watched);

        Assert.Equal(AdLocation.KEYWORD_PURCHASE_LIVE, Assert.Single(ads.Shown));
        Assert.Equal((watched ? 1 : 0, watched ? 1 : 0), (minigame.resumes, minigame.adCount));
        if (watched) Assert.Null(MinigameVisit.Shown);
        else Assert.IsType<PopupMinigameLose>(MinigameVisit.Shown);
    }

    /// <summary>
    /// The price is 10 coins: with 10 the balance falls to 0 and the level resumes once, with 9
    /// nothing is taken, the offer stays open and the coins bar animates.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1)]
    [InlineData(9, 9, 0)]
    public void Ten_coins_buy_the_continue_and_fewer_flash_the_bar_and_keep_the_offer(int coins, int left, int resumes)
    {
        using SceneHarness game = MinigameVisit.Room(noAds: true, coins: coins);
        TestMinigame minigame = game.IntoGame();
        game.Tap(minigame.loseButton!.GameObject);
        PopupController offer = MinigameVisit.Shown!;

        game.TapPopupButton(offer, "CoinButton");

        Assert.Equal((left, resumes), (RoomFixture.SavedCoins, minigame.resumes));
        Assert.Equal(resumes == 0, offer.GameObject.ActiveSelf);
        Assert.Equal(resumes == 0, RoomFixture.Bar.lerpScale!.IsRunning);
    }

    [Fact]
    public void Declining_the_continue_shows_the_lose_popup_whose_restart_plays_the_scene_again_and_whose_exit_goes_home()
    {
        using SceneHarness game = MinigameVisit.Room(noAds: true);
        TestMinigame first = game.IntoGame();
        game.Tap(first.loseButton!.GameObject);

        game.TapPopupButton(MinigameVisit.Shown!, "DeclineButton");
        PopupMinigameLose lose = Assert.IsType<PopupMinigameLose>(MinigameVisit.Shown);
        Assert.True(lose.restartBtn!.ActiveSelf);
        game.TapPopupButton(lose, "RestartButton");

        // The finished game is passed in because the reload keeps the same build index; without it
        // the wait could end at once on the old instance.
        TestMinigame again = game.UntilGameOpen(first);
        // Reloading the game must leave the main room as the last room, which is where the later
        // exit is expected to lead.
        Assert.Equal(Scenes.Room, TempDataManager.LastRoom);
        game.Tap(again.loseButton!.GameObject);
        game.TapPopupButton(MinigameVisit.Shown!, "DeclineButton");
        game.GoHome(MinigameVisit.Shown!);
        Assert.Empty(MinigameVisit.CoinBoxes());
    }
}
