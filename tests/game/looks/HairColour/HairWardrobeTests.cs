/*
 * Checks the hair wardrobe in the main room from its first appearance to the creature's entrance
 * into the salon, along with the case where the creature disappears on the way. The wardrobe
 * depends on the dress-up wardrobe, so the rooms that should have it save DressUpSpawned as well.
 * Dragging is done by DressUpToyTests.DropOn, after which the tests step until the toy's state or
 * the salon's static instance shows how far things have come.
 */
using System.Linq;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Looks.DressUp.Wardrobe;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.HairColour;

public sealed class HairWardrobeTests
{
    /// <summary>
    /// The rows take away one condition at a time: without the dress-up wardrobe the box isn't even
    /// active, and without the grown key creature the box can be tapped but yields nothing.
    /// SmallBlue takes the place of TallLocks in that second case.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_hair_wardrobe_stands_once_the_dress_up_wardrobe_does_and_its_key_creature_is_grown_and_the_box_is_tapped_and_again_after_a_restart(bool dressUp, bool keyGrown, bool stands)
    {
        using var game = RoomFixture.Open(new RoomOptions
        {
            Grown = keyGrown ? new[] { UnicornTypes.TallLocks } : new[] { UnicornTypes.SmallBlue },
            BeforeOpening = _ => PlayerDataManager.DressUpSpawned = dressUp,
        });
        Assert.Null(Wardrobe());
        Assert.Equal(dressUp, LockedBoxHands.HairBox.GameObject.ActiveSelf);
        // An inactive box can't be tapped, so the row without the dress-up wardrobe goes straight
        // to checking that nothing stands.
        if (dressUp) game.TapBox(LockedBoxHands.HairBox);

        Assert.Equal(stands, Wardrobe() is not null);
        Assert.Equal(stands ? 1 : 0, SavedData.GetInt("HairColoringSpawned", 0));
        if (!stands) return;
        Assert.Equal(MainRoomSpots.Of(MainRoomSpots.HAIR_WARDROBE).Position, Wardrobe()!.Transform.Position);

        game.RestartWithSavedData();
        game.Into(Scenes.Room);
        Assert.Single(GameObject.FindObjectsOfType<HairColoringToy>());
    }

    [Fact]
    public void A_creature_dropped_on_the_hair_wardrobe_comes_into_the_salon_where_the_cans_pop_in_one_by_one()
    {
        using var game = OpenWithWardrobe();
        BaseAnimalBehaviour creature = DressUpToyTests.DropOn(game, Wardrobe()!, UnicornTypes.TallLocks);
        Assert.Same(creature, Wardrobe()!.animal);

        game.StepUntil(() => HairColoringController.instance is not null, 400, "the salon opens a second after the doors close");
        game.StepFrames(1);
        HairColoringController salon = HairColoringController.instance!;
        // IsColored leaves out the HairColor.Default can, which has its full scale from the start
        // and takes no part in popping in.
        HairColoringSprayCan[] coloured = salon.sprays.Where(s => s.IsColored).ToArray();
        Assert.All(coloured, c => Assert.Equal(0f, c.Transform.LocalScale.X));
        Assert.Equal(HairColoringController.CAN_SCALE, SalonRig.Can(HairColor.Default).Transform.LocalScale.X, 0.001f);
        game.StepUntil(() => coloured[0].Transform.LocalScale.X > 0f, 600, "the first coloured can pops in after the entrance");
        // The filtered array keeps the order of salon.sprays, so a last can still at 0 while the
        // first has begun to grow proves that they come one after another. Even the can that was
        // there from the start can't be dragged yet.
        Assert.Equal(0f, coloured[^1].Transform.LocalScale.X);
        Assert.False(SalonRig.Can(HairColor.Default).draggingEnabled);
        game.UntilSalonReady();
        Assert.All(coloured, c => Assert.Equal(HairColoringController.CAN_SCALE, c.Transform.LocalScale.X, 0.001f));
        Assert.Equal(UnicornTypes.TallLocks, salon.currentUnicorn!.unicornType);
        Assert.Contains(salon.sprays, s => s.initColor == HairColor.Yellow);
    }

    [Fact]
    public void A_hair_wardrobe_whose_creature_is_gone_when_its_doors_close_gives_the_room_back_and_idles()
    {
        using var game = OpenWithWardrobe();
        HairColoringToy wardrobe = Wardrobe()!;
        BaseAnimalBehaviour creature = DressUpToyTests.DropOn(game, wardrobe, UnicornTypes.TallLocks);
        game.StepUntil(() => wardrobe.state == ToyState.Equipped, 240, "the creature lands in the wardrobe");
        // Between Equipped and the change of scene lies SCENE_CHANGE_DELAY, and the creature is
        // lost within it. The step below goes 0.1 s beyond, so a missing salon means that the
        // change was given up.
        GameObject.Destroy(creature.GameObject);

        game.StepSeconds(WardrobeToy.SCENE_CHANGE_DELAY + 0.1f);

        Assert.NotNull(World.Instance);
        Assert.Null(HairColoringController.instance);
        Assert.True(World.Instance!.camMovement!.Enabled);
        Assert.True(InputManager.Instance!.IsInputEnabled);
        Assert.Equal(WardrobeRig.IDLE, wardrobe.animList!.SkeletonAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    /// <summary>
    /// The chained assignment saves both wardrobes as spawned, so the tests start with the toy in
    /// place and TallLocks ready to be dragged.
    /// </summary>
    private static SceneHarness OpenWithWardrobe() => RoomFixture.Open(new RoomOptions
    {
        Grown = new[] { UnicornTypes.TallLocks },
        BeforeOpening = _ => PlayerDataManager.DressUpSpawned = PlayerDataManager.HairColoringSpawned = true,
    });

    private static HairColoringToy? Wardrobe() => World.Instance?.itemsDisplay?.hairColoringController?.Wardrobe;
}
