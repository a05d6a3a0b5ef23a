namespace Engine.Objects;

public abstract partial class Behaviour
{
    /// <summary>
    /// Only while the host's debug drawing of scene objects is on (<c>DebugShapes.Enabled</c>): draw outlines with
    /// <c>DebugShapes</c>. Runs after the world renderers and before the interface.
    /// </summary>
    protected internal virtual void OnDrawDebugShapes() { }
}
