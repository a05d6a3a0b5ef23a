using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Zephlings.Desktop;

/// <summary>
/// Opens the window and tells whether it stands. Raylib returns from a failed open with no window and crashes at the
/// first call that needs one, so nothing may touch the window before this has answered. While it opens, the
/// library's messages are held back: a failure prints one line naming the window system's reason, a success lets
/// the held messages through as the library would have printed them.
/// </summary>
internal static unsafe class WindowOpening
{
    private static readonly StringBuilder held = new();
    private static string? lastWarning;

    /// <summary>Why the window could not be opened; none once it stands.</summary>
    public static string? Open(int width, int height, string title)
    {
        held.Clear();
        lastWarning = null;
        Raylib.SetTraceLogCallback(&Hold);
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
        }
        if (Raylib.IsWindowReady())
        {
            Console.Out.Write(held.ToString());
            return null;
        }
        return lastWarning is null ? "the window system made no window" : lastWarning;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Hold(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning) return;
        string message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        held.Append(level == (int)TraceLogLevel.Warning ? "WARNING: " : "ERROR: ").Append(message).Append('\n');
        // The window system's own description says more than the library's "failed to initialize".
        const string ERROR_PREFIX = "Description: ";
        int at = message.IndexOf(ERROR_PREFIX, StringComparison.Ordinal);
        if (at >= 0) lastWarning = message[(at + ERROR_PREFIX.Length)..];
        else lastWarning ??= message;
    }
}
