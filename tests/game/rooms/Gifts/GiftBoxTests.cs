/*
 * Follows gift boxes from record to reward: creation, saving, restoring, opening and removal.
 * World.CreateGift or a JSON list written before the room opens yields GiftData records in
 * Room.listGifts, each tied to a Giftbox object; opening a box gives its content and, for kinds
 * that are used up, removes the record. Tests that restore records must write SavedData before
 * Open, since the room builds its boxes from it while opening. Reopen restarts the game to show
 * what survives in the saved data.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

public sealed class GiftBoxTests
{
    /// <summary>
    /// Read afresh on each use, so after Reopen it refers to the new room and not the old one.
    /// </summary>
    private static World Room => World.Instance!;

    /// <summary>
    /// Looks a box up by its place in the list. Removing a record shifts the later ones down, so
    /// the same index can mean another box after an opening.
    /// </summary>
    private static Giftbox Box(int index) => Room.listGifts.list[index].go!.GetComponent<Giftbox>()!;

    private static string SavedList => SavedData.GetJSON(GiftList.SAVE_KEY, "")!;

    private static SceneHarness Reopen(SceneHarness game)
    {
        game.RestartWithSavedData();
        game.Open(nameof(Scenes.Room));
        // Waits for the room to report inGame, for at most 240 steps, so callers can use its
        // objects straight away.
        game.StepUntil(() => World.Instance is { inGame: true }, 240, "the room opens again");
        return game;
    }

    [Fact]
    public void The_first_grown_creature_brings_a_box_by_the_first_toy_that_opens_into_the_toy_which_stays()
    {
        using SceneHarness game = RoomFixture.Open();
        Room.TryGiveFirstToyGift();
        // The repeated call must change nothing: one record, one sound and an index raised once to
        // 1.
        Room.TryGiveFirstToyGift();
        game.StepSeconds(0.5f);

        GiftData gift = Assert.Single(Room.listGifts.list);
        Vector3 spot = ToyCatalogue.Spot(ToyCatalogue.TOYS[0]);
        // The box takes the toy's place but with a smaller Z, which puts it in front of the toy.
        Assert.Equal(new Vector3(spot.X, spot.Y, spot.Z - World.GIFT_IN_FRONT_OF_TOY), gift.go!.Transform.Position);
        Assert.Equal((GiftboxType.ItemLevel, (byte)0, 1), (gift.type, gift.giftIndex, SavedData.GetInt(World.TOY_GIFT_INDEX_KEY, 0)));
        Assert.Single(game.Audio.StartsOf(nameof(Sounds.GiftAppear)));
        Assert.InRange(gift.go.Transform.LocalScale.X, 0.99f, 1.09f);
        Assert.Contains(Box(0).variant, new[] { 1, 2 });
        game.Audio.Clear();

        game.Tap(gift.go);
        game.StepFrames(2);
        Assert.Single(game.Audio.StartsOf(nameof(Sounds.BoxOpen)));
        Assert.NotEmpty(GameObject.FindObjectsOfType<TemporaryEffect>());
        Assert.Empty(GameObject.FindObjectsOfType<Giftbox>());
        // The record has to leave the saved list as the toy appears, or a restart would bring the
        // box back and give the toy twice.
        Assert.Equal("{\"list\":[]}", SavedList);
        Assert.True(Room.itemsDisplay!.items[0].gameObject!.ActiveSelf);

        // After the restart the toy can come only from its saved unlock, because no box is left to
        // open.
        Reopen(game);
        Assert.Empty(GameObject.FindObjectsOfType<Giftbox>());
        Assert.True(Room.itemsDisplay!.items[0].gameObject!.ActiveSelf);
        Assert.NotNull(GameObject.Find(ToyCatalogue.TOYS[0].Name));
    }

    [Fact]
    public void A_record_is_saved_with_its_members_in_order_and_numbers_for_its_kind()
    {
        using SceneHarness game = RoomFixture.Open();
        Room.CreateGift(GiftboxType.Coins);
        // Compares the exact text, so renaming or reordering a member breaks it. Without arguments
        // a coins gift gets 10 coins at -7, -4, and 255 as the index since it belongs to no toy.
        Assert.Equal("{\"list\":[{\"x\":-7,\"z\":-4,\"type\":0,\"coinAmount\":10,\"giftIndex\":255}]}", SavedList);
        Assert.Equal(new Vector3(-7f, RoomRestrictions.GetYFromZ(-4f), -4f), Box(0).Transform.Position);
        Assert.Equal(1, SavedData.GetInt(Giftbox.COIN_GIFT_ACTIVE_KEY, 0));
    }

    [Fact]
    public void A_toy_gift_written_by_a_mini_game_stands_at_the_next_locked_toy_and_unlocks_it()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        SavedData.SetInt(ItemsDisplayBase.UnlockKey(1), 1);
        // The record names toy 1, which is already unlocked, and an unknown member that loading
        // must tolerate. The box therefore moves on to toy 2 and ignores the saved position of 0,
        // 0.
        SavedData.SetJSON(GiftList.SAVE_KEY, "{\"list\":[{\"x\":0,\"z\":0,\"type\":1,\"coinAmount\":0,\"giftIndex\":1,\"extra\":5}]}");
        game.Open(nameof(Scenes.Room));
        game.StepFrames(2);

        Vector3 next = ToyCatalogue.Spot(ToyCatalogue.TOYS[2]);
        Assert.Equal(next - new Vector3(0f, 0f, World.GIFT_IN_FRONT_OF_TOY), Box(0).Transform.Position);
        Assert.Equal(2, Box(0).giftData!.giftIndex);

        Box(0).Open();
        Assert.Equal(1, SavedData.GetInt(ItemsDisplayBase.UnlockKey(2), 0));
        Assert.True(Room.itemsDisplay!.items[2].gameObject!.ActiveSelf);
    }

    [Fact]
    public void Records_from_other_scenes_become_boxes_held_under_the_highest_gift_height_and_the_camera_shows_the_last()
    {
        using SceneHarness game = new SceneHarness().WithSavedData().WithoutTutorialEgg();
        // The first record has no giftIndex and the second no coinAmount; both must still load.
        SavedData.SetJSON(GiftList.SAVE_KEY,
            "{\"list\":[{\"x\":-9,\"z\":-3.8,\"type\":0,\"coinAmount\":25},{\"x\":6,\"z\":3,\"type\":3,\"giftIndex\":255}]}");
        game.Open(nameof(Scenes.Room));
        game.StepFrames(2);

        Assert.Equal(2, GameObject.FindObjectsOfType<Giftbox>().Count);
        Assert.Equal((GiftboxType.Coins, 25), (Box(0).type, Box(0).giftData!.coinAmount));
        Vector3 high = Box(1).Transform.Position;
        // A Z of 3 would put the box above the limit, so Y is held at MAX_GIFT_Y and Z is worked
        // out again from it, keeping the two consistent.
        Assert.Equal(RoomLayout.MAX_GIFT_Y, high.Y, 4);
        Assert.Equal(RoomRestrictions.GetZFromY(RoomLayout.MAX_GIFT_Y), high.Z, 4);
        // The last record lies at X 6, and the camera has to show it.
        Assert.Equal(6f, Camera().X, 1);
    }

    [Fact]
    public void Two_boxes_of_one_kind_open_independently_and_each_removes_only_its_own_record()
    {
        using SceneHarness game = RoomFixture.Open();
        Room.CreateGift(GiftboxType.ClothesRack);
        Room.CreateGift(GiftboxType.ClothesRack);
        // The two records have the same kind, so the object itself is kept to prove that opening
        // the first box does not remove the second's record.
        GiftData second = Room.listGifts.list[1];

        Box(0).Open();
        Assert.Same(second, Assert.Single(Room.listGifts.list));
        Assert.Equal(1, SavedData.GetInt(Giftbox.CLOTHES_RACK_OWNED_KEY, 0));
        // The second box has moved to index 0. It must open although the rack is already owned.
        Box(0).Open();
        Assert.Empty(Room.listGifts.list);
    }

    [Fact]
    public void The_machine_and_dance_floor_boxes_place_their_objects_and_a_dress_up_box_stays()
    {
        using SceneHarness game = RoomFixture.Open();
        Room.CreateGift(GiftboxType.MatchingMachine);
        Room.CreateGift(GiftboxType.DanceFloor, true, new Vector3(2f, -2f, 0f));
        Room.CreateGift(GiftboxType.DressUp);
        // The boxes are fetched before any is opened, because each removal would shift the
        // indexes.
        Giftbox machine = Box(0), floor = Box(1), dressUp = Box(2);
        game.StepFrames(1);
        Assert.Equal((3, 3, 5), (machine.variant, floor.variant, dressUp.variant));

        machine.Open();
        floor.Open();
        dressUp.Open();
        game.StepFrames(1);

        Assert.Equal(1, SavedData.GetInt(Giftbox.MATCHING_MACHINE_KEY, 0));
        Assert.NotNull(Room.machine);
        Assert.Equal(Room.matchingMachinePosition.X, Room.machine!.Transform.Position.X);
        // The machine's position is written at intervals, so a full SAVE_INTERVAL has to pass
        // before it can be read back.
        game.StepSeconds(Saveable.SAVE_INTERVAL + 0.1f);
        // Formatted with two decimals in the invariant culture, so the comparison does not depend
        // on the decimal sign of the machine running the tests.
        Assert.Equal(MainRoomSpots.Of(MainRoomSpots.MATCHING_MACHINE).X.ToString("F2", System.Globalization.CultureInfo.InvariantCulture),
            SavedData.GetString(Giftbox.MATCHING_MACHINE_KEY + "x", ""));
        Assert.True(PlayerDataManager.DanceFloorSpawned);
        Assert.Equal(DanceFloorRig.AnimationName(DanceFloorAnimation.IdleOff), Room.itemsDisplay!.DanceFloor!.anim!.SkeletonAnimation!.AnimationState.GetCurrent(0)?.Animation.Name);
        Assert.Equal(Room.itemsDisplay.DanceFloorPos, Room.itemsDisplay.DanceFloor.Transform.Position);
        // Machine and dance floor used up their records; the dress-up box keeps both record and
        // object after Open.
        Assert.Same(dressUp.giftData, Assert.Single(Room.listGifts.list));
        Assert.True(EngineObject.Exists(dressUp.GameObject));
    }

    [Fact]
    public void An_absence_coins_box_opens_the_coins_popup_and_closing_it_throws_the_coins_into_the_room()
    {
        using SceneHarness game = RoomFixture.Open();
        Room.CreateGift(GiftboxType.Coins);
        game.StepSeconds(0.3f);
        game.Tap(Box(0).GameObject);
        game.StepSeconds(0.6f);

        PopupCoinsController popup = GameObject.FindObjectOfType<PopupCoinsController>()!;
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("10", popup.coinsText!.Text);
        // Showing the popup does not spend the gift; the record goes when the coins are collected.
        Assert.Single(Room.listGifts.list);

        game.Tap(GameObject.Find("CollectButton")!);
        // The default amount of 10 becomes ten separate coins, and in the same step the saved list
        // is empty.
        Assert.Equal(10, GameObject.FindObjectsOfType<WorldCoin>().Count);
        Assert.Equal((10, "{\"list\":[]}"), (RoomFixture.NotAdded, SavedList));
        Assert.Equal(1, SavedData.GetInt(PopupCoinsController.FIRST_BONUS_COINS_KEY, 0));
    }

    [Fact]
    public void A_kill_with_the_coins_popup_open_loses_nothing_and_the_box_is_back()
    {
        using SceneHarness game = RoomFixture.Open();
        // Uses 7 instead of the default 10, so the amount after the restart must come from the
        // saved record.
        Room.CreateGift(GiftboxType.Coins, coinAmount: 7);
        game.StepFrames(1);
        game.Tap(Box(0).GameObject);
        Assert.True(PopupsManager.HasActivePopup);
        SavedData.Save();
        // The restart reads saved data, so the pending write has to finish first.
        Assert.True(SavedData.WaitForPendingSaves(10));

        Reopen(game);
        Assert.Equal((GiftboxType.Coins, 7), (Box(0).type, Box(0).giftData!.coinAmount));
        Assert.Equal(1, SavedData.GetInt(Giftbox.COIN_GIFT_ACTIVE_KEY, 0));
    }

    [Fact]
    public void A_coins_box_whose_popup_cannot_show_stays_with_its_record()
    {
        using SceneHarness game = RoomFixture.Open();
        Room.CreateGift(GiftboxType.Coins);
        // Takes the popup manager away and steps a frame, so Open finds nothing to show the coins
        // in. Box, record and active flag must then all remain, or the coins would be lost.
        GameObject.Destroy(PopupsManager.Instance!.GameObject);
        game.StepFrames(1);

        Box(0).Open();
        game.StepFrames(1);

        Assert.Single(GameObject.FindObjectsOfType<Giftbox>());
        Assert.Single(Room.listGifts.list);
        Assert.Equal(1, SavedData.GetInt(Giftbox.COIN_GIFT_ACTIVE_KEY, 0));
    }

    [Fact]
    public void A_toy_gift_with_every_toy_unlocked_is_not_made_and_a_restored_one_stays_where_it_was_saved()
    {
        using SceneHarness game = new SceneHarness().WithSavedData();
        // With no toy left to unlock, the search for the next locked one finds nothing, for new
        // and restored gifts alike.
        for (int i = 0; i < ToyCatalogue.TOYS.Length; i++) SavedData.SetInt(ItemsDisplayBase.UnlockKey(i), 1);
        SavedData.SetJSON(GiftList.SAVE_KEY, "{\"list\":[{\"x\":3,\"z\":-2,\"type\":1,\"giftIndex\":4}]}");
        SavedData.SetInt(World.TOY_GIFT_INDEX_KEY, 3);
        game.Open(nameof(Scenes.Room));
        game.StepFrames(1);

        Room.CreateGift(GiftboxType.ItemLevel);
        // The single record is the restored one; the CreateGift call above must have added
        // nothing.
        Assert.Single(Room.listGifts.list);
        // With no toy to stand by, the box keeps its saved X and Z, and Y follows from Z.
        Assert.Equal(new Vector3(3f, RoomRestrictions.GetYFromZ(-2f), -2f), Box(0).Transform.Position);
        // Opening must still use up the record though the toy is already unlocked, so the box does
        // not stay for good.
        Box(0).Open();
        Assert.Empty(Room.listGifts.list);
    }

    private static Vector3 Camera() => global::Engine.Rendering.Camera.Main!.Transform.Position;
}
