namespace Zephlings;

/// <summary>What part of an outfit an item is; stored as its number in outfit records.</summary>
public enum DressUpItemType
{
    Null = 0,
    Glasses = 1,
    Pupil = 2,
    Earring = 3,
    Necklace = 4,
    Print = 5,
    Shoe = 6,
    EyeIris = 7,
    Shirt = 8,
    Skirt = 9,
    Cloak = 10,
    Hat = 11,
    ChristmasTopper = 12,
    ChristmasHorns = 13,
}
