/*
 * Checks how a creature deals with things it uses: toys, food, sounds, hats and beds. Tests place
 * a creature in a fresh room, hand it an object or force a state, and then read both sides, since
 * creature and object each hold part of the link. Toys are real ToyBase objects whose touch
 * handler only counts, and hats get their renderer through the placer's tune callback. Hat
 * pictures are files in the data folder, so a file has to be written before its creature is
 * placed.
 */
using System.IO;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class CreatureObjectTests
{
    [Fact]
    public void A_toy_takes_a_creature_that_then_passes_taps_to_the_toy_and_comes_off_when_swiped()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        RecordingToy toy = RecordingToy.Make(ToyType.Trampoline);
        Assert.True(toy.EquipToy(animal));
        Assert.Equal(AnimalState.InToy, animal.State);
        Assert.Same(toy, animal.toy);
        Assert.False(animal.rb!.UseGravity);

        // A press on a rider goes to its toy, so the toy's count rises to 1 and no drag begins.
        game.PressCreature(animal);
        Assert.Equal(AnimalState.InToy, animal.State);
        Assert.Equal(1, toy.touches);
        Assert.False(BaseRoomController.IsDraggingObject());

        // The finger is still down from the press, so moving it 2 units aside in 6 frames is a
        // swipe. The toy first enters Removing, and the creature walks only once it has jumped
        // off.
        game.MoveFingerTo(animal.Transform.Position + new Vector3(2f, 0f, 0f), 6);
        Assert.Equal(ToyState.Removing, toy.state);
        game.StepUntil(() => animal.State == AnimalState.Walking, 180, "the swiped rider jumps back off");
        Assert.Null(animal.toy);
        Assert.Null(animal.touch);
        // The cool-down goes by toy type, not by object: a brand new trampoline is refused, both
        // when asked about and when equipping, while a slide is free at once.
        Assert.False(animal.CanUseObject(RecordingToy.Make(ToyType.Trampoline).GameObject));
        Assert.True(animal.CanUseObject(RecordingToy.Make(ToyType.Slide).GameObject));
        Assert.False(RecordingToy.Make(ToyType.Trampoline).EquipToy(animal));

        // Waits out the whole cool-down plus a tenth of a second, after which the very toy it left
        // is allowed again.
        game.StepSeconds(animal.coolDownTimer!.time + 0.1f);
        Assert.True(animal.CanUseObject(toy.GameObject));
    }

    [Fact]
    public void A_swiped_rider_stays_on_a_toy_that_does_not_allow_forced_removal()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        RecordingToy toy = RecordingToy.Make(ToyType.FerrisWheel);
        // This flag is what differs from the swipe that works: the same press and movement must
        // now leave the creature and toy linked.
        toy.forceRemoveAllowed = false;
        toy.EquipToy(animal);
        game.PressCreature(animal);
        game.MoveFingerTo(animal.Transform.Position + new Vector3(2f, 0f, 0f), 6);
        Assert.Equal(AnimalState.InToy, animal.State);
        Assert.Same(toy, animal.toy);
    }

    [Fact]
    public void A_locked_or_taken_toy_refuses_and_asking_for_a_toy_hides_the_creatures_bubble_whatever_the_answer()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        BaseAnimalBehaviour other = game.PlaceKnown(UnicornTypes.TallPinky, 2f, -1f);
        RecordingToy locked = RecordingToy.Make(ToyType.Plane);
        locked.SetLocked();
        int lockedEvents = 0;
        // The refusal of a locked toy is also announced by an event, so the count shows that it
        // was raised exactly once for one attempt.
        locked.OnTryEquipLockedToy += () => lockedEvents++;
        Assert.False(locked.EquipToy(animal));
        Assert.Equal(1, lockedEvents);

        RecordingToy taken = RecordingToy.Make(ToyType.Skate);
        Assert.True(taken.EquipToy(other));
        Assert.False(taken.EquipToy(animal));

        // Starting the cool-down with a skate toy makes the later question about another skate toy
        // come out as no. The bubble must be hidden even then, so hiding it cannot depend on a
        // yes.
        animal.coolDownTimer!.StartTimer(taken.GameObject);
        animal.mindBubble!.Show(MindBubbleState.AdultEat);
        game.StepFrames(10);
        Assert.False(animal.CanUseObject(RecordingToy.Make(ToyType.Skate).GameObject));
        Assert.False(animal.mindBubble.IsShowing());
    }

    [Fact]
    public void A_hungry_creature_given_food_chews_with_its_sound_then_walks_away()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        animal.SetState(AnimalState.WaitingForFood);
        Assert.True(animal.CanEat());
        game.Audio.Clear();
        // Entering Eating starts the chewing sound at once, but the meal is counted only when it
        // ends: trashFeedTimes is still 0 here and 1 after the wait.
        animal.SetState(AnimalState.Eating);
        Assert.Equal(1, game.Starts(Sounds.AnimalChewing));
        Assert.Equal(0, animal.trashFeedTimes);
        game.StepUntil(() => animal.State != AnimalState.Eating, 60 * 5, "the meal ends");
        Assert.Equal(AnimalState.Walking, animal.State);
        Assert.Equal(1, animal.trashFeedTimes);
        Assert.False(animal.IsKinematic);
        // The creature must let go of its chewing sound when the meal ends, or it would still hold
        // a source it no longer uses.
        Assert.Null(animal.animalAudio);
    }

    [Fact]
    public void A_creature_owns_one_sound_at_a_time()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        animal.PlaySound(Sounds.AnimalHappy, 1f, false, 0f);
        // Keeps the first source, because the next PlaySound replaces animalAudio and the test
        // must still see that the old one was stopped.
        global::Engine.Audio.AudioSource first = animal.animalAudio!;
        animal.PlaySound(Sounds.AnimalJump, 1f, true, 2f);
        Assert.False(first.IsPlaying);
        Assert.NotNull(animal.animalAudio);
        animal.StopSound();
        Assert.Null(animal.animalAudio);
    }

    [Fact]
    public void A_hat_picture_file_is_worn_from_the_start_and_removing_it_deletes_the_file_while_without_one_it_only_hides()
    {
        using var game = RoomFixture.Open();
        string path = DataFolder.File(BaseAnimalBehaviour.HAT_FILE_PREFIX + UnicornTypes.SmallMint + ".png");
        // Written before the creature is placed, as the picture is looked up during its setup,
        // under a name made of the prefix and the creature's type.
        File.WriteAllBytes(path, Png.Encode(Texture.CreateFilled(4, 4, Color.White)));
        BaseAnimalBehaviour worn = GrownCreaturePlacer.Place(UnicornTypes.SmallMint, new Vector2(0f, -1f), tune: WithHat);
        Assert.True(worn.DoesHatExist());
        Assert.NotNull(worn.hatMaterial);
        Assert.True(worn.hat!.GameObject.ActiveSelf);
        // With a picture loaded, removing the hat deletes the file as well, so the hat would not
        // return when the creature is next set up.
        worn.RemoveHat();
        Assert.False(File.Exists(path));
        Assert.False(worn.hat.GameObject.ActiveSelf);

        BaseAnimalBehaviour bare = GrownCreaturePlacer.Place(UnicornTypes.SmallPeach, new Vector2(2f, -1f), tune: WithHat);
        Assert.False(bare.hat!.GameObject.ActiveSelf);
        // Without a file the hat starts hidden, so it is shown by hand; otherwise the check after
        // RemoveHat would pass even if nothing had been done.
        bare.hat.GameObject.SetActive(true);
        bare.RemoveHat();
        Assert.False(bare.hat.GameObject.ActiveSelf);
        Assert.Null(bare.hatMaterial);
    }

    [Fact]
    public void A_hat_file_that_is_not_a_picture_is_left_off_with_a_warning()
    {
        using var game = RoomFixture.Open();
        // The name is right but the content cannot be decoded. Placing the creature must still
        // succeed, with no hat material, a hidden hat and a warning in the log.
        File.WriteAllText(DataFolder.File(BaseAnimalBehaviour.HAT_FILE_PREFIX + UnicornTypes.SmallMint + ".png"), "not a png");
        BaseAnimalBehaviour animal = GrownCreaturePlacer.Place(UnicornTypes.SmallMint, new Vector2(0f, -1f), tune: WithHat);
        Assert.Null(animal.hatMaterial);
        Assert.False(animal.hat!.GameObject.ActiveSelf);
        Assert.True(game.Log.Contains("Hat picture", LogLevel.Warning));
    }

    [Fact]
    public void Sleeping_in_bed_is_told_to_the_room_and_waking_too()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        // Null means that no event has come yet, so finding the creature's type later proves both
        // that the event was raised and for whom.
        UnicornTypes? asleep = null, awake = null;
        World.onSleepStart += t => asleep = t;
        World.onSleepEnd += t => awake = t;
        animal.InitBedSeatData(1, true, false);
        Assert.Equal(new BedSeatData(1, true, false), animal.bedData);
        animal.Sleep();
        animal.NotifySleeping();
        Assert.True(animal.IsKinematic);
        Assert.True(animal.IsSleeping);
        Assert.Equal(UnicornTypes.SmallPeach, asleep);
        animal.WakeUp();
        Assert.False(animal.IsSleeping);
        Assert.Equal(UnicornTypes.SmallPeach, awake);
    }

    [Fact]
    public void A_creature_that_walks_into_a_bed_jumps_in_sleeps_the_night_jumps_out_and_does_not_go_straight_back()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallPeach, 0f, -1f);
        BaseAnimalBehaviour other = game.PlaceKnown(UnicornTypes.TallPinky, 0.3f, -1f);
        // This creature stands 0.3 units away, inside the bed's area, but is waiting for food. It
        // must stay as it is while the walking one is taken.
        other.SetState(AnimalState.WaitingForFood);
        var asleep = new System.Collections.Generic.List<UnicornTypes>();
        World.onSleepStart += asleep.Add;
        var bedObject = new GameObject("Bed");
        // The bed is put right where the creature stands, so the trigger area meets it without a
        // walk across the room.
        bedObject.Transform.Position = animal.Transform.Position;
        global::Engine.Physics.BoxCollider area = bedObject.AddComponent<global::Engine.Physics.BoxCollider>();
        (area.Size, area.IsTrigger) = (new Vector3(2f, 2f, 2f), true);
        BedBehaviour bed = bedObject.AddComponent<BedBehaviour>();
        var seat = new GameObject("Seat", bedObject.Transform);
        seat.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        bed.animalPositions = new Transform?[] { seat.Transform };
        // Seats and timers are matched by index, so this bed with one seat gets one timer, and
        // seat 0 is the one checked below.
        bed.timers = new Timer?[] { CountdownTemplate.Build(seat.Transform, Vector3.UnitY) };

        game.StepUntil(() => animal.animalBedState == AnimalBedState.Equipped, 120, "the creature jumps into the bed");
        Assert.Equal(AnimalState.InBed, animal.State);
        Assert.True(animal.IsSleeping);
        Assert.Equal(new[] { UnicornTypes.SmallPeach }, asleep);
        Assert.Equal(AnimalState.WaitingForFood, other.State);
        Assert.False(bed.IsSeatEmpty(0));
        game.PressCreature(animal);
        Assert.Equal(AnimalState.InBed, animal.State);
        game.Touches.Release();

        // The night is measured by the game clock, so moving the clock on by the full sleep time
        // saves simulating it frame by frame. The frames after it cover waking and jumping out.
        game.Clock.Advance(System.TimeSpan.FromSeconds(BedBehaviour.GetSleepTime()));
        game.StepUntil(() => animal.State == AnimalState.Walking, 60 * 4, "the creature wakes and jumps out");
        Assert.False(animal.IsSleeping);
        Assert.Equal(AnimalBedState.Empty, animal.animalBedState);
        Assert.True(bed.IsSeatEmpty(0));
        // The creature may still be within the bed's area when it lands, so the bed must be
        // refused for now or it would climb straight back in.
        Assert.False(animal.CanUseObject(bedObject));
    }

    private static void WithHat(BaseAnimalBehaviour animal)
    {
        var hat = new GameObject("Hat", animal.Transform);
        animal.hat = hat.AddComponent<SpriteRenderer>();
        // Left inactive, so a hat seen after placement must have been switched on by the code that
        // loaded its picture.
        hat.SetActive(false);
    }

    /// <summary>
    /// Keeps the equip, lock and removal logic of ToyBase and replaces only the touch reaction with
    /// a count, so tests can see whether a press was passed on.
    /// </summary>
    private sealed class RecordingToy : ToyBase
    {
        public int touches;

        public static RecordingToy Make(ToyType type)
        {
            RecordingToy toy = new GameObject("Toy" + type).AddComponent<RecordingToy>();
            toy.toyType = type;
            return toy;
        }

        public override void OnTouch(LumboTouch touch) => touches++;
    }
}
