namespace Zephlings;

/// <summary>A creature's favourite colour, chosen when it is named.</summary>
public enum FavoriteColor
{
    None = 0,
    Red = 1,
    Pink = 2,
    Blue = 3,
    Green = 4,
    Orange = 5,
    Yellow = 6,
    Purple = 7,
    Navy = 8,
    Black = 9,
    Maroon = 10,
    Fuschia = 11,
    BlueViolet = 12,
    HotPink = 13,
    Lime = 14,
    Olive = 15,
    Teal = 16,
    Aqua = 17,
}
