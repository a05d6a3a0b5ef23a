using System;
using System.Collections.Generic;
using System.IO;

namespace Engine.Platform;

/// <summary>
/// The preference store's values at one moment, taken on the main thread so the text can be built and written by
/// a worker while the game goes on changing the store.
/// </summary>
public sealed class PreferenceSnapshot
{
    private readonly KeyValuePair<string, PreferenceValue>[] values;
    private readonly string path;

    internal PreferenceSnapshot(Dictionary<string, PreferenceValue> source, string filePath)
    {
        values = new KeyValuePair<string, PreferenceValue>[source.Count];
        int i = 0;
        foreach (KeyValuePair<string, PreferenceValue> pair in source) values[i++] = pair;
        path = filePath;
    }

    /// <summary>Replaces the file atomically with this snapshot. A failed write is logged and leaves the old file whole.</summary>
    public void Write()
    {
        try
        {
            AtomicFile.WriteAllBytes(path, PreferenceFile.Serialize(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("PreferenceStore: could not save {0}: {1}", path, e.Message);
        }
    }
}
