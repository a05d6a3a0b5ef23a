/*
 * Plays the tutorial egg from hatching to a grown creature and checks what growing up sets off:
 * gifts, locks, saved data and walking. The first test goes through all stages and restarts
 * between them, so each stage must be restored from saved data alone. The other tests take a
 * shortcut through ReadyToGrow and look at one consequence each. Growing up can be started by
 * touching either the newborn's body or its bubble, and the tests use both ways.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Framework;
using Zephlings.Tests.Game.Framework.RoomBase;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

/// <summary>The first playable loop, played from a fresh data folder through the start scene and the title's Play button.</summary>
public sealed class FirstPlayTests
{
    private const UnicornTypes TUTORIAL = UnicornTypes.SmallBlue;

    /// <summary>
    /// Each restart returns a new object for the same creature, so the variable is assigned again
    /// before it is used. Checking the old object would only show its state from before the
    /// restart.
    /// </summary>
    [Fact]
    public void The_tutorial_egg_hatches_is_fed_and_grows_up_into_a_creature_that_walks_and_every_step_survives_a_restart()
    {
        using var game = new SceneHarness();
        BaseBabyBehaviour egg = game.PlayIntoRoom().TutorialEgg();
        Assert.Equal(AnimalLifeTypes.Egg, PlayerDataManager.GetAnimalLifeType(TUTORIAL));
        Assert.NotEmpty(game.Audio.StartsOf(nameof(Sounds.AnimalEggAppear)));
        Assert.True(egg.timer!.showing, "the countdown shows above the waiting egg");
        Assert.Equal(0, egg.Id);

        // Restarts while the wait is still running: the egg must come back waiting and neither
        // ready nor as a second egg with a new id.
        egg = game.RestartIntoRoom().TutorialEgg();
        Assert.Equal(AnimalBabyState.CanInteract, egg.state);

        game.Clock.Advance(TimeSpan.FromSeconds(RoomPopulationLayout.HATCH_TIMES[0]));
        game.StepFrames(1);
        Assert.Equal(AnimalBabyState.CanGrow, egg.state);
        Assert.False(egg.timer!.showing);

        egg = game.RestartIntoRoom().TutorialEgg();
        Assert.Equal(AnimalBabyState.CanGrow, egg.state);
        // Starting at 1 makes one tap fewer than needed, so the egg is left just short of
        // hatching. After the restart a single tap must finish it, which works only if the count
        // was saved.
        for (int tap = 1; tap < NewbornTuning.TAP_TO_HATCH_COUNT; tap++) game.TapAndWait(egg);
        Assert.Equal(AnimalLifeTypes.Egg, egg.type);

        egg = game.RestartIntoRoom().TutorialEgg();
        Assert.Equal(NewbornTuning.TAP_TO_HATCH_COUNT - 1, egg.tapToHatchCounter);
        game.TapAndWait(egg);
        Assert.Equal(AnimalLifeTypes.Newborn, egg.type);
        Assert.Equal(AnimalBabyState.ShowAffection, egg.state);
        Assert.True(egg.mindBubble!.IsShowing(), "a newborn shows a heart");
        Assert.NotEmpty(game.Audio.StartsOf(nameof(Sounds.EggHatch)));

        // The heart is shown first and hunger follows by itself; the 3.5 seconds cover that phase,
        // and the bottle is only offered once the newborn is hungry.
        game.StepSeconds(3.5f);
        Assert.Equal(AnimalBabyStatus.Hungry, egg.status);
        Assert.Equal(MindBubbleType.Feed, egg.mindBubble.bubleType);
        ItemMilkBottle bottle = game.MilkBottleShown();

        game.Drag(bottle.GameObject, NewbornPlay.BodyPoint(egg));
        Assert.Equal(AnimalBabyStatus.Eat, egg.status);
        Assert.Equal(1, egg.feedToGrowCounter);

        // The restart interrupts the meal. The newborn comes back asleep with the meal counted, so
        // the player neither has to feed it again nor loses progress.
        BaseBabyBehaviour newborn = game.RestartIntoRoom().TutorialEgg();
        Assert.Equal(AnimalLifeTypes.Newborn, newborn.type);
        Assert.Equal(AnimalBabyStatus.Sleep, newborn.status);
        Assert.Equal(1, newborn.feedToGrowCounter);
        game.StepUntil(() => newborn.state == AnimalBabyState.CanGrow, 900, "the newborn wakes up ready to grow");
        Assert.True(newborn.mindBubble!.CanGrowUp(), "the bubble offers growing up");

        game.Tap(newborn.mindBubble.GameObject);
        Assert.True(newborn.grownUp);
        // Growing up moves the creature from the babies to the animals: one animal, no baby left,
        // and the saved life type changed to adult. Leaving out one of these would show it twice
        // or bring the baby back on the next start.
        Assert.Equal(1, AnimalController.TotalAnimalCount);
        Assert.Equal(AnimalLifeTypes.Adult, PlayerDataManager.GetAnimalLifeType(TUTORIAL));
        Assert.Equal(1, SavedData.GetInt(AnimalKeys.GAMES_UNLOCKED, 0));
        Assert.Single(World.Instance!.gameParent!.GameObject.GetComponentsInChildren<Giftbox>(), box => box.type == GiftboxType.ItemLevel);
        Assert.Empty(AnimalController.BabyAnimals);
        BaseAnimalBehaviour grown = AnimalController.FindAnimalByType(TUTORIAL)!;
        game.StepUntil(() => grown.State == AnimalState.Walking, 1800, "the grown creature starts walking");
        Assert.True(BaseRoomController.UiManager!.uiFoodBox!.GameObject.ActiveSelf, "the food box shows once a creature is grown");

        game.RestartIntoRoom();
        // After the last restart the creature is loaded as an animal, and the milk bottle stays
        // hidden because there is no baby to feed.
        Assert.Equal(0, AnimalController.TotalBabyCount);
        Assert.NotNull(AnimalController.FindAnimalByType(TUTORIAL));
        Assert.False(BaseRoomController.UiManager!.uiMilkBottle!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Body and bubble each trigger growing up, and here both are pressed before the same frame
    /// runs. The second trigger must find the work done, otherwise the animal would be created
    /// twice; the log check catches an attempt that was refused.
    /// </summary>
    [Fact]
    public void Two_fingers_on_the_grow_up_frame_grow_the_newborn_up_once()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        BaseBabyBehaviour newborn = game.ReadyToGrow();
        Vector2 body = NewbornPlay.BodyPoint(newborn);
        Vector2 bubble = SceneHarness.ScreenPointOf(newborn.mindBubble!.GameObject);
        game.Touches.Press(body, 0);
        game.Touches.Press(bubble, 1);
        game.StepFrames(1);
        game.Touches.Release(0);
        game.Touches.Release(1);
        game.StepFrames(2);

        Assert.Equal(1, AnimalController.TotalAnimalCount);
        Assert.False(game.Log.Contains("already exists"));
        Assert.False(EngineObject.Exists(newborn));
    }

    [Fact]
    public void Growing_up_brings_the_portal_box_and_opens_the_locks_whose_key_is_the_new_creature()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        World world = World.Instance!;
        // The locks are set up before growing up and use the tutorial creature as their key, so
        // its arrival is what has to open them.
        var locks = new MilestoneLocks(world, TUTORIAL, TUTORIAL);
        BaseBabyBehaviour newborn = game.ReadyToGrow();
        Assert.False(locks.PortalBox.ActiveSelf);

        game.TapScreen(NewbornPlay.BodyPoint(newborn));
        game.StepFrames(2);

        Assert.True(locks.PortalBox.ActiveSelf);
        Assert.True(world.IsArcadeRoomUnlocked());
        Assert.True(locks.HairColoring.isUnlocked);
        // The dress-up box has several locks and this creature opens only one, unlike hair
        // coloring, which is unlocked outright.
        Assert.Equal(1, locks.DressUp.openLocks);
    }

    /// <summary>
    /// From a saved index of 0, growing up gives one toy gift and moves the index to 1. From 3 it
    /// gives none and the index stays 3, so an earlier level is not lowered.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(3, 3, 0)]
    public void Only_the_first_toy_gift_comes_with_a_first_grown_creature_and_toy_levels_given_before_stay(int savedIndex, int index, int toyGifts)
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutDailyBonus();
        // The index has to be stored before the room is opened, so this test taps Play itself.
        SavedData.SetInt(World.TOY_GIFT_INDEX_KEY, savedIndex);
        game.Tap(World.Instance!.transformPlayButton!.GameObject);
        game.UntilOpen(Scenes.Room);
        BaseBabyBehaviour newborn = game.ReadyToGrow();

        game.TapScreen(NewbornPlay.BodyPoint(newborn));
        game.StepFrames(2);

        Assert.True(newborn.grownUp);
        Assert.Equal(index, SavedData.GetInt(World.TOY_GIFT_INDEX_KEY, 0));
        Assert.Equal(toyGifts, World.Instance!.listGifts.list.Count(g => g.type == GiftboxType.ItemLevel));
    }

    [Fact]
    public void The_first_grown_creature_walks_about_in_view_while_the_camera_stays()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        BaseBabyBehaviour newborn = game.ReadyToGrow();
        game.Tap(newborn.mindBubble!.GameObject);
        BaseAnimalBehaviour grown = AnimalController.FindAnimalByType(TUTORIAL)!;
        var camera = global::Engine.Rendering.Camera.Main!;
        float half = CameraMovement.Instance!.CamHalfWidth;
        // Growing up opens the dress-up box's first lock with a zoom; the room is the player's again once it ends.
        game.UntilRoomIsFree("the dress-up lock's zoom ends");
        // The creature may start outside the view, so the test first waits until it is strictly
        // inside; otherwise the checks below could fail on its way in.
        game.StepUntil(() => System.MathF.Abs(grown.Transform.Position.X - camera.Transform.Position.X) < half, 60 * 20, "the creature walks into the view");

        // Samples the position once a second, forty times. The camera's centre is read again each
        // time, so the limits follow the camera if it moves.
        for (int second = 0; second < 40; second++)
        {
            game.StepSeconds(1f);
            float x = grown.Transform.Position.X, centre = camera.Transform.Position.X;
            Assert.InRange(x, centre - half, centre + half);
        }
    }
}
