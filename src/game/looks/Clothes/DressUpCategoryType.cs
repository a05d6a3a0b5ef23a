namespace Zephlings;

/// <summary>Clothing categories; the names are stored in roll-out and unlock keys.</summary>
public enum DressUpCategoryType
{
    None = 0,
    Glasses = 1,
    Earring = 2,
    Necklace = 3,
    Print = 4,
    Shoe = 5,
    EyeIris = 6,
    Shirt = 7,
    Skirt = 8,
    Cloak = 9,
    Hat = 10,
    Sets = 11,
}
