/*
 * Compares the shop in tutorial mode with its normal behaviour. The first test turns the mode on
 * before the shop opens, tries the ways around the lock, then turns it off and expects the
 * controls back. The second covers the open listener and tab switching without the mode.
 */
using System.Collections.Generic;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class ShopTutorialTests
{
    [Fact]
    public void In_tutorial_mode_only_the_tutorial_creature_reacts_and_its_click_only_calls_the_tutorial()
    {
        using SceneHarness game = ShopVisit.Room(500);
        var heard = new List<string>();
        ShopControllerV2 shop = ShopVisit.Shop;
        shop.Initialize();
        shop.EnableTutorialMode();
        shop.SetTutorialZephlingCallback(UnicornTypes.SmallMint, () => heard.Add("mint"));
        shop.ListenToShopOpenAction(() => heard.Add("opened"));

        game.OpenShop();
        Assert.Equal(new[] { "opened" }, heard);
        // In tutorial mode the open listener is dropped after one call; the other test shows that
        // it otherwise stays for later openings.
        Assert.Null(shop.OnShopOpen);
        Assert.False(shop.closeBtn!.ActiveSelf);
        Assert.False(ShopVisit.Tab.scrollView!.Enabled);
        Assert.False(ShopVisit.Button(UnicornTypes.SmallPinky).button!.Interactable);

        // Calls the click handler directly, because the locked icon would swallow a tap. The
        // handler itself must ignore the wrong creature.
        ShopVisit.Tab.ClickUnicorn(UnicornTypes.SmallPinky);
        game.TapIcon(UnicornTypes.SmallMint);
        Assert.Equal(new[] { "opened", "mint" }, heard);
        // With 500 coins the mint egg was affordable, so unchanged coins and life types prove that
        // the click went to the callback instead of a purchase.
        Assert.Equal(500, ShopVisit.Coins);
        Assert.Equal(AnimalLifeTypes.Null, PlayerDataManager.GetAnimalLifeType(UnicornTypes.SmallMint));
        Assert.Equal(AnimalLifeTypes.Null, PlayerDataManager.GetAnimalLifeType(UnicornTypes.SmallPinky));

        // Switching tabs is refused as well: both the stored index and the one visible tab stay on
        // the creatures.
        shop.ButtonPressed(ShopControllerV2.MOVES_TAB);
        Assert.Equal(ShopControllerV2.UNICORN_TAB, shop.previousBtnIndex);
        Assert.Same(ShopVisit.Tab.GameObject, shop.tabs.Find(t => t.GameObject.ActiveSelf)!.GameObject);

        shop.DisableTutorialMode();
        Assert.True(shop.closeBtn!.ActiveSelf);
        Assert.True(ShopVisit.Tab.scrollView!.Enabled);
        Assert.True(ShopVisit.Button(UnicornTypes.SmallPinky).button!.Interactable);
    }

    [Fact]
    public void Outside_tutorial_mode_every_opening_tells_the_listener_and_the_shop_always_opens_on_the_creatures()
    {
        using SceneHarness game = ShopVisit.Room(0);
        int opened = 0;
        ShopControllerV2 shop = ShopVisit.Shop;
        shop.ListenToShopOpenAction(() => opened++);
        game.OpenShop();
        shop.ButtonPressed(ShopControllerV2.FORMATIONS_TAB);
        Assert.True(shop.tabs[ShopControllerV2.FORMATIONS_TAB].GameObject.ActiveSelf);
        // Counted after the first switch, so an equal count shows that pressing the tab already
        // open makes no click sound.
        int clicks = game.Audio.StartsOf(nameof(Sounds.ButtonClick)).Count;
        shop.ButtonPressed(ShopControllerV2.FORMATIONS_TAB);
        Assert.Equal(clicks, game.Audio.StartsOf(nameof(Sounds.ButtonClick)).Count);

        // The shop is closed while the formations tab is showing, so the reopening has to reset
        // the tab rather than merely keep it.
        PopupsManager.CloseActivePopup();
        game.StepFrames(2);
        game.OpenShop();

        Assert.Equal(2, opened);
        Assert.Equal(ShopControllerV2.UNICORN_TAB, shop.previousBtnIndex);
        Assert.True(ShopVisit.Tab.GameObject.ActiveSelf);
        Assert.Same(shop.pressed, shop.tabs[0].TabButton!.GetComponent<global::Engine.Widgets.Image>()!.Sprite);
    }
}
