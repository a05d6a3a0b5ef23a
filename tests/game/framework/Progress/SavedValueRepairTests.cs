/*
 * Drives a table of saved keys and damaged texts through real starts of the room. For each damage
 * the stored text is edited, the room started, the log checked, the run quit and the saved data
 * compared with a copy taken before the first damage. A second test compares the table with the
 * keys a played room really saves, so a new key needs either a row in KEYS or a reason in
 * NOT_DAMAGEABLE.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Xunit;

namespace Zephlings.Tests.Game.Framework.Progress;

/// <summary>
/// Every saved value the main room's start reads, damaged by hand in every way its kind allows: the room opens,
/// nothing throws or is logged as an error, one warning names the key, the rest of the progress stays, and the
/// repaired value is what is saved afterwards.
/// </summary>
public sealed class SavedValueRepairTests
{
    /// <summary>
    /// This is well-formed round-trip text, so parsing succeeds and it is the date itself that
    /// needs repair. It lies on the last day a DateTime can hold: adding a whole day to it would
    /// throw.
    /// </summary>
    private const string FAR_FUTURE = "9999-12-31T00:00:00.0000000Z";

    /// <summary>
    /// Besides blank and non-numeric text, this holds a negative count and numbers too large for an
    /// int, whose maximum is 2147483647.
    /// </summary>
    private static readonly string[] COUNT = { "", "abc", "-5", "99999999999", "Infinity", "1e30" };
    /// <summary>
    /// The numbers -7 and 99 parse as integers, so they test the check on the range of stages and
    /// not the parsing.
    /// </summary>
    private static readonly string[] STAGE = { "", "abc", "-7", "99" };
    /// <summary>
    /// Whole numbers are absent here, so a flag of 7 is not claimed to be damage; BOOL below does
    /// list -1 and 7.
    /// </summary>
    private static readonly string[] FLAG = { "", "abc", "1.5" };
    private static readonly string[] BOOL = { "", "abc", "-1", "7" };
    /// <summary>
    /// 1e30 is a finite float far outside any room, whereas 1e39 exceeds the float range of about
    /// 3.4e38. The two therefore reach the range check as different kinds of value.
    /// </summary>
    private static readonly string[] COORDINATE = { "", "abc", "1e30", "-1e30", "Infinity", "-Infinity", "NaN", "1e39" };
    /// <summary>
    /// The slice drops the first entry, the blank text, so that entry must stay first in
    /// COORDINATE. Static fields are initialised in textual order, so this line must also stay
    /// below COORDINATE, and KEYS below all the arrays it uses.
    /// </summary>
    private static readonly string[] PLACED_COORDINATE = COORDINATE[1..];
    /// <summary>
    /// Huge finite numbers are left out, so for these keys the damage is text that is no number or
    /// a number that is not finite.
    /// </summary>
    private static readonly string[] FRACTION = { "", "abc", "Infinity", "NaN" };
    private static readonly string[] EXACT_DATE = { "abc", FAR_FUTURE };

    /// <summary>Other text is the lenient date reader's to read, and its own warning says so.</summary>
    private static readonly string[] LENIENT_DATE = { FAR_FUTURE };

    /// <summary>
    /// The damage moves inward: first text that is no list object at all, then a list with a bad
    /// record beside a good one, then lists whose single record has one bad field.
    /// </summary>
    private static readonly string[] TRASH =
    {
        "", "abc", "[1,2]",
        """{"list":[null,{"x":2,"z":-1,"y":0,"type":0,"coinAmount":1,"room":1}]}""",
        """{"list":[{"x":2,"z":-1,"y":0,"type":0,"coinAmount":300,"room":1},{"x":-4,"z":-2,"y":0,"type":1,"coinAmount":2,"room":1}]}""",
        """{"list":[{"x":1e30,"z":-1,"y":0,"type":0,"coinAmount":1,"room":1}]}""",
        """{"list":[{"x":1e39,"z":-1,"y":0,"type":0,"coinAmount":1,"room":1}]}""",
        """{"list":[{"x":2,"z":-1,"y":0,"type":0,"coinAmount":1,"room":99}]}""",
    };

    /// <summary>
    /// As with the trash, whole-text damage comes first and single bad fields follow. The third
    /// list puts X and Z out of range in opposite directions, so both the lower and the upper
    /// limits are exercised.
    /// </summary>
    private static readonly string[] GIFTS =
    {
        "", "abc",
        """{"list":[null,{"x":5,"z":-2,"type":0,"coinAmount":10,"giftIndex":0}]}""",
        """{"list":[{"x":5,"z":-2,"type":0,"coinAmount":-50,"giftIndex":0}]}""",
        """{"list":[{"x":-1e30,"z":1e30,"type":0,"coinAmount":10,"giftIndex":0}]}""",
        """{"list":[{"x":5,"z":-2,"type":99,"coinAmount":10,"giftIndex":0}]}""",
        """{"list":[{"x":5,"z":-2,"type":0,"coinAmount":10,"giftIndex":300}]}""",
    };

    /// <summary>Each key the room's start reads, with the damage its kind allows.</summary>
    public static readonly TheoryData<string, string[]> KEYS = new()
    {
        { SavedData.PLAYER_ID_KEY, new[] { "", "   " } },
        { SavedData.SESSION_NUM_KEY, COUNT },
        { SavedData.TOTAL_PLAY_TIME_KEY, COUNT },
        { SavedData.FIRST_LAUNCH_TIMESTAMP_KEY, FRACTION },
        { SavedData.FIRST_LAUNCH_VERSION_CODE_KEY, COUNT },
        { SavedData.LAST_LAUNCH_VERSION_CODE_KEY, COUNT },
        { "google_analytics_track_amount", FRACTION },
        { "google_analytics_tracking_enabled", FLAG },
        { "varnhold_track_amount", FRACTION },
        { World.FIRST_TIME_INTRO_KEY, FLAG },
        { "Portal", STAGE },
        { "MinigameLevel", COUNT },
        { "PortalMinigameLevel", COUNT },
        { "trophieLevel", COUNT },
        { BasketBallRewardsController.REWARDS_CLAIMED_KEY, COUNT },
        { BasketballGameController.SCROLL_TO_TROPHY_FLAG, FLAG },
        { TuneKeys.TUNES_KEY, COUNT },
        { PlayerDataManager.NO_ADS_KEY, BOOL },
        { PlayerDataManager.NO_TIMERS_KEY, BOOL },
        { AnimalKeys.LifeType(DamagedProgress.GROWN), STAGE },
        { AnimalKeys.LifeType(DamagedProgress.EGG), STAGE },
        { AnimalKeys.Room(DamagedProgress.GROWN), STAGE },
        { AnimalKeys.FirstTimeAppear(0), FLAG },
        { AnimalKeys.Position(DamagedProgress.GROWN) + "x", COORDINATE },
        { AnimalKeys.Position(DamagedProgress.GROWN) + "z", COORDINATE },
        { AnimalKeys.Number(DamagedProgress.EGG), COUNT },
        { AnimalKeys.ANIMAL_ID, COUNT },
        { CoinsBar.COINS, COUNT },
        { CoinsBar.NOT_ADDED_COINS, COUNT },
        { Giftbox.MATCHING_MACHINE_KEY, FLAG },
        { Giftbox.MATCHING_MACHINE_KEY + "x", PLACED_COORDINATE },
        { Giftbox.MATCHING_MACHINE_KEY + "z", COORDINATE },
        { TrashList.SAVE_KEY, TRASH },
        { GiftList.SAVE_KEY, GIFTS },
        { AnimalKeys.EggStart(0), EXACT_DATE },
        { AnimalKeys.EggEnd(0), EXACT_DATE },
        { AnimalKeys.EggHatching(0), FLAG },
        { AnimalKeys.BabyState(0), STAGE },
        { AnimalKeys.EggSkipMinutes(0), COUNT },
        { "PortalCooldownStartTime", LENIENT_DATE },
        { "PortalCooldownTime", LENIENT_DATE },
        { "LastTime", LENIENT_DATE },
        { Giftbox.COIN_GIFT_ACTIVE_KEY, FLAG },
        { World.APP_EXIT_TIME_KEY, COUNT },
        { IAPShopButtonFree.FREE_REWARD_DAY_KEY, COUNT },
        { IAPShopButtonFree.FREE_REWARD_CLAIM_KEY, FLAG },
        { IAPShopButtonFree.FREE_REWARD_ASSIGNED, STAGE },
    };

    /// <summary>Saved keys that hold text any content of which is a safe value, with why.</summary>
    private static readonly Dictionary<string, string> NOT_DAMAGEABLE = new()
    {
        [AnimalKeys.BabyType(0)] = "a stage name: any text but the newborn's reads as an egg",
        ["tracked " + DamagedProgress.EGG + "boughtFirstTime"] = "an analytics once-marker: only its presence counts",
        [AnimalKeys.LifeType(UnicornTypes.SmallBlue)] = "the tutorial creature, read like every life type (see the grown creature's row)",
        ["CoinsCount_Intro"] = "an analytics counter read only when the session's report is sent",
        ["SecondsPlayed_Intro"] = "an analytics counter read only when the session's report is sent",
        [AnimalKeys.Position(DamagedProgress.EGG) + "x"] = "eggs stand in their slots: the saved place is written, not read",
        [AnimalKeys.Position(DamagedProgress.EGG) + "z"] = "eggs stand in their slots: the saved place is written, not read",
        [NewItemNotification.SEEN_KEY_PREFIX + "GrownTallEmo"] = "a games-list seen-marker: anything but 1 only lets the badge name the game again",
    };

    /// <summary>
    /// The check runs one way: a saved key without a row or a reason fails, but a row whose key
    /// this progress did not save goes unnoticed here.
    /// </summary>
    [Fact]
    public void The_table_covers_every_key_a_played_room_saves()
    {
        using var progress = DamagedProgress.Start();
        var covered = KEYS.Select(row => (string)row[0]).ToHashSet();

        string[] missing = DamagedProgress.Saved().Keys.Where(k => !covered.Contains(k) && !NOT_DAMAGEABLE.ContainsKey(k)).ToArray();

        Assert.Empty(missing);
    }

    /// <summary>
    /// All damages of one key run in a single test case, one after another on the same progress, so
    /// the first failing damage hides those after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(KEYS))]
    public void A_damaged_value_is_repaired_with_one_warning_and_the_rest_of_the_progress_stays(string key, string[] damages)
    {
        using var progress = DamagedProgress.Start();
        // Taken once, before the loop, so later rounds are still compared with the undamaged
        // progress and a loss cannot build up unseen from round to round.
        Dictionary<string, string> before = DamagedProgress.Saved();
        foreach (string damage in damages)
        {
            // Edit works on the stored form, in which the quotes inside the two JSON lists are
            // escaped: {"list":[]} has to be put in as {\"list\":[]}.
            DamagedProgress.Edit(key, IsJson(key) ? damage.Replace("\"", "\\\"") : damage);

            progress.StartIntoRoom();

            // The quotes stop one key from matching inside a longer one. The matching machine's
            // key is also the start of its "x" and "z" keys, and a warning about those must not
            // count for the bare key.
            string quoted = "\"" + key + "\"";
            Assert.True(World.Instance is { inGame: true }, $"{key} = '{damage}': the room runs");
            Assert.Empty(progress.Lines(LogLevel.Error).Select(l => l.Message));
            // Exactly one warning may quote this key; warnings about other keys do not fail the
            // test.
            Assert.Single(progress.Lines(LogLevel.Warning), l => l.Message.Contains(quoted));
            // The saved data is read after the run has quit, so the comparison sees what that run
            // left behind.
            progress.Quit();
            Dictionary<string, string> after = DamagedProgress.Saved();
            // A key that is gone after the run passes too, because GetValueOrDefault then gives
            // null, which differs from every damage text.
            Assert.NotEqual(damage, after.GetValueOrDefault(key));
            AssertProgressKept(key, before, after);
        }
    }

    private static bool IsJson(string key) => key is TrashList.SAVE_KEY or GiftList.SAVE_KEY;

    /// <summary>The coins, the creatures and the room's things outside the damaged key are as they were.</summary>
    private static void AssertProgressKept(string key, Dictionary<string, string> before, Dictionary<string, string> after)
    {
        // The damaged key is skipped, since its own value is expected to change. The others must
        // match as raw text, so even a mere change of format fails.
        foreach (string kept in new[] { AnimalKeys.LifeType(DamagedProgress.GROWN), AnimalKeys.LifeType(DamagedProgress.EGG), Giftbox.MATCHING_MACHINE_KEY })
            if (kept != key) Assert.Equal(before[kept], after[kept]);
        // The pattern means neither of the two coin keys: the balance is not compared when either
        // one was damaged.
        if (key is not CoinsBar.COINS and not CoinsBar.NOT_ADDED_COINS) Assert.Equal(before[CoinsBar.COINS], after[CoinsBar.COINS]);
        // Both record counts are lower limits, so a list that gained records during the run still
        // passes.
        if (key != TrashList.SAVE_KEY) Assert.True(Records<TrashList, TrashData>(after, TrashList.SAVE_KEY) >= 2, "the trash stays");
        if (key != GiftList.SAVE_KEY) Assert.True(Records<GiftList, GiftData>(after, GiftList.SAVE_KEY) >= 1, "the gift stays");
    }

    /// <summary>
    /// The record type cannot be inferred from the arguments, so callers name both types; the
    /// constraint is what gives access to the list. A missing key throws here and fails the test.
    /// </summary>
    private static int Records<TList, TRecord>(Dictionary<string, string> saved, string key) where TList : ISavedRecordList<TRecord>
    {
        // Undoes the escaping of the stored form, the reverse of what the damage loop does before
        // Edit, because the deserializer needs plain quotes.
        string json = saved[key].Replace("\\\"", "\"");
        return System.Text.Json.JsonSerializer.Deserialize<TList>(json)!.list.Count;
    }
}
