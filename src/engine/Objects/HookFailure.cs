using System;

namespace Engine.Objects;

/// <summary>A hook that threw: the dispatcher logged it and went on.</summary>
public sealed record HookFailure(string ObjectName, Type BehaviourType, Hook Hook, Exception Exception)
{
    public override string ToString() => $"{BehaviourType.Name}.{Hook} on '{ObjectName}' threw {Exception}";
}
