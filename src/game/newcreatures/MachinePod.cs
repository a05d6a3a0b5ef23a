using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>A pod that holds one creature, pinned at its snap point.</summary>
public sealed class MachinePod : Behaviour
{
    /// <summary>The point the creature is parented to and pinned at; scene data.</summary>
    public Transform? podSnap { get; set; }

    /// <summary>The pod's own collider, switched off while it holds a creature; scene data.</summary>
    public Collider2D? boxCol { get; set; }

    /// <summary>The creature in the pod, or none.</summary>
    public BaseAnimalBehaviour? animal { get; set; }

    public bool IsEmpty => animal is null || !EngineObject.Exists(animal) || animal.machinePod != this;
}
