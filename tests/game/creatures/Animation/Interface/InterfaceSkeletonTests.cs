/*
 * Covers skeletons drawn by SkeletonGraphicsCustom, driven in turn by an animator on the same
 * object, a preview controller, a list player and an interface creature. Tests on a single
 * creature get their stage from Panel, which has already stepped one frame when it hands over.
 * Results are read back from tracks, bones, slots and the mesh. A play call shows in the tracks at
 * once, but the pose follows only when frames are stepped, so the number of frames between a
 * change and its check matters.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class InterfaceSkeletonTests
{
    /// <summary>
    /// The graphic is attached before the animator joins the same object, and one frame is stepped
    /// so that both have been through a frame before a test plays anything. The harness passes to
    /// the caller, who has to dispose it; the tests do so with a using block.
    /// </summary>
    private static (SceneHarness Harness, SkeletonGraphicsCustom Graphic, SpineAnimationBaseUI Animator) Panel()
    {
        var harness = new SceneHarness(boot: false);
        var obj = new GameObject("panel creature");
        SkeletonGraphicsCustom graphic = obj.AttachComponent(new SkeletonGraphicsCustom { DataAsset = TestRig.Asset() });
        SpineAnimationBaseUI animator = obj.AddComponent<SpineAnimationBaseUI>();
        harness.StepFrames(1);
        return (harness, graphic, animator);
    }

    private static float Arm(SkeletonGraphicsCustom g) => g.Skeleton.FindBone("arm")!.Rotation;

    [Fact]
    public void A_paused_creature_refreshes_once_to_show_its_last_change_and_then_stands_still()
    {
        (SceneHarness harness, SkeletonGraphicsCustom graphic, SpineAnimationBaseUI animator) = Panel();
        using (harness)
        {
            // Play, skin and pause all fall between two frames, so neither pose nor mesh shows
            // them yet when the pause begins. The two frames stepped next leave room for the
            // single refresh, and only then are the values recorded.
            animator.PlayAnimation("walk_0", true, 0);
            animator.SetSkin("hat_red");
            graphic.Pause = true;
            harness.StepFrames(2);
            float shown = Arm(graphic);
            int vertices = graphic.Mesh.VertexCount;
            Assert.Equal("walk_0", graphic.AnimationState.GetCurrent(0)!.Animation.Name);

            // Thirty frames would take a running walk on by half a second and the arm by 45
            // degrees, as the next test shows, so equal values mean that the clock really stands.
            harness.StepFrames(30);
            Assert.Equal(shown, Arm(graphic));
            Assert.Equal(vertices, graphic.Mesh.VertexCount);

            // A play during the pause changes the track but not the pose: lean would turn the body
            // by 40 degrees, yet it is still at 0 three frames later.
            animator.PlayAnimation("lean_0", true, 0);
            harness.StepFrames(3);
            Assert.Equal(0f, graphic.Skeleton.FindBone("body")!.Rotation);
            // Pause is already true here. Assigning it again is what asks for another single
            // refresh, so the setter must act even when the value doesn't change.
            graphic.Pause = true;
            harness.StepFrames(2);
            Assert.Equal(40f, graphic.Skeleton.FindBone("body")!.Rotation, 1);
        }
    }

    [Fact]
    public void An_unpaused_creature_advances_at_its_target_rate()
    {
        (SceneHarness harness, SkeletonGraphicsCustom graphic, SpineAnimationBaseUI animator) = Panel();
        using (harness)
        {
            animator.PlayAnimation("walk_0", true, 0);
            harness.StepFrames(30);
            // 30 frames of 1/60 s make 0.5 s, so no time gets lost between updates, and the arm
            // has turned 45 degrees by then.
            Assert.Equal(0.5f, graphic.AnimationState.GetCurrent(0)!.TrackTime, 3);
            Assert.Equal(45f, Arm(graphic), 1);
        }
    }

    [Fact]
    public void Changing_to_the_data_in_use_keeps_the_skin()
    {
        (SceneHarness harness, SkeletonGraphicsCustom graphic, SpineAnimationBaseUI animator) = Panel();
        using (harness)
        {
            animator.SetSkin("hat_blue");
            // The asset is the one already in use, so the skin passed along with it must not
            // replace hat_blue.
            animator.ChangeSkeletonData(graphic.DataAsset!, "hat_red");
            Assert.Equal("hat_blue", graphic.Skeleton.Skin!.Name);
        }
    }

    [Fact]
    public void The_preview_shows_the_skeleton_of_the_kind_s_category_in_its_grown_up_skin_and_redresses_only_for_another_kind()
    {
        using var harness = new SceneHarness();
        var previews = new SkeletonGraphicsCustom[3];
        // Order matters: the controller shows the preview at the position of the kind's category,
        // so a tall kind activates index 1 and a small one index 0.
        SkeletonDataAsset[] rigs = { CreatureRigs.Small, CreatureRigs.Tall, CreatureRigs.Flying };
        for (int i = 0; i < 3; i++) previews[i] = new GameObject("preview " + i).AttachComponent(new SkeletonGraphicsCustom { DataAsset = rigs[i] });
        UISkeletonController controller = new GameObject("popup").AddComponent<UISkeletonController>();
        controller.skeletons = previews;
        harness.StepFrames(1);

        controller.Init(UnicornTypes.TallPonytail);
        Assert.True(previews[1].GameObject.ActiveSelf);
        Assert.False(previews[0].GameObject.ActiveSelf);
        // Comparing the attachment in the slot with the skin's own proves that the skin reached
        // the slots, which a check of the skin's name alone would not.
        Assert.Same(previews[1].SkeletonData.FindSkin("tallSkins/tallPonytail")!.GetAttachment(previews[1].SkeletonData.FindSlot(CreatureRig.MANE)!.Index, CreatureRig.MANE),
            previews[1].Skeleton.FindSlot(CreatureRig.MANE)!.Attachment);
        Assert.NotNull(previews[1].Skeleton.FindSlot(CreatureRig.PUPIL_LEFT)!.Attachment);

        // The skin is changed without the controller's knowledge to serve as a marker. Had the
        // second Init for the same kind dressed the skeleton again, tallPonytail would be back.
        previews[1].Skeleton.SetSkin("tallSkins/tallWavy");
        controller.Init(UnicornTypes.TallPonytail);
        Assert.Equal("tallSkins/tallWavy", previews[1].Skeleton.Skin!.Name);

        controller.Init(UnicornTypes.SmallMint);
        Assert.True(previews[0].GameObject.ActiveSelf);
        Assert.False(previews[1].GameObject.ActiveSelf);
        Assert.Null(previews[0].AnimationState.GetCurrent((int)AnimationTrack.Wings));
    }

    [Fact]
    public void The_list_player_plays_every_listed_animation_on_its_track_turned_and_stops_them_all()
    {
        (SceneHarness harness, SkeletonGraphicsCustom graphic, _) = Panel();
        using (harness)
        {
            PlayAnimations player = new GameObject("list player").AddComponent<PlayAnimations>();
            player.skeleton = graphic;
            player.playableAnims.Add(new PlayableAnimation(new AnimationReferenceAsset(graphic.DataAsset!, "walk_0"), AnimationTrack.Body, true, Direction.Right));
            player.playableAnims.Add(new PlayableAnimation(new AnimationReferenceAsset(graphic.DataAsset!, "nod_0"), AnimationTrack.Face, false, Direction.Neutral));
            // The test makes no play call of its own: the player starts its list within this
            // frame, so skeleton and entries have to be in place before it.
            harness.StepFrames(1);

            Assert.Equal("walk_0", graphic.AnimationState.GetCurrent(0)!.Animation.Name);
            Assert.True(graphic.AnimationState.GetCurrent(0)!.Loop);
            Assert.Equal("nod_0", graphic.AnimationState.GetCurrent(1)!.Animation.Name);
            // Right mirrors the skeleton to -1, and the Neutral entry that follows in the list
            // must not turn it back.
            Assert.Equal(-1f, graphic.Skeleton.ScaleX);
            Assert.Equal(1, player.playableAnims[1].anim!.index);

            player.actions!.StopAnimation();
            // Stopping leaves an empty entry on each track rather than none, hence IsEmpty and not
            // a null check.
            Assert.True(graphic.AnimationState.GetCurrent(0)!.IsEmpty);
            Assert.True(graphic.AnimationState.GetCurrent(1)!.IsEmpty);
        }
    }

    /// <summary>
    /// The second value is the position in the preview's skeletons of the one that should be
    /// showing for the kind.
    /// </summary>
    [Theory]
    [InlineData(UnicornTypes.SmallMint, 0)]
    [InlineData(UnicornTypes.TallPonytail, 1)]
    public void A_preview_of_a_kind_without_wings_loops_its_body_starts_no_wing_animation_and_logs_nothing(UnicornTypes kind, int shownIndex)
    {
        using var harness = new SceneHarness();
        DressUpCatalogue.PlaceDatabase();
        // A wing idle is requested along with the body idle, so a bare wing track later on comes
        // from the kind and not from a missing request.
        UISkeletonController preview = CreatureTemplates.Preview("Preview",
            new ZephlingAnimationUI(ZephlingAnimation.BodyIdle01, AnimationTrack.Body), new ZephlingAnimationUI(ZephlingAnimation.WingIdle, AnimationTrack.Wings));
        harness.StepFrames(1);

        preview.Init(kind);

        SkeletonGraphicsCustom shown = preview.skeletons[shownIndex];
        Assert.Equal(CreatureMoves.IDLE_01, shown.AnimationState.GetCurrent((int)AnimationTrack.Body)!.Animation.Name);
        Assert.Null(shown.AnimationState.GetCurrent((int)AnimationTrack.Wings));
        // The whole log is searched, so an error written while the scene was being set up fails
        // the test too.
        Assert.DoesNotContain(harness.Log.Lines, l => l.Level == global::Engine.Platform.LogLevel.Error);
    }

    [Fact]
    public void A_wing_request_on_a_tall_interface_creature_plays_nothing_instead_of_failing()
    {
        using var harness = new SceneHarness();
        UnicornSpineUI tall = CreatureTemplates.Interface(UnicornCategory.Tall);
        harness.StepFrames(1);

        // Nothing is caught around this call, so an exception for the missing wing animation would
        // fail the test before the track is looked at.
        tall.PlayAnimation(ZephlingAnimation.WingIdle, (int)AnimationTrack.Wings, true);

        Assert.Null(tall.skeleton!.AnimationState.GetCurrent((int)AnimationTrack.Wings));
    }
}
