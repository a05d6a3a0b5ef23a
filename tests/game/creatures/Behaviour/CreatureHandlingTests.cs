/*
 * Drives creatures in a test room with a simulated finger and checks how pressing, carrying,
 * letting go, machines, walls and trigger areas change their state, sounds and physics. A test
 * opens a room, places creatures by type and floor position, acts on them, then steps frames so
 * that input and physics can take effect before it asserts. The room records sound starts, so
 * tests that count or order sounds clear that record before the part they measure. World.Instance,
 * Camera.Main and BaseRoomController are reached statically, so the fixture has to be open before
 * they are read.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class CreatureHandlingTests
{
    [Fact]
    public void A_pressed_walking_creature_squeals_looks_surprised_follows_the_finger_and_lands_with_a_thud_and_a_poof()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        game.StepUntil(() => animal.State == AnimalState.Walking, 300, "the creature walks");
        // The sound counts below are exact, so starts recorded while the creature was getting to
        // its walk must not be among them.
        game.Audio.Clear();

        game.PressCreature(animal);
        Assert.Equal(AnimalState.Dragging, animal.State);
        Assert.Equal(1, game.Starts(Sounds.AnimalPickup));
        Assert.Equal("face_surprise", animal.Playing(AnimationTrack.Face));
        Assert.True(BaseRoomController.IsDraggingObject());
        Assert.Same(animal.GameObject, World.Instance!.draggingObject);

        var finger = new Vector3(2f, 1.5f, 0f);
        // Thirty frames give the creature time to catch up with the finger. The trailing 1 in the
        // position asserts is a precision in decimal places, so a small remaining lag still
        // passes.
        game.MoveFingerTo(finger, 30);
        Assert.Equal(finger.X, animal.Transform.Position.X, 1);
        Assert.Equal(finger.Y - BaseAnimalBehaviour.HOLD_BELOW_FINGER, animal.Transform.Position.Y, 1);

        game.Touches.Release();
        // The release is noticed on the next frame, which puts the creature in GetBackUp. It
        // returns to Walking only after landing, so the thud and poof are checked after the wait
        // below.
        game.StepFrames(1);
        Assert.Equal(AnimalState.GetBackUp, animal.State);
        Assert.Equal(InteractionTypes.Drop, animal.interact_type);
        Assert.False(BaseRoomController.IsDraggingObject());
        Assert.Null(animal.touch);

        game.StepUntil(() => animal.State == AnimalState.Walking, 180, "the creature lands");
        Assert.Equal(1, game.Starts(Sounds.AnimalDrop));
        Assert.Equal(1, animal.EffectsOn("Poof"));
        // An ordinary landing on the floor must not be taken for a hit on another creature.
        Assert.Equal(0, game.Starts(Sounds.AnimalOuch));
    }

    [Fact]
    public void Letting_go_of_a_fast_finger_throws_the_creature_no_faster_than_its_cap()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.TallWavy, 0f, -1f);
        game.PressCreature(animal);
        game.MoveFingerTo(new Vector3(0f, 1f, 0f), 20);
        // Two frames, so a physics step falls between the finger's jump and its lift whatever the frame's phase.
        game.MoveFingerTo(new Vector3(6f, 3f, 0f), 2);
        // The finger has just covered 6 units across and 2 up, about 6.3 units, in two frames, so
        // the release asks for far more speed than a gentle drop.
        game.Touches.Release();
        game.StepFrames(1);
        float speed = animal.rb!.Velocity.Length();
        // The lower bound shows that the throw really came near the cap, since a creature that
        // merely dropped would also be under the upper bound. Length has no direction, so the sign
        // of X is checked separately.
        Assert.InRange(speed, animal.maxThrowVelocity * 0.8f, animal.maxThrowVelocity + 0.5f);
        Assert.True(animal.rb.Velocity.X > 0f);
    }

    [Fact]
    public void A_finger_that_leaves_the_screen_without_lifting_still_drops_the_creature()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        game.PressCreature(animal);
        // Cancel ends the touch without a lift, and the creature must still reach the same
        // GetBackUp state as after a normal release.
        game.Touches.Cancel();
        game.StepFrames(1);
        Assert.Equal(AnimalState.GetBackUp, animal.State);
    }

    /// <summary>
    /// Heights 0.45 and 3 both expect depth -2, so above the limit extra height no longer changes
    /// depth. At -1.5 the depth still follows the floor line, as height times slope.
    /// </summary>
    [Theory]
    [InlineData(0.45f, -2f)]
    [InlineData(3f, -2f)]
    [InlineData(-1.5f, -1.5f * RoomRestrictions.MAIN_ROOM_SLOPE)]
    public void A_carried_creature_keeps_to_the_floor_line_under_the_finger_but_never_deeper_than_the_middle(float height, float depth)
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        game.PressCreature(animal);
        // The creature hangs HOLD_BELOW_FINGER under the finger, so the finger is aimed that much
        // higher to bring the creature itself to the wanted height. The finger's own Z is 0, which
        // shows that the expected depth comes from the height.
        game.MoveFingerTo(new Vector3(1f, height + BaseAnimalBehaviour.HOLD_BELOW_FINGER, 0f), 40);
        Assert.Equal(depth, animal.Transform.Position.Z, 1);
        Assert.Equal(height, animal.Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData(64f, -8f)]
    [InlineData(-64f, 8f)]
    [InlineData(-400f, 0f)]
    public void A_finger_near_a_screen_edge_scrolls_the_room_in_proportion_to_how_close_it_is(float fromRight, float speed)
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        game.PressCreature(animal);
        // A positive value is used as X itself, counted from the left edge, while a negative one
        // counts back from the right: 64 gives X 64, and -64 gives the width less 64. The row with
        // -400 is far enough from both edges to expect no scrolling.
        float x = fromRight > 0f ? fromRight : Screen.Width + fromRight;
        game.Touches.Move(new Vector2(x, Screen.Height * 0.5f));
        game.StepFrames(1);
        // The starting point is read one frame after the finger moved, so only steady scrolling is
        // measured. At speed 8, a quarter of a second should shift the camera by 2 units.
        float before = Camera.Main!.Transform.Position.X;
        game.StepSeconds(0.25f);
        Assert.Equal(speed * 0.25f, Camera.Main.Transform.Position.X - before, 1);
    }

    [Fact]
    public void A_creature_dropped_onto_another_says_ouch_with_a_poof_and_falls_on_to_land_on_the_floor()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour below = game.PlaceKnown(UnicornTypes.TallPinky, 0f, -2f);
        BaseAnimalBehaviour thrown = game.PlaceKnown(UnicornTypes.SmallMint, -3f, -2f);
        // A kinematic body is not pushed by collisions, so the hit cannot knock this creature away
        // and its height remains a fair reference for the last assert.
        below.IsKinematic = true;
        game.PressCreature(thrown);
        game.MoveFingerTo(below.Transform.Position + new Vector3(0.2f, 3.2f, 0f), 45);
        game.Audio.Clear();
        game.Touches.Release();
        game.StepUntil(() => thrown.State == AnimalState.Walking, 240, "the thrown creature lands");

        // Both values are places in the recorded order of starts. The ouch is checked for being
        // found first, because a negative value for it would let the order check pass without any
        // hit.
        int ouch = game.FirstStart(Sounds.AnimalOuch), drop = game.FirstStart(Sounds.AnimalDrop);
        Assert.True(ouch >= 0, "ouch on the other creature");
        Assert.True(drop > ouch, "the landing comes after the ouch");
        Assert.True(thrown.Transform.Position.Y < below.Transform.Position.Y + 0.5f, "it landed on the floor, not on the other creature");
    }

    [Theory]
    [InlineData(AnimalState.Eating)]
    [InlineData(AnimalState.Pooping)]
    [InlineData(AnimalState.InBed)]
    [InlineData(AnimalState.StopForFood)]
    public void Busy_creatures_are_not_picked_up(AnimalState state)
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        // The state is forced directly, so the press meets a creature that is already busy,
        // without needing food, a bed or a poop to get there.
        animal.SetState(state);
        game.Audio.Clear();
        game.PressCreature(animal);
        // Only Dragging is ruled out, as the creature may move on from its busy state by itself
        // during the press.
        Assert.NotEqual(AnimalState.Dragging, animal.State);
        Assert.Equal(0, game.Starts(Sounds.AnimalPickup));
        Assert.False(BaseRoomController.IsDraggingObject());
    }

    [Fact]
    public void Tapping_a_creature_that_offers_to_grow_up_starts_its_growth_instead_of_a_drag()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour baby = game.PlaceKnown(UnicornTypes.SmallRosy, 0f, -1f, AnimalLifeTypes.Baby);
        // The Growup bubble is what turns the tap into growth. The tap must use the bubble up, so
        // it is hidden afterwards, and set canGrow.
        baby.mindBubble!.Show(MindBubbleState.Growup);
        game.StepFrames(20);
        game.TapScreen(CreatureHands.ScreenPointOfTouchArea(baby));
        Assert.True(baby.canGrow);
        Assert.False(baby.mindBubble.IsShowing());
        Assert.NotEqual(AnimalState.Dragging, baby.State);
    }

    [Fact]
    public void A_creature_in_a_working_machine_stays_put_and_one_in_an_idle_pod_is_picked_up()
    {
        using var game = RoomFixture.Open();
        Machine machine = NewMachine();
        BaseAnimalBehaviour blue = game.PlaceKnown(UnicornTypes.SmallBlue, 0f, -1f);
        BaseAnimalBehaviour pinky = game.PlaceKnown(UnicornTypes.SmallPinky, 2f, -1f);
        Assert.True(machine.TryPutAnimalInPod(blue, Pod.First));
        // One pod holds one creature, so the second is refused by the taken pod but accepted by
        // the free one.
        Assert.False(machine.TryPutAnimalInPod(pinky, Pod.First));
        Assert.True(machine.TryPutAnimalInPod(pinky, Pod.Second));
        game.StepFrames(2);
        Assert.Equal(AnimalState.InPod, blue.State);
        Assert.Equal(machine.pod1!.podSnap!.Position, blue.Transform.Position);
        Assert.True(blue.sphereCollider!.IsTrigger);

        // While the matching runs, a tap must leave the creature in its pod. Waiting MATCHING_TIME
        // plus a tenth of a second passes the end of the run, after which the creature comes out
        // by itself.
        machine.TryBeginMatching();
        game.TapScreen(CreatureHands.ScreenPointOfTouchArea(blue));
        Assert.Equal(AnimalState.InPod, blue.State);
        game.StepSeconds(Machine.MATCHING_TIME + 0.1f);
        game.StepUntil(() => blue.State == AnimalState.Walking, 300, "the creature hops out after the run");

        // Back in the same pod, but with no matching begun, the creature can be picked up. The
        // press must also undo what the pod did: clear machinePod, make the collider solid and
        // restore the parent.
        machine.TryPutAnimalInPod(blue, Pod.First);
        game.StepFrames(2);
        game.PressCreature(blue);
        Assert.Equal(AnimalState.Dragging, blue.State);
        Assert.Null(blue.machinePod);
        Assert.False(blue.sphereCollider.IsTrigger);
        Assert.Same(AnimalController.Parent, blue.Transform.Parent);
    }

    [Fact]
    public void A_machine_that_gives_a_creature_back_lets_it_walk_off_solid_again()
    {
        using var game = RoomFixture.Open();
        Machine machine = NewMachine();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        machine.TryPutAnimalInPod(animal, Pod.Second);
        MachinePod pod = machine.pod2!;
        Assert.False(pod.boxCol!.Enabled);
        // The caller moves the creature back under the common parent, then RemovedFromPod restores
        // the rest: walking state, solid collider, free body and the pod's own collider.
        animal.SetParent(AnimalController.Parent);
        animal.RemovedFromPod();
        Assert.Equal(AnimalState.Walking, animal.State);
        Assert.True(pod.boxCol.Enabled);
        Assert.False(animal.sphereCollider!.IsTrigger);
        Assert.False(animal.IsKinematic);
        Assert.Null(animal.machinePod);
    }

    [Fact]
    public void A_creature_does_not_stand_still_in_a_no_standing_area_and_ignores_meetings_while_inside()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        // Starting from zero means that a high timer after the frames can only come from standing
        // in the area.
        animal.ignoreCollisionTimer = 0f;
        var area = new GameObject("Puddle") { Tag = BaseAnimalBehaviour.NO_STANDING_TAG };
        area.Transform.Position = animal.Transform.Position;
        global::Engine.Physics.BoxCollider box = area.AddComponent<global::Engine.Physics.BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(3f, 3f, 3f), true);
        game.StepFrames(3);
        Assert.Equal(AnimalState.Walking, animal.State);
        Assert.True(animal.ignoreCollisionTimer > animal.ignoreCollisionTime / 2f - 0.2f);

        // Taking the area away must end the effect within three frames, rather than letting the
        // remaining ignore time run out.
        area.Transform.Position += new Vector3(30f, 0f, 0f);
        game.StepFrames(3);
        Assert.Equal(0f, animal.ignoreCollisionTimer, 1);
    }

    [Fact]
    public void A_creature_walking_into_a_wall_turns_to_a_new_destination()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        Vector3 wall = World.Instance!.rightWall!.Position;
        animal.Transform.Position = new Vector3(wall.X - 1.3f, RoomRestrictions.GetYFromZ(-1f), -1f);
        animal.SetState(AnimalState.Walking);
        // A running ignore timer would make the creature disregard the meeting with the wall, so
        // it is zeroed.
        animal.ignoreCollisionTimer = 0f;
        // Set after SetState, because starting to walk picks a destination of its own. The point
        // lies 5 units beyond the wall, so only a turn can bring the destination back to the near
        // side.
        animal.destination = new Vector2(wall.X + 5f, -1f);
        game.StepUntil(() => animal.destination.X < wall.X, 120, "the wall turns the creature");
        Assert.True(animal.Transform.Position.X < wall.X);
    }

    /// <summary>
    /// Has World place the machine and returns the instance World keeps, so a room must already be
    /// open. X -6 keeps it apart from the creatures placed at 0 and 2.
    /// </summary>
    private static Machine NewMachine()
    {
        World.Instance!.PlaceMatchingMachine(new Vector3(-6f, 0f, 1f));
        return World.Instance.machine!;
    }
}
