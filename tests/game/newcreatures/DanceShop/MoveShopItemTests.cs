/*
 * Checks how an entry of the dance shop looks, what a purchase changes and how selecting an entry
 * drives the tab's preview. Each test opens a fresh room through the harness, goes to a tab by its
 * button and finds entries by type name. Taps go through TapEntry, which scrolls the list first,
 * so the entry's tab must already be open. Results are read from the widgets, the coin count and
 * SavedData, where a move's own name is its key.
 */
using System.Linq;
using DancingMinigameV2;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Tweens;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class MoveShopItemTests
{
    // entry, its saved flag, hand-made levels completed, NoAds -> look, price text shown (null: hidden), buy button usable
    public static TheoryData<MoveItemType, int, int, bool, string, string?, bool> States => new()
    {
        { MoveItemType.Walk1, 0, 0, false, "buy", "15", true },
        { MoveItemType.Walk1, 0, 0, true, "buy", "7", true },
        { MoveItemType.Walk2, 2, 0, false, "buy", "30", true },
        { MoveItemType.Walk0, 0, 0, false, "free", null, true },
        { MoveItemType.FormationLine, 0, 0, true, "free", null, true },
        { MoveItemType.Jump2, 0, 0, false, "locked", "1", false },
        { MoveItemType.Jump2, 0, 1, false, "locked", "1", false },
        { MoveItemType.Jump2, 0, 2, false, "bought", null, false },
        { MoveItemType.Stay3, 1, 0, false, "bought", null, false },
        { MoveItemType.Walk2, 1, 0, true, "bought", null, false },
    };

    /// <summary>
    /// Walk1 costs 15, and with NoAds 7, half of it rounded down. A saved flag of 1 means owned,
    /// while a flag of 2 still leaves Walk2 for sale at 30. Jump2 stays locked with one completed
    /// level and counts as bought from two, even though its own flag is 0. Locked and bought
    /// entries both have an unusable buy button, so the icon is what tells them apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(States))]
    public void An_entry_shows_its_price_free_its_ribbon_lock_or_its_tick(MoveItemType type, int flag, int completed, bool noAds, string look, string? price, bool usable)
    {
        using SceneHarness game = DanceShopVisit.Room(0, g =>
        {
            // Flags, the entry's saved value and the completed level are written in the callback
            // that runs before the room opens, so the shop builds its entries from them.
            g.WithPlayerFlags(noAds: noAds);
            SavedData.SetInt(type.ToString(), flag);
            SavedData.SetInt(CreatedLevels.LAST_COMPLETED_LEVEL, completed);
        });
        game.OpenTab(DanceShopVisit.TabOf(type));
        MoveShopItem entry = DanceShopVisit.Entry(type);

        // The expected sprite is taken from the entry itself, so the test compares references and
        // does not depend on which picture is assigned. Any look other than the three named ones
        // falls through to the bought icon.
        Sprite expected = look switch
        {
            "buy" => entry.canBuyIcon!,
            "free" => entry.freeIcon!,
            "locked" => entry.lockedIcon!,
            _ => entry.boughtIcon!,
        };
        Assert.Same(expected, DanceShopVisit.Face(entry));
        // A null price in the table means the text object is hidden, and then its content is not
        // checked.
        Assert.Equal(price is not null, entry.priceText!.GameObject.ActiveSelf);
        if (price is not null) Assert.Equal(price, entry.priceText.Text);
        Assert.Equal(look == "free", entry.freeText!.GameObject.ActiveSelf);
        Assert.Equal(usable, entry.buyButton!.Interactable);
        Assert.Equal(look == "bought", entry.isUnlocked);
    }

    [Fact]
    public void Buying_spends_saves_the_type_name_ticks_the_entry_and_shows_the_move_dancing()
    {
        using SceneHarness game = DanceShopVisit.Room(20);
        game.OpenTab(ShopControllerV2.MOVES_TAB);
        game.TapEntry(MoveItemType.Walk1, e => e.buyButton);

        // Walk1 costs 15, so 20 coins leave 5.
        Assert.Equal(5, ShopVisit.Coins);
        // The key is spelled out here, so a change to how the save name is built from the type
        // fails this test.
        Assert.Equal(1, SavedData.GetInt("Walk1", 0));
        MoveShopItem entry = DanceShopVisit.Entry(MoveItemType.Walk1);
        Assert.Same(entry.boughtIcon, DanceShopVisit.Face(entry));
        Assert.False(entry.buyButton!.Interactable);
        Assert.NotEmpty(game.Audio.StartsOf(nameof(Sounds.Buy)));
        // A successful purchase closes the shop, unlike the refused one in the next test, which
        // leaves it open.
        Assert.False(ShopVisit.IsOpen);

        // The popup needs its appear time to pass before its content is checked.
        game.StepSeconds(PopupController.APPEAR_TIME);
        Assert.True(PopupsManager.TryGetPopupOfType(Popups.DancingMinigameLevelSelect, out RewardPopup? popup));
        Assert.True(popup!.GameObject.ActiveSelf);
        Assert.Equal("Tip Toe", popup.textField!.Text);
        // Single with a filter demands exactly one active figure; the popup's other figures must
        // be switched off.
        AnimatedSpineUI figure = Assert.Single(popup.unicorns, f => f.GameObject.ActiveSelf);
        Assert.Same(popup.danceMoveParent, figure.Transform.Parent);
        // The number in the type name is the index into the move table: Walk1 dances entry 1, as
        // Walk2 previews entry 2 below.
        Assert.Equal(CreatureMoves.DANCE_MOVES[1], figure.anims!.skeleton!.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    /// <summary>
    /// One room serves both cases: Walk4 costs more than the 10 coins held, so nothing is spent or
    /// saved, and Jump0 then leaves the same 10 coins untouched although its flag is saved.
    /// </summary>
    [Fact]
    public void Too_few_coins_buy_nothing_and_a_free_entry_is_taken_with_no_coins_at_all()
    {
        using SceneHarness game = DanceShopVisit.Room(10);
        game.OpenTab(ShopControllerV2.MOVES_TAB);
        game.TapEntry(MoveItemType.Walk4, e => e.buyButton);
        MoveShopItem dear = DanceShopVisit.Entry(MoveItemType.Walk4);
        Assert.Equal(10, ShopVisit.Coins);
        Assert.Equal(0, SavedData.GetInt("Walk4", 0));
        Assert.Same(dear.canBuyIcon, DanceShopVisit.Face(dear));
        Assert.True(ShopVisit.IsOpen);
        Assert.NotEmpty(game.Audio.StartsOf(nameof(Sounds.NotEnough)));

        game.TapEntry(MoveItemType.Jump0, e => e.buyButton);
        Assert.Equal(10, ShopVisit.Coins);
        Assert.Equal(1, SavedData.GetInt("Jump0", 0));
        Assert.True(DanceShopVisit.Entry(MoveItemType.Jump0).isUnlocked);
    }

    [Fact]
    public void Tapping_a_locked_entry_selects_it_previews_its_move_and_pulses_the_dance_game_s_play_button()
    {
        using SceneHarness game = DanceShopVisit.Room(0);
        game.OpenTab(ShopControllerV2.MOVES_TAB);
        DanceShopTab tab = DanceShopVisit.Tab(ShopControllerV2.MOVES_TAB);
        // Taken once and kept, so that the same object is measured while it pulses and after the
        // pulse has been stopped.
        Engine.Objects.GameObject play = tab.hintBubble!.playBtn!;

        // The tap lands on the icon background, not on the buy button, which cannot be used on a
        // locked entry.
        game.TapEntry(MoveItemType.Stay3, e => e.iconBG);
        MoveShopItem locked = DanceShopVisit.Entry(MoveItemType.Stay3);
        Assert.Equal(MoveShopItem.SELECTED, locked.itemBG!.Color);
        Assert.Same(locked, tab.display!.currentItem);
        SkeletonGraphicsCustom preview = ((ShopItemAnimationDisplay)tab.display).anims!.skeleton!;
        Assert.Equal(CreatureMoves.DANCE_STATICS[3], preview.AnimationState.GetCurrent(0)!.Animation.Name);
        // TapEntry has stepped just two frames, so a little more time is needed for the scale to
        // grow past 1.05.
        game.StepSeconds(0.1f);
        Assert.True(play.Transform.LocalScale.X > 1.05f, "the play button pulses");

        // Selecting an entry that is not locked must undo the first selection: the old background
        // clears and the pulse ends.
        game.TapEntry(MoveItemType.Walk2, e => e.selectButton);
        Assert.Equal(Color.Clear, locked.itemBG.Color);
        Assert.Equal(1f, play.Transform.LocalScale.X);
        // A scale of 1 could also be a moment within a running pulse, so the test makes sure that
        // no tween is left on the button.
        Assert.False(Tweens.IsTweening(play));
        Assert.Equal(CreatureMoves.DANCE_MOVES[2], preview.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_play_button_opens_the_rhythm_dance_game()
    {
        using SceneHarness game = DanceShopVisit.Room(0);
        game.OpenTab(ShopControllerV2.FORMATIONS_TAB);
        game.Tap(DanceShopVisit.Tab(ShopControllerV2.FORMATIONS_TAB).hintBubble!.playBtn!);
        game.StepFrames(2);
        // The key joins the game's enum name and the played suffix; the default of 0 means a game
        // that was not started fails here.
        Assert.Equal(1, SavedData.GetInt(nameof(GamesList.Dancing) + GamesManager.PLAYED_SUFFIX, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_dance_tabs_show_once_small_pinky_is_grown(bool grown)
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = grown ? new[] { UnicornTypes.SmallPinky } : System.Array.Empty<UnicornTypes>() });
        // Opens the room directly, because DanceShopVisit.Room grows SmallPinky in every case. The
        // tabs exist either way, and only the visibility of their buttons changes.
        game.OpenShop();
        Assert.Equal(grown, ShopVisit.Shop.tabs[ShopControllerV2.MOVES_TAB].TabButton!.GameObject.ActiveSelf);
        Assert.Equal(grown, ShopVisit.Shop.tabs[ShopControllerV2.FORMATIONS_TAB].TabButton!.GameObject.ActiveSelf);
    }
}
