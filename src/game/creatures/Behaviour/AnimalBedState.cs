namespace Zephlings;

/// <summary>Where a creature is in getting into or out of a bed; beds write it.</summary>
public enum AnimalBedState
{
    Empty = 0,
    Equipping = 1,
    Equipped = 2,
    Removing = 3,
    Removed = 4,
}
