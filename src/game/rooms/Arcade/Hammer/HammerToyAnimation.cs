namespace Zephlings;

/// <summary>What the hammer game can play.</summary>
public enum HammerToyAnimation
{
    Idle = 0,
    Win = 1,
    Lose = 2,
    Lock01 = 3,
    Unlock01 = 4,
}
