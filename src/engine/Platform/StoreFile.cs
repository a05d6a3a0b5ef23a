using System;
using System.Buffers;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Engine.Platform;

/// <summary>
/// Reads a store file of the data folder whole, only when it is a regular file of at most <see cref="MAX_BYTES"/>.
/// A pipe in its place would block the start for ever and a device such as /dev/zero would fill the memory, so
/// anything else fails as unreadable (an <see cref="IOException"/>) without waiting.
/// </summary>
public static class StoreFile
{
    /// <summary>Far above any real store (the saved data is padded to 100 kB), far below what hurts.</summary>
    public const int MAX_BYTES = 8 * 1024 * 1024;

    private const int LINUX_O_NONBLOCK = 0x800;
    private const int LINUX_O_CLOEXEC = 0x80000;
    private const int MAC_O_NONBLOCK = 0x4;
    private const int MAC_O_CLOEXEC = 0x1000000;

    public static string ReadAllText(string path) => Encoding.UTF8.GetString(ReadAllBytes(path));

    public static byte[] ReadAllBytes(string path)
    {
        using SafeFileHandle handle = OpenWithoutWaiting(path);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        byte[] bytes = new byte[CheckedLength(stream, path)];
        stream.ReadExactly(bytes);
        CheckEnded(stream, path);
        return bytes;
    }

    /// <summary>
    /// As <see cref="ReadAllBytes"/>, but lends the bytes to <paramref name="reader"/> from a pooled buffer for the
    /// length of the call, so a check that only parses the file allocates no copy of it.
    /// </summary>
    public static T ReadPooled<T>(string path, StoreBytesReader<T> reader)
    {
        using SafeFileHandle handle = OpenWithoutWaiting(path);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        int length = CheckedLength(stream, path);
        byte[] buffer = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            stream.ReadExactly(buffer, 0, length);
            CheckEnded(stream, path);
            return reader(buffer.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static int CheckedLength(FileStream stream, string path)
    {
        // A pipe does not seek; a device reports no length and reads on: neither is a stored file.
        if (!stream.CanSeek) throw new IOException(path + " is not a regular file");
        long length = stream.Length;
        if (length > MAX_BYTES) throw new IOException($"{path} holds {length} bytes, more than the {MAX_BYTES} a store may");
        return (int)length;
    }

    private static void CheckEnded(FileStream stream, string path)
    {
        Span<byte> probe = stackalloc byte[1];
        if (stream.Read(probe) != 0) throw new IOException(path + " is not a regular file (it reads past its length)");
    }

    private static SafeFileHandle OpenWithoutWaiting(string path)
    {
        int flags = OperatingSystem.IsLinux() ? LINUX_O_NONBLOCK | LINUX_O_CLOEXEC
            : OperatingSystem.IsMacOS() ? MAC_O_NONBLOCK | MAC_O_CLOEXEC
            : -1;
        if (flags < 0) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        int fd = Open(path, flags);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (!File.Exists(path)) throw new FileNotFoundException("No file " + path, path);
            throw new IOException($"{path} can't be opened ({Marshal.GetPInvokeErrorMessage(error)})");
        }
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Open(string path, int flags);
}
