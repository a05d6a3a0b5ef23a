using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Threading.Tasks;
using Engine.Platform;

namespace Lumbrix;

public static partial class SavedData
{
    /// <summary>How long quitting or a new <see cref="Init"/> waits for queued writes.</summary>
    public const double SAVE_DRAIN_TIMEOUT_SECONDS = 3;

    private const string INSTALL_SUFFIX = ".part";

    /// <summary>One queue for the whole process, so writes never overlap, even across a new <see cref="Init"/>.</summary>
    private static readonly Queue<Task> pending_saves = new();
    private static Task last_save_ended = Task.CompletedTask;

    /// <summary>Queues one write of the text to the file set in the data folder (or one plain sub-folder of it).</summary>
    public static void SaveToFile(string _text, string _subfolder)
    {
        string folder = _subfolder.Length == 0 ? DataFolder.Path : Path.Combine(DataFolder.Path, _subfolder);
        bool retryOnFailure = _subfolder.Length == 0;
        var write = new Task(() => WriteFileSet(_text, folder, retryOnFailure));
        Task ended = write.ContinueWith(static _ => OnOperationEnded(), TaskScheduler.Default);
        AddTaskToList(write, ended);
    }

    /// <summary>Waits up to the time-out for every queued write to end; true when none is left.</summary>
    public static bool WaitForPendingSaves(double _timeout_seconds)
    {
        Task tail;
        lock (pending_saves) tail = last_save_ended;
        return tail.Wait(TimeSpan.FromSeconds(_timeout_seconds));
    }

    private static void AddTaskToList(Task _write, Task _ended)
    {
        lock (pending_saves)
        {
            pending_saves.Enqueue(_write);
            last_save_ended = _ended;
            if (pending_saves.Count == 1) _write.Start(TaskScheduler.Default);
        }
    }

    private static void OnOperationEnded()
    {
        lock (pending_saves)
        {
            pending_saves.Dequeue();
            if (pending_saves.Count > 0) pending_saves.Peek().Start(TaskScheduler.Default);
        }
    }

    /// <summary>
    /// Temporary file first, checked, then swapped in with the old main file kept as the backup; the main file is
    /// the old or the new whole text at every moment.
    /// </summary>
    private static void WriteFileSet(string _text, string _folder, bool _retry_on_failure)
    {
        string temp = Path.Combine(_folder, SAVED_DATA_FILE_TEMP);
        string main = Path.Combine(_folder, SAVED_DATA_FILE);
        try
        {
            WriteDurably(temp, AddPadding(_text));
            if (!IsJsonFileValid(temp))
            {
                ReportFailure(_retry_on_failure);
                return;
            }
            if (File.Exists(main)) File.Replace(temp, main, Path.Combine(_folder, SAVED_DATA_FILE_BACKUP));
            else InstallFirst(temp, main);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("SavedData: writing {0} failed: {1}", main, e.Message);
            ReportFailure(_retry_on_failure);
        }
    }

    /// <summary>The first main file is a copy of the temporary one, which stays; copied aside first so it appears whole.</summary>
    private static void InstallFirst(string _temp, string _main)
    {
        string part = _main + INSTALL_SUFFIX;
        File.Copy(_temp, part, overwrite: true);
        File.Move(part, _main, overwrite: true);
    }

    private static void WriteDurably(string _path, string _text)
    {
        byte[] bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(_text);
        using var stream = new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes, 0, bytes.Length);
        stream.Flush(flushToDisk: true);
    }

    private static void ReportFailure(bool _retry_on_failure)
    {
        if (_retry_on_failure) MainThread.Post(SetModified);
    }
}
