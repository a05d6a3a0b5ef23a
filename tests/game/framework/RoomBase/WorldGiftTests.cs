/*
 * Checks where gift boxes appear in the main room, what is saved about them and where they return
 * after a restart, along with the room's width and the pull of a thrown ball. Gift tests call
 * World.CreateGift and compare three things: the record in listGifts, the box object it points to
 * and the JSON under GiftList.SAVE_KEY. Restoring works from that JSON when the room opens, so a
 * test that prepares a save must write it before entering the room.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.RoomBase;

public sealed class WorldGiftTests
{
    [Theory]
    [InlineData(GiftboxType.Coins, 10)]
    [InlineData(GiftboxType.MatchingMachine, 0)]
    [InlineData(GiftboxType.DressUp, 0)]
    [InlineData(GiftboxType.ClothesRack, 0)]
    [InlineData(GiftboxType.DanceFloor, 0)]
    public void A_gift_box_stands_at_its_fixed_spot_is_saved_and_comes_back_there_after_a_restart(GiftboxType type, int coins)
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        World world = World.Instance!;
        var custom = new Vector3(3f, 0.4f, 0f);
        // Only the dance floor box uses the custom position, because only its call passes true;
        // for the other types the same vector is handed over and must be ignored. Height and depth
        // depend on each other, so each arm fixes one and derives the other through
        // RoomRestrictions.
        Vector3 expected = type switch
        {
            GiftboxType.Coins => new Vector3(World.GIFT_X, RoomRestrictions.GetYFromZ(World.COIN_GIFT_Z), World.COIN_GIFT_Z),
            GiftboxType.MatchingMachine => world.matchingMachinePosition,
            GiftboxType.DanceFloor => new Vector3(custom.X, custom.Y, RoomRestrictions.GetZFromY(custom.Y)),
            _ => new Vector3(World.GIFT_X, World.OTHER_GIFT_Y, RoomRestrictions.GetZFromY(World.OTHER_GIFT_Y)),
        };
        // Opening the room may already have played this sound, so the check compares with a count
        // taken before the gift.
        int appearSounds = GiftAppearSounds(game);

        world.CreateGift(type, type == GiftboxType.DanceFloor, custom);

        GiftData record = Assert.Single(world.listGifts.list);
        // The record is checked for x and z only; after a restart the height is worked out again
        // from z.
        Assert.Equal((expected.X, expected.Z, coins), (record.x, record.z, record.coinAmount));
        Assert.Equal(expected, record.go!.Transform.Position, new Vec3Comparer(0.001f));
        Assert.Equal(type, record.go.GetComponent<Giftbox>()!.type);
        Assert.Equal(appearSounds + 1, GiftAppearSounds(game));
        Assert.Contains("\"type\":" + (int)type, SavedData.GetJSON(GiftList.SAVE_KEY, ""));

        game.RestartWithSavedData();
        game.UntilOpen(Scenes.Intro).Into(Scenes.Room);

        GiftData restored = Assert.Single(World.Instance!.listGifts.list);
        Vector3 at = restored.go!.Transform.Position;
        float y = RoomRestrictions.GetYFromZ(expected.Z);
        // A height above maxGiftY is lowered to that limit and z is recomputed to match, so such a
        // box returns nearer the front than it first stood. Lower boxes return to the same x and
        // z.
        Vector3 back = y > World.Instance.maxGiftY
            ? new Vector3(expected.X, World.Instance.maxGiftY, RoomRestrictions.GetZFromY(World.Instance.maxGiftY))
            : new Vector3(expected.X, y, expected.Z);
        Assert.Equal(back, at, new Vec3Comparer(0.001f));
        Assert.True(at.Y <= World.Instance.maxGiftY + 0.0001f, "no restored box stands above the highest gift height");
        Assert.Equal(type, restored.go.GetComponent<Giftbox>()!.type);
    }

    [Theory]
    [InlineData(GiftboxType.Coins, 25, 25)]
    [InlineData(GiftboxType.Coins, 0, 0)]
    [InlineData(GiftboxType.MatchingMachine, 7, 7)]
    [InlineData(GiftboxType.DressUp, 3, 3)]
    [InlineData(GiftboxType.DressUp, -1, 0)]
    public void A_gift_keeps_the_coin_amount_it_was_given_whatever_its_type(GiftboxType type, int given, int stored)
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);

        World.Instance!.CreateGift(type, coinAmount: given);

        Assert.Equal(stored, Assert.Single(World.Instance.listGifts.list).coinAmount);
        Assert.Contains("\"coinAmount\":" + stored, SavedData.GetJSON(GiftList.SAVE_KEY, ""));
    }

    [Fact]
    public void A_toy_gift_stands_in_front_of_the_next_locked_toy_and_with_no_toy_left_makes_no_record_and_no_sound()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        World world = World.Instance!;
        ItemsDisplayMainRoom catalogue = world.itemsDisplay!;
        // With 1 stored here the gift still goes to items[0] and records index 0, the first toy
        // that is locked.
        SavedData.SetInt(World.TOY_GIFT_INDEX_KEY, 1);

        world.CreateGift(GiftboxType.ItemLevel);
        GiftData toyGift = Assert.Single(world.listGifts.list);
        Vector3 toy = catalogue.items[0].gameObject!.Transform.Position;
        // The box shares the toy's x and y and differs only in z, which is smaller by
        // GIFT_IN_FRONT_OF_TOY.
        Assert.Equal(new Vector3(toy.X, toy.Y, toy.Z - World.GIFT_IN_FRONT_OF_TOY), toyGift.go!.Transform.Position, new Vec3Comparer(0.001f));
        Assert.Equal(0, toyGift.giftIndex);

        catalogue.UnlockAllToys();
        // Text and sound count are taken after the unlocking, so any difference below could come
        // only from the second CreateGift.
        string? saved = SavedData.GetJSON(GiftList.SAVE_KEY, "");
        int sounds = GiftAppearSounds(game);
        world.CreateGift(GiftboxType.ItemLevel);
        Assert.Single(world.listGifts.list);
        Assert.Equal(saved, SavedData.GetJSON(GiftList.SAVE_KEY, ""));
        Assert.Equal(sounds, GiftAppearSounds(game));
    }

    [Fact]
    public void A_restored_box_saved_at_x_0_stands_at_the_toy_of_its_level()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        var list = new GiftList();
        // An x of 0 makes the restore ignore the saved place and use the last argument, 1, as the
        // toy's index, so the box moves to items[1] and the saved z of -1 is dropped too.
        list.list.Add(new GiftData(0f, -1f, GiftboxType.Coins, 10, 1));
        SavedDataHelper.SetAsJson(GiftList.SAVE_KEY, list);
        game.Into(Scenes.Room);

        GiftData record = Assert.Single(World.Instance!.listGifts.list);
        Vector3 toy = World.Instance.itemsDisplay!.items[1].gameObject!.Transform.Position;
        Assert.Equal(toy.X, record.go!.Transform.Position.X, 3);
        Assert.Equal(toy.Z - World.GIFT_IN_FRONT_OF_TOY, record.go.Transform.Position.Z, 3);
    }

    [Fact]
    public void An_empty_room_reaches_its_least_width_plus_padding_and_widens_for_the_arcade_door()
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        World world = World.Instance!;
        // Removes what could widen the room, so that only the minimum widths remain.
        world.itemsDisplay = null;
        world.arcadeEntrance = null;
        world.paintingsTransform = System.Array.Empty<Transform?>()!;

        world.ExtendRoom();
        // Widths are positive distances from the centre, while MIN_ROOM_LEFT is a negative
        // coordinate, hence the sign change to 12.
        float left = -World.MIN_ROOM_LEFT, right = World.MIN_ROOM_RIGHT, padding = world.RoomPadding;
        Assert.Equal((12f, 11f), world.GetRoomWidth());
        Assert.Equal((left, right), world.GetRoomWidth());
        Assert.Equal((left + padding, right + padding), (world.roomWidthLeft, world.roomWidthRight));
        // Each wall stands one unit inside the padded width. With a padding of 6, the left wall is
        // at 1 - 18 = -17 and the right one at 17 - 1 = 16.
        Assert.Equal(1f - (left + padding), world.leftWall!.LocalPosition.X);
        Assert.Equal(right + padding - 1f, world.rightWall!.LocalPosition.X);

        ArcadeRoomEntrance door = new GameObject("ArcadeDoor").AddComponent<ArcadeRoomEntrance>();
        door.Transform.Position = new Vector3(14f, 0f, 2f);
        world.arcadeEntrance = door;
        world.ExtendRoom();
        // A door at x 14 asks for one unit beyond itself, which gives 15 and exceeds the minimum
        // of 11. The left side keeps its minimum, and padding raises the right side to 21.
        Assert.Equal((left, 15f), world.GetRoomWidth());
        Assert.Equal(21f, world.roomWidthRight);
    }

    [Theory]
    [InlineData(5f, 3f, true)]
    [InlineData(5f, 4.5f, false)]
    [InlineData(0f, 3f, false)]
    public void A_thrown_ball_draws_only_creatures_closer_than_4_units_while_its_interest_lasts(float interest, float distance, bool follows)
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.Room);
        World world = World.Instance!;
        world.ball ??= new GameObject("Ball").AddComponent<ToyBall>();
        world.ball.Transform.Position = new Vector3(2f, 0f, -1f);
        world.ball.interestTimer = interest;
        BaseAnimalBehaviour animal = GrownCreaturePlacer.Place(UnicornTypes.SmallBlue, new Vector2(2f + distance, -1f));
        game.StepFrames(1);
        // Set again because the frame just stepped may have changed the timer, and the middle of
        // the test needs the exact value.
        world.ball.interestTimer = interest;

        Vector2 target = BaseRoomController.NewDestinationForAnimal(animal);

        // The destination is a floor point made of the ball's x and z, so its z of -1 appears as
        // the second coordinate.
        Assert.Equal(follows, target == new Vector2(2f, -1f));
    }

    private static int GiftAppearSounds(SceneHarness game) => game.Audio.StartsOf(nameof(Sounds.GiftAppear)).Count();
}
