/*
 * Tests the boombox from the item in the room's interface to the playing box in the world. An
 * owned box is dragged onto a creature, leaves the player's list and plays; creatures nearby come
 * to dance, and the end of the song pays a coin. Room opens a room with a given list of boxes,
 * DropOn does the drag and Playing finds the box in the world. One box plays at a time, which
 * Boombox.ActiveBoomboxInWorld tells the rest of the game, so the tests also check that it is
 * cleared when the song ends or the room is left.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.BoomboxPlay;

public sealed class BoomboxTests
{
    private const UnicornTypes FIRST = UnicornTypes.SmallMint;
    private const UnicornTypes NEAR = UnicornTypes.TallEmo;

    private static ItemBoombox Item => RoomFixture.Ui.uiBoombox!;

    /// <summary>The player owns the boomboxes, oldest first, and the room shows the newest; the dance floor's gift came earlier, so no gift draws the camera away.</summary>
    private static SceneHarness Room(BoomboxType[] owned, params UnicornTypes[] grown)
    {
        SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = grown, BeforeOpening = _ => Lumbrix.SavedData.SetInt(World.DANCE_FLOOR_UNLOCKED_KEY, 1) });
        // The list is replaced after the room has opened, so the interface has to be asked again
        // to show a box.
        PlayerDataManager.Boomboxes = owned.ToList();
        BaseRoomController.TryShowBoombox();
        return game;
    }

    /// <summary>
    /// Aims at the creature's touch area on the screen, then steps one frame so that the drop takes
    /// effect before the test looks.
    /// </summary>
    private static void DropOn(SceneHarness game, BaseAnimalBehaviour animal)
    {
        game.Drag(Item.GameObject, CreatureHands.ScreenPointOfTouchArea(animal), 4);
        game.StepFrames(1);
    }

    /// <summary>
    /// Gives null when no box is playing and throws when there are two, so it also guards the rule
    /// of one box at a time.
    /// </summary>
    private static Boombox? Playing() => GameObject.FindObjectsOfType<Boombox>().SingleOrDefault();

    [Fact]
    public void A_box_dropped_on_a_creature_plays_in_front_of_it_with_the_room_music_down_and_the_next_box_waits_faded()
    {
        using SceneHarness game = Room(new[] { BoomboxType.Unicorn, BoomboxType.Fluffy, BoomboxType.Flower }, FIRST);
        BaseAnimalBehaviour animal = RoomFixture.Creature(FIRST);
        // A creature that is dancing or in bed refuses the box, so it is put into a state that
        // accepts it.
        animal.SetState(AnimalState.Waiting);
        Assert.Same(Item.flowerBoombox, Item.img!.Sprite);
        float music = Playthrough.RoomMusicVolume();

        DropOn(game, animal);
        Boombox box = Playing()!;
        Assert.Equal(BoomboxType.Flower, box.anim!.BoomboxType);
        // In front means a smaller Z, and the height on the floor follows from that Z.
        Assert.Equal(animal.Transform.Position.Z - ItemBoombox.DEPTH_IN_FRONT, box.Transform.Position.Z, 3);
        Assert.Equal(RoomRestrictions.GetYFromZ(box.Transform.Position.Z), box.Transform.Position.Y, 3);
        Assert.True(Boombox.ActiveBoomboxInWorld);
        Assert.Equal(AnimalState.Dancing, animal.State);
        Assert.Single(game.Audio.StartsOf("DanceFloor1"));
        game.StepFrames(30);
        Assert.True(Playthrough.RoomMusicVolume() < music, "the room music is turned down near the box");
        Assert.Equal(new[] { BoomboxType.Unicorn, BoomboxType.Fluffy }, PlayerDataManager.Boomboxes);
        // The saved text holds the enum numbers in list order: 3 for Unicorn and 2 for Fluffy. The
        // used Flower was last and is gone.
        Assert.Equal("[3,2]", Lumbrix.SavedData.GetString("Boomboxes", ""));

        Assert.Same(Item.fluffyBoombox, Item.img.Sprite);
        Assert.True(Item.isVisible);
        // The next box can be seen at half opacity but not used while the first one plays.
        Assert.False(Item.isEnabled);
        Assert.Equal(0.5f, Item.img.Color.A);
        // Dragging the faded item must neither pick it up nor bring a second box into the world.
        game.Drag(Item.GameObject, new Vector2(640f, 300f), 3);
        Assert.Equal(ItemState.None, Item.state);
        Assert.Single(GameObject.FindObjectsOfType<Boombox>());
    }

    [Fact]
    public void When_the_song_ends_stars_burst_exactly_one_coin_flies_to_the_bar_the_dancers_stop_and_the_next_box_is_usable()
    {
        using SceneHarness game = Room(new[] { BoomboxType.Fluffy, BoomboxType.Unicorn }, FIRST, NEAR);
        BaseAnimalBehaviour animal = RoomFixture.Creature(FIRST), near = RoomFixture.Creature(NEAR);
        animal.SetState(AnimalState.Waiting);
        // Three units away, this creature is not the one the box is dropped on, so it dances only
        // if the box draws it in.
        near.Transform.Position = animal.Transform.Position + new Vector3(3f, 0f, 0f);
        near.SetState(AnimalState.Waiting);
        int coins = CoinsBar.GetCoinsCount();

        DropOn(game, animal);
        Boombox box = Playing()!;
        game.StepUntil(() => near.State == AnimalState.Dancing, 60 * 15, "the creature nearby walks up and dances");
        Assert.Contains(near, box.dancers);

        // Steps to 0.1 seconds before the end, when the box must still exist; the next 0.2 seconds
        // carry it 0.1 past the end.
        game.StepSeconds(box.time - box.timer - 0.1f);
        Assert.True(EngineObject.Exists(box));
        game.StepSeconds(0.2f);
        Assert.False(EngineObject.Exists(box));
        Assert.False(Boombox.ActiveBoomboxInWorld);
        Assert.True(game.Starts(Sounds.BoxOpen) > 0);
        Assert.All(new[] { animal, near }, d => Assert.NotEqual(AnimalState.Dancing, d.State));
        Assert.True(Item.isEnabled);
        Assert.Equal(1f, Item.img!.Color.A);
        game.StepSeconds(3f);
        // Two creatures danced, yet the song pays one coin. The three seconds before this give it
        // time to reach the bar.
        Assert.Equal(coins + 1, CoinsBar.GetCoinsCount());
    }

    [Fact]
    public void Leaving_the_room_mid_song_pays_nothing_and_the_next_room_hears_no_box()
    {
        using SceneHarness game = Room(new[] { BoomboxType.Flower }, FIRST);
        BaseAnimalBehaviour animal = RoomFixture.Creature(FIRST);
        animal.SetState(AnimalState.Waiting);
        int coins = CoinsBar.GetCoinsCount();
        DropOn(game, animal);
        Assert.True(Boombox.ActiveBoomboxInWorld);

        game.Into(Scenes.Intro);
        Assert.False(Boombox.ActiveBoomboxInWorld);
        Assert.DoesNotContain(game.Audio.Playing, v => v.Clip.Name == "DanceFloor1");
        game.Into(Scenes.Room);
        // Lets the new room run on, so that a late payment or a box carried over would show.
        game.StepSeconds(31f);
        Assert.Empty(GameObject.FindObjectsOfType<Boombox>());
        Assert.Equal(coins, CoinsBar.GetCoinsCount());
        // The box was spent when it was dropped, so leaving early does not give it back.
        Assert.Empty(PlayerDataManager.Boomboxes);
        Assert.False(Item.GameObject.ActiveSelf);
    }

    [Fact]
    public void At_most_five_creatures_are_on_their_way_at_once_and_the_rest_wait_until_one_arrives()
    {
        UnicornTypes[] crowd = Enumerable.Range(0, 8).Select(i => (UnicornTypes)i).ToArray();
        using SceneHarness game = Room(new[] { BoomboxType.Flower }, crowd);
        BaseAnimalBehaviour first = RoomFixture.Creature(crowd[0]);
        for (int i = 0; i < crowd.Length; i++)
        {
            BaseAnimalBehaviour animal = RoomFixture.Creature(crowd[i]);
            // Spreads the eight from -5 to 4.8 along X in two rows, so that they do not all stand
            // in one place.
            animal.Transform.Position = new Vector3(-5f + 1.4f * i, 0f, i % 2 == 0 ? -1f : 1f);
            animal.SetState(AnimalState.Waiting);
        }
        DropOn(game, first);
        Boombox box = Playing()!;
        int most = 0;
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            game.StepFrames(1);
            // Keeps the highest count seen in any frame. Comparing it for equality shows both that
            // the limit is reached and that it is not passed.
            most = System.Math.Max(most, box.futureDancers.Count);
        }
        Assert.Equal(Boombox.MAX_FUTURE_DANCERS_POSSIBLE, most);
        // More dancers than the limit can only have come if an arrival frees a place for the next
        // creature.
        Assert.True(box.dancers.Count > Boombox.MAX_FUTURE_DANCERS_POSSIBLE, "the others came once places were free");
    }

    [Theory]
    [InlineData(AnimalState.Dancing)]
    [InlineData(AnimalState.InBed)]
    public void Dropped_on_a_creature_that_cannot_dance_the_box_flies_home_and_stays_the_player_s(AnimalState busy)
    {
        using SceneHarness game = Room(new[] { BoomboxType.Flower }, FIRST);
        BaseAnimalBehaviour animal = RoomFixture.Creature(FIRST);
        animal.SetState(busy);
        DropOn(game, animal);
        Assert.Null(Playing());
        Assert.Equal(ItemState.Returning, Item.state);
        // The box leaves the list only when it starts to play, so a refused drop costs nothing.
        Assert.Equal(new[] { BoomboxType.Flower }, PlayerDataManager.Boomboxes);
    }

    [Fact]
    public void A_box_just_won_shows_up_after_its_delay_with_stars()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { FIRST } });
        PlayerDataManager.AddBoombox(BoomboxType.Unicorn);
        RoomFixture.Ui.TryShowBoombox(true);
        Assert.Equal(ShowState.Delay, Item.showState);
        // Showing the item has already used up the mark for a new box, so it will not be announced
        // twice.
        Assert.False(TempDataManager.NewBoombox);
        // Stops 0.2 seconds before the delay is over; the 0.3 seconds stepped later end 0.1 after
        // it.
        game.StepSeconds(Item.delay - 0.2f);
        Assert.Equal(ShowState.Delay, Item.showState);
        int opens = game.Starts(Sounds.BoxOpen);
        game.StepSeconds(0.3f);
        Assert.Equal(ShowState.Show, Item.showState);
        Assert.Same(Item.unicornBoombox, Item.img!.Sprite);
        // The sound is counted from just before the item appears, and its appearance must start it
        // twice.
        Assert.Equal(opens + 2, game.Starts(Sounds.BoxOpen));
        Assert.True(Item.AvailableBoomboxExists());
    }

    [Fact]
    public void A_kind_without_a_picture_is_reported_and_hides_the_item()
    {
        using SceneHarness game = Room(new[] { BoomboxType.None }, FIRST);
        // The owned list is not empty here, so the item is hidden because its kind has no picture,
        // and the warning says so.
        Assert.True(game.Log.Contains("Sprite for None boombox not defined.", LogLevel.Warning));
        Assert.False(Item.isVisible);
        Assert.False(Item.GameObject.ActiveSelf);
    }
}
