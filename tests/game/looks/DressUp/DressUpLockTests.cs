/*
 * Taps locked dress-up buttons and checks how they open: by paying coins, by completing an advert,
 * or by adverts being switched off. Each test opens the scene through IntoDressUp and then
 * compares the buttons, the worn items and the unlock records in the saved data. Some go on to
 * RestartWithSavedData and open the scene again, which shows that the result was stored and not
 * just held in the running scene.
 */
using System.Linq;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.DressUp;

public sealed class DressUpLockTests
{
    [Fact]
    public void A_coin_lock_shows_its_price_dimmed_when_unaffordable_and_paying_spends_exactly_it_puts_the_item_on_and_keeps_it_open()
    {
        using var game = new SceneHarness();
        game.IntoDressUp(coins: 100);
        // With 100 coins, a price of 50 leaves 50. The dearer glasses are affordable before the
        // purchase and not after it, so their price lies above 50 and at most at 100; the dear
        // ones cost more than 100.
        ClothesSingleItemButton cheap = DressUpRig.Item(DressUpItem.Glasses_04), dearer = DressUpRig.Item(DressUpItem.Glasses_05), dear = DressUpRig.Item(DressUpItem.Glasses_08_Edgy_IAP);
        Assert.True(cheap.locked);
        DressUpLock.CoinsLockObj price = cheap.dressUpLock!.lockObjects.coinsLockObj;
        Assert.Equal("50", price.priceText!.Text);
        Assert.True(price.parent!.ActiveSelf && price.activePrice!.ActiveSelf && !price.inactivePrice!.ActiveSelf);
        Assert.True(Affordable(dearer));
        Assert.False(Affordable(dear));

        game.TapButton(cheap);

        Assert.Equal(50, CoinsBar.GetCoinsCount());
        Assert.False(cheap.locked);
        Assert.False(price.parent.ActiveSelf);
        Assert.True(cheap.IsActive && DressUpRig.Wears(DressUpItem.Glasses_04));
        Assert.True(DressUpRig.Creature.unicornEffects!.particles.Single(p => p.category == DressUpItemType.Glasses).particles[0].IsPlaying);
        Assert.Equal(new[] { nameof(DressUpItem.Glasses_04) }, DressUpRig.Unlocked(DressUpCategoryType.Glasses));
        Assert.Contains(nameof(DressUpItem.Glasses_04), SavedData.GetJSON("Glasses_category_items_unlocked", ""));
        Assert.False(Affordable(dearer));
        // Glasses_02 stays bright on the remaining 50 coins, so a purchase dims just the locks
        // that the new balance no longer covers.
        Assert.True(DressUpRig.Item(DressUpItem.Glasses_02).dressUpLock!.lockObjects.coinsLockObj.activePrice!.ActiveSelf);

        game.RestartWithSavedData();
        game.IntoDressUp(coins: 50);
        Assert.False(DressUpRig.Item(DressUpItem.Glasses_04).locked);
        Assert.True(DressUpRig.Item(DressUpItem.Glasses_04).IsActive && DressUpRig.Wears(DressUpItem.Glasses_04));
    }

