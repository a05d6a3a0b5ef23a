/*
 * Checks how a player id is made and how damaged identity values are repaired at start. The first
 * test compares ids from two separate games with the same seed. The others go through KnownPlayer,
 * which writes a saved file before Init so that the store loads it as an existing player, and then
 * look at the repaired value and at the warning logged for it.
 */
using System.Collections.Generic;
using System.IO;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

/// <summary>The player's identity: unguessable from the game's seed, and repaired when a stored part is damaged.</summary>
public sealed class SavedDataIdentityTests
{
    private const int MILLISECOND_DIGITS = 3;

    [Fact]
    public void Two_new_players_started_with_one_seed_get_ids_whose_random_parts_differ()
    {
        string first, second;
        using (var game = new SceneHarness(seed: 42))
        {
            SavedData.Init();
            first = SavedData.player_id;
        }
        // A second harness with the same seed repeats the game's own random sequence, so an id
        // drawn from it would come out identical.
        using (var game = new SceneHarness(seed: 42))
        {
            SavedData.Init();
            second = SavedData.player_id;
        }

        Assert.Equal(16, first.Length);
        // The leading three characters agree between the runs, so the ids can differ only in the
        // remaining 13.
        Assert.Equal(first[..MILLISECOND_DIGITS], second[..MILLISECOND_DIGITS]);
        Assert.NotEqual(first[MILLISECOND_DIGITS..], second[MILLISECOND_DIGITS..]);
    }

    /// <summary>A game on a fresh folder whose saved file holds a known player with these pairs.</summary>
    private static SceneHarness KnownPlayer(params (string Key, string Value)[] pairs)
    {
        var game = new SceneHarness();
        var stored = new Dictionary<string, string> { [SavedData.PLAYER_ID_KEY] = "123ABCDEFGHIJKLM", ["Coins"] = "30" };
        // Given pairs overwrite the defaults, so a test can replace the player id itself or add a
        // key such as the session count.
        foreach (var (key, value) in pairs) stored[key] = value;
        // The file must be in place before Init, which reads it; written later, it would not
        // affect this start.
        File.WriteAllText(Path.Combine(game.DataFolderPath, SavedData.SAVED_DATA_FILE), SavedData.GenerateJSON(stored));
        SavedData.Init();
        return game;
    }

    /// <summary>
    /// Negative, non-numeric and empty counts restart at 1. The largest int is kept as it is,
    /// because adding one for the new session would overflow.
    /// </summary>
    [Theory]
    [InlineData("-4", 1)]
    [InlineData("many", 1)]
    [InlineData("", 1)]
    [InlineData("2147483647", int.MaxValue)]
    public void A_damaged_session_count_is_repaired_with_one_warning(string stored, int session)
    {
        using SceneHarness game = KnownPlayer((SavedData.SESSION_NUM_KEY, stored));

        Assert.Equal(session, SavedData.session_num);
        // Filtering on the quoted key counts only warnings about this value.
        Assert.Single(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"session_num\""));
        Assert.Equal("123ABCDEFGHIJKLM", SavedData.player_id);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void An_empty_player_id_reads_as_missing_and_the_new_one_is_kept(string stored)
    {
        string repaired;
        using (SceneHarness game = KnownPlayer((SavedData.PLAYER_ID_KEY, stored)))
        {
            repaired = SavedData.player_id;
            Assert.Single(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"player_id\""));
            // The second start has to find the new id in the saved data; if the repair were only
            // in memory, another id would be made here.
            game.RestartWithSavedData();
            Assert.Equal(repaired, SavedData.player_id);
            // Repairing the id keeps the player's other data, here the 30 coins.
            Assert.Equal(30, SavedData.GetInt("Coins", 0));
        }
        Assert.Equal(16, repaired.Length);
    }
}
