using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>What the 3D and 2D colliders share: the parts the contact and overlap hooks hand to behaviours.</summary>
public abstract class ColliderBase : Component
{
    private bool enabled = true;
    private bool isTrigger;
    private PhysicsMaterial? material;
    private int structureStamp = -1;
    private Component? carrierBody;
    private ulong overriddenHooks;

    /// <summary>Bumped by every change that needs the shape rebuilt before the next physics step.</summary>
    internal int Version { get; private set; }

    /// <summary>Registration order in its world; orders pairs so hooks run the same way every run.</summary>
    internal int PhysicsId { get; set; }

    public bool Enabled
    {
        get => enabled;
        set => Set(ref enabled, value);
    }

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => Set(ref isTrigger, value);
    }

    /// <summary>Bounce and friction; null means the default material.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            Changed();
        }
    }

    internal bool Simulated => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The world velocity of whatever carries this collider, zero for static ones.</summary>
    internal abstract Vector3 CarrierVelocity { get; }

    /// <summary>The object whose behaviours hear about contacts besides this collider's own (its body's object).</summary>
    internal abstract GameObject? CarrierObject { get; }

    /// <summary>
    /// Whether a behaviour of this collider's object or of its body's object overrides the hook: when none does,
    /// the hook is never sent, and a pair that nobody hears costs no lookups.
    /// </summary>
    internal bool MayHear(Hook hook)
    {
        Refresh();
        return (overriddenHooks & (1UL << (int)hook)) != 0;
    }

    /// <summary>The nearest body component at or above the object, simulated or not; its type is the subclass's.</summary>
    private protected Component? CarrierBody
    {
        get
        {
            Refresh();
            return carrierBody;
        }
    }

    private protected abstract Component? FindCarrierBody();

    /// <summary>Body and hooks are looked up again only once objects gained or lost components or were re-parented.</summary>
    private void Refresh()
    {
        int version = GameObject.Host.Objects.StructureVersion;
        if (version == structureStamp) return;
        structureStamp = version;
        carrierBody = FindCarrierBody();
        overriddenHooks = OverriddenHooks(GameObject) | (carrierBody is null ? 0UL : OverriddenHooks(carrierBody.GameObject));
    }

    private static ulong OverriddenHooks(GameObject obj)
    {
        ulong found = 0;
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            for (Hook hook = Hook.OnContactEnter; hook <= Hook.OnOverlapExit; hook++)
                if (b.Hooks.Has(hook)) found |= 1UL << (int)hook;
        }
        return found;
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    protected void Changed() => Version++;
}
