/*
 * Plants a trash or gift list as raw JSON, opens the room on it and compares three results: the
 * objects standing in the room, the list saved afterwards and the warnings that quote the list's
 * key. RoomWith does the planting and waiting, and WarningsNaming does the counting. A bad record
 * must cost one warning, however many good records surround it.
 */
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Progress;

/// <summary>A saved list with bad records loads the good ones, drops only the bad, and saves the list mended.</summary>
public sealed class SavedRecordListTests
{
    private const string GOOD_TRASH = """{"x":2,"z":-1,"y":0,"type":0,"coinAmount":1,"room":1}""";
    private const string GOOD_GIFT = """{"x":5,"z":-2,"type":0,"coinAmount":10,"giftIndex":0}""";

    /// <summary>
    /// The JSON has to be stored before the room opens, since the room builds its objects from it
    /// on opening. The caller owns the returned harness and disposes it.
    /// </summary>
    private static SceneHarness RoomWith(string key, string json)
    {
        SceneHarness game = new SceneHarness().WithSavedData().WithoutTutorialEgg().WithoutDailyBonus();
        SavedData.SetJSON(key, json);
        game.Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance is { inGame: true }, 240, "the room's opening fade ends");
        return game;
    }

    private static int WarningsNaming(SceneHarness game, string key) =>
        game.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("\"" + key + "\""));

    /// <summary>
    /// The four rows are a missing record, a coin amount of 300, room 99 and a string in place of
    /// an object. Each stands before two good records, so a loader that gave up at the first bad
    /// one would leave none.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("""{"x":2,"z":-1,"y":0,"type":0,"coinAmount":300,"room":1}""")]
    [InlineData("""{"x":2,"z":-1,"y":0,"type":0,"coinAmount":1,"room":99}""")]
    [InlineData("\"trash\"")]
    public void A_bad_trash_record_is_dropped_and_the_others_lie_in_the_room(string bad)
    {
        using SceneHarness game = RoomWith(TrashList.SAVE_KEY, $$"""{"list":[{{bad}},{{GOOD_TRASH}},{{GOOD_TRASH}}]}""");

        Assert.Equal(2, GameObject.FindObjectsOfType<TrashBehaviour>().Count());
        Assert.Equal(2, SavedDataHelper.GetFromJson<TrashList>(TrashList.SAVE_KEY).list.Count);
        Assert.Equal(1, WarningsNaming(game, TrashList.SAVE_KEY));
    }

    [Fact]
    public void A_trash_piece_saved_far_outside_the_room_lies_at_its_edge_and_is_saved_there()
    {
        using SceneHarness game = RoomWith(TrashList.SAVE_KEY, """{"list":[{"x":1e30,"z":-1,"y":0,"type":0,"coinAmount":1,"room":1}]}""");

        TrashData saved = Assert.Single(SavedDataHelper.GetFromJson<TrashList>(TrashList.SAVE_KEY).list);
        Assert.Equal(SavedDataHelper.MAX_SAVED_X, saved.x);
        // The saved X must equal the limit exactly, while the object's position is compared to two
        // decimals.
        Assert.Equal(SavedDataHelper.MAX_SAVED_X, Assert.Single(GameObject.FindObjectsOfType<TrashBehaviour>()).Transform.Position.X, 2);
        Assert.Equal(1, WarningsNaming(game, TrashList.SAVE_KEY));
    }

    /// <summary>
    /// The second argument tells dropping from mending. A dropped record leaves the good gift's 10
    /// as the lowest amount; the -50 record is kept with 0 coins, so the lowest becomes 0.
    /// </summary>
    [Theory]
    [InlineData("null", 10)]
    [InlineData("""{"x":5,"z":-2,"type":99,"coinAmount":10,"giftIndex":0}""", 10)]
    [InlineData("""{"x":6,"z":-2,"type":0,"coinAmount":-50,"giftIndex":0}""", 0)]
    public void A_bad_gift_record_is_dropped_or_mended_and_the_other_boxes_stand_in_the_room(string bad, int lowestAmount)
    {
        using SceneHarness game = RoomWith(GiftList.SAVE_KEY, $$"""{"list":[{{bad}},{{GOOD_GIFT}}]}""");

        var saved = SavedDataHelper.GetFromJson<GiftList>(GiftList.SAVE_KEY).list;
        // The number of boxes differs by row, one after a drop and two after a mend, so it is
        // compared with the saved list instead of a constant.
        Assert.Equal(saved.Count, GameObject.FindObjectsOfType<Giftbox>().Count());
        Assert.Equal(lowestAmount, saved.Min(g => g.coinAmount));
        Assert.Equal(1, WarningsNaming(game, GiftList.SAVE_KEY));
    }
}
