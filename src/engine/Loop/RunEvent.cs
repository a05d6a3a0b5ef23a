using System;
using Engine.Loop;

namespace Engine.Loop;

/// <summary>
/// The subscribers of a static event, kept in a <see cref="RunState{T}"/> so that a new run starts with none and a
/// dead host's objects are never called again. Declare the event with <c>add</c> and <c>remove</c> that forward here.
/// </summary>
public sealed class RunEvent<T> where T : Delegate
{
    private readonly RunState<Subscribers> run = new();

    /// <summary>This run's subscribers, or null when there are none.</summary>
    public T? Handlers => run.Value.Handlers;

    public void Add(T? handler)
    {
        Subscribers s = run.Value;
        lock (s) s.Handlers = (T?)Delegate.Combine(s.Handlers, handler);
    }

    public void Remove(T? handler)
    {
        Subscribers s = run.Value;
        lock (s) s.Handlers = (T?)Delegate.Remove(s.Handlers, handler);
    }

    private sealed class Subscribers
    {
        public T? Handlers;
    }
}
