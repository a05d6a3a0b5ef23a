/*
 * Plays the arcade's first-visit tutorial, in which an arriving creature wishes for two others and
 * the player calls them from the shop. The main test walks the whole path by tapping, waiting for
 * the hint hand before each step, and checks that the visit is saved as done only at the end. The
 * others check how the two wished kinds are picked and what happens when there are too few. What
 * the player owns must be set before the arcade opens, since the room decides then whether the
 * tutorial runs.
 */
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Harness.ArcadeRooms;

namespace Zephlings.Tests.Game.Rooms.Arcade;

public sealed class ArcadeTutorialTests
{
    /// <summary>
    /// Ownership comes first, then the arrival with KEY, then the arcade itself. The caller owns
    /// the returned harness and must dispose it.
    /// </summary>
    private static SceneHarness FirstVisitWith(params UnicornTypes[] owned)
    {
        var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        Own(owned);
        return game.ComingFromMainRoomWith(KEY).IntoArcade();
    }

    private static void TapShopButton(SceneHarness game)
    {
        game.Tap(BaseRoomController.UiManager!.shopBtn!.GameObject);
        game.StepFrames(3);
    }

    /// <summary>
    /// The shop hands back a transform inside the entry, and the thing to tap is its parent. It is
    /// null-forgiven, so a kind without an entry throws here.
    /// </summary>
    private static void TapCreatureButton(SceneHarness game, ShopControllerV2 shop, UnicornTypes type)
    {
        Transform button = shop.GetZephlingTransform(type)!;
        game.Tap(button.Parent!.GameObject);
        game.StepFrames(2);
    }

    [Fact]
    public void The_first_visit_calls_two_wished_creatures_from_the_shop_then_all_dance_an_egg_appears_and_the_visit_counts()
    {
        using SceneHarness game = FirstVisitWith(KEY, UnicornTypes.SmallBlue, UnicornTypes.SmallChonky, UnicornTypes.SmallPinky);
        BackstageTutorial tutorial = BackstageRoomController.Instance!.backstageTutorial!;
        ShopControllerV2 shop = tutorial.shopController!;
        Assert.True(ExitDoor.TutorialEnabled);
        Assert.True(shop.isSecondRoomTutorial);
        // Owning a creature does not bring it into the arcade: SmallPinky is owned but absent, and
        // it is not one of the two that get called.
        Assert.Null(Loaded(UnicornTypes.SmallPinky));

        game.StepUntil(() => tutorial.hintHand!.isPresent, 1200, "the first creature arrives, wishes, and the hand shows the shop");
        BaseAnimalBehaviour guide = Loaded(KEY)!;
        Assert.True(guide.mindBubble!.IsShowing() || tutorial.hintHand!.isPresent);
        Assert.Same(UnicornSpawnList.Of(UnicornTypes.SmallBlue).grownUp, guide.mindBubble.iconPlaceholder!.Sprite);
        TapShopButton(game);
        Assert.True(PopupsManager.HasActivePopup, "the shop opens");
        // The hand is now parented to the wished creature's entry in the shop, the same transform
        // that TapCreatureButton starts from.
        Assert.Same(shop.GetZephlingTransform(UnicornTypes.SmallBlue), tutorial.hintHand!.Transform.Parent);
        int coins = CoinsBar.GetCoinsCount();
        TapCreatureButton(game, shop, UnicornTypes.SmallBlue);
        Assert.NotNull(Loaded(UnicornTypes.SmallBlue));
        // Calling a wished creature in the tutorial costs no coins.
        Assert.Equal(coins, CoinsBar.GetCoinsCount());

        // Waiting for the hand alone is not enough, as it may still be the one from the first
        // wish; the closed popup shows that the shop is out of the way.
        game.StepUntil(() => tutorial.hintHand!.isPresent && !PopupsManager.HasActivePopup, 600, "the second wish and the hand again");
        TapShopButton(game);
        TapCreatureButton(game, shop, UnicornTypes.SmallChonky);
        Assert.NotNull(Loaded(UnicornTypes.SmallChonky));
        // Both creatures are called, but the visit is not counted until the dance is over.
        Assert.Equal(0, SavedData.GetInt(BackstageRoomController.FIRST_TIME_KEY, 0));

        // The tutorial object is destroyed when it finishes, so its disappearance is the signal
        // for the end.
        game.StepUntil(() => !EngineObject.Exists(tutorial), 600, "everyone dances and the tutorial ends");
        Assert.Equal(1, SavedData.GetInt(BackstageRoomController.FIRST_TIME_KEY, 0));
        Assert.Equal(AnimalLifeTypes.Egg, PlayerDataManager.GetAnimalLifeType(BackstageTutorial.EGG_TYPE));
        Assert.False(ExitDoor.TutorialEnabled);
        Assert.False(shop.isSecondRoomTutorial);
        Assert.False(BaseRoomController.UiManager!.isHidden);
        Assert.Equal(AnimalState.Walking, guide.State);
    }

    /// <summary>
    /// In the first case KEY arrives, which leaves SmallBlue and SmallChonky. In the second
    /// SmallBlue arrives and is passed over although it is owned, and KEY is not picked either, so
    /// SmallChonky and SmallPinky remain.
    /// </summary>
    [Theory]
    [InlineData(new[] { UnicornTypes.SmallBlue, UnicornTypes.SmallChonky }, KEY, UnicornTypes.SmallBlue, UnicornTypes.SmallChonky)]
    [InlineData(new[] { UnicornTypes.SmallChonky, UnicornTypes.SmallPinky, UnicornTypes.SmallBlue }, UnicornTypes.SmallBlue, UnicornTypes.SmallChonky, UnicornTypes.SmallPinky)]
    public void The_wished_creatures_are_the_first_two_grown_kinds_besides_the_default_and_the_arriving_one(UnicornTypes[] owned, UnicornTypes arriving, UnicornTypes first, UnicornTypes second)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Own(owned);
        Own(KEY);
        Assert.True(BackstageTutorial.TrySetTutorialZephlings(arriving, out UnicornTypes a, out UnicornTypes b));
        Assert.Equal((first, second), (a, b));
    }

    [Fact]
    public void With_fewer_than_two_other_grown_creatures_the_room_starts_normally_and_keeps_the_tutorial_for_later()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        Own(KEY);
        // KEY is the creature that arrives, so SmallBlue is the only candidate left where two are
        // needed.
        OwnInArcade(UnicornTypes.SmallBlue);
        game.ComingFromMainRoomWith(KEY).IntoArcade();

        Assert.False(ExitDoor.TutorialEnabled);
        Assert.False(BackstageRoomController.Instance!.backstageTutorial!.shopController!.isSecondRoomTutorial);
        Assert.False(BaseRoomController.UiManager!.isHidden);
        game.StepUntil(() => !ExitDoor.isEquipped, 600, "the creature that came through the door arrives as usual");
        Assert.NotNull(Loaded(UnicornTypes.SmallBlue));
        // The saved flag stays 0, so this visit does not use up the tutorial.
        Assert.Equal(0, SavedData.GetInt(BackstageRoomController.FIRST_TIME_KEY, 0));
    }
}
