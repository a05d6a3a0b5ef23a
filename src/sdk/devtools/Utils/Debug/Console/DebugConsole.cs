using Engine.Objects;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>The hidden developer console; one serves the whole process.</summary>
public sealed class DebugConsole : Behaviour
{
    /// <summary>The console component, or none.</summary>
    public static DebugConsole? instance { get; private set; }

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

    internal static void Reset() => instance = null;
}
