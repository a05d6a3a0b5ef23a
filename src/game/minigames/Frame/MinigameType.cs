namespace Zephlings;

/// <summary>The level mini-games; a value's name labels their analytics and their coin spending.</summary>
public enum MinigameType
{
    Jumper = 0,
    Coloring = 1,
    Basketball = 2,
    Dancing = 3,
    Portal = 4,
}
