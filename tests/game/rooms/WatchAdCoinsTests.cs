/*
 * Drives the coin bar's video offer from the first tap to the payout. Open brings a harness into
 * the room or the arcade, and Offer taps the bar and hands back the popup once it has had time to
 * appear. The tests then tap the popup's AdButton under three conditions: a test network, no
 * video, and simulated networks with a card of their own. The payout is read from
 * CoinsBar.GetCoinsCount.
 */
using System;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

/// <summary>The coin bar's button and the window it opens, in both rooms.</summary>
public sealed class WatchAdCoinsTests
{
    private static SceneHarness Open(Scenes room)
    {
        if (room == Scenes.Room) return RoomFixture.Open();
        var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited().IntoArcade();
        return game;
    }

    private static PopupController Offer(SceneHarness game)
    {
        game.Tap(RoomFixture.Bar.GameObject);
        Assert.True(PopupsManager.TryGetPopupOfType(Zephlings.Popups.WatchAdGetCoins, out PopupController? popup));
        Assert.True(popup!.GameObject.ActiveSelf);
        // The extra 0.1 s takes the popup past its appear time, so the callers' taps come after
        // the opening.
        game.StepSeconds(PopupController.APPEAR_TIME + 0.1f);
        return popup;
    }

    [Theory]
    [InlineData(Scenes.Room)]
    [InlineData(Scenes.ArcadeRoom)]
    public void The_bars_button_offers_a_video_and_watching_it_pays_its_coins(Scenes room)
    {
        using SceneHarness game = Open(room);
        TestNetworkAds ads = TestNetworkAds.On(game);
        int before = CoinsBar.GetCoinsCount();
        PopupController popup = Offer(game);

        game.Tap(popup.Transform.Find("AdButton")!.GameObject);
        ads.Watch();
        // Steps past the coins' arrival time, so the balance is not read while they are still on
        // their way.
        game.StepSeconds(CoinsBar.coinArrivingTime + 0.2f);

        Assert.Equal(new[] { MainConfig.AD_LOCATION_GETCOINS }, ads.Shown);
        Assert.Equal(before + popup.watchAdCoinReward, CoinsBar.GetCoinsCount());
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_video_the_offer_stays_open_and_its_close_button_puts_it_away()
    {
        using SceneHarness game = Open(Scenes.Room);
        PopupController popup = Offer(game);

        game.Tap(popup.Transform.Find("AdButton")!.GameObject);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(0, CoinsBar.GetCoinsCount());

        game.Tap(popup.Transform.Find("CloseButton")!.GameObject);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.False(PopupsManager.HasActivePopup);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_simulated_network_shows_its_card_over_the_held_silent_room_and_only_watching_to_the_end_pays(bool watch, bool paid)
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { BeforeOpening = _ => SimulatedNetworks.Fill() });
        // The offer is opened once a network can show a video; tapping earlier would test the case
        // without one. Loading gets at most 600 frames.
        game.StepUntil(() => AdServices.CanShowAd(MainConfig.AD_LOCATION_GETCOINS), 600, "a network has a video for the coins");
        PopupController popup = Offer(game);
        int before = CoinsBar.GetCoinsCount();

        game.Tap(popup.Transform.Find("AdButton")!.GameObject);
        game.StepFrames(1);
        AdvertShow card = AdvertShow.current ?? throw new InvalidOperationException("no advert card came up");
        Assert.Equal(AdServices.active_service!.title, card.request.network);
        Assert.Equal(("video", "reward_coins"), (card.card.type_label!.Text, card.card.location_label!.Text));
        // Noted while the card is up. StepSeconds goes on stepping frames, so an unchanged
        // CurrentTime afterwards shows that the room is held.
        float roomTime = Time.CurrentTime;
        // Watching runs one second past the video's length, while the other case closes the card
        // after 2 s. Both tap the same close button, so the time watched alone decides the
        // payment.
        game.StepSeconds(watch ? AdScript.VIDEO_SECONDS + 1f : 2f);
        Assert.Equal(roomTime, Time.CurrentTime);
        Assert.All(AudioSystem.Current.Voices, v => Assert.Equal(0f, v.Volume));

        game.Tap(card.card.close_button!.GameObject);
        game.StepSeconds(CoinsBar.coinArrivingTime + 0.5f);

        Assert.Equal(before + (paid ? popup.watchAdCoinReward : 0), CoinsBar.GetCoinsCount());
        Assert.Null(AdvertShow.current);
        Assert.Equal(1f, AudioSystem.Current.MasterVolume);
    }
}
