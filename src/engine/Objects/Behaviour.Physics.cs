using Engine.Physics;

namespace Engine.Objects;

public abstract partial class Behaviour
{
    /// <summary>
    /// In the physics step in which this object's collider (or a collider of its body) first touches a solid one,
    /// after the step is simulated and before the next step's <c>PhysicsTick</c>.
    /// </summary>
    protected internal virtual void OnContactEnter(Collision collision) { }

    /// <summary>In every later physics step in which the two still touch.</summary>
    protected internal virtual void OnContactStay(Collision collision) { }

    /// <summary>In the first physics step in which they no longer touch (or one was switched off).</summary>
    protected internal virtual void OnContactExit(Collision collision) { }

    /// <summary>In the physics step in which a trigger and another collider first overlap; both sides hear it.</summary>
    protected internal virtual void OnOverlapEnter(ColliderBase other) { }

    /// <summary>In every later physics step of the overlap.</summary>
    protected internal virtual void OnOverlapStay(ColliderBase other) { }

    /// <summary>In the first physics step after the overlap ended.</summary>
    protected internal virtual void OnOverlapExit(ColliderBase other) { }
}
