/*
 * Checks the state machine of a room creature: which state follows which, how long each lasts, and
 * what entering or leaving one does to the body, the animation tracks, the thought bubble and the
 * saved data. Each test opens a room of its own, places a creature, forces a state or shortens a
 * timer, then steps simulated time and reads the creature's fields. Place gives a creature on its
 * first appearance, which starts in ShowAffection, while PlaceKnown gives one that already starts
 * in Waiting. Frame limits are worked out at 60 frames a second.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class GrownCreatureLifeTests
{
    [Theory]
    [InlineData(UnicornTypes.SmallMint, typeof(UnicornBehaviour))]
    [InlineData(UnicornTypes.TallWavy, typeof(UnicornBehaviour))]
    [InlineData(UnicornTypes.PegasieAngel, typeof(PegasiBehaviour))]
    public void A_first_appearance_shows_affection_then_waits_and_later_loads_wait_at_once(UnicornTypes type, Type kind)
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.Place(type, 1f, -1f);
        Assert.IsType(kind, animal);
        Assert.Equal(AnimalState.ShowAffection, animal.State);
        Assert.True(animal.mindBubble!.IsShowing());
        Assert.Equal(RoomRestrictions.GetYFromZ(-1f), animal.Transform.Position.Y, 3);
        // The flag is stored under the animal's id at the first appearance. The second Place below
        // finds it in the same saved data and so starts in Waiting.
        Assert.Equal(1, SavedData.GetInt(AnimalKeys.FirstTimeAppear(animal.AnimalData.id), 0));

        // The bubble is gone by 1.6 s but the state is only checked at 2.1 s, because the
        // affection may outlast its bubble.
        game.StepSeconds(1.6f);
        Assert.False(animal.mindBubble.IsShowing());
        game.StepSeconds(0.5f);
        Assert.Equal(AnimalState.Waiting, animal.State);

        BaseAnimalBehaviour again = game.Place(type, -2f, 0f);
        Assert.Equal(AnimalState.Waiting, again.State);
    }

    [Fact]
    public void A_wait_ends_in_a_walk_that_turns_towards_its_destination_and_arrives_to_walk_on_or_wait()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        Assert.InRange(animal.waitTime, BaseAnimalBehaviour.MIN_WAIT_TIME, BaseAnimalBehaviour.MAX_WAIT_TIME);
        Assert.True(animal.IsKinematic);

        // The limit of 200 frames is about 3.3 s, so it has to stay above MAX_WAIT_TIME if that
        // constant is raised.
        game.StepUntil(() => animal.State == AnimalState.Walking, 200, "the wait ends");
        Assert.False(animal.IsKinematic);
        // The force is drawn at random on entering the walk, so only the range set by moveForce
        // and the two speed factors can be checked.
        Assert.InRange(animal.runForce, animal.moveForce * BaseAnimalBehaviour.MIN_WALK_SPEED, animal.moveForce * BaseAnimalBehaviour.MAX_WALK_SPEED);
        float facing = animal.animController!.SkeletonAnimation!.Skeleton.ScaleX;
        // A ScaleX of 1 faces left, towards smaller X, and -1 faces right.
        Assert.Equal(animal.destination.X < animal.Transform.Position.X ? 1f : -1f, facing);
        Assert.StartsWith("walk", animal.Playing());

        Vector2 target = animal.destination;
        // Arrival can lead to another state or straight into a further walk. In the second case
        // the state stays Walking and only the new destination shows that the first walk ended.
        game.StepUntil(() => animal.State != AnimalState.Walking || animal.destination != target, 60 * 30, "the walk arrives");
        // The distance is measured only while the old destination still stands; after a new draw
        // the creature is already under way to somewhere else.
        if (animal.destination == target) Assert.True(Vector2.Distance(animal.FloorPoint, target) <= BaseAnimalBehaviour.ARRIVAL_DISTANCE + 0.05f);
    }

    [Fact]
    public void Setting_walking_on_a_walking_creature_gives_it_a_new_destination_and_speed()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        animal.SetState(AnimalState.Walking);
        (Vector2 destination, float force) = (animal.destination, animal.runForce);
        // Setting the state it already has must run the entry again and not be dropped as no
        // change, since that is how a walk is followed by another walk.
        animal.SetState(AnimalState.Walking);
        Assert.NotEqual(destination, animal.destination);
        Assert.NotEqual(force, animal.runForce);
    }

    [Fact]
    public void A_waiting_creature_whose_trash_time_has_come_leaves_trash_and_draws_the_next_time()
    {
        using var game = RoomFixture.Open();
        MainRoomCreatures.Trash();
        // Equal bounds take the chance out of the random draw, so trash falls due at exactly 0.2
        // s, and again 0.2 s later.
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f, tune: a => (a.trashTimeMin, a.trashTimeMax) = (0.2f, 0.2f));
        // At 0.3 s the first trash has been left and the second, due at 0.4 s, has not, so the
        // count must be exactly one.
        game.StepSeconds(0.3f);
        // The thing left may be either kind, so the two counts are added.
        Assert.Equal(1, MainRoomCreatures.Count("Trash") + MainRoomCreatures.Count("Poop"));
        Assert.InRange(animal.trashTimer, 0.1f, 0.2f);
        Assert.Equal(AnimalState.Waiting, animal.State);
    }

    [Fact]
    public void Eating_ends_when_the_meal_animation_completes_and_the_third_meal_ends_in_a_poop_then_counting_starts_again()
    {
        using var game = RoomFixture.Open();
        MainRoomCreatures.Trash();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.TallPinky, 0f, -1f);
        // Six meals cover two full rounds of three, which shows that the meal count starts again
        // after a poop.
        for (int meal = 1; meal <= 6; meal++)
        {
            animal.SetState(AnimalState.Eating);
            Assert.True(animal.IsKinematic);
            Assert.Equal("eat", animal.Playing(AnimationTrack.Eat));
            game.StepUntil(() => animal.State != AnimalState.Eating, 60 * 5, "meal " + meal + " ends");
            AnimalState expected = meal % 3 == 0 ? AnimalState.Pooping : AnimalState.Walking;
            Assert.Equal(expected, animal.State);
            // The poop appears at the end of the Pooping state, not at its start. On meal 3 the
            // sum gives (3 - 1) / 3 = 0, still none, and on meal 4 it gives 1.
            Assert.Equal((meal - 1) / 3, MainRoomCreatures.Count("Poop"));
            if (expected == AnimalState.Pooping)
            {
                // The cast drops any part of a frame, and the two extra frames make up for that
                // and for the frame in which the state changes.
                game.StepUntil(() => animal.State == AnimalState.Walking, (int)(animal.poopTime * 60) + 2, "the poop takes its time");
                Assert.Equal(meal / 3, MainRoomCreatures.Count("Poop"));
                Assert.Equal(0f, animal.poopTimer);
            }
        }
    }

    [Fact]
    public void A_meal_whose_animation_never_completes_still_ends_after_the_fallback()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.TallPinky, 0f, -1f);
        animal.SetState(AnimalState.Eating);
        // A time scale of zero freezes the eat track, so its completion never arrives and only the
        // fallback timer can end the meal.
        animal.Entry(AnimationTrack.Eat)!.TimeScale = 0f;
        game.StepSeconds(BaseAnimalBehaviour.EATING_FALLBACK - 0.5f);
        Assert.Equal(AnimalState.Eating, animal.State);
        // The two steps add up to 0.1 s past EATING_FALLBACK, so the meal has to end between half
        // a second before it and a tenth after it.
        game.StepSeconds(0.6f);
        Assert.Equal(AnimalState.Walking, animal.State);
        // The tracked entry has to be let go when the fallback ends the meal, as the frozen
        // animation never reports back to clear it.
        Assert.Null(animal.animController!.TrackableEntry);
    }

    [Fact]
    public void A_baby_counts_its_meals_in_the_saved_data_and_after_enough_offers_to_grow_up()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour baby = game.PlaceKnown(UnicornTypes.SmallRosy, 0f, -1f, AnimalLifeTypes.Baby);
        Assert.Equal(BaseAnimalBehaviour.BABY_START_SCALE, baby.babyScale);
        Assert.Equal(0.8f, baby.Transform.LocalScale.X, 3);
        for (int meal = 1; meal <= baby.babyFeedCount; meal++)
        {
            baby.SetState(AnimalState.Eating);
            // The meal is counted and saved on entering Eating, before the animation has run, so
            // the stored number already equals the current meal.
            Assert.Equal(meal, SavedData.GetInt(AnimalKeys.BabyFeedCounter(baby.AnimalData.id), 0));
            game.StepUntil(() => baby.State != AnimalState.Eating, 60 * 5, "the meal ends");
        }
        // The last meal brings up the bubble that offers growing up; the baby does not grow by
        // itself at this point.
        Assert.True(baby.mindBubble!.CanGrowUp());
        Assert.True(baby.mindBubble.IsShowing());
    }

    [Fact]
    public void A_baby_that_may_grow_grows_up_in_two_seconds_and_unlocks_the_games()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour baby = game.PlaceKnown(UnicornTypes.SmallRosy, 0f, -1f, AnimalLifeTypes.Baby);
        // Setting the flag by hand skips the meals and the bubble, and the growth starts with the
        // next steps.
        baby.canGrow = true;
        game.StepSeconds(1f);
        Assert.Equal(AnimalLifeTypes.Baby, baby.AnimalData.lifeType);
        // The scale goes from 0.8 to 1 in two seconds, so halfway it is about 0.9, with 0.02
        // allowed on either side.
        Assert.InRange(baby.Transform.LocalScale.X, 0.88f, 0.92f);
        game.StepSeconds(1.05f);
        Assert.Equal(AnimalLifeTypes.Adult, baby.AnimalData.lifeType);
        Assert.Equal(1f, baby.Transform.LocalScale.X, 3);
        // The new life type has to reach the stored player data as well as the creature's own
        // AnimalData.
        Assert.Equal(AnimalLifeTypes.Adult, PlayerDataManager.GetAnimalLifeType(UnicornTypes.SmallRosy));
        Assert.Equal(1, SavedData.GetInt(AnimalKeys.GAMES_UNLOCKED, 0));
        Assert.True(World.Instance!.uiGames!.ActiveSelf);
    }

    [Fact]
    public void A_hungry_adult_asks_for_food_waits_for_it_and_walks_off_when_none_comes()
    {
        using var game = RoomFixture.Open();
        // With both bounds at 0.5 the random hunger time is fixed, so the state can be checked
        // right after half a second.
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f, tune: a => (a.minAdultEatTime, a.maxAdultEatTime) = (0.5f, 0.5f));
        game.StepSeconds(0.5f);
        Assert.Equal(AnimalState.WaitingForFood, animal.State);
        Assert.True(animal.mindBubble!.IsShowing());
        Assert.InRange(animal.hungerDisplayTime, BaseAnimalBehaviour.MIN_HUNGER_DISPLAY, BaseAnimalBehaviour.MAX_HUNGER_DISPLAY);
        Assert.True(animal.CanEat());

        // The creature gives up after both times together: the fixed wait plus the display time
        // drawn at random for this hunger.
        float wait = animal.hungryWaitTime + animal.hungerDisplayTime;
        game.StepSeconds(wait - 0.1f);
        Assert.Equal(AnimalState.WaitingForFood, animal.State);
        // Stepping stopped 0.1 s short of the end, and 12 frames are 0.2 s, so giving up may come
        // at most about 0.1 s late.
        game.StepUntil(() => animal.State == AnimalState.Walking, 12, "the creature gives up waiting");
        Assert.False(animal.mindBubble.IsShowing());
        Assert.Equal(0f, animal.hungryWaitTimer);
    }

    [Fact]
    public void A_hunger_that_comes_during_a_ride_waits_for_the_first_walk_or_wait()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f, tune: a => (a.minAdultEatTime, a.maxAdultEatTime) = (0.5f, 0.5f));
        animal.SetState(AnimalState.InToy);
        // One second is twice the hunger time, so hunger falls due during the ride and must not
        // pull the creature off the toy.
        game.StepSeconds(1f);
        Assert.Equal(AnimalState.InToy, animal.State);
        animal.SetState(AnimalState.Waiting);
        // A single frame is enough because the hunger was kept while riding; a timer started
        // afresh would need another half second.
        game.StepFrames(1);
        Assert.Equal(AnimalState.WaitingForFood, animal.State);
    }

    [Fact]
    public void Stopping_for_food_before_any_wait_ends_at_the_next_frame()
    {
        using var game = RoomFixture.Open();
        // Place is used here instead of PlaceKnown so that the creature starts in ShowAffection
        // and no wait time has been drawn yet.
        BaseAnimalBehaviour animal = game.Place(UnicornTypes.SmallPeach, 0f, -1f);
        Assert.Equal(AnimalState.ShowAffection, animal.State);
        animal.SetState(AnimalState.StopForFood);
        Assert.Equal(0f, animal.waitTime);
        // StopForFood lasts as long as waitTime, which is still zero, so the first frame already
        // ends it.
        game.StepFrames(1);
        Assert.Equal(AnimalState.Walking, animal.State);
    }

    [Theory]
    [InlineData(AnimalState.Talking, true, false)]
    [InlineData(AnimalState.StopForFood, true, true)]
    [InlineData(AnimalState.WaitingForFood, true, false)]
    [InlineData(AnimalState.ShowAffection, true, true)]
    [InlineData(AnimalState.MidAir, false, true)]
    [InlineData(AnimalState.Dizzy, false, true)]
    public void States_hold_or_free_the_body_on_entry_and_talking_and_waiting_for_food_free_it_on_exit(AnimalState state, bool kinematic, bool keptAfterExit)
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        animal.SetState(state);
        Assert.Equal(kinematic, animal.IsKinematic);
        animal.SetState(AnimalState.None);
        // A state that does not keep its hold must leave the body free: Talking goes from true to
        // false, while StopForFood stays true after the change to None.
        Assert.Equal(keptAfterExit ? kinematic : false, animal.IsKinematic);
    }

    [Fact]
    public void Talking_ignores_collisions_for_the_full_time_and_marks_the_path_for_checking_so_the_next_walk_draws_twice()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        // Known creatures start with a third of the ignore time running, and Talking then raises
        // it to the full time.
        Assert.Equal(animal.ignoreCollisionTime / 3f, animal.ignoreCollisionTimer);
        animal.SetState(AnimalState.Talking);
        Assert.True(animal.checkForObjectsInPath);
        Assert.Equal(animal.ignoreCollisionTime, animal.ignoreCollisionTimer);
        // Entering the walk uses up the path check, so the flag must be false again straight
        // afterwards.
        animal.SetState(AnimalState.Walking);
        Assert.False(animal.checkForObjectsInPath);
    }

    [Fact]
    public void Dizziness_wobbles_for_five_seconds_at_most_then_walks()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        animal.SetState(AnimalState.Dizzy);
        // The target is put far away so that the wobbling walk cannot arrive and end the state
        // before its timer does.
        animal.destination = new Vector2(30f, 0f);
        Assert.InRange(animal.runForce, animal.moveForce * 0.5f, animal.moveForce);
        Assert.Contains("dizzy", animal.Playing());
        // The timer need not start at zero, so the time left is worked out from it. A start at 1
        // leaves DIZZY_TIME - 1 seconds.
        float left = BaseAnimalBehaviour.DIZZY_TIME - animal.timer;
        game.StepSeconds(left - 0.1f);
        Assert.Equal(AnimalState.Dizzy, animal.State);
        game.StepSeconds(0.2f);
        Assert.Equal(AnimalState.Walking, animal.State);
    }

    [Fact]
    public void Getting_back_up_waits_until_the_body_is_almost_still_or_for_the_fallback()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        // The body is left to physics here, and at rest on the floor it counts as still, so it
        // gets up well before the fallback.
        animal.IsKinematic = false;
        animal.SetState(AnimalState.GetBackUp);
        game.StepUntil(() => animal.State == AnimalState.Walking, 30, "a creature at rest on the floor gets up");

        animal.IsKinematic = true;
        animal.SetState(AnimalState.GetBackUp);
        // The speed is given after the state is set and keeps the body from counting as still, so
        // only the fallback can end the state.
        animal.rb!.Velocity = new Vector3(0.5f, 0f, 0f);
        game.StepSeconds(BaseAnimalBehaviour.GET_BACK_UP_FALLBACK - 0.2f);
        Assert.Equal(AnimalState.GetBackUp, animal.State);
        game.StepSeconds(0.3f);
        Assert.Equal(AnimalState.Walking, animal.State);
    }

    [Fact]
    public void A_bed_keeps_its_creature_until_it_has_let_it_go_and_leaving_a_toy_forgets_it()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        animal.SetState(AnimalState.InBed);
        // While the bed state is Equipped, the request to walk is refused and the creature stays
        // InBed; only Removed lets the same call through.
        animal.animalBedState = AnimalBedState.Equipped;
        animal.SetState(AnimalState.Walking);
        Assert.Equal(AnimalState.InBed, animal.State);
        animal.animalBedState = AnimalBedState.Removed;
        animal.SetState(AnimalState.Walking);
        Assert.Equal(AnimalState.Walking, animal.State);

        var toy = new GameObject("Toy").AddComponent<TestToy>();
        animal.SetState(AnimalState.InToy);
        (animal.activeToy, animal.toy) = (toy, toy);
        // Entering InToy again while riding keeps activeToy but clears toy, the reference to a toy
        // not yet taken.
        animal.SetState(AnimalState.InToy);
        Assert.Same(toy, animal.activeToy);
        Assert.Null(animal.toy);
        // Both references are filled again so that leaving the toy can be seen to clear the two of
        // them.
        animal.toy = toy;
        animal.SetState(AnimalState.Waiting);
        Assert.Null(animal.activeToy);
        Assert.Null(animal.toy);
    }

    [Fact]
    public void Manual_control_blocks_random_states_until_it_ends()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        animal.TakeManualControl();
        Assert.Equal(AnimalState.SecondRoomTutorialAfk, animal.State);
        // Walking is the only choice offered, so the creature would be sure to walk if manual
        // control did not block the call.
        animal.SelectRandomState(new[] { AnimalState.Walking });
        // Four seconds is longer than the wait limit used in the walk test, so an ordinary wait
        // would have run out by now.
        game.StepSeconds(4f);
        Assert.Equal(AnimalState.SecondRoomTutorialAfk, animal.State);
        Assert.True(animal.IsKinematic);
        animal.EndManualControl();
        Assert.Equal(AnimalState.Walking, animal.State);
        Assert.False(animal.isManualControl);
    }

    /// <summary>
    /// Sleeping is listed twice because it plays on the body and face tracks at once. Only the
    /// start of a name is compared, as the rest may vary.
    /// </summary>
    [Theory]
    [InlineData(AnimalState.Sleeping, "lay_", AnimationTrack.Body)]
    [InlineData(AnimalState.Sleeping, "face_eyes", AnimationTrack.Face)]
    [InlineData(AnimalState.MidAir, "in_the_air", AnimationTrack.Body)]
    [InlineData(AnimalState.Waiting, "idle_", AnimationTrack.Body)]
    [InlineData(AnimalState.InPod, "idle_", AnimationTrack.Body)]
    [InlineData(AnimalState.StopForFood, "face_empty", AnimationTrack.Face)]
    [InlineData(AnimalState.Pooping, "face_surprise", AnimationTrack.Face)]
    public void Each_state_plays_its_own_animations(AnimalState state, string prefix, AnimationTrack track)
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.TallFluffy, 0f, -1f);
        // The creature already stands in Waiting, so going through None first makes the Waiting
        // case a real change of state too.
        animal.SetState(AnimalState.None);
        animal.SetState(state);
        Assert.StartsWith(prefix, animal.Playing(track));
    }

    [Fact]
    public void Mid_air_floats_and_leaving_a_pod_makes_the_body_solid_again()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        animal.SetState(AnimalState.MidAir);
        Assert.False(animal.rb!.UseGravity);
        animal.SetState(AnimalState.InPod);
        // The collider is made a trigger only once the creature is in the pod, so the change to
        // Walking alone must make it solid again.
        animal.sphereCollider!.IsTrigger = true;
        animal.SetState(AnimalState.Walking);
        Assert.False(animal.sphereCollider.IsTrigger);
    }

    [Fact]
    public void A_physics_take_over_waits_for_the_body_to_settle_then_turns_it_upright_and_walks()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        animal.IsKinematic = false;
        animal.EnableRotation();
        Assert.Same(GrownCreatureTuning.Ragdoll, animal.sphereCollider!.Material);
        // The tilt of 40 degrees gives the recovery something to undo; without it the upright
        // check at the end would hold from the start.
        animal.Transform.EulerAngles = new System.Numerics.Vector3(0f, 0f, 40f);
        animal.delayFrame = true;
        animal.SetState(AnimalState.PhysicsTakeOver);
        game.StepUntil(() => animal.State == AnimalState.Walking, 120, "the creature gets upright");
        // Getting up has to undo the whole take-over: the pending delay, the tilt, the free
        // rotation and the ragdoll material. Anything left over would follow the creature into its
        // walk.
        Assert.False(animal.delayFrame);
        Assert.Equal(System.Numerics.Quaternion.Identity, animal.Transform.Rotation);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, animal.rb!.Constraints);
        Assert.Same(GrownCreatureTuning.Body, animal.sphereCollider.Material);
    }

    /// <summary>
    /// An empty toy is enough, since the test only compares references to it.
    /// </summary>
    private sealed class TestToy : ToyBase
    {
    }
}
