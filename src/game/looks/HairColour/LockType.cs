namespace Zephlings;

/// <summary>The lock of one hair-colour spray can, stored as its number.</summary>
public enum LockType
{
    None = 0,
    Free = 1,
    Adlock = 2,
    CoinsLock = 3,
}
