/*
 * Checks which gift is drawn on which day and how the saved claim, its date and the clock decide
 * whether it can be taken. The saved day is a step in the schedule that moves on with each claim,
 * not a count of calendar days. A claimed gift is replaced when the room opens on a later date,
 * while an unclaimed one is kept. Tests move time with Reopen, which restarts the game, advances
 * the clock and opens the room again, so everything they check afterwards has passed through saved
 * data.
 */
using System;
using System.Globalization;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class FreeGiftScheduleTests
{
    /// <summary>
    /// Which boombox comes is random, so the tests check membership here instead of one expected
    /// value.
    /// </summary>
    private static readonly ShopFreeRewardTypes[] Boomboxes = { ShopFreeRewardTypes.BoomBox1, ShopFreeRewardTypes.BoomBox2, ShopFreeRewardTypes.BoomBox3 };

    [Fact]
    public void A_replaced_state_forgets_that_the_gift_waits_until_the_shop_reads_the_new_one()
    {
        using SceneHarness game = GiftVisit.Room();
        Assert.True(IAPShopButtonFree.IsAvailable);

        // No frame is stepped and the shop is not reopened after the wipe, so the availability
        // flag itself must be reset by it.
        PlayerState.Wipe();

        Assert.False(IAPShopButtonFree.IsAvailable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_schedule_follows_claims_across_restarts_glasses_or_coins_then_a_boombox_then_the_cloak_or_coins_then_random(bool dressUp)
    {
        using SceneHarness game = GiftVisit.Room(g => PlayerDataManager.DressUpSpawned = dressUp);
        // A new player's schedule already reads day 2 once the room has opened, with the first
        // gift drawn and unclaimed.
        Assert.Equal(2, GiftVisit.Day);
        Assert.Equal(dressUp ? ShopFreeRewardTypes.Glasses : ShopFreeRewardTypes.Coins, GiftVisit.Drawn);
        Assert.Equal(0, GiftVisit.Claimed);
        Assert.True(IAPShopButtonFree.IsAvailable);
        game.OpenShop();
        Assert.True(GiftVisit.ShowsFree);
        Assert.False(GiftVisit.ShowsTick);
        Assert.Equal(dressUp ? "GLASSES" : "COINS", GiftVisit.Gift.titleText!.Text);

        game.TapGift();
        Assert.Equal(3, GiftVisit.Day);
        Assert.Equal(1, GiftVisit.Claimed);
        // The date is saved as culture-independent text, so it has to be parsed the same way.
        Assert.Equal(Clock.Now.Date, DateTime.Parse(SavedData.GetString(IAPShopButtonFree.FREE_REWARD_DATE_KEY, ""), CultureInfo.InvariantCulture).Date);
        Assert.True(GiftVisit.ShowsTick);
        // The price label gets its new text but is hidden, since the tick takes its place.
        Assert.False(GiftVisit.Gift.priceRef!.GameObject.ActiveSelf);
        Assert.Equal(IAPShopButtonFree.TOMORROW, GiftVisit.Gift.priceRef.Text);
        Assert.False(IAPShopButtonFree.IsAvailable);
        if (dressUp) Assert.Contains(IAPShopButtonFree.FREE_GLASSES_ITEM_NAME, DressUpDatabase.LoadUnlockedItems(DressUpCategoryType.Glasses));
        else Assert.Equal(IAPShopButtonFree.COIN_REWARD_AMOUNT, CoinsBar.GetCoinsCount());

        // A restart on the same day changes nothing: the claimed gift stays, and tapping it again
        // does not advance the day.
        game.Reopen(0);
        Assert.Equal(dressUp ? ShopFreeRewardTypes.Glasses : ShopFreeRewardTypes.Coins, GiftVisit.Drawn);
        game.TapGift();
        Assert.True(GiftVisit.ShowsTick);
        Assert.Equal(3, GiftVisit.Day);

        // One day later a new gift is drawn, which sets the claim mark back from 1 to 0.
        game.Reopen(1);
        ShopFreeRewardTypes boombox = GiftVisit.Drawn;
        Assert.Contains(boombox, Boomboxes);
        Assert.Equal(0, GiftVisit.Claimed);
        game.TapGift();
        // Boombox values start at 1, so the offset from BoomBox1 needs the added 1: BoomBox1
        // becomes 1 and BoomBox3 becomes 3.
        Assert.Contains((BoomboxType)(boombox - ShopFreeRewardTypes.BoomBox1 + 1), PlayerDataManager.Boomboxes);
        Assert.Equal(4, GiftVisit.Day);

        // Three days pass, yet the schedule advances by one step only, because days without a
        // claim do not count.
        game.Reopen(3);
        Assert.Equal(dressUp ? ShopFreeRewardTypes.Cloak : ShopFreeRewardTypes.Coins, GiftVisit.Drawn);
        game.TapGift();
        Assert.Equal(5, GiftVisit.Day);
        Assert.Equal(dressUp, DressUpDatabase.LoadUnlockedItems(DressUpCategoryType.Cloak).Contains(IAPShopButtonFree.FREE_CLOAK_ITEM_NAME));

        game.Reopen(1);
        // The range spans the gifts from Glasses to BoomBox3, and the two checks after it exclude
        // the clothing that belongs to fixed days.
        Assert.InRange((int)GiftVisit.Drawn, (int)ShopFreeRewardTypes.Glasses, (int)ShopFreeRewardTypes.BoomBox3);
        Assert.NotEqual(ShopFreeRewardTypes.Glasses, GiftVisit.Drawn);
        Assert.NotEqual(ShopFreeRewardTypes.Cloak, GiftVisit.Drawn);
        Assert.True(GiftVisit.Gift.IsEligibleForRandomReward);
    }

    // the saved claim date (days from today; null: none, NaN: unreadable text) and claim -> the state the gift shows
    // ("waiting" the saved boombox, "drawn" a new one, "claimed", or "held back": no "Free!", no tick, no taps)
    public static TheoryData<double?, int, string> Dates => new()
    {
        { null, 0, "waiting" },
        { double.NaN, 0, "waiting" },
        { -1, 0, "waiting" },
        { -1, 1, "drawn" },
        { -5, 1, "drawn" },
        { 0, 1, "claimed" },
        { 0, 0, "held back" },
        { 1, 0, "held back" },
        { 1, 1, "claimed" },
    };

    /// <summary>
    /// An unclaimed gift waits if the saved date is absent, unreadable or in the past, and is held
    /// back if the date is today or later. A claimed gift stays claimed for today or a future date,
    /// and an earlier date leads to a new draw. Skipping several days works like skipping one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Dates))]
    public void The_claim_date_and_the_clock_decide_whether_the_gift_waits_is_claimed_or_is_held_back(double? days, int claimed, string state)
    {
        using SceneHarness game = GiftVisit.Room(g =>
        {
            SavedData.SetInt(IAPShopButtonFree.FREE_REWARD_DAY_KEY, 3);
            SavedData.SetInt(IAPShopButtonFree.FREE_REWARD_CLAIM_KEY, claimed);
            SavedData.SetInt(IAPShopButtonFree.FREE_REWARD_ASSIGNED, (int)ShopFreeRewardTypes.BoomBox2);
            // With null no date is written at all, which differs from NaN, where the text is
            // present but cannot be parsed.
            if (days is double d)
            {
                string text = double.IsNaN(d) ? "not a date" : Clock.Now.AddDays(d).ToString(CultureInfo.InvariantCulture);
                SavedData.SetString(IAPShopButtonFree.FREE_REWARD_DATE_KEY, text);
            }
        });
        game.OpenShop();
        // A new draw may give BoomBox2 again, so it cannot be told from the saved one by value;
        // the states that keep the gift must show exactly BoomBox2.
        if (state == "drawn") Assert.Contains(GiftVisit.Drawn, Boomboxes);
        else Assert.Equal(ShopFreeRewardTypes.BoomBox2, GiftVisit.Drawn);
        bool waits = state is "waiting" or "drawn";
        Assert.Equal(waits, GiftVisit.ShowsFree);
        Assert.Equal(waits, IAPShopButtonFree.IsAvailable);
        Assert.Equal(state == "claimed", GiftVisit.ShowsTick);
        if (days is double bad && double.IsNaN(bad)) Assert.Contains(game.Log.Lines, l => l.Message.Contains("not a readable date"));

        int boxes = PlayerDataManager.Boomboxes.Count;
        // The tap is made in every state. Only a waiting or newly drawn gift reacts, moving the
        // day from 3 to 4 and adding one boombox.
        game.TapGift();
        Assert.Equal(waits ? 4 : 3, GiftVisit.Day);
        Assert.Equal(waits ? boxes + 1 : boxes, PlayerDataManager.Boomboxes.Count);
    }

    [Fact]
    public void A_gift_drawn_before_the_clock_was_set_back_is_kept_and_waits_for_a_later_day_without_reminders()
    {
        using SceneHarness game = GiftVisit.Room();
        // Claiming on the first day, call it T, saves T as the claim date. The next opening, at
        // T+1, draws a boombox.
        game.TapGift();
        game.Reopen(1);
        ShopFreeRewardTypes drawn = GiftVisit.Drawn;
        Assert.Contains(drawn, Boomboxes);

        // The clock now stands at T-1, before the saved claim date, so the gift is held back but
        // not redrawn.
        game.Reopen(-2);
        Assert.Equal(drawn, GiftVisit.Drawn);
        Assert.False(IAPShopButtonFree.IsAvailable);
        game.StepSeconds(FreeSlotUnclaimedNotification.REMINDER_INTERVAL - FreeSlotUnclaimedNotification.REMINDER_START + 1f);
        Assert.False(GiftVisit.ReminderShown);
        // The tap must have no effect: the day stays at 3 and the gift remains unclaimed.
        game.TapGift();
        Assert.False(GiftVisit.ShowsFree);
        Assert.Equal(3, GiftVisit.Day);
        Assert.Equal(0, GiftVisit.Claimed);

        // Three days on is T+2, later than the claim date, so the same boombox can be claimed at
        // last.
        game.Reopen(3);
        Assert.Equal(drawn, GiftVisit.Drawn);
        game.OpenShop();
        Assert.True(GiftVisit.ShowsFree);
        game.TapGift();
        Assert.Contains((BoomboxType)(drawn - ShopFreeRewardTypes.BoomBox1 + 1), PlayerDataManager.Boomboxes);
        Assert.Equal(4, GiftVisit.Day);
    }
}
