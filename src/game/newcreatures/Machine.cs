using Engine.Objects;

namespace Zephlings;

/// <summary>The main room's matching machine: two pods that each take one grown creature.</summary>
public sealed class Machine : Behaviour
{
    /// <summary>The pods by <see cref="Pod"/>; scene data.</summary>
    public MachinePod?[] pods { get; set; } = new MachinePod?[2];

    /// <summary>A matching runs now; creatures in the pods cannot be picked up meanwhile.</summary>
    public bool matchingInProgress { get; set; }

    /// <summary>Puts the creature in the pod when that pod is empty.</summary>
    public bool TryPutAnimalInPod(BaseAnimalBehaviour animal, Pod pod)
    {
        if (pods[(int)pod] is not MachinePod target || !target.IsEmpty) return false;
        target.animal = animal;
        animal.PutInsidePod(target);
        return true;
    }
}
