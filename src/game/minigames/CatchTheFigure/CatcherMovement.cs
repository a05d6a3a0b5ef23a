namespace Zephlings;

/// <summary>How fast the catchers of a level walk.</summary>
public enum CatcherMovement
{
    Normal = 0,
    Slow = 1,
    Fast = 2,
}
