/*
 * Checks that UnicornDancingAnimationList.Init turns weighted animation references into playable
 * lists over the skeleton found on a child object. The references are assigned first, because Init
 * reads them to fill the lists and returns the controller that plays their entries. When there is
 * no skeleton, it returns null and logs an error.
 */
using Engine.Objects;
using Engine.Platform;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance;

public sealed class UnicornDancingAnimationListTests
{
    private static WeightedAsset Ref(string name, int weight) => new(new AnimationReferenceAsset(CreatureRigs.Small, name), weight);

    [Fact]
    public void Init_builds_each_list_from_its_own_references_over_the_childs_skeleton_and_plays_them_on_the_body_track()
    {
        using var game = new SceneHarness();
        var dancer = new GameObject("Jumper");
        // The skeleton sits on a child and not on the dancer itself, so Init has to search below
        // its own object.
        var look = new GameObject("Look", dancer.Transform);
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(look, CreatureRigs.Small);
        UnicornDancingAnimationList list = dancer.AddComponent<UnicornDancingAnimationList>();
        list.BodySquatRefs = new[] { Ref(CreatureMoves.SQUAT, 1) };
        list.BodyInTheAirRefs = new[] { Ref(CreatureMoves.IN_THE_AIR, 1) };
        // Unequal weights in a known order, so the checks below can tell that both the order and
        // the weights are carried over.
        list.BodyIdleRefs = new[] { Ref(CreatureMoves.IDLE_01, 3), Ref(CreatureMoves.IDLE_02, 1) };

        SpineAnimationsController? controller = list.Init();

        Assert.NotNull(controller);
        Assert.Same(controller, list.actions);
        Assert.Equal(0, list.TrackMovement!.index);
        Assert.Equal(1, list.TrackEmotion!.index);
        Assert.Equal(CreatureMoves.SQUAT, Assert.Single(list.bodySquats.anims).animation.Name);
        Assert.Equal(CreatureMoves.IN_THE_AIR, Assert.Single(list.bodyInTheAirs.anims).animation.Name);
        Assert.Equal(new[] { CreatureMoves.IDLE_01, CreatureMoves.IDLE_02 }, list.bodyIdles.anims.ConvertAll(a => a.animation.Name));
        Assert.Equal(new[] { 3, 1 }, list.bodyIdles.anims.ConvertAll(a => a.weight));
        // Index 0 is the movement track, which is why the playing animation is read from track 0
        // below.
        Assert.All(list.bodyIdles.anims, a => Assert.Equal(0, a.animation.index));

        // The position counts from zero, so 1 is the second idle.
        controller.PlayAnimation(list.bodyIdles.SpecificAnim(1)!, true, Direction.Neutral);
        Assert.Equal(CreatureMoves.IDLE_02, skeleton.AnimationState.GetCurrent(0)!.Animation.Name);
        // The list has a single entry, so the random pick is certain to be the squat.
        controller.PlayAnimation(list.bodySquats.RandomAnim(false)!, false, Direction.Neutral);
        Assert.Equal(CreatureMoves.SQUAT, skeleton.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Without_a_skeleton_among_its_children_Init_gives_none_and_says_so()
    {
        using var game = new SceneHarness();
        UnicornDancingAnimationList list = new GameObject("Jumper").AddComponent<UnicornDancingAnimationList>();
        list.BodySquatRefs = new[] { Ref(CreatureMoves.SQUAT, 1) };

        Assert.Null(list.Init());
        Assert.Null(list.actions);
        // The list object exists even after a failed Init; it is just left empty, although a
        // reference was assigned.
        Assert.Equal(0, list.bodySquats.Count);
        Assert.True(game.Log.Contains("has no skeleton", LogLevel.Error));
    }
}
