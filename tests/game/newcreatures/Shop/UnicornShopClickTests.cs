/*
 * Covers what a click on a creature's button does: buy an egg, refuse for lack of coins, hint at
 * parents or portal keys, or bring a grown creature to the player. Most tests tap the real icon or
 * price through the ShopVisit helpers; a few call the tab's handlers directly to reach a case by
 * itself. Results are read from the save data, the room, the icon scales and the sounds started.
 */
using System.Linq;
using Engine.Rendering;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.UnicornShopButtonStateTests;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class UnicornShopClickTests
{
    /// <summary>
    /// Icon and price must lead to the same purchase, so one body runs for both.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tapping_an_affordable_egg_buys_it_closes_the_shop_and_lays_the_egg(bool onThePrice)
    {
        using SceneHarness game = ShopVisit.Room(500);
        game.OpenShop();

        if (onThePrice) game.TapPrice(UnicornTypes.SmallPinky);
        else game.TapIcon(UnicornTypes.SmallPinky);

        // The egg costs 80: 500 - 80 = 420.
        Assert.Equal(420, ShopVisit.Coins);
        Assert.Equal(1, SavedData.GetInt("ShopSmallPinky", 0));
        Assert.Equal(AnimalLifeTypes.Egg, PlayerDataManager.GetAnimalLifeType(UnicornTypes.SmallPinky));
        // The purchase is followed into the room, since a saved Egg alone would not prove that an
        // egg was laid.
        Assert.Contains(AnimalController.BabyAnimals, b => b.Kind == UnicornTypes.SmallPinky);
        Assert.False(ShopVisit.IsOpen);
        Assert.True(ShopVisit.Tab.shopAnimals[UnicornTypes.SmallPinky].IsPurchased);
    }

    [Fact]
    public void Too_few_coins_flash_the_bar_keep_the_shop_open_and_pulse_a_bred_creature_s_parents()
    {
        using SceneHarness game = ShopVisit.Room(5);
        ShopVisit.Shop.Initialize();
        // A single recipe, SmallMint with SmallPeach for SmallRainbow, replaces the hint data, so
        // the expected parents do not depend on the game's own recipes. The shop is initialized
        // first so that its tab is ready to take the data.
        ShopVisit.Tab.matchingData = new MatchingHintData(new[]
        {
            new MatchingData(UnicornSpawnList.Of(UnicornTypes.SmallMint), UnicornSpawnList.Of(UnicornTypes.SmallPeach), UnicornSpawnList.Of(UnicornTypes.SmallRainbow)),
        });
        game.OpenShop();

        game.TapIcon(UnicornTypes.SmallPinky);
        Assert.Equal(5, ShopVisit.Coins);
        Assert.True(ShopVisit.IsOpen);
        Assert.Single(game.Audio.StartsOf(nameof(Sounds.NotEnough)));
        Assert.Equal(AnimalLifeTypes.Null, PlayerDataManager.GetAnimalLifeType(UnicornTypes.SmallPinky));

        game.TapIcon(UnicornTypes.SmallRainbow);
        game.StepSeconds(0.1f);
        // A pulse shows as a scale above 1. The 0.01 margin rules out rounding, and SmallPinky's
        // unchanged scale shows that just the parents move.
        Assert.True(ShopVisit.Icon(UnicornTypes.SmallMint).Transform.LocalScale.X > 1.01f);
        Assert.True(ShopVisit.Icon(UnicornTypes.SmallPeach).Transform.LocalScale.X > 1.01f);
        Assert.Equal(1f, ShopVisit.Icon(UnicornTypes.SmallPinky).Transform.LocalScale.X, 3);
        // Still one sound from the first tap: the click on the bred creature hints at its parents
        // without the not-enough sound.
        Assert.Single(game.Audio.StartsOf(nameof(Sounds.NotEnough)));
    }

    [Fact]
    public void The_portal_s_creature_points_at_its_missing_keys_and_says_nothing_once_both_are_here()
    {
        using SceneHarness game = ShopVisit.Room(0);
        ShopVisit.Shop.Initialize();
        // Own portal data fixes which creatures are keys; it is set before the opening, so
        // SmallMint's marker is already shown when the shop appears.
        ShopVisit.Tab.portalData = Portal(UnicornTypes.SmallMint, UnicornTypes.SmallPeach, UnicornTypes.PegasieDragon);
        game.OpenShop();
        Assert.True(ShopVisit.Button(UnicornTypes.SmallMint).keyMarker!.GameObject.ActiveSelf);

        int clicks = game.Audio.StartsOf(nameof(Sounds.ButtonClick)).Count();
        ShopVisit.Tab.ClickUnicorn(UnicornTypes.PegasieDragon);
        game.StepSeconds(0.1f);
        Assert.True(ShopVisit.Icon(UnicornTypes.SmallMint).Transform.LocalScale.X > 1.01f);
        Assert.Equal(clicks + 1, game.Audio.StartsOf(nameof(Sounds.ButtonClick)).Count());

        // Lets the first pulse run out. Otherwise its remaining scale could be mistaken for a new
        // hint in the check below.
        game.StepSeconds(2f);
        // The keys arrive while the shop is open, so the next click has to look at the present
        // state and not at the one from the opening.
        Own(game, UnicornTypes.SmallMint, Ownership.AdultInRoom);
        Own(game, UnicornTypes.SmallPeach, Ownership.AdultInRoom);
        ShopVisit.Tab.ClickUnicorn(UnicornTypes.PegasieDragon);
        game.StepSeconds(0.1f);
        Assert.Equal(1f, ShopVisit.Icon(UnicornTypes.SmallMint).Transform.LocalScale.X, 3);
        // The count has not moved since the first click, so a click without a hint is silent too.
        Assert.Equal(clicks + 1, game.Audio.StartsOf(nameof(Sounds.ButtonClick)).Count());
    }

    [Fact]
    public void An_owned_grown_creature_comes_to_the_screen_centre_and_a_sleeping_one_stays_put()
    {
        using SceneHarness game = ShopVisit.Room(0);
        BaseAnimalBehaviour awake = Own(game, UnicornTypes.SmallMint, Ownership.AdultInRoom)!;
        BaseAnimalBehaviour asleep = Own(game, UnicornTypes.SmallPeach, Ownership.AdultAsleep)!;
        // The two start at -8 and 8, well away from the centre, so that both moving and staying
        // can be told apart.
        awake.Transform.Position = awake.Transform.Position with { X = -8f };
        asleep.Transform.Position = asleep.Transform.Position with { X = 8f };
        game.OpenShop();

        // The sleeper is tapped first, because the tap on the awake creature closes the shop.
        game.TapIcon(UnicornTypes.SmallPeach);
        Assert.True(ShopVisit.IsOpen);
        Assert.Equal(8f, asleep.Transform.Position.X, 3);

        game.TapIcon(UnicornTypes.SmallMint);
        float centre = Camera.Main!.Transform.Position.X;
        Assert.False(ShopVisit.IsOpen);
        Assert.Equal(centre, awake.Transform.Position.X, 1);
        Assert.Equal(-3f, awake.Transform.Position.Z, 1);
    }

    [Fact]
    public void A_creature_obtained_during_the_visit_is_not_sold_again_nor_advertised()
    {
        using SceneHarness game = ShopVisit.Room(500);
        game.OpenShop();
        // Ownership changes after the buttons were set up, leaving a button that still offers the
        // egg. OnBuy must check again, or the player would pay for a creature already owned.
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallPinky, AnimalLifeTypes.Egg);

        ShopVisit.Tab.OnBuy(UnicornTypes.SmallPinky);

        Assert.Equal(500, ShopVisit.Coins);
        Assert.Equal(0, SavedData.GetInt("ShopSmallPinky", 0));
        Assert.DoesNotContain(AnimalController.BabyAnimals, b => b.Kind == UnicornTypes.SmallPinky);
        Assert.False(ShopVisit.Tab.IsAnimalAvailableForPurchase(ShopVisit.Tab.shopAnimals[UnicornTypes.SmallPinky]));
    }

    /// <summary>
    /// Builds portal data in which the two keys and the creature handed out are chosen by the test.
    /// Keys count once they are Adult, which is why the test spawns them grown; the remaining
    /// fields get small filler values that these click tests do not examine.
    /// </summary>
    internal static PortalData Portal(UnicornTypes key1, UnicornTypes key2, UnicornTypes hands) => new()
    {
        unlockAfterAnimal1 = UnicornSpawnList.Of(key1),
        unlockAfterAnimal2 = UnicornSpawnList.Of(key2),
        unlockAfterAnimalLifeType = AnimalLifeTypes.Adult,
        spawnEgg = hands,
        timesInitialPortalCooldown = 1,
        initialPortalCooldownTime = 1,
        portalCooldownTime = 1,
        initialPortalJumperDifficultyLevel = 1,
        initialPortalJumperStarDifficultyLevel = 1,
        jumperDifficultyIncreasePerWin = 1,
        jumperDifficultyDecreasePerLose = 1,
        spawnTuneInBasketballLevel = 1,
        spawnEggInPictureIndexes = new[] { 0 },
        boxUnlockBonusCoins = 1,
        collectTunesBonusCoins = 1,
    };
}
