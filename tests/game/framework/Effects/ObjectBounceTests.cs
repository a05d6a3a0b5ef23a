/*
 * Checks that tapping an ObjectBounce plays one squash animation with one sound, and that a tap
 * during the bounce does nothing. The test opens the Room scene, puts a drum on a canvas in front
 * of it and counts the start and finish events. It then taps twice within one bounce and compares
 * the counts, the shadow and the recorded audio.
 */
using System.Linq;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Objects;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Effects;

public sealed class ObjectBounceTests
{
    [Fact]
    public void A_tap_bounces_once_with_a_pop_and_taps_during_the_bounce_are_ignored()
    {
        using SceneHarness h = new SceneHarness().WithSavedData();
        h.Open(nameof(Scenes.Room));
        h.StepSeconds(1f);
        // The high sort order puts the drum above the room's own canvases, so the taps land on it.
        RectTransform rect = RectTransform.Create("Drum", Canvas.Create("Front", sortOrder: 100).Transform);
        rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300f));
        rect.GameObject.AddComponent<Image>();
        var shadow = new GameObject("Drum Shadow");
        int starts = 0, finishes = 0;
        ObjectBounce bounce = GameObject.Construct(() =>
        {
            StateAnimator animator = rect.GameObject.AddComponent<StateAnimator>();
            animator.AddState("Idle");
            // The squash lasts half a second: down to 0.8 of the height at 0.25 and back to full
            // at 0.5.
            animator.AddState("BottomPivot").Animate(AnimatedProperty.LocalScaleY, new Curve(new Keyframe(0f, 1f), new Keyframe(0.25f, 0.8f), new Keyframe(0.5f, 1f)));
            animator.AddTransition(null, "BottomPivot", "BottomPivot");
            ObjectBounce b = rect.GameObject.AddComponent<ObjectBounce>();
            b.animator = animator;
            b.shadow = shadow;
            b.useShadow = true;
            b.bounceStartEvent = () => starts++;
            b.bounceFinishEvent = () => finishes++;
            return b;
        });
        h.StepFrames(2);
        // Setting up already reports one finish without a start, so later finish counts include
        // this one.
        Assert.Equal((0, 1), (starts, finishes));
        Assert.False(bounce.animator!.Enabled);
        Assert.False(shadow.ActiveSelf);
        // Drops the sounds recorded so far, so the check at the end sees those from the taps
        // alone.
        h.Audio.Clear();

        h.Tap(rect.GameObject);
        h.StepFrames(1);
        Assert.True(bounce.isPlaying);
        Assert.True(shadow.ActiveSelf);
        Assert.Equal("BottomPivot", bounce.animator.CurrentStateName);
        // The second tap comes at about 0.2 seconds, inside the half-second squash. Another 0.3
        // seconds then lets the first bounce end.
        h.StepSeconds(0.2f);
        h.Tap(rect.GameObject);
        h.StepSeconds(0.3f);

        // One start and one finish more than before; a second tap that counted would have raised
        // the starts to 2.
        Assert.Equal((1, 2), (starts, finishes));
        Assert.False(bounce.isPlaying);
        Assert.False(shadow.ActiveSelf);
        Assert.Single(h.Audio.Events, e => e.Kind == AudioEventKind.Start && e.Clip == nameof(Sounds.Pop));
    }
}
