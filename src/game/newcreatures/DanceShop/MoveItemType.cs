namespace Zephlings;

/// <summary>The dance moves and formations of the shop; each value's name is its saved unlock key.</summary>
public enum MoveItemType
{
    Jump0 = 0,
    Jump1 = 1,
    Jump2 = 2,
    Jump3 = 3,
    Jump4 = 4,
    Stay0 = 5,
    Stay1 = 6,
    Stay2 = 7,
    Stay3 = 8,
    Stay4 = 9,
    Walk0 = 10,
    Walk1 = 11,
    Walk2 = 12,
    Walk3 = 13,
    Walk4 = 14,
    FormationArrow = 15,
    FormationX = 16,
    FormationDiagonal = 17,
    FormationDiamond = 18,
    FormationLine = 19,
    FormationLineBump = 20,
    FormationSquare = 21,
    FormationStar = 22,
    FormationW = 23,
}
