using System;
using System.IO;
using Engine.Platform;

namespace Lumbrix.SavedDataManager;

public static partial class GameSnapshotController
{
    /// <summary>
    /// Puts a local snapshot back in place of the saved state. The snapshot is gathered whole first and the current
    /// state kept aside with autosave held, so a failure at any step leaves the game as it was; files made after the
    /// snapshot are gone afterwards.
    /// </summary>
    public static void LoadLocal(GameSnapshot _snapshot)
    {
        if (!RefuseInvalid(_snapshot.name)) return;
        string source = Path.Combine(snapshots_folder_path, _snapshot.name);
        if (GetLocalSnapshot(_snapshot.name) is null)
        {
            string text = "Failed loading '" + _snapshot.name + "' snapshot. Path doesn't exist.";
            Log.Warning(text);
            Raise(new Message(text, Message.Type.Warning));
            return;
        }
        ReplaceState(_staging => TryCopyTree(source, _staging, false, "gathering the snapshot"), "Loaded '" + _snapshot.name + "'");
    }

    /// <summary>
    /// Gathers a snapshot into the staging folder with autosave held; once the game has left its scene the current
    /// state is kept aside and the swap made, and a failure at any step puts the kept state back.
    /// </summary>
    private static void ReplaceState(Func<string, bool> _gather, string _loaded)
    {
        string staging = DataFolder.File(STAGING_FOLDER);
        bool autosave = SavedData.autosave_enabled;
        SavedData.SetAutosaveState(false);
        bool gathered = false;
        try
        {
            gathered = _gather(staging);
        }
        finally
        {
            if (!gathered)
            {
                TryDeleteTree(staging);
                SavedData.SetAutosaveState(autosave);
            }
        }
        if (gathered) AfterLeavingScene(() => SwapIn(staging, autosave, _loaded));
    }

    private static void SwapIn(string _staging, bool _autosave, string _loaded)
    {
        string rollback = DataFolder.File(ROLLBACK_FOLDER);
        try
        {
            FlushSavedState();
            if (!TryCopyTree(DataFolder.Path, rollback, true, "keeping the current state")) return;
            if (!TrySwap(_staging))
            {
                TrySwap(rollback);
                Reopen();
                return;
            }
            Reopen();
            Raise(new Message(_loaded, Message.Type.Success));
        }
        finally
        {
            TryDeleteTree(_staging);
            TryDeleteTree(rollback);
            SavedData.SetAutosaveState(_autosave);
        }
    }

    /// <summary>Wipes the saved state once the game has left its scene; the snapshots stay.</summary>
    public static void ResetSavedData() => AfterLeavingScene(() =>
    {
        SavedData.Clear();
        try
        {
            ClearCachedFiles();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("GameSnapshotController::ResetSavedData, a file could not be deleted: " + e.Message);
        }
        Reopen();
        Raise(new Message("Saved data resetted", Message.Type.Success));
    });

    private static void AfterLeavingScene(Action _replace)
    {
        if (leave_scene_before_replacing is { } leave) leave(_replace);
        else _replace();
    }

    /// <summary>The stores read the files again and the game drops what it read before.</summary>
    private static void Reopen()
    {
        PreferenceStore.Reload();
        SavedData.Init();
        savedStateReplaced.Handlers?.Invoke();
    }

    /// <summary>Replaces the cached files with those of a gathered copy.</summary>
    private static bool TrySwap(string _copy)
    {
        try
        {
            SavedData.Clear();
            ClearCachedFiles();
            CopyEntries(_copy, DataFolder.Path, false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("GameSnapshotController::LoadLocal, Failed replacing the saved state: " + e.Message);
            Raise(new Message("Failed loading the snapshot; the saved state was kept. Check console for details.", Message.Type.Error));
            return false;
        }
    }

    private static bool TryCopyTree(string _from, string _to, bool _cached, string _step)
    {
        try
        {
            if (Directory.Exists(_to)) DeleteTree(_to);
            Directory.CreateDirectory(_to);
            CopyEntries(_from, _to, _cached);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("GameSnapshotController::LoadLocal, Failed " + _step + ": " + e.Message);
            Raise(new Message("Failed loading the snapshot; the saved state was kept. Check console for details.", Message.Type.Error));
            return false;
        }
    }
}
