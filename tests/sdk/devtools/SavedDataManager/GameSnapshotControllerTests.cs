/*
 * Takes, restores and deletes snapshots of the saved state and wipes it, using real files in the
 * data folder of a running game. A restore or wipe only begins with the call and finishes as the
 * game goes back to its first scene, so tests step the game on before they read coins or files. A
 * restore stages the snapshot in one folder and sets the current state aside in another; both must
 * be gone afterwards, and autosave must be on again. The controller reports each outcome as a
 * message, which the tests collect in order.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Engine.Platform;
using Lumbrix;
using Lumbrix.SavedDataManager;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.SavedDataManager;

/// <summary>Local snapshots of the saved state in a real game: taken, listed, restored, deleted, and the state wiped.</summary>
public sealed class GameSnapshotControllerTests : System.IDisposable
{
    private readonly SceneHarness game = new SceneHarness().AtTitle();
    private readonly List<GameSnapshotController.Message> messages = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with a fresh game and an
    /// empty message list, and messages.Last() is the latest outcome.
    /// </summary>
    public GameSnapshotControllerTests() => GameSnapshotController.MessageEvent += messages.Add;

    public void Dispose() => game.Dispose();

    private string Data(string relative) => Path.Combine(game.DataFolderPath, relative);

    /// <summary>
    /// Looks the snapshot up at the moment of the call. The name must exist, since the null is only
    /// silenced here and not checked.
    /// </summary>
    private static GameSnapshot Snapshot(string name) => GameSnapshotController.GetLocalSnapshot(name)!;

    /// <summary>
    /// The restored state may be read only after AtTitle, because the swap is carried out on the
    /// way back to the title.
    /// </summary>
    private void RestoreAndReopen(string name)
    {
        GameSnapshotController.Load(Snapshot(name));
        game.AtTitle();
    }

    [Fact]
    public void A_restored_snapshot_brings_back_the_coins_and_creatures_and_removes_later_files_also_after_a_restart()
    {
        CoinsBar.AddCoins(30);
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallBlue, AnimalLifeTypes.Baby);
        // Reads the total instead of assuming 30, as the game may already hold coins.
        int coins = CoinsBar.GetCoinsCount();
        GameSnapshotController.CreateSnapshot("  before  ", SnapshotStorageType.Local);
        // The name was given with spaces around it and is stored and reported trimmed.
        Assert.Equal(new GameSnapshotController.Message("Created 'before'", GameSnapshotController.Message.Type.Success), messages.Last());
        Assert.Equal(new[] { "before" }, GameSnapshotController.GetLocalSnapshots().Select(s => s.name));

        CoinsBar.AddCoins(500);
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallBlue, AnimalLifeTypes.Adult);
        // This file isn't in the snapshot, so it must disappear: a restore replaces the state and
        // doesn't merge into it.
        File.WriteAllText(Data("made_later.txt"), "later");
        RestoreAndReopen("before");

        Assert.Equal(coins, CoinsBar.GetCoinsCount());
        Assert.Equal(AnimalLifeTypes.Baby, PlayerDataManager.GetAnimalLifeType(UnicornTypes.SmallBlue));
        Assert.False(File.Exists(Data("made_later.txt")));
        Assert.Equal(new GameSnapshotController.Message("Loaded 'before'", GameSnapshotController.Message.Type.Success), messages.Last());
        Assert.False(Directory.Exists(Data(GameSnapshotController.STAGING_FOLDER)) || Directory.Exists(Data(GameSnapshotController.ROLLBACK_FOLDER)));
        Assert.True(SavedData.autosave_enabled);

        // The restart reads everything from disk again, which shows that the restored state was
        // saved and not just held in memory.
        game.RestartWithSavedData();
        Assert.Equal(coins, CoinsBar.GetCoinsCount());
        Assert.Equal(AnimalLifeTypes.Baby, PlayerDataManager.GetAnimalLifeType(UnicornTypes.SmallBlue));
    }

    [Fact]
    public void A_snapshot_taken_before_the_days_bonus_was_claimed_offers_the_claim_again_once_restored()
    {
        GameSnapshotController.CreateSnapshotLocal("unclaimed");
        World.Instance!.StartGame();
        DailyBoard.WaitForClaimButton(game, DailyBonusController.Instance!);
        game.Tap(DailyBonusController.Instance!.claimButton!.GameObject);
        game.UntilOpen(Scenes.Room);

        GameSnapshotController.Load(Snapshot("unclaimed"));
        game.UntilOpen(Scenes.Intro);
        World.Instance!.StartGame();
        // The wait is the check itself: the bonus claimed above must be on offer again after the
        // restore.
        DailyBoard.WaitForClaimButton(game, DailyBonusController.Instance!);
    }

    [Fact]
    public void A_restore_that_fails_midway_keeps_the_current_state_and_reports_an_error()
    {
        // The failed swap surfaces as a hook failure, which the harness has to be told to expect;
        // the test later asserts that there was exactly one and that it came from the controller.
        game.ExpectHookFailures = true;
        File.WriteAllText(Data("blocker"), "a file in the snapshot");
        GameSnapshotController.CreateSnapshotLocal("old");
        CoinsBar.AddCoins(70);
        int coins = CoinsBar.GetCoinsCount();
        // A folder now stands where the snapshot's file must go back, so the swap fails after the state was cleared.
        File.Delete(Data("blocker"));
        Directory.CreateDirectory(Data("blocker"));
        File.WriteAllText(Data("blocker/inside.txt"), "kept");
        RestoreAndReopen("old");

        // The 70 coins added after the snapshot are still there, so the state that had already
        // been cleared was put back.
        Assert.Equal(coins, CoinsBar.GetCoinsCount());
        Assert.Equal("kept", File.ReadAllText(Data("blocker/inside.txt")));
        Assert.Equal(GameSnapshotController.Message.Type.Error, messages.Last().type);
        Assert.True(game.Log.Contains("Failed replacing the saved state", LogLevel.Error));
        Assert.Equal(typeof(GameSnapshotController), Assert.Single(game.Host.HookFailures).OwnerType);
        Assert.True(SavedData.autosave_enabled);
    }

    [Fact]
    public void A_second_restore_asked_for_in_the_same_frame_is_refused_and_the_first_goes_in_whole()
    {
        CoinsBar.AddCoins(20);
        int first = CoinsBar.GetCoinsCount();
        GameSnapshotController.CreateSnapshotLocal("first");
        CoinsBar.AddCoins(300);
        File.WriteAllText(Data("second_only.txt"), "second");
        GameSnapshotController.CreateSnapshotLocal("second");
        // From here on the file exists only inside the second snapshot, so finding it in the data
        // folder later proves that this snapshot was restored.
        File.Delete(Data("second_only.txt"));
        // Drops the messages about creating snapshots, so the exact list below holds only those of
        // the two restores.
        messages.Clear();

        // Two touches of one frame: both asks come before the scene is left.
        MainThread.Post(() =>
        {
            GameSnapshotController.Load(Snapshot("first"));
            GameSnapshotController.Load(Snapshot("second"));
        });
        game.StepFrames(1);
        game.UntilOpen(Scenes.Intro);

        Assert.Equal(first, CoinsBar.GetCoinsCount());
        Assert.False(File.Exists(Data("second_only.txt")), "nothing of the refused snapshot went in");
        // The warning comes first because the second request is refused at once, while the first
        // reports success only when its swap is done.
        Assert.Equal(new[]
        {
            new GameSnapshotController.Message("'second' was not loaded: another snapshot is being loaded", GameSnapshotController.Message.Type.Warning),
            new GameSnapshotController.Message("Loaded 'first'", GameSnapshotController.Message.Type.Success),
        }, messages);
        Assert.True(SavedData.autosave_enabled);

        // The refusal was for that moment only: the second snapshot is intact and can be restored
        // once the first is through.
        RestoreAndReopen("second");
        Assert.Equal(first + 300, CoinsBar.GetCoinsCount());
        Assert.True(File.Exists(Data("second_only.txt")));
    }

    [Fact]
    public void A_restore_asked_for_in_the_frame_of_a_wipe_is_refused_and_the_wipe_empties_the_files_but_keeps_folders_and_snapshots()
    {
        CoinsBar.AddCoins(60);
        GameSnapshotController.CreateSnapshotLocal("before");
        Directory.CreateDirectory(Data("notes"));
        File.WriteAllText(Data("notes/note.txt"), "later");
        messages.Clear();

        // Both calls run within one frame, with the wipe first, so the restore meets a wipe that
        // is pending and not yet finished.
        MainThread.Post(() =>
        {
            GameSnapshotController.ResetSavedData();
            GameSnapshotController.Load(Snapshot("before"));
        });
        game.StepFrames(1);
        game.UntilOpen(Scenes.Intro);

        Assert.Equal(new[]
        {
            new GameSnapshotController.Message("'before' was not loaded: the saved data is being wiped", GameSnapshotController.Message.Type.Warning),
            new GameSnapshotController.Message("Saved data resetted", GameSnapshotController.Message.Type.Success),
        }, messages);
        // The count was at least 60 before, so anything lower shows the wipe without assuming that
        // a new game starts with no coins.
        Assert.True(CoinsBar.GetCoinsCount() < 60);
        // The wipe removes files at every depth but leaves the folders that held them.
        Assert.True(Directory.Exists(Data("notes")));
        Assert.False(File.Exists(Data("notes/note.txt")));
        Assert.NotNull(GameSnapshotController.GetLocalSnapshot("before"));
        // Path.Exists is true for a file as well as a folder, so neither may be left under these
        // names.
        Assert.False(Path.Exists(Data(GameSnapshotController.STAGING_FOLDER)) || Path.Exists(Data(GameSnapshotController.ROLLBACK_FOLDER)));
        Assert.True(SavedData.autosave_enabled);
    }

    /// <summary>
    /// The two halves differ in the rollback folder. With the saved data already moved there, the
    /// start must finish the swap; with only a staging folder, it must keep the current state and
    /// drop the staged copy.
    /// </summary>
    [Fact]
    public void A_start_completes_a_swap_left_half_made_and_drops_a_staging_folder_whose_swap_never_began()
    {
        CoinsBar.AddCoins(45);
        int restored = CoinsBar.GetCoinsCount();
        GameSnapshotController.CreateSnapshotLocal("kept");
        CoinsBar.AddCoins(500);
        // Brings the extra 500 coins to disk, so the interrupted swap has a current state that
        // differs from the snapshot.
        game.RestartWithSavedData();
        string snapshot = Path.Combine(GameSnapshotController.snapshots_folder_path, "kept");
        // As a kill leaves it midway: the snapshot staged whole, the current saved data set aside, the preferences not yet.
        WaitForTheGamesOwnWrites();
        CopyTree(snapshot, Data(GameSnapshotController.STAGING_FOLDER));
        Directory.CreateDirectory(Data(GameSnapshotController.ROLLBACK_FOLDER));
        File.Move(Data(SavedData.SAVED_DATA_FILE), Data(Path.Combine(GameSnapshotController.ROLLBACK_FOLDER, SavedData.SAVED_DATA_FILE)));

        game.RestartWithSavedData();
        // The total is the snapshot's, without the 500, so the start went forward with the swap
        // instead of undoing it.
        Assert.Equal(restored, CoinsBar.GetCoinsCount());
        Assert.Single(game.Log.Lines, l => l.Message.Contains("interrupted during its swap"));
        Assert.False(Path.Exists(Data(GameSnapshotController.ROLLBACK_FOLDER)) || Path.Exists(Data(GameSnapshotController.STAGING_FOLDER)));

        // Staged, but nothing moved yet: the state stays as it is.
        CoinsBar.AddCoins(5);
        // Saves the 5 coins first, so that the next start has a state of its own to keep.
        game.RestartWithSavedData();
        WaitForTheGamesOwnWrites();
        CopyTree(snapshot, Data(GameSnapshotController.STAGING_FOLDER));
        game.RestartWithSavedData();
        Assert.Equal(restored + 5, CoinsBar.GetCoinsCount());
        Assert.False(Path.Exists(Data(GameSnapshotController.STAGING_FOLDER)));
    }

    /// <summary>
    /// The start's own save may still be writing; a killed game's writes had ended when it stopped, so the files are
    /// set out as a kill leaves them only once they have.
    /// </summary>
    private static void WaitForTheGamesOwnWrites() => Assert.True(SavedData.WaitForPendingSaves(10), "the game's own writes ended");

    /// <summary>
    /// Copies files only, each to the same relative path, so a/b.txt lands in a/b.txt under the
    /// target; folders without files are left out. File.Copy doesn't overwrite, so the target must
    /// not already hold those files.
    /// </summary>
    private static void CopyTree(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Covers empty and blank names, both kinds of slash, the two dot names, a control character, a
    /// rooted path and spaces at either end.
    /// </summary>
    public static TheoryData<string> BadNames => new() { "", "   ", "a/b", "a\\b", "..", ".", "x\u0001y", "/tmp", " lead", "trail " };

    [Theory]
    [MemberData(nameof(BadNames))]
    public void A_name_that_is_not_one_plain_folder_name_touches_nothing(string name)
    {
        GameSnapshotController.CreateSnapshotLocal("keep");
        // Every path under the data folder, sorted so that the two listings can be compared; it
        // notices entries added or removed, not changed contents.
        string[] before = Directory.GetFileSystemEntries(game.DataFolderPath, "*", SearchOption.AllDirectories).Order().ToArray();
        Assert.False(GameSnapshotController.IsValidSnapshotName(name));

        // Built by hand so that a bad name reaches the calls with a path that really leads
        // elsewhere. Path.Combine gives the snapshots folder itself for an empty name, its parent
        // for two dots, and just /tmp for the rooted one.
        var fake = new GameSnapshot(SnapshotStorageType.Local, Clock.Now, name, Path.Combine(GameSnapshotController.snapshots_folder_path, name));
        GameSnapshotController.RemoveSnapshot(fake);
        GameSnapshotController.Load(fake);
        // Creation trims the name, so " lead" would become the valid "lead" and rightly add a
        // folder. Such names are skipped, as are blank ones; only names still invalid after
        // trimming must create nothing.
        if (name.Trim().Length > 0 && !GameSnapshotController.IsValidSnapshotName(name.Trim())) GameSnapshotController.CreateSnapshotLocal(name);

        Assert.Equal(before, Directory.GetFileSystemEntries(game.DataFolderPath, "*", SearchOption.AllDirectories).Order().ToArray());
        Assert.NotNull(GameSnapshotController.GetLocalSnapshot("keep"));
    }

    [Fact]
    public void A_snapshot_holds_the_cached_entries_without_the_excluded_ones_and_a_second_one_of_a_name_replaces_it()
    {
        Directory.CreateDirectory(Data("empty_folder"));
        Directory.CreateDirectory(Data("some/cache"));
        File.WriteAllText(Data("some/cache/big.bin"), "cached");
        File.WriteAllText(Data("app_config_download.json"), "{}");
        File.WriteAllText(Data("first.txt"), "one");
        GameSnapshotController.CreateSnapshotLocal("twice");
        File.Delete(Data("first.txt"));
        File.WriteAllText(Data("second.txt"), "two");
        // The files differ between the two snapshots, so second.txt present and first.txt absent
        // show a replacement and not a merge.
        GameSnapshotController.CreateSnapshotLocal("twice");

        string folder = Path.Combine(GameSnapshotController.snapshots_folder_path, "twice");
        Assert.Single(GameSnapshotController.GetLocalSnapshots());
        Assert.True(File.Exists(Path.Combine(folder, SavedData.SAVED_DATA_FILE)));
        Assert.True(File.Exists(Path.Combine(folder, "second.txt")));
        Assert.False(File.Exists(Path.Combine(folder, "first.txt")));
        // An empty folder is part of the state and has to be kept.
        Assert.True(Directory.Exists(Path.Combine(folder, "empty_folder")));
        // The cache folder is left out even though it lies one level down.
        Assert.False(Directory.Exists(Path.Combine(folder, "some", "cache")));
        Assert.False(File.Exists(Path.Combine(folder, "app_config_download.json")));
        // The snapshots live inside the data folder, so without this exclusion each new one would
        // contain all those before it.
        Assert.False(Directory.Exists(Path.Combine(folder, GameSnapshotController.FOLDER_NAME_GAME_SNAPSHOTS)));
    }

    [Fact]
    public void Deleting_removes_only_the_snapshot_and_never_follows_a_link_and_a_wipe_keeps_the_snapshots()
    {
        // A folder outside the game's data with a unique name; its one file must survive whatever
        // is done to the links that point to it.
        string outside = Path.Combine(Path.GetTempPath(), "zephlings-outside-" + System.Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(outside);
        try
        {
            File.WriteAllText(Path.Combine(outside, "precious.txt"), "keep me");
            Directory.CreateSymbolicLink(Data("linked"), outside);
            GameSnapshotController.CreateSnapshotLocal("one");
            GameSnapshotController.CreateSnapshotLocal("two");
            string two = Path.Combine(GameSnapshotController.snapshots_folder_path, "two");
            Assert.False(Directory.Exists(Path.Combine(two, "linked")), "a link is not copied");
            // Creating a snapshot skips links, so this one is planted by hand to see that deletion
            // removes the link and not what it leads to.
            Directory.CreateSymbolicLink(Path.Combine(two, "link_in_snapshot"), outside);
            var deleted = new List<GameSnapshot>();
            GameSnapshotController.OnSnapshotDeletedEvent += deleted.Add;

            GameSnapshotController.RemoveSnapshot(Snapshot("two"));
            Assert.Equal(new[] { "two" }, deleted.Select(s => s.name));
            Assert.Equal("keep me", File.ReadAllText(Path.Combine(outside, "precious.txt")));
            Assert.Equal(new[] { "one" }, GameSnapshotController.GetLocalSnapshots().Select(s => s.name));

            CoinsBar.AddCoins(40);
            // The link in the data folder is still there, so the wipe too must not reach through
            // it.
            GameSnapshotController.ResetSavedData();
            game.AtTitle();
            Assert.Equal(new[] { "one" }, GameSnapshotController.GetLocalSnapshots().Select(s => s.name));
            Assert.Equal(new GameSnapshotController.Message("Saved data resetted", GameSnapshotController.Message.Type.Success), messages.Last());
            Assert.Equal("keep me", File.ReadAllText(Path.Combine(outside, "precious.txt")));
            Assert.True(CoinsBar.GetCoinsCount() < 40);
        }
        finally
        {
            // Runs even when an assertion fails, because the folder is outside the game's data and
            // would otherwise stay behind.
            Directory.Delete(outside, true);
        }
    }

    [Fact]
    public void Restoring_a_snapshot_that_is_gone_warns_and_changes_nothing()
    {
        CoinsBar.AddCoins(10);
        int coins = CoinsBar.GetCoinsCount();
        // Names a snapshot whose folder was never made. The warning is read straight after the
        // call, with no frame stepped, as the missing path is noticed before any restore begins.
        GameSnapshotController.Load(new GameSnapshot(SnapshotStorageType.Local, Clock.Now, "missing", Path.Combine(GameSnapshotController.snapshots_folder_path, "missing")));

        Assert.Equal(new GameSnapshotController.Message("Failed loading 'missing' snapshot. Path doesn't exist.", GameSnapshotController.Message.Type.Warning), messages.Last());
        Assert.Equal(coins, CoinsBar.GetCoinsCount());
    }
}
