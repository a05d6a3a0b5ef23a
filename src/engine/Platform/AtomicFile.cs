using System;
using System.IO;
using System.Text;

namespace Engine.Platform;

/// <summary>Writes a file so a crash at any point leaves either the old or the new text, never a mix.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, bytes, static (stream, b) => stream.Write(b));

    /// <summary>
    /// The file's bytes come from <paramref name="write"/> as it makes them, so no copy of the whole text is needed;
    /// the stream is unbuffered, as a writer that streams keeps its own buffer.
    /// </summary>
    public static void Write<TState>(string path, TState state, Action<Stream, TState> write)
    {
        string temp = path + ".tmp";
        // A pipe there would hold the write for ever, a link would send it elsewhere.
        StoreFile.ClearStandIn(temp);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            write(stream, state);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}
