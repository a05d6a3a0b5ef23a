/*
 * Pins down how the salon's spray cans are locked, counted and paid for, comparing what a can
 * shows with what is saved for its colour. A first visit draws one coloured can for an advert lock
 * and one for a coin lock and gives the others one use; later visits read the saved state back.
 * Since the drawn cans can differ, the tests find them by LockType and not by colour. Saved counts
 * and locks written in setUp are there before the salon opens and decide what it finds. The shower
 * head, HairColor.Default, stands apart: it stays free and has no count.
 */
using System.Linq;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.HairColour;

public sealed class SalonLockTests
{
    [Fact]
    public void The_first_visit_locks_one_can_behind_an_advert_and_one_behind_30_coins_frees_the_rest_with_one_use_and_a_restart_reads_it_back()
    {
        using var game = new SceneHarness();
        HairColoringController salon = game.IntoSalon();

        Assert.Equal(1, SavedData.GetInt(HairColorKeys.HC_OPEN_FIRST_TIME_KEY, 0));
        HairColoringSprayCan[] coloured = salon.sprays.Where(s => s.IsColored).ToArray();
        // Assert.Single returns the one match and fails on none or several, so these two lines
        // also prove that there is exactly one lock of each kind.
        HairColoringSprayCan ad = Assert.Single(coloured, s => s.LockType == LockType.Adlock);
        HairColoringSprayCan coins = Assert.Single(coloured, s => s.LockType == LockType.CoinsLock);
        Assert.True(SalonRig.IsShown(ad.adLock) && !SalonRig.IsShown(ad.coinLock));
        Assert.True(SalonRig.IsShown(coins.coinLock) && !SalonRig.IsShown(coins.adLock));
        Assert.Equal("30", coins.coinText!.Text);
        foreach (HairColoringSprayCan can in coloured.Except(new[] { ad, coins }))
        {
            Assert.Equal(LockType.Free, can.LockType);
            Assert.Equal("x1", can.countText!.Text);
            Assert.True(can.countText.GameObject.ActiveSelf);
            Assert.Equal(1, SalonRig.SavedCount(can.initColor));
        }
        (HairColor Color, LockType Lock)[] before = coloured.Select(s => (s.initColor, s.LockType)).ToArray();
        // Locks are saved as the enum's number, hence the cast. The pairs were copied out of the
        // cans, so they can still be compared once the restart has replaced the scene.
        Assert.All(before, c => Assert.Equal((int)c.Lock, SalonRig.SavedLock(c.Color)));

        game.RestartWithSavedData();
        // A tall creature would swap the orange can for the yellow one, so this one must get the
        // same set of colours as the first visit for the lists to match.
        SalonRig.Choose(UnicornTypes.SmallBlue);
        game.Into(Scenes.HairColoring);
        HairColoringController again = game.UntilSalonReady();
        // The tuples are compared by value and in order, so the cans must return in the same
        // sequence with the same locks.
        Assert.Equal(before, again.sprays.Where(s => s.IsColored).Select(s => (s.initColor, s.LockType)).ToArray());
    }

    [Theory]
    [InlineData(UnicornTypes.TallLocks, HairColor.Yellow, HairColor.Orange)]
    [InlineData(UnicornTypes.SmallBlue, HairColor.Orange, HairColor.Yellow)]
    [InlineData(UnicornTypes.PegasieAngel, HairColor.Orange, HairColor.Yellow)]
    public void Tall_creatures_get_the_yellow_can_and_the_others_the_orange_one_with_the_shower_head_first(UnicornTypes type, HairColor shown, HairColor hidden)
    {
        using var game = new SceneHarness();
        HairColoringController salon = game.IntoSalon(type);

        Assert.Equal(HairColor.Default, salon.sprays[0].initColor);
        Assert.Contains(salon.sprays, s => s.initColor == shown);
        Assert.DoesNotContain(salon.sprays, s => s.initColor == hidden);
        // Six is the shower head plus five coloured cans; yellow and orange share one place.
        Assert.Equal(6, salon.sprays.Count);
        Assert.Equal(AnimalData.GetUnicornCategoryFromUnicornType(type), salon.selectedCategory);
    }

