namespace Zephlings;

/// <summary>The food the room's food box hands out; it picks the creature's eating animation and sound.</summary>
public enum FoodType
{
    Default = 0,
    ChristmasCookieHuman = 1,
    ChristmasCookieStar = 2,
}
