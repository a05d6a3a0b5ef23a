namespace Zephlings;

/// <summary>How a creature is obtained when it is not bought.</summary>
public enum UnicornUnlockType
{
    Default = 0,
    Basketball = 1,
    ArcadeRoom = 3,
}
