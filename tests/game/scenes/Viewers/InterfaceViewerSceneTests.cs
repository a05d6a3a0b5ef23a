/*
 * Checks that the interface viewer's popup preview shows the same kind as the viewer, before and
 * after Next Kind is tapped, and that the hint hand keeps tapping.
 */
using System.Linq;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class InterfaceViewerSceneTests
{
    [Fact]
    public void The_popup_preview_draws_the_shown_kind_over_its_card_and_the_hand_keeps_tapping_the_next_button()
    {
        using var h = new SceneHarness();
        h.Open(InterfaceViewerScene.NAME);
        h.StepFrames(2);
        InterfaceViewer viewer = GameObject.FindObjectOfType<InterfaceViewer>()!;
        UISkeletonController preview = GameObject.FindObjectOfType<UISkeletonController>()!;
        Assert.Equal(viewer.Shown, preview.unicornType);
        // Single doubles as a check that exactly one of the preview's skeletons is active.
        SkeletonGraphicsCustom shown = preview.skeletons.Single(g => g.GameObject.ActiveSelf);
        Assert.True(h.DrawList.Contains(shown.Name), "the preview is drawn");

        UnicornTypes first = viewer.Shown;
        h.Tap(GameObject.Find("Next Kind")!);
        h.StepFrames(2);
        Assert.NotEqual(first, viewer.Shown);
        Assert.Equal(viewer.Shown, preview.unicornType);

        // Clearing the record leaves the next ten seconds of sounds to be counted. The hand has to
        // reach twice HAND_TAPS, so a value of 3 would need at least 6 taps.
        h.Audio.Clear();
        h.StepSeconds(10f);
        Assert.True(h.Audio.StartsOf(nameof(Sounds.FingerTap)).Count >= 2 * InterfaceViewer.HAND_TAPS, "the hand goes on tapping");
        Assert.True(h.DrawList.Contains("HintHand"), "the hand is drawn");
    }
}
