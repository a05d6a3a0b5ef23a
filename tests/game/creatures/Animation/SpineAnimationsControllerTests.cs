/*
 * Exercises SpineAnimationsController on a bare rig, without an animator around it. AddRef turns
 * an animation reference into a handle that carries a track index, and PlayAnimation takes either
 * such a handle or a plain name with a track. The tests follow that index from numbering to the
 * entry that ends up on the rig.
 */
using Engine.Objects;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class SpineAnimationsControllerTests
{
    [Fact]
    public void Handles_from_references_take_the_next_track_unless_one_is_given()
    {
        using var h = new SceneHarness(boot: false);
        SkeletonDataAsset asset = TestRig.Asset();
        var controller = new SpineAnimationsController(SkeletonAnimation.AddTo(new GameObject("rig"), asset));
        var lean = new AnimationReferenceAsset(asset, "lean_0");

        // Numbering goes on from the last index given, not from the number of handles: 0, 1, then
        // an explicit 4, so the next is 5.
        Assert.Equal(0, controller.AddRef(lean).index);
        Assert.Equal(1, controller.AddRef(lean).index);
        Assert.Equal(4, controller.AddRef(lean, 4).index);
        Assert.Equal(5, controller.AddRef(lean).index);
        // An empty array makes no handles but still uses up its index 8, so the following handle
        // gets 9.
        Assert.Empty(controller.AddRef(new AnimationReferenceAsset[0], 8));
        Assert.Equal(9, controller.AddRef(lean).index);
    }

    /// <summary>
    /// An end time of zero or less means the animation's full length; a positive one, here 0.25 s,
    /// becomes the end.
    /// </summary>
    [Theory]
    [InlineData(0f, TestRig.WALK_0)]
    [InlineData(-1f, TestRig.WALK_0)]
    [InlineData(0.25f, 0.25f)]
    public void A_play_by_name_with_an_end_time_stops_or_loops_there(float endTime, float expectedEnd)
    {
        using var h = new SceneHarness(boot: false);
        SkeletonAnimation rig = SkeletonAnimation.AddTo(new GameObject("rig"), TestRig.Asset());
        var controller = new SpineAnimationsController(rig);
        // A bystander on track 0, which the play on track 3 must leave running.
        rig.AnimationState.SetAnimation(0, "lean_0", true);

        TrackEntry entry = controller.PlayAnimation("walk_0", 3, true, endTime);

        Assert.Equal(expectedEnd, entry.AnimationEnd);
        Assert.Same(entry, controller.GetTrackByIndex(3).track);
        Assert.Equal("lean_0", rig.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_handle_made_from_a_reference_plays_the_referenced_animation()
    {
        using var h = new SceneHarness(boot: false);
        SkeletonDataAsset asset = TestRig.Asset();
        SkeletonAnimation rig = SkeletonAnimation.AddTo(new GameObject("rig"), asset);
        var controller = new SpineAnimationsController(rig);

        // The track comes from the handle's index 2, and Right mirrors the rig to a scale of -1.
        TrackEntry entry = controller.PlayAnimation(controller.AddRef(new AnimationReferenceAsset(asset, "hop_0"), 2), false, Direction.Right);

        Assert.Equal("hop_0", entry.Animation.Name);
        Assert.Equal(2, entry.TrackIndex);
        Assert.Equal(-1f, rig.Skeleton.ScaleX);
    }
}
