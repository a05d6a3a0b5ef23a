namespace Zephlings;

/// <summary>Hair colours, saved per creature kind.</summary>
public enum HairColor
{
    Default = 0,
    Red = 1,
    Pink = 2,
    Blue = 3,
    Green = 4,
    Orange = 5,
    Yellow = 6,
}
