using Engine.Loop;
using Engine.Objects;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>The hidden developer console; one serves the whole process.</summary>
public sealed class DebugConsole : Behaviour
{
    /// <summary>The console component, or none.</summary>
    public static DebugConsole? instance
    {
        get => run.Value.console;
        private set => run.Value.console = value;
    }

    private static readonly RunState<Current> run = new();

    protected override void OnCreate()
    {
        if (instance != null)
        {
            GameObject.DestroyImmediate(this);
            return;
        }
        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private sealed class Current
    {
        public DebugConsole? console;
    }
}
