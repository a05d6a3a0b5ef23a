using System;
using System.Runtime.InteropServices;

namespace Zephlings.Desktop;

/// <summary>
/// Whether the window system can be reached. Raylib crashes the process inside its window call when it can't, so
/// the program asks first: on Linux by opening the X display the way the window library will, and by asking the
/// display for its OpenGL extension, without which the window call crashes too.
/// </summary>
public static class DisplayProbe
{
    private const string X11_LIBRARY = "libX11.so.6";

    public const string NO_DISPLAY = "no display to open the window on (DISPLAY or WAYLAND_DISPLAY names one)";
    public const string NO_GLX = "the display has no OpenGL (GLX) extension to draw the window with";

    /// <summary>Why no window can be opened; none when one can be tried.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        if (!NativeLibrary.TryLoad(X11_LIBRARY, out IntPtr library)) return NO_DISPLAY;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out IntPtr open)
                || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out IntPtr close)
                || !NativeLibrary.TryGetExport(library, "XQueryExtension", out IntPtr query))
                return NO_DISPLAY;
            IntPtr display = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(open)(IntPtr.Zero);
            if (display == IntPtr.Zero) return NO_DISPLAY;
            try
            {
                bool glx = Marshal.GetDelegateForFunctionPointer<QueryExtension>(query)(display, "GLX", out _, out _, out _) != 0;
                return glx ? null : NO_GLX;
            }
            finally
            {
                Marshal.GetDelegateForFunctionPointer<CloseDisplay>(close)(display);
            }
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenDisplay(IntPtr name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(IntPtr display);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int QueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);
}
