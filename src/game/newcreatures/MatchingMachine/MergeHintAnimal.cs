using System;

namespace Zephlings;

/// <summary>A parent picture of the matching hint: tapped, it asks the machine to take that creature into its pod.</summary>
public sealed class MergeHintAnimal : AnimatableButton
{
    /// <summary>The pod this button fills; scene data.</summary>
    public Pod targetPod { get; set; }

    public UnicornTypes DisplayingType { get; set; } = UnicornTypes.None;

    public event Action<BaseAnimalBehaviour, Pod>? OnHintClick;

    /// <summary>The first grown creature of the shown kind, awake and taken off any toy it rides, goes to the machine.</summary>
    public void NotifyMachineAboutClickedAnimal()
    {
        if (DisplayingType == UnicornTypes.None) return;
        if (AnimalController.FindAnimalByType(DisplayingType) is not BaseAnimalBehaviour animal || animal.IsSleeping) return;
        if (animal.State == AnimalState.InToy) animal.toy?.BeginRemove();
        OnHintClick?.Invoke(animal, targetPod);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AddTriggerAction(NotifyMachineAboutClickedAnimal);
    }

    protected override void OnDestroyed() => OnHintClick = null;
}
