using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Engine.Platform;

namespace Lumbrix;

public static partial class SavedData
{
    public static double autosave_timeout
    {
        get => run.Value.autosave_timeout;
        private set => run.Value.autosave_timeout = value;
    }
    public static bool autosave_enabled
    {
        get => run.Value.autosave_enabled;
        private set => run.Value.autosave_enabled = value;
    }
    public static bool has_modifications
    {
        get => run.Value.has_modifications;
        private set => run.Value.has_modifications = value;
    }
    public static double time_since_first_modification
    {
        get => run.Value.time_since_first_modification;
        private set => run.Value.time_since_first_modification = value;
    }

    public static void SetAutosaveTimeout(double _seconds) => autosave_timeout = _seconds;

    public static void SetAutosaveState(bool _enabled) => autosave_enabled = _enabled;

    /// <summary>Starts the autosave clock at the first unsaved change; later changes do not restart it.</summary>
    public static void SetModified()
    {
        if (has_modifications) return;
        has_modifications = true;
        time_since_first_modification = 0;
    }

    /// <summary>Every frame, from the SDK root: play time, then the autosave.</summary>
    public static void Tick()
    {
        double dt = TimeUtils.capped_unscaled_delta_time;
        total_play_time += dt;
        if (!has_modifications) return;
        time_since_first_modification += dt;
        if (autosave_enabled && time_since_first_modification >= autosave_timeout) Save();
    }

    /// <summary>
    /// Refreshes the identity keys and hands a snapshot of the map and of the mirror to the writer, which builds and
    /// writes the file set, then the mirror. True once the write is queued; a write that fails later marks the store
    /// modified again, so the autosave retries.
    /// </summary>
    public static bool Save(Dictionary<string, string>? _pairs = null)
    {
        // Before Init there is nothing to write, and an empty file would replace the player's.
        if (run.Value.pairs is null && _pairs is null) return false;
        if (!SetSaveParameters(_pairs))
        {
            Log.Error("Failed saving data.");
            return false;
        }
        QueueSave(_pairs ?? run.Value.pairs!, PreferenceStore.Snapshot());
        has_modifications = false;
        return true;
    }

    public static bool SetSaveParameters(Dictionary<string, string>? _pairs)
    {
        if (_pairs is not null && !ReadIdentity(_pairs))
        {
            Log.Error("Failed parsing save parameters");
            return false;
        }
        SetString(PLAYER_ID_KEY, player_id);
        SetInt(SESSION_NUM_KEY, session_num);
        SetInt(TOTAL_PLAY_TIME_KEY, (int)Math.Round(total_play_time, MidpointRounding.ToEven));
        SetDouble(FIRST_LAUNCH_TIMESTAMP_KEY, first_launch_timestamp);
        SetInt(FIRST_LAUNCH_VERSION_CODE_KEY, first_launch_version_code);
        return true;
    }

    /// <summary>Takes the identity from a whole map (a developer snapshot); false when a key is missing or unreadable.</summary>
    private static bool ReadIdentity(Dictionary<string, string> _pairs)
    {
        if (!_pairs.TryGetValue(PLAYER_ID_KEY, out string? id)
            || !TryInt(_pairs, SESSION_NUM_KEY, out int session)
            || !TryInt(_pairs, TOTAL_PLAY_TIME_KEY, out int playTime)
            || !TryInt(_pairs, FIRST_LAUNCH_VERSION_CODE_KEY, out int firstVersion)
            || !_pairs.TryGetValue(FIRST_LAUNCH_TIMESTAMP_KEY, out string? stamp)
            || double.IsNaN(MathUtils.ParseDouble(stamp, double.NaN)))
            return false;
        player_id = id;
        session_num = session;
        total_play_time = playTime;
        first_launch_timestamp = MathUtils.ParseDouble(stamp, 0);
        first_launch_version_code = firstVersion;
        return true;
    }

    private static bool TryInt(Dictionary<string, string> _pairs, string _key, out int _value)
    {
        _value = 0;
        return _pairs.TryGetValue(_key, out string? text)
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _value);
    }

    /// <summary>
    /// Deletes the file set and the whole preference store and empties the map; saves nothing. Writes already
    /// queued end first, so none of them can bring the cleared data back.
    /// </summary>
    public static void Clear()
    {
        if (!WaitForPendingSaves(SAVE_DRAIN_TIMEOUT_SECONDS))
            Log.Warning("SavedData.Clear: a queued write was still running; it may restore what is cleared");
        foreach (string name in new[] { SAVED_DATA_FILE, SAVED_DATA_FILE_TEMP, SAVED_DATA_FILE_BACKUP })
        {
            string path = DataFolder.File(name);
            if (!File.Exists(path)) continue;
            Log.Info("Data cleared from " + name);
            File.Delete(path);
        }
        PreferenceStore.DeleteAll();
        run.Value.pairs?.Clear();
    }

    /// <summary>Writes the current map as a file set in a folder of that one plain name inside the data folder.</summary>
    public static void Export(string _subfolder)
    {
        if (!IsPlainFolderName(_subfolder))
        {
            Log.Error("SavedData.Export: '{0}' is not a plain folder name; nothing written", _subfolder);
            return;
        }
        SaveToFile(GenerateJSON(run.Value.pairs ?? new Dictionary<string, string>()), _subfolder);
    }

    /// <summary>One name that stays inside the folder it is joined to: not "." or "..", no separator, nothing rooted.</summary>
    internal static bool IsPlainFolderName(string? _name) =>
        !string.IsNullOrWhiteSpace(_name)
        && _name != "." && _name != ".."
        && _name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && _name.IndexOf('/') < 0 && _name.IndexOf('\\') < 0
        && !Path.IsPathRooted(_name);
}
