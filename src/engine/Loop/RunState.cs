using System;
using System.Threading;
using Engine.Loop;

namespace Engine.Loop;

/// <summary>
/// Static state that lives for one run: one engine host. A new host (a restart, a new test) starts the state afresh
/// instead of carrying objects, values and subscribers over from the last run, and nothing has to remember to reset
/// it. Every static event of the engine, the SDK and the game keeps its subscribers in one of these. A value that is
/// <see cref="IDisposable"/> is disposed when its host is (a download aborted, pending writes drained), after the
/// host's objects are destroyed.
/// </summary>
public sealed class RunState<T> where T : class, new()
{
    private Holder? holder;

    public T Value
    {
        get
        {
            EngineHost? current = EngineHost.Current;
            Holder? seen = Volatile.Read(ref holder);
            if (seen is not null && ReferenceEquals(seen.Owner, current)) return seen.Value;
            var fresh = new Holder(current, new T());
            // A worker thread (a log line, a file callback) may race the main thread to the first use.
            if (!ReferenceEquals(Interlocked.CompareExchange(ref holder, fresh, seen), seen)) return Value;
            if (fresh.Value is IDisposable ending) current?.AtRunEnd(ending);
            return fresh.Value;
        }
    }

    private sealed record Holder(EngineHost? Owner, T Value);
}
