/*
 * Walks the order in which a start looks for saved data: main file, temporary file, backup, then
 * the preference mirror. A shared helper gives each source its own coin count, so the count loaded
 * tells which source was used. Each test then damages or deletes sources, opens the start scene
 * again and checks the identity, the session number and the recovery events sent to analytics.
 * Those events are expected only when no file could be used or the data folder has changed.
 */
using System.IO;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

public sealed class SavedDataLoadChainTests
{
    private const string START_SCENE = "LumbrixIntro";

    public enum Damage
    {
        MainDamaged,
        /// <summary>
        /// Stays well-formed JSON, yet the loader must refuse it just as it refuses broken text.
        /// </summary>
        MainHoldsANullPair,
        MainAndTempDamaged,
        AllGone,
        AllDamaged,
    }

    /// <summary>A player with 300 coins whose backup holds 200 and whose temporary file holds 250.</summary>
    private static SceneHarness PlayerWithThreeFiles(out string playerId)
    {
        // The order matters: 200 is saved first, so it has moved to the backup by the time Restart
        // brings 300 into the main file.
        var game = new SceneHarness();
        game.Open(START_SCENE);
        playerId = SavedData.player_id;
        SavedData.SetInt("Coins", 200);
        SavedData.Save();
        SavedData.SetInt("Coins", 300);
        game.Restart();
        // The temporary file is a copy of the main one with only the coin value changed, so it
        // keeps the same player id. The replacement relies on the main file already holding 300.
        File.WriteAllText(SavedDataFiles.Temp, File.ReadAllText(SavedDataFiles.Main).Replace("\"v\":\"300\"", "\"v\":\"250\""));
        return game;
    }

    [Theory]
    [InlineData(Damage.MainDamaged, 250, null)]
    [InlineData(Damage.MainHoldsANullPair, 250, null)]
    [InlineData(Damage.MainAndTempDamaged, 200, null)]
    [InlineData(Damage.AllGone, 300, SavedData.CAUSE_FILE_DOES_NOT_EXIST)]
    [InlineData(Damage.AllDamaged, 300, SavedData.CAUSE_FILE_PARSE_FAILED)]
    public void The_load_chain_falls_back_from_main_to_temp_to_backup_to_the_mirror(Damage damage, int coins, string? cause)
    {
        using SceneHarness game = PlayerWithThreeFiles(out string playerId);
        string[] files = { SavedDataFiles.Main, SavedDataFiles.Temp, SavedDataFiles.Backup };
        // Files are spoiled from the front of the chain: one leaves the temporary file (250), two
        // leave the backup (200), and three leave only the mirror (300).
        int damaged = damage switch { Damage.MainDamaged or Damage.MainHoldsANullPair => 1, Damage.MainAndTempDamaged => 2, _ => 3 };
        foreach (string file in files.Take(damaged))
        {
            if (damage == Damage.AllGone) File.Delete(file);
            else if (damage == Damage.MainHoldsANullPair) File.WriteAllText(file, File.ReadAllText(file).Replace("\"pairs\":[", "\"pairs\":[null,"));
            else SavedDataFiles.Damage(file);
        }

        game.Open(START_SCENE);

        Assert.Equal(playerId, SavedData.player_id);
        // Session 2 proves that the player was continued; a new player would start at 1.
        Assert.Equal(2, SavedData.session_num);
        Assert.Equal(coins, SavedData.GetInt("Coins", 0));
        MobileAnalyticsEvent[] recovered = MobileAnalytics.Events.Where(e => e.Name == SavedData.RECOVERED_EVENT).ToArray();
        // Falling back to another file is silent, while reaching the mirror sends exactly one
        // event that carries the cause.
        if (cause is null) Assert.Empty(recovered);
        else Assert.Equal(cause, Assert.Single(recovered).Parameters[SavedData.RECOVERED_CAUSE]);
        // A missing file is not a failed read, so AllGone is the one case without this error.
        Assert.Equal(damage != Damage.AllGone, game.Log.Contains("SavedData::GetSavedData: Failed To read", LogLevel.Error));
        Assert.True(game.Log.Contains("[MobileAnalytics] saved_data_recovered") == (cause is not null));
    }

    [Fact]
    public void Neither_file_nor_mirror_starts_a_new_player()
    {
        using SceneHarness game = PlayerWithThreeFiles(out _);
        File.Delete(SavedDataFiles.Main);
        File.Delete(SavedDataFiles.Temp);
        File.Delete(SavedDataFiles.Backup);
        // With the mirror's file gone too, no source is left, so the start must give defaults and
        // send no recovery event.
        File.Delete(PreferenceStore.FilePath);

        game.Open(START_SCENE);

        Assert.True(SavedData.first_run);
        Assert.True(game.Log.Contains("SavedData doesn't exist, creating new."));
        Assert.Equal(1, SavedData.session_num);
        Assert.Equal(0, SavedData.GetInt("Coins", 0));
        Assert.Empty(MobileAnalytics.Events);
    }

    [Fact]
    public void A_changed_data_folder_is_reported_and_the_mirror_keeps_the_player()
    {
        using SceneHarness game = PlayerWithThreeFiles(out string playerId);
        // A stored path that differs from the current folder makes the next start report a changed
        // data path, before it reports the missing files.
        PreferenceStore.SetString(SavedData.DATA_PATH_PREFERENCE, "/data/user/0/old.install/files");
        File.Delete(SavedDataFiles.Main);
        File.Delete(SavedDataFiles.Temp);
        File.Delete(SavedDataFiles.Backup);

        game.Open(START_SCENE);

        Assert.Equal(playerId, SavedData.player_id);
        Assert.Equal(
            new[] { SavedData.CAUSE_DATA_PATH_CHANGED, SavedData.CAUSE_FILE_DOES_NOT_EXIST },
            MobileAnalytics.Events.Select(e => e.Parameters[SavedData.RECOVERED_CAUSE]));
        // The start also records the current folder, replacing the outdated path.
        Assert.Equal(game.DataFolderPath, PreferenceStore.GetString(SavedData.DATA_PATH_PREFERENCE));
    }
}
