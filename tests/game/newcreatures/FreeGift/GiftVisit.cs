using System;
using Engine.Objects;
using Engine.Widgets;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

/// <summary>The main room with the free gift in its shop; the gift tapped the way a player does, days passed by the clock.</summary>
internal static class GiftVisit
{
    public static SceneHarness Room(Action<SceneHarness>? before = null) => RoomFixture.Open(new RoomOptions { Coins = 0, BeforeOpening = before });

    public static IAPShopButtonFree Gift => ShopVisit.Shop.freeGift!;

    public static FreeSlotUnclaimedNotification Reminder => GameObject.FindObjectOfType<FreeSlotUnclaimedNotification>()!;

    public static int Day => SavedData.GetInt(IAPShopButtonFree.FREE_REWARD_DAY_KEY, -1);

    public static int Claimed => SavedData.GetInt(IAPShopButtonFree.FREE_REWARD_CLAIM_KEY, -1);

    public static ShopFreeRewardTypes Drawn => (ShopFreeRewardTypes)SavedData.GetInt(IAPShopButtonFree.FREE_REWARD_ASSIGNED, -100);

    /// <summary>Opens the shop, scrolls to the wide slot and taps the gift; the shop stays open.</summary>
    public static void TapGift(this SceneHarness game)
    {
        if (!ShopVisit.IsOpen) game.OpenShop();
        ShopVisit.Tab.scrollView!.ScrollTo(Gift.Rect());
        game.StepFrames(2);
        game.Tap(Gift.GameObject);
        game.StepFrames(2);
    }

    /// <summary>Quits, moves the clock by <paramref name="days"/> and opens the room again.</summary>
    public static void Reopen(this SceneHarness game, double days)
    {
        game.Restart();
        game.Clock.Advance(TimeSpan.FromDays(days));
        RoomFixture.Open(game);
    }

    public static bool ShowsFree => Gift.priceRef!.GameObject.ActiveSelf && Gift.priceRef.Text == IAPShopButtonFree.FREE;

    public static bool ShowsTick => Gift.checkmark!.ActiveSelf;

    public static bool ReminderShown => Reminder.ImgRef!.Enabled;
}
