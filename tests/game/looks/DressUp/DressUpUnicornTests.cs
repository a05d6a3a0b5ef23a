/*
 * Follows one creature in the dress-up scene from its idle blinking, through being dressed, to a
 * touch on its body, and reads the animator's current type and the skeleton's tracks to check that
 * idling and blinking return.
 */
using System.Numerics;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.DressUp;

public sealed class DressUpUnicornTests
{
    [Fact]
    public void A_creature_touched_while_dressing_plays_a_click_and_idles_and_blinks_again_once_it_ends_not_sooner_than_half_a_second()
    {
        using var game = new SceneHarness();
        game.IntoDressUp();
        DressUpUnicorn creature = DressUpRig.Creature;
        UnicornDressUpAnimator animator = creature.unicornAnimator!;
        // The timer flag is true while the next blink is awaited and false during the blink, so
        // the two waits span one whole blink.
        game.StepUntil(() => !creature.blinkTimerWorking, 600, "the creature blinks");
        Assert.Equal(CreatureMoves.FACE_EYES_CLOSED, animator.animations!.SkeletonAnimation!.AnimationState.GetCurrent(UnicornDressUpAnimator.BLINK_TRACK)!.Animation.Name);
        game.StepUntil(() => creature.blinkTimerWorking, 600, "the blink ends and the next is awaited");

        game.TapButton(DressUpRig.Item(DressUpItem.Glasses_01));
        Assert.Equal(UnicornDressUpAnimator.AnimationType.DressUp, animator.currentUnicornAnimation);
        // Dressing stops the blink timer, so finding it working at the end means that blinking was
        // started again after the click.
        Assert.False(creature.blinkTimerWorking);

        // Half the touch height above the creature's origin, taken through its own transform, so
        // that the tap follows its place and scale.
        Vector3 body = creature.Transform.TransformPoint(new Vector3(0f, DressUpScene.TOUCH_SIZE.Y / 2f, 0f));
        game.TapScreen(Camera.Main!.WorldToScreen(body));
        Assert.Equal(UnicornDressUpAnimator.AnimationType.Click, animator.currentUnicornAnimation);
        Assert.Equal(CreatureMoves.DRESS_UP_CLICK, animator.animations.SkeletonAnimation.AnimationState.GetCurrent(UnicornDressUpAnimator.BODY_TRACK)!.Animation.Name);

        int frames = game.StepUntil(() => animator.currentUnicornAnimation == UnicornDressUpAnimator.AnimationType.Idle, 600, "the creature idles again");
        // The frame count times FRAME gives seconds; two frames are allowed because time passes in
        // whole frames.
        Assert.True(frames * SceneHarness.FRAME >= animator.animationOverInterval - 2f * SceneHarness.FRAME, $"idle came back after {frames} frames");
        Assert.True(creature.blinkTimerWorking);
    }
}
