using System;
using System.Collections.Generic;
using Engine.Loop;

namespace Engine.Objects;

/// <summary>
/// Lifecycle bookkeeping for every object of one host. New behaviours join the per-hook lists at the
/// frame's join point and destroyed ones leave at its leave point, so no list changes while it is dispatched.
/// </summary>
internal sealed class ObjectWorld
{
    private const int MAX_JOIN_PASSES = 16;

    private readonly EngineHost host;
    private readonly List<GameObject> all = new();
    private readonly List<Behaviour>[] hookLists = NewHookLists();
    private readonly List<Behaviour> pendingJoin = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<EngineObject> pendingDestroy = new();
    private readonly List<(EngineObject Target, float At)> delayedDestroy = new();
    private readonly List<Behaviour> constructionQueue = new();
    private int constructionDepth;
    private bool anyDestroyed;

    public ObjectWorld(EngineHost host) => this.host = host;

    public IReadOnlyList<GameObject> All => all;

    /// <summary>
    /// Bumped whenever an object gains or loses a component or moves in the hierarchy, so what is found by walking
    /// components and parents may be kept until it changes.
    /// </summary>
    public int StructureVersion { get; private set; }

    public void StructureChanged()
    {
        StructureVersion++;
        ActivationVersion++;
    }

    /// <summary>
    /// Bumped whenever an object is activated, deactivated, destroyed or moves in the hierarchy, so an object's
    /// <see cref="GameObject.ActiveInHierarchy"/> may be kept until it changes instead of walking its parents.
    /// </summary>
    public int ActivationVersion { get; private set; }

    public void ActivationChanged() => ActivationVersion++;

    public event Action<Component>? ComponentJoined;

    public event Action? Purged;

    public void Register(GameObject obj) => all.Add(obj);

    public IDisposable BeginConstruction()
    {
        constructionDepth++;
        return new ConstructionScope(this);
    }

    private void EndConstruction()
    {
        if (--constructionDepth > 0) return;
        var queued = constructionQueue.ToArray();
        constructionQueue.Clear();
        foreach (Behaviour b in queued) Wake(b);
    }

    public void ComponentAdded(Component component)
    {
        ComponentJoined?.Invoke(component);
        if (component is not Behaviour behaviour) return;
        if (constructionDepth > 0) constructionQueue.Add(behaviour);
        else Wake(behaviour);
    }

    private void Wake(Behaviour b)
    {
        if (b.State != BehaviourState.Attached || b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        b.State = BehaviourState.Created;
        pendingJoin.Add(b);
        pendingStart.Add(b);
        HookDispatcher.Lifecycle(b, Hook.OnCreate, static x => x.OnCreate());
        if (!b.IsDestroyed) SyncActivation(b);
    }

    /// <summary>Runs <c>OnActivate</c> or <c>OnDeactivate</c> when the behaviour's active-and-enabled state changed.</summary>
    public void SyncActivation(Behaviour b)
    {
        bool active = b.IsActiveAndEnabled && b.State is BehaviourState.Created or BehaviourState.Started;
        if (active == b.ActivationNotified) return;
        b.ActivationNotified = active;
        if (active) HookDispatcher.Lifecycle(b, Hook.OnActivate, static x => x.OnActivate());
        else HookDispatcher.Lifecycle(b, Hook.OnDeactivate, static x => x.OnDeactivate());
    }

    public void HierarchyActivationChanged(GameObject root, bool nowActive)
    {
        foreach (Behaviour b in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
        {
            if (b.State == BehaviourState.Attached)
            {
                if (nowActive) Wake(b);
                continue;
            }
            if (!nowActive) host.Routines.StopAll(b);
            SyncActivation(b);
        }
    }

    /// <summary>
    /// The frame's join point: new behaviours enter the hook lists, then each active one gets <c>OnStart</c>. With
    /// <paramref name="only"/>, just the behaviours it takes join; the others wait for a later join.
    /// </summary>
    public void Join(Predicate<Behaviour>? only = null)
    {
        for (int pass = 0; pass < MAX_JOIN_PASSES && (HasJoinable(only) || HasStartable(only)); pass++)
        {
            foreach (Behaviour b in pendingJoin)
                if (only is null || only(b))
                    foreach (Hook hook in b.Hooks.All) Insert(hookLists[(int)hook], b);
            if (only is null) pendingJoin.Clear();
            else pendingJoin.RemoveAll(only);

            var starting = only is null ? pendingStart.ToArray() : pendingStart.FindAll(only).ToArray();
            if (only is null) pendingStart.Clear();
            else pendingStart.RemoveAll(only);
            foreach (Behaviour b in starting)
            {
                if (b.IsDestroyed || b.State != BehaviourState.Created || b.GameObject.DestroyPending) continue;
                if (!b.IsActiveAndEnabled)
                {
                    pendingStart.Add(b);
                    continue;
                }
                b.State = BehaviourState.Started;
                HookDispatcher.Lifecycle(b, Hook.OnStart, static x => x.OnStart());
            }
        }
    }

    // Stable: a behaviour goes after every one with the same or a lower place, so equals keep the order they joined in.
    private static void Insert(List<Behaviour> list, Behaviour b)
    {
        int order = b.Hooks.Order;
        int at = list.Count;
        while (at > 0 && list[at - 1].Hooks.Order > order) at--;
        list.Insert(at, b);
    }

    private bool HasJoinable(Predicate<Behaviour>? only) => only is null ? pendingJoin.Count > 0 : pendingJoin.Exists(only);

    private bool HasStartable(Predicate<Behaviour>? only)
    {
        foreach (Behaviour b in pendingStart)
            if (b.IsActiveAndEnabled && (only is null || only(b))) return true;
        return false;
    }

    /// <summary>Sends a hook to every behaviour that overrides it, as <see cref="HookRule"/> allows.</summary>
    public void Dispatch(Hook hook, Action<Behaviour> call)
    {
        List<Behaviour> list = hookLists[(int)hook];
        HookDispatcher.SendAll(list, list.Count, hook, call);
    }

    /// <summary>
    /// As <see cref="Dispatch"/>, also reaching behaviours created this frame that have not joined the lists yet
    /// (the application hooks reach created behaviours).
    /// </summary>
    public void Broadcast(Hook hook, Action<Behaviour> call)
    {
        var targets = new List<Behaviour>(hookLists[(int)hook]);
        foreach (Behaviour b in pendingJoin)
            if (b.Hooks.Has(hook)) targets.Add(b);
        foreach (Behaviour b in targets) HookDispatcher.Send(b, hook, call);
    }

    public void Destroy(EngineObject target, float delay)
    {
        if (delay > 0f)
        {
            delayedDestroy.Add((target, Time.CurrentTime + delay));
            return;
        }
        if (target is Transform) throw new InvalidOperationException("Destroy the GameObject, not its Transform.");
        if (target is GameObject obj) MarkPending(obj);
        pendingDestroy.Add(target);
    }

    private static void MarkPending(GameObject obj)
    {
        obj.DestroyPending = true;
        foreach (Transform child in obj.Transform.Children) MarkPending(child.GameObject);
    }

    /// <summary>The frame's leave point: due delayed destroys and every pending destroy happen here.</summary>
    public void Leave()
    {
        float now = Time.CurrentTime;
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            if (delayedDestroy[i].At > now) continue;
            pendingDestroy.Add(delayedDestroy[i].Target);
            delayedDestroy.RemoveAt(i);
        }
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (EngineObject target in batch) DestroyNow(target);
        }
        Purge();
    }

