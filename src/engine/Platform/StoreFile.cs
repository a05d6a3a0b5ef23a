using System;
using System.Buffers;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Engine.Platform;

/// <summary>
/// Reads a file of the data folder whole, only when it is a regular file within the size bound of its kind (by
/// default <see cref="MAX_BYTES"/>). A pipe in its place would block the start for ever and a device such as
/// /dev/zero would fill the memory, so anything else fails as unreadable (an <see cref="IOException"/>) without
/// waiting. A temporary file to be written is cleared of such a stand-in first (<see cref="ClearStandIn"/>).
/// </summary>
public static class StoreFile
{
    /// <summary>Far above any real store (the saved data is padded to 100 kB), far below what hurts.</summary>
    public const int MAX_BYTES = 8 * 1024 * 1024;

    private const int LINUX_O_NONBLOCK = 0x800;
    private const int LINUX_O_CLOEXEC = 0x80000;
    private const int MAC_O_NONBLOCK = 0x4;
    private const int MAC_O_CLOEXEC = 0x1000000;

    public static string ReadAllText(string path, int maxBytes = MAX_BYTES) => Encoding.UTF8.GetString(ReadAllBytes(path, maxBytes));

    public static byte[] ReadAllBytes(string path, int maxBytes = MAX_BYTES)
    {
        using SafeFileHandle handle = OpenWithoutWaiting(path);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        byte[] bytes = new byte[CheckedLength(stream, path, maxBytes)];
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
        int length = CheckedLength(stream, path, MAX_BYTES);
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

    /// <summary>Whether a regular file is there (links are followed); a pipe, a socket or a device is told without waiting.</summary>
    public static bool IsRegularFile(string path) => File.Exists(path) && IsRegular(path, followLinks: true);

    /// <summary>
    /// Makes a temporary path fit to be written: a pipe (which an open for writing waits on for ever), a link or a
    /// device standing there is removed with a warning. A folder is left for the write to fail on; a stand-in that
    /// can't be removed fails as an <see cref="IOException"/>.
    /// </summary>
    public static void ClearStandIn(string temporaryPath)
    {
        if (Directory.Exists(temporaryPath) && new DirectoryInfo(temporaryPath).LinkTarget is null) return;
        if (!File.Exists(temporaryPath) && new FileInfo(temporaryPath).LinkTarget is null) return;
        if (IsRegular(temporaryPath, followLinks: false)) return;
        try
        {
            File.Delete(temporaryPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{temporaryPath} is not a regular file and can't be removed: {e.Message}", e);
        }
        Log.Warning("{0} is not a regular file; it is removed and written anew", temporaryPath);
    }

    private static bool IsRegular(string path, bool followLinks)
    {
        if (!followLinks && new FileInfo(path).LinkTarget is not null) return false;
        try
        {
            using SafeFileHandle handle = OpenWithoutWaiting(path);
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            if (!stream.CanSeek) return false;
            stream.Position = stream.Length;
            Span<byte> probe = stackalloc byte[1];
            return stream.Read(probe) == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static int CheckedLength(FileStream stream, string path, int maxBytes)
    {
        // A pipe does not seek; a device reports no length and reads on: neither is a stored file.
        if (!stream.CanSeek) throw new IOException(path + " is not a regular file");
        long length = stream.Length;
        if (length > maxBytes) throw new IOException($"{path} holds {length} bytes, more than the {maxBytes} a file of its kind may");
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
