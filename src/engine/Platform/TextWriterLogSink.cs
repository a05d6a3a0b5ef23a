using System.IO;

namespace Engine.Platform;

/// <summary>Writes each line with its level to a text writer.</summary>
public sealed class TextWriterLogSink : ILogSink
{
    private readonly TextWriter writer;
    private readonly object gate = new();

    public TextWriterLogSink(TextWriter writer) => this.writer = writer;

    public void Write(LogLevel level, string message)
    {
        lock (gate) writer.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
    }
}
