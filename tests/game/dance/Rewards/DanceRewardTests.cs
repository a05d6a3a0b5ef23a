/*
 * Plays whole dance levels to a win and follows the reward from the saved unlock through the popup
 * and the shop to the next level or the room. DanceRound opens a level, and the extension methods
 * of DanceWin win it, tap the present and wait for the shop's show to end. The level number
 * decides what is won: here 3 gives a move, 5 a formation and 8 nothing for the shop. The popup's
 * rewardShowing flag marks the time in the shop, and the button the child pressed decides where
 * the game goes after it.
 */
using DancingMinigameV2;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Minigames.Frame;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance;

public sealed class DanceRewardTests
{
    [Fact]
    public void A_level_that_wins_a_move_unlocks_it_before_the_popup_shows_and_the_present_opens_the_shop_and_comes_back_without_it()
    {
        using DanceStage stage = DanceRound.Open(level: 3);
        // Fixes the starting point, so that the 1 read after the win comes from this level. That
        // second read is made as soon as the popup is up, before the present is touched: the
        // unlock does not depend on opening it.
        Assert.Equal(0, SavedData.GetInt(nameof(MoveItemType.Stay3), 0));
        PopupDancingWin popup = stage.WinLevel();

        Assert.Equal(1, SavedData.GetInt(nameof(MoveItemType.Stay3), 0));
        Assert.True(DanceWin.PresentShown);
        Assert.Same(popup.winBoardWithReward, popup.popupRenderer!.Sprite);
        Assert.Equal(nameof(MoveItemType.Stay3), popup.currentReward.itemName);
        Assert.True(Reward.instance!.moveUnlocked);
        Assert.Equal(13, Reward.instance.GetDanceMoveIndex());

        stage.OpenPresent();
        // The shop must open on the list that holds the prize, here the moves; a formation prize
        // opens the other tab.
        Assert.True(DanceWin.Shop.tabs[ShopControllerV2.MOVES_TAB].GameObject.ActiveSelf);
        MoveShopItem entry = DanceWin.Entry(MoveItemType.Stay3);
        stage.Game.StepUntil(() => entry.itemBG!.Color == MoveShopItem.SELECTED, MinigameVisit.LOAD_FRAMES, "the won entry lights up");
        Assert.Same(entry.boughtIcon, entry.buyButton!.GetComponent<global::Engine.Widgets.Image>()!.Sprite);
        Assert.NotEmpty(stage.Game.Audio.StartsOf("Sparkles"));
        stage.UntilRewardShown();

        // Back from the shop, it is the same popup object with the present gone and the plain
        // board in place, so the reward cannot be opened a second time.
        Assert.Same(popup, MinigameVisit.Shown);
        Assert.False(DanceWin.PresentShown);
        Assert.Same(popup.winBoardNoReward, popup.popupRenderer.Sprite);
        // Read before the tap, because the controller's number goes up when the next level starts.
        // Waiting also for no popup to be shown makes sure that the old one has closed.
        int level = DanceRound.Controller.LevelNumber;
        stage.Game.TapPopupButton(popup, "NextLevelButton");
        stage.Game.StepUntil(() => DanceRound.Controller.LevelNumber == level + 1 && MinigameVisit.Shown is null, DanceRound.WAIT_FRAMES, "the next level starts");
    }

    [Fact]
    public void A_level_without_a_shop_item_has_no_present_and_its_exit_leaves_without_opening_the_shop()
    {
        using DanceStage stage = DanceRound.Open(level: 8);
        PopupDancingWin popup = stage.WinLevel();

        Assert.False(DanceWin.PresentShown);
        Assert.Same(popup.winBoardNoReward, popup.popupRenderer!.Sprite);
        Assert.False(Reward.instance!.containsReward);
        // With no present to show, the exit goes straight to the room. The log is then searched
        // for lines naming the popup, so a complaint from it on this path fails the test.
        stage.Game.TapPopupButton(popup, "ExitButton");
        stage.Game.UntilOpen(Scenes.Room);
        Assert.DoesNotContain(stage.Game.Log.Lines, l => l.Message.Contains("PopupDancingWin"));
    }

    [Theory]
    [InlineData("NextLevelButton")]
    [InlineData("ExitButton")]
    public void Going_on_with_the_present_closed_runs_the_reward_view_first(string button)
    {
        using DanceStage stage = DanceRound.Open(level: 5);
        PopupDancingWin popup = stage.WinLevel();
        int level = DanceRound.Controller.LevelNumber;

        stage.Game.TapPopupButton(popup, button);
        // The tap is on a leave button, yet the shop comes up first because the present is still
        // unopened. The child thus sees the prize even when skipping it.
        Assert.IsType<ShopControllerV2>(MinigameVisit.Shown);
        Assert.True(DanceWin.Shop.tabs[ShopControllerV2.FORMATIONS_TAB].GameObject.ActiveSelf);
        stage.UntilRewardShown();

        // Once the show is over, the game carries out the button pressed earlier without a second
        // tap on the popup.
        if (button == "ExitButton") stage.Game.UntilOpen(Scenes.Room);
        else stage.Game.StepUntil(() => DanceRound.Controller.LevelNumber == level + 1 && MinigameVisit.Shown is null, DanceRound.WAIT_FRAMES, "the next level starts");
    }

