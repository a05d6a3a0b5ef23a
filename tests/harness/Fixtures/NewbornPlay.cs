using System;
using System.Numerics;
using Engine.Rendering;
using Zephlings.Tests.Game.Framework;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

/// <summary>A harness game that plays the way a new player does: Play on the title, then the tutorial egg.</summary>
public static class NewbornPlay
{
    /// <summary>The start scene, the title, its Play button and the main room past its fade.</summary>
    public static SceneHarness PlayIntoRoom(this SceneHarness game)
    {
        game.AtTitle().WithoutDailyBonus();
        game.Tap(World.Instance!.transformPlayButton!.GameObject);
        return game.UntilOpen(Scenes.Room);
    }

    /// <summary>Quits and starts again on the same data folder, back into the main room.</summary>
    public static SceneHarness RestartIntoRoom(this SceneHarness game)
    {
        game.Restart();
        return game.PlayIntoRoom();
    }

    public static BaseBabyBehaviour TutorialEgg(this SceneHarness game) => game.Baby(UnicornTypes.SmallBlue);

    /// <summary>The egg or newborn of <paramref name="type"/> in the room, past one more frame.</summary>
    public static BaseBabyBehaviour Baby(this SceneHarness game, UnicornTypes type)
    {
        game.StepFrames(1);
        return AnimalController.Instance!.spawnedBabies[type];
    }

    /// <summary>The middle of the egg's or newborn's touch area on screen.</summary>
    public static Vector2 BodyPoint(BaseBabyBehaviour baby) =>
        Camera.Main!.WorldToScreen(baby.Transform.Position + new Vector3(0f, NewbornTuning.TOUCH_HEIGHT, 0f));

    /// <summary>A tap on the egg's body, then a pause longer than the tap cool-down.</summary>
    public static void TapAndWait(this SceneHarness game, BaseBabyBehaviour egg)
    {
        game.TapScreen(BodyPoint(egg));
        game.StepSeconds(BaseBabyBehaviour.TAP_COOLDOWN + 0.1f);
    }

    public static ItemMilkBottle MilkBottleShown(this SceneHarness game)
    {
        var bottle = (ItemMilkBottle)BaseRoomController.UiManager!.uiMilkBottle!;
        game.StepUntil(() => bottle.IsReady, (int)(bottle.delay * 60f) + 120, "the milk bottle shows");
        return bottle;
    }

    /// <summary>The tutorial egg waited out, tapped open, past its affection; hungry.</summary>
    public static BaseBabyBehaviour HungryNewborn(this SceneHarness game)
    {
        BaseBabyBehaviour egg = game.TutorialEgg();
        game.Clock.Advance(TimeSpan.FromSeconds(RoomPopulationLayout.HATCH_TIMES[0]));
        game.StepFrames(1);
        for (int tap = 0; tap < NewbornTuning.TAP_TO_HATCH_COUNT; tap++) game.TapAndWait(egg);
        game.StepUntil(() => egg.status == AnimalBabyStatus.Hungry, 600, "the newborn gets hungry");
        return egg;
    }

    /// <summary>The tutorial newborn fed and ready to grow up.</summary>
    public static BaseBabyBehaviour ReadyToGrow(this SceneHarness game)
    {
        BaseBabyBehaviour newborn = game.HungryNewborn();
        game.Drag(game.MilkBottleShown().GameObject, BodyPoint(newborn));
        game.StepUntil(() => newborn.state == AnimalBabyState.CanGrow, 1200, "the fed newborn is ready to grow");
        return newborn;
    }
}
