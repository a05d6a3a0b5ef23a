/*
 * Drives CoinsBar in a running scene: most tests open the room with a chosen balance, call the
 * bar's static methods, step time and compare the shown text, the saved coins and the amount not
 * yet added. With a bar open, coins given a position stay in the pending amount until their flight
 * ends, while AddCoins without a position credits them at once. Two tests do without the room: one
 * builds a bare bar by hand, the other has no bar at all.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Framework;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

public sealed class CoinsBarTests
{
    private static readonly Vector3 SPOT = new(-3f, -1f, 0f);

    [Fact]
    public void Three_coins_earned_in_one_frame_fly_to_the_bar_and_land_together_with_one_sound()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Coins = 20 });
        // Drops the sounds made while the room opened, so the count at the end covers only the
        // landing.
        game.Audio.Clear();
        CoinsBar.AddCoins(1, SPOT);
        CoinsBar.AddCoins(2, SPOT);
        CoinsBar.AddCoins(4, SPOT);
        // The pending amount counts coins, 1 + 2 + 4 = 7, whereas the bar's list holds 3 entries,
        // one for each call.
        Assert.Equal(7, RoomFixture.NotAdded);
        Coin first = RoomFixture.Bar.coins[0];
        // The flight runs in screen coordinates, so the world position has to go through the bar's
        // camera before it can be compared with the origin.
        Vector2 start = RoomFixture.Bar.MainCam!.WorldToScreen(SPOT);
        Assert.Equal(start, new Vector2(first.origin.X, first.origin.Y));

        game.StepSeconds(CoinsBar.coinArrivingTime / 2f);
        Vector3 halfway = (first.origin + RoomFixture.Bar.EndPoint) / 2f;
        Assert.True(Vector3.Distance(halfway, first.Transform.Position) < 20f, "halfway there after half the flight");
        // Stops 0.05 s before the landing, and the next step of 0.1 s goes 0.05 s beyond it, so
        // frame rounding does not decide either check.
        game.StepSeconds(CoinsBar.coinArrivingTime / 2f - 0.05f);
        Assert.Equal("20", RoomFixture.Shown);
        Assert.Equal(3, RoomFixture.Bar.coins.Count);

        game.StepSeconds(0.1f);
        Assert.Equal("27", RoomFixture.Shown);
        Assert.Empty(RoomFixture.Bar.coins);
        Assert.Empty(GameObject.FindObjectsOfType<Coin>());
        Assert.Single(game.Audio.StartsOf(nameof(Sounds.EarnCoin)));
        Assert.Equal((27, 0), (RoomFixture.SavedCoins, RoomFixture.NotAdded));
    }

    [Fact]
    public void A_spend_of_exactly_the_balance_succeeds_and_one_coin_more_is_refused_with_a_flash_and_nothing_changes()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Coins = 12 });
        Assert.True(CoinsBar.CanBuy(12));
        Assert.True(CoinsBar.TrySpend(12, "UnicornShop"));
        Assert.Equal(("0", 0), (RoomFixture.Shown, RoomFixture.SavedCoins));
        // The balance is 0 after the spend, so these 3 coins make the price of 4 exactly one too
        // many.
        CoinsBar.AddCoins(3);
        game.Audio.Clear();

        Assert.False(CoinsBar.CanBuy(4));
        Assert.False(CoinsBar.TrySpend(4, "UnicornShop"));

        Assert.Single(game.Audio.StartsOf(nameof(Sounds.NotEnough)));
        Assert.Equal(LerpState.Lerp, RoomFixture.Bar.lerpColor!.lerpState);
        Assert.True(RoomFixture.Bar.lerpScale!.IsRunning);
        Assert.Equal(("3", 3, 3), (RoomFixture.Shown, RoomFixture.SavedCoins, CoinsBar.GetCoinsCount()));
    }

    [Fact]
    public void Coins_in_flight_when_the_player_leaves_show_up_credited_in_the_next_scene()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Coins = 5 });
        CoinsBar.AddCoins(6, SPOT);
        World.Instance!.Back();
        // Leaving does not merge the two amounts: 5 stay credited and 6 pending. The bar of the
        // next room adds them up, 5 + 6 = 11, and sets the pending amount to 0.
        Assert.Equal((5, 6), (RoomFixture.SavedCoins, RoomFixture.NotAdded));

        game.UntilOpen(Scenes.Intro).Into(Scenes.Room);

        Assert.Equal("11", RoomFixture.Shown);
        Assert.Equal((11, 0), (RoomFixture.SavedCoins, RoomFixture.NotAdded));
    }

    [Fact]
    public void Quitting_with_coins_in_flight_keeps_them_apart_and_the_next_start_shows_the_sum()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Coins = 5 });
        CoinsBar.AddCoins(4, SPOT);
        game.RestartWithSavedData();
        // The restart alone leaves 5 and 4 under separate keys; only opening the room turns them
        // into 9.
        Assert.Equal((5, 4), (RoomFixture.SavedCoins, RoomFixture.NotAdded));

        game.Open(nameof(Scenes.Room));
        Assert.Equal((9, 0), (CoinsBar.GetCoinsCount(), RoomFixture.NotAdded));
    }

    [Fact]
    public void A_pause_writes_the_balance_to_the_file_at_once()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Coins = 2 });
        CoinsBar.AddCoins(3, SPOT);
        // Long enough for the coins to land, so the pause finds 5 credited and nothing pending.
        game.StepSeconds(0.6f);
        game.Host.Pause(true);
        // The restart below reads the data back from the file, so the pending save must have
        // finished first.
        Assert.True(SavedData.WaitForPendingSaves(10));
        game.Restart();
        game.WithSavedData();
        Assert.Equal((5, 0), (RoomFixture.SavedCoins, RoomFixture.NotAdded));
    }

    [Fact]
    public void A_bar_open_while_the_saved_state_is_wiped_shows_and_writes_back_the_wiped_balance()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Coins = 40 });

        World.ClearData();
        Assert.Equal("0", RoomFixture.Shown);
        // A pause makes the bar write its balance. If the bar still held the 40 from before the
        // wipe, this write would bring them back.
        game.Host.Pause(true);
        Assert.Equal(0, RoomFixture.SavedCoins);

        game.Open(nameof(Scenes.Room));
        Assert.Equal((0, 0), (CoinsBar.GetCoinsCount(), RoomFixture.SavedCoins));
    }

    [Fact]
    public void A_coin_earned_before_the_bar_has_started_still_lands()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        CoinsBar bar = GameObject.Construct(() =>
        {
            SceneBasics.MainCamera(Palette.SkyTop);
            Canvas canvas = Canvas.Create("Canvas");
            CoinsBar made = RectTransform.Create("Bar", canvas.Transform).GameObject.AddComponent<CoinsBar>();
            made.text = RectTransform.Create("Amount", made.Transform).GameObject.AddComponent<Label>();
            return made;
        });
        // No frame has been stepped since the bar was built, which is the state under test; the
        // 0.6 s below then cover both its start and the flight.
        CoinsBar.AddCoins(8, SPOT);
        game.StepSeconds(0.6f);
        Assert.Equal(("8", 0), (bar.text!.Text, RoomFixture.NotAdded));
    }

    [Fact]
    public void Without_a_bar_the_saved_balance_is_read_spent_and_credited()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        SavedData.SetInt(CoinsBar.COINS, 10);
        CoinTracker.Reset();

        Assert.True(CoinsBar.CanBuy(10));
        Assert.False(CoinsBar.TrySpend(11, "Test"));
        Assert.True(CoinsBar.TrySpend(4, "Test"));
        Assert.Equal(6, CoinsBar.GetCoinsCount());
        CoinsBar.AddCoins(2);
        CoinsBar.AddCoins(3, SPOT);
        CoinsBar.AddCoinsNoSave(100);
        CoinsBar.SetCoinbar(true);
        CoinsBar.IsActive = true;

        // The saved balance is 10 - 4 + 2 + 3 = 11: with no bar to fly to, the 3 coins with a
        // position are credited at once, and the 100 unsaved ones are left out.
        Assert.Equal(11, SavedData.GetInt(CoinsBar.COINS, 0));
        // The tracker's count is not the balance. Since the reset it has gained 2 + 3 + 100 = 105,
        // and the spend of 4 did not lower it.
        Assert.Equal(105, CoinTracker.Count);
        Assert.False(CoinsBar.IsActive);
        Assert.Null(CoinsBar.GetRectTransform);
        Assert.Empty(game.Audio.StartsOf(nameof(Sounds.NotEnough)));
    }

    [Fact]
    public void The_room_bar_offers_the_watch_ad_button_until_the_game_is_ad_free()
    {
        using SceneHarness game = RoomFixture.Open();
        CoinsBar bar = RoomFixture.Bar;
        Assert.Same(bar.adsSprite, bar.image!.Sprite);
        Assert.True(bar.button!.Interactable);
        PopupRig.Create(PopupRig.Window<PopupController>(Zephlings.Popups.WatchAdGetCoins));

        game.Tap(bar.GameObject);
        Assert.True(PopupsManager.HasActivePopup);
        Assert.Equal(1, SavedData.GetInt("tracked " + CoinsBar.CLICKED_ADD_COINS_KEY, 0));
        PopupsManager.CloseActivePopup();

        PlayerDataManager.NoAds = true;
        BaseRoomController.UnlockNoAds();
        CoinsBar.SetCoinbar(true);
        game.Audio.Clear();
        // Calls the handler directly, past the disabled button, so the handler itself has to
        // refuse the popup; its click sound still plays.
        bar.OpenWatchAdGetCoinsPopUp();
        Assert.Same(bar.noAdsSprite, bar.image.Sprite);
        Assert.False(bar.button.Interactable);
        Assert.Single(game.Audio.StartsOf(nameof(Sounds.ButtonClick)));
        Assert.False(PopupsManager.HasActivePopup);
    }

    [Fact]
    public void A_bar_that_keeps_its_scene_look_ignores_a_change_of_look()
    {
        using SceneHarness game = RoomFixture.Open();
        CoinsBar bar = RoomFixture.Bar;
        bar.enableShopOpenInScene = true;
        CoinsBar.SetCoinbar(true);
        Assert.Same(bar.adsSprite, bar.image!.Sprite);
        Assert.True(bar.button!.Interactable);
    }
}
