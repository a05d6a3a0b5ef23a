/*
 * Plays the arcade's naming door through the whole game: a creature dragged over it opens it and
 * jumps in to the naming scene, and a creature coming back from that scene walks out while the
 * door closes after it. Each test first sets up static game state (what is owned, and for a return
 * the last room and the selected animal) and only then enters the arcade, whose opening acts on
 * that state. From there the tests step frames, move a finger and read the door's flags. The
 * door's look is judged by the animation name that Leaf reads.
 */
using System.Numerics;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Harness.ArcadeRooms;

namespace Zephlings.Tests.Game.Rooms.Arcade;

public sealed class NamingDoorTests
{
    private const UnicornTypes KIND = UnicornTypes.SmallChonky;

    /// <summary>
    /// Looks the door up through the current room controller on each use, so it follows a newly
    /// loaded room. With no arcade open it throws.
    /// </summary>
    private static NamingEntrance Door => BackstageRoomController.Instance!.naming!;

    /// <summary>
    /// Reads track 1 of the door's animation state. A missing component or an empty track gives
    /// null, so a comparison with an expected name fails as an assertion instead of throwing.
    /// </summary>
    private static string? Leaf(NamingEntrance door) => door.animations?.SkeletonAnimation?.AnimationState.GetCurrent(1)?.Animation.Name;

    [Fact]
    public void A_creature_dragged_over_the_naming_door_opens_it_with_its_sound_and_away_closes_it_then_dropped_there_it_jumps_in_to_naming()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited();
        OwnInArcade(KIND);
        game.IntoArcade();
        NamingEntrance door = Door;
        Assert.True(door.IsUnlocked);
        CameraMovement.SetPosition(door.Transform.Position.X, true);
        BaseAnimalBehaviour chonky = Loaded(KIND)!;
        // Four units to the side keeps the creature clear of the door, so the hover checked below
        // can only come from the drag.
        chonky.Transform.Position = door.Transform.Position + new Vector3(4f, 0f, -1f);
        game.StepFrames(2);
        Vector3 over = door.Transform.Position + new Vector3(0f, 1.5f, 0f);

        game.PressCreature(chonky);
        game.StepSeconds(0.3f);
        game.MoveFingerTo(over, 6);
        Assert.True(door.isHovering);
        Assert.NotEmpty(game.Audio.StartsOf(door.openSfx!.Name));
        // Waits out the opening swing plus a 0.05 second margin; before that the leaf would not
        // yet have to be in its open idle.
        game.StepSeconds(NamingDoorRig.SWING_TIME + 0.05f);
        Assert.Equal(NamingDoorRig.DOOR_OPEN_IDLE, Leaf(door));

        // No swing time is waited out here: by the end of this move the leaf must already be back
        // in its idle.
        game.MoveFingerTo(over + new Vector3(4f, 0f, 0f), 6);
        Assert.False(door.isHovering);
        Assert.Equal(NamingDoorRig.DOOR_IDLE, Leaf(door));

