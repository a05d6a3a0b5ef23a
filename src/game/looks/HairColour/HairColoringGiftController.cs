using Engine.Objects;

namespace Zephlings;

/// <summary>The hair-colouring box in the main room: its lock opens for the creature of its key kind.</summary>
public sealed class HairColoringGiftController : Behaviour
{
    /// <summary>The kind whose creature holds the key; scene data.</summary>
    public UnicornTypes keyType { get; set; }

    public bool isUnlocked { get; private set; }

    public void TryUnlockHairColoring(BaseAnimalBehaviour animal)
    {
        if (!isUnlocked && animal.type == keyType) isUnlocked = true;
    }
}
