using System;
using System.IO;
using System.Threading;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Lumbrix;

public static partial class SavedData
{
    /// <summary>
    /// One write in the queue, run on a pool thread; the next starts only when it has ended, however it ended. An
    /// unexpected failure is logged and leaves the files as the set's own steps left them.
    /// </summary>
    private abstract class QueuedWrite : IThreadPoolWorkItem
    {
        /// <summary>The run that queued the write, which its failures are recorded on.</summary>
        public EngineHost? queued_by;

        public void Execute()
        {
            using Isolation.WorkerScope scope = Isolation.RecordingFor(queued_by);
            queued_by = null;
            try
            {
                Write();
            }
            catch (Exception e)
            {
                Log.Error("SavedData: a queued write failed: {0}", e.Message);
                Isolation.Record(typeof(SavedData), "QueuedWrite", e);
            }
            finally
            {
                OnOperationEnded();
                Ended();
            }
        }

        protected abstract void Write();

        /// <summary>After the queue has moved on; the job is no longer in it.</summary>
        protected virtual void Ended()
        {
        }
    }

    /// <summary>A whole text written as a file set, as an export writes one.</summary>
    private sealed class TextSave(string _text, string _folder, bool _is_store) : QueuedWrite
    {
        protected override void Write() => WriteFileSet(_writer => _writer.Write(_text), _folder, _is_store);
    }
}
