/*
 * Checks the file that SavedData writes: its layout, padding and escaping, the timing of
 * autosaves, the backup, and what failed writes, Clear and Export do. Tests change the store
 * inside a SceneHarness, wait for the writer through SavedDataFiles.Read or Drain, and parse the
 * result with ReadPairs. Without that wait a test could see the file from before the save. Tests
 * of loading restart the game and open the start scene again, so that the values have to come back
 * from storage.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

public sealed class SavedDataFileTests
{
    private const string START_SCENE = "LumbrixIntro";

    [Fact]
    public void First_start_writes_the_layout_padded_to_exactly_one_hundred_thousand_characters()
    {
        using var game = new SceneHarness();
        game.Open(START_SCENE);
        string text = SavedDataFiles.Read(SavedDataFiles.Main);

        Assert.Equal(SavedData.FILE_MIN_LENGTH, text.Length);
        string body = text.TrimEnd(' ');
        Assert.EndsWith("\n\t]\n}\n", body);
        Assert.Matches(new Regex("^\\{\n\t\"pairs\":\\[(\n\t\t\\{\n\t\t\t\"k\":\"[^\"]*\",\n\t\t\t\"v\":\"[^\"]*\"\n\t\t\\},?)+\n\t\\]\n\\}\n *$"), text);
        Dictionary<string, string> pairs = ReadPairs(text);
        Assert.Matches(new Regex("^[0-9]{3}[0-9A-Z]{13}$"), pairs["player_id"]);
        Assert.Equal("1", pairs["session_num"]);
        Assert.Equal("1000000", pairs["first_launch_version_code"]);
        Assert.Equal("1000000", pairs["last_launch_version_code"]);
        Assert.True(SavedData.first_run);
        Assert.True(File.Exists(SavedDataFiles.Temp), "the first main file is a copy; the temporary file stays");

        game.Restart();
        game.Open(START_SCENE);
        // The count can only reach 2 if the second start loaded the 1 written by the first.
        Assert.Equal(2, SavedData.session_num);
        Assert.False(SavedData.first_run);
        Assert.Equal(pairs["player_id"], SavedData.player_id);
        Assert.Equal("2", ReadPairs(SavedDataFiles.Read(SavedDataFiles.Main))["session_num"]);
    }

    [Fact]
    public void The_text_of_a_map_is_the_systems_layout()
    {
        Assert.Equal("{\n\t\"pairs\":[\n\t]\n}", SavedData.GenerateJSON(new Dictionary<string, string>()));
        Assert.Equal(
            "{\n\t\"pairs\":[\n\t\t{\n\t\t\t\"k\":\"a\",\n\t\t\t\"v\":\"1\"\n\t\t},\n\t\t{\n\t\t\t\"k\":\"b\",\n\t\t\t\"v\":\"x y\"\n\t\t}\n\t]\n}",
            SavedData.GenerateJSON(new Dictionary<string, string> { ["a"] = "1", ["b"] = "x y" }));
        // A text already over the minimum must come back as the same object, neither cut nor
        // copied. A short one is filled up to exactly the minimum.
        string longText = new string('x', SavedData.FILE_MIN_LENGTH + 5);
        Assert.Same(longText, SavedData.AddPadding(longText));
        Assert.Equal(SavedData.FILE_MIN_LENGTH, SavedData.AddPadding("{}").Length);
    }

    [Fact]
    public void Values_and_keys_with_quotes_backslashes_tabs_newlines_and_non_ascii_survive_a_restart()
    {
        var values = new Dictionary<string, string>
        {
            ["quote"] = "say \"hi\"",
            ["backslash"] = "C:\\pets\\",
            ["escaped quote"] = "{\\\"already\\\"}",
            ["raw json"] = "{\"name\":\"Pip\",\"hat\":\"\\\"top\\\"\"}",
            ["tab and newline"] = "a\tb\nc\r\nd",
            ["control"] = "\u0001\u001f",
            ["non ascii"] = "Zoë ✨ 独角兽 🦄",
            ["key \"with\" quotes\t"] = "k",
            ["empty"] = "",
        };
        using var game = new SceneHarness();
        game.Open(START_SCENE);
        foreach (var (key, value) in values) SavedData.SetString(key, value);
        SavedData.SetJSON("GiftList", "{\"gifts\":[\"ball\",\"bed\"]}");
        game.Restart();
        // The preference store mirrors the values. With its file gone they can only come from the
        // saved-data files, so an escaping error can't hide behind the mirror.
        File.Delete(PreferenceStore.FilePath);

        game.Open(START_SCENE);

        // A load that had to recover is reported as an analytics event, so an empty list means the
        // main file was read normally.
        Assert.Empty(MobileAnalytics.Events);
        foreach (var (key, value) in values) Assert.Equal(value, SavedData.GetString(key, "missing"));
        Assert.Equal("{\"gifts\":[\"ball\",\"bed\"]}", SavedData.GetJSON("GiftList", null));
        Assert.Equal(SavedData.FILE_MIN_LENGTH, SavedDataFiles.Read(SavedDataFiles.Main).Length);
    }

    [Fact]
    public void A_file_of_the_old_writer_with_backslash_quotes_in_json_values_still_reads()
    {
        using var game = new SceneHarness();
        game.Open(START_SCENE);
        string id = SavedData.player_id;
        game.Restart();
        // GiftList was never set in the store, so finding it after the start proves that this text
        // was loaded, not a backup or the mirror.
        string old = "{\n\t\"pairs\":[\n\t\t{\n\t\t\t\"k\":\"player_id\",\n\t\t\t\"v\":\"" + id + "\"\n\t\t},\n\t\t{\n\t\t\t\"k\":\"GiftList\",\n\t\t\t\"v\":\"{\\\"gifts\\\":[\\\"ball\\\"]}\"\n\t\t}\n\t]\n}";
        File.WriteAllText(SavedDataFiles.Main, SavedData.AddPadding(old));

        game.Open(START_SCENE);

        Assert.Equal(id, SavedData.player_id);
        Assert.Equal("{\"gifts\":[\"ball\"]}", SavedData.GetJSON("GiftList", null));
    }

    [Fact]
    public void Three_changes_in_one_frame_give_one_write_at_least_one_second_after_the_first()
    {
        using var game = new SceneHarness();
        game.Open(START_SCENE);
        // The services' own first values (analytics draw and the like) are saved first.
        game.StepSeconds(1.5f);
        // The autosave of the start-up changes must be over before the first SetInt, or its timer
        // would already be running and the write would come early.
        SavedDataFiles.Drain();
        File.Delete(SavedDataFiles.Backup);

        SavedData.SetInt("a", 1);
        SavedData.SetInt("b", 2);
        SavedData.SetInt("c", 3);
        // The delay counts from the first change, so "late" at 0.9 seconds must not restart it.
        // Five frames later nothing is written yet; the sixth writes all four keys at once.
        game.StepSeconds(0.9f);
        SavedData.SetInt("late", 4);
        game.StepFrames(5);
        Assert.DoesNotContain("\"a\"", SavedDataFiles.Read(SavedDataFiles.Main));

        game.StepFrames(1);
        string main = SavedDataFiles.Read(SavedDataFiles.Main);
        Assert.Contains("\"k\":\"a\"", main);
        Assert.Contains("\"k\":\"late\"", main);
        // The backup holds the main file from before the last write. It lacks "a", so just one
        // write has happened since the changes; a second would have moved a main file with "a"
        // into it.
        Assert.DoesNotContain("\"k\":\"a\"", File.ReadAllText(SavedDataFiles.Backup));
        Assert.False(File.Exists(SavedDataFiles.Temp));

        // This leaves time for another autosave. The backup still lacks "a" afterwards, so none
        // followed.
        game.StepSeconds(2f);
        Assert.DoesNotContain("\"k\":\"a\"", SavedDataFiles.Read(SavedDataFiles.Backup));
    }

    [Fact]
    public void Two_saves_in_one_frame_write_in_order_and_the_second_replaces_the_first()
    {
        using var game = new SceneHarness();
        game.Open(START_SCENE);
        SavedData.SetString("turn", "first");
        SavedData.Save();
        SavedData.SetString("turn", "second");
        SavedData.Save();

        Assert.Equal("second", ReadPairs(SavedDataFiles.Read(SavedDataFiles.Main))["turn"]);
        // Finding "first" here proves that both saves were written. Had they been merged into one,
        // the backup would come from before either change.
        Assert.Equal("first", ReadPairs(File.ReadAllText(SavedDataFiles.Backup))["turn"]);
    }

    [Fact]
    public void Saves_one_after_another_write_each_map_as_it_stood_whether_it_grew_or_shrank()
    {
        using var game = new SceneHarness();
        game.Open(START_SCENE);
        for (int turn = 0; turn < 12; turn++)
        {
            // Six keys come and, from the sixth turn on, two go: each write holds only the keys of its own moment.
            for (int k = 0; k < 6; k++) SavedData.SetString("grown" + (turn * 6 + k), "v" + turn);
            // Each turn from 5 on removes the six keys set five turns earlier: turn 5 removes
            // grown0 to grown5, turn 11 removes grown36 to grown41.
            if (turn >= 5) for (int k = 0; k < 6; k++) SavedData.DeleteKey("grown" + ((turn - 5) * 6 + k));
            SavedData.SetString("turn", turn.ToString(System.Globalization.CultureInfo.InvariantCulture));
            SavedData.Save();
            Assert.True(SavedData.WaitForPendingSaves(10), "the write ended");

            string text = SavedDataFiles.Read(SavedDataFiles.Main);
            Dictionary<string, string> pairs = ReadPairs(text);
            // A key written twice would give more raw entries in the text than distinct keys in
            // the map.
            Assert.Equal(pairs.Count, Regex.Matches(text, "\"k\":").Count);
            Assert.DoesNotContain("", pairs.Keys);
            string[] grown = pairs.Keys.Where(k => k.StartsWith("grown", System.StringComparison.Ordinal)).OrderBy(k => k, System.StringComparer.Ordinal).ToArray();
            // Keys of the last five turns at most remain. Turn 3 starts at 0 and counts 4 * 6,
            // giving grown0 to grown23; turn 11 starts at 7 * 6 and counts 5 * 6, giving grown42
            // to grown71. Both lists are sorted ordinally, where grown10 comes before grown2.
            string[] expected = Enumerable.Range(System.Math.Max(0, turn - 4) * 6, (System.Math.Min(turn, 4) + 1) * 6).Select(i => "grown" + i).OrderBy(k => k, System.StringComparer.Ordinal).ToArray();
            Assert.Equal(expected, grown);
            Assert.Equal(turn.ToString(System.Globalization.CultureInfo.InvariantCulture), pairs["turn"]);
        }
        PreferenceStore.Reload();
        Assert.Equal("11", PreferenceStore.GetString("turn"));
        Assert.False(PreferenceStore.HasKey("grown0"));
    }

    [Theory]
    [InlineData(10, "2")]
    [InlineData(14, "4")]
    public void Play_time_is_saved_rounded_to_even(int quarterSecondFrames, string saved)
    {
        using var game = new SceneHarness();
        Zephlings.GameBoot.OpenFirstScene(game.Host);
        // Ten frames make 2.5 seconds and must save as 2; fourteen make 3.5 and must save as 4.
        // Rounding halves up would give 3 for the first, cutting off would give 3 for the second.
        // Quarters are exact in binary, so the halves are true halves.
        game.StepFrames(quarterSecondFrames, 0.25f);
        SavedData.Save();
        Assert.Equal(saved, ReadPairs(SavedDataFiles.Read(SavedDataFiles.Main))["total_play_time"]);
    }

    [Fact]
    public void A_failed_write_marks_the_store_modified_so_the_autosave_retries()
    {
        // The failed write surfaces as a hook failure owned by SavedData, which is checked below,
        // so the harness is told to expect it.
        using var game = new SceneHarness { ExpectHookFailures = true };
        game.Open(START_SCENE);
        // A start-up write still under way could meet the folders below and fail on its own, so it
        // has to finish first.
        SavedDataFiles.Drain();
        // Folders where the main file and the backup go are the one obstruction the writer can't save around.
        SavedDataFiles.BlockMainAndBackup();

        SavedData.SetInt("Coins", 250);
        SavedData.Save();
        SavedDataFiles.Drain();
        // The writer's failure reaches the store only when a frame runs; that is when the store is
        // marked modified again.
        game.StepFrames(1);
        Assert.True(SavedData.has_modifications, "the failure came back to the store");
        Assert.True(game.Log.Contains("SavedData: writing", LogLevel.Error));
        Assert.Equal(typeof(SavedData), Assert.Single(game.Host.HookFailures).OwnerType);

        SavedDataFiles.UnblockMainAndBackup();
        // Nothing is set or saved by hand here. The modified mark alone must start the autosave,
        // and 1.1 seconds is just past its one-second delay.
        game.StepSeconds(1.1f);
        Assert.Equal("250", ReadPairs(SavedDataFiles.Read(SavedDataFiles.Main))["Coins"]);
    }

    [Fact]
    public void Clear_deletes_the_file_set_and_the_mirror_and_the_next_save_writes_only_the_identity()
    {
        using var game = new SceneHarness();
        game.Open(START_SCENE);
        SavedData.SetInt("Coins", 5);
        SavedData.Save();
        SavedData.Save();
        SavedDataFiles.Drain();
        // This key goes straight into the preference store, past SavedData, so the empty key list
        // below shows that Clear wipes the whole mirror and not just the store's own keys.
        PreferenceStore.SetInt("Music", 1);

        SavedData.Clear();

        Assert.False(File.Exists(SavedDataFiles.Main) || File.Exists(SavedDataFiles.Temp) || File.Exists(SavedDataFiles.Backup));
        Assert.True(game.Log.Contains("Data cleared from saved_data.json"));
        Assert.Empty(PreferenceStore.Keys);
        SavedData.Save();
        // The identity stays in memory through Clear and is written again by the next save, while
        // Coins is gone for good.
        Assert.Equal(
            new[] { "first_launch_timestamp", "first_launch_version_code", "player_id", "session_num", "total_play_time" },
            ReadPairs(SavedDataFiles.Read(SavedDataFiles.Main)).Keys.OrderBy(k => k, System.StringComparer.Ordinal));
    }

    [Fact]
    public void Export_writes_into_one_plain_sub_folder_and_refuses_any_other_path()
    {
        using var game = new SceneHarness();
        game.Open(START_SCENE);
        SavedData.SetInt("Coins", 77);
        string snapshot = Path.Combine(game.DataFolderPath, "snapshot1");
        Directory.CreateDirectory(snapshot);

        SavedData.Export("snapshot1");
        // Seven refusals: the empty name, the data folder itself, its parent, a climbing path, a
        // nested path with either separator, and an absolute path.
        foreach (string bad in new[] { "", ".", "..", "../outside", "a/b", "a\\b", "/tmp" }) SavedData.Export(bad);
        SavedDataFiles.Drain();

        Assert.Equal("77", ReadPairs(File.ReadAllText(Path.Combine(snapshot, SavedData.SAVED_DATA_FILE)))["Coins"]);
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(game.DataFolderPath)!, "outside", SavedData.SAVED_DATA_FILE)));
        // Each refused path logs one line with this prefix, so a count of 7 also shows that the
        // good export logged none.
        Assert.Equal(7, game.Log.Lines.Count(l => l.Message.StartsWith("SavedData.Export:")));
    }

    /// <summary>
    /// Each case puts a different strain on writing piece by piece: escaped and multi-byte
    /// characters, surrogate halves, and lengths just below, at and above the padding limit.
    /// </summary>
    public enum Store
    {
        ServicesOnly,
        EscapesAndNonAscii,
        LoneSurrogate,
        SurrogatesAcrossBuffers,
        OneShortOfThePadding,
        ExactlyThePadding,
        LongerThanThePadding,
    }

    /// <summary>
    /// The file is written as it is made, never as one padded text; its bytes stay those of the padded text in
    /// UTF-8, whatever the store holds and wherever its length falls against the padding.
    /// </summary>
    [Theory]
    [InlineData(Store.ServicesOnly)]
    [InlineData(Store.EscapesAndNonAscii)]
    [InlineData(Store.LoneSurrogate)]
    [InlineData(Store.SurrogatesAcrossBuffers)]
    [InlineData(Store.OneShortOfThePadding)]
    [InlineData(Store.ExactlyThePadding)]
    [InlineData(Store.LongerThanThePadding)]
    public void The_written_file_is_byte_for_byte_the_padded_text_of_the_store(Store store)
    {
        using var game = new SceneHarness();
        game.Open(START_SCENE);
        switch (store)
        {
            case Store.EscapesAndNonAscii:
                SavedData.SetString("mixed \"key\"\t", "a\tb\nc\r\nd \u0001\u001f \\ Zoë ✨ 独角兽 🦄");
                break;
            case Store.LoneSurrogate:
                // A space and a letter separate the high half from the low one, so neither forms a
                // pair. UTF-8 can't express a lone half, and the encoder writes U+FFFD for each.
                SavedData.SetString("half", "a\ud83e b\udd84");
                break;
            case Store.SurrogatesAcrossBuffers:
                // The pattern is three chars long, one letter and a surrogate pair, and runs to
                // 15,000 chars. Buffer ends can therefore fall between the two halves of a pair,
                // which must still come out as one four-byte character.
                SavedData.SetString("unicorns", string.Concat(Enumerable.Repeat("x🦄", 5000)));
                break;
            case Store.LongerThanThePadding:
                SavedData.SetString("long", new string('z', SavedData.FILE_MIN_LENGTH + 7));
                break;
            case Store.OneShortOfThePadding or Store.ExactlyThePadding:
                // Saving the key empty first puts its whole entry into the measured length. Each
                // "f" then adds exactly one char, as it needs no escaping: from a measured 600 and
                // a target of 99,999, the value gets 99,399 of them.
                SavedData.SetString("fill", "");
                SavedData.Save();
                int length = SavedData.GenerateJSON(ReadPairs(SavedDataFiles.Read(SavedDataFiles.Main))).Length;
                int target = SavedData.FILE_MIN_LENGTH - (store == Store.OneShortOfThePadding ? 1 : 0);
                SavedData.SetString("fill", new string('f', target - length));
                break;
        }
        SavedData.Save();

        SavedDataFiles.Drain();
        byte[] written = File.ReadAllBytes(SavedDataFiles.Main);
        // The expected text is rebuilt from the pairs in the file itself, so this test covers
        // layout, padding and encoding, not whether the values are the ones that were set.
        string text = SavedData.GenerateJSON(ReadPairs(System.Text.Encoding.UTF8.GetString(written)));
        if (store == Store.OneShortOfThePadding) Assert.Equal(SavedData.FILE_MIN_LENGTH - 1, text.Length);
        if (store == Store.ExactlyThePadding) Assert.Equal(SavedData.FILE_MIN_LENGTH, text.Length);
        // Padding counts chars, not bytes, so a store with non-ASCII text gives a file of more
        // bytes than FILE_MIN_LENGTH.
        Assert.Equal(new System.Text.UTF8Encoding(false).GetBytes(SavedData.AddPadding(text)), written);
    }

    internal static Dictionary<string, string> ReadPairs(string text)
    {
        // The serializer looks only at properties by default, so without IncludeFields the pairs,
        // held in fields, would stay unread. The trailing padding is plain JSON whitespace and
        // needs no trimming.
        var record = JsonSerializer.Deserialize<SavedDataParserPairs>(text, new JsonSerializerOptions { IncludeFields = true })!;
        return record.ToDictionary();
    }
}
