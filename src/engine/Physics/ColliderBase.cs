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

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    protected void Changed() => Version++;
}
