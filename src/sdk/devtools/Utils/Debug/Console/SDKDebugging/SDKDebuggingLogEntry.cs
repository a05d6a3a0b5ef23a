using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>Marks an SDK line of the logs tab with its service; it shows only while that service's switch is on.</summary>
public sealed class SDKDebuggingLogEntry : Behaviour
{
    private static readonly RunState<Lines> run = new();

    /// <summary>Every live SDK line.</summary>
    public static IReadOnlyList<SDKDebuggingLogEntry> instances
    {
        get
        {
            run.Value.lines.RemoveAll(l => l.IsDestroyed);
            return run.Value.lines;
        }
    }

    public int filter { get; private set; }

    /// <summary>The last row of the same service decides; a service without a row keeps its lines hidden.</summary>
    public void Init(int _filter)
    {
        filter = _filter;
        bool shown = false;
        foreach (SDKDebuggingEntry row in SDKDebuggingEntry.instances)
            if (row.filter == _filter) shown = row.isEnabled;
        GameObject.SetActive(shown);
        run.Value.lines.Add(this);
    }

    protected override void OnDestroyed() => run.Value.lines.Remove(this);

    private sealed class Lines
    {
        public readonly List<SDKDebuggingLogEntry> lines = new();
    }
}
