/*
 * Runs scene-level components inside a SceneHarness and checks what they leave behind after a set
 * amount of game time. A test brings the harness to the title, and to the room where the component
 * needs it, builds or finds its objects, sets their public fields and then steps frames or
 * seconds. Time passes only through those step calls, so assertions placed before a step see just
 * what a call did at once. The harness is disposed at the end of the test, which keeps scenes from
 * leaking into the next one.
 */
using System.Linq;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Components;

public sealed class SceneComponentTests
{
    [Fact]
    public void The_title_shows_its_friends_dressed_as_their_kinds_each_playing_body_and_face_loops()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        game.StepFrames(2);
        IntroUnicorn[] friends = GameObject.FindObjectsOfType<IntroUnicorn>().ToArray();
        // Besides the count itself, this keeps the loop below from passing on an empty array.
        Assert.Equal(TitleCreatures.GUESTS.Length, friends.Length);
        foreach (IntroUnicorn friend in friends)
        {
            var skeleton = friend.unicornAnimations!.SkeletonAnimation!;
            Assert.Equal(friend.unicornType, friend.skinController!.CurrentUnicornType);
            // Body and face play on separate tracks, so the entry of the list picks the track to
            // look at. The pattern fails for an empty track as well as for an animation that plays
            // only once.
            Assert.All(friend.animList, entry =>
            {
                var playing = skeleton.AnimationState.GetCurrent((int)entry.track);
                Assert.True(playing is { Loop: true }, friend.unicornType + " loops on track " + entry.track);
            });
        }
    }

    [Fact]
    public void A_second_optimizer_destroys_its_own_object_and_the_first_clears_its_pictures_before_the_change()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        // The first optimizer must exist before the second is added, because the one created first
        // is expected to hold the static instance.
        var first = new GameObject("Optimizer").AddComponent<Optimizer>();
        var picture = new GameObject("Picture").AddComponent<SpriteRenderer>();
        picture.Sprite = RoomArt.Coin();
        first.renderersToRemove = new SpriteRenderer?[] { picture };
        var second = new GameObject("Optimizer 2").AddComponent<Optimizer>();
        // The second optimizer's object is checked only after these frames, which give its
        // destruction time to take effect.
        game.StepFrames(2);
        Assert.False(EngineObject.Exists(second));
        Assert.Same(first, Optimizer.instance);

        game.StepUntil(() => World.Instance!.inGame, 120, "the room opens");
        // Leaving is possible to test only once the room reports that it is in game, hence the
        // wait of at most 120 frames above.
        World.Instance!.Back();
        game.StepSeconds(0.8f);
        Assert.Null(picture.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_scene_start_entrance_jumps_walks_to_its_target_growing_and_ends_idle(bool withCallback)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        UnicornAnimations creature = CreatureTemplates.Adult(UnicornCategory.Small);
        // The creature is initialised by hand here, before the entrance takes hold of it and plays
        // animations on it.
        creature.Init();
        var entrance = new GameObject("Entrance").AddComponent<SceneStartUnicornAnim>();
        entrance.unicorn = creature.GameObject;
        entrance.animations = creature;
        entrance.startPosition = new Vector3(-6f, 0f, 0f);
        entrance.startScale = new Vector3(0.5f);
        entrance.targetScale = Vector3.One;
        entrance.jumpTarget = new GameObject("JumpTarget").Transform;
        entrance.jumpTarget.Position = new Vector3(-3f, 0f, 0f);
        entrance.walkTarget = new GameObject("WalkTarget").Transform;
        entrance.walkTarget.Position = new Vector3(0f, -1f, 0f);
        entrance.curveAnimation = entrance.GameObject.AddComponent<CurveAnimation>();
        // The curve is zero at both ends and 1.5 in the middle. Start and jump target both lie at
        // height 0, so any height seen during the jump comes from this curve.
        entrance.curveAnimation.curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.5f), new Keyframe(1f, 0f));
        int calls = 0;

        entrance.StartAnimations(withCallback ? () => calls++ : null);
        // No frame has passed yet, so the start scale has to be applied by StartAnimations itself.
        Assert.Equal(new Vector3(0.5f), creature.Transform.LocalScale);
        game.StepSeconds(0.5f);
        Assert.True(creature.Transform.Position.Y > 0.5f, "the creature is in the air halfway through its jump");
        // Three seconds have now gone by in total, enough for the jump, the walk and the growth to
        // end.
        game.StepSeconds(2.5f);

        Assert.Equal(new Vector3(0f, -1f, 0f), creature.Transform.Position, new Vec3Comparer(0.01f));
        Assert.Equal(Vector3.One, creature.Transform.LocalScale, new Vec3Comparer(0.01f));
        // The idle name is looked up from the creature rather than written out, so the check holds
        // whichever name its skeleton uses.
        string idle = creature.GetAnimation(ZephlingAnimation.BodyIdle01, -1)!.Name;
        Assert.Equal(idle, creature.SkeletonAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
        // One call proves the callback is not repeated; the null case proves that the entrance
        // also completes without one.
        Assert.Equal(withCallback ? 1 : 0, calls);
    }

    [Fact]
    public void A_spectator_without_a_skeleton_still_bobs_up_and_down_about_where_it_stands()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        var spectator = new GameObject("Spectator").AddComponent<BobbingUnicornSpectator>();
        // Looping after the last key keeps the curve moving once its first second is over.
        spectator.bobbingCurve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f)) { PostWrap = CurveWrap.Loop };
        // Equal minimum and maximum leave a single possible speed, and likewise a single height
        // below, so the result is predictable.
        spectator.minSpeed = spectator.maxSpeed = 1f;
        spectator.minHeight = spectator.maxHeight = 1f;
        game.StepFrames(1);
        // Starting from the opposite extremes makes the first sample replace both values.
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 120; i++)
        {
            game.StepFrames(1);
            low = System.Math.Min(low, spectator.Transform.Position.Y);
            high = System.Math.Max(high, spectator.Transform.Position.Y);
        }
        Assert.True(spectator.initialized);
        Assert.InRange(high - low, 0.1f, 1f);
        // The object was created at height 0 and has to be near it again after the loop, so
        // another frame count or curve length could stop it in mid-bob and fail here.
        Assert.InRange(spectator.Transform.Position.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void Put_on_ground_stands_the_object_on_the_floor_and_the_platform_switches_hide_for_android_only()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        var grounded = new GameObject("Grounded");
        grounded.Transform.Position = new Vector3(2f, 5f, -2f);
        grounded.AddComponent<PutObjectOnGround>();
        var android = new GameObject("Android");
        android.AddComponent<HideIfAndroid>();
        var ios = new GameObject("Ios");
        ios.AddComponent<HideIfIOS>();
        game.StepFrames(1);

        // Only the height changes: X 2 and Z -2 are kept, while the 5 gives way to the floor
        // height that belongs to that Z.
        Assert.Equal(new Vector3(2f, RoomRestrictions.GetYFromZ(-2f), -2f), grounded.Transform.Position);
        Assert.False(android.ActiveSelf);
        Assert.True(ios.ActiveSelf);
    }
}
