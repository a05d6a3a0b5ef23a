using System;
using System.Runtime.InteropServices;

namespace Zephlings.Desktop;

/// <summary>The one GL call Raylib does not expose: <c>glFlush</c>, taken from the system's GL library; a no-op where none is found.</summary>
internal static unsafe class GlCommands
{
    private static readonly delegate* unmanaged<void> flush = Find("glFlush");

    /// <summary>Hands the commands given so far to the driver to carry out while more are being given.</summary>
    public static void Flush()
    {
        if (flush != null) flush();
    }

    private static delegate* unmanaged<void> Find(string name)
    {
        foreach (string library in Libraries())
        {
            if (NativeLibrary.TryLoad(library, out IntPtr handle) && NativeLibrary.TryGetExport(handle, name, out IntPtr function))
                return (delegate* unmanaged<void>)function;
        }
        return null;
    }

    private static string[] Libraries() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];
}
