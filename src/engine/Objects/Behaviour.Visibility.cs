namespace Engine.Objects;

public abstract partial class Behaviour
{
    /// <summary>A renderer on this object came into the camera's view. Runs after the frame's draw list is built.</summary>
    protected internal virtual void OnEnterView() { }

    /// <summary>A renderer on this object left the camera's view (or stopped drawing). Runs after the frame's draw list is built.</summary>
    protected internal virtual void OnLeaveView() { }

    /// <summary>A renderer on this object is no longer seen by any camera; runs right after <c>OnLeaveView</c>.</summary>
    protected internal virtual void OnInvisible() { }
}
