using System;
using System.Runtime.CompilerServices;
using Engine.Loop;
using Engine.Platform;

namespace Engine.Objects;

/// <summary>
/// The one failure policy for calls into game and SDK code: hooks, touches, routines, tweens, event subscribers,
/// callbacks and main-thread actions. A call that throws is logged once as an error with its owner ("Type.Call on
/// 'object' threw: …"), recorded in <see cref="EngineHost.HookFailures"/>, and only what threw stops; the frame goes
/// on.
/// </summary>
public static class Isolation
{
    internal static void Report(Behaviour b, Hook hook, Exception e) =>
        Report(b.GameObject.Host, b.GameObject.Name, b.GetType(), hook, hook.ToString(), e);

    /// <summary>Reports a call owned by <paramref name="b"/> that threw, for code that isolates a call of its own.</summary>
    public static void Report(Behaviour b, string call, Exception e) =>
        Report(b.GameObject.Host, b.GameObject.Name, b.GetType(), null, call, e);

    /// <summary>Reports a delegate that threw, owned by <paramref name="owner"/> when it has one.</summary>
    internal static void Report(Delegate callback, GameObject? owner, string call, Exception e)
    {
        GameObject? obj = owner ?? (callback.Target as Component)?.GameObject;
        Report(EngineHost.Current, obj?.Name ?? "", OwnerType(callback), null, call, e);
    }

    /// <summary>
    /// Records a failure that code outside the hooks caught and reported its own way (its own log line, its own
    /// channel), so it is seen where every other failure is; nothing more is logged.
    /// </summary>
    public static void Record(Type owner, string call, Exception e) =>
        (worker_host ?? EngineHost.Current)?.ReportHookFailure(new HookFailure("", owner, null, call, e));

    [ThreadStatic] private static EngineHost? worker_host;

    /// <summary>
    /// Until disposed, failures recorded on this thread belong to <paramref name="host"/>: a worker's job queued by
    /// one run can end after the next run has started, and its failure is that first run's, not the next one's.
    /// </summary>
    public static WorkerScope RecordingFor(EngineHost? host)
    {
        EngineHost? outer = worker_host;
        worker_host = host;
        return new WorkerScope(outer);
    }

    public readonly struct WorkerScope(EngineHost? outer) : IDisposable
    {
        public void Dispose() => worker_host = outer;
    }

    /// <summary>Runs <paramref name="callback"/>, reporting it if it throws; false when it threw.</summary>
    public static bool Run(Action callback, GameObject? owner, string call)
    {
        try
        {
            callback();
            return true;
        }
        catch (Exception e)
        {
            Report(callback, owner, call, e);
            return false;
        }
    }

    /// <summary>As <see cref="Run(Action, GameObject?, string)"/> with an argument.</summary>
    public static bool Run<T>(Action<T> callback, T arg, GameObject? owner, string call)
    {
        try
        {
            callback(arg);
            return true;
        }
        catch (Exception e)
        {
            Report(callback, owner, call, e);
            return false;
        }
    }

    /// <summary>
    /// Raises an event: every subscriber of <paramref name="handlers"/>, in subscription order, is called through
    /// <paramref name="invoke"/> on its own, so one that throws is reported as the owner of <paramref name="call"/>
    /// and the others still hear it; nothing reaches the raiser.
    /// </summary>
    public static void Raise<TDelegate>(TDelegate? handlers, Action<TDelegate> invoke, string call) where TDelegate : Delegate
    {
        if (handlers is null) return;
        foreach (Delegate subscriber in handlers.GetInvocationList())
        {
            try
            {
                invoke((TDelegate)subscriber);
            }
            catch (Exception e)
            {
                Report(subscriber, null, call, e);
            }
        }
    }

    /// <summary>As <see cref="Raise{TDelegate}"/> for an event without arguments.</summary>
    public static void Raise(Action? handlers, string call) => Raise(handlers, static h => h(), call);

    private static void Report(EngineHost? host, string objectName, Type ownerType, Hook? hook, string call, Exception e)
    {
        Log.Error("{0}.{1} on '{2}' threw: {3}", ownerType.Name, call, objectName, e);
        host?.ReportHookFailure(new HookFailure(objectName, ownerType, hook, call, e));
    }

    // A lambda's method lives in a compiler-made class; its owner is the type that wrote it.
    private static Type OwnerType(Delegate callback)
    {
        if (callback.Target is Component c) return c.GetType();
        Type? type = callback.Method.DeclaringType;
        while (type is not null && type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) && type.DeclaringType is not null)
            type = type.DeclaringType;
        return type ?? typeof(Delegate);
    }
}
