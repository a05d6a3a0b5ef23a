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
    private readonly Dictionary<string, List<Behaviour>> hookLists = new();
    private readonly List<Behaviour> pendingJoin = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<EngineObject> pendingDestroy = new();
    private readonly List<(EngineObject Target, float At)> delayedDestroy = new();
    private readonly List<Behaviour> constructionQueue = new();
    private int constructionDepth;
    private bool anyDestroyed;

    public ObjectWorld(EngineHost host) => this.host = host;

    public IReadOnlyList<GameObject> All => all;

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
        if (b.Hooks.Has(nameof(Behaviour.OnCreate))) b.OnCreate();
        if (!b.IsDestroyed) SyncActivation(b);
    }

    /// <summary>Runs <c>OnActivate</c> or <c>OnDeactivate</c> when the behaviour's active-and-enabled state changed.</summary>
    public void SyncActivation(Behaviour b)
    {
        bool active = b.IsActiveAndEnabled && b.State is BehaviourState.Created or BehaviourState.Started;
        if (active == b.ActivationNotified) return;
        b.ActivationNotified = active;
        if (active) b.OnActivate();
        else b.OnDeactivate();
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

    /// <summary>The frame's join point: new behaviours enter the hook lists, then each active one gets <c>OnStart</c>.</summary>
    public void Join()
    {
        for (int pass = 0; pass < MAX_JOIN_PASSES && (pendingJoin.Count > 0 || HasStartable()); pass++)
        {
            foreach (Behaviour b in pendingJoin)
                foreach (string hook in b.Hooks.Names) ListFor(hook).Add(b);
            pendingJoin.Clear();

            var starting = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (Behaviour b in starting)
            {
                if (b.IsDestroyed || b.State != BehaviourState.Created) continue;
                if (!b.IsActiveAndEnabled)
                {
                    pendingStart.Add(b);
                    continue;
                }
                b.State = BehaviourState.Started;
                if (b.Hooks.Has(nameof(Behaviour.OnStart))) b.OnStart();
            }
        }
    }

    private bool HasStartable()
    {
        foreach (Behaviour b in pendingStart)
            if (b.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Calls <paramref name="call"/> on every started, active, enabled behaviour that overrides <paramref name="hook"/>.</summary>
    public void Dispatch(string hook, Action<Behaviour> call)
    {
        if (!hookLists.TryGetValue(hook, out List<Behaviour>? list)) return;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = list[i];
            if (b.State != BehaviourState.Started || b.GameObject.DestroyPending || !b.IsActiveAndEnabled) continue;
            call(b);
        }
    }

    /// <summary>Like <see cref="Dispatch"/> but also reaches created behaviours that have not started (pause, quit).</summary>
    public void Broadcast(string hook, Action<Behaviour> call)
    {
        var targets = new List<Behaviour>();
        if (hookLists.TryGetValue(hook, out List<Behaviour>? list)) targets.AddRange(list);
        foreach (Behaviour b in pendingJoin)
            if (b.Hooks.Has(hook)) targets.Add(b);
        foreach (Behaviour b in targets)
            if (!b.IsDestroyed && b.IsActiveAndEnabled) call(b);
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
                b.OnDeactivate();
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
            b.OnDeactivate();
        }
        b.State = BehaviourState.Destroyed;
        if (woke && b.Hooks.Has(nameof(Behaviour.OnDestroyed))) b.OnDestroyed();
        b.IsDestroyed = true;
        anyDestroyed = true;
    }

    private void Purge()
    {
        if (!anyDestroyed) return;
        anyDestroyed = false;
        all.RemoveAll(o => o.IsDestroyed);
        foreach (List<Behaviour> list in hookLists.Values) list.RemoveAll(b => b.IsDestroyed);
        pendingStart.RemoveAll(b => b.IsDestroyed);
        pendingJoin.RemoveAll(b => b.IsDestroyed);
        Purged?.Invoke();
    }

    private List<Behaviour> ListFor(string hook)
    {
        if (!hookLists.TryGetValue(hook, out List<Behaviour>? list))
        {
            list = new List<Behaviour>();
            hookLists[hook] = list;
        }
        return list;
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
