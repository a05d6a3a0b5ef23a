using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;

namespace Lumbrix;

public sealed partial class FileWrapper
{
    private static readonly object queue_lock = new();

    /// <summary>Queued and running tasks by full path; a path is present only while it has tasks.</summary>

    /// <summary>Whether the file has queued or running tasks.</summary>
    public static bool HasPendingOperations(string _path)
    {
        string? key = TryNormalizePath(_path);
        if (key is null) return false;
        lock (queue_lock) return run.Value.pending_operations.ContainsKey(key);
    }

    /// <summary>Two spellings of one file share a queue, so their tasks keep their order.</summary>
    public static string NormalizePath(string _path) => Path.GetFullPath(_path);

    /// <summary>None for a path the platform rejects (a NUL character, for example).</summary>
    private static string? TryNormalizePath(string _path)
    {
        try
        {
            return NormalizePath(_path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    private static void AddTaskToList(Task _task, string _key)
    {
        Dictionary<string, Queue<Task>> queues = run.Value.pending_operations;
        lock (queue_lock)
        {
            _task.ContinueWith(_ => OnOperationEnded(queues, _key), TaskScheduler.Default);
            if (queues.TryGetValue(_key, out Queue<Task>? queue))
            {
                queue.Enqueue(_task);
                return;
            }
            queues[_key] = new Queue<Task>(new[] { _task });
            _task.Start(TaskScheduler.Default);
        }
    }

    private static void OnOperationEnded(Dictionary<string, Queue<Task>> _queues, string _key)
    {
        lock (queue_lock)
        {
            Queue<Task> queue = _queues[_key];
            queue.Dequeue();
            if (queue.Count == 0) _queues.Remove(_key);
            else queue.Peek().Start(TaskScheduler.Default);
        }
    }
}
