namespace Zephlings;

/// <summary>Which of the four pads: up, right, down or left of the floor.</summary>
public enum ArrowDirection
{
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 3,
}
