/*
 * Feeds damaged stored values through the declarations that read them and checks the reading, the
 * text left in the store and the warning. Each row of CASES carries its own read function, so one
 * theory serves names, outfits, numbers, dates and flags alike. The small helpers at the end turn
 * each result into text, which lets all rows be compared as strings. The last test damages the
 * saved file itself, between two runs of the game, instead of a single value.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Progress;

/// <summary>
/// Damage met in play, each stored by hand and read through its declaration as the game reads it: what it reads as,
/// what is stored afterwards (repaired, or left where the value's reading is fixed), and one warning naming the key.
/// </summary>
public sealed class DamageFoundInPlayTests
{
    /// <summary>
    /// A date that lies ahead of the clock cannot be a time when a bonus was taken. It reads as
    /// never taken and the stored text is emptied.
    /// </summary>
    private const string FAR_AHEAD = "12/31/2999 00:00:00";

    private static readonly string NAMING = NamingKeys.NAMING_SAVE_KEY + UnicornTypes.TallEmo;
    private static readonly string OUTFIT = UnicornClothesSave.Key(UnicornTypes.TallEmo);

    /// <summary>
    /// The round-trip text of DateTime.MinValue, which is what the date properties return when no
    /// date is held.
    /// </summary>
    private static readonly string NOTHING = DateTime.MinValue.ToString("O");

    /// <summary>Key, stored text, how the game reads it, what it reads as, the text stored after the read.</summary>
    public static readonly TheoryData<string, string, Func<string>, string, string> CASES = new()
    {
        { NAMING, Named("null"), Name, "", Named("\"\"") },
        { NAMING, Named("\"" + new string('n', 1 << 20) + "\""), Name, "nnnnnnnnnnn", Named("\"nnnnnnnnnnn\"") },
        { NAMING, Named("\"Pi\\u0000p\\u202E\\nKo\\u200B\""), Name, "PipKo", Named("\"PipKo\"") },
        { NAMING, Named("\"Pip\"", bff: (int)UnicornTypes.TallEmo), () => Naming().bff.ToString(), nameof(UnicornTypes.None), Named("\"Pip\"") },
        { OUTFIT, """{"items":null,"hairstyle":0}""", Outfit, "0 items, Default", """{"items":[],"hairstyle":0}""" },
        { OUTFIT, """{"items":[null,{"itemType":1,"item":7}],"hairstyle":99}""", Outfit, "1 items, Default", """{"items":[{"itemType":1,"item":7}],"hairstyle":0}""" },
        { OUTFIT, """{"items":[],"hairstyle":-1}""", Outfit, "0 items, Default", """{"items":[],"hairstyle":0}""" },
        { DancingMinigameV2.LevelSelection.LAST_OPPONENT_INDEX_KEY, "2147483647", () => Text(DancingMinigameV2.LevelSelection.LAST_OPPONENT_INDEX.Get()), "10", "10" },
        { BarController.TOTAL_RIBBONS_KEY, "-3", () => Text(BarController.TotalRibbons), "0", "0" },
        { DanceGameManager.CURRENT_LEVEL_KEY, "-2", () => Text(DanceGameManager.SavedCurrentLevel), "0", "0" },
        { DanceGameManager.MistakesKey(3), "-5", () => Text(DanceGameManager.MISTAKES[3].Get()), "3", "3" },
        { BasketballGameController.HIGHSCORE_FLAG, "-8", () => Text(BasketballGameController.HIGHSCORE.Get()), "0", "0" },
        { SequenceController.HIGHSCORE_KEY, "-8", () => Text(SequenceController.HIGHSCORE.Get()), "0", "0" },
        { DailyBonusController.DAILY_BONUS_DATE_KEY, FAR_AHEAD, () => DailyBonusController.LastTimeTakenDate.ToString("O"), NOTHING, "" },
        { IAPShopButtonFree.FREE_REWARD_DATE_KEY, FAR_AHEAD, () => IAPShopButtonFree.LastTimeTakenDate.ToString("O"), NOTHING, "" },
        { DailyBonusController.DAILY_BONUS_INDEX_KEY, "-3", () => Text(DailyBonusController.UpcomingDayIndex), "0", "0" },
        { DailyBonusController.DAILY_BONUS_INDEX_KEY, "12", () => Text(DailyBonusController.UpcomingDayIndex), "-1", "7" },
        { DancingLevelDisplayItem.PerfectClaimedKey(2), "-1", () => DancingLevelDisplayItem.PERFECT_CLAIMED[2].Get().ToString(), "True", "-1" },
        { "Walk1", "-1", () => MoveShopItem.OWNED["Walk1"].Get().ToString(), "False", "-1" },
        { "FormationStar", "abc", () => MoveShopItem.OWNED["FormationStar"].Get().ToString(), "False", "abc" },
        { HairColorKeys.HC_OPEN_FIRST_TIME_KEY, "-1", () => PlayerDataManager.IsHairColoringOpenedForFirstTime.ToString(), "False", "-1" },
        { SequenceController.LEVEL_KEY, "-1", () => Text(SequenceController.LEVEL.Get()), "-1", "-1" },
        { AnimalKeys.LifeType(UnicornTypes.TallEmo), "99999999999", Stage, nameof(AnimalLifeTypes.Adult), "3" },
        { AnimalKeys.LifeType(UnicornTypes.TallEmo), "-3", Stage, nameof(AnimalLifeTypes.Egg), "0" },
        { AnimalKeys.LifeType(UnicornTypes.TallEmo), "grown", Stage, nameof(AnimalLifeTypes.Null), "-1" },
        { AnimalKeys.BabyType(0), "1", () => AnimalKeys.BABY_TYPES[0].Get().ToString(), nameof(AnimalLifeTypes.Egg), nameof(AnimalLifeTypes.Egg) },
        { AnimalKeys.BabyType(0), "newborn", () => AnimalKeys.BABY_TYPES[0].Get().ToString(), nameof(AnimalLifeTypes.Egg), nameof(AnimalLifeTypes.Egg) },
        { AnimalKeys.GAMES_UNLOCKED, "abc", () => AnimalKeys.GAMES_OPEN.Get().ToString(), "False", "0" },
        { AnimalKeys.ANIMAL_ID, "-2", () => Text(AnimalIds.Next), "0", "0" },
        { Machine.COUNT_KEY, "-4", () => Text(Machine.COUNT.Get()), "0", "0" },
        { IAPShopButtonFree.FREE_REWARD_DAY_KEY, "0", () => Text(IAPShopButtonFree.DAY.Get()), "1", "1" },
        { NewItemNotification.SEEN_KEY_PREFIX + CreaturePortraits.EGG_PREFIX + UnicornTypes.TallEmo, "-1",
            () => NewItemNotification.SEEN[new(NotificationType.NewShopItem, CreaturePortraits.EGG_PREFIX + UnicornTypes.TallEmo)].Get().ToString(), "True", "-1" },
    };

    /// <summary>
    /// Repair and reading are separate columns because they can differ. Mistakes of -5 read as 3
    /// and are stored as 3; a daily index of 12 is stored as 7 yet reads as -1; a claimed flag of
    /// -1 reads as True and stays -1. A new row needs the text expected after the read even when
    /// nothing is rewritten.
    /// </summary>
    [Theory]
    [MemberData(nameof(CASES))]
    public void A_damaged_value_reads_as_its_rule_says_with_one_warning(string key, string stored, Func<string> read, string reads, string after)
    {
        using SceneHarness game = new SceneHarness().AtTitle();
        // The damage is stored once the title is up, so it is the read below that meets it.
        // SetString writes the text as it is, whatever type the key's declaration expects.
        SavedData.SetString(key, stored);

        string first = read();
        // The second read meets what the first left behind. It must give the same result, which
        // shows that a repaired value is itself valid and that an unrepaired one is read the same
        // way again.
        string second = read();

        Assert.Equal(reads, first);
        Assert.Equal(first, second);
        // Backslash-quote pairs are turned into plain quotes so that the rows can spell nested
        // JSON without escapes. A missing value counts as empty text.
        Assert.Equal(after, (SavedData.GetJSON(key, "") ?? "").Replace("\\\"", "\""));
        // The key is looked for with its quotes, so a longer key that merely contains it does not
        // match. As two reads were made, a single line also proves that the warning is not
        // repeated, even for values left damaged.
        Assert.Single(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"" + key + "\""));
        // Damage of this kind is expected and handled, so it may warn but must not be logged as an
        // error.
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_key_twice_in_the_saved_file_keeps_its_last_value_with_a_warning_naming_it()
    {
        // Start leaves the game quit with its save finished, so the file can be rewritten without
        // a running game saving over it.
        using var progress = DamagedProgress.Start();
        // A list is used because a dictionary cannot hold one key twice. The saved pairs already
        // contain the coins, set to 120 by Start, and the 999 is appended after them.
        List<KeyValuePair<string, string>> pairs = DamagedProgress.Saved().ToList();
        pairs.Add(new KeyValuePair<string, string>(CoinsBar.COINS, "999"));
        System.IO.File.WriteAllText(DataFolder.File(SavedData.SAVED_DATA_FILE), SavedData.GenerateJSON(pairs));

        progress.StartIntoRoom();

        // The bar shows the later value, not the 120 that comes first in the file.
        Assert.Equal("999", RoomFixture.Shown);
        Assert.Single(progress.Lines(LogLevel.Warning), l => l.Message.Contains("\"" + CoinsBar.COINS + "\"") && l.Message.Contains("twice"));
    }

    /// <summary>
    /// The name goes in as raw JSON, so callers bring their own quotes or pass null to store a real
    /// null. The other fields keep harmless values, so only the name, or bff when it is given, is
    /// damaged.
    /// </summary>
    private static string Named(string name, int bff = (int)UnicornTypes.None) =>
        "{\"name\":" + name + ",\"color\":0,\"hobby\":0,\"bff\":" + Text(bff) + ",\"dressUp\":0}";

    /// <summary>
    /// When no naming data can be had, an empty NamingData takes its place, so a row fails on its
    /// comparison and not on a null reference.
    /// </summary>
    private static NamingData Naming() => PlayerDataManager.TryGetNamingData(UnicornTypes.TallEmo, out NamingData? data) ? data! : new NamingData();

    private static string Name() => Naming().name;

    /// <summary>The stage as the room's start reads it, from the saved data each time.</summary>
    private static string Stage()
    {
        // Without this the second read could be answered from memory and would say nothing about
        // the stored text, such as the 3 that replaces 99999999999.
        PlayerDataManager.Forget();
        return PlayerDataManager.GetAnimalLifeType(UnicornTypes.TallEmo).ToString();
    }

    /// <summary>
    /// Puts the item count and hairstyle into one string so a row can check both. A list holding
    /// null and one real item gives "1 items, Default" when the hairstyle, 99, is also unknown.
    /// </summary>
    private static string Outfit()
    {
        SkinSaveClothes outfit = UnicornClothesSave.LoadSkinItems(UnicornTypes.TallEmo);
        return Text(outfit.GetDressUpInfo().Count) + " items, " + outfit.Hairstyle;
    }

    /// <summary>
    /// The invariant culture keeps the minus sign the same on every machine, as the rows compare
    /// exact text.
    /// </summary>
    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
