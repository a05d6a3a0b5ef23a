using System;
using System.Linq;
using Engine.Widgets;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

/// <summary>The main room once <see cref="UnicornTypes.SmallPinky"/> is grown, so its shop shows the dance tabs; entries found by name.</summary>
internal static class DanceShopVisit
{
    /// <summary>The room with the developer ad network on, so the mediation runs as with a configured network.</summary>
    public static SceneHarness Room(int coins, Action<SceneHarness>? before = null) =>
        RoomFixture.Open(new RoomOptions
        {
            Coins = coins,
            Grown = new[] { UnicornTypes.SmallPinky },
            BeforeOpening = g =>
            {
                Lumbrix.LumbrixSettings.test_ads_enabled = true;
                before?.Invoke(g);
            },
        });

    public static DanceShopTab Tab(int index) => (DanceShopTab)ShopVisit.Shop.tabs[index];

    public static int TabOf(MoveItemType type) => type.ToString().StartsWith("Formation") ? ShopControllerV2.FORMATIONS_TAB : ShopControllerV2.MOVES_TAB;

    public static MoveShopItem Entry(MoveItemType type) => Tab(TabOf(type)).shopItems.Single(i => i.ItemName == type.ToString());

    /// <summary>Opens the shop from the room's button and goes to the tab by its button.</summary>
    public static SceneHarness OpenTab(this SceneHarness game, int index)
    {
        game.OpenShop();
        game.Tap(ShopVisit.Shop.tabs[index].TabButton!.GameObject);
        game.StepFrames(2);
        return game;
    }

    /// <summary>Scrolls the entry's list until the entry is in view, then taps the part.</summary>
    public static void TapEntry(this SceneHarness game, MoveItemType type, Func<MoveShopItem, Button?> part)
    {
        MoveShopItem entry = Entry(type);
        Tab(TabOf(type)).GameObject.GetComponentInChildren<ScrollView>()!.ScrollTo(entry.Rect());
        game.StepFrames(2);
        game.Tap(part(entry)!.GameObject);
        game.StepFrames(2);
    }

    public static Engine.Rendering.Sprite? Face(MoveShopItem entry) => entry.buyButton!.GetComponent<Image>()!.Sprite;
}
