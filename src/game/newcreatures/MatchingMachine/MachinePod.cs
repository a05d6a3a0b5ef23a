using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>A machine's seat for one creature: a drop area, off while the seat is taken, and the point the creature sits at.</summary>
public class MachinePod : Behaviour
{
    /// <summary>The pod's drop area; scene data.</summary>
    public Collider2D? boxCol { get; set; }

    /// <summary>Where the creature sits; scene data.</summary>
    public Transform? podSnap { get; set; }

    /// <summary>The creature in the pod, or none.</summary>
    public BaseAnimalBehaviour? Animal { get; set; }

    public Collider2D? BoxCol => boxCol;

    public Transform? PodSnap => podSnap;
}
