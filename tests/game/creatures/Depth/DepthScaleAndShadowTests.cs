/*
 * Tests how an object's depth, its Z position, sets its drawn size and the place of its shadow,
 * and how toys swell while something is dragged over them. ScaleByZ turns depth into a scale and
 * multiplies it by scaleMultiplier, which is the value the hover components raise and lower. The
 * tests place objects, let frames run so the components update, then read the transforms back. The
 * helpers at the end configure their components inside GameObject.Construct, before the first
 * frame is stepped.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class DepthScaleAndShadowTests
{
    /// <summary>
    /// The rows fit multiplier * (1 - depth / 40): depth -4 gives 1.1, depth 40 gives 0, and depth
    /// -40 with multiplier 1.5 gives 2 * 1.5 = 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-4f, 1f, 1.1f)]
    [InlineData(4f, 1f, 0.9f)]
    [InlineData(40f, 1f, 0f)]
    [InlineData(-40f, 1.5f, 3f)]
    public void Nearer_objects_are_drawn_larger(float depth, float multiplier, float scale)
    {
        using var game = new SceneHarness();
        var obj = new GameObject("Thing");
        obj.Transform.Position = new Vector3(2f, 1f, depth);
        ScaleByZ byZ = obj.AddComponent<ScaleByZ>();
        byZ.scaleMultiplier = multiplier;
        game.StepFrames(1);
        Assert.Equal(new Vector3(scale), obj.Transform.LocalScale, new Vec3Comparer(1e-4f));
        // ScaleAtZ knows only the depth, so the multiplier is divided out before comparing.
        Assert.Equal(scale / multiplier, ScaleByZ.ScaleAtZ(depth), 4);
    }

    [Fact]
    public void Objects_nudged_apart_start_a_fraction_apart_in_the_order_they_start_and_scaled_once_objects_stop()
    {
        using var game = RoomFixture.Open();
        ScaleByZ first = Nudged(), second = Nudged();
        game.StepFrames(1);
        // Both objects are created at the same depth, so the whole difference comes from the
        // offset given to the second one after the first.
        Assert.Equal(ScaleByZ.OFFSET_STEP, second.Transform.Position.Z - first.Transform.Position.Z, 6);
        // The counter is static and shared by the nudged objects, so this check needs it to be at
        // zero when the two start.
        Assert.Equal(2, ScaleByZ.offs);

        var once = GameObject.Construct(() =>
        {
            var obj = new GameObject("Once");
            ScaleByZ s = obj.AddComponent<ScaleByZ>();
            // Set inside the construct delegate, so the flag is already there when the component
            // first scales its object.
            s.updateOnlyOnAwake = true;
            return s;
        });
        // If the scale still followed depth it would become 1 - 20 / 40 = 0.5 here; staying at 1
        // shows that later moves are ignored.
        once.Transform.Position = new Vector3(0f, 0f, 20f);
        game.StepFrames(1);
        Assert.Equal(1f, once.Transform.LocalScale.X);
    }

    [Fact]
    public void A_walking_creature_shrinks_going_back_and_grows_coming_forward_with_its_shadow_on_the_floor_behind_it()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -2f);
        // The depth scale is read from the skeleton's transform, not from the creature's root.
        Transform skeleton = animal.animController!.Transform;
        Transform shadow = animal.Transform.Find("Shadow")!;
        float front = skeleton.LocalScale.X;
        Assert.Equal(ScaleByZ.ScaleAtZ(-2f), front, 3);

        animal.TakeManualControl();
        // Y has to be worked out from Z, because deeper floor points lie higher on screen.
        animal.ForceMoveToTarget(new Vector3(0f, RoomRestrictions.GetYFromZ(1.5f), 1.5f), null, 1f);
        game.StepSeconds(1.5f);
        // The position is read back rather than taken from the target, so the shadow is checked
        // wherever the creature has got to by now.
        Vector3 p = animal.Transform.Position;
        Assert.True(skeleton.LocalScale.X < front);
        Assert.True(p.Y > RoomRestrictions.GetYFromZ(-2f) + 0.3f, "it rises as it walks back");
        Assert.Equal(new Vector3(p.X, RoomRestrictions.GetYFromZ(p.Z), p.Z + Shadow.BEHIND), shadow.Position, new Vec3Comparer(1e-3f));
    }

    [Fact]
    public void A_shadow_hides_while_its_target_is_away_and_shows_when_it_comes_back()
    {
        using var game = RoomFixture.Open();
        var target = new GameObject("Target");
        // The target hangs at height 3, but the shadow must lie at the floor height for depth -2,
        // plus its own offset of 0.1.
        target.Transform.Position = new Vector3(1f, 3f, -2f);
        var obj = new GameObject("Shadow");
        SpriteRenderer sprite = obj.AddComponent<SpriteRenderer>();
        Shadow shadow = obj.AddComponent<Shadow>();
        shadow.target = target.Transform;
        shadow.offset = 0.1f;
        game.StepFrames(1);
        Assert.Equal(new Vector3(1f, RoomRestrictions.GetYFromZ(-2f) + 0.1f, -2f + Shadow.BEHIND), obj.Transform.Position, new Vec3Comparer(1e-4f));
        target.SetActive(false);
        game.StepFrames(1);
        // Only the shadow's renderer is turned off. Its object stays active, so it can notice the
        // target coming back.
        Assert.False(sprite.Enabled);
        target.SetActive(true);
        game.StepFrames(1);
        Assert.True(sprite.Enabled);
        // Without the depth update the shadow takes the target's own height of 3, with neither the
        // floor height nor the 0.1 offset.
        shadow.updateZPos = false;
        game.StepFrames(1);
        Assert.Equal(3f, obj.Transform.Position.Y);
    }

    /// <summary>
    /// Size is 1 + (height - 1.6) / 15: a height of 4.6 gives 1 + 3 / 15 = 1.2, and 0.1 gives 1 -
    /// 1.5 / 15 = 0.9.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 1f)]
    [InlineData(4.6f, 1.2f)]
    [InlineData(0.1f, 0.9f)]
    public void A_following_shadow_keeps_its_size_at1_point6_below_and_changes_a_fifteenth_per_unit(float height, float size)
    {
        using var game = new SceneHarness();
        var followed = new GameObject("Followed");
        followed.Transform.Position = new Vector3(2f, height, 3f);
        var obj = new GameObject("Shadow");
        // Starts at 2 rather than 1 to show that the factor multiplies the shadow's own scale, so
        // 1.2 ends as 2.4.
        obj.Transform.LocalScale = new Vector3(2f);
        FollowingShadow shadow = obj.AddComponent<FollowingShadow>();
        shadow.transformToFollow = followed.Transform;
        game.StepFrames(2);
        // Only X follows the object; its height and its depth of 3 are not copied.
        Assert.Equal(new Vector3(2f, 0f, 0f), obj.Transform.Position);
        Assert.Equal(2f * size, obj.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_dragged_object_over_a_toy_swells_it_within_a_quarter_second_and_it_settles_back_afterwards()
    {
        using var game = RoomFixture.Open();
        (HoverFeedback hover, ScaleByZ scale) = Toy(new Vector2(3f, 0f));
        var dragged = new GameObject("Dragged");
        // Within the toy's box, which is 1 unit wide and centred at (3, 0).
        dragged.Transform.Position = new Vector3(3f, 0.2f, 0f);
        BaseRoomController.SetDraggingObject(dragged);
        game.StepSeconds(0.27f);
        Assert.True(hover.hovering);
        Assert.Equal(1.1f, scale.scaleMultiplier, 2);

        dragged.Transform.Position = new Vector3(8f, 0f, 0f);
        game.StepSeconds(0.3f);
        Assert.False(hover.hovering);
        Assert.Equal(1f, scale.scaleMultiplier, 2);

        // The object goes back over the toy, so only this flag keeps it from swelling.
        hover.canHover = false;
        dragged.Transform.Position = new Vector3(3f, 0.2f, 0f);
        game.StepSeconds(0.3f);
        Assert.False(hover.hovering);
        Assert.Equal(1f, scale.scaleMultiplier, 2);
    }

    [Fact]
    public void Of_two_hover_areas_of_one_object_the_larger_swell_wins_and_outlasts_the_other()
    {
        using var game = RoomFixture.Open();
        (ScaleByZWithMultipleHoverFeedbacks shared, MultipleHoverFeedback left, MultipleHoverFeedback right) = GameObject.Construct(() =>
        {
            var toy = new GameObject("Toy");
            // Two areas 1.6 wide, centred at -1 and 1, leave a gap from -0.2 to 0.2 between them.
            MultipleHoverFeedback l = Area(toy.Transform, -1f), r = Area(toy.Transform, 1f);
            ScaleByZWithMultipleHoverFeedbacks s = toy.AddComponent<ScaleByZWithMultipleHoverFeedbacks>();
            s.hoverFeedbacks.Add(l);
            s.hoverFeedbacks.Add(r);
            return (s, l, r);
        });
        var dragged = new GameObject("Dragged");
        dragged.Transform.Position = new Vector3(-1f, 0f, 0f);
        BaseRoomController.SetDraggingObject(dragged);
        game.StepSeconds(0.3f);
        Assert.True(left.hovering);
        Assert.False(right.hovering);
        Assert.Equal(1.1f, shared.scaleMultiplier, 2);

        // Makes the two strengths differ, so the result tells the larger one (1.3) from a sum of
        // both (1.4).
        right.scaleStrength = 0.3f;
        // X = 0 lies in the gap, 0.2 from either box, and is still expected to count as over both
        // areas.
        dragged.Transform.Position = new Vector3(0f, 0f, 0f);
        game.StepSeconds(0.3f);
        Assert.True(left.hovering && right.hovering);
        Assert.Equal(1.3f, shared.scaleMultiplier, 2);

        // Leaves the right area but stays over the left, so the toy falls back to the left one's
        // 1.1 and not to 1.
        dragged.Transform.Position = new Vector3(-1.2f, 0f, 0f);
        game.StepSeconds(0.3f);
        Assert.Equal(1.1f, shared.scaleMultiplier, 2);
    }

    private static ScaleByZ Nudged() => GameObject.Construct(() =>
    {
        var obj = new GameObject("Nudged");
        ScaleByZ s = obj.AddComponent<ScaleByZ>();
        // Has to be set before the component starts, since the offset is handed out in starting
        // order.
        s.incrementOffset = true;
        return s;
    });

    private static (HoverFeedback, ScaleByZ) Toy(Vector2 at) => GameObject.Construct(() =>
    {
        var toy = new GameObject("Toy");
        toy.Transform.Position = new Vector3(at, 0f);
        toy.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        ScaleByZ scale = toy.AddComponent<ScaleByZ>();
        HoverFeedback hover = toy.AddComponent<HoverFeedback>();
        // The link is made by hand: the hover component changes the multiplier of the ScaleByZ it
        // is given.
        hover.scaleByZ = scale;
        return (hover, scale);
    });

    private static MultipleHoverFeedback Area(Transform parent, float x)
    {
        var area = new GameObject("Area", parent);
        // Local position, so the area stays beside the toy's centre wherever the toy is.
        area.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        area.AddComponent<BoxCollider2D>().Size = new Vector2(1.6f, 1.6f);
        return area.AddComponent<MultipleHoverFeedback>();
    }
}
