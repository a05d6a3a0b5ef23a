namespace Zephlings;

/// <summary>The boomboxes a player can win; stored as numbers.</summary>
public enum BoomboxType
{
    None = 0,
    Flower = 1,
    Fluffy = 2,
    Unicorn = 3,
}
