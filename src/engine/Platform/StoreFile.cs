using System;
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
        // A pipe does not seek; a device reports no length and reads on: neither is a stored file.
        if (!stream.CanSeek) throw new IOException(path + " is not a regular file");
        long length = stream.Length;
        if (length > MAX_BYTES) throw new IOException($"{path} holds {length} bytes, more than the {MAX_BYTES} a store may");
        byte[] bytes = new byte[length];
        stream.ReadExactly(bytes);
        if (stream.Read(new byte[1]) != 0) throw new IOException(path + " is not a regular file (it reads past its length)");
        return bytes;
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
