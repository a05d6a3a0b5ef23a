/*
 * Checks how trash is created during the player's absence, saved, shown in the room and picked up.
 * Most tests write the saved state at the title, enter the room and then compare two views: Saved
 * reads the stored records, while Pieces finds the live objects. The two may differ on purpose,
 * since records of other rooms, of unknown types or of a poop still waiting to appear have no
 * piece. Ownership, saved trash and LastTime must be set before the room is entered, because
 * entering uses them.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms;

public sealed class TrashTests
{
    /// <summary>
    /// Own takes creatures from the front of this array, so it can make at most four grown,
    /// whatever larger number is asked for.
    /// </summary>
    private static readonly UnicornTypes[] Grown = { UnicornTypes.SmallPeach, UnicornTypes.TallPinky, UnicornTypes.SmallChonky, UnicornTypes.SmallPear };

    /// <summary>
    /// The target is whole five-minute steps times grown creatures, limited by a cap that depends
    /// on their number. For example, 600 seconds is 2 steps, giving 2 pieces for one creature and 4
    /// for two, while 299 seconds is no full step. A day reaches the caps of 5, 8, 10 and 12 for
    /// one to four creatures. The 1e12 row gives a product far beyond an int and must still end at
    /// the cap, and a negative absence gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 86400, 0)]
    [InlineData(1, 299, 0)]
    [InlineData(1, 600, 2)]
    [InlineData(1, 86400, 5)]
    [InlineData(2, 600, 4)]
    [InlineData(2, 1200, 8)]
    [InlineData(2, 86400, 8)]
    [InlineData(3, 86400, 10)]
    [InlineData(4, 86400, 12)]
    [InlineData(6, 1e12, 14)]
    [InlineData(2, -500, 0)]
    public void Absence_trash_grows_by_the_five_minutes_per_grown_creature_up_to_the_cap(int grown, double seconds, int expected) =>
        Assert.Equal(expected, TrashController.AbsenceTarget(grown, seconds));

    [Fact]
    public void Two_grown_creatures_away_twenty_minutes_leave_eight_pieces_measured_from_the_stamp_before_the_room_rewrites_it()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        Own(2);
        // Twenty minutes are 4 steps, times 2 creatures makes 8. Entering the room also sets
        // LastTime to now, so a room that stamped first would measure no absence and leave
        // nothing.
        PlayerDataManager.LastTime = Clock.Now.AddMinutes(-20);
        game.Into(Scenes.Room);

        Assert.Equal(8, Pieces().Count);
        List<TrashData> saved = Saved();
        Assert.Equal(8, saved.Count);
        Assert.All(saved, r => Assert.Equal((RoomType.Main, (byte)1, 0f), (r.room, r.coinAmount, r.y)));
        Assert.DoesNotContain(saved, r => r.type == TrashBehaviour.COIN_TRASH_INDEX);
        Assert.Equal(Clock.Now, PlayerDataManager.LastTime);
    }

    [Fact]
    public void Pieces_of_other_rooms_count_towards_the_cap_but_only_this_rooms_and_roomless_ones_show()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        Own(4);
        // Five records are saved beforehand: four for the arcade and one without a room. The cap
        // for four grown creatures is 12, so 7 are added; the room shows those 7 and the roomless
        // one, which makes 8.
        SaveList(Enumerable.Range(0, 4).Select(i => new TrashData(i, -2f, 1, 1, RoomType.Arcade))
            .Append(new TrashData(2f, -1.5f, 2, 1, RoomType.Undefined)));
        PlayerDataManager.LastTime = Clock.Now.AddDays(-1);
        game.Into(Scenes.Room);

        Assert.Equal(12, Saved().Count);
        Assert.Equal(8, Pieces().Count);
    }

    [Fact]
    public void Trash_stays_where_it_lies_across_restarts_until_picked_up()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        Own(2);
        // Ten minutes are 2 steps, times 2 creatures makes 4 pieces.
        PlayerDataManager.LastTime = Clock.Now.AddMinutes(-10);
        game.Into(Scenes.Room);
        // Sorted by X so that the comparison after the restart does not depend on the order in
        // which the objects are found.
        Vector3[] before = Pieces().Select(p => p.Transform.Position).OrderBy(p => p.X).ToArray();
        Assert.Equal(4, before.Length);

        game.RestartWithSavedData();
        game.Into(Scenes.Room);
        Assert.Equal(before, Pieces().Select(p => p.Transform.Position).OrderBy(p => p.X).ToArray(), new Vec3Comparer(0.01f));
    }

    /// <summary>
    /// Type 3 differs from the others: it plays the coin sound and leaves TrashCoinAmount at 0, yet
    /// the coin bar still gains one coin.
    /// </summary>
    [Theory]
    [InlineData(0, nameof(Sounds.PickUpWetTrash), 1)]
    [InlineData(1, nameof(Sounds.PickUpPaperTrash), 1)]
    [InlineData(2, nameof(Sounds.PickUpWetTrash), 1)]
    [InlineData(3, nameof(Sounds.CoinPickUp), 0)]
    [InlineData(4, nameof(Sounds.PickUpWetTrash), 1)]
    [InlineData(6, nameof(Sounds.PickUpPaperTrash), 1)]
    public void Tapping_a_piece_plays_its_sound_sends_a_coin_to_the_bar_and_forgets_it(int type, string sound, int trashCoins)
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        SaveList(new[] { new TrashData(-1f, -2f, (byte)type, 1, RoomType.Main) });
        game.Into(Scenes.Room);
        TrashBehaviour piece = Assert.Single(Pieces());
        // Drops the sounds made while the room loaded, so the check below sees only those of the
        // tap.
        game.Audio.Clear();

        game.Tap(piece.GameObject);
        Assert.NotEmpty(game.Audio.StartsOf(sound));
        Assert.Empty(Pieces());
        Assert.Empty(Saved());
        Assert.Equal(trashCoins, TrashController.TrashCoinAmount);
        // The record and the piece are gone at once, but the bar counts the coin only after its
        // flight, hence the wait.
        game.StepSeconds(CoinsBar.coinArrivingTime + 0.5f);
        Assert.Equal(1, CoinsBar.GetCoinsCount());

        // The restart is what writes the trash coin amount to the log, and only when there is one
        // to report.
        RecordingLogSink log = game.Log;
        game.Restart();
        Assert.Equal(trashCoins == 1, log.Contains("TRASH COIN AMOUNT :: 1"));
    }

    [Fact]
    public void A_saved_type_without_a_template_is_not_shown_but_kept()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        SaveList(new[] { new TrashData(-1f, -2f, 40, 1, RoomType.Main), new TrashData(1f, -2f, 1, 1, RoomType.Main) });
        game.Into(Scenes.Room);

        Assert.Single(Pieces());
        Assert.True(game.Log.Contains("no template for trash type 40"));
        // Saves again from the running room, to show that a record without a piece is still
        // written back and not dropped.
        TrashController.SaveTrash();
        Assert.Contains(Saved(), r => r.type == 40);
    }

    [Fact]
    public void A_poop_is_saved_at_once_shows_a_second_later_and_survives_leaving_within_that_second()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        game.Into(Scenes.Room);
        TrashController.CreateTrashPoop(new Vector3(1f, 0f, -2f));
        TrashData record = Assert.Single(Saved());
        Assert.Equal(TrashBehaviour.POOP_INDEX, record.type);
        // The saved position lies behind the given one: z is -2 plus both offsets, compared to
        // three decimals.
        Assert.Equal(-2f + TrashController.DROP_BEHIND + TrashController.POOP_BEHIND, record.z, 3);
        Assert.Empty(Pieces());
        game.StepSeconds(TrashController.POOP_DELAY + 0.05f);
        Assert.Single(Pieces());

        // Leaves without waiting for POOP_DELAY, so the second poop can only come back from its
        // saved record.
        TrashController.CreateTrashPoop(new Vector3(-1f, 0f, -2f));
        game.Into(Scenes.Intro).Into(Scenes.Room);
        Assert.Equal(2, Pieces().Count);
    }

    [Fact]
    public void A_creatures_random_piece_is_never_the_coin_trash_nor_the_last_picture()
    {
        using var game = new SceneHarness();
        game.AtTitle().WithoutTutorialEgg();
        game.Into(Scenes.Room);
        // Sixty draws at X from -3 to 2.9 give the excluded types many chances to turn up. Finding
        // type 4 shows that the draw does reach beyond the coin trash index.
        for (int i = 0; i < 60; i++) TrashController.CreateRandomTrash(new Vector3(i * 0.1f - 3f, 0f, -2f));
        HashSet<byte> types = Saved().Select(r => r.type).ToHashSet();
        Assert.DoesNotContain((byte)TrashBehaviour.COIN_TRASH_INDEX, types);
        Assert.DoesNotContain((byte)(TrashArt.Count - 1), types);
        Assert.Contains((byte)4, types);
        Assert.Equal(60, Pieces().Count);
    }

    private static void Own(int grown)
    {
        foreach (UnicornTypes kind in Grown.Take(grown)) PlayerDataManager.SetAnimalLifeType(kind, AnimalLifeTypes.Adult);
    }

    /// <summary>
    /// Replaces the whole stored list, so a test starts with exactly these records.
    /// </summary>
    private static void SaveList(IEnumerable<TrashData> records) =>
        SavedDataHelper.SetAsJson(TrashList.SAVE_KEY, new TrashList { list = records.ToList() });

    private static List<TrashData> Saved() => SavedDataHelper.GetFromJson<TrashList>(TrashList.SAVE_KEY).list;

    private static List<TrashBehaviour> Pieces() => GameObject.FindObjectsOfType<TrashBehaviour>();
}
