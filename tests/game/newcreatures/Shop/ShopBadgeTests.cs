/*
 * Follows the new-egg badge on the room's shop button through its states, starting from 100 coins.
 * Time beyond disabledTime lets it appear, while opening the shop or running short of coins turns
 * it off again.
 */
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class ShopBadgeTests
{
    /// <summary>
    /// Looked up on each use, so after the restart it reads the badge of the reopened room and not
    /// the old one.
    /// </summary>
    private static NewItemNotification Badge => World.Instance!.uiManager!.ShopNotification!;

    [Fact]
    public void The_badge_shows_the_first_affordable_egg_until_the_shop_is_opened_and_not_again_after_a_restart()
    {
        using SceneHarness game = ShopVisit.Room(100);
        Assert.Equal(NotificationState.Disabled, Badge.state);

        game.StepSeconds(Badge.disabledTime + 0.1f);
        Assert.Equal(NotificationState.Enabled, Badge.state);
        Assert.Equal("EggSmallPinky", Badge.sprite!.Name);

        game.OpenShop();
        // This saved flag outlives the restart, which is why the badge later waits in CanBeEnabled
        // without a sprite.
        Assert.Equal(1, SavedData.GetInt("notif_EggSmallPinky", 0));
        Assert.Equal(NotificationState.Disabled, Badge.state);

        game.Restart();
        game.Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance is { inGame: true }, 240, "the room opens again");
        game.StepSeconds(Badge.disabledTime + 0.1f);
        Assert.Equal(NotificationState.CanBeEnabled, Badge.state);
        Assert.Null(Badge.sprite);
    }

    [Fact]
    public void A_shown_badge_hides_once_nothing_can_be_bought()
    {
        using SceneHarness game = ShopVisit.Room(100);
        game.StepSeconds(Badge.disabledTime + 0.1f);
        Assert.Equal(NotificationState.Enabled, Badge.state);

        // 100 - 60 leaves 40 coins, less than the 80 an egg of SmallPinky costs; the
        // CanPurchaseNewEgg call then makes the badge follow the new balance.
        Assert.True(CoinsBar.TrySpend(60, "Test"));
        ShopVisit.Shop.CanPurchaseNewEgg();

        Assert.Equal(NotificationState.Disabled, Badge.state);
    }
}
