using System;
using System.Runtime.InteropServices;

namespace Zephlings.Desktop;

/// <summary>
/// The C heap beneath the GL driver. A software renderer allocates and frees its vertex and binning buffers every
/// frame; glibc hands blocks that large straight back to the kernel (mapping them apart, or trimming the heap's top),
/// so each frame paid the page faults of fresh memory again: half the main thread's frame on the software renderer.
/// Freed memory kept in the heap is simply reused by the next frame.
/// </summary>
internal static partial class NativeHeap
{
    private const int M_TRIM_THRESHOLD = -1;
    private const int M_MMAP_THRESHOLD = -3;

    /// <summary>glibc's largest allowed mapping threshold on 64-bit systems: blocks below it come from the heap.</summary>
    private const int MAP_APART_FROM = 32 * 1024 * 1024;

    /// <summary>Free memory at the heap's top beyond this goes back to the system.</summary>
    private const int RETURN_BEYOND = 256 * 1024 * 1024;

    /// <summary>Tunes glibc's heap, before the window and its driver start; elsewhere (another OS or C library) nothing changes.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(M_MMAP_THRESHOLD, MAP_APART_FROM);
            mallopt(M_TRIM_THRESHOLD, RETURN_BEYOND);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own allocator is left as it is.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
