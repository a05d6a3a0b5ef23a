/*
 * Watches a chained box that nobody taps, in a room opened by the harness. The first test switches
 * input off and on and counts rattle sounds, so it leaves a single box active. The second strips
 * the hair box of its animations for the first lock and expects a key creature's growth to start
 * no sequence.
 */
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.LockedBoxes.LockedBoxSetUpTests;

namespace Zephlings.Tests.Game.Newcreatures.LockedBoxes;

public sealed class LockedBoxIdleTests
{
    private static int Rattles(SceneHarness game) => game.Audio.StartsOf(nameof(Sounds.BoxRattle)).Count;

    [Theory]
    [InlineData(Box.DressUp)]
    [InlineData(Box.Portal)]
    public void A_locked_box_rattles_three_times_every_pause_while_input_is_on_and_holds_still_while_it_is_off(Box kind)
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { UnicornTypes.SmallMint } });
        ChainedBox box = Of(kind);
        // Rattles are counted by sound name across the room, so another active box would add its
        // own to the total.
        foreach (ChainedBox other in Engine.Objects.GameObject.FindObjectsOfType<ChainedBox>())
            if (other != box) other.GameObject.SetActive(false);
        // The lock count doubles as the number of the last lock's track, where the lock's idle
        // animation is expected: 2 for the portal box, 3 for the dress-up box.
        int locks = kind == Box.Portal ? 2 : 3;
        game.LookAt(box);
        InputManager.DisableInput();
        float pause = box.idleAnimCooldown;
        // This is longer than the longest pause, so a countdown that kept running with input off
        // would have ended by now.
        game.StepSeconds(LockedBox.MAX_TIME_BETWEEN_IDLE + 1f);
        Assert.Equal(pause, box.idleAnimCooldown);
        Assert.Equal(0, Rattles(game));
        Assert.False(box.canClick);

        InputManager.EnableInput();
        Assert.True(box.canClick);
        game.StepUntil(() => box.playingAnimation, 60 * 13, "the pause runs out and the box idles");
        Assert.Equal(LockedBoxRig.IDLE, box.Playing(BoxTrack.Main));
        Assert.Equal(LockedBoxRig.LockIdle(locks), box.Playing((BoxTrack)locks));
        game.StepSeconds(LockedBoxRig.IDLE_LENGTH + 0.2f);
        Assert.Equal(3, Rattles(game));
        Assert.False(box.playingAnimation, "each track rests again");
        Assert.InRange(box.idleAnimCooldown, 0.1f, LockedBox.MAX_TIME_BETWEEN_IDLE);
        Assert.Equal(0f, box.anim!.SkeletonAnimation!.AnimationState.GetCurrent((int)BoxTrack.Main)!.TimeScale);
    }

    [Fact]
    public void A_box_without_a_list_for_the_key_creatures_lock_leaves_the_creature_and_the_room_alone()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { UnicornTypes.SmallMint }, BeforeOpening = _ => PlayerDataManager.DressUpSpawned = true });
        HairColoringBox box = LockedBoxHands.HairBox;
        // With no entry for this track the sequence has nothing to play, yet the box must still
        // count as unlocked.
        box.animations.RemoveAll(l => l.Track == BoxTrack.FirstLock);
        BaseAnimalBehaviour key = game.GrowUp(UnicornTypes.TallLocks, box.Transform.Position.X - 6f);
        Assert.True(box.isUnlocked);
        Assert.True(key.Enabled);
        Assert.True(LockedBoxHands.RoomIsFree);
    }
}
