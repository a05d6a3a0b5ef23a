using System;
using System.IO;
using Engine.Platform;

namespace Lumbrix.SavedDataManager;

public static partial class GameSnapshotController
{
    /// <summary>
    /// Puts a local snapshot back in place of the saved state. The snapshot is gathered whole first and the current
    /// state moved aside with autosave held, so a failure or a kill at any step leaves the old or the new state whole;
    /// files made after the snapshot are gone afterwards.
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
        ReplaceState(_staging => TryCopyTree(source, _staging, false, "gathering the snapshot"), _snapshot.name, "Loaded '" + _snapshot.name + "'");
    }

    /// <summary>
    /// Gathers a snapshot into the staging folder with autosave held; once the game has left its scene the staged
    /// state is swapped in (see <see cref="Swap"/>). One restore at a time: a second one asked for before the first
    /// has ended is refused, as it would gather into the first one's staging folder.
    /// </summary>
    private static void ReplaceState(Func<string, bool> _gather, string _name, string _loaded)
    {
        if (restore.Value.restoring || HasUnfinishedSwap())
        {
            string text = "'" + _name + "' was not loaded: "
                + (restore.Value.restoring ? "another snapshot is being loaded" : "an earlier restore is unfinished; restart the game");
            Log.Warning("GameSnapshotController: " + text);
            Raise(new Message(text, Message.Type.Warning));
            return;
        }
        string staging = staging_path;
        bool autosave = SavedData.autosave_enabled;
        restore.Value.restoring = true;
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
                EndRestore(autosave);
            }
        }
        if (gathered) AfterLeavingScene(() => SwapIn(autosave, _loaded));
    }

    private static void SwapIn(bool _autosave, string _loaded)
    {
        try
        {
            FlushSavedState();
            Log.Info(GATHERED_LINE);
            bool swapped = Swap();
            Reopen();
            if (swapped) Raise(new Message(_loaded, Message.Type.Success));
        }
        finally
        {
            EndRestore(_autosave);
        }
    }

    private static void EndRestore(bool _autosave)
    {
        restore.Value.restoring = false;
        SavedData.SetAutosaveState(_autosave);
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
