using System;
using System.Collections.Generic;

namespace Engine.Objects;

/// <summary>Calls one hook on the started, active behaviours of one object that override it (physics, particles).</summary>
internal static class HookCalls
{
    private static readonly List<Behaviour> targets = new();

    public static void Send(GameObject obj, string hook, Action<Behaviour> call) => Send(obj, null, hook, call);

    /// <summary>As <see cref="Send(GameObject, string, Action{Behaviour})"/>, also reaching a second object once.</summary>
    public static void Send(GameObject obj, GameObject? also, string hook, Action<Behaviour> call)
    {
        targets.Clear();
        Collect(obj, hook);
        if (also is not null && also != obj) Collect(also, hook);
        foreach (Behaviour b in targets.ToArray())
            if (b.State == BehaviourState.Started && !b.GameObject.DestroyPending && b.IsActiveAndEnabled) call(b);
    }

    /// <summary>Whether any behaviour of the objects overrides the hook, so callers can skip building its argument.</summary>
    public static bool AnyListens(GameObject obj, GameObject? also, string hook) => Listens(obj, hook) || (also is not null && Listens(also, hook));

    private static bool Listens(GameObject obj, string hook)
    {
        if (obj.IsDestroyed) return false;
        // By index: a foreach over the read-only view boxes its enumerator, and contacts ask this every step.
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && b.Hooks.Has(hook)) return true;
        return false;
    }

    private static void Collect(GameObject obj, string hook)
    {
        if (obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && b.Hooks.Has(hook)) targets.Add(b);
    }
}
