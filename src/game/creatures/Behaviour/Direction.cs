namespace Zephlings;

/// <summary>Facing of an animation request. The rigs face left at horizontal scale +1.</summary>
public enum Direction
{
    Right = 0,
    Left = 1,
    Neutral = 2,
}
