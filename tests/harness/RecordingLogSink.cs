/*
 * Collects log lines in memory under a lock, so that writers and a reading test may be on
 * different threads.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Platform;

namespace Zephlings.Tests.Harness;

/// <summary>Keeps every log line so tests can look for a message.</summary>
public sealed class RecordingLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = new();
    private readonly object gate = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            // Hands out a copy, so a caller can loop over it while lines are still added.
            lock (gate) return lines.ToList();
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate) lines.Add((level, message));
    }

    /// <summary>
    /// Case matters; a null level matches all levels.
    /// </summary>
    public bool Contains(string fragment, LogLevel? level = null) =>
        Lines.Any(l => l.Message.Contains(fragment) && (level is null || l.Level == level));
}
