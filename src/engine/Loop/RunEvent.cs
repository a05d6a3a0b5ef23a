using System;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Loop;

/// <summary>
/// The subscribers of a static event, kept in a <see cref="RunState{T}"/> so that a new run starts with none and a
/// dead host's objects are never called again. Declare the event with <c>add</c> and <c>remove</c> that forward here,
/// and raise it with <see cref="Raise(Action{T})"/> (or the <see cref="RunEvents"/> forms): each subscriber is called
/// on its own, so one that throws is reported as the owner and the others still hear the event.
/// </summary>
public sealed class RunEvent<T> where T : Delegate
{
    private readonly RunState<Subscribers> run = new();

    /// <param name="name">How a subscriber's failure is named ("Owner.Name on 'object' threw").</param>
    public RunEvent(string name = "Event") => Name = name;

    public string Name { get; }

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

    /// <summary>Calls every subscriber of the moment, in subscription order, through <paramref name="call"/>; none throws out.</summary>
    public void Raise(Action<T> call) => Isolation.Raise(Handlers, call, Name);

    private sealed class Subscribers
    {
        public T? Handlers;
    }
}