    /// <summary>How the child goes on from the popup, when in the shop's show it is left, and by what.</summary>
    public static TheoryData<string, string, string> LEFT_EARLY => new()
    {
        { "Present", "scroll", "CloseButton" },
        { "Present", "unlock", "CloseButton" },
        { "NextLevelButton", "unlock", "CloseButton" },
        { "ExitButton", "scroll", "CloseButton" },
        { "Present", "unlock", "ZephlingsTabButton" },
        { "NextLevelButton", "scroll", "FormationsTabButton" },
    };

    /// <summary>
    /// Each case gives the way into the shop, the moment of leaving and the button used to leave.
    /// The outcome has to depend on the way in alone: closing the shop and changing to another tab
    /// must lead to the same place.
    /// </summary>
    [Theory]
    [MemberData(nameof(LEFT_EARLY))]
    public void Leaving_the_shops_reward_view_before_its_end_still_goes_on_the_way_the_child_chose(string way, string moment, string leave)
    {
        using DanceStage stage = DanceRound.Open(level: 3);
        PopupDancingWin popup = stage.WinLevel();
        int level = DanceRound.Controller.LevelNumber;
        if (way == "Present") stage.OpenPresent();
        else stage.Game.TapPopupButton(popup, way);
        ShopControllerV2 shop = DanceWin.Shop;
        var tab = (DanceShopTab)shop.tabs[ShopControllerV2.MOVES_TAB];
        MoveShopItem entry = DanceWin.Entry(MoveItemType.Stay3);
        if (moment == "scroll")
        {
            // Waits until the shop has finished appearing and the list has moved off its top,
            // which is the middle of the scroll. The assert after it makes sure that the entry has
            // not lit up yet, so the two moments really differ.
            stage.Game.StepUntil(() => shop.finishedAnimating && tab.contentPanel!.AnchoredPosition.Y > 0f, MinigameVisit.LOAD_FRAMES, "the list scrolls to the won entry");
            Assert.NotEqual(MoveShopItem.SELECTED, entry.itemBG!.Color);
        }
        else stage.Game.StepUntil(() => entry.itemBG!.Color == MoveShopItem.SELECTED, MinigameVisit.LOAD_FRAMES, "the won entry lights up");

        stage.Game.Tap(shop.Transform.Find(leave)!.GameObject);
        // Holds for both kinds of leaving: closing takes the whole shop off, and a tab button
        // switches this list off in favour of another.
        Assert.False(tab.GameObject.ActiveInHierarchy);

        // Leaving early costs nothing, as the unlock was saved before the popup appeared.
        Assert.Equal(1, SavedData.GetInt(nameof(MoveItemType.Stay3), 0));
        if (way == "ExitButton")
        {
            stage.Game.UntilOpen(Scenes.Room);
            return;
        }
        if (way == "NextLevelButton")
        {
            stage.Game.StepUntil(() => DanceRound.Controller.LevelNumber == level + 1 && MinigameVisit.Shown is null, DanceRound.WAIT_FRAMES, "the next level starts");
            return;
        }
        // Only the Present way gets this far, since the other two have returned above. There the
        // child has not yet chosen where to go, so the popup has to come back.
        stage.Game.StepUntil(() => MinigameVisit.Shown == popup, MinigameVisit.LOAD_FRAMES, "the win popup comes back");
        Assert.False(popup.rewardShowing);
        Assert.False(shop.GameObject.ActiveSelf);
        // The interrupted show must clean up after itself: without this the entry would still be
        // lit the next time the list is seen.
        Assert.NotEqual(MoveShopItem.SELECTED, entry.itemBG!.Color);
        Assert.False(DanceWin.PresentShown);
        Assert.Same(popup.winBoardNoReward, popup.popupRenderer!.Sprite);
        // The same button opened the shop while the present was unopened. Now that the reward
        // counts as shown, it goes directly to the next level.
        stage.Game.TapPopupButton(popup, "NextLevelButton");
        stage.Game.StepUntil(() => DanceRound.Controller.LevelNumber == level + 1 && MinigameVisit.Shown is null, DanceRound.WAIT_FRAMES, "the next level starts");
    }

    [Fact]
    public void The_stars_fly_in_only_once_the_popup_has_scaled_in_and_go_back_when_it_closes()
    {
        using DanceStage stage = DanceRound.Open(level: 8);
        PopupDancingWin popup = stage.WinLevel();
        DancingMinigameAnimatedStar star = popup.animatedStars[0];

        // WinLevel returns as soon as the popup is shown, while it is still scaling in. The stars
        // must wait, as their flight would otherwise run inside a popup that is still growing.
        Assert.False(popup.finishedAnimating);
        Assert.False(star.activated);
        stage.Game.StepUntil(() => popup.finishedAnimating, MinigameVisit.LOAD_FRAMES, "the popup scaled in");
        // The stars are activated in response to the finished scaling, so they get one more frame
        // before the check.
        stage.Game.StepFrames(1);
        Assert.All(popup.animatedStars, s => Assert.True(s.activated));
        stage.Game.StepSeconds(1f);
        Assert.Equal(star.endPos, star.Transform.LocalPosition);

        PopupsManager.CloseActivePopup();
        stage.Game.StepFrames(1);
        // Closing resets the stars to their start, so that a popup shown again can fly them in
        // afresh.
        Assert.False(star.activated);
        Assert.Equal(star.startPos, star.Transform.LocalPosition);
    }
}
