/*
 * Checks what claiming the free gift grants, how random gifts are shared out and when the reminder
 * banner appears. Most tests save a day and a gift before the room opens, then claim through
 * TapGift, which opens the shop if needed and taps the real button. The shop reads this saved
 * state when the room opens, so it has to be written in the callback. Reminder tests step game
 * time to just before and just after each expected moment.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class FreeGiftClaimTests
{
    /// <summary>The room with <paramref name="gift"/> drawn on day 5 and waiting.</summary>
    private static SceneHarness Waiting(ShopFreeRewardTypes gift, Action<SceneHarness>? more = null) => GiftVisit.Room(g =>
    {
        // Only the day and the gift are saved, without a claim mark or date, so the shop keeps
        // this gift waiting instead of drawing another.
        SavedData.SetInt(IAPShopButtonFree.FREE_REWARD_DAY_KEY, 5);
        SavedData.SetInt(IAPShopButtonFree.FREE_REWARD_ASSIGNED, (int)gift);
        // Runs last, so a test can add to or replace the values above.
        more?.Invoke(g);
    });

    // gift -> its title, whether its thumbnail is shown smaller, and what claiming it grants
    [Theory]
    [InlineData(ShopFreeRewardTypes.Coins, "COINS", true, "coins")]
    [InlineData(ShopFreeRewardTypes.HairSpray_Blue, "HAIRSPRAY", false, "Blue")]
    [InlineData(ShopFreeRewardTypes.HairSpray_Red, "HAIRSPRAY", false, "Red")]
    [InlineData(ShopFreeRewardTypes.HairSpray_Yellow, "HAIRSPRAY", false, "Yellow")]
    [InlineData(ShopFreeRewardTypes.BoomBox1, "BOOMBOX", true, "Flower")]
    [InlineData(ShopFreeRewardTypes.BoomBox3, "BOOMBOX", true, "Unicorn")]
    [InlineData(ShopFreeRewardTypes.Cloak, "CLOAK", true, "Cloaks_04")]
    public void A_claim_grants_the_gift_on_show(ShopFreeRewardTypes gift, string title, bool small, string grants)
    {
        using SceneHarness game = Waiting(gift);
        game.OpenShop();
        IAPShopButtonFree button = GiftVisit.Gift;
        Assert.Equal(title, button.titleText!.Text);
        Assert.True(button.giftThumbnailImage!.GameObject.ActiveSelf);
        Assert.False(button.giftThumbnailSpine!.ActiveSelf);
        // The expected picture comes from the button's own thumbnail list, looked up by gift type.
        Assert.Same(button.thumbnails.First(t => t.type == gift).image, button.giftThumbnailImage.Sprite);
        Assert.Equal(small ? IAPShopButtonFree.SMALL_THUMBNAIL : 1f, button.giftThumbnailImage.Transform.LocalScale.X);

        game.TapGift();
        switch (grants)
        {
            case "coins":
                // The room starts with 0 coins, so the whole balance is the reward.
                Assert.Equal(IAPShopButtonFree.COIN_REWARD_AMOUNT, CoinsBar.GetCoinsCount());
                break;
            // These names are parsed as BoomboxType values: BoomBox1 grants Flower and BoomBox3
            // grants Unicorn.
            case "Flower" or "Unicorn":
                // Compares the whole list, so a second boombox or one granted by mistake would
                // fail.
                Assert.Equal(new[] { Enum.Parse<BoomboxType>(grants) }, PlayerDataManager.Boomboxes);
                Assert.True(RoomFixture.Ui.Boombox!.GameObject.ActiveSelf, "the room shows the new boombox");
                break;
            case "Cloaks_04":
                Assert.Equal(new[] { grants }, DressUpDatabase.LoadUnlockedItems(DressUpCategoryType.Cloak));
                break;
            // What remains are hair sprays, where the text names the colour and one claim adds one
            // spray.
            default:
                Assert.Equal(1, PlayerDataManager.GetHairColorSprayCount(Enum.Parse<HairColor>(grants)));
                break;
        }
        // A claim moves the saved day on at once, from 5 to 6, without waiting for the next
        // calendar day.
        Assert.Equal(6, GiftVisit.Day);
        Assert.True(GiftVisit.ShowsTick);
    }

    // day, category, item: drawn while dress-up is open and the item is not owned; owned by the claim, the list keeps
    // what it held and gains the item once
    [Theory]
    [InlineData(2, DressUpCategoryType.Glasses, IAPShopButtonFree.FREE_GLASSES_ITEM_NAME)]
    [InlineData(4, DressUpCategoryType.Cloak, IAPShopButtonFree.FREE_CLOAK_ITEM_NAME)]
    public void Clothing_unlocked_in_dress_up_before_the_claim_is_kept_once_with_everything_owned_before(int day, DressUpCategoryType category, string item)
    {
        using SceneHarness game = GiftVisit.Room(g =>
        {
            // With dress-up open, day 2 draws glasses and day 4 a cloak; without it both days
            // would give coins.
            PlayerDataManager.DressUpSpawned = true;
            SavedData.SetInt(IAPShopButtonFree.FREE_REWARD_DAY_KEY, day);
            // Marked as claimed but with no date, the previous gift counts as finished, so opening
            // the room draws the one for this day.
            SavedData.SetInt(IAPShopButtonFree.FREE_REWARD_CLAIM_KEY, 1);
            DressUpDatabase.UnlockItem(category, "Earlier");
        });
        Assert.Equal(category == DressUpCategoryType.Glasses ? ShopFreeRewardTypes.Glasses : ShopFreeRewardTypes.Cloak, GiftVisit.Drawn);
        // The item becomes owned between the draw and the claim, so the claim has to cope with an
        // item that is already in the list.
        DressUpDatabase.UnlockItem(category, item);
        game.TapGift();
        // The exact list shows both rules: the earlier item is kept, and the claimed one is not
        // added twice.
        Assert.Equal(new List<string> { "Earlier", item }, DressUpDatabase.LoadUnlockedItems(category));
        string key = category == DressUpCategoryType.Glasses ? IAPShopButtonFree.GLASSES_SAVE_KEY : IAPShopButtonFree.CLOAKS_SAVE_KEY;
        string saved = SavedData.GetJSON(key, "")!;
        Assert.Contains("\"" + item + "\"", saved);
        // Counts the item in the saved text itself. One occurrence splits the text into two
        // pieces, and dropping the first leaves one; a duplicate would leave two.
        Assert.Single(saved.Split(item)[1..]);
    }

    // hair colouring open -> the share of each kind among many random draws from day 5 on, on the fixed seed
    [Theory]
    [InlineData(true, 0.03, 0.075, 0.17, 0.23)]
    [InlineData(false, 0.03, 0.075, 0.925, 0.97)]
    public void From_day_five_the_draw_gives_about_5_percent_boomboxes_20_percent_coins_and_the_rest_hair_sprays(bool hairColoring,
        double boxesFrom, double boxesTo, double coinsFrom, double coinsTo)
    {
        // Of 4000 draws, 5 percent is 200 and 20 percent is 800. The accepted ranges are wider,
        // 120 to 300 for boomboxes and 680 to 920 for coins. Without hair colouring the share of
        // the sprays goes to coins, about 95 percent or 3800 draws.
        const int DRAWS = 4000;
        using SceneHarness game = Waiting(ShopFreeRewardTypes.Coins, g => PlayerDataManager.HairColoringSpawned = hairColoring);
        IAPShopButtonFree button = GiftVisit.Gift;
        var counts = new Dictionary<ShopFreeRewardTypes, int>();
        for (int i = 0; i < DRAWS; i++)
        {
            // Draws again and again without claiming, so the day stays at 5 and each draw follows
            // the random rule.
            button.AssignReward();
            counts[button.assignedReward] = counts.GetValueOrDefault(button.assignedReward) + 1;
        }
        double Share(Func<ShopFreeRewardTypes, bool> kind) => counts.Where(c => kind(c.Key)).Sum(c => c.Value) / (double)DRAWS;
        // Relies on the enum order: the boomboxes are the highest values, so a single comparison
        // selects them.
        Assert.InRange(Share(t => t >= ShopFreeRewardTypes.BoomBox1), boxesFrom, boxesTo);
        Assert.InRange(Share(t => t == ShopFreeRewardTypes.Coins), coinsFrom, coinsTo);
        // Counts distinct gifts, not draws: all six sprays must turn up at least once, or none
        // while hair colouring is closed.
        Assert.Equal(hairColoring ? 6 : 0, counts.Keys.Count(t => t is >= ShopFreeRewardTypes.HairSpray_Blue and <= ShopFreeRewardTypes.HairSpray_Red));
        Assert.Equal(3, counts.Keys.Count(t => t >= ShopFreeRewardTypes.BoomBox1));
        // Glasses and the cloak belong to fixed days and must not come from the random draw.
        Assert.DoesNotContain(counts.Keys, t => t is ShopFreeRewardTypes.Glasses or ShopFreeRewardTypes.Cloak or ShopFreeRewardTypes.None);
    }

    [Fact]
    public void The_reminder_comes_after_a_minute_of_waiting_gift_then_every_two_minutes_and_opens_the_shop()
    {
        using SceneHarness game = GiftVisit.Room();
        FreeSlotUnclaimedNotification reminder = GiftVisit.Reminder;
        Assert.Equal(System.Numerics.Vector3.Zero, reminder.banner!.Transform.LocalScale);
        // Stops one second short of the first reminder; the next step of 1.5 seconds ends half a
        // second past it.
        game.StepSeconds(FreeSlotUnclaimedNotification.REMINDER_START - 1f);
        Assert.False(GiftVisit.ReminderShown);
        game.StepSeconds(1.5f);
        Assert.True(GiftVisit.ReminderShown);
        Assert.True(reminder.banner.Transform.LocalScale.X > 0.5f, "the banner pops in");

        game.Tap(reminder.GameObject);
        game.StepFrames(2);
        Assert.True(ShopVisit.IsOpen);
        PopupsManager.CloseActivePopup();
        game.StepSeconds(10f);
        Assert.False(GiftVisit.ReminderShown);
        // Counted from closing the shop, 10 seconds plus this step end 2 seconds short of
        // REMINDER_INTERVAL, and the final 2.5 seconds pass it by half a second.
        game.StepSeconds(FreeSlotUnclaimedNotification.REMINDER_INTERVAL - 12f);
        Assert.False(GiftVisit.ReminderShown);
        game.StepSeconds(2.5f);
        Assert.True(GiftVisit.ReminderShown);
    }

    [Fact]
    public void The_reminder_never_comes_while_the_day_s_gift_is_claimed()
    {
        using SceneHarness game = GiftVisit.Room();
        game.TapGift();
        PopupsManager.CloseActivePopup();
        // Longer than the full interval, so a reminder that ignored the claim would have appeared
        // by now.
        game.StepSeconds(FreeSlotUnclaimedNotification.REMINDER_INTERVAL + 5f);
        Assert.False(GiftVisit.ReminderShown);
        Assert.Equal(System.Numerics.Vector3.Zero, GiftVisit.Reminder.banner!.Transform.LocalScale);
    }
}
