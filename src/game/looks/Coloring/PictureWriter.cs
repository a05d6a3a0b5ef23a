using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Encodes and writes colouring pictures on a worker, one at a time in the order asked, so a save never holds a
/// frame. Each write's outcome comes back to the game thread, at the next frame or as soon as a reader waits for it;
/// readers of the picture files call <see cref="WaitForWrites"/> first, so none sees a picture before its write
/// ended. The end of a run waits for the queue too, so quitting just after a save keeps the picture.
/// </summary>
public static class PictureWriter
{
    /// <summary>How long a reader or the end of a run waits for a queued picture; a 2048x1536 picture takes well under 1 s.</summary>
    public const double DRAIN_TIMEOUT_SECONDS = 10;

    private static readonly RunState<Queue> run = new();

    /// <summary>Writes still running or whose outcome the game thread has not had yet.</summary>
    public static int Pending => run.Value.Count;

    /// <summary>
    /// Queues <paramref name="picture"/> (which the caller no longer changes) for <paramref name="path"/>;
    /// <paramref name="ended"/> gets the error, or null once the file is whole on disk, on the game thread.
    /// </summary>
    public static void Write(string path, Texture picture, Action<string?> ended)
    {
        PendingWrites.Add(WaitForWrites);
        run.Value.Add(path, picture, ended);
    }

    /// <summary>Blocks until every queued write has ended and its outcome has been handed on.</summary>
    public static void WaitForWrites() => run.Value.Finish();

    /// <summary>The error of one encode and write, or null; the old file stays whole when it fails.</summary>
    public static string? TryWrite(string path, Texture picture)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, Png.Encode(picture));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private sealed class Entry(Task<string?> write, Action<string?> ended)
    {
        public readonly Task<string?> write = write;
        public readonly Action<string?> ended = ended;
    }

    private sealed class Queue : IDisposable
    {
        private readonly List<Entry> entries = new();
        private readonly EngineHost? host = EngineHost.Current;
        private Task tail = Task.CompletedTask;

        public int Count => entries.Count;

        public void Add(string path, Texture picture, Action<string?> ended)
        {
            Task<string?> write = tail.ContinueWith(_ => TryWrite(path, picture), TaskScheduler.Default);
            tail = write;
            var entry = new Entry(write, ended);
            entries.Add(entry);
            write.ContinueWith(_ => MainThread.Post(() =>
            {
                // A write that outlived its run has no game left to tell.
                if (ReferenceEquals(EngineHost.Current, host)) HandOn(entry);
            }), TaskScheduler.Default);
        }

        /// <summary>Outcomes in the order the writes were asked for, each once.</summary>
        public void Finish()
        {
            while (entries.Count > 0) HandOn(entries[0]);
        }

        private void HandOn(Entry entry)
        {
            int at = entries.IndexOf(entry);
            for (int i = 0; i <= at; i++)
            {
                Entry first = entries[0];
                entries.RemoveAt(0);
                first.ended(Outcome(first.write));
            }
        }

        /// <summary>A write that hangs past the time-out counts as failed; the file it would replace stays whole.</summary>
        private static string? Outcome(Task<string?> write) =>
            write.Wait(TimeSpan.FromSeconds(DRAIN_TIMEOUT_SECONDS)) ? write.GetAwaiter().GetResult() : "the write did not end in time";

        public void Dispose()
        {
            if (!tail.Wait(TimeSpan.FromSeconds(DRAIN_TIMEOUT_SECONDS))) Log.Warning("PictureWriter: a picture was still being written when the run ended");
        }
    }
}
