using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Threading;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Lumbrix;

public static partial class SavedData
{
    /// <summary>How long quitting, <see cref="Clear"/> or a new <see cref="Init"/> waits for queued writes.</summary>
    public const double SAVE_DRAIN_TIMEOUT_SECONDS = 3;

    /// <summary>After the first failed save is logged, one line per this many further failures in a row.</summary>
    public const int FAILURE_LOG_INTERVAL = 60;

    private const string INSTALL_SUFFIX = ".part";
    private const int WRITE_BUFFER_CHARS = 4096;
    private static readonly UTF8Encoding FILE_ENCODING = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>One queue for the whole process, so writes never overlap, even across a new <see cref="Init"/>; its lock is the one waits pulse on.</summary>
    private static readonly Queue<QueuedWrite> pending_saves = new();
    private static int failed_saves_in_a_row;
    private static int obstruction_reported;

    /// <summary>True while the last write of the store failed; a later write that succeeds clears it.</summary>
    public static bool last_save_failed => Volatile.Read(ref failed_saves_in_a_row) > 0;

    /// <summary>Queues one write of the text to the file set in the data folder (or one plain sub-folder of it).</summary>
    public static void SaveToFile(string _text, string _subfolder)
    {
        string folder = _subfolder.Length == 0 ? DataFolder.Path : Path.Combine(DataFolder.Path, _subfolder);
        AddToQueue(new TextSave(_text, folder, _subfolder.Length == 0));
    }

    /// <summary>
    /// Queues the file set built from a snapshot of the map, then the mirror's snapshot, so the mirror is never
    /// newer on disk than the files; both texts are made by the worker, the file's straight into the file. The
    /// snapshot's array and the job are pooled, so the autosave leaves almost nothing on the main thread.
    /// </summary>
    private static void QueueSave(Dictionary<string, string> _pairs, PreferenceSnapshot? _mirror)
    {
        var snapshot = StoreSave.SHELF.Take(_pairs.Count);
        int count = 0;
        foreach (KeyValuePair<string, string> pair in _pairs) snapshot[count++] = pair;
        AddToQueue(StoreSave.Take(snapshot, count, DataFolder.Path, _mirror));
    }

