namespace Zephlings;

/// <summary>The idles a decoration loops through; value i names entry i of its list.</summary>
public enum IdleAnimation
{
    Idle1 = 0,
    Idle2 = 1,
    Idle3 = 2,
}
