/*
 * Checks which locks are open, and what the locks look like, when a room has just been set up.
 * SetUps and Pictures pair a box kind with the creatures already grown and the expected result;
 * the theories open a room for each row and read the box's tracks, animation tables and skin. The
 * last test changes the saved creature stages and restarts, to show that locks follow the
 * creatures. The other box tests share the Box enum and Of, so a change to either reaches beyond
 * this class.
 */
using System;
using System.Linq;
using Engine.Rendering;
using Engine.Skeletons;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures.LockedBoxes;

public sealed class LockedBoxSetUpTests
{
    public enum Box
    {
        Portal,
        DressUp,
        Hair,
    }

    private static readonly PortalData PORTAL = PortalTuning.Main;

    /// <summary>
    /// Hair is the default arm, so a value added to Box would return the hair box without an error
    /// until it gets an arm of its own.
    /// </summary>
    internal static ChainedBox Of(Box box) => box switch
    {
        Box.Portal => LockedBoxHands.PortalBox,
        Box.DressUp => LockedBoxHands.DressUpBox,
        _ => LockedBoxHands.HairBox,
    };

    /// <summary>
    /// Relies on the BoxAnimation order, where the empty poses of neighbouring locks lie three
    /// values apart: lock 1 gives Lock1Empty, lock 3 gives Lock1Empty + 6. Reordering that enum
    /// breaks this sum.
    /// </summary>
    private static BoxAnimation EmptyOf(int lockNumber) => BoxAnimation.Lock1Empty + 3 * (lockNumber - 1);

    /// <summary>The lock tracks of a box with <paramref name="count"/> locks.</summary>
    private static BoxTrack[] Locks(int count) => Enumerable.Range(1, count).Select(n => (BoxTrack)n).ToArray();

    /// <summary>
    /// The last column holds lock numbers, counted from 1. Dress-up locks open in order whichever
    /// creatures are grown, and a fourth creature adds nothing. Portal locks are tied to their
    /// creatures, so the second key alone opens lock 2 and leaves lock 1 closed.
    /// </summary>
    public static TheoryData<Box, UnicornTypes[], int[]> SetUps => new()
    {
        { Box.DressUp, Array.Empty<UnicornTypes>(), Array.Empty<int>() },
        { Box.DressUp, new[] { UnicornTypes.SmallMint }, new[] { 1 } },
        { Box.DressUp, new[] { UnicornTypes.SmallMint, UnicornTypes.TallEmo }, new[] { 1, 2 } },
        { Box.DressUp, new[] { UnicornTypes.SmallMint, UnicornTypes.TallEmo, UnicornTypes.SmallPeach }, new[] { 1, 2, 3 } },
        { Box.DressUp, new[] { UnicornTypes.SmallMint, UnicornTypes.TallEmo, UnicornTypes.SmallPeach, UnicornTypes.SmallBlue }, new[] { 1, 2, 3 } },
        { Box.Portal, new[] { UnicornTypes.SmallMint }, Array.Empty<int>() },
        { Box.Portal, new[] { PORTAL.UnlockAfterAnimal1 }, new[] { 1 } },
        { Box.Portal, new[] { PORTAL.UnlockAfterAnimal2 }, new[] { 2 } },
        { Box.Portal, new[] { PORTAL.UnlockAfterAnimal1, PORTAL.UnlockAfterAnimal2 }, new[] { 1, 2 } },
        { Box.Hair, new[] { UnicornTypes.SmallMint }, Array.Empty<int>() },
        { Box.Hair, new[] { UnicornTypes.TallLocks }, new[] { 1 } },
    };

