namespace Zephlings;

/// <summary>Where a toy is in the life of one ride.</summary>
public enum ToyState
{
    Empty = 0,
    Equipping = 1,
    Equipped = 2,
    Removing = 3,
    Removed = 4,
    Locked = 5,
}
