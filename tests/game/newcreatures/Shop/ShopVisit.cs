/*
 * Shared helpers for the shop tests. A test opens a Room, calls OpenShop and then reads or taps
 * buttons; the properties look up the current shop on each use, and the tap helpers run frames so
 * that results can be asserted at once.
 */
using System.Linq;
using Engine.Widgets;
using Lumbrix;
using Zephlings.Tests.Game.Rooms;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

/// <summary>The main room with some coins, and the coin shop opened from its shop button the way a player does.</summary>
internal static class ShopVisit
{
    public static SceneHarness Room(int coins) => RoomFixture.Open(new RoomOptions { Coins = coins });

    public static ShopControllerV2 Shop => PopupsManager.GetShop()!;

    public static UnicornShopTab Tab => Shop.UnicornTab!;

    /// <summary>
    /// Single throws when no button or more than one has the type; buttons without UnicornData are
    /// passed over.
    /// </summary>
    public static UnicornShopButton Button(UnicornTypes type) => Tab.shopButtons.Single(b => b.UnicornData?.unicornType == type);

    public static Image Icon(UnicornTypes type) => Button(type).button!.GetComponent<Image>()!;

    public static SceneHarness OpenShop(this SceneHarness game)
    {
        game.Tap(World.Instance!.uiManager!.shopBtn!.GameObject);
        game.StepFrames(2);
        // Waits out the popup's appear time, so later taps meet a fully opened shop.
        game.StepSeconds(PopupController.APPEAR_TIME);
        return game;
    }

    public static void TapIcon(this SceneHarness game, UnicornTypes type)
    {
        game.Tap(Button(type).button!.GameObject);
        game.StepFrames(2);
    }

    public static void TapPrice(this SceneHarness game, UnicornTypes type)
    {
        game.Tap(Button(type).priceButton!.GameObject);
        game.StepFrames(2);
    }

    public static bool IsOpen => Shop.GameObject.ActiveSelf;

    /// <summary>
    /// Falls back to -1, which keeps a missing save entry apart from a balance of 0.
    /// </summary>
    public static int Coins => SavedData.GetInt(CoinsBar.COINS, -1);
}