    /// <summary>Waits up to the time-out for every queued write to end; true when none is left.</summary>
    public static bool WaitForPendingSaves(double _timeout_seconds)
    {
        long deadline = Environment.TickCount64 + (long)Math.Ceiling(_timeout_seconds * 1000);
        lock (pending_saves)
        {
            while (pending_saves.Count > 0)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(pending_saves, (int)Math.Min(left, int.MaxValue));
            }
            return true;
        }
    }

    private static void AddToQueue(QueuedWrite _write)
    {
        _write.queued_by = EngineHost.Current;
        lock (pending_saves)
        {
            pending_saves.Enqueue(_write);
            if (pending_saves.Count == 1) ThreadPool.UnsafeQueueUserWorkItem(_write, preferLocal: false);
        }
    }

    private static void OnOperationEnded()
    {
        lock (pending_saves)
        {
            pending_saves.Dequeue();
            if (pending_saves.Count > 0) ThreadPool.UnsafeQueueUserWorkItem(pending_saves.Peek(), preferLocal: false);
            Monitor.PulseAll(pending_saves);
        }
    }

    /// <summary>
    /// Temporary file first, checked, then swapped in with the old main file kept as the backup; the main file is
    /// the old or the new whole text at every moment.
    /// </summary>
    private static void WriteFileSet(Action<TextWriter> _text, string _folder, bool _is_store)
    {
        string main = Path.Combine(_folder, SAVED_DATA_FILE);
        string? temp = null;
        try
        {
            temp = WriteTemporary(_folder, _text);
            if (!IsJsonFileValid(temp))
            {
                OnWriteFailed(main, new IOException("the written text does not read back"), _is_store);
                return;
            }
            string backup = Path.Combine(_folder, SAVED_DATA_FILE_BACKUP);
            if (Directory.Exists(main)) SaveAroundFolder(temp, main, backup);
            else if (File.Exists(main)) SwapIn(temp, main, backup);
            else InstallFirst(temp, main);
            OnWriteSucceeded(_is_store);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OnWriteFailed(main, e, _is_store);
        }
        finally
        {
            if (temp is not null && Path.GetFileName(temp) != SAVED_DATA_FILE_TEMP) TryDelete(temp);
        }
    }

    /// <summary>
    /// The usual temporary file, else a fresh name beside it when something stands in the usual one's way. A pipe or
    /// a link to a device there would take every save for ever, so it is removed first.
    /// </summary>
    private static string WriteTemporary(string _folder, Action<TextWriter> _text)
    {
        string usual = Path.Combine(_folder, SAVED_DATA_FILE_TEMP);
        try
        {
            StoreFile.ClearStandIn(usual);
            WriteDurably(usual, _text);
            return usual;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string fresh = Path.Combine(_folder, "saved_data_temp_" + Guid.NewGuid().ToString("N") + ".json");
            WriteDurably(fresh, _text);
            ReportObstruction(usual, e.Message);
            return fresh;
        }
    }

    /// <summary>The old main file becomes the backup only when it parses and the backup can be replaced.</summary>
    private static void SwapIn(string _temp, string _main, string _backup)
    {
        if (!ParsesAsSavedData(_main))
        {
            Log.Warning("SavedData: {0} does not parse; it is replaced without becoming the backup", _main);
            File.Replace(_temp, _main, null);
            return;
        }
        try
        {
            File.Replace(_temp, _main, _backup);
        }
        catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && File.Exists(_temp))
        {
            ReportObstruction(_backup, e.Message);
            File.Replace(_temp, _main, null);
        }
    }

    /// <summary>
    /// A folder where the main file belongs can't be replaced, and the temporary file alone is truncated by every
    /// save: each save also becomes the backup, whole, which the loader reads after the temporary file.
    /// </summary>
    private static void SaveAroundFolder(string _temp, string _main, string _backup)
    {
        ReportObstruction(_main, "a folder stands in its place");
        InstallFirst(_temp, _backup);
    }

    /// <summary>
    /// A first main file (or a backup beside a folder) is a copy of the temporary one, which stays; copied aside
    /// first so it appears whole.
    /// </summary>
    private static void InstallFirst(string _temp, string _target)
    {
        string part = _target + INSTALL_SUFFIX;
        StoreFile.ClearStandIn(part);
        File.Copy(_temp, part, overwrite: true);
        File.Move(part, _target, overwrite: true);
    }

    /// <summary>
    /// The text and its padding go through the encoder's one small buffer into the file (the file's own stream is
    /// unbuffered): no copy of the whole text is made.
    /// </summary>
    private static void WriteDurably(string _path, Action<TextWriter> _text)
    {
        using var stream = new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        using (var encoder = new StreamWriter(stream, FILE_ENCODING, WRITE_BUFFER_CHARS, leaveOpen: true))
        {
            var counted = new CharCountingWriter(encoder);
            _text(counted);
            WritePadding(counted, counted.count);
        }
        stream.Flush(flushToDisk: true);
    }

    private static void TryDelete(string _path)
    {
        try
        {
            File.Delete(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("SavedData: could not remove {0}: {1}", _path, e.Message);
        }
    }

    private static void ReportObstruction(string _path, string _message)
    {
        if (Interlocked.Exchange(ref obstruction_reported, 1) == 0)
            Log.Warning("SavedData: {0} can't be written ({1}); saving around it", _path, _message);
    }

    /// <summary>
    /// The first failure of a run is logged in full and recorded, later ones logged as a count now and then; the store
    /// retries.
    /// </summary>
    private static void OnWriteFailed(string _main, Exception _e, bool _is_store)
    {
        if (!_is_store)
        {
            ReportWriteFailed(_main, _e);
            return;
        }
        int failures = Interlocked.Increment(ref failed_saves_in_a_row);
        if (failures == 1) ReportWriteFailed(_main, _e);
        else if (failures % FAILURE_LOG_INTERVAL == 0) Log.Error("SavedData: {0} saves in a row failed; last: {1}", failures, _e.Message);
        MainThread.Post(SetModified);
    }

    private static void ReportWriteFailed(string _main, Exception _e)
    {
        Log.Error("SavedData: writing {0} failed: {1}", _main, _e.Message);
        Isolation.Record(typeof(SavedData), "Write", _e);
    }

    private static void OnWriteSucceeded(bool _is_store)
    {
        if (!_is_store) return;
        int failures = Interlocked.Exchange(ref failed_saves_in_a_row, 0);
        if (failures > 0) Log.Info("SavedData: saved again after {0} failed saves", failures);
    }

    private static void ResetWriterState()
    {
        Interlocked.Exchange(ref failed_saves_in_a_row, 0);
        Interlocked.Exchange(ref obstruction_reported, 0);
    }
}
