namespace Zephlings;

/// <summary>One of the dance floor's five pods: the hit pod alone takes a dropped creature; its four animations are template data.</summary>
public sealed class DanceFloorPod : MachinePod
{
    public DanceFloorAnimation zephlingOn { get; set; }

    public DanceFloorAnimation on { get; set; }

    public DanceFloorAnimation turningOff { get; set; }

    public DanceFloorAnimation turningOn { get; set; }

    public bool isOccupied { get; private set; }

    public DanceFloorAnimation ZephlingOn => zephlingOn;

    public DanceFloorAnimation On => on;

    public DanceFloorAnimation TurningOff => turningOff;

    public DanceFloorAnimation TurningOn => turningOn;

    public bool IsOccupied => isOccupied;

    /// <summary>Only this pod's own collider, by its object's name, and only while the pod is free.</summary>
    public bool TryOccupyPod(BaseAnimalBehaviour animal, Engine.Objects.GameObject coll)
    {
        if (isOccupied || boxCol is null || coll.Name != boxCol.GameObject.Name) return false;
        isOccupied = true;
        PutAnimalInPod(animal);
        return true;
    }

    public void PutAnimalInPod(BaseAnimalBehaviour animal)
    {
        Animal = animal;
        if (boxCol is not null) boxCol.Enabled = false;
        animal.PutInsidePod(this);
        SoundController.PlaySound(Sounds.AnimalDrop, 1f, true, Transform.Position.X);
    }

    public void EmptyPod()
    {
        isOccupied = false;
        Animal = null;
        if (boxCol is not null) boxCol.Enabled = true;
    }
}
