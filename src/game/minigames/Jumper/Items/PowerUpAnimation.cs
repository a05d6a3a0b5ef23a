namespace Zephlings;

/// <summary>The looks of a power-up's skeleton.</summary>
public enum PowerUpAnimation
{
    Idle = 0,
    Start = 1,
    Active = 2,
    End = 3,
}
