namespace Zephlings;

/// <summary>What the salon's creature is doing.</summary>
public enum HairColoringStates
{
    Undefined = 0,
    Idle = 1,
    HairShake = 2,
    HairColorApplied = 3,
    HairColorRemoveLoop = 4,
    HairColorRemoveComplete = 5,
}