    /// <summary>Ends the host's run: every object is destroyed now, roots first, kept-across-loads ones included.</summary>
    public void DestroyAll()
    {
        delayedDestroy.Clear();
        foreach (GameObject obj in all.ToArray())
            if (obj.Transform.Parent is null) DestroyNow(obj);
        Leave();
    }

    public void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        switch (target)
        {
            case Transform:
                throw new InvalidOperationException("Destroy the GameObject, not its Transform.");
            case GameObject obj:
                DestroyObject(obj);
                break;
            case Behaviour b:
                DestroyBehaviour(b);
                b.GameObject.RemoveComponent(b);
                break;
            case Component c:
                c.IsDestroyed = true;
                c.GameObject.RemoveComponent(c);
                anyDestroyed = true;
                break;
        }
    }

    private void DestroyObject(GameObject obj)
    {
        var behaviours = obj.GetComponentsInChildren<Behaviour>(includeInactive: true);
        foreach (Behaviour b in behaviours)
        {
            host.Routines.StopAll(b);
            if (b.ActivationNotified)
            {
                b.ActivationNotified = false;
                HookDispatcher.Lifecycle(b, Hook.OnDeactivate, static x => x.OnDeactivate());
            }
        }
        foreach (Behaviour b in behaviours) DestroyBehaviour(b);

        var everything = new List<Component>();
        CollectComponents(obj, everything);
        foreach (Component c in everything) c.IsDestroyed = true;
        MarkObjectsDestroyed(obj);
        if (obj.Transform.Parent is null) obj.Scene.RemoveRoot(obj);
        obj.Transform.DetachFromParent();
        anyDestroyed = true;
    }

    private static void CollectComponents(GameObject obj, List<Component> into)
    {
        into.AddRange(obj.Components);
        foreach (Transform child in obj.Transform.Children) CollectComponents(child.GameObject, into);
    }

    private static void MarkObjectsDestroyed(GameObject obj)
    {
        obj.IsDestroyed = true;
        obj.Host.Objects.ActivationChanged();
        foreach (Transform child in obj.Transform.Children) MarkObjectsDestroyed(child.GameObject);
    }

    private void DestroyBehaviour(Behaviour b)
    {
        if (b.State == BehaviourState.Destroyed) return;
        bool woke = b.State != BehaviourState.Attached;
        host.Routines.StopAll(b);
        if (b.ActivationNotified)
        {
            b.ActivationNotified = false;
            HookDispatcher.Lifecycle(b, Hook.OnDeactivate, static x => x.OnDeactivate());
        }
        b.State = BehaviourState.Destroyed;
        if (woke) HookDispatcher.Lifecycle(b, Hook.OnDestroyed, static x => x.OnDestroyed());
        b.IsDestroyed = true;
        anyDestroyed = true;
    }

    private void Purge()
    {
        if (!anyDestroyed) return;
        anyDestroyed = false;
        all.RemoveAll(o => o.IsDestroyed);
        foreach (List<Behaviour> list in hookLists) list.RemoveAll(b => b.IsDestroyed);
        pendingStart.RemoveAll(b => b.IsDestroyed);
        pendingJoin.RemoveAll(b => b.IsDestroyed);
        Purged?.Invoke();
    }

    private static List<Behaviour>[] NewHookLists()
    {
        var lists = new List<Behaviour>[Enum.GetValues<Hook>().Length];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<Behaviour>();
        return lists;
    }

    private sealed class ConstructionScope : IDisposable
    {
        private ObjectWorld? world;

        public ConstructionScope(ObjectWorld world) => this.world = world;

        public void Dispose()
        {
            world?.EndConstruction();
            world = null;
        }
    }
}
