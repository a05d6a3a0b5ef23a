using System;
using System.Globalization;

namespace Engine.Platform;

/// <summary>The engine's log: info, warning and error with numbered placeholders ("{0}"). Safe from any thread.</summary>
public static class Log
{
    private static ILogSink sink = new NullLogSink();

    /// <summary>Sees every message, after the sink.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    public static void Info(string format, params object?[] args) => Write(LogLevel.Info, format, args);

    public static void Warning(string format, params object?[] args) => Write(LogLevel.Warning, format, args);

    public static void Error(string format, params object?[] args) => Write(LogLevel.Error, format, args);

    public static void Write(LogLevel level, string format, params object?[] args)
    {
        string message = Format(format, args);
        sink.Write(level, message);
        MessageLogged?.Invoke(level, message);
    }

    private static string Format(string format, object?[] args)
    {
        if (args.Length == 0) return format;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format + " " + string.Join(", ", args);
        }
    }

    internal static void Reset(ILogSink newSink)
    {
        sink = newSink;
        MessageLogged = null;
    }
}
