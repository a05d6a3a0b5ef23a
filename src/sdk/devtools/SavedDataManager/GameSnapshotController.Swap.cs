using System;
using System.IO;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Lumbrix.SavedDataManager;

/// <summary>
/// The swap of a restore or a wipe, made so a kill at any instant leaves a state the next start completes: the new
/// state (a snapshot, or nothing for a wipe) is whole in the staging folder before anything of the current state moves; then every current file is moved (not
/// copied) into the rollback folder, a marker says the rollback folder is whole, and the staged files are moved into
/// place. Moves within the data folder are renames, so no file is ever left cut.
/// </summary>
public static partial class GameSnapshotController
{
    /// <summary>Written once the rollback folder holds the whole replaced state: from then on the staged files go in.</summary>
    public const string ROLLBACK_COMPLETE_MARKER = ROLLBACK_FOLDER + ".complete";

    private const string GATHERED_LINE = "GameSnapshotController: the new state is gathered; the current state goes aside";
    private const string SET_ASIDE_LINE = "GameSnapshotController: the current state is set aside; the new state goes in";
    private const string IN_PLACE_LINE = "GameSnapshotController: the new state is in place; the replaced state is removed";

    private static readonly RunState<RestoreRun> restore = new();

    private static string staging_path => DataFolder.File(STAGING_FOLDER);

    private static string rollback_path => DataFolder.File(ROLLBACK_FOLDER);

    private static string marker_path => DataFolder.File(ROLLBACK_COMPLETE_MARKER);

    /// <summary>
    /// Run at start, before anything reads the data folder. A restore or wipe killed before its swap began leaves the
    /// state as it was and its staging folder is removed; one killed during the swap is completed (the staged state
    /// is whole by then), or put back when the staged state can't go in.
    /// </summary>
    public static void FinishInterruptedRestore()
    {
        if (HasUnfinishedSwap())
        {
            Log.Warning("GameSnapshotController: a restore or wipe was interrupted during its swap; it is completed now");
            Swap("Failed completing an interrupted restore or wipe");
        }
        else if (Directory.Exists(staging_path))
        {
            Log.Warning("GameSnapshotController: a restore or wipe was interrupted before its swap; the saved state stays as it was");
            TryDeleteTree(staging_path);
        }
    }

    private static bool HasUnfinishedSwap() => Directory.Exists(rollback_path) || File.Exists(marker_path);

    /// <summary>
    /// Swaps the staged state in, or goes on with a swap that was interrupted; true once it is in place. A failure
    /// puts the replaced state back and is reported under <paramref name="_failed"/>.
    /// </summary>
    private static bool Swap(string _failed)
    {
        try
        {
            if (!File.Exists(marker_path))
            {
                if (!Directory.Exists(staging_path)) throw new IOException("the staged state is gone");
                // From here on a start completes the swap.
                Directory.CreateDirectory(rollback_path);
                MoveEntries(DataFolder.Path, rollback_path, true, "set aside");
                File.WriteAllBytes(marker_path, Array.Empty<byte>());
                Log.Info(SET_ASIDE_LINE);
            }
            MoveEntries(staging_path, DataFolder.Path, false, "put in place");
            Log.Info(IN_PLACE_LINE);
            // The marker goes last: without it, a start would take the rollback folder for a swap half made.
            DeleteTree(staging_path);
            DeleteTree(rollback_path);
            File.Delete(marker_path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("GameSnapshotController: " + _failed + ", Failed replacing the saved state: " + e.Message);
            Isolation.Record(typeof(GameSnapshotController), "Swap", e);
            RollBack(_failed);
            return false;
        }
    }

    /// <summary>
    /// Undoes a swap in the reverse order, so a kill meanwhile still leaves a swap a start can complete: the staged
    /// files that went in go back to the staging folder, the marker goes, then the replaced state comes back.
    /// </summary>
    private static void RollBack(string _failed)
    {
        try
        {
            if (File.Exists(marker_path))
            {
                MoveEntries(DataFolder.Path, staging_path, true, "taken back");
                File.Delete(marker_path);
            }
            MoveEntries(rollback_path, DataFolder.Path, false, "put back");
            DeleteTree(rollback_path);
            DeleteTree(staging_path);
            Raise(new Message(_failed + "; the saved state was kept. Check console for details.", Message.Type.Error));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("GameSnapshotController: the replaced state could not be put back; the next start completes the restore: " + e.Message);
            Isolation.Record(typeof(GameSnapshotController), nameof(RollBack), e);
            Raise(new Message(_failed + "; it is completed at the next start. Check console for details.", Message.Type.Error));
        }
    }

    /// <summary>
    /// Moves the files under one folder into another by their relative paths, making the folders they need; the
    /// folders themselves stay, and only the data folder gets the empty ones too. Each move is a rename, whole or
    /// not at all.
    /// </summary>
    private static void MoveEntries(string _from, string _to, bool _cached, string _done)
    {
        bool intoData = _to == DataFolder.Path;
        foreach ((string path, bool folder) in Walk(_from, _cached))
        {
            string relative = Relative(_from, path);
            string destination = Path.Combine(_to, relative);
            if (folder)
            {
                if (intoData) Directory.CreateDirectory(destination);
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.Move(path, destination, overwrite: true);
            Log.Info("GameSnapshotController: {0} {1}", _done, relative);
        }
    }

    private sealed class RestoreRun
    {
        /// <summary>Why another restore or wipe is refused now; none while nothing runs.</summary>
        public string? running;
    }
}
