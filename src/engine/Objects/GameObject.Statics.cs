/*
 * Static ways to build, destroy and find objects in the running host, which CurrentHost supplies
 * or throws for. The building methods open a construction scope, then build and place the object
 * inside it, so behaviours wake only when the scope closes. The searches walk the host's object
 * list in its own order and skip destroyed objects, and inactive ones too unless the caller can
 * and does ask for them.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;

namespace Engine.Objects;

public sealed partial class GameObject
{
    private static EngineHost CurrentHost =>
        EngineHost.Current ?? throw new InvalidOperationException("No EngineHost is running.");

    /// <summary>Builds an object from a template; its behaviours get <c>OnCreate</c> once the whole object is built.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null)
    {
        using (CurrentHost.Objects.BeginConstruction())
        {
            GameObject obj = template.Build();
            if (parent is not null) obj.Transform.SetParent(parent, false);
            return obj;
        }
    }

    public static GameObject Instantiate(Template template, Vector3 position, Transform? parent = null)
    {
        using (CurrentHost.Objects.BeginConstruction())
        {
            GameObject obj = template.Build();
            if (parent is not null) obj.Transform.SetParent(parent, false);
            // Set after SetParent, so the parent is already in place, and inside the scope, so
            // OnCreate finds the object where it belongs.
            obj.Transform.Position = position;
            return obj;
        }
    }

    public static T Instantiate<T>(Template<T> template, Transform? parent = null) where T : Component
    {
        using (CurrentHost.Objects.BeginConstruction())
        {
            T component = template.Build();
            // Parents the component's whole object, since the transform is the one shared by all
            // its components.
            if (parent is not null) component.Transform.SetParent(parent, false);
            return component;
        }
    }

    /// <summary>Runs <paramref name="build"/> so that every object it makes wakes only once all are built.</summary>
    public static T Construct<T>(Func<T> build)
    {
        using (CurrentHost.Objects.BeginConstruction()) return build();
    }

    /// <summary>Destroys at the end of the frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        // Null and already destroyed targets return here, before a host is needed, so a repeated
        // call after destruction does nothing.
        if (!Exists(target)) return;
        CurrentHost.Objects.Destroy(target!, delay);
    }

    /// <summary>Destroys now. Prefer <see cref="Destroy"/> inside a frame.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!Exists(target)) return;
        CurrentHost.Objects.DestroyNow(target!);
    }

    /// <summary>Moves the object's root into the scene that survives every scene load.</summary>
    public static void KeepAcrossLoads(GameObject obj) => CurrentHost.Scenes.Keep(obj.Transform.Root.GameObject);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (GameObject obj in CurrentHost.Objects.All)
        {
            // Only the object's state counts: a disabled behaviour on an active object is still
            // found.
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            T? found = obj.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Two matching components on one object give two entries; with no match the list is empty, not
    /// null.
    /// </summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (GameObject obj in CurrentHost.Objects.All)
        {
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            foreach (Component c in obj.Components)
                if (c is T match && !c.IsDestroyed) found.Add(match);
        }
        return found;
    }

    /// <summary>
    /// Compares the whole name with case, and returns the first active match or null; a deactivated
    /// object cannot be found this way.
    /// </summary>
    public static GameObject? Find(string name)
    {
        foreach (GameObject obj in CurrentHost.Objects.All)
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Name == name) return obj;
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (GameObject obj in CurrentHost.Objects.All)
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Tag == tag) return obj;
        return null;
    }
}
