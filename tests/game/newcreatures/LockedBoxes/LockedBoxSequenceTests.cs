/*
 * Plays the unlock sequences that begin when a key creature grows up. RoomBefore opens a room with
 * one lock still closed, KeyOf names the creature and track that finish the box, and SequenceFlag
 * reads its progress flag, so one theory body can serve several boxes. GrowUp starts the sequence,
 * and the harness then steps frames until a stage shows or the room is free. The remaining tests
 * cover growth that starts no walk or zoom, and sequences cut short by a destroyed object or a
 * reloaded room.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.LockedBoxes.LockedBoxSetUpTests;

namespace Zephlings.Tests.Game.Newcreatures.LockedBoxes;

public sealed class LockedBoxSequenceTests
{
    private static readonly PortalData PORTAL = PortalTuning.Main;

    /// <summary>The room with the box of <paramref name="kind"/> one lock short; the key creature for that lock is not grown yet.</summary>
    private static SceneHarness RoomBefore(Box kind) => RoomFixture.Open(kind switch
    {
        Box.Portal => new RoomOptions { Grown = new[] { PORTAL.UnlockAfterAnimal1 } },
        Box.Hair => new RoomOptions { Grown = new[] { UnicornTypes.SmallMint }, BeforeOpening = _ => PlayerDataManager.DressUpSpawned = true },
        _ => new RoomOptions { Grown = new[] { UnicornTypes.SmallMint, UnicornTypes.SmallPeach } },
    });

    /// <summary>The creature whose growing up opens the box's closed lock, and that lock's track.</summary>
    private static (UnicornTypes Key, BoxTrack Lock) KeyOf(Box kind) => kind switch
    {
        Box.Portal => (PORTAL.UnlockAfterAnimal2, BoxTrack.SecondLock),
        Box.Hair => (UnicornTypes.TallLocks, BoxTrack.FirstLock),
        _ => (UnicornTypes.TallEmo, BoxTrack.ThirdLock),
    };

    /// <summary>
    /// The portal and hair flags are static, while the dress-up flag belongs to the box instance
    /// and is read through LockedBoxHands, even after a test has destroyed that box.
    /// </summary>
    private static bool SequenceFlag(Box kind) => kind switch
    {
        Box.Portal => PortalBox.unlockSequenceInProgress,
        Box.Hair => HairColoringBox.IsUnlockSequenceActive,
        _ => LockedBoxHands.DressUpBox.unlockSequenceInProgress,
    };

    [Theory]
    [InlineData(Box.Portal, nameof(Animations.Run))]
    [InlineData(Box.Hair, nameof(Animations.Walk))]
    public void A_key_creature_growing_up_walks_to_its_lock_while_the_camera_follows_zoomed_in_and_the_room_comes_back_after_the_chain_falls(Box kind, string gait)
    {
        using SceneHarness game = RoomBefore(kind);
        ChainedBox box = Of(kind);
        (UnicornTypes key, BoxTrack lockTrack) = KeyOf(kind);
        game.LookAt(box);
        // Taken before GrowUp, because the later zoom check needs the size of a camera no sequence
        // has touched.
        float startSize = Camera.Main!.OrthographicSize;
        // The bystander must stand near the box and be in the controller's list before GrowUp: the
        // checks right after it, with no frame stepped, already expect the creature to be waiting
        // and out of the way.
        BaseAnimalBehaviour bystander = game.PlaceKnown(UnicornTypes.SmallBlue, box.Transform.Position.X + 1f, -1f);
        AnimalController.Instance!.animals.Add(bystander);
        BaseAnimalBehaviour creature = game.GrowUp(key, box.Transform.Position.X - 9f);

        Assert.True(SequenceFlag(kind));
        Assert.False(InputManager.Instance!.IsInputEnabled);
        Assert.False(creature.Enabled);
        Assert.True(CameraMovement.IsFollowing);
        Assert.Equal(AnimalState.Waiting, bystander.State);
        Assert.True(bystander.Transform.Position.X <= ChainedBox.WalkTarget(box.Transform.Position).X, "a creature in the way is moved aside");
        // The flags above hold as soon as GrowUp returns, but the gait is read only after two
        // frames have run.
        game.StepFrames(2);
        Assert.Contains(gait, creature.Playing() ?? "", System.StringComparison.OrdinalIgnoreCase);
        game.StepSeconds(1.2f);
        Assert.True(World.Instance!.uiManager!.isHidden);
        float held = Camera.Main.Transform.Position.X;
        // Asks for a view 20 units to the left. Had the room camera obeyed, the shift would be
        // about 20, far over the limit of 1.
        World.SetCameraX(held - 20f, false);
        Assert.True(System.MathF.Abs(Camera.Main.Transform.Position.X - held) < 1f, "the room camera holds still during the sequence");

        // The waits follow the order of the sequence: key popup, unlock animation, room free. Each
        // starts at the frame where the one before stopped, so they cannot be swapped.
        game.StepUntil(() => box.keyPopup!.GameObject.ActiveSelf, LockedBoxHands.SEQUENCE_FRAMES, "the creature reaches the lock and the key comes up");
        Assert.True(Camera.Main.OrthographicSize < startSize, "the camera has zoomed in");
        game.StepUntil(() => box.Playing(lockTrack) == LockedBoxRig.LockUnlock((int)lockTrack), 200, "the lock shakes open");
        game.UntilRoomIsFree("everything is given back");
        Assert.Equal(LockedBoxRig.LockEmpty((int)lockTrack), box.Playing(lockTrack));
        Assert.True(box.AllLocksUnlocked);
        Assert.True(creature.Enabled);
        Assert.False(box.keyPopup!.GameObject.ActiveSelf);
        // Hiding the popup is not enough; its scale has to be back at the stored value as well.
        Assert.Equal(box.originalKeyScale, box.keyPopup.LocalScale);
    }

    [Fact]
    public void The_third_grown_creature_opens_the_last_dress_up_lock_with_a_zoom_and_the_box_waits_unchained()
    {
        using SceneHarness game = RoomBefore(Box.DressUp);
        DressUpBox box = LockedBoxHands.DressUpBox;
        // SmallMint and SmallPeach opened two locks when the room was set up, so this growth makes
        // the count 3 before any frame runs.
        game.GrowUp(UnicornTypes.TallEmo, box.Transform.Position.X + 8f);

        Assert.Equal(3, box.unlockedCount);
        Assert.True(box.unlockSequenceInProgress);
        Assert.False(InputManager.Instance!.IsInputEnabled);
        Assert.True(CameraMovement.IsFollowing);
        game.StepUntil(() => box.Playing(BoxTrack.ThirdLock) == LockedBoxRig.LockUnlock(3), 300, "the zoom reaches the lock and it opens");
        game.UntilRoomIsFree("the zoom gives the room back");
        // The zoom may give the room back before the unlock animation has ended, so its full
        // length and half a second more pass before the resting pose is read.
        game.StepSeconds(LockedBoxRig.UNLOCK_LENGTH + 0.5f);
        Assert.Equal(LockedBoxRig.UNCHAINED, box.Playing(BoxTrack.Main));
        Assert.False(box.isIdleAnimationEnabled);
        // Unchained does not mean opened: the box still waits for a tap or for its own timer.
        Assert.False(box.isOpened);
    }

    [Fact]
    public void A_portal_key_creature_also_opens_a_dress_up_lock_without_its_zoom()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { PORTAL.UnlockAfterAnimal1 } });
        DressUpBox box = LockedBoxHands.DressUpBox;
        // The dress-up box counts grown creatures, so the portal's first key creature has opened
        // one of its locks too. The second will open lock 2 here while the portal box runs its own
        // sequence.
        Assert.Equal(1, box.unlockedCount);
        game.GrowUp(PORTAL.UnlockAfterAnimal2, LockedBoxHands.PortalBox.Transform.Position.X - 9f);

        Assert.True(PortalBox.unlockSequenceInProgress);
        Assert.Equal(2, box.unlockedCount);
        Assert.False(box.unlockSequenceInProgress, "the dress-up lock completes at once");
        // The count is right at once, but the track's empty pose is read after two frames.
        game.StepFrames(2);
        Assert.Equal(LockedBoxRig.LockEmpty(2), box.Playing(BoxTrack.SecondLock));
        game.UntilRoomIsFree("the portal box's sequence ends");
    }

    [Fact]
    public void A_fourth_grown_creature_leaves_the_unlocked_dress_up_box_as_it_is()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { UnicornTypes.SmallMint, UnicornTypes.SmallPeach, UnicornTypes.TallEmo } });
        DressUpBox box = LockedBoxHands.DressUpBox;
        game.GrowUp(UnicornTypes.SmallBlue, box.Transform.Position.X + 8f);
        // The room opened with all three locks open, so a fourth creature must not push the count
        // to 4.
        Assert.Equal(3, box.unlockedCount);
        Assert.True(LockedBoxHands.RoomIsFree, "no zoom starts");
        Assert.Equal(LockedBoxRig.UNCHAINED, box.Playing(BoxTrack.Main));
    }

    [Fact]
    public void A_hair_key_creature_grown_before_its_box_stands_is_not_walked_and_the_next_set_up_finds_it()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { UnicornTypes.SmallMint } });
        HairColoringBox box = LockedBoxHands.HairBox;
        // DressUpSpawned is not set in this room, so the hair box is inactive and the growth has
        // no lock to walk to.
        BaseAnimalBehaviour key = game.GrowUp(UnicornTypes.TallLocks, 0f);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.False(HairColoringBox.IsUnlockSequenceActive);
        Assert.True(key.Enabled);

        // Once the flag is set, the reload activates the hair box, and its set-up finds TallLocks
        // already grown. Lock 1 is then empty from the start, with no sequence.
        PlayerDataManager.DressUpSpawned = true;
        game.RestartWithSavedData();
        game.Into(Scenes.Room);
        Assert.True(LockedBoxHands.HairBox.isUnlocked);
        Assert.Equal(LockedBoxRig.LockEmpty(1), LockedBoxHands.HairBox.Playing(BoxTrack.FirstLock));
        Assert.True(LockedBoxHands.RoomIsFree);
    }

    /// <summary>
    /// What a running sequence can lose: the creature that grew up, the box itself, or the whole
    /// room scene.
    /// </summary>
    public enum Cut
    {
        CreatureRemoved,
        BoxRemoved,
        RoomLeft,
    }

    [Theory]
    [InlineData(Box.Portal, Cut.CreatureRemoved)]
    [InlineData(Box.Hair, Cut.CreatureRemoved)]
    [InlineData(Box.DressUp, Cut.BoxRemoved)]
    [InlineData(Box.Portal, Cut.RoomLeft)]
    [InlineData(Box.Hair, Cut.RoomLeft)]
    [InlineData(Box.DressUp, Cut.RoomLeft)]
    public void A_sequence_cut_short_gives_input_the_interface_and_the_camera_back_and_clears_its_flag(Box kind, Cut cut)
    {
        using SceneHarness game = RoomBefore(kind);
        ChainedBox box = Of(kind);
        BaseAnimalBehaviour creature = game.GrowUp(KeyOf(kind).Key, box.Transform.Position.X - 9f);
        // By this time the interface is hidden, so the checks at the end prove that it was given
        // back and not merely left alone.
        game.StepSeconds(1.2f);
        Assert.True(SequenceFlag(kind));
        Assert.True(World.Instance!.uiManager!.isHidden);

        if (cut == Cut.RoomLeft)
        {
            game.Into(Scenes.Room);
            // Both static flags are checked whatever the kind, since they could outlive the
            // reloaded scene; the dress-up flag is held by its box instance.
            Assert.False(PortalBox.unlockSequenceInProgress || HairColoringBox.IsUnlockSequenceActive, "no flag outlives its room");
            float x = Camera.Main!.Transform.Position.X;
            // The opposite of the held camera during a sequence: a request for 5 units to the
            // right must now land there, to two decimals.
            World.SetCameraX(x + 5f, false);
            Assert.Equal(x + 5f, Camera.Main.Transform.Position.X, 2);
            Assert.True(LockedBoxHands.RoomIsFree);
            return;
        }
        // The dress-up row removes the box, which its zoom aims at; the portal and hair rows
        // remove the creature that is walking.
        GameObject.Destroy(cut == Cut.BoxRemoved ? box.GameObject : creature.GameObject);
        // A few frames let the destruction take effect and the sequence end before the flags are
        // read.
        game.StepFrames(3);
        Assert.False(SequenceFlag(kind));
        Assert.True(InputManager.Instance!.IsInputEnabled);
        Assert.False(World.Instance.uiManager.isHidden);
        Assert.False(CameraMovement.IsFollowing);
    }
}
