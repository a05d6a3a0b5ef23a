/*
 * Covers the way from the main room into the dress-up scene and back by way of the wardrobe toy:
 * how it comes to stand in the room, how it swallows a creature dropped on it, and how the room
 * recovers when that creature vanishes. RoomFixture opens the room with the grown creatures and
 * saved data a test asks for. A drop turns off camera movement and input, and both tests that drop
 * a creature check that the two come back. DropOn does the dragging and takes the base type
 * WardrobeToy, so the hair wardrobe's tests use it as well.
 */
using System.Numerics;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.DressUp.Wardrobe;

public sealed class DressUpToyTests
{
    /// <summary>
    /// The order counts, because the first test slices from the front: THREE[..2] is SmallMint and
    /// TallPinky, one creature short of what opens the box.
    /// </summary>
    private static readonly UnicornTypes[] THREE = { UnicornTypes.SmallMint, UnicornTypes.TallPinky, UnicornTypes.SmallPeach };

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_wardrobe_stands_at_its_spot_once_three_creatures_have_grown_and_its_box_is_tapped_and_again_after_a_restart(int grown, bool stands)
    {
        using var game = RoomFixture.Open(new RoomOptions { Grown = THREE[..grown] });
        // Three grown creatures alone don't place the wardrobe; it must be missing until the box
        // is tapped.
        Assert.Null(Wardrobe());
        game.TapBox(LockedBoxHands.DressUpBox);
        Assert.Equal(stands, Wardrobe() is not null);
        Assert.Equal(stands ? 1 : 0, SavedData.GetInt("DressUpSpawned", 0));
        if (!stands) return;
        Assert.Equal(MainRoomSpots.Of(MainRoomSpots.WARDROBE).Position, Wardrobe()!.Transform.Position);

        // The saved flag has to bring the wardrobe back without another tap, and Single below
        // fails if it were placed twice.
        game.RestartWithSavedData();
        game.Into(Scenes.Room);
        Assert.NotNull(Wardrobe());
        Assert.Single(GameObject.FindObjectsOfType<DressUpToy>());
    }

    [Fact]
    public void A_creature_dropped_on_the_wardrobe_is_swallowed_and_comes_out_dressed_in_the_scene_and_back_in_the_room()
    {
        using var game = RoomFixture.Open(new RoomOptions
        {
            Grown = THREE,
            BeforeOpening = _ =>
            {
                // With this flag saved the room opens with its wardrobe, so no box needs tapping.
                PlayerDataManager.DressUpSpawned = true;
                var outfit = new SkinSaveClothes();
                outfit.AddItem(DressUpItemType.Necklace, DressUpItem.Necklace_01);
                UnicornClothesSave.SaveSkinItems(UnicornTypes.TallPinky, outfit);
            },
        });
        DressUpToy wardrobe = Wardrobe()!;
        BaseAnimalBehaviour creature = DropOn(game, wardrobe, UnicornTypes.TallPinky);

        Assert.Same(creature, wardrobe.animal);
        Assert.False(World.Instance!.camMovement!.Enabled);
        Assert.False(InputManager.Instance!.IsInputEnabled);
        game.StepSeconds(DressUpToy.SHRINK_TIME + 0.05f);
        Assert.Equal(DressUpToy.SWALLOWED_SCALE, creature.Transform.LocalScale.X, 0.01f);
        game.StepUntil(() => wardrobe.state == ToyState.Equipped, 240, "the creature lands in the wardrobe");
        Assert.Equal(WardrobeRig.CLOSE, wardrobe.animList!.SkeletonAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);

        game.StepUntil(() => DressUpController.instance is not null, 240, "the dress-up scene opens a second after the doors close");
        DressUpController controller = game.UntilDressed();
        Assert.Equal(UnicornCategory.Tall, DressUpRig.Creature.unicornCategory);
        Assert.Equal(UnicornTypes.TallPinky, DressUpRig.Skin.CurrentUnicornType);
        Assert.True(DressUpRig.Wears(DressUpItem.Necklace_01));

        game.TapButton(DressUpRig.Item(DressUpItem.Glasses_01));
        game.Tap(GameObject.Find("ExitButton")!);
        game.UntilOpen(Scenes.Room);
        // The glasses were put on in the scene, so finding them here shows that the choice reached
        // the creature standing in the room.
        Assert.Contains(DressUpItem.Glasses_01, RoomFixture.Creature(UnicornTypes.TallPinky).skinController!.GetDressUpItems());
        Assert.True(World.Instance!.camMovement!.Enabled);
        Assert.True(InputManager.Instance!.IsInputEnabled);
    }

    [Fact]
    public void A_wardrobe_whose_creature_is_gone_when_its_doors_close_gives_the_room_back_and_idles()
    {
        using var game = RoomFixture.Open(WithWardrobe);
        DressUpToy wardrobe = Wardrobe()!;
        BaseAnimalBehaviour creature = DropOn(game, wardrobe, UnicornTypes.SmallMint);
        game.StepUntil(() => wardrobe.state == ToyState.Equipped, 240, "the creature lands in the wardrobe");
        // Equipped comes before the change of scene, so the creature is lost in the gap between
        // the two and not while it is still being swallowed.
        GameObject.Destroy(creature.GameObject);

        // Steps past the moment when the scene would change, so a missing DressUpController means
        // the change was dropped, not that it is still pending.
        game.StepSeconds(DressUpToy.SCENE_CHANGE_DELAY + 0.1f);

        Assert.NotNull(World.Instance);
        Assert.Null(DressUpController.instance);
        Assert.True(World.Instance!.camMovement!.Enabled);
        Assert.True(InputManager.Instance!.IsInputEnabled);
        Assert.Equal(WardrobeRig.IDLE, wardrobe.animList!.SkeletonAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    /// <summary>Three grown creatures and the wardrobe their box left in an earlier visit.</summary>
    private static RoomOptions WithWardrobe => new() { Grown = THREE, BeforeOpening = _ => PlayerDataManager.DressUpSpawned = true };

    /// <summary>
    /// Null when no world is open as well as when the wardrobe isn't placed, which lets tests ask
    /// before it stands.
    /// </summary>
    private static DressUpToy? Wardrobe() => World.Instance?.itemsDisplay?.dressUpController?.Wardrobe;

    /// <summary>The room looks at the wardrobe; the creature stands left of it, clear of the gifts, and the player drags it onto the wardrobe.</summary>
    internal static BaseAnimalBehaviour DropOn(SceneHarness game, WardrobeToy wardrobe, UnicornTypes type)
    {
        // The camera moves first because the finger works in what the room shows; the single frame
        // below lets both new positions take effect before the press.
        CameraMovement.SetPosition(wardrobe.Transform.Position.X);
        BaseAnimalBehaviour creature = RoomFixture.Creature(type);
        // The height is worked out from the depth, so y and z have to change together for the
        // creature to stand on the floor.
        creature.Transform.Position = new Vector3(wardrobe.Transform.Position.X - 2.8f, RoomRestrictions.GetYFromZ(-1f), -1f);
        game.StepFrames(1);
        game.PressCreature(creature);
        Vector3 over = wardrobe.Transform.Position + new Vector3(0f, WardrobeRig.HEIGHT / 2f, 0f);
        // The start of the Lerp is read anew on each pass, so a creature that follows the finger
        // covers i / 6 of the distance still left. The last pass has 6 / 6 = 1 and ends exactly on
        // the target.
        for (int i = 1; i <= 6; i++) game.MoveFingerTo(Vector3.Lerp(creature.Transform.Position, over, i / 6f));
        game.Touches.Release();
        game.StepFrames(1);
        return creature;
    }
}
