namespace Zephlings;

public sealed partial class World
{
    /// <summary>The room's door to the arcade room; scene data.</summary>
    public ArcadeRoomEntrance? arcadeEntrance { get; set; }

    public void TryUnlockPortal(BaseAnimalBehaviour animal) => itemsDisplay?.portalController?.TryUnlockPortal(animal);

    public void TryUnlockDressUp()
    {
        if (!PlayerDataManager.DressUpSpawned) itemsDisplay?.dressUpController?.TryUnlockDressUp();
    }

    public void TryUnlockHairColoring(BaseAnimalBehaviour animal)
    {
        if (!PlayerDataManager.HairColoringSpawned) itemsDisplay?.hairColoringController?.TryUnlockHairColoring(animal);
    }

    public void TryUnlockArcadeEntrance(BaseAnimalBehaviour animal) => arcadeEntrance?.TryUnlockEntrance(animal);

    /// <summary>A newborn has just grown up in this room: the places a grown creature opens may open now.</summary>
    public void OnAnimalGrownUp(BaseAnimalBehaviour adult)
    {
        TryUnlockPortal(adult);
        TryUnlockArcadeEntrance(adult);
        TryUnlockDressUp();
        TryUnlockHairColoring(adult);
    }

    public bool IsArcadeRoomUnlocked() => arcadeEntrance is not null && arcadeEntrance.IsUnlocked;
}
