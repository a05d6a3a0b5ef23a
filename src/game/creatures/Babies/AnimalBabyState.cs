namespace Zephlings;

/// <summary>What an egg or newborn may do now: an egg waits, then may be tapped; a newborn shows affection, feeds, then may grow up.</summary>
public enum AnimalBabyState
{
    CantInteract = 0,
    CanInteract = 1,
    CanGrow = 2,
    ShowAffection = 3,
}
