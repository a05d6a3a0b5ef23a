/*
 * Checks the locked egg's skin, its count labels and the lock bubble a touch brings up. PlaceEgg
 * opens the room, activates and initialises the egg, swaps its touch listeners for a counter and
 * moves the camera to it; the touch tests then tap through the harness. It returns the count as a
 * function, so a test reads the number of touches at the moment of the call.
 */
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class LockedEggTests
{
    /// <summary>The locked egg in the main room, on screen, with a count of the touches it reports.</summary>
    private static (LockedEggController Egg, System.Func<int> Touches) PlaceEgg(SceneHarness game)
    {
        RoomFixture.Open(game);
        CollectableTunesController tunes = World.Instance!.itemsDisplay!.portalController!.tunesController!;
        tunes.GameObject.SetActive(true);
        tunes.InitLockedEgg();
        LockedEggController egg = tunes.lockedEgg!;
        // The egg alone: the hunt's hints popup would take the next touches.
        egg.OnTouched = null;
        // Taps go to what is on screen, so the camera has to be at the egg before a test touches
        // it.
        World.SetCameraX(egg.Transform.Position.X, true);
        game.StepFrames(2);
        int count = 0;
        // Must follow the reset to null, which would drop this listener too. The returned lambda
        // shares the variable and so sees later touches.
        egg.OnTouched += () => count++;
        return (egg, () => count);
    }

    [Fact]
    public void The_locked_egg_shows_its_creatures_shell_with_chains_and_the_count_it_is_given()
    {
        using var game = new SceneHarness();
        LockedEggController egg = PlaceEgg(game).Egg;
        global::Engine.Skeletons.Skeleton skeleton = egg.skeletonAnimation!.Skeleton;
        Assert.Equal(LockedEggController.COMBINED_SKIN, skeleton.Skin!.Name);
        Assert.NotNull(skeleton.Skin.GetAttachment(skeleton.Data.FindSlot(CreatureRig.EGG_BOTTOM)!.Index, CreatureRig.EGG_BOTTOM));
        Assert.NotNull(skeleton.Skin.GetAttachment(skeleton.Data.FindSlot(LockedEggRig.CHAINS)!.Index, LockedEggRig.CHAINS));
        // Zero has to be written out as "0" on the label and its outline, not left blank.
        egg.SetStars(0);
        Assert.Equal("0", egg.tunesLabel!.Text);
        Assert.Equal("0", egg.tunesLabelOutline!.Text);
    }

    [Fact]
    public void Two_touches_within_two_seconds_are_both_heard_but_show_the_lock_bubble_once_for_two_seconds()
    {
        using var game = new SceneHarness();
        (LockedEggController egg, System.Func<int> touches) = PlaceEgg(game);
        GameObject padlock = egg.lockIcon!.GameObject;

        game.Tap(padlock);
        Assert.True(egg.mindBubble!.IsShowing());
        Assert.Same(egg.lockIcon.Sprite, egg.mindBubble.iconPlaceholder!.Sprite);
        game.StepSeconds(1f);
        game.Tap(padlock);
        Assert.Equal(2, touches());
        // The touches came at 0 and 1 second, and this step ends at 2. The bubble must be gone by
        // now, so the second touch may not restart its two seconds.
        game.StepSeconds(1f);
        Assert.False(egg.mindBubble.IsShowing());
        Assert.Null(egg.hideTimer);
    }

    [Fact]
    public void A_touch_on_the_bubble_counts_as_a_touch_on_the_egg()
    {
        using var game = new SceneHarness();
        (LockedEggController egg, System.Func<int> touches) = PlaceEgg(game);
        game.Tap(egg.lockIcon!.GameObject);
        game.StepSeconds(0.5f);
        // Half a second after the first touch the bubble is still up and can take the tap itself.
        game.Tap(egg.mindBubble!.GameObject);
        Assert.Equal(2, touches());
    }
}
