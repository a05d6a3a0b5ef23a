using System;
using System.Collections.Generic;
using Engine.Objects;

namespace Engine.Widgets;

/// <summary>Calls one hook on the behaviours of one object that override it.</summary>
internal static class Hooks
{
    public static bool Has(GameObject obj, string hook)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && Receives(b, hook)) return true;
        return false;
    }

    public static void Send(GameObject obj, string hook, Action<Behaviour> call)
    {
        foreach (Component c in new List<Component>(obj.Components))
            if (c is Behaviour b && Receives(b, hook)) call(b);
    }

    /// <summary>The object itself or its nearest ancestor with a behaviour that overrides one of the hooks.</summary>
    public static GameObject? FindHandler(GameObject? obj, params string[] hooks)
    {
        for (Transform? t = obj?.Transform; t is not null; t = t.Parent)
            foreach (string hook in hooks)
                if (Has(t.GameObject, hook)) return t.GameObject;
        return null;
    }

    private static bool Receives(Behaviour b, string hook) =>
        b.Hooks.Has(hook) && b.IsActiveAndEnabled && b.State is BehaviourState.Created or BehaviourState.Started;
}
