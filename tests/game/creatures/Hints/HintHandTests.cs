/*
 * Tests the pointing hand that shows a player where to tap or slide. Hand() builds it in a room
 * with one button, and each test starts one gesture, steps through it and counts the calls to the
 * callback. The moments to check are worked out from the rig's own tap length, so elapsed time has
 * to be added up from step to step.
 */
using System.Numerics;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class HintHandTests
{
    /// <summary>
    /// The caller disposes the harness. One frame is stepped so the hand has started and is hidden,
    /// and the sound log is cleared after that.
    /// </summary>
    private static (SceneHarness Game, HintHand Hand, GameObject Button) Hand()
    {
        var game = new SceneHarness();
        game.Open(nameof(Scenes.Room));
        HintHand hand = HintHandTemplate.Build(new GameObject("Canvas").Transform);
        var button = new GameObject("Button");
        game.StepFrames(1);
        game.Audio.Clear();
        return (game, hand, button);
    }

    /// <summary>
    /// Reads the animation on track 0, and throws if nothing is playing there.
    /// </summary>
    private static string Playing(HintHand hand) => hand.skeletonGraphics!.AnimationState.GetCurrent(0)!.Animation.Name;

    [Fact]
    public void The_hand_pops_in_taps_with_a_sound_just_before_each_press_ends_then_idles_and_calls_back_once()
    {
        (SceneHarness game, HintHand hand, GameObject button) = Hand();
        using (game)
        {
            Assert.Equal(Vector3.Zero, hand.Transform.LocalScale);
            int called = 0;
            hand.ShowHintTapping(button.Transform, 2, () => called++, new Vector2(10f, -20f));
            Assert.Same(button.Transform, hand.Transform.Parent);
            Assert.Equal(new Vector2(10f, -20f), hand.RT!.AnchoredPosition);
            Assert.Equal(HintHandRig.TAP, Playing(hand));
            // Read from the rig so that the steps below follow the real length of the animation.
            float tap = hand.skeletonGraphics!.AnimationState.GetCurrent(0)!.Animation.Duration;

            game.StepSeconds(HintHand.APPEAR_TIME + 0.05f);
            Assert.Equal(Vector3.One, hand.Transform.LocalScale);
            // Total time is now 0.25 seconds before the first tap ends, which is too early for its
            // sound.
            game.StepSeconds(tap - HintHand.APPEAR_TIME - 0.3f);
            Assert.Empty(game.Audio.StartsOf(nameof(Sounds.FingerTap)));
            // Now 0.05 seconds before that end. The sound must have come between these two points.
            game.StepSeconds(0.2f);
            Assert.Single(game.Audio.StartsOf(nameof(Sounds.FingerTap)));
            // Reaches 0.15 seconds before the end of the second tap: its sound has played, but the
            // callback must still wait.
            game.StepSeconds(tap - 0.1f);
            Assert.Equal(2, game.Audio.StartsOf(nameof(Sounds.FingerTap)).Count);
            Assert.Equal(0, called);
            // Passes the end of the second tap by 0.05 seconds, when the hand turns idle and calls
            // back.
            game.StepSeconds(0.2f);
            Assert.Equal(1, called);
            Assert.Equal(HintHandRig.IDLE, Playing(hand));
            // The idle animation goes on, and must not lead to a second call.
            game.StepSeconds(3f);
            Assert.Equal(1, called);
        }
    }

    [Fact]
    public void No_taps_switch_straight_to_the_idle_and_call_back_at_once()
    {
        (SceneHarness game, HintHand hand, GameObject button) = Hand();
        using (game)
        {
            int called = 0;
            hand.ShowHintTapping(button.Transform, 0, () => called++, Vector2.Zero);
            Assert.Equal(HintHandRig.IDLE, Playing(hand));
            // No frame has been stepped, so the callback ran inside ShowHintTapping itself.
            Assert.Equal(1, called);
        }
    }

    [Fact]
    public void Disappearing_mid_tap_stops_the_taps_and_never_calls_back()
    {
        (SceneHarness game, HintHand hand, GameObject button) = Hand();
        using (game)
        {
            int called = 0;
            // This overload takes a position instead of a transform to attach to, and no offset.
            hand.ShowHintTapping(new Vector3(100f, 100f, 0f), 3, () => called++);
            // Stops inside the first tap, before its sound, so any sound heard later would come
            // from a tap that was not cancelled.
            game.StepSeconds(0.5f);
            hand.Disappear(0.3f);
            game.StepSeconds(5f);
            Assert.Equal(0, called);
            Assert.Empty(game.Audio.StartsOf(nameof(Sounds.FingerTap)));
            Assert.Equal(Vector3.Zero, hand.Transform.LocalScale);
            Assert.False(hand.isPresent);
        }
    }

    [Fact]
    public void A_slide_moves_the_hand_to_its_target_and_calls_back_when_it_arrives()
    {
        (SceneHarness game, HintHand hand, GameObject button) = Hand();
        using (game)
        {
            var target = new GameObject("Target");
            target.Transform.Position = new Vector3(300f, 50f, 0f);
            int called = 0;
            hand.ShowHintSlide(button.Transform, target.Transform, 1f, () => called++);
            Assert.Equal(HintHandRig.IDLE, Playing(hand));
            // Looks on both sides of the 1 second slide: not there at 0.9, arrived by 1.1.
            game.StepSeconds(0.9f);
            Assert.Equal(0, called);
            game.StepSeconds(0.2f);
            Assert.Equal(1, called);
            // The hand ends as a child of the target at local zero, so it would move along with
            // it.
            Assert.Same(target.Transform, hand.Transform.Parent);
            Assert.Equal(Vector3.Zero, hand.Transform.LocalPosition);
        }
    }
}
