using Engine.Objects;

namespace Zephlings;

/// <summary>The main room's matching machine: two pods that each take one grown creature.</summary>
public sealed class Machine : Behaviour
{
    private readonly BaseAnimalBehaviour?[] occupants = new BaseAnimalBehaviour?[2];

    /// <summary>A matching runs now; creatures in the pods cannot be picked up meanwhile.</summary>
    public bool matchingInProgress { get; set; }

    /// <summary>The creature sitting in the pod, or none.</summary>
    public BaseAnimalBehaviour? AnimalIn(Pod pod) => EngineObject.Exists(occupants[(int)pod]) ? occupants[(int)pod] : null;

    /// <summary>Puts the creature in the pod when that pod is empty.</summary>
    public bool TryPutAnimalInPod(BaseAnimalBehaviour animal, Pod pod)
    {
        if (AnimalIn(pod) is not null) return false;
        occupants[(int)pod] = animal;
        animal.SetState(AnimalState.InPod);
        return true;
    }
}
