using System;

namespace Engine.Loop;

/// <summary>Raises a <see cref="RunEvent{T}"/> of the usual action shapes, each subscriber isolated.</summary>
public static class RunEvents
{
    public static void Raise(this RunEvent<Action> e) => e.Raise(static h => h());

    public static void Raise<TArg>(this RunEvent<Action<TArg>> e, TArg arg) => e.Raise(h => h(arg));

    public static void Raise<T1, T2>(this RunEvent<Action<T1, T2>> e, T1 first, T2 second) => e.Raise(h => h(first, second));
}
