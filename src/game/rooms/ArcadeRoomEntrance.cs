namespace Zephlings;

/// <summary>The main room's door to the arcade room; the creature of its key kind unlocks it.</summary>
public sealed class ArcadeRoomEntrance : RoomEntrance
{
    /// <summary>The kind whose creature holds the key; scene data.</summary>
    public UnicornTypes keyType { get; set; }

    /// <summary>An unlock sequence runs; the main room keeps its camera still meanwhile.</summary>
    public static bool unlockSequenceInProgress { get; set; }

    public void TryUnlockEntrance(BaseAnimalBehaviour animal)
    {
        if (!IsUnlocked && animal.type == keyType) Unlock();
    }
}
