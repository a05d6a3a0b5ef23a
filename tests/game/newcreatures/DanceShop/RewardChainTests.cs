/*
 * Follows a dance reward from a won level to the shop entry it brings, the unlocking show in the
 * shop and the popup with dancing figures. PrepareReward picks the tab from the item name, scrolls
 * if the entry lies far down, unlocks it after a delay and calls back when the show ends. The
 * tests step game time through these stages with small margins, so the order of steps and checks
 * matters. The popup tests call Init directly and count the active figures.
 */
using System.Linq;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class RewardChainTests
{
    [Fact]
    public void A_won_formation_opens_its_tab_scrolls_to_it_unlocks_it_and_calls_back_when_the_show_ends()
    {
        using SceneHarness game = DanceShopVisit.Room(0);
        game.OpenShop();
        // The flag is saved after the shop has opened, so the entry still shows its lock until the
        // show. Saved before opening, it would already appear as bought.
        SavedData.SetInt(nameof(MoveItemType.FormationStar), 1);
        int called = 0;
        ShopVisit.Shop.PrepareReward(new RewardInfo(nameof(MoveItemType.FormationStar), "Star Formation"), () => called++);

        DanceShopTab tab = DanceShopVisit.Tab(ShopControllerV2.FORMATIONS_TAB);
        MoveShopItem star = DanceShopVisit.Entry(MoveItemType.FormationStar);
        Assert.True(tab.GameObject.ActiveSelf);
        Assert.Same(star.lockedIcon, DanceShopVisit.Face(star));
        // A locked entry's text is the level that brings it, not a price: level 7 brings
        // FormationStar.
        Assert.Equal("7", star.priceText!.Text);
        // While the show runs, no entry of the tab can be bought.
        Assert.All(tab.shopItems, e => Assert.False(e.buyButton!.Interactable));
        float entryY = star.Rect().AnchoredPosition.Y;
        // Entries lower in the list have a more negative y, so the minus sign gives the distance.
        // An entry at -600 takes 600 times SCROLL_SECONDS_PER_UNIT.
        float scroll = -entryY * DanceShopTab.SCROLL_SECONDS_PER_UNIT;

        game.StepSeconds(scroll + 0.05f);
        // The content stops SCROLL_OFFSET short of the entry's own distance, which leaves the
        // entry below the top edge. The comparison is to one decimal place.
        Assert.Equal(-entryY - DanceShopTab.SCROLL_OFFSET, tab.contentPanel!.AnchoredPosition.Y, 1);
        // The unlock delay counts from the end of the scroll; the 0.05 seconds already stepped
        // beyond it serve as margin.
        game.StepSeconds(DanceShopTab.UNLOCK_DELAY);
        Assert.Same(star.boughtIcon, DanceShopVisit.Face(star));
        Assert.False(star.priceText.GameObject.ActiveSelf);
        Assert.Equal(MoveShopItem.SELECTED, star.itemBG!.Color);
        Assert.Same(star.DisplayIcon, ((ShopItemImageDisplay)tab.display!).display!.Sprite);
        Assert.NotEmpty(game.Audio.StartsOf("Sparkles"));

        // With the 0.05 seconds of margin, this ends about 0.15 seconds before the show does, and
        // the next step of 0.3 ends about 0.15 after it. Together they prove that the callback
        // comes at the end and once.
        game.StepSeconds(DanceShopTab.UNLOCK_SHOW_TIME - 0.2f);
        Assert.Equal(0, called);
        game.StepSeconds(0.3f);
        Assert.Equal(1, called);
        // The end of the show also removes the selection and empties the display.
        Assert.Equal(Color.Clear, star.itemBG.Color);
        Assert.Null(((ShopItemImageDisplay)tab.display).display!.Sprite);
    }

    [Fact]
    public void A_won_move_near_the_top_unlocks_without_scrolling_and_an_unknown_name_calls_back_at_once()
    {
        using SceneHarness game = DanceShopVisit.Room(0);
        game.OpenShop();
        int called = 0;
        // The name starts with Formation but has no entry. The tab still opens, and the callback
        // runs within the call, before any frame is stepped.
        ShopVisit.Shop.PrepareReward(new RewardInfo("FormationNone", ""), () => called++);
        Assert.Equal(1, called);
        Assert.True(DanceShopVisit.Tab(ShopControllerV2.FORMATIONS_TAB).GameObject.ActiveSelf);

        ShopVisit.Shop.PrepareReward(new RewardInfo(nameof(MoveItemType.Walk2), "Side Step"), () => called++);
        DanceShopTab moves = DanceShopVisit.Tab(ShopControllerV2.MOVES_TAB);
        Assert.True(moves.GameObject.ActiveSelf);
        // Confirms the condition this case rests on: the entry lies less than SCROLL_OFFSET below
        // the top, so there is nothing to scroll.
        Assert.True(DanceShopVisit.Entry(MoveItemType.Walk2).Rect().AnchoredPosition.Y > -DanceShopTab.SCROLL_OFFSET);
        // No scroll time is included, so the second callback would be late if the list did scroll.
        // The total of 2 includes the immediate call above.
        game.StepSeconds(DanceShopTab.UNLOCK_DELAY + DanceShopTab.UNLOCK_SHOW_TIME + 0.1f);
        Assert.Equal(2, called);
        Assert.Equal(0f, moves.contentPanel!.AnchoredPosition.Y);
    }

    // the hand-made level just won -> the entry it brings (none past the last)
    [Theory]
    [InlineData(1, MoveItemType.Jump2)]
    [InlineData(3, MoveItemType.Stay3)]
    [InlineData(5, MoveItemType.FormationArrow)]
    [InlineData(7, MoveItemType.FormationStar)]
    [InlineData(8, null)]
    public void A_won_level_finds_the_entry_it_brings_even_once_that_entry_is_unlocked(int level, MoveItemType? brings)
    {
        using SceneHarness game = DanceShopVisit.Room(0);
        ShopControllerV2 shop = ShopVisit.Shop;
        // Level 8 brings nothing, so the lookup returns false and leaves the item null, which the
        // next check compares with the null in the table.
        Assert.Equal(brings is not null, shop.TryGetLockedMoveItem(level, out MoveItemData? item));
        Assert.Equal(brings, item?.itemType);
        if (item is null) return;
        MoveShopItem.UnlockMoveItem(item);
        Assert.Equal(1, SavedData.GetInt(brings.ToString()!, 0));
        // Unlocking must not hide the item from the lookup: the same level still returns the same
        // instance.
        Assert.True(shop.TryGetLockedMoveItem(level, out MoveItemData? again));
        Assert.Same(item, again);
    }

    // item name -> the parent its figures stand under (none: no figures), how many, the move the first dances
    [Theory]
    [InlineData("Walk3", "MoveParent", 1, "dance_move_04")]
    [InlineData("Jump2", "MoveParent", 1, "dance_jump_03")]
    [InlineData("Jump3", "JumpParent", 1, "dance_jump_04")]
    [InlineData("Jump4", "JumpParent", 1, "dance_jump_05")]
    [InlineData("Stay4", "MoveParent", 1, "dance_static_05")]
    [InlineData("FormationArrow", "FormationLowerParent", 5, "dance_move_01")]
    [InlineData("FormationStar", "FormationParent", 6, "dance_move_01")]
    [InlineData("FormationNone", null, 0, null)]
    public void The_reward_popup_shows_the_title_and_one_dancing_figure_per_place(string name, string? parent, int figures, string? move)
    {
        using SceneHarness game = DanceShopVisit.Room(0);
        Assert.True(PopupsManager.TryShowPopup(Popups.DancingMinigameLevelSelect, out RewardPopup? popup));
        popup!.Init(name, "A title");
        game.StepFrames(2);

        Assert.Equal("A title", popup.textField!.Text);
        AnimatedSpineUI[] shown = popup.unicorns.Where(f => f.GameObject.ActiveSelf).ToArray();
        Assert.Equal(figures, shown.Length);
        // Without figures there is no parent, move or position to check.
        if (figures == 0) return;
        Assert.All(shown, f => Assert.Equal(parent, f.Transform.Parent!.GameObject.Name));
        Assert.Equal(move, shown[0].anims!.skeleton!.AnimationState.GetCurrent(0)!.Animation.Name);
        // Each figure needs its own place; two at the same position would make the distinct count
        // smaller than the number shown.
        Assert.Equal(shown.Length, shown.Select(f => f.GetComponent<RectTransform>()!.AnchoredPosition).Distinct().Count());
    }

    [Fact]
    public void In_the_dance_game_s_scene_the_reward_popup_s_figures_wear_the_dance_creature_and_stand_larger()
    {
        // Opens the dance scene itself instead of the room, since the popup uses a different scale
        // there.
        using var game = new SceneHarness();
        game.WithSavedData().WithoutTutorialEgg();
        game.Open(nameof(Scenes.Dancing));
        game.StepSeconds(2f);
        Assert.True(PopupsManager.TryShowPopup(Popups.DancingMinigameLevelSelect, out RewardPopup? popup), "the dance scene holds the reward popup");
        popup!.Init("FormationStar", "A title");
        game.StepFrames(2);

        AnimatedSpineUI[] shown = popup.unicorns.Where(f => f.GameObject.ActiveSelf).ToArray();
        // The more figures, the smaller each one: six give 5 / 24 + 0.7, about 0.908, and five
        // would give 0.95, before the factor for the dance scene is applied.
        float expected = (5f / (4f * shown.Length) + 0.7f) * RewardPopup.SCALE_MANY_IN_DANCE_SCENE;
        Assert.All(shown, f => Assert.Equal(expected, f.Transform.LocalScale.X, 4));
    }
}
