namespace Zephlings;

/// <summary>How a stored number reads as true.</summary>
public enum SavedFlagReading
{
    IsOne = 0,
    IsNotZero = 1,
    IsZero = 2,
}
