namespace Engine.Platform;

/// <summary>Where log lines end up (the terminal in the desktop program, a list in tests).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>Discards every line.</summary>
public sealed class NullLogSink : ILogSink
{
    public void Write(LogLevel level, string message) { }
}
