/*
 * Watches the creature of the naming scene through its animation tracks, its state and its blink
 * timer. IntoNaming brings up the scene with a chosen kind, the test gives the creature an order,
 * and On reads what then plays on a track. The last test builds a controller outside that scene to
 * see what happens when no animations are found for its category.
 */
using Engine.Objects;
using Engine.Platform;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.NamingVisit;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class NamingCreatureTests
{
    private static NamingAnimalController Creature => Scene.animalController!;

    /// <summary>
    /// Gives null when nothing plays on the track. The entry stands for one playing of an
    /// animation, so comparing entries tells a continued animation from a restarted one.
    /// </summary>
    private static TrackEntry? On(AnimationTrack track) => Creature.currentAnimations!.SkeletonAnimation!.AnimationState.GetCurrent((int)track);

    private static string NameOf(ZephlingAnimation anim) => Creature.currentAnimations!.GetAnimation(anim, -1)!.Name;

    [Fact]
    public void An_idle_creature_blinks_after_two_to_nine_whole_seconds_again_and_again()
    {
        using var game = new SceneHarness();
        game.IntoNaming(UnicornTypes.SmallBlue);
        Creature.SetIdle();

        // Two rounds are needed to show that a new wait is drawn after the first blink.
        for (int i = 0; i < 2; i++)
        {
            float wait = Creature.blinkTimer;
            // The timer may already have counted down for a frame or two when it is read, so the
            // lower bound and the whole-second check allow for two frames.
            Assert.InRange(wait, NamingAnimalController.BLINK_MIN - 2 * SceneHarness.FRAME, NamingAnimalController.BLINK_MAX);
            Assert.True(System.MathF.Abs(wait - System.MathF.Round(wait)) <= 2 * SceneHarness.FRAME, wait + " s is whole seconds less at most a frame or two");
            game.StepSeconds(wait + 0.05f);
            Assert.Equal(NameOf(ZephlingAnimation.FaceNeutral), On(AnimationTrack.Face)!.Animation.Name);
            // The timer stays at or below zero during the blink; a value above zero marks the
            // start of the next wait.
            game.StepUntil(() => Creature.blinkTimer > 0f, 600, "the blink ends and the next wait starts");
        }
    }

    [Fact]
    public void A_happy_creature_is_not_made_happy_again_and_a_final_flourish_is_not_cut_short_by_looking_around()
    {
        using var game = new SceneHarness();
        game.IntoNaming(UnicornTypes.SmallBlue);

        Creature.SetAnimalState(NamingAnimalState.Happy);
        TrackEntry? body = On(AnimationTrack.Body);
        Creature.SetAnimalState(NamingAnimalState.Happy);
        // The same entry shows that the second call left the running animation alone.
        Assert.Same(body, On(AnimationTrack.Body));

        Creature.SetAnimalState(NamingAnimalState.CompletedNaming);
        // Looking around must be ignored during the flourish, while Happy, tried next, is let
        // through; the final state does not block everything.
        Creature.SetAnimalState(NamingAnimalState.LookAround);
        Assert.Equal(NamingAnimalState.CompletedNaming, Creature.currentState);
        Creature.SetAnimalState(NamingAnimalState.Happy);
        Assert.Equal(NamingAnimalState.Happy, Creature.currentState);
    }

    [Fact]
    public void A_flying_creature_beats_its_wings_with_every_body_animation_played_through_it()
    {
        using var game = new SceneHarness();
        game.IntoNaming(UnicornTypes.PegasieButterfly);
        Assert.Equal(UnicornCategory.Flying, Creature.unicornCategory);

        // Only a body animation is asked for, without looping. The wings must start along with it
        // and take over that it plays once.
        Creature.PlayAnimation(ZephlingAnimation.BodyIdle02, false, Direction.Left);

        Assert.Equal(NameOf(ZephlingAnimation.WingIdle), On(AnimationTrack.Wings)!.Animation.Name);
        Assert.False(On(AnimationTrack.Wings)!.Loop);
    }

    [Fact]
    public void Without_a_skeleton_for_its_category_the_creature_logs_once_and_ignores_what_it_is_told_to_play()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        var jumper = new GameObject("Jumper").AddComponent<JumperAnimalController>();
        bool called = false;

        jumper.Init(UnicornTypes.TallPurple);
        jumper.PlayAnimation(ZephlingAnimation.BodySquat, () => called = true);
        jumper.PlayAnimation(ZephlingAnimation.BodyIdle01, true, Direction.Neutral);
        // Gives a delayed callback the time to arrive, so the check below also covers one that
        // would come late.
        game.StepSeconds(2f);

        Assert.True(game.Log.Contains("Animations for Tall weren't found.", LogLevel.Error));
        Assert.False(called);
        Assert.Null(jumper.currentAnimations);
    }
}
