namespace Zephlings;

/// <summary>What a room gift box holds; stored as a byte in the saved gift list.</summary>
public enum GiftboxType : byte
{
    Coins = 0,
    ItemLevel = 1,
    MatchingMachine = 2,
    ClothesRack = 3,
    DressUp = 4,
    DanceFloor = 5,
}
