namespace Engine.Objects;

/// <summary>Where a behaviour is in its life: each step happens once, in this order.</summary>
internal enum BehaviourState
{
    Attached,
    Created,
    Started,
    Destroyed,
}
