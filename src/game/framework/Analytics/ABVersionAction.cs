namespace Zephlings;

/// <summary>What an <see cref="ABVersionObject"/> does to its object in its version.</summary>
public enum ABVersionAction
{
    Enable = 0,
    Disable = 1,
    Destroy = 2,
}
