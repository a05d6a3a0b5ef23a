/*
 * Holds one object's components and active flag, and tells the host's Objects when either changes.
 * Construction needs a current EngineHost, which the object then keeps as its Host. Whether the
 * object is active follows from its own flag and those of its parents, cached until the host's
 * activation version moves on. Component lookups scan the list in the order of attachment and skip
 * destroyed entries; the child and parent searches repeat that scan along the transform tree.
 */
using System;
using System.Collections.Generic;
using Engine.Loop;
using Engine.Scenes;

namespace Engine.Objects;

/// <summary>
/// A named object in a scene: a transform, components, a tag and a layer. Created in the active scene;
/// <see cref="KeepAcrossLoads"/> moves it to the scene that survives every load.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    public const string UNTAGGED = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;
    /// <summary>
    /// The host's activation version for which activeInHierarchy was worked out; -1 before the
    /// first walk.
    /// </summary>
    private int activeVersion = -1;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Host = EngineHost.Current
            ?? throw new InvalidOperationException("Create an EngineHost before creating objects.");
        Transform = new Transform(this);
        components.Add(Transform);
        // An object with a parent is not added as a scene root; it finds its scene through its
        // topmost ancestor.
        if (parent is not null) Transform.SetParent(parent, false);
        else Host.Scenes.ActiveScene.AddRoot(this);
        // Registered last, when the name, transform and place in the scene are set.
        Host.Objects.Register(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = UNTAGGED;
    public int Layer { get; set; }
    public Transform Transform { get; }
    internal EngineHost Host { get; }
    internal bool DestroyPending { get; set; }

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene Scene => Transform.Root.GameObject.RootScene ?? Host.Scenes.ActiveScene;

    internal Scene? RootScene { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            // Asked for every behaviour and hook each frame; the walk up the parents is redone only after a change.
            int version = Host.Objects.ActivationVersion;
            if (activeVersion == version) return activeInHierarchy;
            // The walk stops at the first inactive ancestor. With A over B over C and only B
            // switched off, C reads its own true, then B's false, and never looks at A.
            bool active = !IsDestroyed;
            for (Transform? t = Transform; active && t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf) active = false;
            activeInHierarchy = active;
            activeVersion = version;
            return active;
        }
    }

    /// <summary>
    /// The live list, not a copy, so adding or removing a component during a foreach over it makes
    /// the loop throw.
    /// </summary>
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates the object; hooks run for every behaviour whose hierarchy state changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        // Has to come before ActiveInHierarchy is read again, or that read would answer from the
        // value cached under the old version.
        Host.Objects.ActivationChanged();
        // Under an inactive parent both readings are false, so only the flag changes and no hooks
        // are due. Otherwise they differ, and !wasActive is the new state.
        if (wasActive != ActiveInHierarchy) Host.Objects.HierarchyActivationChanged(this, !wasActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        // The constructor runs before Bind, so it cannot use GameObject or Transform yet.
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds a component made elsewhere (a factory, a test).</summary>
    public T AttachComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        if (component is Transform) throw new InvalidOperationException("Every object already has its Transform.");
        // Bind throws if the component already has an owner, and as it comes before Add, this
        // object's list is then unchanged.
        component.Bind(this);
        components.Add(component);
        Host.Objects.StructureChanged();
        Host.Objects.ComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Takes the component off the list but leaves its owner set, so its GameObject property still
    /// answers afterwards.
    /// </summary>
    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        Host.Objects.StructureChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when the result is false, although its type does not say so.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (Component c in components)
            if (c is T match && !c.IsDestroyed) found.Add(match);
        return found;
    }

    /// <summary>First match on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Ends the whole branch, since everything below an inactive object is inactive too.
        if (!includeInactive && !ActiveInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        foreach (Transform child in Transform.Children)
        {
            T? found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>
    /// The recursion fills one shared list, an object's own matches before those of its children.
    /// </summary>
    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        found.AddRange(GetComponents<T>());
        foreach (Transform child in Transform.Children) child.GameObject.CollectInChildren(found, includeInactive);
    }

    /// <summary>
    /// Starts at this object and ignores active state, so a match on an inactive ancestor is
    /// returned too.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
