/*
 * Drives the hair salon with a simulated finger and checks what a hold on a can leaves in the
 * saved data, on the can and in the creature's hair animation. Each test builds its own harness,
 * puts its saved values in place before the salon opens, and waits through SalonRig until the cans
 * can be dragged. SalonRig's Hold covers press, wait and lift in one call; tests that look at the
 * state in mid-spray write those steps out. After a lift one frame must pass before the result is
 * read.
 */
using System.Collections.Generic;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.HairColour;

public sealed class SalonSprayTests
{
    /// <summary>
    /// The two times sit just either side of the three-second mark, so a change of the threshold by
    /// more than a tenth of a second fails one of the rows.
    /// </summary>
    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3.1f, true)]
    public void Holding_a_can_three_seconds_dyes_the_hair_uses_one_spray_and_a_shorter_hold_changes_nothing(float seconds, bool dyed)
    {
        using var game = new SceneHarness();
        // Starting from two sprays tells "one used" (1) from "emptied", which would also bring a
        // lock into play.
        game.IntoSalon(setUp: () => PlayerDataManager.SetColorSprayCount(HairColor.Red, 2));
        HairColoringSprayCan red = SalonRig.Can(HairColor.Red);
        Camera camera = Camera.Main!;
        float size = camera.OrthographicSize;
        var releases = new List<(HairColor, bool)>();
        red.OnRelease += (c, s) => releases.Add((c, s));

        game.Press(red.GameObject);
        game.StepSeconds(1f);
        Assert.Equal(HairColoringStates.HairShake, SalonRig.Animator.currentAnim);
        Assert.True(camera.OrthographicSize < size - 0.1f, "the view zooms in while spraying");
        // While one can is in use the others move off to AWAY_X; blue speaks for them here.
        Assert.Equal(HairColoringSprayCan.AWAY_X, SalonRig.Can(HairColor.Blue).Transform.Position.X, 0.01f);
        // One second has already passed under the finger, so this adds 1.9 or 2.1 to reach the
        // full 2.9 or 3.1.
        game.StepSeconds(seconds - 1f);
        game.Touches.Release();
        game.StepFrames(1);

        Assert.Equal(new[] { (HairColor.Red, dyed) }, releases);
        // SavedHair gives -99 when nothing is stored, so the short hold is shown to write no
        // colour at all.
        Assert.Equal(dyed ? (int)HairColor.Red : -99, SalonRig.SavedHair(UnicornTypes.SmallBlue));
        Assert.Equal(dyed ? 1 : 2, SalonRig.SavedCount(HairColor.Red));
        Assert.Equal(dyed ? "x1" : "x2", red.countText!.Text);
        UnicornAnimations look = SalonRig.Animator.animations!;
        TrackEntry? hair = look.SkeletonAnimation!.AnimationState.GetCurrent((int)AnimationTrack.Hair);
        // A track may hold an empty entry, so the entry must be both present and not empty before
        // its name counts as dyed.
        Assert.Equal(dyed, hair is { IsEmpty: false } && hair.Animation.Name == look.GetAnimation(ZephlingAnimation.HairColorRed, -1).Name);
        Assert.Equal(dyed ? HairColoringStates.HairColorApplied : HairColoringStates.Idle, SalonRig.Animator.currentAnim);

        // The zoom and the other cans need time to travel back after the lift.
        game.StepSeconds(1f);
        Assert.Equal(size, camera.OrthographicSize, 0.01f);
        Assert.Equal(SalonRig.Can(HairColor.Blue).initPos.X, SalonRig.Can(HairColor.Blue).Transform.Position.X, 0.01f);
    }

    [Fact]
    public void An_emptied_can_locks_again_behind_coins_only_while_no_other_can_waits_for_coins()
    {
        using var game = new SceneHarness();
        HairColoringController salon = game.IntoSalon(coins: 30);
        HairColoringSprayCan first = SalonRig.FreeColouredCan();

        game.Hold(first, 3.1f);
        // One hold empties this can. It gets the ad lock because another can is already behind
        // coins.
        Assert.Equal(LockType.Adlock, first.LockType);
        Assert.Equal((int)LockType.Adlock, SalonRig.SavedLock(first.initColor));
        Assert.Equal(0, SalonRig.SavedCount(first.initColor));
        Assert.False(first.countText!.GameObject.ActiveSelf);

        game.StepSeconds(0.5f);
        HairColoringSprayCan coins = salon.sprays.Find(s => s.LockType == LockType.CoinsLock)!;
        game.Tap(coins.GameObject);
        game.StepSeconds(0.5f);
        // Buying the can gives it UNLOCK_COUNT sprays, and each full hold uses one, so the loop
        // ends with it empty.
        for (int use = 0; use < HairColoringSprayCan.UNLOCK_COUNT; use++)
        {
            game.Hold(coins, 3.1f);
            game.StepSeconds(0.5f);
        }
        // The bought can was the one waiting for coins, so once it is empty that place is vacant
        // and it takes the coins lock again.
        Assert.Equal(LockType.CoinsLock, coins.LockType);
        Assert.Single(salon.sprays, s => s.LockType == LockType.CoinsLock);
    }

    [Fact]
    public void A_bald_creature_thinks_of_hair_keeps_the_cans_count_and_still_saves_its_colour()
    {
        using var game = new SceneHarness();
        // With a single spray seeded, a use that was wrongly counted would show both as 0 and as a
        // lock.
        game.IntoSalon(UnicornTypes.SmallRainbow, setUp: () => PlayerDataManager.SetColorSprayCount(HairColor.Blue, 1));
        HairColoringSprayCan blue = SalonRig.Can(HairColor.Blue);

        game.Hold(blue, 3.1f);

        Assert.Equal((int)HairColor.Blue, SalonRig.SavedHair(UnicornTypes.SmallRainbow));
        Assert.Equal(1, SalonRig.SavedCount(HairColor.Blue));
        Assert.Equal(LockType.Free, blue.LockType);
        Assert.Equal(MindBubbleDisplayState.Show, SalonRig.Animator.thoughtBubble!.displayState);
        Assert.Equal(HairColoringStates.Idle, SalonRig.Animator.currentAnim);
    }

    [Fact]
    public void The_shower_head_washes_the_colour_out_and_saves_the_default()
    {
        using var game = new SceneHarness();
        // A stored green gives the shower something to wash out and a saved value to replace.
        game.IntoSalon(setUp: () => PlayerDataManager.SaveHairColor(UnicornTypes.SmallBlue, HairColor.Green));
        HairColoringSprayCan shower = SalonRig.Can(HairColor.Default);

        game.Press(shower.GameObject);
        game.StepSeconds(1f);
        Assert.Equal(HairColoringStates.HairColorRemoveLoop, SalonRig.Animator.currentAnim);
        // Together with the second above this makes 3.1, past the same mark the colour cans use.
        game.StepSeconds(2.1f);
        game.Touches.Release();
        game.StepFrames(1);

        Assert.Equal((int)HairColor.Default, SalonRig.SavedHair(UnicornTypes.SmallBlue));
        Assert.Equal(HairColoringStates.HairColorRemoveComplete, SalonRig.Animator.currentAnim);
        // A cleared track may hold nothing or an empty entry, and both mean that no colour plays.
        Assert.True(SalonRig.Animator.animations!.SkeletonAnimation!.AnimationState.GetCurrent((int)AnimationTrack.Hair) is null or { IsEmpty: true });
        Assert.True(shower.IsUsable, "re-locking passes the shower head by");
        Assert.Null(shower.countText);
        game.StepSeconds(3f);
        Assert.Equal(HairColoringStates.Idle, SalonRig.Animator.currentAnim);
    }

    [Fact]
    public void The_exit_fades_back_to_the_room_where_the_creature_and_its_picker_button_wear_the_new_colour_also_after_a_restart()
    {
        using var game = RoomFixture.Open(new RoomOptions { Grown = new[] { UnicornTypes.SmallBlue } });
        SalonRig.Choose(UnicornTypes.SmallBlue);
        PlayerDataManager.SetColorSprayCount(HairColor.Red, 1);
        game.Into(Scenes.HairColoring);
        game.UntilSalonReady();
        Assert.False(InputManager.multiTouchEnabled);
        game.Hold(SalonRig.Can(HairColor.Red), 3.1f);

        game.Tap(GameObject.Find("ExitButton")!);
        game.UntilOpen(Scenes.Room);
        Assert.True(InputManager.multiTouchEnabled);
        AssertRed(RoomFixture.Creature(UnicornTypes.SmallBlue).skinController!.Animations!);

        // The restart keeps only what was saved, so red here has to come from the store and not
        // from live objects.
        game.RestartWithSavedData();
        game.Into(Scenes.Room);
        AssertRed(RoomFixture.Creature(UnicornTypes.SmallBlue).skinController!.Animations!);
    }

    /// <summary>
    /// The expected name is asked of the same look that is being checked; with no entry on the hair
    /// track the lookup throws, which fails the test too.
    /// </summary>
    private static void AssertRed(UnicornAnimations look) =>
        Assert.Equal(look.GetAnimation(ZephlingAnimation.HairColorRed, -1).Name,
            look.SkeletonAnimation!.AnimationState.GetCurrent((int)AnimationTrack.Hair)!.Animation.Name);
}