    /// <summary>
    /// DressUpSpawned is set for the hair rows alone, because the hair box becomes active only
    /// after the dress-up box has been opened, and that opened box no longer stands in the room.
    /// </summary>
    [Theory]
    [MemberData(nameof(SetUps))]
    public void Each_box_starts_with_the_locks_its_owned_creatures_open_unchained_and_rests_unchained_once_all_are(Box kind, UnicornTypes[] grown, int[] open)
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = grown, BeforeOpening = _ => PlayerDataManager.DressUpSpawned = kind == Box.Hair });
        ChainedBox box = Of(kind);
        Assert.True(box.GameObject.ActiveSelf);
        // The box must keep one unit of distance from both walls. roomWidthLeft is a distance to
        // the left of zero, hence the subtraction.
        Assert.InRange(box.Transform.Position.X, 1f - World.Instance!.roomWidthLeft, World.Instance.roomWidthRight - 1f);
        int locks = kind switch { Box.Portal => 2, Box.DressUp => 3, _ => 1 };
        foreach (BoxTrack track in Locks(locks))
        {
            int n = (int)track;
            bool unchained = open.Contains(n);
            // Comparing two booleans tests both directions: an open lock shows its empty pose, and
            // a closed one must not.
            Assert.Equal(unchained, box.Playing(track) == LockedBoxRig.LockEmpty(n));
            Assert.Equal(unchained ? EmptyOf(n) : BoxAnimation.Idle, box.resetAnims[track]);
        }
        bool all = open.Length == locks;
        Assert.Equal(all, box.AllLocksUnlocked);
        Assert.Equal(!all, box.isIdleAnimationEnabled);
        Assert.Equal(all, box.Playing(BoxTrack.Main) == LockedBoxRig.UNCHAINED);
        Assert.Equal((BoxTrack)locks, box.idleAnims.Keys.First());
        // While the last lock is closed, the value just before its empty pose is expected. For the
        // portal box with lock 2 closed that is Lock1Empty + 3 - 1, so Lock1Empty + 2.
        Assert.Equal(open.Contains(locks) ? EmptyOf(locks) : EmptyOf(locks) - 1, box.idleAnims.Values.First());
        Assert.True(InputManager.Instance!.IsInputEnabled, "a set-up runs no sequence");
    }

    /// <summary>
    /// SmallMint is a key to none of these locks, so each row shows its egg on a lock that is still
    /// closed.
    /// </summary>
    public static TheoryData<Box, UnicornTypes[], string, UnicornTypes> Pictures => new()
    {
        { Box.Portal, new[] { UnicornTypes.SmallMint }, PortalBox.LEFT_LOCK_SLOT, PORTAL.UnlockAfterAnimal1 },
        { Box.Portal, new[] { UnicornTypes.SmallMint }, PortalBox.RIGHT_LOCK_SLOT, PORTAL.UnlockAfterAnimal2 },
        { Box.Hair, new[] { UnicornTypes.SmallMint }, HairColoringBox.LOCK_SLOT, UnicornTypes.TallLocks },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_lock_shows_its_key_creatures_egg_on_the_new_skin(Box kind, UnicornTypes[] grown, string slot, UnicornTypes key)
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = grown, BeforeOpening = _ => PlayerDataManager.DressUpSpawned = kind == Box.Hair });
        Skeleton skeleton = Of(kind).anim!.SkeletonAnimation!.Skeleton;
        Assert.Equal(ChainedBox.NEW_SKIN, skeleton.Skin!.Name);
        SlotData data = skeleton.Data.FindSlot(slot)!;
        Attachment egg = skeleton.Skin.GetAttachment(data.Index, slot)!;
        Attachment plain = skeleton.Data.DefaultSkin.GetAttachment(data.Index, slot)!;
        // Three things must hold: the new skin has its own attachment, it differs from the default
        // skin's, and the slot displays it now. A skin that was set but not applied to the slots
        // would fail the last check.
        Assert.NotSame(plain, egg);
        Assert.Same(egg, skeleton.Slots[data.Index].Attachment);
        Sprite? picture = kind == Box.Hair ? LockedBoxHands.HairBox.unicornData!.egg
            : slot == PortalBox.LEFT_LOCK_SLOT ? PORTAL.unlockAfterAnimal1.egg : PORTAL.unlockAfterAnimal2.egg;
        Assert.Equal(key, kind == Box.Hair ? LockedBoxHands.HairBox.UnicornToUnlockWith : slot == PortalBox.LEFT_LOCK_SLOT ? PORTAL.UnlockAfterAnimal1 : PORTAL.UnlockAfterAnimal2);
        // If the creature's data has no egg picture, the attachment checks above are all that
        // applies.
        if (picture is not null) Assert.Same(picture, Assert.IsType<PictureAttachment>(egg).Picture);
    }

    [Fact]
    public void The_dress_up_box_draws_the_same_egg_on_all_three_locks()
    {
        using SceneHarness game = RoomFixture.Open();
        Skeleton skeleton = LockedBoxHands.DressUpBox.anim!.SkeletonAnimation!.Skeleton;
        foreach (string slot in new[] { DressUpBox.FIRST_LOCK_SLOT, DressUpBox.SECOND_LOCK_SLOT, DressUpBox.THIRD_LOCK_SLOT })
        {
            int index = skeleton.Data.FindSlot(slot)!.Index;
            // Each slot is searched under the first lock's attachment name, not under its own.
            PictureAttachment egg = Assert.IsType<PictureAttachment>(skeleton.Skin!.GetAttachment(index, DressUpBox.FIRST_LOCK_SLOT));
            Assert.Same(LockedBoxHands.DressUpBox.eggSprite, egg.Picture);
        }
    }

    [Fact]
    public void Locks_are_rebuilt_from_the_creatures_at_every_start_without_a_sequence()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { UnicornTypes.SmallMint, PORTAL.UnlockAfterAnimal1 } });
        Assert.Equal(2, LockedBoxHands.DressUpBox.unlockedCount);
        Assert.True(LockedBoxHands.PortalBox.isFirstUnlocked);

        // One key creature goes back to an egg and two others are grown, so the grown ones are now
        // SmallMint, TallEmo and SmallPeach: the count goes from 2 to 3 while the portal's first
        // lock closes.
        PlayerDataManager.SetAnimalLifeType(PORTAL.UnlockAfterAnimal1, AnimalLifeTypes.Egg);
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.TallEmo, AnimalLifeTypes.Adult);
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallPeach, AnimalLifeTypes.Adult);
        game.RestartWithSavedData();
        game.Into(Scenes.Room);

        Assert.Equal(3, LockedBoxHands.DressUpBox.unlockedCount);
        Assert.Equal(LockedBoxRig.LockEmpty(3), LockedBoxHands.DressUpBox.Playing(BoxTrack.ThirdLock));
        Assert.False(LockedBoxHands.PortalBox.isFirstUnlocked, "a key creature no longer grown closes its lock again");
        Assert.True(LockedBoxHands.RoomIsFree);
        // Three open locks must not be saved as an opened box; this value becomes 1 when the box
        // is really opened.
        Assert.Equal(0, SavedData.GetInt("DressUpSpawned", 0));
    }
}
