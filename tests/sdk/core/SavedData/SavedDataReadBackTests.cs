/*
 * Holds the store's two readers, ReadSavedData and IsJsonFileValid, to the verdicts of a plain
 * JsonSerializer reading. Each case becomes a byte array, either from handwritten text or from a
 * real saved file that was damaged. AssertReadsLikeTheReference writes those bytes to a case file,
 * runs both readers and both reference methods, and compares the verdicts and, where loading
 * succeeds, the pairs. Loading and checking have separate expectations because a byte order mark
 * is treated differently by the two.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

/// <summary>
/// The loader and the writer's read-back check refuse and accept the same files, and the same ones as the
/// serializer-based reading the store has always had (kept here as the reference).
/// </summary>
public sealed class SavedDataReadBackTests
{
    /// <summary>Stands for a byte that is not UTF-8 at all.</summary>
    private const string NOT_UTF8 = "~ff~";

    /// <summary>
    /// Builds nesting around the serializer's default depth limit of 64: six repeats inside the
    /// outer object reach 61 levels and are accepted, while seven reach 71 and are refused.
    /// </summary>
    private const string TEN_DEEP = "[[[[[[[[[[";
    private const string TEN_SHUT = "]]]]]]]]]]";

    public enum Damage
    {
        CutInTheFirstPair,
        CutInTheMiddle,
        CutBeforeTheLastBrace,
        ZerosOverTheMiddle,
        AQuoteLost,
        ABraceLost,
    }

    /// <summary>
    /// The second value is the loader's verdict, and the optional third is the check's when it
    /// differs. Only the byte order mark row needs it: the decoded text keeps the mark and is
    /// refused, while the check skips those three bytes and accepts the rest. Rows with repeated,
    /// unknown or absent keys are accepted, but a null or non-object entry in pairs refuses the
    /// whole file.
    /// </summary>
    [Theory]
    [InlineData("{\"pairs\":[{\"k\":\"a\",\"v\":\"1\"}]}", true)]
    [InlineData("{\"pairs\":[{\"k\":\"a\\u0041\\\"\\n\",\"v\":\"\\ud83e\\udd84\"}]}   \n  ", true)]
    [InlineData("{\"pairs\":[{\"v\":\"1\",\"k\":\"a\",\"k\":\"b\",\"x\":[1,{\"k\":2}]}],\"other\":{\"pairs\":5}}", true)]
    [InlineData("{\"pairs\":[{},{\"k\":null,\"v\":null}]}", true)]
    [InlineData("{\"p\\u0061irs\":[{\"k\":\"a\",\"v\":\"1\"}],\"Pairs\":7,\"$id\":\"1\"}", true)]
    [InlineData("{\"pairs\":[{\"k\":\"a\",\"v\":\"1\"}],\"pairs\":[{\"k\":\"b\",\"v\":\"2\"}]}", true)]
    [InlineData("{\"pairs\":[{\"k\":\"a\",\"v\":\"1\"}],\"pairs\":null}", true)]
    [InlineData("{\"pairs\":null}", true)]
    [InlineData("{}", true)]
    [InlineData("{\"x\":" + TEN_DEEP + TEN_DEEP + TEN_DEEP + TEN_DEEP + TEN_DEEP + TEN_DEEP + TEN_SHUT + TEN_SHUT + TEN_SHUT + TEN_SHUT + TEN_SHUT + TEN_SHUT + ",\"pairs\":[]}", true)]
    [InlineData("{\"x\":" + TEN_DEEP + TEN_DEEP + TEN_DEEP + TEN_DEEP + TEN_DEEP + TEN_DEEP + TEN_DEEP + TEN_SHUT + TEN_SHUT + TEN_SHUT + TEN_SHUT + TEN_SHUT + TEN_SHUT + TEN_SHUT + ",\"pairs\":[]}", false)]
    [InlineData("{\"pairs\":[{\"k\":\"a" + NOT_UTF8 + "\",\"v\":\"1\"}]}", true)]
    [InlineData("\uFEFF{\"pairs\":[]}", false, true)]
    [InlineData("", false)]
    [InlineData("   \n   ", false)]
    [InlineData("null", false)]
    [InlineData("[]", false)]
    [InlineData("\"pairs\"", false)]
    [InlineData("{\"pairs\":{}}", false)]
    [InlineData("{\"pairs\":[null]}", false)]
    [InlineData("{\"pairs\":[{\"k\":\"a\"},null]}", false)]
    [InlineData("{\"pairs\":[1]}", false)]
    [InlineData("{\"pairs\":[[]]}", false)]
    [InlineData("{\"pairs\":[{\"k\":5}]}", false)]
    [InlineData("{\"pairs\":[{\"v\":true}]}", false)]
    [InlineData("{\"pairs\":[{\"k\":{}}]}", false)]
    [InlineData("{\"pairs\":[{\"k\":\"a\\x\"}]}", false)]
    [InlineData("{\"pairs\":[{\"k\":\"a\\ud800\"}]}", false)]
    [InlineData("{\"pairs\":[{\"k\":\"a\\udc00b\"}]}", false)]
    [InlineData("{\"pairs\":[{\"k\":\"a\tb\"}]}", false)]
    [InlineData("{\"pairs\":[]}x", false)]
    [InlineData("{\"pairs\":[]}{}", false)]
    [InlineData("{\"pairs\":[],}", false)]
    [InlineData("{\"pairs\":[{\"k\":\"a\"},]}", false)]
    [InlineData("{/* a */\"pairs\":[]}", false)]
    [InlineData("{'pairs':[]}", false)]
    [InlineData("{\"pairs\":[{\"k\":\"a\"}]", false)]
    public void A_file_reads_back_exactly_when_the_reference_reading_accepts_it(string text, bool loads, bool? checks = null)
    {
        // The harness has to exist first, since the case file is written into its data folder.
        using var game = new SceneHarness();
        byte[] bytes = Bytes(text);

        AssertReadsLikeTheReference(bytes, loads, checks ?? loads);
    }

    /// <summary>Damage a torn or corrupted write leaves in a real file of the store.</summary>
    [Theory]
    [InlineData(Damage.CutInTheFirstPair)]
    [InlineData(Damage.CutInTheMiddle)]
    [InlineData(Damage.CutBeforeTheLastBrace)]
    [InlineData(Damage.ZerosOverTheMiddle)]
    [InlineData(Damage.AQuoteLost)]
    [InlineData(Damage.ABraceLost)]
    public void A_damaged_file_of_the_store_is_refused_by_the_loader_and_the_writers_check(Damage damage)
    {
        using var game = new SceneHarness();
        SavedData.Init();
        // Quotes and a non-ASCII character force escaping and multi-byte text into the file. At
        // about 40 bytes or more a pair, 300 pairs also leave room for 4096 zero bytes after the
        // middle.
        for (int i = 0; i < 300; i++) SavedData.SetString("key " + i, "value \"" + i + "\" ✨");
        SavedData.Save();
        // The write is queued, so the file may be read only after the queue has drained.
        SavedDataFiles.Drain();
        byte[] whole = File.ReadAllBytes(SavedDataFiles.Main);
        // One past the last closing brace, so cuts are measured from the end of the JSON and not
        // from whatever follows it. With that brace at index 99, end is 100 and cutting to end - 1
        // removes exactly the brace.
        int end = Array.LastIndexOf(whole, (byte)'}') + 1;
        byte[] damaged = damage switch
        {
            Damage.CutInTheFirstPair => whole[..40],
            Damage.CutInTheMiddle => whole[..(end / 2)],
            Damage.CutBeforeTheLastBrace => whole[..(end - 1)],
            Damage.ZerosOverTheMiddle => Replaced(whole, end / 2, new byte[4096]),
            Damage.AQuoteLost => Replaced(whole, Array.IndexOf(whole, (byte)'"', end / 2), [(byte)' ']),
            _ => Replaced(whole, Array.IndexOf(whole, (byte)'}', end / 2), [(byte)' ']),
        };

        // The damage lives in a copy written to a separate case file; the main file stays whole,
        // which the next assertion uses to show that the refusal comes from the damage.
        AssertReadsLikeTheReference(damaged, loads: false, checks: false);
        Assert.True(SavedData.IsJsonFileValid(SavedDataFiles.Main), "the undamaged file reads back");
    }

    /// <summary>
    /// The loader reads decoded text and the writer's check bytes past a byte order mark, as before; whatever the
    /// check accepts, the loader reads alike (a byte order mark aside).
    /// </summary>
    private static void AssertReadsLikeTheReference(byte[] bytes, bool loads, bool checks)
    {
        string path = DataFolder.File("read_back_case.json");
        File.WriteAllBytes(path, bytes);
        List<(string?, string?)>? reference = ReferenceLoad(bytes);

        SavedDataParserPairs? loaded = SavedData.ReadSavedData(path);

        // The reference is held to the expected verdict as well, so a wrong expectation in a row
        // can't pass just because the readers agree with it.
        Assert.Equal(loads, reference is not null);
        Assert.Equal(checks, ReferenceCheck(bytes));
        Assert.Equal(loads, loaded is not null);
        Assert.Equal(checks, SavedData.IsJsonFileValid(path));
        // Absent or null pairs count as an empty list on both sides, so {} and {"pairs":null}
        // compare equal to no pairs.
        if (loads) Assert.Equal(reference, loaded!.pairs?.Select(p => (p.k, p.v)).ToList() ?? []);
    }

    private static byte[] Bytes(string text)
    {
        string[] parts = text.Split(NOT_UTF8);
        // Puts a single 0xFF, which never occurs in UTF-8, wherever the marker stood: "a~ff~b"
        // becomes the bytes 61 FF 62. Text without the marker has one part and is simply encoded.
        return parts.Skip(1).Aggregate(Encoding.UTF8.GetBytes(parts[0]), (bytes, part) => [.. bytes, 0xFF, .. Encoding.UTF8.GetBytes(part)]);
    }

    private static byte[] Replaced(byte[] whole, int at, byte[] with)
    {
        // Overwrites in a clone, so the length and the caller's array stay unchanged. The new
        // bytes must fit between the position and the end, or CopyTo throws.
        byte[] copy = (byte[])whole.Clone();
        with.CopyTo(copy, at);
        return copy;
    }

    /// <summary>
    /// The serializer skips public fields by default, so without this option pairs held in fields
    /// would not be read.
    /// </summary>
    private static readonly JsonSerializerOptions REFERENCE_OPTIONS = new() { IncludeFields = true };

    /// <summary>The pairs the serializer reads from the decoded text, or none when it refuses (a null pair too).</summary>
    private static List<(string?, string?)>? ReferenceLoad(byte[] bytes)
    {
        try
        {
            // GetString turns invalid bytes into U+FFFD instead of throwing, so such a file still
            // loads, with the replacement character in its text.
            return Checked(JsonSerializer.Deserialize<SavedDataParserPairs>(Encoding.UTF8.GetString(bytes), REFERENCE_OPTIONS));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>As the writer checked its files before: past a byte order mark, straight from bytes when plain UTF-8.</summary>
    private static bool ReferenceCheck(byte[] bytes)
    {
        ReadOnlySpan<byte> rest = bytes.AsSpan();
        if (rest.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) rest = rest[3..];
        try
        {
            // The serializer refuses invalid UTF-8 when given raw bytes. Decoding first in that
            // case makes the check accept the same damaged characters as the loader.
            SavedDataParserPairs? record = Utf8.IsValid(rest)
                ? JsonSerializer.Deserialize<SavedDataParserPairs>(rest, REFERENCE_OPTIONS)
                : JsonSerializer.Deserialize<SavedDataParserPairs>(Encoding.UTF8.GetString(rest), REFERENCE_OPTIONS);
            return Checked(record) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static List<(string?, string?)>? Checked(SavedDataParserPairs? record)
    {
        // The serializer itself accepts a null array entry, so that rule is added here. A null
        // record, which the text null gives, is refused too.
        if (record is null || (record.pairs?.Contains(null!) ?? false)) return null;
        return record.pairs?.Select(p => (p.k, p.v)).ToList() ?? [];
    }
}
