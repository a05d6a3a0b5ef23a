/*
 * Drops a toy box on a walking creature and follows it from the first contact, through the time it
 * is worn, to the hop back down; a separate test checks the cord drawn on the box. Dropped sets up
 * the worn box and returns once onAnimal is set, which comes before snap, the moment the box sits
 * on the head. Tests that need the box in place must wait for snap themselves.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Toys;

public sealed class ToyBoxTests
{
    /// <summary>A walking creature with the box dropped on it from above.</summary>
    private static (ToyBox Box, BaseAnimalBehaviour Animal) Dropped(SceneHarness game)
    {
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        game.StepFrames(2);
        animal.SetState(AnimalState.Walking);
        ToyBox box = GameObject.Instantiate(PhysicsToyTemplates.ToyBox(), animal.Transform.Position + new Vector3(0f, 2.6f, 0f)).GetComponent<ToyBox>()!;
        game.StepUntil(() => box.onAnimal, 120, "the box lands on the creature");
        return (box, animal);
    }

    [Fact]
    public void A_walking_creature_hit_by_the_box_wears_it_upside_down_for_five_seconds_then_refuses_boxes_for_a_minute()
    {
        using var game = RoomFixture.Open();
        (ToyBox box, BaseAnimalBehaviour animal) = Dropped(game);
        Assert.Same(animal, box.animal);
        Assert.Equal(ToyBox.WEAR_TIME, box.onTimer, 1);
        Assert.False(box.toyBoxCollider!.Enabled);

        game.StepUntil(() => box.snap, 120, "the box lands on the head");
        // A half turn can be read as 180 or -180, so the sign is dropped.
        Assert.Equal(180f, System.MathF.Abs(box.Transform.EulerAngles.Z), 0);
        Assert.True(Vector3.Distance(animal.Transform.Position + box.offset, box.Transform.Position) < 0.05f);

        int frames = game.StepUntil(() => !box.onAnimal, 600, "the box hops back down");
        // Counting starts at the snap, after part of the wear time has gone, hence the lower limit
        // of 4 s; the extra 1.5 s leaves room for the hop down.
        Assert.InRange(frames * SceneHarness.FRAME, 4f, ToyBox.WEAR_TIME + 1.5f);
        Assert.Equal(Quaternion.Identity, box.Transform.Rotation);
        Assert.True(box.toyBoxCollider.Enabled);
        Assert.False(box.rb!.IsKinematic);
        Assert.False(animal.CanUseObject(box.GameObject));
        game.StepSeconds(10f);
        Assert.False(animal.CanUseObject(box.GameObject), "a box's cool-down outlasts the creatures' usual one");
    }

    [Fact]
    public void A_tap_on_a_worn_box_speeds_its_creature_up_until_the_box_leaves()
    {
        using var game = RoomFixture.Open();
        (ToyBox box, BaseAnimalBehaviour animal) = Dropped(game);
        float before = animal.runForce;

        game.TapTouchable(box);
        // The boost is a multiple of moveForce, not of the run force the creature had before.
        Assert.InRange(animal.runForce / animal.moveForce, ToyBox.MIN_RUN, ToyBox.MAX_RUN);
        Assert.False(box.dragging);

        game.StepUntil(() => !box.onAnimal, 600, "the box hops back down");
        // The comparison is exact, so the earlier value has to be given back unchanged.
        Assert.Equal(before, animal.runForce);
    }

    [Fact]
    public void The_pull_cord_is_drawn_between_its_knot_and_its_bead()
    {
        using var game = RoomFixture.Open();
        ToyBox box = GameObject.Instantiate(PhysicsToyTemplates.ToyBox(), new Vector3(2f, 0f, 0f)).GetComponent<ToyBox>()!;
        game.StepSeconds(1f);
        AttachRope rope = box.GameObject.GetComponentInChildren<AttachRope>()!;
        LineRenderer line = rope.lineRenderer!;

        Assert.Equal(2, line.PositionCount);
        Assert.True(Vector3.Distance(rope.point1!.Position, line.Positions[0]) < 0.05f);
        Assert.True(Vector3.Distance(rope.point2!.Position, line.Positions[1]) < 0.05f);
        // Without this, a cord whose two ends had collapsed onto one point would pass the checks
        // above.
        Assert.True(Vector3.Distance(line.Positions[0], line.Positions[1]) > 0.2f);
    }
}
