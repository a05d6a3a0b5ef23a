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

    /// <summary>The console window; none until one is given. Rooms switch their developer menu on once it shows.</summary>
    public GameObject? console { get; set; }

    /// <summary>The console is open on screen.</summary>
    public bool console_active { get; set; }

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
