namespace Zephlings;

/// <summary>Where a machine button's click stands: none yet, one waiting to be read, or given up.</summary>
public enum ButtonState
{
    Neutral = 0,
    Clicked = 1,
    Canceled = 2,
}
