/*
 * Checks the ribbon count, the gifts it unlocks and what a reopened list shows again. Each perfect
 * level adds one ribbon, and after every fourth the gift's own step adds one more, so a full bar
 * is five steps. Progress is saved before the room opens, the ribbons fly once the list is open,
 * and UntilRibbonsSettle waits for that to end before the totals are read. Count, claimed levels
 * and gifts are saved separately, so the tests check them side by side.
 */
using System.Linq;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.LevelList;

/// <summary>Perfect levels' ribbons flying into the bar, the gifts every fourth brings, and what stays saved.</summary>
public sealed class RibbonBarTests
{
    /// <summary>
    /// Perfect levels, the total expected, and the indexes of the gifts won. Eight levels make 4
    /// ribbons and a gift step (5), then 4 more and another step (10), which wins gifts 0 and 1.
    /// </summary>
    public static TheoryData<int, int, int[]> RIBBONS => new()
    {
        { 1, 1, [] },
        { 3, 3, [] },
        { 4, 5, [0] },
        { 5, 6, [0] },
        { 8, 10, [0, 1] },
    };

    [Theory]
    [MemberData(nameof(RIBBONS))]
    public void Every_perfect_level_gives_one_ribbon_and_every_fourth_ribbon_a_gift(int perfectLevels, int total, int[] gifts)
    {
        int[] levels = Enumerable.Range(0, perfectLevels).ToArray();
        using var room = new LevelListRoom(reached: perfectLevels, perfect: levels);
        room.UntilRibbonsSettle();

        Assert.Equal(total, BarController.TotalRibbons);
        Assert.All(levels, l => Assert.Equal(1, SavedData.GetInt(DancingLevelDisplayItem.PerfectClaimedKey(l), 0)));
        BarGift[] all = LevelListRoom.Bar.gifts;
        Assert.Equal(gifts, Enumerable.Range(0, all.Length).Where(g => SavedData.GetInt(all[g].giftString, 0) == 1));
        // Only the unfinished bar's ribbons are lit: a total of 6 leaves one, and 5 or 10 leave
        // none.
        Assert.Equal(total % BarController.STEPS, LevelListRoom.Bar.ribbons.Count(r => r.GameObject.ActiveSelf));
        // With two gifts won, the popup expected is that of the later one.
        if (gifts.Length > 0) Assert.Equal(all[gifts[^1]].visibleString, LevelListRoom.GiftShown!.textField!.Text);
        else Assert.Null(LevelListRoom.GiftShown);
        // A flying ribbon is an image of this name, so none may be left once the bar has settled.
        Assert.DoesNotContain(GameObject.FindObjectsOfType<global::Engine.Widgets.Image>(), i => i.Name == "PerfectBadge");

        // After a restart on the same saved data the claimed levels must not send their ribbons
        // again; the five seconds give a wrong repeat time to show.
        room.Game.RestartWithSavedData();
        room.Game.Into(Scenes.Room);
        LevelListRoom.OpenList(room.Game);
        room.Game.StepSeconds(5f);
        Assert.Equal(total, BarController.TotalRibbons);
        Assert.Null(LevelListRoom.GiftShown);
        // The gift list was read before the restart, but only its saved keys are used here.
        Assert.Equal(gifts, Enumerable.Range(0, all.Length).Where(g => SavedData.GetInt(all[g].giftString, 0) == 1));
    }

    [Fact]
    public void A_gift_won_here_is_one_the_shop_counts_as_unlocked()
    {
        using var room = new LevelListRoom(reached: 4, perfect: [0, 1, 2, 3]);
        room.UntilRibbonsSettle();
        // The same string is the gift's saved key and the shop item's name, so a gift whose string
        // matches no shop item would fail here.
        string gift = LevelListRoom.Bar.gifts[0].giftString;

        MoveShopItem item = GameObject.FindObjectsOfType<MoveShopItem>(true).First(i => i.ItemName == gift);
        Assert.True(MoveShopItem.IsMoveItemAvailable(item.itemData!), gift + " is the player's in the shop");
    }