        game.MoveFingerTo(over, 6);
        game.Touches.Release(0);
        // The release over the door is what commits the creature. The jump takes time, so the test
        // waits for the flag, then checks that the creature now hangs under the door's target and
        // that its kind is selected.
        game.StepUntil(() => door.isEquipped, 600, "the creature jumps into the naming door");
        Assert.Same(door.targetPos, chonky.Transform.Parent);
        Assert.Equal(KIND, AnimalSelection.selectedType!.selectedUnicornType);
        game.StepUntil(() => NamingController.NamingInstance?.CurrentUnicorn == KIND, Playthrough.LOAD_FRAMES, "the naming scene opens for the creature");
    }

    [Fact]
    public void Back_from_naming_the_camera_is_at_the_door_and_the_creature_walks_one_unit_out_of_it_in_a_quarter_second()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited();
        OwnInArcade(KIND);
        // A return needs both pieces: the last room says where the player came from, the selection
        // says which creature the door must let out.
        TempDataManager.LastRoom = Scenes.Naming;
        AnimalSelection.SetSelectedAnimal(new AnimalSelectionData { selectedUnicornType = KIND, selectedUnicornCategory = UnicornCategory.Small });
        game.Into(Scenes.ArcadeRoom);
        // Stops as soon as the walk out has begun, so that the camera, the cleared selection and
        // the open leaf can be checked before the creature has finished.
        game.StepUntil(() => BackstageRoomController.Instance is { naming.isUnequipping: true }, Playthrough.LOAD_FRAMES, "the arcade opens and the door lets the creature out");
        NamingEntrance door = Door;
        BaseAnimalBehaviour creature = Loaded(KIND)!;

        // The camera may be unable to centre on the door near the room's edge, so the expected X
        // is the door's X after the same clamping.
        Assert.Equal(CameraMovement.Instance!.ClampX(door.Transform.Position.X, CameraMovement.Instance.CamHalfWidth), Engine.Rendering.Camera.Main!.Transform.Position.X, 2);
        Assert.False(AnimalSelection.isSelected);
        Assert.Equal(NamingDoorRig.DOOR_OPEN_IDLE, Leaf(door));
        game.StepFrames(1);
        // One unit at EXIT_SPEED units a second takes 1 / EXIT_SPEED seconds; a speed of 4 would
        // give 0.25, and the margin makes it 0.3.
        game.StepSeconds(1f / NamingEntrance.EXIT_SPEED + 0.05f);

        Assert.False(door.isUnequipping);
        Assert.Equal(door.targetPos!.Position.Z - NamingEntrance.EXIT_DEPTH, creature.Transform.Position.Z, 1);
        // Only a moment has passed since the walk ended, so the closing swing is still on the
        // track and not yet the idle.
        Assert.Equal(NamingDoorRig.DOOR_CLOSE, Leaf(door));
        Assert.NotEqual(AnimalState.SecondRoomTutorialAfk, creature.State);
    }

    /// <summary>
    /// Covers a creature lost at the very start of its walk and one lost six frames in, and both
    /// ways of losing it: destroyed, or merely switched off while the object still exists.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(6, true)]
    [InlineData(6, false)]
    public void A_creature_that_vanishes_while_it_walks_out_closes_the_door_and_the_door_takes_the_next_creature(int frames, bool destroyed)
    {
        const UnicornTypes NEXT = UnicornTypes.SmallMint;
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited();
        OwnInArcade(KIND, NEXT);
        TempDataManager.LastRoom = Scenes.Naming;
        AnimalSelection.SetSelectedAnimal(new AnimalSelectionData { selectedUnicornType = KIND, selectedUnicornCategory = UnicornCategory.Small });
        game.Into(Scenes.ArcadeRoom);
        game.StepUntil(() => BackstageRoomController.Instance is { naming.isUnequipping: true }, Playthrough.LOAD_FRAMES, "the arcade opens and the door lets the creature out");
        NamingEntrance door = Door;
        BaseAnimalBehaviour leaving = Loaded(KIND)!;
        game.StepFrames(frames);

        if (destroyed) Engine.Objects.GameObject.Destroy(leaving.GameObject);
        else leaving.GameObject.SetActive(false);
        game.StepFrames(2);

        Assert.False(door.isUnequipping);
        Assert.Equal(NamingDoorRig.DOOR_CLOSE, Leaf(door));
        game.StepSeconds(NamingDoorRig.SWING_TIME + 0.05f);
        Assert.Equal(NamingDoorRig.DOOR_IDLE, Leaf(door));

        // The room is still fading in when the door lets the creature out, so the drag of the next
        // one waits until the fade is down to its tolerance.
        game.StepUntil(() => FadeController.Instance is { Level: <= FadeController.LEVEL_TOLERANCE }, Playthrough.LOAD_FRAMES, "the arcade's fade clears");
        BaseAnimalBehaviour next = Loaded(NEXT)!;
        next.Transform.Position = door.Transform.Position + new Vector3(4f, 0f, -1f);
        game.StepFrames(2);
        Vector3 over = door.Transform.Position + new Vector3(0f, 1.5f, 0f);
        game.PressCreature(next);
        game.StepSeconds(0.3f);
        game.MoveFingerTo(over, 6);
        Assert.True(door.isHovering);
        game.Touches.Release(0);
        game.StepUntil(() => door.isEquipped, 600, "the next creature jumps into the naming door");
        Assert.Equal(NEXT, AnimalSelection.selectedType!.selectedUnicornType);
    }

    [Fact]
    public void Back_from_naming_without_the_chosen_kind_in_the_room_the_door_stays_idle()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg().Visited();
        TempDataManager.LastRoom = Scenes.Naming;
        // The selection names a kind that this test never gave to the arcade, so the door has no
        // creature to let out.
        AnimalSelection.SetSelectedAnimal(new AnimalSelectionData { selectedUnicornType = KIND });
        game.IntoArcade();

        Assert.False(Door.isUnequipping);
        Assert.Equal(NamingDoorRig.DOOR_IDLE, Leaf(Door));
    }
}
