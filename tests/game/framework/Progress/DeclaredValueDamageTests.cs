using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Platform;
using Xunit;

namespace Zephlings.Tests.Game.Framework.Progress;

/// <summary>
/// Every value the features declare, found from the declarations, damaged at once in one way: the room opens, so
/// does every scene a declaration names, nothing logs an error, each value reads back valid, and each damaged value
/// is named in at most one warning.
/// </summary>
public sealed class DeclaredValueDamageTests
{
    private const string CONTROLS = "Pip\u0000\u202E\nKo";

    private const int MEGABYTES_PER_FILE = 6;

    private static readonly string MEGABYTE = new('x', 1 << 20);

    /// <summary>The damage, by name: the text it stores in a value of a plain kind, and how it damages a record.</summary>
    public static readonly TheoryData<string> DAMAGES = new()
    {
        "missing", "empty text", "not a number", "negative", "largest int", "1e39", "NaN", "a list where a number goes",
        "null members", "null list entries", "1 MB text", "control characters", "far ahead",
    };

    [Fact]
    public void The_declarations_are_found_where_the_features_keep_them()
    {
        string[] keys = SavedValues.All().Select(v => v.Key).ToArray();

        Assert.Equal(keys.Length, keys.Distinct().Count());
        Assert.Contains(keys, k => k == UnicornClothesSave.Key(UnicornTypes.TallEmo));
        Assert.Contains("NamingTallEmo", keys);
        Assert.Contains("HC_Opened", keys);
        Assert.Contains("HC_CountDefault", keys);
        Assert.Contains("TunesRemaining", keys);
        Assert.Contains("Karaoke_u", keys);
        Assert.Contains(BarController.TOTAL_RIBBONS_KEY, keys);
        Assert.Contains(DancingMinigameV2.LevelSelection.LAST_OPPONENT_INDEX_KEY, keys);
        Assert.Contains("PerfectClaimed0", keys);
        Assert.Contains("FormationStar", keys);
        Assert.Contains(PlayerDataManager.MUSIC_PREFERENCE, keys);
        Assert.Contains(GameplayTimeTracker.SAVE_KEYWORD_TIME, keys);
    }

    [Theory]
    [MemberData(nameof(DAMAGES))]
    public void Every_declared_value_damaged_so_reads_back_valid_and_its_scenes_open(string damage)
    {
        using var progress = DamagedProgress.Start();
        Dictionary<string, string> sound = DamagedProgress.Saved();
        SavedValue[] values = SavedValues.All().ToArray();
        // Megabyte texts in batches, so the file stays within what the store reads.
        int batch = damage == "1 MB text" ? MEGABYTES_PER_FILE : values.Length;
        for (int first = 0; first < values.Length; first += batch)
        {
            SavedValue[] damaged = values[first..Math.Min(values.Length, first + batch)];
            var pairs = new Dictionary<string, string>(sound);
            foreach (SavedValue value in damaged)
            {
                string? text = Damaged(value, damage);
                if (value.Store == SavedStore.Preferences) Prefer(value.Key, text);
                else if (text is null) pairs.Remove(value.Key);
                else pairs[value.Key] = text;
            }
            PreferenceStore.Save();
            DamagedProgress.Write(pairs);
            PlayThrough(progress, damaged);
            // Each damage quits once with its values damaged; earlier batches end as a kill, which skips the quit's
            // save of megabytes the next batch overwrites anyway.
            if (first + batch >= values.Length) progress.Quit();
            else progress.Kill();
        }
    }

    /// <summary>The room and every scene the damaged values name open; each value reads back valid, named in one warning at most.</summary>
    private static void PlayThrough(DamagedProgress progress, SavedValue[] damaged)
    {
        progress.StartIntoRoom();
        Assert.True(World.Instance is { inGame: true }, "the room runs");
        foreach (string scene in damaged.Select(v => v.Scene).OfType<string>().Distinct())
        {
            ChooseTheGrownCreature();
            progress.Game.Open(scene);
            progress.Game.StepSeconds(2f);
            Assert.True(progress.Game.Host.Scenes.Registry.TryFind(scene, out int index), scene + " is a scene");
            Assert.Equal(index, global::Engine.Scenes.SceneManager.ActiveScene.BuildIndex);
        }
        var unrepaired = new List<string>();
        foreach (SavedValue value in damaged)
        {
            value.Read();
            if (!value.HoldsValid()) unrepaired.Add(value.Key);
        }

        Assert.Empty(unrepaired);
        Assert.Empty(progress.Lines(LogLevel.Error).Select(l => l.Message));
        string[] warnings = progress.Lines(LogLevel.Warning).Select(l => l.Message).ToArray();
        Assert.All(damaged, v => Assert.True(warnings.Count(w => w.Contains("\"" + v.Key + "\"", StringComparison.Ordinal)) <= 1, v.Key + " is named once at most"));
    }

    private static void Prefer(string key, string? text)
    {
        if (text is null) PreferenceStore.DeleteKey(key);
        else PreferenceStore.SetString(key, text);
    }

    /// <summary>The scenes read the chosen creature; the grown one is chosen, as the room's door would.</summary>
    private static void ChooseTheGrownCreature() => AnimalSelection.SetSelectedAnimal(new AnimalSelectionData
    {
        selectedUnicornType = DamagedProgress.GROWN,
        selectedUnicornCategory = AnimalData.GetUnicornCategoryFromUnicornType(DamagedProgress.GROWN),
    });

    /// <summary>The stored text of <paramref name="damage"/> for the value's kind; none for a missing value.</summary>
    private static string? Damaged(SavedValue value, string damage)
    {
        Type? record = value.GetType() is { IsGenericType: true } t && t.GetGenericTypeDefinition() == typeof(SavedRecord<>) ? t.GetGenericArguments()[0] : null;
        if (record is not null && DamagedRecord(record, damage) is string json) return json;
        return damage switch
        {
            "missing" => null,
            "empty text" => "",
            "not a number" => "abc",
            "negative" => "-3",
            "largest int" => "2147483647",
            "1e39" => "1e39",
            "NaN" => "NaN",
            "a list where a number goes" => "[1,2]",
            "null members" or "null list entries" => "null",
            "1 MB text" => MEGABYTE,
            "control characters" => "1\u0000\n",
            "far ahead" => value is SavedDate ? "12/31/2999 00:00:00" : "99999999999",
            _ => throw new ArgumentException(damage),
        };
    }

    /// <summary>A new record's JSON with the damage in its members; none for a damage that has no record form.</summary>
    private static string? DamagedRecord(Type type, string damage)
    {
        var root = (JsonObject)JsonSerializer.SerializeToNode(Activator.CreateInstance(type), type)!;
        Func<JsonNode?, JsonNode?>? change = damage switch
        {
            "null members" => m => m is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? m : null,
            "null list entries" => m => m is JsonArray ? new JsonArray((JsonNode?)null) : m,
            "1 MB text" => m => m is JsonValue v && v.GetValueKind() == JsonValueKind.String ? MEGABYTE : m,
            "control characters" => m => m is JsonValue v && v.GetValueKind() == JsonValueKind.String ? CONTROLS : m,
            "negative" => m => m is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? -3 : m,
            "largest int" => m => m is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? int.MaxValue : m,
            _ => null,
        };
        if (change is null) return null;
        string sound = root.ToJsonString();
        foreach (string member in root.Select(p => p.Key).ToArray()) root[member] = change(root[member]?.DeepClone());
        string damaged = root.ToJsonString();
        return damaged == sound ? null : damaged;
    }
}