    [Fact]
    public void Too_few_coins_leave_the_lock_the_item_and_the_coins_as_they_were()
    {
        using var game = new SceneHarness();
        game.IntoDressUp(coins: 30);
        ClothesSingleItemButton button = DressUpRig.Item(DressUpItem.Glasses_02);
        game.TapButton(button);
        Assert.True(button.locked);
        Assert.Equal(30, CoinsBar.GetCoinsCount());
        Assert.False(DressUpRig.Wears(DressUpItem.Glasses_02));
        Assert.Empty(DressUpRig.Unlocked(DressUpCategoryType.Glasses));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_advert_lock_opens_only_on_a_completed_advert_at_the_purchase_branch(bool watched, bool opens)
    {
        using var game = new SceneHarness();
        game.IntoDressUp();
        TestNetworkAds ads = TestNetworkAds.On(game);
        ClothesSingleItemButton button = DressUpRig.Item(DressUpItem.Glasses_03);
        Assert.True(button.dressUpLock!.lockObjects.adsLockObj.parent!.ActiveSelf);

        game.TapButton(button);
        ads.AwaitCard();
        Assert.Equal(new[] { AdLocation.KEYWORD_PURCHASE_BRANCH }, ads.Shown);
        Assert.Equal("purchase_branch", AdLocation.KEYWORD_PURCHASE_BRANCH.ToString());
        // Showing the advert opens nothing; the answer decides. False leaves the lock, its icon
        // and the empty record as they were, while true opens the lock and puts the glasses on.
        Assert.True(button.locked);
        ads.Answer(watched);
        game.StepFrames(1);

        Assert.Equal(!opens, button.locked);
        Assert.Equal(opens, DressUpRig.Wears(DressUpItem.Glasses_03));
        Assert.Equal(!opens, button.dressUpLock.lockObjects.adsLockObj.parent.ActiveSelf);
        Assert.Equal(opens ? new[] { nameof(DressUpItem.Glasses_03) } : new string[0], DressUpRig.Unlocked(DressUpCategoryType.Glasses));
    }

    [Fact]
    public void An_advert_that_answers_after_the_player_switched_tabs_still_records_the_unlock()
    {
        using var game = new SceneHarness();
        game.IntoDressUp();
        TestNetworkAds ads = TestNetworkAds.On(game);
        game.TapButton(DressUpRig.Item(DressUpItem.Necklace_03));
        ads.AwaitCard();
        // Leaves the necklace panel while its advert is still open, so the answer reaches a button
        // whose tab is no longer the shown one.
        game.ShowTab(DressUpCategoryType.Glasses);

        ads.Answer(true);
        game.StepFrames(1);

        Assert.Equal(new[] { nameof(DressUpItem.Necklace_03) }, DressUpRig.Unlocked(DressUpCategoryType.Necklace));
        Assert.True(DressUpRig.Wears(DressUpItem.Necklace_03));
        game.RestartWithSavedData();
        game.IntoDressUp();
        Assert.False(DressUpRig.Item(DressUpItem.Necklace_03).locked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_adverts_no_advert_lock_shows_and_switching_them_off_mid_visit_opens_the_shown_ones_without_choosing_them(bool fromTheStart)
    {
        using var game = new SceneHarness();
        game.IntoDressUp(setUp: fromTheStart ? () => PlayerDataManager.NoAds = true : null);
        // LockType still says Ads once the lock is open, so this filter finds buttons in both
        // cases, and locked carries the actual state.
        ClothesItemButton[] adLocked = DressUpController.AllClothesButtons.Where(b => b.LockType == DressUpLockType.Ads).ToArray();
        Assert.NotEmpty(adLocked);
        Assert.Equal(!fromTheStart, adLocked.All(b => b.locked));

        // Already true when set from the start; in the other case this is the change during the
        // visit, and one frame is given for the buttons to react.
        PlayerDataManager.NoAds = true;
        game.StepFrames(1);

        Assert.All(adLocked, b => Assert.False(b.locked || b.dressUpLock!.lockObjects.adsLockObj.parent!.ActiveSelf || b.IsActive));
        Assert.All(DressUpController.AllClothesButtons.Where(b => b.LockType == DressUpLockType.Coins), b => Assert.True(b.locked));
        // Opening by this route must not dress the creature, unlike a paid or advert unlock.
        Assert.Empty(DressUpRig.Skin.GetDressUpItems());
    }

    [Fact]
    public void A_set_bought_with_coins_opens_its_pieces_too_and_stays_open_and_worn_after_a_restart()
    {
        using var game = new SceneHarness();
        game.IntoDressUp(coins: 150);
        ClothesSetButton edgy = DressUpRig.Set(ClothesSet.Edgy);
        Assert.True(edgy.locked);
        game.TapButton(edgy);

        // 150 - 120 = 30: the set is charged once and its pieces open without a further charge.
        Assert.Equal(30, CoinsBar.GetCoinsCount());
        Assert.True(edgy.IsActive);
        Assert.Equal(new[] { nameof(ClothesSet.Edgy) }, DressUpRig.Unlocked(DressUpCategoryType.Sets));
        foreach (DressUpData piece in edgy.Data!.DressUpItems)
        {
            Assert.Contains(piece.ItemName, DressUpRig.Unlocked(DressUpController.GetCategoryFromItemType(piece.category)));
            Assert.False(DressUpRig.Item(piece.dressUpItem).locked);
            Assert.True(DressUpRig.Item(piece.dressUpItem).IsActive);
        }

        game.RestartWithSavedData();
        game.IntoDressUp(coins: 30);
        Assert.False(DressUpRig.Set(ClothesSet.Edgy).locked);
        Assert.True(DressUpRig.Set(ClothesSet.Edgy).IsActive);
        // The edgy button belongs to the scene before the restart; only its Data is read here, and
        // what is worn comes from the new scene.
        Assert.All(edgy.Data.DressUpItems, piece => Assert.True(DressUpRig.Wears(piece.dressUpItem)));
    }

    /// <summary>
    /// Exactly one of the two price objects has to be active, so the helper fails the test on both
    /// or neither before it answers from the bright one.
    /// </summary>
    private static bool Affordable(ClothesItemButton button)
    {
        DressUpLock.CoinsLockObj price = button.dressUpLock!.lockObjects.coinsLockObj;
        Assert.NotEqual(price.activePrice!.ActiveSelf, price.inactivePrice!.ActiveSelf);
        return price.activePrice.ActiveSelf;
    }
}
