using System;
using System.IO;
using Engine.Loop;
using Engine.Objects;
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
        ReplaceState(_staging => TryStage(source, _staging, Replacement.SNAPSHOT_FAILED), Replacement.Restore(_snapshot.name, "Loaded '" + _snapshot.name + "'"));
    }

    /// <summary>
    /// Wipes the saved state once the game has left its scene; the snapshots stay. The wipe is a restore of an empty
    /// state: every cached file is set aside whole and none put in, so a kill at any step leaves the old state or the
    /// wiped one, never a part of each.
    /// </summary>
    public static void ResetSavedData() => ReplaceState(_staging => TryStage(null, _staging, Replacement.WIPE_FAILED), Replacement.Wipe());

    /// <summary>
    /// Gathers the new state into the staging folder with autosave held; once the game has left its scene the staged
    /// state is swapped in (see <see cref="Swap"/>). One restore or wipe at a time: a second one asked for before the
    /// first has ended is refused, as it would gather into the first one's staging folder.
    /// </summary>
    private static void ReplaceState(Func<string, bool> _gather, Replacement _replacement)
    {
        if (restore.Value.running is not null || HasUnfinishedSwap())
        {
            string text = _replacement.refused + ": " + (restore.Value.running ?? "an earlier restore is unfinished; restart the game");
            Log.Warning("GameSnapshotController: " + text);
            Raise(new Message(text, Message.Type.Warning));
            return;
        }
        string staging = staging_path;
        bool autosave = SavedData.autosave_enabled;
        restore.Value.running = _replacement.running;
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
        if (gathered) AfterLeavingScene(() => SwapIn(autosave, _replacement));
    }

    private static void SwapIn(bool _autosave, Replacement _replacement)
    {
        try
        {
            FlushSavedState();
            Log.Info(GATHERED_LINE);
            bool swapped = Swap(_replacement.failed);
            Reopen();
            if (swapped) Raise(new Message(_replacement.done, Message.Type.Success));
        }
        finally
        {
            EndRestore(_autosave);
        }
    }

    private static void EndRestore(bool _autosave)
    {
        restore.Value.running = null;
        SavedData.SetAutosaveState(_autosave);
    }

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
        savedStateReplaced.Raise();
    }

    /// <summary>Makes the staging folder anew and copies the new state into it; a wipe's new state is none.</summary>
    private static bool TryStage(string? _from, string _staging, string _failed)
    {
        try
        {
            if (Directory.Exists(_staging)) DeleteTree(_staging);
            Directory.CreateDirectory(_staging);
            if (_from is not null) CopyEntries(_from, _staging, false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("GameSnapshotController: " + _failed + ", the new state could not be gathered: " + e.Message);
            Isolation.Record(typeof(GameSnapshotController), "Restore", e);
            Raise(new Message(_failed + "; the saved state was kept. Check console for details.", Message.Type.Error));
            return false;
        }
    }
}
