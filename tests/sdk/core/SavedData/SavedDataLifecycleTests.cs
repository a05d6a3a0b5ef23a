/*
 * Checks that the save store stays consistent across starts and when a caller hands it a complete
 * map. The first test queues many saves and starts the store again at once, leaving the data files
 * as the only source. The second saves a supplied map, reads the file back and compares the
 * store's static identity fields with it.
 */
using System.Collections.Generic;
using System.IO;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

public sealed class SavedDataLifecycleTests
{
    [Fact]
    public void A_second_init_waits_for_queued_writes_and_loads_the_newest()
    {
        using var game = new SceneHarness();
        SavedData.Init();
        for (int coins = 1; coins <= 30; coins++)
        {
            SavedData.SetInt("Coins", coins);
            SavedData.Save();
        }
        // Removing the mirror from disk and memory means that 30 can come only from the queued
        // file writes, so an Init that read too early would give a smaller count.
        File.Delete(PreferenceStore.FilePath);
        PreferenceStore.DeleteAll();

        SavedData.Init();

        Assert.Equal(30, SavedData.GetInt("Coins", 0));
        Assert.Equal(2, SavedData.session_num);
        Assert.Equal(0, SavedData.error_counter);
    }

    [Fact]
    public void A_save_of_a_given_map_takes_its_identity_and_refuses_a_map_without()
    {
        using var game = new SceneHarness();
        SavedData.Init();
        var snapshot = new Dictionary<string, string>
        {
            ["player_id"] = "123ABCDEFGHIJKLM",
            ["session_num"] = "7",
            ["total_play_time"] = "99",
            ["first_launch_timestamp"] = "1700000000.25",
            ["first_launch_version_code"] = "1002003",
            ["Coins"] = "40",
        };

        // The supplied map replaces the identity as well: session_num becomes 7 in the static
        // field, not just in the file.
        Assert.True(SavedData.Save(snapshot));
        Dictionary<string, string> written = SavedDataFileTests.ReadPairs(SavedDataFiles.Read(SavedDataFiles.Main));
        Assert.Equal("40", written["Coins"]);
        Assert.Equal("123ABCDEFGHIJKLM", SavedData.player_id);
        Assert.Equal(7, SavedData.session_num);
        Assert.Equal(1700000000.25, SavedData.first_launch_timestamp);

        // A map lacking one identity key is refused as a whole: Save returns false and logs both
        // the parse failure and the save failure.
        snapshot.Remove("session_num");
        Assert.False(SavedData.Save(snapshot));
        Assert.True(game.Log.Contains("Failed parsing save parameters", LogLevel.Error));
        Assert.True(game.Log.Contains("Failed saving data.", LogLevel.Error));
    }
}
