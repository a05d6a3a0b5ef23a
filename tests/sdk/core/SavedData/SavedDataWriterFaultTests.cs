/*
 * Puts obstacles in the way of the background writer and checks what reaches the disk and the log.
 * Tests queue saves, drain the queue so that the writes have finished, and then inspect files, the
 * last_save_failed flag and the log lines. Obstacles range from a folder standing where a file
 * belongs to a main file that doesn't parse and a main and backup that can't be written at all.
 */
using System.IO;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

/// <summary>The writer under a damaged data folder: whatever stands in its way, the store still reaches the disk.</summary>
public sealed class SavedDataWriterFaultTests
{
    public enum Blocked
    {
        Temp,
        Backup,
    }

    [Fact]
    public void Clear_waits_for_queued_writes_so_cleared_data_never_comes_back()
    {
        using var game = new SceneHarness();
        SavedData.Init();
        for (int coins = 1; coins <= 20; coins++)
        {
            SavedData.SetInt("Coins", coins);
            SavedData.Save();
        }

        // Clear is called with writes possibly still queued. A write that finished after the
        // deletion would bring a file back, so the queue is drained before the files are looked
        // for.
        SavedData.Clear();
        SavedDataFiles.Drain();

        Assert.False(File.Exists(SavedDataFiles.Main), "the main file stays deleted");
        Assert.False(File.Exists(SavedDataFiles.Temp), "the temporary file stays deleted");
        Assert.False(File.Exists(SavedDataFiles.Backup), "the backup stays deleted");
    }

    [Theory]
    [InlineData(Blocked.Temp)]
    [InlineData(Blocked.Backup)]
    public void A_folder_in_place_of_the_temporary_or_backup_file_does_not_stop_saving(Blocked blocked)
    {
        using var game = new SceneHarness();
        SavedData.Init();
        SavedDataFiles.Drain();
        string path = blocked == Blocked.Temp ? SavedDataFiles.Temp : SavedDataFiles.Backup;
        // A directory can't be created while a file holds its name, so a file left by the first
        // save goes first.
        if (File.Exists(path)) File.Delete(path);
        Directory.CreateDirectory(path);

        for (int coins = 1; coins <= 3; coins++)
        {
            SavedData.SetInt("Coins", coins);
            SavedData.Save();
            // Draining inside the loop finishes each write before the next value is queued, so
            // every save meets the obstacle.
            SavedDataFiles.Drain();
        }

        Assert.False(SavedData.last_save_failed);
        Assert.Equal("3", SavedDataFileTests.ReadPairs(SavedDataFiles.Read(SavedDataFiles.Main))["Coins"]);
        // Three saves give one line: the obstacle is reported once, not on each save, and not as
        // an error.
        Assert.Single(game.Log.Lines, l => l.Message.Contains("can't be written"));
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
        // A fallback temporary file under another name must not be left behind.
        Assert.DoesNotContain(Directory.EnumerateFiles(DataFolder.Path), f => Path.GetFileName(f).StartsWith("saved_data_temp_"));
        // A fresh start must also load the last value with the folder still in place.
        game.Restart();
        SavedData.Init();
        Assert.Equal(3, SavedData.GetInt("Coins", 0));
    }

    [Fact]
    public void A_main_file_that_does_not_parse_is_not_rotated_over_the_good_backup()
    {
        using var game = new SceneHarness();
        SavedData.Init();
        SavedData.SetInt("Coins", 1);
        SavedData.Save();
        SavedData.SetInt("Coins", 2);
        SavedData.Save();
        SavedDataFiles.Drain();
        // At this point the main file held 2 and the backup 1. Rotating the damaged main file
        // would destroy the only good older state.
        SavedDataFiles.Damage(SavedDataFiles.Main);

        SavedData.SetInt("Coins", 3);
        SavedData.Save();

        Assert.Equal("3", SavedDataFileTests.ReadPairs(SavedDataFiles.Read(SavedDataFiles.Main))["Coins"]);
        // Still 1: the third save replaced the main file but left the backup alone.
        Assert.Equal("1", SavedDataFileTests.ReadPairs(SavedDataFiles.Read(SavedDataFiles.Backup))["Coins"]);
    }

    [Fact]
    public void A_store_that_cannot_be_written_logs_the_first_failure_then_a_count_and_says_so()
    {
        using var game = new SceneHarness { ExpectHookFailures = true };
        SavedData.Init();
        SavedDataFiles.Drain();
        SavedDataFiles.BlockMainAndBackup();

        // Runs past the second multiple of the interval. Errors are expected for the first failure
        // and at the interval counts, so the five extra saves add no line and the total stays at
        // three.
        for (int i = 0; i < 2 * SavedData.FAILURE_LOG_INTERVAL + 5; i++)
        {
            SavedData.SetInt("Coins", i);
            SavedData.Save();
            SavedDataFiles.Drain();
        }

        Assert.True(SavedData.last_save_failed);
        string[] errors = game.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();
        Assert.Equal(3, errors.Length);
        Assert.Contains("saved_data.json", errors[0]);
        Assert.Contains($"{2 * SavedData.FAILURE_LOG_INTERVAL} saves in a row failed", errors[2]);
        // Repeated failures reach the host as a single hook failure attributed to the store.
        Assert.Equal(typeof(SavedData), Assert.Single(game.Host.HookFailures).OwnerType);

        // The failed state isn't permanent: one successful write clears the flag.
        SavedDataFiles.UnblockMainAndBackup();
        SavedData.Save();
        SavedDataFiles.Drain();
        Assert.False(SavedData.last_save_failed);
    }
}
