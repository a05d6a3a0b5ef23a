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
    /// <summary>Newest snapshot written per file, so an older one that a worker reaches late never replaces it.</summary>
    private static readonly Dictionary<string, long> written = new();
    private static long taken;
    private static int failedInARow;

    /// <summary>After the first failed write is logged, one line per this many further failures in a row.</summary>
    public const int FAILURE_LOG_INTERVAL = 60;

    private readonly KeyValuePair<string, PreferenceValue>[] values;
    private readonly string path;
    private readonly long sequence;

    internal PreferenceSnapshot(Dictionary<string, PreferenceValue> source, string filePath)
    {
        values = new KeyValuePair<string, PreferenceValue>[source.Count];
        int i = 0;
        foreach (KeyValuePair<string, PreferenceValue> pair in source) values[i++] = pair;
        path = filePath;
        sequence = System.Threading.Interlocked.Increment(ref taken);
    }

    /// <summary>
    /// Replaces the file atomically with this snapshot unless a newer one is already there. A failed write is logged
    /// and leaves the old file whole.
    /// </summary>
    public void Write()
    {
        try
        {
            lock (written)
            {
                if (written.TryGetValue(path, out long newest) && newest > sequence) return;
                AtomicFile.Write(path, values, PreferenceFile.Serialize);
                written[path] = sequence;
                if (failedInARow > 0) Log.Info("PreferenceStore: saved again after {0} failed saves", failedInARow);
                failedInARow = 0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFailure(e.Message);
        }
    }

    /// <summary>The first failure in full, then a count now and then, so a blocked file does not flood the log.</summary>
    private void ReportFailure(string message)
    {
        lock (written)
        {
            failedInARow++;
            if (failedInARow == 1) Log.Error("PreferenceStore: could not save {0}: {1}", path, message);
            else if (failedInARow % FAILURE_LOG_INTERVAL == 0) Log.Error("PreferenceStore: {0} saves in a row failed; last: {1}", failedInARow, message);
        }
    }
}
