namespace Zephlings;

/// <summary>What a toy's own body plays.</summary>
public enum ToyAnimation
{
    Idle = 0,
    Active = 1,
    IdleEnd = 2,
    ActiveEnd = 3,
}
