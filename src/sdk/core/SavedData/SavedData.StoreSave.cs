using System;
using System.Collections.Generic;
using System.IO;
using Engine.Platform;

namespace Lumbrix;

public static partial class SavedData
{
    /// <summary>
    /// One queued write of the store: the map's pairs in a kept array, written by the worker and handed back with
    /// the job itself, so the next autosave reuses both. A job handed back holds nothing of its run.
    /// </summary>
    private sealed class StoreSave : QueuedWrite
    {
        public static readonly ArrayShelf<KeyValuePair<string, string>> SHELF = new();

        private static readonly Stack<StoreSave> free = new();

        private readonly Action<TextWriter> write_text;
        private KeyValuePair<string, string>[] pairs = [];
        private int count;
        private string folder = "";
        private PreferenceSnapshot? mirror;

        private StoreSave() => write_text = WriteText;

        public static StoreSave Take(KeyValuePair<string, string>[] _pairs, int _count, string _folder, PreferenceSnapshot? _mirror)
        {
            StoreSave save;
            lock (free) save = free.Count > 0 ? free.Pop() : new StoreSave();
            save.pairs = _pairs;
            save.count = _count;
            save.folder = _folder;
            save.mirror = _mirror;
            return save;
        }

        protected override void Write()
        {
            try
            {
                WriteFileSet(write_text, folder, true);
                mirror?.Write();
            }
            finally
            {
                SHELF.Give(pairs, count);
                pairs = [];
                folder = "";
                mirror = null;
            }
        }

        protected override void Ended()
        {
            lock (free) free.Push(this);
        }

        private void WriteText(TextWriter _writer) => WriteJSON(_writer, new ArraySegment<KeyValuePair<string, string>>(pairs, 0, count));
    }
}