    [Fact]
    public void Ribbons_past_the_last_gift_fill_the_bar_but_unlock_and_show_nothing()
    {
        int done = 0;
        using var room = new LevelListRoom(reached: 4, perfect: [0, 1, 2, 3], progress: () =>
        {
            // Sets the count to the end of the last gift's bar, before the list opens, so the four
            // new ribbons begin a bar that has no gift.
            done = FirstDanceLevels.Gifts().Length * BarController.STEPS;
            SavedData.SetInt(BarController.TOTAL_RIBBONS_KEY, done);
        });
        room.UntilRibbonsSettle();
        room.Game.StepSeconds(2f);

        // Four ribbons and the step that follows them still make a full bar of five, even with no
        // gift to give.
        Assert.Equal(done + BarController.STEPS, BarController.TotalRibbons);
        Assert.Null(LevelListRoom.GiftShown);
        Assert.Equal(0, LevelListRoom.Bar.ribbons.Count(r => r.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_bar_left_with_a_gift_due_gives_and_shows_it_when_it_opens()
    {
        // A total of 9 is one full bar of 5 and four ribbons of the second. No perfect level is
        // saved, so no ribbon flies and opening the list must itself take the step to 10 and give
        // gift 1.
        using var room = new LevelListRoom(progress: () => SavedData.SetInt(BarController.TOTAL_RIBBONS_KEY, 9));
        room.UntilRibbonsSettle();

        Assert.Equal(10, BarController.TotalRibbons);
        Assert.Equal(1, SavedData.GetInt(LevelListRoom.Bar.gifts[1].giftString, 0));
        Assert.Equal(LevelListRoom.Bar.gifts[1].visibleString, LevelListRoom.GiftShown!.textField!.Text);
    }

    [Theory]
    [InlineData("the fourth ribbon flies")]
    [InlineData("the ribbons gather on the gift")]
    public void A_list_closed_before_its_gift_shows_puts_the_slots_home_and_shows_the_gift_once_at_the_next_open(string moment)
    {
        using var room = new LevelListRoom(reached: 4, perfect: [0, 1, 2, 3]);
        BarController bar = LevelListRoom.Bar;
        // Taken before any ribbon has gathered on a gift, as the positions the slots must return
        // to.
        System.Numerics.Vector3[] home = bar.ribbons.Select(r => r.LocalPosition).ToArray();
        bool flying() => GameObject.FindObjectsOfType<global::Engine.Widgets.Image>().Any(i => i.Name == "PerfectBadge");
        // The total is already 5 while the fourth ribbon is in the air, so the count runs ahead of
        // the animation and closing the list now loses nothing.
        if (moment == "the fourth ribbon flies")
            room.Game.StepUntil(() => BarController.TotalRibbons == 5 && flying(), LevelListRoom.WAIT_FRAMES, moment);
        else
            room.Game.StepUntil(() => BarController.TotalRibbons == 5 && !flying() && bar.ribbons[0].LocalPosition != home[0], LevelListRoom.WAIT_FRAMES, moment);

        room.Game.Tap(LevelListRoom.List.Transform.Find("CloseButton")!.GameObject);
        room.Game.StepSeconds(2f);
        Assert.False(LevelListRoom.List.GameObject.ActiveInHierarchy);
        Assert.Equal(home, bar.ribbons.Select(r => r.LocalPosition));
        // The gift is saved although its popup has not been shown; only the showing is left for
        // the next opening.
        Assert.Equal(1, SavedData.GetInt(bar.gifts[0].giftString, 0));

        LevelListRoom.OpenList(room.Game);
        room.UntilRibbonsSettle();
        Assert.Equal(bar.gifts[0].visibleString, LevelListRoom.GiftShown?.textField?.Text);
        Assert.Equal(5, BarController.TotalRibbons);
        Assert.Equal(home, bar.ribbons.Select(r => r.LocalPosition));
        Assert.DoesNotContain(bar.ribbons, r => r.GameObject.ActiveSelf);

        room.CloseGift();
        room.Game.Tap(LevelListRoom.List.Transform.Find("CloseButton")!.GameObject);
        room.Game.StepSeconds(1f);
        LevelListRoom.OpenList(room.Game);
        // Three seconds give the popup time to appear a second time, which it must not do once it
        // has been shown and closed.
        room.Game.StepSeconds(3f);
        Assert.Null(LevelListRoom.GiftShown);
        Assert.Equal(5, BarController.TotalRibbons);
    }

    [Fact]
    public void The_developer_shortcut_plays_the_gifts_in_order_and_stops_at_the_last()
    {
        using var room = new LevelListRoom();
        BarController bar = LevelListRoom.Bar;
        // Two places more than there are gifts, so the shortcut is also called after the last one.
        string[] shown = new string[bar.gifts.Length + 2];
        for (int i = 0; i < shown.Length; i++)
        {
            bar.ShowNextGift();
            room.UntilRibbonsSettle();
            shown[i] = LevelListRoom.GiftShown?.textField?.Text ?? "";
            // The popup must be closed before the next round, or GiftShown could return this one
            // again.
            if (LevelListRoom.GiftShown is not null) room.CloseGift();
        }

        Assert.Equal(bar.gifts.Select(g => g.visibleString), shown.Take(bar.gifts.Length));
        // The calls past the end leave the index on the last gift, and the shortcut adds nothing
        // to the ribbon total.
        Assert.Equal(bar.gifts.Length - 1, bar.rewardIndex);
        Assert.Equal(0, BarController.TotalRibbons);
    }

    [Fact]
    public void A_new_perfect_level_low_in_the_list_scrolls_it_into_view_before_its_ribbon_flies()
    {
        using var room = new LevelListRoom(reached: 21, perfect: [20]);
        // Level 20 lies far enough down for the list to scroll to its limit. The total is still 0
        // when the scrolling starts, so the ribbon is counted only after that.
        room.Game.StepUntil(() => LevelListRoom.List.content!.AnchoredPosition.Y > 0f, LevelListRoom.WAIT_FRAMES, "the list scrolls");
        Assert.Equal(0, BarController.TotalRibbons);

        room.UntilRibbonsSettle();

        Assert.Equal(DancingLevelDisplay.MAX_SCROLL, LevelListRoom.List.content!.AnchoredPosition.Y);
        Assert.Equal(1, BarController.TotalRibbons);
    }

    /// <summary>A damaged count (stored, then a perfect level played): the list opens, and the count reads repaired.</summary>
    [Theory]
    [InlineData("-1", 1)]
    [InlineData("-4", 1)]
    [InlineData("abc", 1)]
    [InlineData("2147483647", int.MaxValue)]
    public void A_damaged_ribbon_count_opens_the_list_and_a_new_ribbon_counts_on_from_its_repair(string stored, int total)
    {
        // Stored as text so that a value that is no number can be tried as well. Negative numbers
        // and "abc" count as 0, so the one new ribbon makes 1, while the largest int stays as it
        // is instead of overflowing to a negative number.
        using var room = new LevelListRoom(reached: 1, perfect: [0], progress: () => SavedData.SetString(BarController.TOTAL_RIBBONS_KEY, stored));
        room.UntilRibbonsSettle();

        Assert.Equal(total, BarController.TotalRibbons);
        Assert.Equal(1, SavedData.GetInt(DancingLevelDisplayItem.PerfectClaimedKey(0), 0));
        // The count is read many times, but the log may name its key in one line at most.
        Assert.True(room.Game.Log.Lines.Count(l => l.Message.Contains("\"" + BarController.TOTAL_RIBBONS_KEY + "\"")) <= 1);
    }
}
