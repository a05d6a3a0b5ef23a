/*
 * Runs two skeleton lamps built straight into a harness. One is followed through the numbered
 * steps of its SandboxLampDirector, the other out of the camera's view and back, to show that its
 * animation stops while it is unseen. The waits have to stay in this order, because the director
 * and the wanderer move on with each stepped frame.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class SandboxSkeletonCornerTests
{
    [Fact]
    public void The_lamps_run_their_tricks_and_the_wanderer_freezes_out_of_view()
    {
        using var h = new SceneHarness();
        new GameObject("cam") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        GameObject corner = SandboxSkeletonCorner.Build(new Vector3(-2f, -2.5f, 0f));
        var director = corner.GetComponent<SandboxLampDirector>()!;
        var lamp = GameObject.Find("Lamp")!.GetComponent<SandboxLampAnimations>()!;
        var wanderer = GameObject.Find("Wandering lamp")!.GetComponent<SandboxLampAnimations>()!;

        h.StepFrames(2);
        Assert.True(h.DrawList.Contains("Lamp") && h.DrawList.Contains("Wandering lamp"));
        // The blink plays on track 1, apart from the tricks, which are read from track 0 below.
        Assert.Equal("blink", lamp.SkeletonAnimation!.AnimationState.GetCurrent(1)!.Animation.Name);
        Assert.Equal(Palette.Mint, ((ShapeAttachment)wanderer.SkeletonAnimation!.Skeleton.FindSlot("shade")!.Attachment!).Style.Fill);
        Assert.Equal(Palette.Butter, ((ShapeAttachment)wanderer.SkeletonAnimation.Skeleton.FindSlot("base")!.Attachment!).Style.Fill);

        h.StepUntil(() => director.Step == 1, 400, "the lamp turns");
        // One more frame lets the turn reach the skeleton, where a ScaleX of -1 mirrors it.
        h.StepFrames(1);
        Assert.Equal(-1f, lamp.SkeletonAnimation!.Skeleton.ScaleX);
        h.StepUntil(() => director.Step == 3, 400, "the queued tricks begin");
        TrackEntry nod = lamp.SkeletonAnimation.AnimationState.GetCurrent(0)!;
        // The tricks form one chain on track 0: nod is playing, and the others wait behind it
        // through Next.
        Assert.Equal(new[] { "nod", "bounce", "swing_fast" }, new[] { nod.Animation.Name, nod.Next!.Animation.Name, nod.Next.Next!.Animation.Name });

        h.StepUntil(() => !wanderer.IsVisible, 600, "the wanderer leaves the view");
        float frozenAt = wanderer.SkeletonAnimation!.AnimationState.GetCurrent(0)!.TrackTime;
        h.StepFrames(30);
        Assert.Equal(frozenAt, wanderer.SkeletonAnimation.AnimationState.GetCurrent(0)!.TrackTime);
        Assert.False(h.DrawList.Contains("Wandering lamp"));
        h.StepUntil(() => wanderer.IsVisible, 900, "the wanderer comes back");
        h.StepFrames(1);
        // The animation resumes where it froze and does not catch up: one visible frame adds 1/60
        // s, about 0.017, compared to three decimals.
        Assert.Equal(frozenAt + 1f / 60f, wanderer.SkeletonAnimation.AnimationState.GetCurrent(0)!.TrackTime, 3);
    }
}
