using System;
using Engine.Objects;

namespace Lumbrix.Utils.Debug;

/// <summary>Tells its listeners when its object is shown and hidden.</summary>
public sealed class EventTrigger : Behaviour
{
    public event Action? EnabledEvent;
    public event Action? DisabledEvent;

    protected override void OnActivate() => EnabledEvent?.Invoke();

    protected override void OnDeactivate() => DisabledEvent?.Invoke();
}
