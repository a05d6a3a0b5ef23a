using System;

namespace Engine.Objects;

/// <summary>
/// A call into game code that threw and was isolated: a hook (<see cref="Hook"/> set), or a call made outside the
/// hook lists (a touch, a routine, a tween callback, a main-thread action) named by <see cref="Call"/>.
/// </summary>
public sealed record HookFailure(string ObjectName, Type OwnerType, Hook? Hook, string Call, Exception Exception)
{
    public override string ToString() => $"{OwnerType.Name}.{Call} on '{ObjectName}' threw {Exception}";
}
