/*
 * Follows the main room's door to the arcade through its life: locked with a padlock, unlocked by
 * the grown key creature, opened by touch, entered by a creature and left again on the way back.
 * Two things are kept apart, the saved unlock key and the door's IsUnlocked for the present visit,
 * and the tests check both. Unlocking in play starts with World's TryUnlockArcadeEntrance and runs
 * as a sequence that switches off input and hides the interface until it ends or is broken off.
 * Saved state and the last room must be set before the room is loaded, since the door reads them
 * at its start.
 */
using System.Numerics;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Harness.ArcadeRooms;

namespace Zephlings.Tests.Game.Rooms.Arcade;

public sealed class ArcadeDoorTests
{
    [Fact]
    public void Without_the_key_creature_the_door_is_locked_and_shows_its_egg_on_the_padlock()
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        ArcadeRoomEntrance door = MainDoor;

        Assert.False(door.IsUnlocked);
        // The door's lock, unlock, open and close animations are all read from track 1.
        Assert.Equal(ArcadeDoorRig.LOCK, door.Playing(1));
        Assert.Equal(ArcadeRoomEntrance.NEW_SKIN, door.animations!.SkinName);
        // An attachment in the slot means that something is drawn on the padlock; an empty slot
        // would leave it bare.
        Assert.NotNull(door.animations.SkeletonAnimation!.Skeleton.FindSlot(ArcadeRoomEntrance.LOCK_SLOT)!.Attachment);
    }

    [Fact]
    public void The_padlock_plate_shows_the_key_egg_and_the_creature_grown_up_and_goes_with_the_lock()
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        ArcadeRoomEntrance door = MainDoor;
        Engine.Skeletons.Skeleton skeleton = door.animations!.SkeletonAnimation!.Skeleton;
        UnicornSpawnData key = UnicornSpawnList.Of(KEY);

        var grown = Assert.IsType<Engine.Skeletons.PictureAttachment>(skeleton.FindSlot(ArcadeDoorRig.CONDITION_GROWN)!.Attachment);
        Assert.Same(key.grownUp, grown.Picture);
        // The plate's egg is compared with the one on the padlock by attachment type only, not by
        // picture.
        Assert.Equal(skeleton.FindSlot(ArcadeRoomEntrance.LOCK_SLOT)!.Attachment!.GetType(), skeleton.FindSlot(ArcadeDoorRig.CONDITION_EGG)!.Attachment!.GetType());
        Assert.NotNull(skeleton.FindSlot(ArcadeDoorRig.CONDITION_PLATE)!.Attachment);
        Assert.NotNull(skeleton.FindSlot(ArcadeDoorRig.CONDITION_ARROW)!.Attachment);

        // The opening lock takes the plate with it: faded out and gone by the end of the unlock.
        var opened = new Engine.Skeletons.Skeleton(ArcadeDoorRig.Asset.GetSkeletonData());
        // A second skeleton is posed by hand, so the animation can be sampled at chosen times
        // without running the door in the scene.
        opened.SetSkin(ArcadeDoorRig.MAIN_SKIN);
        Engine.Skeletons.Animation unlock = opened.Data.GetAnimation(ArcadeDoorRig.UNLOCK);
        // Sampled 0.02 seconds before the end, where the fade must be nearly complete. The
        // attachment is checked separately at the full duration, when it has to be removed and not
        // merely transparent.
        foreach (Engine.Skeletons.Timeline timeline in unlock.Timelines) timeline.Apply(opened, unlock.Duration - 0.02f, 1f);
        foreach (string name in new[] { ArcadeDoorRig.CONDITION_PLATE, ArcadeDoorRig.CONDITION_EGG, ArcadeDoorRig.CONDITION_ARROW, ArcadeDoorRig.CONDITION_GROWN })
            Assert.True(opened.FindSlot(name)!.Color.A < 0.1f, name + " fades with the opening lock");
        foreach (Engine.Skeletons.Timeline timeline in unlock.Timelines) timeline.Apply(opened, unlock.Duration, 1f);
        Assert.Null(opened.FindSlot(ArcadeDoorRig.CONDITION_PLATE)!.Attachment);
    }

    [Fact]
    public void A_door_unlocked_earlier_locks_again_for_a_visit_without_the_grown_key_creature_and_keeps_its_key()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // Writes the key straight into the save without owning the creature, which is the one
        // combination where the saved key and the door's state disagree.
        SavedData.SetInt(RoomEntrance.UnlockKey(RoomType.Arcade), 1);
        game.WithoutTutorialEgg().Into(Scenes.Room);

        Assert.False(MainDoor.IsUnlocked);
        Assert.Equal(ArcadeDoorRig.LOCK, MainDoor.Playing(1));
        // Locking for this visit must not erase the key.
        Assert.Equal(1, SavedData.GetInt(RoomEntrance.UnlockKey(RoomType.Arcade), 0));
    }

    [Fact]
    public void A_grown_key_creature_that_is_not_in_the_room_unlocks_the_door_at_start_without_a_sequence()
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        Own(KEY);
        // The room's own door started before the creature was owned, so a second door is built
        // here. It starts with the creature owned but not present in the room, and therefore opens
        // without a run to the lock.
        ArcadeRoomEntrance door = ArcadeDoors.MainRoomDoor(new GameObject("Elsewhere").Transform);
        game.StepFrames(2);

        Assert.True(door.IsUnlocked);
        Assert.False(ArcadeRoomEntrance.unlockSequenceInProgress);
        Assert.True(InputManager.Instance!.IsInputEnabled);
        Assert.Equal(1, SavedData.GetInt(RoomEntrance.UnlockKey(RoomType.Arcade), 0));
    }

    [Fact]
    public void The_key_creature_growing_up_runs_to_the_lock_saves_the_key_at_once_and_jumps_in_to_load_the_arcade()
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        ArcadeRoomEntrance door = MainDoor;
        BaseAnimalBehaviour key = game.PlaceKnown(KEY, door.Transform.Position.X - 6f, -1f);

        World.Instance!.TryUnlockArcadeEntrance(key);
        // Checked before any frame is stepped: the key is saved at the start of the sequence, so
        // leaving the game halfway does not lose it.
        Assert.Equal(1, SavedData.GetInt(RoomEntrance.UnlockKey(RoomType.Arcade), 0));
        Assert.True(ArcadeRoomEntrance.unlockSequenceInProgress);
        Assert.False(InputManager.Instance!.IsInputEnabled);

        game.StepUntil(() => door.Playing(1) == ArcadeDoorRig.UNLOCK, 600, "the creature reaches the lock and it opens");
        Assert.Equal(door.walkTarget!.Position.X, key.Transform.Position.X, 2);
        game.StepUntil(() => World.Instance.playScene == (int)Scenes.ArcadeRoom, 900, "the creature jumps in and the arcade loads");
        // When the arcade is requested, the creature is attached to the door's bone and chosen,
        // which is how the next room knows who is coming.
        Assert.Same(door.zephlingBone, key.Transform.Parent);
        Assert.Equal(KEY, AnimalSelection.selectedType!.selectedUnicornType);
        Assert.False(ArcadeRoomEntrance.unlockSequenceInProgress);
    }

    [Fact]
    public void Walking_adults_beyond_the_lock_are_moved_aside_and_wait_while_the_key_creature_runs_there()
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        ArcadeRoomEntrance door = MainDoor;
        float lockX = door.walkTarget!.Position.X;
        BaseAnimalBehaviour inTheWay = game.PlaceKnown(UnicornTypes.SmallChonky, lockX + 1f, -1f);
        BaseAnimalBehaviour farLeft = game.PlaceKnown(UnicornTypes.SmallMint, lockX - 10f, -1f);
        // Puts both creatures on the controller's list by hand, so that they count among the
        // room's animals when the way is cleared.
        foreach (BaseAnimalBehaviour other in new[] { inTheWay, farLeft }) AnimalController.Instance!.animals.Add(other);
        float leftX = farLeft.Transform.Position.X;

        World.Instance!.TryUnlockArcadeEntrance(game.PlaceKnown(KEY, lockX - 6f, -1f));

        // The creature starts one unit beyond the lock and must end at least the clearance before
        // it. No frame is stepped, so it is moved at once and does not walk there.
        Assert.True(inTheWay.Transform.Position.X <= lockX - PortalBox.ASIDE_CLEARANCE);
        Assert.Equal(AnimalState.Waiting, inTheWay.State);
        // Ten units to the left is already clear of the way, so this position must stay exactly as
        // it was.
        Assert.Equal(leftX, farLeft.Transform.Position.X);
    }

    [Fact]
    public void A_creature_of_another_kind_growing_up_leaves_the_door_locked()
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        World.Instance!.TryUnlockArcadeEntrance(game.PlaceKnown(UnicornTypes.SmallChonky, 0f, -1f));
        Assert.False(MainDoor.IsUnlocked);
        Assert.False(ArcadeRoomEntrance.unlockSequenceInProgress);
    }

    [Fact]
    public void Input_and_the_interface_come_back_when_the_key_creature_goes_missing_on_its_way_to_the_lock()
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        BaseAnimalBehaviour key = game.PlaceKnown(KEY, MainDoor.Transform.Position.X - 8f, -1f);
        World.Instance!.TryUnlockArcadeEntrance(key);
        game.StepFrames(10);
        // Confirms that the interface was really hidden before the creature is lost; otherwise its
        // return below would prove nothing.
        Assert.True(World.Instance.uiManager!.isHidden);

        GameObject.Destroy(key.GameObject);
        game.StepFrames(3);
        Assert.True(InputManager.Instance!.IsInputEnabled);
        Assert.False(ArcadeRoomEntrance.unlockSequenceInProgress);
        Assert.False(World.Instance.uiManager.isHidden);
        // Losing the creature ends the sequence but not the unlocking.
        Assert.True(MainDoor.IsUnlocked);
    }

    [Fact]
    public void The_interface_comes_back_at_full_alpha_when_the_key_creature_goes_missing_after_it_has_faded_away()
    {
        using var game = new SceneHarness();
        RoomFixture.Open(game);
        // Twelve units give a run long enough to outlast the fade, so the creature is still on its
        // way when it is destroyed.
        BaseAnimalBehaviour key = game.PlaceKnown(KEY, MainDoor.Transform.Position.X - 12f, -1f);
        World.Instance!.TryUnlockArcadeEntrance(key);
        game.StepSeconds(ArcadeRoomEntrance.UI_HIDE_TIME + 0.2f);
        global::Engine.Widgets.CanvasGroup controls = World.Instance.uiManager!.uiCanvasGroup!;
        Assert.False(controls.GameObject.ActiveSelf);

        GameObject.Destroy(key.GameObject);
        game.StepFrames(3);

        Assert.True(controls.GameObject.ActiveInHierarchy);
        // Being active is not enough: after a finished fade the group could come back switched on
        // but transparent, so alpha is checked as well.
        Assert.Equal(1f, controls.Alpha);
    }

    /// <summary>
    /// In the first case the door is open but the arcade was never visited, so the tap asks for no
    /// scene and playScene stays -1; in the second the same tap requests the arcade.
    /// </summary>
    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, (int)Scenes.ArcadeRoom)]
    public void A_tap_on_the_open_door_goes_to_the_arcade_only_after_its_first_visit(bool visited, int expectedScene)
    {
        using var game = new SceneHarness();
        game.AtTitle().WithOpenDoor();
        // The visit has to be recorded before the room loads on the next line.
        if (visited) game.Visited();
        game.WithoutTutorialEgg().Into(Scenes.Room);
        CameraMovement.SetPosition(MainDoor.Transform.Position.X, true);
        game.StepFrames(1);

        game.Tap(MainDoor.GameObject);
        game.StepFrames(2);
        Assert.Equal(expectedScene, World.Instance!.playScene);
    }

    [Fact]
    public void Holding_a_finger_on_the_open_door_opens_it_with_its_sound_and_letting_go_closes_it()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithOpenDoor().WithoutTutorialEgg().Into(Scenes.Room);
        ArcadeRoomEntrance door = MainDoor;
        CameraMovement.SetPosition(door.Transform.Position.X, true);
        game.StepFrames(1);

        game.Press(door.GameObject);
        game.StepFrames(2);
        Assert.True(door.isHovering);
        Assert.Equal(ArcadeDoorRig.OPEN, door.Playing(1));
        // A missing audio source gives null here and fails the comparison, so the check covers
        // both the source and its clip.
        Assert.Same(door.doorOpenSfx, door.audioSource?.Clip);

        game.Touches.Release(0);
        game.StepFrames(2);
        Assert.False(door.isHovering);
        Assert.Equal(ArcadeDoorRig.CLOSE, door.Playing(1));
    }

    [Fact]
    public void A_creature_dropped_on_the_open_door_jumps_in_and_the_arcade_loads_with_it_chosen()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithOpenDoor().WithoutTutorialEgg().Into(Scenes.Room);
        ArcadeRoomEntrance door = MainDoor;
        CameraMovement.SetPosition(door.Transform.Position.X, true);
        BaseAnimalBehaviour chonky = game.PlaceKnown(UnicornTypes.SmallChonky, door.Transform.Position.X - 3f, -1f);

        game.PressCreature(chonky);
        game.StepSeconds(0.3f);
        game.MoveFingerTo(door.Transform.Position + new Vector3(0f, 1.5f, 0f), 6);
        // The door must react to the dragged creature before the release, because letting go over
        // it is what sends the creature in.
        Assert.True(door.isHovering);
        game.Touches.Release(0);
        game.StepUntil(() => World.Instance!.playScene == (int)Scenes.ArcadeRoom, 600, "the creature jumps in and the arcade loads");
        Assert.Equal(UnicornTypes.SmallChonky, AnimalSelection.selectedType!.selectedUnicornType);
        Assert.True(door.isEquipped);
    }

    [Fact]
    public void A_creature_back_from_the_arcade_walks_out_of_the_door_and_becomes_an_ordinary_room_creature()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Own(KEY);
        // Imitates a return from the arcade: the last room and the chosen creature together make
        // the door start by letting that creature out.
        TempDataManager.LastRoom = Scenes.ArcadeRoom;
        AnimalSelection.SetSelectedAnimal(new AnimalSelectionData { selectedUnicornType = KEY, selectedUnicornCategory = UnicornCategory.Tall });
        game.WithoutTutorialEgg().Into(Scenes.Room);
        ArcadeRoomEntrance door = MainDoor;
        BaseAnimalBehaviour key = Loaded(KEY)!;
        Assert.True(door.isExitingArcadeRoom);
        // The choice is used up as soon as the room has loaded, while the creature is still on its
        // way out.
        Assert.False(AnimalSelection.isSelected);

        game.StepUntil(() => !door.isExitingArcadeRoom, 600, "the creature walks out of the door");
        Assert.Same(AnimalController.Parent, key.Transform.Parent);
        Assert.Equal(AnimalState.Walking, key.State);
        Assert.True(key.Transform.Position.Z < door.Transform.Position.Z - 4f);
        Vector3 before = key.Transform.Position;
        // Moves the door by one unit to show that the creature is no longer carried by it: if it
        // were still attached, its position would shift too.
        door.Transform.Position += Vector3.UnitX;
        Assert.Equal(before, key.Transform.Position);
    }
}
