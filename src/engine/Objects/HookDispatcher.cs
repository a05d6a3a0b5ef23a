using System;
using System.Collections.Generic;

namespace Engine.Objects;

/// <summary>
/// Every hook call goes through here: the object world's lists, physics, the interface kit, the view tracker,
/// particles and the application broadcasts. Who receives what is <see cref="HookRule"/>; a hook that throws is
/// logged with its object and hook and the call goes on with the next behaviour, so one faulty component never
/// ends the session.
/// </summary>
internal static class HookDispatcher
{
    private static readonly Stack<List<Behaviour>> spare = new();

    /// <summary>Calls a hook if <see cref="HookRule"/> lets <paramref name="b"/> receive it.</summary>
    public static void Send(Behaviour b, Hook hook, Action<Behaviour> call)
    {
        if (HookRule.Receives(b, hook)) Invoke(b, hook, call);
    }

    /// <summary>Sends a hook to the first <paramref name="count"/> behaviours of a list (one of the object world's).</summary>
    public static void SendAll(List<Behaviour> list, int count, Hook hook, Action<Behaviour> call)
    {
        // One protected region per list rather than per call keeps the frame's hot loops cheap.
        int i = 0;
        while (i < count)
        {
            try
            {
                for (; i < count; i++)
                    if (HookRule.Receives(list[i], hook)) call(list[i]);
            }
            catch (Exception e)
            {
                Isolation.Report(list[i], hook, e);
                i++;
            }
        }
    }

    /// <summary>Calls a lifecycle hook at the state change it marks, if the behaviour's type overrides it.</summary>
    public static void Lifecycle(Behaviour b, Hook hook, Action<Behaviour> call)
    {
        if (b.Hooks.Has(hook)) Invoke(b, hook, call);
    }

    /// <summary>Sends a hook to the behaviours of an object, and of a second one (a collider's body) if given.</summary>
    public static void SendTo(GameObject obj, Hook hook, Action<Behaviour> call, GameObject? also = null) =>
        SendTo(obj, hook, call, static (b, c) => c(b), also);

    /// <summary>As <see cref="SendTo(GameObject, Hook, Action{Behaviour}, GameObject?)"/>, passing <paramref name="arg"/> so a frequent caller needs no closure.</summary>
    public static void SendTo<T>(GameObject obj, Hook hook, T arg, Action<Behaviour, T> call, GameObject? also = null)
    {
        // A hook may add components or send hooks of its own, so each call works on a list of its own, reused.
        List<Behaviour> targets = spare.Count > 0 ? spare.Pop() : new List<Behaviour>();
        try
        {
            Collect(obj, hook, targets);
            if (also is not null && also != obj) Collect(also, hook, targets);
            foreach (Behaviour b in targets)
                if (HookRule.Receives(b, hook)) Invoke(b, hook, arg, call);
        }
        finally
        {
            targets.Clear();
            spare.Push(targets);
        }
    }

    /// <summary>Whether a behaviour of the object would receive the hook now, so callers can skip building its argument.</summary>
    public static bool Listens(GameObject? obj, Hook hook)
    {
        if (obj is null || obj.IsDestroyed) return false;
        // Indexed rather than foreach: the read-only view would box its enumerator on every call.
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && HookRule.Receives(b, hook)) return true;
        return false;
    }

    /// <summary>The object itself or its nearest ancestor with a behaviour that would receive one of the hooks.</summary>
    public static GameObject? FindReceiver(GameObject? obj, params Hook[] hooks)
    {
        for (Transform? t = obj?.Transform; t is not null; t = t.Parent)
            foreach (Hook hook in hooks)
                if (Listens(t.GameObject, hook)) return t.GameObject;
        return null;
    }

    private static void Collect(GameObject obj, Hook hook, List<Behaviour> into)
    {
        if (obj.IsDestroyed) return;
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && b.Hooks.Has(hook)) into.Add(b);
    }

    private static void Invoke(Behaviour b, Hook hook, Action<Behaviour> call) => Invoke(b, hook, call, static (b, c) => c(b));

    private static void Invoke<T>(Behaviour b, Hook hook, T arg, Action<Behaviour, T> call)
    {
        try
        {
            call(b, arg);
        }
        catch (Exception e)
        {
            Isolation.Report(b, hook, e);
        }
    }

}
