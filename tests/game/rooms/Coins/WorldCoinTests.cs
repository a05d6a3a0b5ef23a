/*
 * Follows coins from the throw by SpawnCoins through landing, waiting and pickup to their credit
 * on the bar. While they lie on the floor their amount is already saved as pending, which is why
 * quitting or leaving the room does not lose it. The Throw helper returns only when its coins can
 * be touched, so tests that need a coin in the air call SpawnCoins themselves.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

public sealed class WorldCoinTests
{
    private static readonly Vector3 GIFT = new(0f, 0.5f, -2f);

    [Fact]
    public void Thrown_coins_land_on_the_floor_and_fly_to_the_bar_by_themselves_but_wait_while_a_popup_is_open()
    {
        using SceneHarness game = RoomFixture.Open();
        PopupRig.Create(PopupRig.Window<PopupController>(Zephlings.Popups.WatchAdGetCoins));
        List<WorldCoin> coins = Throw(game, 3);
        // The floor's height depends on Z, so each coin is measured against the height at its own
        // Z, from 0.05 below to 0.5 above.
        Assert.All(coins, c => Assert.InRange(c.Transform.Position.Y - RoomRestrictions.GetYFromZ(c.Transform.Position.Z), -0.05f, 0.5f));
        Assert.All(coins, c => Assert.True(c.rb!.IsKinematic));
        Assert.Equal(3, RoomFixture.NotAdded);

        PopupsManager.ShowPopup(Zephlings.Popups.WatchAdGetCoins);
        // One second beyond the longest wait: without the open popup the coins would have left the
        // floor by now.
        game.StepSeconds(WorldCoin.MAX_WAIT + 1f);
        Assert.Equal(3, GameObject.FindObjectsOfType<WorldCoin>().Count);

        PopupsManager.CloseActivePopup();
        // The step has to cover the wait and the flight, with half a second to spare, because the
        // credit comes only when the flight ends.
        game.StepSeconds(WorldCoin.MAX_WAIT + CoinsBar.coinArrivingTime + 0.5f);
        Assert.Empty(GameObject.FindObjectsOfType<WorldCoin>());
        Assert.Equal(3, CoinsBar.GetCoinsCount());
        Assert.Equal(0, RoomFixture.NotAdded);
    }

    [Fact]
    public void A_flying_coin_ignores_a_tap_and_a_landed_one_is_picked_up_with_its_sound()
    {
        using SceneHarness game = RoomFixture.Open();
        World.Instance!.SpawnCoins(1, GIFT);
        WorldCoin coin = GameObject.FindObjectOfType<WorldCoin>()!;
        game.StepFrames(2);
        game.Tap(coin.GameObject);
        Assert.False(coin.collected);

        game.StepUntil(() => coin.canTouch, 240, "the coin lands");
        game.Audio.Clear();
        game.Tap(coin.GameObject);
        Assert.True(coin.collected);
        Assert.NotEmpty(game.Audio.StartsOf(nameof(Sounds.CoinPickUp)));
    }

    [Fact]
    public void Coins_on_the_floor_at_quit_are_credited_at_the_next_start_and_leaving_the_room_credits_them_at_once()
    {
        using SceneHarness game = RoomFixture.Open();
        Throw(game, 3);
        game.RestartWithSavedData();
        Assert.Equal(3, RoomFixture.NotAdded);
        game.Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance is { inGame: true }, 240, "the room opens again");
        Assert.Equal(3, CoinsBar.GetCoinsCount());

        Throw(game, 2);
        game.Into(Scenes.Intro);
        // The 3 coins credited earlier and the 2 just thrown make 5. The check for 0 pending then
        // shows that leaving credited them, and not a later opening of the room.
        Assert.Equal(5, RoomFixture.SavedCoins + RoomFixture.NotAdded);
        Assert.Equal(0, RoomFixture.NotAdded);
    }

    private static List<WorldCoin> Throw(SceneHarness game, int count)
    {
        World.Instance!.SpawnCoins(count, GIFT);
        List<WorldCoin> coins = GameObject.FindObjectsOfType<WorldCoin>();
        Assert.Equal(count, coins.Count);
        // Checked before any frame is stepped; coins that could be touched from the start would
        // let the wait below pass without a landing.
        Assert.All(coins, c => Assert.False(c.canTouch));
        game.StepUntil(() => coins.All(c => c.canTouch), 240, "the coins land");
        return coins;
    }
}
