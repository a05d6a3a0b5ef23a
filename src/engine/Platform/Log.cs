using System;
using System.Globalization;
using System.Threading;
using Engine.Loop;

namespace Engine.Platform;

/// <summary>The engine's log: info, warning and error with numbered placeholders ("{0}"). Safe from any thread.</summary>
public static class Log
{
    private static readonly RunEvent<Action<LogLevel, string>> messageLogged = new(nameof(MessageLogged));

    // A listener's own lines, and the report of a listener that threw, go to the sink only: never back to the listeners.
    private static readonly ThreadLocal<bool> notifying = new();
    private static readonly RunState<Sink> run = new();

    /// <summary>Sees every message, after the sink; subscribers last for the run.</summary>
    public static event Action<LogLevel, string>? MessageLogged
    {
        add => messageLogged.Add(value);
        remove => messageLogged.Remove(value);
    }

    /// <summary>The longest piece of outside input (a link, a saved value) a message quotes.</summary>
    public const int QUOTE_LIMIT = 300;

    /// <summary>Outside input cut to <see cref="QUOTE_LIMIT"/> characters, with its full length said, for quoting in a message.</summary>
    public static string Clip(string? text)
    {
        if (text is null || text.Length <= QUOTE_LIMIT) return text ?? "";
        return string.Concat(text.AsSpan(0, QUOTE_LIMIT), "… (", text.Length.ToString(CultureInfo.InvariantCulture), " characters)");
    }

    public static void Info(string format, params object?[] args) => Write(LogLevel.Info, format, args);

    public static void Warning(string format, params object?[] args) => Write(LogLevel.Warning, format, args);

    public static void Error(string format, params object?[] args) => Write(LogLevel.Error, format, args);

    public static void Write(LogLevel level, string format, params object?[] args)
    {
        string message = Format(format, args);
        run.Value.Target.Write(level, message);
        if (notifying.Value || messageLogged.Handlers is null) return;
        notifying.Value = true;
        try
        {
            messageLogged.Raise(level, message);
        }
        finally
        {
            notifying.Value = false;
        }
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

    private sealed class Sink
    {
        public readonly ILogSink Target = EngineHost.Current?.Options.LogSink ?? new NullLogSink();
    }
}