    /// <summary>
    /// The rows sit on either side of the price: 30 coins open the can and leave 0, while 29 stay
    /// untouched along with the lock.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void Paying_30_coins_opens_a_coin_locked_can_with_three_uses_and_too_few_leave_it_locked(int coins, bool opens)
    {
        using var game = new SceneHarness();
        game.IntoSalon(coins: coins);
        HairColoringSprayCan can = SalonRig.Controller.sprays.Single(s => s.LockType == LockType.CoinsLock);

        game.Tap(can.GameObject);
        // Waits until the lock icon's time is over, because the checks below ask whether the lock
        // is still shown.
        game.StepSeconds(HairColoringSprayCan.LOCK_ICON_TIME + 0.1f);

        Assert.Equal(opens ? LockType.Free : LockType.CoinsLock, can.LockType);
        Assert.Equal(opens ? 0 : coins, CoinsBar.GetCoinsCount());
        Assert.Equal(opens ? 3 : 0, SalonRig.SavedCount(can.initColor));
        Assert.Equal(opens, SalonRig.IsShown(can.countText!.GameObject) && can.countText.GameObject.ActiveSelf);
        if (opens) Assert.Equal("x3", can.countText.Text);
        Assert.Equal(!opens, SalonRig.IsShown(can.coinLock));
    }

    [Fact]
    public void A_can_that_still_holds_uses_is_freed_instead_of_locked_on_the_first_visit_and_no_other_can_takes_its_lock()
    {
        using var game = new SceneHarness();
        HairColoringController salon = game.IntoSalon(setUp: () =>
        {
            // All five coloured cans of a creature that isn't tall get two uses, so whichever two
            // are drawn for locks are sure to hold some.
            foreach (HairColor color in new[] { HairColor.Red, HairColor.Pink, HairColor.Blue, HairColor.Green, HairColor.Orange })
                PlayerDataManager.SetColorSprayCount(color, 2);
        });

        // The two cans drawn for locks keep their uses; the first visit gives every other can one use.
        Assert.All(salon.sprays, s => Assert.Equal(LockType.Free, s.LockType));
        // Sorted because the draw decides which cans keep two uses; only the three ones and two
        // twos are certain.
        Assert.Equal(new[] { "x1", "x1", "x1", "x2", "x2" }, salon.sprays.Where(s => s.IsColored).Select(s => s.countText!.Text).Order().ToArray());
    }

    [Fact]
    public void The_shower_head_is_never_locked_and_shows_no_count_even_when_its_saved_lock_says_otherwise()
    {
        using var game = new SceneHarness();
        HairColoringController salon = game.IntoSalon(setUp: () =>
        {
            // Marking the first visit as done makes the salon read saved locks instead of drawing
            // new ones, so the advert lock written below is what the shower head meets.
            PlayerDataManager.IsHairColoringOpenedForFirstTime = false;
            PlayerDataManager.LockHairColorSpray(HairColor.Default, LockType.Adlock);
        });
        HairColoringSprayCan shower = SalonRig.Can(HairColor.Default);

        Assert.Equal(LockType.Free, shower.LockType);
        // The saved lock has to be put back to Free too, not just the state of the can on screen.
        Assert.Equal((int)LockType.Free, SalonRig.SavedLock(HairColor.Default));
        Assert.Null(shower.countText);
        // Locking the can directly must have no effect either, so the rule has to hold in the
        // can's own method and not only when saved locks are read.
        shower.LockWithCoins(HairColoringController.DEFAULT_SPRAY_PRICE);
        Assert.Equal(LockType.Free, shower.LockType);
        Assert.Equal(-99, SalonRig.SavedCount(HairColor.Default));
        Assert.True(salon.sprays.IndexOf(shower) == 0);
    }
}
