using System;
using System.Collections.Generic;
using System.IO;

namespace Engine.Platform;

/// <summary>
/// The preference store's values at one moment, taken on the main thread so the text can be built and written by
/// a worker while the game goes on changing the store. The values sit in a kept array, handed back once written,
/// so a save every second makes no garbage for it on the main thread.
/// </summary>
public sealed class PreferenceSnapshot
{
    /// <summary>Newest snapshot written per file, so an older one that a worker reaches late never replaces it.</summary>
    private static readonly Dictionary<string, long> written = new();
    private static readonly ArrayShelf<KeyValuePair<string, PreferenceValue>> shelf = new();
    private static long taken;
    private static int failedInARow;

    /// <summary>After the first failed write is logged, one line per this many further failures in a row.</summary>
    public const int FAILURE_LOG_INTERVAL = 60;

    private KeyValuePair<string, PreferenceValue>[]? values;
    private readonly int count;
    private readonly string path;
    private readonly long sequence;

    internal PreferenceSnapshot(Dictionary<string, PreferenceValue> source, string filePath)
    {
        values = shelf.Take(source.Count);
        foreach (KeyValuePair<string, PreferenceValue> pair in source) values[count++] = pair;
        path = filePath;
        sequence = System.Threading.Interlocked.Increment(ref taken);
    }

    /// <summary>
    /// Replaces the file atomically with this snapshot unless a newer one is already there. A failed write is logged
    /// and leaves the old file whole. A snapshot is written once; a second call does nothing.
    /// </summary>
    public void Write()
    {
        KeyValuePair<string, PreferenceValue>[]? taken = System.Threading.Interlocked.Exchange(ref values, null);
        if (taken is null) return;
        try
        {
            lock (written)
            {
                if (written.TryGetValue(path, out long newest) && newest > sequence) return;
                AtomicFile.Write(path, new ArraySegment<KeyValuePair<string, PreferenceValue>>(taken, 0, count), PreferenceFile.Serialize);
                written[path] = sequence;
                if (failedInARow > 0) Log.Info("PreferenceStore: saved again after {0} failed saves", failedInARow);
                failedInARow = 0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFailure(e.Message);
        }
        finally
        {
            shelf.Give(taken, count);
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
