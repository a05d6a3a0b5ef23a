/*
 * Follows one coin lock from zero coins through an advert watched from the coins popup, and checks
 * that its price switches from the dimmed to the bright look only after COINS_LOCKS_DELAY.
 */
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.DressUp;

public sealed class DressUpCoinsTests
{
    [Fact]
    public void Coins_of_a_watched_advert_brighten_the_coin_locks_they_pay_for_half_a_second_after_they_set_off()
    {
        using var game = new SceneHarness();
        game.IntoDressUp(coins: 0);
        TestNetworkAds ads = TestNetworkAds.On(game);
        DressUpLock.CoinsLockObj price = DressUpRig.Item(DressUpItem.Glasses_02).dressUpLock!.lockObjects.coinsLockObj;
        Assert.True(price.inactivePrice!.ActiveSelf);

        game.Tap(GameObject.Find("CoinsBar")!);
        Assert.True(PopupsManager.HasActivePopup);
        game.StepSeconds(PopupController.APPEAR_TIME + 0.1f);
        game.Tap(GameObject.Find("AdButton")!);
        ads.Watch();
        // Stops 0.1 seconds short of the delay; the next step ends 0.1 seconds past it, which
        // brackets the moment of the switch.
        game.StepSeconds(DressUpController.COINS_LOCKS_DELAY - 0.1f);
        Assert.True(price.inactivePrice.ActiveSelf);
        game.StepSeconds(0.2f);
        Assert.Equal(50, CoinsBar.GetCoinsCount());

        Assert.True(price.activePrice!.ActiveSelf && !price.inactivePrice.ActiveSelf);
    }
}
