/*
 * Exercises the creatures drawn in the interface: the preview in a popup, the twin of the room
 * creature, the preview of a single move and the creature with a fixed list. Each test builds its
 * objects under a booted harness and steps a frame so that components start before they are used.
 * It then calls the component and reads the result from the skeleton's animation tracks, where a
 * track's number is the value of its enum member. Missing animations are also checked through the
 * harness log.
 */
using Engine.Objects;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class InterfaceCreatureTests
{
    /// <summary>
    /// What both preview tests ask for. The wing entry is there on purpose: a flying creature plays
    /// it, while a small one has to leave it out.
    /// </summary>
    private static readonly ZephlingAnimationUI[] Loops =
    {
        new(ZephlingAnimation.BodyIdle01, AnimationTrack.Body),
        new(ZephlingAnimation.FaceHappy01, AnimationTrack.Face),
        new(ZephlingAnimation.WingIdle, AnimationTrack.Wings),
    };

    private static TrackEntry? Current(SkeletonGraphicsCustom g, AnimationTrack track) => g.AnimationState.GetCurrent((int)track);

    [Fact]
    public void An_end_of_game_popup_shows_the_player_s_creature_dressed_and_animating_live()
    {
        using var harness = new SceneHarness();
        UISkeletonController preview = CreatureTemplates.Preview("Preview", Loops);
        PopupController popup = new GameObject("Win").AddComponent<PopupController>();
        popup.skeleton = preview;
        harness.StepFrames(1);

        popup.InitPopupData(new RewardData { score = 12, skinName = UnicornTypes.PegasieButterfly });
        // The preview holds several skeletons and shows the one that fits the kind: this butterfly
        // uses index 2, while a small creature uses index 0.
        SkeletonGraphicsCustom flying = preview.skeletons[2];
        Assert.True(flying.GameObject.ActiveSelf);
        Assert.False(preview.skeletons[0].GameObject.ActiveSelf);
        Assert.Equal(CreatureMoves.IDLE_01, Current(flying, AnimationTrack.Body)!.Animation.Name);
        Assert.True(Current(flying, AnimationTrack.Body)!.Loop);
        // Only the start of the name is compared, so whichever happy face is played will pass.
        Assert.StartsWith("face_happy", Current(flying, AnimationTrack.Face)!.Animation.Name);
        Assert.NotNull(Current(flying, AnimationTrack.Wings));
        Assert.Equal(UnicornTypes.PegasieButterfly, flying.GetComponent<UnicornSkinControllerUI>()!.CurrentUnicornType);

        // The vertex count is taken after a frame has run, once the newly shown skeleton has had a
        // chance to build its mesh.
        harness.StepFrames(1);
        int vertices = flying.Mesh.VertexCount;
        float before = Current(flying, AnimationTrack.Body)!.TrackTime;
        harness.StepSeconds(0.5f);
        // Half a second is stepped but only 0.4 is required, which leaves room for rounding to
        // whole frames.
        Assert.True(Current(flying, AnimationTrack.Body)!.TrackTime > before + 0.4f, "the preview animates");
        Assert.True(vertices > 0);
    }

    [Fact]
    public void A_small_creature_s_preview_starts_no_wing_animation_and_the_same_kind_twice_redresses_nothing()
    {
        using var harness = new SceneHarness();
        UISkeletonController preview = CreatureTemplates.Preview("Preview", Loops);
        harness.StepFrames(1);
        preview.Init(UnicornTypes.SmallMint);
        SkeletonGraphicsCustom small = preview.skeletons[0];
        Assert.Null(Current(small, AnimationTrack.Wings));
        TrackEntry body = Current(small, AnimationTrack.Body)!;
        preview.Init(UnicornTypes.SmallMint);
        // Starting an animation again would put a new entry on the track, so finding the same
        // object shows that the second call left it running.
        Assert.Same(body, Current(small, AnimationTrack.Body));
    }

    [Fact]
    public void The_interface_twin_shows_an_end_pose_at_once_plays_nothing_for_an_empty_list_and_leaves_wings_to_wing_values()
    {
        using var harness = new SceneHarness();
        UnicornSpineUI creature = CreatureTemplates.Interface(UnicornCategory.Flying);
        harness.StepFrames(1);
        SkeletonGraphicsCustom g = creature.skeleton!;

        creature.SetAnimationStateComplete(ZephlingAnimation.BodyPickUp, (int)AnimationTrack.Body);
        TrackEntry end = Current(g, AnimationTrack.Body)!;
        Assert.False(end.Loop);
        // No frame is stepped after the call, so the jump to the end must be made by the call
        // itself: the time is the animation's duration times ANIMATION_END.
        Assert.Equal(end.Animation.Duration * UnicornSpineUI.ANIMATION_END, end.TrackTime, 4);

        // An empty list leaves nothing to pick from. The entry already on the face track, or null
        // if there is none, must then survive the call.
        creature.lists.faceSadAnims = new WeightedAnimations(AnimationTrack.Face);
        TrackEntry? face = Current(g, AnimationTrack.Face);
        creature.PlayAnimation(ZephlingAnimation.FaceSad, (int)AnimationTrack.Face, true);
        Assert.Same(face, Current(g, AnimationTrack.Face));

        creature.PlayAnimation(Animations.Run, true, Direction.Right, false, false);
        creature.PlayAnimation(Animations.Lay, true, Direction.Left, false, false);
        // Neither the run nor the lying pose may touch the wings. The track stays unused until a
        // wing value is played on it below.
        Assert.Null(Current(g, AnimationTrack.Wings));
        creature.PlayAnimation(ZephlingAnimation.WingUp, (int)AnimationTrack.Wings, true);
        Assert.Equal(CreatureMoves.WING_UP, Current(g, AnimationTrack.Wings)!.Animation.Name);
    }

    [Theory]
    [InlineData(ZephlingAnimation.BodyToyJump)]
    [InlineData(ZephlingAnimation.BodyEnterPortal)]
    [InlineData(ZephlingAnimation.RandomReactToHairColor)]
    [InlineData(ZephlingAnimation.BodySelectScreen02)]
    [InlineData(ZephlingAnimation.LumboPlatform)]
    public void Animations_the_interface_does_not_have_log_and_fall_back_to_an_idle(ZephlingAnimation name)
    {
        using var harness = new SceneHarness();
        UnicornSpineUI creature = CreatureTemplates.Interface(UnicornCategory.Small);
        harness.StepFrames(1);
        string found = creature.GetAnimation(name, -1).Name;
        // Accepts each of the three idles, so the test doesn't depend on which one the fallback
        // picks.
        Assert.Contains(found, new[] { CreatureMoves.IDLE_01, CreatureMoves.IDLE_02, CreatureMoves.IDLE_03 });
        // The log line must contain the requested value's name, so that a missing animation can be
        // traced from the log.
        Assert.Contains(harness.Log.Lines, e => e.Message.Contains(name.ToString()) && e.Message.Contains("not found"));
    }

    [Fact]
    public void A_move_preview_loops_the_move_at_its_index_and_stops_every_track_at_once()
    {
        using var harness = new SceneHarness();
        var obj = new GameObject("Move");
        obj.AttachComponent(new SkeletonGraphicsCustom { DataAsset = CreatureRigs.Small });
        UnicornMoveAnimationsUI moves = obj.AddComponent<UnicornMoveAnimationsUI>();
        // Names are set before the first frame, as the component starts with them. Its skeleton
        // isn't assigned here, yet it is in place by the time the frame has run.
        moves.bodyIdle1 = CreatureMoves.IDLE_01;
        moves.moveAnims = CreatureMoves.DANCE_MOVES;
        AnimatedSpineUI reward = obj.AddComponent<AnimatedSpineUI>();
        reward.anims = moves;
        harness.StepFrames(1);

        reward.Init((int)UnicornTypes.SmallMint, 2);
        TrackEntry move = moves.skeleton!.AnimationState.GetCurrent(0)!;
        // The second argument of Init is an index into the moves counted from zero, so 2 plays the
        // third one.
        Assert.Equal(CreatureMoves.DANCE_MOVES[2], move.Animation.Name);
        Assert.True(move.Loop);
        Skin grownUp = moves.skeleton.SkeletonData.FindSkin(AnimalData.GetUnicornSkinNameByType(UnicornTypes.SmallMint, true))!;
        int mane = moves.skeleton.SkeletonData.FindSlot(CreatureRig.MANE)!.Index;
        // The mane on the skeleton must be the very attachment held by the skin whose name is
        // looked up with true, which proves that this skin was applied and not merely found.
        Assert.Same(grownUp.GetAttachment(mane, CreatureRig.MANE), moves.skeleton.Skeleton.FindSlot(CreatureRig.MANE)!.Attachment);
        Assert.NotNull(moves.skeleton.Skeleton.FindSlot(CreatureRig.PUPIL_LEFT)!.Attachment);

        // The track comes from the argument and not from the kind of animation: a body idle sent
        // to the face track shows up on track 1 while the move stays on track 0.
        moves.PlayAnimation(ZephlingAnimation.BodyIdle01, true, (int)AnimationTrack.Face);
        Assert.Equal(CreatureMoves.IDLE_01, moves.skeleton.AnimationState.GetCurrent(1)!.Animation.Name);
        // A value with no animation behind it is logged and answered without throwing.
        Assert.Equal("", moves.GetAnimation(ZephlingAnimation.FaceSad));
        Assert.Contains(harness.Log.Lines, e => e.Message == "Animation FaceSad not defined.");

        moves.StopAnimation();
        // Stopping leaves an empty entry on the track instead of clearing it to null, and does so
        // without waiting for a frame.
        Assert.True(moves.skeleton.AnimationState.GetCurrent(0)!.IsEmpty);
        Assert.True(moves.skeleton.AnimationState.GetCurrent(1)!.IsEmpty);
    }

    [Fact]
    public void A_fixed_list_creature_plays_all_its_named_animations_when_it_starts()
    {
        using var harness = new SceneHarness();
        var obj = new GameObject("Listed");
        obj.AttachComponent(new SkeletonGraphicsCustom { DataAsset = CreatureRigs.Tall });
        UnicornAnimationsUI listed = obj.AddComponent<UnicornAnimationsUI>();
        // The list must be set before the frame below, because the creature plays it once on
        // starting. Each entry carries its own track and loop flag, so the body repeats while the
        // face plays through once.
        listed.animations = new[]
        {
            new UnicornAnimation(CreatureMoves.IDLE_02, AnimationTrack.Body, true),
            new UnicornAnimation(CreatureMoves.FACE_HAPPIES[0], AnimationTrack.Face, false),
        };
        harness.StepFrames(1);
        Assert.Equal(CreatureMoves.IDLE_02, listed.skeleton!.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.True(listed.skeleton.AnimationState.GetCurrent(0)!.Loop);
        Assert.False(listed.skeleton.AnimationState.GetCurrent(1)!.Loop);
    }
}
